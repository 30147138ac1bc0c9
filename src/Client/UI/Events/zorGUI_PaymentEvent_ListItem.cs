using static Dronefall.Client.zorGlobalData;
using Mission = Dronefall.Client.zorTableMission.Mission;

namespace Dronefall.Client;

/// <summary>A mission of the payment event: its title, its rewards in a strip, how far it has come, and the claim.</summary>
public sealed class zorGUI_PaymentEvent_ListItem : ViewPart
{
    /// <summary>A strip of this many rewards or fewer is not dragged.</summary>
    const int RewardsInView = 3;

    public enum PaymentMissionState
    {
        None,
        Doing,
        UnRewarded,
        Rewarded,
    }

    Label m_PaymentTitle = null!;
    ScrollView m_PaymentPanel = null!;
    Grid m_PaymentGrid = null!;
    Button m_RewardBtn = null!;
    Label m_MissionState = null!;
    Label m_PaymentValue = null!;
    public int m_MissionID;
    public int m_GroupID;
    public int m_MissionValue;
    public Mission m_MissionData = new();
    public PaymentMissionState m_PaymentMissionState;

    static zorGUILogic_Event? Board => zorGUISystem.GetWithView<zorGUILogic_Event>();

    public void SetEventPayment(int missionId, int groupId)
    {
        (m_MissionID, m_GroupID) = (missionId, groupId);
        m_MissionData =
            zorTableMission.Instance.GetMissionByID(missionId).OrLog("Mission is Null!: ", missionId) ?? new();
        m_PaymentTitle.Text = m_MissionData.Get_View_name();
        SetMissionState();
    }

    protected override void Bind()
    {
        m_PaymentTitle = Find<Label>("MissionTitle");
        m_PaymentPanel = Find<ScrollView>("ChangeItem_Panel");
        m_PaymentGrid = Find<Grid>("ChangeItem_Grid");
        m_RewardBtn = OnClick("Receive_Btn", OnClick_Change);
        m_MissionState = Find<Label>("Receive_Label");
        m_PaymentValue = Find<Label>("MissionValue");
    }

    /// <summary>The later tests win: a mission in progress is judged by the progress test alone.</summary>
    public void SetMissionState()
    {
        m_PaymentMissionState = PaymentMissionState.None;
        if (ms_EventMissionRewarded.Contains(m_MissionID))
            m_PaymentMissionState = PaymentMissionState.Rewarded;
        if (ms_EventMissionUnrewaredList.Contains(m_MissionID))
            m_PaymentMissionState = PaymentMissionState.UnRewarded;
        if (ms_EventMissionDoingList.Find(doing => doing.id == m_MissionID) is { } progress)
            m_PaymentMissionState = IsReached(progress.value)
                ? PaymentMissionState.UnRewarded
                : PaymentMissionState.Doing;
        Draw();
        LoadChangeRewardList();
    }

    /// <summary>Missions that the account's standing decides are reached without a count; the rest wait for the server.</summary>
    bool IsReached(int value)
    {
        var standing = MissionClaim.Standing;
        switch (m_MissionData.m_Mission_type)
        {
            case MissionType.Character_Achieve_Level:
                m_MissionValue = standing.BestLevel;
                break;
            case MissionType.OutPost_ParticularStage_Clear
            or MissionType.Costume_Possess
            or MissionType.Supply_ParticularStage_Clear:
                break;
            case MissionType.Clan_CreateOrJoin:
                m_MissionValue = value;
                break;
            default:
                m_MissionValue = value;
                return false;
        }
        return standing.Meets(m_MissionData);
    }

    void Draw()
    {
        var target = m_MissionData.m_Mission_value;
        var shown = m_PaymentMissionState switch
        {
            PaymentMissionState.Rewarded or PaymentMissionState.UnRewarded => $"{target}",
            PaymentMissionState.Doing => $"{m_MissionValue}",
            _ => "0",
        };
        m_PaymentValue.Text = $"{shown} / {target}";
        m_MissionState.Text = Str(
            m_PaymentMissionState == PaymentMissionState.Rewarded ? Texts.MissionClaimed : Texts.MissionClaim
        );
        m_RewardBtn.Enabled = m_PaymentMissionState == PaymentMissionState.UnRewarded;
    }

