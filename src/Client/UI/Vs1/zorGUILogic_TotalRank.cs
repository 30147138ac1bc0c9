/*
 * Runs the hall's window: its tabs, its list and the requests that fill them. Bind must come
 * first, as it finds the nodes that everything else uses; DoShow then resets the view to the
 * character ranking and asks for the player's standing. A tab click changes m_MainTabType and
 * m_SubTabType, from which Shown derives the ranking, and ChangeTab either draws the rows held or
 * asks for the first page. DoBuild redraws the list and then the panels around it. Dragging past
 * the last row asks for a further page unless the ranking is in m_EndedPages.
 */
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

/// <summary>
/// The hall of fame: seven rankings under three tabs, each a list that grows by pages, with the player's own standing,
/// the best entry's name and value, and the leaders on the podium behind the window. The view is kept when hidden.
/// </summary>
[Screen(GameState.TotalRank, ScreenStep.ShowThenHideOthers, ScreenStep.LayOutTopMenu, Set = LobbyCommonRes.TatalRank)]
public sealed partial class zorGUILogic_TotalRank : WindowLogic, IScreenWindow
{
    /// <summary>
    /// PageOf takes fewer rows than this as the end of a ranking, so the range asked for must be
    /// just as wide; a narrower one would end it after its first page.
    /// </summary>
    const int PageSize = 10;
    /// <summary>
    /// The rank that the character standing holds when the player has none.
    /// </summary>
    const int Unranked = -1;
    static readonly Vector2 RowPadding = new(0, 10);

    /// <summary>
    /// These names are handed to the resource manager to find the row templates, so they must match
    /// the resources.
    /// </summary>
    public const string m_PF_TotalRank_UserRanking_ListItem = "PF_TotalRank_UserRanking_ListItem";
    public const string m_PF_TotalRank_DroneRanking_ListItem = "PF_TotalRank_DroneRanking_ListItem";
    public const string m_PF_TotalRank_ClanRanking_ListItem = "PF_TotalRank_ClanRanking_ListItem";

    /// <summary>A tab's button and the mark that shows while it is chosen.</summary>
    public sealed class TabData(Node tab, Node active)
    {
        public Node m_Tab = tab;
        public Node m_TabActive = active;
    }

    /// <summary>A main tab, with the row that holds its sub tabs.</summary>
    public sealed class MainTabData(TabData tab, Node subTabRoot, List<TabData> subTabs)
    {
        public TabData m_MainTab = tab;
        public Node m_SubTabRoot = subTabRoot;
        public List<TabData> m_SubTabList = subTabs;
    }

    /// <summary>
    /// Both tab values count from 1, with 0 for none. The sub tab is a plain number because its
    /// meaning depends on the main tab: 2 is Drone under Personal but PVP_Drone under Battle.
    /// </summary>
    public MainTabType m_MainTabType = MainTabType.Personal;
    public int m_SubTabType = (int)PersonalTabType.Single;
    /// <summary>
    /// The order matters: the tab at index 0 is MainTabType 1, and the sub tab lists follow the
    /// same rule.
    /// </summary>
    public readonly List<MainTabData> m_MainTabDataList = [];
    /// <summary>
    /// Null while the ranking shown has no rows; SetDataByTab sets it.
    /// </summary>
    public UserItemData? m_BestUserInfo;

    /// <summary>The rankings of which a further page was asked for, and those whose last page has come.</summary>
    public readonly HashSet<Ranking> m_AddedPages = [];
    /// <summary>
    /// Only a new visit, through DoInit, empties this here, so an ended ranking stays ended while
    /// the window is open.
    /// </summary>
    public readonly HashSet<Ranking> m_EndedPages = [];

    /// <summary>
    /// Null until a list is built and again after ClearList.
    /// </summary>
    CUIListView? view;
    Node m_MyData = null!;
    Label m_MyRankLabel = null!;
    Node m_MyGearScoreBG = null!;
    Label m_MyGearScoreLabel = null!;
    Label m_MyGearScoreValueLabel = null!;
    Node m_Panel = null!;
    Node m_BestUserBG = null!;
    Label m_BestUser_Nickname = null!;
    Label m_BestUser_ValueTitle = null!;
    Label m_BestUser_Value = null!;
    Button m_BestUser_DetailBtn = null!;
    Button m_BestUser_Worship = null!;

    protected override string ViewName => ViewNames.TotalRank;

    /// <summary>The ranking of the chosen tabs.</summary>
    public Ranking Shown => RankingOf(m_MainTabType, m_SubTabType);

    static HttpNetwork Http => HttpNetwork.Instance;

    /// <summary>
    /// Null when there is no lobby stage, so callers must allow for it.
    /// </summary>
    static zorLobbyMain? Stage => zorLobbyMain.Existing;

    public void DoShow()
    {
        TutorialCheck();
        DoInit();
        // The standing's answer redraws whichever tab is chosen by then; the tabs work meanwhile.
        zorMainSystem.HideLock();
        ShowView();
    }

