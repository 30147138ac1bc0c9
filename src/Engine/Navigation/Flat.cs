namespace Dronefall.Engine;

/// <summary>Geometry on the ground plane: points keep their height, but it decides nothing.</summary>
static class Flat
{
    /// <summary>Twice the signed area of a triangle: positive when the point is left of the line, seen from above.</summary>
    public static float Side(Vector3 from, Vector3 to, Vector3 point) =>
        (to.X - from.X) * (point.Z - from.Z) - (to.Z - from.Z) * (point.X - from.X);

    /// <summary>How far the point is to the left of the line.</summary>
    public static float Offset(Vector3 from, Vector3 to, Vector3 point) => Side(from, to, point) / Distance(from, to);

    public static float Distance(Vector3 a, Vector3 b) => new Vector2(a.X - b.X, a.Z - b.Z).Length();

    /// <summary>Where the point falls on the line: 0 at its start, 1 at its end.</summary>
    public static float Along(Vector3 from, Vector3 to, Vector3 point)
    {
        var line = new Vector2(to.X - from.X, to.Z - from.Z);
        return Vector2.Dot(line, new Vector2(point.X - from.X, point.Z - from.Z)) / line.LengthSquared();
    }

    public static Vector3 NearestOnEdge(Vector3 from, Vector3 to, Vector3 point) =>
        Vector3.Lerp(from, to, Math.Clamp(Along(from, to, point), 0, 1));

    /// <summary>Positive for an outline that runs anticlockwise, seen from above.</summary>
    public static float Area(IReadOnlyList<Vector3> outline)
    {
        float twice = 0;
        for (int i = 2; i < outline.Count; i++)
            twice += Side(outline[0], outline[i - 1], outline[i]);
        return twice / 2;
    }

    public static IEnumerable<(Vector3 From, Vector3 To)> Edges(Vector3[] outline) =>
        outline.Select((corner, i) => (corner, outline[(i + 1) % outline.Length]));
}
