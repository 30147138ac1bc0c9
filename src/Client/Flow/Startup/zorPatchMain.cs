using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

/// <summary>Runs the patch scene: checks the version, brings the bundles up to date, and goes on to the title.</summary>
public sealed partial class zorPatchMain : StartupMusic
{
    const float SecondsBeforeMode = 0.1f;

    public ViewMode m_ViewMode;

    /// <summary>An error or the size prompt is open, and holds back the retry.</summary>
    public bool m_isPopup;

    zorGUILogic_Patch? m_PatchGUI;

    [NotCopied]
    Routine? _step;

    public enum ViewMode
    {
        none,
        OrvelleServerList,
        patch,
        patch_finish,
    }

    static zorAssetbundleLoader Loader => zorAssetbundleLoader.Instance;

    public static void _ShowServerList() => zorMainSystem.Open<zorGUILogic_ServerSelectPopup>(popup => popup.DoShow());

    public void DoInit()
    {
        Trace("PatchMain DoInit");
        Trace($"PatchMain ViewMode : {m_ViewMode}");
        DoState_Patch();
    }

    public void DoState_Patch()
    {
        Trace("DoState_Patch");
        Trace($"PatchMain ViewMode : {m_ViewMode}");
        StartPatch();
    }

    public void StartPatch()
    {
        m_PatchGUI = zorGUISystem.Get<zorGUILogic_Patch>();
        Loader.OnLoadFromWebError = OnLoadFromWebErrorEvent;
        Loader.OnDownloadError = OnDownloadErrorEvent;
        Loader.OnDownloadDelayError = OnDownloadDelayErrorEvent;
        Loader.OnDownloadComplete = OnDownloadCompleteEvent;
        Loader.OnDownloading = OnDownloadingEvent;
        SetViewMode(ViewMode.patch);
    }

    public void SetViewMode(ViewMode mode)
    {
        if (mode == m_ViewMode)
            return;
        m_ViewMode = mode;
        GoOnWith(DoViewMode());
    }

    /// <summary>For a build that asks the game server where its content is.</summary>
    public void OnResponseEvent_PatchMain(HttpResponse.ServerCdn answer)
    {
        if (zorMainSystem.Refused(answer))
            return;
        zorGlobalData.Instance.m_PatchUrl = answer.result;
        StartPatch();
    }

    /// <summary>The answer for a popup that offers another try.</summary>
    public void CallBack_OnNetworkError(bool ok) => GoOnWith(RetryPatch());

    public void CallBackMessageBox_Shutdown(bool ok)
    {
        Trace("종료");
        zorMainSystem.ms_ShutDown = true;
    }

    // Hooks for a publisher with a server list. No edition of this game has one.
    public void StartServerList() { }

    public void SelectServer() { }

    public void HealthCheckServer() { }

    protected override void OnFirstFrame() => Screen.StaysAwake = true;

    /// <summary>Writes a line of the check's progress when the debug log is switched on.</summary>
    static void Trace(string line)
    {
        if (ms_WriteLog)
            Log.Info(line);
    }

    /// <summary>Points the tables, views and texts at the bundles that the check has just loaded.</summary>
    public static void AdoptDownloadedContent()
    {
        if (zorTableManager.Existing is not { } tables)
            return;
        tables.GetTableManager()?.UpdateTableManagerVersion();
        tables.GetTableUI()?.UpdateGUIResFrmdata();
        zorLanguage.Instance?.GetTableLanguage()?.UpdateTableLanguage();
        tables.ReadAhead();
    }

    /// <summary>Begins reading on other threads the tables that <see cref="AdoptDownloadedContent"/> takes.</summary>
    static void ReadDownloadedContentAhead()
    {
        zorTableManager.TableManagerAddress.Quietly.ReadAhead<Node>();
        zorTableManager.TableUIAddress.Quietly.ReadAhead<Node>();
        zorLanguage.Existing?.TableAddress.Quietly.ReadAhead<Node>();
    }

    static void DoViewMode_patch_finish()
    {
        zorTracking.Complete_Downloading_Resources();
        AdoptDownloadedContent();
        zorGUISystem.ReadAhead<zorGUILogic_Title>();
        LoadDeviceSettings();
        zorMainSystem.LoadScene(
            zorMainSystem.TitleScene,
            zorGUILogic_Patch.PatchView,
            GameState.Title,
            clearTables: true
        );
    }

    /// <summary>One step runs at a time, so that nothing of an abandoned check can answer late.</summary>
    void GoOnWith(Routine step)
    {
        _step?.Stop();
        Start(_step = step);
    }

    async Routine DoViewMode()
    {
        // The bundles are loaded by now: the title's scene and what is taken from them are read while the check's last
        // moment passes.
        if (m_ViewMode == ViewMode.patch_finish)
        {
            Scenes.ReadAhead(zorMainSystem.TitleScene);
            ReadDownloadedContentAhead();
        }
        await Wait.Seconds(SecondsBeforeMode);
        if (m_ViewMode == ViewMode.patch)
            await DoViewMode_Patch();
        else if (m_ViewMode == ViewMode.patch_finish)
            DoViewMode_patch_finish();
    }
}