    /// <summary>Each visit starts on the character ranking, which the lobby menu has filled, with the others empty.</summary>
    public void DoInit()
    {
        ClearList();
        m_BestUserBG.SetActive(false);
        m_MyData.SetActive(false);
        // The None value is covered too, but RowsOf gives it a fresh empty list, so clearing that
        // changes nothing held.
        foreach (var ranking in Enum.GetValues<Ranking>().Where(ranking => ranking != Ranking.Personal_Single))
            RowsOf(ranking).Clear();
        m_SendDataList.Clear();
        m_RankCount = 0;
        m_AddedPages.Clear();
        m_EndedPages.Clear();
        // The clan battle ranking is not offered.
        m_MainTabDataList[(int)MainTabType.Clan - 1].m_SubTabList[(int)ClanTabType.PVP - 1].m_Tab.SetActive(false);
        (m_MainTabType, m_SubTabType) = (MainTabType.Personal, (int)PersonalTabType.Single);
        // Only the standing is asked for here; the rows of the first tab are already held.
        Send_RankList();
        SetTabUI();
    }

    /// <summary>
    /// The standing covers the character and drone ranks and whether today's like is spent, so
    /// until it arrives the like button does nothing.
    /// </summary>
    public void Send_RankList()
    {
        Request<HttpResponse.HonorLikeMe>(
            Http.Send_HonorLikeMe,
            OnResponseEvent_HonorPersonal,
            [Refusal.WrongCharacter]
        );
    }

    /// <summary>
    /// The nodes are matched by position: the tab at index 0 takes Ranking_Tab1 and Tab_Select1.
    /// </summary>
    protected override void Bind()
    {
        // Binding again would otherwise append a second set of tabs and break the link between
        // index and tab type.
        m_MainTabDataList.Clear();
        foreach (var (index, tab) in FindNumbered("Tab0{0}_Btn").Index())
        {
            var root = Find($"Ranking_Tab{index + 1}");
            // The names are searched under this tab's own root, since each main tab numbers its
            // sub tabs from 1 with the same names.
            List<TabData> subTabs =
            [
                .. FindNumbered("RankingTab0{0}_Btn", root)
                    .Select((sub, place) => new TabData(sub, Find($"RankingTab0{place + 1}_Active", root))),
            ];
            m_MainTabDataList.Add(new(new(tab, Find($"Tab_Select{index + 1}")), root, subTabs));
            tab.OnClick(() => OnClick_MainTab(tab));
            foreach (var sub in subTabs)
                sub.m_Tab.OnClick(() => OnClick_SubTab(sub.m_Tab));
        }
        m_MyData = Find("My_Data");
        m_MyRankLabel = Find<Label>("My_Rank_Number");
        m_MyGearScoreBG = Find("My_RankingPoint");
        m_MyGearScoreLabel = Find<Label>("My_RankingPoint_Label");
        m_MyGearScoreValueLabel = Find<Label>("My_RankingPoint_Number");
        m_Panel = Find("Panel");
        m_BestUserBG = Find("Ranking_UserInfo");
        m_BestUser_Nickname = Find<Label>("User_Name");
        m_BestUser_ValueTitle = Find<Label>("RankingPoint_Label");
        m_BestUser_Value = Find<Label>("RankingPoint_Number");
        m_BestUser_DetailBtn = OnClick("Detail_Btn", OnClick_BestUser_DetailBtn);
        m_BestUser_Worship = OnClick("Worship_Btn", OnClick_BestUser_Worship);
        Find("DragArea").OnDrag((_, delta) => OnDrag_DragArea(delta));
        Find<ScrollView>("Panel").DragFinished = OnDragFinishedEvent;
    }

    public void OnClick_MainTab(Node clicked)
    {
        // An unknown node gives -1 + 1 = 0, which is None, and ChangeTab then does nothing.
        var main = (MainTabType)(m_MainTabDataList.FindIndex(entry => entry.m_MainTab.m_Tab == clicked) + 1);
        // A different main tab opens on its first sub tab; clicking the chosen one keeps its sub
        // tab and draws it again.
        if (main != m_MainTabType)
            (m_MainTabType, m_SubTabType) = (main, 1);
        SetTabUI();
        ChangeTab();
    }

    public void OnClick_SubTab(Node clicked)
    {
        // Every main tab is searched and gives 0 where the node is not its own. Battle's second
        // sub tab yields 0, 2, 0, so the result is 2. The main tab stays as it is, since SetTabUI
        // shows only the chosen one's sub tabs.
        m_SubTabType = m_MainTabDataList
            .Select(entry => entry.m_SubTabList.FindIndex(sub => sub.m_Tab == clicked) + 1)
            .FirstOrDefault(place => place > 0);
        SetTabUI();
        ChangeTab();
    }

    public void SetTabUI()
    {
        // Marks are set for all tabs, chosen or not, so the previous choice is cleared in the same
        // pass.
        foreach (var (index, entry) in m_MainTabDataList.Index())
        {
            var chosen = (int)m_MainTabType == index + 1;
            entry.m_MainTab.m_TabActive.SetActive(chosen);
            entry.m_SubTabRoot.SetActive(chosen);
            foreach (var (place, sub) in entry.m_SubTabList.Index())
                sub.m_TabActive.SetActive(chosen && m_SubTabType == place + 1);
        }
    }

