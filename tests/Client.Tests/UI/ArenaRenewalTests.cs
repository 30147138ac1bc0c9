namespace Dronefall.Client.Tests;

/// <summary>The moment from which the arena counts down to the next renewal of its opponent list.</summary>
public sealed class ArenaRenewalTests : MirrorTest
{
    /// <summary>
    /// The opponent list's last renewal on the device's clock, from the server's time: never later than now, and now
    /// when the time cannot be read, whatever the gap.
    /// </summary>
    [Theory]
    [InlineData("2030-05-20 11:30:00", 10, "2030-05-20 11:20:00")]
    [InlineData("2030-05-20 13:00:00", 0, "2030-05-20 12:00:00")]
    [InlineData("soon", 5, "2030-05-20 12:00:00")]
    [InlineData("soon", -5, "2030-05-20 12:00:00")]
    public void The_list_renewal_is_read_on_the_devices_clock(string serverTime, int gapMinutes, string renewed)
    {
        zorGlobalData.ms_ServerTimeGap = TimeSpan.FromMinutes(gapMinutes);

        Assert.Equal(DateTime.Parse(renewed), zorGUILogic_ArenaMain.RenewedAt(serverTime));
    }
}
