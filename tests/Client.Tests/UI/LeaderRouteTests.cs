/*
 * Checks the geometry that draws a line from a lit frame to its hint. ClearRoom.Route returns the
 * corner points of the way, or null if there is none; Meets and RunsAlong are the tests on a
 * single piece, used here to judge routes and also checked by themselves below. The route tests
 * share the two frames Lit and Hint, with Hint to the left and at greater Y.
 */
namespace Dronefall.Client.Tests;

/// <summary>The way of a hint's leader from what it lights to the hint, round what lies between.</summary>
public sealed class LeaderRouteTests
{
    static readonly Rect Lit = new(600, 0, 200, 100);
    static readonly Rect Hint = new(0, 200, 300, 80);

    [Fact]
    public void A_leader_runs_straight_where_nothing_lies_between()
    {
        var route = ClearRoom.Route(Lit, Hint, [new(0, 0, 100, 100)], 4);
        // The way joins the corners that face each other: Lit's at (600, 100) and Hint's at (300,
        // 200). The one obstacle lies well to the left of that line.
        Assert.Equal([new Vector2(600, 100), new Vector2(300, 200)], route!);
    }

    [Fact]
    public void A_leader_bends_once_round_a_row_that_a_straight_one_would_cross()
    {
        // A row between them, which ends short of the lit frame.
        List<Rect> row = [new(200, 120, 390, 40)];
        var route = ClearRoom.Route(Lit, Hint, row, 4)!;
        Assert.Equal(3, route.Length);
        Assert.Equal(Lit.X, route[0].X);
        Assert.True(route[1].X == route[2].X || route[1].Y == route[2].Y, "the second piece runs square to the first");
        // The row is grown by 2 so that a route merely grazing it fails too.
        var grown = row[0].Grown(new(2));
        Assert.False(ClearRoom.Meets(route[0], route[1], grown) || ClearRoom.Meets(route[1], route[2], grown));
    }

    [Fact]
    public void A_hint_walled_off_has_no_clear_way_to_it()
    {
        // Four overlapping walls form a closed ring, 10 away from the hint on every side.
        List<Rect> walls =
        [
            new(-20, 180, 340, 10),
            new(-20, 290, 340, 10),
            new(-20, 180, 10, 120),
            new(310, 180, 10, 120),
        ];
        Assert.Null(ClearRoom.Route(Lit, Hint, walls, 4));
    }

    [Fact]
    public void A_leader_keeps_off_the_edge_of_a_panel_that_its_bend_would_run_along()
    {
        List<Rect> row = [new(200, 120, 390, 40)];
        // A panel whose foot lies just above the way the leader takes without it, beside the hint's top.
        var panel = new Rect(310, 170, 280, 26);
        // The route without the panel is checked first, since the test would prove nothing if that
        // way did not run along it. The panel is passed apart from the row: it must not be run
        // along, while the row must still not be crossed.
        var before = ClearRoom.Route(Lit, Hint, row, 4)!;
        Assert.True(RunsAlongAny(before, panel), "the way without the panel runs along its foot");
        var route = ClearRoom.Route(Lit, Hint, row, 4, [panel])!;
        Assert.False(RunsAlongAny(route, panel), $"the leader runs along the panel: {string.Join(" ", route)}");
        var grown = row[0].Grown(new(2));
        for (var piece = 0; piece + 1 < route.Length; piece++)
            Assert.False(ClearRoom.Meets(route[piece], route[piece + 1], grown));
    }

    /// <summary>
    /// A route of n points has n - 1 pieces, so one with fewer than two points runs along nothing.
    /// </summary>
    static bool RunsAlongAny(Vector2[] route, Rect frame)
    {
        for (var piece = 0; piece + 1 < route.Length; piece++)
            if (ClearRoom.RunsAlong(route[piece], route[piece + 1], frame, 4))
                return true;
        return false;
    }

    [Theory]
    [InlineData(-50, 6, 150, 6, true)]
    [InlineData(20, 95, 80, 95, true)]
    [InlineData(106, 20, 106, 90, true)]
    [InlineData(-50, 30, 150, 30, false)]
    [InlineData(50, -50, 50, 150, false)]
    [InlineData(-50, -50, 150, 150, false)]
    [InlineData(75, 4, 120, 4, false)]
    [InlineData(-50, 2, 150, 10, true)]
    [InlineData(30, -40, 60, 40, false)]
    public void A_line_runs_along_a_frame_only_beside_its_edge_and_nearly_level(
        float x1,
        float y1,
        float x2,
        float y2,
        bool along
    ) => Assert.Equal(along, ClearRoom.RunsAlong(new(x1, y1), new(x2, y2), new(0, 0, 100, 100), 4));

    /// <summary>
    /// Touching is not meeting: a line lying on an edge or ending on a corner gives false.
    /// </summary>
    [Theory]
    [InlineData(0, 50, 100, 50, true)]
    [InlineData(0, 0, 100, 0, false)]
    [InlineData(-10, -10, 0, 0, false)]
    [InlineData(-10, 110, 110, -10, true)]
    [InlineData(-10, 0, 0, -10, false)]
    public void A_line_meets_a_box_only_through_its_inside(float x1, float y1, float x2, float y2, bool meets) =>
        Assert.Equal(meets, ClearRoom.Meets(new(x1, y1), new(x2, y2), new(0, 0, 100, 100)));
}
