namespace Dronefall.Engine.Tests;

public sealed class SpriteOutlineTests
{
    const int Side = 96;

    /// <summary>
    /// Whether the pixel at x and y, from the bottom left, is seen: shapes like the battle screen's discs; each with an
    /// outline for a sprite drawn smaller than it is (six pixels around what is seen) and one for a sprite drawn at
    /// about its size (two).
    /// </summary>
    public static TheoryData<string, int, bool> Shapes()
    {
        var data = new TheoryData<string, int, bool>();
        foreach (var reach in (int[])[6, 2])
        {
            data.Add("ring", reach, true);
            data.Add("disc", reach, true);
            data.Add("ring off the middle", reach, true);
            data.Add("thin stroke across", reach, true);
            data.Add("corner dot", reach, true);
            data.Add("all seen", reach, false);
            data.Add("nothing", reach, false);
        }
        return data;
    }

    static bool Seen(string shape, int x, int y)
    {
        var (dx, dy) = (x + 0.5f - Side / 2f, y + 0.5f - Side / 2f);
        var distance = MathF.Sqrt(dx * dx + dy * dy);
        return shape switch
        {
            "ring" => distance is > 30 and < 44,
            "disc" => distance < 46,
            "ring off the middle" => MathF.Sqrt((dx - 14) * (dx - 14) + dy * dy) is > 20 and < 30,
            "thin stroke across" => Math.Abs(x - y) < 2,
            "corner dot" => x > 80 && y > 80,
            "all seen" => true,
            _ => false,
        };
    }

    static Texture Picture(string shape)
    {
        var picture = new Texture(Side, Side);
        for (var row = 0; row < Side; row++)
        for (var x = 0; x < Side; x++)
            picture[x, row] = Seen(shape, x, Side - 1 - row) ? new Rgba(200, 100, 50, 128) : default;
        return picture;
    }

    /// <summary>
    /// The pieces overlap nowhere, so nothing is blended twice, and every place they leave out reads only clear pixels
    /// around it; a shape that leaves little out has no outline.
    /// </summary>
    [Theory]
    [MemberData(nameof(Shapes))]
    public void The_pieces_cover_once_all_that_a_sample_could_see(string shape, int reach, bool isKnown)
    {
        var outline = SpriteOutline.Of(Picture(shape), reach);
        Assert.Equal(isKnown, outline.IsKnown);
        if (!isKnown)
            return;
        var corners = new Vector2[SpriteOutline.MostCorners];
        var pieces = outline.Pieces(corners, new(Side, Side));
        var leftOut = 0;
        // Off the grid of whole and half pixels, so that no place lies on a piece's edge.
        for (var y = 0.13f; y < Side; y += 0.5f)
        for (var x = 0.07f; x < Side; x += 0.5f)
        {
            var place = new Vector2(x, y);
            var covered = Enumerable.Range(0, pieces).Count(piece => Inside(corners.AsSpan(4 * piece, 4), place));
            Assert.True(covered <= 1, $"{shape}: {covered} pieces cover {place}");
            if (covered == 1)
                continue;
            leftOut++;
            Assert.False(
                SeesAround(shape, place, reach),
                $"{shape}: {place} is left out, and a sample there sees the shape"
            );
        }
        Assert.True(leftOut > 0.05 * 4 * Side * Side, $"{shape}: only {leftOut} places left out");
        Assert.Equal(shape is "ring", outline.Hole > 0);
    }

    /// <summary>
    /// Each of a sliced picture's cells keeps, within it, every place where a sample sees the shape, and only a cell
    /// that has none is clear: a frame's middle, a dot's far corners.
    /// </summary>
    [Theory]
    [InlineData("ring", 38, "....#....")]
    [InlineData("ring", 20, ".........")]
    [InlineData("disc", 38, ".........")]
    [InlineData("corner dot", 26, "########.")]
    [InlineData("corner dot", 20, "####..#..")]
    [InlineData("thin stroke across", 30, "..#...#..")]
    public void A_cell_keeps_all_that_a_sample_sees_of_it(string shape, int slice, string clearCells)
    {
        var cells = SpriteOutline.CellsOf(Picture(shape), slice)!;
        Assert.Equal(clearCells, string.Concat(cells.Select(cell => cell.IsEmpty ? '#' : '.')));
        ReadOnlySpan<float> lines = [0, slice, Side - slice, Side];
        for (var y = 0.13f; y < Side; y += 0.5f)
        for (var x = 0.07f; x < Side; x += 0.5f)
        {
            var place = new Vector2(x, y);
            var cell = 3 * Line(lines, y) + Line(lines, x);
            if (!cells[cell].Contains(place))
                Assert.False(
                    SeesAround(shape, place, SpriteOutline.Reach),
                    $"{shape}: {place} is left out of cell {cell}, and a sample there sees the shape"
                );
        }
        Assert.Null(SpriteOutline.CellsOf(Picture(shape), Side / 2));

        static int Line(ReadOnlySpan<float> lines, float at) =>
            at < lines[1] ? 0
            : at < lines[2] ? 1
            : 2;
    }

    static bool SeesAround(string shape, Vector2 place, int reach)
    {
        for (var y = (int)place.Y - reach; y <= place.Y + reach; y++)
        for (var x = (int)place.X - reach; x <= place.X + reach; x++)
            if (x is >= 0 and < Side && y is >= 0 and < Side && Seen(shape, x, y))
                return true;
        return false;
    }

    /// <summary>Inside a convex quad whose corners go clockwise; a piece that goes the other way covers nothing.</summary>
    static bool Inside(ReadOnlySpan<Vector2> corners, Vector2 place)
    {
        for (var corner = 0; corner < 4; corner++)
        {
            var (from, to) = (corners[corner], corners[(corner + 1) % 4]);
            if (from == to)
                continue;
            var edge = to - from;
            var toPlace = place - from;
            if (edge.X * toPlace.Y - edge.Y * toPlace.X > 0)
                return false;
        }
        return true;
    }
}
