namespace Dronefall.Journeys;

// Whether the words on the screen are drawn as they were set.
public sealed partial class Player
{
    /// <summary>Fails when a shown label at or below the named widget is drawn smaller than its type size to fit.</summary>
    public void ReadsWhole(string name)
    {
        var squeezed = WaitFor(name)
            .GetAllBelow<Label>()
            .Where(label => label.FittedFontSize < label.FontSize)
            .Select(Squeezed)
            .ToList();
        Assert.True(squeezed.Count == 0, $"Squeezed to fit: {string.Join(" | ", squeezed)}");
    }

    /// <summary>
    /// Fails when a caption of the named window's view stands shown beside labels that the code fills and each of them
    /// is empty: a caption without its value, as a score's name before the score has come.
    /// </summary>
    public void SeesNoCaptionWithoutItsValue(string window)
    {
        if (World.FindNamed(window) is not { ActiveInTree: true } root)
            return;
        var captions = root.GetAllBelow<zorUILanguage>(includeInactive: true)
            .SelectMany(list => list.m_LanguageLabelList)
            .SelectMany(entry => entry.m_UILabel)
            .ToHashSet();
        var bare = captions
            .Where(caption => caption.Node.ActiveInTree && caption.PlainText.Trim() != "")
            .Where(caption =>
                caption.Node.Parent is { } row
                && ValuesBeside(row, captions) is [_, ..] values
                && values.TrueForAll(value => value.PlainText.Trim() == "")
            )
            .Select(caption => $"{caption.Node.Path} \"{caption.PlainText}\"")
            .ToList();
        Assert.True(bare.Count == 0, $"A caption stands beside no value: {string.Join(" | ", bare)}");
    }

    /// <summary>The shown labels beside a caption that are no captions themselves.</summary>
    static List<Label> ValuesBeside(Node row, HashSet<Label> captions) =>
        [
            .. row
                .Children.Select(child => child.Get<Label>())
                .OfType<Label>()
                .Where(label => label.Node.ActiveInTree && !captions.Contains(label)),
        ];

    /// <summary>Fails when any label drawn on the screen is drawn smaller than its type size to fit.</summary>
    public void ReadsTheScreenWhole()
    {
        var squeezed = Sight.Labels.Where(label => label.FittedFontSize < label.FontSize).Select(Squeezed).ToList();
        Assert.True(squeezed.Count == 0, $"Squeezed to fit: {string.Join(" | ", squeezed)}");
    }

    /// <summary>
    /// Fails when a shown label at or below the named widget draws its words partly past the screen's edge, as a title
    /// that slides in from beyond it does in its first frames.
    /// </summary>
    public void ReadsAllOnTheScreen(string name)
    {
        var screen = Rect.Around(UiRoot.ToWorld(Screen.Size / 2).XY, UiRoot.Size);
        var cut = WaitFor(name)
            .GetAllBelow<Label>()
            .Where(label => label.Node.ActiveInTree && label.PlainText.Length > 0)
            .Select(label => (label, Words: label.Node.Convert(label.TextBox, to: null)))
            .Where(seen => screen.Intersect(seen.Words) != seen.Words)
            .Select(seen => $"{seen.label.Node.Path}: \"{seen.label.PlainText}\" at {seen.Words}")
            .ToList();
        Assert.True(cut.Count == 0, $"Cut at the screen's edge {screen}: {string.Join(" | ", cut)}");
    }

    /// <summary>
    /// Fails when the caption just before the named label, as "Lv." before a level, leaves more room than a space
    /// between its words and the label's, which reads as a double space.
    /// </summary>
    public void ReadsRightAfterItsCaption(string name)
    {
        var value = WaitFor(name).Get<Label>()!;
        var caption = value.Node.Parent!.Children[value.Node.SiblingIndex - 1].Get<Label>()!;
        var captionWords = caption.Node.Convert(caption.TextBox, to: null);
        var valueWords = value.Node.Convert(value.TextBox, to: null);
        var room = valueWords.Min.X - captionWords.Max.X;
        Assert.True(
            room >= 0 && room <= captionWords.Size.Y * SpaceShareOfHeight,
            $"\"{caption.PlainText}\" and \"{value.PlainText}\" of {value.Node.Path} stand {room} apart, "
                + $"with words {captionWords.Size.Y} high"
        );
    }

