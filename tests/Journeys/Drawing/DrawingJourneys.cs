using System.Runtime.CompilerServices;
using Dronefall.Desktop;

namespace Dronefall.Journeys;

static class DrawingJourneys
{
    [Journey(NeedsWindow = true)]
    static void Showcase(Journey journey)
    {
        var room = new Showroom().WithYard();
        room.AddShadows();
        room.AddFigure(Vector3.Zero, 205);
        room.AddFigure(new(-2.2f, 0, 1.5f), 150).GetBelow<SkinRenderer>()!.OwnMaterial!.Set("_DissolveValue", 0.6f);
        AddFountain(new(2.2f, 0, 1));
        AddMonitor(new(-4.2f, 2.6f, 5));
        var comet = new Node("Comet");
        comet.Add(
            new Trail
            {
                StartWidth = 0.25f,
                EndWidth = 0,
                Seconds = 0.5f,
                StartColor = Color.Cyan,
            }
        );
        comet.Add(new Billboard { Size = new(0.6f), Tint = Color.Cyan });
        for (var frame = 0; frame < 65; frame++)
        {
            comet.Position = Rotations.Yaw(frame * 6 + 100) * new Vector3(0, 0.3f + frame * 0.008f, 1);
            journey.Frames();
        }
        journey.Shot("drawing-showcase");
        // The yard's pieces that the shadow cannot reach are drawn apart from those it can, which costs a few calls.
        Assert.InRange(journey.Window!.DrawCalls, 1, 44);
        // Those pieces lie in the mesh's order, the reached and the unreached among each other: each program that draws
        // them is taken up once.
        Assert.True(
            journey.Window.ProgramChanges <= 14,
            $"{journey.Window.ProgramChanges} changes of program in {journey.Window.DrawCalls} draw calls"
        );
    }

    /// <summary>
    /// A greyed widget drains its colour whether its batch holds only greyed ones or plain ones too, and a plain one
    /// keeps its colour, alone or beside a greyed one.
    /// </summary>
    [Journey(NeedsWindow = true)]
    static void AGreyedWidgetIsGreyAloneOrAmongPlainOnes(Journey journey)
    {
        var ui = (UiRoot.Current ?? UiRoot.Create()).Node.AddChild("Greys");
        Texture Red() => Texture.Paint(4, 4, _ => Color.Red);
        Vector3 Show(Texture texture, float x, bool isGrey)
        {
            var node = ui.AddChild("Picture");
            node.LocalPosition = new(x, 0, 0);
            node.Add(
                new Picture
                {
                    Texture = texture,
                    IsGrey = isGrey,
                    Size = new(120, 120),
                }
            );
            return node.Position;
        }
        var (shared, greyOnly, plainOnly) = (Red(), Red(), Red());
        // The plain one first, so that the batch's first corners are not greyed.
        var places = new[]
        {
            Show(shared, -450, isGrey: false),
            Show(shared, -150, isGrey: true),
            Show(greyOnly, 150, isGrey: true),
            Show(plainOnly, 450, isGrey: false),
        };
        journey.Frames(2);

        var picture = Gpu.Device!.Photograph()!;
        var red = Color.Red;
        var grey = new Color(0.299f, 0.299f, 0.299f);
        Assert.All(
            places.Zip([red, grey, grey, red]),
            pair =>
                Assert.True(
                    Vector4.Distance(picture.At(UiRoot.ToScreen(pair.First)).Vector, pair.Second.Vector) < 0.03f,
                    $"{picture.At(UiRoot.ToScreen(pair.First))} at {pair.First}, where {pair.Second} was expected"
                )
        );
        ui.Destroy();
    }

    [Journey(NeedsWindow = true)]
    static void NothingIsMirrored(Journey journey)
    {
        var camera = new Node("Camera").Add(new Camera { Clear = ClearMode.Color });
        var quarters = Texture.Paint(2, 2, uv => new(MathF.Round(uv.X), MathF.Round(uv.Y), 1));
        quarters.Smooth = false;
        var card = new MeshBuilder().Rectangle(new(2, 1, 6), Vector3.Right, Vector3.Up);
        Showroom.Show(new("Card"), card, new(Shaders.Unlit) { MainTexture = quarters });
        var turnedAway = new MeshBuilder().Rectangle(new(-2, 1, 6), Vector3.Left, Vector3.Up);
        Showroom.Show(new("Back"), turnedAway, new(Shaders.Unlit));

        foreach (var smoothing in Enum.GetValues<AntiAliasing>())
        foreach (var scale in (float[])[1, 0.5f])
        {
            (Quality.AntiAliasing, Screen.RenderScale) = (smoothing, scale);
            var picture = Gpu.Device!.Photograph()!;
            Color Seen(float x, float y) => picture.At(camera.WorldToScreen(new(x, y, 6)).XY);
            Assert.Equal(
                [Color.Blue, Color.Magenta, Color.Cyan, Color.Black],
                [Seen(1.5f, 0.5f), Seen(2.5f, 0.5f), Seen(1.5f, 1.5f), Seen(-2, 1)]
            );
        }
    }

    /// <summary>
    /// A program is sent only the values it does not hold yet, so each keeps its own: two programs drawn one after the
    /// other with the same tint and colour both show them, and both follow when the tint and colour change, back and
    /// forth.
    /// </summary>
    [Journey(NeedsWindow = true)]
    static void EachProgramShowsTheValuesItWasGivenLast(Journey journey)
    {
        var camera = new Node("Camera").Add(new Camera { Clear = ClearMode.Color });
        Material Plain() => new(Shaders.Unlit);
        var (plain, textured) = (Plain(), Plain());
        textured.MainTexture = Texture.Paint(2, 2, _ => Color.White);
        (MeshRenderer Renderer, Vector3 Middle) Card(Vector3 middle, Material material) =>
            (
                Showroom.Show(new("Card"), new MeshBuilder().Rectangle(middle, Vector3.Right, Vector3.Up), material),
                middle
            );
        var cards = new[] { Card(new(-1.5f, 1, 6), plain), Card(new(1.5f, 1, 6), textured) };
        var shades = new (Color Tint, Color Colour)[]
        {
            (Color.Red, Color.White),
            (Color.Red, new(1, 0, 1)),
            (Color.Green, new(1, 1, 0)),
            (Color.White, new(0, 1, 1)),
            (Color.Green, new(1, 1, 0)),
            (Color.Red, Color.White),
        };
        foreach (var (tint, colour) in shades)
        {
            foreach (var (card, _) in cards)
            {
                card.Tint = tint;
                card.Material!.Set("_Color", colour);
            }
            var picture = Gpu.Device!.Photograph()!;
            var expected = tint * colour;
            Assert.All(
                cards,
                card =>
                {
                    var seen = picture.At(camera.WorldToScreen(card.Middle).XY);
                    Assert.True(
                        Vector4.Distance(seen.Vector, expected.Vector) < 0.02f,
                        $"The card at {card.Middle} shows {seen} where {expected} was given"
                    );
                }
            );
        }
    }

