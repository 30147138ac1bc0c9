/*
 * Takes one scene from content check to battle by chaining routines and callbacks around m_State.
 * OnFirstFrame reads the saved choices, hooks the packet, transport and loader callbacks and
 * enters Patch; DoState_Patch, DoDownloadCheck and, when bundles are listed, the loader's download
 * lead to GoReady, which sets Ready. From then on OnUpdate draws the main window, whose buttons
 * connect, chat and ask for a game. A connect sends the version, its reply sends the login, and
 * the server's ready and start notices run DoPlayReadyNoti and GameStart_PVPVS1.
 */
using static Dronefall.Client.ClinetProtocal;
using static Dronefall.Client.zorGameDefines;
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

/// <summary>
/// The real-play test client: after a content check it joins a test server on the raid connection, chats, and asks
/// for a test game; the server's notices register the players with the battle authority and start the battle.
/// </summary>
public sealed class zorPlayReal : Component
{
    public const string SceneName = "RealPlayClient";
    public const string UserIDKey = "_PlayReal_UserID";
    /// <summary>
    /// The user id is appended to this key and the next, so each id has its own saved team and
    /// index: id 42 stores its team under "_PlayReal_Team_42".
    /// </summary>
    public const string TeamKey = "_PlayReal_Team_";
    public const string PlayerIndexKey = "_PlayReal_PlayerIndex_";
    const string TCPRecvLog = "\t\t <color=#00fff0ff>recv TCP {0}</color> {1}";
    const int ReConnectShown = 3;

    public ulong m_UserID = 1111111;
    public Rect GUIRect_Main = new(0, 0, 500, 500);
    public Rect GUIRect_Patch = new(0, 0, 500, 500);
    public zorUtils.GUILayoutUtil.ListInfo m_ChatingInfo = new();
    /// <summary>
    /// Goes by reference to the list control; AddChatMsg moves it to the end so that the newest
    /// line is the current one.
    /// </summary>
    public float m_ChatingCurrentIndex;
    public string m_IP = "127.0.0.1";
    public int m_Port = 13342;
    public string m_ChattingText = "";
    public List<string> m_ChattingList = [];
    public Vector2 m_DesignRect = new(1280, 800);
    public string m_StateMessage = "";
    public string m_ErrorMessage = "";
    public int m_StageID = 40001;
    /// <summary>
    /// When empty, PatchRoot falls back to the deployment's content address.
    /// </summary>
    public string m_PatchURL = "";
    public GameTeamType m_PlayerTeam = GameTeamType.Red;
    /// <summary>
    /// The characters to choose from by m_PlayerIndex. GetPlayer writes default gear and the team
    /// into the chosen entry itself.
    /// </summary>
    public List<PlayerInfo> m_PlayerList = [];
    /// <summary>
    /// Any value outside m_PlayerList, such as the initial -1, means no character, and the login is
    /// then sent with none.
    /// </summary>
    public int m_PlayerIndex = -1;
    public State m_State = State.None;
    public int m_ReConnectCount = ReConnectShown;
    public bool bConnected;

    /// <summary>
    /// Decides what OnUpdate draws: a short label for None, the status line for Patch, the main
    /// window for Ready and nothing for Loading.
    /// </summary>
    public enum State
    {
        None,
        Patch,
        Ready,
        Loading,
    }

    static zorAssetbundleLoader Loader => zorAssetbundleLoader.Instance;

    /// <summary>
    /// Looked up anew on every use and null while there is no TCPObject, so callers go through a
    /// null check and do nothing without one.
    /// </summary>
    static TCPNetwork? Raid => TCPObject.Existing?.m_TCPGame;

    static ClientGameTCPNetwork? Packets => ClientGameTCPNetwork.Existing;

    /// <summary>
    /// Trailing slashes are cut because callers add their own: both "root" and "root/" give
    /// "root/info.xml" and not a double slash.
    /// </summary>
    string PatchRoot => m_PatchURL != "" ? m_PatchURL.TrimEnd('/') : Deployment.ContentUrl.TrimEnd('/');

