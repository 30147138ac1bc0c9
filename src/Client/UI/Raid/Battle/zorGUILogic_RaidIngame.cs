using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

/// <summary>
/// The raid's own part of the battle screen: the time left, the player's score, the boss's panel, an icon for every
/// member and drone, the boss's skill alarms and the quick chat. The battle pushes its changes in; the HUD itself only
/// summons the player's drones and offers to leave. The hero fights on its own in a raid, so there is no stick.
/// </summary>
public sealed partial class zorGUILogic_RaidIngame : WindowLogic
{
    const float AlarmSeconds = 8;
    const float GameStartDelay = 0.2f;
    const float GameStartSeconds = 5;

    public readonly UIPCIcon m_UICenter = new();
    public readonly List<UIOtherIcon> m_UIOtherIconList = [];

    /// <summary>Its drain is set on the HUD's logic object.</summary>
    public UIBossIcon m_UIBoss = new();
    public float m_ScoreNumStartTime;

    Node m_Timer = null!;
    Label m_Timer_Min = null!;
    Label m_Timer_Sec = null!;
    Button m_Chat = null!;
    Button m_Pause = null!;
    Node m_BossBG = null!;
    Node m_GameStart = null!;
    Node m_Score = null!;
    Node m_ScoreTween = null!;
    Label m_ScoreLabel_Common = null!;
    Label m_ScoreLabel_Jpn = null!;
    Grid m_SummonsGrid = null!;
    Label m_BossHP_Common = null!;
    Label m_BossHP_Jpn = null!;
    Label m_Raid_AlarmMsg = null!;
    Node m_TweenScore = null!;
    RaidQuickChatPanels m_QuickChat = null!;

    protected override string ViewName => "FrmRaidIngame";

    IEnumerable<UIPCIcon> Players => m_UIOtherIconList.Prepend(m_UICenter);

    /// <summary>Every icon and the boss's panel hidden, both pickers closed.</summary>
    public void DoInit()
    {
        m_BossHP_Jpn.SetShown(false);
        m_BossHP_Common.SetShown(true);
        foreach (var player in Players)
        {
            player.Hide();
            player.m_UIDroneIconList.ForEach(icon => icon.Hide());
            player.m_UISummonDroneIconList.ForEach(button => button.Hide());
        }
        m_QuickChat.CloseBoth();
    }

    /// <summary>Fills the icons from the battle's participants, the player's own first.</summary>
    public void InitData()
    {
        if (!IsBound)
            return;
        DoInit();
        m_Timer.SetActive(false);
        var participants = zorLocalRealGameServer.Existing?.m_UserList ?? [];
        var own = participants.FindLast(user => user.m_UserIDX == ms_UserIdx);
        if (zorGameSystem.Existing?.m_CenterPC.OrNull() is not null && own is not null)
            FillCenter(own);
        var others = participants.Where(user => user is not null && user != own);
        foreach (var (icon, user) in m_UIOtherIconList.Zip(others))
            Fill(icon, user);
        m_ScoreLabel_Jpn.SetShown(false);
        m_ScoreLabel_Common.Text = "0";
        m_ScoreLabel_Common.SetShown(true);
        m_BossBG.SetActive(false);
        m_QuickChat.Load(zorTableCommon.Instance.m_RaidFixedTextDataInList);
    }

    /// <summary>Takes the place of the raid loading screen.</summary>
    public void DoShow()
    {
        zorMainSystem.HideRaidLoadingGameTip();
        ShowView();
    }

    public void SetHP(int clientId, float hp, float maxHP)
    {
        if (!IsBound)
            return;
        if (clientId == m_UICenter.m_ClinetID)
        {
            m_UICenter.SetHP(hp, maxHP);
            return;
        }
        foreach (var other in m_UIOtherIconList)
        {
            if (other.m_ClinetID == clientId)
            {
                other.SetHP(hp, maxHP);
                break;
            }
            other.m_UIDroneIconList.Find(drone => drone.m_ClinetID == clientId)?.SetHP(hp, maxHP);
        }
        m_UICenter.m_UIDroneIconList.Find(drone => drone.m_ClinetID == clientId)?.SetHP(hp, maxHP);
        if (clientId == m_UIBoss.m_ClinetID)
            m_UIBoss.m_HPBar.SetHP(hp);
    }

