namespace Dronefall.Client.Tests;

/// <summary>How the supernova information walks a chapter's stages into acts.</summary>
public sealed class SupernovaActTests : TableTest
{
    [Theory]
    [InlineData(new[] { 1, 1, 1, 2, 2 }, new[] { 1, 2 })]
    // An act whose stages another act's stages interrupt is met twice, and so listed twice.
    [InlineData(new[] { 1, 1, 2, 1, 2 }, new[] { 1, 2, 1, 2 })]
    [InlineData(new int[0], new int[0])]
    public void A_new_act_begins_wherever_the_division_changes(int[] divisions, int[] acts)
    {
        var stages = divisions.Select(
            (division, index) => new zorTableStage.Stage { m_Index = index + 1, m_Division = division }
        );

        var runs = zorGUILogic_EpisodeSupernovaInfoPopup.ActRuns(stages).ToList();

        Assert.Equal(acts, runs.Select(run => run[0].m_Division));
        Assert.Equal(divisions.Length, runs.Sum(run => run.Count));
    }

    /// <summary>An act's first fixed reward that the reward table lacks writes its id to the log, and none is shown.</summary>
    [Fact]
    public void A_first_reward_missing_from_the_reward_table_logs_its_id()
    {
        Install(
            new zorTableStage
            {
                m_Stage =
                [
                    new()
                    {
                        m_Index = 30,
                        m_Division = 2,
                        m_Type = zorGameDefines.StageType.Super_Nova,
                    },
                ],
            }
        );
        Install(
            new zorTableStageNovaReward
            {
                m_StageNovaReward =
                [
                    new()
                    {
                        m_Group = zorGlobalData.ms_NovaGroup,
                        m_Stage_index = 30,
                        m_Betting_0 = 7001,
                    },
                ],
            }
        );
        Install(new zorTableStageReward());
        var lines = new List<string>();
        Log.Written += Note;
        try
        {
            Assert.Null(zorGUILogic_EpisodeSupernovaInfoPopup.FirstRewardOf(2));
            Assert.Null(zorGUILogic_EpisodeSupernovaInfoPopup.FirstRewardOf(3));
        }
        finally
        {
            Log.Written -= Note;
        }
        Assert.Equal(["7001"], lines);

        void Note(LogLevel level, string message)
        {
            if (level == LogLevel.Info)
                lines.Add(message);
        }
    }
}
