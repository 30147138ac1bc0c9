using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

/// <summary>A package's picture, fetched from the content server; a picture that does not come leaves its widget hidden.</summary>
public sealed class PackageImage
{
    public Texture? Texture { get; private set; }

    public string Url { get; private set; } = "";

    /// <summary>Counts the fetches, so that only the latest one shows its picture.</summary>
    int m_Fetches;

    /// <summary>The pictures lie in the content server's folder of this build, under the Korean folder of their path.</summary>
    public static string UrlOf(string path, string name) =>
        $"{zorGlobalData.Instance.GetPatchURL()}/{zorGlobalData.Instance.m_ServerPathType}{path}/kr/{name}";

    /// <param name="owner">Whose routine the fetch is, so that it ends with the window.</param>
    /// <param name="fetched">
    /// Told of a picture that came, as the package board keeps them. Without it the loader owns its pictures and releases
    /// each one that a later fetch replaces.
    /// </param>
    public void Load(Component owner, Picture picture, string path, string name, Action<Texture>? fetched = null)
    {
        Url = UrlOf(path, name);
        if (ms_WriteLog)
            Log.Info($"m_URL    >>  {Url}");
        owner.Start(Fetch(picture, Url, ++m_Fetches, fetched));
    }

    async Routine Fetch(Picture picture, string url, int fetch, Action<Texture>? fetched)
    {
        using var exchange = Http.GetPicture(url);
        await exchange;
        var texture = exchange.Picture;
        if (texture is not null)
            (texture.Name, texture.Smooth) = (url, false);
        // A fetch that a later page overtook would put the picture of the page left on the page shown: it is only kept,
        // and released when nobody keeps it.
        if (fetch != m_Fetches)
        {
            if (texture is not null && fetched is null)
                texture.Release();
            else if (texture is not null)
                fetched?.Invoke(texture);
            return;
        }
        // Without a keeper the picture shown before is this loader's own: a popup shown again without closing, as along
        // a chain of packages, would otherwise hold one more texture at every package until it closes.
        if (fetched is null)
            Free();
        // A fetch that brought no picture would otherwise put an empty texture on the page and keep it for the
        // package, so that the board never asked for the picture again while it stays open. The widget is hidden
        // instead, so that no picture of another package stands for the missing one.
        if (texture is null)
        {
            Texture = null;
            picture.SetShown(false);
            // The package board does not look at how its fetch ended; a popup tells of a picture that did not come.
            if (fetched is null && ms_WriteLog)
                Log.Info($"download Image fail url: {url}");
            return;
        }
        Show(picture, Texture = texture);
        fetched?.Invoke(texture);
    }

    /// <summary>Shows a picture fetched before, in place of any fetch still under way.</summary>
    public void ShowKept(Picture picture, Texture texture)
    {
        m_Fetches++;
        Show(picture, texture);
    }

    static void Show(Picture picture, Texture texture)
    {
        picture.Texture = texture;
        picture.SetShown(true);
    }

    /// <summary>Releases the last picture fetched, which the window owns, and forgets it.</summary>
    public void Free()
    {
        Texture?.Release();
        Texture = null;
    }
}
