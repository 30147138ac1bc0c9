namespace Dronefall.Engine;

/// <summary>A point on the walkable ground, and the polygon that holds it.</summary>
readonly record struct Foothold(NavigationPolygon Polygon, Vector3 Point);

/// <summary>Walkable ground in world space. Make one with <see cref="NavigationMeshBuilder"/>.</summary>
public sealed class NavigationMesh : Asset
{
    const float CellSize = 4;
    const float Margin = 1;
    const float Tolerance = 1e-3f;

    readonly List<NavigationPolygon> _polygons;
    readonly Dictionary<(int X, int Z), List<NavigationPolygon>> _cells = [];

    /// <param name="outlines">Flat, convex polygons whose corners run anticlockwise, seen from above.</param>
    public NavigationMesh(IReadOnlyList<Vector3[]> outlines)
    {
        Outlines = outlines;
        _polygons = [.. outlines.Select(outline => new NavigationPolygon(outline))];
        foreach (var polygon in _polygons)
        {
            AddToCells(polygon);
            foreach (var other in _polygons)
                if (other != polygon)
                    polygon.Connect(other);
        }
    }

    public IReadOnlyList<Vector3[]> Outlines { get; }

    /// <summary>The ground straight below the point or, failing that, the nearest ground within reach.</summary>
    public bool FindNearest(Vector3 point, float reach, out Vector3 ground)
    {
        var foothold = Locate(point, reach);
        ground = foothold?.Point ?? default;
        return foothold.HasValue;
    }

    /// <summary>
    /// Fills the list with the corners of a walk, beginning at the start. When the goal is cut off, the walk
    /// ends as near to it as the ground allows.
    /// </summary>
    public bool FindPath(Vector3 from, Vector3 to, List<Vector3> corners)
    {
        corners.Clear();
        if (LocateFeet(from, Navigation.Reach) is not { } start || LocateFeet(to, Navigation.Reach) is not { } goal)
            return false;
        PathFinder.Shared.Find(start, goal, corners);
        return true;
    }

    /// <summary>Finds the ground for something that stands on it, and may have sunk in a little.</summary>
    internal Foothold? LocateFeet(Vector3 feet, float reach) => Locate(feet + Vector3.UnitY, reach);

    Foothold? Locate(Vector3 point, float reach)
    {
        if (_cells.TryGetValue(CellOf(point), out var near))
        {
            if (HighestBelow(near, point, reach) is { } below)
                return below;
            if (Nearest(near, point, reach) is { } beside && Flat.Distance(beside.Point, point) <= Margin)
                return beside;
        }
        return Nearest(_polygons, point, reach);
    }

    static Foothold? HighestBelow(List<NavigationPolygon> candidates, Vector3 point, float reach)
    {
        Foothold? highest = null;
        foreach (var polygon in candidates)
        {
            if (!polygon.Covers(point))
                continue;
            var ground = polygon.Level(point);
            float drop = point.Y - ground.Y;
            if (drop >= -Tolerance && drop <= reach)
                (highest, reach) = (new Foothold(polygon, ground), drop);
        }
        return highest;
    }

    static Foothold? Nearest(List<NavigationPolygon> candidates, Vector3 point, float reach)
    {
        Foothold? nearest = null;
        foreach (var polygon in candidates)
        {
            if (Vector3.Distance(Vector3.Clamp(point, polygon.Min, polygon.Max), point) > reach)
                continue;
            var ground = polygon.Nearest(point);
            float distance = Vector3.Distance(ground, point);
            if (distance <= reach)
                (nearest, reach) = (new Foothold(polygon, ground), distance);
        }
        return nearest;
    }

    void AddToCells(NavigationPolygon polygon)
    {
        var (first, last) = (CellOf(polygon.Min - new Vector3(Margin)), CellOf(polygon.Max + new Vector3(Margin)));
        for (int x = first.X; x <= last.X; x++)
        for (int z = first.Z; z <= last.Z; z++)
        {
            if (!_cells.TryGetValue((x, z), out var cell))
                _cells[(x, z)] = cell = [];
            cell.Add(polygon);
        }
    }

    static (int X, int Z) CellOf(Vector3 point) =>
        ((int)MathF.Floor(point.X / CellSize), (int)MathF.Floor(point.Z / CellSize));
}
