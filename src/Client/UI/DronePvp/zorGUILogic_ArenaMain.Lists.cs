/*
 * Builds the arena's lists in two panels: opponents and history in m_MainPanel, rankings and
 * rewards in m_SubPanel. Each Set method shows its panel and calls Build, which replaces the old
 * rows with a list driven by a count method and a fill method over shared collections. A
 * collection must therefore be filled before its Set method runs. Dragging a ranking past its end,
 * refreshing the opponents and claiming rewards send requests, and the ranking and refresh replies
 * go to OnResponseEvent_PVP.
 */
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

// The lists of the tabs, ranking pages, and what the buttons beside the lists do.
public sealed partial class zorGUILogic_ArenaMain
{
    const int RankPageSize = 10;
    static readonly Vector2 RowPadding = new(0, 10);
    /// <summary>
    /// Handed to the opponent and ranking rows when they are filled; the award, reward and history
    /// rows take no height from here.
    /// </summary>
    const float CellHeight = 168;

    /// <summary>
    /// Only the count of this list matters to the rows: SetData_Tutorial is given no entry from it.
    /// </summary>
    public readonly List<zorGlobalData.DronePVPUserInfoData> m_TutorialAllRanking = [];
    /// <summary>
    /// Shared by the class and the league rewards. SetRewardList replaces it before Build, so that
    /// count and fill read the same rows.
    /// </summary>
    public List<zorTablePvpAward.PvpAward> m_PvpAwardList = [];
    /// <summary>
    /// The list built last, in either panel; null until the first Build.
    /// </summary>
    CUIListView? m_List;

    /// <summary>
    /// The guide's flag picks the source, so m_HelpTutorial has to be set or cleared before this is
    /// called.
    /// </summary>
    public void SetPvpList()
    {
        ShowPanel(m_MainPanel);
        if (m_HelpTutorial)
            Build(m_MainPanel, m_Arena_User_ListItem, OnGetItemCount_Tutorial, OnUpdateItem_Tutorial);
        else
            Build(m_MainPanel, m_Arena_User_ListItem, OnGetItemCount_PvpList, OnUpdateItem_PvpList);
    }

    /// <summary>
    /// Lights the chosen marker but puts out no other, so a caller that changes the tab hides the
    /// markers first.
    /// </summary>
    public void SetRankingList(RankingTabType aRankingIdx)
    {
        m_RankingTabType = aRankingIdx;
        m_RankingTabActive[(int)aRankingIdx].SetActive(true);
        ShowPanel(m_SubPanel);
        if (aRankingIdx == RankingTabType.All)
            Build(m_SubPanel, m_Arena_Ranking_ListItem, OnGetItemCount_AllRanking, OnUpdateItem_AllRanking);
        else
            Build(m_SubPanel, m_Arena_Ranking_ListItem, OnGetItemCount_LeagueRanking, OnUpdateItem_LeagueRanking);
    }

    /// <summary>
    /// Like the ranking, this only lights its own marker; OnClick_RewardTab puts the others out
    /// beforehand.
    /// </summary>
    public void SetRewardList(LeagueRewardTabType aLeagueType)
    {
        m_LeagueRewardTabType = aLeagueType;
        m_RewardTabActive[(int)aLeagueType].SetActive(true);
        ShowPanel(m_SubPanel);
        if (aLeagueType == LeagueRewardTabType.Class)
        {
            // Sorted into a new list, highest award id first: ids 1, 2, 3 are shown as 3, 2, 1.
            m_PvpAwardList =
            [
                .. zorTablePvpAward.Instance.GetClassPvpAwardList().OrderByDescending(row => row.m_Award_id),
            ];
            Build(m_SubPanel, m_Arena_Award_ListItem, OnGetItemCount_AwardClass, OnUpdateItem_AwardClass);
        }
        else
        {
            // The tab's number serves as the league's number. Class holds 0, so Bronze asks for 1
            // and Dia for 5.
            m_PvpAwardList = zorTablePvpAward.Instance.GetPvpAwardListByLeagueType((int)aLeagueType);
            Build(m_SubPanel, m_Arena_Reward_ListItem, OnGetItemCount_AwardPoint, OnUpdateItem_AwardPoint);
        }
        // The reward tabs share one panel, so without this a new tab could open at the scroll
        // position of the last.
        m_SubPanel.Get<ScrollView>()?.ResetPosition();
    }

