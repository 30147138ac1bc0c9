using System.Net.Sockets;
using zo;

namespace Dronefall.Client;

public sealed partial class TCPProtobuf
{
    /// <summary>The frame's only encoding, the same as the frame helpers'.</summary>
    public const int kPacketEncodingPlane = TCPUtils.kPacketEncodingPlane;

    /// <summary>The frame helpers' byte order change, reached through the transport.</summary>
    public static int convertEndian(int value) => TCPUtils.convertEndian(value);

    /// <summary>The frame helpers' copy of a plain structure's bytes, reached through the transport.</summary>
    public static byte[] structureToByte<T>(T structure)
        where T : unmanaged => TCPUtils.structureToByte(structure);

    /// <summary>A queued request. It is encoded when it leaves, not when it is queued.</summary>
    public sealed record RequestData(MID m_MID, WireMessage m_Data);

    public delegate void OnRequestErrorEvent(TCPProtobuf sender, RequestData request, ref bool sendLock);

    /// <summary>Raised when a request is given up, on the thread that saw its last failure.</summary>
    public OnRequestErrorEvent? OnRequestError;

    /// <summary>While it is set, requests stay queued.</summary>
    public bool m_RequestLock;

    [NotCopied]
    readonly RequestQueue<RequestData> m_RequestList = new();

    int m_RequestErrorCount;

    /// <summary>
    /// For a test: given each request and its send as the send begins, gives the send that the transport waits for,
    /// to stand for one that fails after later requests were handed over.
    /// </summary>
    [NotCopied]
    public Func<RequestData, Task, Task>? SendBegun;

    /// <summary>The requests queued and not yet gone out.</summary>
    public int WaitingRequests => m_RequestList.Count;

    /// <summary>Queues a request while connected, or while emulating a server.</summary>
    public bool Send(WireMessage request, MID id) =>
        m_RequestList.Offer(m_NetState is NetState.Connected or NetState.Emulate, new RequestData(id, request));

    void Flush()
    {
        if (m_RequestList.Count == 0 || Interlocked.Exchange(ref m_RequestLock, true))
            return;
        while (m_RequestList.TryDequeue(out var request))
        {
            if (!send_request(request, _line.Socket))
                Log.Error($"TCP 보내기 실패 {request.m_MID} {m_NetState}");
        }
        Volatile.Write(ref m_RequestLock, false);
    }

    bool send_request(RequestData request, SocketSession? socket)
    {
        if (m_NetState != NetState.Connected)
            return false;
        byte[] frame;
        try
        {
            frame = serializer_.EncodeFrame(request.m_Data, request.m_MID);
        }
        catch (Exception error)
        {
            // Every encoding error fails this request alone. One that left the flush would leave the lock set, and
            // no request would go out on this connection again.
            Log.Error(error.ToString());
            SendError(request, socket);
            return false;
        }

        if (socket is not { IsConnected: true })
        {
            Report(socket, NetState.SendError);
            return false;
        }
        Task sending;
        try
        {
            sending = socket.Send(frame);
        }
        catch (Exception error) when (error is SocketException or ObjectDisposedException)
        {
            sending = Task.FromException(error);
        }
        sending = SendBegun?.Invoke(request, sending) ?? sending;
        if (sending.IsFaulted)
        {
            FailedSend(request, socket, sending.Exception!.InnerException!);
            return false;
        }
        _ = Transmit(request, socket, sending);
        return true;
    }

    async Task Transmit(RequestData request, SocketSession socket, Task sending)
    {
        try
        {
            await sending.ConfigureAwait(false);
        }
        catch (Exception error)
        {
            FailedSend(request, socket, error);
            return;
        }
        if (socket.IsConnected)
            Volatile.Write(ref m_RequestErrorCount, 0);
        else
            Report(socket, NetState.SendError);
    }

    void FailedSend(RequestData request, SocketSession socket, Exception error)
    {
        if (Report(socket, NetState.SendError, error))
            SendError(request, socket);
    }

    // Each failure carries the request that failed. One slot for the request last handed to the socket would be
    // wrong once a flush has handed over several: a late failure of the first would send the last one again, twice
    // in all, and give up on it while the first was lost.
    void SendError(RequestData request, SocketSession? socket)
    {
        var failures = Interlocked.Increment(ref m_RequestErrorCount);
        if (m_RequestList.IsGivenUp(failures))
        {
            Volatile.Write(ref m_RequestErrorCount, 0);
            OnRequestError?.Invoke(this, request, ref m_RequestLock);
            return;
        }
        if (ms_WriteLog)
            Log.Warning($"{failures} 번째 Send 시도");
        send_request(request, socket);
    }
}
