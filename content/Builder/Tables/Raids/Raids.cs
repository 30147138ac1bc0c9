/*
 * Fills the tables for raids and clan raids: what stages are worth, and what the rankings award.
 * The point tables are derived from the stages in StagePlan, so a change to the raids there
 * changes the rows here. The award and reward tables come in pairs, both read from the same Podium
 * list, so that a reward row finds its award by id.
 */
namespace Dronefall.Builder;

/// <summary>The ranking points of each raid, by the place that a member's damage earns.</summary>
public sealed class RaidPoints : TableRecipe<zorTableRaidPoint>
{
    const int Places = 4;

    /// <summary>
    /// Crosses the nine Raid_Real stages with the four places, which makes 36 rows. A place is thus
    /// found by stage id and rank together.
    /// </summary>
    protected override zorTableRaidPoint Make() =>
        new()
        {
            m_RaidPoint =
            [
                .. from plan in StagePlan.Of(StageType.Raid_Real)
                from place in Balance.UpTo(Places)
                select new zorTableRaidPoint.RaidPoint
                {
                    // Points grow with the stage's number within its lair, not with its index.
                    // Number 3 gives 150 raid points, and 90, 60, 30 and 0 rank points for places
                    // 1 to 4: the last place earns nothing extra.
                    m_Stage_id = plan.Index,
                    m_Raid_point = 50 * plan.Number,
                    m_Raid_rank = place,
                    m_Raid_rank_point = 10 * plan.Number * (Places - place),
                },
            ],
        };
}

/// <summary>What opening, joining and clearing each clan raid costs and earns.</summary>
public sealed class ClanRaids : TableRecipe<zorTableClanRaid>
{
    /// <summary>
    /// Makes one row for each lair and division, nine in all. A division has four stages that would
    /// give identical rows, so only the one with number 1 is kept.
    /// </summary>
    protected override zorTableClanRaid Make() =>
        new()
        {
            m_ClanRaid =
            [
                .. from plan in StagePlan.All
                where plan.Type is StageType.ClanRaid_Desert or StageType.ClanRaid_Lava or StageType.ClanRaid_City
                where plan.Number == 1
                select new zorTableClanRaid.ClanRaid
                {
                    // The id here is the number of the stage type, not the index of a plan. The
                    // three divisions of a lair therefore share it, and m_Stage_type, which holds
                    // the division, tells them apart. Division 2 has 200 points, 600 for a clear
                    // and 20 for joining; the rate is 5,000 ten-thousandths, or half.
                    m_Stage_id = (int)plan.Type,
                    m_Stage_type = plan.Division,
                    m_Point = 100 * plan.Division,
                    m_Stage_clear_point = 300 * plan.Division,
                    m_Stage_clear_point_rate = Balance.Whole / 2,
                    m_Join_point = 10 * plan.Division,
                },
            ],
        };
}

/// <summary>The awards of the raid ranking.</summary>
public sealed class RaidAwards : TableRecipe<zorTableRaidAward>
{
    protected override zorTableRaidAward Make() =>
        new() { m_RaidAward = [.. Podium.Raids.Select(placing => placing.As<zorTableRaidAward.RaidAward>())] };
}

/// <summary>What the awards of the raid ranking pay.</summary>
public sealed class RaidRewards : TableRecipe<zorTableRaidReward>
{
    /// <summary>
    /// SelectMany flattens what the placings pay into one list, so an award may take up several
    /// rows or none.
    /// </summary>
    protected override zorTableRaidReward Make() =>
        new() { m_RaidReward = [.. Podium.Raids.SelectMany(placing => placing.Paid<zorTableRaidReward.RaidReward>())] };
}

/// <summary>The awards of clan raids.</summary>
public sealed class ClanRaidAwards : TableRecipe<zorTableClanRaidAward>
{
    /// <summary>
    /// Copies the placing field by field, with its type as a plain number. The id must stay that of
    /// the placing, since the reward rows repeat it.
    /// </summary>
    protected override zorTableClanRaidAward Make() =>
        new()
        {
            m_ClanRaidAward =
            [
                .. Podium.ClanRaids.Select(placing => new zorTableClanRaidAward.ClanRaidAward
                {
                    m_Award_id = placing.Id,
                    m_League_type = placing.League,
                    m_Award_type = (int)placing.Type,
                    m_Min = placing.Min,
                    m_Max = placing.Max,
                }),
            ],
        };
}

/// <summary>What the awards of clan raids pay.</summary>
public sealed class ClanRaidRewards : TableRecipe<zorTableClanRaidReward>
{
    /// <summary>
    /// Writes one row per prize: a placing with three prizes gives three rows with the same award
    /// id, and one without prizes gives no row.
    /// </summary>
    protected override zorTableClanRaidReward Make() =>
        new()
        {
            m_ClanRaidReward =
            [
                .. Podium.ClanRaids.SelectMany(placing =>
                    placing.Prizes.Select(prize => new zorTableClanRaidReward.ClanRaidReward
                    {
                        m_Award_id = placing.Id,
                        m_Item_type = (int)prize.Type,
                        m_Item_type_id = prize.Id,
                        m_Amount = prize.Amount,
                    })
                ),
            ],
        };
}
