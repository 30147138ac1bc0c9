namespace Dronefall.Client;

/// <summary>
/// Swings, squashes and stretches one bone on a spring of its own, which takes one step a frame whatever the frame's
/// time.
/// </summary>
public sealed class zorJiggleBonesController : Component
{
    const float GravityDivisor = 10;

    /// <summary>For an editor that shows the spring; the game draws nothing for it.</summary>
    public bool debugMode = true;

    /// <summary>Where the bone points, in its own axes. It stretches along each axis that is not 0 here.</summary>
    public Vector3 boneAxis = Vector3.Forward;
    public float targetDistance = 2;
    public float bStiffness = 0.1f;
    public float bMass = 0.9f;
    public float bDamping = 0.75f;
    public float bGravity = 0.75f;
    public bool SquashAndStretch = true;
    public float sideStretch = 0.15f;
    public float frontStretch = 0.2f;

    /// <summary>The swinging point that the bone looks at.</summary>
    public Vector3 dynamicPos;
    public Vector3 force;
    public Vector3 acc;
    public Vector3 vel;
    public Vector3 targetPos;

    protected override void OnCreated() =>
        dynamicPos = Node.Position + Node.ToWorldDirection(boneAxis * targetDistance);

    protected override void OnLateUpdate()
    {
        Node.Rotation = Quaternion.Identity;
        var rest = Node.Position + boneAxis * targetDistance;
        force = (rest - dynamicPos) * bStiffness + Vector3.Down * (bGravity / GravityDivisor);
        acc = force / bMass;
        vel += acc * (1 - bDamping);
        dynamicPos += vel + force;
        Node.LookAt(dynamicPos, Across());

        if (SquashAndStretch)
            Stretch(Vector3.Distance(dynamicPos, rest));
    }

    /// <summary>
    /// The up hint of the turn: the world's up, unless the bone's axis is near it, where looking along the axis with
    /// that hint has no defined roll and the bone would spin about itself as its swinging point passes over the joint;
    /// then the parent's forward, so that its roll turns with what carries it.
    /// </summary>
    Vector3 Across()
    {
        if (MathF.Abs(boneAxis.Normalized.Y) <= 0.7f)
            return Vector3.Up;
        return Node.Parent is { } parent ? parent.ToWorldDirection(Vector3.Forward) : Vector3.Forward;
    }

    void Stretch(float swing)
    {
        Node.LocalScale = new Vector3(ScaleAlong(boneAxis.X), ScaleAlong(boneAxis.Y), ScaleAlong(boneAxis.Z));

        float ScaleAlong(float axis) => 1 + swing * (axis != 0 ? frontStretch : -sideStretch);
    }
}
