namespace Dronefall.Widgets;

/// <summary>
/// Something to click. While it is not <see cref="Component.Enabled"/> it is grey and deaf, and still blocks what lies
/// below. The handler belongs to the node: <c>button.Node.OnClick(...)</c>.
/// </summary>
public sealed class Button : Component, IClickListener
{
    /// <summary>Looks disabled but can be clicked.</summary>
    public bool IsGreyed { get; set; }

    public bool IsSilent { get; set; }

    public bool LooksDisabled => IsGreyed || !Enabled;

    /// <summary>The first label below, which is the button's caption.</summary>
    public Label? Label => Node.GetBelow<Label>(includeInactive: true);

    void IClickListener.OnClick()
    {
        if (!IsSilent)
            UiSound.PlayClick();
    }
}
