namespace Dronefall.Engine;

/// <summary>The stretch of an edge that leads into a neighbour, with its ends as seen on the way out.</summary>
readonly record struct Portal(NavigationPolygon Beyond, Vector3 Left, Vector3 Right);

/// <summary>One flat, convex piece of walkable ground, its corners anticlockwise from above.</summary>
sealed class NavigationPolygon
{
    const float Seam = 2e-3f;
    const float MaxStep = 0.5f;

    readonly Vector3[] _corners;
    readonly Vector3 _normal;

    public NavigationPolygon(Vector3[] corners)
    {
        _corners = corners;
        Min = _corners.Aggregate(Vector3.Min) - new Vector3(Seam);
        Max = _corners.Aggregate(Vector3.Max) + new Vector3(Seam);
        for (int i = 2; i < _corners.Length; i++)
            _normal += Vector3.Cross(_corners[i - 1] - _corners[0], _corners[i] - _corners[0]);
    }

    public Vector3 Min { get; }
    public Vector3 Max { get; }
    public List<Portal> Portals { get; } = [];

    public bool Covers(Vector3 point)
    {
        for (int i = 0, before = _corners.Length - 1; i < _corners.Length; before = i++)
            if (Flat.Side(_corners[before], _corners[i], point) < 0)
                return false;
        return true;
    }

    /// <summary>The point moved straight up or down into the polygon's plane.</summary>
    public Vector3 Level(Vector3 point)
    {
        var offset = point - _corners[0];
        return point with { Y = _corners[0].Y - (_normal.X * offset.X + _normal.Z * offset.Z) / _normal.Y };
    }

    /// <summary>The polygon's point that is nearest when seen from above.</summary>
    public Vector3 Nearest(Vector3 point)
    {
        if (Covers(point))
            return Level(point);
        var (nearest, least) = (point, float.MaxValue);
        for (int i = 0, before = _corners.Length - 1; i < _corners.Length; before = i++)
        {
            var candidate = Flat.NearestOnEdge(_corners[before], _corners[i], point);
            float distance = Flat.Distance(candidate, point);
            if (distance < least)
                (nearest, least) = (candidate, distance);
        }
        return nearest;
    }

    /// <summary>Opens a portal wherever one of the other's edges runs along one of ours, whole or in part.</summary>
    public void Connect(NavigationPolygon other)
    {
        if (other.Min.X > Max.X || other.Max.X < Min.X || other.Min.Z > Max.Z || other.Max.Z < Min.Z)
            return;
        foreach (var (from, to) in Flat.Edges(_corners))
        foreach (var (otherFrom, otherTo) in Flat.Edges(other._corners))
        {
            float start = MathF.Max(0, Flat.Along(from, to, otherTo));
            float end = MathF.Min(1, Flat.Along(from, to, otherFrom));
            if ((end - start) * Flat.Distance(from, to) < Seam)
                continue;
            Vector3 right = Vector3.Lerp(from, to, start),
                left = Vector3.Lerp(from, to, end);
            if (Meets(right) && Meets(left))
                Portals.Add(new Portal(other, left, right));

            bool Meets(Vector3 point) =>
                MathF.Abs(Flat.Offset(otherFrom, otherTo, point)) < Seam
                && MathF.Abs(other.Level(point).Y - point.Y) <= MaxStep;
        }
    }
}
