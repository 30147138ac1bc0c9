namespace Dronefall.Engine;

/// <summary>The broad phase: every collider that is switched on, sorted into a grid on the ground plane.</summary>
sealed class ColliderSpace
{
    /// <summary>The grid repeats after this many cells, so that it needs neither bounds nor upkeep.</summary>
    const int GridSize = 128;

    readonly List<PlacedCollider>?[] _cells = new List<PlacedCollider>?[GridSize * GridSize];
    readonly List<PlacedCollider> _wide = [];
    readonly List<PlacedCollider> _moved = [];
    readonly List<PlacedCollider> _found = [];
    long _added;
    int _query;

    public List<PlacedCollider> All { get; } = [];

    public PlacedCollider Add(Collider collider)
    {
        var placed = new PlacedCollider(collider, this, _added++) { Index = All.Count };
        All.Add(placed);
        collider.Node.Moved += placed.MarkMoved;
        MarkMoved(placed);
        return placed;
    }

    public void Remove(PlacedCollider placed)
    {
        placed.IsRemoved = true;
        placed.Node.Moved -= placed.MarkMoved;
        File(placed, CellRange.Empty);
        All[^1].Index = placed.Index;
        All[placed.Index] = All[^1];
        All.RemoveAt(All.Count - 1);
    }

    public void MarkMoved(PlacedCollider placed)
    {
        if (!placed.HasMoved)
            _moved.Add(placed);
        placed.HasMoved = true;
    }

    /// <summary>Lets go of the last query's colliders, which would otherwise outlive their scene.</summary>
    public void ForgetLastQuery() => _found.Clear();

    /// <summary>Measures whatever has moved since the last time.</summary>
    public void Refresh()
    {
        foreach (var placed in _moved)
        {
            placed.HasMoved = false;
            if (placed.IsRemoved)
                continue;
            placed.Shape = placed.Collider.ShapeInWorld();
            var reach = placed.Shape.Reach + new Vector3(Geometry.Touching);
            (placed.Min, placed.Max) = (placed.Shape.Center - reach, placed.Shape.Center + reach);
            File(placed, CellRange.Around(placed.Min, placed.Max));
        }
        _moved.Clear();
    }

    /// <summary>
    /// The colliders that a shape may touch on its way, in no order that may be relied on: whoever keeps one of two
    /// at the same distance chooses by <see cref="PlacedCollider.Order"/>. The next call reuses the list.
    /// </summary>
    public List<PlacedCollider> Near(in Shape shape, Vector3 motion, int mask)
    {
        var (min, max) = shape.BoxAlong(motion);
        return Near(min, max, mask);
    }

    /// <inheritdoc cref="Near(in Shape, Vector3, int)"/>
    public List<PlacedCollider> Near(Vector3 min, Vector3 max, int mask)
    {
        Refresh();
        _found.Clear();
        _query++;
        var range = CellRange.Around(min, max);
        Collect(range == CellRange.Wide ? All : _wide, min, max, mask);
        for (int x = range.FirstX; x <= range.LastX; x++)
        for (int z = range.FirstZ; z <= range.LastZ; z++)
            Collect(Cell(x, z), min, max, mask);
        return _found;
    }

    void Collect(List<PlacedCollider> candidates, Vector3 min, Vector3 max, int mask)
    {
        foreach (var placed in candidates)
        {
            if (placed.LastQuery != _query && placed.Reaches(min, max) && placed.IsIn(mask) && placed.IsPresent)
                _found.Add(placed);
            placed.LastQuery = _query;
        }
    }

    void File(PlacedCollider placed, CellRange range)
    {
        if (range == placed.Cells)
            return;
        ForEachList(placed, static (list, item) => RemoveUnordered(list, item));
        placed.Cells = range;
        ForEachList(placed, static (list, item) => list.Add(item));
    }

    void ForEachList(PlacedCollider placed, Action<List<PlacedCollider>, PlacedCollider> change)
    {
        var range = placed.Cells;
        if (range == CellRange.Wide)
            change(_wide, placed);
        for (int x = range.FirstX; x <= range.LastX; x++)
        for (int z = range.FirstZ; z <= range.LastZ; z++)
            change(Cell(x, z), placed);
    }

    static void RemoveUnordered(List<PlacedCollider> list, PlacedCollider item)
    {
        int index = list.IndexOf(item);
        list[index] = list[^1];
        list.RemoveAt(list.Count - 1);
    }

    List<PlacedCollider> Cell(int x, int z) => _cells[(x & (GridSize - 1)) * GridSize + (z & (GridSize - 1))] ??= [];
}
