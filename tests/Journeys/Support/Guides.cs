namespace Dronefall.Journeys;

// The way through a guide.
public sealed partial class Player
{
    /// <summary>Clicks whatever the guide asks for, until a view shows.</summary>
    public void FollowGuideUntil(string view) => FollowGuidesUntil(() => IsShown(view));

    /// <summary>Clicks whatever the guides ask for, from the first shown, until the condition holds.</summary>
    public void FollowGuidesUntil(Func<bool> isDone)
    {
        string[] targets = ["BG_Black", "ClickObj", "PageBlackBG"];
        journey.Until(() => IsShown("FrmTutorialPopup"), 60);
        while (!isDone())
        {
            journey.Until(() => isDone() || targets.Any(CanClick));
            if (targets.FirstOrDefault(CanClick) is { } target)
                Click(target);
        }
    }
}
