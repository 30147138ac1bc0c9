namespace Dronefall.Client;

/// <summary>Scores and payouts of the PVP modes.</summary>
public static class PvpRules
{
    /// <summary>The duels of a betting run.</summary>
    public const int BettingRounds = 10;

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
