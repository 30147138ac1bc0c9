using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Dronefall.Protocol;
using Dronefall.Tests;
using zo;
using static Dronefall.Client.ClinetProtocal;
using GameState = Dronefall.Client.zorServerMain.GameState;
using MID = zo.MID;

namespace Dronefall.Client.Tests;

/// <summary>The test server of a developer scene, with clients that speak its frames over real sockets.</summary>
public sealed class RealPlayServerTests : WorldTest
{
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    readonly zorServerSocket _socket;
    readonly zorServerConnections _table;
    readonly zorServerMain _main;
    readonly List<Peer> _peers = [];

    public RealPlayServerTests()
    {
        var scene = new Node("Server");
        _socket = scene.Add<zorServerSocket>();
        _table = scene.Add<zorServerConnections>();
        scene.Add<zorServerNetwork>();
        _main = scene.Add<zorServerMain>();
        Frames();
        _socket.StartServer(0);
    }

    public override void Dispose()
    {
        _peers.ForEach(peer => peer.Dispose());
        base.Dispose();
    }

    [Fact]
    public void PlaysATestGameFromLoginToResult()
    {
        var first = Connect();
        var second = Connect();
        var blank = Connect();

        first.Send(new CMVersion { m_Version = PROTOCAL_VERSION });
        Assert.Equal(0, first.Await<SMVersion>().m_ResultCode);
        first.Send(
            new CMLogin
            {
                m_UserID = 11,
                m_PlayerInfo = new() { m_NickName = "Eleven" },
            }
        );
        first.Await<SMLogin>();
        // The third logs in with no character: it hears the game but is no player of it.
        blank.Send(new CMLogin { m_UserID = 12, m_PlayerInfo = null });
        blank.Await<SMLogin>();

        // The second never logs in: it chats as user 0 and plays with a default description.
        second.Send(new CMChatting { m_Text = "안녕" });
        foreach (var peer in _peers)
            Assert.Equal((0ul, "안녕"), peer.Await<SBChatting>() is var line ? (line.m_UserID, line.m_Text) : default);

        second.Send(new CMToolGO { m_StageID = 1203 });
        var ready = _peers.Select(peer => peer.Await<SMPlayReadyNoti>()).ToList();
        Assert.Equal([true, false, false], ready.Select(notice => notice.m_Master));
        Assert.All(ready, notice => Assert.Equal(1203, notice.m_StageID));
        Assert.All(
            ready,
            notice => Assert.Equal(["Eleven", ""], notice.m_PlayerList.Select(player => player.m_NickName))
        );
        Assert.Same(_table.m_ConnectionList[0], _main.m_Master);
        _peers.ForEach(peer => peer.Await<SMPlayStartNoti>());
        Assert.Equal(GameState.Playing, _main.m_GameState);

        // Past the ready task's own late request for Playing, which would otherwise follow the result.
        Seconds(1.2f);
        // A second request while playing is not taken.
        first.Send(new CMToolGO { m_StageID = 1 });
        first.Send(new CMGameFinish());
        _peers.ForEach(peer => peer.Await<SMGameResult>());
        RunUntil(() => _main.m_GameState == GameState.Ready);
        Assert.Null(_main.m_Master);
        Assert.Empty(_main.m_PlayerList);
        Assert.Equal(1203, _main.m_StageID);
    }

    [Fact]
    public void CutsFramesThatTheStreamSplitsOrJoins()
    {
        var peer = Connect();
        var version = peer.Frame(new CMVersion { m_Version = 2 });
        var login = peer.Frame(new CMLogin { m_UserID = 5 });
        // The standalone test client's plain envelope is no envelope of the game's either, and gets no answer.
        var plain = new CMVersion { m_Version = 2 };
        peer.SendRaw(
            TCPUtils.Frame(new ClinetProtocal.TMessage { msgID = plain.Msg, data = plain.ToByteArray() }.ToByteArray())
        );
        peer.SendRaw([.. version[..3]]);
        Thread.Sleep(20);
        // A body that is no envelope at all is dropped, and the client is still heard.
        peer.SendRaw([.. version[3..], 0, 0, 0, 7, 9, 9, 9, .. login, 0, 0, 0, 4]);
        peer.Await<SMVersion>();
        peer.Await<SMLogin>();
        Assert.Same(_table.m_ConnectionList[0], _table.GetDataByUserID(5));
    }

