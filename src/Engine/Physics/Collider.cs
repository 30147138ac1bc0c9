namespace Dronefall.Engine;

/// <summary>Gives a node a volume that rays hit and that either blocks or, as a trigger, reports overlaps.</summary>
public abstract class Collider : Component
{
    [NotCopied]
    PlacedCollider? _placed;

    /// <summary>In the node's own space.</summary>
    public Vector3 Center
    {
        get;
        set => Reshape(ref field, value);
    }

    public bool IsTrigger { get; set; }

    /// <summary>How a body with this collider rebounds and slides; none for ordinary debris.</summary>
    public PhysicsSurface? Surface { get; set; }

    /// <summary>The axis-aligned box around the volume, in world space.</summary>
    public Bounds Bounds
    {
        get
        {
            var shape = ShapeInWorld();
            return new Bounds(shape.Center, shape.Reach * 2);
        }
    }

    /// <summary>Casts a ray at this collider alone, whether or not it is switched on.</summary>
    public bool CastRay(Ray ray, out Hit hit, float distance = float.PositiveInfinity)
    {
        bool hits = Geometry.Cast(ray.Origin, ray.Direction, distance, ShapeInWorld(), out float travel, out var gap);
        hit = hits ? new Hit(this, travel, gap.Point, gap.Normal) : default;
        return hits;
    }

    /// <inheritdoc cref="PlacedCollider.Order"/>
    internal long Order => _placed?.Order ?? long.MaxValue;

    internal Shape ShapeInWorld() => ShapeAt(Node.ToWorldPoint(Center), Node.Rotation, Vector3.Abs(Node.WorldScale));

    private protected abstract Shape ShapeAt(Vector3 center, Quaternion rotation, Vector3 scale);

    private protected void Reshape<T>(ref T measure, T value)
    {
        measure = value;
        _placed?.MarkMoved();
    }

    protected override void OnEnabled() => _placed = Physics.Space.Add(this);

    protected override void OnDisabled()
    {
        if (_placed is not null)
            Physics.Space.Remove(_placed);
        _placed = null;
    }
}
