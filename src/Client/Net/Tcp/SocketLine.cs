using System.Collections.Concurrent;
using System.Net.Sockets;
using NetState = Dronefall.Client.TCPProtobuf.NetState;

namespace Dronefall.Client;

/// <summary>What went wrong on a line's current socket.</summary>
enum LineFailure
{
    /// <summary>No socket could be made to connect with, or its connect could not begin.</summary>
    Starting,

    /// <summary>The connect failed.</summary>
    Connecting,

    /// <summary>The connection broke, or a frame could not be read.</summary>
    Receiving,

    /// <summary>A frame arrived whose body is no envelope; the connection reads on.</summary>
    Body,

    /// <summary>A connect came to its end on a socket that had been closed meanwhile; its outcome is dropped.</summary>
    Closed,
}

/// <summary>
/// The state machine that a TCP component keeps between its frames and its socket's threads: the current socket,
/// the gate that guards it, and the queues of states and envelopes that those threads fill and the frame empties.
/// A report of a socket that has been replaced or closed is dropped at the gate. It never reconnects by itself. The
/// envelope is the owner's: the game's wire envelope, or the test client's plain one.
/// </summary>
/// <param name="forget">Puts the owner's state back to None, under the gate, as a socket is let go.</param>
/// <param name="decode">Reads an envelope from a frame's body, or throws an <see cref="InvalidDataException"/>.</param>
/// <param name="trace">Writes a line while the owner's log is on.</param>
/// <param name="failed">Hears a failure of the current socket, once it has been queued as a state.</param>
/// <param name="received">Takes an envelope on the owner's frame.</param>
/// <param name="changed">Takes a change of state on the owner's frame.</param>
sealed class SocketLine<TEnvelope>(
    Action forget,
    Func<byte[], TEnvelope> decode,
    Action<string> trace,
    Action<Exception, LineFailure> failed,
    Action<TEnvelope> received,
    Action<NetState> changed
)
{
    readonly Lock _gate = new();
    readonly ConcurrentQueue<NetState> _states = [];
    readonly ConcurrentQueue<TEnvelope> _received = [];
    SocketSession? _socket;

    public SocketSession? Socket => _socket;

    /// <summary>The last error of a current socket's reads and sends, other than its peer closing it.</summary>
    public Exception? LastException { get; private set; }

    /// <summary>Lets the current socket go, forgets the states still queued and queues Disconnected.</summary>
    /// <param name="keepUnconnected">Keeps a socket that reports no connection as the current one.</param>
    /// <returns>The socket let go, for the owner to close.</returns>
    public SocketSession? Detach(bool keepUnconnected = false)
    {
        lock (_gate)
        {
            var socket = _socket;
            if (keepUnconnected && socket is { IsConnected: false })
                socket = null;
            else
                _socket = null;
            _states.Clear();
            forget();
            _states.Enqueue(NetState.Disconnected);
            return socket;
        }
    }

    /// <summary>
    /// Opens a new socket as the current one, which the owner has let go of first, and begins its connect there:
    /// ConnectWait is queued, then Connected or the error. A connect that cannot even begin is a failed start.
    /// </summary>
    /// <param name="paused">Rests the threads a moment on the way, as a connect on a thread of its own does.</param>
    /// <param name="connectPauseMs">How long the thread rests before the connect begins, when it rests.</param>
    public void Open(string address, int port, bool paused, int connectPauseMs = SocketSession.ReadPauseMs)
    {
        Report(null, NetState.ConnectWait);
        SocketSession? socket = null;
        Task connecting;
        try
        {
            socket = new SocketSession(paused);
            SocketSession? replaced;
            lock (_gate)
                (replaced, _socket) = (_socket, socket);
            replaced?.Dispose();
            if (paused)
                ThreadRest.For(connectPauseMs);
            connecting = socket.BeginConnect(address, port);
        }
        catch (Exception error)
        {
            // Every kind of error is a failed start, not only a socket's: one that ended the connect thread instead
            // would leave the state at ConnectWait for good, where no later connect begins and no error is told.
            // Nothing will arrive on a socket whose connect never began, so the clock must not wait for it.
            socket?.StopWatching();
            lock (_gate)
                if (socket != _socket)
                    return;
            failed(error, LineFailure.Starting);
            Report(socket, NetState.ConnectingError);
            return;
        }
        _ = Converse(socket, connecting, address, port);
    }

    /// <summary>Hands the owner one envelope and then one change of state, the most that a frame takes of each.</summary>
    public void TakeFrame()
    {
        if (_received.TryDequeue(out var envelope))
            received(envelope);
        if (_states.TryDequeue(out var state))
            changed(state);
    }

    /// <summary>Queues an envelope as though the socket had received it.</summary>
    public void Deliver(TEnvelope envelope) => _received.Enqueue(envelope);

    /// <summary>Queues a state, unless the socket has been replaced or closed meanwhile.</summary>
    /// <returns>Whether the socket was still the current one.</returns>
    public bool Report(SocketSession? socket, NetState state, Exception? error = null)
    {
        lock (_gate)
        {
            // A late state of a socket already let go would land after the Disconnected of its close: a connect
            // error there sets off the automatic reconnect that the disconnect meant to stop, and a send error marks
            // the socket that replaced it as failed, which then takes no request.
            if (socket != _socket)
                return false;
            if (error is not (null or EndOfStreamException))
                LastException = error;
            _states.Enqueue(state);
            return true;
        }
    }

    async Task Converse(SocketSession socket, Task connecting, string address, int port)
    {
        var connected = false;
        try
        {
            await socket
                .Run(connecting, port, ConnectEnded, Connected, body => Receive(socket, body))
                .ConfigureAwait(false);
        }
        catch (Exception error)
        {
            if (Report(socket, connected ? NetState.ReceiveError : NetState.ConnectingError, connected ? error : null))
                failed(error, connected ? LineFailure.Receiving : LineFailure.Connecting);
        }
        socket.StopWatching();

        void ConnectEnded()
        {
            bool current;
            lock (_gate)
                current = socket == _socket;
            if (current)
                trace($"BeginConnect>> Complete addr: {address} port: {port}");
            else
                failed(new ObjectDisposedException(nameof(SocketSession)), LineFailure.Closed);
        }

        void Connected()
        {
            connected = true;
            Report(socket, NetState.Connected);
        }
    }

    void Receive(SocketSession socket, byte[] body)
    {
        TEnvelope envelope;
        try
        {
            envelope = decode(body);
        }
        catch (InvalidDataException error)
        {
            if (Report(socket, NetState.ReceiveError, error))
                failed(error, LineFailure.Body);
            return;
        }
        lock (_gate)
            if (socket == _socket)
                _received.Enqueue(envelope);
    }
}