    [Fact]
    public void ForgetsClientsThatLeaveAndEmptiesTheTableOnStop()
    {
        var leaving = Connect();
        var staying = Connect();
        staying.Send(new CMToolGO { m_StageID = 7 });
        _peers.ForEach(peer => peer.Await<SMPlayReadyNoti>());
        staying.Await<SMPlayStartNoti>();
        RunUntil(() => _main.m_GameState == GameState.Playing);

        leaving.Dispose();
        RunUntil(() => _socket.GetConnectionCount() == 1);
        staying.Dispose();
        RunUntil(() => _main.m_GameState == GameState.Ready);

        var late = Connect();
        _socket.StopServer();
        Assert.Equal(0, _socket.GetConnectionCount());
        Assert.True(late.IsClosed());

        _socket.StartServer(0);
        Connect();
        Assert.Equal(0ul, _table.m_ConnectionList.Single().m_UserID);
        Assert.True(_table.GetAllWaiting());
    }

    /// <summary>
    /// Clients that leave as soon as they arrive leave no entry behind: each is entered before its receive begins, so
    /// the receive that hears it close always finds its entry to delete.
    /// </summary>
    [Fact]
    public void ClientsThatLeaveAtOnceLeaveNoEntry()
    {
        for (var client = 0; client < 30; client++)
        {
            using var leaving = new Socket(SocketType.Stream, ProtocolType.Tcp);
            leaving.Connect(IPAddress.Loopback, _socket.ListeningPort);
            leaving.Close();
        }
        RunUntil(() => _socket.GetConnectionCount() == 0);
    }

    /// <summary>
    /// A client whose receive hears it leave before its accept goes on leaves no entry behind. The hook holds the first
    /// accept until that receive has ended, as a client that leaves at once may bring about: were the entry made only
    /// after the receive began, the receive would find nothing to delete and the closed client's entry would stay in
    /// the table for good. The accepts run one after another, so the second client's entry shows the first one's done.
    /// The accept waits for the receive without holding a thread, which the receive might otherwise wait for on a busy
    /// machine. A client of some other test that finds this port counts for nothing: its entry stays open, and should it
    /// come first, the hold ends well before the wait for the second client does.
    /// </summary>
    [Fact]
    public void AClientWhoseReceiveEndsBeforeItsAcceptGoesOnLeavesNoEntry()
    {
        var held = 0;
        _socket.ReceiveBegun = receiving =>
            Interlocked.Exchange(ref held, 1) == 0
                ? Task.WhenAny(receiving, Task.Delay(Patience / 2))
                : Task.CompletedTask;
        using (var leaving = new Socket(SocketType.Stream, ProtocolType.Tcp))
        {
            leaving.Connect(IPAddress.Loopback, _socket.ListeningPort);
            leaving.Shutdown(SocketShutdown.Both);
        }
        using var next = new Socket(SocketType.Stream, ProtocolType.Tcp);
        next.Connect(IPAddress.Loopback, _socket.ListeningPort);
        var nextPort = ((IPEndPoint)next.LocalEndPoint!).Port;
        RunUntil(() => _table.Snapshot().Exists(entry => RemotePortOf(entry.m_Socket!) == nextPort));
        // A receive deletes its entry before it closes the socket, so an entry seen closed but gone from the table by
        // then was only caught between the two by a receive that the hold had given up on.
        Assert.DoesNotContain(
            _table.Snapshot(),
            entry => entry.m_Socket!.SafeHandle.IsClosed && _table.Snapshot().Contains(entry)
        );
    }

    /// <summary>The port of the client at the other end; none once the server has closed its socket.</summary>
    static int? RemotePortOf(Socket socket)
    {
        try
        {
            return socket.SafeHandle.IsClosed ? null : ((IPEndPoint)socket.RemoteEndPoint!).Port;
        }
        catch (Exception error) when (error is ObjectDisposedException or SocketException)
        {
            return null;
        }
    }

    [Fact]
    public void TheLaterOfTwoLoginsWithOneIdIsFoundByIt()
    {
        var first = Connect();
        var second = Connect();
        first.Send(new CMLogin { m_UserID = 3 });
        first.Await<SMLogin>();
        second.Send(new CMLogin { m_UserID = 3 });
        second.Await<SMLogin>();
        Assert.Same(_table.m_ConnectionList[1], _table.GetDataByUserID(3));
        first.Send(new CMChatting { m_Text = "both" });
        Assert.All(_peers, peer => Assert.Equal(3ul, peer.Await<SBChatting>().m_UserID));

        // The earlier client's leaving takes its own entry, not the later one's, out of the id map.
        var later = _table.m_ConnectionList[1];
        first.Dispose();
        RunUntil(() => _socket.GetConnectionCount() == 1);
        Assert.Same(later, _table.GetDataByUserID(3));
    }

