/*
 * Holds the game's tables to account twice: as built content loaded through the game's own table
 * manager, and as small made-up tables with broken references that the builder's checks must
 * report. The first test opens real bundles and asks the manager for each table before and after
 * its resources are cleared. The other three fill a fresh catalog through Make, first with tables
 * and then with the registry built over them, run the checks on it and compare the reported lines.
 * The registry has to come second, and the checks after both.
 */
using Dronefall.Builder;
using Dronefall.Tests;

namespace Dronefall.Content.Tests;

public sealed class TableContentTests : WorldTest
{
    /// <summary>
    /// Table types are found by reflection, so a new one is covered without a change here. Each is
    /// asked for, dropped and asked for again, and the lookups at the end then go through the
    /// tables' static instances instead of the manager.
    /// </summary>
    [Fact]
    public void EveryTableLoadsFromBuiltContentAndAgainAfterItIsDropped()
    {
        new Node("Account").Add(new zorGlobalData { m_GlobalTableType = zorGlobalData.GlobalTableType.usa });
        var bundles = new Node("Bundles").Add<zorAssetbundleLoader>();
        // Hands the loader an already opened bundle under the default name, so the tables come
        // from the built content.
        bundles.m_DataList.Add(
            new()
            {
                m_AssetbundleName = TableSet.DefaultBundle,
                m_AssetBundle = ContentFolder.Default.OpenBundle(TableSet.DefaultBundle),
            }
        );
        var manager = ContentFolder
            .Default.OpenBundle(TableShelves.ManagerBundle)
            .Load<Node>(zorTableManager.AssetName)!
            .Copy()
            .Get<zorTableManager>()!;

        foreach (var type in Discovery.TypesOf<zorTableObject>(Repository.Rules))
        {
            var first = manager.GetTableObject(TableAssetAttribute.NameOf(type));
            manager.ClearRes();
            var second = manager.GetTableObject(TableAssetAttribute.NameOf(type));

            // IsType wants the exact type and also fails on null, so the next line can rely on a
            // first table. That one must be gone and the second alive, which shows that ClearRes
            // really dropped it and that the second call did not return the same object.
            Assert.IsType(type, first);
            Assert.True(first.IsGone() && second.IsAlive(), type.Name);
            // The table of interface versions may be empty: every view then has the version it was built with.
            Assert.True(HasRows(second!) || type == typeof(zorTableUI), $"{type.Name} has no rows");
        }
        Assert.NotEqual(0, zorTableCommon.Instance.GetGearScoreValue(zorGameDefines.OptionType.Attack));
        Assert.All(
            Enum.GetValues<zorGameDefines.PCType>().Where(type => type != zorGameDefines.PCType.None),
            type => Assert.NotNull(zorTableCharacter.Instance.GetDataByCharType(type, zorTableCharacterExp.MaxLevel))
        );
        // A missing stage gives null in its place, so a failure shows which number is absent
        // instead of throwing.
        Assert.Equal(
            [9999, 20001, 40001, 50001, 60001, 70001, 100001, 310001],
            new[] { 9999, 20001, 40001, 50001, 60001, 70001, 100001, 310001 }.Select(id =>
                zorTableStage.Instance.GetStageByIndex(id)?.m_Index
            )
        );
    }

    /// <summary>
    /// Looks through the public fields for a collection with at least one row; one is enough.
    /// OfType passes over null fields and plain values, and a string is no ICollection, so a
    /// filled-in bundle name does not count as rows.
    /// </summary>
    static bool HasRows(zorTableObject table) =>
        table
            .GetType()
            .GetFields()
            .Select(field => field.GetValue(table))
            .OfType<System.Collections.ICollection>()
            .Any(rows => rows.Count > 0);

    [Fact]
    public void TheChecksNameABrokenReferenceToARowATextOrArt()
    {
        var content = new ContentCatalog();
        Make(
            content,
            output =>
            {
                // Skill 100001 has a row below and 100002 has none, so only the latter is
                // reported. Skill 5 has no row either, yet the expected lines hold nothing about
                // it.
                var wasp = new zorTableMonster.Monster
                {
                    m_ID = 7,
                    m_SkillList = [100_001, 100_002, 5],
                    m_NameStringID = 99_999,
                    m_Icon = "Icon_Wasp",
                };
                zorTableObject[] tables =
                [
                    new zorTableMonster { m_AssetbundleResourceName = "res", m_Monster = [wasp] },
                    new zorTableSkillMonster { m_SkillList = [new() { m_ID = 100_001 }] },
                    new zorTableUI(),
                ];
                // The source given here, "Monsters.cs" and 1, returns as the "Monsters.cs(1)" that
                // opens each expected line.
                Array.ForEach(tables, table => TableShelves.Add(output, table, builtIn: false, new("Monsters.cs", 1)));
            }
        );
        Make(content, new TableRegistry().Build);

        var problems = new Problems();
        new FigureCheck().Check(content, problems);
        new TableTextCheck().Check(content, problems);

        // Compared unsorted and in full, so the order of the lines, their wording and any extra
        // problem all matter.
        Assert.Equal(
            [
                "Monsters.cs(1): error: Table_Monster: Monster 7 has skill 100002, which is not in Table_Skill_Monster",
                "Monsters.cs(1): error: Table_Monster: Monster 7 needs the Texture \"Icon_Wasp\" in res_1.1.1",
                "Monsters.cs(1): error: Table_Monster: m_NameStringID is 99999, which is no text",
            ],
            problems.Lines
        );
    }

