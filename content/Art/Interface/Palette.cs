/*
 * Holds the interface's named colours and the arithmetic that derives shades from them. Lighter
 * and Darker both go through Mix, which blends the three colour channels and keeps the first
 * colour's alpha, while Fade changes alpha alone. Each returns a new colour, so calls chain
 * without touching the named ones.
 */
using SkiaSharp;

namespace Dronefall.Art;

/// <summary>The colours of the interface. Views use them by their names in lower case.</summary>
public static class Palette
{
    public static readonly SKColor White = SKColors.White;
    public static readonly SKColor Black = SKColors.Black;
    public static readonly SKColor Night = Rgb(0x060A14);
    public static readonly SKColor Navy = Rgb(0x0E1626);
    public static readonly SKColor Steel = Rgb(0x1A2B47);
    public static readonly SKColor Edge = Rgb(0x2B4A6F);
    public static readonly SKColor Text = Rgb(0xEAF2FF);
    public static readonly SKColor Dim = Rgb(0x8FA6C4);
    public static readonly SKColor Faint = Rgb(0x566C8C);
    public static readonly SKColor Cyan = Rgb(0x35D0FF);
    public static readonly SKColor Blue = Rgb(0x3D8BFF);
    public static readonly SKColor Amber = Rgb(0xFFB23E);
    public static readonly SKColor Gold = Rgb(0xFFD75E);
    public static readonly SKColor Red = Rgb(0xFF5566);
    public static readonly SKColor Green = Rgb(0x4FE39A);
    public static readonly SKColor Violet = Rgb(0xB578FF);
    public static readonly SKColor Ink = Rgb(0x241503);

    // The same as the game's colour of each grade, which a content test holds them to.
    public static readonly SKColor GradeE = Rgb(0xBFBFBF);
    public static readonly SKColor GradeD = Rgb(0xE5D6BD);
    public static readonly SKColor GradeC = Rgb(0x6EAC7E);
    public static readonly SKColor GradeB = Rgb(0x73BAD2);
    public static readonly SKColor GradeA = Rgb(0xECE689);
    public static readonly SKColor GradeS = Rgb(0xA055A1);
    public static readonly SKColor GradeSS = Rgb(0xD9AD41);
    /// <summary>
    /// Static initialisers run in the order of the text, so a grade's colour must stand above the
    /// Grades list, or the list would take it as transparent black.
    /// </summary>
    public static readonly SKColor GradeSR = Rgb(0xB70A0A);

    /// <summary>The grades from lowest to highest.</summary>
    public static IReadOnlyList<(string Name, SKColor Color)> Grades { get; } =
    [
        ("E", GradeE),
        ("D", GradeD),
        ("C", GradeC),
        ("B", GradeB),
        ("A", GradeA),
        ("S", GradeS),
        ("SS", GradeSS),
        ("SR", GradeSR),
    ];

    /// <summary>
    /// Takes red, green and blue as 0xRRGGBB and sets the alpha bits, so the result is opaque.
    /// </summary>
    public static SKColor Rgb(uint rgb) => new(0xFF000000 | rgb);

    /// <summary>
    /// Multiplies the alpha already there, so fades add up: 0.5 on an opaque colour gives 127, and
    /// 0.5 again gives 63. Keep the factor from 0 to 1, since the cast to a byte does not clamp.
    /// </summary>
    public static SKColor Fade(this SKColor color, float alpha) => color.WithAlpha((byte)(color.Alpha * alpha));

    public static SKColor Lighter(this SKColor color, float amount) => color.Mix(White, amount);

    /// <summary>
    /// Goes towards Night, not black, so even an amount of 1 keeps a blue tinge.
    /// </summary>
    public static SKColor Darker(this SKColor color, float amount) => color.Mix(Night, amount);

    public static SKColor Mix(this SKColor from, SKColor to, float amount)
    {
        // The cast drops the fraction: halfway from 6 to 255 is 130.5 and gives 130. The amount
        // must stay from 0 to 1 to fit a byte.
        byte Blend(byte a, byte b) => (byte)float.Lerp(a, b, amount);
        return new SKColor(Blend(from.Red, to.Red), Blend(from.Green, to.Green), Blend(from.Blue, to.Blue), from.Alpha);
    }
}
