using System.Text.RegularExpressions;
using Dronefall.Builder;

namespace Dronefall.Content.Tests;

/// <summary>The built texts call one thing by one name and speak to a player with a mouse and keys.</summary>
public sealed class TextWordsTests
{
    static readonly zorLanguage.Language[] Rows =
    [
        .. ContentFolder
            .Default.OpenBundle(TableShelves.ManagerBundle)
            .Load<Node>(zorLanguage.AssetName)!
            .Get<zorLanguage>()!
            .m_Language,
    ];

    public static TheoryData<string, string> Slips =>
        new()
        {
            // Words of a phone's screen, in each language.
            { "english", @"\b(?i:tap|taps|tapped|tapping|touch|touches|touched|touching)\b" },
            { "korean", "터치|탭하|탭해" },
            { "japanese", "タップ|タッチ" },
            // A name a player has met under another name.
            { "english", @"\bNyx\b|Super Nova|\bEnchant|MOTOP" },
            { "korean", "인벤토리|슈퍼 노바|인챈트" },
            { "japanese", "スーパー ?ノバ|スーパー ノヴァ|エンチャント|装飾品" },
        };

    [Theory]
    [MemberData(nameof(Slips))]
    public void NoTextUsesAWordThatTheGameSaysOtherwise(string language, string pattern)
    {
        var slip = new Regex(pattern);
        var found = Rows.Select(row => In(row, language)).Where(text => slip.IsMatch(text)).ToList();
        Assert.True(found.Count == 0, string.Join("\n", found));
    }

    /// <summary>A lobby button's caption beside the title of the window it opens and the guide that teaches it.</summary>
    public static TheoryData<string, int[]> Windows =>
        new()
        {
            { "inventory", [Texts.LobbyItems, Texts.TitleInventory, Texts.MenuInventory] },
            { "equipment", [Texts.LobbyGear, Texts.Equipment] },
            { "skills", [Texts.LobbySkills, Texts.MenuSkills] },
            { "costume", [Texts.LobbyCostumes, Texts.Costume] },
            { "laboratory", [Texts.LobbyLab, Texts.ContentLaboratory] },
            { "clan", [Texts.LobbyClan, Texts.ContentClan] },
        };

    [Theory]
    [MemberData(nameof(Windows))]
    public void AWindowHasOneNameInEachLanguage(string window, int[] numbers)
    {
        foreach (var language in new[] { "english", "korean", "japanese" })
        {
            var names = numbers.Select(number => In(Rows.Single(row => row.m_Index == number), language)).Distinct();
            Assert.True(names.Count() == 1, $"the {window} is {string.Join(" and ", names)} in {language}");
        }
    }

    static string In(zorLanguage.Language row, string language) =>
        language switch
        {
            "korean" => row.m_Korea,
            "japanese" => row.m_Japanese,
            _ => row.m_English,
        };
}
