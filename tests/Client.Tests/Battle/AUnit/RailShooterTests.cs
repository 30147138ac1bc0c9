/*
 * Exercises the gun mount's held item skills, the death of a struck enemy, and the way the monster
 * spawner picks models, marks carriers and orders formations. The constructor puts a gunner into
 * the world before each test body, so an enemy's drop reaches its held list with no link made by
 * the test. Spawner tests install the monster table first, then register bundles under names built
 * from the current quality key, and either run the load routine to its end with Finish or let
 * frames drive the spawner.
 */
using DownLoadType = Dronefall.Client.zorGameDefines.DownLoadType;
using QualityLevel = Dronefall.Client.zorGameDefines.QualityLevel;
using SkillType = Dronefall.Client.zorGameDefines.AUnitSkillType;

namespace Dronefall.Client.Tests;

/// <summary>A gun mount with a gun and one item skill, and enemies that fly at it.</summary>
public sealed class RailShooterTests : TableTest
{
    readonly zorAUnitPlayer _gunner;

    /// <summary>
    /// xUnit builds a new instance for each test, so no held skill carries over from one to the
    /// next. The burst template carries a zorNotUsed component, which lets a test count deaths by
    /// counting those components in the world.
    /// </summary>
    public RailShooterTests()
    {
        var mount = new Node("Mount");
        _gunner = mount.Add(
            new zorAUnitPlayer
            {
                m_Control = mount.AddChild("Control"),
                m_SkillList = [new() { m_SkillType = SkillType.Normal }, new() { m_SkillType = SkillType.Skill_1 }],
                m_MonsterDieEffectModel = Template("Burst", new zorNotUsed()),
            }
        );
        Frames();
    }

    [Fact]
    public void An_item_skill_pressed_before_the_gun_is_ready_stays_held_until_it_fires()
    {
        // The skill is added before the normal shot, and that shot starts the delay. While it
        // runs, UsedSkill must answer false and leave the entry in the held list.
        _gunner.AddSkill(SkillType.Skill_1);
        _gunner.DoFire(SkillType.Normal);

        Assert.False(_gunner.UsedSkill(SkillType.Skill_1));
        Assert.Equal([SkillType.Skill_1], _gunner.m_ItemSkillList);
        // The extra 0.05 seconds carries the clock past the delay, so the result doesn't hang on
        // landing exactly on its end.
        Seconds(_gunner.m_FireDelay + 0.05f);

        Assert.True(_gunner.UsedSkill(SkillType.Skill_1));
        Assert.Empty(_gunner.m_ItemSkillList);
        Assert.Same(_gunner.GetSkillByType(SkillType.Skill_1), _gunner.m_CurrentSkill);
        // One press buys one use: the list was emptied by the successful call, so asking again
        // must fail.
        Assert.False(_gunner.UsedSkill(SkillType.Skill_1));
    }

    [Fact]
    public void An_enemy_struck_again_while_it_dies_is_killed_once()
    {
        var enemy = Enemy();
        enemy.m_DropSkillType = SkillType.Skill_1;

        // Enemy() gives 100 HP, so at 60 a shot the first leaves 40, the second kills, and the
        // third lands on an enemy already dying. Only that third shot tests the guard against a
        // second death.
        var shot = new zorAUnitPlayer.Skill { m_Damage = 60 };
        enemy.DoDamage(shot.m_Damage, shot, Vector3.Zero);
        enemy.DoDamage(shot.m_Damage, shot, Vector3.Zero);
        enemy.DoDamage(shot.m_Damage, shot, Vector3.Zero);
        Frames(2);

        Assert.True(enemy.IsGone());
        // One burst and one held skill show that both results of a death, the effect and the drop,
        // happened a single time.
        Assert.Single(World.FindAll<zorNotUsed>());
        Assert.Equal([SkillType.Skill_1], _gunner.m_ItemSkillList);
    }

    [Theory]
    [InlineData(QualityLevel.Low, true)]
    [InlineData(QualityLevel.Medium, true)]
    [InlineData(QualityLevel.None, true)]
    [InlineData(QualityLevel.High, false)]
    [InlineData(QualityLevel.Best, false)]
    public void The_spawner_loads_low_models_at_every_level_under_high(QualityLevel level, bool low)
    {
        // The level must be set before GetModelquality is read and before the load, so that the
        // expected asset name and the spawner's own choice rest on the same setting.
        zorGlobalData.ms_QualityLevel = level;
        var key = zorGlobalData.GetModelquality() + (low ? "_Low" : "");
        var spawner = Spawner();
        // The second asset is a decoy named "No": a spawner that took just any model from the
        // bundle would fail on the name.
        LoadBundle("resmonster_v2", ($"Wasp_{key}", Node.NewTemplate("Wasp")), ("Wasp_Other", Node.NewTemplate("No")));

        Finish(spawner.LoadAunitMonster(spawner.m_MonsterName));

        Assert.Equal("Wasp", spawner.m_CacheMonsterModel.OrNull()?.Name);
    }

