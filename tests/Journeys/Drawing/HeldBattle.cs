using Dronefall.Desktop;
using static Dronefall.Client.zorGameDefines;
using Phase = Dronefall.Client.zorGameSystem.GameState;

namespace Dronefall.Journeys;

/// <summary>
/// The first story stage on the docks, with its sea, fog and lightmaps, held still in the thick of the fight: for
/// looking at what the renderer makes of a real battle, and for timing it.
/// </summary>
public sealed class HeldBattle(Journey journey, Player player)
{
    const int Stage = 1;
    const int Crowd = 3;
    const int Seed = 7;

    bool _inLobby;
    (Vector3, Quaternion) _heldPose;

    public static zorGameSystem Director => zorGameSystem.Instance;
    public static zorActor Hero => Director.m_CenterPC!;
    public static Camera Camera => Director.m_PlayCamera_Normal!.Node.Get<Camera>()!;

    /// <summary>Logs in on first use, starts the stage at that quality, and stops the clock once monsters are near.</summary>
    public void Enter(QualityLevel level)
    {
        if (!_inLobby)
            player.LogInAsVeteran();
        // The resolution is only applied when it changes.
        zorGlobalData.SetQualityLevel(level == QualityLevel.Low ? QualityLevel.Best : QualityLevel.Low, true);
        zorGlobalData.SetQualityLevel(level, useDefaults: true);
        // The same dice every time, whatever the lobby has drawn before, so that the battle is held at the same moment.
        Dice.Game.Seed = Seed;
        player.StartStage(Stage);
        player.TalkUntil(() =>
            Director.m_GameState == Phase.PlayIng
            && Director.m_MonsterList.Count(monster => !monster.IsGone() && !monster.IsDie()) >= Crowd
        );
        journey.Seconds(2);
        Hold();
    }

    /// <summary>Lets auto-play win, and goes back to the lobby.</summary>
    public void Leave()
    {
        Release();
        player.WinOnAutoPlay();
        zorGUILogic_IngameResult.Leave(GameState.Lobby);
        player.WaitForScreen(GameState.Lobby);
        _inLobby = true;
    }

    /// <summary>Lets the battle go on where it was held, on auto-play, the camera following the hero again.</summary>
    public void Release()
    {
        Clock.Scale = 1;
        Director.m_PlayCamera_Normal!.Enabled = true;
        foreach (var actor in Director.LiveActors)
            actor.SetLock(false);
        Director.SetAutoPlay(AutoPlayMode.NormalAndSkill);
    }

    /// <summary>Turns the held camera to look from above the hero at a place near it; without a place, back.</summary>
    public void LookOver(Vector3 eye = default, Vector3 target = default)
    {
        var camera = Camera.Node;
        if (eye == default)
        {
            (camera.Position, camera.Rotation) = _heldPose;
            return;
        }
        camera.Position = Hero.Node.Position + eye;
        camera.LookAt(Hero.Node.Position + target);
    }

    /// <summary>
    /// The interface's cooling rings run on unscaled time, and it lies over what the effects change. Gives the cameras
    /// that it turned off, for turning them on again.
    /// </summary>
    public static List<Camera> HideInterface()
    {
        var shown = World.FindAll<Camera>().FindAll(camera => camera.IsOverlay && camera.Enabled);
        shown.ForEach(camera => camera.Enabled = false);
        return shown;
    }

    /// <summary>
    /// The shadow draws a shape whole until the pool has coarsened it, from the first frame drawn of it in a process,
    /// and a journey draws only the frames it takes pictures of: a picture held still first draws one and waits for
    /// what that set being coarsened, which the next drawing then takes.
    /// </summary>
    public static void AwaitCoarseShapes(Journey journey)
    {
        // A benchmark draws in a window of its own, every frame.
        if (journey.Window is not { } window)
            return;
        window.TakeShot();
        Assert.True(
            DeviceMesh.AwaitCoarsening(TimeSpan.FromSeconds(30)),
            "The shadow's shapes are still being coarsened"
        );
    }

    /// <summary>Nothing moves any more, so that two pictures differ only by what a test changed.</summary>
    public void Hold()
    {
        Director.SetAutoPlay(AutoPlayMode.Off);
        foreach (var actor in Director.LiveActors)
            actor.SetLock(true);
        Clock.Scale = 0;
        journey.Frames(3);
        // The rig eases on unscaled time, which would move the picture by fractions of a pixel.
        Director.m_PlayCamera_Normal!.Enabled = false;
        _heldPose = (Camera.Node.Position, Camera.Node.Rotation);
    }
}
