/*
 * Checks the lookups of many game tables: which row wins among duplicates, how runs of equal
 * values collapse, where ranges begin and end, and what a missing row gives. Most tests build a
 * table in memory and ask it directly. Those whose code goes through a table's Instance, such as
 * the skill and option lookups, install it first with the base class's Install. Errors collected
 * by the base class show which failures are reported and which pass silently.
 */
using static Dronefall.Client.zorGameDefines;

namespace Dronefall.Client.Tests;

public sealed class TableLookupTests : TableTest
{
    [Fact]
    public void ARepeatedItemIdEndsTheMapButARepeatedMonsterIdDoesNot()
    {
        // The item map stops at the repeated id 1, so item 2 behind it cannot be found and one
        // error is logged. The monster map keeps the first row of an id and carries on, so monster
        // 2 is found.
        var items = new zorTableItem { m_Item = [new() { m_Id = 1 }, new() { m_Id = 1 }, new() { m_Id = 2 }] };
        var monsters = new zorTableMonster { m_Monster = [new() { m_ID = 1 }, new() { m_ID = 1 }, new() { m_ID = 2 }] };

        Assert.Same(items.m_Item[0], items.GetEquipItemByID(1));
        Assert.Null(items.GetEquipItemByID(2));
        Assert.Single(Errors);
        Assert.Same(monsters.m_Monster[0], monsters.GetMonsterByID(1));
        Assert.NotNull(monsters.GetMonsterByID(2));
    }

    [Fact]
    public void HairStylesCollapseByRunAndAColourThatAStyleLacksCountsPastItsEnd()
    {
        // Builds a row for the one character used here; m_Index differs in every row so that
        // results can be told apart.
        zorTableCharacterCustomizing.CharacterCustomizing Row(int index, CustomizingType part, int style, int colour) =>
            new()
            {
                m_Index = index,
                m_Type = PCType.Marine,
                m_Customizing_type = part,
                m_Group = style,
                m_Color_index = colour,
            };
        var looks = new zorTableCharacterCustomizing
        {
            m_CharacterCustomizing =
            [
                Row(7, CustomizingType.Face, 0, 0),
                Row(1, CustomizingType.Hair, 1, 10),
                Row(2, CustomizingType.Hair, 1, 11),
                Row(3, CustomizingType.Hair, 2, 10),
                Row(4, CustomizingType.Hair, 1, 12),
            ],
        };

        // The hair rows have styles 1, 1, 2, 1, which form three runs, and the first row of each
        // is returned. Style 1 therefore appears twice, as rows 1 and 4.
        Assert.Equal([1, 3, 4], looks.GetHairCustomizingListByGroup(PCType.Marine).Select(row => row.m_Index));
        // A colour's number is its position among all rows of the style, whether adjacent or not.
        // Style 1 has colours 10, 11 and 12, so 10 gives 0 and 12 gives 2; the unknown 99 gives 3,
        // the number of colours.
        Assert.Equal(
            (0, 2, 3),
            (
                looks.GetColorNumByColorIndex(PCType.Marine, 1, 10),
                looks.GetColorNumByColorIndex(PCType.Marine, 1, 12),
                looks.GetColorNumByColorIndex(PCType.Marine, 1, 99)
            )
        );
        Assert.Equal(4, looks.GetHairIndexByGroupAndColor(PCType.Marine, 1, 12));
        // With no hair rows left, the default hair and the hair index fall back to 0, while the
        // face is still found.
        looks.m_CharacterCustomizing.RemoveAll(row => row.m_Customizing_type == CustomizingType.Hair);
        looks.GetDefault(out var hair, out var face, PCType.Marine);
        Assert.Equal((0, 7, 0), (hair, face, looks.GetHairIndexByGroupAndColor(PCType.Marine, 1, 10)));
    }

