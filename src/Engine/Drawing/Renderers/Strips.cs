namespace Dronefall.Engine;

/// <summary>A band through points that turns its face to the camera. U runs from its start to its end.</summary>
public abstract class StripRenderer : QuadRenderer
{
    public float StartWidth = 0.1f;
    public float EndWidth = 0.1f;
    public Color StartColor = Color.White;
    public Color EndColor = Color.White;

    public override Bounds Bounds
    {
        get
        {
            var box = new Bounds(PointCount > 0 ? PointAt(0).Position : Node.Position, Vector3.Zero);
            for (var i = 1; i < PointCount; i++)
                box = box.Including(PointAt(i).Position);
            return box with { Size = box.Size + new Vector3(MathF.Max(StartWidth, EndWidth)) };
        }
    }

    protected abstract int PointCount { get; }

    public override void AddQuads(in Viewpoint viewpoint, Quads quads)
    {
        if (PointCount < 2)
            return;
        var from = EdgeAt(0, viewpoint);
        for (var i = 1; i < PointCount; i++)
        {
            var to = EdgeAt(i, viewpoint);
            quads.Add(from.Low, from.High, to.High, to.Low);
            from = to;
        }
    }

    /// <summary>A point in the world, and how far along the band it lies, from 0 to 1.</summary>
    protected abstract (Vector3 Position, float Progress) PointAt(int index);

    (QuadVertex Low, QuadVertex High) EdgeAt(int index, in Viewpoint viewpoint)
    {
        var (position, progress) = PointAt(index);
        var along = PointAt(Math.Min(index + 1, PointCount - 1)).Position - PointAt(Math.Max(index - 1, 0)).Position;
        var half = viewpoint.Across(position, along) * (Maths.Lerp(StartWidth, EndWidth, progress) / 2);
        Rgba color = Maths.Lerp(StartColor, EndColor, progress) * Tint;
        return (new(position - half, new(progress, 0), color), new(position + half, new(progress, 1), color));
    }
}

/// <summary>A band through given points.</summary>
public sealed class LineStrip : StripRenderer
{
    public List<Vector3> Points = [Vector3.Zero, Vector3.UnitZ];
    public bool InWorldSpace = true;

    protected override int PointCount => Points.Count;

    protected override (Vector3, float) PointAt(int index) =>
        (InWorldSpace ? Points[index] : Node.ToWorldPoint(Points[index]), index / (Points.Count - 1f));
}

/// <summary>A band along the way its node has come. It starts at the node.</summary>
public sealed class Trail : StripRenderer
{
    public float Seconds = 0.3f;

    /// <summary>How far the node moves before another point is laid.</summary>
    public float Spacing = 0.1f;

    [NotCopied, NonSerialized]
    readonly List<(Vector3 Position, float Time)> _laid = [];

    protected override int PointCount => _laid.Count + 1;

    public void Clear() => _laid.Clear();

    protected override void OnDisabled()
    {
        base.OnDisabled();
        Clear();
    }

    protected override void OnLateUpdate()
    {
        while (_laid.Count > 0 && Clock.Time - _laid[0].Time > Seconds)
            _laid.RemoveAt(0);
        if (_laid.Count == 0 || Vector3.Distance(_laid[^1].Position, Node.Position) >= Spacing)
            _laid.Add((Node.Position, Clock.Time));
    }

    protected override (Vector3, float) PointAt(int index) =>
        index == 0 ? (Node.Position, 0) : (_laid[^index].Position, (Clock.Time - _laid[^index].Time) / Seconds);
}
