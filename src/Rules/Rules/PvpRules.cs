namespace Dronefall.Client;

/// <summary>Scores and payouts of the PVP modes.</summary>
public static class PvpRules
{
    /// <summary>The duels of a betting run.</summary>
    public const int BettingRounds = 10;

    /// <summary>The first weekly season of the arena and of duels ends at the first close after this day.</summary>
    static readonly DateTime FirstSeasonDay = new(2025, 1, 1);

    /// <summary>The end of a weekly season: 00:00 of the next close day strictly after today.</summary>
    public static DateTime WeeklyClose(DateTime now, DayOfWeek closeDay)
    {
        var days = (int)closeDay - (int)now.DayOfWeek;
        if (days <= 0)
            days += 7;
        return now.Date.AddDays(days);
    }

    /// <summary>The number of the weekly season under way, counted from 1.</summary>
    public static int WeeklySeason(DateTime now, DayOfWeek closeDay) =>
        Math.Max(1, (WeeklyClose(now, closeDay) - WeeklyClose(FirstSeasonDay, closeDay)).Days / 7 + 1);

    /// <summary>
    /// The award of a place in a season's ranking: a band of places before a band of shares, each in table order.
    /// </summary>
    public static T? SeasonAward<T>(IEnumerable<T> awards, int place, int percent)
        where T : IAward
    {
        var rows = awards.ToList();
        return rows.Find(award =>
                award.m_Award_type == AwardType.Ranking && award.m_Min <= place && place <= award.m_Max
            )
            ?? rows.Find(award =>
                award.m_Award_type == AwardType.Ratio && award.m_Min <= percent && percent <= award.m_Max
            );
    }

    /// <summary>What beating a member of that position earns in a clan battle.</summary>
    public static int ClanBattleScore(ClanPositionType beaten) =>
        beaten switch
        {
            ClanPositionType.Boss => 10,
            ClanPositionType.Manager => 8,
            ClanPositionType.Elite => 5,
            ClanPositionType.Normal => 3,
            _ => 0,
        };

    /// <summary>The payout of the betting slots 1 to <paramref name="lastSlot"/>; null if one of them has no row.</summary>
    /// <param name="betOnWin">The chosen slots: true for a bet on a win.</param>
    public static int? BettingPayout(
        zorTableVS1Betting table,
        IReadOnlyDictionary<int, bool> betOnWin,
        int stake,
        int lastSlot
    )
    {
        var payout = 0f;
        for (var slot = 1; slot <= lastSlot; slot++)
        {
            if (table.GetPvpBettingByID(slot) is not { } odds)
                return null;
            if (betOnWin.TryGetValue(slot, out var win))
                payout += stake * ((win ? odds.m_Win : odds.m_Lose) / Bonus.RateUnit);
        }
        return (int)payout;
    }

    /// <summary>A tenth of a win's score for each earlier win of the streak, up to the whole.</summary>
    public static int StreakBonus(zorTableCommon common, int streak) =>
        streak < 1 ? 0 : (int)MathF.Min((streak - 1) * 0.1f * common.m_PVPVS1WinScore, common.m_PVPVS1WinScore);
}