    protected override void OnFirstFrame()
    {
        Packets?.OnMessageProcess = OnMessageProcessEvnet;
        // The id must be read first, since the keys of the two settings below contain it. A saved
        // text that is no number gives 0.
        m_UserID = ulong.TryParse(App.Settings.GetText(UserIDKey, $"{m_UserID}"), out var saved) ? saved : 0;
        m_PlayerTeam = (GameTeamType)App.Settings.GetInt(TeamKey + m_UserID, (int)m_PlayerTeam);
        m_PlayerIndex = App.Settings.GetInt(PlayerIndexKey + m_UserID, m_PlayerIndex);
        if (Raid?.m_Tcp.OrNull() is { } transport)
        {
            // Plain assignment replaces whatever handler was set before, so this scene becomes the
            // one listener of the transport.
            transport.OnConnect = OnConnectEvent;
            transport.OnNetworkState = OnNetworkStateEvent;
            transport.OnRequestError = OnRequestErrorEvent;
            transport.OnDisconnect = OnDisconnectEvent;
        }
        if (zorAssetbundleLoader.Existing.IsAlive())
        {
            Loader.OnDownloadError = OnDownloadErrorEvent;
            Loader.OnDownloadComplete = OnDownloadCompleteEvent;
            Loader.OnDownloading = OnDownloadingEvent;
        }
        // A starting value from the field; the server's ready notice overwrites it with the stage
        // really played.
        ms_PlayStageIndex = m_StageID;
        zorMainSystem.ms_StartType = zorMainSystem.StartType.ToolReal;
        // Comes last because it starts the content check, whose later steps report through the
        // loader callbacks set above.
        SetState(State.Patch);
    }

    public void SetState(State state)
    {
        // Entering Patch is the one change that starts work, and setting it again starts another
        // check; other states only change what is drawn.
        m_State = state;
        if (state == State.Patch)
            Start(DoState_Patch());
    }

    public void AddChatMsg(string text)
    {
        m_ChattingList.Add(text);
        // The list control has its own count, so it must follow every added line. The current
        // index becomes the count, one past the last line: after a third message it is 3.
        m_ChatingInfo.m_TotalCount = m_ChattingList.Count;
        m_ChatingCurrentIndex = m_ChattingList.Count;
    }

    public void SendVersion() => Packets?.Send_ToolVersion();

    public void SendChatting(string text) => Packets?.Send_ToolChatting(text);

    /// <summary>
    /// Only asks: the battle begins when the server answers with its ready and start notices.
    /// </summary>
    public void DoPlayGame() => Packets?.Send_ToolGO(m_StageID);

    // The content check.

    public async Routine DoState_Patch()
    {
        m_StateMessage = Str(Texts.ContentVersionCheck);
        await Wait.Seconds(0.8f);
        // The version file lies in a folder named after the server path type. Its result arrives
        // in OnDownloadVersionFileCompleteEvent, which carries the check on.
        var url = $"{PatchRoot}/{zorGlobalData.Instance.m_ServerPathType}/info.xml";
        Start(zorGlobalData.Instance.DownloadVersionFile_Kor(url, OnDownloadVersionFileCompleteEvent));
    }

    public void OnDownloadVersionFileCompleteEvent(DownloadVersionFileResult result)
    {
        // All three results go on to the same data check, a forced update included. Any other
        // result ends the chain here, so the state stays Patch and the window keeps the failure
        // text.
        if (
            result
            is DownloadVersionFileResult.ForceUpdate
                or DownloadVersionFileResult.ChoiceUpdate
                or DownloadVersionFileResult.Accpet
        )
        {
            m_StateMessage = "패치 파일 받음. 데이터 체크중...";
            Start(DoDownloadCheck());
            return;
        }
        m_StateMessage = Str(Texts.RealPlayPatchFailed);
        Log.Error("패치파일을 받을수 없음.");
    }

    public async Routine DoDownloadCheck()
    {
        m_StateMessage = Str(Texts.RealPlayDataCheck);
        await Wait.Seconds(0.1f);
        // A loader that has finished its init skips both steps and goes straight to the list of
        // pending downloads.
        if (Loader.m_LoadState != zorAssetbundleLoader.LoadState.InitComplete)
        {
            // Without a patch address no patch list is fetched from the web, but InitData still
            // runs.
            if (ms_clientpatch_URL != "")
            {
                var root = $"{ms_clientpatch_URL}/{ms_server_version}";
                Loader.m_RootPath = root;
                if (ms_WriteLog)
                    Log.Info($"{root}/patch.xml");
                await Loader.LoadFromWeb($"{root}/patch.xml");
            }
            await Loader.InitData(0);
        }
        // With bundles to fetch, this routine must return without starting GoReady:
        // OnDownloadCompleteEvent does that once the loader is done. Falling through would open
        // the main window during the download.
        if (Loader.m_DownList.Count > 0)
        {
            m_StateMessage = "패치 데이터 다운로드 시작.";
            await Wait.Seconds(0.8f);
            Start(Loader.DownLoad());
            return;
        }
        Start(GoReady());
    }

