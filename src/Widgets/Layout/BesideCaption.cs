namespace Dronefall.Widgets;

/// <summary>
/// Keeps an icon or a mark beside the text of the caption next to it. A caption has room for its longest wording, so a
/// shorter one would stand off from its neighbour; the neighbour moves in by the room that the text leaves on its side:
/// half of it beside a centred caption, which also keeps the pair in the middle of their button, and all of it after
/// a caption aligned to the left.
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
        var toward = MathF.Sign(Caption.Node.LocalPosition.X - Home.X);
        var alignment = Caption.Align.Share().X;
        var spare = MathF.Max(0, Caption.Size.X - Caption.TextSize.X) * (toward > 0 ? alignment : 1 - alignment);
        Node.LocalPosition = (Home + new Vector2(toward * spare, 0)).WithZ(Node.LocalPosition.Z);
    }

    protected override void OnLateUpdate() => Follow();
}
