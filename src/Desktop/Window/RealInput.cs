using Raylib_cs;

namespace Dronefall.Desktop;

/// <summary>Passes the real mouse, keyboard and pad on to <see cref="InputFeed"/>. Every poll keeps its edges.</summary>
sealed class RealInput
{
    const int Pad = 0;
    const uint TouchDownEvent = 15;
    const float StickThreshold = 0.4f;

    static readonly (KeyboardKey Real, Key Key)[] Keys =
    [
        .. from key in Enum.GetValues<Key>()
        where Enum.IsDefined(typeof(KeyboardKey), key.ToString())
        select (Enum.Parse<KeyboardKey>(key.ToString()), key),
        .. Enumerable.Range(0, 10).Select(digit => (KeyboardKey.Zero + digit, Key.Digit0 + digit)),
        (KeyboardKey.KpEnter, Key.Enter),
        (KeyboardKey.LeftShift, Key.Shift),
        (KeyboardKey.RightShift, Key.Shift),
        (KeyboardKey.LeftControl, Key.Control),
        (KeyboardKey.RightControl, Key.Control),
        (KeyboardKey.LeftSuper, Key.Control),
        (KeyboardKey.LeftAlt, Key.Alt),
        (KeyboardKey.RightAlt, Key.Alt),
    ];

    static readonly (GamepadButton Real, PadButton Button)[] Buttons =
    [
        (GamepadButton.RightFaceDown, PadButton.A),
        (GamepadButton.RightFaceRight, PadButton.B),
        (GamepadButton.RightFaceLeft, PadButton.X),
        (GamepadButton.RightFaceUp, PadButton.Y),
        (GamepadButton.LeftTrigger1, PadButton.LeftBumper),
        (GamepadButton.RightTrigger1, PadButton.RightBumper),
        (GamepadButton.MiddleLeft, PadButton.Back),
        (GamepadButton.MiddleRight, PadButton.Start),
        (GamepadButton.LeftThumb, PadButton.LeftStick),
        (GamepadButton.RightThumb, PadButton.RightStick),
    ];

    readonly bool[] _keysDown = new bool[Keys.Length];
    readonly bool[] _buttonsDown = new bool[Buttons.Length];
    readonly bool[] _stickKeysDown = new bool[4];
    Vector2 _pointer;
    bool _pointerDown;

    public RealInput() => MarkTouchDown();

    public void Poll()
    {
        DrawingThread.Check();
        Raylib.PollInputEvents();
        PollPointer();
        PollKeys();
        PollPad();
    }

    static bool Changed(ref bool known, bool now) => known != (known = now);

    void PollPointer()
    {
        var window = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        var fromTop = Raylib.GetMousePosition() / Vector2.Max(window, Vector2.One);
        var pointer = new Vector2(fromTop.X, 1 - fromTop.Y) * Screen.Size;
        if (pointer != _pointer)
            InputFeed.MovePointer(_pointer = pointer);
        PollButton();
        if (Raylib.GetMouseWheelMoveV().Y is not 0 and var notches)
            InputFeed.TurnWheel(notches);
    }

    /// <summary>
    /// The library keeps only the button's last state, which hides a click that fits between two polls. But it keeps
    /// that state twice, for the mouse and for a touch, and calls the button "down" if either is and "up" if either
    /// is. With the touch marked as down beforehand, only a release can make it "not down".
    /// </summary>
    void PollButton()
    {
        bool released = !Raylib.IsMouseButtonDown(MouseButton.Left);
        if (released && !_pointerDown)
            InputFeed.SetPointer(_pointerDown = true);
        if (Changed(ref _pointerDown, !Raylib.IsMouseButtonUp(MouseButton.Left)))
            InputFeed.SetPointer(_pointerDown);
        if (released)
            MarkTouchDown();
    }

    static void MarkTouchDown() => Raylib.PlayAutomationEvent(new() { Type = TouchDownEvent });

