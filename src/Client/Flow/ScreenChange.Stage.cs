/*
 * Opens the windows of a game state and does the lobby scene work around them. ScreenChange.Run
 * calls SetStage, then OpenWindows, then FinishStage, unless the opening step set EndedEarly. The
 * routines here share HideIgnoreList: Open adds the name of each window it binds, and the
 * HideOthers step passes that list on as the views to leave standing. A window that must stay
 * therefore has to be opened before HideOthers runs, and whatever needs the others gone comes
 * after it.
 */
using static Dronefall.Client.ScreenStep;

namespace Dronefall.Client;

sealed partial class ScreenChange
{
    /// <summary>
    /// The windows of the state: those its window declares with <see cref="ScreenAttribute"/>, or the steps of its own
    /// below. A state with neither opens nothing and hides nothing.
    /// </summary>
    Routine OpenWindows() => ScreenCatalog.Find(state) is { } screen ? screen.Open(this) : EnterOwnWay();

    /// <summary>
    /// Reached only when ScreenCatalog.Find gives null, so a window that declares one of these
    /// states takes precedence over its arm here. The movie and in-game states bind no window, so
    /// their HideOthers spares only keepView and, if ShowLock ran, the lock view.
    /// </summary>
    Routine EnterOwnWay() =>
        state switch
        {
            GameState.Patch => EnterPatch(),
            GameState.Lobby => EnterLobby(),
            GameState.CharacterSelect => EnterCharacterSelect(),
            GameState.Costume => EnterCostumes(),
            GameState.EquipMain => EnterEquipment(),
            GameState.EquipLevelUp => EnterGrowth<zorGUILogic_EquipEnchantPopup>(
                zorGUILogic_EquipMain.LabState.Enhance,
                w => w.DoShow(zorGlobalData.ms_UpgradeIdx)
            ),
            GameState.EquipTranscend => EnterGrowth<zorGUILogic_EquipTranscendPopup>(
                zorGUILogic_EquipMain.LabState.Transcend,
                w => w.DoShow()
            ),
            GameState.EquipRankUp => EnterRankUp(),
            GameState.IntroMovie
            or GameState.ClanPVPDrone_Ingame
            or GameState.Single_Ingame
            or GameState.Outpost_Ingame
            or GameState.Training_Ingame
            or GameState.Scenario_Ingame
            or GameState.Supply_Ingame
            or GameState.PVPDrone_Ingame
            or GameState.PVPRealVS_Ingame
            or GameState.Navy_Ingame
            or GameState.Dungeon_Drone_Ingame => Do(HideOthers),
            _ => Routine.Done,
        };

    /// <summary>What a state does to the lobby scene before its windows open.</summary>
    void SetStage()
    {
        // Only declared screens get their projector place here; a state with its own routine has
        // to move the projector itself, as EnterEquipment does.
        if (ScreenCatalog.Find(state) is { } screen)
            MoveProjector(screen.ProjectorPlace);
        // Dismiss only sets m_AutoDestroy on the actor, and a missing actor is skipped.
        if (state is GameState.OtherUserMain or GameState.ClanMain or GameState.PVPDrone_Info)
            Dismiss(LobbyMain.m_OtherUserMainActor);
        if (state is GameState.RoomMain)
            zorMainSystem.PlayMusic(SoundGameState.ShowRoom);
    }

    /// <summary>What a state does once its windows are up.</summary>
    void FinishStage()
    {
        switch (state)
        {
            // Compares the numeric order of GameState, so a member placed between these two also
            // hides the equipment actor.
            case >= GameState.EquipLevelUp and <= GameState.EquipAwaken:
                LobbyMain.m_EquipMainActor.OrNull()?.Node.SetActive(false);
                break;
            case GameState.EpisodeMain:
                zorGlobalData.CheckNew_Alarm_RedDot();
                break;
            // The routine is started, not awaited, so Run goes on to the top menu without waiting
            // for the character.
            case GameState.RoomMain when zorGlobalData.ms_VRModeType == VRModeType.Mode1:
                main.Start(LobbyMain.MakePC_ShowRoom_Mode1());
                break;
            case GameState.RoomMain when zorGlobalData.ms_VRModeType == VRModeType.Mode2:
                main.Start(LobbyMain.MakePC_ShowRoom_Mode2());
                break;
            case GameState.OtherUserMain or GameState.PVPDrone_Info:
                LobbyMain.m_OtherUserMainRotateY = 0;
                break;
            case GameState.Scenario_IngameResult:
                Log.Error("Scenario_IngameResult  >>  not Setting!! ");
                break;
            case GameState.PVPRealVS_Main:
                zorMainSystem.HideLoadingGameTip();
                break;
        }
    }

