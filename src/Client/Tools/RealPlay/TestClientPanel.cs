/*
 * Drives a zorClientSocket from a window that is redrawn each frame. OnFirstFrame takes or adds
 * the socket and sets its handlers, which turn connection changes, failed requests and incoming
 * envelopes into lines through AddLine. OnUpdate draws the controls, keeps the edited values in
 * the fields and acts on a press at once, with packets going out through Send. The socket has to
 * be set before OnUpdate runs, as that reads its state.
 */
using static Dronefall.Client.ClinetProtocal;

namespace Dronefall.Client;

/// <summary>
/// The window of the standalone test client: it connects its own socket to a test server, sends the test packets by
/// hand and lists what comes back.
/// </summary>
public sealed class TestClientPanel : Component
{
    public const string SceneName = "TestClient";
    const int ShownLines = 9;

    public Rect m_Place = new(30, 30, 560, 660);
    public string m_IP = "127.0.0.1";
    public int m_Port = 13342;
    public string m_UserID = "1111111";
    public string m_NickName = "";
    public string m_ChattingText = "";
    public int m_StageID = 40001;
    public List<string> m_Lines = [];
    public float m_LinePosition;

    zorClientSocket m_Socket = null!;

    /// <summary>Where each button and typed field was last drawn, by its name, in the controls' space.</summary>
    public Dictionary<string, Rect> Places { get; } = [];

    protected override void OnFirstFrame()
    {
        // A socket already on the node is reused. Its handlers are set by plain assignment, so
        // they replace earlier ones and do not add to them.
        m_Socket = Node.Get<zorClientSocket>() ?? Node.Add<zorClientSocket>();
        m_Socket.OnConnect = (_, address, port) => AddLine($"Connected to {address}:{port}.");
        m_Socket.OnDisconnect = _ => AddLine("The server closed the connection.");
        m_Socket.OnNetworkState = (_, _, state) => OnState(state);
        m_Socket.OnResponse = (_, envelope) => OnResponse(envelope);
        // The socket calls this when it gives a request up, inside its send lock and on the thread
        // that saw the failure, so the handler must not wait. It leaves the ref flag alone, so the
        // lock stays freed and the next request can leave. The request is null when none was in
        // flight.
        m_Socket.OnRequestError = (_, request, ref _) =>
            AddLine(request is null ? "A request could not be sent." : $"{request.m_MID} could not be sent.");
    }

    /// <summary>
    /// Only failures give a line here; the current state itself is shown by the window's State
    /// label.
    /// </summary>
    void OnState(TCPProtobuf.NetState state)
    {
        if (state is TCPProtobuf.NetState.ConnectingError)
            AddLine($"No test server answers at {m_IP}:{m_Port}.");
        else if (state is TCPProtobuf.NetState.ReceiveError or TCPProtobuf.NetState.SendError)
            AddLine($"The connection failed ({state}); connect again.");
    }

    public void AddLine(string line)
    {
        m_Lines.Add(line);
        // Moves the list to its end, so that a new line comes into view even after the user has
        // scrolled up.
        m_LinePosition = m_Lines.Count;
    }

    /// <summary>An envelope that holds no test packet is refused with a line; the client goes on.</summary>
    public void OnResponse(TMessage envelope)
    {
        switch (envelope.ToPacket())
        {
            case SBChatting chat:
                AddLine($"{chat.m_UserID} : {chat.m_Text}");
                break;
            case SMPlayReadyNoti ready:
                var names = string.Join(", ", ready.m_PlayerList.Select(player => player.m_NickName));
                // For a master on stage 40001 with players A and B this reads "Ready on stage
                // 40001, as master: [A, B]".
                AddLine($"Ready on stage {ready.m_StageID}{(ready.m_Master ? ", as master" : "")}: [{names}]");
                break;
            case SMessage answer:
                AddLine($"{answer.Msg} {answer.m_ResultCode}");
                break;
            // Has to stand before the var pattern below, which matches null too and would then
            // read Msg from a null packet.
            case null:
                Log.Warning($"The test server sent a message that is no test packet (id {(int)envelope.msgID}).");
                AddLine($"Refused a message that is no test packet (id {(int)envelope.msgID}).");
                break;
            case var other:
                AddLine($"{other.Msg}");
                break;
        }
    }

