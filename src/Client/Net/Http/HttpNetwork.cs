namespace Dronefall.Client;

/// <summary>
/// The way to the game server: a <c>Send_…</c> operation for each command, and one handler for each command's answers.
/// </summary>
public sealed partial class HttpNetwork : Service<HttpNetwork>
{
    public const string HTTPSendLog = "\t <color=#fdd540>Send HTTP {0}</color> {1}";
    public const string HTTPRecvLog = "\t <color=#EF00A3>Recv HTTP {0}</color> {1}";

    /// <summary>Gets every answer, a refusal too: testing the result code is up to the handler.</summary>
    public delegate void OnResponseEvent<in T>(T response)
        where T : HttpResponse.Response;

    /// <summary>The service; without it no request can leave, so its absence is an error whether or not the log is on.</summary>
    public static new HttpNetwork Instance => Existing.OrLog("Failed to get HttpNetwork Instance", "")!;

    /// <summary>The session token, which the server renews with each answer.</summary>
    public static int ms_Token;

    public HttpProtobuf m_Http = null!;
    public string m_URL = HttpProtobuf.DevelopmentUrl;

    readonly Dictionary<string, OnResponseEvent<HttpResponse.Response>> m_OnResponseMap = [];

    /// <summary>Set when the error popup has put the lock up for a resend, until the line is quiet again.</summary>
    bool m_ResendIsLocked;

    /// <summary>Set from a failure until the player answers the resend popup.</summary>
    bool m_AwaitsResendAnswer;

    bool m_OpeningResendPopup;

    public void SetURL(string url) => m_Http.m_URL = m_URL = url;

    /// <summary>Replaces the path's handler, also for the answers that are still to come.</summary>
    public void AddOnResponseEvent<T>(string path, OnResponseEvent<T>? onResponse)
        where T : HttpResponse.Response => m_OnResponseMap[path] = response => onResponse?.Invoke((T)response);

    public void MessageProcess(HttpProtobuf sender, string path, string text)
    {
        if (
            CommandInfo.At(path) is not { } command
            || HttpJson.Read(text, command.Response) is not HttpResponse.Response response
        )
        {
            Log.Error("알수없는 패킷.");
            // A lock that never lifts mended: no handler hears of a dropped answer, so none would take the lock down,
            // and the player could take no further step.
            zorMainSystem.HideLock();
            return;
        }

        response.Command = command.Type;
        if (zorGlobalData.ms_WriteLog)
            Log.Info(string.Format(HTTPRecvLog, command.Type, $"\t result_code: {response.result_code}"));
        response.Print();

        if (response.token != 0)
            ms_Token = response.token;
        else
            Log.Error("Token is 0!     >>");
        if (m_Http.Current?.OwnHandler is { } ownHandler)
            ownHandler(response);
        else
            m_OnResponseMap.GetValueOrDefault(path)?.Invoke(response);
    }

    public void OnRequestErrorEvent(HttpProtobuf sender, HttpProtobuf.RequestData? request)
    {
        if (request != null)
        {
            m_AwaitsResendAnswer = true;
            AskToResend();
        }
        zorMainSystem.HideLock();
    }

    void AskToResend()
    {
        m_OpeningResendPopup = true;
        Start(OpenResendPopup());
    }

    async Routine OpenResendPopup()
    {
        await zorMainSystem.WithWindow<zorGUILogic_PopupOKCancel>(popup =>
            popup.DoShow(
                CallBack_RequestError,
                zorGlobalData.Str(Texts.Notice),
                zorGlobalData.Str(Texts.ConnectionLost),
                zorGlobalData.Str(Texts.ConnectionQuit),
                zorGlobalData.Str(Texts.ConnectionRetry)
            )
        );
        m_OpeningResendPopup = false;
    }

