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