    [Fact]
    public void TheGamesRaidConnectionCarriesTheTestClientsPackets()
    {
        zorMainSystem.ms_StartType = zorMainSystem.StartType.ToolReal;
        try
        {
            var owner = TCPObject.NewTemplate().Copy().Get<TCPObject>()!;
            var network = new Node("Battle").Add<ClientGameTCPNetwork>();
            List<PacketBase> heard = [];
            network.OnMessageProcess = heard.Add;
            owner.m_TCPGame.DoConnect("127.0.0.1", _socket.ListeningPort);
            RunUntil(() => owner.m_TCPGame.IsUp && _socket.GetConnectionCount() == 1);

            network.Send_ToolVersion();
            RunUntil(() => heard.OfType<SMVersion>().Any());
            network.Send_ToolLogin(21, new PlayerInfo { m_NickName = "Tester" });
            RunUntil(() => heard.OfType<SMLogin>().Any());
            network.Send_ToolChatting("hello");
            RunUntil(() => heard.OfType<SBChatting>().Any());
            Assert.Equal(
                (21ul, "hello"),
                heard.OfType<SBChatting>().Single() is var line ? (line.m_UserID, line.m_Text) : default
            );
            Assert.Equal("Tester", _table.GetDataByUserID(21)!.m_PlayerInfo!.m_NickName);
            owner.m_TCPGame.DisConnect();
        }
        finally
        {
            zorMainSystem.ms_StartType = zorMainSystem.StartType.CI;
        }
    }

    /// <summary>
    /// A simulated clock runs frames freely whenever nothing is under way, so a frame on its way between the server and
    /// the game's client in the same process must keep the link busy in both directions, from its send until it is
    /// queued for the other side's frame.
    /// </summary>
    [Fact]
    public void AFrameOnItsWayKeepsTheLinkOfAClientInThisProcessBusy()
    {
        var (peer, port) = (Connect(), _socket.ListeningPort);
        var link = LoopbackLink.Between(peer.LocalPort, port)!;

        // The game's client counts each frame it sends and each body it has handed on.
        link.Sent();
        peer.Send(new CMVersion { m_Version = PROTOCAL_VERSION });
        RunUntil(() => peer.HasUnread);
        Assert.True(link.IsBusy, "The answer waits unread, and the link is idle.");
        peer.Await<SMVersion>();
        link.Handled();
        Assert.False(link.IsBusy, "The server has the request and the client its answer, and the link is busy.");

        // A request that is answered by nothing holds the link only until the server has it.
        link.Sent();
        peer.Send(new CMGameFinish());
        RunUntil(() => !link.IsBusy);

        // A closed server shares no link with a client that comes later.
        _socket.StopServer();
        Assert.Null(LoopbackLink.Between(peer.LocalPort + 1, port));
    }

    Peer Connect()
    {
        int before = _socket.GetConnectionCount();
        var peer = new Peer(_socket.ListeningPort);
        _peers.Add(peer);
        RunUntil(() => _socket.GetConnectionCount() > before);
        return peer;
    }

    static void RunUntil(Func<bool> isDone)
    {
        var start = Stopwatch.GetTimestamp();
        while (!isDone())
        {
            Assert.True(Stopwatch.GetElapsedTime(start) < Patience, "It never happened.");
            Thread.Sleep(1);
            Frames();
        }
    }

    /// <summary>A client of the test server, written from the frame alone.</summary>
    sealed class Peer : IDisposable
    {
        readonly zo_serializer _serializer = new();
        readonly TcpClient _client = new();
        Task<byte[]>? _reading;

        public Peer(int port) => _client.Connect("127.0.0.1", port);

        public int LocalPort => ((IPEndPoint)_client.Client.LocalEndPoint!).Port;

        public bool HasUnread => _client.Available > 0;

        public byte[] Frame(PacketBase packet) =>
            _serializer.EncodeFrame(
                new VS1PlayData { msgID = MID.VS1_PLAY_DATA, data = packet.ToByteArray() },
                MID.VS1_PLAY_DATA
            );

        public void Send(PacketBase packet) => SendRaw(Frame(packet));

        public void SendRaw(byte[] bytes) => _client.GetStream().Write(bytes);

        /// <summary>The next packet, which must be of the kind.</summary>
        public T Await<T>()
            where T : PacketBase
        {
            _reading ??= TCPUtils.ReadFrameBody(_client.GetStream());
            RunUntil(() => _reading.IsCompleted);
            var body = _reading.Result;
            _reading = null;
            var message = _serializer.Decode<zo.TMessage>(body);
            Assert.Equal(MID.VS1_PLAY_DATA, message.msgID);
            return Assert.IsType<T>(ToPacket(_serializer.Decode<VS1PlayData>(message.data!).data));
        }

        /// <summary>The server has closed the connection: a read ends or is reset.</summary>
        public bool IsClosed()
        {
            try
            {
                return _client.GetStream().Read(new byte[16]) == 0;
            }
            catch (IOException)
            {
                return true;
            }
        }

        public void Dispose() => _client.Dispose();
    }
}
