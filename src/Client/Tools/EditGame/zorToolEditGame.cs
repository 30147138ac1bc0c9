using static Dronefall.Client.zorAssetbundleLoader;
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

/// <summary>
/// Brings a developer's content up to date from the content server: the information file, the bundle list, then the
/// bundles that the cache lacks. Once the content is whole it is in LoadGame, which other tools of its scene wait for.
/// </summary>
public sealed partial class zorToolEditGame : Component
{
    const string NoInfoFile = "패치파일을 받을수 없음.";

    public enum ViewMode
    {
        None,
        Patch,
        LoadGame,
        StartGame,
    }

    /// <summary>
    /// The root of the information file's address. The scenes here leave it empty, which is the content server that the
    /// game was launched with, as the stand-in servers take their port at launch.
    /// </summary>
    public string m_PatchURL = "http://127.0.0.1:20003/local/";
    public ViewMode m_ViewMode;

    static zorAssetbundleLoader Loader => zorAssetbundleLoader.Instance;

    protected override void OnCreated()
    {
        if (zorAssetbundleLoader.Existing is not { } loader)
            return;
        loader.OnDownloadError = OnDownloadErrorEvent;
        loader.OnDownloadComplete = OnDownloadCompleteEvent;
        loader.OnDownloading = OnDownloadingEvent;
    }

    protected override void OnFirstFrame() => SetViewMode(ViewMode.Patch);

    /// <summary>The content is whole, or the tool went on with what it has.</summary>
    public static bool ContentReady => World.Find<zorToolEditGame>() is null or { m_ViewMode: >= ViewMode.LoadGame };

    public void SetViewMode(ViewMode aViewMode)
    {
        m_ViewMode = aViewMode;
        switch (aViewMode)
        {
            case ViewMode.StartGame:
                Start(DoStartGame());
                break;
            case ViewMode.LoadGame:
                Start(LoadGame());
                break;
            case ViewMode.Patch:
                var root = m_PatchURL != "" ? m_PatchURL : zorGlobalData.Instance.GetPatchURL();
                Start(
                    zorGlobalData.Instance.DownloadVersionFile_Kor(
                        $"{root}/{zorGlobalData.Instance.m_ServerPathType}/info.xml",
                        OnDownloadVersionFileCompleteEvent
                    )
                );
                break;
        }
    }

    public void OnDownloadVersionFileCompleteEvent(DownloadVersionFileResult aResult)
    {
        if (
            aResult
            is DownloadVersionFileResult.ForceUpdate
                or DownloadVersionFileResult.ChoiceUpdate
                or DownloadVersionFileResult.Accpet
        )
            Start(DoDownloadCheck());
        else
            Log.Error(NoInfoFile);
    }

    public async Routine DoDownloadCheck()
    {
        await Wait.Seconds(0.1f);
        var loader = Loader;
        if (loader.m_LoadState != LoadState.InitComplete)
        {
            if (ms_clientpatch_URL != "")
            {
                var list = $"{ms_clientpatch_URL}/{ms_server_version}/patch.xml";
                if (ms_WriteLog)
                    Log.Info(list);
                loader.m_RootPath = $"{ms_clientpatch_URL}/{ms_server_version}";
                await loader.LoadFromWeb(list);
            }
            await loader.InitData(0);
        }
        if (loader.m_DownList.Count == 0)
            SetViewMode(ViewMode.LoadGame);
        else
            Start(loader.DownLoad());
    }

    public void OnDownloadingEvent(
        zorAssetbundleLoader aSender,
        int aMaxCount,
        int aCurIndex,
        int aCurProgress,
        string aCurFileInfo
    )
    {
        if (ms_WriteLog)
            Log.Info($"{aMaxCount}  {aCurIndex}  {aCurProgress}  {aCurFileInfo}");
    }

    public void OnDownloadCompleteEvent(zorAssetbundleLoader aSender) => SetViewMode(ViewMode.LoadGame);

    /// <summary>
    /// Only the engine's editor on Windows or macOS goes on with the content it has after a failed download; this build
    /// runs outside any editor, so the tool stays in the check until it is restarted.
    /// </summary>
    public void OnDownloadErrorEvent(zorAssetbundleLoader aSender, string aError) { }

    public async Routine LoadGame() => await Wait.Frame;

    public async Routine DoStartGame() => await Wait.Frame;

    public async Routine LoadWeapon() => await Wait.Frame;

    public async Routine LoadArmor() => await Wait.Frame;
}
