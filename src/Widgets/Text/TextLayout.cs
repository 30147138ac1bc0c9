using System.Text;

namespace Dronefall.Widgets;

/// <summary>Breaks a text into lines and finds the font size at which it fits.</summary>
sealed class TextLayout
{
    /// <summary>All that a layout depends on. A box of infinite width or height does not limit it.</summary>
    public readonly record struct Request(
        string Text,
        bool UseMarkup,
        bool Bold,
        float FontSize,
        float Spacing,
        float LineHeight,
        int MaxLines,
        Vector2 Box,
        Overflow Overflow
    );

    /// <summary>The letters from Start up to End; the width is a share of the font size.</summary>
    public readonly record struct Line(int Start, int End, float Width);

    const float SmallestSize = 10;
    const float Tolerance = 0.01f;

    /// <summary>Down to this share of its size a text shrinks rather than split a word.</summary>
    const float WholeWordShare = 0.6f;

    /// <summary>A line without spaces ends at a word's edge rather than inside a word while it still fills this share
    /// of its width.</summary>
    const float FilledShare = 0.5f;

    Request _request;

    public List<Letter> Letters { get; } = [];
    public List<Line> Lines { get; } = [];
    public float FontSize { get; private set; }
    public Vector2 Size { get; private set; }

    /// <summary>Counts the layouts made, so that what is derived from one can tell when it is stale.</summary>
    public int Version { get; private set; }

    public float LineStep => FontSize * _request.LineHeight;

    public float Advance(int letter) => Letters[letter].Character.Advance + _request.Spacing;

    public void Update(in Request wanted)
    {
        if (wanted == _request)
            return;
        _request = wanted;
        Version++;
        Letter.Parse(_request.Text, _request.UseMarkup, _request.Bold, Letters);
        FontSize = _request.FontSize;
        while (!BreakLines() && _request.Overflow == Overflow.Shrink && FontSize > SmallestSize)
            FontSize--;
        if (_request.Overflow != Overflow.Grow && Lines.Count > LinesAllowed)
            CutShort();

        var width = 0f;
        foreach (var line in Lines)
            width = MathF.Max(width, line.Width);
        Size = new Vector2(width * FontSize, Lines.Count * LineStep);
    }

    /// <summary>The text, tags and all, with a line break wherever it was wrapped.</summary>
    public string WrappedText()
    {
        var text = new StringBuilder(_request.Text);
        for (var line = Lines.Count - 1; line > 0; line--)
        {
            var start = Lines[line].Start;
            var before = Letters[start - 1];
            if (before.IsSpace)
                text[before.Index] = '\n';
            else if (!before.IsBreak)
                text.Insert(Letters[start].Index, '\n');
        }
        return text.ToString();
    }

    /// <summary>The lines allowed in a box that neither its height nor a count of lines limits.</summary>
    const int Unlimited = short.MaxValue;

    int LinesAllowed
    {
        get
        {
            var fitting = MathF.Floor((_request.Box.Y - FontSize) / LineStep + Tolerance) + 1;
            return (int)Math.Clamp(fitting, 1, _request.MaxLines > 0 ? _request.MaxLines : Unlimited);
        }
    }

    /// <summary>
    /// Breaks the text at the current size and tells whether it fits. A line ends at a word's edge where that leaves
    /// the text no taller than if every line ended as late as it may, and else as late as it may. Where lines still end
    /// inside words and a box of limited lines holds a line more, the text takes that line if fewer words are split for
    /// it; a box that grows with its text and counts no lines grows no taller for that.
    /// </summary>
    bool BreakLines()
    {
        var limit = _request.Box.X / FontSize + Tolerance;
        var fewest = -1;
        var splitWord = false;
        var splits = BreakLines(limit, 0, ref fewest, ref splitWord);
        if (splits > 0 && fewest >= 0 && fewest < LinesAllowed && LinesAllowed < Unlimited)
        {
            var tight = Lines.ToArray();
            var splitTaller = false;
            if (BreakLines(limit, 1, ref fewest, ref splitTaller) < splits)
                splitWord = splitTaller;
            else
            {
                Lines.Clear();
                Lines.AddRange(tight);
            }
        }
        KeepWordsWhole(limit);
        return Lines.Count <= LinesAllowed && !(splitWord && FontSize > _request.FontSize * WholeWordShare);
    }

