namespace Dronefall.Widgets;

/// <summary>Orders, fades and clips the widgets below it. A widget with no panel above it is not drawn.</summary>
public sealed class Panel : Component
{
    /// <summary>Added to the depth of the panel above; greater lies on top. At 0 it keeps its place among that panel's widgets.</summary>
    public int Depth { get; set; }

    public float Alpha { get; set; } = 1;

    /// <summary>The clip region as authored, in the node's own space. An empty one clips nothing.</summary>
    public Rect BaseClip { get; set; }

    /// <summary>How far inside each edge of the clip region the content starts to fade.</summary>
    public Vector2 Softness { get; set; }

    /// <summary>Shifts the clip region. Scrolling moves the node one way and this the other.</summary>
    public Vector2 ClipOffset
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            ClipMoved?.Invoke(this);
        }
    }

    public Action<Panel>? ClipMoved { get; set; }

    /// <summary>Given the material of each of this panel's widgets that is about to be drawn with one.</summary>
    public Action<Material>? Drawing { get; set; }

    public bool Clips => !BaseClip.IsEmpty;

    /// <summary>The clip region in force.</summary>
    public Rect Clip => Rect.Around(BaseClip.Center + ClipOffset, BaseClip.Size);

    /// <summary>The part of the clip region in which nothing fades.</summary>
    public Rect ClearClip => Clip.Grown(-Softness);

    /// <summary>Moves the content while the clip region stays where it is on the screen.</summary>
    public void Scroll(Vector2 by)
    {
        Node.LocalPosition += by.WithZ();
        ClipOffset -= by;
    }

    /// <summary>The shortest move that makes a box fill the clip region or, if it is smaller, lie inside it.</summary>
    public Vector2 OffsetToFit(Rect box)
    {
        var (low, high) = (ClearClip.Min - box.Min, ClearClip.Max - box.Max);
        return Vector2.Clamp(Vector2.Zero, Vector2.Min(low, high), Vector2.Max(low, high));
    }

    /// <summary>Springs a node, whose bounds in this panel are given, back inside the clip region.</summary>
    public void PullInside(Node node, Rect bounds)
    {
        const float Strength = 13;
        if (Clips && OffsetToFit(bounds) is var offset && offset != Vector2.Zero)
            PositionSpring.Begin(node, node.LocalPosition + offset.WithZ(), Strength);
    }

    protected override void OnEnabled() => Stage.Add(this);

    protected override void OnDisabled() => Stage.Remove(this);
}
