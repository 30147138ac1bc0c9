/*
 * Supplies hair colours by hero name, with the tones and the colour conversion that GearPortraits
 * needs to dye a material.
 */
using SkiaSharp;
using static Dronefall.Art.Palette;

namespace Dronefall.Art;

/// <summary>The five hair colours of each hero, the natural one first.</summary>
public static class HairDyes
{
    /// <summary>
    /// An unlisted hero gets the last, grey-led set instead of an error.
    /// </summary>
    public static SKColor[] Of(string hero) =>
        hero switch
        {
            "Ghost" => [Rgb(0xE4EEFA), Rgb(0x58C8F0), Rgb(0x30364C), Rgb(0xF0D48A), Rgb(0xB490F0)],
            "Rory" => [Rgb(0xFF8436), Rgb(0xFF7FB0), Rgb(0xF7D65C), Rgb(0x6E452C), Rgb(0x4FD6B0)],
            "Samurai" => [Rgb(0x2A2C3E), Rgb(0xC22F40), Rgb(0xD8DEE8), Rgb(0x3A56A8), Rgb(0x6A4630)],
            _ => [Rgb(0x9098A4), Rgb(0x4A3828), Rgb(0x26262E), Rgb(0xC8A868), Rgb(0xA0522D)],
        };

    public static SKColor Shade(this SKColor dye) => dye.Darker(0.35f);

    public static SKColor Highlight(this SKColor dye) => dye.Lighter(0.35f);

    /// <summary>
    /// Scales each byte to the range 0 to 1, so 255 gives 1, and drops the colour's own alpha for
    /// full opacity.
    /// </summary>
    public static Color Plain(this SKColor color) => new(color.Red / 255f, color.Green / 255f, color.Blue / 255f, 1);
}