    /// <summary>The player's own score only ever rises, with a pop each time.</summary>
    public void SetUserContribution(int clientId, int ratio, int damage, int rank)
    {
        if (!IsBound)
            return;
        if (clientId == m_UICenter.m_ClinetID)
        {
            if (damage > m_UICenter.m_Score)
                ShowScore(damage);
            m_UICenter.SetRank(ratio, damage, rank);
        }
        else
            m_UIOtherIconList.Find(icon => icon.m_ClinetID == clientId)?.SetRank(ratio, damage, rank);
    }

    public void ShowScore(int score)
    {
        m_TweenScore.SetActive(false);
        m_ScoreLabel_Common.Text = $"{score}";
        m_TweenScore.SetActive(true);
        m_ScoreNumStartTime = Clock.Time;
    }

    public void SetUserDie(int clientId)
    {
        if (!IsBound)
            return;
        if (clientId == m_UICenter.m_ClinetID)
        {
            m_UICenter.SetDie();
            m_UICenter.m_UISummonDroneIconList.ForEach(button => button.UpdateSummonsDroneState(SummonsDroneState.Die));
            m_UICenter.SetDieWithDrones();
        }
        else
            m_UIOtherIconList.Find(icon => icon.m_ClinetID == clientId)?.SetDieWithDrones();
    }

    /// <summary>
    /// A boss skill's description, for eight seconds. An earlier alarm's end hides a later one with it. A boss may use a
    /// skill before the HUD is up, and then there is no line to show it on.
    /// </summary>
    public async Routine SetRaidAlarmMsg(string message)
    {
        if (IsBound)
            await m_Raid_AlarmMsg.ShowAlarm(message, AlarmSeconds);
    }

    /// <summary>The player's own line is found by its nickname, as every other member's is.</summary>
    public void ShowChatBG(RaidChattingData line)
    {
        if (!IsBound)
            return;
        var sender =
            line.m_UserNickname == ms_Nickname
                ? m_UICenter
                : m_UIOtherIconList.Find(icon => icon.m_Nickname.OrNull()?.Text == line.m_UserNickname);
        sender?.ShowChatBGByChatData(line);
    }

    public void SetActiveFixedText(bool shown)
    {
        if (IsBound)
            m_QuickChat.SetActiveFixedText(shown);
    }

    public void SetActiveEmoticon(bool shown)
    {
        if (IsBound)
            m_QuickChat.SetActiveEmoticon(shown);
    }

    /// <summary>The chat window is not kept in a raid: a member's lines show over the members' icons.</summary>
    public void ShowChat() { }

    public void OnClick_Chat() => zorMainSystem.ShowChat();

    public void OnClick_Pause()
    {
        if (zorGameSystem.GetCurrentStageType() == StageType.Raid_Real)
            zorMainSystem.ShowYesNoPopup(
                CallBack_OnClickEVent_Pause,
                Str(Texts.Notice),
                $"{Str(Texts.RaidLeaveQuestion)}\n{Str(Texts.GiveUpQuestion)}"
            );
    }

    /// <summary>Leaving tells the raid server nothing: the connection closes as the raid's screens are left.</summary>
    public void CallBack_OnClickEVent_Pause(zorGUILogic_PopupYesNo aSender, ref bool aVisble, bool aOK)
    {
        if (aOK)
            zorMainSystem.LoadScene(
                zorMainSystem.LobbyScene,
                ViewNames.LoadingScreen,
                GameState.RaidReal_Main,
                clearTables: true
            );
    }

    /// <summary>The opening banner, which lets every button take taps. The raid's script does not play it.</summary>
    public async Routine ShowGameStartUI()
    {
        m_GameStart.SetActive(true);
        await Wait.Seconds(GameStartDelay);
        foreach (var button in View.GetAllBelow<Button>())
            button.Enabled = true;
        await Wait.Seconds(GameStartSeconds);
        m_GameStart.SetActive(false);
    }

    /// <summary>The pause menu of the other battles. The raid's script does not open it: a raid does not pause.</summary>
    public Routine ShowIngamePauseMenu() => zorGUILogic_IngamePauseMenu.LoadAndShow();

