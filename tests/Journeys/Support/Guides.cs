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
    /// <param name="check">Where given, a further check of each talk, after the first hour's.</param>
    public void FollowGuidesUntil(Func<bool> isDone, string? shots = null, bool byReturn = false, Action? check = null)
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
                ReadsWordsWhole("FrmTutorialPopup");
                check?.Invoke();
                if (byReturn && talk % 2 == 1 && target != "ClickObj")
                    MoveOnByReturn(isDone);
                else
                    Click(target);
                talk++;
            }
        }
    }

    /// <summary>
    /// Presses Return and waits for the guide to show something else: another line, another page, or nothing. A Return
    /// that did nothing would otherwise go unseen, as the next round clicks the same talk on.
    /// </summary>
    void MoveOnByReturn(Func<bool> isDone)
    {
        var before = GuideShowing();
        Hit(Key.Enter);
        Await(
            () => isDone() || !IsShown("FrmTutorialPopup") || GuideShowing() != before,
            () => $"Return left the guide as it was: {before}"
        );
    }

    /// <summary>The guide's words on the screen and the page its dots mark.</summary>
    static string GuideShowing()
    {
        var popup = Sight.NodesAt("FrmTutorialPopup").Where(node => node.ActiveInTree).ToList();
        bool InPopup(Node node) => popup.Exists(node.IsAtOrBelow);
        var words = Sight.Labels.Where(label => InPopup(label.Node)).Select(label => label.PlainText);
        var page = World
            .FindAll<Toggle>()
            .Where(tab => tab.Node.ActiveInTree && InPopup(tab.Node))
            .Select(tab => tab.IsOn ? "o" : ".");
        return $"{string.Join(" | ", words)} [{string.Concat(page)}]";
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
