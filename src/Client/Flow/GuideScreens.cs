/*
 * Decides which tutorial guide a screen offers and which guides may run on it. HelpFor maps a
 * screen to the guide of its help button, and Accepts combines that answer with PassesThrough, the
 * table of guides that run on further screens. The methods keep no state, so the answer depends on
 * the arguments alone. A guide that visits a new screen needs an entry in PassesThrough, unless it
 * is that screen's own help.
 */
using static Dronefall.Client.zorGameDefines.GameState;
using static Dronefall.Client.zorGameDefines.TutorialGroupState;

namespace Dronefall.Client;

/// <summary>Which guides belong to which screens.</summary>
public static class GuideScreens
{
    /// <summary>The guide behind a screen's help button, or None.</summary>
    public static TutorialGroupState HelpFor(GameState screen) =>
        screen switch
        {
            Costume => TU_Costume,
            Shop => TU_Shop,
            EquipMain => TU_Equipment,
            EquipSocket => TU_Equipment_SocketChange,
            EquipAwaken => TU_Equipment_Awaken,
            GameState.Skill => TU_Skill,
            GameState.Mission => TU_Mission,
            GameState.Drone => TU_Drone,
            Inventory => TU_Inventory,
            EpisodeMain => TU_Episode,
            EpisodeSuperNova_Ready => TU_SuperNova,
            TotalRank => TU_Hall_Fame,
            Laboratory => TU_Lab,
            LaboratoryEquipment => TU_Lab_Equip,
            ClanPVPDrone_Main => TU_Clan_Battle,
            Single_Ready => TU_EpisodePlay,
            Outpost_Ready => TU_Outpost,
            Training_Ready => TU_Training,
            Scenario_Main => TU_Scenario,
            Supply_Ready => TU_Remains,
            PVPDrone_Main => TU_PVPDrone,
            RaidReal_Main => TU_Raid,
            PVPRealVS_Main => TU_PVPVS1,
            Navy_Main => TU_Ship,
            Navy_Management => TU_EquipmentShip,
            _ => TutorialGroupState.None,
        };

    /// <summary>
    /// The lobby accepts every guide, and each screen its own help and the guides that pass through it. The story
    /// list's help is the one exception: its guide belongs to the lobby, so its help button is refused there.
    /// </summary>
    public static bool Accepts(GameState screen, TutorialGroupState group) =>
        screen == Lobby
        || (group is not (TutorialGroupState.None or TU_Scenario) && group == HelpFor(screen))
        || PassesThrough(group, screen);

    /// <summary>
    /// Keyed by guide, unlike HelpFor, because one guide can cross several screens. Single_Ready
    /// has TU_EpisodePlay as its own help, yet it also accepts TU_Episode through the first arm.
    /// DroneShop has no help guide and accepts TU_F_EquipmentDrone through this table alone. A
    /// guide without an arm gives false, which leaves it to the lobby and to the screen whose help
    /// it is. TU_Scenario has no arm either, and adding one for Scenario_Main would undo the
    /// exception made in Accepts.
    /// </summary>
    static bool PassesThrough(TutorialGroupState group, GameState screen) =>
        group switch
        {
            TU_F_Episode
            or TU_F_EquipmentDrone_LobbySecond
            or TU_F_EquipmentDrone_Equip
            or TU_Episode
            or TU_EpisodePlay => screen is EpisodeMain or Single_Ready,
            TU_F_Episode_EpisodePlay or TU_F_EquipmentDrone_EpisodePlay => screen is Single_IngameResult,
            TU_F_Skill or TU_F_Skill_LevelUp or TU_F_Skill_Equip => screen is GameState.Skill,
            TU_F_Skill_Lobby => screen is GameState.Skill or EpisodeMain or Single_Ready,
            TU_F_Skill_EpisodePlay => screen is GameState.Skill or Single_IngameResult,
            TU_F_EquipmentDrone or TU_F_EquipmentDrone_Shop => screen is DroneShop,
            TU_F_EquipmentDrone_LobbyFirst => screen is GameState.Drone,
            TU_F_Mission_Lobby => screen is GameState.Mission,
            TU_F_SuperNova => screen is EpisodeMain or EpisodeSuperNova_Ready or Single_Ready or Single_IngameResult,
            TU_Equipment_OptionChange => screen is EquipMain,
            TU_Clan => screen is ClanMain,
            TU_Stage_Chapter => screen is EpisodeMain or EpisodeZone or Single_Ready,
            _ => false,
        };
}