    /// <summary>About how wide a space is beside the height of a line of text, with some slack.</summary>
    const float SpaceShareOfHeight = 0.35f;

    /// <summary>
    /// Fails when the words of the named labels, one in each row of a table, do not end at one edge, as the figures of
    /// a column do: a figure that stands where its caption happened to end reads as a ragged column.
    /// </summary>
    public void ReadsAsAColumn(params string[] names)
    {
        var space = UiRoot.Current!.Node;
        var ends = names
            .Select(WaitFor)
            .Select(node => node.Convert(node.Get<Label>()!.TextBounds, space).Max.X)
            .ToList();
        Assert.True(
            ends.Max() - ends.Min() <= WordsApart,
            $"{string.Join(", ", names)} end at {string.Join(", ", ends)}"
        );
    }

    /// <summary>
    /// Fails when a shown label at or below the named widget ends a line inside a word of Hangul or Latin letters,
    /// which break at their spaces, or between a number and the word it counts, as "2 / pcs", or opens a line of
    /// Japanese with what leans on the word before it: a particle that ends the sentence, as the よ of "あるよ。", or the
    /// counter after a number.
    /// </summary>
    public void ReadsWordsWhole(string name)
    {
        var split = WaitFor(name)
            .GetAllBelow<Label>()
            .Where(label => label.Node.ActiveInTree && label.LineCount > 1)
            .SelectMany(label => SplitWords(label).Select(at => $"{label.Node.Path}: \"{at}\""))
            .ToList();
        Assert.True(split.Count == 0, $"A word split at a line's end: {string.Join(" | ", split)}");
    }

    /// <summary>The letters on either side of each line break, put between two letters rather than for a space, that
    /// splits a word.</summary>
    static IEnumerable<string> SplitWords(Label label)
    {
        var (text, wrapped) = (label.Text, label.WrappedText);
        for (var (at, into) = (0, 0); at < text.Length && into < wrapped.Length; at++, into++)
        {
            if (wrapped[into] == '\n' && text[at] == ' ' && EndsANumber(text, at) && at + 1 < text.Length)
            {
                // A line ended at the space after a number, whose counted word opens the next.
                if (char.IsLetter(text[at + 1]))
                    yield return $"{text[Math.Max(at - 4, 0)..at]}/{text[(at + 1)..Math.Min(at + 5, text.Length)]}";
                continue;
            }
            if (wrapped[into] == text[at] || wrapped[into] != '\n' || text[at] is ' ' or '\t' or '\u3000')
                continue;
            // A break put in before this letter.
            into++;
            if (at == 0)
                continue;
            var (before, after) = (text[at - 1], text[at]);
            var later = at + 1 < text.Length ? text[at + 1] : ' ';
            var splits =
                IsHangul(before) && IsHangul(after)
                || char.IsAsciiLetter(before) && char.IsAsciiLetter(after)
                || char.IsAsciiDigit(before) && after is >= '\u3040' and <= '\u9FFF'
                || after is 'よ' or 'ね' or 'わ' && later is '。' or '、' or '！' or '？' or ' ' or '\n';
            if (splits)
                yield return $"{text[Math.Max(at - 4, 0)..at]}/{text[at..Math.Min(at + 4, text.Length)]}";
        }
    }

    /// <summary>Whether the word before this space is a number alone, as the "2" of "2 pcs".</summary>
    static bool EndsANumber(string text, int space)
    {
        var start = space;
        while (start > 0 && char.IsAsciiDigit(text[start - 1]))
            start--;
        return start < space && (start == 0 || text[start - 1] is ' ' or '\n');
    }

    static bool IsHangul(char letter) => letter is >= '\uAC00' and <= '\uD7A3';

    static string Squeezed(Label label) =>
        $"{label.Node.Path}: {label.PlainText} ({label.FittedFontSize:0.#} of {label.FontSize}, {label.Size.X:0} wide)";

