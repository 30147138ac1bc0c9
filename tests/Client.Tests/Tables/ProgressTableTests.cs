/*
 * Checks level lookups on the drone, ship and clan curves, then the row choices made by mission,
 * VIP, league and raid award tables. The curve tests share two static tables built from one
 * formula, so that the same totals must give the same levels. The other tests build their own
 * tables, often out of order or with ties, because the choice between rows is what they pin down.
 * Results for input outside a table vary by lookup: null, 0, the last row or a fixed level.
 */
using static Dronefall.Client.zorGameDefines;

namespace Dronefall.Client.Tests;

/// <summary>The level curves of drones, ships and clans, and the ladders of missions, shops and rankings.</summary>
public class ProgressTableTests
{
    /// <summary>
    /// Level n needs (n − 1) × 100 more than the level before, so levels 2, 3 and 4 begin at totals
    /// of 100, 300 and 600.
    /// </summary>
    static IEnumerable<(int Level, int Need)> Curve(int levels) =>
        Enumerable.Range(1, levels).Select(level => (level, (level - 1) * 100));

    /// <summary>
    /// The rows run to level 52 on purpose, two past the level where drones stop, so that the cap
    /// and the end of the table can be told apart.
    /// </summary>
    static readonly zorTableDroneExp DroneExp = new()
    {
        m_DroneExp =
        [
            .. Curve(52)
                .Select(step => new zorTableDroneExp.DroneExp
                {
                    m_Birth = 2,
                    m_Level = step.Level,
                    m_Need_exp = step.Need,
                }),
        ],
    };
    /// <summary>
    /// Only the column that the lookups read for grade D is filled, so these tests work with that
    /// grade alone.
    /// </summary>
    static readonly zorTableShipExp ShipExp = new()
    {
        m_ShipExp =
        [
            .. Curve(10).Select(step => new zorTableShipExp.ShipExp { m_Level = step.Level, m_Need_exp_2 = step.Need }),
        ],
    };

    [Theory]
    [InlineData(0, 1)]
    [InlineData(99, 1)]
    [InlineData(100, 2)]
    [InlineData(299, 2)]
    [InlineData(300, 3)]
    public void Total_experience_gives_the_same_level_on_every_curve(int total, int level)
    {
        var clans = new zorTableClanExp
        {
            m_ClanExp =
            [
                .. Curve(10)
                    .Select(step => new zorTableClanExp.ClanExp { m_Level = step.Level, m_Need_exp = step.Need }),
            ],
        };
        Assert.Equal(level, DroneExp.GetLevelByBirthAndExp(2, total));
        Assert.Equal(level, ShipExp.GetLevelByExp(ShipGrade.D, total));
        Assert.Equal(level, clans.GetClanLevelByAccExp(total));
    }

    [Fact]
    public void Curves_end_at_their_own_caps()
    {
        // Rows for 51 and 52 exist and the experience would pay for them, yet the drone stops at
        // 50 and the surplus is dropped.
        DroneExp.GetLevelAndExpByLevelUp(2, 49, 99_999, out var level, out var left);
        Assert.Equal((50, 0), (level, left));
        ShipExp.GetLevelAndExpByLevelUp(ShipGrade.D, 9, 99_999, out level, out left);
        Assert.Equal((10, 0), (level, left));
        // Level 11 has no row; the answer 900 equals the need of level 10, the last one.
        Assert.Equal(900, ShipExp.GetShipExpByGradeandLevel(ShipGrade.D, 11));
        // For level 2 the answer 300 equals 100 + 200, the needs of levels 2 and 3. Levels outside
        // the curve give 0, unlike the ship lookup above.
        Assert.Equal([0, 300, 0], new[] { -1, 2, 52 }.Select(from => DroneExp.GetDroneExpByBirthAndLevel(2, from)));
    }

    [Fact]
    public void A_clan_below_its_first_level_is_level_one_and_beyond_the_table_the_highest()
    {
        var table = new zorTableClanExp { m_ClanExp = [new() { m_Level = 1, m_Need_exp = 50 }] };
        // The table holds level 1 only, so the 10 for a total of 51 cannot come from a row: it is
        // a fixed highest level.
        Assert.Equal((1, 10), (table.GetClanLevelByAccExp(49), table.GetClanLevelByAccExp(51)));
    }

    [Fact]
    public void Attendance_days_follow_the_ids_and_not_the_table()
    {
        int[] ids = [105, 101, 103];
        var table = new zorTableMission
        {
            m_Mission =
            [
                new() { m_Id = 1 },
                .. ids.Select(id => new zorTableMission.Mission
                {
                    m_Id = id,
                    m_View_type = MissionViewType.Attendance,
                }),
            ],
        };
        // A day is the place of the id among the sorted attendance ids: 101, 103, 105 are days 1,
        // 2, 3. Id 1 is a mission of another kind and gives 0, and it does not shift the others.
        Assert.Equal([3, 1, 2, 0], ids.Append(1).Select(table.GetDayInDailyMission));
    }

