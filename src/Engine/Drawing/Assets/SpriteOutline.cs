namespace Dronefall.Engine;

/// <summary>
/// What of a sprite is worth drawing, in pixels from its bottom left corner: an octagon bounded by its sides and its
/// diagonals, less a regular octagon around the middle. Everything outside it is clear, and so is all that a sample
/// taken there reads while the sprite is drawn no more than <see cref="Shrinking"/> times smaller than its pixels, so
/// leaving it out changes no pixel: a software renderer then reads the level of detail of full or of half size, the
/// nearest, and a device that blends two levels may read the quarter size too. A near outline, grown only by what a
/// sample of the full size reads, holds while the sprite is drawn no smaller than <see cref="NearShrinking"/>. The
/// default knows nothing: the whole rectangle is drawn.
/// </summary>
/// <param name="Sides">The least and the greatest x and y.</param>
/// <param name="Diagonals">The least and the greatest x + y, then the least and the greatest x - y.</param>
/// <param name="Hole">The distance from the middle to the sides of the clear octagon; none at 0.</param>
public record struct SpriteOutline(Vector4 Sides, Vector4 Diagonals, float Hole)
{
    /// <summary>How many times smaller than its pixels a sprite may be drawn with its outline: less than 2√2.</summary>
    public const float Shrinking = 2.8f;

    /// <summary>
    /// How far from a place a sample may read at that size: filtering reads the neighbours around it, which at a
    /// quarter size lie up to six pixels away.
    /// </summary>
    public const int Reach = 6;

    /// <summary>
    /// How far a sample of the full size reads, half a pixel, with room for the square of a screen's pixel drawn from
    /// it: the screen takes a pixel whole or not at all where edges are multisampled.
    /// </summary>
    public const int NearReach = 2;

    /// <summary>
    /// How many times smaller than its pixels a sprite may be drawn with its near outline: a device that blends two
    /// levels reads the half size as soon as a sprite is drawn smaller than it is, one that reads the nearest level
    /// not before √2 times smaller.
    /// </summary>
    public static float NearShrinking => Quality.BlendsTextureLevels ? 0.98f : 1.35f;

    /// <summary>A hole smaller than this saves less than its pieces cost.</summary>
    const float SmallestHole = 12;

    /// <summary>An outline that leaves out less than this share of the rectangle is not worth its pieces.</summary>
    const float LeastSaving = 0.05f;

    const int MostPieces = 8;

    /// <summary>As many corners as the pieces of an outline have at most.</summary>
    public const int MostCorners = 4 * MostPieces;

    static readonly float Tan = MathF.Sqrt(2) - 1;

    public readonly bool IsKnown => Sides != default;

    /// <summary>
    /// The outline of a picture with straight alpha, rows from the top, around all that a sample reads within that
    /// reach of what is seen; none where it would save little.
    /// </summary>
    public static SpriteOutline Of(Texture picture, int reach = Reach)
    {
        var (width, height) = (picture.Width, picture.Height);
        var middle = new Vector2(width, height) / 2;
        var pixels = picture.Pixels;
        float left = float.MaxValue,
            bottom = float.MaxValue,
            right = float.MinValue,
            top = float.MinValue;
        float leastSum = float.MaxValue,
            mostSum = float.MinValue,
            leastDifference = float.MaxValue,
            mostDifference = float.MinValue;
        var hole = float.MaxValue;
        for (var row = 0; row < height; row++)
        for (var x = 0; x < width; x++)
        {
            if (pixels[row * width + x].A == 0)
                continue;
            // The pixel's square, grown by what a sample beside it reads, within the sprite.
            var y = height - 1 - row;
            var (grownLow, grownHigh) = (new Vector2(x - reach, y - reach), new Vector2(x + 1 + reach, y + 1 + reach));
            var (low, high) = (Vector2.Max(grownLow, Vector2.Zero), Vector2.Min(grownHigh, new(width, height)));
            (left, bottom) = (MathF.Min(left, low.X), MathF.Min(bottom, low.Y));
            (right, top) = (MathF.Max(right, high.X), MathF.Max(top, high.Y));
            (leastSum, mostSum) = (MathF.Min(leastSum, low.X + low.Y), MathF.Max(mostSum, high.X + high.Y));
            leastDifference = MathF.Min(leastDifference, low.X - high.Y);
            mostDifference = MathF.Max(mostDifference, high.X - low.Y);
            var away = Vector2.Abs(Vector2.Clamp(middle, grownLow, grownHigh) - middle);
            hole = MathF.Min(hole, MathF.Max(MathF.Max(away.X, away.Y), (away.X + away.Y) / MathF.Sqrt(2)));
        }
        if (left == float.MaxValue)
            return default;
        var outline = new SpriteOutline(
            new(left, bottom, right, top),
            new(leastSum, mostSum, leastDifference, mostDifference),
            0
        );
        if (hole >= SmallestHole && (outline with { Hole = hole }).HoldsHole(middle))
            outline.Hole = hole;
        return outline.Area() < (1 - LeastSaving) * width * height ? outline : default;
    }

