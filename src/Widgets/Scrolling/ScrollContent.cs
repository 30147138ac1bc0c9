/*
 * Walks the active nodes below a panel and unites the boxes of their enabled widgets, converted to
 * that panel's space. ScrollView works out its room to scroll and its overscroll from the result.
 */
namespace Dronefall.Widgets;

/// <summary>How far the content of a scrolling panel reaches, its grids' tiles counted by their own boxes.</summary>
static class ScrollContent
{
    public static Rect Bounds(Node panel)
    {
        Rect? bounds = null;
        Measure(panel, panel, ref bounds);
        // With nothing to measure the result is the default rectangle, which RelativePosition
        // checks for before it scrolls.
        return bounds ?? default;
    }

    static void Measure(Node node, Node space, ref Rect? bounds)
    {
        foreach (var component in node.Components)
            if (component is Widget { Enabled: true } widget)
                Include(node.Convert(widget.Box, space), ref bounds);
        var isGrid = node.Get<Grid>() is not null;
        foreach (var child in node.Children)
        {
            if (!child.Active)
                continue;
            // A clipping panel counts by its clip region and is not entered, so content hidden
            // inside it cannot lengthen the outer list.
            if (child.Get<Panel>() is { Clips: true } panel)
                Include(child.Convert(panel.Clip, space), ref bounds);
            else if (isGrid && child.Get<Widget>() is { Enabled: true } face)
                Include(child.Convert(face.Box, space), ref bounds);
            else
                Measure(child, space, ref bounds);
        }
    }

    static void Include(Rect box, ref Rect? bounds) => bounds = bounds?.Union(box) ?? box;
}
