using System.Text.RegularExpressions;
using Dronefall.TextFiles;

namespace Dronefall.Builder;

/// <summary>
/// The translations of texts that recipes word on the spot, by their English. A line is
/// <c>english⇥korean⇥japanese</c>. A <c>#</c> in the English, unless a letter follows it, stands for any number, such as 12, 1,200 or 0.5; the
/// translations take the numbers in the same order, or as <c>#1</c>, <c>#2</c>… where the order changes. A line that
/// begins with <c>#</c> and holds no tab is a comment.
/// </summary>
public sealed partial class RecipeWords
{
    public const string Folder = "Recipes";
    static readonly string[] Translations = ["korean", "japanese"];

    /// <summary>One line of a words file, and whether any text has used it.</summary>
    public sealed record Line(string File, int Number, string English, IReadOnlyList<string> Words)
    {
        public bool IsPattern => Hole().IsMatch(English);

        public bool Used { get; internal set; }
    }

    readonly Dictionary<string, Line> exact = new(StringComparer.Ordinal);
    readonly Dictionary<string, Line> patterns = new(StringComparer.Ordinal);
    readonly List<TextProblem> problems = [];

    public RecipeWords(IEnumerable<(string Path, string Text)> files)
    {
        foreach (var file in files.OrderBy(file => file.Path, StringComparer.Ordinal))
        foreach (var (index, text) in file.Text.ReplaceLineEndings("\n").Split('\n').Index())
            Read(file.Path, index + 1, text);
    }

    public IReadOnlyList<TextProblem> Problems => problems;

    public IEnumerable<Line> Lines => exact.Values.Concat(patterns.Values);

    /// <summary>The Korean and Japanese of an English text, by language, or none where no line words it.</summary>
    public IReadOnlyDictionary<string, string> For(string english)
    {
        if (!exact.TryGetValue(english, out var line) && !patterns.TryGetValue(Shape(english), out line))
            return new Dictionary<string, string>();
        line.Used = true;
        var numbers = Number().Matches(english).Select(match => match.Value).ToList();
        return Translations
            .Zip(line.Words)
            .ToDictionary(pair => pair.First, pair => line.IsPattern ? Fill(pair.Second, numbers) : pair.Second);
    }

    void Read(string path, int number, string text)
    {
        // A comment has no tab, so that a line may begin with a number: "#	#개	#個".
        if (text.Trim() is "" || (text.StartsWith('#') && !text.Contains('\t')))
            return;
        var cells = text.Split('\t');
        if (cells.Length != 1 + Translations.Length || cells.Any(cell => cell.Trim() == ""))
        {
            problems.Add(new(path, number, "a line is the English, the Korean and the Japanese, apart by tabs"));
            return;
        }

        var line = new Line(path, number, cells[0], [.. cells.Skip(1).Select(cell => cell.Replace("\\n", "\n"))]);
        var english = line.English.Replace("\\n", "\n");
        line = line with { English = english };
        var holes = Hole().Matches(english).Count;
        if (line.Words.Any(words => Hole().Matches(words).Count != holes))
            problems.Add(new(path, number, $"\"{english}\": the translations must hold the English's {holes} #"));
        else if (line.Words.FirstOrDefault(words => !Marks(words).SequenceEqual(Marks(english))) is { } swapped)
            problems.Add(
                new(path, number, $"\"{swapped}\" gives a number a percent sign other than \"{english}\" does")
            );
        var (key, into) = line.IsPattern ? (Shape(Hole().Replace(english, "0")), patterns) : (english, exact);
        if (into.TryGetValue(key, out var earlier))
            problems.Add(
                new(
                    path,
                    number,
                    $"\"{english}\" is worded already at {Path.GetFileName(earlier.File)}:{earlier.Number}"
                )
            );
        else
            into[key] = line;
    }

    /// <summary>The English with each number as a #.</summary>
    static string Shape(string english) => Number().Replace(english, "#");

    /// <summary>Whether each of the English's numbers, in its order, stands before a percent sign where these words
    /// take it.</summary>
    static IEnumerable<bool> Marks(string words)
    {
        var next = 0;
        return Hole()
            .Matches(words)
            .Select(hole =>
                (
                    Taken: hole.Groups[1].Success ? int.Parse(hole.Groups[1].Value) - 1 : next++,
                    Percent: words.AsSpan(hole.Index + hole.Length).TrimStart(' ').StartsWith("%")
                )
            )
            .OrderBy(hole => hole.Taken)
            .Select(hole => hole.Percent)
            .ToList();
    }

    static string Fill(string words, List<string> numbers)
    {
        var next = 0;
        return Hole()
            .Replace(
                words,
                hole =>
                    hole.Groups[1].Success
                        ? numbers.ElementAtOrDefault(int.Parse(hole.Groups[1].Value) - 1) ?? ""
                        : numbers.ElementAtOrDefault(next++) ?? ""
            );
    }

    [GeneratedRegex(@"\d+(?:,\d{3})*(?:\.\d+)?")]
    private static partial Regex Number();

    /// <summary>A # that stands for a number; one before a letter is a word of the game's, such as #NICKNAME.</summary>
    [GeneratedRegex(@"#(?![A-Za-z_])([1-9])?")]
    private static partial Regex Hole();
}
