namespace Dronefall.Engine;

/// <summary>The broad phase: every collider that is switched on, sorted into a grid on the ground plane.</summary>
sealed class ColliderSpace
{
    /// <summary>The grid repeats after this many cells, so that it needs neither bounds nor upkeep.</summary>
    const int GridSize = 128;

    const int None = -1;

    /// <summary>
    /// Each cell's colliders are a chain of links in one store that all cells share: its first link, or none. A collider
    /// that walks into a cell where none stood before, or a crowd denser than any before, takes links that others let
    /// go, so that a crowd walking about allocates nothing once the store has held as many links as it ever needs.
    /// </summary>
    readonly int[] _firstLinks = new int[GridSize * GridSize];
    CellLink[] _links = new CellLink[256];
    int _linksTaken;
    int _freeLink = None;
    readonly List<PlacedCollider> _wide = [];
    readonly List<PlacedCollider> _moved = [];
    readonly List<PlacedCollider> _found = [];
    long _added;
    int _query;

    public List<PlacedCollider> All { get; } = [];

    public ColliderSpace() => Array.Fill(_firstLinks, None);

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
        foreach (var placed in range == CellRange.Wide ? All : _wide)
            Collect(placed, min, max, mask);
        for (int x = range.FirstX; x <= range.LastX; x++)
        for (int z = range.FirstZ; z <= range.LastZ; z++)
        for (var link = _firstLinks[Cell(x, z)]; link != None; link = _links[link].Next)
            Collect(_links[link].Placed!, min, max, mask);
        return _found;
    }

    void Collect(PlacedCollider placed, Vector3 min, Vector3 max, int mask)
    {
        if (placed.LastQuery != _query && placed.Reaches(min, max) && placed.IsIn(mask) && placed.IsPresent)
            _found.Add(placed);
        placed.LastQuery = _query;
    }

    void File(PlacedCollider placed, CellRange range)
    {
        if (range == placed.Cells)
            return;
        var left = placed.Cells;
        if (left == CellRange.Wide)
            RemoveUnordered(_wide, placed);
        for (int x = left.FirstX; x <= left.LastX; x++)
        for (int z = left.FirstZ; z <= left.LastZ; z++)
            Unlink(Cell(x, z), placed);
        placed.Cells = range;
        if (range == CellRange.Wide)
            _wide.Add(placed);
        for (int x = range.FirstX; x <= range.LastX; x++)
        for (int z = range.FirstZ; z <= range.LastZ; z++)
            Link(Cell(x, z), placed);
    }

    void Link(int cell, PlacedCollider placed)
    {
        var link = _freeLink;
        if (link != None)
            _freeLink = _links[link].Next;
        else
        {
            if (_linksTaken == _links.Length)
                Array.Resize(ref _links, 2 * _links.Length);
            link = _linksTaken++;
        }
        _links[link] = new(placed, _firstLinks[cell]);
        _firstLinks[cell] = link;
    }

    void Unlink(int cell, PlacedCollider placed)
    {
        ref var at = ref _firstLinks[cell];
        while (_links[at].Placed != placed)
            at = ref _links[at].Next;
        var link = at;
        at = _links[link].Next;
        _links[link] = new(null, _freeLink);
        _freeLink = link;
    }

    static void RemoveUnordered(List<PlacedCollider> list, PlacedCollider item)
    {
        int index = list.IndexOf(item);
        list[index] = list[^1];
        list.RemoveAt(list.Count - 1);
    }

    static int Cell(int x, int z) => (x & (GridSize - 1)) * GridSize + (z & (GridSize - 1));

    /// <summary>A collider in a cell, and the cell's next link, or of a link let go, the next one free.</summary>
    struct CellLink(PlacedCollider? placed, int next)
    {
        public PlacedCollider? Placed = placed;
        public int Next = next;
    }
}
