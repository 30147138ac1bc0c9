using System.Text.RegularExpressions;
using Dronefall.Builder;
using static Dronefall.Content.Tests.BuiltTexts;

namespace Dronefall.Content.Tests;

/// <summary>The built texts call one thing by one name and speak to a player with a mouse and keys.</summary>
public sealed partial class TextWordsTests
{
    public static TheoryData<string, string> Slips
    {
        get
        {
            var data = new TheoryData<string, string>();
            foreach (var (language, pattern) in SlipWords.All)
                data.Add(language, pattern);
            return data;
        }
    }

    [Theory]
    [MemberData(nameof(Slips))]
    public void NoTextUsesAWordThatTheGameSaysOtherwise(string language, string pattern)
    {
        var slip = new Regex(pattern);
        var found = Rows.Select(row => In(row, language)).Where(text => slip.IsMatch(text)).ToList();
        Assert.True(found.Count == 0, string.Join("\n", found));
    }

    /// <summary>
    /// A Korean particle that depends on the word before it is given both ways ("을(를)") only after a name or number
    /// filled in when the text is shown, or at the start of a piece joined to one: after a written word or number the
    /// text takes the one that fits.
    /// </summary>
    [Fact]
    public void AKoreanParticleIsGivenBothWaysOnlyWhereTheWordBeforeIsNotKnown()
    {
        var found = Rows.Select(row => row.m_Korea).Where(text => PairedParticleAfterAWord().IsMatch(text)).ToList();
        Assert.True(found.Count == 0, string.Join("\n", found));
    }

    [GeneratedRegex(
        @"[가-힣A-Za-z0-9']\s?(을\(를\)|를\(을\)|이\(가\)|가\(이\)|은\(는\)|는\(은\)|과\(와\)|와\(과\)|\(으\)로)"
    )]
    private static partial Regex PairedParticleAfterAWord();

    /// <summary>The mark that follows an item's amount ("Sweep Order 6 pcs", "소탕 명령서 6개", "掃討指令書 6個") is the
    /// word that the language counts things by: a bare "×" after the number reads as the English "6x".</summary>
    [Theory]
    [InlineData("english", @"^ \p{L}+$")]
    [InlineData("korean", @"^\p{L}+$")]
    [InlineData("japanese", @"^\p{L}+$")]
    public void AnItemAmountEndsInTheLanguagesCountingWord(string language, string pattern)
    {
        foreach (var amount in new[] { Texts.AmountSuffix })
            Assert.Matches(pattern, In(Rows.Single(row => row.m_Index == amount), language));
    }

