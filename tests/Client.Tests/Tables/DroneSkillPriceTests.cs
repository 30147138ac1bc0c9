namespace Dronefall.Client.Tests;

public sealed class DroneSkillPriceTests
{
    const int Curve = 7;

    /// <summary>Levels 2 to 5 of one curve, level 4 missing.</summary>
    static readonly zorTableSkillLevel Prices = new()
    {
        m_SkillLevel =
        [
            new()
            {
                m_Level_type = Curve,
                m_Skill_level = 2,
                m_Gold = 100,
            },
            new()
            {
                m_Level_type = Curve,
                m_Skill_level = 3,
                m_Gold = 200,
            },
            new()
            {
                m_Level_type = Curve,
                m_Skill_level = 5,
                m_Gold = 400,
            },
        ],
    };

    static readonly zorTableSkillDes.SkillDes Skill = new() { m_Level_type = Curve };

    [Theory]
    // A level without a price row is passed over and not counted.
    [InlineData(1, 5, 10_000, 3, 700, 100)]
    [InlineData(1, 5, 300, 2, 300, 100)]
    // Not one level affordable: the run costs what the next level costs, so its button meets the shortage question.
    [InlineData(1, 5, 99, 0, 100, 100)]
    // No account record sets no limit.
    [InlineData(1, 5, null, 3, 700, 100)]
    // The next level lacks a row: the run starts past it, and one level has no price.
    [InlineData(3, 5, 10_000, 1, 400, null)]
    [InlineData(3, 5, 10, 0, 0, null)]
    // At the drone's level nothing is left.
    [InlineData(5, 5, 10_000, 0, 0, null)]
    public void The_skill_page_offers_what_the_gold_buys_up_to_the_drone_level(
        int level,
        int droneLevel,
        int? gold,
        int expectedLevels,
        int expectedPrice,
        int? expectedOneLevel
    )
    {
        var (affordable, oneLevel) = DroneRules.SkillUpPrices(Prices, Skill, level, droneLevel, gold);

        Assert.Equal((expectedLevels, expectedPrice), affordable);
        Assert.Equal(expectedOneLevel, oneLevel);
    }
}
