namespace Dronefall.Widgets;

/// <summary>Lays the children of its node out in cells: on <see cref="Arrange"/>, and once in its first frame.</summary>
public sealed class Grid : Component
{
    bool _isDue = true;

    public Vector2 CellSize { get; set; } = new(200, 200);

    /// <summary>Fills downwards first instead of to the right.</summary>
    public bool IsVertical { get; set; }

    /// <summary>Cells in a line before the next begins; 0 for one line.</summary>
    public int PerLine { get; set; }

    /// <summary>Lines of cells across one page when greater than 0: a grid that fills downwards then lays its cells out
    /// page by page, each page filled to the right first and a page's cells following the page before.</summary>
    public int PageLines { get; set; }

    /// <summary>The point of the box around the cells' centres that lies on the node.</summary>
    public Pivot Pivot { get; set; } = Pivot.TopLeft;

    /// <summary>Room between the first line and the second, as for a first line that stands in a bar and the rest below
    /// what the bar heads.</summary>
    public float GapAfterFirstLine { get; set; }

    /// <summary>Gives inactive children a cell too.</summary>
    public bool KeepsGaps { get; set; }
    public bool SortsByName { get; set; }

    /// <summary>The caller's order; children that it finds equal keep theirs.</summary>
    public Comparison<Node>? Order { get; set; }

    /// <summary>The children that get a cell, in the order of the cells.</summary>
    public List<Node> Items
    {
        get
        {
            var items = Node.Children.Where(child => KeepsGaps || child.Active);
            if (Order is not null)
                return [.. items.Order(Comparer<Node>.Create(Order))];
            return [.. SortsByName ? items.OrderBy(child => child.Name, StringComparer.Ordinal) : items];
        }
    }

    public void Arrange()
    {
        var items = Items;
        if (items.Count == 0)
            return;
        _isDue = Node.IsTemplate;
        var cells = CellsFor(items.Count);
        for (var i = 0; i < items.Count; i++)
            items[i].LocalPosition = cells[i].WithZ(items[i].LocalPosition.Z);
    }

    /// <summary>Where the cells of so many items stand, in the grid's own space, as <see cref="Arrange"/> lays them out.</summary>
    public Vector2[] CellsFor(int count)
    {
        var perLine = PerLine > 0 ? Math.Min(PerLine, count) : count;
        if (perLine == 0)
            return [];
        var places = Enumerable.Range(0, count).Select(i => Place(i, perLine)).ToList();
        var extent = Cell(perLine - 1, places.Max(place => place.Line));
        var origin = -extent * new Vector2(Pivot.Share().X, 1 - Pivot.Share().Y);
        return [.. places.Select(place => origin + Cell(place.Place, place.Line))];
    }

    (int Place, int Line) Place(int index, int perLine)
    {
        if (PageLines <= 0)
            return (index % perLine, index / perLine);
        var (page, onPage) = Math.DivRem(index, perLine * PageLines);
        return (onPage / PageLines, page * PageLines + onPage % PageLines);
    }

    /// <summary>Arranges later in this frame, or when the grid is next shown.</summary>
    public void ArrangeSoon() => _isDue = true;

    internal void ArrangeIfDue()
    {
        if (_isDue)
            Arrange();
        _isDue = false;
    }

    protected override void OnLateUpdate() => ArrangeIfDue();

    Vector2 Cell(int place, int line) =>
        CellSize * (IsVertical ? new Vector2(line, -place) : new Vector2(place, -line))
        + (line == 0 ? Vector2.Zero : GapAfterFirstLine * (IsVertical ? Vector2.UnitX : -Vector2.UnitY));
}