    /// <summary>
    /// A scene drawn smaller than the screen is enlarged over the whole of it, as the bloom's combine leaves it or as the
    /// renderer smooths it, and at the screen's size it is drawn there as it is: each corner of the screen shows that
    /// corner of the view, and nothing of it stands elsewhere.
    /// </summary>
    [Journey(NeedsWindow = true)]
    static void TheScenesPictureCoversTheScreenAtEveryScale(Journey journey)
    {
        var camera = new Node("Camera").Add(new Camera { Clear = ClearMode.Color, Background = Color.Red });
        var quarters = Texture.Paint(2, 2, uv => new(MathF.Round(uv.X), MathF.Round(uv.Y), 1));
        quarters.Smooth = false;
        var wall = new MeshBuilder().Rectangle(new(0, 0, 6), Vector3.Right * 100, Vector3.Up * 100);
        Showroom.Show(new("Wall"), wall, new(Shaders.Unlit) { MainTexture = quarters });
        var combine = camera.Node.Add(new PlainCombine());
        Color[] Corners(AntiAliasing smoothing, float scale, bool combines)
        {
            (Quality.AntiAliasing, Screen.RenderScale, combine.Enabled) = (smoothing, scale, combines);
            var picture = Gpu.Device!.Photograph()!;
            var (right, bottom) = (picture.Width - 1, picture.Height - 1);
            return
            [
                picture.At(new(0, 0)),
                picture.At(new(right, 0)),
                picture.At(new(0, bottom)),
                picture.At(new(right, bottom)),
            ];
        }
        var drawnAsItIs = Corners(AntiAliasing.Off, 1, combines: false);
        Assert.Equal(4, drawnAsItIs.Except([Color.Red, Color.Black]).Distinct().Count());
        foreach (var smoothing in (AntiAliasing[])[AntiAliasing.Off, AntiAliasing.Filtered])
        foreach (var scale in (float[])[1, 2f / 3, 0.5f])
        foreach (var combines in (bool[])[false, true])
            Assert.True(
                Corners(smoothing, scale, combines).SequenceEqual(drawnAsItIs),
                $"the corners at {scale} with {smoothing}{(combines ? ", combined" : "")}: "
                    + string.Join(", ", Corners(smoothing, scale, combines))
            );
    }

    /// <summary>
    /// A filter whose last pass can smooth edges smooths them in place of the renderer's own pass, once: the picture is
    /// that of the renderer's smoothing without the filter, at the full size and at half, and not the rough one.
    /// </summary>
    [Journey(NeedsWindow = true)]
    static void AFiltersLastPassSmoothsTheEdgesInPlaceOfTheRenderer(Journey journey)
    {
        var camera = new Node("Camera").Add(new Camera { Clear = ClearMode.Color });
        var card = new MeshBuilder().Rectangle(new(0, 1, 6), Vector3.Right * 2, Vector3.Up * 2);
        Showroom.Show(new("Card") { Angles = new(0, 0, 17) }, card, new(Shaders.Unlit));
        var filter = camera.Node.Add(new PlainCombine());
        foreach (var scale in (float[])[1, 0.5f])
        {
            Screen.RenderScale = scale;
            var (rough, smooth, filtered) = (Picture(false, AntiAliasing.Off), Picture(false), Picture(true));
            Assert.InRange(Pictures.LargestStep(rough, smooth), 60, 255);
            Assert.InRange(Pictures.LargestStep(smooth, filtered), 0, 2);
        }

        Texture Picture(bool filters, AntiAliasing smoothing = AntiAliasing.Filtered)
        {
            (filter.Enabled, filter.Drew, Quality.AntiAliasing) = (filters, false, smoothing);
            var picture = Gpu.Device!.Photograph()!;
            Assert.Equal(filters, filter.Drew);
            return picture;
        }
    }

    /// <summary>
    /// The scene's last filter draws its picture straight on the screen when nothing is left to do to it: the same
    /// picture as when it is copied there, smoothed once whichever filter smoothed it, and its own at half size too.
    /// </summary>
    [Journey(NeedsWindow = true)]
    static void TheLastFiltersPictureIsShownAsWhenItIsCopied(Journey journey)
    {
        var camera = new Node("Camera").Add(new Camera { Clear = ClearMode.Color });
        var card = new MeshBuilder().Rectangle(new(0, 1, 6), Vector3.Right * 2, Vector3.Up * 2);
        Showroom.Show(new("Card") { Angles = new(0, 0, 17) }, card, new(Shaders.Unlit));
        var combine = camera.Node.Add(new PlainCombine());
        var shift = camera.Node.Add(new ColourShift());
        var idle = camera.Node.Add(new Idle());
        Quality.AntiAliasing = AntiAliasing.Filtered;
        foreach (var (scale, combines) in ((float, bool)[])[(1, true), (1, false), (0.5f, true)])
        {
            Screen.RenderScale = scale;
            combine.Enabled = combines;
            shift.Enabled = false;
            var unshifted = Picture(idles: false);
            shift.Enabled = true;
            var (copied, shown) = (Picture(idles: true), Picture(idles: false));
            Assert.InRange(Pictures.LargestStep(unshifted, shown), 60, 255);
            Assert.Equal(0, Pictures.LargestStep(copied, shown));
        }

        Texture Picture(bool idles)
        {
            idle.Enabled = idles;
            return Gpu.Device!.Photograph()!;
        }
    }

