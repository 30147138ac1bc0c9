/*
 * Queues input events and turns them, once a frame, into the state that Input exposes. The public
 * methods only append entries; BeginFrame, hooked to the Input phase, clears what lasted one
 * frame, applies entries from the head, then lists the touches. An entry that TryApply refuses
 * stays at the head and holds back all behind it, which keeps the order.
 */
namespace Dronefall.Engine;

/// <summary>
/// Where the window and the tests put input. Events take effect in order at the start of the next frame; a press
/// and its release are spread over two frames, so that neither is lost.
/// </summary>
public static class InputFeed
{
    enum Kind
    {
        Move,
        Pointer,
        Wheel,
        Key,
        Repeat,
        Pad,
        Text,
    }

    /// <summary>
    /// Code holds a Key or a PadButton, as Kind tells; Value holds a position for Move and notches
    /// in Y for Wheel.
    /// </summary>
    readonly record struct Entry(Kind Kind, int Code = 0, bool Down = false, Vector2 Value = default, string Text = "");

    static readonly Queue<Entry> Queued = new();

    static InputFeed()
    {
        World.Resetting += Reset;
        World.OnFirst(FramePhase.Input, BeginFrame);
    }

    /// <summary>A second finger, for pinching; it counts while the pointer is down.</summary>
    public static Touch? SecondTouch { get; set; }

    public static bool IsEmpty => Queued.Count == 0;

    public static void MovePointer(Vector2 position) => Queued.Enqueue(new(Kind.Move, Value: position));

    public static void SetPointer(bool down) => Queued.Enqueue(new(Kind.Pointer, Down: down));

    public static void TurnWheel(float notches) => Queued.Enqueue(new(Kind.Wheel, Value: new(0, notches)));

    public static void SetKey(Key key, bool down) => Queued.Enqueue(new(Kind.Key, (int)key, down));

    public static void RepeatKey(Key key) => Queued.Enqueue(new(Kind.Repeat, (int)key));

    public static void SetPad(PadButton button, bool down) => Queued.Enqueue(new(Kind.Pad, (int)button, down));

    public static void Type(string text) => Queued.Enqueue(new(Kind.Text, Text: text));

    /// <summary>
    /// Both entries may be queued at once: the press sets Changed, so the release is refused and
    /// waits for the next frame.
    /// </summary>
    public static void Tap(Key key)
    {
        SetKey(key, true);
        SetKey(key, false);
    }

    static void BeginFrame()
    {
        // Must come first: a switch whose Changed is still set would refuse its next change.
        ForgetLastFrame();
        while (Queued.TryPeek(out var entry) && TryApply(entry))
            Queued.Dequeue();
        ListTouches();
    }

    static void Reset()
    {
        Queued.Clear();
        ForgetLastFrame();
        // Clears Held as well as Changed, so a key that was down counts as up without being
        // reported as released.
        Array.Clear(Input.Keys);
        Array.Clear(Input.PadButtons);
        Input.Pointer = default;
        Input.PointerPosition = default;
        Input.IsTyping = Input.PointerCaptured = false;
        SecondTouch = null;
    }

    static void ForgetLastFrame()
    {
        foreach (ref var key in Input.Keys.AsSpan())
            key.Changed = false;
        foreach (ref var button in Input.PadButtons.AsSpan())
            button.Changed = false;
        Input.Pointer.Changed = false;
        Input.PointerDelta = default;
        Input.Wheel = 0;
        Input.TypedText = "";
        Input.Strokes.Clear();
        Input.Typing.Clear();
        Input.Fingers.Clear();
    }

    static bool TryApply(Entry entry)
    {
        switch (entry.Kind)
        {
            // A press or release is reported where it happened, so a later move waits.
            case Kind.Move when Input.Pointer.Changed:
                return false;
            case Kind.Move:
                // Moves in one frame add up: from 10 to 15 and then 12 gives 5 - 3 = 2.
                Input.PointerDelta += entry.Value - Input.PointerPosition;
                Input.PointerPosition = entry.Value;
                return true;
            case Kind.Pointer:
                // Drops the travel before a press, so that a touch begins with no movement.
                if (entry.Down && !Input.Pointer.Held)
                    Input.PointerDelta = default;
                return Input.Pointer.TrySet(entry.Down);
            case Kind.Wheel:
                Input.Wheel += entry.Value.Y;
                return true;
            case Kind.Key:
                return TrySetKey((Key)entry.Code, entry.Down);
            case Kind.Repeat:
                // Leaves the switch alone: WasStruck sees a repeat, WasPressed does not.
                Strike((Key)entry.Code);
                return true;
            case Kind.Pad:
                return Input.PadButtons[entry.Code].TrySet(entry.Down);
            default:
                Input.TypedText += entry.Text;
                Input.Typing.Add(new(Key.None, entry.Text));
                return true;
        }
    }

    static bool TrySetKey(Key key, bool down)
    {
        // Uses up the entry without effect. This switch must stay up, since Input reads it for pad
        // buttons that no key stands for.
        if (key == Key.None)
            return true;
        if (!Input.Keys[(int)key].TrySet(down))
            return false;
        // False for a release, and for a second down in a later frame, so neither adds a stroke.
        if (Input.WasPressed(key))
            Strike(key);
        return true;
    }

    static void Strike(Key key)
    {
        Input.Strokes.Add(key);
        Input.Typing.Add(new(key));
    }

    static void ListTouches()
    {
        // The frame of the release still lists the touch, as Ended.
        if (!Input.PointerHeld && !Input.PointerReleased)
            return;
        var stage =
            Input.PointerPressed ? TouchStage.Began
            : Input.PointerReleased ? TouchStage.Ended
            : Input.PointerDelta == Vector2.Zero ? TouchStage.Resting
            : TouchStage.Moved;
        Input.Fingers.Add(new(Input.PointerPosition, Input.PointerDelta, stage));
        if (SecondTouch is { } second)
            Input.Fingers.Add(second);
    }
}
