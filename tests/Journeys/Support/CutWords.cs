namespace Dronefall.Journeys;

// Whether a window drawn over another leaves each of its words whole or hides it wholly.
public sealed partial class Player
{
    /// <summary>How much of a word's box may lie past a plate's edge and still count as on its side of it.</summary>
    const float EdgeSlack = 0.5f;

    /// <summary>Longer than a window's opening motion, a pop or a slide in.</summary>
    const float OpeningSeconds = 0.3f;

    /// <summary>
    /// Fails when a plate of a window drawn above another, opened beside it without hiding the whole screen, lies over a
    /// part of a word of that window and leaves the rest showing, as a popup's edge across a stats panel leaves "ttack"
    /// of "Attack". A window that dims the whole screen behind it holds the screen, so what it cuts of the dimmed words
    /// is left to the look; and the notices that pass over any window have checks of their own. It looks once the
    /// windows' opening motions have ended.
    /// </summary>
    public void SeesNoWordCutByAWindowAbove()
    {
        journey.Seconds(OpeningSeconds);
        var windows = World
            .FindAll<zorGUIWindow>()
            .Where(window => window.Node.ActiveInTree && !window.m_IsNotice && !DimsTheScreen(window))
            .ToList();
        var cut = (
            from label in Sight.Labels
            where label.PlainText.Trim() != ""
            let own = label.Node.GetAbove<zorGUIWindow>()
            where own is not null && !own.m_IsNotice
            let words = Stage.VisiblePart(label.Node, label.TextBounds)
            where !words.IsEmpty
            from window in windows
            where window.m_Depth > own.m_Depth
            let plates = PlatesOf(window)
            where !plates.Exists(plate => plate.Box.Grown(new(EdgeSlack)).Intersect(words) == words)
            let edge = plates.FirstOrDefault(plate =>
                plate.Box.Intersect(words) is { Width: > EdgeSlack, Height: > EdgeSlack }
            )
            where edge.Path is not null
            select $"{label.Node.Path} \"{label.PlainText}\" at {words} under the edge of {edge.Path} at {edge.Box}"
        ).ToList();
        Assert.True(cut.Count == 0, $"A word cut by a window above it: {string.Join(" | ", cut)}");
    }

    static bool DimsTheScreen(zorGUIWindow window) =>
        window
            .Node.GetAllBelow<Sprite>()
            .Any(sheet =>
                sheet.Enabled
                && sheet.Node.ActiveInTree
                && sheet.Color.A >= 0.5f
                && !Sight.IsFadedOut(sheet.Node)
                && Stage.VisiblePart(sheet.Node, sheet.Box) == WholeScreen()
            );

    static Rect WholeScreen() => Rect.Around(UiRoot.ToWorld(Screen.Size / 2).XY, UiRoot.Size);

    /// <summary>
    /// The shown plates of a window, in the world's space, that hide what lies under them: its sprites drawn at least half
    /// opaque, but for a sheet over the whole screen.
    /// </summary>
    static List<(string Path, Rect Box)> PlatesOf(zorGUIWindow window)
    {
        var screen = WholeScreen();
        return
        [
            .. window
                .Node.GetAllBelow<Sprite>()
                .Where(plate => plate.Enabled && plate.Node.ActiveInTree && plate.Color.A >= 0.5f)
                .Where(plate => !Sight.IsFadedOut(plate.Node))
                .Select(plate => (plate.Node.Path, Box: Stage.VisiblePart(plate.Node, plate.Box)))
                .Where(plate => !plate.Box.IsEmpty && plate.Box.Intersect(screen) != screen),
        ];
    }
}
