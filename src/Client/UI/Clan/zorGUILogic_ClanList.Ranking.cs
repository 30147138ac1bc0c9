/*
 * Loads and pages the clan ranking. ReloadRanking empties both lists and asks for ranks 1 to 10;
 * OnDragFinished moves the range on by ten and asks again. LoadRankPage appends the rank rows to
 * m_ClanRankList, then the details, one clan after another, to the shared ms_ClanRankList that the
 * rows are drawn from.
 */
using static Dronefall.Client.zorGlobalData;
using static Dronefall.Protocol.HttpResponse;

namespace Dronefall.Client;

// The ranking tab: pages of ten ranks up to rank 100, each followed by one request a clan for its details.
public sealed partial class zorGUILogic_ClanList
{
    const int PageSize = 10;
    const int LastRank = 100;

    readonly List<ClanRank.Result> m_ClanRankList = [];
    /// <summary>
    /// Counts the rank rows whose details were already asked for, so a second page resumes at row
    /// 10 instead of asking for the first ten again.
    /// </summary>
    int m_RankCount;
    int m_RankBegin = 1;
    int m_RankEnd = PageSize;
    bool m_IsDragFinish;

    void ReloadRanking()
    {
        (m_RankCount, m_RankBegin, m_RankEnd) = (0, 1, PageSize);
        m_ClanRankList.Clear();
        ms_ClanRankList.Clear();
        SendRankPage();
    }

    void SendRankPage()
    {
        zorMainSystem.RunLocked(LoadRankPage(m_RankBegin, m_RankEnd), Hold.LockThrough);
    }

    async Routine LoadRankPage(int begin, int end)
    {
        var page = await zorMainSystem.Ask<ClanRank>(reply => HttpNetwork.Instance.Send_ClanRank(begin, end, reply));
        if (zorMainSystem.Refused(page))
            return;
        StartRefreshCoolDown();
        if (page.result is not { Count: > 0 } rows)
        {
            zorMainSystem.HideLock();
            return;
        }
        m_ClanRankList.AddRange(rows);
        // Reopened only after a page with rows; an empty page leaves further drags ignored.
        m_IsDragFinish = false;
        while (m_RankCount < m_ClanRankList.Count)
        {
            var clanIdx = m_ClanRankList[m_RankCount++].clan_idx;
            var basic = await zorMainSystem.Ask<ClanBasic>(reply =>
                HttpNetwork.Instance.Send_ClanBasic(clanIdx, reply)
            );
            if (zorMainSystem.Refused(basic, NoClan) || m_ClanListType != ClanListType.RankingList)
                return;
            ms_ClanRankList.Add(basic.result);
        }
        if (IsBound)
            SetClanListItem(ClanListType.RankingList);
        else
            zorMainSystem.HideLock();
    }

    /// <summary>A drag past the last row asks for the next page, until a page came short or rank 100 is reached.</summary>
    void OnDragFinished()
    {
        if (m_IsDragFinish || m_ClanRankPanel.Overscroll.Y >= 0)
            return;
        m_IsDragFinish = true;
        // With 7 rows against an end of 10 the page came short and nothing follows; with 10 rows
        // the next range is 11 to 20.
        if (m_ClanRankList.Count < m_RankEnd || m_RankEnd >= LastRank)
            return;
        m_RankBegin += PageSize;
        m_RankEnd += PageSize;
        SendRankPage();
    }
}
