/*
 * Checks lookups that walk a ladder of rows or prices: the highest open betting, the cost of skill
 * points, a drone's running experience and the charge for an outpost sweep. Each test builds its
 * own small table, with misplaced, duplicate or foreign rows where these decide the result. A
 * missing price counts as 0 and does not fail.
 */
namespace Dronefall.Client.Tests;

public sealed class PriceLadderTests
{
    [Theory]
    [InlineData(9, 0)]
    [InlineData(10, 1)]
    [InlineData(25, 1)]
    [InlineData(30, 2)]
    public void TheHighestBettingIsTheLastOpenOneBeforeTheFirstClosed(int level, int betting)
    {
        var table = new zorTableStageBetting
        {
            m_StageBetting =
            [
                new() { m_Betting = 0, m_Limit_level = 1 },
                new() { m_Betting = 1, m_Limit_level = 10 },
                new() { m_Betting = 5, m_Limit_level = 30 },
                // Out of order: below 30 it is never reached, since the walk stops at the first closed row.
                new() { m_Betting = 2, m_Limit_level = 20 },
            ],
        };
        // The answer is the last open row and not the largest value: at level 30 all rows are open
        // and the result is 2, although an earlier row holds 5.
        Assert.Equal(betting, table.GetMaxBettingByLevel(level));
    }

    /// <summary>
    /// Having bought 3, the next two purchases are numbers 4 and 5. Number 4 has two rows, of which
    /// the later price 40 holds, and number 5 adds 7. Purchases without a row, such as 6 to 8 or
    /// number 1, cost nothing.
    /// </summary>
    [Theory]
    [InlineData(3, 2, 40 + 7)]
    [InlineData(3, 0, 0)]
    [InlineData(5, 3, 0)]
    [InlineData(0, 1, 0)]
    public void SkillPointsCostThePricesOfTheNextPurchasesAndTheLastRowOfACountWins(int bought, int count, int price)
    {
        var table = new zorTableSkillPoint
        {
            m_SkillPoint =
            [
                new() { m_Buy_count = 4, m_Price = 1 },
                new() { m_Buy_count = 4, m_Price = 40 },
                new() { m_Buy_count = 5, m_Price = 7 },
            ],
        };
        Assert.Equal(price, table.GetSkiilPointPriceByStartCountAndBuyCount(bought, count));
    }

    [Fact]
    public void ADronesRunningTotalAddsTheNeedsUpToItsLevel()
    {
        var table = new zorTableDroneExp
        {
            m_DroneExp =
            [
                new()
                {
                    m_Birth = 1,
                    m_Level = 1,
                    m_Need_exp = 0,
                },
                new()
                {
                    m_Birth = 2,
                    m_Level = 2,
                    m_Need_exp = 1000,
                },
                new()
                {
                    m_Birth = 1,
                    m_Level = 2,
                    m_Need_exp = 100,
                },
                new()
                {
                    m_Birth = 1,
                    m_Level = 3,
                    m_Need_exp = 200,
                },
            ],
        };
        // The sum is 0 + 100 for levels 1 and 2 of birth 1, plus the 50 already held. The 1000
        // belongs to birth 2, and the 200 to a level not yet reached.
        table.GetAccumulateLevelAndExp(1, 2, 50, out int total);
        Assert.Equal(150, total);
    }

    /// <summary>The first sweep is free, and a table that lists more prices than three charges none of the rest.</summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 100)]
    [InlineData(3, 300)]
    [InlineData(4, 0)]
    public void AnOutpostSweepCostsOneOfTheFirstThreePricesByTheSweepsMadeBefore(int made, int price)
    {
        Assert.Equal(price, OutpostRules.ChargeOf([100, 200, 300, 400], made));
        // A shorter list is allowed: with a single price, the counts 3 and 4 point past its end
        // and are charged 0.
        Assert.Equal(made == 1 ? 100 : 0, OutpostRules.ChargeOf([100], made));
    }
}
