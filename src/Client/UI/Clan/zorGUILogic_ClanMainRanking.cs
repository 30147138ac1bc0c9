/*
 * Shows the clan ranking to a clan member and loads it page by page. DoBuild, a refresh and a drag
 * past the end all go through DoSend_ClanRank, which works out the next range from the rows held
 * so far. LoadPage stores the rank rows in m_ClanRankList, fetches the details clan by clan into
 * the shared ms_ClanRankList, and rebuilds the list from those details.
 */
using static Dronefall.Client.zorGlobalData;
using static Dronefall.Protocol.HttpResponse;

namespace Dronefall.Client;

/// <summary>The top clans up to rank 100, ten ranks a page, each followed by one request a clan for its details.</summary>
public sealed class zorGUILogic_ClanMainRanking : WindowLogic
{
    const int PageSize = 10;
    const int LastRank = 100;
    const float RefreshCoolDown = 2;
    static readonly Vector2 RowPadding = new(0, 5);
    static readonly Refusal NoClan = new(ResultCodeType.NONE_CLAN_INFO, Texts.ClanNotFound);

    readonly string m_ClanRankListItem = "PF_ClanList_ListItem";
    readonly List<ClanRank.Result> m_ClanRankList = [];
    ScrollView m_Panel = null!;
    /// <summary>
    /// Set when a page brings fewer than ten rows or the list reaches 100; drags are then ignored.
    /// </summary>
    bool m_IsClanRankEnd;
    bool m_RefreshClick;
    /// <summary>
    /// Index of the first rank row whose details were not yet requested; it must return to 0
    /// whenever the lists are cleared.
    /// </summary>
    int m_RankCount;

    protected override string ViewName => "FrmClanMainRankingPopup";

    public void DoShow()
    {
        DoBuild();
        ShowView();
    }

    void DoBuild()
    {
        (m_IsClanRankEnd, m_RefreshClick, m_RankCount) = (false, false, 0);
        m_ClanRankList.Clear();
        ms_ClanRankList.Clear();
        DoSend_ClanRank();
    }

    void DoSend_ClanRank()
    {
        // No rows give 1 to 10, twenty rows give 21 to 30. The Min keeps the range from passing
        // rank 100.
        var begin = m_ClanRankList.Count + 1;
        zorMainSystem.RunLocked(LoadPage(begin, Math.Min(begin + PageSize - 1, LastRank)));
    }

    async Routine LoadPage(int begin, int end)
    {
        var page = await zorMainSystem.Ask<ClanRank>(reply => HttpNetwork.Instance.Send_ClanRank(begin, end, reply));
        if (zorMainSystem.Refused(page))
            return;
        // Started by any accepted page, an empty one included, so loading more by dragging also
        // holds back the refresh button.
        StartRefreshCoolDown();
        if (page.result is not { Count: > 0 } rows)
        {
            zorMainSystem.HideLock();
            return;
        }
        m_ClanRankList.AddRange(rows);
        m_IsClanRankEnd = m_ClanRankList.Count >= LastRank || rows.Count < PageSize;
        // Each answer is awaited before the next request, so the details are appended in rank
        // order and only for rows added by this page.
        while (m_RankCount < m_ClanRankList.Count)
        {
            var clanIdx = m_ClanRankList[m_RankCount++].clan_idx;
            var basic = await zorMainSystem.Ask<ClanBasic>(reply =>
                HttpNetwork.Instance.Send_ClanBasic(clanIdx, reply)
            );
            if (zorMainSystem.Refused(basic, NoClan))
                return;
            ms_ClanRankList.Add(basic.result);
        }
        LoadClanRankList();
    }

    void LoadClanRankList()
    {
        // The whole list is rebuilt for each page, so the earlier rows are removed first to avoid
        // showing them twice.
        m_Panel.Node.DestroyChildren();
        CUIListView.Create(
            m_Panel.Node,
            zorGUIResManager.Instance.GetUIRes(m_ClanRankListItem),
            () => ms_ClanRankList.Count,
            OnUpdateItem_ClanRankList,
            RowPadding
        );
    }

    static void OnUpdateItem_ClanRankList(int index, Node node)
    {
        var row = node.Get<zorGUI_ClanList_ListItem>()!;
        row.DoInit();
        row.SetClanInfoByBasicList(ms_ClanRankList[index]);
    }

    protected override void Bind()
    {
        m_Panel = Find<ScrollView>("Page_02_Panel");
        m_Panel.DragFinished = OnDragFinishedEvent;
        OnClick("Refresh_Btn", OnClick_Refresh);
        OnClick("Close_Btn", DoHide);
    }

    /// <summary>Pulled up past the last row, the list asks for the next page until the end is known.</summary>
    void OnDragFinishedEvent()
    {
        if (m_Panel.Overscroll.Y < 0 && !m_IsClanRankEnd)
            DoSend_ClanRank();
    }

    void OnClick_Refresh()
    {
        if (m_RefreshClick)
        {
            zorMainSystem.ShowOKOnlyPopup(null, Str(Texts.Notice), Str(Texts.WaitAMoment));
            return;
        }
        // Clearing the rank rows is what makes the next range start at 1 again. The end flag is
        // left alone, as the next page with rows sets it anew.
        m_RankCount = 0;
        m_ClanRankList.Clear();
        ms_ClanRankList.Clear();
        DoSend_ClanRank();
    }

    void StartRefreshCoolDown()
    {
        m_RefreshClick = true;
        Start(RefreshClick());
    }

    async Routine RefreshClick()
    {
        await Wait.Seconds(RefreshCoolDown);
        m_RefreshClick = false;
    }
}
