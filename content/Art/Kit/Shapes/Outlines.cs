/*
 * Works out flat outlines and convex hulls from bare points, for Sculpt to turn into faces.
 * Anticlockwise has to come first, since Inset and Triangles both take the left of an edge as the
 * inside. HullFaces stands apart: it looks for planes that have no points on one side, and InTurn
 * puts the corners of each in order.
 */
namespace Dronefall.Art;

/// <summary>The geometry behind plates and hulls.</summary>
static class Outlines
{
    const float Tolerance = 1e-5f;

    /// <summary>
    /// The cross products add up to twice the signed area, which is below 0 for a clockwise
    /// outline.
    /// </summary>
    public static Vector2[] Anticlockwise(Vector2[] outline) =>
        outline.Select((point, i) => Cross(point, outline[(i + 1) % outline.Length])).Sum() < 0
            ? [.. Enumerable.Reverse(outline)]
            : outline;

    public static Vector2[] Inset(Vector2[] outline, float distance)
    {
        const float longestMitre = 2.5f;
        Vector2 Inwards(int edge)
        {
            var along = Vector2.Normalize(outline[(edge + 1) % outline.Length] - outline[edge]);
            return new(-along.Y, along.X);
        }
        Vector2 Moved(Vector2 point, int i)
        {
            var mitre = (Inwards((i + outline.Length - 1) % outline.Length) + Inwards(i)).Normalized;
            // In a square corner the dot is 0.71, so the point moves 1.41 times the distance and
            // both edges move by exactly the distance. A sharp corner stops at 2.5 times.
            return point + mitre * (distance / MathF.Max(Vector2.Dot(mitre, Inwards(i)), 1 / longestMitre));
        }
        return [.. outline.Select(Moved)];
    }

    /// <summary>Cuts an anticlockwise outline into triangles, one ear at a time.</summary>
    public static IEnumerable<(int A, int B, int C)> Triangles(Vector2[] outline)
    {
        var left = Enumerable.Range(0, outline.Length).ToList();
        (int A, int B, int C) Corner(int i) =>
            (left[(i + left.Count - 1) % left.Count], left[i], left[(i + 1) % left.Count]);
        bool IsLeftOf(int from, int to, int point) =>
            Cross(outline[to] - outline[from], outline[point] - outline[from]) > 0;
        bool IsEar((int A, int B, int C) at) =>
            IsLeftOf(at.A, at.B, at.C)
            && !left.Exists(other =>
                IsLeftOf(at.A, at.B, other) && IsLeftOf(at.B, at.C, other) && IsLeftOf(at.C, at.A, other)
            );

        while (left.Count >= 3)
        {
            // Falls back to corner 0 when no ear is found, so each pass removes a point and the
            // loop ends after Length - 2 triangles.
            var ear = Enumerable.Range(0, left.Count).FirstOrDefault(i => IsEar(Corner(i)));
            yield return Corner(ear);
            left.RemoveAt(ear);
        }
    }

    public static IEnumerable<Vector3[]> HullFaces(Vector3[] points)
    {
        HashSet<string> found = [];
        for (var a = 0; a < points.Length; a++)
        for (var b = a + 1; b < points.Length; b++)
        for (var c = b + 1; c < points.Length; c++)
        {
            var (origin, area) = (points[a], Vector3.Cross(points[b] - points[a], points[c] - points[a]));
            if (area.Length() < 1e-8f)
                continue;
            var normal = Vector3.Normalize(area);
            var heights = Array.ConvertAll(points, point => Vector3.Dot(point - origin, normal));
            if (heights.Min() < -Tolerance && heights.Max() > Tolerance)
                continue;
            var onPlane = Enumerable.Range(0, points.Length).Where(i => MathF.Abs(heights[i]) <= Tolerance).ToArray();
            // The corners of a cube's side make four triples on one plane; their shared key lets
            // only the first yield a face.
            if (found.Add(string.Join(' ', onPlane)))
                yield return InTurn([.. onPlane.Select(i => points[i])], normal);
        }
    }

    static Vector3[] InTurn(Vector3[] corners, Vector3 normal)
    {
        // Corners are sorted by their angle about the middle, which gives the right order only for
        // a convex face.
        var middle = corners.Aggregate(Vector3.Add) / corners.Length;
        var first = corners[0] - middle;
        var second = Vector3.Cross(normal, first);
        return
        [
            .. corners.OrderBy(corner =>
                MathF.Atan2(Vector3.Dot(corner - middle, second), Vector3.Dot(corner - middle, first))
            ),
        ];
    }

    static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}
