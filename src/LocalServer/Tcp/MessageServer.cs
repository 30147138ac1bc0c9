using System.Net;
using System.Net.Sockets;
using Dronefall.Engine;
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
            else
                peers.Add(peer);
        }
        await peer.ReadMessages(message => Locked(() => Receive(peer, message)));
        Locked(() => Drop(peer));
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
        peer.UnansweredProbes = 0;
        if (peer.UserIdx != 0)
            OnMessage(peer, message);
        else if (message is AuthReq request)
            Authenticate(peer, request.user_idx);
    }

    // The request's token is a random number that nobody issued, so it proves nothing.
    void Authenticate(Peer peer, ulong userIdx)
    {
        if (users.TryGetValue(userIdx, out var earlier) && earlier.HasHungUp)
            Drop(earlier);

        if (players.FindLoggedIn(userIdx) == null)
            peer.Send(new AuthResFailed());
        else if (users.ContainsKey(userIdx))
            peer.Send(new AuthResFailedDup());
        else if (users.Count >= Capacity)
            Dismiss(peer, new AuthResFailedMax());
        else
        {
            peer.UserIdx = userIdx;
            users.Add(userIdx, peer);
            peer.Send(new AuthRes());
        }
    }

    void Probe(Peer peer)
    {
        if (Since(peer.LastProbed) < HeartbeatInterval)
            return;
        peer.LastProbed = Now;
        if (++peer.UnansweredProbes > MostUnansweredProbes)
            Dismiss(peer, new HeartbeatFail());
        else
            peer.Send(HeartbeatFor(peer));
    }

    void Dismiss(Peer peer, WireMessage reason)
    {
        peer.Send(reason);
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
