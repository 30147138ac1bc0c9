namespace Dronefall.Engine;

/// <summary>A walker's capsule: it slides along what is solid and knows no gravity.</summary>
public sealed class CapsuleMover : CapsuleCollider
{
    const int MaxSlides = 4;

    /// <summary>A surface whose normal rises more than this is ground to walk up; any other is a wall.</summary>
    const float GroundNormalY = 0.7f;

    /// <summary>
    /// Moves the node, and keeps it on the navigation mesh if it has an agent. A mover that is switched off
    /// stays where it is. One that already overlaps something can move out of it but not further in.
    /// </summary>
    public void Move(Vector3 motion)
    {
        if (IsRunning && float.IsFinite(motion.LengthSquared()))
            Node.Position = EndOf(motion);
    }

    /// <summary>Where <see cref="Move"/> would take the node, which stays where it is.</summary>
    public Vector3 EndOf(Vector3 motion)
    {
        var start = Node.Position;
        if (!IsRunning || !float.IsFinite(motion.LengthSquared()))
            return start;
        var end = start + Slide(motion);
        return Node.Get<NavigationAgent>() is { Enabled: true } agent ? agent.Walk(start, end) : end;
    }

    Vector3 Slide(Vector3 wanted)
    {
        var shape = ShapeInWorld();
        Vector3 moved = default,
            rest = wanted;
        // Each slide goes no further than the rest of the one before, so the capsule stays within reach of its start.
        var candidates = Physics.MayBlock(this, shape, wanted.Length());
        for (int i = 0; i < MaxSlides && Vector3.Dot(rest, wanted) > 1e-10f; i++)
        {
            if (!Physics.FindBlocker(this, shape.Moved(moved), rest, candidates, out var hit))
                return moved + rest;
            var free = Vector3.Normalize(rest) * hit.Distance;
            moved += free;
            rest = Deflect(rest - free, hit);
        }
        return moved;
    }

    static Vector3 Deflect(Vector3 motion, Hit hit)
    {
        var normal = hit.Normal;
        var level = normal.Flat;
        bool isWall = hit.Collider is CapsuleMover || normal.Y < GroundNormalY;
        if (isWall && level.LengthSquared() > 1e-6f)
            (normal, motion.Y) = (Vector3.Normalize(level), 0);
        return motion.Across(normal);
    }
}
