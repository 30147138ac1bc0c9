namespace Dronefall.Client;

/// <summary>The flash of a counter: a glow, one of several streaks, and a mark that follows a moment later.</summary>
public sealed class ComboFlash(Node root)
{
    const float MarkDelay = 0.2f;

    readonly Node glow = root.Require("glow2");
    readonly List<Node> streaks = root.RequireNumbered("After{0}");
    readonly Node mark = root.Require("After_hit");

    public void SetActive(bool active) => HudNodes.SetAllActive(active, [glow, mark, .. streaks]);

    public async Routine Play()
    {
        SetActive(false);
        HudNodes.SetAllActive(true, glow, Dice.Looks.Pick(streaks));
        await Wait.Seconds(MarkDelay);
        mark.SetActive(true);
    }
}
