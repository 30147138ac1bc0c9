namespace Dronefall.Engine;

/// <summary>Holds its node on the walkable ground and at its height. Far from any ground it does nothing.</summary>
public sealed class NavigationAgent : Component
{
    const float HoldingReach = 10;

    /// <summary>Short enough never to step across an obstacle.</summary>
    const float Stride = 0.25f;
    const int MostStrides = 256;

    [NotCopied]
    Vector3? _held;

    /// <summary>How high above the ground the node is held.</summary>
    public float Lift { get; set; }

    /// <summary>Puts the node somewhere else, across any obstacle.</summary>
    public void Warp(Vector3 position) => Node.Position = Enabled ? Hold(position) : position;

    /// <inheritdoc cref="NavigationMesh.FindPath"/>
    public bool FindPath(Vector3 goal, List<Vector3> corners) => Navigation.FindPath(Node.Position, goal, corners);

    /// <summary>Where a straight walk ends when it slides along the edges of the ground.</summary>
    internal Vector3 Walk(Vector3 from, Vector3 to)
    {
        int strides = Math.Clamp((int)MathF.Ceiling(Vector3.Distance(from, to) / Stride), 1, MostStrides);
        var stride = (to - from) / strides;
        for (int i = 0; i < strides; i++)
            from = Hold(from + stride);
        return from;
    }

    protected override void OnEnabled() => _held = null;

    protected override void OnLateUpdate()
    {
        if (Node.Position != _held)
            Warp(Node.Position);
    }

    Vector3 Hold(Vector3 position)
    {
        var lift = Vector3.UnitY * Lift;
        _held = Navigation.Mesh?.LocateFeet(position - lift, HoldingReach)?.Point + lift;
        return _held ?? position;
    }
}
