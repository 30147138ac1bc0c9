/*
 * Runs the mission window, from reading the player's mission lists to claiming a reward. DoShow
 * clears what stands and starts ReadAndShow, which reads the lists and hands over to SetData; that
 * method picks, sorts and draws the missions of one tab. A tab button calls SetData directly, so
 * changing tabs reads nothing anew. A claim goes out through AcceptReward, and
 * OnResponseEvent_Mission records the answer before it reads and draws again. The chosen tab is
 * shared static state, which decides the list, the page and the tooltip offset in use.
 */
using static Dronefall.Client.zorGameDefines.TutorialGroupState;
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

/// <summary>The daily, weekly, monthly and continuous missions, and the claims of their rewards.</summary>
[Screen(GameState.Mission, ScreenStep.Bind, ScreenStep.LayOutTopMenu, ScreenStep.HideOthers, ScreenStep.Show)]
public sealed partial class zorGUILogic_Mission : WindowLogic, IScreenWindow
{
    static readonly Vector2 RowPadding = new(0, -10);
    /// <summary>
    /// Tooltip offsets are added to the local position of what was tapped: this one to the
    /// all-clear icon, the other two to a row of the daily list or of the list that the remaining
    /// tabs share.
    /// </summary>
    static readonly Vector2 SpecialTooltipOffset = new(166, 247);
    static readonly Vector2 DailyTooltipOffset = new(546, -152);
    static readonly Vector2 TotalTooltipOffset = new(546, -58);

    List<Node> m_TabActive = [];
    List<Node> m_NewList = [];
    Node m_DailyPage = null!;
    Node m_TotalPage = null!;
    ScrollView m_DailyScrollView = null!;
    ScrollView m_TotalScrollView = null!;
    Node m_SpecialMission = null!;
    Node m_RewardIcon = null!;
    Node m_MaterialIcon = null!;
    Button m_ReceiveBtn = null!;
    /// <summary>
    /// Whether the all-clear reward can be claimed. ShowSpecialMission sets it together with the
    /// button's Enabled, and OnClick_ReceiveBtn tests it before sending a claim.
    /// </summary>
    bool m_RecSetAtive;
    MissionPrize m_SpecialPrize = null!;
    MissionGauge m_SpecialGauge = null!;
    MissionTooltip m_Tooltip = null!;
    List<Mission> m_MissionDataList = [];
    /// <summary>
    /// The mission of the claim last sent. OnResponseEvent_Mission takes the id from here to know
    /// which mission to record as rewarded.
    /// </summary>
    int m_AcceptMissionID;

    protected override string ViewName => "FrmMission";

    static bool IsDailyTab => m_MissionUITabType == MissionUITabType.DailyMission;

    /// <summary>
    /// Follows the shared tab, so SetData must set the tab before anything reads this.
    /// </summary>
    ScrollView CurrentList => IsDailyTab ? m_DailyScrollView : m_TotalScrollView;

    public void DoShow()
    {
        ShowView();
        // Hides the marks until the lists are read. SetData then turns on the tab marks, dots and
        // panel that apply.
        foreach (var mark in m_TabActive.Concat(m_NewList).Append(m_MaterialIcon).Append(m_SpecialMission))
            mark.SetActive(false);
        // Both lists are emptied here because BuildList clears only the list of the tab being
        // shown.
        m_DailyScrollView.Node.DestroyChildren();
        m_TotalScrollView.Node.DestroyChildren();
        m_Tooltip.OnClick_ItemCol();
        zorMainSystem.RunLocked(ReadAndShow(withRewarded: true), Hold.LockThrough);
    }

    /// <summary>Builds a tab from the mirror.</summary>
    public void SetData(MissionUITabType tab)
    {
        m_MissionUITabType = tab;
        // Places count from 0 and tab values from 1, so the mark at place 0 belongs to the tab
        // with value 1.
        foreach (var (place, mark) in m_TabActive.Index())
            mark.SetActive(place + 1 == (int)tab);
        SetTabNew();

        var allClear = zorTableMission.Instance.AllClearMission();
        // The state is worked out before filtering because IsListed depends on it. Rows sort by
        // the numeric value of MissionState, then by m_Sort_id, so reordering that enum's members
        // would reorder the rows on screen.
        m_MissionDataList =
        [
            .. zorTableMission
                .Instance.GetMissionListByViewType((MissionViewType)tab)
                .Select(row => new Mission(row, MissionLists.StateOf(row.m_Id)))
                .Where(entry => entry.IsListed)
                .OrderBy(entry => entry.m_MissionState)
                .ThenBy(entry => entry.m_MissionData.m_Sort_id),
        ];
        // The panel is filled on the other tabs too, though it is shown only on the daily one.
        // This keeps m_RecSetAtive in step with the lists whichever tab is drawn.
        if (allClear is not null)
            ShowSpecialMission(allClear);
        m_DailyPage.SetActive(IsDailyTab);
        m_SpecialMission.SetActive(IsDailyTab && allClear is not null);
        m_TotalPage.SetActive(!IsDailyTab);
        ShowMissionDataList();
    }

