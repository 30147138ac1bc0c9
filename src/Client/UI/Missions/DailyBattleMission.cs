using static Dronefall.Client.zorGlobalData;
using static Dronefall.Protocol.HttpResponse;

namespace Dronefall.Client;

/// <summary>
/// The strip of a PVP screen that shows one daily battle mission, its reward and its progress, and takes the reward on
/// the spot. The state of a mission found in none of the account's lists stays as an earlier fill left it.
/// </summary>
public sealed class DailyBattleMission(int subType, MissionViewType viewType)
{
    public MissionState m_MissionState;
    public int m_MissionID;
    Node m_MissionRewardIcon = null!;
    Label m_MissionName = null!,
        m_MissionRewardProgress = null!,
        m_MissionRewardCount = null!,
        m_MissionRewardBtnLabel = null!;
    Button m_MissionRewardBtn = null!;

    public void Bind(Node view)
    {
        m_MissionRewardIcon = view.Require("Mission_Reward_Icon");
        m_MissionName = view.Require<Label>("Mission_Reward_Name");
        m_MissionRewardProgress = view.Require<Label>("Reward_Progress");
        m_MissionRewardCount = view.Require<Label>("Mission_Reward_Count");
        m_MissionRewardBtnLabel = view.Require<Label>("Reward_State");
        m_MissionRewardBtn = view.Require<Button>("Mission_Reward_Btn");
        m_MissionRewardBtn.Node.OnClick(OnClick_MissionReward);
    }

    /// <summary>The strip before the mission lists arrive.</summary>
    public void ShowEmpty() => m_MissionName.Text = m_MissionRewardProgress.Text = m_MissionRewardCount.Text = "-";

    public void SetMission()
    {
        m_MissionRewardIcon.SetActive(false);
        m_MissionRewardProgress.Text = "";
        m_MissionRewardBtn.Enabled = false;
        m_MissionRewardBtnLabel.Text = Str(Texts.MissionClaim);
        var mission = zorTableMission.Instance.GetMissionBySubTypeAndCompleteTypeAndViewType(
            subType,
            EventMissionCompleteType.DailyRotation,
            viewType
        );
        if (mission is null)
        {
            Log.Error($"Mission is Null!: {subType}");
            return;
        }
        m_MissionName.Text = mission.Get_View_name();
        // A mission that the reward table lacks shows no reward: reading the missing row would stop here, before the
        // mission's state and its claim button are set.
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
        zorMainSystem.Request<HttpResponse.MissionComplete>(
            reply => HttpNetwork.Instance.Send_MissionComplete(0, m_MissionID, reply),
            OnResponseEvent_Mission,
            MissionClaim.EventRefusals,
            Hold.LockThrough
        );
    }

    public void OnResponseEvent_Mission(MissionComplete answer)
    {
        ms_MissionListCompleteUnrewarded.Remove(m_MissionID);
        ms_MissionListCompleteRewarded.Add(m_MissionID);
        MissionClaim.CreditAndShow(answer);
        SetMission();
        zorMainSystem.HideLock();
    }
}
