/*
 * Paints white masks once and keeps them for effects to share. Each shape is a function from a
 * point to an opacity; Mask feeds it coordinates from -1 to 1 around the centre and clamps the
 * result, so a formula may overshoot 0 or 1.
 */
namespace Dronefall.Art;

/// <summary>The white shapes that effects tint.</summary>
public static class EffectTextures
{
    public static Texture Dot { get; } = Mask(64, at => Soft(at.Length()));

    /// <summary>
    /// The square roots pinch the first term into four points: (0.25, 0) sums to 0.5 and stays
    /// bright, while (0.25, 0.25) sums to 1 and adds nothing. The second term is a round core.
    /// </summary>
    public static Texture Star { get; } =
        Mask(
            128,
            at =>
                1.6f * Soft(MathF.Sqrt(MathF.Abs(at.X)) + MathF.Sqrt(MathF.Abs(at.Y))) + 0.9f * Soft(at.Length() * 2.2f)
        );

    /// <summary>Runs along U.</summary>
    public static Texture Streak { get; } =
        Mask(
            64,
            at =>
            {
                var across = at.Y / MathF.Sqrt(1 - MathF.Pow(at.X, 4));
                return (0.7f * Soft(across) + Soft(across * 3)) * MathF.Min(1, 4 * (1 - MathF.Abs(at.X)));
            }
        );

    public static Texture Bubble { get; } =
        Mask(128, at => (0.06f + MathF.Pow(at.Length(), 7)) * Maths.Progress(1, 0.95f, at.Length()));

    public static Texture Shard { get; } =
        Mask(32, at => 12 * (0.8f - MathF.Abs(at.X * 1.6f + at.Y * 0.3f) - MathF.Abs(at.Y)));

    /// <summary>Looks the same after a third of a turn.</summary>
    public static Texture Dial { get; } =
        Mask(
            256,
            at =>
            {
                var (radius, angle) = (at.Length(), MathF.Atan2(at.Y, at.X));
                float Line(float where, float width) => Maths.Clamp01((width - MathF.Abs(radius - where)) * 100);
                // Counts have to be multiples of three, or a lasting Sigil, which turns 120
                // degrees a lap, would jump as it loops. Dividing by the count offsets the steeper
                // sine of many dashes, which would otherwise get harder edges.
                float Dashes(int count, float gap) => Maths.Clamp01((MathF.Sin(angle * count) - gap) * 60 / count);
                return Line(0.96f, 0.014f)
                    + Line(0.86f, 0.04f) * Dashes(3, -0.6f)
                    + Line(0.73f, 0.025f) * Dashes(24, 0)
                    + 0.5f * Line(0.62f, 0.008f)
                    + (radius < 0.96f ? 0.22f * radius * radius : 0);
            }
        );

    static float Soft(float distance) => MathF.Pow(Maths.Clamp01(1 - distance * distance), 2);

    static Texture Mask(int size, Func<Vector2, float> opacityAt)
    {
        var mask = Texture.Paint(
            size,
            size,
            uv => Color.White.WithAlpha(Maths.Clamp01(opacityAt(uv * 2 - Vector2.One)))
        );
        mask.Mipmaps = true;
        return mask;
    }
}
