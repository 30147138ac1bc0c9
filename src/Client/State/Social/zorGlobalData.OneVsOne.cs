/*
 * Holds the state of one-against-one matches as static fields: matching and auto-play flags, the
 * current bet, rankings and the last result. GetBettingMoneyByIndex hands the picked slots and the
 * stake to PvpRules together with the betting table, so the payout follows the static bet fields
 * as they stand at the call. ClearOneVsOne runs within the fresh start that Clear performs before
 * another login.
 */
namespace Dronefall.Client;

// One-vs-one PVP and its betting.
public partial class zorGlobalData
{
    public static bool ms_PVPVSMatching;
    public static AutoPlayMode ms_PVPVSAutoPlay = AutoPlayMode.NormalAndSkill;
    public static bool ms_IsArenaVsBetting;
    public static int ms_Vs1BettingCount;
    public static Dictionary<int, bool> ms_DicSelectSlot = [];
    public static int ms_Vs1BettingConfirmWinIdx;
    public static int ms_Vs1BettingMoney;
    public static int ms_Vs1BettingBuffIdx;
    public static UserAssetType ms_BettingMoneyType;
    public static HttpResponse.Vs1Info.Result ms_Vs1Info = new();
    public static List<HttpResponse.Vs1Rank.Result> ms_Vs1Rank = [];
    public static List<HttpResponse.Vs1RankFriend.Result> ms_Vs1RankFriend = [];
    public static Vs1Result ms_Vs1Result = new();
    public static HttpResponse.Vs1Start.Result? ms_PVPVS1OtherInfo;

    public static int GetBettingMoneyByIndex(int lastSlot)
    {
        // The slot picks and the stake must be set before this call, because only the last slot
        // comes in as an argument.
        var payout = PvpRules.BettingPayout(
            zorTableVS1Betting.Instance,
            ms_DicSelectSlot,
            ms_Vs1BettingMoney,
            lastSlot
        );
        // The message text is built before Trace looks at its log switch, so the table scan runs
        // even with logging off. First throws when it finds nothing, so a null payout has to mean
        // that some slot from 1 to lastSlot has no row.
        if (payout is null)
            Trace(
                $"pvpbetting is null!!{Enumerable.Range(1, lastSlot).First(slot => zorTableVS1Betting.Instance.GetPvpBettingByID(slot) is null)}"
            );
        return payout ?? 0;
    }

    public static string GetBettingMoneySpriteName(UserAssetType type) =>
        type switch
        {
            UserAssetType.Mineral => ICON_MONEY_CASH,
            UserAssetType.Gold => ICON_MONEY_GOLD,
            UserAssetType.Battery => ICON_MONEY_EMERGY,
            _ => "",
        };

    /// <summary>
    /// Bet fields and the friend ranking are not reset here and keep their values into the next
    /// login.
    /// </summary>
    static void ClearOneVsOne()
    {
        ms_PVPVSMatching = false;
        ms_PVPVSAutoPlay = AutoPlayMode.NormalAndSkill;
        ms_Vs1Info = new();
        ms_Vs1Rank.Clear();
        ms_Vs1Result = new();
        ms_PVPVS1OtherInfo = null;
    }

    /// <summary>The outcome of the last match.</summary>
    public sealed class Vs1Result
    {
        public InGameWinType m_Vs1IsWin;
        public int m_AddScore;
        public int m_StreakPoint;
        public int m_Vs1PvpHonorPoint;
        public bool m_SeasoneEnd;
        public int m_Rank;
        public float m_RankPercent;
    }
}
