/*
 * Plays the raid server's side of the talk over a loopback socket and checks what the game reports
 * and sends back. Connect starts a login whose outcome lands in _outcomes; AnswerLogin must come
 * after it, since it waits for that connection and answers the authentication and then the login.
 * Tests of the running connection go on with the socket that AnswerLogin returns and call Settle
 * before they look at the game's state. The lock tests read their result from the log through
 * LocksDuring.
 */
using Dronefall.Tests;
using zo;
using static Dronefall.Client.TCPObject;
using static Dronefall.Client.zorGlobalData;
using static zo.RLoginRes.R_LOGIN_RES_RESULT;

namespace Dronefall.Client.Tests;

/// <summary>The raid login, whose caller always hears an outcome, and the room's notices.</summary>
public class RaidConnectionTests : ConnectionTest
{
    /// <summary>
    /// Each callback adds an entry, so a missing or repeated report shows in the list's length.
    /// </summary>
    readonly List<ResultConnectRaidServer> _outcomes = [];

    /// <summary>
    /// Keeps the outcome alone; the error text is checked only where a login is meant to fail.
    /// </summary>
    void Connect() => zorMainSystem.DoConnectRaidServer(Address, Port, (_, outcome, _) => _outcomes.Add(outcome));

    /// <summary>
    /// The AuthRes makes the game send its R_LOGIN_REQ, which is awaited before the result goes
    /// out, so the two answers cannot overtake their requests. Settle then makes sure that the game
    /// has handled the result before the caller looks at it. The base class disposes the returned
    /// socket.
    /// </summary>
    WireSocket AnswerLogin(RLoginRes.R_LOGIN_RES_RESULT result = R_LOGIN_SUCCESS)
    {
        var server = Accept();
        server.Send(new AuthRes());
        Await<RLoginReq>(server);
        server.Send(new RLoginRes { result = result });
        Settle(server);
        return server;
    }

    /// <summary>The error text stands in the player's popup after the caption, so it is words, never a state's name.</summary>
    [Theory]
    [InlineData("no server", Texts.RaidServerNoAnswer)]
    [InlineData("closed", Texts.RaidClosedDuringLogin)]
    [InlineData("refused", "인증실패")]
    [InlineData("duplicate", "중복접속")]
    [InlineData("no login", Texts.RaidLoginRefused)]
    public void Every_way_of_failing_reaches_the_caller_once_with_its_words(string failure, object words)
    {
        var errors = new List<string>();
        // With the listener stopped nothing accepts on the port, so the attempt fails before any
        // message is exchanged.
        if (failure == "no server")
            Listener.Stop();
        zorMainSystem.DoConnectRaidServer(
            Address,
            Port,
            (_, outcome, error) =>
            {
                _outcomes.Add(outcome);
                errors.Add(error);
            }
        );
        // csharpier-ignore
        switch (failure)
        {
            // The login breaks off at a different step each time: before the authentication is
            // answered, at its answer, or at the login's result. "no server" needs no case, as the
            // stopped listener is enough.
            case "closed": Accept().Dispose(); break;
            case "refused": Accept().Send(new AuthResFailed()); break;
            case "duplicate": Accept().Send(new AuthResFailedDup()); break;
            case "no login": AnswerLogin(R_LOGIN_NONE); break;
        }
        RunUntil(() => _outcomes.Count > 0);
        // Ten more frames give a second report time to arrive, which the comparison with a single
        // Fail would then catch.
        Frames(10);
        Assert.Equal([ResultConnectRaidServer.Fail], _outcomes);
        // An int is looked up through Str and a string is compared as it stands, which is why the
        // parameter is an object.
        Assert.Equal([words is int number ? Str(number) : (string)words], errors);
    }

    [Fact]
    public void The_logins_send_line_is_written_before_it_is_queued_the_next_ones_after()
    {
        // Holds the number of waiting requests at the moment each line is written. AUTH_REQ with 0
        // means that its line comes before its request is queued; R_LOGIN_REQ with 1 means that
        // its own request is already in the queue.
        var queuedAtTheLine = new List<(string, int)>();
        void Note(LogLevel level, string line)
        {
            if (line.Contains("AUTH_REQ") || line.Contains("R_LOGIN_REQ"))
                queuedAtTheLine.Add(
                    (line.Contains("AUTH_REQ") ? "AUTH_REQ" : "R_LOGIN_REQ", GetTCPRaid().m_Tcp.WaitingRequests)
                );
        }
        Log.Written += Note;
        try
        {
            Connect();
            AnswerLogin();
        }
        finally
        {
            Log.Written -= Note;
        }
        Assert.Equal([("AUTH_REQ", 0), ("R_LOGIN_REQ", 1)], queuedAtTheLine);
    }

