using System.Net;
using System.Net.Sockets;

namespace Dronefall.Client;

/// <summary>One socket, from its connect to its close. A simulated clock waits for whatever is under way on it.</summary>
sealed class SocketSession : IDisposable
{
    readonly Socket _socket = new(SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
    readonly IDisposable _watch;
    volatile bool _established;
    LoopbackLink? _link;

    public SocketSession() => _watch = InFlight.Watch(() => !_established || _link is { IsBusy: true });

    public bool IsConnected => _socket.Connected;

    /// <summary>Connects, then hands on the body of each frame, in order. Ends only by an exception.</summary>
    public async Task Run(string address, int port, Action onConnected, Action<byte[]> onBody)
    {
        await _socket.ConnectAsync(address, port).ConfigureAwait(false);
        _link = LoopbackLink.Between(((IPEndPoint)_socket.LocalEndPoint!).Port, port);
        onConnected();
        _established = true;

        using var stream = new NetworkStream(_socket);
        while (true)
        {
            onBody(await TCPUtils.ReadFrameBody(stream).ConfigureAwait(false));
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
