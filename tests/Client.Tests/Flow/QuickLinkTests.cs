/*
 * Checks where quick links lead and when a mode counts as open. The tests fill the static game
 * data and small stage tables, call zorMainSystem directly and read the result from its return
 * value, from the zorGlobalData fields or from the log.
 */
using static Dronefall.Client.zorGameDefines;

namespace Dronefall.Client.Tests;

/// <summary>Where an episode link turns the stage map, and which stage opens a mode for a link or a lobby button.</summary>
public sealed class QuickLinkTests : TableTest
{
    /// <summary>
    /// Stage 12 lies within 11 to 15 and finds its chapter directly. Stage 40 lies in none and
    /// falls back to the chapter of the act, so both cases expect the same range.
    /// </summary>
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
        // The link carries only the stage's index; act 3 and grade 2 have to come from the row of
        // that stage.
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

    /// <summary>
    /// Stages 1 and 3 both open the mode. With only stage 1 played the link works and the button
    /// still waits for stage 3. With only stage 3 played it is the other way round, because the
    /// link asks for stage 1 itself and not for any later one.
    /// </summary>
    [Theory]
    [InlineData(1, false, true)]
    [InlineData(3, true, false)]
    public void A_lobby_button_waits_for_the_last_opening_stage_and_a_link_for_the_first(
        int played,
        bool lobbyOpens,
        bool linkOpens
    )
    {
        Install(
            new zorTableStage
            {
                m_Stage =
                [
                    new()
                    {
                        m_Index = 1,
                        m_Division = 1,
                        m_Stage_id = 1,
                        m_Open_zone = [(int)OpenContentsType.Navy],
                    },
                    new() { m_Index = 2 },
                    new()
                    {
                        m_Index = 3,
                        m_Division = 2,
                        m_Stage_id = 4,
                        m_Open_zone = [(int)OpenContentsType.Navy],
                    },
                ],
            }
        );
        // The list holds a single stage, so having played stage 3 does not imply stage 1 here.
        zorGlobalData.ms_PlayEpisodeList = [new() { episode_idx = played }];

        Assert.Equal(
            (lobbyOpens, linkOpens),
            (zorMainSystem.RequireOpen(OpenContentsType.Navy), zorMainSystem.RequireFirstOpen(OpenContentsType.Navy))
        );
    }

    /// <summary>A go-to button puts the lock up; a link to the screen already up must still lift it.</summary>
    [Fact]
    public void A_link_to_the_screen_that_is_up_lifts_the_lock()
    {
        // The state is set directly to the link's target, so following the link calls for no
        // change of screen, and the lock cannot be lifted by one.
        new Node("Main").Add<zorMainSystem>().m_GameState = GameState.Inventory;
        List<string> said = [];
        void Note(LogLevel level, string line)
        {
            if (line is "ShowLock." or "HideLock.")
                said.Add(line);
        }
        // The lock is observed through its lines in the debug log, so the log must be on before
        // ShowLock is called.
        zorGlobalData.ms_WriteLog = true;
        Log.Written += Note;
        try
        {
            zorMainSystem.ShowLock();
            zorMainSystem.ShortCutByQuickLink(new() { m_Type = QuickLinkType.Inventory });
        }
        finally
        {
            // The handler and the flag are static and would otherwise carry over into later tests.
            Log.Written -= Note;
            zorGlobalData.ms_WriteLog = false;
        }
        // The list is compared whole, so a lock lifted twice, or not at all, fails as well.
        Assert.Equal(["ShowLock.", "HideLock."], said);
        Assert.Equal(GameState.Inventory, zorMainSystem.CurrentState);
    }
}