    /// <summary>
    /// The index counts from 0 and is shown from 1: index 0 of 5 at 40 percent reads "1/5 40%"
    /// after the file text.
    /// </summary>
    void OnDownloadingEvent(zorAssetbundleLoader aSender, int count, int index, int percent, string fileInfo) =>
        m_StateMessage = string.Format("{0} {1}/{2} {3}%", fileInfo, index + 1, count, percent);

    void OnDownloadCompleteEvent(zorAssetbundleLoader aSender) => Start(GoReady());

    // The status line keeps its last text: only a new run of the scene tries again.
    void OnDownloadErrorEvent(zorAssetbundleLoader aSender, string error) { }

    public async Routine GoReady()
    {
        // Reached both with nothing to download and after a finished download, so this text
        // appears in either case.
        m_StateMessage = "패치 받을 데이터가 없습니다.";
        await Wait.Seconds(0.8f);
        // The tables, views and texts were read before the check; without this the test game would be played from
        // those and not from the bundles just downloaded.
        zorPatchMain.AdoptDownloadedContent();
        // Set after the content is adopted, since Ready brings up the Join and GamePlay buttons.
        // SetState would add nothing here, as it starts work for Patch alone.
        m_State = State.Ready;
    }

    // The connection.

    void OnConnectEvent(TCPProtobuf sender, string ip, int port)
    {
        AddChatMsg("접속 성공.");
        // The version is the first packet of the handshake; the login waits for the SMVersion
        // reply.
        SendVersion();
    }

    void OnDisconnectEvent(TCPProtobuf sender) => AddChatMsg("서버와 접속이 끊겼습니다.");

    void OnNetworkStateEvent(TCPProtobuf sender, TCPProtobuf.NetState previous, TCPProtobuf.NetState state)
    {
        // A failed connect and a receive error give the same chat line; other states that are not
        // Connected are passed over.
        if (state is TCPProtobuf.NetState.ConnectingError or TCPProtobuf.NetState.ReceiveError)
            AddChatMsg($"접속 실패. {m_ReConnectCount}");
        else if (state == TCPProtobuf.NetState.Connected)
        {
            if (TCPProtobuf.ms_WriteLog)
                Log.Info($"{Node.Name} 접속 성공.");
            m_ReConnectCount = ReConnectShown;
        }
    }

    void OnRequestErrorEvent(TCPProtobuf sender, TCPProtobuf.RequestData request, ref bool sendLock)
    {
        // Written back through the ref parameter, so the sender gets its lock released. The failed
        // request is only logged here, not sent again.
        sendLock = false;
        if (TCPProtobuf.ms_WriteLog)
            Log.Info("Send 실패.");
    }

    // The server's packets.

    public void OnMessageProcessEvnet(PacketBase packet)
    {
        // Packet types without a case are ignored.
        switch (packet)
        {
            case SMVersion version:
                Trace("SMVersion", $"ResultCode: {version.m_ResultCode}");
                // The global identity is filled in before the login leaves, with the id doubling
                // as the nickname.
                ms_UserIdx = m_UserID;
                ms_Nickname = $"{m_UserID}";
                // GetPlayer may return null, and the login then carries no character.
                Packets?.Send_ToolLogin(m_UserID, GetPlayer());
                break;
            case SMLogin login:
                Trace("SMLogin", $"ResultCode: {login.m_ResultCode}");
                if (login.m_ResultCode != 0)
                    Log.Error($"error code: {login.m_ResultCode}");
                break;
            case SBChatting chat:
                Trace("SBChatting", $"Text: {chat.m_Text}");
                AddChatMsg(string.Format("{0} : {1}", chat.m_UserID, chat.m_Text));
                break;
            case SMPlayReadyNoti ready:
                Trace("SMPlayReadyNoti", $"StageID: {ready.m_StageID}");
                // Zero is success here and in the start notice; any other code is logged and the
                // notice has no effect.
                if (ready.m_ResultCode == 0)
                    DoPlayReadyNoti(ready);
                else
                    Log.Error($"error code: {ready.m_ResultCode}");
                break;
            case SMPlayStartNoti start:
                Trace("SMPlayStartNoti", "");
                if (start.m_ResultCode == 0)
                    DoPlayStartNoti(start);
                else
                    Log.Error($"error code: {start.m_ResultCode}");
                break;
        }
    }

