namespace Dronefall.Client;

/// <summary>A label that is told a whole number in every frame, and makes a new text only when that changes.</summary>
public sealed class NumberLabel(Label label, string format = "{0}")
{
    int? shown;

    public Label Label => label;

    public void Show(int number)
    {
        if (shown == number)
            return;
        shown = number;
        label.Text = string.Format(format, number);
    }

    public void ShowSecondsLeft(float seconds) => Show((int)MathF.Ceiling(seconds));

    public void Clear() => (shown, label.Text) = (null, "");
}
