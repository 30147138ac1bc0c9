using System.Collections.Concurrent;

namespace Dronefall.Protocol;

/// <summary>
/// Counts the frames under way on a connection whose two ends are in this process. TCP cannot tell a client whether
/// an answer is coming; this can, so that a simulated clock can stand still until the exchange is over.
/// </summary>
public sealed class LoopbackLink
{
    static readonly ConcurrentDictionary<int, bool> ServerPorts = [];
    static readonly ConcurrentDictionary<(int Client, int Server), LoopbackLink> Links = [];

    readonly (int Client, int Server) ports;
    int framesUnderWay;

    LoopbackLink((int, int) ports) => this.ports = ports;

    public bool IsBusy => Volatile.Read(ref framesUnderWay) > 0;

    public static void Listen(int serverPort) => ServerPorts[serverPort] = true;

    public static void StopListening(int serverPort) => ServerPorts.TryRemove(serverPort, out _);

    /// <summary>The link that both ends share; none when the server runs elsewhere.</summary>
    public static LoopbackLink? Between(int clientPort, int serverPort) =>
        ServerPorts.ContainsKey(serverPort) ? Links.GetOrAdd((clientPort, serverPort), key => new(key)) : null;

    public void Sent() => Interlocked.Increment(ref framesUnderWay);

    /// <summary>To be called once whatever the frame causes has itself been sent.</summary>
    public void Handled() => Interlocked.Decrement(ref framesUnderWay);

    /// <summary>The end of the stream is under way like a frame, until the other side sees it and stops watching.</summary>
    public void Close()
    {
        Sent();
        Links.TryRemove(KeyValuePair.Create(ports, this));
    }
}
