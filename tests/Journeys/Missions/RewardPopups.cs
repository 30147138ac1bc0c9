namespace Dronefall.Journeys;

/// <summary>The popup that follows a claim.</summary>
static class RewardPopups
{
    /// <summary>The popup at a guide's end names that guide and shows what it paid, and a click closes it.</summary>
    public static void SeesGuideReward(this Player player, int guideName)
    {
        var message = player.WaitFor("FrmRewardAlarmPopup/Main_Label").Get<Label>()!;
        Assert.StartsWith(zorGlobalData.Str(guideName) + " ", message.PlainText);
        Assert.NotEmpty(player.WaitFor("FrmRewardAlarmPopup/Grid").Children);
        player.Click("FrmRewardAlarmPopup/Background_Black");
        player.WaitUntilGone("FrmRewardAlarmPopup");
    }

    public static void DismissRewards(this Player player)
    {
        player.WaitFor("FrmRewardAlarmPopup");
        while (player.IsShown("FrmRewardAlarmPopup"))
            player.Click("FrmRewardAlarmPopup/Background_Black");
    }
}
