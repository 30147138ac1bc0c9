namespace Dronefall.Client;

public sealed partial class zorMainSystem
{
    const int ClanLevelForBattles = 3;

    /// <summary>Takes the player to where a mission's goal can be reached.</summary>
    public static void ShortCutByQuickLink(zorTableQuickLink.QuickLink link)
    {
        Action follow = link.m_Type switch
        {
            QuickLinkType.Episode => () => GoToStageMap(link.m_Stage_index, actChapterOutsideEvery: true),
            QuickLinkType.Training => () => zorGUISystem.Get<zorGUILogic_BattleZone>()?.QuickLink_EnterTraining(),
            QuickLinkType.Supply => () => zorGUISystem.Get<zorGUILogic_BattleZone>()?.QuickLink_Supply(),
            QuickLinkType.OutPost => () => zorGUISystem.Get<zorGUILogic_BattleZone>()?.QuickLink_EnterOutPost(),
            QuickLinkType.Arena_Drone => () => zorGUISystem.Get<zorGUILogic_PvpZone>()?.MovePVPDrone(),
            QuickLinkType.Arena_Pvp => () => zorGUISystem.Get<zorGUILogic_PvpZone>()?.MovePVPVS(),
            QuickLinkType.Raid_Real => GoToRaids,
            QuickLinkType.ClanPvp => GoToClanBattles,
            QuickLinkType.Shop_Package => () => GoToShop(ShopTabType.Package),
            QuickLinkType.Shop_Mineral => () => GoToShop(ShopTabType.Mineral),
            QuickLinkType.Shop_Gold => () => GoToShop(ShopTabType.Gold),
            QuickLinkType.Shop_Equip => () => GoToShop(ShopTabType.Equipment),
            QuickLinkType.Shop_SingleHonor => () => GoToShop(ShopTabType.Pvp_Honor),
            QuickLinkType.Shop_DroneHonor => () => GoToShop(ShopTabType.DronePvp_Honor),
            QuickLinkType.Shop_Energy => () => GoToShop(ShopTabType.Energy),
            QuickLinkType.Shop_Clan => () => GoToShop(ShopTabType.Clan),
            QuickLinkType.Shop_Drone => () => GoTo(GameState.DroneShop),
            QuickLinkType.Shop_Costume => () => GoTo(GameState.Costume),
            QuickLinkType.Shop_Special => () => zorGUISystem.Get<zorGUILogic_Lobby>()?.Enter_BlackShop(),
            QuickLinkType.EquipMain => GoToEquipment,
            QuickLinkType.Friend => ShowFriend,
            QuickLinkType.Inventory => () => GoTo(GameState.Inventory),
            QuickLinkType.MainLobby => () => GoTo(GameState.Lobby),
            QuickLinkType.Character_Skill => () => GoTo(GameState.Skill),
            QuickLinkType.Laboratory => () => SetGameState(GameState.Laboratory),
            QuickLinkType.ClanMain => GoToClan,
            QuickLinkType.Drone_PartsUp => () => GoToDrones(zorGlobalData.DroneUITabType.PartsEnhance),
            QuickLinkType.Drone_GradeUp => () => GoToDrones(zorGlobalData.DroneUITabType.GradeUp),
            QuickLinkType.Drone_SkillUp => () => GoToDrones(zorGlobalData.DroneUITabType.SkillEnhace),
            QuickLinkType.Ship_Main => () => GoToShips(GameState.Navy_Main),
            QuickLinkType.Ship_Shop => () => GoToShips(GameState.Navy_Shop),
            QuickLinkType.Aunit_Real
            or QuickLinkType.ClanRaid_Desert
            or QuickLinkType.ClanRaid_Lava
            or QuickLinkType.ClanRaid_City
            or QuickLinkType.Scenario_Mode => () => Log.Error($"Not Setting! : {link.m_Type}"),
            _ => () => Log.Error($"QuickLink is not Connect! : {link.m_Type}"),
        };
        follow();
    }

    /// <summary>Changes to a menu screen under the lock, as a button does.</summary>
    public static void GoTo(GameState screen)
    {
        // Mends a lock that never lifts: the router ignores a change to the screen that is up, so the lock that a
        // go-to button put up would stay and block every input.
        if (screen == CurrentState)
            HideLock();
        else
            SetGameState(screen, showLoading: true);
    }

    /// <summary>
    /// Opens the shop on a tab, or turns the open shop to it. This mends a link that does nothing: the router does not
    /// change to the screen that is up, so a link followed over the shop, from the event board, left it on its old tab.
    /// </summary>
    public static void GoToShop(ShopTabType tab)
    {
        zorGlobalData.ms_ShopUI_TabType = tab;
        if (CurrentState == GameState.Shop && zorGUISystem.GetWithView<zorGUILogic_Shop>() is { } shop)
            shop.UpdateUIByTab(tab, true);
        else
            GoTo(GameState.Shop);
    }

    /// <summary>
    /// Whether the last stage that opens a mode has been played, as the lobby's buttons and banners ask. If not, it
    /// says which stage and lifts the lock.
    /// </summary>
    public static bool RequireOpen(OpenContentsType mode)
    {
        zorTableStage.Instance.GetStageLimitByDungeon(mode, out var index, out var division, out var stageId);
        return RequirePlayed(index, division, stageId);
    }

