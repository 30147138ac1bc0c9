/*
 * Checks lookups in three stage reward tables that are built in memory and asked directly, with no
 * manager or bundle. The cases pin down which row wins when several share a key, how a rate picks
 * a column, and what a key without rows gives.
 */
namespace Dronefall.Client.Tests;

public sealed class StageRewardTableTests
{
    /// <summary>
    /// Both rows belong to division 1, so a result of 99 would show that the earlier row had been
    /// used.
    /// </summary>
    static readonly zorTableStageNovaRate Rates = new()
    {
        m_StageNovaRate =
        [
            new() { m_Stage_division = 1, m_Arrange_1 = 99 },
            new()
            {
                m_Stage_division = 1,
                m_Arrange_1 = 1,
                m_Arrange_2 = 2,
                m_Arrange_3 = 3,
                m_Arrange_4 = 4,
                m_Arrange_5 = 5,
            },
        ],
    };

    /// <summary>
    /// The bands are ten wide and open at both ends: anything below 10 gives the first value, 29
    /// lies in 20 to 29 and gives the third, and 40 or more gives the fifth. A division without
    /// rows gives 0.
    /// </summary>
    [Theory]
    [InlineData(1, -15, 1)]
    [InlineData(1, 9, 1)]
    [InlineData(1, 10, 2)]
    [InlineData(1, 29, 3)]
    [InlineData(1, 39, 4)]
    [InlineData(1, 40, 5)]
    [InlineData(1, 400, 5)]
    [InlineData(2, 10, 0)]
    public void ANovaRateFallsInABandOfTheLastRowOfItsDivision(int division, int rate, int value) =>
        Assert.Equal(value, Rates.GetNovaRateByDivisionAndRate(division, rate));

    [Fact]
    public void AWaveTakesItsDronesFromTheFirstRowAndItsMaterialsFromTheLast()
    {
        var table = new zorTableStageRewardAunit
        {
            m_StageRewardAunit =
            [
                new()
                {
                    m_Stage_id = 5,
                    m_Wave = 1,
                    m_Drone_reward = [1],
                    m_Material_reward = [10],
                },
                new()
                {
                    m_Stage_id = 5,
                    m_Wave = 1,
                    m_Drone_reward = [2],
                    m_Material_reward = [20],
                },
            ],
        };

        Assert.Equal([1], table.GetDroneRewardListByStageWave(5, 1));
        Assert.Equal([20], table.GetMaterialRewardListByStageWave(5, 1));
        Assert.Empty(table.GetMaterialRewardListByStageWave(5, 2));
    }

    [Fact]
    public void AnActsStarCountsAreDistinctAndAscending()
    {
        var table = new zorTableStageRewardStar
        {
            m_StageRewardStar =
            [
                new() { m_Division = 1, m_Star_count = 30 },
                new() { m_Division = 2, m_Star_count = 5 },
                new() { m_Division = 1, m_Star_count = 10 },
                new() { m_Division = 1, m_Star_count = 30 },
            ],
        };

        // Division 1 lists 30, 10 and 30, which becomes 10 and 30; the 5 belongs to division 2.
        Assert.Equal([10, 30], table.GetStarCountListByAct(1));
    }
}
