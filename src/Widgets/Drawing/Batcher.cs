namespace Dronefall.Widgets;

/// <summary>
/// Gathers quads into as few batches as keep the picture the same: quads join an earlier batch of their kind when they
/// overlap nothing that has been drawn since.
/// </summary>
sealed class Batcher
{
    /// <summary>How many batches back a match is looked for.</summary>
    const int Reach = 32;

    readonly List<Layer> _pool = [];
    readonly HashSet<QuadBatch> _own = [];
    readonly Predicate<QuadBatch> _isOwn;
    readonly Painter _painter;
    int _used;

    /// <summary>The layers below this may hold what they drew last; those above it hold nothing.</summary>
    int _holding;

    /// <summary>Nothing may join a batch before this one: it belongs to another panel, or lies under a renderer.</summary>
    int _floor;
    int _order;
    Stacked _current;
    Panel _root = null!;
    Camera? _camera;

    public Batcher() => (_painter, _isOwn) = (new Painter(Add), _own.Contains);

    public void BeginFrame()
    {
        QuadBatch.InWorld.RemoveAll(_isOwn);
        _used = 0;
        Glyphs.Trim();
    }

    /// <summary>
    /// A layer that this frame left unused would hold on to what it drew before, and to the object that its callback
    /// belongs to: a damage number, and through it the whole battle, once the lobby draws fewer layers.
    /// </summary>
    public void EndFrame()
    {
        for (var i = _used; i < _holding; i++)
            _pool[i].Forget();
        _holding = _used;
    }

    /// <param name="camera">The interface's camera, or none for a panel that stands in the world.</param>
    public void Draw(ReadOnlySpan<Stacked> items, Panel root, Camera? camera)
    {
        (_root, _camera, _floor, _order) = (root, camera, _used, 0);
        foreach (ref readonly var item in items)
        {
            _current = item;
            if (item.Item is Widget widget)
                DrawWidget(widget, item.Look);
            else if (camera is not null && Layers.Holds(camera.Mask, item.Item.Node.Layer))
                PlaceRenderer((Renderer)item.Item, item.Look);
        }
    }

    void DrawWidget(Widget widget, in Look look)
    {
        if (look.Alpha * widget.Alpha <= 0)
            return;
        if (look.Clip is { } clip && widget.Node.Convert(widget.Box, to: null).Intersect(clip.Area).IsEmpty)
            return;
        _painter.Begin(widget, look, isOnScreen: _camera.IsAlive());
        widget.Draw(_painter);
        _painter.Flush();
    }

    void PlaceRenderer(Renderer renderer, in Look look)
    {
        (renderer.Queue, renderer.Order, renderer.Clip) = (Queues.Transparent, ++_order, look.Clip);
        _floor = _used;
    }

    void Add(Texture texture, ReadOnlySpan<QuadVertex> corners)
    {
        var widget = (Widget)_current.Item;
        var bounds = BoundsOf(corners);
        var callback = widget.Material is null ? null : widget.Drawing ?? _current.Look.Panel?.Drawing;
        var layer =
            FindLayer(texture, widget.Material, callback, bounds) ?? NewLayer(texture, widget.Material, callback);
        layer.Batch.Quads.Add(corners);
        layer.Cover(bounds);
    }

    /// <summary>The earliest match leaves the most room above it for what follows.</summary>
    Layer? FindLayer(Texture texture, Material? material, Action<Material>? callback, Rect bounds)
    {
        Layer? earliest = null;
        for (var i = _used - 1; i >= Math.Max(_floor, _used - Reach); i--)
        {
            var batch = _pool[i].Batch;
            if (
                batch.Texture == texture
                && batch.Material == material
                && batch.BeforeDraw == callback
                && batch.Clip == _current.Look.Clip
            )
                earliest = _pool[i];
            if (_camera.IsGone() || _pool[i].Overlaps(bounds))
                break;
        }
        return earliest;
    }

    Layer NewLayer(Texture texture, Material? material, Action<Material>? callback)
    {
        if (_used == _pool.Count)
        {
            _pool.Add(new Layer());
            _own.Add(_pool[^1].Batch);
        }
        var layer = _pool[_used++];
        var batch = layer.Batch;
        layer.Clear();
        (batch.Texture, batch.Material, batch.BeforeDraw, batch.Clip) = (
            texture,
            material,
            callback,
            _current.Look.Clip
        );
        (batch.Layer, batch.Center) = (_root.Node.Layer, _root.Node.Position);
        batch.Order = ++_order + (_camera.IsGone() ? _current.Place.PanelDepth * Reach : 0);
        (_camera.OrNull()?.Batches ?? QuadBatch.InWorld).Add(batch);
        return layer;
    }

    static Rect BoundsOf(ReadOnlySpan<QuadVertex> corners)
    {
        Vector2 min = new(float.MaxValue),
            max = new(float.MinValue);
        foreach (ref readonly var corner in corners)
            (min, max) = (Vector2.MinNative(min, corner.Position.XY), Vector2.MaxNative(max, corner.Position.XY));
        return Rect.FromCorners(min, max);
    }

    /// <summary>A batch with the rectangles that it covers.</summary>
    sealed class Layer
    {
        const int RunLength = 16;

        readonly List<Rect> _parts = [];

        /// <summary>The bounds of each run of parts. Neighbours in the tree lie together, so most runs can be skipped.</summary>
        readonly List<Rect> _runs = [];

        public QuadBatch Batch { get; } = new();

        public void Clear()
        {
            _parts.Clear();
            _runs.Clear();
            Batch.Quads.Clear();
        }

        public void Forget()
        {
            Clear();
            (Batch.Texture, Batch.Material, Batch.BeforeDraw, Batch.Clip) = (null, null, null, null);
        }

        public void Cover(Rect box)
        {
            if (_parts.Count % RunLength == 0)
                _runs.Add(box);
            _runs[^1] = _runs[^1].Union(box);
            _parts.Add(box);
        }

        public bool Overlaps(Rect box)
        {
            for (var run = _runs.Count - 1; run >= 0; run--)
            {
                if (!Meet(_runs[run], box))
                    continue;
                for (var part = run * RunLength; part < Math.Min(_parts.Count, (run + 1) * RunLength); part++)
                    if (Meet(_parts[part], box))
                        return true;
            }
            return false;
        }

        static bool Meet(Rect a, Rect b) =>
            a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;
    }
}
