using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Dronefall.Tests;
using Xunit.Abstractions;
using zo;

namespace Dronefall.LocalServer.Tests;

/// <summary>
/// Three hundred connections that never log in, from 127.0.0.1 or from sixty addresses, on the chat and the raid
/// server at their full capacity, while a player from 127.0.0.2 logs in again and again.
/// </summary>
public sealed class CrowdTests(ITestOutputHelper output) : MessageServerTest(chatCapacity: 256)
{
    const int Crowd = 300;
    const int Logins = 20;
    static readonly IPAddress Player = IPAddress.Parse("127.0.0.2");
    static readonly ServerLimits Limits = new();

    /// <summary>
    /// One address's crowd opens again what the server closes, as long as the player logs in. The servers' clock stands
    /// still, so no idle connection times out: each of the player's logins is let in by the server making way.
    /// </summary>
    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 1)]
    [InlineData(true, 60)]
    [InlineData(false, 60)]
    public async Task Idle_connections_never_keep_a_player_out(bool chat, int addresses)
    {
        var server = chat ? (MessageServer)Chat : Raid;
        using var log = new HostLog();
        using var stop = new CancellationTokenSource();
        var crowd = Enumerable.Range(0, Crowd).Select(at => From(at, addresses)).ToArray();
        var sockets = crowd.Select(address => Open(server, address)).ToArray();
        var reopening = Task.Factory.StartNew(
            () =>
            {
                while (!stop.IsCancellationRequested && addresses == 1)
                    for (int at = 0; at < Crowd; at++)
                        if (sockets[at].Poll(0, SelectMode.SelectRead))
                        {
                            sockets[at].Dispose();
                            sockets[at] = Open(server, crowd[at]);
                        }
            },
            CancellationToken.None,
            TaskCreationOptions.LongRunning,
            TaskScheduler.Default
        );

        var slowest = TimeSpan.Zero;
        for (int login = 0; login < Logins; login++)
        {
            var watch = Stopwatch.StartNew();
            using var player = WireSocket.Connect(server.Port, Player);
            player.Ask<AuthRes>(LoginOf(1));
            slowest = watch.Elapsed > slowest ? watch.Elapsed : slowest;
        }
        int held = server.ConnectionCount;
        stop.Cancel();
        await reopening;
        Array.ForEach(sockets, socket => socket.Dispose());

        output.WriteLine(
            $"{(chat ? "Chat" : "Raid")}, {Crowd} idle from {addresses} address(es): the slowest of {Logins} logins "
                + $"took {slowest.TotalMilliseconds:F0} ms, with {held} connections held."
        );
        Assert.InRange(held, 1, Math.Min(addresses * Limits.StrangersPerAddress, Limits.Strangers) + 1);
        var refusal = addresses == 1 ? Limit.Strangers : Limit.StrangerMadeWay;
        Assert.Single(log.Of(refusal, $"{crowd[0]}"));
        Assert.Empty(log.Of(refusal, $"{Player}"));
    }

    /// <summary>
    /// Ten addresses, each at its own share of strangers, reopen what is closed as fast as they can, so that the room
    /// of strangers is always full; a player that takes a while to send its login still gets in every time.
    /// </summary>
    [Theory]
    [InlineData(true, 20)]
    [InlineData(true, 100)]
    [InlineData(false, 20)]
    [InlineData(false, 100)]
    public async Task A_crowd_of_addresses_never_makes_a_logging_in_player_make_way(bool chat, int loginAfterMs)
    {
        const int Addresses = 10;
        var server = chat ? (MessageServer)Chat : Raid;
        using var stop = new CancellationTokenSource();
        int opened = 0;
        var crowd = Enumerable
            .Range(0, Addresses)
            .Select(at =>
                Task.Factory.StartNew(
                    () =>
                    {
                        var open = new List<Socket>();
                        while (!stop.IsCancellationRequested)
                        {
                            open.RemoveAll(socket =>
                            {
                                if (!socket.Poll(0, SelectMode.SelectRead))
                                    return false;
                                socket.Dispose();
                                return true;
                            });
                            if (open.Count < 2 * Limits.StrangersPerAddress)
                            {
                                open.Add(Open(server, From(at, Addresses)));
                                Interlocked.Increment(ref opened);
                            }
                        }
                        open.ForEach(socket => socket.Dispose());
                    },
                    CancellationToken.None,
                    TaskCreationOptions.LongRunning,
                    TaskScheduler.Default
                )
            )
            .ToArray();
        while (server.ConnectionCount < Limits.Strangers)
            await Task.Delay(10);

        int loggedIn = 0;
        var watch = Stopwatch.StartNew();
        for (int login = 0; login < Logins; login++)
        {
            using var player = WireSocket.Connect(server.Port, Player);
            Thread.Sleep(loginAfterMs);
            try
            {
                player.Ask<AuthRes>(LoginOf(1));
                loggedIn++;
            }
            catch (Exception error)
            {
                output.WriteLine($"login {login}: {error.Message}");
            }
        }
        double rate = Volatile.Read(ref opened) / watch.Elapsed.TotalSeconds;
        stop.Cancel();
        await Task.WhenAll(crowd);

        output.WriteLine(
            $"{(chat ? "Chat" : "Raid")}, {Addresses} addresses reopening at {rate:F0} a second, login after "
                + $"{loginAfterMs} ms: {loggedIn} of {Logins} logged in."
        );
        Assert.Equal(Logins, loggedIn);
    }

    /// <summary>
    /// A connection that has not logged in may send a login's worth of bytes: empty frames past that, or a header below
    /// zero at once, close it, while a player logs in beside it.
    /// </summary>
    [Theory]
    [InlineData(true, 0, 64 * 1024)]
    [InlineData(false, 0, 64 * 1024)]
    [InlineData(true, -1, 1)]
    [InlineData(false, -1, 1)]
    public void A_stranger_that_sends_more_than_a_login_is_closed(bool chat, int header, int headers)
    {
        var server = chat ? (MessageServer)Chat : Raid;
        using var stranger = Open(server, IPAddress.Loopback);
        var bytes = new byte[4 * headers];
        for (int at = 0; at < headers; at++)
            System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(4 * at), header);
        try
        {
            stranger.Send(bytes);
        }
        catch (SocketException) { }

        stranger.ReceiveTimeout = (int)WireSocket.Patience.TotalMilliseconds;
        try
        {
            Assert.Equal(0, stranger.Receive(new byte[64]));
        }
        catch (SocketException error) when (error.SocketErrorCode == SocketError.ConnectionReset) { }
        using var player = WireSocket.Connect(server.Port, Player);
        player.Ask<AuthRes>(LoginOf(1));
    }

    static IPAddress From(int at, int addresses) =>
        addresses == 1 ? IPAddress.Loopback : IPAddress.Parse($"127.0.2.{1 + at % addresses}");

    static Socket Open(MessageServer server, IPAddress from)
    {
        var socket = new Socket(SocketType.Stream, ProtocolType.Tcp);
        socket.Bind(new IPEndPoint(from, 0));
        socket.Connect(IPAddress.Loopback, server.Port);
        return socket;
    }
}
