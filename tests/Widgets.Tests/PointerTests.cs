/*
 * Tests how the pointer picks a node and which handlers then run. Blocks overlap at the origin, so
 * a lookup by name, or the entries collected in _heard, show which one won. The button test also
 * draws, to read the grey value from the vertices.
 */
namespace Dronefall.Widgets.Tests;

public sealed class PointerTests : WidgetTest
{
    readonly List<string> _heard = [];

    [Fact]
    public void TheTopmostAreaIsFoundByPanelDepthThenWidgetDepthThenTree()
    {
        // Both blocks cover the origin, and switching first off and on must not lift it above
        // second, its later sibling.
        var (first, second) = (Block(Root, "first"), Block(Root, "second"));
        first.SetActive(false);
        first.SetActive(true);
        Assert.Equal("second", NameAt(0, 0));
        first.Get<Widget>()!.Depth = 5;
        Assert.Equal("first", NameAt(0, 0));
        // Panel depth 1 outranks first's widget depth of 5, and second stays hittable with its
        // widget disabled until its HitArea is disabled too.
        second.Add<Panel>().Depth = 1;
        second.Get<Widget>()!.Enabled = false;
        Assert.Equal("second", NameAt(0, 0));
        second.Get<HitArea>()!.Enabled = false;
        Assert.Equal("first", NameAt(0, 0));
    }

    [Fact]
    public void ClippedPartsAreNotHit()
    {
        List(rows: 5);
        // The clip ends at -150. Row 3 spans -250 to -150, so the point at -160 lies on it but is
        // clipped away.
        Assert.Equal("2", NameAt(0, -140));
        Assert.Null(NameAt(0, -160));
    }

    [Fact]
    public void AHandlerIsReplacedAndNothingBubbles()
    {
        Clock.Scale = 0;
        var parent = Block(Root, "parent");
        var child = Block(parent, "child", 60);
        parent.OnClick(() => _heard.Add("replaced"));
        parent.OnClick(node => _heard.Add(node.Name));
        // At 20 the child, centred on 60, covers the parent and swallows the click without a
        // handler; at -20 the parent alone is hit.
        Click(20);
        Click(-20);
        Assert.Equal(["parent"], _heard);
        Assert.Null(child.Get<PointerHandlers>());
    }

    [Fact]
    public void DragAndReleaseFollowThePressedNodeButTheClickDoesNot()
    {
        var node = Block(Root, "node");
        var dragged = Vector2.Zero;
        node.OnPress((_, down) => _heard.Add($"{down}"));
        node.OnDrag((_, delta) => dragged += delta);
        node.OnClick(() => _heard.Add("click"));
        Press();
        // Ends 300 units away, off the node, which still hears the release as False but gets no
        // click.
        Move(300, 0);
        Release();
        Assert.Equal(["True", "False"], _heard);
        Assert.Equal(new Vector2(300, 0), dragged);
    }

    [Theory]
    [InlineData(true, false, 1)]
    [InlineData(true, true, 1)]
    [InlineData(false, false, 0)]
    public void ADisabledButtonIsGreyAndDeafAndAGreyedOneOnlyGrey(bool enabled, bool greyed, int clicks)
    {
        Block(Root, "below").OnClick(() => Assert.Fail("A button must block."));
        var node = Block(Root, "button");
        node.Add(new Button { Enabled = enabled, IsGreyed = greyed });
        node.OnClick(() => _heard.Add("click"));
        Click();
        Assert.Equal(clicks, _heard.Count);
        // The button is drawn after the block below it, so the last vertex belongs to the button.
        Assert.Equal(greyed || !enabled ? 1 : 0, Draw()[0].Quads.Vertices[^1].Grey);
    }
}