    /// <summary>
    /// Where a line ends inside a word, finds the breaks in as many lines that split fewer words of kanji, or a kanji
    /// from the kana that it goes on in, as "届/く" or "期/限", and fewer words after that: a reader minds those kanji
    /// splits far more than one inside a katakana word, and a katakana word that keeps its last letter for the next
    /// line, as "アリー/ナ。", least of all where the same lines hold it whole.
    /// </summary>
    void KeepWordsWhole(float limit)
    {
        var (budget, split) = (Lines.Count, Splits());
        if (split.Words == 0 || budget >= Unlimited)
            return;
        var best = new Dictionary<(int Start, int Left), (int Kanji, int Words, int End)?>();
        if (Arrange(0, budget, limit, best) is not { } found || (found.Kanji, found.Words).CompareTo(split) >= 0)
            return;
        Lines.Clear();
        for (var (start, left) = (0, budget); start <= Letters.Count; left--)
        {
            var end = best[(start, left)]!.Value.End;
            AddLine(start, end);
            start = NextLine(end);
        }
    }

    /// <summary>The fewest kanji and then words split by the text from start in at most <paramref name="left"/>
    /// lines, and where its first line then ends; none where it takes more lines.</summary>
    (int Kanji, int Words, int End)? Arrange(
        int start,
        int left,
        float limit,
        Dictionary<(int, int), (int Kanji, int Words, int End)?> best
    )
    {
        if (start > Letters.Count)
            return (0, 0, start);
        if (left == 0)
            return null;
        if (best.TryGetValue((start, left), out var known))
            return known;
        var splitWord = false;
        var latest = LineEnd(start, limit, ref splitWord).Latest;
        (int Kanji, int Words, int End)? found = null;
        for (var end = latest; end > start || end == latest; end--)
        {
            if (end != latest && !MayEndBefore(end))
                continue;
            if (Arrange(NextLine(end), left - 1, limit, best) is not { } rest)
                continue;
            var (kanji, words) = (rest.Kanji, rest.Words);
            if (end < Letters.Count && !Letters[end].IsBreak && EdgeBefore(end) != LineBreak.Kind.Word)
                (kanji, words) = (kanji + (SplitsKanji(end) ? 1 : 0), words + 1);
            if (found is not { } so || (kanji, words).CompareTo((so.Kanji, so.Words)) < 0)
                found = (kanji, words, end);
            if (end == start)
                break;
        }
        best[(start, left)] = found;
        return found;
    }

    bool MayEndBefore(int index) =>
        index == Letters.Count || Letters[index].IsBreak || EdgeBefore(index) != LineBreak.Kind.None;

    bool SplitsKanji(int index) =>
        EdgeBefore(index) == LineBreak.Kind.Letter
        && LineBreak.SplitsKanji(Letters[index - 1].Code, Letters[index].Code);

    /// <summary>How many lines end inside a word of kanji, and how many inside any word.</summary>
    (int Kanji, int Words) Splits()
    {
        var (kanji, words) = (0, 0);
        foreach (var line in Lines)
            if (line.End < Letters.Count && !Letters[line.End].IsBreak && EdgeBefore(line.End) != LineBreak.Kind.Word)
                (kanji, words) = (kanji + (SplitsKanji(line.End) ? 1 : 0), words + 1);
        return (kanji, words);
    }

