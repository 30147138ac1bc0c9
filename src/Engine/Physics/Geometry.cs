/*
 * Measures how far apart two convex shapes are, and how far one can travel before it meets
 * another. Between picks a routine by which of the two are boxes; Sweep calls it again at each
 * step forward, while Cast solves boxes directly. A negative distance is the depth of an overlap.
 * The normal points from the second shape towards the first, so moving the first along it parts
 * them. No state is kept between calls.
 */
namespace Dronefall.Engine;

/// <summary>Distances and sweeps between shapes.</summary>
static class Geometry
{
    /// <summary>Shapes nearer than this touch.</summary>
    public const float Touching = 1e-3f;
    const float Tiny = 1e-10f;
    const int MaxAdvances = 32;
    const int SegmentHalvings = 16;

    public static Gap Between(in Shape a, in Shape b)
    {
        if (b.IsBox)
            return a.IsBox ? BoxToBox(a, b) : CapsuleToBox(a, b);
        if (!a.IsBox)
            return CapsuleToCapsule(a, b);
        // CapsuleToBox wants the capsule first, so the shapes are swapped and the normal turned
        // back to point from b to a. The contact point stays on the box.
        var gap = CapsuleToBox(b, a);
        return gap with { Normal = -gap.Normal };
    }

    /// <summary>How far a shape travels along a unit direction until it touches another; 0 if it already does.</summary>
    public static bool Sweep(
        in Shape moving,
        Vector3 direction,
        float limit,
        in Shape other,
        out float travel,
        out Gap gap
    )
    {
        // Both are convex, so advancing to the plane that separates them never passes the contact.
        travel = 0;
        gap = default;
        for (int i = 0; i < MaxAdvances; i++)
        {
            gap = Between(moving.Moved(direction * travel), other);
            if (gap.Distance <= Touching)
                return true;
            // The share of each unit travelled that closes the gap: with a gap of 3 and a share of
            // 0.5, the shape may advance 6. At zero or less it moves along the separating plane or
            // away from it, and can never meet the other.
            float closing = -Vector3.Dot(direction, gap.Normal);
            if (closing <= 1e-6f)
                return false;
            travel += gap.Distance / closing;
            if (travel > limit)
                return false;
        }
        return false;
    }

    /// <summary>Like <see cref="Sweep"/> for a point, but exact for boxes, which may be tiny and flat.</summary>
    public static bool Cast(
        Vector3 origin,
        Vector3 direction,
        float limit,
        in Shape other,
        out float travel,
        out Gap gap
    )
    {
        if (!other.IsBox)
            return Sweep(Shape.Capsule(origin, origin, 0), direction, limit, other, out travel, out gap);

        Vector3 start = other.ToLocal(origin - other.Center),
            along = other.ToLocal(direction),
            normal = -direction;
        (travel, gap) = (0, default);
        // The ray is inside the box between its latest entry and its earliest exit over the three
        // axes. From x = -5 towards +x, a half size of 1 gives entry 4 and exit 6. Travel starts
        // at 0, so an origin inside hits at once, with the normal facing back along the ray.
        for (int axis = 0; axis < 3; axis++)
        {
            if (MathF.Abs(along[axis]) < 1e-8f)
            {
                if (MathF.Abs(start[axis]) > other.Half[axis])
                    return false;
                continue;
            }
            float side = MathF.Sign(along[axis]);
            float entry = (-side * other.Half[axis] - start[axis]) / along[axis];
            limit = MathF.Min(limit, (side * other.Half[axis] - start[axis]) / along[axis]);
            if (entry > travel)
                (travel, normal) = (entry, other.Axis(axis) * -side);
        }
        gap = new Gap(0, normal, origin + direction * travel);
        // Equality counts as a hit, because a flat box is entered and left at the same distance.
        return travel <= limit;
    }

