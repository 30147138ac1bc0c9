namespace Dronefall.Widgets;

/// <summary>Delivers one event to a node: to its listening components, then to its handler. Nothing bubbles.</summary>
public static class PointerEvents
{
    public static void Click(Node node)
    {
        if (node.Get<Button>() is { } button && !button.TakeClick())
            return;
        if (Tell<IClickListener, bool>(node, true, static (listener, _) => listener.OnClick()))
            node.Get<PointerHandlers>()?.Click?.Invoke(node);
    }

    public static void Press(Node node, bool pressed)
    {
        // Noted also on a disabled button, which a change may enable before the release.
        if (pressed)
            node.Get<Button>()?.NotePress();
        // A release always arrives, or a button disabled while it is held would stay held.
        if (
            Tell<IPressListener, bool>(
                node,
                pressed,
                static (listener, value) => listener.OnPress(value),
                force: !pressed
            )
        )
            node.Get<PointerHandlers>()?.Press?.Invoke(node, pressed);
    }

    public static void Drag(Node node, Vector2 delta)
    {
        if (Tell<IDragListener, Vector2>(node, delta, static (listener, value) => listener.OnDrag(value)))
            node.Get<PointerHandlers>()?.Drag?.Invoke(node, delta);
    }

    public static void Scroll(Node node, float notches)
    {
        if (Tell<IScrollListener, float>(node, notches, static (listener, value) => listener.OnScroll(value)))
            node.Get<PointerHandlers>()?.Scroll?.Invoke(node, notches);
    }

    /// <summary>Whether the node is a disabled button.</summary>
    public static bool IsDeaf(Node node) => node.Get<Button>() is { Enabled: false };

    internal static bool TakesDrags(Node node) =>
        node.Get<IDragListener>() is not null || node.Get<PointerHandlers>()?.Drag is not null;

    internal static bool TakesWheel(Node node) =>
        node.Get<IScrollListener>() is not null || node.Get<PointerHandlers>()?.Scroll is not null;

    static bool Tell<TListener, TValue>(Node node, TValue value, Action<TListener, TValue> tell, bool force = false)
    {
        if (node.IsDestroyed || (IsDeaf(node) && !force))
            return false;
        foreach (var component in node.Components)
            if (component is TListener listener && component.Enabled)
                tell(listener, value);
        return true;
    }
}