    protected override void Bind()
    {
        m_Timer = Find("Timer");
        m_Timer_Min = Find<Label>("MinuteLabel");
        m_Timer_Sec = Find<Label>("SecondLabel");
        m_Chat = OnClick("Chat_Btn", OnClick_Chat);
        m_Pause = OnClick("Menu_Btn", OnClick_Pause);
        m_BossBG = Find("BossBG");
        m_GameStart = Find("GameStart");
        m_Score = Find("Score_Info");
        m_ScoreTween = Find("Score_Tween");
        m_ScoreLabel_Common = Find<Label>("ScoreLabel_Common");
        m_ScoreLabel_Jpn = Find<Label>("ScoreLabel_Jpn");
        m_SummonsGrid = Find<Grid>("SummonsDrone_Grid");
        BindPlayers();
        m_Raid_AlarmMsg = Find<Label>("Raid_Alarm");
        m_BossHP_Common = Find<Label>("BossHPNum_Label_Common");
        m_BossHP_Jpn = Find<Label>("BossHPNum_Label_Jpn");
        m_UIBoss.SetupUI(View);
        m_QuickChat = new RaidQuickChatPanels(View);
        m_TweenScore = Find("ScoreNum");
    }

    protected override void OnLateUpdate()
    {
        if (!IsBound)
            return;
        UpdateTime();
        if (m_TweenScore.Active && Clock.Time > m_ScoreNumStartTime + zorTableCommon.Instance.m_ComboTimeDuration)
            m_TweenScore.SetActive(false);
        foreach (var player in Players)
            player.UpdateChat();
        m_UIBoss.m_HPBar.UpdateHP();
    }

    /// <summary>The time left, while the raid is being fought.</summary>
    void UpdateTime()
    {
        if (
            !zorMainSystem.IsInGame()
            || zorGameSystem.Existing is not { m_GameState: zorGameSystem.GameState.PlayIng }
            || zorGameSystem.GetCurrentStageType() != StageType.Raid_Real
        )
            return;
        var (minutes, seconds) = RaidClock.Split(ms_StagePlayTimeSec);
        m_Timer_Min.Text = $"{minutes:D2}";
        m_Timer_Sec.Text = $"{seconds:D2}";
    }

    /// <summary>The own icon is "Other1", the others' "Other2", "Other3", …; the view has as many as it shows.</summary>
    void BindPlayers()
    {
        const string Own = "Other1";
        m_UICenter.SetupUI(View, Own);
        BindDrones(m_UICenter, Own);
        for (var number = 1; View.Find($"{Own}_SummonDrone{number}") is not null; number++)
        {
            var button = new UISummonDroneIcon();
            button.SetupUI(View, $"{Own}_SummonDrone{number}");
            m_UICenter.m_UISummonDroneIconList.Add(button);
        }
        m_UIOtherIconList.Clear();
        for (var number = 2; View.Find($"Other{number}") is not null; number++)
        {
            var icon = new UIOtherIcon();
            icon.SetupUI(View, $"Other{number}");
            BindDrones(icon, $"Other{number}");
            m_UIOtherIconList.Add(icon);
        }
    }

    void BindDrones(UIPCIcon player, string key)
    {
        player.m_UIDroneIconList.Clear();
        for (var number = 1; View.Find($"{key}_Drone{number}") is not null; number++)
        {
            var drone = new UIDroneIcon();
            drone.SetupUI(View, $"{key}_Drone{number}");
            player.m_UIDroneIconList.Add(drone);
        }
    }

    void FillCenter(zorLocalRealGameServer.UserData own)
    {
        Fill(m_UICenter, own);
        var drones = own.m_DroneList.Where(drone => drone is not null);
        foreach (var (button, drone) in m_UICenter.m_UISummonDroneIconList.Zip(drones))
            button.InitSummonDrone(drone.m_ClientID, drone.m_Drone_id, drone.m_Level);
        m_SummonsGrid.Arrange();
    }

    static void Fill(UIPCIcon icon, zorLocalRealGameServer.UserData user)
    {
        if (user.m_PlayerInfo is not ClinetProtocal.PlayerInfo player)
            return;
        icon.InitPC(player.m_ClientID, player.m_NickName, player.m_PlayerLevel, player.m_PCType);
        foreach (var (drone, info) in icon.m_UIDroneIconList.Zip(user.m_DroneList.Where(drone => drone is not null)))
            drone.InitDrone(info.m_ClientID, info.m_Drone_id, info.m_Level);
    }
}
