using static Dronefall.Client.zorGlobalData;
using static Dronefall.Protocol.HttpResponse;

namespace Dronefall.Client;

// The award classes, the claim of the season rewards and the mission of the day.
public sealed partial class zorGUILogic_ArenaVSMain
{
    const int DuelMissionSubType = 6;

    /// <summary>How far right of its row's centre the tooltip of each of a row's two reward icons sits: just left of it.</summary>
    static readonly float[] TipOffsets = [188, 507];

    public readonly List<Vs1RewardList.Result> m_PvpRewardList = [];
    public readonly List<int> m_PvpRewardIDList = [];
    readonly DailyBattleMission m_Mission = new(DuelMissionSubType, MissionViewType.SingleBattle);
    Button m_RewardBtn = null!;
    RewardTip m_RewardTip = null!;

    public int OnGetItemCount_AwardClass() => zorTablePvpVs1Award.Instance.m_PvpVs1Award.Count;

    public void OnUpdateItem_AwardClass(int index, Node row)
    {
        var part = row.GetOrAdd<zorGUI_ArenaRewardListItem>();
        part.DoInit();
        part.SetData_PVPVS(zorTablePvpVs1Award.Instance.m_PvpVs1Award[index].m_Award_id);
    }

    public void SetItemItemInfo(UserAssetType aAssetType, int aID, Vector3 aPos, int aNum) =>
        m_RewardTip.ShowBesideRow(aAssetType, aID, m_Panel.Node, aPos, new(TipOffsets[aNum == 0 ? 0 : 1], -10));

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
        zorMainSystem.RunLocked(ClaimRewards(), Hold.LockThrough);
    }

    /// <summary>Claims the waiting rewards one by one, then shows what every one of them paid.</summary>
    async Routine ClaimRewards()
    {
        while (m_PvpRewardList is [var first, ..])
        {
            var claimed = await zorMainSystem.Ask<Vs1RewardRecv>(
                reply => Http.Send_Vs1RewardRecv(first.season_idx, first.reward_id, reply),
                Refusal.WrongCharacter
            );
            if (claimed is null)
                return;
            m_PvpRewardList.RemoveAt(0);
        }
        SeasonRewards.ShowPaid(
            m_PvpRewardIDList.SelectMany(zorTablePvpVs1Reward.Instance.GetPvpVs1RewardListByAwardID),
            m_RewardBtn
        );
    }

    public void SetMission() => m_Mission.SetMission();

    void BindMission() => m_Mission.Bind(View);
}
