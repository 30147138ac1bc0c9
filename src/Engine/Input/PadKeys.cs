namespace Dronefall.Engine;

/// <summary>The keys that stand for the pad's buttons on a desktop.</summary>
public static class PadKeys
{
    static readonly (Key Key, PadButton Button)[] Pairs =
    [
        (Key.J, PadButton.A),
        (Key.Digit1, PadButton.X),
        (Key.Digit2, PadButton.Y),
        (Key.Digit3, PadButton.B),
        (Key.Space, PadButton.LeftBumper),
        (Key.R, PadButton.RightBumper),
        (Key.Q, PadButton.LeftStick),
        (Key.E, PadButton.RightStick),
    ];

    public static Key KeyFor(PadButton button)
    {
        foreach (var pair in Pairs)
            if (pair.Button == button)
                return pair.Key;
        return Key.None;
    }

    /// <summary>The key as it is printed on a HUD button: "J", "1", "Space".</summary>
    public static string Caption(PadButton button) => KeyFor(button).ToString().Replace("Digit", "");
}
