namespace Dronefall.Client;

/// <summary>Announces a grade that has just been reached, and then leaves up what it is worth.</summary>
/// <param name="prefix">What the window puts before the names of the icon and the two lines, as the rail shooter's "Aunit_".</param>
public sealed class RankBanner(Node banner, Node rewards, string prefix = "")
{
    const float BannerSeconds = 0.8f;

    readonly Sprite icon = banner.Require<Sprite>($"{prefix}Rank_Icon");
    readonly Label reward = rewards.Require<Label>($"{prefix}Reward_Label");
    readonly Label bonusTime = rewards.Require<Label>($"{prefix}TimeReward_Label");

    public void Hide() => HudNodes.SetAllActive(false, banner, rewards);

    /// <param name="withoutBonus">Whether the worth is left up also for a grade that adds no time, as training does.</param>
    public async Routine Show(IngameRankGradeType grade, int bonusSeconds, bool withoutBonus = true)
    {
        Hide();
        zorGlobalData.SetTrainingRankGradeIcon(icon, grade);
        await banner.ShowFor(BannerSeconds);
        if (bonusSeconds == 0 && !withoutBonus)
            return;
        reward.Text = $"{Str(Texts.HudRankReward)} x {(int)grade}";
        bonusTime.Text = $"{Str(Texts.HudBonusTime)} + {bonusSeconds}";
        rewards.SetActive(true);
    }
}
