using static Dronefall.Client.zorGameDefines;

namespace Dronefall.Client.Tests;

/// <summary>Where an episode link turns the stage map.</summary>
public sealed class QuickLinkTests : TableTest
{
    [Theory]
    [InlineData(12, 11, 15)]
    [InlineData(40, 11, 15)]
    public void AnEpisodeLinkOpensTheChapterOfItsStageOrElseOfItsAct(int stage, int start, int end)
    {
        Install(
            new zorTableStage
            {
                m_Stage =
                [
                    new()
                    {
                        m_Index = stage,
                        m_Division = 3,
                        m_Stage_grade = 2,
                    },
                ],
            }
        );
        // Chapter 3 holds the act's last stage, 15; stage 40 lies in no chapter at all.
        Install(
            new zorTableStageChapter
            {
                m_StageChapter =
                [
                    new()
                    {
                        m_Index = 1,
                        m_Start_id = 1,
                        m_End_stage = 5,
                    },
                    new()
                    {
                        m_Index = 2,
                        m_Start_id = 6,
                        m_End_stage = 10,
                    },
                    new()
                    {
                        m_Index = 3,
                        m_Start_id = 11,
                        m_End_stage = 15,
                    },
                ],
            }
        );
        zorMainSystem.ShortCutByQuickLink(new() { m_Type = QuickLinkType.Episode, m_Stage_index = stage });
        Assert.Equal(
            (3, 2, start, end),
            (
                zorGlobalData.ms_ShowEpisodeAct,
                zorGlobalData.ms_ShowEpisodeGrade,
                zorGlobalData.ms_EpisodeStartID,
                zorGlobalData.ms_EpisodeEndID
            )
        );
    }
}