    static void Trace(string name, string detail) => Log.Info(string.Format(TCPRecvLog, name, detail));

    /// <summary>The prepared description to play, with default gear where it has none, on the own team.</summary>
    public PlayerInfo? GetPlayer()
    {
        // With three entries, indexes 0 to 2 are valid, while -1 and 3 give null.
        if (m_PlayerIndex < 0 || m_PlayerIndex >= m_PlayerList.Count)
            return null;
        var player = m_PlayerList[m_PlayerIndex];
        var items = zorTableItem.Instance;
        // Zero marks an empty slot. The default for the character type is stored in the list
        // entry, so a later call finds the slot filled and keeps it; gear already chosen is never
        // replaced.
        if (player.m_Weapon == 0)
            player.m_Weapon = items.GetDefaultEquipLList(player.m_PCType, EquipKindType.Weapon);
        if (player.m_Helmet == 0)
            player.m_Helmet = items.GetDefaultEquipLList(player.m_PCType, EquipKindType.Helmet);
        if (player.m_Gloves == 0)
            player.m_Gloves = items.GetDefaultEquipLList(player.m_PCType, EquipKindType.Gloves);
        if (player.m_Suit == 0)
            player.m_Suit = items.GetDefaultEquipLList(player.m_PCType, EquipKindType.Suit);
        if (player.m_Pants == 0)
            player.m_Pants = items.GetDefaultEquipLList(player.m_PCType, EquipKindType.Pants);
        // Overwrites the entry's own team on every call, so the window's choice wins.
        player.m_GameTeamType = m_PlayerTeam;
        return player;
    }

    /// <summary>The master registers every listed player, on teams by their place in the list.</summary>
    public void DoPlayReadyNoti(SMPlayReadyNoti notice)
    {
        // Done before the master check, because every client needs the stage to load.
        ms_PlayStageIndex = notice.m_StageID;
        if (zorLocalRealGameServer.Existing is not { m_Master: true } authority)
            return;
        // Teams are numbered from 1 in list order: the first player gets 1, the second 2, the
        // third 3.
        int team = 1;
        foreach (var player in notice.m_PlayerList)
        {
            // Client ids are handed out here by the master, replacing whatever id the notice
            // carried.
            player.m_ClientID = zorLocalRealGameServer.CreateClientID();
            player.m_GameTeamType = (GameTeamType)team++;
            authority.m_UserList.Add(new zorLocalRealGameServer.UserData { m_Wait = false, m_PlayerInfo = player });
        }
    }

    public void DoPlayStartNoti(SMPlayStartNoti notice) => Start(GameStart_PVPVS1());

    public async Routine GameStart_PVPVS1()
    {
        // The loading state is awaited first, so the authority enters GameStart only after the
        // change to it has completed.
        await ShowGameLoading();
        // Looked up after the wait, as the authority may have changed meanwhile. A client that is
        // not the master just shows the loading screen.
        if (zorLocalRealGameServer.Existing is { m_Master: true } authority)
            authority.SetGameServerState(zorLocalRealGameServer.State.GameStart);
        await Wait.Frame;
    }

    /// <summary>The loading screen, entered by the main system: the change does not end with this scene's objects.</summary>
    public static Routine ShowGameLoading() => zorMainSystem.Instance.Run(EnterLoadingGame());

    static async Routine EnterLoadingGame()
    {
        await Wait.Seconds(0.1f);
        await zorMainSystem.Instance.SetGameStateCT(GameState.LoadingGame);
    }

    // The debug window.

    public static Matrix3x2 GetGUIScaleMatrixUsedRatio(float least, float most, float width, float height)
    {
        // Each axis is scaled and clamped by itself, then the smaller one is used for both so that
        // nothing is stretched or cut off. A 2560 by 1200 screen against 1280 by 800 gives 2 and
        // 1.5, hence 1.5.
        var x = Math.Clamp(Screen.Width / width, least, most);
        var y = Math.Clamp(Screen.Height / height, least, most);
        return Matrix3x2.CreateScale(Math.Min(x, y));
    }