    protected override void OnUpdate()
    {
        DebugGui.BeginWindow(m_Place, "Test client");
        DebugGui.Label($"State: {m_Socket.m_NetState}");
        // Each field is handed its current value and gives back the edited one, so a press of
        // Connect in the same frame already uses what was typed.
        m_IP = zorUtils.GUILayoutUtil.TextField("IP", m_IP);
        m_Port = zorUtils.GUILayoutUtil.IntField("Port", m_Port);
        DebugGui.BeginRow();
        if (Button("Connect"))
            m_Socket.DoConnect(m_IP, m_Port);
        if (Button("Disconnect"))
            m_Socket.Disconnect();
        DebugGui.End();
        m_UserID = zorUtils.GUILayoutUtil.TextField("ID", m_UserID);
        DebugGui.BeginRow();
        DebugGui.Label("Name");
        m_NickName = Field(m_NickName, "Name");
        DebugGui.End();
        DebugGui.BeginRow();
        if (Button("Version"))
            Send(new CMVersion { m_Version = PROTOCAL_VERSION });
        if (Button("Login"))
            SendLogin();
        DebugGui.End();
        DebugGui.BeginRow();
        m_ChattingText = Field(m_ChattingText, "Chat");
        // The button is asked first because asking also draws it: with the text test in front, an
        // empty chat field would make the button vanish.
        if (Button("Send") && m_ChattingText != "")
            Send(new CMChatting { m_Text = m_ChattingText });
        DebugGui.End();
        m_StageID = zorUtils.GUILayoutUtil.IntField("Stage: ", m_StageID);
        DebugGui.BeginRow();
        if (Button("GamePlay"))
            Send(new CMToolGO { m_StageID = m_StageID });
        if (Button("Finish"))
            Send(new CMGameFinish());
        // Runs before the list is drawn below, so DrawLine is not asked for an index of the old
        // lines.
        if (Button("Clear"))
            (m_Lines, m_LinePosition) = ([], 0);
        DebugGui.End();
        DebugGui.Space(8);
        zorUtils.GUILayoutUtil.List(m_Lines.Count, ShownLines, 250, 26, ref m_LinePosition, DrawLine);
        DebugGui.End();
    }

    void DrawLine(int index) => DebugGui.Label(m_Lines[index], 500, 26);

    /// <summary>An id that is no number is refused before anything is sent; an empty name logs in without a character.</summary>
    void SendLogin()
    {
        // Accepts 0 up to 18446744073709551615, so an empty text, "-1" or "abc" ends here.
        if (!ulong.TryParse(m_UserID, out var user))
        {
            AddLine($"\"{m_UserID}\" is no user id.");
            return;
        }
        var player =
            m_NickName == ""
                ? null
                : new PlayerInfo { m_NickName = m_NickName, m_PCType = zorGameDefines.PCType.Ghost };
        Send(new CMLogin { m_UserID = user, m_PlayerInfo = player });
    }

    /// <summary>
    /// True from the socket means that its queue took the packet, not that it has left; a later
    /// failure comes back through OnRequestError.
    /// </summary>
    void Send(PacketBase packet)
    {
        if (!m_Socket.Send(packet, packet.Msg))
            AddLine($"Not connected: {packet.Msg} was not sent.");
    }

    /// <summary>
    /// The name is just the key in Places and is not drawn, so a caller that wants a label draws
    /// its own.
    /// </summary>
    string Field(string text, string name)
    {
        text = DebugGui.TextField(text, 300);
        Places[name] = DebugGui.LastRect;
        return text;
    }

    /// <summary>
    /// Records the place under the caption, so two buttons with the same caption would share one
    /// entry and the later one would win.
    /// </summary>
    bool Button(string caption)
    {
        bool pressed = DebugGui.Button(caption);
        Places[caption] = DebugGui.LastRect;
        return pressed;
    }
}
