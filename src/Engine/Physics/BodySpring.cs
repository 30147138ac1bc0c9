namespace Dronefall.Engine;

/// <summary>Ties the body of a soft bone to the place under its parent where it started.</summary>
public sealed class BodySpring : Component
{
    [NotCopied]
    Vector3 _rest;

    /// <summary>The force for each unit of stretch.</summary>
    public float Stiffness { get; set; } = 400;

    /// <summary>The force against each unit of speed.</summary>
    public float Damping { get; set; } = 6;
    public float MaxStretch { get; set; } = 0.1f;

    protected override void OnCreated() => _rest = Node.LocalPosition;

    protected override void OnFixedStep()
    {
        if (Node.Get<Body>() is not { IsKinematic: false } body)
            return;
        var anchor = Node.Parent?.ToWorldPoint(_rest) ?? _rest;
        var stretch = Node.Position - anchor;
        if (stretch.Length() > MaxStretch)
        {
            var outward = Vector3.Normalize(stretch);
            stretch = outward * MaxStretch;
            Node.Position = anchor + stretch;
            body.Velocity -= outward * MathF.Max(0, Vector3.Dot(body.Velocity, outward));
        }
        body.AddForce(-stretch * Stiffness - body.Velocity * Damping);
    }
}