    protected override void OnUpdate()
    {
        // The matrix is shared by all debug drawing, so it is put back after the windows are
        // drawn.
        var kept = DebugGui.Matrix;
        if (App.IsMobile)
            DebugGui.Matrix = GetGUIScaleMatrixUsedRatio(0.1f, 10, m_DesignRect.X, m_DesignRect.Y);
        switch (m_State)
        {
            case State.None:
                DebugGui.Label(new Rect(0, 0, 200, 30), "초기화중...");
                break;
            case State.Patch:
                DebugGui.BeginWindow(GUIRect_Patch);
                Window_Patch();
                DebugGui.End();
                break;
            case State.Ready:
                DebugGui.BeginWindow(GUIRect_Main);
                Window_Main();
                DebugGui.End();
                break;
        }
        if (App.IsMobile)
            DebugGui.Matrix = kept;
    }

    void Window_Patch() => DebugGui.Label(m_StateMessage);

    void Window_Main()
    {
        DebugGui.Label("State: Ready");
        m_IP = zorUtils.GUILayoutUtil.TextField("IP", m_IP);
        m_Port = zorUtils.GUILayoutUtil.IntField("Port", m_Port);
        DebugGui.BeginRow();
        DebugGui.Label("ID");
        var shown = $"{m_UserID}";
        var typed = DebugGui.TextField(shown);
        DebugGui.End();
        // The field returns its text every frame; comparing first keeps parsing, saving and error
        // logging to real edits. Team and index below follow the same pattern.
        if (typed != shown)
            SetUserID(typed);
        DebugGui.Space(20);

        DebugGui.BeginRow();
        if (!bConnected && DebugGui.Button("Join"))
        {
            Raid?.DoConnect(m_IP, m_Port);
            bConnected = true;
        }
        if (DebugGui.Button("Close"))
            Raid?.DisConnect();
        if (DebugGui.Button("Clear"))
            m_ChattingList.Clear();
        DebugGui.End();

        zorUtils.GUILayoutUtil.List(m_ChatingInfo, ref m_ChatingCurrentIndex, OnDrawItemEvent_Chatting);
        DebugGui.Space(20);
        DebugGui.BeginRow();
        m_ChattingText = DebugGui.TextField(m_ChattingText, 300);
        // Empty text is not sent. Nothing is added to the local list either: chat lines appear
        // when the server's SBChatting arrives.
        if (DebugGui.Button("Send") && m_ChattingText != "")
            SendChatting(m_ChattingText);
        DebugGui.End();

        m_StageID = zorUtils.GUILayoutUtil.IntField("Stage: ", m_StageID);
        DebugGui.Space(DebugGui.FontSize);
        int team = zorUtils.GUILayoutUtil.IntField("Team", (int)m_PlayerTeam);
        if (team != (int)m_PlayerTeam)
            SetTeam(team);
        int index = zorUtils.GUILayoutUtil.IntField("PlayerIndex", m_PlayerIndex);
        if (index != m_PlayerIndex)
            SetPlayerIndex(index);
        if (DebugGui.Button("GamePlay"))
            DoPlayGame();
        DebugGui.Label(m_ErrorMessage);
    }

    void OnDrawItemEvent_Chatting(int index)
    {
        // The Clear button empties the list but leaves m_TotalCount as it was, so an index past
        // the end can be asked for; it draws nothing.
        if (index < m_ChattingList.Count)
            DebugGui.Label(m_ChattingList[index]);
    }

    /// <summary>A valid id is kept and saved; any other text gives 0, which is not saved.</summary>
    public void SetUserID(string text)
    {
        if (ulong.TryParse(text, out var id))
        {
            // Team and index stay as they are; the values saved under the new id are read in
            // OnFirstFrame.
            m_UserID = id;
            App.Settings.SetText(UserIDKey, $"{id}");
            return;
        }
        m_UserID = 0;
        Log.Error($"Fail Parse UserID : {text}");
    }

    public void SetTeam(int team)
    {
        m_PlayerTeam = (GameTeamType)team;
        // Saved under the present user id, so the id should be set before the team.
        App.Settings.SetInt(TeamKey + m_UserID, team);
    }

    public void SetPlayerIndex(int index)
    {
        // Any number is accepted and saved; GetPlayer does the range check when the login is
        // built.
        m_PlayerIndex = index;
        App.Settings.SetInt(PlayerIndexKey + m_UserID, index);
    }
}
