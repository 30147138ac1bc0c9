/*
 * Plays the story once through, in stage order from level 1 with no experience, to check how fast
 * levels come. Clears works out the run from the stage rewards and the level table, and each test
 * judges the list it returns. What a clear leaves over carries into the next, so changing one
 * stage's reward can shift the entries after it.
 */
using Dronefall.Tests;

namespace Dronefall.Content.Tests;

/// <summary>How a new hero grows by the story's first clears, read from the stage rows and the level table.</summary>
public sealed class ExperiencePaceTests : WorldTest
{
    static readonly TableSet Tables = TableSet.From(ContentFolder.Default.OpenBundle(TableSet.DefaultBundle));

    /// <summary>
    /// Static fields are set in the order they are written, so this must stay below Tables.
    /// </summary>
    static readonly zorTableStage.Stage[] Story =
    [
        .. Tables
            .Get<zorTableStage>()
            .m_Stage.Where(stage => stage.m_Type == zorGameDefines.StageType.Dungeon_Episode && stage.m_Division > 0)
            .OrderBy(stage => stage.m_Index),
    ];

    /// <summary>Each first clear in order: the share of a level that it paid, and the level and bar after it.</summary>
    static List<(int Stage, float Paid, int Level, float Bar)> Clears()
    {
        var levels = Tables.Get<zorTableCharacterExp>();
        // The next level's row holds what it takes to leave this one, so the table needs a row
        // above the last level reached.
        int Need(int level) => levels.GetCharacterExpDataByLevel(level + 1)!.m_Need_exp;
        var (level, exp) = (1, 0);
        List<(int, float, int, float)> clears = [];
        foreach (var stage in Story)
        {
            var paid = (float)stage.m_Reward_exp / Need(level);
            // One clear may pass several levels: from level 1, with needs of 100 and then 150, 260
            // points end at level 3 with 10 left.
            for (exp += stage.m_Reward_exp; exp >= Need(level); level++)
                exp -= Need(level);
            clears.Add((stage.m_Index, paid, level, (float)exp / Need(level)));
        }
        return clears;
    }

    [Fact]
    public void TheFirstClearsFillTheBarInPartsOfALevel()
    {
        var clears = Clears();
        var firstActs = clears.Take(3 * 5).ToList();
        Assert.All(
            firstActs.Skip(1),
            clear => Assert.True(clear.Paid < 0.95f, $"stage {clear.Stage} pays {clear.Paid:P0} of a level")
        );
        // Taken from the nearest whole number of levels: 0.97 and 1.04 fail, 0.5 passes.
        Assert.All(
            firstActs,
            clear =>
                Assert.True(
                    Math.Abs(clear.Paid - MathF.Round(clear.Paid)) > 0.05f,
                    $"stage {clear.Stage} pays {clear.Paid:P0} of a level"
                )
        );
        var firstTen = clears.Take(10).ToList();
        Assert.True(
            firstTen.Count(clear => clear.Bar is > 0.1f and < 0.9f) >= 7,
            string.Join(", ", firstTen.Select(clear => $"{clear.Stage}: Lv {clear.Level} {clear.Bar:P0}"))
        );
        Assert.Equal(2, firstTen[0].Level);
    }

    [Fact]
    public void LaterLevelsTakeTwoStagesAndTheStoryEndsWellAboveItsStart()
    {
        var clears = Clears();
        // Counts the level before the last, as the story may end partway through the last one.
        Assert.InRange(clears.Count(clear => clear.Level == clears[^1].Level - 1), 2, 3);
        Assert.InRange(clears[^1].Level, 20, 30);
        Assert.True(
            clears.Zip(clears.Skip(1)).All(pair => pair.Second.Level <= pair.First.Level + 1),
            "a clear after the first pays more than a level"
        );
    }
}