    [Fact]
    public void A_missing_bundle_keeps_the_model_loaded_before_and_a_read_without_a_model_clears_it()
    {
        var spawner = Spawner();
        spawner.m_CacheMonsterModel = Node.NewTemplate("Earlier");

        // No bundle is registered yet, so this load logs the error and leaves the cached model
        // alone.
        Finish(spawner.LoadAunitMonster(spawner.m_MonsterName));
        Assert.Equal("Earlier", spawner.m_CacheMonsterModel.OrNull()?.Name);
        Assert.Equal(["load failed assetbundle name: resmonster_v2"], Errors);

        // Now the bundle exists but holds no asset for the Wasp key. The read succeeds without a
        // model, and that empty result replaces the cached one.
        LoadBundle("resmonster_v2", ("Wasp_Other", Node.NewTemplate("Other")));
        Finish(spawner.LoadAunitMonster(spawner.m_MonsterName));
        Assert.True(spawner.m_CacheMonsterModel.IsGone());
        Assert.Single(TakeProblems());
    }

    /// <summary>
    /// Each case gives the table row the source that disagrees with the expected one: Include where
    /// the bundle must win, Assetbundle where the built-in pack must. A spawner that followed the
    /// row would fail all three.
    /// </summary>
    [Theory]
    [InlineData(PlatformKind.Linux, DownLoadType.Include, "Bundled")]
    [InlineData(PlatformKind.Android, DownLoadType.Include, "Bundled")]
    [InlineData(PlatformKind.Ios, DownLoadType.Assetbundle, "BuiltIn")]
    public void The_spawner_takes_its_models_from_the_bundle_on_every_platform_but_ios(
        PlatformKind platform,
        DownLoadType rowSource,
        string loaded
    )
    {
        App.Platform = platform;
        var key = zorGlobalData.GetModelquality();
        var spawner = Spawner(rowSource);
        LoadBundle("resmonster_v2", ($"Wasp_{key}", Node.NewTemplate("Bundled")));
        // Both sources can deliver a model, under different names, so the name in the cache tells
        // which one was read.
        BuiltIn.Pack = AssetPack.Of(($"Arts/Monster/v2/{key}/Wasp_{key}", Node.NewTemplate("BuiltIn")));

        Finish(spawner.LoadAunitMonster(spawner.m_MonsterName));

        Assert.Equal(loaded, spawner.m_CacheMonsterModel.OrNull()?.Name);
    }

    /// <summary>The first entry that wins decides, even one with no skill: the entries after it are not drawn.</summary>
    [Theory]
    [InlineData(SkillType.Skill_1, SkillType.Normal, SkillType.Skill_1)]
    [InlineData(SkillType.None, SkillType.Skill_1, SkillType.None)]
    [InlineData(SkillType.None, SkillType.None, SkillType.None)]
    public void A_carrier_of_an_item_skill_wears_the_marker_on_its_head_at_the_marker_s_world_pose(
        SkillType first,
        SkillType second,
        SkillType carried
    )
    {
        var key = zorGlobalData.GetModelquality();
        var model = Node.NewTemplate("Wasp");
        // The head sits below "Body" rather than directly under the root, so it has to be found at
        // depth.
        model.AddChild("Body").AddChild(zorAUnitMonster.HeadName);
        LoadBundle("resmonster_v2", ($"Wasp_{key}", model));
        // The marker's parent is moved so that local and world position differ: (0, 5, 0) plus (1,
        // 0, 0) gives (1, 5, 0) in the world. A copy that took only the local position would end
        // at (1, 0, 0).
        var holder = Node.NewTemplate("Holder");
        holder.LocalPosition = new(0, 5, 0);
        var marker = holder.AddChild("Marker");
        marker.LocalPosition = new(1, 0, 0);
        Install(new zorTableMonster { m_AssetbundleResourceName = "resmonster", m_Monster = [new() { m_ID = 3 }] });
        new Node("Spawner").Add(
            new zorMapAUnitMonsterSpwan
            {
                m_MonsterID = 3,
                m_MonsterName = "Wasp",
                m_Version = "v2",
                m_Count = 1,
                m_ItemDrop =
                [
                    new() { m_SkillType = first, m_RandomValue = 100 },
                    new() { m_SkillType = second, m_RandomValue = 100 },
                ],
                m_DropItemMonsterEffect = marker,
                m_LevelList = [new() { m_MonsterDataList = [new()] }],
            }
        );

        // Nothing calls the load here; the spawner itself must load the model and spawn its one
        // enemy within these frames.
        Frames(5);

        var enemy = Assert.Single(World.FindAll<zorAUnitMonster>());
        Assert.True(enemy.Node.ActiveInTree);
        Assert.Equal(carried, enemy.m_DropSkillType);
        // The marker's world position is expected as the local position under the head, so the two
        // spaces are deliberately mixed in this comparison.
        if (carried == SkillType.None)
            Assert.Empty(enemy.m_AUMColl.Node.Children);
        else
            Assert.Equal(new Vector3(1, 5, 0), Assert.Single(enemy.m_AUMColl.Node.Children).LocalPosition);
    }

