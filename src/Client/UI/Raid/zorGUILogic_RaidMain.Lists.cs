/*
 * Fills the hub's three lists and handles the claims made from them. Rankings arrive in pages:
 * SendRaidRank asks for the next one, its handler appends the rows and notes whether the end is
 * reached, and a drag past the last row asks again. On opening, the first overall page triggers
 * the first friends' page, whose answer draws the open tab. Missions share the dungeons' list and
 * order, so one index serves both strips. Both kinds of claim change the held lists only after the
 * server has accepted.
 */
using static Dronefall.Client.zorGlobalData;
using static Dronefall.Protocol.HttpResponse;

namespace Dronefall.Client;

// The rankings, the season rewards and the raid missions of the hub.
public sealed partial class zorGUILogic_RaidMain
{
    /// <summary>
    /// A page with fewer rows than this also marks the end of a ranking, so it must match the
    /// number of places that NextPage asks for.
    /// </summary>
    const int PageSize = 10;
    const int LastRank = 100;

    const string RankListItem = "PF_Raid_Ranking_ListItem";
    const string RewardListItem = "PF_Raid_Reward_ListItem";
    const string MissionRewardListItem = "PF_Raid_MissionReward_ListItem";

    static readonly Vector2 RowPadding = new(0, 10);

    public readonly List<RaidRankAll.Result> m_RaidRankAllList = [];
    public readonly List<RaidRankAll.Result> m_RaidRankFriendList = [];
    /// <summary>
    /// Set from each answer and read when a drag ends, to stop asking; ResetUI clears both end
    /// flags.
    /// </summary>
    public bool m_IsRankAllEnd;
    public bool m_IsRankFriendEnd;
    /// <summary>
    /// True from ResetUI until the first answer of the ranking. The first overall answer goes on to
    /// the friends and the first friends' answer draws the list; later answers do neither.
    /// </summary>
    public bool m_IsInitRankAll;
    public bool m_IsInitRankFriend;
    /// <summary>
    /// The mission of the claim under way, kept because the answer's handler takes the id from
    /// here.
    /// </summary>
    public int m_RaidMissionID;

    /// <summary>
    /// Null until first built; LoadRaidRankRewardList replaces it at each change of tab.
    /// </summary>
    CUIListView? m_PageList;
    CUIListView? m_MissionList;

    /// <summary>Asks for the next ten places of a ranking, never past the hundredth.</summary>
    public void SendRaidRank(RankRewardTabType tab, Hold hold = Hold.None)
    {
        switch (tab)
        {
            case RankRewardTabType.FriendRank:
                var (friendsFrom, friendsTo) = NextPage(m_RaidRankFriendList.Count);
                Request<HttpResponse.RaidRankFriend>(
                    reply => Http.Send_RaidRankFriend(friendsFrom, friendsTo, reply),
                    OnResponseEvent_RaidRankFriend,
                    [Refusal.WrongCharacter],
                    hold
                );
                break;
            case RankRewardTabType.TotalRank:
                var (from, to) = NextPage(m_RaidRankAllList.Count);
                Request<HttpResponse.RaidRankAll>(
                    reply => Http.Send_RaidRankAll(ms_LastSelect_CharacterID, from, to, reply),
                    OnResponseEvent_RaidRankAll,
                    [Refusal.WrongCharacter],
                    hold
                );
                break;
            // The other tabs have no pages. Nothing is sent, so no handler will lift a lock: it is
            // lifted here.
            default:
                zorMainSystem.HideLock();
                break;
        }
    }

    /// <summary>
    /// Places count from 1 and both ends are included: 0 held gives 1 to 10, 95 held gives 96 to
    /// 100. With 100 held the range would be 101 to 100, so the end flag has to be checked before
    /// asking.
    /// </summary>
    public static (int Begin, int End) NextPage(int held) => (held + 1, Math.Min(held + PageSize, LastRank));

