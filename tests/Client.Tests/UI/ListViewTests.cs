using Dronefall.Widgets;

namespace Dronefall.Client.Tests;

public sealed class ListViewTests : WorldTest
{
    int _count = 500;

    [Theory]
    [InlineData(Movement.Vertical, 400, 600, 7, 0, 245)]
    [InlineData(Movement.Vertical, 800, 275, 8, -190, 82.5f)]
    [InlineData(Movement.Horizontal, 800, 220, 8, -210, 55)]
    [InlineData(Movement.Free, 400, 600, 5, 0, 0)]
    public void ThePoolFillsTheViewAndTwoLinesMore(Movement movement, int width, int height, int pool, float x, float y)
    {
        var list = Create(movement, width, height);
        Assert.Equal(pool, list.GetList().Count);
        Assert.Equal(new Vector3(x, y, 0), list.GetItem(0)!.LocalPosition);
    }

    [Theory]
    [InlineData(Movement.Vertical, 400)]
    [InlineData(Movement.Vertical, 1200)]
    [InlineData(Movement.Horizontal, 800)]
    public void FiveHundredRowsScrollToTheEndAndBackOnOnePool(Movement movement, int width)
    {
        var list = Create(movement, width);
        var pool = list.m_ItemList!.Children;
        foreach (var index in (int[])[499, 250, 0])
        {
            list.SetFocus(index);
            Seconds(3);
            var row = list.GetItem(index)!;
            Assert.Equal(($"{index}", $"{index}", true), (row.Name, row.Tag, row.Active));
            Assert.True(list.m_Panel!.Clip.Contains(row.LocalPosition.XY));
            // An upright bar counts from the bottom, so it stands at 1 on the first row.
            var along = movement == Movement.Horizontal ? index / 499f : 1 - index / 499f;
            Assert.Equal(along, list.m_Scrollbar!.Value, tolerance: 0.02);
        }
        Assert.Null(list.GetItem(499));
        Assert.Equal(pool, list.m_ItemList.Children);
    }

    [Theory]
    [InlineData(false, 0, 400, 0)]
    [InlineData(true, 0, 400, 1)]
    [InlineData(false, 200, 400, 1 / 3f)]
    [InlineData(true, 200, 400, 2 / 3f)]
    [InlineData(true, 400, 0, 0)]
    public void TheBarStandsWhereTheViewIs(bool inverted, float before, float after, float value)
    {
        var bar = new Node("Bar").Add<ScrollBar>();
        CUIListView.UpdateScrollBars(bar, before, after, before + after + 400, 400, inverted);
        Assert.Equal(value, bar.Value, tolerance: 0.001);
    }

    [Theory]
    [InlineData(0.4f, -0.1f, 0.5f, 0, 0.6f)]
    [InlineData(0, 0, 0, 1, 1)]
    public void ContentOfLessThanOnePointIsMeasuredByItsOwnLength(
        float before,
        float after,
        float content,
        float value,
        float thumb
    )
    {
        var bar = new Node("Bar").Add<ScrollBar>();
        CUIListView.UpdateScrollBars(bar, before, after, content, 400, inverted: false);
        Assert.Equal(value, bar.Value, tolerance: 0.0001);
        Assert.Equal(thumb, bar.ThumbSize, tolerance: 0.0001);
    }

    [Fact]
    public void AListThatFitsLeavesTheThumbNearlyWhole()
    {
        var bar = new Node("Bar").Add<ScrollBar>();
        // 300 of content in a 400 view, from its start: 100 of view lies past the content's end.
        CUIListView.UpdateScrollBars(bar, 0, -100, 300, 400, inverted: true);
        Assert.Equal(1, bar.Value);
        Assert.Equal(1 - 1 / 900f, bar.ThumbSize, tolerance: 0.0001);
    }

    [Fact]
    public void AListThatShrinksWhileScrolledFindsItsRowsAgain()
    {
        var list = Create();
        list.SetFocus(499);
        Seconds(3);
        _count = 3;
        list.Refresh();
        Seconds(3);
        Assert.Equal(
            ["0", "1", "2"],
            list.GetList().Where(item => item.m_GameObject.Active).Select(item => item.m_GameObject.Tag)
        );
        Assert.False(list.m_ScrollView!.Enabled);
    }

