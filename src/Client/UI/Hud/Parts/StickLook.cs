namespace Dronefall.Client;

/// <summary>How a movement stick looks: plain while it is held, and all but invisible once it is let go.</summary>
public sealed class StickLook(Node view, string stickName, string knobName)
{
    const float HeldKnobAlpha = 0.58f;
    const float HeldBaseAlpha = 0.32f;
    const float ReleasedAlpha = 0.02f;

    public Node Node { get; } = view.Require(stickName);

    /// <param name="prefix">What the window puts before the stick's name, as the rail shooter's "Aunit_".</param>
    public static StickLook Fixed(Node view, string prefix = "") => new(view, $"{prefix}MoveControl", "Controller");

    public static StickLook Floating(Node view) => new(view, "MoveControl_2", "Controller_2");

    /// <summary>Every picture of the knob's name and of the base's, below the stick, takes the look.</summary>
    public void SetHeld(bool held)
    {
        foreach (var node in Node.Walk())
            if (node.Get<Widget>() is { } picture)
                if (node.Name == knobName)
                    picture.Alpha = held ? HeldKnobAlpha : ReleasedAlpha;
                else if (node.Name == "Move_BG")
                    picture.Alpha = held ? HeldBaseAlpha : ReleasedAlpha;
    }

    public void MoveToTouch()
    {
        Pointer.ClickNeedsStillTouch = true;
        var facing = -(Pointer.Camera?.Node ?? Node).Forward;
        if (Pointer.Ray.DistanceToPlane(Pointer.LastHitPoint, facing) is { } distance)
            Node.Position = Pointer.Ray.At(distance);
    }
}
