/*
 * Checks stage, chapter, script and rating lookups whose answer depends on row order or on a
 * boundary value. The tables are plain objects that are not installed in a manager, so they answer
 * straight from the rows given here. Episodes builds the stage table for three of the tests, and
 * the others write out their own rows.
 */
using static Dronefall.Client.zorGameDefines;

namespace Dronefall.Client.Tests;

/// <summary>The stage lookups whose order or edges matter.</summary>
public class StageTableTests
{
    /// <summary>
    /// Makes one episode stage per given act, with m_Index counting from 1 in list order. All rows
    /// open the same content, so a lookup by that content has several matches to choose from.
    /// </summary>
    static zorTableStage Episodes(params int[] acts) =>
        new()
        {
            m_Stage =
            [
                .. acts.Select(
                    (act, at) =>
                        new zorTableStage.Stage
                        {
                            m_Index = at + 1,
                            m_Type = StageType.Dungeon_Episode,
                            m_Division = act,
                            m_Open_zone = [(int)OpenContentsType.Raid_Real],
                        }
                ),
            ],
        };

    /// <summary>
    /// The first number is the expected count and the rest are the acts. Acts 1, 2, 1 count as
    /// three because the return to 1 starts a new run, while a leading act 0 adds nothing, so 0, 1
    /// gives one.
    /// </summary>
    [Theory]
    [InlineData(3, 1, 1, 2, 2, 3)]
    [InlineData(3, 1, 2, 1)]
    [InlineData(1, 0, 1)]
    public void Acts_are_counted_by_their_runs(int expected, params int[] acts) =>
        Assert.Equal(expected, Episodes(acts).GetEndActByGrade(0, 1, acts.Length));

    [Fact]
    public void Some_lookups_take_the_first_match_and_some_the_last()
    {
        var table = Episodes(1, 1, 1);
        // All three stages open this content. The limit lookup reports the last of them, 3, the
        // open-stage lookup returns the first, and the list by type and division runs from the
        // last row back to the first.
        table.GetStageLimitByDungeon(OpenContentsType.Raid_Real, out var opener);
        Assert.Equal((3, 1), (opener, table.GetStageByOpenStage(OpenContentsType.Raid_Real)!.m_Index));
        Assert.Equal(
            [3, 2, 1],
            table.GetStageListByTypeandDivision(StageType.Dungeon_Episode, 1).Select(row => row.m_Index)
        );

        // Two rows now carry index 1, and the earlier one must win.
        table.m_Stage[1].m_Index = 1;
        Assert.Same(table.m_Stage[0], table.GetStageByIndex(1));
        Assert.Equal(8, table.GetRewardDropListByIndex(1).Count);
    }

    /// <summary>A copy that a tool reads outside the game answers from its rows as they stand, edited or not.</summary>
    [Fact]
    public void A_tool_s_copy_finds_a_stage_by_its_rows_as_edited()
    {
        var table = Episodes(1, 1, 1);
        Assert.Same(table.m_Stage[1], table.GetStageByIndex(2));
        // The lookup has already answered once for index 2. After the edit rows 0 and 1 both carry
        // it and row 0 comes first, so an answer remembered from the earlier call would fail here.
        table.m_Stage[0].m_Index = 2;
        Assert.Same(table.m_Stage[0], table.GetStageByIndex(2));
        Assert.Null(table.GetStageByIndex(1));
    }

    /// <summary>
    /// Stage 24 stays in its own chapter, while 25 ends it and so yields 26 to 50. Stage 50 also
    /// ends a chapter, but the row after it is blank, so its own range is kept. Stage 60 lies in no
    /// chapter and gives zeros.
    /// </summary>
    [Theory]
    [InlineData(24, 1, 25)]
    [InlineData(25, 26, 50)]
    [InlineData(50, 26, 50)]
    [InlineData(60, 0, 0)]
    public void The_last_stage_of_a_chapter_leads_to_the_next_open_one(int stage, int start, int end)
    {
        var table = new zorTableStageChapter
        {
            m_StageChapter =
            [
                new() { m_Start_id = 1, m_End_stage = 25 },
                new() { m_Start_id = 26, m_End_stage = 50 },
                new(),
            ],
        };
        table.GetEpisodeSeasonIDByStageIndex(stage, out var startId, out var endId);
        Assert.Equal((start, end), (startId, endId));
    }

    [Fact]
    public void Interleaved_scripts_keep_their_own_order()
    {
        var table = new zorTableStageLevel
        {
            m_LevelList =
            [
                new() { m_Stage_id = 5, m_Index = 2 },
                new() { m_Stage_id = 7 },
                new() { m_Stage_id = 5, m_Index = 1 },
            ],
        };
        // The steps of stage 5 come out in row order, 2 then 1; they are not sorted by m_Index.
        Assert.Equal([2, 1], table.GetLevelByIndex(5)!.Select(step => step.m_Index));
    }

    /// <summary>
    /// A threshold counts as reached when the kills equal it, so 10 gives B where 9 gives None.
    /// Kills far past the top step, such as 450, keep the highest rating.
    /// </summary>
    [Theory]
    [InlineData(9, IngameRankGradeType.None)]
    [InlineData(10, IngameRankGradeType.B)]
    [InlineData(29, IngameRankGradeType.A)]
    [InlineData(450, IngameRankGradeType.SS)]
    public void Kills_climb_both_rating_ladders(int kills, IngameRankGradeType expected)
    {
        IngameRankGradeType[] ratings =
        [
            IngameRankGradeType.B,
            IngameRankGradeType.A,
            IngameRankGradeType.S,
            IngameRankGradeType.SS,
        ];
        var nova = new zorTableStageRewardSupernova
        {
            m_StageRewardSupernova =
            [
                .. ratings.Select(rating => new zorTableStageRewardSupernova.StageRewardSupernova
                {
                    m_Rating = rating,
                    m_Max_count = (int)rating * 10,
                    m_Next_count = (int)rating * 10 + 10,
                }),
            ],
        };
        var training = ratings.Select(rating => new zorTableStageRewardWeekly.StageRewardWeekly
        {
            m_Rating = rating,
            m_Max_count = (int)rating * 10,
        });

        // Both ladders get the same thresholds and must agree. HighestReached returns null when no
        // step is reached, which is read as None here.
        Assert.Equal(expected, nova.GetSuperNovaRatingByStageIDAndKillMonster(0, kills));
        Assert.Equal(
            expected,
            zorTableStageRewardWeekly.HighestReached(training, kills)?.m_Rating ?? IngameRankGradeType.None
        );
    }
}
