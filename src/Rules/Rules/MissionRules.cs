using static Dronefall.Client.zorGameDefines.MissionType;
using Mission = Dronefall.Client.zorTableMission.Mission;
using MissionProgress = Dronefall.Protocol.HttpResponse.MissionListDoing.Result;

namespace Dronefall.Client;

/// <summary>How an event counts toward the missions in progress.</summary>
public static class MissionRules
{
    const int AccountDivision = 2;

    /// <summary>The character type that a mission's progress is kept under; 0 stands for the account.</summary>
    public static int OwnerOf(Mission mission, int characterType) =>
        mission.m_Division == AccountDivision ? 0 : characterType;

    /// <summary>Whether one battle must reach the goal by itself, so that a smaller amount is not worth reporting.</summary>
    public static bool IsSingleFeat(MissionType type) => type is Episode_Achievement_Combo or Supernova_Monster_Kills;

    /// <summary>Counts an event into <paramref name="doing"/>, takes out the missions it completes and returns them.</summary>
    public static List<Mission> Count(
        zorTableMission table,
        List<MissionProgress> doing,
        int wornCostumeId,
        MissionType type,
        int subType,
        int amount
    )
    {
        List<Mission> completed = [];
        foreach (var progress in doing)
        {
            if (table.GetMissionByID(progress.id) is not { } mission || mission.m_Mission_type != type)
                continue;
            if (mission.m_View_type == MissionViewType.Costume && mission.m_Costume_id != wornCostumeId)
                continue;
            if (Advance(mission, progress, subType, amount, landsOnGoal: true))
                completed.Add(mission);
        }
        doing.RemoveAll(progress => completed.Exists(mission => mission.m_Id == progress.id));
        return completed;
    }

    /// <summary>Counts an event of the mission's own type. True if that completes it.</summary>
    /// <param name="landsOnGoal">
    /// Whether the exact kinds complete only when the value lands on the goal; otherwise reaching it is enough.
    /// </param>
    public static bool Advance(Mission mission, MissionProgress progress, int subType, int amount, bool landsOnGoal)
    {
        var goal = mission.m_Mission_value;
        var sameSubType = mission.m_Mission_sub_type == subType;
        switch (mission.m_Mission_type)
        {
            case Normal_OutPost_Clear:
                return subType != 0 && subType >= mission.m_Mission_sub_type;
            case Episode_Achievement_Combo:
                return amount >= goal;
            case Supernova_Monster_Kills when sameSubType && amount >= goal:
                progress.value = amount;
                return true;
            case var type when AddsAnySubType(type) || AddsOwnSubType(type) && sameSubType:
                // Past the largest number the sum would turn negative, and the mission would never complete.
                progress.value = (int)Math.Min((long)progress.value + amount, int.MaxValue);
                return landsOnGoal && IsExactGoal(type) ? progress.value == goal : progress.value >= goal;
            default:
                return false;
        }
    }

    static bool AddsAnySubType(MissionType type) =>
        type
            is Equipment_Enhance
                or Equipment_Obtain
                or Gold_Obtain
                or LobbyCharacter_Touch
                or Ingame_Reflection_Invoke
                or Ship_Obtain_ItemByGather
                or Costume_Possess
                or Cash_Payment
        || IsExactGoal(type) && !AddsOwnSubType(type);

    static bool AddsOwnSubType(MissionType type) =>
        type
            is Stage_Clear
                or Stage_Particular_Clear
                or Stage_Enter
                or Stage_Particular_Enter
                or Kill_Monsters
                or Equipment_Obtain_CertainClasses
                or Equipment_Enhance_Particular
                or Equipment_RankUp_CertainClasses
                or Shop_Purchase
                or Ingame_SpecialSkill_Invoke
                or Training_SelfHit
                or OutPost_Sweep
                or Core_Compose_Particular
                or Use_Asset;

    /// <summary>
    /// The types that complete only on landing on the goal: an amount that steps over it leaves the mission in progress.
    /// </summary>
    static bool IsExactGoal(MissionType type) =>
        type
            is Equipment_RankUp
                or Equipment_Awaken
                or Character_Achieve_Level_Belong
                or Drone_PartsEnhance
                or Drone_SkillEnhance
                or Drone_RankUp
                or Drone_TotalCount
                or SocialPoint_Present
                or Mission_AllClear
                or ShowRoom_Enter
                or BlackMarket_Purchase
                or Core_Compose
                or Ship_Plunder
                or SuperNovaKey_Obtain
                or Skill_Equip_LinkSkill
                or Core_Equip
                or Clan_CreateOrJoin
                or Batting_Stage_Clear
                or Equipment_Enhance_Particular
                or Equipment_RankUp_CertainClasses
                or OutPost_Sweep
                or Core_Compose_Particular
                or Use_Asset;
}
