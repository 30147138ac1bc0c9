/*
 * Runs the arena window: it finds the view's nodes, resets them on each visit and switches between
 * four main tabs, two of which have tabs of their own. DoShow and FillAfresh both go through Init,
 * which blanks the screen, empties the shared arena data and sends the first request, whose reply
 * goes to OnResponseEvent_PVP. SetMainTabListBG then shows what belongs to a tab and has its list
 * built. Tab enums, button names and marker lists are tied by position, so their orders must
 * agree.
 */
using static Dronefall.Client.zorGlobalData;
using static Dronefall.Protocol.HttpResponse;

namespace Dronefall.Client;

/// <summary>
/// The drone arena: the opponents, the rankings, the season rewards and the defence history, beside the player's own
/// standing, the weekly close and the renewal of the opponent list. One chain of requests fills it on every showing.
/// </summary>
[Screen(GameState.PVPDrone_Main, ScreenStep.HideOthersThenShow, ScreenStep.LayOutTopMenu, ScreenStep.HideLoadingScreen)]
public sealed partial class zorGUILogic_ArenaMain : WindowLogic, IScreenWindow
{
    public enum PvpSendType
    {
        None,
        PvpInfo,
        PvpRank,
        PvpLeague,
        PvpHistory,
        PvpRefresh,
        PvpListRe,
        PvpAtt,
        PvpDef,
    }

    /// <summary>
    /// The values index m_MainTabActive and follow the button numbers: Tab01_Btn is OppositeList,
    /// Tab04_Btn is History. Reordering them would open the wrong lists.
    /// </summary>
    public enum MainTabType
    {
        OppositeList,
        AllRankList,
        RewardList,
        History,
    }

    /// <summary>
    /// Besides indexing the markers, the values from Bronze on are passed to the award table as
    /// league numbers, so Class has to stay at 0.
    /// </summary>
    public enum LeagueRewardTabType
    {
        Class,
        Bronze,
        Silver,
        Gold,
        Platinum,
        Dia,
    }

    /// <summary>
    /// League is the first button and the default after Init; All is the second.
    /// </summary>
    public enum RankingTabType
    {
        League,
        All,
    }

    /// <summary>
    /// Each count must equal the number of values in its enum: BindTabs makes that many markers,
    /// and the enum value is used as an index into them.
    /// </summary>
    const int MainTabs = 4;
    const int RewardTabs = 6;
    const int RankingTabs = 2;

    /// <summary>
    /// Each pair of lists runs in parallel: the marker at an index belongs to the button at the
    /// same index. BindTabs fills both.
    /// </summary>
    public readonly List<Node> m_MainTab = [];
    public readonly List<Node> m_MainTabActive = [];
    public readonly List<Button> m_RewardTab = [];
    public readonly List<Node> m_RewardTabActive = [];
    public readonly List<Button> m_RankingTab = [];
    public readonly List<Node> m_RankingTabActive = [];
    Node m_RewardTabBG = null!;
    Node m_RankingTabBG = null!;
    Node m_NotInfo = null!;
    Node m_MainPanel = null!;
    Node m_SubPanel = null!;
    Button m_PositionInfoBtn = null!;
    Button m_RewardBtn = null!;
    Button m_GoShop = null!;
    Node m_RefreshBG = null!;
    Button m_RefreshBtn = null!;
    RewardTip m_RewardTip = null!;
    Node m_MoveItem = null!;
    Node m_USAItem = null!;
    Node m_TipLabel = null!;

    /// <summary>
    /// Names of the row templates, which Build passes to GetUIRes.
    /// </summary>
    public readonly string m_Arena_Award_ListItem = "PF_Arena_Award_ListItem";
    public readonly string m_Arena_Reward_ListItem = "PF_Arena_Reward_ListItem";
    public readonly string m_Arena_History_ListItem = "PF_Arena_History_ListItem";
    public readonly string m_Arena_Ranking_ListItem = "PF_Arena_Ranking_ListItem";
    public readonly string m_Arena_User_ListItem = "PF_Arena_User_ListItem";