    /// <summary>A ranking has ended after a short page, or at the hundredth place.</summary>
    public static bool IsLastPage(int received, int held) => received < PageSize || held >= LastRank;

    /// <summary>Friends come ranked by their points, without the ones that have no place.</summary>
    public static void AddFriendsPage(List<RaidRankAll.Result> ranking, IEnumerable<RaidRankAll.Result> page)
    {
        // The filter must run before the places are rewritten below, since afterwards every row
        // has a place above 0.
        ranking.AddRange(page.Where(row => row.rank > 0));
        // The whole ranking is sorted and numbered anew, not just the new page, so a late row can
        // push earlier ones down. Scores 300, 500 and 500 become places 1 and 2 for the two 500s,
        // in no fixed order, and 3 for the 300.
        ranking.Sort((one, other) => other.score.CompareTo(one.score));
        foreach (var (place, row) in ranking.Index())
            row.rank = place + 1;
    }

    void OnResponseEvent_RaidRankAll(RaidRankAll answer)
    {
        m_RaidRankAllList.AddRange(answer.result.OrderBy(row => row.rank));
        // Judged after the rows are added, as the held count must include this page: 7 rows end
        // the ranking, and so does a full page that brings it to 100.
        m_IsRankAllEnd = IsLastPage(answer.result.Count, m_RaidRankAllList.Count);
        if (m_IsInitRankAll)
        {
            // Cleared before the next request, so that a later page does not ask for the friends
            // again.
            m_IsInitRankAll = false;
            SendRaidRank(RankRewardTabType.FriendRank);
        }
        zorMainSystem.HideLock();
    }

    void OnResponseEvent_RaidRankFriend(RaidRankFriend answer)
    {
        AddFriendsPage(m_RaidRankFriendList, answer.result);
        // Counts the rows as received, not those kept, so a full page with unplaced friends is not
        // taken for a short one.
        m_IsRankFriendEnd = IsLastPage(answer.result.Count, m_RaidRankFriendList.Count);
        if (m_IsInitRankFriend)
        {
            m_IsInitRankFriend = false;
            // Both first pages are in by now, so the open tab can be drawn. The lock was already
            // lifted by the overall ranking's handler, which is why only later pages lift it here.
            LoadRaidRankRewardList();
        }
        else
            zorMainSystem.HideLock();
    }

    /// <summary>Shows the rows held for the chosen tab; a change of tab asks for nothing.</summary>
    public void LoadRaidRankRewardList()
    {
        // The old view is cleared before its rows are destroyed. The count and fill functions
        // below read the held lists at each call, so they see rows that a later page adds.
        m_PageList?.Clear();
        m_Panel.DestroyChildren();
        m_Friend.SetActive(false);
        (Func<int> count, Action<int, Node> fill, string template) = m_RankRewardTabType switch
        {
            RankRewardTabType.TotalRank => (
                () => m_RaidRankAllList.Count,
                (index, row) => RankRow(row).SetDataRank(m_RaidRankAllList.ElementAtOrDefault(index), "RaidRank"),
                RankListItem
            ),
            RankRewardTabType.FriendRank => (
                () => m_RaidRankFriendList.Count,
                (index, row) =>
                    RankRow(row).SetDataRank(m_RaidRankFriendList.ElementAtOrDefault(index), "RaidFriendRank"),
                RankListItem
            ),
            RankRewardTabType.RewardList => (
                () => zorTableRaidAward.Instance.m_RaidAward.Count,
                (index, row) =>
                    Part<zorGUI_Raid_Reward_ListItem>(row)
                        .SetRaidRewardList(zorTableRaidAward.Instance.m_RaidAward[index].m_Award_id),
                RewardListItem
            ),
            _ => default((Func<int>, Action<int, Node>, string)),
        };
        // Only the None tab has no count function; the panel then stays empty.
        if (count is null)
            return;
        // Depends on the friend list, not on the ranking: a player whose friends all lack a place
        // sees an empty list without this panel.
        m_Friend.SetActive(m_RankRewardTabType == RankRewardTabType.FriendRank && ms_FriendNormalList.Count == 0);
        m_PageList = CUIListView.Create(m_Panel, zorGUIResManager.Instance.GetUIRes(template), count, fill, RowPadding);
        if (m_Panel.Get<ScrollView>() is { } scroll)
            scroll.DragFinished = OnDragFinishedEvent;

        static zorGUI_Raid_Ranking_ListItem RankRow(Node row) => Part<zorGUI_Raid_Ranking_ListItem>(row);
    }

