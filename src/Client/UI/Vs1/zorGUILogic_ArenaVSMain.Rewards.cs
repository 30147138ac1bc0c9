using static Dronefall.Client.zorGlobalData;
using static Dronefall.Protocol.HttpResponse;

namespace Dronefall.Client;

// The award classes, the claim of the season rewards and the mission of the day.
public sealed partial class zorGUILogic_ArenaVSMain
{
    const int DuelMissionSubType = 6;

    /// <summary>How far right of its row the tooltip of each of a row's two reward icons sits.</summary>
    static readonly float[] TipOffsets = [188, 507];

    public readonly List<Vs1RewardList.Result> m_PvpRewardList = [];
    public readonly List<int> m_PvpRewardIDList = [];
    public MissionState m_MissionState;
    public int m_MissionID;
    Button m_RewardBtn = null!;
    RewardTip m_RewardTip = null!;
    Node m_MissionRewardIcon = null!;
    Label m_MissionName = null!;
    Label m_MissionRewardProgress = null!;
    Label m_MissionRewardCount = null!;
    Label m_MissionRewardBtnLabel = null!;
    Button m_MissionRewardBtn = null!;

    public int OnGetItemCount_AwardClass() => zorTablePvpVs1Award.Instance.m_PvpVs1Award.Count;

    public void OnUpdateItem_AwardClass(int index, Node row)
    {
        var part = row.GetOrAdd<zorGUI_ArenaRewardListItem>();
        part.DoInit();
        part.SetData_PVPVS(zorTablePvpVs1Award.Instance.m_PvpVs1Award[index].m_Award_id);
    }

    public void SetItemItemInfo(UserAssetType aAssetType, int aID, Vector3 aPos, int aNum)
    {
        var clip = m_Panel.Node.Get<Panel>()?.ClipOffset ?? Vector2.Zero;
        var place = new Vector3(TipOffsets[aNum == 0 ? 0 : 1] + aPos.X - clip.X, aPos.Y - clip.Y - 10, 0);
        m_RewardTip.Show(aAssetType, aID, m_Panel.Node.LocalPosition + place);
    }

    public void OnClick_ItemCol() => m_RewardTip.Hide();

    void TakeRewards(List<Vs1RewardList.Result> rewards)
    {
        m_PvpRewardList.Clear();
        m_PvpRewardList.AddRange(rewards);
        m_PvpRewardIDList.Clear();
        m_PvpRewardIDList.AddRange(rewards.Select(reward => reward.reward_id));
        m_RewardBtn.IsGreyed = m_PvpRewardList.Count == 0;
    }

    public void OnClick_RewardBtn()
    {
        if (m_PvpRewardList.Count == 0)
        {
            zorMainSystem.ShowAlarmPopup(Str(Texts.Vs1NoRewardWaiting));
            return;
        }
        ms_RewardDataList.Clear();
        zorMainSystem.ShowLock();
        SendRewardRecv();
    }

    void SendRewardRecv()
    {
        var first = m_PvpRewardList[0];
        Http.Send_Vs1RewardRecv(first.season_idx, first.reward_id, OnResponseEvent_PVPVS);
    }

    /// <summary>Claims the next reward, or once all are claimed shows what every one of them paid.</summary>
    void TakeNextReward()
    {
        m_PvpRewardList.RemoveAt(0);
        if (m_PvpRewardList.Count > 0)
        {
            SendRewardRecv();
            return;
        }
        foreach (var reward in m_PvpRewardIDList.SelectMany(zorTablePvpVs1Reward.Instance.GetPvpVs1RewardListByAwardID))
            ms_RewardDataList.Add(
                new()
                {
                    item_type = (int)reward.m_Item_type,
                    item_id = reward.m_Item_type_id,
                    amount = reward.m_Amount,
                }
            );
        zorMainSystem.HideLock();
        m_RewardBtn.IsGreyed = true;
        zorMainSystem.ShowRewardPopup(
            null,
            zorGUILogic_RewardAlarmPopup.RewardState.Default,
            Str(Texts.RaidSeasonRewardTitle),
            Str(Texts.RaidSeasonRewardReceived),
            true
        );
        zorGUISystem.Bound<zorGUILogic_TopMenu>()?.SetVisible_MailNew(true);
    }

