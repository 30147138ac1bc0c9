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
    /// inside words, the text takes as many lines more as its box holds if fewer words are split for them: a box that
    /// grows with its text and counts no lines holds any number.
    /// </summary>
    bool BreakLines()
    {
        var limit = _request.Box.X / FontSize + Tolerance;
        var splitWord = false;
        BreakLines(limit, ref splitWord);
        KeepWordsWhole(limit);
        return Lines.Count <= LinesAllowed && !(splitWord && FontSize > _request.FontSize * WholeWordShare);
    }

    /// <summary>What an arrangement of the text from a letter on splits, in how many lines, how unevenly its lines
    /// other than the last fill their width, and where its first line ends.</summary>
    readonly record struct Arrangement(Splits Splits, int Lines, float Ragged, int End)
    {
        public bool IsBetterThan(Arrangement other) =>
            (Splits, Lines).CompareTo((other.Splits, other.Lines)) is var order
            && (order < 0 || order == 0 && Ragged < other.Ragged - Tolerance);
    }

    /// <summary>How many lines end inside a word of kanji, inside the kana that a kanji goes on in, inside any word,
    /// and where a word goes on in another or in the kana that lean on it: fewer of the first matter most.</summary>
    readonly record struct Splits(int Kanji, int Endings, int Words, int Joins) : IComparable<Splits>
    {
        public int CompareTo(Splits other) =>
            (Kanji, Endings, Words, Joins).CompareTo((other.Kanji, other.Endings, other.Words, other.Joins));

        public Splits Add(Splits other) =>
            new(Kanji + other.Kanji, Endings + other.Endings, Words + other.Words, Joins + other.Joins);

        public bool Any => Kanji + Endings + Words + Joins > 0;
    }

    /// <summary>
    /// Where a line ends inside a word, finds the breaks in as many lines as the box holds that split fewer words of
    /// kanji, or a kanji from the kana that it goes on in, as "届/く" or "期/限", and fewer words after that, in the
    /// fewest lines that do: a reader minds those kanji splits far more than one inside a katakana word, and a katakana
    /// word that keeps its last letter for the next line, as "アリー/ナ。", least of all where the same lines hold it
    /// whole. After them, it keeps a word with the word of another script or the kana that go on in it, so that no
    /// line opens with a particle where the box holds another line. Of those, it takes the lines that fill their width most evenly, so that no short phrase stands alone on a
    /// line, as "幕の" between two long ones: the same text breaks alike in every box that holds its lines.
    /// </summary>
    void KeepWordsWhole(float limit)
    {
        var split = CountSplits();
        if (!split.Any)
            return;
        var budget = Math.Max(Lines.Count, LinesAllowed);
        var best = new Dictionary<(int Start, int Left), Arrangement?>();
        if (Arrange(0, budget, limit, best) is not { } found || found.Splits.CompareTo(split) >= 0)
            return;
        Lines.Clear();
        for (var (start, left) = (0, budget); start <= Letters.Count; left = LeftAfterALine(left))
        {
            var end = best[(start, left)]!.Value.End;
            AddLine(start, end);
            start = NextLine(end);
        }
    }

    /// <summary>The lines left to a text once it takes one; as many as ever where nothing counts them.</summary>
    static int LeftAfterALine(int left) => left >= Unlimited ? Unlimited : left - 1;

    /// <summary>The arrangement of the text from start in at most <paramref name="left"/> lines that splits the fewest
    /// kanji, then endings, then words, then takes the fewest lines; none where it takes more lines.</summary>
    Arrangement? Arrange(int start, int left, float limit, Dictionary<(int, int), Arrangement?> best)
    {
        if (start > Letters.Count)
            return new(default, 0, 0, start);
        if (left == 0)
            return null;
        if (best.TryGetValue((start, left), out var known))
            return known;
        var splitWord = false;
        var latest = LineEnd(start, limit, ref splitWord).Latest;
        Arrangement? found = null;
        var width = 0f;
        for (var index = start; index < latest; index++)
            width += Advance(index);
        for (var end = latest; end > start || end == latest; end--)
        {
            if (end != latest)
                width -= Advance(end);
            if (end != latest && !MayEndBefore(end))
                continue;
            if (Arrange(NextLine(end), LeftAfterALine(left), limit, best) is not { } rest)
                continue;
            var room = end == Letters.Count || Letters[end].IsBreak ? 0 : MathF.Max(limit - width, 0);
            var here = new Arrangement(rest.Splits.Add(SplitAt(end)), rest.Lines + 1, rest.Ragged + room * room, end);
            if (found is not { } so || here.IsBetterThan(so))
                found = here;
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

    /// <summary>Whether a line that ends before this letter splits the kana that a kanji goes on in, a verb's or an
    /// adjective's ending, as "評価され|る" or "分かれ|ている", which read with the kanji as one word up to its edge; or
    /// leaves the next line to open with only the last letter of the word that a particle ends, as "あ|るよ。".</summary>
    bool SplitsAnEnding(int index)
    {
        if (EdgeBefore(index) != LineBreak.Kind.Letter || !LineBreak.IsKana(Letters[index].Code))
            return false;
        if (index + 1 < Letters.Count && LineBreak.EndsASentence(Letters[index + 1].Code, CodeAt(index + 2)))
            return true;
        for (var before = index - 1; before > 0 && LineBreak.IsKana(Letters[before].Code); before--)
        {
            if (before < index - 1 && EdgeBefore(before + 1) == LineBreak.Kind.Word)
                return false;
            if (LineBreak.SplitsKanji(Letters[before - 1].Code, Letters[before].Code))
                return true;
        }
        return false;
    }

    /// <summary>What the lines as they are broken split.</summary>
    Splits CountSplits()
    {
        var splits = default(Splits);
        foreach (var line in Lines)
            splits = splits.Add(SplitAt(line.End));
        return splits;
    }

    /// <summary>What a line that ends before this letter splits.</summary>
    Splits SplitAt(int end)
    {
        if (end >= Letters.Count || Letters[end].IsBreak)
            return default;
        return EdgeBefore(end) switch
        {
            LineBreak.Kind.Word => default,
            LineBreak.Kind.Join => new(0, 0, 0, 1),
            _ => new(SplitsKanji(end) ? 1 : 0, SplitsAnEnding(end) ? 1 : 0, 1, 0),
        };
    }

    /// <summary>Breaks the text into the fewest lines it can take, ending each at its last word's edge where that keeps
    /// within them.</summary>
    void BreakLines(float limit, ref bool splitWord)
    {
        Lines.Clear();
        var fewest = -1;
        var start = 0;
        while (start <= Letters.Count)
        {
            var (end, better) = LineEnd(start, limit, ref splitWord);
            if (better != end)
            {
                if (fewest < 0)
                    fewest = LinesFrom(0, limit);
                if (Lines.Count + 1 + LinesFrom(NextLine(better), limit) <= fewest)
                    end = better;
            }
            AddLine(start, end);
            start = NextLine(end);
        }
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
            return LineBreak.AtASpace(ShortWordBefore(index), CodeAt(index + 1), CodeAt(index + 2));
        var before = Letters[index - 1];
        if (before.IsSpace)
            return LineBreak.Kind.None;
        var earlier = index > 1 ? Letters[index - 2].Code : ' ';
        return LineBreak.Between(earlier, before.Code, Letters[index].Code, CodeAt(index + 1));
    }

    /// <summary>The letter at an index, or none past the text's end.</summary>
    int CodeAt(int index) => index < Letters.Count ? Letters[index].Code : LineBreak.NoLetter;

    /// <summary>The word before a space if it is as short as a counting word or a count, else nothing.</summary>
    string ShortWordBefore(int space)
    {
        const int Longest = 6;
        var start = space;
        while (start > 0 && space - start <= Longest && !Letters[start - 1].IsSpace && !Letters[start - 1].IsBreak)
            start--;
        if (space - start > Longest)
            return "";
        var word = new StringBuilder();
        for (var index = start; index < space; index++)
            if (Rune.TryCreate(Letters[index].Code, out var rune))
                word.Append(rune.ToString());
        return word.ToString();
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
