namespace Dronefall.Widgets;

/// <summary>
/// Keeps an icon beside the text of the caption next to it. A caption has room for its longest wording, so a shorter
/// one would stand off from its icon in the middle of that room; the icon moves in by half the room the text leaves,
/// which also keeps the pair in the middle of their button.
/// </summary>
public sealed class BesideCaption : Component
{
    public Label? Caption { get; set; }

    /// <summary>Where the icon lies when the text fills its caption's room.</summary>
    public Vector2 Home { get; set; }

    public void Follow()
    {
        if (Caption.IsGone())
            return;
        var spare = MathF.Max(0, Caption.Size.X - Caption.TextSize.X) / 2;
        var toward = MathF.Sign(Caption.Node.LocalPosition.X - Home.X);
        Node.LocalPosition = (Home + new Vector2(toward * spare, 0)).WithZ(Node.LocalPosition.Z);
    }

    protected override void OnLateUpdate() => Follow();
}
