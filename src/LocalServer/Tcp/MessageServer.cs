using System.Net;
using System.Net.Sockets;
using Dronefall.Engine;
using Dronefall.Protocol;
using zo;

namespace Dronefall.LocalServer;

/// <summary>
/// What the chat and raid servers share: listening, authentication and heartbeats. All their hooks run under one lock.
/// </summary>
public abstract class MessageServer(IPlayerDirectory players, TimeProvider time) : IDisposable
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
    TcpListener? listener;
    ITimer? timer;

    public int Port { get; private set; }

    public int Capacity { get; init; } = 256;

    protected Lock Gate { get; } = new();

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
                _ = Serve(new Peer(await from.AcceptSocketAsync()) { LastProbed = Now });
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
            else if (peers.Count >= Capacity)
                peer.Dismiss(new AuthResFailedMax());
            else
                peers.Add(peer);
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
        peer.Close();
        if (users.Remove(peer.UserIdx))
            OnGone(peer);
    }
}
