namespace Dronefall.Widgets;

/// <summary>The directions in which a list scrolls.</summary>
public enum Movement
{
    Vertical,
    Horizontal,
    Free,
    Custom,
}

/// <summary>Lets the player scroll the clipping panel of its node. Disabled, it can still be moved from code.</summary>
public sealed partial class ScrollView : Component
{
    bool _updatingBar;

    public Movement Movement { get; set; }

    /// <summary>The weight of each axis under <see cref="Movement.Custom"/>.</summary>
    public Vector2 CustomMovement { get; set; } = Vector2.UnitX;

    /// <summary>Follows the list, and moves it when it is dragged.</summary>
    public ScrollBar? Bar { get; set; }

    public Panel Panel => Node.GetOrAdd<Panel>();

    /// <summary>
    /// The bounds of the active widgets in the panel, measured afresh each time. A tile of a grid counts by its own
    /// box: a glow or a mark that reaches past it would otherwise carry the ends past the first and last tiles, so that
    /// a row dragged to its end would rest with a tile cut at the other edge.
    /// </summary>
    public Rect ContentBounds => ScrollContent.Bounds(Node);

    public Vector2 Axes =>
        Movement switch
        {
            Movement.Vertical => Vector2.UnitY,
            Movement.Horizontal => Vector2.UnitX,
            Movement.Free => Vector2.One,
            _ => CustomMovement,
        };

    /// <summary>Whether the player can move it: it is enabled and not all of its content is in view.</summary>
    public bool CanScroll => Enabled && (Room(ContentBounds) != Vector2.Zero || Overscroll.Length() > 1);

    /// <summary>The move that would bring the content back between its ends; zero while it is there.</summary>
    public Vector2 Overscroll
    {
        get
        {
            var content = ContentBounds;
            var scrolled = Scrolled(content);
            return ToMove(Vector2.Clamp(scrolled, Vector2.Zero, Room(content)) - scrolled);
        }
    }

    /// <summary>How far it is scrolled: (0, 0) is the top left end, (1, 1) the bottom right.</summary>
    public Vector2 RelativePosition
    {
        get
        {
            var content = ContentBounds;
            return Vector2.Clamp(
                Scrolled(content) / Vector2.Max(Room(content), Vector2.One),
                Vector2.Zero,
                Vector2.One
            );
        }
        set
        {
            Stop();
            var content = ContentBounds;
            if (content != default)
                Panel.Scroll(ToMove(value * Room(content) - Scrolled(content)));
        }
    }

    /// <summary>Goes back to the top left end, after laying out any grid below that is still waiting to be.</summary>
    public void ResetPosition()
    {
        foreach (var grid in Node.GetAllBelow<Grid>())
            grid.ArrangeIfDue();
        RelativePosition = Vector2.Zero;
    }

    /// <summary>Brings the content back between its ends at once, as after its size has changed.</summary>
    public void KeepInBounds() => Panel.Scroll(Overscroll);

    /// <summary>Scrolls at once by the least that brings a node of the content into view.</summary>
    public void Reveal(Node node)
    {
        Stop();
        Panel.Scroll(Panel.OffsetToFit(node.WidgetBounds(Node)) * Axes);
    }

    Vector2 Room(Rect content) => Vector2.Max(content.Size - Panel.ClearClip.Size, Vector2.Zero) * Vector2.Abs(Axes);

    /// <summary>How far the view lies to the right of, and below, the content's top left corner.</summary>
    Vector2 Scrolled(Rect content) =>
        (Panel.ClearClip.At(Pivot.TopLeft) - content.At(Pivot.TopLeft)) * new Vector2(1, -1);

    Vector2 ToMove(Vector2 scrolling) => scrolling * new Vector2(-1, 1) * Vector2.Abs(Axes);

    protected override void OnFirstFrame() => Bar?.Changed += FollowBar;

    void FollowBar()
    {
        if (!_updatingBar && Bar is not null)
            RelativePosition = new Vector2(Bar.Value);
    }

    void UpdateBar(ScrollBar bar)
    {
        var axis = Movement == Movement.Vertical ? 1 : 0;
        _updatingBar = true;
        bar.ThumbSize = Panel.ClearClip.Size[axis] / MathF.Max(ContentBounds.Size[axis], 1);
        bar.Value = RelativePosition[axis];
        _updatingBar = false;
    }
}
