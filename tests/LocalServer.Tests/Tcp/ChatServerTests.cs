/*
 * Runs the chat server against real client sockets and checks who gets in, who hears which line,
 * and when a connection is closed. Time moves only when a test calls Pass, so heartbeats and chat
 * rates are stepped through rather than waited for. Tests often end with a refresh request, whose
 * answer shows that the connection still works. Those on limits also read the host's log, by limit
 * and client address.
 */
using System.Net;
using Dronefall.Protocol;
using zo;
using static zo.CChannelChoiceRes.C_CHANNEL_CHOICE_FAILED_REASON;

namespace Dronefall.LocalServer.Tests;

/// <summary>Authentication, heartbeats and chat lines, over real sockets.</summary>
public class ChatServerTests : MessageServerTest
{
    [Fact]
    public void Only_a_user_who_proves_the_session_gets_in_and_replaces_an_earlier_connection()
    {
        var first = Chatter(1);
        // In turn: a user who does not exist, user 1 with two wrong tokens, and user 2 with the
        // token that belongs to user 1.
        foreach (
            var impostor in new[]
            {
                LoginOf(77),
                LoginOf(1, token: 5),
                LoginOf(1, token: 0),
                LoginOf(2, token: MadeUpAccounts.TokenOf(1)),
            }
        )
        {
            var socket = Connect(Chat);
            socket.Ask<AuthResFailed>(impostor);
            socket.ExpectClose();
        }
        // The refused logins in user 1's name must not have cost the real user 1 the connection.
        first.Ask<CMissionConnectionRefreshRes>(new CMissionConnectionRefresh());

        // A valid login for the same user does displace the first connection, which is told why
        // before it is closed.
        var second = Chatter(1);
        first.Expect<AuthResFailedDup>();
        first.ExpectClose();
        second.Ask<CMissionConnectionRefreshRes>(new CMissionConnectionRefresh());
    }

    [Fact]
    public void Every_connection_counts_against_the_room_and_a_stranger_must_log_in_soon()
    {
        using var log = new HostLog();
        _ = (Chatter(1), Chatter(2));
        // Takes the last place without logging in, so that the next connection is turned away
        // before it has sent anything.
        var silent = Connect(Chat);
        var late = Connect(Chat);
        late.Expect<AuthResFailedMax>();
        late.ExpectClose();
        Assert.Equal(Chat.Capacity, Chat.ConnectionCount);
        Assert.Single(log.Of(Limit.FullRoom, "127.0.0.1"));

        Pass(MessageServer.HeartbeatInterval);
        silent.Expect<Heartbeat>();
        // One unanswered heartbeat is enough to drop a connection that has not logged in.
        Pass(MessageServer.HeartbeatInterval);
        silent.Expect<HeartbeatFail>();
        silent.ExpectClose();
        // Gets in only because the silent connection gave up its place.
        _ = Chatter(3);
    }

    [Fact]
    public void Lines_reach_the_channel_or_the_clan_and_their_speaker()
    {
        // The clan mate sits in channel 2, away from the speaker, so the clan line must reach it
        // by clan and not by channel.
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
        // The neighbour expects this answer next, not the clan line.
        neighbour.Ask<CMissionConnectionRefreshRes>(new CMissionConnectionRefresh());
        Assert.Equal([2UL], Accounts.Counted.ToArray());
    }

    /// <summary>
    /// A speaker floods thousands of lines of four thousand characters and then speaks once a second for eight seconds,
    /// while a listener on another address reads nothing: it then hears every line that was relayed, a few at once and
    /// one a second, each as long as the chat window's input takes, and the speaker's clan lines share its rate.
    /// </summary>
    [Fact]
    public void A_flood_is_heard_at_the_speakers_rate_and_a_listener_who_stalls_catches_up()
    {
        // At 4096 characters and more a line, the flood comes to over 23 million characters.
        const int Flood = 5778;
        using var log = new HostLog();
        // The listener's own address keeps its log entries apart from the speaker's.
        var (speaker, listener) = (Chatter(1), Chatter(3, from: IPAddress.Parse("127.0.0.2")));
        var limits = new ServerLimits();
        // The number in front keeps lines distinguishable after the server has cut them to
        // LongestLine.
        string Long(int line) => $"{line} {new string('x', 4096)}";
        for (int line = 0; line < Flood; line++)
            speaker.Send(new CChatNormalReq { msg = Long(line) });
        speaker.Send(new CChatClanReq { msg = "clan" });
        var heard = Enumerable.Range(0, limits.ChatBurst).Select(_ => speaker.Expect<CChatNormalMsg>().msg).ToList();
        // Must come before the clock moves: its answer follows the burst directly, so the rest of
        // the flood and the clan line were dropped, and none is left to use up the allowance of
        // the seconds to come.
        speaker.Ask<CMissionConnectionRefreshRes>(new CMissionConnectionRefresh());
        for (int second = 0; second < 8; second++)
        {
            Pass(limits.ChatLineSpacing);
            heard.Add(speaker.Ask<CChatNormalMsg>(new CChatNormalReq { msg = $"second {second}" }).msg);
        }

        Assert.Equal(
            [
                .. Enumerable.Range(0, limits.ChatBurst).Select(line => Long(line)[..ChatServer.LongestLine]),
                .. Enumerable.Range(0, 8).Select(second => $"second {second}"),
            ],
            heard
        );
        // The listener's first read since it connected; it has to find the same lines in the same
        // order.
        Assert.Equal(heard, heard.Select(_ => listener.Expect<CChatNormalMsg>().msg));
        listener.Ask<CMissionConnectionRefreshRes>(new CMissionConnectionRefresh());
        // Thousands of dropped lines make one log entry.
        Assert.Single(log.Of(Limit.ChatRate, "127.0.0.1"));
    }

