namespace Dronefall.Builder;

/// <summary>A width or a height as a view gives it: a number, a share of the room (<c>*</c>, <c>2*</c>), or <c>auto</c>.</summary>
public readonly record struct Length(float? Units = null, float Share = 0, bool IsAuto = false)
{
    public bool IsGiven => Units is not null || Share > 0 || IsAuto;

    public static Length Parse(string text) =>
        text == "auto" ? new(IsAuto: true)
        : text == "*" ? new(Share: 1)
        : text.EndsWith('*') ? new(Share: float.Parse(text[..^1]))
        : new(float.Parse(text));
}

/// <summary>A place at one of the parent's nine points, such as <c>topleft 24 16</c>. From an edge the offset goes inwards.</summary>
public readonly record struct Spot(Pivot Point, Vector2 Offset = default)
{
    public Vector2 Shift => Offset * new Vector2(Point.Share().X == 1 ? -1 : 1, Point.Share().Y == 1 ? -1 : 1);

    public static Spot Parse(string text)
    {
        var words = text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var point = Enum.Parse<Pivot>(words[0], ignoreCase: true);
        return words[1..].Select(float.Parse).ToArray() switch
        {
            [] => new(point),
            [var y] when point is Pivot.Top or Pivot.Bottom => new(point, new(0, y)),
            [var x] when point is Pivot.Left or Pivot.Right => new(point, new(x, 0)),
            [var both] => new(point, new(both)),
            [var x, var y] => new(point, new(x, y)),
            _ => throw new FormatException(),
        };
    }
}

/// <summary>The room inside a box's edges: <c>all</c>, <c>across down</c>, or <c>left top right bottom</c>.</summary>
public readonly record struct Padding(float Left, float Top, float Right, float Bottom)
{
    public Vector2 Total => new(Left + Right, Top + Bottom);

    public Rect Inside(Rect box) =>
        Rect.FromCorners(box.Min + new Vector2(Left, Bottom), box.Max - new Vector2(Right, Top));

    public static Padding Parse(string text) =>
        text.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(float.Parse).ToArray() switch
        {
            [var all] => new(all, all, all, all),
            [var across, var down] => new(across, down, across, down),
            [var left, var top, var right, var bottom] => new(left, top, right, bottom),
            _ => throw new FormatException(),
        };
}
