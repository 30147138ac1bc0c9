/*
 * Draws the game's wordmark and the company marks as sketches. Game sets two words from the
 * hand-drawn Alphabet through Word, which hands a pen position from one to the next, then paints
 * them in layers from the back. Company needs no Alphabet: it sets its name with Letters and
 * centres it together with an emblem.
 */
using SkiaSharp;
using static Dronefall.Art.Palette;
using static Dronefall.Art.Shape;

namespace Dronefall.Art;

/// <summary>The game's wordmark, and the marks of the companies on the splash.</summary>
public static class Logos
{
    const float LetterHeight = 12;
    const float LetterGap = 1.1f;
    const float Slant = -0.22f;

    /// <summary>
    /// Each glyph runs from y 0 at the top to 12, and subtraction cuts out its hole. Only the
    /// letters listed can be set; another makes the lookup in Word throw.
    /// </summary>
    static readonly Dictionary<char, Func<Shape>> Alphabet = new()
    {
        ['D'] = () => (Shape)"M0 0H8L11 3V9L8 12H0z" - "M3.2 2.8H6.8L7.8 3.8V8.2L6.8 9.2H3.2z",
        ['R'] = () =>
            (Shape)"M0 0H8.5L11 2.5V5.5L9 7.4L11.4 12H7.8L5.8 8H3.2V12H0z" - "M3.2 2.7H7L7.8 3.5V4.6L7 5.4H3.2z",
        ['O'] = () => (Shape)"M3 0H9L12 3V9L9 12H3L0 9V3z" - Circle(6, 6, 3.4f),
        ['N'] = () => "M0 0H3.2L7.8 6.8V0H11V12H7.8L3.2 5.2V12H0z",
        ['E'] = () => "M0 0H9.8V2.8H3.2V4.6H8.4V7.3H3.2V9.2H9.8V12H0z",
        ['F'] = () => "M0 0H10.4L9.4 2.8H3.2V5H8.4L7.4 7.7H3.2V12H0z",
        ['A'] = () => (Shape)"M-2 12L2.4 0H6.2L10.6 12H7.2L4.3 3.7 1.4 12z" + "M4.3 7.6L5.8 12H2.8z",
        ['L'] = () => "M0 0H3.2V9.2H8.2L9.2 12H0z",
    };

    /// <summary>Cold steel and burning amber, with a drone's eye in the O.</summary>
    public static Sketch Game()
    {
        const float Unit = 13;
        var sketch = new Sketch(1600, 400, Unit);
        // Translate must come before Skew: the other way round, the offset would be slanted too
        // and the word would land about 2 units further left.
        sketch.Canvas.Translate(11.5f, 9.4f);
        sketch.Canvas.Skew(Slant, 0);
        var pen = 0f;
        // The shared pen makes the second word start where the first one stopped, with the same
        // gap as between letters.
        var (drone, fall) = (Word("DRONE", ref pen), Word("FALL", ref pen));
        var whole = drone + fall;
        // The centre of the O, worked out by hand: D takes 11 + 1.1, R takes 11.4 + 1.1, and the
        // O's middle is at 6, together 30.6. Change those glyphs or LetterGap and this must
        // follow.
        const float EyeX = 30.6f,
            EyeY = LetterHeight / 2;
        return sketch
            .Glow(whole.Stroked(1.6f), 1.8f, Night.Fade(0.85f))
            .Glow(drone, 1.1f, Cyan.Fade(0.75f))
            .Glow(fall, 1.1f, GradeSS.Fade(0.85f))
            .Fill(whole.Stroked(0.7f) + whole.Moved(0.35f, 0.7f) + whole.Moved(0.15f, 0.35f), Night)
            .Fill(drone, White, White, Rgb(0xBFE6FF), Rgb(0x5FB0E8))
            .Fill(fall, Gold.Lighter(0.6f), Gold, Amber, Rgb(0xF2552C))
            .Fill(whole & "M0 7.4L110 5.2V12H0z", Night.Fade(0.16f), Night.Fade(0))
            .Rim(whole, 0.16f, White, White.Fade(0.25f))
            .Fill(Circle(EyeX, EyeY, 3.4f), Night)
            .Glow(Circle(EyeX, EyeY, 2), 0.7f, Cyan)
            .FillRadial(Circle(EyeX, EyeY, 1.7f), EyeX, EyeY, 1.7f, White, White, Cyan)
            .FillAcross(Box(-2, 14.4f, pen + 4, 0.26f), Cyan.Fade(0), Cyan, White, Amber, Amber.Fade(0));
    }

    /// <summary>White, to be tinted.</summary>
    public static Sketch Company(string name, Shape emblem)
    {
        var letters = Letters(name.ToUpperInvariant(), 0, 12, 9.5f);
        // The sketch is 96 units wide, and the emblem has the first 27 of the group. Letters 45
        // wide leave a margin of 12 at each side; beyond 69 the margin turns negative and the
        // group overruns the edges.
        var (width, margin) = (letters.Path.TightBounds.Width, (96 - 27 - letters.Path.TightBounds.Width) / 2);
        return new Sketch(768, 192, 8).Fill(emblem.Moved(margin, 0)).Fill(letters.Moved(margin + 27 + width / 2, 0));
    }

    static Shape Word(string text, ref float pen)
    {
        var word = new Shape(new SKPath());
        foreach (var letter in text.Select(letter => Alphabet[letter]()))
        {
            word += letter.Moved(pen, 0);
            // Advances by the right edge, not the width, so the foot of the A, which starts at -2,
            // tucks under the arm of the F.
            pen += letter.Path.TightBounds.Right + LetterGap;
        }
        return word;
    }
}