    public PvpSendType m_PvpSendType;
    public MainTabType m_MainTabType;
    public LeagueRewardTabType m_LeagueRewardTabType;
    public RankingTabType m_RankingTabType;
    /// <summary>
    /// Makes SetPvpList show the guide's made-up opponent instead of the real ones.
    /// </summary>
    public bool m_HelpTutorial;
    /// <summary>
    /// While set, OnLateUpdate keeps hiding the loading overlay.
    /// </summary>
    public bool m_ChecklastCol;

    protected override string ViewName => "FrmArenaMain";

    /// <summary>
    /// Init comes first because it clears m_HelpTutorial, which the guide's page may set, and
    /// because its request must be queued ahead of the mission's.
    /// </summary>
    public void DoShow()
    {
        Init();
        TutorialCheck();
        Send_MissionListDoing();
        ShowView();
    }

    /// <summary>Fills the screen again as a new visit does: the standing, the lists and the mission of the day.</summary>
    public void FillAfresh()
    {
        // Unlike DoShow, this neither checks for the tutorial nor shows the view, so it suits a
        // window that is already open.
        Init();
        Send_MissionListDoing();
    }

    public void Init()
    {
        // Blanks the labels first, so that the last visit's values are not on screen while the
        // requests run.
        DoInitUI();
        m_IsInitLeaguetAllRankData = false;
        m_MainTabType = MainTabType.OppositeList;
        m_LeagueRewardTabType = LeagueRewardTabType.Class;
        m_RankingTabType = RankingTabType.League;
        (m_HelpTutorial, m_IsAllRankEnd, m_IsInitAllRankData, m_IsLeagueRankEnd) = (false, false, false, false);
        // The next page is worked out from the length of these lists, so they are emptied together
        // with the end flags for paging to start over.
        m_PvpLeagueRanking.Clear();
        m_TempPvpLeagueRanking.Clear();
        m_PvpAllRanking.Clear();
        m_TempPvpAllRanking.Clear();
        ms_DronePvpInfoEnemyList.Clear();
        ms_DronePvpRankList.Clear();
        // Null stands for no record: until a reply fills it, SetMyInfo shows dashes and the
        // opponents' tab shows the notice.
        ms_PvpInfo = null;
        Request<HttpResponse.PvpRewardList>(
            reply => HttpNetwork.Instance.Send_PvpRewardList(ms_LastSelect_CharacterID, reply),
            OnResponseEvent_PVP,
            hold: Hold.LockThrough,
            // The arena's chain goes on past the refusals it counts as an empty record.
            readsCodes: true
        );
    }

    /// <summary>
    /// Touches only what Bind has found, so it cannot run before Bind.
    /// </summary>
    public void DoInitUI()
    {
        foreach (var label in new[] { m_MyInfo_ArenaPoint, m_PvpSeason, m_MyInfo_ClassName, m_MyInfo_LeagueName })
            label.Text = "-";
        m_MyInfo_LeagueRank.Text = "-";
        foreach (
            var label in new[]
            {
                m_MyInfo_LeagueState,
                m_MyInfo_RemainPoint,
                m_MyInfo_LeagueRank_Per,
                m_MyInfo_TotalRank_Per,
                m_RemainTime,
                m_MyInfo_GearScore,
                m_MyInfo_Nickname,
                m_MyInfo_Level,
            }
        )
            label.Text = "";
        m_MyInfo_HonorPoint.Text = "0";
        m_MyInfo_ClassIcon.Node.SetActive(false);
        m_MyInfo_LeagueIcon.Node.SetActive(false);
        // Puts out the markers of all three tab rows, because the methods that select a tab only
        // light one.
        foreach (var marker in m_MainTabActive.Concat(m_RewardTabActive).Concat(m_RankingTabActive))
            marker.SetActive(false);
        m_RewardTabBG.SetActive(false);
        m_RankingTabBG.SetActive(false);
        m_RefreshBtn.Enabled = true;
        m_NotInfo.SetActive(false);
        m_RewardTip.Hide();
        // The strip stays empty until the mission reply arrives, and also if that reply is
        // refused.
        m_Mission.ShowEmpty();
        StandingPlaces.PutBack(m_MoveItem, m_CloseTime.Node);
        m_USAItem.SetActive(true);
        m_TipLabel.SetActive(false);
    }

