using Dronefall.Protocol;
using static Dronefall.Protocol.HttpResponse;
using Ranking = Dronefall.Client.zorGUILogic_TotalRank;

namespace Dronefall.Client.Tests;

/// <summary>The rows that the account menu takes into the ranking hall.</summary>
public sealed class LobbyRankingTests
{
    [Fact]
    public void The_rows_go_by_rank_and_an_answer_without_its_list_gives_none()
    {
        var ranking = new HonorRankCharacter
        {
            result =
            [
                new() { rank = 2, user_idx = 20 },
                new() { rank = 1, user_idx = 10 },
                new() { rank = 3, user_idx = 30 },
            ],
        };

        Assert.Equal(
            [10UL, 20UL, 30UL],
            zorGUILogic_LobbyMenuPopup.RankedEntries(ranking).Select(entry => entry.m_UserIdx)
        );
        var withoutList = HttpJson.Read<HonorRankCharacter>("""{"result_code":0}""")!;
        Assert.Empty(zorGUILogic_LobbyMenuPopup.RankedEntries(withoutList));
    }

    [Fact]
    public void The_halls_answers_without_their_result_leave_no_standing_and_a_bare_look()
    {
        Assert.Null(Ranking.StandingOf(new HonorLikeMe()));
        var standing = Ranking.StandingOf(
            new HonorLikeMe
            {
                result = new() { drone = [new() { drone_id = 7, rank = 9 }, new() { drone_id = 3, rank = 2 }] },
            }
        );
        Assert.Equal([3, 7], standing!.drone.Select(drone => drone.drone_id));

        var leader = new Ranking.UserItemData { m_CostumeID = 5 };
        leader.SetLook(new HonorFirstCharacter.Result { equip_list = [new() { slot_id = 2, item_id = 41 }] });
        Assert.Equal([0, 41, 0, 0, 0], leader.m_EquipIDList);
        leader.SetLook(new HonorFirstClan().result);
        Assert.Equal([0, 0, 0, 0, 0], leader.m_EquipIDList);
        Assert.Equal(0, leader.m_CostumeID);
    }
}
