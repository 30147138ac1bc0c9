using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

/// <summary>
/// Owns the chat and raid connections: it logs them in, keeps the account's chat log and raid room up to date from
/// their notices, and passes those on. Each of its slots holds one handler, which the subscriber assigns and clears.
/// </summary>
public sealed partial class TCPObject : Service<TCPObject>
{
    public TCPNetwork m_TCPChatting = null!;
    public TCPNetwork m_TCPGame = null!;
    public bool m_Pause;

    /// <summary>The owner with its two connections below it, for the start scene, which keeps it for the whole run.</summary>
    public static Node NewTemplate()
    {
        var root = Node.NewTemplate(nameof(TCPObject));
        root.Add<KeptAcrossScenes>();
        var owner = root.Add<TCPObject>();
        owner.m_TCPChatting = AddConnection("TCPChatting");
        owner.m_TCPGame = AddConnection("TCPGame");
        return root;

        TCPNetwork AddConnection(string name)
        {
            var node = new Node(name, root);
            node.Add<TCPProtobuf>();
            return node.Add<TCPNetwork>();
        }
    }

    protected override void OnCreated()
    {
        if (m_TCPChatting.IsAlive())
            WireChat();
        if (m_TCPGame.IsAlive())
            WireRaid();
    }

    protected override void OnPauseChanged(bool paused)
    {
        Trace($"Paused: {paused}");
        if (zorMainSystem.ms_StartType != zorMainSystem.StartType.CI)
            return;
        m_Pause = paused;
        if (paused)
        {
            m_TCPChatting.OrNull()?.DisConnect();
            m_TCPGame.OrNull()?.DisConnect();
            return;
        }
        Trace($"Resumed in {CurrentState}");
        LeaveRaidScreens();
        ReconnectChat();
    }

    static GameState? CurrentState => zorMainSystem.Existing?.m_GameState;

    /// <summary>Without its connection a raid cannot go on: back to the raid menu.</summary>
    static void LeaveRaidScreens()
    {
        if (CurrentState == GameState.RaidReal_UserRoom)
            zorMainSystem.SetGameState(GameState.RaidReal_Main, showLoading: true);
        else if (
            CurrentState
            is GameState.RaidReal_LoadingGame
                or GameState.RaidReal_Ingame
                or GameState.RaidReal_IngameResult
        )
            zorMainSystem.LoadScene(
                zorMainSystem.LobbyScene,
                ViewNames.LoadingScreen,
                GameState.RaidReal_Main,
                clearTables: true
            );
    }

    static void ShowNotice(int message, zorGUILogic_Popup.OnPopupClickEvent? answer = null) =>
        zorMainSystem.ShowOKOnlyPopup(answer, Str(Texts.Notice), Str(message));

    static void ShowRefusal(int message) => zorMainSystem.ShowYesNoPopup(null, Str(Texts.Error), Str(message));

    static void Trace(string line)
    {
        if (ms_WriteLog)
            Log.Info(line);
    }
}
