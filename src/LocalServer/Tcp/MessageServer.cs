using System.Net;
using System.Net.Sockets;
using Dronefall.Engine;
using Dronefall.Protocol;
using zo;

namespace Dronefall.LocalServer;

/// <summary>
/// What the chat and raid servers share: listening, authentication and heartbeats. All their hooks run under one lock.
/// A connection is a stranger until it proves a session: an address may have only a few strangers, and the strangers
/// of all addresses only a share of the room, so that no one can keep the players out by opening connections.
/// </summary>
public abstract class MessageServer(IPlayerDirectory players, TimeProvider time, ServerLimits? limits = null)
    : IDisposable
{
    public static readonly TimeSpan HeartbeatInterval = TimeSpan.FromSeconds(20);

    /// <summary>
    /// Many, because a client handles one message a frame and stalls while it loads a map. Counting probes instead of
    /// time keeps a jump of the clock from dropping everyone.
    /// </summary>
    public const int MostUnansweredProbes = 8;

    /// <summary>
    /// How long a refused login waits for its answer, on the wall clock. With every connection counted against the
    /// capacity, this bounds how fast anyone can guess at a login's token.
    /// </summary>
    public static readonly TimeSpan RefusalDelay = TimeSpan.FromSeconds(1);

    /// <summary>An unauthenticated connection is dropped at the probe after this many, unless it has logged in.</summary>
    const int MostProbesBeforeLogin = 1;

    /// <summary>How long a connection may take to log in, at most.</summary>
    public static readonly TimeSpan LoginPatience = HeartbeatInterval * (MostProbesBeforeLogin + 1);

    static readonly TimeSpan TickInterval = TimeSpan.FromSeconds(1);

    readonly HashSet<Peer> peers = [];
    readonly Dictionary<ulong, Peer> users = [];

    /// <summary>The connections that have not proved a session yet, the oldest first.</summary>
    readonly List<Peer> strangers = [];
    TcpListener? listener;
    ITimer? timer;

    public int Port { get; private set; }

    public int Capacity { get; init; } = 256;

    /// <summary>Tells the host of the callers whom a limit turns away.</summary>
    public Refusals Refusals { get; init; } = new();

    protected ServerLimits Limits { get; } = limits ?? new();

    /// <summary>What a connection may fall behind by in reading before it is dropped.</summary>
    protected virtual long MostUnsentBytes => Peer.MostUnsentBytes;

    protected Lock Gate { get; } = new();

    protected TimeProvider Time => time;

    protected long Now => time.GetTimestamp();

    /// <summary>Gives the port, which is any free one if the end point's is 0.</summary>
    public int Start(IPEndPoint endPoint)
    {
        listener = new TcpListener(endPoint);
        listener.Start();
        Port = ((IPEndPoint)listener.LocalEndpoint).Port;
        LoopbackLink.Listen(Port);
        timer = time.CreateTimer(_ => Log.Guard(Tick), null, TickInterval, TickInterval);
        _ = Task.Run(() => Accept(listener));
        return Port;
    }

    /// <summary>Does what has become due. The server's timer calls it every second.</summary>
    public void Tick()
    {
        lock (Gate)
        {
            foreach (var peer in peers.ToList())
                Probe(peer);
            OnTick();
        }
    }

    public void Dispose()
    {
        lock (Gate)
        {
            if (listener == null)
                return;
            timer?.Dispose();
            LoopbackLink.StopListening(Port);
            listener.Dispose();
            listener = null;
            foreach (var peer in peers.ToList())
                Drop(peer);
        }
    }

    /// <summary>Connections, authenticated or not: each holds buffers, so all count against the capacity.</summary>
    public int ConnectionCount
    {
        get
        {
            lock (Gate)
                return peers.Count;
        }
    }

    /// <summary>A message of an authenticated user.</summary>
    protected abstract void OnMessage(Peer peer, WireMessage message);

    /// <summary>An authenticated user's connection has ended.</summary>
    protected abstract void OnGone(Peer peer);

    protected virtual void OnTick() { }

    protected virtual WireMessage HeartbeatFor(Peer peer) => new Heartbeat();

    protected TimeSpan Since(long timestamp) => time.GetElapsedTime(timestamp);

    protected PlayerIdentity? IdentityOf(Peer peer) => players.FindLoggedIn(peer.UserIdx);

    protected Peer? FindByNickname(IEnumerable<Peer> among, string? nickname) =>
        among.FirstOrDefault(peer => IdentityOf(peer)?.Nickname is { } name && name == nickname);

    async Task Accept(TcpListener from)
    {
        while (listener == from)
        {
            try
            {
                var socket = await from.AcceptSocketAsync();
                _ = Serve(
                    new Peer(socket, MostUnsentBytes, peer => Refusals.Note(Limit.Backlog, peer.Address))
                    {
                        LastProbed = Now,
                    }
                );
            }
            catch (Exception error) when (error is SocketException or IOException or InvalidOperationException)
            {
                // A client gave up while connecting, or the server is stopping.
            }
        }
    }

    async Task Serve(Peer peer)
    {
        lock (Gate)
        {
            if (listener == null)
                peer.Close();
            else if (Admits(peer))
            {
                peers.Add(peer);
                strangers.Add(peer);
            }
            if (!peers.Contains(peer))
                return;
        }
        try
        {
            await peer.ReadMessages(message => Locked(() => Receive(peer, message)));
        }
        finally
        {
            Locked(() => Drop(peer));
        }
    }

    /// <summary>
    /// Whether a new connection may come in: while the room has space and its address has strangers to spare. Where
    /// the strangers of all addresses have their share of the room, one of the address that holds the most makes way,
    /// so that a crowd of addresses cannot keep a player out either: a player proves a session at once, and its
    /// address holds one stranger while a crowd's hold many.
    /// </summary>
    bool Admits(Peer peer)
    {
        Limit? refused =
            peers.Count >= Capacity ? Limit.FullRoom
            : strangers.Count(stranger => stranger.Address == peer.Address) >= Limits.StrangersPerAddress
                ? Limit.Strangers
            : null;
        if (refused is { } limit)
        {
            Refusals.Note(limit, peer.Address);
            peer.Dismiss(new AuthResFailedMax());
            return false;
        }
        if (strangers.Count >= Limits.Strangers)
        {
            var makingWay = CrowdedStranger();
            Refusals.Note(Limit.StrangerMadeWay, makingWay.Address);
            Dismiss(makingWay, new AuthResFailedMax());
        }
        return true;
    }

    /// <summary>
    /// The oldest stranger of the address that holds the most. Not the oldest of all: a crowd that reopens at full
    /// speed would make each newcomer the oldest within moments, and so a player would make way while it logs in.
    /// </summary>
    Peer CrowdedStranger()
    {
        var held = strangers.CountBy(stranger => stranger.Address).ToDictionary();
        int most = held.Values.Max();
        return strangers.First(stranger => held[stranger.Address] == most);
    }

    void Locked(Action action)
    {
        lock (Gate)
            Log.Guard(action);
    }

    void Receive(Peer peer, WireMessage message)
    {
        if (!peers.Contains(peer))
            return;
        if (peer.UserIdx != 0)
        {
            peer.UnansweredProbes = 0;
            OnMessage(peer, message);
        }
        else if (message is AuthReq request && !peer.IsRefused)
            Authenticate(peer, request.user_idx, request.token);
    }

    /// <summary>
    /// The token proves the user's game-server session (see <see cref="SessionProof"/>), so a user index alone gets
    /// nobody in. A proven login takes the place of an earlier one of the same user, which hears that it is replaced.
    /// </summary>
    void Authenticate(Peer peer, ulong userIdx, int token)
    {
        if (!players.Proves(userIdx, token))
        {
            Refuse(peer);
            return;
        }
        if (users.TryGetValue(userIdx, out var earlier))
        {
            if (!earlier.HasHungUp)
                earlier.Send(new AuthResFailedDup());
            Drop(earlier);
        }
        if (users.Count >= Capacity)
            Dismiss(peer, new AuthResFailedMax());
        else
        {
            peer.UserIdx = userIdx;
            users.Add(userIdx, peer);
            strangers.Remove(peer);
            peer.Send(new AuthRes());
        }
    }

    void Refuse(Peer peer)
    {
        peer.IsRefused = true;
        _ = Task.Delay(RefusalDelay)
            .ContinueWith(
                _ =>
                    Locked(() =>
                    {
                        if (peers.Contains(peer))
                            Dismiss(peer, new AuthResFailed());
                    }),
                TaskScheduler.Default
            );
    }

    void Probe(Peer peer)
    {
        if (Since(peer.LastProbed) < HeartbeatInterval)
            return;
        peer.LastProbed = Now;
        if (++peer.UnansweredProbes > (peer.UserIdx == 0 ? MostProbesBeforeLogin : MostUnansweredProbes))
            Dismiss(peer, new HeartbeatFail());
        else
            peer.Send(HeartbeatFor(peer));
    }

    void Dismiss(Peer peer, WireMessage reason)
    {
        peer.Dismiss(reason);
        Drop(peer);
    }

    void Drop(Peer peer)
    {
        if (!peers.Remove(peer))
            return;
        strangers.Remove(peer);
        peer.Close();
        if (users.Remove(peer.UserIdx))
            OnGone(peer);
    }
}
