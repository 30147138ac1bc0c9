/*
 * Turns a label's text into the letters that TextLayout measures and breaks into lines. Parse
 * walks the text once: a tag changes the running style and adds no letter, and each letter keeps
 * the style in force where it stands.
 */
using System.Text;

namespace Dronefall.Widgets;

/// <summary>A character of a label's text with the styles that the markup before it set.</summary>
readonly record struct Letter(int Code, int Index, Character Character, LetterStyle Style)
{
    public bool IsBreak => Code == '\n';
    public bool IsSpace => Code is ' ' or '\t' or '\u3000';

    public static void Parse(string text, bool useMarkup, bool bold, List<Letter> letters)
    {
        letters.Clear();
        // A default style would have an alpha of 0.
        var style = new LetterStyle { Alpha = 1 };
        Stack<Color?>? colors = null;
        for (var index = 0; index < text.Length; )
        {
            if (useMarkup && Markup.Read(text, index) is { } tag)
            {
                style = Apply(tag, style, colors ??= []);
                index += tag.Length;
                continue;
            }
            // A lone surrogate decodes as U+FFFD with length 1, so the index still moves on.
            Rune.DecodeFromUtf16(text.AsSpan(index), out var rune, out var length);
            // A line break or tab takes the space's face but keeps its own code, which IsBreak and
            // IsSpace test.
            var shown = Rune.IsControl(rune) ? ' ' : rune.Value;
            if (rune.Value != '\r')
                letters.Add(new Letter(rune.Value, index, Fonts.Find(shown, bold || style.Bold), style));
            index += length;
        }
    }

    static LetterStyle Apply(Markup.Tag tag, LetterStyle style, Stack<Color?> colors)
    {
        // Keeps the colour to return to: in "[FF0000]a[00FF00]b[-]c" the c is red again, and a [-]
        // with nothing left to pop gives null.
        if (tag.Kind == Markup.Kind.Color)
            colors.Push(style.Color);
        return tag.Kind switch
        {
            Markup.Kind.Color => style with { Color = tag.Color },
            Markup.Kind.EndColor => style with { Color = colors.TryPop(out var earlier) ? earlier : null },
            Markup.Kind.Alpha => style with { Alpha = tag.Color.A },
            Markup.Kind.Italic => style with { Italic = tag.Opens },
            Markup.Kind.Bold => style with { Bold = tag.Opens },
            Markup.Kind.Underline => style with { Underline = tag.Opens },
            _ => style with { Link = tag.Link },
        };
    }
}

/// <summary>What the markup says about a letter. Without a colour it takes the label's.</summary>
readonly record struct LetterStyle(Color? Color, float Alpha, bool Italic, bool Bold, bool Underline, string? Link);
