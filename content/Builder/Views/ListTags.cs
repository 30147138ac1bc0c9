namespace Dronefall.Builder;

/// <summary>
/// A clipped area that scrolls: <c>Scroll</c> for what is written in it, <c>List</c> for recycled rows. The named node
/// lies at the origin of a nameless frame, because the code scrolls back by setting its position to zero.
/// </summary>
public sealed class ScrollTag : ViewTag
{
    static readonly string[] ContentAttributes = ["flow", "align", "gap", "pad", "direction", "softness", "rest"];

    public override IEnumerable<string> Names => ["Scroll", "List"];

    protected override void Compose(ViewElement view)
    {
        view.AddSurface();
        var isAcross = view.Xml.Attribute("direction")?.Value == "horizontal";
        var children = view.Xml.Elements().ToList();
        view.Xml.RemoveNodes();
        var content = view.Add(
            "ScrollContent",
            ("name", view.Node.Name),
            ("active", view.Node.Active),
            ("at", $"center {view.Take("inset")}"),
            ("size", "*")
        );
        content.Add(children);
        foreach (var name in ContentAttributes)
            content.SetAttributeValue(name, view.Take(name));
        if (view.Tag == "List")
            content.SetAttributeValue("pooled", true);
        // Cells side by side stand whole or not at all: a soft edge would fade the last one that fits, or the one that a
        // drag has brought to the end.
        if (isAcross && children is [{ Name.LocalName: "Grid" }])
            content.SetAttributeValue("softness", 0);
        view.Node.Name = "_Scroll";
        view.Node.SetActive(true);

        var barName = view.Take("bar");
        if (barName == "none")
            return;
        var bar = view.Add(
            "ScrollBar",
            ("name", barName),
            ("hit", view.Tag == "Scroll"),
            ("style", isAcross ? "horizontal" : null),
            ("at", isAcross ? "bottom -10" : "right -12")
        );
        if (view.Tag == "Scroll")
            view.Built += () =>
                ViewElement.NodeOf(content).Get<ScrollView>()!.Bar = ViewElement.NodeOf(bar).Get<ScrollBar>();
    }
}

/// <summary>The moving part of a <see cref="ScrollTag"/>.</summary>
public sealed class ScrollContentTag : ViewTag
{
    public override IEnumerable<string> Names => ["ScrollContent"];

    protected override void Compose(ViewElement view)
    {
        var movement = view.Take("direction", Movement.Vertical);
        var list = view.Node.Add(new ScrollView { Movement = movement });
        var panel = list.Panel;
        var rim = list.Axes * view.Take("softness", 0f);
        panel.Softness = rim;
        // Recycled rows start at the clip's start edge, the top or the left, and a list rests at its start, so a soft
        // edge would fade the first row: such a list's clip has hard edges, and its start edge stands a rim's width
        // in, where the first row stood whole inside the soft edge.
        var (start, end) = (Vector2.Zero, Vector2.Zero);
        if (view.Take("pooled", false))
            (start, end, panel.Softness) = (new Vector2(rim.X, 0), new Vector2(0, rim.Y), Vector2.Zero);
        // A clip that a view's code puts back at an offset of its own rests there from the start, its region drawn
        // back by as much, so that the window shows the same before and after the code first moves it.
        var rest = view.Take("rest", Vector2.Zero);
        panel.ClipOffset = rest;
        view.Node.Add<HitArea>();
        view.Box.Sized += size => panel.BaseClip = Rect.FromCorners(start - size / 2 - rest, size / 2 - end - rest);
        (view.Box.Flow, view.Box.Align) =
            movement == Movement.Horizontal ? (Flow.Row, Pivot.Left) : (Flow.Column, Pivot.Top);
        view.Box.Padding = new Padding(rim.X, rim.Y, rim.X, rim.Y);
    }
}

/// <summary>Cells for what the code adds, or for what is written in it. Lines are as long as fits, unless it is told.</summary>
public sealed class GridTag : ViewTag
{
    public override IEnumerable<string> Names => ["Grid"];

    protected override void Compose(ViewElement view)
    {
        var box = view.Box;
        var (columns, rows) = (view.Take("columns", 0), view.Take("rows", 0));
        if (columns == 0 && rows == 0 && view.Node.Parent?.Get<ScrollView>()?.Movement == Movement.Horizontal)
            rows = 1;
        var grid = view.Node.Add(
            new Grid
            {
                CellSize = view.Take("cell", new Vector2(128)),
                Pivot = view.Take("align", Pivot.TopLeft),
                IsVertical = rows > 1 || columns == 1,
                PerLine = columns == 1 || rows == 1 ? 0 : Math.Max(columns, rows),
                PageLines = view.Take("page", 0),
            }
        );

        var count = Math.Max(view.Xml.Elements().Count(IsTag), 1);
        var lines = MathF.Ceiling((float)count / Math.Max(columns + rows, 1));
        box.OwnSize =
            grid.CellSize
            * (
                columns > 0 ? new Vector2(columns, lines)
                : rows > 0 ? new Vector2(lines, rows)
                : Vector2.One
            );
        box.Stretches = new Vector2(columns == 0 ? 1 : 0, 0);
        box.Origin = area => area.Grown(-grid.CellSize / 2).At(grid.Pivot);
        if (columns == 0 && rows == 0)
            box.Sized += size => grid.PerLine = Math.Max((int)(size.X / grid.CellSize.X), 1);
        view.Built += () => box.Children.ForEach(child => child.IsPlacedByHand = true);
        box.Arranged += grid.Arrange;
    }
}