    /// <summary>Moves the red and blue of a picture apart; a pass that does not smooth edges.</summary>
    sealed class ColourShift : Component, IImageFilter
    {
        readonly Material _shift = new Material("Hidden/PostEffects").Set("_ChromaticAberrationOffset", 8f);

        public bool FilterImage(RenderTarget source, RenderTarget destination)
        {
            Gpu.Filter(source, destination, _shift, pass: 2);
            return true;
        }
    }

    /// <summary>Runs, and draws nothing.</summary>
    sealed class Idle : Component, IImageFilter
    {
        public bool FilterImage(RenderTarget source, RenderTarget destination) => false;
    }

    /// <summary>The bloom's combine with nothing to add: the picture as it came.</summary>
    sealed class PlainCombine : Component, IImageFilter
    {
        readonly Material _combine = new Material(BloomPyramid.Shader).Set("_Intensity", 0f);

        public bool Drew;

        public bool FilterImage(RenderTarget source, RenderTarget destination)
        {
            Gpu.Filter(source, destination, _combine.Set("_BaseTex", source), (int)BloomPyramid.Pass.Combine);
            return Drew = true;
        }
    }

    /// <summary>
    /// A drawn texture gives its pixels to the device, and a change of its sampling alone needs them no more; one that
    /// keeps them is written again and shows the change.
    /// </summary>
    [Journey(NeedsWindow = true)]
    static void ATextureGivesItsPixelsToTheDeviceUnlessItKeepsThem(Journey journey)
    {
        var camera = new Node("Camera").Add(new Camera { Clear = ClearMode.Color });
        var given = Texture.Paint(2, 2, _ => Color.Cyan);
        var kept = new Texture(2, 2) { KeepsPixels = true };
        Array.Fill(kept.Pixels, Color.Red);
        foreach (var (x, texture) in ((float, Texture)[])[(-1.5f, given), (1.5f, kept)])
            Showroom.Show(
                new("Card"),
                new MeshBuilder().Rectangle(new(x, 1, 6), Vector3.Right, Vector3.Up),
                new(Shaders.Unlit) { MainTexture = texture }
            );
        Color Seen(float x) => journey.Window!.TakeShot().At(camera.WorldToScreen(new(x, 1, 6)).XY);
        Assert.Equal([Color.Cyan, Color.Red], [Seen(-1.5f), Seen(1.5f)]);
        Assert.Throws<InvalidOperationException>(() => given.Pixels);

        (given.Smooth, given.Mipmaps) = (false, true);
        Array.Fill(kept.Pixels, Color.Green);
        kept.MarkChanged();
        Assert.Equal([Color.Cyan, Color.Green], [Seen(-1.5f), Seen(1.5f)]);
    }

    /// <summary>
    /// A shader variant that only a scene that has gone drew with is deleted once the next scene has settled, and the
    /// variants that the new scene draws with are kept; a later scene that needs it again gets it compiled anew and draws
    /// the same picture.
    /// </summary>
    [Journey(NeedsWindow = true)]
    static void AShaderVariantGoesWithTheSceneThatDrewWithIt(Journey journey)
    {
        const string Textured = "Unlit Textured",
            Plain = "Unlit Opaque";
        var window = journey.Window!;
        Texture Card(bool textured)
        {
            new Node("Camera").Add(new Camera { Clear = ClearMode.Color });
            var texture = Texture.Paint(2, 2, uv => new(uv.X, uv.Y, 1));
            Showroom.Show(
                new("Card"),
                new MeshBuilder().Rectangle(new(-1, 0, 6), Vector3.Right * 2, Vector3.Up * 2),
                new(Shaders.Unlit) { MainTexture = textured ? texture : null }
            );
            return window.TakeShot();
        }
        bool Compiled(string variant) => window.ShaderVariantNames.Any(name => name.StartsWith(variant));
        void Settle()
        {
            for (var frame = 0; frame < 40; frame++)
                window.TakeShot();
        }

        var first = Card(textured: true);
        Assert.True(Compiled(Textured), "The textured card's variant is compiled");
        World.ReplaceScene("Plain", new Node("Plain"));
        Card(textured: false);
        Settle();
        Assert.False(Compiled(Textured), "The gone scene's variant is deleted");
        Assert.True(Compiled(Plain), "The new scene's variant is kept");

        World.ReplaceScene("Textured again", new Node("Textured again"));
        var again = Card(textured: true);
        Settle();
        Assert.True(Compiled(Textured), "The variant is compiled again");
        Assert.Equal(0, Pictures.LargestStep(first, again));
        Assert.True(Compiled(ClippedWidgets), "A list's variant, which no scene here drew with, is kept");
    }

    /// <summary>
    /// The multisampled canvas of a photograph is freed once the window has drawn some frames without it, where it stayed
    /// for as long as the scene, an evening's lobby, and a canvas of the size in use is kept.
    /// </summary>
    [Journey(NeedsWindow = true)]
    static void ASpareMultisampledCanvasIsFreedOnceNoFrameBorrowsIt(Journey journey)
    {
        var window = journey.Window!;
        var usual = Quality.AntiAliasing;
        Quality.AntiAliasing = AntiAliasing.Filtered;
        new Node("Camera").Add(new Camera { Clear = ClearMode.Color });
        window.TakeShot();
        Assert.Equal(1, window.SpareCanvases);
        World.On(FramePhase.Draw, window.Show);
        journey.Frames(10);
        window.TakeShot();
        journey.Frames(10);
        Assert.Equal(1, window.SpareCanvases);
        journey.Frames(30);
        World.Off(FramePhase.Draw, window.Show);
        Quality.AntiAliasing = usual;
        Assert.Equal(0, window.SpareCanvases);
    }

    /// <summary>What a list's widgets draw with, compiled before any window with a list opens.</summary>
    const string ClippedWidgets = "Widget Textured, Clipped lights 0 pass 0 #0";