    [Fact]
    public void A_lost_connection_is_reported_and_stays_down()
    {
        Connect();
        var losses = 0;
        // The raid login runs over m_TCPGame, so the loss of the raid connection is counted there.
        Owner.m_TCPGame.m_Tcp.OnDisconnect += _ => losses++;
        AnswerLogin().Dispose();
        RunUntil(() => losses > 0);

        // The send fails on the closed connection but still sets the enter type to Quick.
        Assert.False(GetTCPRaid().Send_R_JOIN_QUICK_REQ([1], null));
        Frames(10);
        // An empty listener after ten frames shows that no new connection was tried, neither for
        // the loss nor for the failed send.
        Assert.Equal((1, false, RaidServerEnterType.Quick), (losses, Listener.Pending(), ms_RaidServerEnterType));
        Assert.Equal([ResultConnectRaidServer.Success], _outcomes);
    }

    [Fact]
    public void A_full_server_is_left_for_another_and_the_caller_hears_of_that_login()
    {
        // The list names this test's own listener as the other server, so the game comes back
        // here: Accept takes the first connection and AnswerLogin the second.
        ms_ServerListRaid = [new() { ip = Address, port = $"{Port}" }];
        Connect();
        Accept().Send(new AuthResFailedMax());
        AnswerLogin();
        // The full answer is not reported as a failure; the caller hears only the success of the
        // second login.
        Assert.Equal([ResultConnectRaidServer.Success], _outcomes);
    }

    /// <summary>
    /// A join's and an acceptance's redirect leave the raid server for the one that the answer names, where the login
    /// tells the caller again; a redirect without an address leaves the connection closed.
    /// </summary>
    [Fact]
    public void A_redirect_moves_the_connection_to_the_raid_server_that_it_names()
    {
        // Stands for the other raid server. Port 0 lets the system pick a free port, which is read
        // back after the start.
        using var elsewhere = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
        elsewhere.Start();
        var elsewherePort = ((System.Net.IPEndPoint)elsewhere.LocalEndpoint).Port;
        Connect();
        var first = AnswerLogin();

        // The popup's own handler is passed as the callback, because following the redirect is
        // part of what it does with the answer.
        GetTCPRaid().Send_R_JOIN_REQ(5, new zorGUILogic_RaidPopup().OnRecvEvent_R_JOIN_REQ);
        Await<RJoinReq>(first);
        first.Send(
            new RJoinRes
            {
                result = RJoinRes.R_JOIN_RES_RESULT.R_JOIN_RES_RESULT_MOVE,
                ip = Address,
                port = elsewherePort,
            }
        );
        RunUntil(elsewhere.Pending);
        // This login is answered by hand, since Accept and AnswerLogin take connections from the
        // base class's listener only.
        using var second = new WireSocket(elsewhere.AcceptSocket());
        Await<AuthReq>(second);
        second.Send(new AuthRes());
        Await<RLoginReq>(second);
        second.Send(new RLoginRes { result = R_LOGIN_SUCCESS });
        Settle(second);
        // Connect was called once, yet its callback has run twice: for the first login and for the
        // one after the move.
        Assert.Equal([ResultConnectRaidServer.Success, ResultConnectRaidServer.Success], _outcomes);
        Assert.Equal((Address, elsewherePort), (Owner.m_LastRaidIP, Owner.m_LastRaidPort));

        GetTCPRaid()
            .Send_R_ROOM_INVITE_APPLY_REQ(
                "Host",
                new zorGUILogic_RaidInviteTopPopup().OnRecvEvent_R_ROOM_INVITE_APPLY_RES
            );
        Assert.Equal("Host", Await<RRoomInviteApplyReq>(second).nickname);
        // Neither ip nor port is set here, unlike in the join's answer above.
        second.Send(
            new RRoomInviteApplyRes
            {
                result = RRoomInviteApplyRes.R_ROOM_INVITE_APPLY_RES_RESULT.R_ROOM_INVITE_RES_MOVE,
            }
        );
        RunUntil(() => !IsAliveRaid());
        Frames(10);
        // Both listeners are still open, so an attempt to return to either server would show as
        // pending.
        Assert.False(elsewhere.Pending() || Listener.Pending());
        Assert.Equal(RaidServerEnterType.Invite, ms_RaidServerEnterType);
        Assert.Equal(2, _outcomes.Count);
    }

