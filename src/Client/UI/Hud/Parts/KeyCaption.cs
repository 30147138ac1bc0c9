namespace Dronefall.Client;

/// <summary>Writes into its label the key that stands for a button of the pad.</summary>
public sealed class KeyCaption : Component
{
    public PadButton Button { get; set; }

    protected override void OnCreated() => Node.Get<Label>()?.Text = PadKeys.Caption(Button);
}