    void LoadChangeRewardList()
    {
        m_PaymentGrid.Node.DestroyChildren();
        // The table gives a list, empty or not, whenever it is there.
        var rewards = zorTableMissionReward.Existing?.GetMissionRewardListByID(m_MissionData.m_Id);
        if (rewards is null)
            Log.Error($"MissionReward is Null: {m_MissionData.m_Id}");
        foreach (var reward in rewards ?? [])
        {
            if (StripShows(reward.m_Reward_type))
            {
                m_PaymentGrid.Node.AddRewardIcon(
                    reward.m_Reward_type,
                    reward.m_Reward_id,
                    reward.m_Reward_value,
                    itemState: zorGUI_MaterialItem.ItemState.CashPayment,
                    isGroupIndex: true
                );
                continue;
            }
            m_PaymentGrid.Node.AddPart<zorGUI_MaterialItem>(zorGUI_MaterialItem.Small).m_ItemState = zorGUI_MaterialItem
                .ItemState
                .CashPayment;
            Log.Error($"UserAssetType is None!! Rewardtype: {reward.m_Reward_type}");
        }
        m_PaymentPanel.ResetPosition();
        m_PaymentGrid.Arrange();
        if ((rewards?.Count ?? 0) <= RewardsInView)
            (m_PaymentPanel.Movement, m_PaymentPanel.CustomMovement) = (Movement.Custom, Vector2.Zero);
    }

    /// <summary>The kinds of reward the strip pictures; any other leaves its slot empty.</summary>
    static bool StripShows(UserAssetType type) =>
        type
            is UserAssetType.Mineral
                or UserAssetType.Gold
                or UserAssetType.Battery
                or UserAssetType.SocialPoint
                or UserAssetType.Drone_PvpTicket
                or UserAssetType.Drone_PvpPoint
                or UserAssetType.Event_MissionPoint
                or UserAssetType.Material
                or UserAssetType.GachaTicket
                or UserAssetType.GachaTicket_10
                or UserAssetType.Drone
                or UserAssetType.DronePiece
                or UserAssetType.SelectGachaTicket;

    void OnClick_Change() => MissionClaim.Send(0, m_MissionID, OnResponseEvent_EventChangeMission);

    void OnResponseEvent_EventChangeMission(HttpResponse.MissionComplete answer)
    {
        if (zorMainSystem.Refused(answer, MissionClaim.EventRefusals))
            return;
        ms_EventMissionRewarded.Add(m_MissionID);
        ms_MissionListCompleteUnrewarded.Remove(m_MissionID);
        ms_EventMissionUnrewaredList.Remove(m_MissionID);
        // Fault mended: the event board reads its own list of missions in progress, so the mission screen's record
        // that the lookup gives is another object and removing it takes nothing from this list. With the event
        // list's record kept, the row would judge the claimed mission by its progress alone when it is drawn again and
        // offer its reward again, a plainly wrong result; so the event list's own record goes.
        ms_EventMissionDoingList.RemoveAll(doing => doing.id == m_MissionID);
        Credit(answer);
        zorMainSystem.ShowRewardPopup(
            null,
            zorGUILogic_RewardAlarmPopup.RewardState.Default,
            Str(Texts.MenuMissions),
            Str(Texts.MissionRewardReceived),
            isGroupId: false
        );
        Board?.CheckEventMissionNewIcon(m_GroupID);
        Board?.SetPointStateByChangeMission();
        m_PaymentMissionState = PaymentMissionState.Rewarded;
        Draw();
        zorMainSystem.HideLock();
    }

    /// <summary>Drone pieces arrive by their group already; every other line names an item group.</summary>
    static void Credit(HttpResponse.MissionComplete answer)
    {
        ms_RewardDataList.Clear();
        foreach (var row in answer.result ?? [])
        {
            var type = (UserAssetType)row.item_type;
            AddUserAsset(type, row.item_id, row.amount, isGroupIndex: type != UserAssetType.DronePiece);
            ms_RewardDataList.Add(
                new()
                {
                    item_type = row.item_type,
                    item_id = row.item_id,
                    amount = row.amount,
                }
            );
        }
    }
}
