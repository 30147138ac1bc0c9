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
}
