using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

/// <summary>What the dig boosts bought for the supply base add to the character, and how the panels show it.</summary>
public static class SupplyBoosts
{
    /// <summary>
    /// The gear score that some copies of a boost add to the character's attack, defence or HP. The stat is made a
    /// float before it is multiplied: a whole-number product of a large HP and many copies would wrap negative.
    /// </summary>
    public static float GearScoreOf(zorTableRemainsShop.RemainsShop boost, int copies, int[] stats) =>
        HeadlineStats.Order.IndexOf(boost.m_Stat_type) is >= 0 and var stat
            ? (float)stats[stat]
                * (boost.m_Buff_value * copies)
                / Bonus.RateUnit
                * zorTableCommon.Instance.GetGearScoreValue(boost.m_Stat_type)
            : 0;

    /// <summary>The gear score that every boost bought adds.</summary>
    public static float GearScoreBonus(IEnumerable<HttpResponse.PlaySupplyList.Buff>? bought)
    {
        var stats = new int[HeadlineStats.Order.Length];
        GetStat(ref stats);
        var sum = 0f;
        foreach (var entry in bought ?? [])
            if (zorTableRemainsShop.Instance.GetRemainsShopByIndex(entry.index) is { } boost)
                sum += GearScoreOf(boost, entry.count, stats);
        return sum;
    }

    /// <summary>What the copies of a boost add, as "+ 15%".</summary>
    public static string Gain(zorTableRemainsShop.RemainsShop boost, int copies) =>
        GetSignString(boost.m_Buff_value * copies, boost.m_Stat_type, signType: 2);

    public static bool IsHeadlineStat(OptionType stat) => HeadlineStats.Order.Contains(stat);
}
