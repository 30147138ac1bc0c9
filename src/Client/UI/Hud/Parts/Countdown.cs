namespace Dronefall.Client;

/// <summary>The seconds left of a timed run, with a large warning in each of the last ten.</summary>
/// <param name="otherNumber">The other edition's warning number, hidden at each new second, where the view has one.</param>
public sealed class Countdown(Label timer, Node warning, Label warningNumber, Label? otherNumber = null)
{
    public const float WarningSeconds = 10;

    static readonly Color Calm = new(0, 229 / 255f, 86 / 255f, 1);
    static readonly Color Urgent = new(1, 0, 0, 1);

    readonly NumberLabel secondsLeft = new(timer, "[i]{0:D2}[/i]");
    int warnedSecond;

    /// <summary>An urgent timer is red and blinks; a calm one is green.</summary>
    public static void SetUrgency(Label timer, bool urgent)
    {
        var blink = timer.Node.Get<AlphaTween>();
        blink?.Enabled = urgent;
        // Red again on every call, at the alpha the blink has reached: a full red each frame would stop the blink.
        timer.Color = urgent ? Urgent.WithAlpha(blink is null ? 1 : timer.Alpha) : Calm;
    }

    public void Reset()
    {
        warning.SetActive(false);
        SetUrgent(false);
    }

    /// <summary>The label keeps its last text once the time is used up.</summary>
    public void Show(float seconds)
    {
        if (seconds <= 0)
            return;
        secondsLeft.ShowSecondsLeft(seconds);
        if (seconds <= WarningSeconds)
            Warn(seconds);
        else
            warning.SetActive(false);
    }

    public void Warn(float seconds)
    {
        int second = (int)MathF.Ceiling(seconds);
        if (second != warnedSecond)
        {
            warnedSecond = second;
            warning.SetActive(false);
            otherNumber?.SetShown(false);
            warningNumber.Text = $"[i]{second}[/i]";
            warningNumber.SetShown(true);
            warning.SetActive(true);
        }
        SetUrgent(true);
    }

    public void SetUrgent(bool urgent) => SetUrgency(timer, urgent);
}
