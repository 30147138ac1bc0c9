using System.Runtime.CompilerServices;

namespace Dronefall.Tests;

/// <summary>Where a straight way meets a triangle.</summary>
public static class TriangleHit
{
    /// <summary>
    /// How far along the way, in lengths of <paramref name="way"/>, it meets the triangle a, b, c, behind the origin
    /// as well as before it; null where it passes by or runs along the triangle's plane.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float? Along(Vector3 origin, Vector3 way, Vector3 a, Vector3 b, Vector3 c)
    {
        var (edge1, edge2) = (b - a, c - a);
        var p = Vector3.Cross(way, edge2);
        var determinant = Vector3.Dot(edge1, p);
        if (MathF.Abs(determinant) < 1e-9f)
            return null;
        var t = origin - a;
        var u = Vector3.Dot(t, p) / determinant;
        if (u is < 0 or > 1)
            return null;
        var q = Vector3.Cross(t, edge1);
        var v = Vector3.Dot(way, q) / determinant;
        if (v < 0 || u + v > 1)
            return null;
        return Vector3.Dot(edge2, q) / determinant;
    }
}
