using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

// The selected costume's chain of missions. Each claimed one is a level of its stat.
public sealed partial class zorGUILogic_Costume
{
    public enum MissionProgressType
    {
        None,
        Doing,
        UnRewarded,
        Rewarded,
    }

    /// <summary>The bar is drawn for five levels.</summary>
    const float ProgressPerLevel = 0.2f;

    List<MissionItemData> m_MissionDataList = [];
    MissionItemData? m_SendMissionData;
    Slider m_MissionRewardProgress = null!;
    Picture m_CurMissionOptionIcon = null!;
    Label m_CurMissionStep = null!,
        m_CurMissionLabel = null!,
        m_CurMissionCount = null!,
        m_RewardName = null!,
        m_RewardDesc = null!;
    Node _missionDetails = null!,
        m_CompleteBG = null!,
        m_CurMissionRewardPos1 = null!,
        m_CurMissionOptionBtn = null!,
        m_CurMissionRecv = null!,
        m_CurMissionQuickLink = null!,
        m_RewardInfoPopup = null!,
        m_RewardCol = null!;

    zorTableQuickLink.QuickLink? QuickLink =>
        m_SendMissionData?.m_MissionData is { m_Quick_link: not 0 } mission
            ? zorTableQuickLink.Instance.GetQuickLinkByIndex(mission.m_Quick_link)
            : null;

    public void SetRewardInfo(UserAssetType type, int id, Vector3 place)
    {
        m_RewardName.Text = m_RewardDesc.Text = "";
        GetRewardInfoString(type, id, m_RewardName, m_RewardDesc);
        ShowTooltip(place);
    }

    void BindMissions()
    {
        m_MissionDataList =
        [
            .. FindNumbered("Achievement_LevelBtn{0}")
                .Select((button, index) => new MissionItemData(button, index + 1)),
        ];
        foreach (var level in m_MissionDataList)
            level.m_MissionBG.OnClick(OnClick_MissionLevel);
        _missionDetails = Find("Mission_Details");
        m_MissionRewardProgress = Find<Slider>("Achievement_Progress");
        m_CompleteBG = Find("Complete");
        m_CurMissionStep = Find<Label>("Percentage_Title");
        m_CurMissionLabel = Find<Label>("Percentage_Label");
        m_CurMissionCount = Find<Label>("Number_Label");
        m_CurMissionRewardPos1 = Find("Material01_Postion");
        m_CurMissionOptionIcon = Find<Picture>("CurOption_Icon");
        m_CurMissionOptionBtn = OnTap("CurOption_Btn", OnClick_CurMissionOptionBtn);
        m_CurMissionRecv = OnTap("Okay_Btn", OnClick_RecvBtn);
        m_CurMissionQuickLink = OnTap("Quicklink_Btn", OnClick_ShortCutBtn);
        m_RewardInfoPopup = Find("ItemInfo");
        m_RewardName = Find<Label>("ItemName_Label");
        m_RewardDesc = Find<Label>("ItemInfo_Label");
        m_RewardCol = OnTap("RewardCol", OnClick_RewardCol);
    }

    void SetMissionDataPopup()
    {
        var missions = MissionsOf(m_SelectCostumeID, m_MissionDataList.Count);
        int claimed = missions.Count(mission => ms_MissionListCompleteRewarded.Contains(mission.m_Id));
        bool hasOpenLevel = false;
        foreach (var (index, level) in m_MissionDataList.Index())
        {
            level.Show(missions.ElementAtOrDefault(index), mayBeDoing: !hasOpenLevel, looksCleared: index < claimed);
            hasOpenLevel |= level.m_MissionProgressType is MissionProgressType.Doing or MissionProgressType.UnRewarded;
        }
        m_CompleteBG.SetActive(!hasOpenLevel && claimed == m_MissionDataList.Count);
        m_MissionRewardProgress.Value = claimed * ProgressPerLevel;
        m_SendMissionData = null;
        _missionDetails.SetActive(missions.Count > 0);
        if (missions.Count > 0)
            SetSelectMission(m_MissionDataList[Math.Min(claimed, missions.Count - 1)]);
    }

    /// <summary>The first levels of a costume's chain of missions, in its order.</summary>
    static List<zorTableMission.Mission> MissionsOf(int costumeId, int levels) =>
        [
            .. zorTableMission
                .Instance.GetCostumeMissionListByCostumeID(costumeId)
                .OrderBy(mission => mission.m_Sort_id)
                .Take(levels),
        ];

    void SetSelectMission(MissionItemData level)
    {
        var mission = level.m_MissionData!;
        m_SendMissionData = level;
        m_MissionDataList.ForEach(other => other.m_SelectBG.SetActive(other == level));
        m_CurMissionStep.Text = mission.Get_View_name();
        m_CurMissionLabel.Text = mission.Get_View_des();
        m_CurMissionCount.Text = $"{level.m_MissionCurValue}/{mission.m_Mission_value}";
        SetRewardItem(mission.m_Id, m_CurMissionRewardPos1);
        m_CurMissionRecv.SetActive(level.m_MissionProgressType == MissionProgressType.UnRewarded);
        m_CurMissionQuickLink.SetActive(
            level.m_MissionProgressType == MissionProgressType.Doing && QuickLink is not null
        );
    }

    static void SetRewardItem(int missionId, Node parent)
    {
        parent.DestroyChildren();
        if (zorTableMissionReward.Instance.m_MissionReward.Find(row => row.m_Mission_id == missionId) is not { } reward)
            return;
        if (!HasRewardIcon(reward.m_Reward_type))
            Log.Error($"UserAssetType is Not Setting! : {reward.m_Reward_type}");
        else
            parent.AddRewardIcon(
                reward.m_Reward_type,
                reward.m_Reward_id,
                reward.m_Reward_value,
                zorGUI_EquipItem.EquipItemState.CostumeReward,
                zorGUI_MaterialItem.ItemState.CostumeReward,
                isGroupIndex: true
            );
    }

