using System.Net;
using System.Net.Sockets;

namespace Dronefall.Client;

/// <summary>One socket, from its connect to its close. A simulated clock waits for whatever is under way on it.</summary>
/// <param name="paused">Pauses the socket's thread a moment after each read, which lets the game's thread in.</param>
sealed class SocketSession : IDisposable
{
    /// <summary>The time-outs bind blocking calls only, and the session makes none.</summary>
    const int BlockingTimeoutMs = 1;

    /// <summary>How long a socket thread rests after a read, when it rests.</summary>
    public const int ReadPauseMs = 1;

    readonly Socket _socket = new(SocketType.Stream, ProtocolType.Tcp)
    {
        SendTimeout = BlockingTimeoutMs,
        ReceiveTimeout = BlockingTimeoutMs,
    };
    readonly IDisposable _watch;
    readonly bool _paused;
    volatile bool _established;
    LoopbackLink? _link;

    public SocketSession(bool paused)
    {
        _paused = paused;
        _watch = InFlight.Watch(() => !_established || _link is { IsBusy: true });
    }

    public bool IsConnected => _socket.Connected;

    /// <summary>Begins the connect. An address or port that no connect can begin with throws here, not later.</summary>
    public Task BeginConnect(string address, int port) => _socket.ConnectAsync(address, port);

    /// <summary>Sees the connect begun to its end, then hands on the body of each frame, in order. Ends only by an exception.</summary>
    /// <param name="onConnectEnded">Hears that the connect came to an end, before it is known how.</param>
    public async Task Run(Task connecting, int port, Action onConnectEnded, Action onConnected, Action<byte[]> onBody)
    {
        await connecting.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        onConnectEnded();
        await connecting.ConfigureAwait(false);
        _link = LoopbackLink.Between(((IPEndPoint)_socket.LocalEndPoint!).Port, port);
        onConnected();
        _established = true;

        using Stream stream = _paused ? new PausingStream(new NetworkStream(_socket)) : new NetworkStream(_socket);
        // The next frame is read for while this one's body is handed on.
        var reading = TCPUtils.ReadFrameBody(stream);
        while (true)
        {
            var body = await reading.ConfigureAwait(false);
            if (_paused)
                ThreadRest.For(ReadPauseMs);
            reading = TCPUtils.ReadFrameBody(stream);
            onBody(body);
            _link?.Handled();
        }
    }

    public Task Send(byte[] frame)
    {
        _link?.Sent();
        return _socket.SendAsync(frame);
    }

    /// <summary>Nothing more will arrive, so the clock need not wait for this socket.</summary>
    public void StopWatching()
    {
        _watch.Dispose();
        _link?.Close();
    }

    public void Dispose()
    {
        StopWatching();
        try
        {
            if (IsConnected)
                _socket.Shutdown(SocketShutdown.Both);
        }
        catch (SocketException error)
        {
            if (TCPProtobuf.ms_WriteLog)
                Log.Warning(error.Message);
        }
        _socket.Dispose();
    }
}
