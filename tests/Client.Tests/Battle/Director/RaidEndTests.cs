/*
 * Runs the main system's real raid result step to its end and reads the request it leaves in a
 * global list: one record for each user of the local server, matched to the damage board by client
 * id.
 */
using static Dronefall.Client.zorGameDefines;
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client.Tests;

/// <summary>The leader's end request, built from the raid's damage board.</summary>
public sealed class RaidEndTests : DirectorTest
{
    [Fact]
    public void A_participant_who_never_fought_is_ended_with_no_damage_and_no_share()
    {
        var main = new Node("Main").Add<zorMainSystem>();
        main.Enabled = false;
        var fighter = AddPlayer();
        Director.m_RaidContribution.Begin([fighter]);
        Director.m_RaidContribution.AddDamage(fighter.m_ClientID, 40);
        Authority.m_UserList.Add(
            new()
            {
                m_UserIDX = 5,
                m_PlayerInfo = new() { m_ClientID = fighter.m_ClientID },
            }
        );
        Authority.m_UserList.Add(
            new()
            {
                m_UserIDX = 6,
                m_PlayerInfo = new() { m_ClientID = 999 },
            }
        );

        Finish(main.ShowInGameResult_RealRaid(InGameWinType.Win));

        // The fighter's 40 is all the damage dealt, so the share is 100 percent. Client 999 was
        // never on the board and must still get a record, with zeros.
        Assert.Equal(
            [(5UL, 40, 100), (6UL, 0, 0)],
            ms_Raid_PlayEndReq.Select(record => (record.user_idx, record.damage, record.rate))
        );
    }
}
