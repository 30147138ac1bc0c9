using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client.Tests;

/// <summary>A mail's days left are counted in the server's time, whatever the device's clock says.</summary>
public sealed class ServerClockRowTests : MirrorTest
{
    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    [InlineData(-9)]
    public void AMailSentADayAgoOnTheServerHasSixDaysLeft(int gapHours)
    {
        ms_ServerTimeGap = TimeSpan.FromHours(gapHours);
        var serverNow = Noon.AddHours(gapHours);
        var mail = new HttpResponse.MailList.Result { reg_time = ServerDate.Write(serverNow.AddDays(-1)) };

        var left = zorGUI_MailBoard.TimeLeft(mail, GetServerNowTime());

        Assert.Equal((6, 0), (left.Days, left.Hours));
    }
}