    /// <summary>
    /// What a sample may see of each of the nine cells of a picture with straight alpha, rows from the top, sliced that
    /// far from its sides: within the cell, in pixels from the picture's bottom left corner, by rows from the bottom;
    /// an empty rectangle where the cell is clear. A cell drawn by that part alone changes no pixel, as an outline.
    /// None for a picture with no middle, which stretches the line between its borders.
    /// </summary>
    public static Rect[]? CellsOf(Texture picture, float slice)
    {
        var (width, height) = (picture.Width, picture.Height);
        if (2 * slice >= Math.Min(width, height))
            return null;
        ReadOnlySpan<float> across = [0, slice, width - slice, width];
        ReadOnlySpan<float> up = [0, slice, height - slice, height];
        var seen = new Rect[9];
        for (var row = 0; row < height; row++)
        for (var x = 0; x < width; x++)
        {
            if (picture.Pixels[row * width + x].A == 0)
                continue;
            var y = height - 1 - row;
            var grown = Rect.FromCorners(new(x - Reach, y - Reach), new(x + 1 + Reach, y + 1 + Reach));
            for (var cell = 0; cell < 9; cell++)
            {
                var (column, line) = (cell % 3, cell / 3);
                var bounds = Rect.FromCorners(new(across[column], up[line]), new(across[column + 1], up[line + 1]));
                var part = grown.Intersect(bounds);
                if (!part.IsEmpty)
                    seen[cell] = seen[cell].IsEmpty ? part : seen[cell].Union(part);
            }
        }
        return seen;
    }

    /// <summary>
    /// Writes the pieces that cover the outline, four corners each, clockwise like a quad's, and gives their number.
    /// </summary>
    public readonly int Pieces(Span<Vector2> corners, Vector2 size)
    {
        Span<Vector2> outside = stackalloc Vector2[MostPieces];
        Corners(outside);
        if (Hole <= 0)
        {
            // A fan of the octagon, three quads.
            for (var piece = 0; piece < 3; piece++)
                (corners[4 * piece], corners[4 * piece + 1], corners[4 * piece + 2], corners[4 * piece + 3]) = (
                    outside[0],
                    outside[2 * piece + 1],
                    outside[2 * piece + 2],
                    outside[Math.Min(2 * piece + 3, MostPieces - 1)]
                );
            return 3;
        }
        Span<Vector2> inside = stackalloc Vector2[MostPieces];
        HoleCorners(inside, size / 2);
        for (var side = 0; side < MostPieces; side++)
        {
            var next = (side + 1) % MostPieces;
            (corners[4 * side], corners[4 * side + 1], corners[4 * side + 2], corners[4 * side + 3]) = (
                outside[side],
                outside[next],
                inside[next],
                inside[side]
            );
        }
        return MostPieces;
    }

