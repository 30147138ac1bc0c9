namespace Dronefall.Builder;

/// <summary>A label. One with a fixed text is as wide as that in a row; one that the code fills takes the room there is.</summary>
public sealed class LabelTag : ViewTag
{
    const float UnknownTextWidth = 160;

    /// <summary>Room for translations and for other systems' fonts, as a multiple of the English width.</summary>
    const float Slack = 1.06f;

    public override IEnumerable<string> Names => ["Label"];

    /// <summary>Takes the attributes that describe a label's letters.</summary>
    public static Label Read(ViewElement view)
    {
        var label = new Label { FontSize = view.Take("font", 30f), Text = view.Take("value") ?? "" };
        if (
            view.Take("gradient")?.Split(' ').Select(color => Color.Parse(Theme.ToDigits(color))).ToArray()
            is [var top, var bottom]
        )
            (label.HasGradient, label.GradientTop, label.GradientBottom) = (true, top, bottom);
        return label;
    }

    /// <summary>The English text stays in the label, to be measured, and to be shown while there is no language table.</summary>
    public static void SetCaption(Label label, string text, ViewElement view)
    {
        var number = view.Compiler.TextNumber(text, view.Xml);
        label.Text = SourceTexts.Catalog.Find(number)!.English;
        label.Caption = number;
    }

    protected override void Compose(ViewElement view)
    {
        var box = view.Box;
        var label = view.AddWidget(Read(view));
        if (view.Take("text") is { } text)
        {
            SetCaption(label, text, view);
            ListCaption(label);
        }
        var known = label.Text;
        label.Pivot = label.Align = view.Take("align", SideOf(box));
        (label.Bold, label.LetterSpacing) = (view.Take("bold", false), view.Take("letterSpacing", 0f));
        label.LineHeight = view.Take("lineHeight", label.LineHeight);

        var sample = new Label
        {
            Text = known,
            FontSize = label.FontSize,
            Bold = label.Bold,
            LetterSpacing = label.LetterSpacing,
            LineHeight = label.LineHeight,
            Overflow = Overflow.Grow,
        };
        var lines = view.Take("lines", sample.LineCount);
        var english = sample.Width;
        var width = WidestWording(label, sample);
        box.OwnSize = Vector2.Round(
            new(known == "" ? UnknownTextWidth : width * Slack + 2, lines * label.FontSize * label.LineHeight)
        );
        if (known != "")
            box.Yields = MathF.Round(width * Slack + 2) - MathF.Round(english * Slack + 2);
        box.Stretches = Vector2.UnitX;
        // A label that the code fills may show a caption until it does; the caption is not listed for the language
        // switch, which would write it back over the code's words.
        if (view.Take("placeholder") is { } placeholder)
            SetCaption(label, placeholder, view);
        // A named label's literal is only a first value.
        box.IsGreedy =
            known == "" || (label.Caption == 0 && !view.Node.Name.StartsWith('_')) || lines > sample.LineCount;
    }

    /// <summary>
    /// The width of a caption in the language that words it longest, so that a Korean or Japanese word has the room
    /// that it needs where the English one is shorter. A literal or a label that the code fills has only its own text.
    /// </summary>
    static float WidestWording(Label label, Label sample)
    {
        var width = sample.Width;
        if (label.Caption == 0 || SourceTexts.Catalog.Find(label.Caption) is not { } row)
            return width;
        foreach (var wording in row.Words.Values)
        {
            sample.Text = wording;
            width = MathF.Max(width, sample.Width);
        }
        return width;
    }

    /// <summary>Text keeps to the side at which its label, or else the content of its parent, lies.</summary>
    static Pivot SideOf(LayoutBox box)
    {
        var side = (box.Spot?.Point ?? box.Parent?.Align ?? Pivot.Center).Share().X;
        return side == 1 ? Pivot.Right
            : side == 0 ? Pivot.Left
            : Pivot.Center;
    }

    static void ListCaption(Label label)
    {
        var captions = label.Node.Root.GetOrAdd<zorUILanguage>().m_LanguageLabelList;
        if (captions.Find(entry => entry.m_LanguageIndex == label.Caption) is not { } entry)
            captions.Add(entry = new() { m_LanguageIndex = label.Caption });
        entry.m_UILabel.Add(label);
    }
}
