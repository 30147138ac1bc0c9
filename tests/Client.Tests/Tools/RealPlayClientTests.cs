/*
 * Checks what the real-play client stores in the settings and what a ready notice makes it do. The
 * identity setters save as they are called, with team and index filed under the current user ID.
 * The notice sets the stage for everyone, but only a master also registers players with the local
 * server.
 */
using Dronefall.Tests;
using static Dronefall.Client.ClinetProtocal;
using static Dronefall.Client.zorGameDefines;

namespace Dronefall.Client.Tests;

/// <summary>The real-play test client's remembered identity and its handling of the server's ready notice.</summary>
public sealed class RealPlayClientTests : WorldTest
{
    [Fact]
    public void KeepsTeamAndIndexUnderTheUserIdOfTheirChange()
    {
        var client = new zorPlayReal();
        client.SetUserID("77");
        client.SetTeam(2);
        client.SetPlayerIndex(1);
        Assert.Equal("77", App.Settings.GetText(zorPlayReal.UserIDKey));
        Assert.Equal(2, App.Settings.GetInt(zorPlayReal.TeamKey + 77));
        Assert.Equal(1, App.Settings.GetInt(zorPlayReal.PlayerIndexKey + 77));

        // Text that is no number sets the ID to 0, leaves the saved "77" alone and yields no
        // player.
        client.SetUserID("7x");
        Assert.Equal(0ul, client.m_UserID);
        Assert.Equal("77", App.Settings.GetText(zorPlayReal.UserIDKey));
        Assert.Null(client.GetPlayer());
    }

    [Fact]
    public void TheMasterRegistersTheListedPlayersOnTeamsByTheirPlace()
    {
        var authority = new Node("Authority").Add<zorLocalRealGameServer>();
        var client = new zorPlayReal { m_PlayerTeam = GameTeamType.Red };
        var notice = new SMPlayReadyNoti { m_StageID = 30002, m_PlayerList = [new(), new(), new()] };

        client.DoPlayReadyNoti(notice);

        Assert.Equal(30002, zorGlobalData.ms_PlayStageIndex);
        var players = authority.m_UserList.Select(user => (PlayerInfo)user.m_PlayerInfo).ToList();
        // Teams follow the place in the list, so the client's own Red plays no part.
        Assert.Equal(
            [GameTeamType.Blue, GameTeamType.Yellow, GameTeamType.Green],
            players.Select(p => p.m_GameTeamType)
        );
        Assert.Equal(3, players.Select(player => player.m_ClientID).Distinct().Count());
        Assert.All(authority.m_UserList, user => Assert.False(user.m_Wait));

        // Emptied so that the second notice, now without the master role, can be seen to add
        // nobody.
        authority.m_UserList.Clear();
        authority.m_Master = false;
        client.DoPlayReadyNoti(new SMPlayReadyNoti { m_StageID = 5, m_PlayerList = [new()] });
        Assert.Equal(5, zorGlobalData.ms_PlayStageIndex);
        Assert.Empty(authority.m_UserList);
    }
}