    /// <summary>
    /// Each draw picks one of the formations left, so a sequence holds every formation once with its enemies in their
    /// authored order, and the first formation is the one the first draw over all three picks.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(12345)]
    public void A_sequence_draws_its_formations_one_by_one_from_those_left(int seed)
    {
        zorMapAUnitMonsterSpwan.MonsterData Flight(string key) => new() { m_MotionKey = key };
        var spawner = new Node("Spawner").Add(
            new zorMapAUnitMonsterSpwan
            {
                m_LevelList =
                [
                    new() { m_MonsterDataList = [Flight("a1"), Flight("a2")] },
                    new() { m_MonsterDataList = [Flight("b1")] },
                    new() { m_MonsterDataList = [Flight("c1")] },
                ],
            }
        );
        // Index 4 lies outside the three formations, so finding 0 afterwards proves that
        // BuildLevel resets it.
        spawner.m_CurrentLevelIndex = 4;
        Dice.Game.Seed = seed;

        spawner.BuildLevel();

        var keys = string.Join(" ", spawner.m_CurrentLevelList.Select(flight => flight.m_MotionKey));
        Assert.Equal(0, spawner.m_CurrentLevelIndex);
        Assert.Equal(4, spawner.m_CurrentLevelList.Count);
        // Finding "a1 a2" as one run shows that a formation is neither split nor reordered. With
        // the count of 4, the three checks leave no room for a repeat.
        Assert.Contains("a1 a2", keys);
        Assert.Contains("b1", keys);
        Assert.Contains("c1", keys);
        // A second Dice with the same seed repeats the first draw. This holds only while
        // BuildLevel draws nothing from Dice.Game before it picks a formation.
        var first = new[] { "a1", "b1", "c1" }[new Dice(seed).Range(0, 3)];
        Assert.StartsWith(first, keys);
    }

    /// <summary>
    /// Installs a row whose ID matches the spawner's m_MonsterID. The row's "resmonster" and the
    /// version "v2" together give the bundle name "resmonster_v2" that the tests register. The
    /// source goes into both platform fields, so a case needs no regard for which one is read.
    /// </summary>
    static zorMapAUnitMonsterSpwan Spawner(DownLoadType rowSource = DownLoadType.Assetbundle)
    {
        Install(
            new zorTableMonster
            {
                m_AssetbundleResourceName = "resmonster",
                m_Monster =
                [
                    new()
                    {
                        m_ID = 3,
                        m_DownLoadType_Aos = rowSource,
                        m_DownLoadType_Ios = rowSource,
                    },
                ],
            }
        );
        return new Node("Spawner").Add(
            new zorMapAUnitMonsterSpwan
            {
                m_MonsterID = 3,
                m_MonsterName = "Wasp",
                m_Version = "v2",
            }
        );
    }

    /// <summary>
    /// Builds an enemy without the spawner. The head child is in place before the component is
    /// added and DoInit sets its 100 HP, which the damage test counts on.
    /// </summary>
    static zorAUnitMonster Enemy()
    {
        var model = new Node("Enemy");
        model.AddChild("Body").AddChild(zorAUnitMonster.HeadName);
        var enemy = model.Add<zorAUnitMonster>();
        enemy.DoInit(new() { m_HP = 100, m_AttackPower = 7 });
        return enemy;
    }
}
