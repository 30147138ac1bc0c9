using Dronefall.Art;
using Dronefall.Builder;
using Dronefall.Tests;

namespace Dronefall.Content.Tests;

/// <summary>What a player meets along the story: a boss, maps and leaders of its own in every act.</summary>
public sealed class StoryVarietyTests : WorldTest
{
    static readonly zorTableStage.Stage[][] Acts =
    [
        .. TableSet
            .From(ContentFolder.Default.OpenBundle(TableSet.DefaultBundle))
            .Get<zorTableStage>()
            .m_Stage.Where(stage => stage.m_Type == zorGameDefines.StageType.Dungeon_Episode && stage.m_Division > 0)
            .OrderBy(stage => stage.m_Index)
            .GroupBy(stage => stage.m_Division)
            .Select(act => act.ToArray()),
    ];

    /// <summary>A leader's kind, whatever its level.</summary>
    static int LeaderOf(zorTableStage.Stage stage) => stage.m_Boss_ID / 100;

    [Fact]
    public void EveryActEndsOnABossOfItsOwnWhichItsPreviewShows()
    {
        Assert.Equal(8, Acts.Length);
        var bosses = Acts.Select(act => act[^1]).ToList();
        Assert.All(bosses, boss => Assert.Equal($"Boss_{boss.m_Final_boss_texture[5..]}", boss.m_Final_boss_texture));
        Assert.Equal(Acts.Length, bosses.Select(boss => boss.m_Final_boss_texture).Distinct().Count());
        Assert.Equal(Acts.Length, bosses.Select(LeaderOf).Distinct().Count());
    }

    [Fact]
    public void TheStagesOfAnActDifferInMapAndLeader()
    {
        foreach (var act in Acts)
        {
            Assert.Equal(act.Length, act.Select(stage => stage.m_Stage_Model).Distinct().Count());
            Assert.Equal(act.Length, act.Select(LeaderOf).Distinct().Count());
        }
        var story = Acts.SelectMany(act => act).ToList();
        Assert.All(story.Zip(story.Skip(1)), pair => Assert.NotEqual(LeaderOf(pair.First), LeaderOf(pair.Second)));
    }

    /// <summary>The elites before each act's boss are the act's own: no kind and no name leads stages of two acts.</summary>
    [Fact]
    public void EachActHasEliteBossesOfItsOwn()
    {
        var monsters = TableSet.From(ContentFolder.Default.OpenBundle(TableSet.DefaultBundle)).Get<zorTableMonster>();
        var elites = Acts.SelectMany(
                (act, index) =>
                    act[..^1]
                        .Select(stage =>
                            (Act: index + 1, Kind: LeaderOf(stage), Row: monsters.GetMonsterByID(stage.m_Boss_ID)!)
                        )
            )
            .ToList();
        Assert.All(elites, elite => Assert.Equal(zorGameDefines.MonsterType.EliteMonster, elite.Row.m_Type));
        foreach (
            var sameness in (Func<(int Act, int Kind, zorTableMonster.Monster Row), object>[])
                [elite => elite.Kind, elite => elite.Row.m_NameStringID, elite => elite.Row.m_PrefabName]
        )
        {
            var shared = elites
                .GroupBy(sameness)
                .Where(group => group.Select(elite => elite.Act).Distinct().Count() > 1)
                .Select(group =>
                    $"{group.First().Row.m_PrefabName} in acts {string.Join(", ", group.Select(elite => elite.Act).Distinct())}"
                );
            Assert.Empty(shared);
        }
    }

    /// <summary>
    /// An act's elite is its own machine, not an earlier act's in other colours, larger or with a part more; the elite
    /// form of every kind, which the first act's band is and other kinds of stage meet, counts as the first act's.
    /// </summary>
    [Fact]
    public void NoActsEliteIsAnotherActsRepainted()
    {
        var monsters = TableSet.From(ContentFolder.Default.OpenBundle(TableSet.DefaultBundle)).Get<zorTableMonster>();
        var elites = Enum.GetValues<Foe>()
            .Where(foe => foe.Band == EliteBand.Elite)
            .Select(foe => (Act: 1, m_PrefabName: $"Mon_{foe.Key}"))
            .Concat(
                Acts.SelectMany(
                    (act, index) =>
                        act[..^1]
                            .Select(stage => (Act: index + 1, monsters.GetMonsterByID(stage.m_Boss_ID)!.m_PrefabName))
                )
            )
            .Distinct()
            .ToList();
        var alike = (
            from earlier in elites
            from later in elites
            where earlier.Act < later.Act
            let share = MachineLikeness.Of(earlier.m_PrefabName, later.m_PrefabName)
            where share >= MachineLikeness.OneMachine
            select (Earlier: earlier, Later: later, Share: share)
        ).ToList();

        Assert.Empty(
            alike.Select(pair =>
                $"{pair.Later.m_PrefabName} in act {pair.Later.Act} is {pair.Earlier.m_PrefabName} of act {pair.Earlier.Act} ({pair.Share:P0} of its parts)"
            )
        );
    }

