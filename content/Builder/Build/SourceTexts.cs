using System.Runtime.CompilerServices;
using System.Security.Cryptography;
using System.Text;
using Dronefall.TextFiles;

namespace Dronefall.Builder;

/// <summary>Every text of the game: those of the text files, and those that recipes word on the spot.</summary>
public static class SourceTexts
{
    const int FirstInlineNumber = 1_000_000_000;
    const uint InlineNumbers = 1_100_000_000;

    static Dictionary<string, string> s_english = [];

    public static TextCatalog Catalog { get; private set; } = new([]);

    /// <summary>The translations of the texts that recipes word.</summary>
    public static RecipeWords Words { get; private set; } = new([]);

    /// <summary>
    /// The number of a text that no code names, such as an item's name in a table row. For recipes of the first stage.
    /// </summary>
    public static int Inline(string english, [CallerFilePath] string file = "", [CallerLineNumber] int line = 0)
    {
        var hash = SHA256.HashData(Encoding.UTF8.GetBytes(english));
        var number = FirstInlineNumber + (int)(BitConverter.ToUInt32(hash) % InlineNumbers);
        lock (Catalog)
        {
            if (Catalog.Find(number) is not { } known)
                Catalog.Add(
                    new(
                        file,
                        line,
                        $"Inline{number}",
                        number,
                        new Dictionary<string, string>(Words.For(english)) { [TextCatalog.English] = english }
                    )
                );
            else if (known.English != english)
                throw new ContentException(
                    new(file, line),
                    $"\"{english}\" and \"{known.English}\" draw the same number: reword one"
                );
        }
        return number;
    }

    /// <summary>The English of a named text, whatever the case of the name.</summary>
    public static string English(string name) => s_english[name];

    public static bool Has(int number) => Catalog.Find(number) is not null;

    internal static void Load(string sources, Problems problems)
    {
        var files = Repository.FilesIn(Path.Combine(sources, "texts"), "*.csv");
        Catalog = new TextCatalog(files.Select(file => (file, File.ReadAllText(file))));
        s_english = Catalog
            .Rows.DistinctBy(row => row.Name, StringComparer.OrdinalIgnoreCase)
            .ToDictionary(row => row.Name, row => row.English, StringComparer.OrdinalIgnoreCase);
        var words = Repository.FilesIn(Path.Combine(sources, "texts", RecipeWords.Folder), "*.tsv");
        Words = new RecipeWords(words.Select(file => (file, File.ReadAllText(file))));
        foreach (var problem in Catalog.Problems.Concat(Words.Problems))
            problems.Add(new SourcePlace(problem.File, problem.Line), problem.Message);
    }
}
