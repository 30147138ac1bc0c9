/*
 * Draws one chain of exchanges as a single row that stands at the next step to be done.
 * SetEventChange loads the chain from the tables, and SetMissionState finds the step from the
 * rewarded missions and shows its price, its rewards and whether it can be paid. A click sends the
 * claim; once accepted, the global lists and the inventory are updated and the board rebuilds its
 * rows, which then show the following step.
 */
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

/// <summary>An exchange on the event board: a chain of steps, each trading a material for rewards.</summary>
public sealed class zorGUI_EventChange_ListItem : ViewPart
{
    const int RewardsInView = 3;

    Label m_ChangeTitle = null!;
    Node m_NeedItemIcon = null!;
    Node m_MaterialIcon = null!;
    Label m_NeddItemNum = null!;
    ScrollView m_ChangePanel = null!;
    Grid m_ChangeGrid = null!;
    Button m_ChangeBtn = null!;
    Label m_ChangeCount = null!;
    Label m_ChangeState = null!;
    int m_GroupID;
    /// <summary>
    /// The steps of the chain in table order. The count of finished steps relies on that order.
    /// </summary>
    List<zorTableMission.Mission> m_MissionList = [];
    /// <summary>
    /// The index of the step on show, not a number of missions. It changes only when the row is set
    /// up, so it still names the claimed step when the answer comes.
    /// </summary>
    int m_MissionCount;

    static zorGUILogic_Event? Board => zorGUISystem.GetWithView<zorGUILogic_Event>();

    /// <summary>
    /// Needs a loaded chain; on an empty list the index throws.
    /// </summary>
    zorTableMission.Mission Step => m_MissionList[m_MissionCount];

    public void SetEventChange(int missionId, int groupId)
    {
        m_MissionList = [];
        m_MissionCount = 0;
        m_GroupID = groupId;
        m_MaterialIcon.SetActive(false);
        if (zorTableMission.Instance.GetMissionByID(missionId).OrLog("Mission is Null!: ", missionId) is not { } head)
            return;
        m_ChangeTitle.Text = head.Get_View_name();
        // The given mission only leads to its group, and the row then works on the whole group.
        m_MissionList = zorTableMission.Instance.GetMissionByGroupID(head.m_Group);
        if (m_MissionList.Count == 0)
        {
            Log.Error($"Mission is Null! GroupID: {head.m_Group}");
            return;
        }
        SetMissionState();
    }

    protected override void Bind()
    {
        m_ChangeTitle = Find<Label>("MissionTitle");
        m_NeedItemIcon = OnTap("NeedItem_Icon", OnClick_ItemIcon);
        m_MaterialIcon = Find("Material_Icon");
        m_NeddItemNum = Find<Label>("NeedItem_Num");
        m_ChangePanel = Find<ScrollView>("ChangeItem_Panel");
        m_ChangeGrid = Find<Grid>("ChangeItem_Grid");
        m_ChangeBtn = OnClick("Receive_Btn", OnClick_Change);
        m_ChangeCount = Find<Label>("Reward_Count");
        m_ChangeState = Find<Label>("Receive_Label");
    }

    void SetMissionState()
    {
        // The last rewarded step counts along with all before it. In a chain of 5 with the first
        // two rewarded, the last index is 1, so 2 are done and index 2 is next. With none
        // rewarded, -1 + 1 gives 0.
        var done = m_MissionList.FindLastIndex(step => ms_EventMissionRewarded.Contains(step.m_Id)) + 1;
        var remains = done < m_MissionList.Count;
        // A finished chain has no next step, so it stays on its last one: 5 of 5 done shows index
        // 4, marked as claimed and with the button off.
        m_MissionCount = remains ? done : done - 1;
        var material = Step.m_Mission_sub_type;
        var stack = GetInventoryInfo(UserAssetType.Material, material);
        // A material the player does not hold shows as 0.
        var owned = stack?.amount ?? 0;
        m_ChangeCount.Text = $"{Str(Texts.ExchangeCount)} : {done}/{m_MissionList.Count}";
        m_ChangeState.Text = Str(remains ? Texts.MissionClaim : Texts.MissionClaimed);
        // Only a material the player holds can be handed in, even where the step asks for none of it.
        m_ChangeBtn.Enabled = remains && stack is not null && owned >= Step.m_Mission_value;
        m_NeddItemNum.Text = $"{owned}/{Step.m_Mission_value}";
        m_MaterialIcon.SetActive(GetMaterialPieceIcon(material));
        SetIconSpriteName(m_NeedItemIcon, UserAssetType.Material, material, isGroupIndex: true);
        LoadChangeRewardList();
    }