    public void AcceptReward(int missionId)
    {
        m_AcceptMissionID = missionId;
        MissionClaim.Send(ms_LastSelect_CharacterID, missionId, OnResponseEvent_Mission);
    }

    /// <param name="place">The local position of the row, or of the all-clear mission's icon.</param>
    public void SetItemItemInfo(UserAssetType type, int id, Vector3 place, bool isListItem)
    {
        var rowOffset = IsDailyTab ? DailyTooltipOffset : TotalTooltipOffset;
        // A row's position is measured inside the scrolled list, so the clip offset is taken off
        // to follow the scroll. With a daily offset of -152 and a ClipOffset.Y of -200, the
        // vertical part becomes 48. The all-clear icon does not scroll and needs no such
        // correction.
        var offset = isListItem ? rowOffset - new Vector2(0, CurrentList.Panel.ClipOffset.Y) : SpecialTooltipOffset;
        m_Tooltip.Show(type, id, place.AsVector2() + offset);
    }

    public void OnTutoCompleteEvent_TU_Mission(zorGUILogic_Tutorial aSender) => RewardGuide(TU_Mission, null);

    protected override void Bind()
    {
        foreach (var (place, tab) in FindNumbered("Tab0{0}_Btn").Index())
            tab.OnClick(() => SetData((MissionUITabType)(place + 1)));
        m_TabActive = FindNumbered("Tab0{0}_Active");
        m_NewList = FindNumbered("Tab0{0}_NewIcon");
        m_DailyPage = Find("Tab_Page01");
        m_TotalPage = Find("Tab_Page02");
        m_DailyScrollView = Find<ScrollView>("Page_01");
        m_TotalScrollView = Find<ScrollView>("Page_02");
        m_SpecialMission = Find("Special_Mission");
        // The icon, the button and the gauge are sought below m_SpecialMission, so that node must
        // be found first. Likewise both icons must be found before m_SpecialPrize is built from
        // them.
        m_RewardIcon = OnTap("Bonus_Icon", OnClick_SpecialRewardIcon, m_SpecialMission);
        m_ReceiveBtn = OnClick("Receive_Btn", OnClick_ReceiveBtn, m_SpecialMission);
        m_MaterialIcon = Find("Material_Icon");
        m_SpecialPrize = new(m_RewardIcon, m_MaterialIcon, Find<Label>("Bonus_Label"), SpecialAmount);
        m_SpecialGauge = new(m_SpecialMission);
        m_Tooltip = new(View);
    }

    protected override void OnHidden() => OnCheckNew_MissionFinish();

    /// <summary>
    /// Starts the lobby guide unless it is done. Its completion shows the tutorial reward, and
    /// closing that popup leads to the lobby through CallBack_TutorialClear.
    /// </summary>
    static void TutorialCheck()
    {
        if (!IsDoneTutorial(TU_F_Mission_Lobby))
            zorMainSystem.TutorialCheck(TU_F_Mission_Lobby, OnTutoCompleteEvent_TU_F_Mission_Lobby);
    }

    static void OnTutoCompleteEvent_TU_F_Mission_Lobby(zorGUILogic_Tutorial aSender) =>
        RewardGuide(TU_F_Mission_Lobby, CallBack_TutorialClear);

    static void CallBack_TutorialClear() => zorMainSystem.SetGameState(GameState.Lobby, showLoading: true);

    static void RewardGuide(TutorialGroupState guide, zorGUILogic_RewardAlarmPopup.CallBack_End? onClosed)
    {
        ms_TutorialComplete = guide;
        zorMainSystem.ShowRewardPopup(onClosed, zorGUILogic_RewardAlarmPopup.RewardState.Tutorial, "", "", false);
    }

    /// <summary>
    /// Reads the lists one after another and draws only if each read succeeds; the first failure
    /// ends the routine and leaves the window as it stood. After a claim withRewarded is false,
    /// because OnResponseEvent_Mission has already added the claimed id to the rewarded list.
    /// </summary>
    async Routine ReadAndShow(bool withRewarded)
    {
        if (withRewarded && !await MissionLists.ReadRewarded())
            return;
        if (!await MissionLists.ReadUnrewarded() || !await MissionLists.ReadDoing())
            return;
        m_NewCheckState_Mission = NewCheckState.NewCheck_Click_Finish;
        SetData(m_MissionUITabType);
        TutorialCheck();
    }

    void SetTabNew()
    {
        // Turns each waiting id into the number of its tab. An id without a table row becomes
        // null, which matches no tab: from 1, 3 and null, only the first and third dots light up.
        var waiting = ms_MissionListCompleteUnrewarded.ConvertAll(id =>
            (int?)zorTableMission.Instance.GetMissionByID(id)?.m_View_type
        );
        foreach (var (place, dot) in m_NewList.Index())
            dot.SetActive(waiting.Contains(place + 1));
    }

