/*
 * Builds walkable ground from floors and obstacles, then checks the paths, nearest points and
 * agent movement that follow from it. Lay puts the built mesh into the world on a surface, which
 * Navigation then searches without being handed it. Ground must therefore be laid before a path or
 * nearest point is asked for; the agent test also checks what happens without any.
 */
namespace Dronefall.Engine.Tests;

public sealed class NavigationTests : WorldTest
{
    /// <summary>
    /// FindPath has to replace what the list holds: the trips below share it, and each expects its
    /// own start at index 0.
    /// </summary>
    readonly List<Vector3> _path = [];

    static void Lay(NavigationMeshBuilder ground) => new Node("ground").Add<NavigationSurface>().Mesh = ground.Build();

    static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.01f, $"Expected {expected}, not {actual}.");

    /// <summary>
    /// The floor is an L whose inner corner is at (2, 0, 8). The shortest way touches just that
    /// corner, so the path has exactly three points.
    /// </summary>
    [Fact]
    public void A_path_goes_round_a_corner()
    {
        Lay(
            new NavigationMeshBuilder().Floor(
                new(0, 0, 0),
                new(0, 0, 10),
                new(10, 0, 10),
                new(10, 0, 8),
                new(2, 0, 8),
                new(2, 0, 0)
            )
        );
        Assert.True(Navigation.FindPath(new(1, 0, 1), new(9, 0, 9), _path));
        Assert.Equal([new(1, 0, 1), new(2, 0, 8), new(9, 0, 9)], _path);
    }

    /// <summary>
    /// The first floor ends at x = 5 and the goal's floor begins at 15. The search still succeeds,
    /// and stops at the reachable point nearest the goal, so success alone does not mean arrival.
    /// </summary>
    [Fact]
    public void A_path_to_a_cut_off_goal_ends_near_it()
    {
        Lay(new NavigationMeshBuilder().FloorBox(default, 10, 10).FloorBox(new(20, 0, 0), 10, 10));
        Assert.True(Navigation.FindPath(default, new(20, 0, 1), _path));
        AssertNear(new(5, 0, 1), _path[^1]);
    }

    [Fact]
    public void Paths_through_a_cluttered_map_stay_on_the_ground_and_arrive()
    {
        // A fixed seed gives the same map and trips on each run, so a failure can be repeated.
        var dice = new Dice(7);
        var ground = new NavigationMeshBuilder()
            .FloorCircle(default, 20)
            .FloorBox(new(25, 0, 5), 30, 6, yaw: -10)
            .FloorBox(new(50, 0, 10), 30, 30, yaw: 20);
        for (var x = -12; x <= 12; x += 8)
        for (var z = -12; z <= 12; z += 8)
            ground
                .ObstacleBox(new(x, 0, z), 3, 2, dice.Range(0, 4) * 30)
                .ObstacleCircle(new(52 + x * 0.7f, 0, 10 + z * 0.7f), 1);
        Lay(ground);

        for (var trip = 0; trip < 500; trip++)
        {
            var (from, to) = (Somewhere(), Somewhere());
            Assert.True(Navigation.FindPath(from, to, _path));
            AssertNear(from, _path[0]);
            AssertNear(to, _path[^1]);
            var legs = _path.Zip(_path.Skip(1)).ToList();
            // A loose limit against needless detours: for ends 50 apart, the path may be at most
            // 77 long. The added 12 allows for short trips round an obstacle.
            Assert.InRange(
                legs.Sum(leg => Vector3.Distance(leg.First, leg.Second)),
                0,
                Vector3.Distance(from, to) * 1.3f + 12
            );
            // Samples 20 points along each leg, as a leg can cut across an obstacle even when both
            // its ends are on the ground.
            foreach (
                var point in legs.SelectMany(leg =>
                    Enumerable.Range(0, 20).Select(i => Vector3.Lerp(leg.First, leg.Second, i / 20f))
                )
            )
                AssertNear(point, Nearest(point));
        }

        Vector3 Somewhere() => Nearest(new Vector3(dice.Range(-20f, 70f), 0, dice.Range(-20f, 30f)));
    }

    /// <summary>
    /// The ramp rises by half its x, so at x = 5 it stands at 2.5. The bridge lies at height 8 over
    /// x from 0 to 2 and z from 3 to 5.
    /// </summary>
    [Theory]
    [InlineData(5, 50, 0, 5, 2.5f, 0)] // Straight below, though the top of the ramp is nearer.
    [InlineData(5, -3, 0, 5, 2.5f, 0)]
    [InlineData(-4, 1, 0, 0, 0, 0)]
    [InlineData(1, 20, 4, 1, 8, 4)] // The bridge hides the ramp,
    [InlineData(1, 3, 4, 1, 0.5f, 4)] // but not from underneath.
    public void The_nearest_point_prefers_the_ground_below(
        float x,
        float y,
        float z,
        float groundX,
        float groundY,
        float groundZ
    )
    {
        Lay(
            new NavigationMeshBuilder()
                .Floor(new(0, 0, -5), new(10, 5, -5), new(10, 5, 5), new(0, 0, 5))
                .FloorBox(new(1, 8, 4), 2, 2)
        );
        AssertNear(new(groundX, groundY, groundZ), Nearest(new(x, y, z)));
        // A search has a limited reach: a point 190 past the ramp finds nothing.
        Assert.False(Navigation.FindNearest(new(200, 0, 0), out _));
    }

    [Fact]
    public void An_agent_holds_its_walker_on_the_ground_until_it_is_switched_off()
    {
        var walker = new Node("walker") { Position = new(0, 3, 0) }.Add<CapsuleMover>();
        var agent = walker.Node.Add<NavigationAgent>();
        // With no ground laid, the agent leaves the walker in the air and finds no path.
        Frames();
        AssertNear(new(0, 3, 0), walker.Node.Position);
        Assert.False(agent.FindPath(default, _path));

        Lay(new NavigationMeshBuilder().FloorBox(Vector3.Up, 20, 20).ObstacleBox(new(0, 1, 3), 18, 0.2f));
        Frames();
        walker.Move(new(2, 0, 6));
        // The obstacle's near face is at z = 2.9 and the walker is held 0.5 short of it, at 2.4.
        // The sideways part of the move still counts, and the height drops to the floor's 1.
        AssertNear(new(2, 1, 2.4f), walker.Node.Position);
        // Warp crosses the obstacle, which Move could not, and still settles on the floor's
        // height.
        agent.Warp(new(0, 0, 6));
        AssertNear(new(0, 1, 6), walker.Node.Position);

        agent.Enabled = false;
        walker.Move(Vector3.Forward * 6);
        Frames();
        // The floor ends at z = 10, so reaching 12 shows that the agent no longer holds the
        // walker, even after a frame has passed.
        AssertNear(new(0, 1, 12), walker.Node.Position);
    }

    static Vector3 Nearest(Vector3 point)
    {
        Assert.True(Navigation.FindNearest(point, out var ground));
        return ground;
    }
}
