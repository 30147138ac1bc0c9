namespace Dronefall.Widgets;

public static partial class DebugGui
{
    const float DefaultFontSize = 14;
    const float Gap = 4;
    const float TextMargin = 16;

    static readonly List<Group> Groups = [];
    static readonly Label Ruler = new() { Overflow = Overflow.Grow };

    /// <summary>The place of the last control, or of the group that was closed last.</summary>
    public static Rect LastRect { get; private set; }

    /// <summary>Opens a column at a place of its own. Close every group with <see cref="End"/>.</summary>
    public static void BeginArea(Rect box) => BeginArea(box, Clip);

    /// <summary>Opens an area on a titled panel. Nothing of its content shows outside the panel, nor takes the pointer.</summary>
    public static void BeginWindow(Rect box, string title = "")
    {
        Box(box, title);
        var top = title == "" ? 0 : 2 * FontSize;
        BeginArea(
            (box with { Y = box.Y + top, Height = box.Height - top }).Grown(new(-Gap)),
            Clip is { } outer ? outer.Intersect(box) : box
        );
    }

    static void BeginArea(Rect box, Rect? clip) =>
        Groups.Add(new Group(box, IsRow: false, box.Min, IsPlaced: true, clip));

    /// <summary>The width that a control takes for its text, held to at most the given width.</summary>
    public static float FitWidth(string text, float most)
    {
        (Ruler.Text, Ruler.FontSize) = (text, FontSize);
        return MathF.Min(Ruler.Width + TextMargin, most);
    }

    /// <summary>What is left of a row as wide as the open area, beside controls of the given widths.</summary>
    public static float RestOfRow(params float[] others) =>
        MathF.Max(0, Groups.Count == 0 ? 0 : Groups[0].Box.Width - others.Sum() - Gap * others.Length);

    /// <summary>A size of 0 is that of the content.</summary>
    public static void BeginRow(float width = 0, float height = 0) => Begin(isRow: true, width, height);

    public static void BeginColumn(float width = 0, float height = 0) => Begin(isRow: false, width, height);

    public static void End()
    {
        var group = Groups[^1];
        Groups.RemoveAt(Groups.Count - 1);
        LastRect = group.IsPlaced ? group.Box : Take(group.Box.Size);
    }

    public static void Space(float pixels) => Take(Open.IsRow ? new(pixels, 0) : new(0, pixels));

    static Group Open
    {
        get
        {
            if (Groups.Count == 0)
                BeginArea(default);
            return Groups[^1];
        }
    }

    static void Begin(bool isRow, float width, float height)
    {
        var open = Open;
        Groups.Add(
            new Group(new Rect(open.Pen.X, open.Pen.Y, width, height), isRow, open.Pen, IsPlaced: false, open.Clip)
        );
    }

    static Rect Next(string text, float width, float height)
    {
        (Ruler.Text, Ruler.FontSize) = (text, FontSize);
        return LastRect = Take(
            new(width > 0 ? width : Ruler.Width + TextMargin, height > 0 ? height : Ruler.Height + Gap)
        );
    }

    static Rect Take(Vector2 size)
    {
        var group = Open;
        var box = Rect.FromCorners(group.Pen, group.Pen + size);
        var step = group.IsRow ? new Vector2(size.X + Gap, 0) : new Vector2(0, size.Y + Gap);
        Groups[^1] = group with { Box = group.Box.Union(box), Pen = group.Pen + step };
        return box;
    }

    /// <summary>The region of the window that the controls drawn now lie in; none outside a window.</summary>
    static Rect? Clip => Groups.Count == 0 ? null : Groups[^1].Clip;

    readonly record struct Group(Rect Box, bool IsRow, Vector2 Pen, bool IsPlaced, Rect? Clip);
}
