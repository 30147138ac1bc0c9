/*
 * Tests ScrollView by dragging real lists through simulated frames and checking where the content
 * comes to rest. A test presses, moves and releases, then lets two seconds pass wherever a glide,
 * spring or centring has to settle. Content moves by its node's LocalPosition while the panel's
 * ClipOffset moves the opposite way, which keeps the window still on screen. The expected numbers
 * follow from rows of 100 in a window of 300.
 */
namespace Dronefall.Widgets.Tests;

public sealed class ScrollingTests : WidgetTest
{
    [Fact]
    public void ADragScrollsWithMomentumAndClicksNoRow()
    {
        var list = List(rows: 30);
        list.Node.Find("1")!.OnClick(() => Assert.Fail("A drag must not click."));
        Press();
        Move(0, 100);
        Assert.Equal(100, list.Node.LocalPosition.Y, tolerance: 0.1);
        Release();
        Seconds(2);
        // Momentum must add at least 80 to the dragged 100. Thirty rows leave 2700 of travel, so
        // no end interferes.
        Assert.InRange(list.Node.LocalPosition.Y, 180, 300);
        Assert.Equal(-list.Node.LocalPosition.Y, list.Panel.ClipOffset.Y, tolerance: 0.01);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void PastTheEndItReportsTheOverscrollAndSpringsBack(bool byWheel)
    {
        var list = List(rows: 4);
        var (pulled, stops) = (0f, 0);
        // Measured inside the callback, because the spring has removed the overscroll by the time
        // the assertions run.
        list.DragFinished = () => pulled = list.Panel.OffsetToFit(list.ContentBounds).Y;
        list.Stopped = () => stops++;
        Press();
        // No frame runs between the wheel turn and the release, so the overscroll must already
        // count when the drag finishes.
        if (byWheel)
            InputFeed.TurnWheel(-3);
        else
            Move(0, 300);
        Release();
        Seconds(2);
        Assert.True(pulled < 0);
        Assert.Equal(1, stops);
        // Four rows make 400, which is 100 more than the window, so the list rests at 100.
        Assert.Equal(100, list.Node.LocalPosition.Y, tolerance: 0.01);
    }

    [Fact]
    public void AListThatFitsLetsTheClickThrough()
    {
        var list = List(rows: 2);
        var clicks = 0;
        list.Node.Find("1")!.OnClick(() => clicks++);
        Press();
        // Two rows fill 200 of 300, so nothing scrolls. The pointer ends at 40, still on row 1,
        // which spans -50 to 50, and the click is delivered.
        Move(0, 40);
        Release();
        Assert.Equal((1, 0), (clicks, list.Node.LocalPosition.Y));
    }

    [Fact]
    public void ItCanBePlacedAndResetWhileHidden()
    {
        var list = List(rows: 5);
        list.Node.SetActive(false);
        list.RelativePosition = Vector2.One;
        // Five rows overflow by 200 vertically and not at all sideways, so a relative position of
        // one gives (0, -200).
        Assert.Equal(new Vector2(0, -200), list.Panel.ClipOffset);
        list.ResetPosition();
        Assert.Equal(Vector3.Zero, list.Node.LocalPosition);
    }

    [Fact]
    public void CentringEndsADragOnAChild()
    {
        var list = List(rows: 9);
        var centring = list.Node.Add<CenterOnChild>();
        Press();
        // Spreading 170 over 120 frames leaves little momentum. Row 3 is then 30 from the centre
        // and row 2 is 70 away, so row 3 wins, and centring it takes 200.
        Move(0, 170, frames: 120);
        Release();
        Seconds(2);
        Assert.Equal(("3", 200), (centring.Centered!.Name, list.Node.LocalPosition.Y));
    }

    [Fact]
    public void ListsDraggedAlongFollowTheDragAndItsGlideEitherWay()
    {
        var first = List(rows: 30);
        var second = List(rows: 30);
        second.Node.Name = "Second";
        second.Node.LocalPosition = new(300, 0, 0);
        // The lists name each other, so passing a drag along must not send it round in a circle.
        first.DragsAlong.Add(second);
        second.DragsAlong.Add(first);

        Press();
        Move(0, 100);
        Release();
        Seconds(2);
        Assert.InRange(second.Node.LocalPosition.Y, 180, 300);
        Assert.Equal(first.Node.LocalPosition.Y, second.Node.LocalPosition.Y, tolerance: 0.01);

        Press(300, 0);
        Move(0, -150);
        Release();
        Seconds(2);
        Assert.Equal(second.Node.LocalPosition.Y, first.Node.LocalPosition.Y, tolerance: 0.01);
        Assert.False(first.IsDragging || second.IsDragging);
    }

    [Fact]
    public void ARowOfTilesDraggedToItsEndRestsWithEachTileWholeOrOutThoughAGlowReachesPastTheLast()
    {
        // Three cells of 100 fit the row; its tiles are 80 wide, and the last wears a glow of 360.
        var row = Root.AddChild("Row");
        row.Add(new Panel { BaseClip = Rect.Around(default, new(300, 100)) });
        var grid = row.AddChild("Grid");
        grid.LocalPosition = new(-110, 0, 0);
        grid.Add(new Grid { CellSize = new(100, 100) });
        var tiles = Enumerable.Range(0, 5).Select(tile => Block(grid, $"{tile}")).ToList();
        tiles.ForEach(tile => tile.Get<Sprite>()!.Size = new(80, 80));
        tiles[^1].AddChild("Glow").Add(new Sprite { SpriteName = "plain", Size = new(360, 360) });
        var list = row.Add(new ScrollView { Movement = Movement.Horizontal });
        Frames();

        Press();
        Move(-1000, 0);
        Release();
        Seconds(2);
        var clip = list.Panel.ClearClip;
        var faces = tiles.Select(tile => tile.Convert(new Rect(-40, -40, 80, 80), row)).ToList();
        // A tile passes if its visible part equals the whole tile or is at most 1 wide. The clip
        // is grown a little so that rounding at an edge does not fail a tile.
        Assert.All(
            faces,
            face =>
                Assert.True(
                    clip.Grown(new Vector2(0.5f)).Intersect(face) is var seen && (seen == face || seen.Width <= 1),
                    $"{face} is cut in {clip}"
                )
        );
        // With the last tile ending at 150, the tiles before it end at 50, -50 and -150, so the
        // second one lies just outside the left edge. Counting the glow as content would shift
        // them all.
        Assert.Equal(faces[^1].Max.X, clip.Max.X, tolerance: 0.01);
    }
}
