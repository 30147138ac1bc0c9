namespace Dronefall.Client;

/// <summary>Announces a grade that has just been reached, and then leaves up what it is worth.</summary>
public sealed class RankBanner(Node banner, Node rewards)
{
    const float BannerSeconds = 0.8f;

    readonly Sprite icon = banner.Require<Sprite>("Rank_Icon");
    readonly Label reward = rewards.Require<Label>("Reward_Label");
    readonly Label bonusTime = rewards.Require<Label>("TimeReward_Label");

    public void Hide() => HudNodes.SetAllActive(false, banner, rewards);

    public async Routine Show(IngameRankGradeType grade, int bonusSeconds)
    {
        Hide();
        zorGlobalData.SetTrainingRankGradeIcon(icon, grade);
        await banner.ShowFor(BannerSeconds);
        reward.Text = $"{Str(Texts.HudRankReward)} x {(int)grade}";
        bonusTime.Text = $"{Str(Texts.HudBonusTime)} + {bonusSeconds}";
        rewards.SetActive(true);
    }
}
