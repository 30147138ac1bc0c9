using static Dronefall.Client.ScreenChange.Step;

namespace Dronefall.Client;

sealed partial class ScreenChange
{
    /// <summary>The windows of each state. A state that is not listed opens nothing and hides nothing.</summary>
    Routine OpenWindows() =>
        // csharpier-ignore
        state switch
        {
            GameState.CI => Screen<zorGUILogic_CI>(w => w.DoShow(), Bind, Show, HideOthers),
            GameState.Title => Screen<zorGUILogic_Title>(w => w.DoShow(), Bind, Show, HideOthers),
            GameState.LoadingGame => Screen<zorGUILogic_LoadingGame>(w => w.DoShow(), Bind, Show, HideOthers),
            GameState.PreviewCostume => Screen<zorGUILogic_PreviewCostume>(
                w => w.DoShow(),
                Bind,
                LobbyCommonRes.CharacterSelsct,
                HideOthers,
                Show
            ),
            GameState.Shop => Screen<zorGUILogic_Shop>(
                w => w.DoShow(),
                KeepTopMenu,
                Bind,
                Show,
                HideOthers,
                HideLoadingScreen
            ),
            GameState.ShopSpecial => Screen<zorGUILogic_ShopSpecial>(
                w => w.DoShow(),
                KeepTopMenu,
                Bind,
                Show,
                HideOthers,
                HideLoadingScreen
            ),
            GameState.Skill => Screen<zorGUILogic_Skill>(
                w => w.DoShow(),
                KeepTopMenu,
                Bind,
                HideOthers,
                Show,
                HideLoadingScreen
            ),
            GameState.Mission => Screen<zorGUILogic_Mission>(w => w.DoShow(), Bind, LayOutTopMenu, HideOthers, Show),
            GameState.Drone => Screen<zorGUILogic_Drone>(
                w => w.DoShow(),
                Bind,
                HideOthers,
                LobbyCommonRes.Drone,
                Show,
                LayOutTopMenu,
                HideLoadingScreen
            ),
            GameState.Inventory => Screen<zorGUILogic_Inventory>(
                w => w.DoShow(),
                Bind,
                HideOthers,
                Show,
                LayOutTopMenu
            ),
            GameState.BattleZone => Screen<zorGUILogic_BattleZone>(
                w => w.DoShow(),
                Bind,
                HideOthers,
                Show,
                LayOutTopMenu,
                ShowTopMenu
            ),
            GameState.PvpZone => Screen<zorGUILogic_PvpZone>(
                w => w.DoShow(),
                Bind,
                HideOthers,
                Show,
                LayOutTopMenu,
                ShowTopMenu
            ),
            GameState.EpisodeMain => Screen<zorGUILogic_EpisodeMain>(
                w => w.DoShow(),
                KeepTopMenu,
                Bind,
                HideOthers,
                Show,
                HideLoadingScreen
            ),
            GameState.EpisodeZone => Screen<zorGUILogic_EpisodeZone>(
                w => w.DoShow(),
                KeepTopMenu,
                Bind,
                HideOthers,
                Show,
                HideLoadingScreen
            ),
            GameState.EpisodeSuperNova_Ready => Screen<zorGUILogic_EpisodeSupernovaPopup>(
                w => w.DoShow(),
                KeepTopMenu,
                Bind,
                HideOthers,
                LobbyCommonRes.EpisodeReady,
                Show,
                HideLoadingScreen
            ),
            GameState.Single_Ready => Screen<zorGUILogic_EpisodePopup>(
                w => w.DoShow(),
                KeepTopMenu,
                Bind,
                HideOthers,
                LobbyCommonRes.EpisodeReady,
                Show,
                HideLoadingScreen
            ),
            GameState.EquipSocket => Screen<zorGUILogic_EquipSocket>(
                w => w.DoShow(zorGlobalData.ms_UpgradeIdx),
                KeepTopMenu,
                Bind,
                HideOthers,
                Show
            ),
            GameState.EquipAwaken => Screen<zorGUILogic_EquipAwaken>(
                w => w.DoShow(zorGlobalData.ms_UpgradeIdx, zorGlobalData.ms_EquipAwakenType),
                KeepTopMenu,
                Bind,
                HideOthers,
                Show
            ),
            GameState.BookEquip => Screen<zorGUILogic_BookEquip>(
                w => w.DoShow(zorGUILogic_BookEquip.BookEquipMainTabType.None),
                Bind,
                LobbyCommonRes.BookEquip,
                Show,
                HideOthers,
                LayOutTopMenu
            ),
            GameState.DroneShop => Screen<zorGUILogic_DroneShop>(
                w => w.DoShow(),
                Bind,
                LobbyCommonRes.DroneShop,
                Show,
                HideOthers,
                LayOutTopMenu,
                HideLoadingScreen
            ),
            GameState.TotalRank => Screen<zorGUILogic_TotalRank>(
                w => w.DoShow(),
                Bind,
                LobbyCommonRes.TatalRank,
                Show,
                HideOthers,
                LayOutTopMenu
            ),
            GameState.SingleDroneDetail => Screen<zorGUILogic_SingleDroneDetail>(
                w => w.DoShow(),
                Bind,
                LobbyCommonRes.SingleDroneDetail,
                Show,
                HideOthers,
                LayOutTopMenu,
                ShowTopMenu
            ),
            GameState.Laboratory => Screen<zorGUILogic_Laboratory>(
                w => w.DoShow(),
                KeepTopMenu,
                Bind,
                HideOthers,
                Show,
                HideLoadingScreen
            ),
            GameState.LaboratoryEquipment => Screen<zorGUILogic_LaboratoryEquipment>(
                w => w.DoShow(),
                KeepTopMenu,
                Bind,
                HideOthers,
                Show,
                HideLoadingScreen
            ),
            GameState.LottoShop => Screen<zorGUILogic_LottoShop>(
                w => w.DoShow(),
                Bind,
                HideOthers,
                Show,
                LayOutTopMenu
            ),
            GameState.RoomMain => Screen<zorGUILogic_RoomMain>(
                w => w.DoShow(),
                Bind,
                HideOthers,
                LobbyCommonRes.ShowRoom,
                Show,
                HideTopMenu
            ),
            GameState.OtherUserMain => Screen<zorGUILogic_OtherUserMain>(
                w => w.DoShow(),
                Bind,
                LobbyCommonRes.OthreUser,
                Show,
                HideOthers,
                LayOutTopMenu,
                ShowTopMenu
            ),
            GameState.ClanMain => Screen<zorGUILogic_ClanMain>(w => w.DoShow(), Bind, Show, HideOthers, LayOutTopMenu),
            GameState.ClanPVPDrone_Main => Screen<zorGUILogic_ArenaClanMain>(
                w => w.DoShow(),
                Bind,
                Show,
                HideOthers,
                LayOutTopMenu,
                HideLoadingScreen
            ),
            GameState.ClanPVPDrone_List => Screen<zorGUILogic_ArenaClanList>(
                w => w.DoShow(),
                Bind,
                Show,
                HideOthers,
                LayOutTopMenu,
                HideLoadingScreen
            ),
            GameState.ClanPVPDrone_Ready => Screen<zorGUILogic_ArenaClanBattle>(
                w => w.DoShow(),
                Bind,
                LobbyCommonRes.ClanPvp,
                Show,
                HideOthers,
                LayOutTopMenu,
                ShowTopMenu
            ),
            GameState.ClanPVPDrone_IngameResult => Screen<zorGUILogic_ArenaClanResult>(
                w => w.DoShow(),
                Bind,
                Show,
                TellDirector,
                HideOthers
            ),
            GameState.ClanRaid_Main => Screen<zorGUILogic_RaidClanMain>(
                w => w.DoShow(),
                Bind,
                Show,
                HideOthers,
                LayOutTopMenu
            ),
            GameState.ClanRaid_List => Screen<zorGUILogic_RaidClanList>(
                w => w.DoShow(),
                Bind,
                Show,
                HideOthers,
                LayOutTopMenu,
                ShowTopMenu
            ),
            GameState.ClanRaid_InfoPopup => Screen<zorGUILogic_RaidClanPopup>(
                w => w.DoShow(),
                Bind,
                Show,
                HideOthers,
                LayOutTopMenu
            ),
            GameState.ClanRaid_IngameResult => Screen<zorGUILogic_RaidClanResult>(
                w => w.DoShow(),
                Bind,
                Show,
                HideOthers,
                LayOutTopMenu
            ),
            GameState.Single_IngameResult
            or GameState.Outpost_IngameResult
            or GameState.Training_IngameResult
            or GameState.Supply_IngameResult => Screen<zorGUILogic_IngameResult>(
                w => w.DoShow(),
                LayOutTopMenu,
                Bind,
                HideOthers,
                Show,
                TellDirector
            ),
            GameState.Outpost_Ready => Screen<zorGUILogic_Outpost>(
                w => w.DoShow(),
                Bind,
                HideOthers,
                Show,
                LayOutTopMenu,
                ShowTopMenu,
                HideLoadingScreen
            ),
            GameState.Supply_Ready => Screen<zorGUILogic_SupplyBase>(
                w => w.DoShow(),
                Bind,
                HideOthers,
                Show,
                LayOutTopMenu,
                ShowTopMenu,
                HideLoadingScreen
            ),
            GameState.Training_Ready => Screen<zorGUILogic_TrainingMain>(
                w => w.DoShow(),
                LayOutTopMenu,
                ShowTopMenu,
                Bind,
                HideOthers,
                Show,
                HideLoadingScreen
            ),
            GameState.Scenario_Main => Screen<zorGUILogic_ScenarioMain>(
                w => w.DoShow(),
                Bind,
                Show,
                HideOthers,
                LayOutTopMenu,
                HideLoadingScreen
            ),
            GameState.Scenario_Achievements => Screen<zorGUILogic_ScenarioQuest>(
                w => w.DoShow(),
                Bind,
                Show,
                HideOthers,
                LayOutTopMenu
            ),
            GameState.PVPDrone_Info => Screen<zorGUILogic_ArenaDroneDetail>(
                w => w.DoShow(),
                Bind,
                LobbyCommonRes.PVPDroneInfo,
                Show,
                HideOthers,
                LayOutTopMenu,
                ShowTopMenu
            ),
            GameState.PVPDrone_Main => Screen<zorGUILogic_ArenaMain>(
                w => w.DoShow(),
                Bind,
                HideOthers,
                Show,
                LayOutTopMenu,
                HideLoadingScreen
            ),
            GameState.PVPDrone_Ready => Screen<zorGUILogic_ArenaBattle>(
                w => w.DoShow(),
                Bind,
                LobbyCommonRes.PVPDrone,
                Show,
                HideOthers,
                LayOutTopMenu,
                ShowTopMenu
            ),
            GameState.PVPDrone_IngameResult => Screen<zorGUILogic_ArenaResult>(
                w => w.DoShow(),
                Bind,
                Show,
                TellDirector,
                HideOthers
            ),
            GameState.RaidReal_Main => Screen<zorGUILogic_RaidMain>(
                w => w.DoShow(),
                KeepTopMenu,
                Bind,
                HideOthers,
                Show,
                HideLoadingScreen
            ),
            GameState.RaidReal_Popup => Screen<zorGUILogic_RaidPopup>(
                w => w.DoShow(),
                Bind,
                LobbyCommonRes.RaidReady,
                Show,
                HideOthers,
                LayOutTopMenu
            ),
            GameState.RaidReal_UserRoom => Screen<zorGUILogic_RaidUserRoom>(
                ShowRaidRoom,
                Bind,
                LobbyCommonRes.Raid,
                Show,
                HideOthers,
                LayOutTopMenu,
                ShowTopMenu,
                HideLoadingScreen
            ),
            GameState.RaidReal_LoadingGame => Screen<zorGUILogic_RaidIngameLoading>(
                w => w.DoShow(),
                Bind,
                Show,
                HideOthers
            ),
            GameState.RaidReal_IngameResult => Screen<zorGUILogic_RaidClear_Popup>(
                w => w.DoShow(),
                Bind,
                Show,
                HideOthers,
                LayOutTopMenu
            ),
            GameState.PVPRealVS_Main => Screen<zorGUILogic_ArenaVSMain>(
                w => w.DoShow(),
                KeepTopMenu,
                Bind,
                HideOthers,
                Show
            ),
            GameState.PVPRealVS_Match => Screen<zorGUILogic_ArenaVSMatch>(
                w => w.DoShow(),
                Bind,
                LobbyCommonRes.PVPVS1,
                Show,
                LayOutTopMenu,
                HideTopMenu,
                HideOthers
            ),
            GameState.PVPRealVS_IngameResult => Screen<zorGUILogic_ArenaVSResult>(
                w => w.DoShow(),
                Bind,
                Show,
                TellDirector,
                HideOthers
            ),
            GameState.Navy_Main => Screen<zorGUILogic_ShipMain>(
                w => w.DoShow(),
                Bind,
                Show,
                HideOthers,
                LayOutTopMenu,
                HideLoadingScreen
            ),
            GameState.Navy_Management => Screen<zorGUILogic_ShipManagement>(
                w => w.DoShow(),
                Bind,
                LobbyCommonRes.ShipManagement,
                Show,
                HideOthers,
                LayOutTopMenu
            ),
            GameState.Navy_Shop => Screen<zorGUILogic_ShipShop>(w => w.DoShow(), Bind, Show, HideOthers, LayOutTopMenu),
            GameState.Navy_Ready => Screen<zorGUILogic_ShipBattle>(
                w => w.DoShow(),
                Bind,
                Show,
                HideOthers,
                LayOutTopMenu
            ),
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
}
