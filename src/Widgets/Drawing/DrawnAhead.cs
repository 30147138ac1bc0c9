namespace Dronefall.Widgets;

/// <summary>
/// The kinds of draw that a tree of widgets makes, drawn once where nothing shows. A software device compiles code of its
/// own the first time that it meets a mix of program, blending and kind of picture, several milliseconds each, so a
/// window whose kinds were drawn so in an idle frame opens without that.
/// </summary>
public static class DrawnAhead
{
    /// <summary>What the device tells apart in a widget's draw: its material, the kind of its picture, and whether a panel clips it.</summary>
    public readonly record struct Mix(Material? Material, PictureKind Picture, bool Clipped);

    /// <summary>How a picture is sampled and stored, which is all of it that the device's code depends on.</summary>
    public readonly record struct PictureKind(
        bool Smooth,
        bool Repeat,
        bool Mipmaps,
        bool WholeWidth,
        bool WholeHeight,
        TargetFormat? Target
    )
    {
        public static PictureKind Of(Texture texture) =>
            new(
                texture.Smooth,
                texture.Repeat,
                texture.Mipmaps,
                IsPowerOfTwo(texture.Width),
                IsPowerOfTwo(texture.Height),
                (texture as RenderTarget)?.Format
            );

        static bool IsPowerOfTwo(int size) => size > 0 && (size & (size - 1)) == 0;

        /// <summary>A picture of this kind, as small as keeps it of the kind.</summary>
        public Texture StandIn()
        {
            var (width, height) = (WholeWidth ? 4 : 3, WholeHeight ? 4 : 3);
            Texture picture = Target is { } format
                ? new RenderTarget(width, height, depthBits: 0, format)
                : new Texture(width, height, [.. Enumerable.Repeat(Rgba.White, width * height)]);
            (picture.Smooth, picture.Repeat, picture.Mipmaps, picture.Name) = (Smooth, Repeat, Mipmaps, "Drawn ahead");
            return picture;
        }
    }

    static readonly Dictionary<PictureKind, Texture> StandIns = [];
    static readonly HashSet<Mix> Drawn = [];

    /// <summary>
    /// The kinds of draw that a tree's widgets make, shown or hidden; with <paramref name="asClipped"/>, each also as a
    /// panel that clips would draw it, as a window's list draws what the screen behind it shows unclipped.
    /// </summary>
    public static HashSet<Mix> MixesOf(Node tree, bool asClipped = false)
    {
        var mixes = new HashSet<Mix>();
        foreach (var widget in tree.GetAllBelow<Widget>(includeInactive: true))
        {
            var clipped = IsClipped(widget.Node, tree);
            foreach (var kind in PicturesOf(widget))
            {
                mixes.Add(new Mix(widget.Material, kind, clipped));
                if (asClipped)
                    mixes.Add(new Mix(widget.Material, kind, Clipped: true));
            }
        }
        return mixes;
    }

    /// <summary>Each kind of picture drawn by a widget of no material of its own, clipped and not.</summary>
    public static IEnumerable<Mix> MixesOf(IEnumerable<Texture> pictures) =>
        pictures.SelectMany(picture =>
            new[] { false, true }.Select(clipped => new Mix(null, PictureKind.Of(picture), clipped))
        );

    /// <summary>
    /// Draws in the coming frame, beneath the interface and of no size, at most so many of the mixes that are not drawn
    /// yet; it gives back the camera that draws them, to be destroyed once that frame is drawn, or null if none was left
    /// or no interface stands to draw them with.
    /// </summary>
    public static Camera? Draw(IEnumerable<Mix> mixes, int most)
    {
        if (UiRoot.Current?.Camera is not { } shown)
            return null;
        var chosen = mixes.Where(mix => !Drawn.Contains(mix)).Take(most).ToList();
        if (chosen.Count == 0)
            return null;
        var camera = shown
            .Node.AddChild("Drawn ahead")
            .Add(
                new Camera
                {
                    Depth = shown.Depth - 1,
                    Mask = 0,
                    Clear = ClearMode.Nothing,
                    Orthographic = true,
                    IsOverlay = true,
                    HalfHeight = shown.HalfHeight,
                    Near = shown.Near,
                    Far = shown.Far,
                }
            );
        foreach (var mix in chosen)
        {
            Drawn.Add(mix);
            var batch = new QuadBatch
            {
                Texture = StandIn(mix.Picture),
                Material = mix.Material,
                Clip = mix.Clipped ? new ClipArea(new Rect(0, 0, 1, 1)) : null,
                Layer = UiRoot.Layer,
            };
            // All four corners at one point: the device sets up the draw and fills no pixel.
            var point = shown.Node.Position + Vector3.Forward * shown.Far / 2;
            for (var corner = 0; corner < 4; corner++)
                batch.Quads.Add(new QuadVertex(point, Quads.CornerUv(corner), Rgba.White with { A = 0 }));
            camera.Batches.Add(batch);
        }
        return camera;
    }

    static Texture StandIn(PictureKind kind)
    {
        if (!StandIns.TryGetValue(kind, out var picture))
            StandIns[kind] = picture = kind.StandIn();
        return picture;
    }

    static IEnumerable<PictureKind> PicturesOf(Widget widget) =>
        widget switch
        {
            Label => Glyphs.AnyPage is { } page ? [PictureKind.Of(page), PictureKind.Of(Texture.White)] : [],
            Picture { Texture: { } texture } => [PictureKind.Of(texture)],
            Sprite { Atlas.Texture: { } texture } => [PictureKind.Of(texture)],
            Image => [],
            _ => [PictureKind.Of(Texture.White)],
        };

    static bool IsClipped(Node node, Node tree)
    {
        for (var above = node; above is not null && above != tree.Parent; above = above.Parent)
            if (above.Get<Panel>() is { Clips: true })
                return true;
        return false;
    }
}