    public void CallBack_RequestError(zorGUILogic_PopupOKCancel aSender, ref bool aVisble, bool aOK)
    {
        m_AwaitsResendAnswer = false;
        if (aOK)
        {
            m_ResendIsLocked = m_Http.m_SendLock;
            m_Http.ReSend();
        }
        else
            zorMainSystem.ms_ShutDown = true;
    }

    protected override void OnCreated()
    {
        if (Existing != this)
        {
            Node.Destroy();
            return;
        }
        Node.KeepAcrossScenes();
        m_Http = Node.Get<HttpProtobuf>() ?? Node.Add<HttpProtobuf>();
        m_Http.OnRequestError = OnRequestErrorEvent;
        m_Http.OnResponse = MessageProcess;
    }

    protected override void OnFirstFrame() => m_Http.m_URL = m_URL;

    /// <summary>
    /// The popup puts the lock up for a resend. A caller whose handler takes it down has done so by the time nothing is
    /// left to send; a request sent in the background, or one whose lock had already lifted, would leave it up for good,
    /// a lock that never lifts, which this mends.
    /// </summary>
    protected override void OnLateUpdate()
    {
        KeepAskingToResend();
        if (!m_ResendIsLocked || m_Http.m_SendLock || !m_Http.IsIdle())
            return;
        m_ResendIsLocked = false;
        zorMainSystem.HideLock();
    }

    /// <summary>
    /// The failed request holds the queue until the player answers, so a screen change or a scene load that takes the
    /// question away would leave the line stuck with nothing to click, a step the player could not take, which this
    /// mends by asking again.
    /// </summary>
    void KeepAskingToResend()
    {
        if (!m_AwaitsResendAnswer || m_OpeningResendPopup)
            return;
        if (zorGUISystem.Bound<zorGUILogic_PopupOKCancel>() is { } popup && popup.Asks(CallBack_RequestError))
            return;
        AskToResend();
    }

    /// <summary>
    /// Sends in the background what <paramref name="send"/> sends: each answer goes to the handler given with its own
    /// request, and the path's handler, which a window may be waiting on, is neither replaced nor handed these answers:
    /// otherwise that window would take the background answer as its own and never see the one it asked for, a plainly
    /// wrong result that this mends. Going
    /// through the sender, the request writes the sender's own line to the debug log.
    /// </summary>
    /// <returns>The last request that <paramref name="send"/> queued, if any.</returns>
    public HttpProtobuf.RequestData? Aside(Action send)
    {
        var outer = (m_SendsAside, m_QueuedAside);
        (m_SendsAside, m_QueuedAside) = (true, null);
        try
        {
            send();
            return m_QueuedAside;
        }
        finally
        {
            (m_SendsAside, m_QueuedAside) = outer;
        }
    }

    HttpProtobuf.RequestData? m_QueuedAside;

    /// <summary>Set while <see cref="Aside"/> sends.</summary>
    bool m_SendsAside;

    /// <param name="detail">A note on the arguments, for the debug log.</param>
    void Post<T>(HttpRequest.Request request, OnResponseEvent<T>? onResponse, SendDetail detail = default)
        where T : HttpResponse.Response
    {
        if (m_SendsAside)
        {
            m_QueuedAside = Queue(request, detail.Text());
            m_QueuedAside.OwnHandler = response => onResponse?.Invoke((T)response);
            return;
        }
        AddOnResponseEvent(request.command, onResponse);
        Queue(request, detail.Text());
    }

    HttpProtobuf.RequestData Queue(HttpRequest.Request request, string detail)
    {
        if (request is HttpRequest.AccountRequest signed)
            (signed.token, signed.user_idx) = (ms_Token, zorGlobalData.ms_UserIdx);
        string body = request is HttpRequest.InternalItemCharge charge
            ? ChargeQuery.Write(charge)
            : HttpJson.Write(request);

        var queued = m_Http.Send(body, request.command);
        if (zorGlobalData.ms_WriteLog)
            Log.Info(string.Format(HTTPSendLog, request.GetType().Name, detail));
        return queued;
    }
}