    /// <summary>
    /// Batches side by side that draw alike are drawn in one call, the later over the earlier as one by one; one with
    /// another picture or another transform keeps its own.
    /// </summary>
    [Journey(NeedsWindow = true)]
    static void LookAlikeBatchesAreDrawnInOneCallAsOneByOne(Journey journey)
    {
        var camera = new Node("Camera") { Position = new(0, 0, -10) }.Add(
            new Camera
            {
                Orthographic = true,
                IsOverlay = true,
                Clear = ClearMode.Color,
            }
        );
        var (white, green) = (Texture.Paint(4, 4, _ => Color.White), Texture.Paint(4, 4, _ => Color.Green));
        foreach (
            var (texture, x, color, shift) in ((Texture, float, Color, float)[])
                [
                    (white, -4, Color.Red, 0),
                    (white, -3, Color.Blue, 0),
                    (white, 0, Color.Yellow, 4),
                    (green, -3, Color.White, 4),
                ]
        )
        {
            camera.Batches.Add(
                new()
                {
                    Order = camera.Batches.Count,
                    Texture = texture,
                    Transform = Matrix4x4.CreateTranslation(shift, 0, 0),
                }
            );
            camera.Batches[^1].Quads.Add(new(x, 0, 0), Vector3.Right, Vector3.Up, default, color);
        }

        var picture = journey.Window!.TakeShot();
        Color Seen(float x) => picture.At(camera.WorldToScreen(new(x, 0, 0)).XY);
        Assert.Equal(
            [Color.Red, Color.Blue, Color.Blue, Color.Green, Color.Yellow, Color.Black],
            [Seen(-4.5f), Seen(-3.5f), Seen(-2.5f), Seen(1), Seen(4), Seen(-0.5f)]
        );
        Assert.Equal(3, journey.Window.DrawCalls);
    }

    [Journey(NeedsWindow = true)]
    static void ModelsAreSortedAndClippedAmongBatches(Journey journey)
    {
        var camera = new Node("Camera") { Position = new(0, 0, -10) }.Add(
            new Camera
            {
                Orthographic = true,
                IsOverlay = true,
                Clear = ClearMode.Color,
            }
        );
        foreach (var (order, x, color) in ((int, float, Color)[])[(0, 0, Color.Red), (2, 4, Color.Blue)])
        {
            camera.Batches.Add(new() { Order = order });
            camera.Batches[^1].Quads.Add(new(x, 0, 0), Vector3.Right * 3, Vector3.Up * 3, default, color);
        }
        var model = Showroom.Show(
            new("Model"),
            new MeshBuilder { Color = Color.Green }.Box(default, new(4)),
            new(Shaders.Unlit)
        );
        (model.Queue, model.Order, model.Clip) = (Queues.Transparent, 1, new(new(-1, -9, 9, 18)));

        var picture = journey.Window!.TakeShot();
        Color Seen(float x) => picture.At(camera.WorldToScreen(new(x, 0, 0)).XY);
        Assert.Equal([Color.Red, Color.Green, Color.Blue], [Seen(-1.5f), Seen(0), Seen(1.5f)]);
    }

    /// <summary>
    /// A merged floor draws the pieces that read the shadow after the others, which the shadow cannot reach: it shows
    /// the shadows of a ball and a box, lit and fogged as the same floor whose tiles and pillars are each drawn alone.
    /// </summary>
    [Journey(NeedsWindow = true)]
    static void AMergedFloorTakesTheShadowAsItsPiecesDrawnAlone(Journey journey)
    {
        var room = new Showroom();
        room.AddShadows();
        var casters = new Node("Casters");
        var shapes = new MeshBuilder { Color = Color.Hex(0xE8B05F) }
            .Ball(new(-1.2f, 0.9f, 0.6f), 0.6f, 12)
            .Box(new(1.4f, 0.8f, 2), new(0.5f, 0.8f, 0.5f));
        Showroom.Show(casters, shapes, new Material(Shaders.Actor));
        casters.SetLayerBelow(Showroom.FigureLayer);
        Texture Floor(bool merged)
        {
            room.WithYard(merged);
            journey.Frames(2);
            Assert.True(DeviceMesh.AwaitCoarsening(TimeSpan.FromSeconds(30)), "The casters are still being coarsened");
            var picture = journey.Picture(merged ? "floor-merged" : "floor-piece-by-piece");
            room.Yard.Destroy();
            journey.Frames();
            return picture;
        }
        var (alone, merged) = (Floor(merged: false), Floor(merged: true));
        Assert.InRange(Pictures.LargestStep(alone, merged), 0, 2);
    }

    /// <summary>
    /// The pieces of a merged floor that one program draws lie apart in its mesh, where the shadow's reach and the
    /// view leave others between them: they are drawn in one call, and look as when each run of them has its own.
    /// </summary>
    [Journey(NeedsWindow = true)]
    static void MergedPiecesApartAreDrawnInOneCallAsOneByOne(Journey journey)
    {
        var room = new Showroom().WithYard(merged: true);
        room.AddShadows();
        var caster = new Node("Caster");
        Showroom.Show(caster, new MeshBuilder().Ball(new(0, 0.9f, 1), 0.6f, 12), new Material(Shaders.Actor));
        caster.SetLayerBelow(Showroom.FigureLayer);
        (Texture Picture, int Calls) Drawn(bool joined)
        {
            CameraPainter.JoinsPiecesApart = joined;
            journey.Frames(2);
            Assert.True(DeviceMesh.AwaitCoarsening(TimeSpan.FromSeconds(30)), "The caster is still being coarsened");
            journey.Frames();
            return (
                journey.Picture(joined ? "pieces-apart-joined" : "pieces-apart-one-by-one"),
                journey.Window!.DrawCalls
            );
        }
        try
        {
            var (alone, joined) = (Drawn(joined: false), Drawn(joined: true));
            Assert.Equal(0, Pictures.LargestStep(alone.Picture, joined.Picture));
            Assert.True(joined.Calls + 2 <= alone.Calls, $"{joined.Calls} draws joined, {alone.Calls} one by one");
        }
        finally
        {
            CameraPainter.JoinsPiecesApart = true;
        }
    }

