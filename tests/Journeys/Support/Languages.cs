using System.Text.RegularExpressions;
using Dronefall.Desktop;
using Dronefall.LocalServer;
using static Dronefall.Client.zorGameDefines;

namespace Dronefall.Journeys;

// What a player of the Korean or the Japanese edition reads.
public sealed partial class Player
{
    EnglishRows? _englishRows;

    /// <summary>
    /// Starts the edition as a new installation does, picks the edition's language on the title, and makes a new
    /// account in the edition's own way, up to the choice of a character. The Korean edition signs in through its
    /// store and picks 한국어 on the title; the Japanese one signs in through its sign-in window, and its language comes
    /// from the language window, which the title's settings open.
    /// </summary>
    public void StartAsNewPlayerOf(Edition edition, string nickname)
    {
        journey.StartGame(edition);
        if (edition == Edition.Korean)
        {
            journey.Seconds(3);
            Hit(Key.Space);
        }
        PatchToTitle();
        if (edition == Edition.Korean)
            Click("Kor_Btn");
        else
        {
            ChoosesInTheSettings("日本語");
        }
        Click("BoxCollider");
        if (edition is Edition.Japanese)
        {
            Click("FrmLoginWindowPopup/Okay_Btn");
            Type("Input_Label", nickname);
            Click("FrmLoginWindowPopup/Okay_Btn");
        }
        Type("Input_Label", nickname);
        Click("FrmNicknameCreatePopup/Okay_Btn");
        WaitForScreen(GameState.CharacterSelect);
        // The account that the edition's own sign-in made, which the server knows by the same index.
        Account = new SeededAccount("", zorGlobalData.ms_AuthID, "", zorGlobalData.ms_UserIdx);
        WatchGuideReports();
    }

    /// <summary>
    /// Plays in a language from the first start, as the setting that the language window keeps; in Korean the machine
    /// speaks it too, as only such a machine groups the digits of a shop's prices.
    /// </summary>
    public static void SpeaksFromTheStart(LanguageType language)
    {
        App.Settings.SetInt("_Language", (int)language);
        if (language == LanguageType.Korea)
            Device.Machine = Device.Machine with { Language = "ko" };
    }

    /// <summary>
    /// Picks a language, by the name it has in itself, in the language window that the settings open on their account
    /// page, and closes both.
    /// </summary>
    public void ChoosesInTheSettings(string language)
    {
        Click("Option");
        Click("Tab_Btn06");
        Click("Language_USA_Btn");
        ClickText(language);
        Click("FrmLanguagePopup/Close_Btn");
        Click("FrmGameSetupPopup/Close_Btn");
        WaitUntilGone("FrmGameSetupPopup");
    }

    /// <summary>
    /// Fails when a label on the screen shows the English of a text that the player's language words otherwise: the
    /// text has fallen back to English, or a view has been given the English by name. The names given are the server's
    /// own, which it listed before the language changed, and which no change of language rewrites.
    /// </summary>
    public void SeesNoEnglish(params string[] namedByTheServer)
    {
        var rows = _englishRows ??= new EnglishRows(zorGlobalData.ms_Languagetype);
        var english = Sight
            .Labels.Where(label => rows.Matches(label.PlainText.Trim()))
            .Where(label => !namedByTheServer.Contains(label.PlainText.Trim()))
            .Select(label => $"{label.Node.Path}: {label.PlainText}")
            .ToList();
        Assert.True(
            english.Count == 0,
            $"In {zorMainSystem.CurrentState}, English is drawn: {string.Join(" | ", english)}"
        );
    }

    /// <summary>The English of every text whose wording in a language is not the same.</summary>
    sealed partial class EnglishRows
    {
        readonly HashSet<string> plain = [];
        readonly List<Regex> patterns = [];

        public EnglishRows(LanguageType language)
        {
            Assert.NotEqual(LanguageType.English, language);
            foreach (var row in zorLanguage.Instance.m_Language)
            {
                var english = Markup.Strip(row.m_English).Trim();
                if (english == Markup.Strip(row.In(language) ?? "").Trim() || !Letters().IsMatch(english))
                    continue;
                var parts = Placeholder().Split(english);
                if (parts.Length == 1)
                    plain.Add(english);
                else if (parts.Any(Letters().IsMatch))
                    patterns.Add(
                        new("^" + string.Join(".*", parts.Select(Regex.Escape)) + "$", RegexOptions.Singleline)
                    );
            }
        }

        public bool Matches(string shown) =>
            plain.Contains(shown) || patterns.Exists(pattern => pattern.IsMatch(shown));

        [GeneratedRegex(@"\{\d[^}]*\}")]
        private static partial Regex Placeholder();

        /// <summary>Two letters of the English alphabet in a row: a word, not a number or a sign.</summary>
        [GeneratedRegex("[A-Za-z]{2}")]
        private static partial Regex Letters();
    }
}