    void ShowSpecialMission(zorTableMission.Mission mission)
    {
        // A continuous all-clear mission that its tab would not list leaves the panel's progress as it stood.
        var entry = new Mission(mission, MissionLists.StateOf(mission.m_Id));
        var state = entry.IsListed ? entry.m_MissionState : MissionState.None;
        // Without a reward from ShowOver, the title keeps its former text.
        if (m_SpecialPrize.ShowOver(mission.m_Id) is { } reward)
            // Named by the reward's own id: an item named by no id would have no name at all.
            Find<Label>("Bonus_Title_Label", m_SpecialMission).Text =
                $"{reward.m_Reward_value} {GetStringAssetName(reward.m_Reward_type, reward.m_Reward_id)}";
        Find<Label>("Title_Label", m_SpecialMission).Text = mission.Get_View_name();
        Find<Label>("Info_Label", m_SpecialMission).Text = mission.Get_View_des();
        if (state != MissionState.None)
            m_SpecialGauge.Show(mission, state);
        m_RecSetAtive = m_ReceiveBtn.Enabled = state == MissionState.MissionUnrewarded;
        Find("Mission_Complete", m_SpecialMission).SetActive(state == MissionState.MissionRewarded);
    }

    /// <summary>Beside the all-clear reward only a few kinds show a figure; its name line carries the amount anyway.</summary>
    static string SpecialAmount(zorTableMissionReward.MissionReward reward) =>
        reward.m_Reward_type switch
        {
            UserAssetType.Mineral or UserAssetType.Battery or UserAssetType.JobPoint or UserAssetType.SocialPoint =>
                $"{reward.m_Reward_value}",
            UserAssetType.Gold => $"{reward.m_Reward_value:n0}",
            _ => "",
        };

    /// <summary>
    /// Lifts the lock only after the rows are built. Each path through SetData ends here, a tab
    /// change included.
    /// </summary>
    void ShowMissionDataList()
    {
        BuildList();
        zorMainSystem.HideLock();
    }

    void BuildList()
    {
        // Old rows go first, since the new ones are created under the same node.
        CurrentList.Node.DestroyChildren();
        CUIListView.Create(
            CurrentList.Node,
            zorGUIResManager.Instance.GetUIRes("PF_Mission_ListItem"),
            () => m_MissionDataList.Count,
            OnUpdateItem_MissionList,
            RowPadding
        );
    }

    /// <summary>
    /// The index counts in the sorted m_MissionDataList, not in the table. DoInit comes before
    /// SetData, which writes to the labels and nodes that the row's Bind looks up.
    /// </summary>
    void OnUpdateItem_MissionList(int index, Node node)
    {
        var row = node.Get<zorGUI_Mission_ListItem>()!;
        row.DoInit();
        row.SetData(m_MissionDataList[index].m_MissionData, m_MissionDataList[index].m_MissionState);
    }

    void OnClick_ReceiveBtn()
    {
        // The flag becomes true only for a mission that AllClearMission returned, which is what
        // the null-forgiving mark below relies on.
        if (m_RecSetAtive)
            AcceptReward(zorTableMission.Instance.AllClearMission()!.m_Id);
        else if (ms_WriteLog)
            Log.Info("The all-clear mission has no reward to take yet");
    }

    void OnClick_SpecialRewardIcon() =>
        SetItemItemInfo(m_SpecialPrize.Type, m_SpecialPrize.Id, m_RewardIcon.LocalPosition, isListItem: false);

    void OnResponseEvent_Mission(HttpResponse.MissionComplete answer)
    {
        // A refused claim stops here, so the rewarded list stays unchanged and nothing is
        // credited.
        if (zorMainSystem.Refused(answer, MissionClaim.Refusals))
            return;
        DeleteMissionNotAlarm(m_AcceptMissionID);
        // The check keeps an id from being entered twice.
        if (!ms_MissionListCompleteRewarded.Contains(m_AcceptMissionID))
            ms_MissionListCompleteRewarded.Add(m_AcceptMissionID);
        MissionClaim.CreditAndShow(answer);
        zorMainSystem.ShowMissionComplete();
        // The unrewarded and running missions are read again rather than edited here, which also
        // redraws the tab with the claimed mission's new state.
        zorMainSystem.RunLocked(ReadAndShow(withRewarded: false), Hold.LockThrough);
    }

    /// <summary>One entry of the shown tab.</summary>
    public sealed record Mission(zorTableMission.Mission m_MissionData, MissionState m_MissionState)
    {
        /// <summary>Of a continuous chain, only the step at hand is shown.</summary>
        public bool IsListed =>
            m_MissionData.m_View_type != MissionViewType.Continuous
            || m_MissionState is MissionState.MissionUnrewarded or MissionState.MissionDoing;
    }
}