    /// <summary>The octagon's corners clockwise, from the lower end of its left side.</summary>
    readonly void Corners(Span<Vector2> corners)
    {
        var (left, bottom, right, top) = (Sides.X, Sides.Y, Sides.Z, Sides.W);
        var (leastSum, mostSum, leastDifference, mostDifference) = (Diagonals.X, Diagonals.Y, Diagonals.Z, Diagonals.W);
        corners[0] = new(left, MathF.Max(bottom, leastSum - left));
        corners[1] = new(left, MathF.Min(top, left - leastDifference));
        corners[2] = new(MathF.Max(left, top + leastDifference), top);
        corners[3] = new(MathF.Min(right, mostSum - top), top);
        corners[4] = new(right, MathF.Min(top, mostSum - right));
        corners[5] = new(right, MathF.Max(bottom, right - mostDifference));
        corners[6] = new(MathF.Min(right, bottom + mostDifference), bottom);
        corners[7] = new(MathF.Max(left, leastSum - bottom), bottom);
    }

    /// <summary>The hole's corners in the same order, each on the same side as the octagon's of that number.</summary>
    readonly void HoleCorners(Span<Vector2> corners, Vector2 middle)
    {
        var (near, far) = (Hole * Tan, Hole);
        ReadOnlySpan<Vector2> ways =
        [
            new(-far, -near),
            new(-far, near),
            new(-near, far),
            new(near, far),
            new(far, near),
            new(far, -near),
            new(near, -far),
            new(-near, -far),
        ];
        for (var corner = 0; corner < MostPieces; corner++)
            corners[corner] = middle + ways[corner];
    }

    readonly float Area()
    {
        Span<Vector2> corners = stackalloc Vector2[MostPieces];
        Corners(corners);
        var area = -Shoelace(corners);
        return Hole > 0 ? area - 8 * Tan * Hole * Hole : area;
    }

    /// <summary>
    /// Whether the pieces around the hole tile the ring between it and the octagon: each is convex and turns like a
    /// quad, and each line from a hole's corner to the octagon's leaves within that corner's outward angle, so that
    /// no two lines cross.
    /// </summary>
    readonly bool HoldsHole(Vector2 middle)
    {
        Span<Vector2> outside = stackalloc Vector2[MostPieces];
        Span<Vector2> inside = stackalloc Vector2[MostPieces];
        Corners(outside);
        HoleCorners(inside, middle);
        for (var corner = 0; corner < MostPieces; corner++)
        {
            var line = outside[corner] - inside[corner];
            var (before, after) = (Outward(corner - 1), Outward(corner));
            if (Vector2.Dot(line, before) <= 0 || Vector2.Dot(line, after) <= 0)
                return false;
        }
        Span<Vector2> piece = stackalloc Vector2[4];
        for (var side = 0; side < MostPieces; side++)
        {
            var next = (side + 1) % MostPieces;
            (piece[0], piece[1], piece[2], piece[3]) = (outside[side], outside[next], inside[next], inside[side]);
            if (!IsConvexClockwise(piece))
                return false;
        }
        return true;
    }

    /// <summary>The outward direction of the hole's side that starts at that corner.</summary>
    static Vector2 Outward(int side)
    {
        var angle = MathF.PI - MathF.PI / 4 * side;
        return new(MathF.Cos(angle), MathF.Sin(angle));
    }

    /// <summary>A side of no length is allowed: the piece is then a triangle.</summary>
    static bool IsConvexClockwise(ReadOnlySpan<Vector2> corners)
    {
        for (var corner = 0; corner < corners.Length; corner++)
        {
            var (a, b, c) = (corners[corner], corners[(corner + 1) % 4], corners[(corner + 2) % 4]);
            if (Cross(b - a, c - b) > 1e-3f)
                return false;
        }
        return Shoelace(corners) < 0;
    }

    static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    /// <summary>The area, positive where the corners go anticlockwise.</summary>
    static float Shoelace(ReadOnlySpan<Vector2> corners)
    {
        var sum = 0f;
        for (var corner = 0; corner < corners.Length; corner++)
            sum += Cross(corners[corner], corners[(corner + 1) % corners.Length]);
        return sum / 2;
    }
}
