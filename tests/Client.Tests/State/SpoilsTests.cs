using static Dronefall.Client.zorGameDefines;
using static Dronefall.Client.zorGlobalData;
using Drop = Dronefall.Protocol.HttpResponse.Response.Drop;

namespace Dronefall.Client.Tests;

/// <summary>How the end of a run lists its drops for the result screen.</summary>
public sealed class SpoilsTests : MirrorTest
{
    const int Booster = 10_002;

    static Drop DropOf(UserAssetType type, int id, int amount) =>
        new()
        {
            item_type = (int)type,
            item_id = id,
            amount = amount,
        };

    static readonly Drop[] Run =
    [
        DropOf(UserAssetType.Gold, 0, 100),
        DropOf(UserAssetType.DronePiece, Booster, 3),
        DropOf(UserAssetType.Material, Booster, 1),
        DropOf(UserAssetType.Gold, 0, 50),
        DropOf(UserAssetType.Material, Booster, 2),
    ];

    [Theory]
    [InlineData(Spoils.Merge.Nothing, "Gold 0 100|DronePiece 10002 3|Material 10002 1|Gold 0 50|Material 10002 2")]
    [InlineData(Spoils.Merge.Currencies, "Gold 0 150|DronePiece 10002 3|Material 10002 1|Material 10002 2")]
    [InlineData(Spoils.Merge.CurrenciesAndMaterials, "Gold 0 150|DronePiece 10002 3|Material 10002 3")]
    public void A_drop_joins_only_a_line_of_its_own_type_and_id(Spoils.Merge merge, string lines)
    {
        ms_CharacterList[0].gold = 0;
        Spoils.Begin();
        Spoils.BookDrops(Run, EpisodeDropType.Episode, merge, isGroupIndex: false);

        Assert.Equal(
            lines,
            string.Join('|', ms_IngameResultDrop.Select(line => $"{line.m_UserAssetType} {line.m_ID} {line.m_Amount}"))
        );
        Assert.Equal(150, ms_CharacterList[0].gold);
    }

    /// <summary>
    /// A battle's drops name a piece by its drone group, an exploration's by an item group that gives the character's
    /// own drone: the mirror books the pieces under the group that each names, and the result lists the id as it came.
    /// </summary>
    [Theory]
    [InlineData(false, 40)]
    [InlineData(true, 41)]
    public void A_piece_is_booked_under_the_group_its_drop_names(bool isPieceGroupIndex, int booked)
    {
        ms_LastSelect_CharacterID = (int)PCType.Marine;
        Install(new zorTableItemGroup { m_ItemGroup = [new() { m_Index = 40, m_Marine_item = 41 }] });
        Spoils.Begin();

        Spoils.BookDrops(
            [DropOf(UserAssetType.DronePiece, 40, 3)],
            EpisodeDropType.None,
            Spoils.Merge.CurrenciesAndMaterials,
            isGroupIndex: true,
            isPieceGroupIndex: isPieceGroupIndex
        );

        Assert.Equal(
            [(booked, 3)],
            ms_InventoryList
                .Where(row => row.m_UserAssetType == UserAssetType.DronePiece)
                .Select(row => (row.id, row.amount))
        );
        Assert.Equal([40], ms_IngameResultDrop.Select(line => line.m_ID));
    }

    [Fact]
    public void Each_end_forgets_the_last_runs_lines_and_notes_the_level_and_gear_score_it_starts_from()
    {
        Spoils.Begin();
        Spoils.BookDrops(Run, EpisodeDropType.None, Spoils.Merge.Nothing, isGroupIndex: false);
        Spoils.BookClear(new() { gold = 10, exp = 5 }, tellsPublisher: false);
        ms_CharacterList[0].level = 7;
        // What an earlier run noted; a training run that raises the level must not show the rise since then.
        ms_LevelupBeforeGearScore = 2_197;

        Spoils.Begin();

        Assert.Empty(ms_IngameResultDrop);
        Assert.Equal((0, 0), (ms_StageResult!.m_Gold, ms_StageResult.m_Exp));
        Assert.Equal(7, ms_BeforeLevel);
        Assert.Equal(GetCenterGearScore(EquipmentPlayType.Episode, GearScoreType.All), ms_LevelupBeforeGearScore);
    }

    [Fact]
    public void Without_the_character_an_end_leaves_the_level_and_gear_score_it_starts_from_as_they_stood()
    {
        (ms_BeforeLevel, ms_LevelupBeforeGearScore) = (6, 2_197);
        ms_CharacterList.Clear();

        Spoils.Begin();

        Assert.Equal((6, 2_197), (ms_BeforeLevel, ms_LevelupBeforeGearScore));
    }

