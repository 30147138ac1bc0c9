using zo;
using static zo.CChannelChoiceRes.C_CHANNEL_CHOICE_FAILED_REASON;

namespace Dronefall.LocalServer.Tests;

/// <summary>Authentication, heartbeats and chat lines, over real sockets.</summary>
public class ChatServerTests : MessageServerTest
{
    [Fact]
    public void Only_a_logged_in_user_gets_in_once_and_while_there_is_room()
    {
        var stranger = Connect(Chat);
        stranger.Send(new CLoginReq());
        stranger.Ask<AuthResFailed>(new AuthReq { user_idx = 77 });

        var first = Chatter(1);
        Connect(Chat).Ask<AuthResFailedDup>(new AuthReq { user_idx = 1 });
        first.Dispose();
        _ = (Chatter(1), Chatter(2), Chatter(3));

        var late = Connect(Chat);
        late.Ask<AuthResFailedMax>(new AuthReq { user_idx = 4 });
        late.ExpectClose();
    }

    [Fact]
    public void Lines_reach_the_channel_or_the_clan_and_their_speaker()
    {
        var (speaker, neighbour, clanMate) = (Chatter(1), Chatter(2), Chatter(3, channel: 2));
        Assert.Equal(
            CHAT_CAHNNEL_CHOICE_FAILED_NONE,
            speaker.Ask<CChannelChoiceRes>(new CChannelChoiceReq { channel = 3 }).result
        );

        speaker.Ask<CChatNormalMsg>(new CChatNormalReq { msg = "hello" });
        speaker.Ask<CChatClanMsg>(new CChatClanReq { msg = "secret" });

        Assert.Equivalent(
            new
            {
                user_idx = 1UL,
                nickname = "Pilot1",
                msg = "hello",
            },
            neighbour.Expect<CChatNormalMsg>()
        );
        Assert.Equal("secret", clanMate.Expect<CChatClanMsg>().msg);
        neighbour.Ask<CMissionConnectionRefreshRes>(new CMissionConnectionRefresh());
        Assert.Equal([2UL], Accounts.Counted.ToArray());
    }

    [Fact]
    public void A_silent_client_is_probed_and_in_the_end_dropped()
    {
        var (silent, awake) = (Chatter(1), Chatter(2));
        for (var probe = 0; probe < MessageServer.MostUnansweredProbes; probe++)
        {
            Pass(TimeSpan.FromDays(1));
            silent.Expect<Heartbeat>();
            awake.Send(awake.Expect<Heartbeat>());
            awake.Ask<CMissionConnectionRefreshRes>(new CMissionConnectionRefresh());
        }

        Pass(MessageServer.HeartbeatInterval);
        silent.Expect<HeartbeatFail>();
        silent.ExpectClose();
        awake.Expect<Heartbeat>();
    }

    [Theory]
    [InlineData("7FFFFFFF")]
    [InlineData("00000006FFFF")]
    public void An_oversized_or_malformed_frame_closes_the_connection(string hex)
    {
        var client = Chatter(1);
        client.Send(Convert.FromHexString(hex));
        client.ExpectClose();
    }
}
