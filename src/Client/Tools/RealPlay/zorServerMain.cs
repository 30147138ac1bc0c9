/*
 * Runs one game at a time through m_GameState: StartGame enters PlayInit, whose routine sends the
 * ready notices, Playing sends the start notices, and FinishGame enters Result, which sends the
 * results and returns to Ready. SetGameState starts the routine of the state it enters, while
 * OnUpdate watches the connection table for clients that are done waiting or all gone.
 * m_PlayerList is filled during PlayInit and names the receivers of the two later steps.
 */
using static Dronefall.Client.ClinetProtocal;
using ConnectionData = Dronefall.Client.zorServerConnections.ConnectionData;
using SendType = Dronefall.Client.zorServerSocket.SendType;

namespace Dronefall.Client;

/// <summary>
/// The test game of the test server: a stage is asked for, every client is told the stage, the players and the
/// master, then to start; a finish sends the results. Also the server's debug window, which starts and stops it.
/// </summary>
public sealed class zorServerMain : Component
{
    const int WindowId = 100;

    public zorServerSocket? m_ServerSocket;
    public bool m_StartServer;
    public int m_Port = 13342;
    public Rect GUIRect_Main = new(30, 30, 200, 400);
    public zorServerConnections? m_ServerConnections;
    public int m_StageID;
    /// <summary>
    /// The client that has been connected longest when the ready notices go out; null before that
    /// and again from Result on.
    /// </summary>
    public ConnectionData? m_Master;
    /// <summary>
    /// A copy taken for one game: a client that connects after the ready notices gets neither the
    /// start nor the result.
    /// </summary>
    public List<ConnectionData> m_PlayerList = [];
    public GameState m_GameState = GameState.Ready;

    /// <summary>Where the Start or Stop button was last drawn, in the controls' space.</summary>
    public Rect SwitchPlace { get; private set; }

    public enum GameState
    {
        Ready,
        PlayInit,
        Playing,
        Result,
    }

    protected override void OnFirstFrame()
    {
        m_ServerConnections = World.Find<zorServerConnections>();
        m_ServerSocket = World.Find<zorServerSocket>();
    }

    public bool SetGameState(GameState state)
    {
        // A repeated request for the present state is refused, so its routine is not started twice
        // and its packets are not sent twice.
        if (state == m_GameState)
            return false;
        m_GameState = state;
        switch (state)
        {
            case GameState.PlayInit:
                Start(DoGameState_PlayReadyNoti());
                break;
            case GameState.Playing:
                Start(DoGameState_PlayIng());
                break;
            case GameState.Result:
                m_Master = null;
                Start(DoGameState_Result());
                break;
        }
        return true;
    }

    public void StartGame(CMToolGO packet)
    {
        // Stored before the state changes, because the routine started there puts it into the
        // ready notices.
        m_StageID = packet.m_StageID;
        SetGameState(GameState.PlayInit);
    }

    public void FinishGame(CMGameFinish packet) => SetGameState(GameState.Result);

    protected override void OnUpdate()
    {
        // With no client left there is nobody to send results to, so the state is set directly and
        // no routine runs. A missing table counts as empty.
        if (m_GameState == GameState.Playing && (m_ServerConnections.OrNull()?.Count ?? 0) == 0)
            m_GameState = GameState.Ready;
        else if (m_GameState == GameState.PlayInit && (m_ServerConnections.OrNull()?.GetAllWaiting() ?? true))
            SetGameState(GameState.Playing);
        Window_Main(WindowId);
    }

    async Routine DoGameState_PlayReadyNoti()
    {
        await Wait.Seconds(0.1f);
        m_Master = null;
        // Sending works on a copy, so the table's lock is not held meanwhile and socket threads
        // can still add or remove clients.
        var table = m_ServerConnections.OrNull()?.Snapshot() ?? [];
        // Clients without a character are left out of the players but still get the notice below.
        var players = table.Select(entry => entry.m_PlayerInfo).OfType<PlayerInfo>().ToList();
        m_PlayerList.Clear();
        // Connection order decides the master: of three clients, the first is told true and the
        // other two false.
        for (int index = 0; index < table.Count; index++)
        {
            m_PlayerList.Add(table[index]);
            if (index == 0)
                m_Master = table[index];
            var ready = new SMPlayReadyNoti
            {
                m_Master = index == 0,
                m_StageID = m_StageID,
                m_PlayerList = players,
            };
            m_ServerSocket.OrNull()?.SendPacket(ready, table[index].m_Socket, SendType.OnlySender);
        }
        await Wait.Seconds(1);
        // Does nothing when OnUpdate has already moved the game to Playing.
        SetGameState(GameState.Playing);
    }

    async Routine DoGameState_PlayIng()
    {
        await Wait.Seconds(0.1f);
        foreach (var player in m_PlayerList)
            m_ServerSocket.OrNull()?.SendPacket(new SMPlayStartNoti(), player.m_Socket, SendType.OnlySender);
    }

    async Routine DoGameState_Result()
    {
        await Wait.Seconds(0.1f);
        foreach (var player in m_PlayerList)
            m_ServerSocket.OrNull()?.SendPacket(new SMGameResult(), player.m_Socket, SendType.OnlySender);
        m_PlayerList.Clear();
        // Set directly, as Ready has no routine; from here a new StartGame is accepted.
        m_GameState = GameState.Ready;
    }

    public void Window_Main(int windowId)
    {
        DebugGui.BeginWindow(GUIRect_Main);
        DebugGui.Space(30);
        DebugGui.Label(m_StartServer ? "서버 시작." : "서버 멈춤");
        DebugGui.Label($"게임 상태: {m_GameState}");
        DebugGui.Label(string.Format("Count: {0}", m_ServerSocket.OrNull()?.GetConnectionCount() ?? 0));
        m_Port = zorUtils.GUILayoutUtil.IntField("port: ", m_Port);
        bool pressed = DebugGui.Button(m_StartServer ? "Stop" : "Start");
        // Read straight after the button, before another control becomes the last one drawn.
        SwitchPlace = DebugGui.LastRect;
        if (pressed && m_StartServer)
        {
            Log.Info("server Stop");
            m_ServerSocket.OrNull()?.StopServer();
            m_StartServer = false;
        }
        else if (pressed)
        {
            Log.Info("server start");
            m_ServerSocket.OrNull()?.StartServer(m_Port);
            m_StartServer = true;
        }
        DebugGui.End();
    }
}