    /// <summary>
    /// A silhouette places a corner that faces share once, but corners at one place that follow different bones stay
    /// apart: two boxes made at one place, whose second bone moves away, cast the shadows of two boxes made apart.
    /// </summary>
    [Journey(NeedsWindow = true)]
    static void CornersAtOnePlaceCastTheShadowsOfTheirOwnBones(Journey journey)
    {
        var room = new Showroom().WithYard();
        room.AddShadows();
        Texture Shadows(bool oneMesh)
        {
            var pair = new Node("Pair");
            List<Node> bones = [pair.AddChild("Still"), pair.AddChild("Moved")];
            var shapes = oneMesh ? [new MeshBuilder()] : new[] { new MeshBuilder(), new MeshBuilder() };
            for (var bone = 0; bone < 2; bone++)
            {
                var shape = shapes[oneMesh ? 0 : bone];
                shape.Bone = bone;
                shape.Box(new(0, 1, 0), new(0.5f, 0.5f, 0.5f));
            }
            foreach (var shape in shapes)
                pair.AddChild("Skin")
                    .Add(
                        new SkinRenderer
                        {
                            Mesh = shape.Build("Boxes", bones),
                            Bones = bones,
                            Material = new(Shaders.Actor),
                        }
                    );
            pair.SetLayerBelow(Showroom.FigureLayer);
            bones[1].LocalPosition = new(1.6f, 0, 0);
            journey.Frames(2);
            var picture = journey.Picture(oneMesh ? "shadows-one-mesh" : "shadows-two-meshes");
            pair.Destroy();
            journey.Frames();
            return picture;
        }
        var (apart, together) = (Shadows(oneMesh: false), Shadows(oneMesh: true));
        Assert.InRange(Pictures.LargestStep(apart, together), 0, 2);
    }

    /// <summary>
    /// Many solids, handed to the device in two halves so that it draws the first while the rest are made ready, look to
    /// the bit as when they are handed over whole: a crowd of balls over a merged floor, casting their shadows on it.
    /// </summary>
    [Journey(NeedsWindow = true)]
    static void SolidsHandedInHalvesLookAsHandedWhole(Journey journey)
    {
        var room = new Showroom().WithYard(merged: true);
        room.AddShadows();
        var crowd = new Node("Crowd");
        for (var i = 0; i < 60; i++)
        {
            var ball = new MeshBuilder { Color = Color.Hex(0xE8B05F - i * 0x010201) }.Ball(
                new(i % 10 * 1.2f - 5.4f, 0.5f + i % 3 * 0.3f, i / 10 * 1.6f + 1),
                0.45f,
                16
            );
            Showroom.Show(crowd, ball, new Material(Shaders.Actor));
        }
        crowd.SetLayerBelow(Showroom.FigureLayer);
        LooksTheSameEitherWay(
            journey,
            on => CameraPainter.HandsOverHalves = on,
            () => journey.Window!.SolidsHandedInHalves,
            "the crowd",
            ("solids-whole", "solids-in-halves"),
            "No camera handed its solids over in halves"
        );
    }

    /// <summary>
    /// Draws the scene with a way of drawing switched off and then on, each once its meshes are coarsened, and fails
    /// unless only the drawing with it on counts it at work and the two pictures agree to the bit; it is left on, as
    /// the game draws.
    /// </summary>
    static void LooksTheSameEitherWay(
        Journey journey,
        Action<bool> turn,
        Func<int> counted,
        string what,
        (string Off, string On) pictures,
        string unused
    )
    {
        (Texture Picture, int Counted) Drawn(bool on)
        {
            turn(on);
            journey.Frames(2);
            Assert.True(DeviceMesh.AwaitCoarsening(TimeSpan.FromSeconds(30)), $"The device still coarsens {what}");
            journey.Frames();
            var before = counted();
            var picture = journey.Picture(on ? pictures.On : pictures.Off);
            return (picture, counted() - before);
        }
        try
        {
            var (off, on) = (Drawn(on: false), Drawn(on: true));
            Assert.True(on.Counted > 0, unused);
            Assert.Equal(0, off.Counted);
            Assert.Equal(0, Pictures.LargestStep(off.Picture, on.Picture));
        }
        finally
        {
            turn(true);
        }
    }

    /// <summary>
    /// Still pieces of one mesh, each under a material of its own, cast their shadows in one call at their own places,
    /// turned, stretched or mirrored, as pieces that each have a mesh of their own cast theirs one by one.
    /// </summary>
    [Journey(NeedsWindow = true)]
    static void LookAlikePiecesCastTheShadowsOfPiecesDrawnOneByOne(Journey journey)
    {
        var room = new Showroom().WithYard();
        room.AddShadows();
        Mesh Piece() => new MeshBuilder().Box(new(0.2f, 0.5f, 0), new(0.3f, 0.6f, 0.2f)).Build("Piece");
        var shared = Piece();
        (Texture Picture, int Calls) Shadows(bool oneMesh)
        {
            var pieces = new Node("Pieces");
            foreach (
                var (x, yaw, scale) in ((float, float, Vector3)[])
                    [
                        (-1.6f, 0, Vector3.One),
                        (-0.8f, 35, Vector3.One),
                        (0, 80, new(1, 1.5f, 1)),
                        (0.8f, 0, new(-1, 1, 1)),
                        (1.6f, 150, Vector3.One),
                    ]
            )
            {
                var piece = pieces.AddChild("Piece");
                piece.SetLocalPose(new(x, 0, 1), Rotations.Yaw(yaw), scale);
                piece.Add(new MeshRenderer { Mesh = oneMesh ? shared : Piece(), Material = new(Shaders.Actor) });
            }
            pieces.SetLayerBelow(Showroom.FigureLayer);
            journey.Frames(2);
            var picture = journey.Picture(oneMesh ? "look-alike-shadows-one-mesh" : "look-alike-shadows-own-meshes");
            var calls = journey.Window!.DrawCalls;
            pieces.Destroy();
            journey.Frames();
            return (picture, calls);
        }
        var (apart, together) = (Shadows(oneMesh: false), Shadows(oneMesh: true));
        Assert.InRange(Pictures.LargestStep(apart.Picture, together.Picture), 0, 2);
        Assert.True(together.Calls < apart.Calls, $"{together.Calls} draws for one mesh, {apart.Calls} for several");
    }

