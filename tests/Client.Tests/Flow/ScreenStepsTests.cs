/*
 * Checks the screen setups gathered in ScreenCatalog.All against a table written out by hand, one
 * row for each game state. Both sides are turned into lines of the same form, namely state,
 * window, steps and projector, then sorted by state and compared as whole sequences. Spelled
 * writes a screen's steps in the wording of the table's third column. The test only reads
 * declarations and opens no window, so it needs no world or connection. A deliberate change to a
 * screen's setup has to be made in its row as well.
 */
using static Dronefall.Client.zorGameDefines;

namespace Dronefall.Client.Tests;

/// <summary>
/// The steps that each screen's window declares, against the table of the screens as they were set up when one list
/// held them all: a step moved, lost or gained changes which views survive a screen change.
/// </summary>
public sealed class ScreenStepsTests
{
    /// <summary>
    /// The state, its window, its steps in order ("Set:X" loads the lobby scene's set X there) and the place its shadow
    /// projector moves to first.
    /// </summary>
    static readonly string[][] Expected =
    [
        ["CI", "zorGUILogic_CI", "Bind Show HideOthers", ""],
        ["Title", "zorGUILogic_Title", "Bind Show HideOthers", ""],
        ["LoadingGame", "zorGUILogic_LoadingGame", "Bind Show HideOthers", ""],
        ["PreviewCostume", "zorGUILogic_PreviewCostume", "Bind Set:CharacterSelsct HideOthers Show", ""],
        ["Shop", "zorGUILogic_Shop", "KeepTopMenu Bind Show HideOthers HideLoadingScreen", ""],
        ["ShopSpecial", "zorGUILogic_ShopSpecial", "KeepTopMenu Bind Show HideOthers HideLoadingScreen", ""],
        ["Skill", "zorGUILogic_Skill", "KeepTopMenu Bind HideOthers Show HideLoadingScreen", ""],
        ["Mission", "zorGUILogic_Mission", "Bind LayOutTopMenu HideOthers Show", ""],
        ["Drone", "zorGUILogic_Drone", "Bind HideOthers Set:Drone Show LayOutTopMenu HideLoadingScreen", "m_DronePos"],
        ["Inventory", "zorGUILogic_Inventory", "Bind HideOthers Show LayOutTopMenu", ""],
        ["BattleZone", "zorGUILogic_BattleZone", "Bind HideOthers Show LayOutTopMenu ShowTopMenu", ""],
        ["PvpZone", "zorGUILogic_PvpZone", "Bind HideOthers Show LayOutTopMenu ShowTopMenu", ""],
        ["EpisodeMain", "zorGUILogic_EpisodeMain", "KeepTopMenu Bind HideOthers Show HideLoadingScreen", ""],
        ["EpisodeZone", "zorGUILogic_EpisodeZone", "KeepTopMenu Bind HideOthers Show HideLoadingScreen", ""],
        [
            "EpisodeSuperNova_Ready",
            "zorGUILogic_EpisodeSupernovaPopup",
            "KeepTopMenu Bind HideOthers Set:EpisodeReady Show HideLoadingScreen",
            "m_EpisodePos",
        ],
        [
            "Single_Ready",
            "zorGUILogic_EpisodePopup",
            "KeepTopMenu Bind HideOthers Set:EpisodeReady Show HideLoadingScreen",
            "m_EpisodePos",
        ],
        ["EquipSocket", "zorGUILogic_EquipSocket", "KeepTopMenu Bind HideOthers Show", ""],
        ["EquipAwaken", "zorGUILogic_EquipAwaken", "KeepTopMenu Bind HideOthers Show", ""],
        ["BookEquip", "zorGUILogic_BookEquip", "Bind Set:BookEquip Show HideOthers LayOutTopMenu", "m_BookEquipPos"],
        [
            "DroneShop",
            "zorGUILogic_DroneShop",
            "Bind Set:DroneShop Show HideOthers LayOutTopMenu HideLoadingScreen",
            "m_DroneShopPos",
        ],
        ["TotalRank", "zorGUILogic_TotalRank", "Bind Set:TatalRank Show HideOthers LayOutTopMenu", ""],
        [
            "SingleDroneDetail",
            "zorGUILogic_SingleDroneDetail",
            "Bind Set:SingleDroneDetail Show HideOthers LayOutTopMenu ShowTopMenu",
            "m_SingleDetailPos",
        ],
        ["Laboratory", "zorGUILogic_Laboratory", "KeepTopMenu Bind HideOthers Show HideLoadingScreen", ""],
        [
            "LaboratoryEquipment",
            "zorGUILogic_LaboratoryEquipment",
            "KeepTopMenu Bind HideOthers Show HideLoadingScreen",
            "",
        ],
        ["LottoShop", "zorGUILogic_LottoShop", "Bind HideOthers Show LayOutTopMenu", ""],
        ["RoomMain", "zorGUILogic_RoomMain", "Bind HideOthers Set:ShowRoom Show HideTopMenu", ""],
        [
            "OtherUserMain",
            "zorGUILogic_OtherUserMain",
            "Bind Set:OthreUser Show HideOthers LayOutTopMenu ShowTopMenu",
            "m_EquipMainPos",
        ],
        ["ClanMain", "zorGUILogic_ClanMain", "Bind Show HideOthers LayOutTopMenu", ""],
        ["ClanPVPDrone_Main", "zorGUILogic_ArenaClanMain", "Bind Show HideOthers LayOutTopMenu HideLoadingScreen", ""],
        ["ClanPVPDrone_List", "zorGUILogic_ArenaClanList", "Bind Show HideOthers LayOutTopMenu HideLoadingScreen", ""],
        [
            "ClanPVPDrone_Ready",
            "zorGUILogic_ArenaClanBattle",
            "Bind Set:ClanPvp Show HideOthers LayOutTopMenu ShowTopMenu",
            "m_PvpDrone_ReadyPos",
        ],
        ["ClanPVPDrone_IngameResult", "zorGUILogic_ArenaClanResult", "Bind Show TellDirector HideOthers", ""],
        ["ClanRaid_Main", "zorGUILogic_RaidClanMain", "Bind Show HideOthers LayOutTopMenu", ""],
        ["ClanRaid_List", "zorGUILogic_RaidClanList", "Bind Show HideOthers LayOutTopMenu ShowTopMenu", ""],
        ["ClanRaid_InfoPopup", "zorGUILogic_RaidClanPopup", "Bind Show HideOthers LayOutTopMenu", ""],
        ["ClanRaid_IngameResult", "zorGUILogic_RaidClanResult", "Bind Show HideOthers LayOutTopMenu", ""],
        ["Single_IngameResult", "zorGUILogic_IngameResult", "LayOutTopMenu Bind HideOthers Show TellDirector", ""],
        ["Outpost_IngameResult", "zorGUILogic_IngameResult", "LayOutTopMenu Bind HideOthers Show TellDirector", ""],
        ["Training_IngameResult", "zorGUILogic_IngameResult", "LayOutTopMenu Bind HideOthers Show TellDirector", ""],
        ["Supply_IngameResult", "zorGUILogic_IngameResult", "LayOutTopMenu Bind HideOthers Show TellDirector", ""],
        [
            "Outpost_Ready",
            "zorGUILogic_Outpost",
            "Bind HideOthers Show LayOutTopMenu ShowTopMenu HideLoadingScreen",
            "",
        ],
        [
            "Supply_Ready",
            "zorGUILogic_SupplyBase",
            "Bind HideOthers Show LayOutTopMenu ShowTopMenu HideLoadingScreen",
            "",
        ],
        [
            "Training_Ready",
            "zorGUILogic_TrainingMain",
            "LayOutTopMenu ShowTopMenu Bind HideOthers Show HideLoadingScreen",
            "",
        ],
        ["Scenario_Main", "zorGUILogic_ScenarioMain", "Bind Show HideOthers LayOutTopMenu HideLoadingScreen", ""],
        ["Scenario_Achievements", "zorGUILogic_ScenarioQuest", "Bind Show HideOthers LayOutTopMenu", ""],
        [
            "PVPDrone_Info",
            "zorGUILogic_ArenaDroneDetail",
            "Bind Set:PVPDroneInfo Show HideOthers LayOutTopMenu ShowTopMenu",
            "m_PvpDrone_InfoPos",
        ],
        ["PVPDrone_Main", "zorGUILogic_ArenaMain", "Bind HideOthers Show LayOutTopMenu HideLoadingScreen", ""],
        [
            "PVPDrone_Ready",
            "zorGUILogic_ArenaBattle",
            "Bind Set:PVPDrone Show HideOthers LayOutTopMenu ShowTopMenu",
            "m_PvpDrone_ReadyPos",
        ],
        ["PVPDrone_IngameResult", "zorGUILogic_ArenaResult", "Bind Show TellDirector HideOthers", ""],
        ["RaidReal_Main", "zorGUILogic_RaidMain", "KeepTopMenu Bind HideOthers Show HideLoadingScreen", ""],
        ["RaidReal_Popup", "zorGUILogic_RaidPopup", "Bind Set:RaidReady Show HideOthers LayOutTopMenu", "m_RaidPos"],
        [
            "RaidReal_UserRoom",
            "zorGUILogic_RaidUserRoom",
            "Bind Set:Raid Show HideOthers LayOutTopMenu ShowTopMenu HideLoadingScreen",
            "",
        ],
        ["RaidReal_LoadingGame", "zorGUILogic_RaidIngameLoading", "Bind Show HideOthers", ""],
        ["RaidReal_IngameResult", "zorGUILogic_RaidClear_Popup", "Bind Show HideOthers LayOutTopMenu", ""],
        ["PVPRealVS_Main", "zorGUILogic_ArenaVSMain", "KeepTopMenu Bind HideOthers Show", ""],
        [
            "PVPRealVS_Match",
            "zorGUILogic_ArenaVSMatch",
            "Bind Set:PVPVS1 Show LayOutTopMenu HideTopMenu HideOthers",
            "m_PvpPos",
        ],
        ["PVPRealVS_IngameResult", "zorGUILogic_ArenaVSResult", "Bind Show TellDirector HideOthers", ""],
        ["Navy_Main", "zorGUILogic_ShipMain", "Bind Show HideOthers LayOutTopMenu HideLoadingScreen", ""],
        ["Navy_Management", "zorGUILogic_ShipManagement", "Bind Set:ShipManagement Show HideOthers LayOutTopMenu", ""],
        ["Navy_Shop", "zorGUILogic_ShipShop", "Bind Show HideOthers LayOutTopMenu", ""],
        ["Navy_Ready", "zorGUILogic_ShipBattle", "Bind Show HideOthers LayOutTopMenu", ""],
    ];