    /// <summary>
    /// A lobby button's caption beside the title of the window it opens and the guide that teaches it, a figure's
    /// caption on its own screen beside the hall of fame's, and a kind, a window or a way of play where the chat, a tab
    /// or a button names it again.
    /// </summary>
    public static TheoryData<string, int[]> Windows =>
        new()
        {
            { "inventory", [Texts.LobbyItems, Texts.TitleInventory, Texts.MenuInventory] },
            { "equipment", [Texts.LobbyGear, Texts.Equipment] },
            { "skills", [Texts.LobbySkills, Texts.MenuSkills] },
            { "costume", [Texts.LobbyCostumes, Texts.Costume] },
            { "laboratory", [Texts.LobbyLab, Texts.ContentLaboratory] },
            { "clan", [Texts.LobbyClan, Texts.ContentClan] },
            { "added options' change", [Texts.OptionChangeTitle, Texts.OptionChange] },
            { "weapon research", [Texts.TitleWeaponResearch, Texts.GearResearch] },
            { "story's books", [Texts.Books, Texts.BooksGuide] },
            { "duel arena", [Texts.PvpZoneDuel, Texts.TitleDuelArena, Texts.ContentDuelArena] },
            { "clans' weekly contribution", [Texts.HallClanContribution, Texts.ClanWeekContribution] },
            { "stats", [Texts.EquipStats, Texts.DroneStats] },
            { "time's end", [Texts.AUnitTimeOver, Texts.Vs1TimeOver] },
            { "attack ship", [Texts.ShipTypeAttack, Texts.ShipSetupAttack] },
            { "combine", [Texts.InventoryCombine, Texts.ChatPathSynthesis] },
            { "transcend", [Texts.Transcend, Texts.ChatPathBeyond] },
            { "play on", [Texts.SequentialPlay, Texts.SequentialTab, Texts.SupplyRunThrough] },
            {
                "sockets",
                [Texts.TitleSockets, Texts.Sockets, Texts.SocketsTitle, Texts.RuneSockets, Texts.RankUpSockets]
            },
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

    public static TheoryData<string> Languages => new() { "english", "korean", "japanese" };

    [Theory]
    [MemberData(nameof(Languages))]
    public void ANameIsWrittenOneWay(string language)
    {
        var spellings = new NameSpellings([.. Rows.Select(row => Written(row, language))], language);
        var found = spellings.WholeNamesWrittenTwoWays().Concat(spellings.NamesSpacedOtherwise()).ToList();
        Assert.True(found.Count == 0, string.Join("\n", found));
    }

    /// <summary>What the check takes for one name written two ways, and what it leaves: a heading in capitals, a piece
    /// joined to a number, a plural that names no window, and Korean words that only meet across a space.</summary>
    public static TheoryData<string, string[], bool> Spellings =>
        new()
        {
            { "english", ["Drone Shop", "Drone shop"], true },
            { "english", ["Supernova", "Clear the Super Nova stage."], true },
            { "english", ["Season Reward|menu", "Season Rewards|menu"], true },
            { "english", ["Rank Up", "Rank-up"], true },
            { "english", ["Victory", "VICTORY"], false },
            { "english", ["Free today", "Free today "], false },
            { "english", ["Reward", "Rewards"], false },
            { "korean", ["미보유", "미 보유 드론"], true },
            { "korean", ["보유", "이미 보유한 드론"], false },
            { "japanese", ["スーパーノバ", "スーパー ノバに挑もう。"], true },
        };

    [Theory]
    [MemberData(nameof(Spellings))]
    public void TheCheckFindsANameWrittenTwoWays(string language, string[] texts, bool found)
    {
        var spellings = new NameSpellings(
            [.. texts.Select(text => text.Split('|')).Select(parts => new Written(parts[0], "Row", parts.Length > 1))],
            language
        );
        Assert.Equal(found, spellings.WholeNamesWrittenTwoWays().Concat(spellings.NamesSpacedOtherwise()).Any());
    }

    [Theory]
    [InlineData("korean")]
    [InlineData("japanese")]
    public void AWindowOrTabNamedAlikeInEnglishIsNamedAlikeInEachLanguage(string language)
    {
        var found = NameSpellings
            .MenusNamedTwoWays([.. Rows.Select(row => (Written(row, "english"), Written(row, language)))])
            .ToList();
        Assert.True(found.Count == 0, string.Join("\n", found));
    }

    /// <summary>
    /// The story's people are called in each language by a name that reads as no other word of the game, as "Boss",
    /// and by that same name wherever a text names them, as in a speaker's title.
    /// </summary>
    [Theory]
    [InlineData("Voss")]
    [InlineData("Ghost")]
    [InlineData("Rory")]
    public void APersonIsNamedAsNoOtherThingAndAlikeEverywhere(string person)
    {
        var naming = new Regex($@"\b{person}\b");
        foreach (var language in new[] { "korean", "japanese" })
        {
            var name = In(Rows.First(row => row.m_English == person), language);
            var other = Rows.Where(row => !naming.IsMatch(row.m_English) && In(row, language) == name)
                .Select(row => row.m_English)
                .ToList();
            Assert.True(other.Count == 0, $"{person} is {name} in {language}, as {string.Join(", ", other)} is");
            var elsewhere = Rows.Where(row => naming.IsMatch(row.m_English) && !In(row, language).Contains(name))
                .Select(row => In(row, language))
                .ToList();
            Assert.True(
                elsewhere.Count == 0,
                $"{person} is {name} in {language}, but not in {string.Join(", ", elsewhere)}"
            );
        }
    }

    /// <summary>
    /// A band of the story's people, the supply base's sectors and the boosts its digs give are each called by one
    /// name in each language wherever a text names them, and so is an upgrade, of a skill as of a drone's parts,
    /// which a piece's enhance (강화, 強化) is not.
    /// </summary>
    [Theory]
    [InlineData(@"\bsurvey(or)?s?\b", "측량대", "測量隊")]
    [InlineData(@"\b(?i:sectors?)\b", "섹터", "セクター")]
    [InlineData(@"\b(?i:boosts?)\b", "부스트", "ブースト")]
    [InlineData(@"\b(?i:upgrades?)\b", "업그레이드", "アップグレード")]
    public void OneThingIsCalledByOneNameWhereverATextNamesIt(string english, string korean, string japanese)
    {
        var naming = new Regex(english);
        foreach (var (language, name) in new[] { ("korean", korean), ("japanese", japanese) })
        {
            var elsewhere = Rows.Where(row => naming.IsMatch(row.m_English) && !In(row, language).Contains(name))
                .Select(row => In(row, language))
                .ToList();
            Assert.True(
                elsewhere.Count == 0,
                $"the {english} are {name} in {language}, but not in {string.Join(", ", elsewhere)}"
            );
        }
    }

    /// <summary>The lobby menu's nickname tile names what the window it opens changes, as that window's title does.</summary>
    [Theory]
    [MemberData(nameof(Languages))]
    public void TheNicknameTileNamesWhatItsWindowChanges(string language)
    {
        var (tile, title) = (Text(Texts.LobbyMenuNickname, language), Text(Texts.NicknameChangeTitle, language));
        Assert.True(
            title.Contains(tile, StringComparison.OrdinalIgnoreCase),
            $"the tile {tile} opens {title} in {language}"
        );
    }

    /// <summary>The sign-in's words ask for what its field's placeholder names, in each language.</summary>
    [Theory]
    [MemberData(nameof(Languages))]
    public void TheSignInAsksForWhatItsFieldNames(string language)
    {
        var (hint, field) = (Text(Texts.DeveloperLoginHint, language), Text(Texts.EmailPlaceholder, language));
        Assert.True(
            hint.Contains(field, StringComparison.OrdinalIgnoreCase),
            $"the sign-in says \"{hint}\" over a field for \"{field}\" in {language}"
        );
    }

    /// <summary>
    /// A lock written after the stage or the level that opens it ("3-2 …", "Lv.12 …") reads on as one phrase, as the
    /// raid's and the lobby's locks do, and not as the heading "unlock condition" set after a number.
    /// </summary>
    [Theory]
    [InlineData("korean", "조건")]
    [InlineData("japanese", "条件")]
    public void ALockAfterAStageOrALevelReadsAsOnePhrase(string language, string heading)
    {
        foreach (var number in new[] { Texts.ToUnlock, Texts.LevelToUnlock })
        {
            var text = Text(number, language);
            Assert.False(text.Contains(heading), $"a lock reads \"3-2 {text}\" in {language}");
        }
    }

    /// <summary>The marks of what is new read in the player's letters, as the Korean ones do.</summary>
    [Theory]
    [InlineData("korean")]
    [InlineData("japanese")]
    public void ANewMarkIsWordedInTheLanguage(string language)
    {
        foreach (var mark in new[] { Texts.NoticeNew, Texts.ShopEventNew })
            Assert.DoesNotMatch("[A-Za-z]", Text(mark, language));
    }

    /// <summary>The character's rating bar names the stat that the same character's sheet calls Defence.</summary>
    [Theory]
    [InlineData("english")]
    [InlineData("korean")]
    [InlineData("japanese")]
    public void TheRatingOfDefenceIsNamedAsTheStat(string language) =>
        Assert.Equal(Text(Texts.OptionDefense, language), Text(Texts.AbilityDefence, language));

    /// <summary>A hit that pierces is labelled with the name of the stat that makes it pierce.</summary>
    [Theory]
    [InlineData("english")]
    [InlineData("korean")]
    [InlineData("japanese")]
    public void APiercingHitIsLabelledAsItsStat(string language)
    {
        var (label, stat) = (Text(Texts.HitBreak, language), Text(Texts.OptionPenetrationRate, language));
        Assert.True(
            stat.StartsWith(label, StringComparison.OrdinalIgnoreCase),
            $"a piercing hit reads \"{label}\" where its stat is \"{stat}\""
        );
    }

    /// <summary>
    /// A skill's lock tile, its open level followed by this text, reads as one sentence on opening, not as a count over
    /// a caption.
    /// </summary>
    [Theory]
    [InlineData("english", "unlock")]
    [InlineData("korean", "개방")]
    [InlineData("japanese", "開")]
    public void ASkillsLockSaysTheLevelThatOpensIt(string language, string opens)
    {
        var tile = $"6{Text(Texts.SkillOpenLevelSuffix, language)}";
        Assert.DoesNotMatch(@"^\d+\n", tile);
        Assert.Contains(opens, tile);
    }

    /// <summary>The research's "now" and "next" titles, each followed by a bracketed level, stand a space apart from it.</summary>
    [Theory]
    [InlineData("english")]
    [InlineData("korean")]
    public void AResearchTitleStandsApartFromItsLevel(string language)
    {
        foreach (var title in new[] { Texts.LabBefore, Texts.LabAfter })
            Assert.DoesNotMatch(@"\p{L}\($", $"{Text(title, language)}(");
    }

    /// <summary>
    /// What ranks a player in the arena, the duel, the raids and the clan battles is a score, in every caption of it as
    /// after its number ("Arena score", "1,000 pts"; "아레나 점수", "1,000점"), where what a player spends is points.
    /// </summary>
    [Theory]
    [InlineData("english", "score", "600 pts|600 points")]
    [InlineData("korean", "점수", "600점")]
    [InlineData("japanese", "スコア", "600pt")]
    public void ARankingsScoreIsNamedAsItsNumberIs(string language, string score, string number)
    {
        var captions = new[]
        {
            Texts.ArenaPointsCaption,
            Texts.ArenaScoreNow,
            Texts.HallArenaScore,
            Texts.Vs1ScoreCaption,
            Texts.Vs1BasePoints,
            Texts.Vs1TotalPoints,
            Texts.RaidPointsCaption,
            Texts.RaidYourPoints,
            Texts.RaidScore,
            Texts.ClanBattlePointsCaption,
            Texts.ClanBattleClanPoints,
            Texts.ClanBattleClanScore,
            Texts.ClanBattlePointsTaken,
            Texts.HallSubClanScore,
        };
        var otherwise = captions
            .Select(caption => Text(caption, language))
            .Where(caption => !caption.Contains(score, StringComparison.OrdinalIgnoreCase))
            .ToList();
        Assert.True(otherwise.Count == 0, $"a score is {string.Join(", ", otherwise)} in {language}");
        var numbers = new[] { Texts.PointsOf, Texts.ScorePoints, Texts.ArenaClassFrom }
            .Select(format => string.Format(Text(format, language), 600))
            .Append("600" + Text(Texts.RaidPoints, language))
            .Where(text => !Regex.IsMatch(text, number))
            .ToList();
        Assert.True(numbers.Count == 0, $"a score reads {string.Join(", ", numbers)} in {language}");
    }

    /// <summary>
    /// The story's acts are gathered in books, named apart from the seasons of a ranking: the story map's button, the
    /// guide that shows it and a book's lock never say a ranking's word.
    /// </summary>
    [Theory]
    [MemberData(nameof(Languages))]
    public void TheStorysBooksAreNoRankingsSeasons(string language)
    {
        AssertNoneSaysARankingsSeason(
            "the story",
            new[] { Texts.Books, Texts.BooksGuide, Texts.BookOpensAfter }.Select(number => Text(number, language)),
            language
        );
    }

    /// <summary>
    /// The lotto's draws are rounds, named apart from the seasons of a ranking: no lotto text says a ranking's word.
    /// </summary>
    [Theory]
    [MemberData(nameof(Languages))]
    public void TheLottosRoundsAreNoRankingsSeasons(string language)
    {
        AssertNoneSaysARankingsSeason(
            "the lotto",
            Rows.Where(row => NamesOfRows.GetValueOrDefault(row.m_Index, "").StartsWith("Lotto"))
                .Select(row => In(row, language)),
            language
        );
    }

    static void AssertNoneSaysARankingsSeason(string what, IEnumerable<string> texts, string language)
    {
        var season = Text(Texts.ArenaSeasonCaption, language);
        var saying = texts.Where(text => text.Contains(season, StringComparison.OrdinalIgnoreCase)).ToList();
        Assert.True(
            saying.Count == 0,
            $"{what} reads {string.Join(", ", saying)} where a ranking's season is {season}"
        );
    }

    /// <summary>
    /// The outpost sweep's counter writes a floor as its number and the floor word after it, as the first floor's
    /// title does in the languages that put the word after the number.
    /// </summary>
    [Theory]
    [InlineData("korean")]
    [InlineData("japanese")]
    public void TheSweepsFloorCounterReadsAsTheFloorsTitle(string language) =>
        Assert.Equal(Text(Texts.FirstFloor, language), "1" + Text(Texts.FloorSuffix, language));

    /// <summary>
    /// A piece of gear ranks up, a drone goes up a grade and an arena player is promoted to a higher league: each has
    /// a word of its own in every language, so that none reads as another.
    /// </summary>
    [Theory]
    [MemberData(nameof(Languages))]
    public void RankUpGradeUpAndPromotionAreNamedApart(string language)
    {
        var names = new[] { Texts.RankUp, Texts.DroneRankUp, Texts.ArenaPromotion }
            .Select(number => Text(number, language))
            .ToList();
        Assert.True(
            names.Distinct().Count() == names.Count,
            $"rank up, grade up and promotion read {string.Join(", ", names)} in {language}"
        );
    }

    /// <summary>
    /// The letter that a timed run earns, B to SS, is its rating in every text that names it, as the result screen's
    /// caption says: its banners too, where a grade would read as a drone's and a rank as a piece's or a ranking's.
    /// </summary>
    [Theory]
    [MemberData(nameof(Languages))]
    public void ATimedRunsRatingIsNamedAsTheResultNamesIt(string language)
    {
        var rating = Text(Texts.Rating, language);
        var otherwise = new[]
        {
            Texts.HudRankUp,
            Texts.AUnitTopRank,
            Texts.TrainingRankTooLow,
            Texts.TrainingNeedsBetterRating,
            Texts.SupernovaBriefing,
            Texts.SupernovaRatedRewards,
        }
            .Select(number => Text(number, language))
            .Where(text => !text.Contains(rating, StringComparison.OrdinalIgnoreCase))
            .ToList();
        Assert.True(
            otherwise.Count == 0,
            $"a timed run's rating is {rating}, but not in {string.Join(", ", otherwise)} in {language}"
        );
    }

    /// <summary>
    /// The arena's classes, Bronze I to Diamond III, and the steps of an awakening, +1 to +5, are named apart from the
    /// grades of gear and drones, whose letters a player reads beside them.
    /// </summary>
    [Theory]
    [MemberData(nameof(Languages))]
    public void AnArenasClassesAndAnAwakeningsStepsAreNamedApartFromGrades(string language)
    {
        var grades = new[] { Texts.DroneTabGrade, Texts.EquipSellGrades }.Select(number => Text(number, language));
        foreach (
            var (what, number) in new[]
            {
                ("arena's classes", Texts.ArenaRewardTab1),
                ("awakening's steps", Texts.AwakenChoose),
            }
        )
        {
            var name = Text(number, language);
            Assert.True(!grades.Contains(name), $"the {what} read {name} as a grade does in {language}");
        }
    }

    static string Text(int number, string language) => In(Rows.Single(row => row.m_Index == number), language);

    static readonly Dictionary<int, string> NamesOfRows = typeof(Texts)
        .GetFields()
        .Where(field => field.IsLiteral)
        .GroupBy(field => (int)field.GetRawConstantValue()!)
        .ToDictionary(group => group.Key, group => string.Join("|", group.Select(field => field.Name)));

    /// <summary>Rows that name another thing than a window, tab or menu of the same name does, and why.</summary>
    static readonly Dictionary<string, string> NamedApart = new()
    {
        ["HallTabClans"] = "the hall's ranking of clans, beside its players and battles; Clan is one's own clan",
        ["LobbyGrowthPackage"] = "the lobby's growth package, not the inventory's growth materials",
        ["ArenaRankingTab2"] = "the arena's ranking over every league, where the lists' All is every piece",
    };

    static Written Written(zorLanguage.Language row, string language)
    {
        var name = NamesOfRows.GetValueOrDefault(row.m_Index, $"#{row.m_Index}");
        return new(In(row, language), name, NamesAMenu().IsMatch(name) && !NamedApart.ContainsKey(name));
    }

    // Window titles, tabs, and the lobby's and its menu's captions, by the names their rows are given.
    [GeneratedRegex(@"^(Title|Lobby|Menu|Content)|Tab")]
    private static partial Regex NamesAMenu();

    static string In(zorLanguage.Language row, string language) =>
        language switch
        {
            "korean" => row.m_Korea,
            "japanese" => row.m_Japanese,
            _ => row.m_English,
        };
}
