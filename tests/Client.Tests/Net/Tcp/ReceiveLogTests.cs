/*
 * Feeds single envelopes straight into the raid connection's MessageProcess, with no socket
 * involved, and checks the line that reaches the log. Lines pairs each message with the text
 * expected after the common prefix, or with null where nothing may be written. Both tests go
 * through Received, which builds an owner, passes the envelope in and returns the matching lines.
 */
using Dronefall.Tests;
using zo;

namespace Dronefall.Client.Tests;

/// <summary>The line that the developer's log writes for each message the raid connection receives.</summary>
public sealed class ReceiveLogTests : WorldTest
{
    static readonly zo_serializer Serializer = new();

    // csharpier-ignore
    public static TheoryData<WireMessage, string?> Lines =>
        new()
        {
            { new RPlayData { msgID = MID.R_PLAY_DATA, data = [1, 2, 3] }, "R_PLAY_DATA</color> \t data: (battle packets)" },
            { new RJoinRes { msgID = MID.R_JOIN_RES, result = RJoinRes.R_JOIN_RES_RESULT.R_JOIN_RES_RESULT_MOVE, ip = "a", port = 5 },
                "R_JOIN_RES</color> \t R_JOIN_RES_RESULT: R_JOIN_RES_RESULT_MOVE\t ip: a\t port: 5" },
            { new RRoomInfoNoti { msgID = MID.R_ROOM_INFO_NOTI, stage_id = 4 }, "R_ROOM_INFO_NOTI</color> \t stage_id: 4\t UserInfoList : " },
            { new AuthRes { msgID = MID.AUTH_RES }, "AUTH_RES TCPGame</color> 인증 성공" },
            // The record's own id is written, whatever the envelope said.
            { new RLoginRes { msgID = MID.C_LOGIN_RES, result = RLoginRes.R_LOGIN_RES_RESULT.R_LOGIN_SUCCESS },
                "C_LOGIN_RES</color> \t result: R_LOGIN_SUCCESS" },
            { new RPlayHeartBeat { msgID = MID.R_PLAY_HEARTBEAT }, null },
        };

    [Theory]
    [MemberData(nameof(Lines))]
    public void Each_message_is_logged_with_its_own_text_and_the_heartbeats_not_at_all(
        WireMessage message,
        string? line
    )
    {
        // The envelope's id is taken from the record's type and not from its msgID field. That is
        // how the RLoginRes row gets one id outside and C_LOGIN_RES inside.
        var envelope = new TMessage { msgID = WireSchema.IdOf(message.GetType()), data = Serializer.Encode(message) };
        Assert.Equal(line is null ? [] : ["\t\t <color=#00ff00ff>recv TCP " + line], Received(envelope));
    }

    [Fact]
    public void An_id_outside_the_table_is_logged_as_unknown_without_its_body_being_read()
    {
        var envelope = new TMessage { msgID = MID.MESSAGE_SYSTEM_ERROR, data = [0xFF] };
        Assert.Equal(
            ["\t\t <color=#00ff00ff>recv TCP NONE</color> 알수 없는 패킷 : MESSAGE_SYSTEM_ERROR"],
            Received(envelope)
        );
    }

    /// <summary>
    /// Collects everything that is logged while the message is processed and then keeps the lines
    /// with "recv TCP", so other output of the handling does not disturb the comparison. An empty
    /// list means that the message was not logged.
    /// </summary>
    static List<string> Received(TMessage envelope)
    {
        var raid = TCPObject.NewTemplate().Copy().Get<TCPObject>()!.m_TCPGame;
        raid.DoInit();
        List<string> lines = [];
        void Note(LogLevel level, string text) => lines.Add(text);
        Log.Written += Note;
        try
        {
            raid.MessageProcess(raid.m_Tcp, envelope);
        }
        finally
        {
            Log.Written -= Note;
        }
        return [.. lines.Where(text => text.Contains("recv TCP"))];
    }
}
