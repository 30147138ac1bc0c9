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

    /// <summary>Waits, where the guide speaks a line, until the line is written out whole.</summary>
    public void WaitForTheGuidesLine()
    {
        if (
            UiRoot.Current?.Node is not { } ui
            || GuideSpotlight.Resolve(ui, "FrmTutorialPopup/GuideBG") is null
            || GuideSpotlight.Resolve(ui, "FrmTutorialPopup/Dialogue_Label")?.Get<Label>() is not { } line
        )
            return;
        journey.Until(() => line.VisibleLetters >= line.PlainText.Length, 20, "the guide's line written out");
    }
}
