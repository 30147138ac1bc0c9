/*
 * Checks the conversions between experience and levels for equipment, characters and drones, along
 * with the laboratory's point limit. Two kinds of input occur: a running total since level 1, and
 * a current level with the experience held towards the next. The curve rows store the need of a
 * single level, so totals are sums over rows. Most cases sit on either side of a threshold or at a
 * cap, where the curves differ in what they do with the surplus.
 */
using static Dronefall.Client.zorGameDefines;

namespace Dronefall.Client.Tests;

public sealed class ExperienceTests
{
    const EquipGroupType Weapon = EquipGroupType.Weapon;

    /// <summary>
    /// The base cap of 4 lies below the six levels of the curve, so a limit break has rows to open
    /// up.
    /// </summary>
    static readonly zorTableItemOffer Offers = new()
    {
        m_ItemOffer =
        [
            new()
            {
                m_Item_group = Weapon,
                m_Item_grade = EquipGrade.C,
                m_Max_level = 4,
            },
        ],
    };

    /// <summary>
    /// The needs of levels 1 to 6 are 0, 100, 200, 300, 400 and 500, so the levels begin at totals
    /// of 0, 100, 300, 600, 1000 and 1500. The second column runs at half of that and serves the
    /// transcend test.
    /// </summary>
    static readonly zorTableItemLevel ItemLevels = new()
    {
        m_ItemLevel =
        [
            .. Enumerable
                .Range(0, 6)
                .Select(i => new zorTableItemLevel.ItemLevel
                {
                    m_Item_level = i + 1,
                    m_Grade3 = 100 * i,
                    m_Beyond_option1 = 50 * i,
                }),
        ],
    };

    static readonly zorTableCharacterExp CharacterLevels = new()
    {
        m_CharacterExp =
        [
            .. Enumerable
                .Range(1, 50)
                .Select(level => new zorTableCharacterExp.CharacterExp
                {
                    m_Level = level,
                    m_Need_exp = level == 1 ? 0 : 100,
                }),
        ],
    };

    [Theory]
    [InlineData(99, 0, 1, 0)]
    [InlineData(100, 0, 2, 100)]
    [InlineData(599, 0, 3, 300)]
    [InlineData(9999, 0, 4, 600)]
    [InlineData(9999, 2, 6, 1500)]
    public void EquipmentLevelsStopAtTheCapPlusTheLimitBreak(int total, int limitBreak, int level, int levelBegins)
    {
        Assert.Equal(level, ItemLevels.GetLevelByTotalExp(Weapon, EquipGrade.C, total, limitBreak, Offers));
        Assert.Equal(levelBegins, ItemLevels.GetAccumulationExp(Weapon, EquipGrade.C, level, limitBreak, Offers));
        // One level past the cap gives 0 rather than a total. With no limit break that is level 5,
        // which does have a row, so the cap decides and not the end of the table.
        Assert.Equal(0, ItemLevels.GetAccumulationExp(Weapon, EquipGrade.C, 5 + limitBreak, limitBreak, Offers));
    }

    /// <summary>
    /// Level 2 begins at 50 and level 3 at 50 + 100 = 150. The curve goes on to level 6, so only
    /// the cap of 3 holds 9999 back. A negative total still gives level 1.
    /// </summary>
    [Theory]
    [InlineData(-1, 1)]
    [InlineData(49, 1)]
    [InlineData(50, 2)]
    [InlineData(9999, 3)]
    public void TranscendLevelsStopAtTheCommonCap(int total, int expected)
    {
        ItemLevels.GetLevelExpAndPointByAccExp(1, total, out int level, new zorTableCommon { m_BeyondMaxLevel = 3 });
        Assert.Equal(expected, level);
    }

