/*
 * Fills the area under the matched clans with one of four pages and loads the data behind them.
 * OnClick_ClanPvpTab stores the chosen type and DoPageByClanPvpType draws it: three types share
 * one panel and one list view through Build, while the battle log lays out a grid of its own. The
 * ranking comes page by page; the first page leads on to the contribution and the log in
 * FillClanPages, and later ones are asked for by pulling the list. BindTabs has to run first, and
 * DoBuild resets the paging flags before a new first page is requested.
 */
using static Dronefall.Client.zorGlobalData;
using static Dronefall.Protocol.HttpResponse;

namespace Dronefall.Client;

// The four tabs below the clans: the ranking, the members' contribution, the season rewards and the battle log.
public sealed partial class zorGUILogic_ArenaClanMain
{
    /// <summary>
    /// The values double as indexes into m_ClanPvpActive and as the tab's number less one, so their
    /// order has to follow the tabs.
    /// </summary>
    public enum ClanPvpType
    {
        /// <summary>
        /// Has the same value as Ranking, so the two cannot be told apart at run time and the
        /// switch treats both as the ranking.
        /// </summary>
        None = 0,
        Ranking = 0,
        Contribution = 1,
        RankAward = 2,
        Record = 3,
    }

    const int Tabs = 4;
    const int RankPageSize = 10;
    const int MostRanked = 100;
    static readonly Vector2 RowPadding = new(0, 5);

    public readonly List<Node> m_ClanPvpTab = [];
    public readonly List<Node> m_ClanPvpActive = [];
    Node m_Page01 = null!;
    Node m_ClanPvpPanel = null!;
    Node m_Page02 = null!;
    Node m_RecordPanel = null!;
    Node m_RecordGrid = null!;
    CUIListView? m_List;

    public readonly string m_RankingListItem = "PF_ClanPVP_Rank_ListItem";
    public readonly string m_ContributionListItem = "PF_ClanPVP_Contribution_ListItem";
    public readonly string m_RankAwardListItem = "PF_ClanPVP_Reward_ListItem";
    public readonly string m_RecordListItem = "PF_ClanPVP_VS_Log_ListItem";

    public ClanPvpType m_ClanPvpType;
    public readonly List<ClanBattleRank.Result> m_ClanPvpRankList = [];
    /// <summary>
    /// True until the first page is in. RankPage then goes on to FillClanPages, whereas later pages
    /// are drawn at once.
    /// </summary>
    public bool m_IsClanRankFirst = true;
    public bool m_IsClanRankEnd;
    public readonly List<ClanBattleContribution.Result> m_ContributionList = [];
    /// <summary>
    /// The reversed comparer makes the map run from the highest day index to the lowest, which
    /// gives LoadClanPvpRecord its row order.
    /// </summary>
    public readonly SortedDictionary<int, List<ClanBattleHistory.HistoryList>> m_HistoryMap = new(
        Comparer<int>.Create((a, b) => b.CompareTo(a))
    );
    public int m_CurrentDaily;
    public List<zorTablePvpClanAward.PvpClanAward> m_PvpClanAwardList = [];

    void BindTabs()
    {
        m_ClanPvpTab.Clear();
        m_ClanPvpActive.Clear();
        foreach (var number in Enumerable.Range(1, Tabs))
        {
            var button = Find($"Tab0{number}_Btn");
            // The variable is declared inside the loop, so each handler keeps its own tab.
            button.OnClick(() => OnClick_ClanPvpTab(button));
            m_ClanPvpTab.Add(button);
            m_ClanPvpActive.Add(Find($"Tab0{number}_Active"));
        }
        m_Page01 = Find("Page01");
        m_ClanPvpPanel = Find("Panel1");
        m_Page02 = Find("Page02");
        m_RecordPanel = Find("Panel2");
        m_RecordGrid = Find("Page02_Grid");
        if (m_ClanPvpPanel.Get<ScrollView>() is { } scroll)
            scroll.DragFinished = OnDragFinishedEvent;
    }

    void ClearPages()
    {
        m_List?.Clear();
        m_List = null;
        m_ClanPvpPanel.DestroyChildren();
        m_RecordGrid.DestroyChildren();
    }

