namespace Dronefall.Engine;

/// <summary>A random generator whose whole state is one number, so that it can be read, sent and set.</summary>
public sealed class Dice(int seed)
{
    /// <summary>For everything that decides the game. The same seed gives the same battle.</summary>
    public static Dice Game { get; } = new(Environment.TickCount);

    /// <summary>For particles and drawing, which must not disturb <see cref="Game"/>.</summary>
    public static Dice Looks { get; } = new(1);

    public int Seed { get; set; } = seed;

    /// <summary>From 0 to 1, both included.</summary>
    public float Fraction() => (Next() >> 8) / (float)0xFFFFFF;

    /// <summary>Excludes the top; an empty range gives its bottom.</summary>
    public int Range(int bottom, int top) =>
        top <= bottom ? bottom : (int)(bottom + (long)((Next() * (ulong)((long)top - bottom)) >> 32));

    /// <summary>Includes the top.</summary>
    public float Range(float bottom, float top) => bottom + (top - bottom) * Fraction();

    public T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];

    public Vector2 InsideCircle()
    {
        var (sin, cos) = MathF.SinCos(Range(0, MathF.Tau));
        return new Vector2(cos, sin) * MathF.Sqrt(Fraction());
    }

    public Vector3 OnSphere()
    {
        var height = Range(-1f, 1f);
        var (sin, cos) = MathF.SinCos(Range(0, MathF.Tau));
        var radius = MathF.Sqrt(1 - height * height);
        return new(cos * radius, height, sin * radius);
    }

    public Vector3 InsideSphere() => OnSphere() * MathF.Cbrt(Fraction());

    // A Weyl sequence through an avalanche mix: every seed is a good one.
    uint Next()
    {
        Seed += unchecked((int)0x9E3779B9);
        var bits = (uint)Seed;
        bits = (bits ^ (bits >> 16)) * 0x21F0AAAD;
        bits = (bits ^ (bits >> 15)) * 0x735A2D97;
        return bits ^ (bits >> 15);
    }
}
