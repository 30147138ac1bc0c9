using Dronefall.TextFiles;

namespace Dronefall.Builder;

/// <summary>
/// Every text is in each language of the editions: a file's row in its Korean and Japanese cells, and a recipe's text
/// by a line of <c>texts/Recipes</c>. A line there that no recipe words any longer is reported too, so that a
/// reworded English text is translated again instead of falling back to the English.
/// </summary>
public sealed class TranslationCheck : IContentCheck
{
    public static readonly string[] EditionLanguages = ["korean", "japanese"];

    public void Check(ContentCatalog content, Problems problems)
    {
        foreach (var row in SourceTexts.Catalog.Rows)
        {
            var missing = EditionLanguages.Where(language => !row.Words.ContainsKey(language)).ToList();
            if (missing.Count == 0)
                continue;
            var where = row.Name.StartsWith("Inline", StringComparison.Ordinal)
                ? $"\"{row.English}\" has no line in texts/{RecipeWords.Folder}"
                : $"{row.Name} has no {string.Join(" or ", missing)} text";
            problems.Add(new SourcePlace(row.File, row.Line), where);
        }

        foreach (var line in SourceTexts.Words.Lines.Where(line => !line.Used))
            problems.Add(new SourcePlace(line.File, line.Number), $"no recipe words \"{line.English}\" any longer");
    }
}