    /// <summary>Selects a main tab and builds its list.</summary>
    public void SetMainTabListBG(MainTabType tab)
    {
        m_MainTabType = tab;
        // Everything that belongs to particular tabs goes off first, so each case below only has
        // to switch on its own.
        foreach (var node in new[] { m_RewardTabBG, m_RankingTabBG, m_RefreshBG, m_RefreshBtn.Node, m_NotInfo })
            node.SetActive(false);
        // Lifts the lock on each selection, so a request that should hold the screen must be sent
        // after this call.
        zorMainSystem.HideLock();
        // The previous marker is not put out here; OnClick_MainTab does that before it calls.
        m_MainTabActive[(int)tab].SetActive(true);
        switch (tab)
        {
            // Without an arena record the notice takes the place of the refresh button, but the
            // list is built either way.
            case MainTabType.OppositeList:
                (ms_PvpInfo is null ? m_NotInfo : m_RefreshBtn.Node).SetActive(true);
                m_RefreshBG.SetActive(true);
                SetPvpList();
                break;
            // The inner tab chosen last is kept, so coming back to the rankings reopens the same
            // one; the rewards do likewise.
            case MainTabType.AllRankList:
                m_RankingTabBG.SetActive(true);
                SetRankingList(m_RankingTabType);
                break;
            case MainTabType.RewardList:
                m_RewardTabBG.SetActive(true);
                SetRewardList(m_LeagueRewardTabType);
                break;
            case MainTabType.History:
                SetHistoryList();
                break;
        }
    }

    /// <summary>The index of a numbered tab by its button's name; any other name is the first.</summary>
    static int TabIndex(string name, string format, int count) =>
        Enumerable.Range(1, count).FirstOrDefault(number => name == string.Format(format, number), 1) - 1;

    public void OnClick_MainTab(Node clicked)
    {
        // The tab is read from the button's name: Tab03_Btn gives index 2, which is RewardList.
        var tab = (MainTabType)TabIndex(clicked.Name, "Tab0{0}_Btn", MainTabs);
        // Tapping the open tab does nothing, which spares a rebuild and keeps the scroll position.
        if (tab == m_MainTabType)
            return;
        HideAll(m_MainTabActive);
        SetMainTabListBG(tab);
    }

    public void OnClick_RewardTab(Node clicked)
    {
        // RewardTab06_Btn gives index 5, which is Dia.
        var tab = (LeagueRewardTabType)TabIndex(clicked.Name, "RewardTab0{0}_Btn", RewardTabs);
        if (tab == m_LeagueRewardTabType)
            return;
        HideAll(m_RewardTabActive);
        SetRewardList(tab);
    }

    public void OnClick_RankingTab(Node clicked)
    {
        var tab = (RankingTabType)TabIndex(clicked.Name, "RankingTab0{0}_Btn", RankingTabs);
        if (tab == m_RankingTabType)
            return;
        // Must come before SetRankingList, which lights the new marker; the other way round no
        // marker would be left lit.
        HideAll(m_RankingTabActive);
        SetRankingList(tab);
    }

    static void HideAll(List<Node> markers) => markers.ForEach(marker => marker.SetActive(false));

    /// <summary>How far right of its row's place the tooltip of each of a row's two reward icons sits.</summary>
    static readonly float[] TipOffsets = [190, 507];