    async Routine EnterPatch()
    {
        World.Find<zorPatchMain>()?.DoInit();
        (await Open<zorGUILogic_Patch>())?.DoShow(zorGUILogic_Patch.UIState.Patch);
        // Opened before the hide only so that its name is on the list; it is not shown here.
        await Open<zorGUILogic_ServerSelectPopup>();
        await Do(HideOthers);
    }

    async Routine EnterCharacterSelect()
    {
        var window = await Open<zorGUILogic_CharacterSelect>();
        await Do(HideOthers);
        await LoadSet(LobbyCommonRes.CharacterSelsct);
        // Tested this late because hiding the others and loading the set happen even when no
        // window was bound.
        if (window is null)
            return;
        // Awaited so that the window has its data before it shows.
        await window.SetData(zorGlobalData.ms_EnterCharacter);
        window.DoShow();
    }

    async Routine EnterCostumes()
    {
        // Lays the top menu out without sparing it, unlike KeepTopMenu, so the hide below takes it
        // too unless keepView names it.
        await Do(LayOutTopMenu);
        var window = await Open<zorGUILogic_Costume>();
        await Do(HideOthers);
        await LoadSet(LobbyCommonRes.Costume);
        await LobbyMain.Make_CostumePC(zorGlobalData.GetEquipCostumeID());
        window?.DoShow();
    }

    Routine EnterEquipment()
    {
        MoveProjector(projector => projector.m_EquipMainPos);
        // The comparison popups keep their previews in the mirror under these two names.
        foreach (var preview in new[] { "Panel_R", "Panel_L" })
        {
            zorGlobalData.DeleteEquipInfoByIdx(preview);
            zorGlobalData.DeleteEquipSlotInfoByIdx(preview);
        }
        // Spelled out with the set, these steps run as KeepTopMenu, Bind, HideOthers, LoadSet,
        // Show, HideLoadingScreen. KeepTopMenu has to stay ahead of the hide to spare the menu.
        return Screen<zorGUILogic_EquipMain>(
            ShowEquipment,
            [KeepTopMenu, HideOthersThenShow, HideLoadingScreen],
            LobbyCommonRes.Equip
        );
    }

    void ShowEquipment(zorGUILogic_EquipMain window)
    {
        zorGlobalData.ms_EquipMainUIType = EquipGroupType.All;
        // Only None is replaced; a play type chosen earlier is kept. This has to precede the start
        // of the actor, which is given the value.
        if (zorGlobalData.ms_EquipMainUIPlayType == EquipmentPlayType.None)
            zorGlobalData.ms_EquipMainUIPlayType = EquipmentPlayType.Episode;
        main.Start(LobbyMain.MakePC_EquipMainActor(zorGlobalData.ms_EquipMainUIPlayType));
        window.DoShow(zorGUILogic_EquipMain.LabState.Common, "");
    }

    /// <summary>A growth window, with the equipment list beside it as its material picker.</summary>
    async Routine EnterGrowth<T>(zorGUILogic_EquipMain.LabState picking, Action<T> show)
        where T : WindowLogic, new()
    {
        await Do(KeepTopMenu);
        var list = await Open<zorGUILogic_EquipMain>();
        var growth = await Open<T>();
        // Both windows are bound by now, so both are spared. Each is then shown on its own, and a
        // null one does not stop the other.
        await Do(HideOthers);
        list?.DoEquipEnchantShow(picking, zorGlobalData.ms_UpgradeIdx);
        if (growth is not null)
            show(growth);
    }

    async Routine EnterRankUp()
    {
        await Do(KeepTopMenu);
        // Get is used because the popup is not opened yet; if there is one already, its material
        // is emptied before either window shows.
        zorGUISystem.Get<zorGUILogic_EquipRankupPopup>()?.m_MatEquipIdx = "";
        var picking =
            zorGlobalData.ms_RankUpType == zorGlobalData.RankUpType.LimitBreak
                ? zorGUILogic_EquipMain.LabState.LimitBreak
                : zorGUILogic_EquipMain.LabState.RankUp;
        (await Open<zorGUILogic_EquipMain>())?.DoShow(picking, zorGlobalData.ms_UpgradeIdx);
        (await Open<zorGUILogic_EquipRankupPopup>())?.DoShow(zorGlobalData.ms_UpgradeIdx);
        // Here the windows show before the others go, while EnterGrowth hides first.
        await Do(HideOthers);
    }
}
