/*
 * Numbers the states, conditions and categories of missions, together with the hot-time bonuses. A
 * mission's condition (MissionType), its window category (MissionViewType) and its event
 * completion kind (EventMissionCompleteType) are separate scales, even where member names repeat.
 * Values taken from mission rows keep their meaning only while these numbers stay fixed, so give a
 * new member an unused number.
 */
namespace Dronefall.Client;

public static partial class zorGameDefines
{
    /// <summary>The state of a mission in mission lists.</summary>
    public enum MissionState
    {
        None = 0,
        /// <summary>
        /// Sorting by value in ascending order puts unrewarded missions before those in progress
        /// and rewarded ones last.
        /// </summary>
        MissionUnrewarded = 1,
        MissionDoing = 2,
        MissionNotDoing = 3,
        MissionRewarded = 4,
    }

    /// <summary>The condition kind of a mission row.</summary>
    public enum MissionType
    {
        None = 0,
        /// <summary>
        /// Related conditions mostly share a hundred, with variants in the last digits: 301 counts
        /// under Kill_Monsters, 302 under Kill_ParticularMonster. Dividing by 100 is no dependable
        /// way to find the subject, though, since 1001 is Drone_TotalCount and 1002 is
        /// Skill_Achieve_Level.
        /// </summary>
        Stage_Clear = 101,
        Stage_Particular_Clear = 102,
        Stage_Enter = 103,
        Stage_Particular_Enter = 104,
        Kill_Monsters = 301,
        Kill_ParticularMonster = 302,
        Equipment_Enhance = 401,
        Equipment_Enhance_Particular = 402,
        Equipment_Obtain = 501,
        Equipment_Obtain_CertainClasses = 502,
        Equipment_RankUp = 601,
        Equipment_RankUp_CertainClasses = 602,
        Equipment_Awaken = 701,
        Character_Achieve_Level_Belong = 801,
        Character_Achieve_Level = 802,
        Drone_PartsEnhance = 901,
        Drone_SkillEnhance = 902,
        Drone_RankUp = 903,
        Drone_TotalCount = 1001,
        Skill_Achieve_Level = 1002,
        Gold_Obtain = 1101,
        Shop_Purchase = 1201,
        SocialPoint_Present = 1301,
        Mission_AllClear = 1401,
        Attendance = 1501,
        Change = 1601,
        Accumulate = 1701,
        OutPost_Sweep = 1801,
        OutPost_ParticularStage_Clear = 1802,
        /// <summary>
        /// The outpost hundred holds three separate conditions; 1802 names a particular stage, so
        /// 1803 needs a case of its own.
        /// </summary>
        Normal_OutPost_Clear = 1803,
        LobbyCharacter_Touch = 1901,
        Episode_Achievement_Combo = 2001,
        Ingame_Reflection_Invoke = 2101,
        Ingame_SpecialSkill_Invoke = 2102,
        Training_SelfHit = 2201,
        ShowRoom_Enter = 2301,
        BlackMarket_Purchase = 2401,
        Core_Compose = 2501,
        Core_Compose_Particular = 2502,
        Ship_Obtain_ItemByGather = 2601,
        Ship_Plunder = 2602,
        SuperNovaKey_Obtain = 2701,
        Skill_Equip_LinkSkill = 2801,
        Core_Equip = 2901,
        Clan_CreateOrJoin = 3001,
        Batting_Stage_Clear = 3101,
        Costume_Possess = 3201,
        Supply_ParticularStage_Clear = 3301,
        Ship_RankUp = 3401,
        Ship_RankUp_CertainClasses = 3402,
        Ship_Obtain = 3501,
        Ship_Obtain_CertainClasses = 3502,
        Research_Enhance = 3601,
        Research_Use_Material = 3602,
        Supernova_Monster_Kills = 3701,
        Use_Asset = 3801,
        Cash_Payment = 3901,
    }

    /// <summary>The mission categories of the mission window and of alarms.</summary>
    public enum MissionViewType
    {
        None = 0,
        Daily = 1,
        Weekly = 2,
        Monthly = 3,
        Continuous = 4,
        Attendance = 5,
        Accumulate = 6,
        Raid = 7,
        ReturnUserReward = 8,
        SingleBattle = 9,
        DroneBattle = 10,
        Event = 11,
        ScenarioMode = 12,
        Costume = 13,
        /// <summary>
        /// Skips from 13 to 21, so a loop that counts up through the categories would meet
        /// undeclared values.
        /// </summary>
        Collection = 21,
    }

    /// <summary>The completion kind of an event mission row.</summary>
    public enum EventMissionCompleteType
    {
        None = 0,
        Normal = 1,
        DailyRotation = 2,
        WeeklyRotaion = 3,
        MonthlyRotaion = 4,
        All_Clear = 5,
        /// <summary>
        /// Attendance is 6 here but 5 in MissionViewType, and Costume is 16 against 13, so map
        /// between the two by name. The numbers 9, 10 and 13 are undeclared.
        /// </summary>
        Attendance = 6,
        Accumulate = 7,
        ReturnUser = 8,
        Link = 11,
        Change = 12,
        EventDaily = 14,
        Package_LevelUp = 15,
        Costume = 16,
        CashPayment = 17,
    }

    /// <summary>The condition kind of a drone mission row.</summary>
    public enum DroneMissionType
    {
        None = 0,
        Level = 1,
        Rank = 2,
        Skill = 3,
        Collection = 4,
    }

    /// <summary>The tabs of the drone mission window.</summary>
    public enum DroneMissionViewType
    {
        /// <summary>
        /// Names and numbers match DroneMissionType member for member, so a cast finds the tab for
        /// a condition as long as both change together.
        /// </summary>
        None = 0,
        Level = 1,
        Rank = 2,
        Skill = 3,
        Collection = 4,
    }

    /// <summary>Hot-time event bonuses.</summary>
    public enum EventHotTime
    {
        None = 0,
        Episode_GlodUp = 1,
        Episode_ExpUp = 2,
        Episode_EquipUp = 3,
        /// <summary>
        /// Episode battery bonuses run by difficulty from 4 (Easy) to 7 (Hell). Supply, outpost and
        /// enchanting start at 11, 21 and 31, which leaves gaps between the groups.
        /// </summary>
        Episode_BatteryDown_Easy = 4,
        Episode_BatteryDown_Normal = 5,
        Episode_BatteryDown_Hard = 6,
        Episode_BatteryDown_Hell = 7,
        Supply_BatteryDown = 11,
        OutPost_BatteryDown = 21,
        EquipEnchant_PriceDown = 31,
    }
}