    /// <summary>The panel has no icon for drones, costumes and the kinds that no costume pays.</summary>
    static bool HasRewardIcon(UserAssetType type) =>
        type
            is UserAssetType.Mineral
                or UserAssetType.Gold
                or UserAssetType.Battery
                or UserAssetType.SocialPoint
                or UserAssetType.Drone_PvpTicket
                or UserAssetType.Drone_PvpPoint
                or UserAssetType.ResearchPoint
                or UserAssetType.Single_PvpTicket
                or UserAssetType.Single_PvpPoint
                or UserAssetType.Cash
                or UserAssetType.Equipment
        || AssetRules.IsStackable(type);

    void SetOptionInfo()
    {
        m_RewardName.Text = m_RewardDesc.Text = "";
        if (m_SendMissionData is not { m_MissionOrder: var level } || Selected is not { } costume)
            return;
        var reached = CollectionBonuses.OfCostume(costume, level);
        int step = reached.Value - CollectionBonuses.OfCostume(costume, level - 1).Value;
        m_RewardName.Text = Str(Texts.CostumeLevelBonus);
        m_RewardDesc.Text = CostumeDisplay.Describe(reached with { Value = step });
        ShowTooltip(m_CurMissionOptionBtn.Position);
    }

    void ShowTooltip(Vector3 place)
    {
        m_RewardInfoPopup.Position = place;
        m_RewardInfoPopup.SetActive(true);
        m_RewardCol.SetActive(true);
    }

    /// <summary>Selects the level whose button was clicked, and marks it alone.</summary>
    void OnClick_MissionLevel(Node clicked)
    {
        foreach (var level in m_MissionDataList)
        {
            level.m_SelectBG.SetActive(false);
            if (level.m_MissionBG == clicked)
            {
                SetSelectMission(level);
                level.m_SelectBG.SetActive(true);
            }
        }
    }

    void OnClick_CurMissionOptionBtn() => SetOptionInfo();

    /// <summary>Nothing without a selected level.</summary>
    void OnClick_RecvBtn()
    {
        if (m_SendMissionData is not null)
            AcceptReward();
    }

    void OnClick_RewardCol()
    {
        m_RewardInfoPopup.SetActive(false);
        m_RewardCol.SetActive(false);
    }

    void OnClick_ShortCutBtn()
    {
        if (
            m_SendMissionData?.m_MissionData is { } mission
            && zorTableQuickLink.Instance.GetQuickLinkByIndex(mission.m_Quick_link) is { } link
        )
            zorMainSystem.ShortCutByQuickLink(link);
    }

    void AcceptReward()
    {
        if (m_SendMissionData?.m_MissionData is { } mission)
            MissionClaim.Send(
                ms_LastSelect_CharacterID,
                mission.m_Id,
                answer => OnResponseEvent_Mission(mission, answer)
            );
    }

    void OnResponseEvent_Mission(zorTableMission.Mission mission, HttpResponse.MissionComplete answer)
    {
        if (zorMainSystem.Refused(answer, MissionClaim.Refusals))
            return;
        if (!ms_MissionListCompleteRewarded.Contains(mission.m_Id))
            ms_MissionListCompleteRewarded.Add(mission.m_Id);
        ms_MissionListCompleteUnrewarded.Remove(mission.m_Id);
        UpdateCostumeMissionCount();
        if (mission.m_Next_mission != 0)
            ms_MissionListDoing.Add(new() { id = mission.m_Next_mission });
        MissionClaim.Credit(answer);
        SetMissionDataPopup();
        SetStatInfo();
        _rows.FindAll(row => row.m_CostumeID == m_SelectCostumeID).ForEach(row => row.SetStatInfo());
        zorMainSystem.ShowMissionComplete();
        zorMainSystem.HideLock();
    }

    /// <summary>A level's button, and how far its mission has come.</summary>
    sealed class MissionItemData(Node button, int order)
    {
        public readonly Node m_MissionBG = button,
            m_SelectBG = button.Require("Select");
        public readonly int m_MissionOrder = order;
        public zorTableMission.Mission? m_MissionData;
        public MissionProgressType m_MissionProgressType;
        public int m_MissionCurValue;

        public void Show(zorTableMission.Mission? mission, bool mayBeDoing, bool looksCleared)
        {
            m_MissionData = mission;
            (m_MissionProgressType, m_MissionCurValue) = mission switch
            {
                null => (MissionProgressType.None, 0),
                _ when ms_MissionListCompleteUnrewarded.Contains(mission.m_Id) => (
                    MissionProgressType.UnRewarded,
                    mission.m_Mission_value
                ),
                _ when mayBeDoing && GetMissionInfo(mission.m_Id) is { } doing => (
                    MissionProgressType.Doing,
                    doing.value
                ),
                _ when ms_MissionListCompleteRewarded.Contains(mission.m_Id) => (
                    MissionProgressType.Rewarded,
                    mission.m_Mission_value
                ),
                _ => (MissionProgressType.None, 0),
            };
            m_MissionBG.SetActive(mission is not null);
            m_MissionBG.Require("Clear").SetActive(looksCleared);
            m_MissionBG.Require("Doing").SetActive(!looksCleared);
            foreach (string label in new[] { "Clear_Level", "Doing_Level" })
                m_MissionBG.Require<Label>(label).Text = Str(Texts.CostumeLevel, m_MissionOrder);
        }
    }
}