    /// <summary>
    /// Rows are reused, so a row's part is created on its first fill and found again afterwards;
    /// DoInit runs each time, before the caller sets any data.
    /// </summary>
    static T Part<T>(Node row)
        where T : ViewPart, new()
    {
        var part = row.GetOrAdd<T>();
        part.DoInit();
        return part;
    }

    void OnClick_Tab(RankRewardTabType tab)
    {
        // The marks stand in the order of the enum's values, as Bind adds them by tab number; a
        // new order in one needs the same in the other.
        foreach (var (index, active) in m_TabActive.Index())
            active.SetActive(index == (int)tab);
        // Must be set before the load, which picks its rows by this field.
        m_RankRewardTabType = tab;
        LoadRaidRankRewardList();
    }

    /// <summary>A ranking dragged past its last row asks for its next page.</summary>
    void OnDragFinishedEvent()
    {
        if (m_RankRewardTabType == RankRewardTabType.RewardList || m_Panel.Get<ScrollView>() is not { } scroll)
            return;
        var atEnd = m_RankRewardTabType == RankRewardTabType.TotalRank ? m_IsRankAllEnd : m_IsRankFriendEnd;
        // A negative overscroll means that the list was pulled beyond its foot; any other drag
        // asks for nothing.
        if (scroll.Overscroll.Y >= 0 || atEnd)
            return;
        SendRaidRank(m_RankRewardTabType, Hold.LockThrough);
    }

    /// <summary>The missions under the dungeons, one for each, in the dungeons' order.</summary>
    void LoadRaidMissions()
    {
        m_MissionList?.Clear();
        m_MissionList = CUIListView.Create(
            m_MissionRewardScrollView,
            zorGUIResManager.Instance.GetUIRes(MissionRewardListItem),
            () => m_RaidstageList.Count,
            OnUpdateItem_RaidMission,
            new(10, 0)
        );
    }

    /// <summary>
    /// The same index picks the stage and the colour, so a mission row matches the dungeon above
    /// it.
    /// </summary>
    public void OnUpdateItem_RaidMission(int index, Node row) =>
        Part<zorGUI_Raid_MissionReward_ListItem>(row).DoShow(m_RaidstageList[index].m_Index, ColourAt(index));

    /// <summary>The colour of the dungeon at a place of the list; the quick start's buttons use it too.</summary>
    public static Color ColourAt(int index) =>
        index < m_DungeonColorList.Count ? m_DungeonColorList[index] : Color.White;

    /// <summary>Takes the first season reward that waits.</summary>
    void OnClick_MyRankReward()
    {
        // Answers the press with a notice when nothing waits, and keeps the read of index 0 below
        // within the list.
        if (m_RaidRewardList.Count == 0)
        {
            zorMainSystem.ShowAlarmPopup(Str(Texts.RaidNoSeasonReward));
            return;
        }
        // Emptied before the request, because the answer's handler only adds to this shared list
        // and would otherwise show rewards of an earlier popup.
        ms_RewardDataList.Clear();
        var first = m_RaidRewardList[0];
        Request<HttpResponse.RaidRewardRecv>(
            reply => Http.Send_RaidRewardRecv(ms_LastSelect_CharacterID, first.season_idx, first.reward_id, reply),
            OnResponseEvent_RaidRewardRecv,
            hold: Hold.LockThrough,
            readsCodes: true
        );
    }

