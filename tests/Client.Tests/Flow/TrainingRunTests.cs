using static Dronefall.Client.zorGameDefines;
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client.Tests;

/// <summary>A training run's two ends: the entry that fetches each open division's record, and the run's report.</summary>
public sealed class TrainingRunTests : MirrorTest
{
    public TrainingRunTests() => Connect();

    static zorMainSystem Main => zorMainSystem.Existing!;

    [Fact]
    public void The_entry_asks_for_each_division_in_the_server_s_order_and_files_each_record_under_the_one_asked_for()
    {
        PlanAnswers(
            Answer(members: "\"result\":[{\"division\":3},{\"division\":1},{\"division\":2}]"),
            Answer(members: "\"result\":{\"division\":9,\"count\":4}"),
            Answer(members: "\"result\":{\"division\":9,\"count\":5}"),
            Answer(members: "\"result\":{\"division\":9,\"count\":6}")
        );
        var entered = false;

        Main.EnterTraining(() => entered = true);
        Frames(20);

        Assert.Equal(
            ["/play/training/division", "/play/training/list", "/play/training/list", "/play/training/list"],
            Requests.Select(request => request.Path)
        );
        Assert.Equal([3, 1, 2], Requests.Skip(1).Select(request => (int)request.Body!["division"]!));
        Assert.Equal([(3, 4), (1, 5), (2, 6)], ms_PlayTrainingList.Select(record => (record.division, record.count)));
        Assert.True(entered);
    }

    /// <summary>
    /// A run lost by death is reported as a finished one with its kills, and the normal-kill mission hears the kills
    /// less the bosses.
    /// </summary>
    [Fact]
    public void The_end_reports_a_finished_run_and_the_kills_less_the_bosses_to_each_kind_of_kill_mission()
    {
        Install(
            new zorTableMission
            {
                m_Mission =
                [
                    .. new[] { (1, 1), (2, 3) }.Select(mission => new zorTableMission.Mission
                    {
                        m_Id = mission.Item1,
                        m_Mission_type = MissionType.Kill_Monsters,
                        m_Mission_sub_type = mission.Item2,
                        m_Mission_value = 100,
                    }),
                ],
            }
        );
        ms_MissionListDoing.AddRange([new() { id = 1 }, new() { id = 2 }]);
        (m_KillNormalMonster, m_KillBossMonster) = (30, 2);
        new Node("Registry").Add<zorGUIResManager>();
        PlanAnswers(Answer(members: "\"result\":{\"drop\":[],\"clear\":{\"gold\":0,\"exp\":0}}"), Answer(), Answer());

        World.Start(Main.ShowInGameResult_Training(InGameWinType.Lose, 10));
        Frames(30);

        var end = Requests[0];
        Assert.Equal(("/play/training/end", 1, 10), (end.Path, (int)end.Body!["is_win"]!, (int)end.Body["count"]!));
        Assert.Equal(
            [(1, 8), (2, 2)],
            Requests.Skip(1).Select(request => ((int)request.Body!["mission_id"]!, (int)request.Body["count"]!))
        );
        Assert.Equal([8, 2], ms_MissionListDoing.Select(mission => mission.value));
    }

    /// <summary>
    /// The stage's entry keeps its best rating and the division counts the run; a first clear files a record of its
    /// own, and a run without a grade counts as B. A stage the table does not know is filed nowhere, and the run's
    /// gold is booked all the same.
    /// </summary>
    [Theory]
    [InlineData(7, IngameRankGradeType.S, "5:4 7=3")]
    [InlineData(7, IngameRankGradeType.B, "5:4 7=2")]
    [InlineData(8, IngameRankGradeType.None, "5:3 7=2|5:1 8=1")]
    [InlineData(9, IngameRankGradeType.S, "5:3 7=2")]
    public void The_end_files_the_run_under_its_stage_s_division(int stage, IngameRankGradeType grade, string records)
    {
        Install(
            new zorTableStage
            {
                m_Stage = [new() { m_Index = 7, m_Division = 5 }, new() { m_Index = 8, m_Division = 5 }],
            }
        );
        ms_PlayTrainingList.Add(
            new()
            {
                division = 5,
                count = 3,
                list = [new() { stage_idx = 7, rating = 2 }],
            }
        );
        (ms_PlayStageIndex, ms_TrainingRankGrade) = (stage, grade);
        new Node("Registry").Add<zorGUIResManager>();
        PlanAnswers(Answer(members: "\"result\":{\"drop\":[],\"clear\":{\"gold\":40,\"exp\":0}}"));

        World.Start(Main.ShowInGameResult_Training(InGameWinType.Win, 0));
        Frames(20);

        Assert.Equal(
            records,
            string.Join(
                '|',
                ms_PlayTrainingList.Select(record =>
                    $"{record.division}:{record.count} "
                    + string.Join(' ', record.list.Select(entry => $"{entry.stage_idx}={entry.rating}"))
                )
            )
        );
        Assert.Equal(40, ms_CharacterList[0].gold);
    }

    /// <summary>An answer without its result shows an empty result, not the drops of the run before.</summary>
    [Fact]
    public void An_end_without_its_result_leaves_no_earlier_drops_to_show()
    {
        ms_IngameResultDrop.Add(new() { m_UserAssetType = UserAssetType.Gold, m_Amount = 70 });
        new Node("Registry").Add<zorGUIResManager>();
        PlanAnswers(Answer());

        World.Start(Main.ShowInGameResult_Training(InGameWinType.Win, 0));
        Frames(20);

        Assert.Equal("/play/training/end", Requests[0].Path);
        Assert.Empty(ms_IngameResultDrop);
    }
}