    /// <summary>The same check with the first stage that opens the mode, as the quick links ask.</summary>
    public static bool RequireFirstOpen(OpenContentsType mode) =>
        zorTableStage.Instance.GetStageByOpenStage(mode) is { } stage
            ? RequirePlayed(stage.m_Index, stage.m_Division, stage.m_Stage_id)
            : RequirePlayed(0, 0, 0);

    /// <summary>Every mode that the game asks about has a stage that opens it; the look-up answers 0 for one without.</summary>
    static bool RequirePlayed(int index, int division, int stageId)
    {
        if (index != 0 && zorGlobalData.GetEpisode(index) is not null)
            return true;
        TurnAway(Str(Texts.ClearStageToOpen, division, stageId));
        return false;
    }

    /// <summary>Says briefly why the player cannot go on, and lifts the lock.</summary>
    public static void TurnAway(string reason)
    {
        ShowAlarmPopup(reason);
        HideLock();
    }

    public static void GoToEquipment() => GoToEquipment(EquipmentPlayType.Episode);

    public static void GoToEquipment(EquipmentPlayType playType)
    {
        zorGlobalData.ms_EquipMainUIType = EquipGroupType.All;
        zorGlobalData.ms_EquipMainUIPlayType = playType;
        GoTo(GameState.EquipMain);
    }

    public static void GoToDrones(zorGlobalData.DroneUITabType tab)
    {
        zorGlobalData.ms_DroneUICurTabType = tab;
        GoTo(GameState.Drone);
    }

    public static void GoToMissions(zorGlobalData.MissionUITabType tab)
    {
        zorGlobalData.m_MissionUITabType = tab;
        GoTo(GameState.Mission);
    }

    /// <summary>Opens the event board, at the event that a mission belongs to if there is one.</summary>
    public static void ShowEventOf(int missionId)
    {
        if (zorTableMissionEvent.Instance.GetMissionEventByMissionID(missionId) is { } row)
            zorGlobalData.ms_CheckEventMissionData = row;
        ShowEvent();
    }

    static void GoToRaids()
    {
        if (RequireFirstOpen(OpenContentsType.Raid_Real))
            zorGUISystem.Get<zorGUILogic_BattleZone>()?.QuickLink_EnterRaid();
    }

    static void GoToShips(GameState screen)
    {
        if (RequireFirstOpen(OpenContentsType.Navy))
            GoTo(screen);
    }

    static bool RequireClan()
    {
        if (zorGlobalData.ms_Userinfo.clan_idx == 0)
            TurnAway(Str(Texts.JoinClanFirst));
        return zorGlobalData.ms_Userinfo.clan_idx != 0;
    }

    static void GoToClan()
    {
        if (RequireClan())
            SetGameState(GameState.ClanMain);
    }

    static void GoToClanBattles()
    {
        if (!RequireClan())
            return;
        if (zorGlobalData.ms_MyClanInfo is not { } clan)
        {
            Log.Error("ClanInfo is Null!");
            HideLock();
        }
        else if (clan.level < ClanLevelForBattles)
            TurnAway(Str(Texts.ClanLevelNeeded, ClanLevelForBattles));
        else
            GoTo(GameState.ClanPVPDrone_Main);
    }

    /// <summary>
    /// Opens the stage map at a stage's act and grade and the stages of its chapter. A go-to button on a mission row
    /// opens the act's chapter for a stage outside every chapter's range; a row of the quick-link list does not.
    /// </summary>
    public static void GoToStageMap(int stageIndex, bool actChapterOutsideEvery)
    {
        if (stageIndex != 0)
        {
            if (zorTableStage.Instance.GetStageByIndex(stageIndex) is not { } stage)
            {
                Log.Error($"StageTable is Null! : {stageIndex}");
                return;
            }
            TurnMapTo(stage, actChapterOutsideEvery);
        }
        GoTo(GameState.EpisodeMain);
    }

    static void TurnMapTo(zorTableStage.Stage stage, bool actChapterOutsideEvery)
    {
        var chapters = zorTableStageChapter.Instance;
        zorGlobalData.ms_ShowEpisodeGrade = stage.m_Stage_grade;
        zorGlobalData.ms_ShowEpisodeAct = stage.m_Division;
        chapters.GetStageStartEndIDByStageIndex(stage.m_Index, out var start, out var end);
        // A stage outside every chapter's range opens its act's chapter, found by that chapter's number. This mends a
        // map opened on the wrong stages: looked up as though it were a stage index, the number lands in the first
        // chapter whatever the act.
        if (
            actChapterOutsideEvery
            && start == 0
            && end == 0
            && chapters.GetStageChapterByIndex(chapters.GetStageEpisodeSeasonByActID(stage.m_Division)) is { } chapter
        )
            (start, end) = (chapter.m_Start_id, chapter.m_End_stage);
        (zorGlobalData.ms_EpisodeStartID, zorGlobalData.ms_EpisodeEndID) = (start, end);
    }
}
