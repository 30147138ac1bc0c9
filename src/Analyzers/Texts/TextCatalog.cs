/*
 * Builds one table of texts, found by name or by number, from a set of comma-separated files. The
 * constructor reads the files in path order, adds the rows that carry a number, and only then
 * draws numbers for the rest. ReadFile checks the header and ReadRow each record; both turn faults
 * into problems instead of throwing, and the faulty row or file is left out. Add keeps the two
 * dictionaries in step, and a caller should look at Problems before relying on the rows.
 */
using System.Globalization;

namespace Dronefall.TextFiles;

/// <summary>One text: where it was written, its name and number, and its wording by language.</summary>
public sealed record TextRow(string File, int Line, string Name, int Number, IReadOnlyDictionary<string, string> Words)
{
    public string English => Words.GetValueOrDefault(TextCatalog.English, "");

    /// <summary>The wording in a language, or the English one where there is none.</summary>
    public string In(string language) => Words.GetValueOrDefault(language) ?? English;
}

/// <summary>A fault in a text file.</summary>
public sealed record TextProblem(string File, int Line, string Message);

/// <summary>All text files read together. The compiler and the content build share it, so they agree on every number.</summary>
public sealed class TextCatalog
{
    public const string English = "english";

    /// <summary>
    /// Drawn numbers start in the range 100,000,000 to 999,999,999, which fits an int.
    /// </summary>
    const int FirstAssignedNumber = 100_000_000;
    const int AssignedNumbers = 900_000_000;
    /// <summary>
    /// The columns before the first language, name and number. It is also the index of the English
    /// cell.
    /// </summary>
    const int LeadingColumns = 2;

    /// <summary>
    /// English must stay first: the header message skips the first entry to list the optional
    /// languages.
    /// </summary>
    public static readonly string[] Languages =
    [
        English,
        "korean",
        "japanese",
        "chinese",
        "taiwanese",
        "arabic",
        "russian",
        "french",
        "german",
        "vietnamese",
    ];

    readonly Dictionary<string, TextRow> byName = [];
    readonly Dictionary<int, TextRow> byNumber = [];
    readonly List<TextProblem> problems = [];

    public TextCatalog(IEnumerable<(string Path, string Text)> files)
    {
        // Ordinal order makes the result independent of the order in which files are handed over
        // and of the culture. ToList runs the lazy reading once, so every row is known before the
        // first is added.
        var rows = files.OrderBy(file => file.Path, StringComparer.Ordinal).SelectMany(ReadFile).ToList();
        foreach (var row in rows.Where(row => row.Number != 0))
            Add(row);
        // Zero stands for no number. These rows come second so that a drawn number cannot take one
        // that is written in a file.
        foreach (var row in rows.Where(row => row.Number == 0).OrderBy(row => row.Name, StringComparer.Ordinal))
            Add(row with { Number = FreeNumberFor(row.Name) });
    }

    public IEnumerable<TextRow> Rows => byNumber.Values.OrderBy(row => row.Number);

    public IReadOnlyList<TextProblem> Problems => problems;

    public TextRow? Find(string name) => byName.GetValueOrDefault(name);

    public TextRow? Find(int number) => byNumber.GetValueOrDefault(number);

    /// <summary>A number drawn from the name itself, so that adding a text renumbers no other.</summary>
    public int FreeNumberFor(string name)
    {
        // Computed here because string.GetHashCode differs from process to process, while the
        // numbers must agree between separate builds.
        var hash = name.Aggregate(2166136261u, (sum, letter) => (sum ^ letter) * 16777619u);
        // A hash of 2,166,136,261 leaves 366,136,261 after the modulo and so gives 466,136,261.
        var number = FirstAssignedNumber + (int)(hash % AssignedNumbers);
        // When two names land on one number, the later one moves up to the next free number, so
        // the order of adding matters; the constructor sorts by name for that reason.
        while (byNumber.ContainsKey(number))
            number++;
        return number;
    }

    /// <summary>
    /// Expects the final number, as it draws none itself. The first holder of a name or number
    /// keeps it; a later row is reported and not stored.
    /// </summary>
    public void Add(TextRow row)
    {
        if (Find(row.Name) is { } sameName)
            Report(row.File, row.Line, $"the name {row.Name} is already used at {Place(sameName)}");
        else if (Find(row.Number) is { } sameNumber)
            Report(row.File, row.Line, $"{row.Name}: {row.Number} is already {sameNumber.Name} at {Place(sameNumber)}");
        else
            byName[row.Name] = byNumber[row.Number] = row;
    }

    IEnumerable<TextRow> ReadFile((string Path, string Text) file)
    {
        var records = Csv.Read(file.Text).ToList();
        if (records.Count == 0)
            return [];
        var header = records[0].Cells.Select(cell => cell.Trim().ToLowerInvariant()).ToArray();
        // The header is already trimmed and in lower case here. A header that fails costs the
        // whole file but gives only one problem.
        if (header is ["name", "number", English, .. var others] && others.All(Languages.Contains))
            return records.Skip(1).Select(record => ReadRow(file.Path, header, record)).OfType<TextRow>();

        var optional = string.Join(", ", Languages.Skip(1));
        Report(file.Path, records[0].Line, $"the first line must be name,number,english and then any of {optional}");
        return [];
    }

    TextRow? ReadRow(string path, string[] header, Csv.Record record)
    {
        var name = record.Cells[0].Trim();
        var digits = record.Cells.ElementAtOrDefault(1)?.Trim() ?? "";
        var number = 0;
        // Only the first fault of a row is reported. NumberStyles.None admits digits alone, so
        // "-5" fails, as does a value too large for an int; an empty cell leaves number at 0.
        var fault =
            !IsName(name) ? "a name is letters, digits and underscores, beginning with a capital"
            : record.HasOpenQuote ? "a quote is not closed (write a line break as \\n)"
            : record.Cells.Count > header.Length ? "too many cells (quote a text that holds a comma)"
            : record.Cells.ElementAtOrDefault(LeadingColumns) is null or "" ? "the English text is missing"
            : digits != "" && !int.TryParse(digits, NumberStyles.None, null, out number) ? $"'{digits}' is no number"
            : null;
        if (fault is not null)
        {
            Report(path, record.Line, $"{name}: {fault}");
            return null;
        }

        // Zip stops at the shorter side, so a row may end early. Missing and empty cells get no
        // entry, which is what lets In fall back to English.
        var words = header
            .Zip(record.Cells, (language, text) => (language, text))
            .Skip(LeadingColumns)
            .Where(cell => cell.text != "")
            .ToDictionary(cell => cell.language, cell => cell.text.Replace("\\n", "\n"));
        return new TextRow(path, record.Line, name, number, words);
    }

    /// <summary>
    /// Names are written out as C# constants by TextsGenerator, so they have to be valid
    /// identifiers.
    /// </summary>
    static bool IsName(string name) =>
        name is [>= 'A' and <= 'Z', ..] && name.All(letter => char.IsAsciiLetterOrDigit(letter) || letter == '_');

    static string Place(TextRow row) => $"{Path.GetFileName(row.File)}:{row.Line}";

    void Report(string file, int line, string message) => problems.Add(new TextProblem(file, line, message));
}
