/*
 * Runs the checks that come before the bundles: info.xml gives a verdict, which is accepted, put
 * to the player or refused; then gadget.xml and config.xml are fetched, and DoDownloadCheck takes
 * over. Each completion callback starts the next step through GoOnWith, so the callbacks alone
 * keep the order. A failure ends in a popup whose answer shuts the game down. The choices made
 * here also settle ms_server_version, which names the folder that the bundles come from.
 */
using static Dronefall.Client.zorGlobalData;
using Verdict = Dronefall.Client.zorGlobalData.DownloadVersionFileResult;

namespace Dronefall.Client;

// The version, gadget and feature files.
public sealed partial class zorPatchMain
{
    /// <summary>
    /// Kept so that the verdict can be taken up again once the notice is closed.
    /// </summary>
    Verdict m_DownloadVersionFileResult;

    static void CallBack_ShutDown(zorGUILogic_PopupYesNo aSender, ref bool aVisble, bool aOK) =>
        zorMainSystem.ms_ShutDown = true;

    static void CallBack_ShutDown(zorGUILogic_Popup aSender, ref bool aVisble, bool aOK) =>
        zorMainSystem.ms_ShutDown = true;

    static void CallBack_ForceUpdate(zorGUILogic_PopupYesNo aSender, ref bool aVisble, bool aOK) => ForceUpdate(aOK);

    /// <summary>
    /// The game shuts down whatever the answer; it only decides whether the market page is opened
    /// first.
    /// </summary>
    static void ForceUpdate(bool ok)
    {
        if (ok)
            Browser.Open(ms_market_URL);
        zorMainSystem.ms_ShutDown = true;
    }

    static void Ask(string message, zorGUILogic_PopupYesNo.OnPopupClickEvent answer) =>
        zorMainSystem.ShowYesNoPopup(answer, Str(Texts.Notice), message);

    /// <summary>
    /// Sets m_isPopup, and its callback does not clear it, so no stall can start a retry behind the
    /// message.
    /// </summary>
    void QuitWith(int title, string message)
    {
        m_isPopup = true;
        zorMainSystem.ShowOKOnlyPopup(CallBack_ShutDown, Str(title), message);
    }

    void QuitWithoutNetwork() => QuitWith(Texts.Error, Str(Texts.NoNetwork));

    Routine DoViewMode_Patch()
    {
        var url = $"{zorGlobalData.Instance.ContentRoot}/info.xml";
        Trace($"Patch URL    >>   {url}");
        return zorGlobalData.Instance.DownloadVersionFile_USA(url, OnDownloadVersionFileCompleteEvent);
    }

    /// <summary>
    /// Entered again by CallBack_Notice and CallBack_ChoicePatch. A pending notice goes before
    /// every verdict, even a refusal.
    /// </summary>
    void OnDownloadVersionFileCompleteEvent(Verdict verdict)
    {
        m_DownloadVersionFileResult = verdict;
        if (ms_GameNotice)
        {
            zorMainSystem.ShowNoticePopup(CallBack_Notice);
            return;
        }
        switch (verdict)
        {
            case Verdict.Accpet:
                Accept();
                break;
            case Verdict.NotFindNetwork:
                QuitWithoutNetwork();
                break;
            case Verdict.ForceUpdate:
                Ask(Str(Texts.UpdateRequired), CallBack_ForceUpdate);
                break;
            case Verdict.ChoiceUpdate:
                Ask(Str(Texts.UpdateOffered), CallBack_ChoiceUpdate);
                break;
            case Verdict.ChoicePatch:
                Ask(Str(Texts.PatchOffered), CallBack_ChoicePatch);
                break;
            case Verdict.GameChecking:
                Ask(ms_GameCheckingMsg, CallBack_ShutDown);
                break;
            default:
                Log.Error($"패치파일을 받을수 없음. {verdict}");
                QuitWith(Texts.Closing, $"{Str(Texts.VersionFileFailed)}[{verdict}]");
                break;
        }
    }

    void CallBack_Notice(zorGUILogic_NoticePopup aSender, ref bool aVisble, bool aOK)
    {
        // Cleared before the verdict is handled again, or the same notice would open once more and
        // the verdict never be reached.
        ms_GameNotice = false;
        OnDownloadVersionFileCompleteEvent(m_DownloadVersionFileResult);
    }

    void CallBack_ChoiceUpdate(zorGUILogic_PopupYesNo aSender, ref bool aVisble, bool aOK)
    {
        if (aOK)
        {
            ForceUpdate(aOK);
            return;
        }
        // Going on without the update means taking the content of the client's own version: for a
        // client at 1.2, DoDownloadCheck would read from data/1.2.
        ms_server_version = GetClientVersion();
        Accept();
    }

    /// <summary>
    /// Both answers go on as accepted; a refusal only swaps the server's version for the client's,
    /// so the bundle check still runs, against that folder.
    /// </summary>
    void CallBack_ChoicePatch(zorGUILogic_PopupYesNo aSender, ref bool aVisble, bool aOK)
    {
        if (!aOK)
            ms_server_version = GetClientVersion();
        OnDownloadVersionFileCompleteEvent(Verdict.Accpet);
    }

    void Accept()
    {
        Trace($"server url: {ms_server_URL}");
        HttpNetwork.Instance.SetURL(ms_server_URL);
        GoOnWith(
            zorGlobalData.Instance.DownloadGadget_Morvane(
                $"{zorGlobalData.Instance.ContentRoot}/gadget.xml",
                OnDownloadGadget_MorvaneCompleteEvent
            )
        );
    }

    /// <summary>
    /// The config is read from the folder of the client's version, even when ms_server_version
    /// sends the bundle check to another one.
    /// </summary>
    void OnDownloadGadget_MorvaneCompleteEvent(bool reachable)
    {
        if (reachable)
            GoOnWith(
                zorGlobalData.Instance.DownloadConfig(
                    $"{zorGlobalData.Instance.ContentRoot}/data/{GetClientVersion()}/config.xml",
                    OnDownloadConfigFileCompleteEvent
                )
            );
        else
            Ask("Not Download gadget.xml", CallBack_ShutDown);
    }

    /// <summary>
    /// The bundle check starts only once the config has been reached; otherwise either answer to
    /// the popup closes the game.
    /// </summary>
    void OnDownloadConfigFileCompleteEvent(bool reachable)
    {
        if (reachable)
            GoOnWith(DoDownloadCheck());
        else
            Ask(Str(Texts.ConfigFileFailed), CallBack_ShutDown);
    }
}