    [Fact]
    public void DefaultEquipmentIsSoughtThroughAllOfACharactersEntries()
    {
        var items = new zorTableItem
        {
            m_Item =
            [
                new() { m_Id = 1, m_Kind = EquipKindType.Suit },
                new() { m_Id = 2, m_Kind = EquipKindType.Weapon },
            ],
            m_DefaultEquip =
            [
                new() { m_CharacterType = PCType.Rory, DefaultEquipList = [99, 1] },
                new() { m_CharacterType = PCType.Rory, DefaultEquipList = [2] },
            ],
        };
        // The search passes over 99, which is no item, and 1, which is a suit, then goes on to
        // Rory's second entry and finds weapon 2. A character without entries gives 0.
        Assert.Equal(2, items.GetDefaultEquipLList(PCType.Rory, EquipKindType.Weapon));
        Assert.Equal(0, items.GetDefaultEquipLList(PCType.Ghost, EquipKindType.Weapon));
    }

    [Fact]
    public void OptionsAddUpAndAnAwakeningShareSeesTheBonusesBeforeIt()
    {
        Install(
            new zorTableItemBaseOption
            {
                m_ItemBaseOption =
                [
                    new()
                    {
                        m_Index = 1,
                        m_Option_type = OptionType.Attack,
                        m_Grade8_value = 100,
                        m_Grade8_add_value = 12,
                    },
                ],
            }
        );
        // Two option slots name the same base option, so SetupOption counts it twice while
        // GetAddOptionValue gives the value of one slot.
        var item = new zorTableItem.Item
        {
            m_Grade = EquipGrade.SR,
            m_Base_option_1 = 1,
            m_Base_option_3 = 1,
        };
        // The value at level 10 is 100 plus nine steps of 12, so 208; level 1 adds no step.
        Assert.Equal(208, item.GetAddOptionValue(OptionType.Attack, 10));

        var attribute = new zorActorAttribute();
        item.SetupOption(attribute, 10);
        // The options are applied in order. The item gave 2 times 208, or 416, and the flat 584
        // makes 1000; the share of 500 is 5 percent of that sum, which gives 1050. HP has nothing
        // to take a share of, so it gets no entry.
        new zorTableItemAwaken.ItemAwaken
        {
            m_Option_type_1 = OptionType.Attack,
            m_Sign_type_1 = SignType.Flat,
            m_Value_1 = 584,
            m_Option_type_2 = OptionType.Attack,
            m_Sign_type_2 = SignType.Share,
            m_Value_2 = 500,
            m_Option_type_3 = OptionType.HP,
            m_Sign_type_3 = SignType.Share,
            m_Value_3 = 500,
        }.Setup(attribute);
        Assert.Equal(new() { [OptionType.Attack] = 1050 }, attribute.m_Att);
    }

    /// <summary>
    /// Ids up to 99,999 belong to characters, those from 100,000 to 999,999 to monsters and those
    /// from 1,000,000 to drones. A negative id gives null even though all three tables hold such a
    /// row.
    /// </summary>
    [Theory]
    [InlineData(-1, null)]
    [InlineData(99_999, "character")]
    [InlineData(100_000, "monster")]
    [InlineData(999_999, "monster")]
    [InlineData(1_000_000, "drone")]
    public void ASkillsIdSelectsItsTable(int id, string? table)
    {
        Install(new zorTableSkillCharacter { m_SkillList = Skill("character") });
        Install(new zorTableSkillMonster { m_SkillList = Skill("monster") });
        Install(new zorTableSkillDrone { m_SkillList = Skill("drone") });

        Assert.Equal(table, zorTableSkillBase.GetSkillDataByIDAndLevel(id, 1)?.m_Memo);
        Assert.Null(zorTableSkillBase.GetSkillDataByIDAndLevel(id, 2));

        // Each table gets a row with the same id and level, so the memo alone tells which one
        // answered.
        List<zorTableSkillBase.Skill> Skill(string memo) =>
            [
                new()
                {
                    m_ID = id,
                    m_SkillLevel = 1,
                    m_Memo = memo,
                },
            ];
    }

    [Fact]
    public void ASkillTablesEmptyRowsArePassedOver_ByItsLookupsAndItsClearing()
    {
        var model = new Node("Model");
        var row = new zorTableSkillBase.Skill
        {
            m_ID = 7,
            m_SkillLevel = 1,
            m_Type = SkillType.Debuff_Damage,
            m_CacheSkillModel = model,
        };
        // The null row comes first, so a lookup or a clearing that did not skip it would fail
        // before reaching the real row.
        var table = new zorTableSkillMonster { m_SkillList = [null!, row] };

        Assert.Same(row, table.GetSkillDataByIDLevelAndSkillType(7, 1, SkillType.Debuff_Damage));
        Assert.Same(row, table.GetSkillDataByIDAndLevel(7, 1));
        table.ClearRes();
        Assert.Null(row.m_CacheSkillModel);
    }

