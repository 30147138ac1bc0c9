namespace Dronefall.Widgets;

/// <summary>The way in which a partly filled image grows. The radial ones start at the top.</summary>
public enum FillDirection
{
    Right,
    Left,
    Up,
    Down,
    Clockwise,
    Anticlockwise,
}

/// <summary>A widget that shows part of a texture: what sprites and pictures have in common.</summary>
public abstract class Image : Widget
{
    const int Octants = 8;

    [NotCopied]
    Color? _colorBeforeDimming;

    /// <summary>The share of the image that is drawn.</summary>
    public float Fill
    {
        get;
        set => field = float.IsNaN(value) ? 0 : Maths.Clamp01(value);
    } = 1;

    public FillDirection FillDirection { get; set; }
    public bool FlipX { get; set; }
    public bool FlipY { get; set; }

    /// <summary>Fits the image inside the rectangle instead of stretching it.</summary>
    public bool KeepsShape { get; set; }

    /// <summary>Tints the image grey; switching it off brings the earlier colour back.</summary>
    public bool IsDimmed
    {
        get => _colorBeforeDimming is not null;
        set
        {
            if (value != IsDimmed)
                (Color, _colorBeforeDimming) = value
                    ? (Color.Grey.WithAlpha(Alpha), Color)
                    : (_colorBeforeDimming!.Value, (Color?)null);
        }
    }

    /// <summary>Makes the widget as large as its image.</summary>
    public void UseNaturalSize()
    {
        if (FindSource() is { } source)
            Size = source.Part.Area.Size;
    }

    private protected abstract (Texture Texture, AtlasSprite Part)? FindSource();

    internal override void Draw(Painter painter)
    {
        if (Fill <= 0 || FindSource() is not var (texture, (area, slice, outline, cells, nearOutline)))
            return;
        var box = KeepsShape
            ? Rect.Around(Box.Center, area.Size * MathF.Min(Width / area.Width, Height / area.Height))
            : Box;
        var (low, high) = (area.Min / texture.Size, area.Max / texture.Size);
        var uv = Rect.FromCorners(
            new(FlipX ? high.X : low.X, FlipY ? high.Y : low.Y),
            new(FlipX ? low.X : high.X, FlipY ? low.Y : high.Y)
        );

        painter.Use(texture);
        if (Fill < 1 && FillDirection >= FillDirection.Clockwise)
            DrawFan(painter, box, uv);
        else if (slice > 0)
            DrawSlices(painter, painter.Snap(box), uv, area.Size, slice, cells);
        else if (Fill >= 1 && painter.OutlineFor(area.Size, box.Size, nearOutline, outline) is { IsKnown: true } shown)
            DrawOutline(painter, box, uv, shown, area.Size);
        else
            DrawCropped(painter, box, uv, Filled(box));
    }

    Rect Filled(Rect box) =>
        FillDirection switch
        {
            FillDirection.Left => box with { X = box.X + box.Width * (1 - Fill), Width = box.Width * Fill },
            FillDirection.Up => box with { Height = box.Height * Fill },
            FillDirection.Down => box with { Y = box.Y + box.Height * (1 - Fill), Height = box.Height * Fill },
            _ => box with { Width = box.Width * Fill },
        };

