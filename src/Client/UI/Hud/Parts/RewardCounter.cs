/*
 * Counts a label up from the old total to the new one: TotalRewardSet sets both ends and restarts
 * the flash, and Update, called each frame, moves the text between them.
 */
namespace Dronefall.Client;

/// <summary>A total that takes a second to count up to each gain.</summary>
public sealed class RewardCounter(Label label, Node flash)
{
    int m_TotalReward;
    int m_BeforeReward;
    float m_ProgressPer;
    bool m_IsExpUpdate;

    public void ShowZero() => label.Text = "0";

    public void TotalRewardSet(int reward)
    {
        m_BeforeReward = m_TotalReward;
        m_TotalReward += reward;
        m_IsExpUpdate = true;
        flash.ShowAnew();
    }

    public void Update()
    {
        if (!m_IsExpUpdate)
            return;
        m_ProgressPer = Math.Min(1, m_ProgressPer + Clock.Delta);
        // From 100 to 150, half a second in shows 125.
        label.Text = $"{(int)float.Lerp(m_BeforeReward, m_TotalReward, m_ProgressPer):n0}";
        // The cap at 1 makes this equality exact.
        if (m_ProgressPer == 1)
            (m_ProgressPer, m_IsExpUpdate) = (0, false);
    }
}