    /// <summary>
    /// Reaching level 50 drops the surplus: 150 at level 49 pays 100 and the other 50 is lost. A
    /// character already at 50 keeps its 150 untouched.
    /// </summary>
    [Theory]
    [InlineData(1, 199, 2, 99)]
    [InlineData(1, 200, 3, 0)]
    [InlineData(49, 99, 49, 99)]
    [InlineData(49, 150, 50, 0)]
    [InlineData(50, 150, 50, 150)]
    public void ACharacterLevelsUpUntilTheCap(int level, int exp, int newLevel, int remaining)
    {
        CharacterLevels.GetLevelAndExpByLevelUp(level, exp, out int reached, out int left);
        Assert.Equal((newLevel, remaining), (reached, left));
    }

    /// <summary>
    /// The end of the bar is the total at which the next level begins, 100 × level on this curve.
    /// At level 50 there is no next level, so both the level before and the bar's end are 0. A
    /// negative total counts as level 1.
    /// </summary>
    [Theory]
    [InlineData(-5, 1, 1, 100)]
    [InlineData(100, 2, 2, 200)]
    [InlineData(4899, 49, 49, 4900)]
    [InlineData(4900, 50, 0, 0)]
    public void ACharactersTotalGivesItsLevelAndTheEndOfItsBar(int total, int level, int beforeLevel, int barEnd)
    {
        Assert.Equal(level, CharacterLevels.GetLevelByExp(total));
        Assert.Equal(beforeLevel, CharacterLevels.GetBeforeLevelByExp(total));
        Assert.Equal(barEnd, CharacterLevels.GetCharacterExpByLevel(level));
    }

    /// <summary>
    /// The limit is one more than the points of the last row before the first bonus: 5 + 1 = 6.
    /// With the bonus in the first row nothing precedes it, giving 0 + 1 = 1. Without a bonus the
    /// last row counts.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 0, 500 }, 6)]
    [InlineData(new[] { 500, 0 }, 1)]
    [InlineData(new[] { 0, 0 }, 6)]
    public void TheLaboratorysPointLimitComesBeforeItsFirstBonus(int[] bonuses, int limit)
    {
        // Zip stops at the shorter list, so two bonuses make two rows, with points 3 and 5.
        var table = new zorTableLapPoint
        {
            m_LapPoint =
            [
                .. bonuses.Zip(
                    [3, 5, 9],
                    (bonus, points) => new zorTableLapPoint.LapPoint { m_Bouns_rate = bonus, m_Point = points }
                ),
            ],
        };
        Assert.Equal(limit, table.GetLimitPointByGroup(LabGroupType.None));
    }

    /// <summary>
    /// The curve ends at level 3, well below the top level of 50 that the test passes in.
    /// </summary>
    static readonly zorTableDroneExp DroneLevels = new()
    {
        m_DroneExp =
        [
            new() { m_Birth = 1, m_Level = 1 },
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

    /// <summary>
    /// From level 1, 300 pays 100 and 200 and rests at level 3 with nothing left. Another 100 at
    /// level 3 finds no row for level 4, and the drone goes to the top level 50, even past its
    /// character's level 10. At the character's level the experience becomes 0: 50 + 100 pays for
    /// level 2 and the remaining 50 is dropped.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 150, 10, 2, 50)]
    [InlineData(1, 0, 99, 10, 1, 99)]
    [InlineData(1, 0, 300, 10, 3, 0)]
    [InlineData(1, 0, 300, 3, 3, 0)]
    [InlineData(1, 50, 100, 2, 2, 0)]
    [InlineData(5, 40, 100, 5, 5, 0)]
    [InlineData(3, 0, 100, 10, 50, 0)]
    public void A_drone_grows_up_to_its_character_and_stands_at_the_top_past_its_curve(
        int level,
        int exp,
        int gained,
        int characterLevel,
        int expectedLevel,
        int expectedExp
    )
    {
        var drone = new Protocol.HttpResponse.DroneList.Result { level = level, exp = exp };

        var after = DroneRules.AfterExp(
            DroneLevels,
            new zorTableDrone.Drone { m_Birth = 1 },
            drone,
            gained,
            characterLevel,
            topLevel: 50
        );

        Assert.Equal((expectedLevel, expectedExp), after);
    }
}
