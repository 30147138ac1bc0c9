namespace Dronefall.Widgets;

/// <summary>Shows what <see cref="DebugGui"/> is asked to draw in one frame, on a pool of ordinary widgets.</summary>
sealed class DebugCanvas : Component
{
    const int Depth = 1_000_000;
    const float Inset = 4;

    readonly List<(Picture Back, Label Text)> _pool = [];
    int _used;

    public static DebugCanvas Create()
    {
        var node = (UiRoot.Current ?? UiRoot.Create()).Node.AddChild("Debug canvas");
        node.Add<Panel>().Depth = Depth;
        return node.Add<DebugCanvas>();
    }

    /// <param name="box">In pixels from the top left corner of the screen, before the matrix.</param>
    public void Draw(Rect box, Matrix3x2 matrix, Color back, string text, Color ink, Pivot align)
    {
        if (_used == _pool.Count)
        {
            var added = Node.AddChild("Item");
            _pool.Add((added.Add(new Picture { Texture = Texture.White }), added.Add<Label>()));
        }
        var (picture, label) = _pool[_used++];
        var centre = Vector2.Transform(box.Center, matrix);
        picture.Node.Position = UiRoot.ToWorld(new(centre.X, Screen.Height - centre.Y));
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

    public void EndFrame()
    {
        for (var i = _used; i < _pool.Count; i++)
            _pool[i].Back.Node.SetActive(false);
        _used = 0;
    }
}
