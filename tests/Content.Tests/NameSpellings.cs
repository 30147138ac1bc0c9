using System.Text.RegularExpressions;

namespace Dronefall.Content.Tests;

/// <summary>One text of one language, with the row it comes from and whether it names a window, tab or menu.</summary>
public sealed record Written(string Text, string Row, bool NamesAMenu);

/// <summary>Finds a name that the texts of one language write in two ways: in another case, spaced otherwise, or a
/// window's or tab's name made plural.</summary>
public sealed partial class NameSpellings(IReadOnlyList<Written> texts, string language)
{
    readonly bool english = language == "english";

    // Japanese runs its words together, so a name in it may stand anywhere in a text.
    readonly bool spacesWords = language != "japanese";

    const int MostWordsInAName = 4;
    const int MostLettersInAName = 16;

    /// <summary>Two whole texts that read as one name once case, spaces and hyphens are set aside, or two names of
    /// windows, tabs or menus that differ only as one thing and many.</summary>
    public IEnumerable<string> WholeNamesWrittenTwoWays()
    {
        var names = texts.Where(written => IsAName(written.Text)).ToList();
        var spelt = FormsAlike(names, written => Folded(written.Text, plural: false));
        var counted = FormsAlike(
                names.Where(written => written.NamesAMenu),
                written => Folded(written.Text, plural: true)
            )
            .Where(forms => forms.Select(form => Folded(form.Key, plural: false)).Distinct().Count() > 1);
        return spelt.Concat(counted).Select(forms => string.Join(" / ", forms.Select(Described)));
    }

    static IEnumerable<List<IGrouping<string, Written>>> FormsAlike(
        IEnumerable<Written> names,
        Func<Written, string> fold
    ) =>
        names
            .GroupBy(fold)
            .Select(group => group.GroupBy(written => written.Text).ToList())
            .Where(forms => forms.Count > 1);

    /// <summary>A name whose letters stand in another text with a space put in or taken out, as "Super Nova" beside
    /// "Supernova".</summary>
    public IEnumerable<string> NamesSpacedOtherwise()
    {
        var all = string.Join('\n', texts.Select(written => written.Text));
        var searched = Lowered(all);
        var found = new SortedSet<string>();
        foreach (var name in texts.Select(written => written.Text).Where(IsAName).Distinct())
        foreach (var variant in Respaced(Lowered(name)))
        foreach (var at in Occurrences(searched, variant))
            found.Add($"\"{name}\" is written \"{all.Substring(at, variant.Length)}\"");
        return found;
    }

    /// <summary>The rows of texts that name one window, tab or menu alike in English, with their names in another
    /// language where those differ.</summary>
    public static IEnumerable<string> MenusNamedTwoWays(IReadOnlyList<(Written English, Written Other)> rows) =>
        rows.Where(row => row.English.NamesAMenu && IsAName(row.English.Text, true) && IsAName(row.Other.Text, false))
            .GroupBy(row => Folded(row.English.Text, plural: true, english: true))
            .Select(group => group.GroupBy(row => Folded(row.Other.Text, false, false)).ToList())
            .Where(forms => forms.Count > 1)
            .Select(forms =>
                string.Join(
                    " / ",
                    forms.Select(form => $"{form.First().Other.Text} ({Rows(form.Select(r => r.Other))})")
                )
            );

    bool IsAName(string text) => IsAName(text, english);

    // A text that starts or ends with a space or a hyphen is a piece that the game joins to another, and words in
    // capitals are a heading's style of a name rather than another way of writing it.
    static bool IsAName(string text, bool english) =>
        text.Length > 0
        && text == text.Trim()
        && !text.StartsWith('-')
        && !NotAName().IsMatch(text)
        && (
            english
                ? text.Any(char.IsLetter)
                    && text != text.ToUpperInvariant()
                    && text.Split(' ').Length <= MostWordsInAName
                : text.Length <= MostLettersInAName
        );

    string Folded(string text, bool plural) => Folded(text, plural, english);

    static string Folded(string text, bool plural, bool english)
    {
        var folded = Separators().Replace(text.ToLowerInvariant(), "");
        return english && plural && folded.Length > 3 && folded.EndsWith('s') && !folded.EndsWith("ss")
            ? folded[..^1]
            : folded;
    }

    string Lowered(string text) => english ? text.ToLowerInvariant() : text;

    /// <summary>The name's letters with its spaces taken out, and with one space put in at each place a word could
    /// break.</summary>
    IEnumerable<string> Respaced(string name)
    {
        var letters = Separators().Replace(name, "");
        if (letters != name)
            yield return letters;
        // An English word broken after one or two letters reads as a word of its own ("a", "an", "up").
        var shortest = english ? 3 : 1;
        for (var at = shortest; at <= letters.Length - shortest; at++)
        {
            var spaced = $"{letters[..at]} {letters[at..]}";
            if (spaced != name)
                yield return spaced;
        }
    }

    IEnumerable<int> Occurrences(string searched, string variant)
    {
        for (
            var at = searched.IndexOf(variant, StringComparison.Ordinal);
            at >= 0;
            at = searched.IndexOf(variant, at + 1, StringComparison.Ordinal)
        )
            if (!spacesWords || (!IsLetterAt(searched, at - 1) && !IsLetterAt(searched, at + variant.Length)))
                yield return at;
    }

    static bool IsLetterAt(string text, int at) => at >= 0 && at < text.Length && char.IsLetter(text[at]);

    static string Described(IGrouping<string, Written> form) => $"{form.Key} ({Rows(form)})";

    static string Rows(IEnumerable<Written> texts) =>
        string.Join(", ", texts.Select(written => written.Row).Distinct());

    [GeneratedRegex(@"[\s\-・·]")]
    private static partial Regex Separators();

    // Placeholders, line breaks and a sentence's closing mark belong to sentences, not names.
    [GeneratedRegex(@"[{#\n]|[.!?:;,…。！？、]$")]
    private static partial Regex NotAName();
}