    /// <summary>
    /// Fails when a shown caption that the view words itself, at or below the named widget, is drawn smaller than its
    /// type size in the player's language, where the view lets it shrink.
    /// </summary>
    public void ReadsCaptionsWhole(string name)
    {
        var view = WaitFor(name);
        var squeezed = view
            .Root.GetAllBelow<zorUILanguage>(includeInactive: true)
            .SelectMany(captions => captions.m_LanguageLabelList)
            .SelectMany(entry => entry.m_UILabel)
            .Where(label => label.IsAlive() && label.Node.ActiveInTree && label.Node.IsAtOrBelow(view))
            .Where(label => label.Overflow == Overflow.Shrink && label.FittedFontSize < label.FontSize)
            .Select(label =>
                $"{label.Node.Path}: {label.PlainText} ({label.FittedFontSize:0.#} of {label.FontSize}, {label.Size.X:0} wide)"
            )
            .ToList();
        Assert.True(squeezed.Count == 0, $"Captions squeezed to fit: {string.Join(" | ", squeezed)}");
    }

    /// <summary>The least room between the lines of a label and what stands beside them, for them to read as apart.</summary>
    const float WordsApart = 4;

    /// <summary>Fails when the lines of the named label, as they are laid out, come nearer any of the others than a small gap.</summary>
    public void ReadsApartFrom(string label, params string[] others) =>
        ReadsApartFrom(WaitFor(label), [.. others.Select(WaitFor)]);

    /// <summary>As <see cref="ReadsApartFrom(string, string[])"/>, for a label and widgets found among alike rows, as
    /// the name under each level's icon.</summary>
    public static void ReadsApartFrom(Node label, params Node[] others)
    {
        var space = UiRoot.Current!.Node;
        var words = label.Convert(label.Get<Label>()!.TextBounds, space);
        var near = others
            .Where(other => !other.WidgetBounds(space).Grown(new(WordsApart)).Intersect(words).IsEmpty)
            .Select(other => $"{other.Path} at {other.WidgetBounds(space)}")
            .ToList();
        Assert.True(near.Count == 0, $"{label.Path}, its lines at {words}, touches {string.Join(", ", near)}");
    }

    /// <summary>
    /// Fails when the lines of the named label cross the words of another window with no plate of the label's own
    /// window under them: a sheet dims what lies behind it but lets it show through, so words drawn over dimmed words
    /// read as one smudge.
    /// </summary>
    public void ReadsClearOfDimmedWords(string label)
    {
        var space = UiRoot.Current!.Node;
        var node = WaitFor(label);
        var words = node.Convert(node.Get<Label>()!.TextBounds, space);
        var window = node.GetAbove<zorGUIWindow>()!.Node;
        var screen = space.WidgetBounds(space);
        // A sheet over the whole screen only dims; a plate is smaller and holds the lines whole.
        var onAPlate = window
            .GetAllBelow<Sprite>()
            .Where(plate => plate.Node.ActiveInTree && plate.Node != node)
            .Select(plate => plate.Node.WidgetBounds(space))
            .Any(box => box.Intersect(screen) != screen && box.Intersect(words) == words);
        var under = Sight
            .Labels.Where(other => !other.Node.IsAtOrBelow(window))
            .Where(other => !other.Node.Convert(other.TextBounds, space).Intersect(words).IsEmpty)
            .Select(other => $"{other.Node.Path}: {other.PlainText}")
            .ToList();
        Assert.True(
            onAPlate || under.Count == 0,
            $"{label}, its lines at {words}, lies over {string.Join(" | ", under)}"
        );
    }

