/*
 * Holds the state of clan battles (the player's record, both line-ups, members and the current
 * match) and of clan raids (stage, division, clears and drones). Small lookups search the lists by
 * slot, position, drone or user and return the first match. The game speed is a saved setting and
 * lies outside the reset, which otherwise returns the records and lists of both contests to their
 * empty state.
 */
namespace Dronefall.Client;

// Clan battles and clan raids.
public partial class zorGlobalData
{
    public static InGameWinType ms_ClanPvpIsWin;
    public static bool ms_ClanPvpSeasonChange;
    public static int ms_ClanPvpDailyReward;
    public static int ms_ClanPvpMonthlyReward;
    /// <summary>
    /// Multiplier with 1 as the normal pace. ClearClanBattle leaves it alone, so a chosen speed
    /// outlives the reset.
    /// </summary>
    public static float ms_ClanPvpIngameSpeed = 1f;
    /// <summary>
    /// Starts as an empty result and is reset to another one, so readers meet zero values here
    /// rather than null before the data is loaded.
    /// </summary>
    public static HttpResponse.ClanBattleInfo.Result ms_MyClanPvpInfo = new();
    public static HttpResponse.ClanBattleDefInfo.Result ms_ClanPvpDefInfo = new();
    public static List<HttpResponse.ClanBattleAtkInfo.Result> ms_ClanPvpAtkList = [];
    public static List<HttpResponse.ClanBattleMembers.Result> ms_ClanBattleMemberList = [];
    public static List<HttpResponse.ClanBattleMatchList.Result> ms_ClanPvpMatchList = [];
    public static int[] ms_VsClanID = new int[2];
    public static HttpResponse.ClanBattleMatchList.Vs_Clan ms_ClanPvpMatchInfo = new();
    public static HttpResponse.ClanBattleMatchMembers.Result ms_ClanPvpMatchMember = new();
    public static HttpResponse.ClanBattleReady.Result ms_ClanPvpMatchDrone = new();
    public static StageType ms_ClanRaidType;
    public static int ms_ClanRaidDivision;
    public static int ms_ClanRaidStageID;
    public static int ms_ClanRaidSkillID;
    public static List<HttpResponse.ClanRaidStageList.Result> ms_ClanRaidStageList = [];
    public static List<HttpResponse.ClanRaidStageDivision.Result> ms_ClanRaidDivisionList = [];
    public static int ms_ClanRaidIdx;
    public static List<int> ms_ClanRaidClearList = [];
    public static List<HttpResponse.ClanRaidDroneList.Result> ms_ClanRaidDroneList = [];

    /// <summary>
    /// Null means that no attack drone stands in that slot.
    /// </summary>
    public static HttpResponse.ClanBattleAtkInfo.Result? GetClanPvpAtkDroneByPosition(int slot) =>
        ms_ClanPvpAtkList.Find(drone => drone.slot == slot);

    public static HttpResponse.ClanBattleAtkInfo.Result? GetClanPvpAtkDroneByDroneID(int droneId) =>
        ms_ClanPvpAtkList.Find(drone => drone.drone_id == droneId);

    /// <summary>
    /// Gives 0 for a drone that is not in the attack list, so a caller that must tell this from a
    /// real slot should use GetClanPvpAtkDroneByDroneID and test for null.
    /// </summary>
    public static int GetClanPvpAtkDroneSlotByDroneID(int droneId) => GetClanPvpAtkDroneByDroneID(droneId)?.slot ?? 0;

    /// <summary>
    /// Raid drones carry a position where the attack drones above carry a slot; the two lists are
    /// independent, and a drone may be in both.
    /// </summary>
    public static HttpResponse.ClanRaidDroneList.Result? GetClanRaidDroneInfoByPosition(int position) =>
        ms_ClanRaidDroneList.Find(drone => drone.position == position);

    public static HttpResponse.ClanRaidDroneList.Result? GetClanRaidDroneInfoByDroneID(int droneId) =>
        ms_ClanRaidDroneList.Find(drone => drone.drone_id == droneId);

    public static bool CheckClanBattleMemberByUserIdx(ulong userIdx) =>
        ms_ClanBattleMemberList.Exists(member => member.user_idx == userIdx);

    /// <summary>
    /// Keeps one entry per user. If the user is already listed, the earlier entry stays and the new
    /// one is dropped, so this cannot be used to update a member's data.
    /// </summary>
    public static void AddClanBattleMember(HttpResponse.ClanBattleMembers.Result member)
    {
        if (!CheckClanBattleMemberByUserIdx(member.user_idx))
            ms_ClanBattleMemberList.Add(member);
    }

    /// <summary>
    /// A score of 0 is treated as a position the rules do not know. That is logged, but 0 is still
    /// returned, so the caller carries on without points.
    /// </summary>
    public static int GetClanPvpResultScoreByPosition(ClanPositionType beaten)
    {
        var score = PvpRules.ClanBattleScore(beaten);
        if (score == 0)
            Log.Error("PositionType Error!");
        return score;
    }

    /// <summary>
    /// Writes the field's current value, so set the speed first and save afterwards.
    /// </summary>
    public static void SaveClanPvpIngameSpeed() => SaveSetting("_ClanPvpIngameSpeed", ms_ClanPvpIngameSpeed);

    /// <summary>
    /// Lists are emptied in place, but the single results are replaced. A window that kept a
    /// reference to an old result goes on reading its old values and has to fetch it from the field
    /// again.
    /// </summary>
    static void ClearClanBattle()
    {
        ms_MyClanPvpInfo = new();
        ms_ClanPvpDefInfo = new();
        ms_ClanPvpAtkList.Clear();
        ms_ClanBattleMemberList.Clear();
        ms_ClanPvpMatchList.Clear();
        ms_ClanPvpMatchInfo = new();
        ms_ClanPvpMatchMember = new();
        ms_ClanPvpMatchDrone = new();
        ms_ClanRaidType = default;
        ms_ClanRaidDivision = 0;
        ms_ClanRaidStageID = 0;
        ms_ClanRaidSkillID = 0;
        ms_ClanRaidStageList.Clear();
        ms_ClanRaidDivisionList.Clear();
        ms_ClanRaidIdx = 0;
        ms_ClanRaidClearList.Clear();
        ms_ClanRaidDroneList.Clear();
    }
}
