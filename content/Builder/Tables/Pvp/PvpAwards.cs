/*
 * Writes the placings of the drone arena, duels and clan wars, each as a pair of tables. The award
 * table has one row for each placing, made by As, and the reward table one for each prize, made by
 * Paid. Both carry the placing's id, which joins them, so the two recipes of a pair must read the
 * same Podium property.
 */
namespace Dronefall.Builder;

/// <summary>The awards of the drone arena.</summary>
public sealed class DroneArenaAwards : TableRecipe<zorTablePvpAward>
{
    protected override zorTablePvpAward Make() =>
        new() { m_PvpAward = [.. Podium.DroneArena.Select(placing => placing.As<zorTablePvpAward.PvpAward>())] };
}

/// <summary>What the awards of the drone arena pay.</summary>
public sealed class DroneArenaRewards : TableRecipe<zorTablePvpReward>
{
    /// <summary>
    /// A placing with two prizes yields two rows under one award id.
    /// </summary>
    protected override zorTablePvpReward Make() =>
        new()
        {
            m_PvpReward = [.. Podium.DroneArena.SelectMany(placing => placing.Paid<zorTablePvpReward.PvpReward>())],
        };
}

/// <summary>The awards of duels.</summary>
public sealed class DuelAwards : TableRecipe<zorTablePvpVs1Award>
{
    /// <summary>
    /// Six bands of one league, with ids 101 to 106.
    /// </summary>
    protected override zorTablePvpVs1Award Make() =>
        new() { m_PvpVs1Award = [.. Podium.Duels.Select(placing => placing.As<zorTablePvpVs1Award.PvpVs1Award>())] };
}

/// <summary>What the awards of duels pay.</summary>
public sealed class DuelRewards : TableRecipe<zorTablePvpVs1Reward>
{
    protected override zorTablePvpVs1Reward Make() =>
        new()
        {
            m_PvpVs1Reward = [.. Podium.Duels.SelectMany(placing => placing.Paid<zorTablePvpVs1Reward.PvpVs1Reward>())],
        };
}

/// <summary>The awards of clan wars.</summary>
public sealed class ClanWarAwards : TableRecipe<zorTablePvpClanAward>
{
    /// <summary>
    /// Holds the season's bands, 101 to 106, and the battle days, 201 to 203.
    /// </summary>
    protected override zorTablePvpClanAward Make() =>
        new()
        {
            m_PvpClanAward = [.. Podium.ClanWars.Select(placing => placing.As<zorTablePvpClanAward.PvpClanAward>())],
        };
}

/// <summary>What the awards of clan wars pay.</summary>
public sealed class ClanWarRewards : TableRecipe<zorTablePvpClanReward>
{
    /// <summary>
    /// Nine placings with two prizes each make 18 rows.
    /// </summary>
    protected override zorTablePvpClanReward Make() =>
        new()
        {
            m_PvpClanReward =
            [
                .. Podium.ClanWars.SelectMany(placing => placing.Paid<zorTablePvpClanReward.PvpClanReward>()),
            ],
        };
}
