namespace Dronefall.Widgets;

/// <summary>What a label does with a text that is too long for it.</summary>
public enum Overflow
{
    /// <summary>Wraps, and makes the letters smaller until they fit.</summary>
    Shrink,

    /// <summary>Wraps, and ends with an ellipsis.</summary>
    Cut,

    /// <summary>The label is as large as its text, and wraps only at its <see cref="Label.MaxWidth"/>.</summary>
    Grow,

    /// <summary>The label keeps its width and is as high as its text.</summary>
    GrowDown,
}

/// <summary>A text with <see cref="Markup"/>. It can be measured at any time, also before it is first shown.</summary>
public sealed partial class Label : Widget
{
    [NotCopied, NonSerialized]
    TextLayout? _layout;
    string _text = "";

    /// <summary>
    /// Looks up on another thread the faces of these characters, plain and bold, and draws one where nothing keeps it, so
    /// that the first labels shown find the fonts and the code that draws them ready.
    /// </summary>
    public static Task ReadyFontsAhead(string characters) => Fonts.ReadyAhead(characters);

    /// <summary>
    /// The script of the language that the texts are written in ("ko", "ja"), whose own faces draw its letters and the
    /// Latin letters and digits of a label laid out from then on; empty for a language of the Latin script.
    /// </summary>
    public static string Script
    {
        get => Fonts.Script;
        set => Fonts.Script = value;
    }

    /// <summary>Turns the number of a caption into its text in the current language; null while there is none.</summary>
    public static Func<int, string?> Translate { get; set; } = _ => null;

    public string Text
    {
        get => Caption == 0 ? _text : Translate(Caption) ?? _text;
        set => (_text, Caption) = (value ?? "", 0);
    }

    /// <summary>The number of a text to show in the current language until <see cref="Text"/> is set; 0 for none.</summary>
    public int Caption { get; set; }

    public float FontSize { get; set; } = 30;
    public bool Bold { get; set; }
    public bool Italic { get; set; }
    public bool UsesMarkup { get; set; } = true;

    /// <summary>Where the text lies in the label's rectangle.</summary>
    public Pivot Align { get; set; }
    public Overflow Overflow { get; set; }

    /// <summary>0 for no limit.</summary>
    public int MaxLines { get; set; }

    /// <summary>Where a growing label wraps; 0 for nowhere.</summary>
    public float MaxWidth { get; set; }

    /// <summary>Extra room between letters, as a share of the font size.</summary>
    public float LetterSpacing { get; set; }

    /// <summary>The distance between lines, as a multiple of the font size.</summary>
    public float LineHeight { get; set; } = 1.3f;

    /// <summary>Whether the colour is multiplied by a gradient from the top of each letter to its bottom.</summary>
    public bool HasGradient { get; set; }
    public Color GradientTop { get; set; } = Color.White;
    public Color GradientBottom { get; set; } = Color.Grey;

    public float Outline { get; set; }
    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>Draws only so many letters, in the places that they have in the whole text.</summary>
    public int VisibleLetters { get; set; } = int.MaxValue;

    public override Vector2 Size
    {
        get =>
            Overflow switch
            {
                Overflow.Grow => TextSize,
                Overflow.GrowDown => base.Size with { Y = TextSize.Y },
                _ => base.Size,
            };
        set => base.Size = value;
    }

    /// <summary>The room that the text takes as it is laid out.</summary>
    public Vector2 TextSize => Layout.Size;

    /// <summary>How wide the text is on one line at its size, whatever its box.</summary>
    public float OneLineWidth()
    {
        var made = Size;
        Size = made with { X = float.MaxValue / 4 };
        var width = TextSize.X;
        Size = made;
        return width;
    }

    /// <summary>Where the laid-out text lies in the label's own space, as its alignment places it.</summary>
    public Rect TextBox
    {
        get
        {
            var size = TextSize;
            return Rect.FromCorners(
                Box.At(Align) - size * Align.Share(),
                Box.At(Align) + size * (Vector2.One - Align.Share())
            );
        }
    }

    /// <summary>The text with the line breaks that wrapping put in.</summary>
    public string WrappedText => Layout.WrappedText();

    /// <summary>The text as the player reads it, without its tags.</summary>
    public string PlainText => UsesMarkup ? Markup.Strip(Text) : Text;

    public int LetterCount => Layout.Letters.Count;
    public int LineCount => Layout.Lines.Count;

    /// <summary>The font size after shrinking.</summary>
    public float FittedFontSize => Layout.FontSize;

    TextLayout Layout
    {
        get
        {
            var box = Overflow switch
            {
                Overflow.Grow => new Vector2(MaxWidth > 0 ? MaxWidth : float.PositiveInfinity, float.PositiveInfinity),
                Overflow.GrowDown => base.Size with { Y = float.PositiveInfinity },
                _ => base.Size,
            };
            _layout ??= new TextLayout();
            _layout.Update(new(Text, UsesMarkup, Bold, FontSize, LetterSpacing, LineHeight, MaxLines, box, Overflow));
            return _layout;
        }
    }

    /// <summary>The value of the <c>[url=value]</c> span at a point of the world, if there is one.</summary>
    public string? LinkAt(Vector3 worldPoint)
    {
        var point = Node.ToLocalPoint(worldPoint).XY;
        var layout = Layout;
        for (var line = 0; line < layout.Lines.Count; line++)
        {
            var pen = LineStart(layout, line);
            for (var letter = layout.Lines[line].Start; letter < layout.Lines[line].End; letter++)
            {
                var cell = new Rect(
                    pen.X,
                    pen.Y - layout.LineStep / 2,
                    layout.Advance(letter) * layout.FontSize,
                    layout.LineStep
                );
                if (cell.Contains(point))
                    return layout.Letters[letter].Style.Link;
                pen.X += cell.Width;
            }
        }
        return null;
    }

    /// <summary>The box, in the label's own space, that its lines of text take as they are aligned within it.</summary>
    public Rect TextBounds
    {
        get
        {
            var layout = Layout;
            var (anchor, share) = (Box.At(Align), Align.Share());
            var top = anchor.Y + layout.Size.Y * (1 - share.Y);
            return new(anchor.X - layout.Size.X * share.X, top - layout.Size.Y, layout.Size.X, layout.Size.Y);
        }
    }

    /// <summary>
    /// The box that the letters' ink takes: the text's box with the outline round every letter, reaching further right
    /// where the letters lean, by their lean at the height of the font, as a large italic title's last letter does, and
    /// further left by the lean of what hangs below the line.
    /// </summary>
    public Rect InkBounds
    {
        get
        {
            var box = TextBounds.Grown(new(Outline));
            if (!Italic)
                return box;
            var size = Layout.FontSize;
            var (left, right) = (ItalicSlant * (DescentShare * size + Outline), ItalicSlant * (size + Outline));
            return Rect.FromCorners(box.Min - new Vector2(left, 0), box.Max + new Vector2(right, 0));
        }
    }

    /// <summary>The left end of a line, half way up it.</summary>
    Vector2 LineStart(TextLayout layout, int line)
    {
        var (anchor, share) = (Box.At(Align), Align.Share());
        var top = anchor.Y + layout.Size.Y * (1 - share.Y);
        return new Vector2(
            anchor.X - layout.Lines[line].Width * layout.FontSize * share.X,
            top - (line + 0.5f) * layout.LineStep
        );
    }
}
