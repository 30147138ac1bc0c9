/*
 * Brings the player into the lobby. EnterLobby is the way in: until the in-game tutorial is done
 * it asks the server for the first battle instead and ends early. Otherwise it sets the stage,
 * shows the windows, waits briefly and then checks for news. The stage comes before the windows so
 * that the loading screen is lifted only once the character is ready.
 */
namespace Dronefall.Client;

sealed partial class ScreenChange
{
    const float SecondsBeforeLobbyChecks = 0.5f;

    static void ClearOtherScreensModels()
    {
        // The actor may be missing or already gone, and OrNull turns either case into a skipped
        // call.
        LobbyMain.m_CharacterSelectActor.OrNull()?.Node.Destroy();
        Dismiss([.. LobbyMain.m_PVPDrone_R, .. LobbyMain.m_PVPDrone_L, .. LobbyMain.m_RaidPlayerActor]);
        Dismiss(LobbyMain.m_EquipMainActor, LobbyMain.m_OtherUserMainActor);
    }

    static void CheckForNews()
    {
        // During Checking_Move only the mission, mail and friend checks are left out; alarms and
        // lotto are still asked for.
        if (zorGlobalData.ms_CheckEventMission != zorGlobalData.CheckEventMission.Checking_Move)
        {
            // Only None leads to a check, so a kind that already has another state is not asked
            // for again on each return to the lobby.
            if (zorGlobalData.m_NewCheckState_Mission == zorGlobalData.NewCheckState.None)
                zorGlobalData.CheckNew_Mission();
            if (zorGlobalData.m_NewCheckState_Mail == zorGlobalData.NewCheckState.None)
                zorGlobalData.CheckNew_Mail();
            if (zorGlobalData.m_NewCheckState_Friend == zorGlobalData.NewCheckState.None)
                zorGlobalData.CheckNew_Friend();
        }
        zorGlobalData.CheckNew_Alarm();
        // The lobby hides its lotto panel on every showing, so every entry asks again.
        zorGlobalData.CheckNew_Lotto();
    }

    async Routine EnterLobby()
    {
        main.m_LobbyAlramSchedule.Reset();
        // Set before the tutorial test, so the first battle and the lobby both start at normal
        // speed.
        Clock.Scale = 1;
        if (!zorGlobalData.IsDoneTutorial(TutorialGroupState.TU_Ingame))
        {
            StartFirstBattle();
            // Set because this path returns with no lobby stage or windows put up.
            EndedEarly = true;
            return;
        }
        await SetLobbyStage();
        await ShowLobbyWindows();
        zorGlobalData.SetCheckCostumeMission();
        // The windows are already visible here, so the checks do not hold up the lobby's
        // appearance.
        await Wait.Seconds(SecondsBeforeLobbyChecks);
        CheckForNews();
    }

    void StartFirstBattle()
    {
        // One id goes to both the shared selection and the request, so they cannot name different
        // stages.
        var stage = zorGlobalData.ms_SelectStageIndex = zorTableStage.Instance.m_Tutorial_StageID;
        HttpNetwork.Instance.Send_PlayEpisodeStart(
            zorGlobalData.ms_LastSelect_CharacterID,
            stage,
            [],
            0,
            main.OnResponseEvent_PlayTutorialEpisodeStart
        );
    }

    async Routine SetLobbyStage()
    {
        zorMainSystem.Training_Event_Clear();
        MoveProjector(projector => projector.m_LobbyPos);
        zorGlobalData.ms_QaulityModel = QaulityModel.Lobby;
        // Awaited, unlike the drone and camera routines below, which are started and may still be
        // running when the stage method goes on.
        await main.UpdateLobbyCharacter();
        main.Start(LobbyMain.MakePC_LobbyEquipDrone());
        main.Start(LobbyMain.SetLobbyLookAtCamera((PCType)zorGlobalData.ms_LastSelect_CharacterID));
        await Wait.EndOfFrame;
        // The models of other screens go only after the lobby character is updated and a frame has
        // ended.
        ClearOtherScreensModels();
    }

    async Routine ShowLobbyWindows()
    {
        var topMenu = await Open<zorGUILogic_TopMenu>();
        var lobby = await Open<zorGUILogic_Lobby>();
        // Both windows are opened before the others are hidden, and are shown only after the
        // loading screen is gone.
        await Do(ScreenStep.HideOthers);
        await zorMainSystem.HideLoading(0);
        await Do(ScreenStep.HideLoadingScreen);
        await Wait.EndOfFrame;
        lobby.OrNull()?.DoShow();
        topMenu?.DoShow();
        // Fault mended: showing the lobby can send the player on at once, as a guide does that goes on to its own
        // screen, and laid out for the lobby after that, the strip would show the lobby's profile over that screen's.
        if (main.m_GameState != GameState.Lobby)
            return;
        topMenu?.ShowState(main.m_GameState);
        topMenu?.ShowUserInfo();
    }
}
