using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Dronefall.Tests;
using zo;

namespace Dronefall.Client.Tests;

/// <summary>The game's two connections, and a listener whose side of the talk the test speaks.</summary>
public abstract class ConnectionTest : WorldTest
{
    protected const string Address = "127.0.0.1";
    protected const ulong Me = 7;

    readonly List<WireSocket> _accepted = [];

    protected ConnectionTest()
    {
        Listener.Start();
        Port = ((IPEndPoint)Listener.LocalEndpoint).Port;
        zorGlobalData.ms_UserIdx = Me;
        Owner = TCPObject.NewTemplate().Copy().Get<TCPObject>()!;
    }

    protected TcpListener Listener { get; } = new(IPAddress.Loopback, 0);

    protected int Port { get; }

    protected TCPObject Owner { get; }

    public override void Dispose()
    {
        Listener.Dispose();
        _accepted.ForEach(socket => socket.Dispose());
        base.Dispose();
    }

    protected static void RunUntil(Func<bool> isDone)
    {
        var start = Stopwatch.GetTimestamp();
        while (!isDone())
        {
            Assert.True(Stopwatch.GetElapsedTime(start) < WireSocket.Patience, "It never happened.");
            Thread.Sleep(1);
            Frames();
        }
    }

    protected static T Await<T>(WireSocket server)
        where T : WireMessage
    {
        RunUntil(() => server.HasData);
        return server.Expect<T>();
    }

    /// <summary>Takes the connection that the game is making, up to its authentication request.</summary>
    protected WireSocket Accept()
    {
        RunUntil(Listener.Pending);
        _accepted.Add(new WireSocket(Listener.AcceptSocket()));
        Assert.Equal(Me, Await<AuthReq>(_accepted[^1]).user_idx);
        return _accepted[^1];
    }

    /// <summary>Runs until the game has handled all that was sent before.</summary>
    protected static void Settle(WireSocket server)
    {
        server.Send(new Heartbeat());
        Await<Heartbeat>(server);
    }
}
