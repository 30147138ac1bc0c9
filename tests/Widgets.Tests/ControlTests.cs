/*
 * Drives toggles, a slider, a text input, grids and screen anchors, then compares their state or
 * node positions with exact values. The tests build their widgets under the inherited Root. Those
 * that feed input or resize the screen go through the base class's helpers and run frames, while
 * property writes and Arrange are checked at once.
 */
namespace Dronefall.Widgets.Tests;

public sealed class ControlTests : WidgetTest
{
    [Fact]
    public void AToggleGroupWorksBeforeItIsShownAndAHandlersWriteWins()
    {
        var view = Root.AddChild("View");
        view.SetActive(false);
        var (a, b) = (
            Block(view, "a").Add(new Toggle { Group = 1 }),
            Block(view, "b", 200).Add(new Toggle { Group = 1 })
        );
        a.ShownWhenOn = a.Node.AddChild("Mark");
        // Both writes come while the view is inactive: turning b on must already turn a off
        // through the shared group and hide its mark.
        a.IsOn = true;
        b.IsOn = true;
        Assert.False(a.IsOn || a.ShownWhenOn.Active);

        view.SetActive(true);
        // b is on already, and a click must not turn it off.
        Click(200);
        Assert.True(b.IsOn);
        // The click turns a on before this handler runs. The handler's write to b then turns a
        // off, and that must be the final state.
        a.Node.OnClick(() =>
        {
            Assert.True(a.IsOn);
            b.IsOn = true;
        });
        Click();
        Assert.Equal((false, true), (a.IsOn, b.IsOn));
    }

    [Fact]
    public void ASliderSnapsToItsStepsAndReportsRealChangesAtOnce()
    {
        var node = Block(Root, "Slider");
        // Five steps mean five stops: 0, 0.25, 0.5, 0.75 and 1.
        var slider = node.Add(new Slider { Bar = node.Get<Sprite>(), Steps = 5 });
        List<float> reports = [];
        slider.Changed = () => reports.Add(slider.Value);
        // 0.3 snaps to 0.25, 0.26 snaps there too and so reports nothing, and 7 is held to 1.
        slider.Value = 0.3f;
        slider.Value = 0.26f;
        slider.Value = 7;
        Press();
        Move(-400, 0, frames: 1);
        Assert.Equal([0.25f, 1, 0.5f, 0], reports);
    }

    [Fact]
    public void AnInputEditsAtItsCaretAndShowsItsPlaceholderWhenEmpty()
    {
        var node = Block(Root, "Input");
        var label = node.Add(new Label { Text = "Name" });
        var submitted = 0;
        // The label's own text becomes the placeholder, so the label needs it before the input is
        // added.
        var input = node.Add(new TextInput { MaxLength = 5, Submitted = () => submitted++ });
        Assert.Equal(("", "Name"), (input.Value, label.Text));

        Click();
        // The emoji is two chars in UTF-16, yet one backspace must remove it whole. Left then puts
        // the caret between a and b.
        InputFeed.Type("ab😀");
        Frames();
        Tap(Key.Backspace);
        Tap(Key.Left);
        // The line break is dropped, and a and b take two of the five places, so only 123 fits.
        Clipboard.Text = "1\n2345";
        InputFeed.SetKey(Key.Control, true);
        Tap(Key.V);
        Assert.Equal("a123b", label.Text);

        input.IsMasked = true;
        Tap(Key.Enter);
        Assert.Equal((1, false, "•••••", "a123b"), (submitted, Input.IsTyping, label.Text, input.Value));
        input.Value = "";
        Assert.Equal("Name", label.Text);
    }

    [Fact]
    public void AGridSkipsWhatWasDestroyedAndTakesTheCallersOrder()
    {
        var grid = Root.AddChild("Grid")
            .Add(
                new Grid
                {
                    CellSize = new(10, 20),
                    PerLine = 2,
                    Pivot = Pivot.Center,
                }
            );
        var nodes = "abcd".Select(name => grid.Node.AddChild($"{name}")).ToList();
        nodes[1].Destroy();
        // Descending names give d, c, a. The lone a on the second line stays in the left column
        // instead of being centred.
        grid.Order = (x, y) => string.CompareOrdinal(y.Name, x.Name);
        grid.Arrange();
        Assert.Equal(
            [new(-5, 10), new(5, 10), new Vector2(-5, -10)],
            [nodes[3].LocalPosition.XY, nodes[2].LocalPosition.XY, nodes[0].LocalPosition.XY]
        );
    }

    [Fact]
    public void APagedGridFillsEachPageRowByRow()
    {
        var grid = Root.AddChild("Grid")
            .Add(
                new Grid
                {
                    CellSize = new(10, 20),
                    IsVertical = true,
                    PerLine = 2,
                    PageLines = 4,
                }
            );
        var nodes = Enumerable.Range(0, 10).Select(i => grid.Node.AddChild($"{i}")).ToList();
        grid.Arrange();
        // A page is four cells across and two lines down, so the ninth node opens the second page
        // at x = 4 * 10.
        Assert.Equal(
            [new(0, 0), new(30, 0), new(0, -20), new(30, -20), new(40, 0), new Vector2(50, 0)],
            new[] { 0, 3, 4, 7, 8, 9 }.Select(i => nodes[i].LocalPosition.XY)
        );
    }

    [Fact]
    public void AnAnchorKeepsToTheEdgeOfAWiderScreen()
    {
        var node = Block(Root, "Corner", 900, 500);
        node.Add(new ScreenAnchor { Edge = Pivot.TopRight });
        // The corner is 60 from the right edge at 960. The edge moves to 1280, so the node moves
        // to 1220.
        Screen.Resize(2560, 1080);
        Frames(2);
        Assert.Equal(new Vector2(1220, 500), node.LocalPosition.XY);
    }

    [Fact]
    public void ASlideOnAnAnchoredNodeEndsAtTheEdgeOfATallerScreen()
    {
        var node = Block(Root, "Corner", -900, 500);
        node.Add(new ScreenAnchor { Edge = Pivot.TopLeft });
        var slide = node.Add(
            new PositionTween
            {
                From = new(-980, 500, 0),
                To = new(-900, 500, 0),
                Duration = 0.25f,
            }
        );
        // At 4:3 the width stays 1920 units and the height grows to 1440, so 40 below the top is
        // 720 - 40 = 680, although To still says 500.
        Screen.Resize(1440, 1080);
        Frames(2);
        slide.Restart();
        Frames(30);
        Assert.Equal(new Vector2(-900, 680), node.LocalPosition.XY);
    }

    static void Tap(Key key)
    {
        InputFeed.Tap(key);
        Frames(2);
    }
}
