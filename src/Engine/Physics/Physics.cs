namespace Dronefall.Engine;

/// <summary>Rays and sweeps against the scene's colliders, and which layers meet each other.</summary>
public static class Physics
{
    public static readonly Vector3 Gravity = new(0, -9.81f, 0);

    const float LongestRay = 1e6f;

    /// <summary>For each layer, the mask of those that it passes through.</summary>
    static readonly int[] Ignored = new int[Layers.Count];
    static readonly List<Hit> ScratchHits = [];
    static readonly List<Body> Stepping = [];
    static Overlaps _overlaps;

    static Physics()
    {
        _overlaps = new Overlaps(Space = new ColliderSpace());
        World.On(FramePhase.Physics, Step);
        World.Resetting += Reset;
    }

    internal static ColliderSpace Space { get; private set; }
    internal static List<Body> Bodies { get; } = [];

    /// <summary>Whether the two layers block and trigger each other. At first all do.</summary>
    public static bool LayersMeet(int first, int second) => (MaskOf(first) >> second & 1) != 0;

    /// <summary>An unknown layer (-1) changes nothing.</summary>
    public static void SetLayersMeet(int first, int second, bool meet)
    {
        if (first < 0 || second < 0)
            return;
        Ignored[first] = meet ? Ignored[first] & ~(1 << second) : Ignored[first] | 1 << second;
        Ignored[second] = meet ? Ignored[second] & ~(1 << first) : Ignored[second] | 1 << first;
    }

    /// <summary>The nearest collider on the ray, triggers included.</summary>
    public static bool CastRay(Ray ray, out Hit hit, float distance = float.PositiveInfinity, int mask = Layers.All)
    {
        CastRayAll(ray, ScratchHits, distance, mask);
        hit = ScratchHits.Count > 0 ? ScratchHits[0] : default;
        return ScratchHits.Count > 0;
    }

    /// <summary>Fills the list with every collider on the ray, nearest first.</summary>
    public static void CastRayAll(
        Ray ray,
        List<Hit> hits,
        float distance = float.PositiveInfinity,
        int mask = Layers.All
    )
    {
        hits.Clear();
        distance = MathF.Min(distance, LongestRay);
        foreach (var placed in Space.Near(Shape.Capsule(ray.Origin, ray.Origin, 0), ray.Direction * distance, mask))
            if (Geometry.Cast(ray.Origin, ray.Direction, distance, placed.Shape, out float travel, out var gap))
                Insert(hits, new Hit(placed.Collider, travel, gap.Point, gap.Normal));
    }

    /// <summary>
    /// Fills the list with every collider that a capsule meets on its way, nearest first, beginning with those
    /// that it overlaps from the start. The two points are the centres of its ends.
    /// </summary>
    public static void SweepCapsule(
        Vector3 bottom,
        Vector3 top,
        float radius,
        Vector3 direction,
        float distance,
        List<Hit> hits,
        int mask = Layers.All
    )
    {
        hits.Clear();
        var capsule = Shape.Capsule(bottom, top, radius);
        direction = direction.Normalized;
        foreach (var placed in Space.Near(capsule, direction * MathF.Min(distance, LongestRay), mask))
            if (Geometry.Sweep(capsule, direction, distance, placed.Shape, out float travel, out var gap))
                Insert(hits, new Hit(placed.Collider, travel, gap.Point, gap.Normal));
    }

    internal static int MaskOf(int layer) => ~Ignored[layer & (Layers.Count - 1)];

    /// <summary>The first solid collider that a moving one runs into. Its own node and those below never block it.</summary>
    internal static bool FindBlocker(Collider mover, in Shape shape, Vector3 motion, out Hit hit)
    {
        hit = default;
        float limit = motion.Length();
        var direction = motion / limit;
        foreach (var other in Space.Near(shape, motion, MaskOf(mover.Node.Layer)))
        {
            if (other.Collider.IsTrigger || other.Node.IsAtOrBelow(mover.Node))
                continue;
            if (
                Geometry.Sweep(shape, direction, limit, other.Shape, out float travel, out var gap)
                && Vector3.Dot(direction, gap.Normal) < -1e-4f
            )
                (hit, limit) = (new Hit(other.Collider, travel, gap.Point, gap.Normal), travel);
        }
        return hit != default;
    }

    static void Step()
    {
        Space.ForgetLastQuery();
        ScratchHits.Clear();
        Stepping.AddRange(Bodies);
        foreach (var body in Stepping)
            if (body.IsAlive())
                body.Step(Clock.FixedDelta);
        Stepping.Clear();
        _overlaps.Step();
    }

    static void Reset()
    {
        Array.Clear(Ignored);
        Bodies.Clear();
        _overlaps = new Overlaps(Space = new ColliderSpace());
    }

    static void Insert(List<Hit> hits, Hit hit)
    {
        int index = hits.Count;
        while (index > 0 && hits[index - 1].Distance > hit.Distance)
            index--;
        hits.Insert(index, hit);
    }
}
