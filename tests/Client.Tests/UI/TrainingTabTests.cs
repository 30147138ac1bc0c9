/*
 * Checks the text and the closed flag of an event tab for end times at set distances from the
 * server's present time. EndOf reads the end from the written date, and EventTimeLeft turns it
 * into a text.
 */
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client.Tests;

/// <summary>An event tab of the training screen counts down to the event's end in the server's time.</summary>
public sealed class TrainingTabTests : MirrorTest
{
    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    [InlineData(-9)]
    public void An_event_tab_counts_days_hours_minutes_seconds_then_says_it_has_closed(int gapHours)
    {
        // The end times are shifted by the same gap as the server clock, so each gap must give the
        // same texts.
        ms_ServerTimeGap = TimeSpan.FromHours(gapHours);
        var serverNow = Noon.AddHours(gapHours);
        string Closing(int text, int value) => $"{Str(Texts.Closing)} {Str(text, value)}";

        // Only the largest whole unit is shown: 50 hours read as 2 days, 200 minutes as 3 hours
        // and 90 seconds as 1 minute. One second past the end leaves the bare closing text and
        // sets the flag.
        Assert.Equal((Closing(Texts.PackageDaysLeft, 2), false), Left(TimeSpan.FromHours(50)));
        Assert.Equal((Closing(Texts.PackageHoursLeft, 3), false), Left(TimeSpan.FromMinutes(200)));
        Assert.Equal((Closing(Texts.MinutesOnly, 1), false), Left(TimeSpan.FromSeconds(90)));
        Assert.Equal((Closing(Texts.SecondsOnly, 30), false), Left(TimeSpan.FromSeconds(30)));
        Assert.Equal((Str(Texts.Closing), true), Left(TimeSpan.FromSeconds(-1)));

        (string, bool) Left(TimeSpan toEnd) =>
            zorGUI_TrainingTab_ListItem.EventTimeLeft(
                zorGUI_TrainingTab_ListItem.EndOf(new() { end_time = ServerDate.Write(serverNow + toEnd) })
            );
    }
}
