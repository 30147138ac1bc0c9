/*
 * Draws one mission in the mission window and passes its taps on. SetData sets every part anew
 * from the mission and its state, while the claim and the reward tooltip are left to the window
 * that owns the list. The row keeps only the mission's id, its prize and its shortcut for those
 * taps.
 */
namespace Dronefall.Client;

/// <summary>One mission of the mission window.</summary>
public sealed class zorGUI_Mission_ListItem : ViewPart
{
    public int m_MissionID;

    Label m_MissionTitle = null!;
    Label m_MissionDesc = null!;
    MissionPrize m_Prize = null!;
    Label m_RewardName = null!;
    MissionGauge m_Gauge = null!;
    Node m_Lock = null!;
    Label m_LockLevel = null!;
    Node m_ShortCutBtn = null!;
    Node m_ReceiveBtn = null!;
    Node m_MissionComplete = null!;
    zorTableQuickLink.QuickLink? m_Quicklinkdata;

    /// <summary>
    /// Looked up at each tap; if it is null, the claim or tooltip is skipped.
    /// </summary>
    static zorGUILogic_Mission? Window => zorGUISystem.GetWithView<zorGUILogic_Mission>();

    public void SetData(zorTableMission.Mission mission, MissionState state)
    {
        m_MissionID = mission.m_Id;
        m_MissionTitle.Text = mission.Get_View_name();
        m_MissionDesc.Text = mission.Get_View_des();
        m_RewardName.Node.SetActive(false);
        m_Prize.Show(m_MissionID);
        m_Gauge.Show(mission, state);
        m_Quicklinkdata = MissionShortcut.Of(mission);
        MissionShortcut.ShowLock(m_Quicklinkdata, m_Lock, m_LockLevel);
        // The shortcut, the receive button and the completion mark exclude one another by state. A
        // mission still in progress without a link shows none of the three.
        m_ShortCutBtn.SetActive(
            m_Quicklinkdata is not null && state is not (MissionState.MissionUnrewarded or MissionState.MissionRewarded)
        );
        m_ReceiveBtn.SetActive(state == MissionState.MissionUnrewarded);
        m_MissionComplete.SetActive(state == MissionState.MissionRewarded);
    }

    protected override void Bind()
    {
        m_MissionTitle = Find<Label>("Title_Label");
        m_MissionDesc = Find<Label>("Info_Label");
        m_Prize = new(
            OnTap("Bonus_Icon", OnClick_RewardIcon),
            Find("Material_Icon"),
            Find<Label>("Bonus_Num_Label"),
            MissionPrize.PlainItemAmount
        );
        m_RewardName = Find<Label>("Bonus_Title_Label");
        m_Gauge = new(Node);
        m_Lock = Find("Mission_Lock");
        m_LockLevel = Find<Label>("Mission_LockLevel");
        m_ShortCutBtn = OnTap("ShortCut_Btn", OnClick_ShortCutBtn);
        m_ReceiveBtn = OnTap("Receive_Btn", OnClick_ReceiveBtn);
        m_MissionComplete = Find("Mission_Complete");
    }

    /// <summary>
    /// The null-forgiving mark rests on SetData, which shows this button only when there is a link.
    /// </summary>
    void OnClick_ShortCutBtn() => zorMainSystem.ShortCutByQuickLink(m_Quicklinkdata!);

    void OnClick_ReceiveBtn() => Window?.AcceptReward(m_MissionID);

    /// <summary>
    /// Passes the row's own position rather than the icon's, because the window adds an offset that
    /// is measured from the row.
    /// </summary>
    void OnClick_RewardIcon() =>
        Window?.SetItemItemInfo(m_Prize.Type, m_Prize.Id, Node.LocalPosition, isListItem: true);
}