    /// <param name="pixels">The sprite's size in pixels.</param>
    /// <param name="cells">What is seen of each cell, which is then all that is drawn of it where that holds.</param>
    void DrawSlices(Painter painter, Rect box, Rect uv, Vector2 pixels, float slice, Rect[]? cells)
    {
        var border = new Vector2(MathF.Min(slice, MathF.Min(box.Width, box.Height) / 2));
        var uvSlice = new Vector2(slice) / pixels * uv.Size;
        ReadOnlySpan<Vector2> edges = [box.Min, box.Min + border, box.Max - border, box.Max];
        ReadOnlySpan<Vector2> uvs = [uv.Min, uv.Min + uvSlice, uv.Max - uvSlice, uv.Max];
        var filled = Filled(box);
        // The sprite's place in the texture, unmirrored, as the cells are given.
        var (low, texels) = (Vector2.Min(uv.Min, uv.Max), Vector2.Abs(uv.Size));
        // Each cell is drawn at the size of the border across it and of the middle along it.
        var (bordersHold, middleHolds) = cells is null
            ? (false, false)
            : (
                painter.MayOutline(new Vector2(slice), border),
                painter.MayOutline(pixels - new Vector2(2 * slice), box.Size - 2 * border)
            );
        for (var row = 0; row < 3; row++)
        for (var column = 0; column < 3; column++)
        {
            var (cell, cellUv) = (Cell(edges, column, row), Cell(uvs, column, row));
            var isMiddle = (row, column) == (1, 1);
            var isCorner = row != 1 && column != 1;
            if ((isMiddle || bordersHold) && (isCorner || middleHolds))
            {
                // The texture's own cell, which lies across from this one in a mirrored image.
                var seen = cells![3 * (FlipY ? 2 - row : row) + (FlipX ? 2 - column : column)];
                if (seen.IsEmpty)
                    continue;
                var seenUv = Rect.FromCorners(low + seen.Min / pixels * texels, low + seen.Max / pixels * texels);
                var (from, to) = ((seenUv.Min - cellUv.Min) / cellUv.Size, (seenUv.Max - cellUv.Min) / cellUv.Size);
                (cell, cellUv) = (Part(cell, from, to), Part(cellUv, from, to));
            }
            DrawCropped(painter, cell, cellUv, filled);
        }

        static Rect Cell(ReadOnlySpan<Vector2> lines, int column, int row) =>
            Rect.FromCorners(new(lines[column].X, lines[row].Y), new(lines[column + 1].X, lines[row + 1].Y));

        // Shares of a rectangle, which run the other way along a mirrored side.
        static Rect Part(Rect whole, Vector2 from, Vector2 to) =>
            Rect.FromCorners(
                whole.Min + Vector2.Min(from, to) * whole.Size,
                whole.Min + Vector2.Max(from, to) * whole.Size
            );
    }

    void DrawCropped(Painter painter, Rect box, Rect uv, Rect crop)
    {
        var shown = box.Intersect(crop);
        if (shown.IsEmpty)
            return;
        var scale = uv.Size / box.Size;
        painter.Quad(
            shown,
            Rect.FromCorners(uv.Min + (shown.Min - box.Min) * scale, uv.Min + (shown.Max - box.Min) * scale),
            Color,
            Color
        );
    }

    /// <summary>Leaves out the clear parts, which cost a software renderer as much as any.</summary>
    void DrawOutline(Painter painter, Rect box, Rect uv, in SpriteOutline outline, Vector2 size)
    {
        Span<Vector2> corners = stackalloc Vector2[SpriteOutline.MostCorners];
        var count = 4 * outline.Pieces(corners, size);
        // A mirrored image turns its pieces the other way round; a quad's corners keep their order.
        var mirrored = FlipX != FlipY;
        for (var corner = 0; corner < count; corner++)
        {
            var share = corners[mirrored ? corner - corner % 4 + (4 - corner % 4) % 4 : corner] / size;
            share = new(FlipX ? 1 - share.X : share.X, FlipY ? 1 - share.Y : share.Y);
            painter.Corner(box.Min + box.Size * share, uv.Min + uv.Size * share, Color);
        }
    }

    void DrawFan(Painter painter, Rect box, Rect uv)
    {
        for (var octant = 0; octant < Fill * Octants; octant++)
        {
            var (from, to) = (OnEdge((float)octant / Octants), OnEdge(MathF.Min(Fill, (octant + 1f) / Octants)));
            foreach (var share in (ReadOnlySpan<Vector2>)[new(0.5f), from, to, to])
                painter.Corner(box.Min + box.Size * share, uv.Min + uv.Size * share, Color);
        }
    }

    /// <summary>Where the hand of a clock at this share of a turn leaves the unit square.</summary>
    Vector2 OnEdge(float turn)
    {
        var (x, y) = MathF.SinCos(MathF.Tau * (FillDirection == FillDirection.Clockwise ? turn : -turn));
        return new Vector2(0.5f) + new Vector2(x, y) / (2 * MathF.Max(MathF.Abs(x), MathF.Abs(y)));
    }
}
