using static Dronefall.Protocol.HttpResponse;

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
        Assert.Empty(zorGUILogic_LobbyMenuPopup.RankedEntries(new HonorRankCharacter()));
    }
}