    /// <summary>
    /// The tooltip of a reward icon of an award or reward row, beside the icon that was tapped: the row's place less
    /// how far the list is scrolled, in the tooltip's own place, which lies where the list lies at rest.
    /// </summary>
    public void SetItemItemInfo(UserAssetType aAssetType, int aID, Vector3 aPos, int aNum)
    {
        // Stays at zero if the panel node carries no Panel, and the tooltip is shown there.
        var place = Vector3.Zero;
        // A row at Y -450 in a list whose clip offset is -300 puts the tooltip at -450 + 300 - 10
        // = -160. The first icon adds 190 to X, any other number 507.
        if (m_SubPanel.Get<Panel>() is { } panel)
            place = new(
                aPos.X - panel.ClipOffset.X + TipOffsets[aNum == 0 ? 0 : 1],
                aPos.Y - panel.ClipOffset.Y - 10,
                0
            );
        m_RewardTip.ShowInItsPlace(aAssetType, aID, place);
    }

    public void OnClick_ItemCol() => m_RewardTip.Hide();

    /// <summary>
    /// The fields marked null! get their nodes here, so the rest of the class relies on this having
    /// run. The panels must be found before the drag handler is attached at the end.
    /// </summary>
    protected override void Bind()
    {
        BindTabs(m_MainTab, m_MainTabActive, "Tab0{0}", MainTabs, OnClick_MainTab);
        BindTabs(m_RewardTab, m_RewardTabActive, "RewardTab0{0}", RewardTabs, OnClick_RewardTab);
        BindTabs(m_RankingTab, m_RankingTabActive, "RankingTab0{0}", RankingTabs, OnClick_RankingTab);
        m_RewardTabBG = Find("Reward_Tab");
        m_RankingTabBG = Find("Ranking_Tab");
        BindMyInfo();
        m_NotInfo = Find("NotInfo");
        m_MainPanel = Find("Panel1");
        m_SubPanel = Find("Panel2");
        m_PositionInfoBtn = OnClick("Formation_Btn", OnClick_PositionInfoBtn);
        m_RewardBtn = OnClick("Reward_Btn", OnClick_RewardBtn);
        m_GoShop = OnClick("Shop_Btn", OnClick_GoShop);
        m_CloseTime = Find<Label>("PvpEndTime_Label");
        m_RefreshBG = Find("RefreshBG");
        m_RemainTime = Find<Label>("RefreshCount_Label");
        m_RefreshBtn = OnClick("Refresh_Btn", OnClick_RefreshBtn);
        m_RewardTip = new RewardTip(View);
        m_MoveItem = Find("LeftInfo");
        m_USAItem = Find("USA");
        m_TipLabel = Find("HonorTip_Label");
        BindMission();
        // Without a ScrollView no handler is attached, and the rankings then get no further pages
        // by dragging.
        if (m_SubPanel.Get<ScrollView>() is { } scroll)
            scroll.DragFinished = OnDragFinishedEvent;
    }

    /// <summary>
    /// T is Button or Node: the same call fills a list with the buttons themselves or with their
    /// nodes. Another class would put null into the list.
    /// </summary>
    void BindTabs<T>(List<T> buttons, List<Node> markers, string format, int count, Action<Node> onClick)
        where T : class
    {
        // Emptied first, so that binding again does not append a second set and shift the indexes.
        buttons.Clear();
        markers.Clear();
        foreach (var number in Enumerable.Range(1, count))
        {
            // Number 2 in "Tab0{0}" gives Tab02, and from it Tab02_Btn and Tab02_Active. The zero
            // is fixed, so a tenth tab would be sought as Tab010.
            var name = string.Format(format, number);
            var button = Find<Button>(name + "_Btn");
            // The handler receives the button's node because TabIndex tells the tab from that
            // node's name.
            button.Node.OnClick(() => onClick(button.Node));
            buttons.Add((button as T ?? button.Node as T)!);
            markers.Add(Find(name + "_Active"));
        }
    }
}
