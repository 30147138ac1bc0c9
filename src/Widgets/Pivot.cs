namespace Dronefall.Widgets;

/// <summary>One of the nine points of a box.</summary>
public enum Pivot
{
    Center,
    Left,
    Right,
    Top,
    Bottom,
    TopLeft,
    TopRight,
    BottomLeft,
    BottomRight,
}

public static class Pivots
{
    /// <summary>Where the point lies in its box: (0, 0) is the bottom left corner, (1, 1) the top right.</summary>
    public static Vector2 Share(this Pivot pivot) =>
        new(
            pivot is Pivot.Left or Pivot.TopLeft or Pivot.BottomLeft ? 0
                : pivot is Pivot.Right or Pivot.TopRight or Pivot.BottomRight ? 1
                : 0.5f,
            pivot is Pivot.Bottom or Pivot.BottomLeft or Pivot.BottomRight ? 0
                : pivot is Pivot.Top or Pivot.TopLeft or Pivot.TopRight ? 1
                : 0.5f
        );

    public static Vector2 At(this Rect box, Pivot pivot) => box.Min + box.Size * pivot.Share();

    /// <summary>The box grown on every side; a negative margin shrinks it.</summary>
    public static Rect Grown(this Rect box, Vector2 margin) => Rect.FromCorners(box.Min - margin, box.Max + margin);
}
