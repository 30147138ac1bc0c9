namespace Dronefall.Client.Tests;

/// <summary>The figures that the socket window and the drone fights' HUD work out for themselves.</summary>
public sealed class GrowthAndArenaFigureTests
{
    [Theory]
    [InlineData(125.9f, "02:05")]
    [InlineData(59.99f, "00:59")]
    [InlineData(0.4f, "00:00")]
    [InlineData(-0.5f, "00:00")]
    [InlineData(3600f, "60:00")]
    public void The_clock_shows_whole_minutes_and_seconds_left(float seconds, string shown) =>
        Assert.Equal(shown, zorGUILogic_ArenaIngame.TimerText(seconds));

    /// <summary>A research skill's rate is in ten-thousandths, and what it adds loses its fraction.</summary>
    [Theory]
    [InlineData(100, 1500, 115)]
    [InlineData(100, 50, 100)]
    [InlineData(100, 0, 100)]
    [InlineData(27, 1000, 29)]
    public void A_research_skill_raises_a_fitted_core_by_its_rate(int value, int rate, int shown) =>
        Assert.Equal(shown, zorGUILogic_EquipSocket.RuneValue(value, rate));
}