    public void OnClick_ClanPvpTab(Node clicked)
    {
        m_ClanPvpActive.ForEach(marker => marker.SetActive(false));
        // The tab is known by its node's name: Tab03_Btn gives 3 and so RankAward, value 2.
        // Another name gives 0, which keeps the type and draws the same page again.
        var number = Enumerable.Range(1, Tabs).FirstOrDefault(n => clicked.Name == $"Tab0{n}_Btn");
        if (number > 0)
            m_ClanPvpType = (ClanPvpType)(number - 1);
        DoPageByClanPvpType();
    }

    public void DoPageByClanPvpType()
    {
        // Lights one marker and puts out none; that is left to the caller, as OnClick_ClanPvpTab
        // and DoInitUI do beforehand.
        m_ClanPvpActive[(int)m_ClanPvpType].SetActive(true);
        var isRecord = m_ClanPvpType == ClanPvpType.Record;
        m_Page01.SetActive(!isRecord);
        m_Page02.SetActive(isRecord);
        switch (m_ClanPvpType)
        {
            case ClanPvpType.Ranking:
                LoadClanPvpRank();
                break;
            case ClanPvpType.Contribution:
                LoadClanPvpContribution();
                break;
            case ClanPvpType.RankAward:
                LoadClanPvpRankAward();
                break;
            default:
                LoadClanPvpRecord();
                break;
        }
    }

    /// <summary>
    /// Three row templates take turns in one panel, so the old view and its rows go before the new
    /// ones are made.
    /// </summary>
    void Build(string template, Func<int> count, Action<int, Node> fill)
    {
        m_List?.Clear();
        m_ClanPvpPanel.DestroyChildren();
        m_List = CUIListView.Create(
            m_ClanPvpPanel,
            zorGUIResManager.Instance.GetUIRes(template),
            count,
            fill,
            RowPadding
        );
    }

    public void LoadClanPvpRank() =>
        Build(m_RankingListItem, OnGetItemCount_ClanPvpRankList, OnUpdateItem_ClanPvpRankList);

    public void LoadClanPvpContribution()
    {
        SortContribution(m_ContributionList);
        Build(m_ContributionListItem, OnGetItemCount_ContributionList, OnUpdateItem_ContributionList);
    }

    /// <summary>Most booty first, then most points; each member's place is counted from 1.</summary>
    public static void SortContribution(List<ClanBattleContribution.Result> members)
    {
        // With flag and score of (5, 10), (5, 30) and (2, 90) the second member comes first, then
        // the first, then the third. Full ties keep their order and still get different places.
        var sorted = members.OrderByDescending(member => member.flag).ThenByDescending(member => member.score).ToList();
        members.Clear();
        members.AddRange(sorted);
        foreach (var (place, member) in members.Index())
            member.m_Rank = place + 1;
    }

    public void LoadClanPvpRankAward()
    {
        m_PvpClanAwardList = zorTablePvpClanAward.Instance.GetPvpClanAwardList();
        Build(m_RankAwardListItem, OnGetItemCount_ClanPvpAwardList, OnUpdateItem_ClanPvpAwardList);
    }

    public void LoadClanPvpRecord()
    {
        m_RecordGrid.DestroyChildren();
        foreach (var day in m_HistoryMap)
        {
            var row = m_RecordGrid.AddPart<zorGUI_ClanPVP_VS_Log_ListItem>(m_RecordListItem);
            row.DoInit();
            row.DoInitUI();
            row.SetVsClanRecord(day, m_CurrentDaily);
        }
        m_RecordPanel.Get<ScrollView>()?.ResetPosition();
        m_RecordGrid.Get<Grid>()?.Arrange();
    }

    static T Row<T>(Node row)
        where T : ViewPart, new()
    {
        var part = row.GetOrAdd<T>();
        part.DoInit();
        return part;
    }

    public int OnGetItemCount_ClanPvpRankList() => m_ClanPvpRankList.Count;

    public void OnUpdateItem_ClanPvpRankList(int index, Node row) =>
        Row<zorGUI_ClanPVP_Rank_ListItem>(row).SetClanPvpRanking(m_ClanPvpRankList[index]);

    public int OnGetItemCount_ContributionList() => m_ContributionList.Count;

