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
        if (m_GameState == GameState.Lobby)
            AskToQuit();
        else if (m_GameState == GameState.RaidReal_UserRoom)
            LeaveRaidRoom();
        else
            ClosePopupOrGoBack();
    }

    static void OnClick_Escape_Lobby(bool ok) => ms_ShutDown |= ok;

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
        Log.Info(Str(Texts.Closing));
        if (m_GameState == GameState.Title)
            ClosePopupOrAskToQuit();
        else if (FirstGuidesAreDone)
            UpdateEscape();
    }

    /// <summary>
    /// The title asks to quit only with no popup over it: a refused name or the name popup closes first, as over every
    /// other screen. The title has no screen to go back to, so a popup that would lead back is only closed.
    /// </summary>
    static void ClosePopupOrAskToQuit()
    {
        if (zorGUIWindow.TopPopupForBackKey() is not { } popup)
            AskToQuit();
        else if (popup.m_OnBackKey is { } close)
            close();
        else if (popup.m_PopupBackStateType is not zorGUIWindow.PopupBackStateType.DisablePopupHide)
            popup.DoHide();
    }

    void ClosePopupOrGoBack()
    {
        if (m_GameState == GameState.RoomMain)
            PlayMusic(SoundGameState.Lobby);
        var popup = zorGUIWindow.TopPopupForBackKey();
        if (popup?.m_OnBackKey is { } close)
            close();
        else if (popup?.m_PopupBackStateType is zorGUIWindow.PopupBackStateType.OnlyPopupHide)
            popup.DoHide();
        else if (popup?.m_PopupBackStateType is not zorGUIWindow.PopupBackStateType.DisablePopupHide)
            GoBackState();
    }
}