    void LoadChangeRewardList()
    {
        m_ChangeGrid.Node.DestroyChildren();
        var rewards = zorTableMissionReward.Instance.GetMissionRewardListByID(Step.m_Id);
        foreach (var reward in rewards)
        {
            var type = reward.m_Reward_type;
            if (!IsCurrency(type) && !IsItem(type))
            {
                // An equipment or any other kind has no icon on an exchange: its slot stays empty.
                var slot = m_ChangeGrid.Node.AddPart<zorGUI_MaterialItem>(zorGUI_MaterialItem.Small);
                slot.m_ItemState = zorGUI_MaterialItem.ItemState.EvnetChange;
                Log.Error($"UserAssetType is None!! Rewardtype: {type}");
                continue;
            }
            m_ChangeGrid.Node.AddRewardIcon(
                type,
                reward.m_Reward_id,
                reward.m_Reward_value,
                itemState: zorGUI_MaterialItem.ItemState.EvnetChange,
                isGroupIndex: true
            );
        }
        m_ChangePanel.ResetPosition();
        m_ChangeGrid.Arrange();
        // Up to three rewards fit in the view, so scrolling is enabled only from the fourth on.
        m_ChangePanel.Enabled = rewards.Count > RewardsInView;
    }

    void OnClick_Change() => MissionClaim.Send(0, Step.m_Id, OnResponseEvent_EventChangeMission);

    void OnResponseEvent_EventChangeMission(HttpResponse.MissionComplete answer)
    {
        if (zorMainSystem.Refused(answer, MissionClaim.EventRefusals))
            return;
        // The finished step moves from the waiting and running lists to the rewarded one. This
        // must come before the board is refreshed, since new rows count their steps from the
        // rewarded list.
        ms_EventMissionRewarded.Add(Step.m_Id);
        ms_MissionListCompleteUnrewarded.Remove(Step.m_Id);
        ms_EventMissionUnrewaredList.Remove(Step.m_Id);
        // The step may have no progress entry, and then there is nothing to remove.
        if (GetMissionInfo(Step.m_Id) is { } progress)
            ms_EventMissionDoingList.Remove(progress);
        SpendUserAsset(UserAssetType.Material, Step.m_Mission_sub_type, Step.m_Mission_value, isGroupIndex: false);
        MissionClaim.CreditAndShow(answer, isGroupIndex: false);
        // Comes after the lists have changed, so that the tabs judge their new-icon by the new
        // state.
        Board?.CheckEventMissionNewIcon(m_GroupID);
        // Refilling the page destroys this row along with the others. Whatever needs the row's own
        // fields has to be done before this call.
        Board?.SetPointStateByChangeMission();
        zorMainSystem.HideLock();
    }

    /// <summary>
    /// Together with IsItem this decides which rewards get an icon. A type that neither accepts is
    /// logged and leaves an empty slot.
    /// </summary>
    static bool IsCurrency(UserAssetType type) =>
        type
            is UserAssetType.Mineral
                or UserAssetType.Gold
                or UserAssetType.Battery
                or UserAssetType.SocialPoint
                or UserAssetType.Drone_PvpTicket
                or UserAssetType.Drone_PvpPoint
                or UserAssetType.Event_MissionPoint;

    static bool IsItem(UserAssetType type) =>
        type is UserAssetType.Material or UserAssetType.Drone or UserAssetType.DronePiece
        || AssetRules.IsDrawTicket(type);

    /// <summary>
    /// Hands over the row's own position, not the icon's, because the page adds its offset and the
    /// scrolling to a row's place.
    /// </summary>
    void OnClick_ItemIcon() =>
        Board?.SetItemItemInfo(
            UserAssetType.Material,
            Step.m_Mission_sub_type,
            Node.LocalPosition,
            EventMissionCompleteType.Change
        );
}
