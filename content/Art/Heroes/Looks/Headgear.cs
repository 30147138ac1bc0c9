/*
 * Adds ear pieces, goggles and a halo to a helmet through the tailor's current Sculpt, with paints
 * from its Colors. Callers must already be working on the head, inside OnHead, or the pieces land
 * elsewhere.
 */
namespace Dronefall.Art;

/// <summary>Pieces of helmets, in the measures of a standard head.</summary>
static class Headgear
{
    /// <summary>
    /// Mirrors itself, so it's called outside any Mirrored block. The light disc ends 0.007 beyond
    /// the plate and so stays visible.
    /// </summary>
    public static void EarPieces(Tailor tailor) =>
        tailor.Sculpt.Mirrored(() =>
            tailor
                .Sculpt.Rod(tailor.Colors.Plate, new(0.11f, 0.1f, 0), new(0.165f, 0.1f, 0), 0.055f, 0.044f)
                .Rod(tailor.Colors.Light, new(0.16f, 0.1f, 0), new(0.172f, 0.1f, 0), 0.027f, 0.022f)
        );

    public static void Goggles(Tailor tailor)
    {
        var (head, colors) = (tailor.Sculpt, tailor.Colors);
        using (head.At(new(0, 0.21f, 0), new(-18, 0, 0)))
            head.Loft(colors.Under, 10, new(-0.014f, 0.152f, 0.158f), new(0.014f, 0.148f, 0.152f))
                .Mirrored(() =>
                    head.Rod(
                            tailor.IsOrnate ? colors.Trim : Livery.Steel,
                            new(0.048f, 0.004f, 0.12f),
                            new(0.056f, 0.014f, 0.175f),
                            0.05f,
                            0.046f,
                            8
                        )
                        .Rod(colors.Light, new(0.055f, 0.013f, 0.17f), new(0.057f, 0.015f, 0.181f), 0.035f, 0.03f, 8)
                );
    }

    public static void Halo(Tailor tailor)
    {
        var head = tailor.Sculpt;
        // Tilts ring and spikes together; the spikes start at 0.145, just inside the ring's radius
        // of 0.15, so no gap shows.
        using (head.At(new(0, 0.4f, -0.07f), new(-24, 0, 0)))
            head.Torus(tailor.Colors.Light, default, 0.15f, 0.009f)
                .Around(6, () => head.Rod(tailor.Colors.Trim, new(0, 0, 0.145f), new(0, 0.035f, 0.215f), 0.016f, 0, 4));
    }
}
