namespace Dronefall.Journeys;

// Whether a clipped row of icons shows each icon whole or not at all.
public sealed partial class Player
{
    /// <summary>
    /// Fails when an icon of the grid in the named clipping panel stands partly inside its clip region, cut at the
    /// panel's edge, as the row rests before any drag.
    /// </summary>
    public void SeesNoIconCutAtTheEdge(string panel)
    {
        var clip = WaitFor(panel).Get<Panel>()!;
        var cut = clip
            .Node.GetAllBelow<Grid>()
            .SelectMany(grid => grid.Node.Children.Where(icon => icon.ActiveInTree))
            .Where(icon =>
            {
                var box = icon.WidgetBounds(clip.Node);
                var seen = box.Intersect(clip.Clip);
                return seen.Width > 0
                    && seen.Height > 0
                    && (seen.Width < box.Width - 1 || seen.Height < box.Height - 1);
            })
            .Select(icon => icon.Path)
            .ToList();
        Assert.True(cut.Count == 0, $"Cut at {panel}'s edge: {string.Join(" | ", cut)}");
    }
}
