/*
 * Runs the exchange page: a bar of points with a chest at the end of each stretch, and the list of
 * exchanges below. LoadPointMission resets the chests and asks the server for the points, then for
 * the chests already opened; only when both are in does SetPointStateByChangeMission draw the
 * page. An exchange row calls that method again after a trade. Points and opened chests lie in
 * global data, while each PointReward holds its own threshold, state and nodes.
 */
using static Dronefall.Client.zorGlobalData;
using static Dronefall.Client.zorGUILogic_EpisodeStarPopup;

namespace Dronefall.Client;

// The exchange page: the exchanges, and the three chests that their points open.
public sealed partial class zorGUILogic_Event
{
    /// <summary>
    /// In the order of their places on the bar. Thresholds must rise along it, since the search for
    /// the reached chest and LastThreshold both rely on that.
    /// </summary>
    List<PointReward> m_PointReward = [];
    Node m_Point_Result = null!;
    Label m_Pointlb = null!;
    /// <summary>
    /// Set when an event is chosen, so that its first fill rewinds the list. Refills after an
    /// exchange keep the scroll position.
    /// </summary>
    bool m_ChangeReset = true;

    int LastThreshold => m_PointReward[^1].m_StarCount;

    /// <summary>
    /// Fills the stretch of the bar the points have reached and raises the chests they pass. The
    /// stretches behind it stay as they were, and the chests' pictures only ever move on: a chest
    /// goes back to closed in its state alone, to be raised again below.
    /// </summary>
    public void SetPointStateByChangeMission()
    {
        m_PointReward.ForEach(chest => chest.m_StarRewardState = StarRewardState.NORMAL);
        var points = ms_EventMissionPoint;
        // Finds the first chest the points fall short of; a threshold met exactly counts as
        // passed. With chests at 10, 30 and 60, 40 points give index 2. When all are passed the
        // search gives -1, which becomes the number of chests.
        var reached = m_PointReward.FindIndex(chest => points < chest.m_StarCount);
        if (reached < 0)
            reached = m_PointReward.Count;
        for (var place = 0; place < reached; place++)
            m_PointReward[place].m_Slider.Value = 1;
        if (reached < m_PointReward.Count)
        {
            // The stretch is measured from the chest before it: with 40 points between 30 and 60
            // it fills to (40 - 30) / (60 - 30), a third. The first stretch starts at 0. The cast
            // comes before the division to keep the fraction.
            var floor = reached == 0 ? 0 : m_PointReward[reached - 1].m_StarCount;
            m_PointReward[reached].m_Slider.Value =
                (float)(points - floor) / (m_PointReward[reached].m_StarCount - floor);
        }
        if (reached > 0)
            GetNotStarReward(reached);
        m_Pointlb.Text = $"{points}/{LastThreshold}";
        // Must follow the raising above: Show overwrites the state, so an opened chest marked
        // earlier would become claimable again.
        GetStarReward();
        m_Point_Result.SetActive(true);
        // The rows are built anew because a trade changes both the step they stand at and the
        // material held.
        SetChangeMissionList();
    }

    /// <summary>Raises the first chests to claimable.</summary>
    void GetNotStarReward(int aMaxCount)
    {
        for (var place = 0; place < aMaxCount; place++)
            m_PointReward[place].Show(StarRewardState.ACTIVE);
    }

    /// <summary>Marks the chests that have been opened.</summary>
    public void GetStarReward()
    {
        // A threshold that matches no chest on the bar is skipped.
        foreach (var threshold in ms_ChangeEventRewardedList)
            m_PointReward.Find(chest => chest.m_StarCount == threshold)?.Show(StarRewardState.CLEAR);
    }

    void BindPoints()
    {
        foreach (var (place, button) in FindNumbered("Bonus_0{0}").Index())
        {
            // Places count from 0, but the names in the view count from 1.
            var chest = new PointReward(View, place + 1);
            m_PointReward.Add(chest);
            button.OnClick(() => OnClick_PointReward(chest));
        }
        m_Point_Result = Find("Point_Result");
        m_Pointlb = Find<Label>("PointNum_Label");
    }