    [Theory]
    [InlineData(new int[0], 0)]
    [InlineData(new[] { 30, 10, 20 }, 10)]
    [InlineData(new[] { 30, 0, 20 }, 20)]
    public void The_accumulate_tab_is_named_by_its_smallest_id_with_0_for_none(int[] ids, int group)
    {
        // The row with id 1 is smaller than the ids under test except 0, so it would win if
        // missions of other kinds were not left out. An id of 0 is not taken as the smallest.
        var table = new zorTableMission
        {
            m_Mission =
            [
                new() { m_Id = 1 },
                .. ids.Select(id => new zorTableMission.Mission
                {
                    m_Id = id,
                    m_View_type = MissionViewType.Accumulate,
                }),
            ],
        };
        Assert.Equal(group, table.GetMissionAccumulateGroupID());
    }

    /// <summary>
    /// A rank holds from its own points up to just below the next, so 299 is still rank 2. The next
    /// points are 0 both at the top rank and for negative points, where no rank is found; a caller
    /// cannot tell these two apart by that number.
    /// </summary>
    [Theory]
    [InlineData(-1, null, 0)]
    [InlineData(100, 2, 300)]
    [InlineData(299, 2, 300)]
    [InlineData(300, 3, 0)]
    public void Vip_ranks_do_not_depend_on_table_order_and_sort_it(int points, int? rank, int next)
    {
        var table = new zorTableShopViprank
        {
            m_ShopViprank =
            [
                new() { m_Index = 3, m_Point = 300 },
                new() { m_Index = 1 },
                new() { m_Index = 2, m_Point = 100 },
            ],
        };
        Assert.Equal(
            (rank, next),
            (table.GetShopViprankByPoint(points)?.m_Index, table.GetNextViprankPointByPoint(points))
        );
        // A missing rank is passed as 0, which must not count as the highest.
        Assert.Equal(rank == 3, table.IsMaxRank(rank ?? 0));
        // The lookups by points leave the table's own list in order of points.
        Assert.Equal([1, 2, 3], table.m_ShopViprank.Select(row => row.m_Index));
    }

    [Fact]
    public void Of_two_vip_ranks_at_the_same_points_the_later_row_holds()
    {
        var table = new zorTableShopViprank
        {
            m_ShopViprank = [new() { m_Index = 4, m_Point = 100 }, new() { m_Index = 5, m_Point = 100 }],
        };
        Assert.Equal(5, table.GetShopViprankByPoint(150)?.m_Index);
    }

    /// <summary>
    /// A score of 250 lies above both Bronze ranges and falls back to class 2. The fallback stays
    /// within the league: Gold has no rows, so the result is null.
    /// </summary>
    [Theory]
    [InlineData(PvpLeagueType.Bronze, 50, 1)]
    [InlineData(PvpLeagueType.Bronze, 250, 2)]
    [InlineData(PvpLeagueType.Gold, 250, null)]
    public void A_score_outside_its_league_gets_the_league_s_last_class(PvpLeagueType league, int score, int? expected)
    {
        var table = new zorTablePvpClass
        {
            m_PvpClass =
            [
                new()
                {
                    m_Class_id = 1,
                    m_League_type = PvpLeagueType.Bronze,
                    m_Max = 99,
                },
                new()
                {
                    m_Class_id = 2,
                    m_League_type = PvpLeagueType.Bronze,
                    m_Min = 100,
                    m_Max = 199,
                },
            ],
        };
        Assert.Equal(expected, table.GetPvpClassByLeagueTypeAndScore(league, score)?.m_Class_id);
    }

    [Fact]
    public void Among_equal_clan_raid_awards_the_later_wins()
    {
        // The award ids show the position: 10 and 12 tie at the minimum of 1, and 13 and 14 at 9.
        List<zorTableClanRaidAward.ClanRaidAward> awards =
        [
            .. new[] { 1, 4, 1, 9, 9 }.Select(
                (min, at) => new zorTableClanRaidAward.ClanRaidAward { m_Min = min, m_Award_id = 10 + at }
            ),
        ];
        // The table stays empty because both lookups work on the list passed to them.
        var table = new zorTableClanRaidAward();
        Assert.Equal(
            (12, 14),
            (table.GetClanRaidMinRewardByCRList(awards), table.GetClanRaidMaxRewardByCRList(awards))
        );
    }
}
