namespace Dronefall.Client.Tests;

/// <summary>A mail's days left run from the device's clock to its date, moved by the server's clock gap, plus seven days.</summary>
public sealed class ServerClockRowTests
{
    static readonly DateTime Registered = new(2030, 5, 20, 10, 0, 0);

    [Theory]
    [InlineData(0, 4 * 24 - 1.5, 3, 1)]
    [InlineData(5, 4 * 24 - 1.5, 3, 6)]
    [InlineData(-9, 4 * 24 - 1.5, 2, 16)]
    [InlineData(null, 4 * 24 - 1.5, 3, 1)]
    [InlineData(0, 8 * 24, -1, 0)]
    public void TheTimeLeftAddsTheGapToTheMailsDate(int? gapHours, double hoursLater, int days, int hours)
    {
        var gap = gapHours is { } some ? TimeSpan.FromHours(some) : TimeSpan.MinValue;
        var mail = new HttpResponse.MailList.Result { reg_time = ServerDate.Write(Registered) };

        var left = zorGUI_MailBoard.TimeLeft(mail, gap, Registered.AddHours(hoursLater));

        Assert.Equal((days, hours), (left.Days, left.Hours));
    }
}
