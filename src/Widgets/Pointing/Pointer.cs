namespace Dronefall.Widgets;

/// <summary>Routes the pointer to the topmost hit area under it, and drags to the list around that.</summary>
public static class Pointer
{
    /// <summary>How far, in interface units, a press may wander and still count as still.</summary>
    const float Slack = 14;

    static bool _isDown;
    static bool _hasMoved;
    static bool _pressWasHeard;
    static ScrollView? _list;

    /// <summary>In pixels from the bottom left corner of the screen.</summary>
    public static Vector2 Position => Input.PointerPosition;

    /// <summary>The movement since the press, in interface units.</summary>
    public static Vector2 Travel { get; private set; }

    /// <summary>The node that holds the current touch.</summary>
    public static Node? Pressed { get; private set; }

    /// <summary>The node that was under the pointer when it last did anything.</summary>
    public static Node? Hovered { get; private set; }

    /// <summary>The point of the world at which the pointer last met a hit area.</summary>
    public static Vector3 LastHitPoint { get; private set; }

    /// <summary>Set during a touch to have it end in a click only if it has not moved.</summary>
    public static bool ClickNeedsStillTouch { get; set; }

    public static Camera? Camera => UiRoot.Current?.Camera;

    /// <summary>The ray from the interface's camera through the pointer.</summary>
    public static Ray Ray => UiRoot.RayThrough(Position);

    public static bool IsOverWidget => NodeAt(Position) is not null;

    /// <summary>Whether the current touch is scrolling a list.</summary>
    public static bool IsScrolling => _list.IsAlive();

    /// <summary>The node that a press at this pixel would reach.</summary>
    public static Node? NodeAt(Vector2 screenPoint) => Stage.Hit(screenPoint)?.Node;

    internal static void Reset()
    {
        (Pressed, Hovered, _list) = (null, null, null);
        _isDown = false;
    }

    internal static void Route()
    {
        if (!Input.PointerPressed && !Input.PointerReleased && Input.PointerDelta == Vector2.Zero && Input.Wheel == 0)
            return;
        var hit = Input.PointerCaptured ? null : Stage.Hit(Position);
        Hovered = hit?.Node;
        LastHitPoint = hit?.Point ?? LastHitPoint;

        if (Input.PointerPressed)
            Press();
        else if (_isDown && Input.PointerDelta != Vector2.Zero)
            Drag(Input.PointerDelta * UiRoot.UnitsPerPixel);
        if (_isDown && !Input.PointerHeld)
            Release();
        if (Input.Wheel != 0 && Hovered.IsAlive())
            TurnWheel(Hovered);
    }

    static void Press()
    {
        (_isDown, _hasMoved, ClickNeedsStillTouch) = (true, false, false);
        (Pressed, Travel) = (Hovered, Vector2.Zero);
        if (TextInput.Focused is { } input && input.Node != Pressed)
            input.HasFocus = false;
        if (Pressed is not { } node)
            return;
        node.GetAbove<ScrollView>()?.Hold();
        _pressWasHeard = !PointerEvents.IsDeaf(node);
        PointerEvents.Press(node, true);
    }

    static void Drag(Vector2 delta)
    {
        Travel += delta;
        var startsMoving = !_hasMoved && Travel.Length() > Slack;
        _hasMoved |= startsMoving;
        if (_list.IsAlive())
            _list.Drag(delta);
        else if (Pressed.IsAlive() && PointerEvents.TakesDrags(Pressed))
            PointerEvents.Drag(Pressed, delta);
        else if (startsMoving && Pressed.IsAlive())
            (_list = ListAround(Pressed, Travel))?.BeginDrag(Travel);
    }

    static void Release()
    {
        var (node, list) = (Pressed, _list);
        var clicks = list is null && node == Hovered && !(_hasMoved && ClickNeedsStillTouch);
        (_isDown, _list) = (false, null);
        try
        {
            list.OrNull()?.EndDrag();
            if (node.IsGone() || !_pressWasHeard)
                return;
            PointerEvents.Press(node, false);
            if (clicks)
                PointerEvents.Click(node);
        }
        finally
        {
            Pressed = null;
        }
    }

    static void TurnWheel(Node node)
    {
        if (PointerEvents.TakesWheel(node))
            PointerEvents.Scroll(node, Input.Wheel);
        else
            ListAround(node, Vector2.UnitY)?.TurnWheel(Input.Wheel);
    }

    /// <summary>The nearest list that scrolls in this direction, or else the nearest that scrolls at all.</summary>
    static ScrollView? ListAround(Node node, Vector2 direction)
    {
        ScrollView? nearest = null;
        for (var above = node; above is not null; above = above.Parent)
        {
            if (above.Get<ScrollView>() is not { CanScroll: true } list)
                continue;
            if ((direction * list.Axes).LengthSquared() * 2 >= direction.LengthSquared())
                return list;
            nearest ??= list;
        }
        return nearest;
    }
}
