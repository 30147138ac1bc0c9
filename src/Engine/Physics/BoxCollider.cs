namespace Dronefall.Engine;

/// <summary>A box that turns and scales with its node. It may be flat.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Size
    {
        get;
        set => Reshape(ref field, value);
    } = Vector3.One;

    private protected override Shape ShapeAt(Vector3 center, Quaternion rotation, Vector3 scale) =>
        Shape.Box(center, Vector3.Abs(Size) * scale / 2, rotation);
}
