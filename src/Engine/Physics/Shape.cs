namespace Dronefall.Engine;

/// <summary>The gap between two shapes: negative when they overlap. The normal points at the first.</summary>
readonly record struct Gap(float Distance, Vector3 Normal, Vector3 Point);

/// <summary>A box or a capsule in world space. A sphere is a capsule of no length, a point one of no radius.</summary>
struct Shape
{
    public bool IsBox;
    public Vector3 Center;

    /// <summary>A box's half size along its own axes; for a capsule, the way from its centre to one end.</summary>
    public Vector3 Half;
    public Quaternion Rotation;
    public float Radius;

    public static Shape Box(Vector3 center, Vector3 halfSize, Quaternion rotation) =>
        new()
        {
            IsBox = true,
            Center = center,
            Half = halfSize,
            Rotation = rotation,
        };

    public static Shape Capsule(Vector3 from, Vector3 to, float radius) =>
        new()
        {
            Center = (from + to) / 2,
            Half = (to - from) / 2,
            Radius = radius,
        };

    /// <summary>Half the size of the axis-aligned box around the shape.</summary>
    public readonly Vector3 Reach =>
        IsBox
            ? Vector3.Abs(Axis(0)) * Half.X + Vector3.Abs(Axis(1)) * Half.Y + Vector3.Abs(Axis(2)) * Half.Z
            : Vector3.Abs(Half) + new Vector3(Radius);

    /// <summary>The axis-aligned box that the shape passes through on its way.</summary>
    public readonly (Vector3 Min, Vector3 Max) BoxAlong(Vector3 motion)
    {
        Vector3 reach = Reach,
            end = Center + motion;
        return (Vector3.Min(Center, end) - reach, Vector3.Max(Center, end) + reach);
    }

    /// <summary>Half the shape's least thickness.</summary>
    public readonly float InnerRadius => IsBox ? MathF.Min(Half.X, MathF.Min(Half.Y, Half.Z)) : Radius;

    public readonly Vector3 Axis(int index) => Vector3.Transform(Vector3.Zero.WithElement(index, 1), Rotation);

    public readonly Vector3 ToLocal(Vector3 direction) => Vector3.Transform(direction, Quaternion.Conjugate(Rotation));

    public readonly Shape Moved(Vector3 offset) => this with { Center = Center + offset };
}
