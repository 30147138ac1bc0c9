namespace Dronefall.Client;

/// <summary>Plays a movie that ships with the application, until it ends or the player cuts it short.</summary>
public abstract class MovieScene : Component
{
    public const string IntroMovie = "intromovie.mp4";

    protected virtual string Movie => IntroMovie;

    protected abstract void GoOn();

    protected override void OnFirstFrame() => Start(Play());

    async Routine Play()
    {
        await FullScreenMovie.Play(Path.Combine(ContentFolder.Default.Files, Movie));
        GoOn();
    }
}

/// <summary>The scene of a build that opens on a movie, before its start scene.</summary>
public sealed class zorGoogleMain : MovieScene
{
    public string m_MovieName = "";

    protected override string Movie => m_MovieName;

    protected override void GoOn() => Scenes.Load(zorCIMain.SceneName);
}

/// <summary>The intro movie as a scene between the splash and the patch.</summary>
public sealed class zorIntroMovieMain : MovieScene
{
    protected override void GoOn() =>
        zorMainSystem.LoadScene(zorMainSystem.PatchScene, keepView: "", GameState.Patch, clearTables: false);
}

/// <summary>Plays the intro movie once over any scene, and removes itself.</summary>
public sealed class zorMovie : MovieScene
{
    bool m_AutoDestroy;

    protected override void GoOn() => m_AutoDestroy = true;

    protected override void OnUpdate()
    {
        if (!m_AutoDestroy)
            return;
        Node.Destroy();
        m_AutoDestroy = false;
    }
}
