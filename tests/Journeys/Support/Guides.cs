namespace Dronefall.Journeys;

// The way through a guide.
public sealed partial class Player
{
    /// <summary>Clicks whatever the guide asks for, until a view shows.</summary>
    public void FollowGuideUntil(string view)
    {
        string[] targets = ["BG_Black", "ClickObj", "PageBlackBG"];
        journey.Until(() => IsShown("FrmTutorialPopup"), 60);
        while (!IsShown(view))
        {
            journey.Until(() => IsShown(view) || targets.Any(CanClick));
            if (targets.FirstOrDefault(CanClick) is { } target)
                Click(target);
        }
    }
}
