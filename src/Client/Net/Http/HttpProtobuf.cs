namespace Dronefall.Client;

/// <summary>The game server's transport: a queue of requests, of which one is in flight at a time.</summary>
public sealed class HttpProtobuf : Component
{
    public const string DevelopmentUrl = "http://127.0.0.1:47820/game";

    static readonly Dictionary<string, string> JsonHeaders = new() { ["Content-Type"] = "application/json" };

    /// <param name="request">Null when the failure came after the answer, so that there is nothing to resend.</param>
    public delegate void OnRequestErrorEvent(HttpProtobuf sender, RequestData? request);

    public delegate void OnReceiveEvent(HttpProtobuf sender, string path, string text);

    /// <summary>A queued request, with the token that its body was written with.</summary>
    public sealed class RequestData
    {
        public string m_Token = "";
        public string m_HttpCommand = "";
        public string m_Data = "";

        /// <summary>Takes the answer in place of the path's handler.</summary>
        public Action<HttpResponse.Response>? OwnHandler;
    }

    /// <summary>An answer that waits to be dispatched.</summary>
    public sealed record ResponseData(string m_HttpCommand, string m_Data);

    public OnRequestErrorEvent? OnRequestError;
    public OnReceiveEvent? OnResponse;
    public string m_URL = DevelopmentUrl;

    /// <summary>Set from the moment a request leaves the queue until its answer has been dispatched.</summary>
    public bool m_SendLock;

    readonly Queue<RequestData> m_RequestList = [];
    readonly Queue<ResponseData> m_RecvList = [];
    RequestData? m_SendRequestData = new();
    bool m_SendRequestError;
    DateTime m_SendBeginTime;
    HttpExchange? m_Exchange;

    /// <summary>The request in flight, until its answer has been dispatched.</summary>
    public RequestData? Current { get; private set; }

    public RequestData Send(string json, string path)
    {
        var request = new RequestData
        {
            m_Token = HttpNetwork.ms_Token.ToString(),
            m_HttpCommand = path,
            m_Data = json,
        };
        m_RequestList.Enqueue(request);
        return request;
    }

    public bool IsUnanswered(RequestData request) => request == Current || m_RequestList.Contains(request);

    /// <summary>Sends the failed request again, with the token it had: that is how the server knows a repeat.</summary>
    public void ReSend()
    {
        // Once the answer is queued no request is in flight: an exchange for none would throw, and there is nothing
        // that could be sent again without repeating a request the server has already answered.
        if (m_SendRequestData is not { } request)
            return;
        StopExchange();
        m_SendBeginTime = Clock.Now;
        m_SendRequestError = false;
        Start(Send_RequestWWW(request));
    }

    public void DoRequestError()
    {
        m_SendRequestError = true;
        StopExchange();
        OnRequestError?.Invoke(this, m_SendRequestData);
    }

    /// <summary>Whether nothing waits in line. A request in flight does not count.</summary>
    public bool IsIdle() => m_RequestList.Count == 0 && m_RecvList.Count == 0;

    protected override void OnLateUpdate()
    {
        if (!m_SendLock && m_RequestList.TryDequeue(out var request))
            BeginRequest(request);
        if (m_SendLock && !m_SendRequestError && HasTimedOut())
            DoRequestError();
        if (m_RecvList.TryDequeue(out var response))
            Dispatch(response);
    }

    protected override void OnDestroyed() => m_Exchange?.Dispose();

    void BeginRequest(RequestData request)
    {
        m_SendLock = true;
        // Quotes inside texts are escaped, so only the member itself can match.
        request.m_Data = request.m_Data.Replace(TokenMember(request.m_Token), TokenMember(HttpNetwork.ms_Token));
        Current = m_SendRequestData = request;
        ReSend();
    }

    static string TokenMember(object token) => $"{{\"token\":{token},";

    bool HasTimedOut() =>
        zorMainSystem.Instance.m_GameState >= GameState.Lobby
        && (int)(Clock.Now - m_SendBeginTime).TotalSeconds > zorTableTip.Instance.m_SendHttpCheckTime;

    void Dispatch(ResponseData response)
    {
        try
        {
            OnResponse?.Invoke(this, response.m_HttpCommand, response.m_Data);
        }
        // An answer that cannot be read and a handler that fails end alike: the error line, no resend, and the next
        // request.
        catch (Exception failure)
        {
            Log.Error(failure.Message);
            DoRequestError();
        }
        finally
        {
            m_SendLock = false;
            Current = null;
        }
    }

    async Routine Send_RequestWWW(RequestData request)
    {
        var exchange = m_Exchange =
            request.m_HttpCommand == ChargeQuery.Path
                ? Http.Get(zorGlobalData.ms_server_URL + request.m_Data)
                : Http.Post(m_URL + request.m_HttpCommand, request.m_Data, JsonHeaders);
        do await Wait.Frame;
        while (!exchange.IsDone);

        if (exchange.Error is { } error)
        {
            Log.Error(error);
            DoRequestError();
            return;
        }
        m_RecvList.Enqueue(new ResponseData(request.m_HttpCommand, exchange.Text));
        m_SendRequestData = null;
    }

    void StopExchange()
    {
        StopRoutines(nameof(Send_RequestWWW));
        m_Exchange?.Dispose();
        m_Exchange = null;
    }
}
