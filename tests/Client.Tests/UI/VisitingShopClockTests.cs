namespace Dronefall.Client.Tests;

/// <summary>The visiting trader's goods change at 0, 6, 12 and 18 o'clock of the server's day.</summary>
public sealed class VisitingShopClockTests
{
    [Theory]
    [InlineData(5, 59, 59, 1)]
    [InlineData(6, 0, 0, 6 * 3600)]
    [InlineData(23, 30, 0, 30 * 60)]
    public void The_countdown_runs_to_the_next_sixth_hour(int hour, int minute, int second, int seconds) =>
        Assert.Equal(
            TimeSpan.FromSeconds(seconds),
            zorGUILogic_ShopSpecial.TimeToNextStock(new(2026, 1, 1, hour, minute, second))
        );
}
