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

    /// <summary>
    /// Where a label's letters leave ink, read from the pages that its quads draw from, is within its ink's bounds:
    /// the outline round every letter and the lean of an italic one included.
    /// </summary>
    [Theory]
    [InlineData(false, 0)]
    [InlineData(false, 6)]
    [InlineData(true, 0)]
    [InlineData(true, 6)]
    public void ALabelsInkStaysWithinItsInkBounds(bool italic, float outline)
    {
        var label = Root.AddChild("Title")
            .Add(
                new Label
                {
                    Text = "Hunt for the Wolves",
                    FontSize = 40,
                    Size = new(400, 60),
                    Align = Pivot.Left,
                    Italic = italic,
                    Outline = outline,
                }
            );
        var ink = Draw().Select(InkOf).Aggregate((a, b) => a.Union(b));
        // Half a pixel of a screen 1920 wide, for the texels' centres and the pen's snapping.
        var bounds = label.InkBounds.Grown(new(0.5f));
        Assert.True(
            bounds.Contains(ink.Min) && bounds.Contains(ink.Max),
            $"the ink at {ink} leaves the bounds {label.InkBounds}"
        );
        // Upright, the bounds hold the ink closely, but for the first letter's bearing: an outline's room is where an
        // outline is drawn.
        Assert.True(
            italic || ink.Min.X - label.InkBounds.Min.X < 4 && label.InkBounds.Max.X - ink.Max.X < 4,
            $"the ink at {ink} lies far in from {label.InkBounds}"
        );
    }

    /// <summary>The box of every texel that a batch's quads draw with some ink, where they draw it.</summary>
    static Rect InkOf(QuadBatch batch)
    {
        var page = batch.Texture!;
        var corners = batch.Quads.Vertices;
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (var quad = 0; quad + 3 < corners.Length; quad += 4)
        {
            var (bottomLeft, topLeft, bottomRight) = (corners[quad], corners[quad + 1], corners[quad + 3]);
            var uv = Rect.FromCorners(bottomLeft.Uv, corners[quad + 2].Uv);
            var (left, right) = ((int)MathF.Round(uv.Min.X * page.Width), (int)MathF.Round(uv.Max.X * page.Width));
            var (top, bottom) = (
                (int)MathF.Round((1 - uv.Max.Y) * page.Height),
                (int)MathF.Round((1 - uv.Min.Y) * page.Height)
            );
            for (var row = top; row < bottom; row++)
            for (var x = left; x < right; x++)
            {
                if (page[x, row].A < 8)
                    continue;
                var across = (x + 0.5f - left) / (right - left);
                var up = (bottom - row - 0.5f) / (bottom - top);
                var at =
                    bottomLeft.Position.XY
                    + across * (bottomRight.Position.XY - bottomLeft.Position.XY)
                    + up * (topLeft.Position.XY - bottomLeft.Position.XY);
                (min, max) = (Vector2.Min(min, at), Vector2.Max(max, at));
            }
        }
        return Rect.FromCorners(min, max);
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

    /// <summary>The frame makes the interface's batches after the scene's cameras, unless they draw some of them.</summary>
    [Fact]
    public void OnlyAPanelInTheWorldOrSeenInAPictureFeedsTheScene()
    {
        Block(Root, "Button");
        Assert.False(Stage.FeedsTheScene);

        var inWorld = Block(new Node("Monster"), "Bar").Add<Panel>();
        Assert.True(Stage.FeedsTheScene);
        inWorld.Enabled = false;
        Assert.False(Stage.FeedsTheScene);

        UiRoot.Current!.Camera.Target = new RenderTarget(64, 64);
        Assert.True(Stage.FeedsTheScene);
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
    /// A sprite drawn no smaller than its outline allows leaves its clear parts out, in pieces that show the picture as
    /// its rectangle did: each corner takes the place in the picture that the rectangle gave that point, and each piece
    /// turns like a quad, mirrored or not. A material of its own, or a sprite drawn too small, draws the rectangle.
    /// </summary>
    [Theory]
    [InlineData(false, false, 64, true)]
    [InlineData(true, false, 64, true)]
    [InlineData(false, true, 64, false)]
    [InlineData(false, false, 20, false)]
    public void ASpriteLeavesOutItsClearParts(bool mirrored, bool ownMaterial, float size, bool outlined)
    {
        var disc = Disc();
        Atlas.Sprites["disc"] = new(new(0, 0, 64, 64), 0, SpriteOutline.Of(disc));
        var sprite = Root.AddChild("Disc")
            .Add(
                new Sprite
                {
                    SpriteName = "disc",
                    Size = new(size),
                    FlipX = mirrored,
                    Material = ownMaterial ? new Material(Shaders.Widget) : null,
                }
            );

        var corners = Draw()[0].Quads.Vertices.ToArray();
        Assert.Equal(outlined, corners.Length > 4);
        var area = 0f;
        foreach (var piece in corners.Chunk(4))
        {
            var turn = 0f;
            for (var corner = 0; corner < 4; corner++)
            {
                var (here, next) = (piece[corner].Position.XY, piece[(corner + 1) % 4].Position.XY);
                turn += here.X * next.Y - next.X * here.Y;
                var share = here / size + new Vector2(0.5f);
                var uv = new Vector2(mirrored ? 1 - share.X : share.X, share.Y);
                Assert.True(
                    Vector2.Distance(uv, piece[corner].Uv) < 1e-5f,
                    $"{here} shows {piece[corner].Uv}, not {uv}"
                );
            }
            Assert.True(turn <= 0, "a piece turns the wrong way");
            area -= turn / 2;
        }
        if (outlined)
            Assert.InRange(area, MathF.PI * 20 * 20, 0.9f * size * size);
        else
            Assert.Equal(size * size, area, 0.01f);
    }

    /// <summary>
    /// A sprite drawn at about its size leaves out all but two pixels around what is seen, where only the full size
    /// is read: on a device that reads the nearest level until √2 times smaller, on one that blends levels only
    /// while it is not drawn smaller at all. Drawn smaller, it keeps six pixels, and too small, its rectangle.
    /// </summary>
    [Theory]
    [InlineData(false, 1, 2)]
    [InlineData(false, 1.3f, 2)]
    [InlineData(true, 0.9f, 2)]
    [InlineData(true, 1.3f, 6)]
    [InlineData(false, 1.5f, 6)]
    [InlineData(false, 3, 32)]
    public void ASpriteDrawnAtAboutItsSizeLeavesOutMore(bool blendsLevels, float shrinking, int reach)
    {
        var disc = Disc();
        Atlas.Sprites["disc"] = new(
            new(0, 0, 64, 64),
            0,
            SpriteOutline.Of(disc),
            NearOutline: SpriteOutline.Of(disc, SpriteOutline.NearReach)
        );
        var size = 64 * UiRoot.UnitsPerPixel / shrinking;
        Root.AddChild("Disc").Add(new Sprite { SpriteName = "disc", Size = new(size) });
        var usual = Quality.BlendsTextureLevels;
        Quality.BlendsTextureLevels = blendsLevels;
        try
        {
            var left = Draw()[0].Quads.Vertices.ToArray().Min(corner => corner.Position.X);
            // The disc's radius is 20 of the sprite's 64 pixels.
            Assert.Equal(-size / 2 + Math.Max(32 - 20 - reach, 0) * size / 64, left, 0.01f);
        }
        finally
        {
            Quality.BlendsTextureLevels = usual;
        }
    }

    static Texture Disc()
    {
        var disc = new Texture(64, 64);
        for (var row = 0; row < 64; row++)
        for (var x = 0; x < 64; x++)
            disc[x, row] = Vector2.Distance(new(x + 0.5f, row + 0.5f), new(32)) < 20 ? Rgba.White : default;
        return disc;
    }

    /// <summary>
    /// A sliced sprite draws of each cell what is seen of it, six pixels around its picture, and leaves out a clear
    /// cell: of a frame with a rim of four pixels, its middle, and of its sides the inner ten pixels; a mirrored one
    /// reads the cell across; a material of its own, or a frame drawn too small, draws all nine whole.
    /// </summary>
    [Theory]
    [InlineData("frame", false, false, 100, 8, 5744)]
    [InlineData("frame", false, true, 100, 9, 20000)]
    [InlineData("frame", false, false, 40, 9, 3200)]
    [InlineData("bar", false, false, 100, 3, 1000)]
    [InlineData("bar", true, false, 100, 3, 1000)]
    public void ASlicedSpriteDrawsWhatIsSeenOfEachCell(
        string picture,
        bool mirrored,
        bool ownMaterial,
        float height,
        int quads,
        float area
    )
    {
        var sides = new Texture(64, 64);
        for (var row = 0; row < 64; row++)
        for (var x = 0; x < 64; x++)
            sides[x, row] = x < 4 || (picture == "frame" && (x >= 60 || row < 4 || row >= 60)) ? Rgba.White : default;
        Atlas.Sprites[picture] = new(new(0, 0, 64, 64), 16, Cells: SpriteOutline.CellsOf(sides, 16));
        var width = 2 * height;
        Root.AddChild("Frame")
            .Add(
                new Sprite
                {
                    SpriteName = picture,
                    Size = new(width, height),
                    FlipX = mirrored,
                    Material = ownMaterial ? new Material(Shaders.Widget) : null,
                }
            );

        var drawn = Draw()[0].Quads.Vertices.ToArray().Chunk(4).ToArray();
        Assert.Equal(quads, drawn.Length);
        var boxes = drawn.Select(quad => Rect.FromCorners(quad[0].Position.XY, quad[2].Position.XY)).ToArray();
        Assert.Equal(area, boxes.Sum(box => box.Width * box.Height), 0.02f * area);
        // The bar stands on the side that the picture's left is shown on.
        if (picture == "bar")
            Assert.Equal(mirrored ? width / 2 - 10 : -width / 2, boxes.Min(box => box.X), 1f);
    }

    /// <summary>
    /// A picture shown whole leaves out what its outline, found as it was built, says is clear; a part of it, or one
    /// whose outline is unknown, draws its rectangle.
    /// </summary>
    [Theory]
    [InlineData(true, 1, true)]
    [InlineData(true, 0.5f, false)]
    [InlineData(false, 1, false)]
    public void APictureShownWholeLeavesOutItsClearParts(bool outlineKnown, float shown, bool outlined)
    {
        var disc = Disc();
        if (outlineKnown)
            disc.Outline = SpriteOutline.Of(disc);
        Root.AddChild("Icon")
            .Add(
                new Picture
                {
                    Texture = disc,
                    Uv = new(0, 0, shown, 1),
                    Size = new(64),
                }
            );

        Assert.Equal(outlined, Draw()[0].Quads.Count > 1);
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

public sealed class DrawnAheadTests : WidgetTest
{
    [Fact]
    public void EachKindOfDrawIsFoundOnceClippedOnlyUnderAPanelThatClipsAndStoodInForByAPictureOfItsKind()
    {
        var list = Root.AddChild("List");
        list.Add<Panel>().BaseClip = new Rect(0, 0, 100, 100);
        var mipmapped = new Texture(64, 64) { Mipmaps = true };
        var odd = new Texture(3, 5);
        list.AddChild("Icon").Add(new Picture { Texture = mipmapped });
        list.AddChild("Other icon").Add(new Picture { Texture = new Texture(32, 32) { Mipmaps = true } });
        Root.AddChild("Banner").Add(new Picture { Texture = odd });
        Root.AddChild("Empty").Add(new Picture());

        var kinds = (DrawnAhead.PictureKind.Of(mipmapped), DrawnAhead.PictureKind.Of(odd));
        Assert.Equal(
            [new(null, kinds.Item1, Clipped: true), new(null, kinds.Item2, Clipped: false)],
            DrawnAhead.MixesOf(Root).OrderBy(mix => mix.Clipped ? 0 : 1)
        );
        Assert.Contains(
            new DrawnAhead.Mix(null, kinds.Item2, Clipped: true),
            DrawnAhead.MixesOf(Root, asClipped: true)
        );
        // A stand-in is drawn in the picture's place, so it must be of the same kind.
        Assert.Equal(kinds.Item1, DrawnAhead.PictureKind.Of(kinds.Item1.StandIn()));
        Assert.Equal(kinds.Item2, DrawnAhead.PictureKind.Of(kinds.Item2.StandIn()));
    }
}
