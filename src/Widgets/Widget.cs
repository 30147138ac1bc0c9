namespace Dronefall.Widgets;

/// <summary>A rectangle of the interface. By itself it draws nothing: it groups, fades and measures what is below it.</summary>
public class Widget : Component
{
    public virtual Vector2 Size { get; set; } = new(100, 100);

    /// <summary>The point of the rectangle that lies on the node.</summary>
    public Pivot Pivot { get; set; }

    /// <summary>Orders the widgets of one panel; equal depths go by their order in the tree. 0 takes the depth of the widget above.</summary>
    public int Depth { get; set; }

    /// <summary>The tint. Its alpha also fades the widgets below.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Draws this widget without its colours.</summary>
    public bool IsGrey { get; set; }

    /// <summary>
    /// A disabled button above dims this widget but leaves it its colours, as a grade's letter that must still read as
    /// its grade on a box that cannot be chosen.
    /// </summary>
    public bool KeepsHue { get; set; }

    /// <summary>Replaces the plain interface shader.</summary>
    public virtual Material? Material { get; set; }

    /// <summary>Given the material each time the widget is about to be drawn with one.</summary>
    public Action<Material>? Drawing { get; set; }

    public float Width
    {
        get => Size.X;
        set => Size = Size with { X = value };
    }

    public float Height
    {
        get => Size.Y;
        set => Size = Size with { Y = value };
    }

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>The rectangle in the node's own space.</summary>
    public Rect Box => Rect.FromCorners(-Size * Pivot.Share(), Size * (Vector2.One - Pivot.Share()));

    /// <summary>Replaces this widget by one of another kind with the same size, pivot and depth.</summary>
    public T SwapFor<T>()
        where T : Widget, new()
    {
        if (this is T same)
            return same;
        Destroy();
        return Node.Add(
            new T
            {
                Size = Size,
                Pivot = Pivot,
                Depth = Depth,
            }
        );
    }

    internal virtual void Draw(Painter painter) { }
}