    public void SetHistoryList()
    {
        ShowPanel(m_MainPanel);
        Build(m_MainPanel, m_Arena_History_ListItem, OnGetItemCount_History, OnUpdateItem_History);
        m_MainPanel.Get<ScrollView>()?.ResetPosition();
    }

    /// <summary>
    /// Compares by reference, so showing one of the two panels always hides the other.
    /// </summary>
    void ShowPanel(Node panel)
    {
        m_MainPanel.SetActive(panel == m_MainPanel);
        m_SubPanel.SetActive(panel == m_SubPanel);
    }

    /// <summary>
    /// The old rows go first, as the panel is reused from tab to tab. The count is passed as a
    /// function, so the list can ask for it again after the collection has grown.
    /// </summary>
    void Build(Node panel, string template, Func<int> count, Action<int, Node> fill)
    {
        panel.DestroyChildren();
        m_List = CUIListView.Create(panel, zorGUIResManager.Instance.GetUIRes(template), count, fill, RowPadding);
    }

    /// <summary>
    /// Reuses the part already on the row or adds one, so filling a row again does not stack parts.
    /// DoInit runs at each fill, before the caller sets the data.
    /// </summary>
    static T Row<T>(Node row)
        where T : ViewPart, new()
    {
        var part = row.GetOrAdd<T>();
        part.DoInit();
        return part;
    }

    public int OnGetItemCount_PvpList() => ms_DronePVPUserInfoList.Count;

    public void OnUpdateItem_PvpList(int index, Node row) =>
        Row<zorGUI_ArenaUserListItem>(row).SetData(ms_DronePVPUserInfoList[index], CellHeight);

    public int OnGetItemCount_Tutorial() => m_TutorialAllRanking.Count;

    public void OnUpdateItem_Tutorial(int index, Node row) =>
        Row<zorGUI_ArenaUserListItem>(row).SetData_Tutorial(CellHeight);

    public int OnGetItemCount_LeagueRanking() => m_PvpLeagueRanking.Count;

    public void OnUpdateItem_LeagueRanking(int index, Node row) => FillRank(row, m_PvpLeagueRanking[index]);

    public int OnGetItemCount_AllRanking() => m_PvpAllRanking.Count;

    public void OnUpdateItem_AllRanking(int index, Node row) => FillRank(row, m_PvpAllRanking[index]);

    /// <summary>
    /// Both rankings hold the same result type, so one method fills the rows of either.
    /// </summary>
    static void FillRank(Node row, HttpResponse.PvpRankAll.Result rank) =>
        Row<zorGUI_ArenaRankingListItem>(row)
            .SetData(rank.character_type, rank.user_idx, rank.level, rank.nickname, rank.score, rank.rank, CellHeight);

    public int OnGetItemCount_AwardClass() => m_PvpAwardList.Count;

    public void OnUpdateItem_AwardClass(int index, Node row) =>
        Row<zorGUI_ArenaAwardListItem>(row).SetData_PVP(m_PvpAwardList[index].m_Award_id);

    public int OnGetItemCount_AwardPoint() => m_PvpAwardList.Count;

    public void OnUpdateItem_AwardPoint(int index, Node row) =>
        Row<zorGUI_ArenaRewardListItem>(row).SetData_PVP(m_PvpAwardList[index].m_Award_id);

    public int OnGetItemCount_History() => ms_DronePVPHistory.Count;

    public void OnUpdateItem_History(int index, Node row) =>
        Row<zorGUI_ArenaHistoryListItem>(row).SetData(ms_DronePVPHistory[index]);

    /// <summary>A ranking pulled past its last row asks for its next page, until it has ended.</summary>
    public void OnDragFinishedEvent()
    {
        // Goes on only when the list is pulled beyond its edge with a negative vertical
        // overscroll; a panel without a ScrollView ends here too.
        if (m_SubPanel.Get<ScrollView>() is not { } scroll || scroll.Overscroll.Y >= 0)
            return;
        // The rewards scroll in the same panel, and pulling them must not ask for ranks.
        if (m_MainTabType != MainTabType.AllRankList)
            return;
        // Each ranking keeps its own end flag, so one may be finished while the other still pages.
        if (m_RankingTabType == RankingTabType.All ? m_IsAllRankEnd : m_IsLeagueRankEnd)
            return;
        SendPVPRank(m_RankingTabType);
    }

