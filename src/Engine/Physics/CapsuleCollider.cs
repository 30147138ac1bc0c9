/*
 * Turns a radius and a height into a world-space capsule, given as two end centres and a radius.
 */
namespace Dronefall.Engine;

/// <summary>A capsule along its node's up axis.</summary>
public class CapsuleCollider : Collider
{
    public float Radius
    {
        get;
        set => Reshape(ref field, value);
    } = 0.5f;

    /// <summary>From tip to tip.</summary>
    public float Height
    {
        get;
        set => Reshape(ref field, value);
    } = 2;

    private protected override Shape ShapeAt(Vector3 center, Quaternion rotation, Vector3 scale)
    {
        float radius = Radius * MathF.Max(scale.X, scale.Z);
        // Half size 1 less radius 0.5 puts each end centre 0.5 from the middle; a capsule no
        // taller than it is wide becomes a sphere.
        var half = rotation * Vector3.Up * MathF.Max(0, Height * scale.Y / 2 - radius);
        return Shape.Capsule(center - half, center + half, radius);
    }
}
