namespace Dronefall.Widgets;

/// <summary>
/// Something to click. While it is not <see cref="Component.Enabled"/> it is grey and deaf, and still blocks what lies
/// below. The handler belongs to the node: <c>button.Node.OnClick(...)</c>.
/// </summary>
public sealed class Button : Component, IClickListener
{
    /// <summary>How long a button's new meaning stands on the screen before a press is taken to be meant for it.</summary>
    public const float ReadingSeconds = 0.5f;

    double meantSince = double.NegativeInfinity;
    double pressedAt = double.PositiveInfinity;

    /// <summary>Looks disabled but can be clicked.</summary>
    public bool IsGreyed { get; set; }

    public bool IsSilent { get; set; }

    /// <summary>Whether the button draws itself pressed under the pointer; a click is heard either way.</summary>
    public bool ShowsPress
    {
        get => Node.Get<PressFeedback>() is not { Enabled: false };
        set
        {
            if (Node.Get<PressFeedback>() is { } feedback)
                feedback.Enabled = value;
        }
    }

    public bool LooksDisabled => IsGreyed || !Enabled;

    /// <summary>The first label below, which is the button's caption.</summary>
    public Label? Label => Node.GetBelow<Label>(includeInactive: true);

    /// <summary>Whether what the button does has stood long enough on the screen for a press to be meant for it.</summary>
    public bool IsSettled => Clock.ExactUnscaledTime >= meantSince + ReadingSeconds;

    /// <summary>
    /// Tells the button that a click on it now does something else, or something where it did nothing. A press begun
    /// before the change has stood <see cref="ReadingSeconds"/> on the screen makes no click: it was meant for what the
    /// button was, as when a member's Ready turns into the leader's Start under the pointer.
    /// </summary>
    public void ChangeMeaning() => meantSince = Clock.ExactUnscaledTime;

    internal void NotePress() => pressedAt = Clock.ExactUnscaledTime;

    /// <summary>Whether the press that ends in a click now was made for what the button means; a click with no press is.</summary>
    internal bool TakeClick()
    {
        var meant = pressedAt >= meantSince + ReadingSeconds;
        pressedAt = double.PositiveInfinity;
        return meant;
    }

    void IClickListener.OnClick()
    {
        if (!IsSilent)
            UiSound.PlayClick();
    }
}
