/*
 * Numbers the places that links, alarms and banners lead to, and the contents that stage progress
 * opens. The enums overlap in part: Training or Dungeon_Training is 2 and Raid_Real is 7 in three
 * of them. The overlap is not complete, so convert between them by explicit cases and not by a
 * cast.
 */
namespace Dronefall.Client;

public static partial class zorGameDefines
{
    /// <summary>The destinations of quick links.</summary>
    public enum QuickLinkType
    {
        None = 0,
        Episode = 1,
        Training = 2,
        Supply = 3,
        OutPost = 4,
        Arena_Drone = 5,
        Arena_Pvp = 6,
        Raid_Real = 7,
        Aunit_Real = 8,
        ClanRaid_Desert = 9,
        ClanRaid_Lava = 10,
        ClanRaid_City = 11,
        ClanPvp = 12,
        Scenario_Mode = 21,
        /// <summary>
        /// Navy is 31 here but 22 in LobbyBannerMoveType and OpenContentsType, so a cast from
        /// either would give an undeclared quick link.
        /// </summary>
        Navy = 31,
        PvpZone = 101,
        Clan = 102,
        Shop_Package = 1001,
        Shop_Mineral = 1002,
        Shop_Gold = 1003,
        Shop_Equip = 1004,
        Shop_Drone = 1005,
        Shop_SingleHonor = 1006,
        Shop_DroneHonor = 1007,
        Shop_Energy = 1008,
        Shop_Clan = 1009,
        Shop_Costume = 1010,
        EquipMain = 2001,
        Friend = 2002,
        Inventory = 2003,
        MainLobby = 2004,
        Character_Skill = 2005,
        Laboratory = 2006,
        ClanMain = 2007,
        Drone_PartsUp = 3001,
        Drone_GradeUp = 3002,
        Drone_SkillUp = 3003,
        Shop_Special = 4001,
        Ship_Main = 5001,
        Ship_Shop = 5002,
    }

    /// <summary>The destinations of alarm list entries in the top menu.</summary>
    public enum AlarmQuickLinkType
    {
        /// <summary>
        /// This numbering stands alone: 2 is EquipMain_Raid here, while 2 is Training in
        /// QuickLinkType.
        /// </summary>
        None = 0,
        EquipMain_Episode = 1,
        EquipMain_Raid = 2,
        EquipMain_Pvp = 3,
        RaidMain = 4,
    }

    /// <summary>The destinations of lobby banners.</summary>
    public enum LobbyBannerMoveType
    {
        None = 0,
        Episode = 1,
        Training = 2,
        Supply = 3,
        OutPost = 4,
        Arena_Drone = 5,
        Arena_Pvp = 6,
        Raid_Real = 7,
        Aunit_Real = 8,
        ClanRaid_Desert = 9,
        ClanRaid_Lava = 10,
        ClanRaid_City = 11,
        Scenario_Mode = 21,
        Navy = 22,
        SuperNova = 24,
        /// <summary>
        /// From 101 on the numbers part from QuickLinkType, where 101 is PvpZone and 102 is Clan.
        /// </summary>
        Event_Popup = 101,
        ClienNote = 102,
        Misson_Collection = 103,
    }

    /// <summary>The contents whose opening depends on stage progress.</summary>
    public enum OpenContentsType
    {
        None = 0,
        /// <summary>
        /// There is no member 1 or 8, so QuickLinkType.Episode and Aunit_Real have no counterpart
        /// by number.
        /// </summary>
        Dungeon_Training = 2,
        Dungeon_Supply = 3,
        Dungeon_Outpost = 4,
        PVP_Drone = 5,
        PVP_Single_1VS = 6,
        Raid_Real = 7,
        ClanRaid_Desert = 9,
        ClanRaid_Lava = 10,
        ClanRaid_City = 11,
        Scenario = 21,
        Navy = 22,
        MOTOP = 23,
        SuperNova = 24,
        Shop = 25,
        PvpZone = 101,
        Clan = 102,
        Laboratory = 103,
    }
}
