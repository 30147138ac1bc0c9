using zo;
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

/// <summary>
/// The room on the raid server where up to four players wait for a raid: members get ready, the leader starts. It
/// keeps no members of its own; it redraws from the room that the connection's owner keeps in the mirror.
/// </summary>
[Screen(
    GameState.RaidReal_UserRoom,
    ScreenStep.ShowThenHideOthers,
    ScreenStep.LayOutTopMenu,
    ScreenStep.ShowTopMenu,
    ScreenStep.HideLoadingScreen,
    Set = LobbyCommonRes.Raid
)]
public sealed partial class zorGUILogic_RaidUserRoom : WindowLogic, IScreenWindow
{
    public readonly List<zorGUI_Raid_User_ListItem> m_RaidUserList = [];

    readonly string m_PF_Raid_FixedText = "PF_Raid_FixedTextListItem";
    readonly string m_PF_Raid_Emoticon = "PF_Raid_EmoticonListItem";

    Button m_TeamOptionBtn = null!;
    Button m_AutoReadyBtn = null!;
    Label m_RaidTicket = null!;
    Node m_ReadyCheck = null!;
    Button m_ReadyBtn = null!;
    Label m_ReadyBtn_Label = null!;
    int m_ReadyCaption;
    Node m_FixedTextBG = null!;
    ScrollView m_FixedTextScrollView = null!;
    Grid m_FixedTextGrid = null!;
    Node m_EmoticonBG = null!;
    ScrollView m_EmoticonScrollView = null!;
    Grid m_EmoticonGrid = null!;
    zorLobbyMain? m_LobbyMain;

    /// <summary>Set once the room is built: from then on the lock of its own requests never stays on the screen.</summary>
    bool m_ChecklastCol;

    protected override string ViewName => "FrmRaidUserRoom";

    static bool Leads => TCPObject.IsRaidMaster();

    /// <summary>As a screen it also brings the members' models up in the lobby scene, without waiting for them.</summary>
    void IScreenWindow.DoShow()
    {
        zorMainSystem.Launch(zorLobbyMain.Instance.MakePC_RaidPlayer());
        DoShow();
    }

    public void DoShow()
    {
        ShowView();
        Connect_TCPRecieveEvent();
        DoInit();
        DoBuild();
    }

    /// <summary>A member's quick-chat line, over that member's place.</summary>
    public void ShowRaidChatting(RaidChattingData? line)
    {
        if (line is not null)
            SlotOf(line.m_UserIdx)?.ShowChatBG(line);
    }

    public void SetActiveFixedText(bool shown)
    {
        if (shown)
            SetActiveEmoticon(false);
        m_FixedTextBG.SetActive(shown);
        if (shown)
            Rearrange(m_FixedTextGrid, m_FixedTextScrollView);
    }

    public void SetActiveEmoticon(bool shown)
    {
        if (shown)
            SetActiveFixedText(false);
        m_EmoticonBG.SetActive(shown);
        if (shown)
            Rearrange(m_EmoticonGrid, m_EmoticonScrollView);
    }

    /// <summary>The player's own raid team has changed.</summary>
    public void SetTeamOptionInfo() => SlotOf(ms_UserIdx)?.SetMyRaidSkillNDroneInfo();

    protected override void Bind()
    {
        foreach (var (index, node) in FindNumbered("Raid_User_ListItem{0}").Index())
        {
            var slot = node.GetOrAdd<zorGUI_Raid_User_ListItem>();
            slot.DoInit(index);
            m_RaidUserList.Add(slot);
        }
        m_TeamOptionBtn = OnClick("RaidDroneOption_Btn", OnClick_TeamOption);
        m_AutoReadyBtn = OnClick("AutoReadyCheck_Btn", OnClick_AutoReady);
        m_RaidTicket = Find<Label>("RaidActive_Label2");
        m_ReadyCheck = Find("Check");
        m_ReadyBtn = OnClick("RaidReady_Btn", OnClick_Ready);
        m_ReadyBtn_Label = Find<Label>("RaidReady_Btn_Label");
        OnClick("FixedText_Btn", OnClick_FixedTextBtn);
        m_FixedTextBG = Find("FixedTextPanelBG");
        m_FixedTextScrollView = Find<ScrollView>("FixedText_Panel");
        m_FixedTextGrid = Find<Grid>("FixedText_Grid");
        OnClick("Emoticon_Btn", OnClick_EmoticonBtn);
        m_EmoticonBG = Find("EmoticonPanelBG");
        m_EmoticonScrollView = Find<ScrollView>("Emoticon_Panel");
        m_EmoticonGrid = Find<Grid>("Emoticon_Grid");
        m_LobbyMain = zorLobbyMain.Existing;
    }

    protected override void OnHidden() => DisConnect_TCPRecieveEvent();