    /// <summary>A ranking is asked for when its tab is first chosen; after that it is drawn from the rows held.</summary>
    public void ChangeTab()
    {
        var ranking = Shown;
        if (ranking == Ranking.None)
            return;
        // The character ranking is drawn even when empty, as the lobby menu fills it and not this
        // window. Another ranking that came back empty is asked for again each time its tab is
        // clicked.
        if (RowsOf(ranking).Count > 0 || ranking == Ranking.Personal_Single)
        {
            DoBuild();
            return;
        }
        zorMainSystem.RunLocked(FirstPage(ranking), Hold.LockThrough);
    }

    public void DoBuild()
    {
        SetListItem();
        SetDataByTab();
    }

    /// <summary>
    /// The callbacks keep the ranking the list was built for, so a tab change cannot mix another
    /// ranking's rows into it. The count is read through a callback, not fixed at creation.
    /// </summary>
    public void SetListItem()
    {
        ClearList();
        var ranking = Shown;
        view = CUIListView.Create(
            m_Panel,
            zorGUIResManager.Instance.GetUIRes(RowTemplate(ranking)),
            () => RowsOf(ranking).Count,
            (index, row) => OnUpdateItem(ranking, index, row),
            RowPadding
        );
        // The position and the clip offset are reset together, so the new list starts at its top
        // and not where the last one was scrolled to.
        m_Panel.LocalPosition = Vector3.Zero;
        m_Panel.Get<Panel>()?.ClipOffset = Vector2.Zero;
    }

    /// <summary>
    /// Works with no list built yet, as on the first visit.
    /// </summary>
    void ClearList()
    {
        view?.Clear();
        view = null;
        m_Panel.DestroyChildren();
    }

    /// <summary>
    /// Must agree with the part chosen in OnUpdateItem. The character drone ranking uses the user
    /// row, because each of its entries is a single drone; only the arena has the drone row.
    /// </summary>
    static string RowTemplate(Ranking ranking) =>
        ranking switch
        {
            Ranking.Battle_PVP_Drone => m_PF_TotalRank_DroneRanking_ListItem,
            Ranking.Clan_Score or Ranking.Clan_PVP => m_PF_TotalRank_ClanRanking_ListItem,
            _ => m_PF_TotalRank_UserRanking_ListItem,
        };

    /// <summary>
    /// An index past the rows held leaves the row untouched. GetOrAdd finds the part again when a
    /// row node is filled a second time.
    /// </summary>
    void OnUpdateItem(Ranking ranking, int index, Node row)
    {
        if (RowsOf(ranking).ElementAtOrDefault(index) is not { } entry)
            return;
        TotalRankRow part = ranking switch
        {
            Ranking.Battle_PVP_Drone => row.GetOrAdd<zorGUI_TotalRank_DroneRanking_ListItem>(),
            Ranking.Clan_Score or Ranking.Clan_PVP => row.GetOrAdd<zorGUI_TotalRank_ClanRanking_ListItem>(),
            _ => row.GetOrAdd<zorGUI_TotalRank_UserRanking_ListItem>(),
        };
        part.DoShow();
        part.DoBuild(entry);
    }

    /// <summary>A drag that pulled the list past its last row asks for the next page, until the ranking has ended.</summary>
    public void OnDragFinishedEvent()
    {
        if (m_Panel.Get<ScrollView>() is { Overscroll.Y: < 0 })
            AddRankListItem();
    }

    /// <summary>
    /// An ended ranking returns before any request, so repeated drags at its end cost nothing.
    /// </summary>
    public void AddRankListItem()
    {
        var ranking = Shown;
        if (ranking == Ranking.None || m_EndedPages.Contains(ranking))
            return;
        m_AddedPages.Add(ranking);
        zorMainSystem.RunLocked(FurtherPage(ranking), Hold.LockThrough);
    }

    /// <summary>
    /// Only the sideways part of the drag turns the podium.
    /// </summary>
    public void OnDrag_DragArea(Vector2 delta) => Stage?.RotateTotalRank(delta.X);

    void TutorialCheck()
    {
        if (!IsDoneTutorial(TutorialGroupState.TU_Hall_Fame))
            zorMainSystem.TutorialCheck(TutorialGroupState.TU_Hall_Fame, OnTutoCompleteEvent_TU_Hall_Fame);
    }

    /// <summary>
    /// Ends the running tutorial and records this one as complete before the reward popup opens.
    /// </summary>
    public void OnTutoCompleteEvent_TU_Hall_Fame(zorGUILogic_Tutorial aSender)
    {
        ms_OngoingConditionalTutorialGroup = TutorialGroupState.None;
        ms_TutorialComplete = TutorialGroupState.TU_Hall_Fame;
        zorMainSystem.ShowRewardPopup(null, zorGUILogic_RewardAlarmPopup.RewardState.Tutorial, "", "", false);
    }
}
