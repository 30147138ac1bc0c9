/*
 * Looks up ground points on a flat floor of 20 by 20 at height 2, built without clearance so that
 * its edges lie at exactly 10.
 */
using Dronefall.Tests;

namespace Dronefall.Client.Tests;

public sealed class NavigationPointTests : WorldTest
{
    public NavigationPointTests() =>
        new Node("Ground").Add(
            new NavigationSurface
            {
                Mesh = new NavigationMeshBuilder { Clearance = 0 }
                    .FloorBox(new(0, 2, 0), 20, 20)
                    .Build(),
            }
        );

    /// <summary>
    /// The point is raised by 1 before looking down: 1.5 becomes 2.5 and finds the floor at 2, 0.5
    /// becomes 1.5 and is already under it, and 10.02 is past the edge.
    /// </summary>
    [Theory]
    [InlineData(9, 5, true)]
    [InlineData(9, 1.5f, true)]
    [InlineData(9, 0.5f, false)]
    [InlineData(10.02f, 5, false)]
    public void OnlyGroundStraightBelowTheRaisedPointIsPicked(float x, float y, bool picked)
    {
        Assert.Equal(picked, zorNavUtils.GetNavPickPosition(new(x, y, 0), out var ground, heightOffset: 1));
        Assert.Equal(picked ? new(x, 2, 0) : Vector3.Zero, ground);
        // GetNavPos succeeds even from 50 lower or beside the floor.
        Assert.True(zorNavUtils.GetNavPos(new(x, y - 50, 0), out _));
    }

    [Fact]
    public void ARandomPointLiesInItsRingOrIsLeftAlone()
    {
        var point = Vector3.One;
        // No ground lies near 500, so the point passed in must keep its value.
        zorNavUtils.RandomPosition(new(500, 0, 0), 2, 3, ref point);
        Assert.Equal(Vector3.One, point);

        zorNavUtils.RandomPosition(Vector3.Zero, 6, 6, ref point);
        Assert.Equal(6 * MathF.Sqrt(2f / 3), point.XZ.Length(), precision: 2);
    }
}
