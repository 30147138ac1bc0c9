/*
 * Fills the board's list pages from the missions of the chosen event. The linked missions are cut
 * into pages of eight that the arrows turn, and the daily and payment missions are filled in one
 * go. The access-time page takes a longer way: the chat server is asked first, its answer triggers
 * a request for the missions in progress, and only that answer fills the page. These steps share
 * the list of mission IDs that is read from the tables at the start.
 */
using static Dronefall.Client.zorGlobalData;
using Kind = Dronefall.Client.zorGameDefines.EventMissionCompleteType;

namespace Dronefall.Client;

// The pages that are lists: linked, daily, access-time and payment missions.
public sealed partial class zorGUILogic_Event
{
    const int m_LinkMissionCountInPage = 8;
    const int DailyRowsInView = 4;

    Node m_LinkBackwardBtn = null!;
    Node m_LinkForwardBtn = null!;
    Label m_AccumulateTimelb = null!;
    Node m_AccumulateServerLabel = null!;
    int m_LinkPageIndex;
    /// <summary>
    /// True until the payment page has been filled once. Later fills then leave the list scrolled
    /// where the player had it.
    /// </summary>
    bool m_CashPaymentReset = true;
    /// <summary>
    /// The access-time missions. LoadAccumulateList sets it, and the later answer is filtered by
    /// it.
    /// </summary>
    List<int> m_MissionIDList = [];

    List<int> MissionIds => m_MissionEventList.ConvertAll(row => row.m_Mission_id);

    /// <summary>
    /// Each row on the linked page refreshes its own state, so neither the page nor its scroll
    /// position is rebuilt.
    /// </summary>
    public void SetLinkMissionListByNextMission() =>
        m_Pages[Kind.Link]
            .Grid.Node.GetAllBelow<zorGUI_EventMission_ListItem>()
            .ForEach(row => row.SetEventMissionState());

    void BindLists()
    {
        m_LinkBackwardBtn = OnTap("Page01_BackwardBtn", () => TurnLinkPage(m_LinkPageIndex - 1));
        m_LinkForwardBtn = OnTap("Page01_ForwardBtn", () => TurnLinkPage(m_LinkPageIndex + 1));
        m_AccumulateTimelb = Find<Label>("Access_Time");
        m_AccumulateServerLabel = Find("ServerLabel");
        TCPObject.Existing?.OnRecieveCMissionConnectionRefreshRes = OnRecieveCMissionConnectionRefreshResEvent;
    }

    /// <param name="groupId">The group whose red dots a row refreshes once its reward is taken.</param>
    void ListMissions(Kind kind, IEnumerable<int> missions, int groupId) =>
        m_Pages[kind]
            .Fill<zorGUI_EventMission_ListItem>(
                "PF_EventMission_ListItem",
                missions,
                (row, id) => row.SetEventMissionListItem(id, groupId, kind)
            );

    void LoadLinkMissions()
    {
        // The first mission that is in progress or has a reward waiting decides the page: index 10
        // opens page 10 / 8 = 1, the second one. With no such mission FindIndex gives -1, which is
        // raised to 0.
        var atHand = MissionIds.FindIndex(id =>
            GetEventMissionDoingInfo(id) is not null || GetEventMissionUnrewared(id)
        );
        TurnLinkPage(Math.Max(0, atHand) / m_LinkMissionCountInPage);
    }

    void TurnLinkPage(int index)
    {
        m_LinkPageIndex = index;
        SetLinkArrow();
        SetLinkMissionList();
    }

    void SetLinkArrow()
    {
        m_LinkBackwardBtn.SetActive(m_LinkPageIndex > 0);
        // One is taken off the count so that a full last page is not followed by an empty one: 16
        // missions give 15 / 8 = 1 as the last index, 17 give 2.
        m_LinkForwardBtn.SetActive(m_LinkPageIndex < (m_MissionEventList.Count - 1) / m_LinkMissionCountInPage);
    }

    void SetLinkMissionList()
    {
        // ElementAt throws past the last chunk. The arrows are active only where a page exists,
        // and this page is opened only for a list with missions in it.
        var missions = MissionIds.Chunk(m_LinkMissionCountInPage).ElementAt(m_LinkPageIndex);
        // The heading follows the first mission on the page, so it can change as pages turn.
        var head = zorTableMission.Instance.GetMissionByID(missions[0]);
        if (head.OrLog("MissionData is null!! MissionID : ", missions[0]) is { } mission)
            m_EventTitle.Text = mission.Get_View_name();
        ListMissions(Kind.Link, missions, m_GroupId);
    }

    /// <summary>It opens at the first reward that waits, as far as the view stays filled.</summary>
    void SetDailyMissionList()
    {
        ListMissions(Kind.EventDaily, MissionIds, m_GroupId);
        // With 10 missions and the first reward at index 8, the smaller of 8 and 10 - 4 is 6, so
        // six cells are skipped and the last four fill the view. No waiting reward (-1) or fewer
        // than four missions gives a negative number and no scrolling.
        var skipped = Math.Min(MissionIds.FindIndex(GetEventMissionUnrewared), MissionIds.Count - DailyRowsInView);
        var page = m_Pages[Kind.EventDaily];
        if (skipped > 0)
            page.List.Panel.Scroll(new(-skipped * page.Grid.CellSize.X, 0));
    }

    /// <summary>The chat server keeps the time, so it is asked to book it before the missions are read.</summary>
    void LoadAccumulateList()
    {
        m_AccumulateServerLabel.SetActive(true);
        TCPObject.Existing?.m_TCPChatting.Send_C_MISSION_CONNECTION_REFRESH();
        if (zorTableMission.Instance.GetMissionAccumulateList() is [var first, ..])
            m_MissionIDList = zorTableMissionEvent.Instance.GetMissionIDByGroupID(first.m_Id);
    }

    void OnRecieveCMissionConnectionRefreshResEvent(TCPObject sender)
    {
        ms_AccumulateList.Clear();
        Server.Send_MissionListDoing(0, OnResponseEvent_AccumulateMission);
    }

    void OnResponseEvent_AccumulateMission(HttpResponse.MissionListDoing answer)
    {
        if (zorMainSystem.Refused(answer))
            return;
        ms_AccumulateList = answer.result?.FindAll(progress => m_MissionIDList.Contains(progress.id)) ?? [];
        // The answer can arrive after the view is gone. The progress is kept all the same, but the
        // labels and rows are touched only while they are bound.
        if (IsBound)
            LoadAccumulateTime();
        zorMainSystem.HideLock();
    }

    void LoadAccumulateTime()
    {
        // The last entry gives the time, counted in milliseconds: 600000 reads as 10 minutes. An
        // empty list means that none of these missions is in progress, and it reads as claimed.
        m_AccumulateTimelb.Text = ms_AccumulateList is [.., var last]
            ? Str(Texts.TimeMinutes, last.value / TimeSpan.MillisecondsPerMinute)
            : Str(Texts.MissionClaimed);
        SetAccumulateMissionList();
    }

    void SetAccumulateMissionList()
    {
        m_AccumulateServerLabel.SetActive(false);
        // The access-time group is named by its first mission, which heads its list.
        ListMissions(Kind.Accumulate, m_MissionIDList, m_MissionIDList.FirstOrDefault());
    }

    void SetNormalChangeMissionList()
    {
        m_Pages[Kind.CashPayment]
            .Fill<zorGUI_PaymentEvent_ListItem>(
                "PF_PaymentEvent_ListItem",
                MissionIds,
                (row, id) => row.SetEventPayment(id, m_GroupId),
                m_CashPaymentReset
            );
        m_CashPaymentReset = false;
    }
}
