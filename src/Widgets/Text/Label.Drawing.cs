/*
 * Paints the laid-out text in passes: the outlines of all letters, then the letters with their
 * underlines, then the caret. Outlines go first so that none covers the face of a neighbouring
 * letter. Each pass follows the lines of the layout with a pen that starts at LineStart and moves
 * on by each letter's advance, a share of the font size that is scaled here.
 */
namespace Dronefall.Widgets;

public sealed partial class Label
{
    /// <summary>How far the baseline lies below the middle of a line, as a share of the font size.</summary>
    const float BaselineDrop = 0.36f;
    const float ItalicSlant = 0.2f;

    /// <summary>How far the lowest letters reach below the baseline, as a share of the font size.</summary>
    const float DescentShare = 0.3f;
    const float RuleWidth = 0.07f;

    /// <summary>The index in the text before which an input's caret is drawn.</summary>
    [field: NotCopied, NonSerialized]
    internal int? Caret { get; set; }

    internal override void Draw(Painter painter)
    {
        var layout = Layout;
        if (Outline > 0)
            DrawLetters(painter, layout, Outline);
        DrawLetters(painter, layout, outline: 0);
        if (Caret is { } caret)
            DrawCaret(painter, layout, caret);
    }

    void DrawLetters(Painter painter, TextLayout layout, float outline)
    {
        for (var line = 0; line < layout.Lines.Count; line++)
        {
            var pen = LineStart(layout, line) - new Vector2(0, BaselineDrop * layout.FontSize);
            var end = Math.Min(layout.Lines[line].End, VisibleLetters);
            for (var index = layout.Lines[line].Start; index < end; index++)
            {
                var letter = layout.Letters[index];
                var advance = layout.Advance(index) * layout.FontSize;
                var (top, bottom) = ColorsOf(letter.Style, outline > 0);
                var slant = Italic || letter.Style.Italic ? ItalicSlant : 0;
                if (!letter.IsSpace && top.A > 0)
                    painter.Letter(letter.Character, pen, layout.FontSize, outline, slant, top, bottom);
                // Spaces are underlined too, which keeps the rule unbroken between words. At font
                // size 100 it lies from 21 to 14 below the baseline.
                if (letter.Style.Underline && outline == 0)
                    painter.Solid(
                        new Rect(pen.X, pen.Y - 3 * RuleWidth * layout.FontSize, advance, RuleWidth * layout.FontSize),
                        bottom
                    );
                pen.X += advance;
            }
        }
    }

    (Color Top, Color Bottom) ColorsOf(in LetterStyle style, bool isOutline)
    {
        // The alpha of Color is set aside here because Alpha is multiplied in below, for outlines
        // and styled letters as well.
        var color = isOutline ? OutlineColor : style.Color ?? Color.WithAlpha(1);
        color.A *= Alpha * style.Alpha;
        return HasGradient && !isOutline ? (color * GradientTop, color * GradientBottom) : (color, color);
    }

    void DrawCaret(Painter painter, TextLayout layout, int caret)
    {
        var line = layout.Lines.Count - 1;
        // A caret at a line break belongs to the later line: if the last letter before it has
        // Index 4, caret 5 stays there and caret 4 steps back.
        while (line > 0 && layout.Letters[layout.Lines[line].Start - 1].Index >= caret)
            line--;
        var pen = LineStart(layout, line);
        for (
            var index = layout.Lines[line].Start;
            index < layout.Lines[line].End && layout.Letters[index].Index < caret;
            index++
        )
            pen.X += layout.Advance(index) * layout.FontSize;
        painter.Solid(Rect.Around(pen, new Vector2(RuleWidth, 1.1f) * layout.FontSize), Color);
    }
}
