namespace Dronefall.Client;

public sealed partial class zorMainSystem
{
    /// <summary>The story stages after which the supernova guide must be done before the back key works again.</summary>
    const int StagesBeforeSuperNovaGuide = 5;

    static bool FirstGuidesAreDone =>
        IsDone(TutorialGroupState.TU_F_Event_Mission)
        && (
            zorGlobalData.ms_PlayEpisodeList.Count < StagesBeforeSuperNovaGuide
            || IsDone(TutorialGroupState.TU_F_SuperNova)
        );

    /// <summary>What the back key and the back buttons do: close the top popup, or else go back a screen.</summary>
    public void UpdateEscape()
    {
        if (m_GameState.IsBattleUnderWay())
            return;
        // The lobby asks to quit over any popup too; the question's No leaves them as they were.
        if (m_GameState == GameState.Lobby)
            AskToQuit();
        else if (m_GameState == GameState.RaidReal_UserRoom)
            LeaveRaidRoom();
        else
            ClosePopupOrGoBack();
    }

    static void OnClick_Escape_Lobby(zorGUILogic_PopupYesNo aSender, ref bool aVisble, bool aOK) => ms_ShutDown |= aOK;

    static void AskToQuit() => ShowYesNoPopup(OnClick_Escape_Lobby, Str(Texts.Closing), Str(Texts.QuitQuestion));

    static void LeaveRaidRoom()
    {
        if (!TCPObject.IsAliveRaid())
            return;
        if (zorGlobalData.ms_Raid_State == zorGlobalData.RaidState.Room_Ready)
            ShowNotice(Str(Texts.RaidCannotLeaveWhenReady));
        else
            SendRaidLeave();
    }

    void OnBackKey()
    {
        if (zorGlobalData.ms_WriteLog)
            Log.Info(Str(Texts.Closing));
        // The title asks to quit at once, before any guide and over any popup.
        if (m_GameState == GameState.Title)
            AskToQuit();
        // Until the first guides are done the back key does nothing at all, on the patch screen, over a question or a
        // reward and in the costume preview too, so that it leads no one off the way they show; every popup and
        // screen still has its own buttons.
        else if (FirstGuidesAreDone)
            UpdateEscape();
    }

    /// <summary>The topmost popup's back type decides: hide it, leave it, or go back a screen, which hides it.</summary>
    void ClosePopupOrGoBack()
    {
        if (m_GameState == GameState.RoomMain)
            PlayMusic(SoundGameState.Lobby);
        var popup = zorGUIWindow.TopPopup();
        switch (popup?.m_PopupBackStateType)
        {
            case zorGUIWindow.PopupBackStateType.OnlyPopupHide:
                popup.DoHide();
                break;
            case zorGUIWindow.PopupBackStateType.DisablePopupHide:
                break;
            default:
                GoBackState();
                break;
        }
    }
}