    public void OnUpdateItem_ContributionList(int index, Node row) =>
        Row<zorGUI_ClanPVP_Contribution_ListItem>(row).SetClanMemberPvpInfo(m_ContributionList[index]);

    public int OnGetItemCount_ClanPvpAwardList() => m_PvpClanAwardList.Count;

    public void OnUpdateItem_ClanPvpAwardList(int index, Node row) =>
        Row<zorGUI_ClanPVP_Reward_ListItem>(row).SetClanPvpReward(m_PvpClanAwardList[index].m_Award_id);

    /// <summary>Asks for the next page of the ranking; no lock, so the list stays usable meanwhile.</summary>
    public void DoClanPvpRank()
    {
        // Ranks count from 1: with none held it asks for 1 to 10, with 10 held for 11 to 20. The
        // cap trims the last page, so 95 held gives 96 to 100 and not 96 to 105.
        var held = m_ClanPvpRankList.Count;
        zorMainSystem.Launch(RankPage(held + 1, Math.Min(held + RankPageSize, MostRanked)));
    }

    bool m_RankPageAsked;

    async Routine RankPage(int begin, int end)
    {
        // Raised before the wait and lowered as soon as the answer is in, before the refusal
        // check, so that a refused page can be asked for again.
        m_RankPageAsked = true;
        var page = await zorMainSystem.Ask<ClanBattleRank>(reply => Http.Send_ClanBattleRank(begin, end, reply));
        m_RankPageAsked = false;
        if (Refused(page))
            return;
        var rows = page.result ?? [];
        m_ClanPvpRankList.AddRange(rows.OrderBy(row => row.rank));
        // The first page leaves the drawing to FillClanPages, which draws once the contribution
        // and the log are in as well.
        if (m_IsClanRankFirst)
        {
            m_IsClanRankFirst = false;
            await FillClanPages();
            return;
        }
        // Either the cap of 100 is reached or the page came back short: 30 held after a full page
        // goes on, 37 held after a page of 7 ends it.
        m_IsClanRankEnd = m_ClanPvpRankList.Count > MostRanked - 1 || rows.Count < RankPageSize;
        // Draws whichever tab is open now, as the player may have changed it during the wait.
        DoPageByClanPvpType();
    }

    /// <summary>The rest of the chain: the members' contribution, then the battle log, then the open tab.</summary>
    async Routine FillClanPages()
    {
        var contribution = await zorMainSystem.Ask<ClanBattleContribution>(reply =>
            Http.Send_ClanBattleContribution(ms_Userinfo.clan_idx, reply)
        );
        if (Refused(contribution))
            return;
        m_ContributionList.Clear();
        m_ContributionList.AddRange(contribution.result ?? []);
        var history = await zorMainSystem.Ask<ClanBattleHistory>(reply =>
            Http.Send_ClanBattleHistory(ms_Userinfo.clan_idx, reply)
        );
        if (Refused(history))
            return;
        TakeHistory(history.result);
        DoPageByClanPvpType();
    }

    /// <summary>The log grouped by battle day, the latest day first.</summary>
    public void TakeHistory(ClanBattleHistory.Result history)
    {
        m_HistoryMap.Clear();
        foreach (var entry in (history.history_list ?? []).OrderByDescending(entry => entry.index))
        {
            // The new list goes into the map and into the local at once, so the Add below reaches
            // the stored one. The sort is stable: indexes 3, 5, 3 give day 5 one entry and day 3
            // two, in the order of the answer.
            if (!m_HistoryMap.TryGetValue(entry.index, out var day))
                m_HistoryMap[entry.index] = day = [];
            day.Add(entry);
        }
        m_CurrentDaily = history.season_daily;
    }

    /// <summary>
    /// A ranking pulled past its last row asks for its next page, unless it has ended or a page is still on its way
    /// (the list has not grown yet, so the same page would come twice).
    /// </summary>
    public void OnDragFinishedEvent()
    {
        if (m_ClanPvpType != ClanPvpType.Ranking || m_IsClanRankEnd || m_RankPageAsked)
            return;
        // Only a negative overscroll asks for more; at rest or pulled the other way the list is
        // left alone.
        if (m_ClanPvpPanel.Get<ScrollView>() is not { } scroll || scroll.Overscroll.Y >= 0)
            return;
        DoClanPvpRank();
    }
}