    /// <summary>An act's boss is its own machine, not another act's in other colours, larger or with a part more.</summary>
    [Fact]
    public void NoActsBossIsAnotherActsMachine()
    {
        var monsters = TableSet.From(ContentFolder.Default.OpenBundle(TableSet.DefaultBundle)).Get<zorTableMonster>();
        var bosses = Acts.Select(
                (act, index) => (Act: index + 1, monsters.GetMonsterByID(act[^1].m_Boss_ID)!.m_PrefabName)
            )
            .ToList();
        Assert.Empty(
            from earlier in bosses
            from later in bosses
            where earlier.Act < later.Act
            let share = MachineLikeness.Of(earlier.m_PrefabName, later.m_PrefabName)
            where share >= MachineLikeness.OneMachine
            select $"{later.m_PrefabName} in act {later.Act} is {earlier.m_PrefabName} of act {earlier.Act} ({share:P0} of its parts)"
        );
    }

    /// <summary>
    /// A boss met in two places is one model: the act that ends on it and the raid that is fought against it would show
    /// the same machine, whatever its colours or size. A raid's boss may be an act's boss in heavier armour, the raid's
    /// harder form of that machine, so this holds the raid only to armour of its own, not to a machine of its own.
    /// </summary>
    [Fact]
    public void NoActsBossIsAnotherActsOrARaidsRepainted()
    {
        var tables = TableSet.From(ContentFolder.Default.OpenBundle(TableSet.DefaultBundle));
        var monsters = tables.Get<zorTableMonster>();
        string PrefabOf(zorTableStage.Stage stage) => monsters.GetMonsterByID(stage.m_Boss_ID)!.m_PrefabName;
        var raids = tables
            .Get<zorTableStage>()
            .m_Stage.Where(stage =>
                stage.m_Type
                    is zorGameDefines.StageType.Raid_Real
                        or >= zorGameDefines.StageType.ClanRaid_Desert
                        and <= zorGameDefines.StageType.ClanRaid_City
            )
            .Select(PrefabOf)
            .Distinct();
        var bosses = Acts.Select((act, index) => (Where: $"act {index + 1}", Prefab: PrefabOf(act[^1])))
            .Concat(raids.Select(prefab => (Where: "the raid", Prefab: prefab)))
            .ToList();
        Assert.Equal(Acts.Length + 3, bosses.Count);

        var alike = bosses
            .GroupBy(boss => ShapeOf(boss.Prefab))
            .Where(group => group.Count() > 1)
            .Select(group => string.Join(" and ", group.Select(boss => $"{boss.Prefab} in {boss.Where}")));
        Assert.Empty(alike);
    }

    /// <summary>Where every point of a model's meshes lies, measured by its extent, so that colour and size drop out.</summary>
    static string ShapeOf(string prefab)
    {
        var model = ContentFolder.Default.OpenBundle("resmonster_1.1.1").Load<Node>($"{prefab}_HD")!;
        var points = model
            .GetAllBelow<MeshRenderer>(includeInactive: true)
            .SelectMany(renderer => renderer.Mesh!.Vertices.Select(vertex => vertex.Position))
            .ToList();
        float extent = points.Max(point =>
            MathF.Max(MathF.Abs(point.X), MathF.Max(MathF.Abs(point.Y), MathF.Abs(point.Z)))
        );
        return string.Join(
            ";",
            points.Select(point => point / extent).Select(point => $"{point.X:F3} {point.Y:F3} {point.Z:F3}")
        );
    }

    [Fact]
    public void NoTwoActsShareAMap()
    {
        var maps = Acts.Select(act => act.Select(stage => stage.m_Stage_Model).ToHashSet()).ToList();
        foreach (var (index, act) in maps.Index())
        foreach (var (later, other) in maps.Index().Skip(index + 1))
            Assert.True(
                !act.Overlaps(other),
                $"acts {index + 1} and {later + 1} share {string.Join(", ", act.Intersect(other))}"
            );
    }

    /// <summary>
    /// At rest an act's leaders glow only in lamps, eyes and seams: a blade or bar that glows when it strikes is not left
    /// standing out of the machine, long and flat in its own light, where the ready screen shows it at rest.
    /// </summary>
    [Fact]
    public void NoLeaderRestsWithALongGlowingBar()
    {
        var monsters = TableSet.From(ContentFolder.Default.OpenBundle(TableSet.DefaultBundle)).Get<zorTableMonster>();
        var bars =
            from prefab in Acts.SelectMany(act => act)
                .Select(stage => monsters.GetMonsterByID(stage.m_Boss_ID)!.m_PrefabName)
                .Distinct()
            let parts = MachineLikeness.PartsOf(prefab)
            let height = parts.Max(part => part.Center.Y + part.Size.Y / 2)
                - parts.Min(part => part.Center.Y - part.Size.Y / 2)
            from part in parts
            where part.Glows
            let sides = new[] { part.Size.X, part.Size.Y, part.Size.Z }.Order().ToArray()
            where sides[2] > LongestGlow * height && sides[1] < BarWidth * sides[2]
            select $"{prefab}: a glowing bar {sides[2] / height:P0} of its height long and {sides[1] / sides[2]:P0} as wide at {part.Center}";
        Assert.True(!bars.Any(), string.Join("\n", bars));
    }

    /// <summary>Of a machine's height, the longest that a bar glowing at rest may be.</summary>
    const float LongestGlow = 0.3f;

    /// <summary>Of its length, the widest that a bar is: a ring, a wing or a sheet is wider.</summary>
    const float BarWidth = 0.15f;
}
