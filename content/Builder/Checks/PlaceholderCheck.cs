/*
 * Compares the numbered placeholders of each translated text with those of its English row, and
 * reports a difference at the row's place in its source file.
 */
using System.Text.RegularExpressions;

namespace Dronefall.Builder;

/// <summary>A translation takes the same placeholders as the English text.</summary>
public sealed partial class PlaceholderCheck : IContentCheck
{
    public void Check(ContentCatalog content, Problems problems)
    {
        foreach (var row in SourceTexts.Catalog.Rows)
        {
            foreach (var (language, text) in row.Words)
            {
                // Set equality catches both a placeholder that was lost and one that was added.
                if (!PlaceholdersOf(text).SetEquals(PlaceholdersOf(row.English)))
                    problems.Add(
                        new SourcePlace(row.File, row.Line),
                        $"{row.Name}: the {language} placeholders differ from the English"
                    );
            }
        }
    }

    /// <summary>
    /// Order, repeats and format parts do not count: "{0:N0} of {1}" and "{1}: {0}" both give the
    /// set 0 and 1.
    /// </summary>
    static HashSet<string> PlaceholdersOf(string text) =>
        [.. Placeholder().Matches(text).Select(match => match.Groups[1].Value)];

    [GeneratedRegex(@"\{(\d+)[^{}]*\}")]
    private static partial Regex Placeholder();
}
