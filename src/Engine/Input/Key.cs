namespace Dronefall.Engine;

/// <summary>The keys that the game can read.</summary>
public enum Key
{
    None,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Digit0, Digit1, Digit2, Digit3, Digit4, Digit5, Digit6, Digit7, Digit8, Digit9,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
    Up, Down, Left, Right, Space, Enter, Escape, Tab, Backspace, Delete, Insert, Home, End, PageUp, PageDown,
    Shift, Control, Alt, Minus, Equal, Comma, Period,
}

/// <summary>The buttons of a game pad.</summary>
public enum PadButton { A, B, X, Y, LeftBumper, RightBumper, Back, Start, LeftStick, RightStick }

/// <summary>What a finger did in this frame.</summary>
public enum TouchStage { Began, Moved, Resting, Ended }

/// <summary>A finger on the screen, in pixels from the bottom left corner.</summary>
public readonly record struct Touch(Vector2 Position, Vector2 Delta, TouchStage Stage);
