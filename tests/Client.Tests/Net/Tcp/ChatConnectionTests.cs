/*
 * Drives the client's chat connection against a listener owned by the test, and checks framing,
 * connecting, login, retries and the logged chat lines. Most tests call Connect, which makes the
 * client dial the listener and returns the server's end. The test then plays the server by sending
 * messages, and uses helpers such as Settle, Frames and RunUntil to let the client work before it
 * looks at the outcome. Much of that outcome is static state or arrives through hooks on the
 * transport, so tests that replace a shared handler or rest hook put it back in a finally block.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Net.Sockets;
using Dronefall.Tests;
using zo;
using static Dronefall.Client.TCPProtobuf;
using static zo.CChannelChoiceRes.C_CHANNEL_CHOICE_FAILED_REASON;

namespace Dronefall.Client.Tests;

/// <summary>The transport and the chat login.</summary>
public class ChatConnectionTests : ConnectionTest
{
    TCPNetwork Chat => Owner.m_TCPChatting;

    /// <summary>
    /// The client has to dial first, since before that there is no connection to accept. The
    /// returned socket is the server's end, through which a test sends and awaits messages.
    /// </summary>
    WireSocket Connect()
    {
        Owner.DoConnectChattingServer(Address, Port);
        return Accept();
    }

    [Fact]
    public void Split_and_glued_frames_are_dispatched_in_order_one_a_frame()
    {
        var server = Connect();
        List<(string? Text, int Frame)> heard = [];
        // The frame number is stored with each text, so that the end of the test can tell when a
        // message was dispatched as well as in what order.
        Chat.OnRecv_C_CHAT_NORMAL_NOTICE = notice => heard.Add((notice.msg, Clock.Frame));
        string[] texts = [.. Enumerable.Range(0, 50).Select(number => $"{number}")];
        byte[] bytes = [.. texts.SelectMany(text => WireSocket.Frame(new CChatNormalNotice { msg = text }))];

        // The fifty frames are joined into one run of bytes and cut after 2 and after 7 bytes. The
        // stream thus begins in small bits, and the long rest brings many frames at once.
        foreach (var piece in new[] { bytes[..2], bytes[2..7], bytes[7..] })
        {
            server.Send(piece);
            // The pause gives each piece time to arrive by itself. Sent back to back, the pieces
            // could be merged by TCP and the split would go untested.
            Thread.Sleep(5);
        }
        Settle(server);

        Assert.Equal(texts, heard.Select(line => line.Text));
        // No two messages may share a frame number, so however many have arrived, at most one is
        // dispatched in a frame.
        Assert.Distinct(heard.Select(line => line.Frame));
    }

    [Fact]
    public void A_message_that_does_not_decode_is_dropped_and_the_next_heartbeat_answered()
    {
        var server = Connect();
        // The envelope announces a login answer, but its content is a channel request, so the
        // failure comes from decoding the content and not from cutting the frame.
        server.Send(
            new zo_serializer().EncodeFrame(
                new CChannelChoiceReq { msgID = MID.C_LOGIN_RES, channel = 9 },
                MID.C_LOGIN_RES
            )
        );
        Settle(server);
        Assert.Contains(nameof(InvalidDataException), Assert.Single(TakeProblems()));
    }

    [Fact]
    public void An_oversized_frame_is_a_receive_error_and_the_chat_connects_anew()
    {
        // No body follows these four bytes, so the frame has to be refused on its announced size,
        // without waiting for the rest.
        Connect().Send(Convert.FromHexString("7FFFFFFF"));
        // A second connection is taken from the listener, which shows that the client dialled
        // again by itself. The error of the first one can still be read after that.
        Accept();
        Assert.IsType<InvalidDataException>(Chat.m_Tcp.getLastException());
    }

    [Fact]
    public void The_login_takes_a_channel_and_a_refused_change_keeps_the_channel_asked_for()
    {
        // The login goes in fixed steps, and the test answers each in turn: the authentication
        // answer brings the login request, and the login answer brings the request for channel 1.
        // The channel is entered once that request is granted.
        var server = Connect();
        server.Send(new AuthRes());
        Await<CLoginReq>(server);
        server.Send(new CLoginRes { result = CLoginRes.C_LOGIN_RES_RESULT.CAHT_LOGIN_SUCCESS, channel_limit = 2 });
        Assert.Equal(1, Await<CChannelChoiceReq>(server).channel);
        List<int> entered = [];
        Owner.OnRecieveChannelChange = (_, channel) => entered.Add(channel);
        server.Send(new CChannelChoiceRes { result = CHAT_CAHNNEL_CHOICE_SUCCESS });
        Settle(server);

        // Stands for a change to channel 2 that the player has just asked for. The refusal below
        // must neither report a channel as entered nor set this value back to 1.
        TCPObject.ms_Channel = 2;
        server.Send(new CChannelChoiceRes { result = CHAT_CAHNNEL_CHOICE_FAILED_NONE });
        Settle(server);

        Assert.Equal([1], entered);
        Assert.Equal(2, TCPObject.ms_Channel);
    }

    [Fact]
    public void With_the_server_stopped_the_chat_tries_three_times_and_rests()
    {
        var server = Connect();
        var attempts = 0;
        Chat.m_Tcp.OnNetworkState += (_, _, state) => attempts += state == NetState.ConnectWait ? 1 : 0;
        // The listener stops before the socket is closed, so the reconnects that the loss sets off
        // find nobody to accept them.
        Listener.Stop();
        server.Dispose();

        RunUntil(() => attempts == 3 && Chat.m_Tcp.m_NetState == NetState.ConnectingError);
        // Some real time and sixty frames pass after the third attempt, to give a fourth the
        // chance to show up. The exact count below then proves that none was made.
        Thread.Sleep(50);
        Frames(60);
        Assert.Equal((3, NetState.ConnectingError), (attempts, Chat.m_Tcp.m_NetState));
    }

    [Fact]
    public void A_refused_connect_keeps_no_error_of_its_own()
    {
        Listener.Stop();
        Owner.DoConnectChattingServer(Address, Port);
        RunUntil(() => Chat.m_Tcp.m_NetState == NetState.ConnectingError);
        // Unlike an oversized frame, which leaves an exception to read, a refused connect shows in
        // the state alone.
        Assert.Null(Chat.m_Tcp.getLastException());
    }

    [Fact]
    public void A_pause_drops_the_chat_quietly_and_the_resume_connects_it_once()
    {
        var server = Connect();
        World.ReportPause(true);
        server.ExpectClose();
        World.ReportPause(false);
        // Takes the connection made by the resume. The check for a pending one below then shows
        // that no second connect was queued beside it.
        Settle(Accept());
        Assert.Null(Chat.m_Tcp.getLastException());
        Assert.False(Listener.Pending());
    }

    [Fact]
    public void A_disconnect_abandons_a_pending_connect()
    {
        Owner.DoConnectChattingServer(Address, Port);
        Chat.DisConnect();
        // The wait lets the abandoned connect finish in the background, and the frames let a late
        // result be handled. Neither may move the state away from Disconnected.
        Thread.Sleep(50);
        Frames(10);
        Assert.Equal(NetState.Disconnected, Chat.m_Tcp.m_NetState);
    }

    /// <summary>
    /// A connect closed before it ended is only logged: a connect error after the disconnect would set off the
    /// automatic reconnect. The address answers nothing, so the connect is still pending when it is closed.
    /// </summary>
    [Fact]
    public void A_connect_that_ends_on_a_closed_socket_is_logged_and_changes_no_state()
    {
        // A concurrent queue, since lines can be logged from another thread while the test
        // searches it.
        ConcurrentQueue<string> lines = [];
        void Note(LogLevel _, string line) => lines.Enqueue(line);
        Log.Written += Note;
        try
        {
            Chat.m_Tcp.m_UsedThread = false;
            Chat.m_Tcp.DoConnect("10.255.255.1", Port);
            Chat.DisConnect();
            // This line shows that the end of the connect was handled on the closed socket.
            // Checking the state any earlier could pass just because nothing had happened yet.
            RunUntil(() => lines.Contains("tcpclient.Client == null"));
            Frames(10);
        }
        finally
        {
            Log.Written -= Note;
        }
        Assert.Equal(NetState.Disconnected, Chat.m_Tcp.m_NetState);
        Assert.DoesNotContain(lines, line => line.StartsWith("BeginConnect>> Complete"));
    }

    /// <summary>A message class that the schema does not list.</summary>
    sealed class Unlisted : WireMessage;

    /// <summary>
    /// The login request here carries no msgID, unlike the requests sent in the tests below, and
    /// Unlisted has no place in the schema, so the two fail to encode for different reasons.
    /// </summary>
    public static TheoryData<WireMessage> Unencodable => [new CLoginReq(), new Unlisted()];

    /// <summary>An undeclared id, and a class outside the schema: either is given up alone, and the lock is let go.</summary>
    [Theory]
    [MemberData(nameof(Unencodable))]
    public void A_request_that_cannot_be_encoded_is_given_up_without_blocking_the_next(WireMessage request)
    {
        var server = Connect();
        List<MID> givenUp = [];
        // The handler leaves the ref flag untouched and notes the id. That id is the one passed to
        // Send beside the message, so it is known even when the message itself has none.
        Chat.m_Tcp.OnRequestError = (TCPProtobuf _, RequestData request, ref bool _) => givenUp.Add(request.m_MID);
        Chat.m_Tcp.Send(request, MID.C_LOGIN_REQ);
        Settle(server);
        Assert.Equal([MID.C_LOGIN_REQ], givenUp);
        Assert.False(Chat.m_Tcp.m_RequestLock);
    }

    /// <summary>
    /// A retry sends again the request that failed, not the one handed over last: in one flush, the request that cannot
    /// be encoded is tried four times and given up alone, and those on either side of it go out once each, in order.
    /// </summary>
    [Fact]
    public void A_retry_sends_the_request_that_failed_and_gives_up_that_one()
    {
        var server = Connect();
        List<MID> givenUp = [];
        Chat.m_Tcp.OnRequestError = (TCPProtobuf _, RequestData request, ref bool _) => givenUp.Add(request.m_MID);
        List<string> warnings = [];
        void Note(LogLevel level, string line)
        {
            // Warnings are kept under a lock, as a retry may log from another thread than the
            // test's.
            if (level == LogLevel.Warning)
                lock (warnings)
                    warnings.Add(line);
        }
        zorGlobalData.ms_WriteLog = true;
        Log.Written += Note;
        try
        {
            // The three requests are handed over with no frame run in between, so they wait
            // together and the bad one stands between two good ones.
            Chat.m_Tcp.Send(
                new CChannelChoiceReq { msgID = MID.C_CHANNEL_CHOICE_REQ, channel = 1 },
                MID.C_CHANNEL_CHOICE_REQ
            );
            Chat.m_Tcp.Send(new Unlisted(), MID.C_CHAT_NORMAL_REQ);
            Chat.m_Tcp.Send(
                new CChannelChoiceReq { msgID = MID.C_CHANNEL_CHOICE_REQ, channel = 2 },
                MID.C_CHANNEL_CHOICE_REQ
            );
            Assert.Equal(1, Await<CChannelChoiceReq>(server).channel);
            Assert.Equal(2, Await<CChannelChoiceReq>(server).channel);
            Settle(server);
        }
        finally
        {
            Log.Written -= Note;
            zorGlobalData.ms_WriteLog = false;
        }
        Assert.Equal([MID.C_CHAT_NORMAL_REQ], givenUp);
        // The text says "Send attempt n". The first try gives no such warning, so three warnings
        // mean four tries in total.
        Assert.Equal(
            ["1 번째 Send 시도", "2 번째 Send 시도", "3 번째 Send 시도"],
            warnings.Where(line => line.EndsWith("Send 시도"))
        );
    }

    /// <summary>
    /// A send that fails after the next request was handed to the socket is retried as itself: the request that failed
    /// goes out again, not the one handed over last.
    /// </summary>
    [Fact]
    public void A_send_that_fails_late_retries_its_own_request()
    {
        var server = Connect();
        var late = new TaskCompletionSource();
        var firstTries = 0;
        // The task returned here is what the client takes as the outcome of the send. For the
        // first try of channel 1 the bytes really go out, but the client is given a task that is
        // still pending. Handing over channel 2 makes that task fail, so the failure of 1 arrives
        // when 2 is already the latest request.
        Chat.m_Tcp.SendBegun = (request, sending) =>
        {
            var channel = ((CChannelChoiceReq)request.m_Data).channel;
            // The count goes up for channel 1 alone. Its first try gets the pending task, and the
            // second passes this test by and returns the real one, so the retry can succeed.
            if (channel == 1 && ++firstTries == 1)
                return late.Task;
            if (channel == 2)
                late.TrySetException(new SocketException((int)SocketError.ConnectionReset));
            return sending;
        };
        foreach (var channel in (int[])[1, 2])
            Chat.m_Tcp.Send(
                new CChannelChoiceReq { msgID = MID.C_CHANNEL_CHOICE_REQ, channel = channel },
                MID.C_CHANNEL_CHOICE_REQ
            );
        // The server sees 1, then 2, then 1 again. Had the retry taken the latest request, the
        // third would be a 2.
        Assert.Equal([1, 2, 1], Enumerable.Range(0, 3).Select(_ => Await<CChannelChoiceReq>(server).channel));
        Assert.Equal(2, firstTries);
    }

    /// <summary>
    /// An empty address, and a port out of range: the transport's connect cannot begin at all. (The chat's own connect
    /// passes over an empty address before it reaches the transport.)
    /// </summary>
    [Theory]
    [InlineData("", 9100)]
    [InlineData(Address, 70000)]
    public void A_connect_that_cannot_begin_is_told_as_a_failed_start_and_rests_its_thread(string address, int port)
    {
        ConcurrentQueue<string> lines = [];
        ConcurrentQueue<int> rests = [];
        void Note(LogLevel _, string line) => lines.Enqueue(line);
        var rest = ThreadRest.Rest;
        // The replacement notes the length of each rest and returns at once, so the test does not
        // really wait. The former delegate is put back in the finally block.
        ThreadRest.Rest = rests.Enqueue;
        Log.Written += Note;
        try
        {
            Chat.m_Tcp.DoConnect(address, port);
            RunUntil(() => Chat.m_Tcp.m_NetState == NetState.ConnectingError);
        }
        finally
        {
            Log.Written -= Note;
            ThreadRest.Rest = rest;
        }
        // The two kinds of error line tell where a connect failed. Here it must be the start
        // itself, with the port named, and not the callback of a connect that had begun.
        Assert.Contains(lines, line => line.StartsWith("BeginConnect>> error ") && line.EndsWith($" port: {port}"));
        Assert.DoesNotContain(lines, line => line.StartsWith("CallBackBeginConnect>> error "));
        Assert.Contains(100, rests);
        Assert.Null(Chat.m_Tcp.getLastException());
    }

    /// <summary>
    /// A connect commanded while the connect thread rests after a failed start finds that thread alive and starts none
    /// of its own: the thread takes it before it ends, or the command would be lost and nothing would connect again.
    /// </summary>
    [Fact]
    public void A_connect_commanded_while_the_connect_thread_rests_is_begun_by_that_thread()
    {
        var commanded = 0;
        // Runs in place of the rest, on the thread that would be resting, so the new connect is
        // commanded exactly while that thread is alive and idle. The exchange lets this happen
        // once: a later rest of 100 finds 1 and does nothing.
        ThreadRest.Rest = milliseconds =>
        {
            if (milliseconds == 100 && Interlocked.Exchange(ref commanded, 1) == 0)
                Chat.m_Tcp.DoConnect(Address, Port);
        };
        try
        {
            // The empty address makes the start fail, which is what brings the thread to its rest.
            Chat.m_Tcp.DoConnect("", Port);
            var start = Stopwatch.GetTimestamp();
            // The test runs no frames while it waits, for two seconds at most, so the connect has
            // to come from the thread alone.
            while (!Listener.Pending() && Stopwatch.GetElapsedTime(start) < TimeSpan.FromSeconds(2))
                Thread.Sleep(1);
        }
        finally
        {
            ThreadRest.Reset();
        }
        Assert.Equal(1, commanded);
        Assert.True(Listener.Pending());
    }

    [Fact]
    public void A_refused_login_is_told_in_a_local_line()
    {
        var server = Connect();
        server.Send(new AuthResFailed());
        Settle(server);

        var line = zorGlobalData.ms_Chat_AllTextList[^1];
        // The expected line is put together from the same text table that the client uses, so the
        // test does not depend on the language in force.
        var told = $"[{zorGlobalData.Str(Texts.Notice)}] {zorGlobalData.Str(Texts.ChatAuthFailed)}";
        Assert.Equal((zorGameDefines.ChattingTextType.Local, told), (line.m_ChattingTextType, line.m_Message));
    }

    /// <summary>
    /// A language chosen later leaves every logged line as it came, the connection's own as much as a player's line
    /// and the server's notice: a line is worded once, in the language of the moment it is written.
    /// </summary>
    [Fact]
    public void A_language_chosen_later_leaves_the_logged_lines_as_they_came()
    {
        // Supplies the three texts that the connection's own lines use, in both languages, so that
        // a line worded anew after the change would differ visibly.
        new Node("Language").Add(
            new zorLanguage
            {
                m_Language =
                [
                    new()
                    {
                        m_Index = Texts.Notice,
                        m_English = "Notice",
                        m_Korea = "알림",
                    },
                    new()
                    {
                        m_Index = Texts.ChatConnected,
                        m_English = "Connected to chat.",
                        m_Korea = "채팅에 연결되었습니다.",
                    },
                    new()
                    {
                        m_Index = Texts.ChatChannelJoined,
                        m_English = "Joined channel {0}.",
                        m_Korea = "{0} 채널에 입장했습니다.",
                    },
                ],
            }
        );
        // Lines left by earlier work are removed, because the whole list is compared below.
        zorGlobalData.ms_Chat_AllTextList.Clear();
        var server = Connect();
        server.Send(new AuthRes());
        Await<CLoginReq>(server);
        server.Send(new CLoginRes { result = CLoginRes.C_LOGIN_RES_RESULT.CAHT_LOGIN_SUCCESS, channel_limit = 2 });
        Await<CChannelChoiceReq>(server);
        server.Send(new CChannelChoiceRes { result = CHAT_CAHNNEL_CHOICE_SUCCESS });
        server.Send(new CChatNormalNotice { msg = "Maintenance at noon" });
        server.Send(new CChatNormalMsg { nickname = "Pip", msg = "hello" });
        Settle(server);
        // Reads the list afresh at each call, while the array kept in english stays as it was
        // before the language changed.
        string[] Shown() => [.. zorGlobalData.ms_Chat_AllTextList.Select(line => line.m_Message)];
        var english = Shown();
        // The connection's own two lines carry the notice prefix, and the joined line has its {0}
        // filled with channel 1. The server's notice comes without a prefix, and the player's line
        // starts with the nickname.
        Assert.Equal(
            ["[Notice] Connected to chat.", "[Notice] Joined channel 1.", "Maintenance at noon", "Pip : hello"],
            english
        );

        try
        {
            zorGUILogic_Language.Apply(zorGameDefines.LanguageType.Korea);
            Assert.Equal(english, Shown());
        }
        finally
        {
            // The language is shared by the whole client, so it is set back even when the check
            // fails. The last check then shows that changing back leaves the lines alone too.
            zorGUILogic_Language.Apply(zorGameDefines.LanguageType.English);
        }
        Assert.Equal(english, Shown());
    }

    [Fact]
    public void Server_full_answers_are_retried_three_times_in_a_row()
    {
        // The retry picks its server from this list, so it has to name the test's listener.
        zorGlobalData.ms_ServerListChat = [new() { ip = Address, port = $"{Port}" }];
        var server = Connect();
        List<int> left = [];
        // One answer more than there are retries: the counter goes 2, 1, 0, and the fourth answer
        // finds it at 0 and leaves it there.
        for (var answer = 0; answer < 4; answer++)
        {
            server.Send(new AuthResFailedMax());
            Settle(server);
            left.Add(Owner.m_SendChatCount);
        }
        // A successful authentication gives all three retries back, so the limit applies to
        // refusals in a row and not to their total.
        server.Send(new AuthRes());
        Await<CLoginReq>(server);
        left.Add(Owner.m_SendChatCount);

        // With no server listed nothing is connected, so the answer uses up no retry.
        zorGlobalData.ms_ServerListChat = [];
        server.Send(new AuthResFailedMax());
        Settle(server);
        left.Add(Owner.m_SendChatCount);
        Assert.Equal([2, 1, 0, 0, 3, 3], left);
    }

    /// <summary>
    /// Both calls return false, the one that is answered included, so the return value does not
    /// tell whether an answer will come. The answer reaches OnResponse while the frames run.
    /// </summary>
    [Fact]
    public void The_loop_back_hook_answers_only_a_one_vs_one_end_and_as_a_victory()
    {
        List<TMessage> heard = [];
        Chat.m_Tcp.OnResponse = (_, envelope) => heard.Add(envelope!);
        Assert.False(Chat.m_Tcp.TEST(new VS1PlayReadyReq(), MID.VS1_PLAY_READY_REQ));
        Assert.False(Chat.m_Tcp.TEST(new VS1PlayEndReq(), MID.VS1_PLAY_END_REQ));
        Frames(3);

        // Two requests went in and a single envelope came out. Its id and content below show that
        // it belongs to the end request, with the player as the winner.
        var envelope = Assert.Single(heard);
        var notice = new zo_serializer().Decode<VS1PlayEndNoti>(envelope.data!);
        Assert.Equal(
            (MID.VS1_PLAY_END_NOTI, Me, 12315161UL, VS1PlayEndNoti.VS1_PLAY_END_NOTI_STATE.VS1_PLAY_END_NOTI_STATE_END),
            (envelope.msgID, notice.winner_idx, notice.loser_idx, notice.state)
        );
    }
}
