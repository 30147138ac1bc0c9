namespace Dronefall.Client;

public sealed partial class zorMainSystem
{
    /// <summary>The story stages after which the supernova guide must be done before the back key works again.</summary>
    const int StagesBeforeSuperNovaGuide = 5;

    /// <summary>The back arrow of a screen that has one of its own.</summary>
    const string BackButtonName = "Back_Btn";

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
        // The title asks to quit at once, before any guide and over any popup.
        if (m_GameState == GameState.Title)
            AskToQuit();
        else if (m_GameState == GameState.Patch)
            ClosePopupOrAskToQuit();
        else if (m_GameState == GameState.PreviewCostume)
            ClosePopupOrPressBack();
        // Until the first guides are done the back key does nothing at all, over a question or a reward too, so that
        // it leads no one off the way they show; every popup still has its own buttons.
        else if (FirstGuidesAreDone)
            UpdateEscape();
    }

    /// <summary>
    /// The costume preview goes back as its back button does, to character select with the choice made there, and
    /// no guide runs over it yet.
    /// </summary>
    static void ClosePopupOrPressBack()
    {
        if (zorGUIWindow.TopPopupForBackKey() is { } popup)
            Close(popup);
        else
            PressScreenButton(BackButtonName);
    }

    /// <summary>
    /// The patch screen asks to quit only with no popup over it: a popup closes first, as over every other screen.
    /// It has no screen to go back to, so a popup that would lead back is only closed.
    /// </summary>
    static void ClosePopupOrAskToQuit()
    {
        if (zorGUIWindow.TopPopupForBackKey() is not { } popup)
            AskToQuit();
        else if (
            popup.m_OnBackKey is not null
            || popup.m_PopupBackStateType is not zorGUIWindow.PopupBackStateType.DisablePopupHide
        )
            Close(popup);
    }

    void ClosePopupOrGoBack()
    {
        if (m_GameState == GameState.RoomMain)
            PlayMusic(SoundGameState.Lobby);
        var popup = zorGUIWindow.TopPopupForBackKey();
        if (
            popup is not null
            && (
                popup.m_OnBackKey is not null
                || popup.m_PopupBackStateType is zorGUIWindow.PopupBackStateType.OnlyPopupHide
            )
        )
            Close(popup);
        else if (popup?.m_PopupBackStateType is not zorGUIWindow.PopupBackStateType.DisablePopupHide)
            GoBackState();
    }

    /// <summary>
    /// Closes a popup as the player would: by what its closing does, else by its close button, so that a question is
    /// answered no and a window that goes on when it closes goes on, else by hiding it.
    /// </summary>
    static void Close(zorGUIWindow popup)
    {
        if (popup.m_OnBackKey is { } close)
            close();
        else if (ClickableBelow(popup.Node, "Close_Btn") is { } button)
            PointerEvents.Click(button);
        else
            popup.DoHide();
    }

    /// <summary>Clicks the button of that name on the screen's own windows, below every popup, where one shows.</summary>
    static void PressScreenButton(string name)
    {
        foreach (var window in World.FindAll<zorGUIWindow>())
            if (
                window.m_WindowType == zorGUIWindow.WindowType.Default
                && ClickableBelow(window.Node, name) is { } button
            )
            {
                PointerEvents.Click(button);
                return;
            }
    }

    /// <summary>The shown widget of that name below the node, while a click on it would do something.</summary>
    static Node? ClickableBelow(Node root, string name) =>
        root.Walk()
            .FirstOrDefault(node =>
                node.Name == name && node.ActiveInTree && node.Handlers.Click is not null && !PointerEvents.IsDeaf(node)
            );
}
