namespace Dronefall.Journeys;

// Whether a panel's parts fill it from top to foot, with no empty band across it.
public sealed partial class Player
{
    /// <summary>The tallest stretch of a panel that may hold nothing: its padding and a gap or two between parts.</summary>
    public const float BareBandUnits = 64;

    /// <summary>
    /// Fails when a band across the named panel, taller than <see cref="BareBandUnits"/> of the interface, shows
    /// nothing drawn: above its first part, between two parts or under its last. A part that covers the panel's whole
    /// height, such as a background, fills no band. Tells the tallest band found.
    /// </summary>
    public float SeesNoBareBandIn(string panel)
    {
        var frame = WaitFor(panel);
        var face = frame.Get<Widget>()!.Box;
        var parts = frame
            .GetAllBelow<Widget>()
            .Select(widget => widget.Node)
            .Where(node =>
                node != frame && node.ActiveInTree && Draws(node) && !Sight.IsFadedOut(node) && ShowsAnything(node)
            )
            .Select(node => (node.Path, Box: node.Convert(node.Get<Widget>()!.Box, to: frame)))
            .Where(part => part.Box.Height < face.Height - 1 && part.Box.Intersect(face) is { Height: > 0 })
            .OrderByDescending(part => part.Box.Max.Y)
            .ToList();
        var (tallest, where) = (0f, "");
        // Down from the top: how far the parts seen so far reach, and the gap to the next part's top.
        var reached = face.Max.Y;
        foreach (
            var (path, box) in parts.Append((Path: "the panel's foot", Box: new Rect(face.X, face.Y, face.Width, 0)))
        )
        {
            if (reached - box.Max.Y > tallest)
                (tallest, where) = (reached - box.Max.Y, $"above {path}");
            reached = Math.Min(reached, box.Y);
        }
        Assert.True(
            tallest <= BareBandUnits,
            $"{panel} shows a bare band {tallest:0} units tall {where}, of {face.Height:0} (at most {BareBandUnits})"
        );
        return tallest;
    }

    static bool ShowsAnything(Node node) =>
        node.Get<Widget>() switch
        {
            Label label => !string.IsNullOrWhiteSpace(label.Text),
            Picture picture => picture.Texture is not null,
            Sprite sprite => sprite.SpriteName != "",
            _ => true,
        };
}
