namespace Dronefall.Journeys;

/// <summary>What a person at the screen could see and reach, and why not.</summary>
public static class Sight
{
    static readonly Pivot[] Points = Enum.GetValues<Pivot>();

    /// <summary>The nodes of a name, or of a path such as "Row_3/Buy_Btn" whose steps may skip levels.</summary>
    public static List<Node> NodesAt(string path) =>
        [
            .. path.Split('/')
                .Aggregate(
                    World.Roots.AsEnumerable(),
                    (nodes, name) => nodes.SelectMany(node => node.Walk()).Where(node => node.Name == name).Distinct()
                ),
        ];

    /// <summary>The labels that are drawn on the screen.</summary>
    public static IEnumerable<Label> Labels =>
        World
            .FindAll<Label>()
            .Where(label =>
                label.Enabled
                && label.Text != ""
                && !IsFadedOut(label.Node)
                && !Stage.VisiblePart(label.Node, label.Box).IsEmpty
            );

    /// <summary>Null if a press would reach the node at that pixel.</summary>
    public static string? Obstacle(Node node, out Vector2 pixel)
    {
        pixel = default;
        if (!node.ActiveInTree)
            return $"it is hidden ({Upwards(node).FirstOrDefault(above => !above.Active)?.Name} is switched off)";
        if (node.Get<HitArea>() is not { } area)
            return "it has no hit area";
        if (!area.Enabled || PointerEvents.IsDeaf(node))
            return "it is disabled";
        var visible = Stage.VisiblePart(node, area.Box);
        if (visible.IsEmpty)
            return "it is out of view";

        var inner = Rect.Around(visible.Center, visible.Size * 0.9f);
        foreach (var point in Points)
        {
            pixel = UiRoot.ToScreen(inner.At(point).WithZ());
            if (Pointer.NodeAt(pixel) == node)
                return null;
        }
        return Pointer.NodeAt(UiRoot.ToScreen(visible.Center.WithZ())) is { } cover
            ? $"it is covered by {cover.Path}"
            : "it is not below the interface's root";
    }

    internal static bool IsFadedOut(Node node) =>
        Upwards(node)
            .Any(above => above.Get<Panel>()?.Alpha <= 0 || above.Get<Widget>() is { Enabled: true, Alpha: <= 0 });

    static IEnumerable<Node> Upwards(Node node) => node.Parent is null ? [node] : Upwards(node.Parent).Prepend(node);
}