    void PollKeys()
    {
        FeedKeys(_keysDown, QueuedPresses(), [.. QueuedCharacters()], key => Raylib.IsKeyDown(key));
        for (var i = 0; i < Keys.Length; i++)
            if (_keysDown[i] && Raylib.IsKeyPressedRepeat(Keys[i].Real))
                InputFeed.RepeatKey(Keys[i].Key);
    }

    static IEnumerable<KeyboardKey> QueuedPresses()
    {
        while (Raylib.GetKeyPressed() is not 0 and var code)
            yield return (KeyboardKey)code;
    }

    static IEnumerable<string> QueuedCharacters()
    {
        while (Raylib.GetCharPressed() is not 0 and var character)
            yield return char.ConvertFromUtf32(character);
    }

    /// <summary>
    /// Passes on the presses and characters queued since the last poll, then each key's state now. The queue also
    /// holds the keys that went down and up again since the last poll; a key that it holds while the key is known to
    /// be down went up in between, as a quick double tap does, so that press is passed on after a release of its own.
    /// The library queues characters apart from keys, so each goes with the press of a key that types one, the last
    /// with the last; those left over (a held key's repeats, a word an input method made) came first. A character
    /// thus comes before the keys pressed after it, and before any key goes up: a release waits for the next frame,
    /// and a letter behind it would miss the Return pressed with it.
    /// </summary>
    internal static void FeedKeys(
        bool[] keysDown,
        IEnumerable<KeyboardKey> pressed,
        IReadOnlyList<string> typed,
        Func<KeyboardKey, bool> isDown
    )
    {
        var presses = pressed.ToList();
        var typing = presses.Count(TypesACharacter);
        var next = Math.Max(typed.Count - typing, 0);
        var typedNothing = Math.Max(typing - typed.Count, 0);
        foreach (var character in typed.Take(next))
            InputFeed.Type(character);
        foreach (var code in presses)
        {
            for (var i = 0; i < Keys.Length; i++)
                if (Keys[i].Real == code)
                {
                    SetKey(ref keysDown[i], Keys[i].Key, false);
                    SetKey(ref keysDown[i], Keys[i].Key, true);
                }
            if (TypesACharacter(code) && typedNothing-- <= 0)
                InputFeed.Type(typed[next++]);
        }
        for (var i = 0; i < Keys.Length; i++)
            SetKey(ref keysDown[i], Keys[i].Key, isDown(Keys[i].Real));
    }

    /// <summary>The keys that type a character, unless a modifier is held: the letters, digits, signs and keypad.</summary>
    static bool TypesACharacter(KeyboardKey code) =>
        code is >= KeyboardKey.Space and <= KeyboardKey.Grave
        || code is >= KeyboardKey.Kp0 and <= KeyboardKey.KpAdd
        || code == KeyboardKey.KpEqual;

    internal static int KeyCount => Keys.Length;

    void PollPad()
    {
        bool connected = Raylib.IsGamepadAvailable(Pad);
        for (var i = 0; i < Buttons.Length; i++)
            if (Changed(ref _buttonsDown[i], connected && Raylib.IsGamepadButtonDown(Pad, Buttons[i].Real)))
                InputFeed.SetPad(Buttons[i].Button, _buttonsDown[i]);

        var right = connected ? Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftX) : 0;
        var down = connected ? Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftY) : 0;
        SetKey(ref _stickKeysDown[0], Key.W, down < -StickThreshold);
        SetKey(ref _stickKeysDown[1], Key.A, right < -StickThreshold);
        SetKey(ref _stickKeysDown[2], Key.S, down > StickThreshold);
        SetKey(ref _stickKeysDown[3], Key.D, right > StickThreshold);
    }

    /// <summary>Runs both of the pad's motors at full strength for the seconds given; with no pad, nothing.</summary>
    public static void ShakePad(float seconds)
    {
        DrawingThread.Check();
        if (Raylib.IsGamepadAvailable(Pad))
            Raylib.SetGamepadVibration(Pad, 1, 1, seconds);
    }

    static void SetKey(ref bool known, Key key, bool down)
    {
        if (Changed(ref known, down))
            InputFeed.SetKey(key, down);
    }
}
