/*
 * Checks that after 37 slowed or stopped frames and 200 at normal speed Clock.SmoothDelta equals
 * Clock.Delta exactly, since the comparison allows no tolerance.
 */
namespace Dronefall.Engine.Tests;

public sealed class ClockTests : WorldTest
{
    [Theory]
    [InlineData(0.05f)]
    [InlineData(0)]
    public void The_smooth_delta_comes_to_rest_on_the_steady_delta_whatever_came_before(float slowMotion)
    {
        World.Step();
        Clock.Scale = slowMotion;
        for (var frame = 0; frame < 37; frame++)
            World.Step();
        Clock.Scale = 1;
        for (var frame = 0; frame < 200; frame++)
            World.Step();
        Assert.Equal(Clock.Delta, Clock.SmoothDelta);
    }
}