    [Fact]
    public void TheChecksNameARewardOrAMissionThatLeadsNowhere()
    {
        var content = new ContentCatalog();
        zorTableObject[] tables =
        [
            new zorTableMission
            {
                // Mission 1 leads to 2, but 2 does not name 1 as the one before it. Mission 2 also
                // has no value to reach and no reward row, which makes three of the four expected
                // lines.
                m_Mission =
                [
                    new()
                    {
                        m_Id = 1,
                        m_Mission_value = 1,
                        m_Next_mission = 2,
                    },
                    new() { m_Id = 2 },
                ],
            },
            new zorTableMissionReward
            {
                m_MissionReward =
                [
                    new()
                    {
                        // The reward is material 8, while the only material row is 9.
                        m_Mission_id = 1,
                        m_Reward_type = zorGameDefines.UserAssetType.Material,
                        m_Reward_id = 8,
                        m_Reward_value = 1,
                    },
                ],
            },
            new zorTableItemMaterial { m_ItemMaterial = [new() { m_Id = 9 }] },
            new zorTableUI(),
        ];
        Make(
            content,
            output => Array.ForEach(tables, table => TableShelves.Add(output, table, builtIn: false, new("Rows.cs", 1)))
        );
        Make(content, new TableRegistry().Build);

        var problems = new Problems();
        new MissionCheck().Check(content, problems);
        new RewardCheck().Check(content, problems);

        // Keeps what follows the last ": ", dropping source, severity and table name, and sorts
        // the rest, so the order in which the two checks run does not matter.
        Assert.Equal(
            [
                "Mission 1 is not the predecessor of its next mission",
                "Mission 2 has no goal",
                "Mission 2 has row.m_Id 2, which is not in Table_Mission_Reward",
                "Prize of Material has reward 8, which is not in Table_Item_Material",
            ],
            problems.Lines.Select(line => line.Split(": ")[^1]).Order()
        );
    }

    [Fact]
    public void TheChecksNameAStoryOrAWaveThatLeadsNowhere()
    {
        var content = new ContentCatalog();
        zorTableObject[] tables =
        [
            new zorTableStage
            {
                m_Stage =
                [
                    new()
                    {
                        m_Index = 1,
                        m_Grade_time = [1, 2],
                        m_Gear_point_max = 1,
                    },
                ],
            },
            new zorTableStageStory
            {
                m_StageStory =
                [
                    new()
                    {
                        // Story 4 points at stage 2 and tutorial group 3, where only stage 1 and
                        // group 1 exist: one line for each.
                        m_ID = 4,
                        m_Stage_id = 2,
                        m_Tutorial_Group_Id = 3,
                    },
                ],
            },
            new zorTableTutorial { m_TutorialInList = [new() { m_GroupID = 1 }] },
            new zorTableStageRewardAunit
            {
                m_StageRewardAunit =
                [
                    new()
                    {
                        // Stage 1 exists, so it draws no complaint. Bundle 6 is sought in an empty
                        // reward table and material 8 beside a lone 9, and both are reported.
                        m_Stage_id = 1,
                        m_Reward_drop_1 = 6,
                        m_Material_reward = [8],
                    },
                ],
            },
            new zorTableStageReward(),
            new zorTableItemMaterial { m_ItemMaterial = [new() { m_Id = 9 }] },
            new zorTableUI(),
        ];
        Make(
            content,
            output => Array.ForEach(tables, table => TableShelves.Add(output, table, builtIn: false, new("Rows.cs", 1)))
        );
        Make(content, new TableRegistry().Build);

        var problems = new Problems();
        new StageCheck().Check(content, problems);

        // Only lines on stories and these rewards are compared; whatever else the check says of
        // such sparse tables is left out.
        Assert.Equal(
            [
                "StageRewardAunit 1 has bundle 6, which is not in Table_Stage_Reward",
                "StageRewardAunit 1 has reward 8, which is not in Table_Item_Material",
                "StageStory 4 has row.m_Tutorial_Group_Id 3, which is not in Table_Tutorial",
                "StageStory 4 has stage 2, which is not in Table_Stage",
            ],
            problems
                .Lines.Select(line => line.Split(": ")[^1])
                .Where(line => line.StartsWith("StageStory") || line.StartsWith("StageRewardAunit"))
                .Order()
        );
    }

    /// <summary>
    /// Runs one recipe and adds its entries to the catalog only once it has finished. A recipe that
    /// reads the catalog therefore finds what earlier calls made, which is why the tables and the
    /// registry need a call each.
    /// </summary>
    static void Make(ContentCatalog content, Action<ContentOutput> recipe)
    {
        var output = new ContentOutput(content);
        recipe(output);
        foreach (var entry in output.Entries)
            content.Add(entry);
    }
}
