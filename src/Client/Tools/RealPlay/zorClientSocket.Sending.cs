using Dronefall.Protocol;
using static Dronefall.Client.ClinetProtocal;
using NetState = Dronefall.Client.TCPProtobuf.NetState;

namespace Dronefall.Client;

// One request in flight at a time: the next leaves only when the last was sent or given up after its retries.
public sealed partial class zorClientSocket
{
    public sealed record RequestData(MID m_MID, PacketBase m_Data);

    /// <summary>The request is the one in flight, null when a fourth failure was counted with none in flight.</summary>
    public delegate void OnRequestErrorEvent(zorClientSocket sender, RequestData? request, ref bool sendLock);

    /// <summary>Raised once at every fourth failure, on the thread that saw it.</summary>
    public OnRequestErrorEvent? OnRequestError;

    [NotCopied]
    readonly RequestQueue<RequestData> m_RequestList = new();

    public int QueuedRequests => m_RequestList.Count;

    public bool Send(PacketBase packet, MID id) =>
        m_RequestList.Offer(m_NetState == NetState.Connected, new RequestData(id, packet));

    // Guards the three fields of the request in flight below, between the frame and the send completions.
    [NotCopied]
    readonly Lock _sending = new();

    public bool m_RequestLock;
    public RequestData? m_LastRequestData;
    public int m_RequestErrorCount;

    void SendNext()
    {
        RequestData request;
        lock (_sending)
        {
            if (m_RequestLock || !m_RequestList.TryDequeue(out var next))
                return;
            (m_RequestLock, m_LastRequestData, request) = (true, next, next);
        }
        if (send_request(request.m_Data, request.m_MID))
            return;
        lock (_sending)
            m_RequestLock = false;
        Log.Error($"TCP 보내기 실패 {request.m_MID} {m_NetState}");
    }

    public bool send_request(PacketBase packet, MID id) => Begin(packet, id) == Beginning.Begun;

    enum Beginning
    {
        Begun,
        NotBegun,

        /// <summary>Not begun, and already counted as a failure of the request in flight.</summary>
        Counted,
    }

    Beginning Begin(PacketBase packet, MID id)
    {
        if (m_NetState != NetState.Connected)
            return Beginning.NotBegun;
        var socket = _line.Socket;
        byte[] frame;
        try
        {
            frame = TCPUtils.Frame(new TMessage { msgID = id, data = packet.ToByteArray() }.ToByteArray());
        }
        catch (Exception error)
        {
            Log.Error(error.ToString());
            SendError();
            return Beginning.Counted;
        }
        if (socket is not { IsConnected: true })
        {
            Report(socket, NetState.SendError);
            return Beginning.NotBegun;
        }
        _ = Transmit(socket, frame);
        return Beginning.Begun;
    }

    async Task Transmit(SocketSession socket, byte[] frame)
    {
        try
        {
            await socket.Send(frame).ConfigureAwait(false);
            if (!socket.IsConnected)
            {
                // The request is neither sent nor retried; with the lock still set, no later request would leave.
                Report(socket, NetState.SendError);
                lock (_sending)
                    m_RequestLock = false;
                return;
            }
            lock (_sending)
                (m_RequestLock, m_LastRequestData, m_RequestErrorCount) = (false, null, 0);
        }
        catch (Exception error)
        {
            // A socket let go meanwhile reports no state, but its request still counts as failed: otherwise the
            // lock would stay set, and after the next connect no queued request would ever leave.
            Report(socket, NetState.SendError, error);
            SendError();
        }
    }

    /// <summary>Counts a failure of the request in flight; the fourth gives it up and frees the lock.</summary>
    public void SendError()
    {
        RequestData? retry;
        lock (_sending)
        {
            if (m_RequestList.IsGivenUp(++m_RequestErrorCount))
            {
                (m_RequestErrorCount, m_RequestLock) = (0, false);
                OnRequestError?.Invoke(this, m_LastRequestData, ref m_RequestLock);
                m_LastRequestData = null;
                return;
            }
            retry = m_LastRequestData;
            if (retry is not null)
                Log.Warning($"{m_RequestErrorCount} 번째 Send 시도");
        }
        // A retry that cannot even begin counts as the next failure, so that the lock is freed in the end; one
        // that counted itself is not counted twice, which would leave failures over for the next request.
        if (retry is not null && Begin(retry.m_Data, retry.m_MID) == Beginning.NotBegun)
            SendError();
    }
}