    static Gap CapsuleToCapsule(in Shape a, in Shape b)
    {
        var apart = a.Center - b.Center;
        float lengthA = a.Half.LengthSquared(),
            lengthB = b.Half.LengthSquared(),
            shared = Vector3.Dot(a.Half, b.Half);
        float alongA = Vector3.Dot(a.Half, apart),
            alongB = Vector3.Dot(b.Half, apart);

        // Both s and t run from -1 to 1 along the half axes. The first s is the closest place on
        // the endless lines, clamped; t is then fitted to s, and s again to t, since clamping one
        // shifts the best place on the other.
        float s = Within(shared * alongB - alongA * lengthB, lengthA * lengthB - shared * shared);
        float t = Within(shared * s + alongB, lengthB);
        s = Within(shared * t - alongA, lengthA);

        var onB = b.Center + b.Half * t;
        var between = a.Center + a.Half * s - onB;
        float distance = between.Length();
        var normal = distance > 1e-6f ? between / distance : Vector3.UnitY;
        return new Gap(distance - a.Radius - b.Radius, normal, onB + normal * b.Radius);

        // Parallel axes, or a sphere's axis of no length, leave nothing to divide by, so the
        // middle is taken.
        static float Within(float value, float over) => over > Tiny ? Math.Clamp(value / over, -1, 1) : 0;
    }

    static Gap CapsuleToBox(in Shape capsule, in Shape box)
    {
        Vector3 center = box.ToLocal(capsule.Center - box.Center),
            half = box.ToLocal(capsule.Half);

        // The distance to a box is convex along a segment: halve towards the side on which it falls.
        float low = -1,
            high = 1;
        for (int i = 0; i < SegmentHalvings && half != Vector3.Zero; i++)
        {
            float middle = (low + high) / 2;
            PointToBox(center + half * middle, box.Half, out var away);
            // Its sign tells whether the distance grows or falls towards the high end; at zero
            // both bounds meet at the middle.
            float slope = Vector3.Dot(away, half);
            if (slope >= 0)
                high = middle;
            if (slope <= 0)
                low = middle;
            if (slope == 0)
                break;
        }

        float t = (low + high) / 2;
        float distance = PointToBox(center + half * t, box.Half, out var localNormal);
        var normal = Vector3.Transform(localNormal, box.Rotation);
        return new Gap(distance - capsule.Radius, normal, capsule.Center + capsule.Half * t - normal * distance);
    }

    static float PointToBox(Vector3 point, Vector3 half, out Vector3 normal)
    {
        var outside = point - Vector3.Clamp(point, -half, half);
        float distance = outside.Length();
        if (distance > 1e-7f)
        {
            normal = outside / distance;
            return distance;
        }
        // Inside, the largest depth marks the nearest face: point (0.9, 0, 0.2) in a box of half
        // size 1 gives -0.1 along +x.
        var depth = Vector3.Abs(point) - half;
        int axis =
            depth.X >= depth.Y && depth.X >= depth.Z ? 0
            : depth.Y >= depth.Z ? 1
            : 2;
        normal = Vector3.Zero.WithElement(axis, point[axis] < 0 ? -1 : 1);
        return depth[axis];
    }

    /// <summary>The widest gap over the fifteen axes that can separate two boxes.</summary>
    static Gap BoxToBox(in Shape a, in Shape b)
    {
        Span<Vector3> axes = stackalloc Vector3[15];
        for (int i = 0; i < 3; i++)
            (axes[i], axes[3 + i]) = (a.Axis(i), b.Axis(i));
        for (int i = 0; i < 9; i++)
            axes[6 + i] = Vector3.Cross(axes[i / 3], axes[3 + i % 3]);

        var (widest, normal) = (float.MinValue, Vector3.UnitY);
        foreach (var candidate in axes)
        {
            // Parallel edges have a cross product near zero, which cannot be normalized.
            if (candidate.LengthSquared() < 1e-6f)
                continue;
            var axis = Vector3.Normalize(candidate);
            float apart = Vector3.Dot(a.Center - b.Center, axis);
            float distance = MathF.Abs(apart) - ReachAlong(a, axis) - ReachAlong(b, axis);
            if (distance > widest)
                (widest, normal) = (distance, apart < 0 ? -axis : axis);
        }
        return new Gap(widest, normal, a.Center - normal * (ReachAlong(a, normal) + widest));
    }

    static float ReachAlong(in Shape box, Vector3 axis) => Vector3.Dot(Vector3.Abs(box.ToLocal(axis)), box.Half);
}
