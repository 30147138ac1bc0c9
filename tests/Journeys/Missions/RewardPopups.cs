/*
 * Clicks reward popups away by their backdrop until none is shown, after waiting for the first.
 */
namespace Dronefall.Journeys;

/// <summary>The popup that follows a claim.</summary>
static class RewardPopups
{
    public static void DismissRewards(this Player player)
    {
        player.WaitFor("FrmRewardAlarmPopup");
        while (player.IsShown("FrmRewardAlarmPopup"))
            player.Click("FrmRewardAlarmPopup/Background_Black");
    }
}
