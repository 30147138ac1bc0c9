namespace Dronefall.Client;

/// <summary>
/// Where the mission toasts stand while the view that holds this is shown, on a screen whose top centre the player
/// reads. They stack upwards from the foot of its widget's box, <see cref="Abreast"/> in a row, or hang down from its
/// top where nothing is left above it.
/// </summary>
public sealed class MissionToastPlace : Component
{
    static readonly List<MissionToastPlace> s_Shown = [];

    /// <summary>How many toasts stand side by side before the next row rises above them.</summary>
    public int Abreast { get; set; } = 1;

    /// <summary>
    /// The toasts here take the narrow form, 312 wide, so that four stand abreast where two of the full form would,
    /// and three in a column beside a screen's rows.
    /// </summary>
    public bool Narrow { get; set; }

    /// <summary>
    /// The name of a widget of the same view, beside the place, where the toasts past the first row stand one above
    /// another from its foot, as many as it holds, as the foot of a column of tabs; empty for none, where the rows rise
    /// above the first.
    /// </summary>
    public string Column { get; set; } = "";

    /// <summary>
    /// The first row stands in the box and the rows after it hang below, for a box at the screen's top with no room
    /// above it for the toasts that come while the first still stand.
    /// </summary>
    public bool Hangs { get; set; }

    /// <summary>
    /// The name of a widget beside the place, in the node that holds it, that the hanging rows stand below, as a page's
    /// heading under the title bar that holds the first row; empty for none.
    /// </summary>
    public string Clears { get; set; } = "";

    /// <summary>
    /// The name of a widget of the same view that the toasts never stand over, beneath a popup's sheet too, as a
    /// screen's row of buttons: a toast outlasts a popup opened over the screen, and would stand over the row once the
    /// popup closes, while the player goes on; empty for none.
    /// </summary>
    public string Keeps { get; set; } = "";

    /// <summary>The place of the view shown last that has one, or null on every other screen.</summary>
    public static MissionToastPlace? Current
    {
        get
        {
            s_Shown.RemoveAll(place => !place.IsRunning);
            return s_Shown.LastOrDefault();
        }
    }

    /// <summary>The foot of the place, in the space of another node.</summary>
    public Vector2 FootIn(Node space) => BoxIn(space).At(Pivot.Bottom);

    /// <summary>The middle of the place, in the space of another node.</summary>
    public Vector2 MiddleIn(Node space) => BoxIn(space).At(Pivot.Center);

    /// <summary>The foot of the widget that the hanging rows clear, in the space of another node; null for none.</summary>
    public float? ClearedFootIn(Node space) =>
        Clears != "" && Node.Parent?.Walk().FirstOrDefault(node => node.Name == Clears) is { } cleared
            ? cleared.Convert(cleared.Get<Widget>()?.Box ?? default, space).Min.Y
            : null;

    /// <summary>The box of the column beside the place, in the space of another node; null for none.</summary>
    public Rect? ColumnIn(Node space)
    {
        if (Column == "")
            return null;
        if (_column.IsGone())
            _column = Node.GetAbove<zorGUIWindow>()?.Node.Walk().FirstOrDefault(node => node.Name == Column);
        return _column.OrNull() is { } column ? column.Convert(column.Get<Widget>()?.Box ?? default, space) : null;
    }

    /// <summary>The column, found by its name once.</summary>
    Node? _column;

    /// <summary>The box of what the toasts never stand over, grown by the gap, in the space of another node; null for none.</summary>
    public Rect? KeptIn(Node space)
    {
        if (Keeps == "")
            return null;
        if (_kept.IsGone())
            _kept = Node.GetAbove<zorGUIWindow>()?.Node.Walk().FirstOrDefault(node => node.Name == Keeps);
        return _kept.OrNull() is { ActiveInTree: true } kept
            ? kept.WidgetBounds(space).Grown(new(NoticeRoom.Gap))
            : null;
    }

    /// <summary>What the toasts never stand over, found by its name once.</summary>
    Node? _kept;

    /// <summary>The box of the place, in the space of another node.</summary>
    public Rect BoxIn(Node space) => Node.Convert(Node.Get<Widget>()?.Box ?? default, space);

    protected override void OnEnabled() => s_Shown.Add(this);

    protected override void OnDisabled() => s_Shown.Remove(this);
}
