namespace Dronefall.LocalServer.Tests;

/// <summary>What the missions of the story mode count, played through the requests that the client sends.</summary>
public class StoryMissionTests() : ServerTest()
{
    const int FirstStage = 1;

    /// <summary>The client counts the first battle's end as an episode's, so the server's books count it too.</summary>
    [Fact]
    public void The_first_battle_and_the_first_stage_each_count_for_every_story_mission()
    {
        var account = Backend.SeedBeginner(guidesDone: false);
        var client = LogIn(account);
        var tutorial = Backend.Read(account, call => call.Table<zorTableStage>().m_Tutorial_StageID);

        Win(client, tutorial);
        Assert.NotEmpty(StoryMissions(account));
        Assert.All(
            StoryMissions(account),
            mission => Assert.Equal((1, mission.Goal == 1), (mission.Counted.Value, mission.Counted.Done))
        );

        Win(client, FirstStage);
        Assert.All(
            StoryMissions(account),
            mission =>
                Assert.Equal(
                    (Math.Min(2, mission.Goal), mission.Goal <= 2),
                    (mission.Counted.Value, mission.Counted.Done)
                )
        );
    }

    static void Win(TestClient client, int stage)
    {
        client.Do(new HttpRequest.PlayEpisodeStart(stage, [], (int)PCType.Ghost, betting: 0));
        client.Do(new HttpRequest.PlayEpisodeEnd(star: 3, is_win: 1));
    }

    /// <summary>The missions to win story stages that the hero has taken up: how far each has come.</summary>
    List<(int Goal, (int Value, bool Done) Counted)> StoryMissions(SeededAccount account) =>
        Backend.Read(
            account,
            call =>
            {
                return call.Table<zorTableMission>()
                    .m_Mission.Where(mission =>
                        mission.m_Mission_type == MissionType.Stage_Clear
                        && mission.m_Mission_sub_type == (int)StageType.Dungeon_Episode
                    )
                    .Select(mission => (mission, book: call.MissionsOf(call.Current, mission)))
                    .Where(row => row.book.Holds(row.mission.m_Id))
                    .Select(row =>
                        (
                            row.mission.m_Mission_value,
                            row.book.Unrewarded.Contains(row.mission.m_Id)
                                ? (row.mission.m_Mission_value, true)
                                : (row.book.Progress(row.mission.m_Id)?.value ?? -1, false)
                        )
                    )
                    .ToList();
            }
        );
}