    public void SendPVPRank(RankingTabType aRankingTabType)
    {
        // The next range follows from how many rows the chosen ranking already holds, so clearing
        // that list starts again from the first page.
        var (begin, end) = zorGUILogic_RaidMain.NextPage(
            aRankingTabType == RankingTabType.All ? m_PvpAllRanking.Count : m_PvpLeagueRanking.Count
        );
        if (aRankingTabType == RankingTabType.All)
            Request<HttpResponse.PvpRankAll>(
                reply => Http.Send_PvpRankAll(ms_LastSelect_CharacterID, begin, end, reply),
                OnResponseEvent_PVP,
                hold: Hold.LockThrough,
                // The arena's chain goes on past the refusals it counts as an empty record.
                readsCodes: true
            );
        else
            Request<HttpResponse.PvpRankLeague>(
                reply => Http.Send_PvpRankLeague(ms_LastSelect_CharacterID, begin, end, reply),
                OnResponseEvent_PVP,
                hold: Hold.LockThrough,
                // The arena's chain goes on past the refusals it counts as an empty record.
                readsCodes: true
            );
    }

    public void OnClick_RefreshBtn()
    {
        // Cash equal to the price is enough: at a price of 50, 49 leads to the shop question and
        // 50 to the question about spending.
        var price = zorTableCommon.Instance.m_PVPDroneRefreshPrice;
        if (ms_Userinfo.cash < price)
            zorMainSystem.ShowYesNoPopup(
                CallBack_OnPopupClickEvent_GoShop_Mineral,
                Str(Texts.LackMineralsTitle),
                Str(Texts.LackMineralsQuestion)
            );
        else
            zorMainSystem.AskToSpend(
                CallBack_OnPopupClickEvent_Refresh,
                Str(Texts.Notice),
                Str(Texts.ArenaRefreshQuestion)
            );
    }

    /// <summary>
    /// Nothing is deducted here; agreeing only sends the request.
    /// </summary>
    public void CallBack_OnPopupClickEvent_Refresh(zorGUILogic_PopupYesNo aSender, ref bool aVisble, bool aOK)
    {
        if (!aOK)
            return;
        Request<HttpResponse.PvpListRefresh>(
            Http.Send_PvpListRefresh,
            OnResponseEvent_PVP,
            hold: Hold.LockThrough,
            // The arena's chain goes on past the refusals it counts as an empty record.
            readsCodes: true
        );
    }

    /// <summary>
    /// Declining the shop does not end the matter: the package view for missing minerals opens
    /// instead.
    /// </summary>
    public void CallBack_OnPopupClickEvent_GoShop_Mineral(zorGUILogic_PopupYesNo aSender, ref bool aVisble, bool aOK)
    {
        if (aOK)
            GoToShop(ShopTabType.Mineral);
        else
            ShowPackageViewByViewType(PackageViewType.Lack_Mineral);
    }

    public void OnClick_RewardBtn()
    {
        // With nothing waiting, the player is told so and no request goes out.
        if (m_PvpRewardList.Count == 0)
        {
            zorMainSystem.ShowAlarmPopup(Str(Texts.ArenaNoRewardWaiting));
            return;
        }
        // Emptied before the claim is sent, so that rewards gathered earlier do not stay in the
        // shared list.
        ms_RewardDataList.Clear();
        SendRewardRecv(Hold.LockThrough);
    }

    /// <summary>
    /// OnClick_RewardBtn does not read this flag; it decides by m_PvpRewardList alone.
    /// </summary>
    public void SetDisaableRewardBtn() => m_RewardBtn.IsGreyed = true;

    public void OnClick_PositionInfoBtn() => zorMainSystem.ShowFormationDronePopup(GameState.PVPDrone_Main);

    public void OnClick_GoShop() => GoToShop(ShopTabType.DronePvp_Honor);

    static void GoToShop(ShopTabType tab)
    {
        // Set before the state changes, because SetGameState is not told which tab to open.
        ms_ShopUI_TabType = tab;
        zorMainSystem.SetGameState(GameState.Shop, showLoading: true);
    }
}
