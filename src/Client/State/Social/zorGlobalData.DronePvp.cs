/*
 * Holds the drone arena's state: opponents, the player's formation, history, ranking and the last
 * fight's outcome. Attack and defence share one array of six, and an entry's own position tells
 * them apart, not its index. Player lookups depend on ms_IsRevenge, which switches them from the
 * opponent list to the history. ClearDronePvp resets the records, the formation and the revenge
 * flag but leaves the saved game speed.
 */
namespace Dronefall.Client;

// The drone arena: opponents, formation and history.
public partial class zorGlobalData
{
    public static bool ms_DronePvpSeasonChange;

    /// <summary>None until the arena has loaded the player's record, and for a player without one.</summary>
    public static HttpResponse.PvpInfo.Result? ms_PvpInfo = new();
    public static List<DronePvpEnemy> ms_DronePvpEnemyList = [];
    public static ulong ms_DronePvpEnemyUserIdx;
    public static int ms_DronePvpEnemyType;
    public static string ms_DronePvpBlueNick = "";
    public static List<HttpResponse.PvpInfoEnemy.Result> ms_DronePvpInfoEnemyList = [];
    /// <summary>
    /// Elements may be null, so readers have to skip the gaps.
    /// </summary>
    public static HttpResponse.PvpPositionInfo.Result?[] ms_DronePvp_PositionInfo =
        new HttpResponse.PvpPositionInfo.Result?[6];
    public static float ms_DronePVPIngameSpeed = 1f;
    public static List<DronePVPUserInfoData> ms_DronePVPUserInfoList = [];
    public static List<DronePVPUserInfoData> ms_DronePVPHistory = [];
    public static List<DronePVPUserInfoData> ms_DronePvpRankList = [];
    /// <summary>
    /// Set this before calling GetDronePVPUserInfoByIdx, which reads it to choose the list to
    /// search.
    /// </summary>
    public static bool ms_IsRevenge;
    public static int ms_HistoryID;
    public static HttpResponse.PvpReady.Result ms_PvpReadyInfo = new();
    public static InGameWinType ms_PvpIsWin;
    public static PVPEndInfo ms_PvpEnd = new();

    /// <summary>
    /// Highest position of the attack: an entry at 3 belongs to the attack, one at 4 to the
    /// defence.
    /// </summary>
    const int LastAttackPosition = 3;
    const int AttackFormation = 0;
    const int DefenceFormation = 1;

    public static HttpResponse.PvpInfoEnemy.Result? GetDronePvpInfoEnemyByUserIdx(ulong userIdx) =>
        ms_DronePvpInfoEnemyList.Find(enemy => enemy.user_idx == userIdx);

    public static bool GetDronePvpInfoEnemyBoolByUserIdx(ulong userIdx) =>
        GetDronePvpInfoEnemyByUserIdx(userIdx) is not null;

    /// <summary>
    /// Searches one list only. A player who is in the history but not among the opponents is found
    /// during a revenge and gives null otherwise.
    /// </summary>
    public static DronePVPUserInfoData? GetDronePVPUserInfoByIdx(ulong userIdx) =>
        (ms_IsRevenge ? ms_DronePVPHistory : ms_DronePVPUserInfoList).Find(player => player.m_UserIdx == userIdx);

    public static DronePVPUserInfoData? GetDronePVPRankUserInfoByIdx(ulong userIdx) =>
        ms_DronePvpRankList.Find(player => player.m_UserIdx == userIdx);

    /// <summary>
    /// Compares the position stored in the entry. A null element never equals a number, so gaps
    /// drop out by themselves.
    /// </summary>
    public static HttpResponse.PvpPositionInfo.Result? GetDronePvpPositionInfoByPosition(int position) =>
        ms_DronePvp_PositionInfo.FirstOrDefault(entry => entry?.position == position);

    /// <summary>Formation 0 is the attack, 1 the defence, where a drone of the same duplicate class counts as the drone.</summary>
    public static HttpResponse.PvpPositionInfo.Result? GetDronePvpPositionInfoByDroneID(int droneId, int formation)
    {
        // Id 0 stands for no drone. Without this test it would match an entry whose drone_id is 0.
        if (droneId == 0)
            return null;
        // Drops the gaps, then keeps the entries of the wanted formation. The query is not stored
        // as a list; each search below walks the array again.
        var entries = ms_DronePvp_PositionInfo
            .OfType<HttpResponse.PvpPositionInfo.Result>()
            .Where(entry => formation == (entry.position <= LastAttackPosition ? AttackFormation : DefenceFormation));
        // The exact drone is tried first, so one that merely shares its class cannot hide it.
        if (entries.FirstOrDefault(entry => entry.drone_id == droneId) is { } placed)
            return placed;
        // Say drones 12 and 15 share class 7 and only 15 is placed, at position 4. Asking for 12
        // in the defence returns the entry of 15; asking for it in the attack returns null. A
        // drone missing from the table has no class and matches nothing here.
        return formation == DefenceFormation && DuplicateClass(droneId) is { } wanted
            ? entries.FirstOrDefault(entry => DuplicateClass(entry.drone_id) == wanted)
            : null;

        static int? DuplicateClass(int id) => zorTableDrone.Instance.GetDroneDataByID(id)?.m_Equip_dup;
    }

    public static void SaveDronePVPIngameSpeed() => SaveSetting("_DronePVPIngameSpeed", ms_DronePVPIngameSpeed);

    /// <summary>
    /// Some lists and the formation array are replaced, the others are emptied in place. Code that
    /// must see the reset should read the fields again instead of keeping references.
    /// </summary>
    static void ClearDronePvp()
    {
        ms_PvpInfo = new();
        ms_DronePvpEnemyUserIdx = 0;
        ms_DronePvpEnemyType = 0;
        ms_DronePvpInfoEnemyList = [];
        ms_DronePvp_PositionInfo = new HttpResponse.PvpPositionInfo.Result?[6];
        ms_DronePVPUserInfoList.Clear();
        ms_DronePVPHistory.Clear();
        ms_DronePvpRankList.Clear();
        ms_IsRevenge = false;
        ms_PvpReadyInfo = new();
        ms_PvpIsWin = default;
        ms_PvpEnd = new();
    }

    /// <summary>The summary of a finished fight.</summary>
    public sealed class PVPEndInfo
    {
        public int score;
        public int point;
        public int rank_league;
        public int rank_league_percent;
    }

    /// <summary>One drone of an arena or clan-battle opponent.</summary>
    public sealed class DronePvpEnemy : PlacedDrone
    {
        public int m_RankLevel;

        /// <summary>
        /// Returns the field by reference, so code in PlacedDrone that uses RankLevel reads and
        /// writes m_RankLevel directly, not a copy.
        /// </summary>
        protected override ref int RankLevel => ref m_RankLevel;
    }

    /// <summary>A player in the opponent list, the history or the ranking.</summary>
    public sealed class DronePVPUserInfoData
    {
        /// <summary>
        /// The key by which the lookups above find a player.
        /// </summary>
        public ulong m_UserIdx;
        public int m_CharacterType;
        public string m_Nickname = "";
        public int m_Level;
        public int m_Score;
        public bool m_IsEquipCustome;
        public int m_Win;
        public int m_History_id;
        public int m_Defence;
        public int m_Revenge;
        public string reg_date = "";
    }
}
