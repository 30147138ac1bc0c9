using System.Text.RegularExpressions;
using static Dronefall.Content.Tests.BuiltTexts;

namespace Dronefall.Content.Tests;

/// <summary>
/// A text writes the numbers it is handed as the caller wrote them: the caller decides on digit groups, padding and
/// signs, so a text that added its own would show "5,000" or "07" where the screen asks for "5000" or "7".
/// </summary>
public sealed partial class TextNumberFormatTests
{
    /// <summary>The texts whose screens ask for a sign in front of their number ("+ 3" for an awakening's grade).</summary>
    static readonly HashSet<int> Signed = [Texts.AwakenGrade];

    [Fact]
    public void NoPlaceholderCarriesAFormatOfItsOwn()
    {
        var found = EveryLanguage().Where(text => FormattedPlaceholder().IsMatch(text.Text)).ToList();
        Assert.True(found.Count == 0, string.Join("\n", found));
    }

    [Fact]
    public void OnlyTheTextsWhoseScreensAskForASignPutOneBeforeTheirNumber()
    {
        var found = EveryLanguage()
            .Where(text => !Signed.Contains(text.Number) && SignedPlaceholder().IsMatch(text.Text))
            .ToList();
        Assert.True(found.Count == 0, string.Join("\n", found));
        Assert.All(
            Signed,
            number => Assert.Matches(SignedPlaceholder(), Rows.Single(row => row.m_Index == number).m_English)
        );
    }

    static IEnumerable<(int Number, string Text)> EveryLanguage() =>
        Rows.SelectMany(row =>
            new[] { (row.m_Index, row.m_English), (row.m_Index, row.m_Korea), (row.m_Index, row.m_Japanese) }
        );

    [GeneratedRegex(@"\{\d+[,:][^}]*\}")]
    private static partial Regex FormattedPlaceholder();

    // A "+" or "-" that starts a word before a placeholder; "{0}-{1}" joins two numbers and is no sign.
    [GeneratedRegex(@"(^|[\s(])[+\-−]\s?\{\d")]
    private static partial Regex SignedPlaceholder();
}
