namespace Dronefall.Art;

/// <summary>A square of a floor plan. Z grows away from the battle camera.</summary>
public readonly record struct Cell(int X, int Z)
{
    public const float Size = 4;

    public Vector3 Center => FloorPlan.Origin + new Vector3(X, 0, Z) * Size;

    public Cell Moved(int x, int z) => new(X + x, Z + z);
}

/// <summary>A stretch of the floor's border, walked with the floor on the right.</summary>
public readonly record struct Border(Vector3 From, Vector3 To)
{
    public Vector3 Middle => (From + To) / 2;
    public Vector3 Outwards => Vector3.Cross(To - From, Vector3.Up).Normalized;
}

/// <summary>
/// The floor of a map, drawn as text with the far end on top. Digits are rooms, <c>#</c> is walkway and <c>S</c> the start.
/// <c>a</c> and <c>b</c> are the gates out of rooms 1 and 2; <c>o</c> is cover, <c>x</c> a vent and <c>+</c> a pick-up.
/// Outer corners are cut off.
/// </summary>
public sealed class FloorPlan
{
    public const char Start = 'S';
    public const char Cover = 'o';
    public const char Vent = 'x';
    public const char PickUp = '+';

    /// <summary>Far from the world's origin, around which drops curve, and from where talks and results are staged.</summary>
    public static readonly Vector3 Origin = new(-260, 0, 200);

    static readonly (int X, int Z)[] Sides = [(-1, 0), (0, 1), (1, 0), (0, -1)];
    static readonly Vector3[] Corners = [new(-1, 0, -1), new(-1, 0, 1), new(1, 0, 1), new(1, 0, -1)];

    readonly Dictionary<Cell, char> _cells = [];

    public FloorPlan(string drawing, bool mirrored = false)
    {
        var rows = drawing.Split('\n');
        int width = rows.Max(row => row.Length);
        foreach (var (z, row) in Enumerable.Reverse(rows).Index())
        foreach (var (x, mark) in row.Index().Where(square => square.Item is not ('.' or ' ' or '\r')))
            _cells[new(mirrored ? width - 1 - x : x, z)] = mark;
    }

    public IEnumerable<Cell> Cells => _cells.Keys;
    public int Rooms => _cells.Values.Where(char.IsDigit).Distinct().Count();
    public Bounds Extent => ExtentOf(Cells);

    public IEnumerable<Border> Borders
    {
        get
        {
            var all = Cells
                .Select(Outline)
                .SelectMany(outline => outline.Select((from, i) => new Border(from, outline[(i + 1) % outline.Length])))
                .ToList();
            var known = all.ToHashSet();
            return all.Where(border => !known.Contains(new(border.To, border.From)));
        }
    }

    /// <summary>The cell's mark, or a blank where there is no floor.</summary>
    public char this[Cell cell] => _cells.GetValueOrDefault(cell, ' ');

    public static Bounds ExtentOf(IEnumerable<Cell> cells) =>
        cells
            .Select(cell => new Bounds(cell.Center, new(Cell.Size, 0, Cell.Size)))
            .Aggregate((all, one) => all.Including(one));

    public bool Has(Cell cell) => _cells.ContainsKey(cell);

    public bool IsWalkway(Cell cell) => this[cell] is '#' or (>= 'a' and <= 'c');

    public List<Cell> Marked(char mark) => [.. Cells.Where(cell => _cells[cell] == mark)];

    public List<Cell> Room(int number) => Marked((char)('0' + number));

    /// <summary>Empty for the last room.</summary>
    public List<Cell> GateOutOf(int room) => Marked((char)('a' + room - 1));

    public Vector3 CenterOf(int room) => ExtentOf(Room(room)).Center;

    public Vector3 Middle(char mark) => ExtentOf(Marked(mark)).Center;

    /// <summary>Which corner is cut off, clockwise from the near left one.</summary>
    public int? CutCorner(Cell cell)
    {
        var open = Array.ConvertAll(Sides, side => !Has(cell.Moved(side.X, side.Z)));
        int corner = Array.FindIndex([0, 1, 2, 3], i => open[i] && open[(i + 3) % 4]);
        return corner >= 0 && open.Count(isOpen => isOpen) == 2 ? corner : null;
    }

    /// <summary>Where a cell's corner is cut off, the edge that the cut leaves, across the cell's middle.</summary>
    public (Vector3 From, Vector3 To)? CutEdge(Cell cell) =>
        CutCorner(cell) is { } cut
            ? (
                cell.Center + Corners[(cut + 3) % 4] * (Cell.Size / 2),
                cell.Center + Corners[(cut + 1) % 4] * (Cell.Size / 2)
            )
            : null;

    /// <summary>Clockwise from above.</summary>
    public Vector3[] Outline(Cell cell) =>
        [.. Corners.Where((_, i) => i != CutCorner(cell)).Select(corner => cell.Center + corner * (Cell.Size / 2))];

    /// <summary>The square that holds a point.</summary>
    public static Cell CellAt(Vector3 point) =>
        new(Maths.Round((point.X - Origin.X) / Cell.Size), Maths.Round((point.Z - Origin.Z) / Cell.Size));

    /// <summary>How far across the ground an area lies from the floor: 0 where it reaches over it.</summary>
    public float Clearance(Bounds area) =>
        Cells.Min(cell =>
        {
            var apart = Vector3.Abs(area.Center - cell.Center) - area.HalfSize - new Vector3(Cell.Size / 2);
            return new Vector2(MathF.Max(apart.X, 0), MathF.Max(apart.Z, 0)).Length();
        });

    /// <summary>In cells, diagonals counting as one.</summary>
    public int DistanceToFloor(Cell from) =>
        Cells.Min(cell => Math.Max(Math.Abs(cell.X - from.X), Math.Abs(cell.Z - from.Z)));

    /// <summary>How tall something may be here without hiding floor from the battle camera.</summary>
    public float Headroom(Cell from, int reach = 0)
    {
        const float sightSlope = 0.7f;
        const float kneeHigh = 1.5f;
        return Cells
            .Where(cell => cell.Z > from.Z + reach && Math.Abs(cell.X - from.X) <= reach)
            .Select(cell => kneeHigh + (cell.Z - from.Z - reach - 1) * Cell.Size * sightSlope)
            .DefaultIfEmpty(float.MaxValue)
            .Min();
    }

    /// <summary>How far from its cell's middle cover stands in the way.</summary>
    public const float CoverRadius = 1.4f * Theme.CoverScale;

    public NavigationMesh BuildNavigation()
    {
        var mesh = new NavigationMeshBuilder();
        bool IsWhole(Cell cell) => Has(cell) && CutCorner(cell) is null;
        foreach (var cell in Cells)
        {
            if (!IsWhole(cell))
                mesh.Floor(Outline(cell));
            else if (!IsWhole(cell.Moved(-1, 0)))
            {
                var run = ExtentOf(Enumerable.InfiniteSequence(0, 1).Select(x => cell.Moved(x, 0)).TakeWhile(IsWhole));
                mesh.FloorBox(run.Center, run.Size.X, run.Size.Z);
            }
        }
        Marked(Cover).ForEach(cell => mesh.ObstacleCircle(cell.Center, CoverRadius));
        return mesh.Build();
    }
}
