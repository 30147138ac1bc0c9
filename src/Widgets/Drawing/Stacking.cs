/*
 * Flattens a tree of nodes into one list in drawing order, bottom first, either of widgets and
 * renderers or, for the pointer, of hit areas. Collect resets the shared state and starts Visit,
 * which walks down depth first, passing look and place by value so that siblings don't affect each
 * other. Sorting happens only if Add saw an item out of order.
 */
using System.Runtime.InteropServices;

namespace Dronefall.Widgets;

/// <summary>What a widget takes over from the nodes above it.</summary>
readonly record struct Look(
    float Alpha,
    float Brightness,
    bool IsGrey,
    float Zoom,
    Vector3 ZoomCenter,
    ClipArea? Clip,
    Panel? Panel
)
{
    public static Look Plain => new(1, 1, false, 1, default, null, null);
}

/// <summary>A widget, hit area or renderer at its place in the order of drawing.</summary>
readonly record struct Stacked(Component Item, Look Look, (int PanelDepth, int Panel, int Depth, int Index) Place)
    : IComparable<Stacked>
{
    public int CompareTo(Stacked other) => Place.CompareTo(other.Place);
}

/// <summary>Lists what is below a panel from bottom to top: by panel depth, widget depth, then order in the tree.</summary>
sealed class Stacking(bool forPointer)
{
    const float DisabledBrightness = 0.6f;

    readonly List<Stacked> _items = [];
    int _panels;
    bool _isInOrder;

    /// <summary>
    /// The span lies over the list that the next call clears and refills, so use it up before
    /// collecting again.
    /// </summary>
    public ReadOnlySpan<Stacked> Collect(Node root)
    {
        _items.Clear();
        (_panels, _isInOrder) = (0, true);
        Visit(root, Look.Plain, 0, 0, 0);
        var items = CollectionsMarshal.AsSpan(_items);
        if (!_isInOrder)
            items.Sort();
        return items;
    }

    void Visit(Node node, Look look, int panelDepth, int panelNumber, int depth)
    {
        Widget? first = null;
        foreach (var component in node.Components)
        {
            switch (component)
            {
                case Panel { Enabled: true } panel:
                    look = Enter(panel, look);
                    // Depths add up: a panel of 3 within one of 2 stands at 5. The fresh number
                    // keeps panels of equal depth from mingling; at depth 0 the contents sort
                    // among those of the panel above.
                    if (panel.Depth != 0)
                        (panelDepth, panelNumber, depth) = (panelDepth + panel.Depth, ++_panels, 0);
                    break;
                case Button { LooksDisabled: true } when !look.IsGrey:
                    look = look with { IsGrey = true, Brightness = DisabledBrightness };
                    break;
                case PressFeedback { Enabled: true } feedback when !forPointer:
                    look = feedback.Apply(look);
                    break;
                case Widget widget:
                    first ??= widget;
                    break;
            }
        }
        // A depth of 0 means the depth inherited from above, even when the widget is disabled.
        if (first is { Depth: not 0 })
            depth = first.Depth;

        // The running count makes each place unique, so an unstable sort still keeps tree order
        // among equals.
        foreach (var component in node.Components)
            if (component.Enabled && (forPointer ? component is HitArea : component is Widget or Renderer))
                Add(new Stacked(component, look, (panelDepth, panelNumber, depth, _items.Count)));

        // Comes after the node's own items are added, so their look lacks this alpha and only
        // children inherit it.
        if (first is { Enabled: true })
            look = look with { Alpha = look.Alpha * first.Alpha };
        foreach (var child in node.Children)
            if (child.Active)
                Visit(child, look, panelDepth, panelNumber, depth);
    }

    void Add(in Stacked item)
    {
        _isInOrder &= _items.Count == 0 || _items[^1].CompareTo(item) < 0;
        _items.Add(item);
    }

    static Look Enter(Panel panel, Look look)
    {
        look = look with { Alpha = look.Alpha * panel.Alpha, Panel = panel };
        if (!panel.Clips)
            return look;
        var area = panel.Node.Convert(panel.Clip, to: null);
        var softness = Vector2.Max(panel.Softness, look.Clip?.Softness ?? default);
        return look with { Clip = new ClipArea(look.Clip?.Area.Intersect(area) ?? area, softness) };
    }
}