    [Fact]
    public void In_a_raid_a_battle_packet_leaves_as_it_loops_back_and_one_from_the_room_is_read_from_its_id()
    {
        Connect();
        var server = AnswerLogin();
        // The packet queue stands on its own node, and its OnMessageProcess notes the id of each
        // packet that it hands on.
        var queue = new Node("Queue").Add<ClientGameTCPNetwork>();
        List<ClinetProtocal.MID> applied = [];
        queue.OnMessageProcess = packet => applied.Add(packet.Msg);
        queue.m_StageType = zorGameDefines.StageType.Raid_Real;

        queue.Send(new ClinetProtocal.LSLeaveUser());
        Frames();
        // The packet goes out as eight bytes. The first four hold 13 with the low byte first, and
        // the other four are zero.
        Assert.Equal("0D00000000000000", Convert.ToHexString(Await<RPlayData>(server).data!));
        // The server has sent nothing back yet, so this entry is the sender's own copy, applied
        // locally.
        Assert.Equal([ClinetProtocal.MID.LS_LEAVEUSER], applied);

        // An id of 36, an eight-byte 9 and a four-byte 10 make 16 bytes. The 0xFF appended when it
        // is sent is one byte too many and must not keep the packet from being read.
        byte[] loading = [.. BitConverter.GetBytes(36), .. BitConverter.GetBytes(9UL), .. BitConverter.GetBytes(10)];
        server.Send(new RPlayData { data = [.. loading, 0xFF] });
        // 0x24 is 36, so this is the first half of the same four-byte id, and it must not be taken
        // for the whole.
        server.Send(new RPlayData { data = [0x24, 0] });
        server.Send(new RPlayData { data = BitConverter.GetBytes(99) });
        Settle(server);
        Frames(3);

        // The body of two bytes gives nothing, and an id outside the table a bare packet.
        Assert.Equal(
            [ClinetProtocal.MID.LS_LEAVEUSER, ClinetProtocal.MID.LB_LOADINGINFO, (ClinetProtocal.MID)99],
            applied
        );
    }

    [Fact]
    public void Notices_keep_the_room_up_to_date()
    {
        Connect();
        var server = AnswerLogin();
        List<(bool, int, int)> kicks = [];
        Owner.OnRecieveRRoomKickNoti = (_, isMe, position, countBefore) => kicks.Add((isMe, position, countBefore));
        // The order matters. The room starts with 1 and 2, the join without user_info adds nobody,
        // and 3 and 4 make it four. The kick of 3 and the leaving of 1 then leave 2 and 4. User 2
        // gets ready but ends up not ready once it is the leader, while 4 keeps its ready flag and
        // gains one drone slot.
        WireMessage[] notices =
        [
            new RRoomInfoNoti
            {
                user_idx = 1,
                user_info_list =
                {
                    new() { user_idx = 1 },
                    new() { user_idx = 2 },
                },
            },
            new RRoomJoinNoti(),
            new RRoomJoinNoti { user_info = new() { user_idx = 3 } },
            new RRoomJoinNoti { user_info = new() { user_idx = 4 } },
            new RRoomReadyNoti { user_idx = 2 },
            new RRoomReadyNoti { user_idx = 4 },
            new RRoomKickNoti { user_idx = 3 },
            new RRoomLeaveNoti { user_idx = 1 },
            new RRoomMasterChangeNoti { user_idx = 2 },
            new RRoomChangeSettingNoti
            {
                user_idx = 4,
                drone_list =
                {
                    new() { slot = 1, drone_id = 50 },
                },
            },
            new RRoomKickNoti { user_idx = Me },
        ];
        Array.ForEach(notices, server.Send);
        // One Settle is enough, since the messages of one connection arrive in the order in which
        // they were sent.
        Settle(server);

        Assert.Equal(
            [(2UL, false, 0), (4UL, true, 1)],
            ms_RaidUserInfoList.Select(member => (member.user_idx, member.ready, member.drone_slot.Count))
        );
        // User 3 stood at index 2 of the four members 1, 2, 3, 4. The kick of the player, who is
        // not in the list, gives 0 for both numbers.
        Assert.Equal([(false, 2, 4), (true, 0, 0)], kicks);
        Assert.Equal(2UL, ms_Raid_LeaderIdx);
    }