    [Fact]
    public void TheBarTakesTheNewLengthOfAListThatStaysAtItsStart()
    {
        var list = Create();
        var bar = list.m_Scrollbar!;
        foreach (var (count, refill) in ((int, Action)[])[(500, list.Reset), (20, list.Reset), (40, list.Refresh)])
        {
            _count = count;
            refill();
            Seconds(1);
            // From the first row, a 600 view over rows of 100 and 10 between.
            Assert.Equal(600f / (count * 110 - 10), bar.ThumbSize, tolerance: 0.001);
        }
    }

    [Fact]
    public void ARefreshFollowsNewRowsOnlyNearTheEnd()
    {
        _count = 30;
        var list = Create();
        var start = list.m_Panel!.Clip;
        list.Refresh();
        Seconds(2);
        Assert.Equal(start, list.m_Panel.Clip);

        list.SetFocus(29);
        Seconds(3);
        _count = 31;
        list.Refresh();
        Seconds(3);
        Assert.Equal(295 - (31 * 110 - 10), list.m_Panel.Clip.Y, tolerance: 0.5);
    }

    /// <summary>A list shorter than its view, focused on its last row, shows the content's end at the view's bottom.</summary>
    [Fact]
    public void AShortListFocusedOnItsLastRowMeetsTheViewsFarEdge()
    {
        _count = 3;
        var list = Create();
        list.SetFocus(2);
        Seconds(3);
        Assert.Equal(295 - (3 * 110 - 10), list.m_Panel!.Clip.Y, tolerance: 0.5);
    }

    /// <summary>
    /// A refresh that follows new rows to the end springs where a focus on the last row does: the view's far edge at
    /// the content's end.
    /// </summary>
    [Fact]
    public void ARefreshAtTheEndSpringsWhereAFocusOnTheLastRowDoes()
    {
        _count = 30;
        var list = Create(softness: 12);
        list.SetFocus(29);
        Seconds(3);
        _count = 31;
        list.Refresh();
        Seconds(3);
        var refreshed = list.m_Panel!.Clip;
        list.SetFocus(30);
        Seconds(3);
        Assert.Equal(list.m_Panel.Clip.Y, refreshed.Y, tolerance: 0.5);
    }

    /// <summary>
    /// A list put back at its authored clip after it was built, as a window does when it opens it afresh, lays its first
    /// row's cell at the start edge of that clip, the top or, where the list runs sideways, the left, whatever soft edge the
    /// panel has; the pool stays as large.
    /// </summary>
    [Theory]
    [InlineData(Movement.Vertical, 400, 600, 0, 7)]
    [InlineData(Movement.Vertical, 400, 600, 8, 7)]
    [InlineData(Movement.Horizontal, 800, 220, 8, 8)]
    public void AListShownFromItsStartLaysItsFirstRowAtItsClipsStartEdge(
        Movement movement,
        int width,
        int height,
        float softness,
        int pool
    )
    {
        var list = Create(movement, width, height, softness);
        list.m_ItemList!.LocalPosition = Vector3.Zero;
        list.m_Panel!.ClipOffset = Vector2.Zero;
        Assert.Equal(pool, list.GetList().Count);
        // A cell is the row with the spacing under it.
        var cell = Rect.Around(list.GetItem(0)!.LocalPosition.XY, new(380, 110));
        var clip = list.m_Panel.BaseClip;
        var (first, edge) = movement == Movement.Horizontal ? (cell.Min.X, clip.Min.X) : (cell.Max.Y, clip.Max.Y);
        Assert.True(
            MathF.Abs(first - edge) < 0.5f,
            $"the first row's cell at {cell} starts {first - edge} from the edge of {clip} with a soft edge of {softness}"
        );
    }

    CUIListView Create(Movement movement = Movement.Vertical, int width = 400, int height = 600, float softness = 0)
    {
        var node = new Node("List");
        // As the views give it, the soft edge runs only across the direction of scrolling.
        var rim = movement == Movement.Horizontal ? new Vector2(softness, 0) : new Vector2(0, softness);
        node.Add(new Panel { BaseClip = Rect.Around(default, new(width, height)), Softness = rim });
        node.Add(new ScrollView { Movement = movement });
        var template = Node.NewTemplate("Row").Add(new Widget { Size = new(380, 100) }).Node;
        var list = CUIListView.Create(
            node,
            template,
            () => _count,
            (index, row) => row.Tag = $"{index}",
            padding: new(0, 10)
        );
        list.m_Scrollbar = new Node("Bar").Add<ScrollBar>();
        return list;
    }
}
