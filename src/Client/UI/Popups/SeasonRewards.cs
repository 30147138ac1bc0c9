using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

/// <summary>What the arena and the duel show once every waiting season reward is claimed: all that they paid.</summary>
public static class SeasonRewards
{
    public static void ShowPaid(IEnumerable<AwardReward> rewards, Button rewardButton)
    {
        foreach (var reward in rewards)
            ms_RewardDataList.Add(
                new()
                {
                    item_type = (int)reward.m_Item_type,
                    item_id = reward.m_Item_type_id,
                    amount = reward.m_Amount,
                }
            );
        zorMainSystem.HideLock();
        rewardButton.IsGreyed = true;
        zorMainSystem.ShowRewardPopup(
            null,
            zorGUILogic_RewardAlarmPopup.RewardState.Default,
            Str(Texts.RaidSeasonRewardTitle),
            Str(Texts.RaidSeasonRewardReceived),
            true
        );
        // The rewards come by mail.
        zorGUISystem.Bound<zorGUILogic_TopMenu>()?.SetVisible_MailNew(true);
    }
}