    /// <summary>
    /// The order of the steps counts as much as their presence. Shop shows its window before it
    /// hides the others ("Show HideOthers"), while Skill hides first ("HideOthers Show"), and
    /// swapping the two in either declaration changes its line and fails the test. A screen added
    /// to the catalog without a row, or a row whose screen is gone, fails too, because the
    /// sequences then differ in length. One window may serve several states:
    /// zorGUILogic_IngameResult has four rows, and each is checked by itself.
    /// </summary>
    [Fact]
    public void EveryScreenDeclaresTheStepsAndTheProjectorItHad()
    {
        // For the drone screen this gives "Drone zorGUILogic_Drone Bind HideOthers Set:Drone Show
        // LayOutTopMenu HideLoadingScreen m_DronePos". A screen without a projector, whether that
        // is null or empty, ends in the space that stands before the missing name. Sorting by
        // state makes the catalog's own order irrelevant, so screens may be registered in any
        // sequence.
        var declared = ScreenCatalog
            .All.OrderBy(screen => screen.State)
            .Select(screen => $"{screen.State} {screen.Window.Name} {Spelled(screen)} {screen.Projector}");
        // The state's name is parsed so that the rows sort by the enum's value, as the catalog's
        // side does, and not by the alphabet; rows can therefore stand in any order. A name that
        // GameState does not have makes Enum.Parse throw instead of giving a mismatch. The empty
        // fourth cell has to stay in its row: Join still puts a space before it, which matches the
        // trailing space of a declared line without a projector.
        var expected = Expected.OrderBy(row => Enum.Parse<GameState>(row[0])).Select(row => string.Join(' ', row));
        // Both queries are lazy and run only here, so a state name that cannot be parsed surfaces
        // at this line. The lines are compared one by one in order; a single missing screen
        // therefore shifts those after it, and the first difference is the one to look at.
        Assert.Equal(expected, declared);
    }

    /// <summary>
    /// LoadSet alone does not say which set is loaded, so the set's name takes its place: TotalRank
    /// becomes "Bind Set:TatalRank Show HideOthers LayOutTopMenu". The other steps are written by
    /// their own names, in declared order. The set names must match the declarations letter for
    /// letter, odd spellings such as "CharacterSelsct" and "OthreUser" included, so respelling one
    /// in the table alone breaks the test.
    /// </summary>
    static string Spelled(ScreenSetup screen) =>
        string.Join(' ', screen.Steps.Select(step => step == ScreenStep.LoadSet ? $"Set:{screen.Set}" : $"{step}"));
}