    [Theory]
    [InlineData(zorMainSystem.StartType.CI, 0)]
    [InlineData(zorMainSystem.StartType.ToolReal, 1)]
    public void Only_the_real_play_test_client_hears_one_vs_one_packets(zorMainSystem.StartType start, int heard)
    {
        Connect();
        var server = AnswerLogin();
        var packets = 0;
        GetTCPRaid().OnRecv_VS1_PLAY_DATA = _ => packets++;
        zorMainSystem.ms_StartType = start;
        try
        {
            server.Send(new VS1PlayData { data = [1] });
            // The heartbeat's answer proves that the packet before it has been handled, so a count
            // of 0 means ignored and not merely late.
            Settle(server);
        }
        finally
        {
            // The start type is static and would otherwise carry over into later tests.
            zorMainSystem.ms_StartType = zorMainSystem.StartType.CI;
        }
        Assert.Equal(heard, packets);
    }

    [Fact]
    public void A_raid_play_heartbeat_is_answered_on_the_raid_connection()
    {
        Connect();
        var server = AnswerLogin();
        server.Send(new RPlayHeartBeat());
        Assert.Equal(MID.R_PLAY_HEARTBEAT, Await<RPlayHeartBeat>(server).msgID);
        Assert.NotNull(GetTCPRaid().OnRecv_R_PLAY_HEARTBEAT_FAIL);
    }

    /// <summary>
    /// Nothing is connected here, so the send returns false. SendLocked has raised the lock by
    /// then, takes it down again and passes the false on.
    /// </summary>
    [Fact]
    public void A_request_that_cannot_leave_lifts_the_lock_that_it_raised() =>
        Assert.Equal(
            ["ShowLock.", "HideLock."],
            LocksDuring(() => Assert.False(RaidLink.SendLocked(() => GetTCPRaid().Send_R_ROOM_READY_REQ(null))))
        );

    /// <summary>
    /// An answer runs its handler under the lock and lifts it, an answer of no request runs no handler, and a lock
    /// left up for a notice that never comes falls with the connection.
    /// </summary>
    [Fact]
    public void An_answer_lifts_the_lock_after_its_handler_and_a_lost_connection_lifts_a_lock_left_up()
    {
        Connect();
        var server = AnswerLogin();
        List<RRoomReadyCancelRes.R_ROOM_READY_CANCEL_RES_RESULT> handled = [];
        var answered = LocksDuring(() =>
        {
            // Ask hands the send a reply to use as its callback, and the typed answer comes
            // through it to the handler.
            Assert.True(
                RaidLink.Ask<RRoomReadyCancelRes>(
                    reply => GetTCPRaid().Send_R_ROOM_READY_CANCEL_REQ(reply.Invoke),
                    answer => handled.Add(answer.result)
                )
            );
            Await<RRoomReadyCancelReq>(server);
            server.Send(
                new RRoomReadyCancelRes
                {
                    result = RRoomReadyCancelRes.R_ROOM_READY_CANCEL_RES_RESULT.R_ROOM_READY_CANCEL_SUCCESS,
                }
            );
            RunUntil(() => handled.Count > 0);
        });
        Assert.Equal(["ShowLock.", "HideLock."], answered);
        Assert.Equal([RRoomReadyCancelRes.R_ROOM_READY_CANCEL_RES_RESULT.R_ROOM_READY_CANCEL_SUCCESS], handled);

        var dropped = LocksDuring(() =>
        {
            // This send takes no callback, so no answer can lift the lock, and only the loss of
            // the connection below does.
            Assert.True(RaidLink.SendLocked(() => GetTCPRaid().Send_R_ROOM_OPEN_REQ()));
            Await<RRoomOpenReq>(server);
            server.Dispose();
            RunUntil(() => !IsAliveRaid());
            Frames(3);
        });
        Assert.Equal(["ShowLock.", "HideLock."], dropped);
    }

    /// <summary>
    /// Runs the action with ms_WriteLog on and returns the lock lines in the order in which they
    /// were written. The flag and the log handler are static, so both are undone even when an
    /// assertion inside the action throws.
    /// </summary>
    static List<string> LocksDuring(Action act)
    {
        List<string> locks = [];
        zorGlobalData.ms_WriteLog = true;
        Log.Written += Note;
        try
        {
            act();
        }
        finally
        {
            Log.Written -= Note;
            zorGlobalData.ms_WriteLog = false;
        }
        return locks;

        void Note(LogLevel level, string line)
        {
            // Compares the whole line, so a longer line that merely mentions a lock is not
            // counted.
            if (line is "ShowLock." or "HideLock.")
                locks.Add(line);
        }
    }
}
