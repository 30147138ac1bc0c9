namespace Dronefall.Widgets;

/// <summary>While enabled, ends each drag of the list around it with one of its node's children in the middle.</summary>
public sealed class CenterOnChild : Component
{
    public float Strength { get; set; } = 8;
    public Node? Centered { get; private set; }

    /// <summary>Given the child as soon as it is chosen.</summary>
    public Action<Node>? Chosen { get; set; }
    public Action? Finished { get; set; }

    ScrollView? List => Node.GetAbove<ScrollView>(includeInactive: true);

    /// <param name="lead">How much further the list would glide by itself.</param>
    public void Recenter(Vector2 lead = default)
    {
        if (List is not { } list)
            return;
        if (
            Node.Children.Where(child => child.Active).MinBy(child => (WayToMiddle(list, child) - lead).Length()) is
            { } nearest
        )
            CenterOn(nearest);
    }

    public void CenterOn(Node child)
    {
        if (List is not { } list)
            return;
        list.Stop();
        Centered = child;
        PanelSpring.Begin(list.Node, list.Node.LocalPosition + WayToMiddle(list, child).WithZ(), Strength).Finished =
            () =>
            {
                Finished?.Invoke();
                list.ReportStopped();
            };
        Chosen?.Invoke(child);
    }

    static Vector2 WayToMiddle(ScrollView list, Node child) =>
        (list.Panel.Clip.Center - child.Convert(default(Rect), list.Node).Min) * list.Axes;
}
