namespace Dronefall.Widgets;

/// <summary>Shows what <see cref="DebugGui"/> is asked to draw in one frame, on a pool of ordinary widgets.</summary>
/// <remarks>
/// The items are kept in runs, one for each stretch of drawing under one clip region, each below a panel that clips
/// to it; the runs stand in the order of drawing, so a window's content lies over the window.
/// </remarks>
sealed class DebugCanvas : Component
{
    const int Depth = 1_000_000;

    readonly List<Run> _runs = [];
    int _runsUsed;

    public static DebugCanvas Create()
    {
        var node = (UiRoot.Current ?? UiRoot.Create()).Node.AddChild("Debug canvas");
        node.Add<Panel>().Depth = Depth;
        return node.Add<DebugCanvas>();
    }

    /// <param name="box">In pixels from the top left corner of the screen, before the matrix.</param>
    /// <param name="clip">The region outside which nothing of the item shows, in the same space; none clips nothing.</param>
    public void Draw(Rect box, Matrix3x2 matrix, Color back, string text, Color ink, Pivot align, Rect? clip) =>
        RunFor(clip, matrix).Draw(box, matrix, back, text, ink, align);

    public void EndFrame()
    {
        for (var i = 0; i < _runs.Count; i++)
            _runs[i].EndFrame(shown: i < _runsUsed);
        _runsUsed = 0;
    }

    Run RunFor(Rect? clip, Matrix3x2 matrix)
    {
        if (_runsUsed > 0 && _runs[_runsUsed - 1].Holds(clip, matrix))
            return _runs[_runsUsed - 1];
        if (_runsUsed == _runs.Count)
            _runs.Add(new Run(Node.AddChild("Run")));
        var run = _runs[_runsUsed++];
        run.Begin(clip, matrix);
        return run;
    }

    /// <summary>Items drawn one after another under one clip region.</summary>
    sealed class Run(Node node)
    {
        const float Inset = 4;

        readonly Panel _panel = node.Add<Panel>();
        readonly List<(Picture Back, Label Text)> _pool = [];
        int _used;
        Rect? _clip;
        Matrix3x2 _matrix;

        public bool Holds(Rect? clip, Matrix3x2 matrix) => _clip == clip && (clip is null || _matrix == matrix);

        public void Begin(Rect? clip, Matrix3x2 matrix)
        {
            (_clip, _matrix, _used) = (clip, matrix, 0);
            _panel.BaseClip = clip is { } region ? InNode(region, matrix) : default;
            node.SetActive(true);
        }

        public void Draw(Rect box, Matrix3x2 matrix, Color back, string text, Color ink, Pivot align)
        {
            if (_used == _pool.Count)
            {
                var added = node.AddChild("Item");
                _pool.Add((added.Add(new Picture { Texture = Texture.White }), added.Add<Label>()));
            }
            var (picture, label) = _pool[_used++];
            var centre = Vector2.Transform(box.Center, matrix);
            picture.Node.Position = ToWorld(centre);
            picture.Node.LocalScale = new Vector3(matrix.M11, matrix.M22, 1) * UiRoot.UnitsPerPixel;
            (picture.Size, picture.Color) = (box.Size, back);
            (label.Size, label.Text, label.Color, label.Align, label.FontSize) = (
                box.Size - new Vector2(2 * Inset, 0),
                text,
                ink,
                align,
                DebugGui.FontSize
            );
            picture.Node.SetActive(true);
        }

        public void EndFrame(bool shown)
        {
            for (var i = shown ? _used : 0; i < _pool.Count; i++)
                _pool[i].Back.Node.SetActive(false);
            if (!shown)
                node.SetActive(false);
        }

        static Vector3 ToWorld(Vector2 pixel) => UiRoot.ToWorld(new(pixel.X, Screen.Height - pixel.Y));

        /// <summary>A region of the screen in the space of the run's node, where its panel's clip region lies.</summary>
        Rect InNode(Rect region, Matrix3x2 matrix)
        {
            var (a, b) = (
                node.ToLocalPoint(ToWorld(Vector2.Transform(region.Min, matrix))).XY,
                node.ToLocalPoint(ToWorld(Vector2.Transform(region.Max, matrix))).XY
            );
            return Rect.FromCorners(Vector2.Min(a, b), Vector2.Max(a, b));
        }
    }
}