    /// <summary>
    /// A listener that reads nothing while the chat sends it far more than its backlog is closed and the host told,
    /// rather than cut off unawares, while a listener who reads hears every notice.
    /// </summary>
    [Fact]
    public void A_listener_who_falls_a_backlog_behind_is_closed_and_the_others_hear_on()
    {
        // Forty notices of 500,000 characters are 20 million characters for a listener that reads
        // none of them.
        const int Notices = 40;
        using var log = new HostLog();
        var (reader, stalled) = (Chatter(1), Chatter(2, from: IPAddress.Parse("127.0.0.2")));
        var notice = new CChatNormalMsg { msg = new string('x', 500_000) };
        for (int sent = 0; sent < Notices; sent++)
        {
            Chat.Broadcast(notice);
            // Reading each notice before the next is sent keeps this listener from falling behind.
            Assert.Equal(notice.msg, reader.Expect<CChatNormalMsg>().msg);
        }

        // Declared outside the lambda so that the failure message can tell how many notices
        // arrived. If all forty arrive there is no exception, and the assertion fails.
        int received = 0;
        var error = Record.Exception(() =>
        {
            for (; received < Notices; received++)
                stalled.Expect<CChatNormalMsg>();
        });
        Assert.True(error is IOException, $"{received} of {Notices} notices arrived, then {error}");
        Assert.Single(log.Of(Limit.Backlog, "127.0.0.2"));
        reader.Ask<CMissionConnectionRefreshRes>(new CMissionConnectionRefresh());
    }

    [Fact]
    public void A_silent_client_is_probed_and_in_the_end_dropped()
    {
        var (silent, awake) = (Chatter(1), Chatter(2));
        for (var probe = 0; probe < MessageServer.MostUnansweredProbes; probe++)
        {
            // Even a whole day brings one probe, not one for each interval that passed.
            Pass(TimeSpan.FromDays(1));
            silent.Expect<Heartbeat>();
            // Sending the heartbeat back is what counts as an answer.
            awake.Send(awake.Expect<Heartbeat>());
            awake.Ask<CMissionConnectionRefreshRes>(new CMissionConnectionRefresh());
        }

        Pass(MessageServer.HeartbeatInterval);
        silent.Expect<HeartbeatFail>();
        silent.ExpectClose();
        awake.Expect<Heartbeat>();
    }

    /// <summary>
    /// The first four bytes of a frame are its length, highest byte first and counting themselves.
    /// The first case announces 2^31-1 bytes; the second is complete at 6 bytes, but its two bytes
    /// of content are no message.
    /// </summary>
    [Theory]
    [InlineData("7FFFFFFF")]
    [InlineData("00000006FFFF")]
    public void An_oversized_or_malformed_frame_closes_the_connection(string hex)
    {
        var client = Chatter(1);
        client.Send(Convert.FromHexString(hex));
        client.ExpectClose();
    }

    /// <summary>A small frame whose message announces a text far longer than itself, as 2^31-1 and 2^30 bytes.</summary>
    [Theory]
    [InlineData(int.MaxValue)]
    [InlineData(1 << 30)]
    public void A_frame_that_announces_more_than_it_holds_closes_at_once_and_only_its_own_connection(int announced)
    {
        var (hostile, bystander) = (Chatter(1), Chatter(2));
        hostile.Send(AnnouncingFrame(MID.C_CHAT_NORMAL_REQ, announced));
        hostile.ExpectClose(within: TimeSpan.FromSeconds(1));
        bystander.Ask<CChatNormalMsg>(new CChatNormalReq { msg = "still here" });
    }

    [Fact]
    public void A_stranger_may_not_send_more_than_a_login()
    {
        var stranger = Connect(Chat);
        // The header says 0x200, which is 512 and just what is sent, so the server is not left
        // waiting for the rest of the frame.
        stranger.Send([0, 0, 2, 0, .. new byte[508]]);
        stranger.ExpectClose(within: TimeSpan.FromSeconds(1));
    }

    /// <summary>
    /// Builds a frame whose outer lengths are true and whose inner text length is the announced
    /// one, so that the fault shows only when the message itself is read. Zeros fill it up to 43
    /// bytes: with a one-byte id, 4 of header, 4 of envelope head, 8 of message head and 27 zeros.
    /// </summary>
    static byte[] AnnouncingFrame(MID id, int announced)
    {
        const int FrameSize = 43;
        // Seven bits a byte, lowest first, with the top bit set while more follow: 300 becomes AC
        // 02.
        byte[] Varint(ulong value) => value < 0x80 ? [(byte)value] : [(byte)(value | 0x80), .. Varint(value >> 7)];
        byte[] head = [0x08, .. Varint((ulong)id), 0x12, .. Varint((ulong)announced)];
        // The 2 is the second tag and a length of one byte, which holds only while the message is
        // shorter than 128 bytes.
        int envelopeHead = 1 + Varint((ulong)id).Length + 2;
        var message = head.Concat(new byte[FrameSize - TCPUtils.PACKET_HEADER_SIZE - envelopeHead - head.Length])
            .ToArray();
        byte[] envelope = [0x08, .. Varint((ulong)id), 0x12, (byte)message.Length, .. message];
        byte[] frame = [0, 0, 0, FrameSize, .. envelope];
        Assert.Equal(FrameSize, frame.Length);
        return frame;
    }
}
