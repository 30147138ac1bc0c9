namespace Dronefall.Client;

/// <summary>Reads the pad, and the keys that stand for its buttons, as the controls of a fight.</summary>
public sealed class HudPad
{
    /// <summary>Of several buttons pressed in one frame, only the first of these acts.</summary>
    static readonly PadButton[] Precedence =
    [
        PadButton.X,
        PadButton.Y,
        PadButton.B,
        PadButton.LeftBumper,
        PadButton.RightBumper,
        PadButton.Start,
        PadButton.LeftStick,
        PadButton.RightStick,
    ];

    bool isAttacking;

    public static PadButton? Pressed()
    {
        foreach (var button in Precedence)
            if (Input.WasPressed(button))
                return button;
        return null;
    }

    /// <summary>
    /// Presses the attack in the frame the button goes down while the attack may begin, and lets it go in the frame it
    /// comes up; the pad and its stand-in key can do both in one frame. A press under a lock is lost. Fault mended: the
    /// release counts under a lock too once an attack has begun, as an attack begun before the lock would otherwise stay
    /// held after the button is let go.
    /// </summary>
    public void PressOrReleaseAttack(bool mayAttack, Action<bool> press)
    {
        if (Input.WasPressed(PadButton.A) && mayAttack)
            press(isAttacking = true);
        if (Input.WasReleased(PadButton.A) && (mayAttack || isAttacking))
            press(isAttacking = false);
    }
}