    public void SetMission()
    {
        m_MissionRewardIcon.SetActive(false);
        m_MissionRewardProgress.Text = "";
        m_MissionRewardBtn.Enabled = false;
        m_MissionRewardBtnLabel.Text = Str(Texts.MissionClaim);
        var mission = zorTableMission.Instance.GetMissionBySubTypeAndCompleteTypeAndViewType(
            DuelMissionSubType,
            EventMissionCompleteType.DailyRotation,
            MissionViewType.SingleBattle
        );
        if (mission is null)
        {
            Log.Error($"Mission is Null!: {DuelMissionSubType}");
            return;
        }
        m_MissionName.Text = mission.Get_View_name();
        if (zorTableMissionReward.Instance.GetMissionRewardByID(mission.m_Id) is { } reward)
        {
            SetIconSpriteName(m_MissionRewardIcon, reward.m_Reward_type, reward.m_Reward_id, isGroupIndex: true);
            m_MissionRewardIcon.SetActive(true);
            m_MissionRewardCount.Text = $"{reward.m_Reward_value}";
        }
        var progress = LookUpMission(mission.m_Id);
        var target = mission.m_Mission_value;
        switch (m_MissionState)
        {
            case MissionState.MissionUnrewarded:
                ShowMission($"{target}/{target}", claimable: true, Texts.MissionClaim);
                break;
            case MissionState.MissionDoing:
                ShowMission($"{progress}/{target}", claimable: false, Texts.MissionClaim);
                break;
            case MissionState.MissionRewarded:
                ShowMission($"{target}/{target}", claimable: false, Texts.MissionClaimed);
                break;
        }
    }

    /// <summary>The mission's state, kept from the last look-up when none of the lists holds it; its progress, or 0.</summary>
    int LookUpMission(int id)
    {
        var doing = ms_MissionListDoing.Find(entry => entry.id == id);
        var found =
            ms_MissionListCompleteRewarded.Contains(id) ? MissionState.MissionRewarded
            : ms_MissionListCompleteUnrewarded.Contains(id) ? MissionState.MissionUnrewarded
            : doing is not null ? MissionState.MissionDoing
            : MissionState.None;
        if (found != MissionState.None)
            (m_MissionState, m_MissionID) = (found, id);
        return found == MissionState.MissionDoing ? doing!.value : 0;
    }

    void ShowMission(string progress, bool claimable, int caption)
    {
        m_MissionRewardProgress.Text = progress;
        m_MissionRewardBtn.Enabled = claimable;
        m_MissionRewardBtnLabel.Text = Str(caption);
    }

    public void OnClick_MissionReward()
    {
        if (m_MissionID != 0)
            Send_MissionReward();
    }

    public void Send_MissionReward()
    {
        zorMainSystem.ShowLock();
        Http.Send_MissionComplete(0, m_MissionID, OnResponseEvent_Mission);
    }

    public void OnResponseEvent_Mission(MissionComplete answer)
    {
        if (
            zorMainSystem.Refused(
                answer,
                Refusal.WrongCharacter,
                Refusal.Notice(ResultCodeType.NOT_PROGRESS_MISSION, Texts.MissionNotInProgress),
                Refusal.Notice(ResultCodeType.LACK_CONDITION_MISSION, Texts.MissionNotFinished),
                Refusal.Notice(ResultCodeType.ALREADY_COMPLETE_MISSION, Texts.MissionAlreadyClaimed),
                new(ResultCodeType.NOT_OPEN_MISSION, Texts.MissionClosed)
            )
        )
            return;
        ms_MissionListCompleteUnrewarded.Remove(m_MissionID);
        ms_MissionListCompleteRewarded.Add(m_MissionID);
        ms_RewardDataList.Clear();
        foreach (var row in answer.result)
        {
            AddUserAsset((UserAssetType)row.item_type, row.item_id, row.amount, isGroupIndex: true);
            ms_RewardDataList.Add(
                new()
                {
                    item_type = row.item_type,
                    item_id = row.item_id,
                    amount = row.amount,
                }
            );
        }
        zorMainSystem.ShowRewardPopup(
            null,
            zorGUILogic_RewardAlarmPopup.RewardState.Default,
            Str(Texts.MenuMissions),
            Str(Texts.MissionRewardReceived),
            true
        );
        SetMission();
        zorMainSystem.HideLock();
    }

    void BindMission()
    {
        m_MissionRewardIcon = Find("Mission_Reward_Icon");
        m_MissionName = Find<Label>("Mission_Reward_Name");
        m_MissionRewardProgress = Find<Label>("Reward_Progress");
        m_MissionRewardCount = Find<Label>("Mission_Reward_Count");
        m_MissionRewardBtnLabel = Find<Label>("Reward_State");
        m_MissionRewardBtn = OnClick("Mission_Reward_Btn", OnClick_MissionReward);
    }
}
