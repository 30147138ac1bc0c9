using Dronefall.Tests;
using zo;
using static Dronefall.Client.TCPObject;
using static Dronefall.Client.zorGlobalData;
using static zo.RLoginRes.R_LOGIN_RES_RESULT;

namespace Dronefall.Client.Tests;

/// <summary>The raid login, whose caller always hears an outcome, and the room's notices.</summary>
public class RaidConnectionTests : ConnectionTest
{
    readonly List<ResultConnectRaidServer> _outcomes = [];

    void Connect() => zorMainSystem.DoConnectRaidServer(Address, Port, (_, outcome, _) => _outcomes.Add(outcome));

    WireSocket AnswerLogin(RLoginRes.R_LOGIN_RES_RESULT result = R_LOGIN_SUCCESS)
    {
        var server = Accept();
        server.Send(new AuthRes());
        Await<RLoginReq>(server);
        server.Send(new RLoginRes { result = result });
        Settle(server);
        return server;
    }

    [Theory]
    [InlineData("no server")]
    [InlineData("closed")]
    [InlineData("refused")]
    [InlineData("duplicate")]
    [InlineData("no login")]
    public void Every_way_of_failing_reaches_the_caller_once(string failure)
    {
        if (failure == "no server")
            Listener.Stop();
        Connect();
        // csharpier-ignore
        switch (failure)
        {
            case "closed": Accept().Dispose(); break;
            case "refused": Accept().Send(new AuthResFailed()); break;
            case "duplicate": Accept().Send(new AuthResFailedDup()); break;
            case "no login": AnswerLogin(R_LOGIN_NONE); break;
        }
        RunUntil(() => _outcomes.Count > 0);
        Frames(10);
        Assert.Equal([ResultConnectRaidServer.Fail], _outcomes);
    }

    [Fact]
    public void A_lost_connection_is_reported_and_stays_down()
    {
        Connect();
        var losses = 0;
        Owner.m_TCPGame.m_Tcp.OnDisconnect += _ => losses++;
        AnswerLogin().Dispose();
        RunUntil(() => losses > 0);

        Assert.False(GetTCPRaid().Send_R_JOIN_QUICK_REQ([1], null));
        Frames(10);
        Assert.Equal((1, false, RaidServerEnterType.Quick), (losses, Listener.Pending(), ms_RaidServerEnterType));
        Assert.Equal([ResultConnectRaidServer.Success], _outcomes);
    }
}