    /// <summary>The popup lists the rewards of every award of the last list, as the answer's own rows are not read.</summary>
    void OnResponseEvent_RaidRewardRecv(RaidRewardRecv answer)
    {
        // A refusal leaves before anything is removed, so the held rewards stay as they were.
        if (
            zorMainSystem.Refused(
                answer,
                Refusal.WrongCharacter,
                Refusal.Notice(ResultCodeType.NONE_RIADREWARDINFO, Texts.RaidSeasonRewardGone)
            )
        )
            return;
        // The claim was sent for the row at index 0, so that is the one to drop; the list must not
        // change its order while the answer is awaited.
        m_RaidRewardList.RemoveAt(0);
        m_MyRewardBtn.IsGreyed = true;
        foreach (var awardId in m_RaidRewardIDList)
        foreach (var reward in zorTableRaidReward.Instance.GetRaidRewardInfoByAwardId(awardId))
            ms_RewardDataList.Add(
                new()
                {
                    item_id = reward.m_Item_type_id,
                    item_type = (int)reward.m_Item_type,
                    amount = reward.m_Amount,
                }
            );
        zorMainSystem.ShowRewardPopup(
            null,
            zorGUILogic_RewardAlarmPopup.RewardState.Default,
            Str(Texts.RaidSeasonRewardTitle),
            Str(Texts.RaidSeasonRewardReceived),
            true
        );
        zorMainSystem.HideLock();
    }

    /// <summary>An account-wide mission is claimed for the account, as character type 0.</summary>
    public void Send_RaidMissionReward(int missionId)
    {
        // Stored before sending, so that the handler finds it whenever the answer comes.
        m_RaidMissionID = missionId;
        var mission = zorTableMission.Instance.GetMissionByID(missionId);
        // Division 2 marks the account-wide missions. An id missing from the table gives null,
        // which is not 2, so the claim goes out for the selected character.
        MissionClaim.Send(mission?.m_Division == 2 ? 0 : ms_LastSelect_CharacterID, missionId, OnResponseEvent_Mission);
    }

    void OnResponseEvent_Mission(MissionComplete answer)
    {
        if (zorMainSystem.Refused(answer, MissionClaim.EventRefusals))
            return;
        // The id moves from the waiting list to the rewarded one, so the two never both hold it
        // after a claim; this comes before the row is drawn again.
        ms_MissionListCompleteUnrewarded.Remove(m_RaidMissionID);
        ms_MissionListCompleteRewarded.Add(m_RaidMissionID);
        MissionClaim.CreditAndShow(answer);
        // The list reuses its rows as it scrolls, so a row's place among the others names no dungeon: the dungeon
        // is the one whose row shows the claimed mission.
        var position = m_RaidstageList.FindIndex(stage =>
            m_MissionRewardScrollView
                .GetAllBelow<zorGUI_Raid_MissionReward_ListItem>()
                .Exists(row => row.m_StageID == stage.m_Index && row.m_MissionID == m_RaidMissionID)
        );
        // The position is -1 when no row shows the mission any more, for example after scrolling;
        // then there is nothing to draw again.
        if (position >= 0)
            UpdateRaidMission(position);
        zorMainSystem.HideLock();
    }

    /// <summary>
    /// The position is an index into m_RaidstageList and must lie within it. It gives both the
    /// stage to look for and the colour to draw with.
    /// </summary>
    public void UpdateRaidMission(int position)
    {
        var stage = m_RaidstageList[position].m_Index;
        foreach (var row in m_MissionRewardScrollView.GetAllBelow<zorGUI_Raid_MissionReward_ListItem>())
            if (row.m_StageID != 0 && row.m_StageID == stage)
                row.DoShow(stage, ColourAt(position));
    }
}