    /// <summary>
    /// Fails when the lines of the named label, laid on the sheet that dims a part of its window, cross pictures or words
    /// shown in that part with no plate of their own between them and the sheet: a sheet lets what it dims show through,
    /// so words drawn across dimmed icons read as one smudge.
    /// </summary>
    public void ReadsOnAPlateOver(string label, string sheet, string beneath)
    {
        var space = UiRoot.Current!.Node;
        var node = WaitFor(label);
        var cover = WaitFor(sheet);
        var words = node.Convert(node.Get<Label>()!.TextBounds, space);
        var onAPlate = false;
        for (var plate = node.Parent; plate is not null && plate != cover; plate = plate.Parent)
            onAPlate |=
                plate.Get<Sprite>() is { Color.A: >= 0.5f } && plate.WidgetBounds(space).Intersect(words) == words;
        var under = WaitFor(beneath)
            .GetAllBelow<Widget>()
            .Where(shown => shown.Node.ActiveInTree && shown is Sprite or Label && !shown.Node.IsAtOrBelow(cover))
            .Where(shown => !shown.Node.WidgetBounds(space).Intersect(words).IsEmpty)
            .Select(shown => shown.Node.Path)
            .Take(4)
            .ToList();
        Assert.True(
            onAPlate || under.Count == 0,
            $"{label}, its lines at {words}, lies with no plate on {sheet} over {string.Join(" | ", under)}"
        );
    }

    /// <summary>
    /// Fails unless the named widget stands on a plate of its own, a sprite of its window that holds it, lying whole
    /// between the two others and apart from both: without one, a bar of the scene behind reads as the words' plate.
    /// </summary>
    public void StandsOnAPlateBetween(string name, string left, string right)
    {
        var space = UiRoot.Current!.Node;
        var words = WaitFor(name);
        var window = words.GetAbove<zorGUIWindow>()!.Node;
        var plate = words.Parent;
        while (plate is not null && plate != window && plate.Get<Sprite>() is null)
            plate = plate.Parent;
        Assert.True(plate is not null && plate != window, $"{name} stands on no plate of its own");
        var (box, from, to) = (
            plate.WidgetBounds(space),
            WaitFor(left).WidgetBounds(space),
            WaitFor(right).WidgetBounds(space)
        );
        Assert.True(
            box.X >= from.Max.X + WordsApart && box.Max.X <= to.X - WordsApart,
            $"{plate.Path} at {box} runs under {left} or {right}"
        );
    }

    /// <summary>Fails when the words of a shown button at or below the named widget reach past the button's face.</summary>
    public void SeesEachButtonHoldItsWords(string name)
    {
        var space = UiRoot.Current!.Node;
        var spilled = (
            from button in WaitFor(name).GetAllBelow<Button>()
            where button.Node.ActiveInTree && button.Node.Get<Widget>() is not null
            let face = button.Node.Convert(button.Node.Get<Widget>()!.Box, space)
            from label in button.Node.GetAllBelow<Label>()
            where label.Node.ActiveInTree && label.PlainText.Length > 0
            let words = label.Node.Convert(label.TextBounds, space)
            where words.Intersect(face) != words
            select $"{button.Node.Path}: {label.PlainText} at {words} past {face}"
        ).ToList();
        Assert.True(spilled.Count == 0, $"Words past their button: {string.Join(" | ", spilled)}");
    }

    /// <summary>
    /// Fails when the lines of a shown label at or below the named widget come nearer the widget's edges than the margin,
    /// as words running to a panel's rim do.
    /// </summary>
    public void KeepsItsWordsWithin(string name, float margin = 0)
    {
        var space = UiRoot.Current!.Node;
        var whole = WaitFor(name);
        var box = whole.Convert(whole.Get<Widget>()!.Box, space).Grown(new(0.5f - margin));
        var past = whole
            .GetAllBelow<Label>()
            .Where(label => label.Node.ActiveInTree && label.PlainText.Length > 0)
            .Select(label => (label, Words: label.Node.Convert(label.TextBounds, space)))
            .Where(shown => shown.Words.Intersect(box) != shown.Words)
            .Select(shown => $"{shown.label.Node.Path}: {shown.label.PlainText} at {shown.Words}")
            .ToList();
        Assert.True(past.Count == 0, $"Words past {name} at {box}: {string.Join(" | ", past)}");
    }

    /// <summary>
    /// Fails unless the named widget covers the place that the layout left for it, <paramref name="levels"/> holders
    /// above: where the window puts it by hand, the place and the position must agree, or it stands off its column.
    /// </summary>
    public void FillsItsPlace(string name, int levels)
    {
        var space = UiRoot.Current!.Node;
        var widget = WaitFor(name);
        var place = widget;
        for (var up = 0; up < levels; up++)
            place = place.Parent!;
        var (box, room) = (
            widget.Convert(widget.Get<Widget>()!.Box, space),
            place.Convert(place.Get<Widget>()!.Box, space)
        );
        Assert.True(
            Vector2.Distance(box.Min, room.Min) < 0.5f && Vector2.Distance(box.Max, room.Max) < 0.5f,
            $"{name} at {box} stands off its place {place.Path} at {room}"
        );
    }