    protected override void OnLateUpdate()
    {
        if (m_ChecklastCol && zorGUISystem.Bound<zorGUILogic_Loading>() is { IsShown: true } overlay)
            overlay.m_Window.Node.SetActive(false);
    }

    void DoInit()
    {
        ms_Raid_NotReadyTime = 0;
        TCPObject.Instance.OnRaidTimeOutBeforeAlarm = OnRaidTimeOutBeforeAlarmEvent;
        m_ChecklastCol = false;
        m_RaidUserList.ForEach(slot => slot.m_UserIndex = 0);
        m_FixedTextGrid.Node.DestroyChildren();
        m_EmoticonGrid.Node.DestroyChildren();
        SetActiveFixedText(false);
        SetActiveEmoticon(false);
    }

    void DoBuild()
    {
        if (RaidLink.Tickets is { amount: < 1 })
        {
            zorMainSystem.SetGameState(GameState.RaidReal_Main, showLoading: true);
            return;
        }
        if (RaidLink.TicketText() is { } tickets)
            m_RaidTicket.Text = tickets;
        m_ReadyCheck.SetActive(ms_Raid_AutoReady);
        LoadFixedText();
        LoadEmoticon();
        LoadRaidUser();
        if (!Leads)
        {
            m_AutoReadyBtn.SetShown(true);
            ShowReadyButton(Texts.RaidGetReady, enabled: true);
            if (ms_Raid_AutoReady)
                GetReady();
        }
        else
        {
            m_AutoReadyBtn.SetShown(false);
            MemberReadyCheck();
        }
        m_ChecklastCol = true;
        zorMainSystem.HideLock();
    }

    /// <summary>The leader may start once every other member is ready, and alone at once.</summary>
    void MemberReadyCheck()
    {
        if (!Leads)
            return;
        ShowReadyButton(Texts.RaidStartButton, enabled: ms_RaidUserInfoList.TrueForAll(member => member.ready));
        m_AutoReadyBtn.SetShown(false);
    }

    /// <summary>
    /// Once the room stands, a change of what the ready button does, a member's Ready turned into the leader's Start
    /// or a Start that comes on, takes no click that the player pressed for what it did before.
    /// </summary>
    void ShowReadyButton(int caption, bool enabled)
    {
        if (m_ChecklastCol && (m_ReadyCaption != caption || enabled && !m_ReadyBtn.Enabled))
            m_ReadyBtn.ChangeMeaning();
        m_ReadyCaption = caption;
        m_ReadyBtn_Label.Text = Str(caption);
        m_ReadyBtn.Enabled = enabled;
    }

    void LoadFixedText()
    {
        foreach (var row in zorTableCommon.Instance.m_RaidFixedTextDataOutList)
            m_FixedTextGrid.Node.AddPartOrNone<zorGUI_Raid_FixedTextListItem>(m_PF_Raid_FixedText)?.DoShow(row);
        Rearrange(m_FixedTextGrid, m_FixedTextScrollView);
    }

    void LoadEmoticon()
    {
        foreach (var row in zorTableCommon.Instance.m_RaidEmoticonDataList)
            m_EmoticonGrid.Node.AddPartOrNone<zorGUI_Raid_EmoticonListItem>(m_PF_Raid_Emoticon)?.DoShow(row);
        Rearrange(m_EmoticonGrid, m_EmoticonScrollView);
    }

    static void Rearrange(Grid grid, ScrollView scroll)
    {
        grid.Arrange();
        scroll.ResetPosition();
    }

    void OnClick_FixedTextBtn()
    {
        TCPObject.GetTCPRaid().Send_R_ROOM_REFRESH_TIME_REQ();
        SetActiveFixedText(!m_FixedTextBG.Active);
    }

    void OnClick_EmoticonBtn()
    {
        TCPObject.GetTCPRaid().Send_R_ROOM_REFRESH_TIME_REQ();
        SetActiveEmoticon(!m_EmoticonBG.Active);
    }

    void OnClick_TeamOption()
    {
        if (TCPObject.IsAliveRaid())
            RefreshTime();
        else
            RaidLink.Reconnect(OnDoConnectRaidServerEvent_R_ROOM_REFRESH_TIME_REQ);
        zorMainSystem.ShowFormationDronePopup(zorMainSystem.CurrentState);
    }

    public void OnDoConnectRaidServerEvent_R_ROOM_REFRESH_TIME_REQ(
        TCPObject sender,
        TCPObject.ResultConnectRaidServer result,
        string error
    ) => RaidLink.OnConnected(result, error, RefreshTime);

    static void RefreshTime()
    {
        TCPObject.GetTCPRaid().Send_R_ROOM_REFRESH_TIME_REQ();
        ms_Raid_NotReadyTime = 0;
    }

    zorGUI_Raid_User_ListItem? SlotOf(ulong userIdx) => m_RaidUserList.Find(slot => slot.m_UserIndex == userIdx);
}
