/*
 * Pins what the clan battle screens compute without a server: two countdown texts, the ranking of
 * members, the history grouped by day and the rank label. The countdowns take the current time as
 * an argument, so each case fixes its own moment. Expected texts are built with Str from the same
 * text ids, which ties the tests to the chosen form and its numbers but not to a wording.
 */
using static Dronefall.Client.zorGlobalData;
using static Dronefall.Protocol.HttpResponse;

namespace Dronefall.Client.Tests;

/// <summary>What the clan battle's main screen works out itself: the season countdown, the member order, the log by day.</summary>
public class ClanBattleTests : MirrorTest
{
    [Fact]
    public void The_season_counts_down_to_the_end_of_the_month_in_days_then_hours_then_minutes()
    {
        // The day number counts the day under way: from 29 April 15:20 to the month's end is 1 day
        // 8:40, and the text gets 2, 8 and 40.
        Assert.Equal(
            Str(Texts.ArenaClosesIn) + Str(Texts.TimeLeftInDays, 2, 8, 40),
            zorGUILogic_ArenaClanMain.SeasonCountdown(new DateTime(2026, 4, 29, 15, 20, 0))
        );
        Assert.Equal(
            Str(Texts.MonthEndsIn, 2, 30),
            zorGUILogic_ArenaClanMain.SeasonCountdown(new DateTime(2026, 5, 31, 21, 30, 0))
        );
        Assert.Equal(
            Str(Texts.MinutesOnly, 30),
            zorGUILogic_ArenaClanMain.SeasonCountdown(new DateTime(2026, 5, 31, 22, 30, 0))
        );
    }

    [Fact]
    public void The_attack_window_counts_down_to_22_its_last_two_hours_show_no_hour_yet_one_hour_flat_keeps_it_open()
    {
        // Null stands for a closed window. The milliseconds are there for the cases that fall
        // between two whole seconds.
        string? At(int hour, int minute, int second, int ms = 0) =>
            zorGUILogic_ArenaClanList.AttackCountdown(new DateTime(2026, 4, 29, hour, minute, second, ms));
        Assert.Equal(Str(Texts.ShopVisitClock, 9, 58, 30), At(12, 1, 30));
        Assert.Equal(Str(Texts.ShopVisitClock, 2, 0, 1), At(19, 59, 59));
        // With 1:59:59 left the text carries only 59 and 59, because the clock form needs two
        // whole hours or exactly one with no minutes and seconds.
        Assert.Equal(Str(Texts.TimeMinutesSeconds, 59, 59), At(20, 0, 1));
        Assert.Equal(Str(Texts.TimeMinutesSeconds, 30, 0), At(20, 30, 0));
        Assert.Equal(Str(Texts.TimeSeconds, 30), At(20, 59, 30));
        // An hour left to the second shows the hour rather than closing the last hour of attacks.
        Assert.Equal(Str(Texts.ShopVisitClock, 1, 0, 0), At(20, 59, 59, 500));
        Assert.Equal(Str(Texts.ShopVisitClock, 1, 0, 0), At(21, 0, 0));
        Assert.Equal(Str(Texts.TimeMinutesSeconds, 59, 59), At(21, 0, 1));
        Assert.Equal(Str(Texts.TimeSeconds, 5), At(21, 59, 55));
        // Half a second is left, but no whole second, so the window already counts as closed.
        Assert.Null(At(21, 59, 59, 500));
        Assert.Null(At(22, 0, 0));
    }

    [Fact]
    public void Members_are_placed_by_booty_then_points()
    {
        List<ClanBattleContribution.Result> members =
        [
            new()
            {
                nickname = "A",
                flag = 2,
                score = 50,
            },
            new()
            {
                nickname = "B",
                flag = 3,
                score = 10,
            },
            new()
            {
                nickname = "C",
                flag = 2,
                score = 70,
            },
        ];
        // Sorts the list in place and numbers m_Rank from 1. B leads with flag 3 despite the
        // lowest score; C and A tie on flag 2, so 70 goes before 50.
        zorGUILogic_ArenaClanMain.SortContribution(members);
        Assert.Equal([("B", 1), ("C", 2), ("A", 3)], members.Select(member => (member.nickname, member.m_Rank)));
    }

    [Fact]
    public void The_log_groups_its_entries_by_day_the_latest_first()
    {
        var main = new zorGUILogic_ArenaClanMain();
        // The entries come unsorted and the two of day 3 stand apart, so grouping can't rely on
        // neighbours. The current day is taken from season_daily and needs no entry of its own.
        main.TakeHistory(
            new()
            {
                season_daily = 4,
                history_list =
                [
                    new() { index = 3, name = "a" },
                    new() { index = 1 },
                    new() { index = 3, name = "b" },
                    new() { index = 2 },
                ],
            }
        );
        Assert.Equal([3, 2, 1], main.m_HistoryMap.Keys);
        Assert.Equal(2, main.m_HistoryMap[3].Count);
        Assert.Equal(4, main.m_CurrentDaily);
    }

    [Theory]
    [InlineData(0, "-")]
    [InlineData(3, "3")]
    public void A_clan_without_a_place_shows_a_dash(int rank, string shown) =>
        Assert.Equal(Str(Texts.RaidRank, shown), zorGUILogic_ArenaClanMain.RankText(rank));
}