    /// <summary>
    /// Breaks the text into at most <paramref name="more"/> lines more than the fewest it can take, ending each at its
    /// last word's edge where that keeps within them, and tells how many lines end inside a word.
    /// </summary>
    int BreakLines(float limit, int more, ref int fewest, ref bool splitWord)
    {
        Lines.Clear();
        var splits = 0;
        var start = 0;
        while (start <= Letters.Count)
        {
            var (end, better) = LineEnd(start, limit, ref splitWord);
            if (better != end)
            {
                if (fewest < 0)
                    fewest = LinesFrom(0, limit);
                if (Lines.Count + 1 + LinesFrom(NextLine(better), limit) <= fewest + more)
                    end = better;
            }
            if (end < Letters.Count && !Letters[end].IsBreak && EdgeBefore(end) != LineBreak.Kind.Word)
                splits++;
            AddLine(start, end);
            start = NextLine(end);
        }
        return splits;
    }

    /// <summary>How many lines the text from start takes when each ends as late as it may.</summary>
    int LinesFrom(int start, float limit)
    {
        var count = 0;
        var splitWord = false;
        for (; start <= Letters.Count; count++)
            start = NextLine(LineEnd(start, limit, ref splitWord).Latest);
        return count;
    }

    int NextLine(int end) => end == Letters.Count || Letters[end].IsBreak || Letters[end].IsSpace ? end + 1 : end;

    /// <summary>Where the line from start ends at the latest: where it may end inside a word, else at the letter that
    /// reaches out. Better is its last word's edge, if the line then still fills enough of its width.</summary>
    (int Latest, int Better) LineEnd(int start, float limit, ref bool splitWord)
    {
        var width = 0f;
        var wordEdge = start;
        var wordEdgeWidth = 0f;
        var anyEdge = start;
        for (var index = start; index < Letters.Count; index++)
        {
            var letter = Letters[index];
            if (letter.IsBreak)
                return (index, index);
            var edge = index == start ? LineBreak.Kind.None : EdgeBefore(index);
            if (edge == LineBreak.Kind.Word)
                (wordEdge, wordEdgeWidth) = (index, width);
            if (edge != LineBreak.Kind.None)
                anyEdge = index;
            width += Advance(index);
            if (width <= limit || index == start || (letter.IsSpace && index == Letters.Count - 1))
                continue;
            splitWord |= anyEdge == start;
            var latest = anyEdge > start ? anyEdge : index;
            return (latest, wordEdge > start && wordEdgeWidth >= limit * FilledShare ? wordEdge : latest);
        }
        return (Letters.Count, Letters.Count);
    }

    /// <summary>Whether a line may end before this letter: at a space, or between letters of a text without spaces.</summary>
    LineBreak.Kind EdgeBefore(int index)
    {
        if (Letters[index].IsSpace)
            return LineBreak.Kind.Word;
        var before = Letters[index - 1];
        if (before.IsSpace)
            return LineBreak.Kind.None;
        var earlier = index > 1 ? Letters[index - 2].Code : ' ';
        return LineBreak.Between(earlier, before.Code, Letters[index].Code);
    }

    void AddLine(int start, int end)
    {
        var width = 0f;
        for (var index = start; index < end; index++)
            width += Advance(index);
        Lines.Add(new Line(start, end, width));
    }

    /// <summary>Drops the lines that do not fit and ends the last one with an ellipsis.</summary>
    void CutShort()
    {
        var kept = LinesAllowed - 1;
        var start = Lines[kept].Start;
        Lines.RemoveRange(kept, Lines.Count - kept);

        var ellipsis = Fonts.Find('…', _request.Bold);
        var room = _request.Box.X / FontSize - ellipsis.Advance;
        var end = start;
        while (end < Letters.Count - 1 && !Letters[end].IsBreak && (room -= Advance(end)) >= 0)
            end++;
        Letters[end] = Letters[end] with { Character = ellipsis, Code = '…' };
        AddLine(start, end + 1);
    }
}