    [Fact]
    public void TheFirstDescriptionToNameASkillWinsAndTabsCollapseByRun()
    {
        int[] tabs = [0, 1, 1, 2, 1];
        var table = new zorTableSkillDes
        {
            m_SkillDes = [.. tabs.Select(tab => new zorTableSkillDes.SkillDes { m_Job_type = tab })],
        };
        // One row links to skill 7 and the next has 7 as its own id. A link counts as much as an
        // own id, so the earlier row wins.
        table.m_SkillDes[1].m_Link_skill = [7];
        table.m_SkillDes[2].m_Skill_id = 7;

        Assert.Same(table.m_SkillDes[1], table.GetSkillDesBySkillID(7));
        // Id 0 finds nothing, although most rows here leave their skill id at 0.
        Assert.Null(table.GetSkillDesBySkillID(0));
        // Tab 0 is left out and only neighbours collapse, so 0, 1, 1, 2, 1 gives 1, 2, 1.
        Assert.Equal([1, 2, 1], table.GetJobTypeList(0));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 10)]
    [InlineData(4, 30)]
    [InlineData(9, 30)]
    public void ALadderGivesItsLastStepInListOrderThatIsNotAbove(int count, int price)
    {
        // The steps are out of order on purpose. For a count of 9 all three are reached and the
        // last in the list wins, so the price is 30 and not 50; for 4 the step at 5 is skipped;
        // for 0 none is reached and the price is 0.
        var common = new zorTableCommon
        {
            m_RaidTicketPrice =
            [
                new() { m_Count = 1, m_Price = 10 },
                new() { m_Count = 5, m_Price = 50 },
                new() { m_Count = 3, m_Price = 30 },
            ],
        };
        Assert.Equal(price, common.GetRaidTicketPriceByCount(count));
    }

    /// <summary>
    /// Type 1 marks a loading tip. In the first case tips 1, 3 and 5 have it and 5, the last, is
    /// never drawn. A single loading tip is still drawn, and with none the result is an empty
    /// string.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 2, 1, 0, 1, 3 }, new[] { "tip 1", "tip 3" })]
    [InlineData(new[] { 2, 1, 3 }, new[] { "tip 2" })]
    [InlineData(new[] { 0, 2, 3 }, new string[0])]
    public void ATipIsDrawnAmongTheLoadingTipsButTheLast(int[] types, string[] drawn)
    {
        // The tip table holds only string numbers, so the language and its texts must be in place
        // before a tip is drawn.
        zorGlobalData.ms_Languagetype = LanguageType.English;
        new Node("Language").Add(
            new zorLanguage
            {
                m_Language =
                [
                    .. Enumerable
                        .Range(1, types.Length)
                        .Select(n => new zorLanguage.Language { m_Index = n, m_English = $"tip {n}" }),
                ],
            }
        );
        var tips = new zorTableTip
        {
            m_Tip = [.. types.Select((type, i) => new zorTableTip.Tip { m_Tip_type = type, m_Tip_string = i + 1 })],
        };

        // Sixty draws make it practically certain that every tip that can be drawn turns up at
        // least once.
        var seen = Enumerable.Range(0, 60).Select(_ => tips.GetRandomTip()).Distinct().Order().ToArray();

        Assert.Equal(drawn.Length == 0 ? [""] : drawn, seen);
    }

    [Fact]
    public void ACommonPictureNotThereYetLeavesItsCacheEmptyWithoutAWordAndIsTakenOnceItIs()
    {
        new Node("Views").Add(new zorGUIResManager { m_AssetbundleResourceName = "resui" });
        var emoticon = new zorTableCommon.RaidEmoticonData { m_IconTexName = "Smile" };
        var loading = new zorTableCommon.LoadingData
        {
            m_LoadingTex = "Dusk",
            m_DownLoadType_Aos = DownLoadType.Include,
        };

        // The picture is missing in three ways in turn: no bundle is registered, the bundle lacks
        // it, and for the loading picture the built-in assets lack it. None of them may log an
        // error or report a problem.
        Assert.Null(emoticon.GetEmoticonTexture());
        LoadBundle("resui_1.1.4");
        Assert.Null(emoticon.GetEmoticonTexture());
        Assert.Null(loading.GetGUITex());
        // Swapping the bundle inside the existing entry lets the next call find the picture,
        // because the earlier misses were not kept.
        zorAssetbundleLoader.Existing!.GetAssetbundle("resui_1.1.4")!.m_AssetBundle = AssetPack.Of(
            ("Smile", new Texture(4, 4))
        );

        Assert.NotNull(emoticon.GetEmoticonTexture());
        Assert.Same(emoticon.m_EmoticonTex, emoticon.GetEmoticonTexture());
        Assert.Empty(Errors);
        Assert.Empty(TakeProblems());
    }

    [Fact]
    public void TheLockDelayIsTheTablesOrFourSecondsWithoutIt()
    {
        // This has to be read before the table is installed, as the fallback applies only without
        // one.
        Assert.Equal(4, zorTableTip.HideLockDelay);

        Install(new zorTableTip { m_HideLockTime = 1.5f });

        Assert.Equal(1.5f, zorTableTip.HideLockDelay);
    }

    /// <summary>
    /// Matching is case-sensitive for chat and names alike. A name is refused when it contains a
    /// listed word, as superadmin2 does, and also when it is part of one, as adm is.
    /// </summary>
    [Theory]
    [InlineData("so bad", "bad", false)]
    [InlineData("BAD", "", false)]
    [InlineData("adm", "", true)]
    [InlineData("superadmin2", "", true)]
    [InlineData("Admin", "", false)]
    public void TheWordFilterSkipsEmptyCells(string text, string masked, bool refusedAsName)
    {
        // Each row fills just one of its two cells. An empty cell must be skipped, since an empty
        // string is found in any text and would block everything.
        var filter = new zorTableFilteringWord
        {
            m_FilteringWord = [new() { m_Nickname = "admin" }, new() { m_ChattingFilter = "bad" }],
        };

        Assert.Equal(masked != "", filter.ChattingFilter(text, out string word));
        Assert.Equal(masked, word);
        Assert.Equal(refusedAsName, filter.NicknameFilter(text));
    }

    /// <summary>
    /// In abcd the row abc comes first and leaves ***d, where bcd no longer matches. In bcdabc both
    /// rows find their word. The mask is as long as the word, and a name-only row does not touch
    /// chat.
    /// </summary>
    [Theory]
    [InlineData("abcd", "***d")]
    [InlineData("bcdabc", "******")]
    [InlineData("abc abc", "*** ***")]
    [InlineData("ABCD", "ABCD")]
    [InlineData("  ", "  ")]
    [InlineData("a**b", "a**b")]
    public void AChatLineIsMaskedEarlierRowsFirstAndStarsAlone(string text, string sent)
    {
        var filter = new zorTableFilteringWord
        {
            m_FilteringWord =
            [
                new() { m_ChattingFilter = "abc" },
                new() { m_ChattingFilter = "bcd" },
                new() { m_ChattingFilter = "**" },
                new() { m_Nickname = "a" },
            ],
        };

        Assert.Equal(sent, filter.MaskChat(text));
    }

    /// <summary>
    /// The kinds are tried from 1 to 4 and the first that is not ignored is used. When all four are
    /// ignored the result falls back to 1.
    /// </summary>
    [Theory]
    [InlineData(new int[0], 1)]
    [InlineData(new[] { 1 }, 2)]
    [InlineData(new[] { 1, 2 }, 3)]
    [InlineData(new[] { 1, 2, 3 }, 4)]
    [InlineData(new[] { 1, 2, 3, 4 }, 1)]
    [InlineData(new[] { 2, 3 }, 1)]
    public void AUnitDiesByTheFirstKindItDoesNotIgnore(int[] ignored, int kind)
    {
        var units = new zorTableAUnit
        {
            m_AUnitList = [new() { m_ID = 5, m_Dead_Ignore_Type = [.. ignored] }, new() { m_ID = 5 }],
        };

        Assert.Same(units.m_AUnitList[0], units.GetAUnitByID(5));
        Assert.Equal(kind, units.GetAUnitByID(5)!.GetDefaultDieType());
        Assert.Null(units.GetAUnitByID(6));
    }
}
