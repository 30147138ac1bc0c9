/*
 * Feeds an accepted tutorial start straight to its handler and checks the static run state
 * afterwards. The constructor fills that state with leftovers of an earlier run, so each value
 * that the handler resets or replaces can be told from one it left alone.
 */
using static Dronefall.Client.zorGameDefines;
using static Dronefall.Client.zorGlobalData;
using static Dronefall.Protocol.HttpResponse;

namespace Dronefall.Client.Tests;

/// <summary>The accepted start of the first battle: what a previous run left behind never carries into it.</summary>
public sealed class TutorialStartTests : MirrorTest
{
    const int TutorialStage = 9999;

    public TutorialStartTests()
    {
        Connect();
        new Node("Authority").Add<zorLocalRealGameServer>();
        new Node("Registry").Add<zorGUIResManager>();
        Install(
            new zorTableStage
            {
                m_Stage =
                [
                    new()
                    {
                        m_Index = TutorialStage,
                        m_Division = 4,
                        m_Stage_grade = 2,
                    },
                ],
            }
        );
        // The only chapter runs from 1 to 10, so stage 9999 falls outside it.
        Install(new zorTableStageChapter { m_StageChapter = [new() { m_Start_id = 1, m_End_stage = 10 }] });
        // These leftovers differ from the values expected later; a equal one would hide a missing
        // reset.
        ms_SelectStageIndex = TutorialStage;
        (ms_StageStarCount, ms_ContinueGameCount, ms_PlayStageIndex) = (3, 2, 5);
        (ms_AutoReplayCount, ms_AutoReplayCancel) = (4, EpisodePlayRepeatType.Repeat);
        (ms_EpisodeStartID, ms_EpisodeEndID) = (1, 10);
        ms_PlayStageBoosterList.Add(BoosterType.Exp);
        ms_IsSendEpisodeEnd = true;
        // This drop must be gone in both cases, even when the answer brings no rewards to replace
        // it.
        ms_IngameStartDrop.Add(new() { m_ID = 77, m_Amount = 9 });
    }

    /// <summary>
    /// Without rewards the result is null, which has to give an empty drop list and not an
    /// exception.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_tutorial_run_starts_afresh_with_only_the_answer_s_rewards(bool withRewards)
    {
        var answer = new PlayEpisodeStart
        {
            result = withRewards
                ?
                [
                    new()
                    {
                        // The second reward leaves its type out, so it stays 0 and is expected as
                        // UserAssetType.None.
                        item_type = (int)UserAssetType.Gold,
                        item_id = 1,
                        amount = 40,
                    },
                    new() { item_id = 2, amount = 3 },
                ]
                : null!,
        };

        zorMainSystem.Existing!.OnResponseEvent_PlayTutorialEpisodeStart(answer);

        Assert.Equal(
            (1, 0, TutorialStage, 0, EpisodePlayRepeatType.None, false),
            (
                ms_StageStarCount,
                ms_ContinueGameCount,
                ms_PlayStageIndex,
                ms_AutoReplayCount,
                ms_AutoReplayCancel,
                ms_IsSendEpisodeEnd
            )
        );
        Assert.Empty(ms_PlayStageBoosterList);
        // Act 4 and grade 2 come from the division and grade of the stage's table row.
        Assert.Equal((4, 2), (ms_ShowEpisodeAct, ms_ShowEpisodeGrade));
        // The stage lies in no chapter, so the stage map has no range to turn to.
        Assert.Equal((0, 0), (ms_EpisodeStartID, ms_EpisodeEndID));
        Assert.Equal(
            withRewards ? [(UserAssetType.Gold, 1, 40), (UserAssetType.None, 2, 3)] : [],
            ms_IngameStartDrop.Select(drop => (drop.m_UserAssetType, drop.m_ID, drop.m_Amount))
        );
    }
}
