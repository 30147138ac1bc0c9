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
}