    /// <summary>
    /// A silhouette draws each shape coarsened by the level's share of a texel of its picture, yet the shadows look as
    /// those of the whole shapes: a walking figure, a finely rounded ball and a pole about a texel thick, under the
    /// battle's projector, at Medium's level with its scene drawn at two thirds of the screen, then at the best.
    /// </summary>
    [Journey(NeedsWindow = true)]
    static void CoarseShapesCastTheShadowsOfTheWholeShapes(Journey journey)
    {
        var room = new Showroom().WithYard();
        var caster = room.AddShadows().Source!;
        (caster.HalfHeight, caster.Target) = (16, new(768, 768, 0));
        room.AddFigure(new(-0.7f, 0, 0.2f), 150);
        var shapes = new Node("Shapes");
        var ball = new MeshBuilder { Color = Color.Hex(0xE8B05F) }
            .Ball(new(0.8f, 0.9f, 0.4f), 0.45f, 40)
            .Build("Coarsened ball");
        shapes.AddChild("Shape").Add(new MeshRenderer { Mesh = ball, Material = new(Shaders.Actor) });
        var pole = new MeshBuilder { Color = Color.Hex(0x5FB0E8) }.Lathe(
            new(0.1f, 0, -0.6f),
            24,
            new(0.045f, 0),
            new(0.045f, 1.6f)
        );
        Showroom.Show(shapes, pole, new Material(Shaders.Actor));
        shapes.SetLayerBelow(Showroom.FigureLayer);
        var (usualLevel, usualScale) = (Quality.Level, Screen.RenderScale);
        try
        {
            // A shape is coarsened anew only for a finer tolerance, so the coarser level comes first.
            foreach (var (level, scale, share) in ((int, float, float)[])[(1, 2 / 3f, 0.001f), (3, 1, 0.0005f)])
            {
                (Quality.Level, Screen.RenderScale) = (level, scale);
                CastsAsTheWholeShapes($"level {level}", share);
            }
        }
        finally
        {
            (Quality.Level, Screen.RenderScale) = (usualLevel, usualScale);
        }

        void CastsAsTheWholeShapes(string level, float share)
        {
            // Drawn whole at first, while they are coarsened.
            journey.Picture($"shadows-of-shapes-first-{level}");
            Assert.True(DeviceMesh.AwaitCoarsening(TimeSpan.FromSeconds(30)), "The shapes are still being coarsened");
            var coarse = journey.Picture($"shadows-of-coarse-shapes-{level}");
            // The coarse list of corners takes the whole one's place on the device, and in its count, beside the list
            // of the faces that the scene draws the faceted ball by, as long as the whole.
            var (own, wholeShape) = (
                (long)ball.Vertices.Length * Unsafe.SizeOf<Vertex>() + ball.Indices.Length * sizeof(int),
                ball.Indices.Length * sizeof(int)
            );
            var counted = DeviceResource.Listing().Single(resource => resource.Name == ball.Name).Bytes;
            Assert.InRange(counted, own + wholeShape + 1, own + 2 * wholeShape - 1);
            DeviceMesh.DrawsCoarseShapes = false;
            try
            {
                var whole = journey.Picture($"shadows-of-whole-shapes-{level}");
                Assert.True(
                    Pictures.Difference(coarse, whole) < share,
                    $"At {level} {Pictures.Difference(coarse, whole):P3} of the pixels differ, by up to "
                        + Pictures.LargestStep(coarse, whole)
                );
            }
            finally
            {
                DeviceMesh.DrawsCoarseShapes = true;
            }
        }
    }

    /// <summary>
    /// A skin, posed anew each frame its bone moves, looks as its mesh drawn still where the bone holds it, with its
    /// shadow: moved and turned, then mirrored, which turns its faces inside out, while it dissolves in the pattern of
    /// its own mesh wherever it stands.
    /// </summary>
    [Journey(NeedsWindow = true)]
    static void ASkinLooksAsItsMeshDrawnStillWhereItsBoneHoldsIt(Journey journey)
    {
        var room = new Showroom().WithYard();
        room.AddShadows();
        var bone = new Node("Bone");
        var shape = new MeshBuilder { Color = Color.Hex(0x5FB0E8) }.Box(Vector3.Zero, new(0.5f, 0.8f, 0.3f));
        shape.Box(new(0.4f, 0.5f, 0), new(0.3f, 0.2f, 0.5f));
        var mesh = shape.Build("Skin", [bone]);
        var material = new Material(Shaders.ActorDissolve).Set("_DissolveValue", 0.6f).Set("_LineWidth", 0.1f);
        var skin = new Node("Skin").Add(
            new SkinRenderer
            {
                Mesh = mesh,
                Bones = [bone],
                Material = material,
            }
        );
        var still = new Node("Still").Add(new MeshRenderer { Mesh = mesh, Material = material });
        foreach (var node in (Node[])[skin.Node, still.Node])
            node.SetLayerBelow(Showroom.FigureLayer);
        foreach (
            var (name, place, angles, scale) in ((string, Vector3, Vector3, Vector3)[])
                [
                    ("moved", new(-0.6f, 1.2f, 0.5f), new(10, 40, 0), Vector3.One),
                    ("turned", new(0.5f, 1.4f, 0), new(-20, 130, 15), Vector3.One),
                    ("mirrored", new(0.2f, 1.1f, 0.3f), new(0, -30, 0), new(-1, 1, 1)),
                ]
        )
        {
            bone.SetLocalPose(place, Rotations.FromAngles(angles), scale);
            still.Node.SetLocalPose(place, Rotations.FromAngles(angles), scale);
            (skin.Enabled, still.Enabled) = (true, false);
            var posed = journey.Picture($"skin-{name}-posed");
            (skin.Enabled, still.Enabled) = (false, true);
            var drawnStill = journey.Picture($"skin-{name}-still");
            Assert.True(Pictures.Difference(posed, drawnStill) < 0.0005f, $"the skin {name} differs from its mesh");
        }
    }

