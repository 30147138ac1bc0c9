namespace Dronefall.Engine;

/// <summary>Where a ray, a sweep or a body met a collider. The distance is 0 if it began inside.</summary>
public readonly record struct Hit(Collider Collider, float Distance, Vector3 Point, Vector3 Normal)
{
    public Node Node => Collider.Node;
}
