namespace Dronefall.Journeys;

// The way through a guide.
public sealed partial class Player
{
    /// <summary>Clicks whatever the guide asks for, until a view shows.</summary>
    public void FollowGuideUntil(string view) => FollowGuidesUntil(() => IsShown(view));

    /// <summary>
    /// Clicks whatever the guides ask for, from the first shown, until the condition holds; each line, pointer and page
    /// is first read whole and checked for where it stands, as the first hour checks them.
    /// </summary>
    /// <param name="shots">Where given, a picture of each talk is taken, named by this and the talk's number.</param>
    /// <param name="byReturn">Every other line and page is moved on by Return, as at a desk; a pointer takes the click.</param>
    public void FollowGuidesUntil(Func<bool> isDone, string? shots = null, bool byReturn = false)
    {
        string[] targets = ["BG_Black", "ClickObj", "PageBlackBG"];
        journey.Until(() => IsShown("FrmTutorialPopup"), 60);
        for (var talk = 0; !isDone(); )
        {
            journey.Until(() => isDone() || targets.Any(CanClick));
            if (targets.FirstOrDefault(CanClick) is { } target)
            {
                // As a player reads it: once the talk has opened and its line is written out.
                journey.Seconds(0.6f);
                if (!CanClick(target))
                    continue;
                WaitForTheGuidesLine();
                if (shots is not null)
                    Shot($"{shots}-{talk}");
                FirstHourJourneys.AssertTheGuidesTalkStandsClear(this, $"FrmTutorialPopup/{target}");
                if (byReturn && talk % 2 == 1 && target != "ClickObj")
                    Hit(Key.Enter);
                else
                    Click(target);
                talk++;
            }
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
