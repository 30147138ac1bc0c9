namespace Dronefall.Widgets;

/// <summary>Turns one widget's rectangles and letters, given in its node's space, into quads in the world.</summary>
sealed class Painter(Action<Texture, ReadOnlySpan<QuadVertex>> emit)
{
    /// <summary>Text in the world has no fixed size on the screen, so it is drawn from glyphs of this density.</summary>
    const float WorldPixelsPerUnit = 1;

    /// <summary>Glyphs are made for this many steps of scale, or a tween would make a new set in every frame.</summary>
    const float ScaleSteps = 8;

    readonly Quads _quads = new();
    Texture? _texture;
    Matrix4x4 _matrix;
    Vector4 _tint;
    float _grey;
    float _pixelsPerUnit;

    /// <summary>Whether this widget may leave out the clear parts of its sprites.</summary>
    bool _outlines;

    /// <summary>The pixel under the node, if the node is neither scaled nor turned; edges then fall on whole pixels.</summary>
    Vector2? _origin;

    public void Begin(Widget widget, in Look look, bool isOnScreen)
    {
        _matrix = widget.Node.WorldMatrix;
        var scale = Math.Clamp(MathF.Round(_matrix.Y.Length() * ScaleSteps) / ScaleSteps, 0.5f, 2);
        _pixelsPerUnit = isOnScreen ? scale / UiRoot.UnitsPerPixel : WorldPixelsPerUnit;
        // Text stays sharp while a button swells under the pointer.
        if (look.Zoom < 1 || (look.Zoom > 1 && widget is not Label))
            _matrix *= Matrix4x4.CreateScale(look.Zoom, look.ZoomCenter);
        _origin =
            isOnScreen && Maths.Near(_matrix.M11, 1) && Maths.Near(_matrix.M22, 1)
                ? UiRoot.ToScreen(_matrix.Translation)
                : null;
        _tint = new Vector4(new Vector3(look.Brightness), look.Alpha);
        _grey = (look.IsGrey && !widget.KeepsHue) || widget.IsGrey ? 1 : 0;
        // A material of its own may read a sprite elsewhere than where it is drawn.
        _outlines = isOnScreen && widget.Material is null;
    }

    /// <summary>
    /// Whether a picture of that many pixels, drawn over a box of that size, is shown large enough for its outline
    /// to hold all that is seen of it.
    /// </summary>
    public bool MayOutline(Vector2 pixels, Vector2 boxSize) =>
        _outlines && Shrinking(pixels, boxSize) <= SpriteOutline.Shrinking;

    /// <summary>
    /// Of a picture's two outlines, the one that holds all that is seen of it drawn over a box of that size: the near
    /// one, which leaves out more, while it is drawn at about its size; none if neither holds or is known.
    /// </summary>
    public SpriteOutline OutlineFor(Vector2 pixels, Vector2 boxSize, in SpriteOutline near, in SpriteOutline far)
    {
        if (!_outlines)
            return default;
        var shrinking = Shrinking(pixels, boxSize);
        return near.IsKnown && shrinking <= SpriteOutline.NearShrinking ? near
            : shrinking <= SpriteOutline.Shrinking ? far
            : default;
    }

    /// <summary>How many times smaller than its pixels a picture drawn over a box of that size is shown, along the way it shrinks most.</summary>
    float Shrinking(Vector2 pixels, Vector2 boxSize)
    {
        var scale = new Vector2(_matrix.X.Length(), _matrix.Y.Length()) / UiRoot.UnitsPerPixel;
        var ratio = pixels / (Vector2.Abs(boxSize) * scale);
        return MathF.Max(ratio.X, ratio.Y);
    }

    public void Use(Texture texture)
    {
        if (texture != _texture)
            Flush();
        _texture = texture;
    }

    public void Flush()
    {
        if (_quads.Count > 0)
            emit(_texture!, _quads.Vertices);
        _quads.Clear();
    }

    public Rect Snap(Rect box) =>
        Rect.FromCorners(
            Snap(box.Min),
            _origin is null ? box.Max : Vector2.Max(Snap(box.Max), Snap(box.Min) + new Vector2(1 / _pixelsPerUnit))
        );

    public void Corner(Vector2 point, Vector2 uv, Color color) =>
        _quads.Add(
            new QuadVertex(Vector3.Transform(point.WithZ(), _matrix), uv, new Color(color.Vector * _tint), _grey)
        );

    /// <param name="lean">How far the bottom and the top edge are pushed to the right.</param>
    public void Quad(Rect box, Rect uv, Color top, Color bottom, (float Bottom, float Top) lean = default)
    {
        var (min, max) = (box.Min, box.Max);
        Corner(new(min.X + lean.Bottom, min.Y), uv.Min, bottom);
        Corner(new(min.X + lean.Top, max.Y), new(uv.X, uv.Max.Y), top);
        Corner(new(max.X + lean.Top, max.Y), uv.Max, top);
        Corner(new(max.X + lean.Bottom, min.Y), new(uv.Max.X, uv.Y), bottom);
    }

    public void Solid(Rect box, Color color)
    {
        Use(Texture.White);
        Quad(Snap(box), new Rect(0, 0, 1, 1), color, color);
    }

    /// <param name="pen">The left end of the letter's baseline.</param>
    public void Letter(
        Character character,
        Vector2 pen,
        float size,
        float outline,
        float slant,
        Color top,
        Color bottom
    )
    {
        var shift = 0;
        if (_origin is { } origin)
        {
            var pixel = origin + pen * _pixelsPerUnit;
            shift = Math.Min((int)((pixel.X - MathF.Floor(pixel.X)) * Glyphs.Shifts), Glyphs.Shifts - 1);
            pen = (new Vector2(MathF.Floor(pixel.X), MathF.Round(pixel.Y)) - origin) / _pixelsPerUnit;
        }
        var glyph = Glyphs.Find(character, size * _pixelsPerUnit, outline * _pixelsPerUnit, shift);
        var (min, max) = (glyph.Box.Min / _pixelsPerUnit, glyph.Box.Max / _pixelsPerUnit);
        Use(glyph.Page);
        Quad(Rect.FromCorners(pen + min, pen + max), glyph.Uv, top, bottom, (min.Y * slant, max.Y * slant));
    }

    Vector2 Snap(Vector2 point) =>
        _origin is { } origin ? (Vector2.Round(origin + point * _pixelsPerUnit) - origin) / _pixelsPerUnit : point;
}
