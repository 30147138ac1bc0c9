namespace Dronefall.Engine;

/// <summary>Lets a node fly, fall and rebound. It strikes with its solid collider, and pushes nothing.</summary>
public sealed class Body : Component
{
    const int MaxImpactsPerStep = 3;

    /// <summary>Slower impacts do not rebound, so that a body comes to rest.</summary>
    const float RestingSpeed = 1;
    const float LeastRollRadius = 0.25f;

    [NotCopied]
    Vector3 _force;

    [NotCopied]
    Collider? _restingOn;

    public float Mass { get; set; } = 1;

    /// <summary>The share of its speed that the body loses in a second.</summary>
    public float Drag { get; set; }
    public bool Falls { get; set; } = true;

    /// <summary>A kinematic body is moved only through its node.</summary>
    public bool IsKinematic { get; set; }
    public Vector3 Velocity { get; set; }

    /// <summary>About the vector, by its length in degrees a second.</summary>
    public Vector3 Spin { get; set; }

    /// <summary>Pushes the body for the length of the next fixed step.</summary>
    public void AddForce(Vector3 push) => _force += push;

    protected override void OnEnabled() => Physics.Bodies.Add(this);

    protected override void OnDisabled() => Physics.Bodies.Remove(this);

    internal void Step(float seconds)
    {
        var acceleration = _force / Mass + (Falls ? Physics.Gravity : Vector3.Zero);
        _force = Vector3.Zero;
        if (IsKinematic)
            return;
        Velocity = (Velocity + acceleration * seconds) * MathF.Max(0, 1 - Drag * seconds);
        if (Spin.Length() is > 1e-3f and var degrees)
            Node.Rotation = Rotations.Around(Spin / degrees, degrees * seconds) * Node.Rotation;

        if (Node.Get<Collider>() is { Enabled: true, IsTrigger: false } collider)
            MoveAmongSolids(collider, seconds);
        else
            Node.Position += Velocity * seconds;
    }

    void MoveAmongSolids(Collider collider, float seconds)
    {
        var before = _restingOn;
        _restingOn = null;
        for (int i = 0; i < MaxImpactsPerStep && this.IsAlive() && Velocity.Length() * seconds > 1e-6f; i++)
        {
            var shape = collider.ShapeInWorld();
            if (!Physics.FindBlocker(collider, shape, Velocity * seconds, out var hit))
            {
                Node.Position += Velocity * seconds;
                return;
            }
            float flown = hit.Distance / Velocity.Length();
            float sunk = MathF.Max(0, -Geometry.Between(shape, hit.Collider.ShapeInWorld()).Distance);
            Node.Position += Velocity * flown + hit.Normal * sunk;
            seconds -= flown;
            Rebound(hit.Normal, collider.Surface ?? PhysicsSurface.Ordinary, shape.InnerRadius);
            if (hit.Collider != before && hit.Collider != _restingOn)
                Report(collider, hit);
            _restingOn = hit.Collider;
        }
    }

    void Rebound(Vector3 normal, PhysicsSurface surface, float radius)
    {
        float impact = -Vector3.Dot(Velocity, normal);
        var slide = Velocity + normal * impact;
        slide = slide.Normalized * MathF.Max(0, slide.Length() - surface.Friction * impact);
        Velocity = slide + normal * (impact > RestingSpeed ? impact * surface.Bounce : 0);
        Spin = Vector3.RadiansToDegrees(Vector3.Cross(normal, slide) / MathF.Max(radius, LeastRollRadius));
    }

    void Report(Collider own, Hit hit)
    {
        Listeners.Tell<IImpactListener, Hit>(Node, hit, Tell);
        Listeners.Tell<IImpactListener, Hit>(hit.Node, hit with { Collider = own, Normal = -hit.Normal }, Tell);

        static void Tell(IImpactListener listener, Hit impact) => listener.OnImpact(impact);
    }
}
