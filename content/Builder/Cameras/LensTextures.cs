/*
 * Paints three textures by running a colour function over uv coordinates: repeating noise, soft
 * round specks and a star of cracks. The random values come from a Dice, seeded by the caller for
 * the grain and by a constant for the dirt. The crack uses no dice, as its irregular shape comes
 * from sine and bounce terms.
 */
namespace Dronefall.Builder;

/// <summary>The flaws of the camera's glass and film.</summary>
static class LensTextures
{
    public static Texture Grain(int seed)
    {
        var dice = new Dice(seed);
        var grain = Texture.Paint(128, 128, _ => new(dice.Fraction(), dice.Fraction(), dice.Fraction()));
        grain.Repeat = true;
        return grain;
    }

    public static Texture Dirt()
    {
        var dice = new Dice(1);
        var wide = new Vector2(16f / 9, 1);
        // ToList rolls the 70 specks once. Left lazy, the query would roll new specks each time
        // the painting function summed it.
        var specks = Enumerable
            .Range(0, 70)
            .Select(_ => (Place: new Vector2(dice.Fraction(), dice.Fraction()), Radius: dice.Range(0.015f, 0.07f)))
            .ToList();
        return Texture.Paint(
            256,
            144,
            uv =>
            {
                // The offset is stretched by 16/9 sideways to match the 256 by 144 texture, which
                // keeps the specks round. Overlapping specks add up.
                var cover = specks.Sum(speck =>
                    0.4f * Maths.Progress(speck.Radius, speck.Radius * 0.7f, ((uv - speck.Place) * wide).Length())
                );
                return new(cover, cover, cover);
            }
        );
    }

    /// <summary>Rays from the middle, joined by broken rings.</summary>
    public static Texture Crack()
    {
        const int rays = 11;
        const float lineWidth = 0.014f;
        return Texture.Paint(
            256,
            256,
            uv =>
            {
                var point = uv * 2 - Vector2.One;
                var radius = point.Length();
                var angle = MathF.Atan2(point.Y, point.X);
                // Turns the angle into a ray number, so that whole numbers lie on a ray. The ends
                // of the Atan2 range differ by exactly 11, a whole number, so no seam shows there.
                var ray =
                    (angle + 0.15f * MathF.Sin(3 * angle) + 0.1f * Maths.Bounce(radius * 6, 1)) / MathF.Tau * rays;
                // Converts the distance to the nearest ray into an arc length, which keeps lines
                // equally wide at any radius. A ray value of 2.25 at radius 0.5 gives 0.25 * 6.283
                // / 11 * 0.5, about 0.071, well outside the line width.
                var offRay = MathF.Abs(ray - MathF.Round(ray)) * MathF.Tau / rays * radius;
                // Floor gives each sector between two rays its own ring offset, which breaks the
                // rings at the rays. Past radius 0.5 the second term grows and pushes the rings
                // out of the line width.
                var offRing =
                    Maths.Bounce(radius + 0.05f * MathF.Sin(7 * MathF.Floor(ray)), 0.11f) + MathF.Max(0, radius - 0.5f);
                var line = Maths.Progress(lineWidth, 0, MathF.Min(offRay, offRing));
                // The colour is constant and the alpha carries the shape. Without a line, the
                // shattered middle fades out at radius 0.15, where 0.6 - 4 * radius reaches zero.
                return new(
                    0.85f,
                    0.95f,
                    1,
                    Maths.Clamp01(line + 0.6f - 4 * radius) * Maths.Progress(1, 0.6f, radius)
                        + line * Maths.Progress(1, 0, radius)
                );
            }
        );
    }
}
