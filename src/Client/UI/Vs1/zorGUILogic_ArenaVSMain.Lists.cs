/*
 * Fills the list under the open tab and brings the rankings in page by page. SetTabList removes
 * the old rows and builds a new list whose callbacks read the global ranking lists, the award
 * table or the guide's sample. In a fresh showing the first page of all players triggers the
 * request for the friends' page, and that page's arrival builds the list. After that, pulling the
 * list past its end asks for more until the ranking's end flag is set.
 */
using static Dronefall.Client.zorGlobalData;
using static Dronefall.Protocol.HttpResponse;

namespace Dronefall.Client;

// The three tabs: the ranking of all players, the friends' ranking, paged, and the award classes.
public sealed partial class zorGUILogic_ArenaVSMain
{
    static readonly Vector2 RowPadding = new(0, 10);

    public readonly string m_PF_ArenaVSListItem = "PF_ArenaVS_Ranking_ListItem";
    public readonly string m_Arena_Award_ListItem = "PF_Arena_Reward_ListItem";
    /// <summary>
    /// Its count alone matters, since the sample row is filled without reading an entry.
    /// </summary>
    public readonly List<Vs1Rank.Result> m_Vs1TutorialRank = [];
    /// <summary>
    /// Set from the last page received; while true, a pull at the list's end sends no request.
    /// DoInit clears it.
    /// </summary>
    public bool m_IsAllRankEnd;
    /// <summary>
    /// True until a showing's first page has come, which then asks for the friends' ranking.
    /// </summary>
    public bool m_IsInitAllRankData;
    public bool m_IsFriendRankEnd;
    public bool m_IsInitFriendRankData;
    /// <summary>
    /// While true, the tab of all players shows the guide's sample in place of the ranking.
    /// </summary>
    public bool m_HelpTutorial;
    ScrollView m_Panel = null!;
    Node m_Friend = null!;
    Button m_FriendAdd = null!;
    CUIListView? m_List;

    public void OnClick_MainTab(Node clicked)
    {
        m_TabActive.ForEach(active => active.SetActive(false));
        // FindIndex counts from 0 and the enum from 1, so the second button gives 1 + 1 = Friend.
        // A name not found gives -1 + 1 = None.
        var tab = (PVPVSTabType)(m_MainTab.FindIndex(button => button.Name == clicked.Name) + 1);
        if (tab == PVPVSTabType.None)
            return;
        m_TabActive[(int)tab - 1].SetActive(true);
        // Touching the open tab only lights it again; its rows and scroll position are not
        // rebuilt.
        if (tab == m_MainTabType)
            return;
        m_MainTabType = tab;
        SetTabList();
    }

    public void SetTabList()
    {
        m_TabActive.ForEach(active => active.SetActive(false));
        if (m_MainTabType != PVPVSTabType.None)
            m_TabActive[(int)m_MainTabType - 1].SetActive(true);
        // The old list is told to clear before its row nodes are destroyed below it. There is none
        // before the first Build.
        m_List?.Clear();
        m_Panel.Node.DestroyChildren();
        m_Friend.SetActive(false);
        zorMainSystem.HideLock();
        // Says that a list was built, even if it has no rows.
        IsFilled = true;
        switch (m_MainTabType)
        {
            case PVPVSTabType.Reward:
                Build(m_Arena_Award_ListItem, OnGetItemCount_AwardClass, OnUpdateItem_AwardClass);
                break;
            case PVPVSTabType.Friend:
                // Goes by the friend list, not by the friends' ranking: with three friends and
                // none of them placed, the list is empty and this panel still stays hidden.
                m_Friend.SetActive(ms_FriendNormalList.Count == 0);
                Build(m_PF_ArenaVSListItem, OnGetItemCount_PvpFriendList, OnUpdateItem_PvpFriendList);
                break;
            // The guarded case has to come before the plain one, which takes over when no sample
            // is wanted.
            case PVPVSTabType.All when m_HelpTutorial:
                Build(m_PF_ArenaVSListItem, OnGetItemCount_PvpAllList_Tutorial, OnUpdateItem_PvpAllList_Tutorial);
                break;
            case PVPVSTabType.All:
                Build(m_PF_ArenaVSListItem, OnGetItemCount_PvpAllList, OnUpdateItem_PvpAllList);
                break;
        }
    }

    void Build(string template, Func<int> count, Action<int, Node> fill) =>
        m_List = CUIListView.Create(
            m_Panel.Node,
            zorGUIResManager.Instance.GetUIRes(template),
            count,
            fill,
            RowPadding
        );

