namespace Dronefall.Engine;

/// <summary>Single-precision helpers. Angles are degrees, interpolations clamp, and halves round to even.</summary>
public static class Maths
{
    public const float ToRadians = MathF.PI / 180;
    public const float ToDegrees = 180 / MathF.PI;

    public static float Clamp01(float value) => Clamp(value, 0f, 1f);

    /// <summary>Unlike the base library's, it accepts a bottom above the top; the bottom is tested first.</summary>
    public static T Clamp<T>(T value, T bottom, T top)
        where T : INumber<T> =>
        value < bottom ? bottom
        : value > top ? top
        : value;

    public static int Round(float value) => (int)MathF.Round(value);

    public static int Floor(float value) => (int)MathF.Floor(value);

    public static int Ceiling(float value) => (int)MathF.Ceiling(value);

    public static bool Near(float a, float b) =>
        MathF.Abs(a - b) <= MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), 1e-30f);

    public static float Lerp(float from, float to, float t) => from + (to - from) * Clamp01(t);

    public static Vector2 Lerp(Vector2 from, Vector2 to, float t) => Vector2.Lerp(from, to, Clamp01(t));

    public static Vector3 Lerp(Vector3 from, Vector3 to, float t) => Vector3.Lerp(from, to, Clamp01(t));

    public static Color Lerp(Color from, Color to, float t) => new(Vector4.Lerp(from.Vector, to.Vector, Clamp01(t)));

    public static Quaternion Lerp(Quaternion from, Quaternion to, float t) => Quaternion.Lerp(from, to, Clamp01(t));

    public static Quaternion Slerp(Quaternion from, Quaternion to, float t) =>
        Quaternion.Normalize(Quaternion.Slerp(from, to, Clamp01(t)));

    /// <summary>Turns one vector into the other along an arc, while the length changes evenly.</summary>
    public static Vector3 Slerp(Vector3 from, Vector3 to, float t) =>
        from == Vector3.Zero || to == Vector3.Zero
            ? Lerp(from, to, t)
            : Slerp(Quaternion.Identity, Rotations.Between(from, to), t)
                * from.Normalized
                * Lerp(from.Length(), to.Length(), t);

    /// <summary>Where a value lies between two others, from 0 to 1.</summary>
    public static float Progress(float from, float to, float value) =>
        from == to ? 0 : Clamp01((value - from) / (to - from));

    public static float Ease(float from, float to, float t)
    {
        t = Clamp01(t);
        return Lerp(from, to, t * t * (3 - 2 * t));
    }

    public static float Approach(float value, float target, float step) =>
        MathF.Abs(target - value) <= step ? target : value + MathF.CopySign(1, target - value) * step;

    public static Vector3 Approach(Vector3 value, Vector3 target, float step) =>
        Vector3.Distance(value, target) <= step ? target : value + (target - value).Normalized * step;

    public static Quaternion Approach(Quaternion value, Quaternion target, float degrees) =>
        Angle(value, target) is > 0 and var apart ? Slerp(value, target, degrees / apart) : target;

    /// <summary>Follows a target like a critically damped spring that needs about <paramref name="seconds"/>.</summary>
    public static Vector3 Damp(Vector3 value, Vector3 target, ref Vector3 velocity, float seconds, float delta)
    {
        var rate = 2 / MathF.Max(seconds, 1e-4f);
        var decay = MathF.Exp(-rate * delta);
        var offset = value - target;
        var pull = (velocity + offset * rate) * delta;
        velocity = (velocity - pull * rate) * decay;
        return target + (offset + pull) * decay;
    }

    public static float Damp(float value, float target, ref float velocity, float seconds, float delta)
    {
        var speed = new Vector3(velocity);
        var result = Damp(new Vector3(value), new Vector3(target), ref speed, seconds, delta);
        velocity = speed.X;
        return result.X;
    }

    /// <summary>Wraps into [0, length).</summary>
    public static float Wrap(float value, float length)
    {
        var wrapped = value - MathF.Floor(value / length) * length;
        return wrapped > 0 && wrapped < length ? wrapped : 0;
    }

    /// <summary>Runs from 0 to the length and back again.</summary>
    public static float Bounce(float value, float length) => length - MathF.Abs(Wrap(value, 2 * length) - length);

    /// <summary>The shortest turn from one angle to another, in (-180, 180].</summary>
    public static float AngleGap(float from, float to) =>
        Wrap(to - from, 360) is var gap && gap > 180 ? gap - 360 : gap;

    public static float LerpAngle(float from, float to, float t) => from + AngleGap(from, to) * Clamp01(t);

    /// <summary>From 0 to 180; 0 if either vector has no length.</summary>
    public static float Angle(Vector3 a, Vector3 b) =>
        MathF.Atan2(Vector3.Cross(a, b).Length(), Vector3.Dot(a, b) + 0f) * ToDegrees;

    public static float Angle(Quaternion a, Quaternion b) =>
        2 * MathF.Acos(MathF.Min(MathF.Abs(Quaternion.Dot(a, b)), 1)) * ToDegrees;

    public static float SignedAngle(Vector3 from, Vector3 to, Vector3 axis) =>
        Vector3.Dot(axis, Vector3.Cross(from, to)) < 0 ? -Angle(from, to) : Angle(from, to);

    /// <summary>
    /// The most that a matrix lengthens a distance: its scale when that is the same along all three axes, else a bound
    /// above it.
    /// </summary>
    public static float LargestStretch(in Matrix4x4 matrix)
    {
        var lengths = new Vector3(
            matrix.X.AsVector3().Length(),
            matrix.Y.AsVector3().Length(),
            matrix.Z.AsVector3().Length()
        );
        var least = MathF.Min(lengths.X, MathF.Min(lengths.Y, lengths.Z));
        var largest = MathF.Max(lengths.X, MathF.Max(lengths.Y, lengths.Z));
        return largest - least <= largest * 1e-4f ? largest : lengths.Length();
    }
}
