namespace Dronefall.Client;

/// <summary>The flash of a counter: a glow, one of several streaks, and a mark that follows a moment later.</summary>
public sealed class ComboFlash(Node root)
{
    const float MarkDelay = 0.2f;

    readonly Node m_KillComboEff_Num = root.Require("glow2");
    readonly List<Node> m_KillComboEff_Way = root.RequireNumbered("After{0}");
    readonly Node m_KillComboEff_ActionKey = root.Require("After_hit");

    public void SetActive(bool active) =>
        HudNodes.SetAllActive(active, [m_KillComboEff_Num, m_KillComboEff_ActionKey, .. m_KillComboEff_Way]);

    public async Routine Play()
    {
        SetActive(false);
        HudNodes.SetAllActive(true, m_KillComboEff_Num, Dice.Looks.Pick(m_KillComboEff_Way));
        await Wait.Seconds(MarkDelay);
        m_KillComboEff_ActionKey.SetActive(true);
    }
}