    /// <summary>
    /// A row node may already carry its part, so it is reused, and DoInit resets it before new data
    /// goes in.
    /// </summary>
    static zorGUI_ArenaVSRankingListItem Row(Node row)
    {
        var part = row.GetOrAdd<zorGUI_ArenaVSRankingListItem>();
        part.DoInit();
        return part;
    }

    public int OnGetItemCount_PvpAllList() => ms_Vs1Rank.Count;

    public void OnUpdateItem_PvpAllList(int index, Node row) => Row(row).SetDataAllRank(ms_Vs1Rank[index]);

    public int OnGetItemCount_PvpAllList_Tutorial() => m_Vs1TutorialRank.Count;

    public void OnUpdateItem_PvpAllList_Tutorial(int index, Node row) => Row(row).SetDataAllRank_Tutorial();

    public int OnGetItemCount_PvpFriendList() => ms_Vs1RankFriend.Count;

    public void OnUpdateItem_PvpFriendList(int index, Node row) => Row(row).SetDataFriendRank(ms_Vs1RankFriend[index]);

    public void DoSend_RankAll()
    {
        // The range follows from the rows already held, which is why DoInit empties the list
        // before a new showing asks.
        var (begin, end) = zorGUILogic_RaidMain.NextPage(ms_Vs1Rank.Count);
        Request<HttpResponse.Vs1Rank>(
            reply => Http.Send_Vs1Rank(begin, end, reply),
            OnResponseEvent_PVPVS,
            hold: Hold.LockThrough,
            refusals: [Refusal.WrongCharacter]
        );
    }

    public void DoSend_RankFriend()
    {
        var (begin, end) = zorGUILogic_RaidMain.NextPage(ms_Vs1RankFriend.Count);
        Request<HttpResponse.Vs1RankFriend>(
            reply => Http.Send_Vs1RankFriend(begin, end, reply),
            OnResponseEvent_PVPVS,
            hold: Hold.LockThrough,
            refusals: [Refusal.WrongCharacter]
        );
    }

    /// <summary>A list pulled up past its last row asks for the next page of its ranking.</summary>
    public void OnDragFinishedEvent()
    {
        // A negative value means pulled past the last row; at rest or pulled at the top nothing is
        // asked.
        if (m_Panel.Overscroll.Y >= 0)
            return;
        if (m_MainTabType == PVPVSTabType.Friend && !m_IsFriendRankEnd)
            DoSend_RankFriend();
        else if (m_MainTabType == PVPVSTabType.All && !m_IsAllRankEnd)
            DoSend_RankAll();
    }

    void TakeAllPage(List<Vs1Rank.Result> page)
    {
        ms_Vs1Rank.AddRange(page);
        // Rows are drawn by their index in this list, so it has to be in rank order after each
        // page.
        ms_Vs1Rank.Sort((a, b) => a.rank.CompareTo(b.rank));
        if (m_IsInitAllRankData)
        {
            // Cleared before the request, so that later pages do not ask for the friends again.
            m_IsInitAllRankData = false;
            DoSend_RankFriend();
        }
        zorMainSystem.HideLock();
        m_IsAllRankEnd = zorGUILogic_RaidMain.IsLastPage(page.Count, ms_Vs1Rank.Count);
    }

    /// <summary>A friend without a place is left out, and the next page starts after the rows kept.</summary>
    void TakeFriendPage(List<Vs1Rank.Result> page)
    {
        ms_Vs1RankFriend.AddRange(page.Where(row => row.rank > 0));
        ms_Vs1RankFriend.Sort((a, b) => a.rank.CompareTo(b.rank));
        if (m_IsInitFriendRankData)
        {
            m_IsInitFriendRankData = false;
            // Both rankings have their first page by now, so the open tab can be built, whichever
            // it is.
            SetTabList();
        }
        zorMainSystem.HideLock();
        // The first number is the page as received, the second the rows kept: a page of 10 with 3
        // unplaced friends passes 10 and adds 7 to the total.
        m_IsFriendRankEnd = zorGUILogic_RaidMain.IsLastPage(page.Count, ms_Vs1RankFriend.Count);
    }

    /// <summary>The guide's sample: one made-up player in place of the ranking.</summary>
    public void TutorialPageEvent_Tab1()
    {
        m_Vs1TutorialRank.Clear();
        m_Vs1TutorialRank.Add(new());
        (m_HelpTutorial, m_MainTabType) = (true, PVPVSTabType.All);
        SetTabList();
    }

    public void OnClick_Friend() => zorMainSystem.ShowFriend();
}
