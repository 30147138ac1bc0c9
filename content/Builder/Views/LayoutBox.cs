namespace Dronefall.Builder;

/// <summary>How a box places its children: on top of each other, side by side, or one below the other.</summary>
public enum Flow
{
    None,
    Row,
    Column,
}

/// <summary>The room of one element of a view. The build resolves all boxes to plain sizes and positions.</summary>
public sealed class LayoutBox(Node node, LayoutBox? parent)
{
    const int X = 0;
    const int Y = 1;

    public Node Node => node;
    public LayoutBox? Parent => parent;
    public List<LayoutBox> Children { get; } = [];
    public Length[] Lengths { get; } = new Length[2];
    public Spot? Spot { get; set; }

    /// <summary>The node has a position of its own and takes no room.</summary>
    public bool IsPlacedByHand { get; set; }
    public Flow Flow { get; set; }
    public Pivot Align { get; set; }
    public float Gap { get; set; }
    public Padding Padding { get; set; }

    /// <summary>The size of what the element itself shows.</summary>
    public Vector2 OwnSize { get; set; }

    /// <summary>1 for each axis on which it takes the room that there is, unless it has a length.</summary>
    public Vector2 Stretches { get; set; }

    /// <summary>
    /// How much narrower than its own size it may be made in a row that has too little room: a caption is as wide as
    /// its longest wording, and gives back to its English width where its row is full.
    /// </summary>
    public float Yields { get; set; }

    /// <summary>In a row it shares the room that is left, as a label must whose text is not known yet.</summary>
    public bool IsGreedy { get; set; }

    /// <summary>Where the node lies in a box, if not at its widget's pivot.</summary>
    public Func<Rect, Vector2>? Origin { get; set; }

    /// <summary>Given the final size.</summary>
    public Action<Vector2>? Sized { get; set; }

    /// <summary>Runs when the children have their places.</summary>
    public Action? Arranged { get; set; }

    public bool Floats => Spot is not null || IsPlacedByHand;

    int MainAxis => Flow == Flow.Row ? X : Y;
    Vector2 Scale => node.LocalScale.XY;
    IEnumerable<LayoutBox> InFlow => Children.Where(child => !child.Floats);

    public void ArrangeAsRoot() => Arrange(new Vector2(Natural(X), Natural(Y)));

    float Natural(int axis)
    {
        if (Lengths[axis].Units is { } units)
            return units;
        var lengths = InFlow.Select(child => child.Natural(axis) * child.Scale[axis]).DefaultIfEmpty().ToList();
        var content = Flow != Flow.None && axis == MainAxis ? lengths.Sum() + Gap * (lengths.Count - 1) : lengths.Max();
        return MathF.Max(OwnSize[axis], content + Padding.Total[axis]);
    }

    /// <summary>Its weight in the room left over. A box without a length asks for room if something in it does.</summary>
    float Share(int axis)
    {
        if (Lengths[axis].IsGiven)
            return Lengths[axis].Share;
        return (axis == X && IsGreedy) || InFlow.Any(child => child.Share(axis) > 0) ? 1 : 0;
    }

    /// <summary>Its length where it has this much room to itself.</summary>
    float Fit(int axis, float room)
    {
        var fills = Floats
            ? Lengths[axis].Share > 0 || (axis == X && IsGreedy && Children.Count == 0 && !Lengths[X].IsGiven)
            : Share(axis) > 0 || (Stretches[axis] > 0 && !Lengths[axis].IsGiven);
        return fills ? room : Natural(axis) * Scale[axis];
    }

    /// <summary>Takes a size and gives back the box in the node's own space.</summary>
    Rect Arrange(Vector2 size)
    {
        Sized?.Invoke(size);
        var box = new Rect(0, 0, size.X, size.Y);
        var origin = Origin?.Invoke(box) ?? box.At(node.Get<Widget>()?.Pivot ?? Pivot.Center);
        box = box with { X = -origin.X, Y = -origin.Y };

        if (Flow == Flow.None)
            foreach (var child in InFlow)
                child.PlaceAt(Padding.Inside(box), new Spot(Align));
        else
            ArrangeFlow(Padding.Inside(box));
        foreach (var child in Children.Where(child => child.Floats))
            child.PlaceAt(box, child.Spot ?? default);
        if (size == UiRoot.DesignSize)
            Children.ForEach(child => child.AnchorToScreen());
        Arranged?.Invoke();
        return box;
    }

    void ArrangeFlow(Rect room)
    {
        var (main, cross) = (MainAxis, 1 - MainAxis);
        var children = InFlow.ToList();
        var shares = children.Sum(child => child.Share(main));
        var taken = children
            .Where(child => child.Share(main) == 0)
            .Sum(child => child.Natural(main) * child.Scale[main]);
        var left = room.Size[main] - taken - Gap * (children.Count - 1);
        // Where the row is too full, the captions give back what they took for their longest wording.
        var yielding = main == X ? children.Where(child => child.Share(main) == 0).Sum(child => child.Yields) : 0;
        var given = MathF.Min(MathF.Max(-left, 0), yielding);
        left += given;

        // A column runs from the top, against its axis.
        if (Flow == Flow.Column)
            children.Reverse();
        var start = room.Min[main] + (shares > 0 ? 0 : left * Align.Share()[main]);
        foreach (var child in children)
        {
            Vector2 corner = default,
                size = default;
            size[main] =
                child.Share(main) > 0
                    ? MathF.Max(left, 0) * child.Share(main) / shares
                    : child.Natural(main) * child.Scale[main] - (yielding > 0 ? given * child.Yields / yielding : 0);
            size[cross] = child.Fit(cross, room.Size[cross]);
            corner[main] = start;
            corner[cross] = room.Min[cross] + (room.Size[cross] - size[cross]) * Align.Share()[cross];
            child.Place(corner, size);
            start += size[main] + Gap;
        }
    }

    void PlaceAt(Rect area, Spot spot)
    {
        var room = area.Size - 2 * spot.Offset;
        var size = new Vector2(Fit(X, room.X), Fit(Y, room.Y));
        var shift = spot.Shift;
        // Where it fills a centred axis, the offset is a margin on both sides.
        for (var axis = X; axis <= Y; axis++)
            if (size[axis] == room[axis] && spot.Point.Share()[axis] == 0.5f)
                shift[axis] = 0;
        Place(area.At(spot.Point) + shift - size * spot.Point.Share(), size);
    }

    void Place(Vector2 corner, Vector2 size)
    {
        var box = Arrange(size / Scale);
        if (!IsPlacedByHand)
            node.LocalPosition = (corner - box.Min * Scale).WithZ();
    }

    /// <summary>What lies at an edge of the screen stays there, and what spans it goes on doing so, in a window of any shape.</summary>
    void AnchorToScreen()
    {
        var size = node.Get<Widget>()?.Size ?? default;
        var stretch = new Vector2(size.X >= UiRoot.DesignSize.X ? 1 : 0, size.Y >= UiRoot.DesignSize.Y ? 1 : 0);
        if (stretch != Vector2.Zero || Spot is { Point: not Pivot.Center })
            node.Add(new ScreenAnchor { Edge = Spot?.Point ?? Pivot.Center, Stretch = stretch });
    }
}
