/*
 * Paints four tiling textures once, when the class is first used. Hash gives each grid cell a
 * fixed value, Noise blends those values, Cracks measures distances between scattered points, and
 * Repeating turns the resulting colour function into a texture. The cell grids wrap after one
 * unit, so opposite edges match.
 */
namespace Dronefall.Art;

/// <summary>The repeating patterns of water, lava and cloud.</summary>
static class SeaTextures
{
    public static Texture Currents { get; } =
        Repeating(32, at => new(0.75f + 0.2f * Noise(at, 3), 0.2f + 0.5f * Noise(at + Vector2.One / 2, 2), 0));

    /// <summary>
    /// The bright lines are the cracks: their term is 0.3 where Cracks is 0 and fades to nothing at
    /// 0.25.
    /// </summary>
    public static Texture Ripples { get; } =
        Repeating(
            256,
            at => Grey(0.55f + 0.22f * Noise(at, 4) + 0.3f * MathF.Pow(1 - Maths.Clamp01(Cracks(Warped(at), 7) * 4), 3))
        );

    public static Texture Crust { get; } =
        Repeating(
            256,
            at =>
            {
                float heat = Maths.Clamp01(1.05f - Cracks(Warped(at), 6) * (1 + 6 * Noise(at, 3)));
                return new(0.2f + 0.8f * heat, 0.12f + 0.88f * heat * heat, 0.5f + 0.5f * heat);
            }
        );

    public static Texture Clouds { get; } =
        Repeating(
            256,
            at =>
            {
                float cover = Maths.Ease(
                    0,
                    1,
                    (0.55f * Noise(at, 4) + 0.3f * Noise(at, 9) + 0.15f * Noise(at, 21) - 0.35f) * 3
                );
                return Maths.Lerp(new Color(0.35f, 0.42f, 0.7f), Color.White, cover);
            }
        );

    /// <summary>Smooth noise from 0 to 1, with so many cells to a repeat.</summary>
    public static float Noise(Vector2 at, int cells)
    {
        var (x, y) = (Maths.Floor(at.X * cells), Maths.Floor(at.Y * cells));
        float Row(int row) => Maths.Ease(Hash(x, row, cells), Hash(x + 1, row, cells), at.X * cells - x);
        return Maths.Ease(Row(y), Row(y + 1), at.Y * cells - y);
    }

    static Color Grey(float level) => new(level, level, level);

    /// <summary>
    /// The shift is made of Noise, which itself repeats, so bending the coordinates keeps the tile
    /// seamless.
    /// </summary>
    static Vector2 Warped(Vector2 at) => at + 0.06f * new Vector2(Noise(at, 8), Noise(at + Vector2.One / 2, 8));

    static float Hash(int x, int y, int cells, int salt = 0)
    {
        // The double remainder wraps negative cells too: with 7 cells, -1 becomes 6. The products
        // rely on integer overflow wrapping round, and cells must not be zero.
        uint mixed = (uint)(
            (x % cells + cells) % cells * 374761393
            + (y % cells + cells) % cells * 668265263
            + (cells + salt) * 144269504
        );
        mixed = (mixed ^ (mixed >> 13)) * 1274126177;
        return (mixed ^ (mixed >> 16)) % 1000 / 1000f;
    }

    /// <summary>The distance to the nearest crack between scattered plates.</summary>
    static float Cracks(Vector2 at, int cells)
    {
        var (nearest, second) = (float.MaxValue, float.MaxValue);
        // Visits the cell and its eight neighbours, as i % 3 - 1 and i / 3 - 1 run from -1 to 1.
        for (int i = 0; i < 9; i++)
        {
            var (x, y) = (Maths.Floor(at.X * cells) + i % 3 - 1, Maths.Floor(at.Y * cells) + i / 3 - 1);
            float distance = Vector2.Distance(at * cells, new(x + Hash(x, y, cells), y + Hash(x, y, cells, 7)));
            (nearest, second) = (MathF.Min(nearest, distance), MathF.Min(second, MathF.Max(nearest, distance)));
        }
        // Zero where two points are equally near, which is the crack, and larger towards a plate's
        // middle.
        return second - nearest;
    }

    static Texture Repeating(int size, Func<Vector2, Color> colorAt)
    {
        var texture = Texture.Paint(size, size, colorAt);
        texture.Repeat = texture.Mipmaps = true;
        return texture;
    }
}
