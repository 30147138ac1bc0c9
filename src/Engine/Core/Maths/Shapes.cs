/*
 * Value types for 2D and 3D region tests and ray casts. Rect stores a corner and a size while
 * Bounds stores a center and a size, so both derive their other corners on demand, and their
 * combining methods work on corners and convert back through FromCorners. That conversion neither
 * sorts nor clamps, so swapped corners come out as a negative size.
 */
namespace Dronefall.Engine;

/// <summary>An axis-aligned rectangle, given by its least corner and its size.</summary>
public record struct Rect(float X, float Y, float Width, float Height)
{
    public readonly Vector2 Min => new(X, Y);
    public readonly Vector2 Max => new(X + Width, Y + Height);
    public readonly Vector2 Size => new(Width, Height);
    public readonly Vector2 Center => Min + Size / 2;
    /// <summary>
    /// Also true for the negative sizes that Intersect yields for rectangles that lie apart.
    /// </summary>
    public readonly bool IsEmpty => Width <= 0 || Height <= 0;

    public static Rect FromCorners(Vector2 min, Vector2 max) => new(min.X, min.Y, max.X - min.X, max.Y - min.Y);

    public static Rect Around(Vector2 center, Vector2 size) => FromCorners(center - size / 2, center + size / 2);

    /// <summary>
    /// The least edges are inside and the far ones outside, so of two rectangles sharing an edge
    /// only one holds a point on it.
    /// </summary>
    public readonly bool Contains(Vector2 point) =>
        point.X >= X && point.X < X + Width && point.Y >= Y && point.Y < Y + Height;

    /// <summary>
    /// With X 0, Width 10 against X 20, Width 5, the corners are 20 and 10, giving Width -10; check
    /// IsEmpty before using the result.
    /// </summary>
    public readonly Rect Intersect(Rect other) => FromCorners(Vector2.Max(Min, other.Min), Vector2.Min(Max, other.Max));

    /// <summary>
    /// An empty rectangle is not skipped: its corners still stretch the result.
    /// </summary>
    public readonly Rect Union(Rect other) => FromCorners(Vector2.Min(Min, other.Min), Vector2.Max(Max, other.Max));
}

/// <summary>An axis-aligned box.</summary>
public record struct Bounds(Vector3 Center, Vector3 Size)
{
    public readonly Vector3 HalfSize => Size / 2;
    public readonly Vector3 Min => Center - HalfSize;
    public readonly Vector3 Max => Center + HalfSize;

    public static Bounds FromCorners(Vector3 min, Vector3 max) => new((min + max) / 2, max - min);

    public readonly bool Contains(Vector3 point) => Vector3.LessThanOrEqualAll(Vector3.Abs(point - Center), HalfSize);

    /// <summary>
    /// Touching counts: boxes of size 2 with centers 2 apart overlap, as 2 &lt;= 1 + 1.
    /// </summary>
    public readonly bool Overlaps(Bounds other) =>
        Vector3.LessThanOrEqualAll(Vector3.Abs(other.Center - Center), HalfSize + other.HalfSize);

    public readonly Bounds Including(Vector3 point) => FromCorners(Vector3.Min(Min, point), Vector3.Max(Max, point));

    public readonly Bounds Including(Bounds other) => Including(other.Min).Including(other.Max);

    /// <summary>The smallest axis-aligned box that holds this one after a transformation.</summary>
    public readonly Bounds Transformed(in Matrix4x4 matrix) =>
        new(
            Vector3.Transform(Center, matrix),
            (
                Vector4.Abs(matrix.X) * Size.X + Vector4.Abs(matrix.Y) * Size.Y + Vector4.Abs(matrix.Z) * Size.Z
            ).AsVector3()
        );
}

/// <summary>A half-line. Its direction has length 1.</summary>
public readonly struct Ray(Vector3 origin, Vector3 direction)
{
    public Vector3 Origin { get; } = origin;
    /// <summary>
    /// Zero if the given direction is too short; At then stays at Origin and DistanceToPlane gives
    /// null.
    /// </summary>
    public Vector3 Direction { get; } = direction.Normalized;

    public Vector3 At(float distance) => Origin + Direction * distance;

    /// <summary>How far along it meets a plane; null if it points away or runs beside it.</summary>
    public float? DistanceToPlane(Vector3 point, Vector3 normal) =>
        Vector3.Dot(point - Origin, normal) / Vector3.Dot(Direction, normal)
            is >= 0
                and < float.PositiveInfinity
                and var distance
            ? distance
            : null;
}