    /// <summary>Fails when a shown part of the named widget reaches out of the widget's own box.</summary>
    public void HoldsItsParts(string name)
    {
        var whole = WaitFor(name);
        var box = whole.Get<Widget>()!.Box;
        var outside = whole
            .Children.Where(part => part.ActiveInTree && part.Get<Widget>() is not null)
            .Where(part =>
                part.WidgetBounds(whole) is var bounds
                && (
                    bounds.X < box.X - 0.5f
                    || bounds.Y < box.Y - 0.5f
                    || bounds.Max.X > box.Max.X + 0.5f
                    || bounds.Max.Y > box.Max.Y + 0.5f
                )
            )
            .Select(part => part.Name)
            .ToList();
        Assert.True(outside.Count == 0, $"Out of {name}: {string.Join(", ", outside)}");
    }

    /// <summary>
    /// Fails when the parts shown on a plate stand off its middle: a part hidden there keeps its room and leaves the
    /// plate half empty, as a lock's plate without the words under the lock, or an inset with its first row hidden.
    /// </summary>
    public void HoldsItsPartsInTheMiddle(Node plate)
    {
        var box = plate.Get<Widget>()!.Box;
        // A holder that draws nothing of its own, as a grid, counts by what it holds.
        var parts = plate
            .Children.Where(part => part.ActiveInTree)
            .Select(part => part.WidgetBounds(plate))
            .Where(part => !part.IsEmpty)
            .Aggregate((all, part) => all.Union(part));
        var off = parts.Center - box.Center;
        Assert.True(
            MathF.Abs(off.X) <= 1 && MathF.Abs(off.Y) <= 1,
            $"{plate.Path} at {box} shows its parts at {parts}, {off} off its middle"
        );
    }

    /// <summary>Fails when a shown widget at or below the cover lies over any of the named widgets that are shown.</summary>
    public void LiesClearOf(Node cover, params string[] beneath)
    {
        var space = UiRoot.Current!.Node;
        var over = cover.WidgetBounds(space);
        var covered = beneath
            .Where(IsShown)
            .Where(name => !WaitFor(name).WidgetBounds(space).Intersect(over).IsEmpty)
            .Select(name => $"{name} at {WaitFor(name).WidgetBounds(space)}")
            .ToList();
        Assert.True(covered.Count == 0, $"{cover.Name} at {over} covers {string.Join(", ", covered)}");
    }

    /// <summary>
    /// Fails when the cover, a page laid over a window, hides part of something shown there to press or to read and
    /// leaves the rest of it showing, as a row cut in half.
    /// </summary>
    public void HidesNothingByHalves(Node cover)
    {
        var over = cover.Get<Widget>()!.Box;
        var space = UiRoot.Current!.Node;
        var page = cover.Convert(over, space);
        // What another window shows wholly under a panel that the cover's own window lays beneath it is hidden already.
        var window = cover.GetAbove<zorGUIWindow>()!.Node;
        var panels = cover
            .Parent!.Children.TakeWhile(part => part != cover)
            .Where(part => part.ActiveInTree && part.Get<Sprite>() is { Color.A: >= 1 })
            .Select(part => part.WidgetBounds(space).Grown(new(0.5f)))
            .ToList();
        var cut = Hidden([page], apart: cover)
            .Where(shown =>
                shown.Path.StartsWith(window.Path + "/", StringComparison.Ordinal)
                || !panels.Exists(panel => panel.Intersect(shown.Box) == shown.Box)
            )
            .Where(shown => page.Grown(new(0.5f)).Intersect(shown.Box) != shown.Box)
            .Select(shown => shown.Path)
            .Distinct()
            .ToList();
        Assert.True(cut.Count == 0, $"{cover.Name} cuts {string.Join(", ", cut)}");
    }
}
