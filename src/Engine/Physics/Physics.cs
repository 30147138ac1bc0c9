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
                Insert(hits, new Hit(placed.Collider, travel, gap.Point, gap.Normal), placed.Order);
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
                Insert(hits, new Hit(placed.Collider, travel, gap.Point, gap.Normal), placed.Order);
    }

    internal static int MaskOf(int layer) => ~Ignored[layer & (Layers.Count - 1)];

    /// <summary>
    /// The first solid collider that a moving one runs into; of two at the same distance, the one switched on first.
    /// Its own node and those below never block it.
    /// </summary>
    internal static bool FindBlocker(Collider mover, in Shape shape, Vector3 motion, out Hit hit)
    {
        var (min, max) = shape.BoxAlong(motion);
        return FindBlocker(mover, shape, motion, Space.Near(min, max, MaskOf(mover.Node.Layer)), out hit);
    }

    /// <summary>
    /// The colliders that may block a mover whose shape goes no further than the distance, in any direction, so that
    /// one query serves all its slides. The next query reuses the list.
    /// </summary>
    internal static List<PlacedCollider> MayBlock(Collider mover, in Shape shape, float distance)
    {
        var (min, max) = shape.BoxAlong(Vector3.Zero);
        var around = new Vector3(distance + Geometry.Touching);
        return Space.Near(min - around, max + around, MaskOf(mover.Node.Layer));
    }

    /// <inheritdoc cref="FindBlocker(Collider, in Shape, Vector3, out Hit)"/>
    /// <param name="candidates">Those that <see cref="MayBlock"/> found for a distance as far as the motion.</param>
    internal static bool FindBlocker(
        Collider mover,
        in Shape shape,
        Vector3 motion,
        List<PlacedCollider> candidates,
        out Hit hit
    )
    {
        hit = default;
        PlacedCollider? blocker = null;
        float limit = motion.Length();
        var direction = motion / limit;
        var (min, max) = shape.BoxAlong(motion);
        foreach (var other in candidates)
        {
            if (!other.Reaches(min, max) || other.Collider.IsTrigger || other.Node.IsAtOrBelow(mover.Node))
                continue;
            if (
                Geometry.Sweep(shape, direction, limit, other.Shape, out float travel, out var gap)
                && Vector3.Dot(direction, gap.Normal) < -1e-4f
                && (blocker is null || travel < limit || other.Order < blocker.Order)
            )
                (hit, limit, blocker) = (new Hit(other.Collider, travel, gap.Point, gap.Normal), travel, other);
        }
        return blocker is not null;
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

    /// <summary>Nearest first; of two at the same distance, the one switched on first.</summary>
    static void Insert(List<Hit> hits, Hit hit, long order)
    {
        int index = hits.Count;
        while (index > 0 && IsAfter(hits[index - 1], hit.Distance, order))
            index--;
        hits.Insert(index, hit);
    }

    static bool IsAfter(Hit hit, float distance, long order) =>
        hit.Distance > distance || (hit.Distance == distance && hit.Collider.Order > order);
}
