using static Dronefall.Client.zorGameDefines;

namespace Dronefall.Client.Tests;

/// <summary>The arena's own standing: the points to the next league and the countdown to the weekly close.</summary>
public class ArenaStandingTests : WorldTest
{
    /// <summary>One class a league, each 200 points wide from Bronze at 0.</summary>
    static readonly zorTablePvpClass Classes = new()
    {
        m_PvpClass =
        [
            .. Enumerable
                .Range(1, 5)
                .Select(league => new zorTablePvpClass.PvpClass
                {
                    m_Class_id = league,
                    m_League_type = (PvpLeagueType)league,
                    m_Min = (league - 1) * 200,
                    m_Max = league * 200 - 1,
                }),
        ],
    };

    [Theory]
    [InlineData(PvpLeagueType.Bronze, 150, 50)]
    [InlineData(PvpLeagueType.Gold, 401, 199)]
    public void The_next_league_names_the_points_it_still_needs(PvpLeagueType league, int score, int need) =>
        Assert.Equal(
            zorGlobalData.Str(Texts.PointsOf, need),
            zorGUILogic_ArenaMain.RemainingPoints(Classes, league, score)
        );

    [Theory]
    [InlineData(PvpLeagueType.Dia, 900)]
    // A score already past the next league's lowest needs nothing more.
    [InlineData(PvpLeagueType.Bronze, 250)]
    public void Diamond_and_a_score_past_the_next_league_need_nothing_more(PvpLeagueType league, int score) =>
        Assert.Equal("-", zorGUILogic_ArenaMain.RemainingPoints(Classes, league, score));

    [Theory]
    // On the close day itself the season runs a whole week more.
    [InlineData("2026-12-28 10:00", DayOfWeek.Monday, "2027-01-04")]
    [InlineData("2026-12-27 23:00", DayOfWeek.Monday, "2026-12-28")]
    [InlineData("2026-12-30 08:00", DayOfWeek.Monday, "2027-01-04")]
    public void The_season_closes_at_midnight_of_the_next_close_day(string now, DayOfWeek day, string close) =>
        Assert.Equal(DateTime.Parse(close), zorGUILogic_ArenaMain.CloseTime(DateTime.Parse(now), day));

    [Theory]
    [InlineData(26, 30, "DaysHoursLeft")]
    [InlineData(2, 0, "ArenaHoursMinutes")]
    [InlineData(1, 59, "TimeMinutes")]
    public void The_countdown_shows_minutes_alone_under_two_hours(int hours, int minutes, string text)
    {
        var span = new TimeSpan(hours, minutes, 0);
        var number = (int)typeof(Texts).GetField(text)!.GetValue(null)!;
        var values = text switch
        {
            "DaysHoursLeft" => new object[] { span.Days, span.Hours },
            "ArenaHoursMinutes" => [span.Hours, span.Minutes],
            _ => [span.Minutes],
        };

        Assert.Equal(
            zorGlobalData.Str(Texts.ArenaClosesIn) + " " + zorGlobalData.Str(number, values),
            zorGUILogic_ArenaMain.CloseCountdown(span)
        );
    }
}