    /// <summary>
    /// A skin whose pose fails is told at once, by the thread that it failed on, and is posed again by the drawing
    /// thread and drawn whole, with its shadow; one that fails there too is left out rather than drawn half posed.
    /// </summary>
    [Journey(NeedsWindow = true)]
    static void ASkinWhosePoseFailsIsDrawnWholeOrNotAtAll(Journey journey)
    {
        const string fault = "A pose that fails";
        new Showroom().WithYard().AddShadows();
        var bone = new Node("Bone");
        var mesh = new MeshBuilder { Color = Color.Hex(0x5FB0E8) }
            .Box(Vector3.Zero, new(0.5f, 0.8f, 0.3f))
            .Build("Failing", [bone]);
        var skin = new Node("Skin").Add(
            new SkinRenderer
            {
                Mesh = mesh,
                Bones = [bone],
                Material = new(Shaders.Actor),
            }
        );
        skin.Node.SetLayerBelow(Showroom.FigureLayer);
        Texture PictureAt(float x, string name)
        {
            bone.Position = new(x, 1.1f, 0.4f);
            return journey.Picture(name);
        }
        PictureAt(-0.7f, "failing-skin-first");
        var whole = PictureAt(0.7f, "failing-skin-whole");
        skin.Enabled = false;
        var without = journey.Picture("failing-skin-away");
        skin.Enabled = true;

        var failures = 0;
        var (failedOn, toldOn) = (new List<string?>(), new List<string?>());
        void Told(LogLevel level, string message)
        {
            if (message.Contains(fault))
                lock (toldOn)
                    toldOn.Add(Thread.CurrentThread.Name);
        }
        journey.Expect(fault);
        Log.Written += Told;
        PosedSkin.PoseBegins = posing =>
        {
            if (posing != mesh || Interlocked.Decrement(ref failures) < 0)
                return;
            lock (toldOn)
                failedOn.Add(Thread.CurrentThread.Name);
            throw new InvalidOperationException(fault);
        };
        try
        {
            foreach (
                var (times, name) in ((int, string)[])[(1, "failing-skin-posed-again"), (2, "failing-skin-left-out")]
            )
            {
                PictureAt(-0.7f, $"{name}-before");
                failures = times;
                var shown = PictureAt(0.7f, name);
                Assert.True(
                    Pictures.Difference(shown, times == 1 ? whole : without) < 0.0005f,
                    $"{name}: the skin is drawn as half posed"
                );
            }
        }
        finally
        {
            PosedSkin.PoseBegins = null;
            Log.Written -= Told;
        }
        lock (toldOn)
            Assert.Equal(failedOn, toldOn);
    }