    void LoadPointMission()
    {
        m_PointReward.ForEach(chest => chest.Reset(m_GroupId));
        m_Point_Result.SetActive(false);
        m_Pointlb.Text = "";
        // Keeps the group the request was made for, as m_GroupId may have changed by the time an
        // answer comes.
        var group = m_GroupId;
        Request<HttpResponse.EventMissionPoint>(
            reply => Server.Send_EventMissionPoint(group, reply),
            answer => OnResponseEvent_Points(answer, group),
            hold: Hold.LockThrough
        );
    }

    /// <summary>The lock lifts before the answers come, so the player may have gone to another event meanwhile.</summary>
    bool HasLeft(int group) => !IsBound || group != m_GroupId;

    void OnResponseEvent_Points(HttpResponse.EventMissionPoint answer, int group)
    {
        if (HasLeft(group))
            return;
        ms_EventMissionPoint = answer.result;
        ms_ChangeEventRewardedList.Clear();
        // Asked only once the points are stored, because the page is drawn from both answers
        // together.
        Server.Send_EventMissionPointList(group, answer => OnResponseEvent_OpenedChests(answer, group));
    }

    void OnResponseEvent_OpenedChests(HttpResponse.EventMissionPointList answer, int group)
    {
        if (zorMainSystem.Refused(answer) || HasLeft(group))
            return;
        ms_ChangeEventRewardedList = answer.result ?? [];
        SetPointStateByChangeMission();
    }

    void SetChangeMissionList()
    {
        // Missions for which the table gives 0 get no row. A row looks up the other steps of its
        // chain by itself.
        m_Pages[EventMissionCompleteType.Change]
            .Fill<zorGUI_EventChange_ListItem>(
                "PF_EventChange_ListItem",
                MissionIds.Where(id => zorTableMission.Instance.GetChangeMissionDataByID(id) != 0),
                (row, id) => row.SetEventChange(id, m_GroupId),
                m_ChangeReset
            );
        m_ChangeReset = false;
    }

    /// <summary>
    /// The chest's state and the points are read at the click, so the popup gets their current
    /// values.
    /// </summary>
    void OnClick_PointReward(PointReward chest) =>
        zorMainSystem.ShowEpisodeStarPopup(
            m_GroupId,
            chest.m_StarCount,
            LastThreshold,
            ms_EventMissionPoint,
            chest.m_StarRewardState,
            OpenState.Event_Star
        );

    /// <summary>One chest and the stretch of the bar that leads to it.</summary>
    sealed class PointReward(Node view, int number)
    {
        public readonly Slider m_Slider = view.Require<Slider>($"BonusEXP_0{number}");
        public StarRewardState m_StarRewardState = StarRewardState.NORMAL;
        public int m_StarCount;

        readonly Label m_Count_Label = view.Require<Label>($"Bonus_0{number}_Star_Label");
        readonly Node m_NoClear = view.Require($"Bonus_0{number}_Normal");
        readonly Node m_Active = view.Require($"Bonus_0{number}_Active");
        readonly Node m_Clear = view.Require($"Bonus_0{number}_Clear");
        readonly Node m_NewIcon = view.Require($"Bonus_0{number}_NewIcon");

        /// <summary>
        /// Closes the chest and empties its stretch before the table is read. If the table has no
        /// row for this group and number, the threshold and its label stay as they were.
        /// </summary>
        public void Reset(int groupId)
        {
            Show(StarRewardState.NORMAL);
            m_Slider.Value = 0;
            if (
                zorTableEventMissionFeat
                    .Instance.GetEventMissionFeatByGroupID(groupId, number)
                    .OrLog("TableEventMissionFeat Table is Null >>  GroupID : ", $"{groupId}, Group_panel : {number}")
                is not { } feat
            )
                return;
            m_StarCount = feat.m_Point_count;
            m_Count_Label.Text = $"{m_StarCount}";
        }

        /// <summary>
        /// Sets the state and the pictures together, so that one of the three pictures is shown at
        /// a time. The new-icon goes with the claimable one.
        /// </summary>
        public void Show(StarRewardState state)
        {
            m_StarRewardState = state;
            m_NoClear.SetActive(state == StarRewardState.NORMAL);
            m_Active.SetActive(state == StarRewardState.ACTIVE);
            m_NewIcon.SetActive(state == StarRewardState.ACTIVE);
            m_Clear.SetActive(state == StarRewardState.CLEAR);
        }
    }
}