    /// <summary>
    /// A level gained in any kind of run raises the energy cap in the top bar at once, not at the next story clear:
    /// the zones book through <see cref="Spoils.BookClear"/>, a sweep through <see cref="Spoils.Credit"/>.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_level_gained_raises_the_energy_cap_whichever_way_the_clear_is_booked(bool isSweep)
    {
        Install(
            new zorTableCharacterExp
            {
                m_CharacterExp =
                [
                    .. Enumerable
                        .Range(1, 10)
                        .Select(level => new zorTableCharacterExp.CharacterExp
                        {
                            m_Level = level,
                            m_Need_exp = 100,
                            m_Max_battery = 100 + 2 * level,
                        }),
                ],
            }
        );
        ms_CharacterList[0].level = 4;
        ms_CharacterList[0].exp = 0;
        m_MaxBattery = 108;
        Spoils.Begin();

        HttpResponse.Response.Clear clear = new() { exp = 150 };
        if (isSweep)
            Spoils.Credit(clear, tellsPublisher: false);
        else
            Spoils.BookClear(clear, tellsPublisher: false);

        Assert.Equal((5, 110), (ms_CharacterList[0].level, m_MaxBattery));
    }

    /// <summary>
    /// A level gained in a build without the publisher's bridge tells no one; the log says only that the bridge is
    /// missing.
    /// </summary>
    [Fact]
    public void A_level_gained_without_the_publishers_bridge_only_warns_of_it()
    {
        Install(
            new zorTableCharacterExp
            {
                m_CharacterExp =
                [
                    .. Enumerable
                        .Range(1, 10)
                        .Select(level => new zorTableCharacterExp.CharacterExp { m_Level = level, m_Need_exp = 100 }),
                ],
            }
        );
        ms_CharacterList[0].level = 4;
        ms_CharacterList[0].exp = 0;
        new Node("Global").Add<zorGlobalData>();
        List<string> lines = [];
        void Note(LogLevel level, string message) => lines.Add(message);
        ms_WriteLog = true;
        Log.Written += Note;
        try
        {
            Spoils.Begin();
            Spoils.BookClear(new() { exp = 150 }, tellsPublisher: true);
        }
        finally
        {
            Log.Written -= Note;
            ms_WriteLog = false;
        }

        Assert.Equal(5, ms_CharacterList[0].level);
        Assert.Equal(["Failed to get zorMoblieOrvelle Instance"], lines);
    }

    /// <summary>A missing character is told once for the whole end, however many steps look for it.</summary>
    [Fact]
    public void A_missing_character_is_logged_once_for_the_end()
    {
        ms_CharacterList.Clear();

        Spoils.Begin();
        Spoils.BookClear(new() { gold = 10, exp = 5 }, tellsPublisher: false);

        Assert.Equal([$"CharInfo is Null! : {(int)PCType.Marine}"], Errors);
    }

    /// <summary>
    /// Each of the five runs notes the level it starts from, so the level-up shows what the fifth gained; the runs are
    /// listed in their own entries, and the last battle's result stays as it was.
    /// </summary>
    [Fact]
    public void A_five_run_sweep_leaves_the_level_before_its_fifth_run()
    {
        Install(
            new zorTableCharacterExp
            {
                m_CharacterExp =
                [
                    .. Enumerable
                        .Range(1, 10)
                        .Select(level => new zorTableCharacterExp.CharacterExp { m_Level = level, m_Need_exp = 100 }),
                ],
            }
        );
        var stage = new zorTableStage.Stage { m_Index = 1 };
        Install(new zorTableStage { m_Stage = [stage] });
        new Node("Mirror").Add<zorGlobalData>();
        List<HttpResponse.Response.DropAndClear> runs =
        [
            .. Enumerable
                .Range(0, 5)
                .Select(_ => new HttpResponse.Response.DropAndClear { clear = new() { exp = 100 } }),
        ];

        runs[4].drop = [DropOf(UserAssetType.Material, Booster, 2)];
        // What the last battle left for its result screen, which a sweep does not touch.
        var battle = ms_StageResult = new() { m_Gold = 70, m_Exp = 30 };
        ms_IngameResultDrop = [new() { m_UserAssetType = UserAssetType.Gold, m_Amount = 70 }];

        new Sweep(zorGUILogic_EpisodePass.EpisodePassType.Reward_5).Book(stage, runs);

        Assert.Equal((6, 5), (ms_CharacterList[0].level, ms_BeforeLevel));
        Assert.Equal([100, 100, 100, 100, 100], ms_EpisodePassDropList.Select(run => run.m_ClearResult.m_Exp));
        Assert.Equal([0, 0, 0, 0, 1], ms_EpisodePassDropList.Select(run => run.m_DropList.Count));
        Assert.Same(battle, ms_StageResult);
        Assert.Equal([70], ms_IngameResultDrop.Select(line => line.m_Amount));
    }
}
