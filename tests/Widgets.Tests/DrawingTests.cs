using System.Runtime.CompilerServices;

namespace Dronefall.Widgets.Tests;

public sealed class DrawingTests : WidgetTest
{
    [Theory]
    [InlineData(200, 2)]
    [InlineData(0, 4)]
    public void WidgetsShareABatchOnlyWhereThatKeepsThePicture(float apart, int batches)
    {
        for (var i = 0; i < 2; i++)
            Block(Root, "Block", i * apart).AddChild("Label").Add(new Label { Text = "x" });
        Assert.Equal(batches, Draw().Count);
    }

    [Theory]
    [InlineData("frame", FillDirection.Right, -50, -50, 25, 100)]
    [InlineData("plain", FillDirection.Down, -50, 25, 100, 25)]
    [InlineData("plain", FillDirection.Clockwise, 0, 0, 50, 50)]
    [InlineData("plain", FillDirection.Anticlockwise, -50, 0, 50, 50)]
    public void AQuarterFillCoversAQuarter(string name, FillDirection direction, int x, int y, int width, int height)
    {
        Root.AddChild("Sprite")
            .Add(
                new Sprite
                {
                    SpriteName = name,
                    Fill = 0.25f,
                    FillDirection = direction,
                }
            );
        var corners = Draw()[0]
            .Quads.Vertices.ToArray()
            .Select(corner => Rect.Around(Vector2.Round(corner.Position.XY), default));
        Assert.Equal(new Rect(x, y, width, height), corners.Aggregate((a, b) => a.Union(b)));
    }

    [Fact]
    public void AnEmptyNameDrawsNothingAndAnUnknownOneIsReported()
    {
        var sprite = Root.AddChild("Sprite").Add<Sprite>();
        Assert.Empty(Draw());
        sprite.SpriteName = "nothing";
        Assert.Contains("nothing", Assert.Single(TakeProblems()));
    }

    [Fact]
    public void ARendererIsSortedAndClippedAmongTheWidgets()
    {
        var list = List(rows: 2);
        var sparks = list.Node.Find("0")!.AddChild("Sparks").Add<MeshRenderer>();
        var batches = Draw();
        Assert.InRange(sparks.Order, batches[0].Order + 1, batches[1].Order - 1);
        Assert.Equal(list.Panel.Clip, sparks.Clip?.Area);
    }

    [Fact]
    public void APanelOutsideTheRootStandsInTheWorld()
    {
        var bar = Block(new Node("Monster"), "Bar");
        bar.Add<Panel>().Alpha = 0.5f;
        Draw();
        Assert.Empty(Draw());
        Assert.Equal(128, Assert.Single(QuadBatch.InWorld).Quads.Vertices[0].Color.A);
    }

    [Fact]
    public void ASwapKeepsSizeAndDepth()
    {
        var node = Root.AddChild("Icon");
        node.Add(new Sprite { Size = new(30, 40), Depth = 7 }).SwapFor<Picture>();
        var picture = Assert.IsType<Picture>(Assert.Single(node.Components));
        Assert.Equal((new Vector2(30, 40), 7), (picture.Size, picture.Depth));
    }

    /// <summary>
    /// A batch that a later frame leaves unused lets go of what it drew with: its callback's owner, such as a damage
    /// number of a battle that the lobby, drawing fewer batches, would otherwise keep.
    /// </summary>
    [Fact]
    public void ABatchLeftUnusedLetsGoOfTheCallbackThatItDrewWith()
    {
        Block(Root, "Kept");
        var owner = DrawnWithCallback();
        Assert.Equal(2, Draw().Count);
        DestroyCalledBack();
        Frames();
        Assert.Single(Draw());
        GC.Collect();
        GC.WaitForPendingFinalizers();
        Assert.False(owner.IsAlive);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    WeakReference DrawnWithCallback()
    {
        var owner = new CallbackOwner();
        var node = Block(Root, "Called back", 300);
        var sprite = node.Get<Sprite>()!;
        (sprite.Material, sprite.Drawing) = (new Material(Shaders.Widget), owner.Prepare);
        return new WeakReference(owner);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    void DestroyCalledBack() => Root.Find("Called back")!.Destroy();

    sealed class CallbackOwner
    {
        public void Prepare(Material material) { }
    }
}
