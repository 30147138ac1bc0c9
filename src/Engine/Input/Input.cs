namespace Dronefall.Engine;

/// <summary>The pointer, keys and pad as they stand in this frame. <see cref="InputFeed"/> moves them.</summary>
public static class Input
{
    internal static readonly Switch[] Keys = new Switch[Enum.GetValues<Key>().Length];
    internal static readonly Switch[] PadButtons = new Switch[Enum.GetValues<PadButton>().Length];
    internal static readonly List<Key> Strokes = [];
    internal static readonly List<Keystroke> Typing = [];
    internal static readonly List<Touch> Fingers = [];
    internal static Switch Pointer;

    /// <summary>In pixels from the bottom left corner of the screen.</summary>
    public static Vector2 PointerPosition { get; internal set; }
    public static Vector2 PointerDelta { get; internal set; }

    /// <summary>The pointer's movement in the units of a steering axis.</summary>
    public static Vector2 PointerAxis => PointerDelta * AxisUnit;
    public static bool PointerHeld => Pointer.Held;
    public static bool PointerPressed => Pointer.Pressed;
    public static bool PointerReleased => Pointer.Released;

    /// <summary>Notches turned in this frame; positive is away from the player.</summary>
    public static float Wheel { get; internal set; }

    /// <summary>The wheel in the units of a steering axis.</summary>
    public static float WheelAxis => Wheel * AxisUnit;

    /// <summary>The pressed pointer is the first touch.</summary>
    public static IReadOnlyList<Touch> Touches => Fingers;

    /// <summary>The printable characters typed in this frame.</summary>
    public static string TypedText { get; internal set; } = "";

    /// <summary>
    /// The keys struck and the characters typed in this frame, in the order in which they came: a slow frame can
    /// hold a letter, a Backspace and a Return, and a field must read them as they were meant.
    /// </summary>
    public static IReadOnlyList<Keystroke> Keystrokes => Typing;

    /// <summary>Set while a text field has the focus: keys then do not stand for pad buttons.</summary>
    public static bool IsTyping { get; set; }

    /// <summary>Set while an immediate-mode control is being dragged or pressed.</summary>
    public static bool PointerCaptured { get; set; }

    public static bool AnyKeyPressed => Strokes.Count > 0 || PointerPressed;

    const float AxisUnit = 0.1f;

    public static bool IsHeld(Key key) => Keys[(int)key].Held;

    public static bool WasPressed(Key key) => Keys[(int)key].Pressed;

    public static bool WasReleased(Key key) => Keys[(int)key].Released;

    /// <summary>Pressed, or repeated by being held down, as editing keys are.</summary>
    public static bool WasStruck(Key key) => Strokes.Contains(key);

    public static bool IsHeld(PadButton button) => PadButtons[(int)button].Held || StandIn(button).Held;

    public static bool WasPressed(PadButton button) => PadButtons[(int)button].Pressed || StandIn(button).Pressed;

    public static bool WasReleased(PadButton button) => PadButtons[(int)button].Released || StandIn(button).Released;

    static Switch StandIn(PadButton button) => IsTyping ? default : Keys[(int)PadKeys.KeyFor(button)];
}

/// <summary>A key struck, or else (with <see cref="Key.None"/>) characters typed.</summary>
public readonly record struct Keystroke(Key Key, string Text = "");
