/*
 * Drives the client socket over real loopback connections, with a listener in the test playing the
 * server. Socket work finishes on its own time while the client moves on only in Frames, so
 * RunUntil alternates short sleeps and frames until a condition holds. Accept makes a connected
 * pair, and Header and ReadEnvelope write and read the peer's side of the framing. The callbacks
 * set in the constructor gather envelopes and states for the assertions.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Dronefall.Tests;
using static Dronefall.Client.ClinetProtocal;
using NetState = Dronefall.Client.TCPProtobuf.NetState;
using RequestData = Dronefall.Client.zorClientSocket.RequestData;

namespace Dronefall.Client.Tests;

/// <summary>The standalone test client's socket against a peer that writes its frames by hand.</summary>
public sealed class ClientSocketTests : WorldTest
{
    /// <summary>
    /// Port 0 lets the system pick a free port; the chosen number can be read only after Start.
    /// </summary>
    readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    readonly zorClientSocket _socket;
    readonly List<TMessage> _heard = [];
    readonly List<NetState> _states = [];

    public ClientSocketTests()
    {
        _listener.Start();
        _socket = new Node("Client").Add<zorClientSocket>();
        _socket.OnResponse = (_, envelope) => _heard.Add(envelope);
        _socket.OnNetworkState = (_, _, state) => _states.Add(state);
    }

    int Port => ((IPEndPoint)_listener.LocalEndpoint).Port;

    public override void Dispose()
    {
        // The client closes first, while its listener and the world its node lives in still exist.
        _socket.Disconnect();
        _listener.Stop();
        base.Dispose();
    }

    [Fact]
    public void SendsOneRequestAtATimeInThePlainEnvelope()
    {
        // With no connection the send is refused and not kept: the queue is still empty once
        // Accept has connected.
        Assert.False(_socket.Send(new CMVersion(), MID.CM_VERSION));
        using var peer = Accept();
        Assert.Equal(0, _socket.QueuedRequests);

        _socket.Send(new CMChatting { m_Text = "one" }, MID.CM_CHATTING);
        _socket.Send(new CMChatting { m_Text = "two" }, MID.CM_CHATTING);
        Frames();
        // The first request has left the queue and is in flight; the second waits until that send
        // completes.
        Assert.Equal(1, _socket.QueuedRequests);
        var stream = peer.GetStream();
        Assert.Equal("one", Assert.IsType<CMChatting>(ReadEnvelope(stream).ToPacket()).m_Text);
        RunUntil(() => _socket.QueuedRequests == 0);
        Assert.Equal("two", Assert.IsType<CMChatting>(ReadEnvelope(stream).ToPacket()).m_Text);

        // Asking for a connect while connected must leave the live connection in place. The
        // address given to IsConnected does not affect its answer here, not even text without a
        // port.
        _socket.DoConnect("127.0.0.1", Port);
        Frames(3);
        Assert.True(_socket.IsConnected($"127.0.0.1:{Port}"));
        Assert.True(_socket.IsConnected("10.0.0.1:1"));
        Assert.True(_socket.IsConnected("no port"));
        Assert.Equal(NetState.Connected, _socket.m_NetState);
    }

    [Fact]
    public void SkipsAnEmptyLengthAndRefusesABodyWithoutAnEnvelope_ThenReadsOn()
    {
        using var peer = Accept();
        var answer = new TMessage { msgID = MID.SM_LOGIN, data = new SMLogin().ToByteArray() }.ToByteArray();
        // A length counts its own four bytes. The first frame says 0 and is skipped, the second
        // says 6 and so carries the two bytes 1 and 2, which form no envelope, and the third is a
        // valid login answer that must still be heard.
        peer.GetStream().Write([0, 0, 0, 0, 0, 0, 0, 6, 1, 2, .. Header(answer.Length), .. answer]);
        RunUntil(() => _heard.Count == 1);
        Assert.IsType<SMLogin>(_heard[0].ToPacket());
        Assert.Contains(NetState.ReceiveError, _states);
        Assert.IsType<InvalidDataException>(_socket.getLastException());

        // The client is in an error state now; a new connect brings it back.
        Assert.False(_socket.Send(new CMVersion(), MID.CM_VERSION));
        using var again = Accept();
        Assert.True(_socket.Send(new CMVersion(), MID.CM_VERSION));
    }

    [Fact]
    public void TellsOfAServerThatClosesAndOfOneThatIsNotThere()
    {
        using (Accept()) { }
        // The close may surface as a failed read or as a disconnect, so either state is accepted.
        RunUntil(() => _socket.m_NetState is NetState.ReceiveError or NetState.Disconnected);

        // With the listener stopped, the same port now refuses the connect.
        _listener.Stop();
        _socket.DoConnect("127.0.0.1", Port);
        RunUntil(() => _socket.m_NetState == NetState.ConnectingError);
        // The last error is that of a read or a send; a peer closing and a refused connect are neither.
        Assert.Null(_socket.getLastException());
    }

    [Fact]
    public void AConnectThatCannotBeginIsAFailedConnect_AndTheNextConnectStillBegins()
    {
        // Ports end at 65535, so this connect fails on its argument before any network traffic.
        _socket.DoConnect("127.0.0.1", 70000);
        RunUntil(() => _socket.m_NetState == NetState.ConnectingError);
        using var peer = Accept();
        Assert.Equal(NetState.Connected, _socket.m_NetState);
    }

    [Fact]
    public void TwoConnectsAskedTogetherMakeOneConnection()
    {
        _socket.DoConnect("127.0.0.1", Port);
        // The second call comes while the first connect is still pending and must not open another
        // socket.
        _socket.DoConnect("127.0.0.1", Port);
        RunUntil(() => _socket.m_NetState == NetState.Connected);
        using var only = _listener.AcceptTcpClient();
        // Gives a second connection time to reach the listener's queue before Pending is read.
        Thread.Sleep(50);
        Assert.False(_listener.Pending());
    }

    [Fact]
    public void AFailedConnectIsLoggedAsCompletedAndThenAsAnError()
    {
        List<(LogLevel, string)> lines = [];
        void Note(LogLevel level, string line) => lines.Add((level, line));
        // The handler must come off again in the finally block, or it would go on collecting lines
        // from later tests.
        Log.Written += Note;
        try
        {
            _listener.Stop();
            _socket.DoConnect("127.0.0.1", Port);
            RunUntil(() => _socket.m_NetState == NetState.ConnectingError);
        }
        finally
        {
            Log.Written -= Note;
        }
        // The filter also catches "CallBackBeginConnect>>", which contains the same text, so the
        // last two matches are the completion line and then the error line.
        var connectLines = lines.Where(line => line.Item2.Contains("BeginConnect>>")).ToList();
        Assert.Equal(LogLevel.Info, connectLines[^2].Item1);
        Assert.StartsWith($"BeginConnect>> Complete addr: 127.0.0.1 port: {Port}", connectLines[^2].Item2);
        Assert.Equal(LogLevel.Error, connectLines[^1].Item1);
        Assert.StartsWith("CallBackBeginConnect>> error ", connectLines[^1].Item2);
    }

    /// <summary>
    /// A connect still under way when the next connect replaces its socket ends on a closed socket: that is told as an
    /// error, and the new connection stands.
    /// </summary>
    [Fact]
    public void AConnectThatEndsOnAReplacedSocketIsLoggedAndLeavesTheNewConnection()
    {
        // A listener whose queue is full drops the next connect's first packet, so that connect waits.
        using var full = new TcpListener(IPAddress.Loopback, 0);
        full.Start(0);
        var fullPort = ((IPEndPoint)full.LocalEndpoint).Port;
        var fillers = Enumerable.Range(0, 4).Select(_ => new TcpClient()).ToList();
        fillers.ForEach(filler => _ = filler.ConnectAsync(IPAddress.Loopback, fullPort));
        // Leaves the fillers time to take up the listener's queue before the client tries to
        // connect.
        Thread.Sleep(200);
        List<string> errors = [];
        void Note(LogLevel level, string line)
        {
            // The line may be logged from a connect callback on another thread, so writing and
            // reading the list share one lock.
            if (level == LogLevel.Error)
                lock (errors)
                    errors.Add(line);
        }
        Log.Written += Note;
        try
        {
            _socket.DoConnect("127.0.0.1", fullPort);
            RunUntil(() => _socket.m_NetState == NetState.ConnectWait);
            // Closes the socket whose connect is still waiting; Accept then connects a new one to
            // the ordinary listener.
            _socket.Disconnect();
            using var peer = Accept();
            RunUntil(() =>
            {
                lock (errors)
                    return errors.Contains("tcpclient.Client == null");
            });
            // Further frames give the old connect's late error a chance to disturb the state,
            // which must stay Connected.
            Frames(3);
            Assert.Equal(NetState.Connected, _socket.m_NetState);
        }
        finally
        {
            Log.Written -= Note;
            fillers.ForEach(filler => filler.Dispose());
        }
    }

    [Fact]
    public void ARequestThatCannotBeWrittenIsGivenUpAfterFourTries_AndTheNextStillLeaves()
    {
        List<RequestData?> givenUp = [];
        _socket.OnRequestError = (_, request, ref _) => givenUp.Add(request);
        using var peer = Accept();

        // A list with a hole is no error of reading or of arguments, yet it cannot be written either.
        _socket.Send(new SMPlayReadyNoti { m_PlayerList = [null!] }, MID.SM_PLAY_READY_NOTI);
        _socket.Send(new CMChatting { m_Text = "after" }, MID.CM_CHATTING);
        Frames();
        // By now all four tries have failed: the request is reported once, the error count is back
        // at 0 and the lock is free for the waiting chat.
        Assert.Equal(
            ((MID?)MID.SM_PLAY_READY_NOTI, 0, false),
            (Assert.Single(givenUp)?.m_MID, _socket.m_RequestErrorCount, _socket.m_RequestLock)
        );
        RunUntil(() => _socket.QueuedRequests == 0);
        Assert.Equal("after", Assert.IsType<CMChatting>(ReadEnvelope(peer.GetStream()).ToPacket()).m_Text);
    }

    [Fact]
    public void ADisconnectDuringASendFreesTheLock_SoTheNextConnectionSends()
    {
        List<RequestData?> givenUp = [];
        _socket.OnRequestError = (_, request, ref _) => givenUp.Add(request);
        using (Accept())
        {
            // The peer reads nothing, so a frame this long is still being sent when the socket closes.
            _socket.Send(new CMChatting { m_Text = new string('x', 32 << 20) }, MID.CM_CHATTING);
            // Starts the send of 32 << 20 = 33,554,432 characters; the lock stays set for as long
            // as that send is unfinished.
            Frames();
            Assert.True(_socket.m_RequestLock);
            _socket.Disconnect();
        }
        // Given up before the next connect, or a retry could begin the long frame again on the new line.
        RunUntil(() => givenUp.Count == 1);

        using var peer = Accept();
        _socket.Send(new CMChatting { m_Text = "after" }, MID.CM_CHATTING);
        RunUntil(() => _socket.QueuedRequests == 0);
        Assert.Equal("after", Assert.IsType<CMChatting>(ReadEnvelope(peer.GetStream()).ToPacket()).m_Text);
        // Only the long request was given up; the chat sent on the new connection raised no error.
        Assert.Equal(MID.CM_CHATTING, Assert.Single(givenUp)?.m_MID);
    }

    [Fact]
    public void EveryFourthFailureIsReported_WithNoRequestInFlightToo()
    {
        List<RequestData?> givenUp = [];
        _socket.OnRequestError = (_, request, ref _) => givenUp.Add(request);
        // Eight failures make two reports, at the fourth and the eighth, because the count returns
        // to 0 after each. With no request in flight the reported request is null.
        for (var failure = 0; failure < 8; failure++)
            _socket.SendError();
        Assert.Equal([null, null], givenUp);
        Assert.Equal((0, false), (_socket.m_RequestErrorCount, _socket.m_RequestLock));
    }

    /// <summary>
    /// Connects the client and returns the peer's end, which the caller must dispose. The connect
    /// can complete while the peer is still in the listener's queue, so Result may wait briefly for
    /// the accept.
    /// </summary>
    TcpClient Accept()
    {
        var accepting = _listener.AcceptTcpClientAsync();
        _socket.DoConnect("127.0.0.1", Port);
        RunUntil(() => _socket.m_NetState == NetState.Connected);
        return accepting.Result;
    }

    /// <summary>
    /// A two-byte body gives 2 + 4 = 6, sent in network order as 0, 0, 0, 6.
    /// </summary>
    static byte[] Header(int bodyLength) => BitConverter.GetBytes(IPAddress.HostToNetworkOrder(bodyLength + 4));

    /// <summary>
    /// Blocks until one whole frame has arrived, so callers first run the frames that send it.
    /// </summary>
    static TMessage ReadEnvelope(NetworkStream stream)
    {
        var header = new byte[4];
        stream.ReadExactly(header);
        var body = new byte[IPAddress.NetworkToHostOrder(BitConverter.ToInt32(header)) - 4];
        stream.ReadExactly(body);
        return ToTMessage(body, body.Length)!;
    }

    /// <summary>
    /// The condition is tested before the first frame, so one that already holds runs none. After
    /// ten seconds the test fails instead of hanging.
    /// </summary>
    static void RunUntil(Func<bool> isDone)
    {
        var start = Stopwatch.GetTimestamp();
        while (!isDone())
        {
            Assert.True(Stopwatch.GetElapsedTime(start) < TimeSpan.FromSeconds(10), "It never happened.");
            Thread.Sleep(1);
            Frames();
        }
    }
}
