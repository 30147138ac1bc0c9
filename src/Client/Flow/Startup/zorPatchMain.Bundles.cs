/*
 * Brings the bundles up to date: DoDownloadCheck fetches the patch list and has the loader load
 * what is cached, then either finishes or asks the player before fetching the rest. The loader
 * answers through the events that StartPatch ties to the handlers here. While the mode is patch,
 * OnUpdate also watches for a stall and declares it to the loader, whose delay event leads to
 * DownLoadErrorCheck, which quits or begins the check again.
 */
using System.Globalization;
using static Dronefall.Client.zorAssetbundleLoader.LoadState;
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

// The bundles' download, and the watch for a stall.
public sealed partial class zorPatchMain
{
    const float SecondsBeforeList = 0.3f;
    const float StallSeconds = 20;
    const float SecondsBeforeRetry = 2;

    static readonly string[] SizeUnits = ["B", "KB", "MB", "GB", "TB"];

    (int, long) m_PreProgress;
    float m_PersistTime;

    /// <summary>
    /// Divides by 1024 until the value is below that or the unit is TB: 1536 becomes 1.5 after one
    /// step, shown as "1.5 KB".
    /// </summary>
    public static string SizeText(double bytes)
    {
        const int Step = 1024;
        var unit = 0;
        for (; bytes >= Step && unit < SizeUnits.Length - 1; unit++)
            bytes /= Step;
        return string.Format(CultureInfo.InvariantCulture, "{0:0.##} {1}", bytes, SizeUnits[unit]);
    }

    protected override void OnUpdate()
    {
        if (m_ViewMode != ViewMode.patch)
            return;
        // A line that still brings bytes is slow, not stalled: a retry would start its bundle over, and on a slow
        // enough line never end. So the watch follows the bytes and the bundles loaded, not the percent shown.
        m_PersistTime = Loader.Headway == m_PreProgress ? m_PersistTime + Clock.Delta : 0;
        m_PreProgress = Loader.Headway;
        if (m_PersistTime <= StallSeconds)
            return;
        // Without this, a line that stays still would be declared stalled again on the next frame,
        // not after another 20 seconds.
        m_PersistTime = 0;
        Loader.LoadDelayError();
    }

    async Routine DoDownloadCheck()
    {
        // A stall leaves the loader in Error, which would end the retry at the test after the
        // list.
        Loader.m_LoadState = None;
        var root = $"{zorGlobalData.Instance.ContentRoot}/data/{ms_server_version}";
        await Wait.Seconds(SecondsBeforeList);
        using var list = zorGlobalData.Instance.m_PatchUrl != "" ? Http.Get($"{root}/patch.xml") : null;
        if (list is not null)
        {
            Loader.m_RootPath = root;
            Trace(list.Url);
            await Loader.LoadFromWeb(list);
        }
        if (Loader.m_LoadState != Error)
            await Loader.InitData(0);
        if (Loader.m_LoadState == Error)
            return;
        if (Loader.m_DownList.Count == 0)
            SetViewMode(ViewMode.patch_finish);
        else
            AskToDownload();
    }

    void AskToDownload()
    {
        m_isPopup = true;
        Ask(Str(Texts.DownloadQuestion, SizeText(Loader.m_DownList.Sum(entry => entry.m_Size))), CallBack_PatchDown);
    }

    void CallBack_PatchDown(zorGUILogic_PopupYesNo aSender, ref bool aVisble, bool aOK)
    {
        m_isPopup = false;
        if (aOK)
            GoOnWith(Loader.DownLoad());
        else
            zorMainSystem.ms_ShutDown = true;
    }

    void OnDownloadingEvent(zorAssetbundleLoader aSender, int count, int index, int percent, string fileInfo) =>
        m_PatchGUI.OrNull()?.OnDownloadingEvent(count, index, percent, fileInfo);

    void OnDownloadCompleteEvent(zorAssetbundleLoader aSender) => SetViewMode(ViewMode.patch_finish);

    void OnLoadFromWebErrorEvent(zorAssetbundleLoader aSender, string url) =>
        QuitWith(Texts.Notice, Str(Texts.DownloadFailed));

    void OnDownloadErrorEvent(zorAssetbundleLoader aSender, string error) => DownLoadErrorCheck(stalled: false);

    void OnDownloadDelayErrorEvent(zorAssetbundleLoader aSender) => DownLoadErrorCheck(stalled: true);

    /// <summary>
    /// A stall while a popup is open starts nothing: the size prompt brings no bytes either, and a
    /// retry would run behind it.
    /// </summary>
    void DownLoadErrorCheck(bool stalled)
    {
        if (!Http.IsReachable(zorGlobalData.Instance.m_PatchUrl))
            QuitWithoutNetwork();
        else if (!stalled)
            QuitWith(Texts.Closing, Str(Texts.DownloadFailed));
        else if (!m_isPopup)
            GoOnWith(DelayErrorRetry());
    }

    /// <summary>
    /// Clear must come first: it puts the entries back to None, the only state that InitData sorts
    /// into cached or queued, and unloads their bundles before a new list can replace them.
    /// </summary>
    async Routine DelayErrorRetry()
    {
        await Loader.Clear();
        await RetryPatch();
    }

    async Routine RetryPatch()
    {
        await Wait.Seconds(SecondsBeforeRetry);
        // Tested after the wait, since a popup may open during it.
        if (!m_isPopup)
            await DoViewMode_Patch();
    }
}