    /// <summary>
    /// A skin that has been drawn and destroyed, with its mesh, can be collected at once, not only once its poses'
    /// buffers have gone unused for a while, as a scene's change collects what the old scene left.
    /// </summary>
    [Journey(NeedsWindow = true)]
    static void ASkinDrawnAndDestroyedIsNotHeldForItsPoses(Journey journey)
    {
        new Showroom().WithYard().AddShadows();
        var (skin, mesh) = ShowSkinAndDestroyIt(journey, journey.Picture("skin-gone-before"));
        for (var round = 0; round < 2; round++)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
        }
        Assert.False(skin.IsAlive, "The destroyed skin is still held");
        Assert.False(mesh.IsAlive, "The destroyed skin's mesh is still held");
        journey.Frames(2);
    }

    /// <summary>Apart, so that no local of the journey's own holds on to the skin.</summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    static (WeakReference Skin, WeakReference Mesh) ShowSkinAndDestroyIt(Journey journey, Texture before)
    {
        var bone = new Node("Bone") { Position = new(0, 1, 0) };
        var mesh = new MeshBuilder { Color = Color.Hex(0x5FB0E8) }
            .Box(Vector3.Zero, new(0.5f, 0.8f, 0.3f))
            .Build("Skin", [bone]);
        var skin = new Node("Skin").Add(
            new SkinRenderer
            {
                Mesh = mesh,
                Bones = [bone],
                Material = new Material(Shaders.Actor),
            }
        );
        skin.Node.SetLayerBelow(Showroom.FigureLayer);
        var shown = journey.Picture("skin-gone-shown");
        Assert.True(Pictures.Difference(before, shown) > 0.002f, "The skin is not drawn");
        skin.Node.Destroy();
        bone.Destroy();
        // The frame lets the skin leave the renderers' roster, as a scene's change does before it collects.
        journey.Frames();
        return (new(skin), new(mesh));
    }

    /// <summary>
    /// A faceted mesh is lit once for each face, at a corner of its own, and its other corners are shared with the faces
    /// around them, yet it shows what lighting corner by corner does: a walking figure, a ball and a textured box
    /// under a sun and a lamp look as they do once a corner's colour, one step off, leaves each mesh not faceted.
    /// </summary>
    [Journey(NeedsWindow = true)]
    static void AFacetedMeshLitByItsFacesLooksAsLitByItsCorners(Journey journey)
    {
        var room = new Showroom();
        new Node("Lamp") { Position = new(1.5f, 1.6f, -1.2f) }.Add(
            new Light
            {
                Kind = LightKind.Point,
                Range = 4,
                Color = Color.Hex(0xFF9040),
            }
        );
        var figure = room.AddFigure(new(-0.8f, 0, 0), 160);
        var ball = Showroom.Show(
            new Node("Ball") { Position = new(0.9f, 1.5f, 0) },
            new MeshBuilder { Color = Color.Hex(0x5FB0E8) }.Ball(Vector3.Zero, 0.55f, 10),
            new Material(Shaders.Actor).Set("_RimColor", Color.White).Set("_RimSize", 0.5f).Set("_RimPower", 1f)
        );
        var checks = Texture.Paint(8, 8, at => ((int)(at.X * 4) + (int)(at.Y * 4)) % 2 == 0 ? Color.White : Color.Red);
        var box = Showroom.Show(
            new Node("Box") { Position = new(0.9f, 0.45f, -0.4f), Angles = new(20, 35, 0) },
            new MeshBuilder().Box(Vector3.Zero, new(0.7f)),
            new Material(Shaders.Actor) { MainTexture = checks }
        );
        journey.Frames(3);
        var byFaces = journey.Picture("faceted-by-faces");
        foreach (var mesh in (Mesh[])[figure.GetBelow<SkinRenderer>()!.Mesh!, ball.Mesh!, box.Mesh!])
        {
            ref var corner = ref mesh.Vertices[0];
            corner.Color = corner.Color with { R = (byte)(corner.Color.R ^ 1) };
            mesh.MarkChanged();
        }
        var byCorners = journey.Picture("faceted-by-corners");
        Assert.InRange(Pictures.LargestStep(byFaces, byCorners), 0, 24);
        Assert.InRange(Pictures.Difference(byFaces, byCorners), 0, 0.03f);
    }

    /// <summary>
    /// A faceted piece of a map is drawn by its faces too, and what comes of its corners' normals, colours and finish
    /// (the sun, the glow, the shadow's darkness, the lightmap's shift along the normal) is taken from each face's own
    /// corner, what comes of the place alone blended: a ball, a slanted slab and a floor under a figure's shadow and a
    /// striped lightmap look as they do drawn corner by corner, lit at their corners and, under a lamp, at their pixels.
    /// </summary>
    [Journey(NeedsWindow = true)]
    static void AFacetedMapDrawnByItsFacesLooksAsDrawnByItsCorners(Journey journey)
    {
        var room = new Showroom();
        room.AddShadows();
        room.AddFigure(new(-0.6f, 0, 0.4f), 160);
        var stripes = Texture.Paint(16, 16, at => Maths.Lerp(Color.Hex(0x304060), Color.Hex(0xFFE0A0), at.X * 4 % 1));
        room.Lighting.Lightmaps = [new(stripes, null)];
        room.Lighting.LightmapArea = new(-3, -3, 6, 6);
        var material = new Material(Shaders.Map).Set("_EndColor", Color.Hex(0x808080));
        MeshRenderer[] shapes =
        [
            Showroom.Show(
                new Node("Ball") { Position = new(0.9f, 1.3f, 0) },
                new MeshBuilder { Color = Color.Hex(0x5FB0E8) }.Ball(Vector3.Zero, 0.6f, 10),
                material
            ),
            Showroom.Show(
                new Node("Slab") { Position = new(0.6f, 0.3f, -0.9f), Angles = new(25, 40, 15) },
                new MeshBuilder { Color = Color.Hex(0xC08050) }.Box(Vector3.Zero, new(0.9f, 0.3f, 0.6f)),
                material
            ),
            Showroom.Show(
                new Node("Floor"),
                new MeshBuilder { Color = Color.Hex(0x49566A) }.Box(new(0, -0.05f, 0), new(5, 0.1f, 5)),
                material
            ),
        ];
        foreach (var shape in shapes)
            shape.Lightmap = 0;
        Compare("vertex-lit");
        new Node("Lamp") { Position = new(1.5f, 1.6f, -1.2f) }.Add(
            new Light
            {
                Kind = LightKind.Point,
                Range = 4,
                Color = Color.Hex(0xFF9040),
            }
        );
        Compare("lit-per-pixel");

        void Compare(string lighting)
        {
            journey.Frames(3);
            var byFaces = journey.Picture($"faceted-map-{lighting}-by-faces");
            foreach (var shape in shapes)
                Spoil(shape.Mesh!);
            var byCorners = journey.Picture($"faceted-map-{lighting}-by-corners");
            Assert.InRange(Pictures.LargestStep(byFaces, byCorners), 0, 3);
            foreach (var shape in shapes)
                Spoil(shape.Mesh!);
        }

        // One step of one corner's colour leaves the mesh not faceted, and a second puts it back.
        static void Spoil(Mesh mesh)
        {
            ref var corner = ref mesh.Vertices[0];
            corner.Color = corner.Color with { R = (byte)(corner.Color.R ^ 1) };
            mesh.MarkChanged();
        }
    }

    [Journey(NeedsWindow = true)]
    static void EverySurfaceShaderDraws(Journey journey)
    {
        var room = new Showroom();
        room.AddShadows();
        room.Lighting.Lightmaps = [new(Texture.White, Texture.White)];
        room.Lighting.Probes = [new()];
        new Node("Probe").Add(new ReflectionProbe { Surroundings = Texture.White });
        new Node("Lamp").Add(new Light { Kind = LightKind.Point });
        new Node("Second sun").Add(new Light { Intensity = 0.1f });
        var empty = journey.Window!.TakeShot();

        var names = typeof(Shaders).GetFields().Select(field => (string)field.GetValue(null)!);
        foreach (var shader in names.Except([Shaders.Sky, Shaders.ProjectedShadow]))
        foreach (var texture in (Texture?[])[null, Texture.White])
        {
            var material = new Material(shader) { MainTexture = texture }
                .Set("_TintColor", Color.Grey)
                .Set("_Strength", 0.3f);
            var card = Showroom.Show(
                new("Card"),
                new MeshBuilder().Rectangle(Vector3.Up, Vector3.Right, Vector3.Up),
                material
            );
            card.Clip = texture is null ? null : new(new(0, 0, 9, 9), Vector2.One);
            Assert.True(Pictures.Difference(empty, journey.Window.TakeShot()) > 0.002f, $"{shader} draws nothing");
            card.Node.Destroy();
            journey.Frames();
        }
    }

    static void AddFountain(Vector3 position)
    {
        var amber = Color.Hex(0xFFB23E);
        new Node("Lamp") { Position = position + Vector3.Up * 0.6f }.Add(
            new Light
            {
                Kind = LightKind.Point,
                Color = amber,
                Range = 3.5f,
                Intensity = 2,
            }
        );
        new Node("Sparks") { Position = position, Angles = new(-90, 0, 0) }.Add(
            new ParticleEmitter
            {
                Loop = true,
                Rate = 160,
                Shape = EmitterShape.Cone,
                Spread = 18,
                Speed = new(3, 6),
                Size = new(0.04f, 0.1f),
                Acceleration = Vector3.Down * 8,
                StartColor = amber,
                EndTint = Color.Red,
                Facing = Facing.Stretched,
            }
        );
    }

    static void AddMonitor(Vector3 position)
    {
        var lens = new Node("Second camera") { Position = new(-0.5f, 1.5f, -1.7f) };
        lens.LookAt(new(0, 1.35f, 0));
        var camera = lens.Add(
            new Camera
            {
                Target = new(384, 256),
                FieldOfView = 45,
                Mask = 1 << Showroom.FigureLayer,
            }
        );
        var screen = new MeshBuilder().Rectangle(position, Vector3.Right * 1.5f, Vector3.Up);
        Showroom.Show(new("Monitor"), screen, new(Shaders.Unlit) { MainTexture = camera.Target });
    }
}
