using System.Text;
using SkiaSharp;

namespace Dronefall.Art;

/// <summary>An outline to fill or stroke. A string converts to one as SVG path data; y points down.</summary>
public sealed class Shape(SKPath path)
{
    public SKPath Path { get; } = path;

    public static implicit operator Shape(string data) =>
        new(SKPath.ParseSvgPathData(data) ?? throw new FormatException($"Bad path data: {data}"));

    public static Shape operator +(Shape a, Shape b) => new(a.Path.Op(b.Path, SKPathOp.Union));

    public static Shape operator -(Shape a, Shape b) => new(a.Path.Op(b.Path, SKPathOp.Difference));

    public static Shape operator &(Shape a, Shape b) => new(a.Path.Op(b.Path, SKPathOp.Intersect));

    public static Shape Circle(float x, float y, float radius) => Oval(x, y, radius, radius);

    public static Shape Oval(float x, float y, float rx, float ry) =>
        $"M{x - rx} {y}a{rx} {ry} 0 1 0 {2 * rx} 0a{rx} {ry} 0 1 0 {-2 * rx} 0z";

    public static Shape Box(float x, float y, float width, float height, float radius = 0)
    {
        string Corner(int dx, int dy) => radius > 0 ? $"a{radius} {radius} 0 0 1 {dx * radius} {dy * radius}" : "";
        float across = width - 2 * radius,
            down = height - 2 * radius;
        return $"M{x + radius} {y}h{across}{Corner(1, 1)}v{down}{Corner(-1, 1)}h{-across}{Corner(-1, -1)}v{-down}{Corner(1, -1)}z";
    }

    /// <summary>The theme's box: its bottom right corner is cut off, and its top left one if asked.</summary>
    public static Shape CutBox(float x, float y, float width, float height, float cut, float topCut = 0) =>
        $"M{x + topCut} {y}H{x + width}V{y + height - cut}l{-cut} {cut}H{x}V{y + topCut}z";

    /// <summary>A regular polygon with a corner at the top.</summary>
    public static Shape Polygon(float x, float y, float radius, int sides) => Around(x, y, sides, _ => radius);

    public static Shape Star(float x, float y, float outer, float inner, int points = 5) =>
        Around(x, y, points * 2, corner => corner % 2 == 0 ? outer : inner);

    public static Shape Gear(float x, float y, float outer, float inner, int teeth) =>
        Around(x, y, teeth * 4, corner => corner % 4 < 2 ? outer : inner).Turned(-45f / teeth, x, y);

    /// <summary>Bold lettering centred on a point.</summary>
    public static Shape Letters(string text, float x, float y, float size, bool italic = false)
    {
        using var font = new SKFont(SKTypeface.FromFamilyName("Noto Sans", SKFontStyle.Bold), size);
        font.SkewX = italic ? -0.2f : 0;
        var letters = new Shape(font.GetTextPath(text));
        var bounds = letters.Path.TightBounds;
        return letters.Moved(x - bounds.MidX, y - bounds.MidY);
    }

    public Shape Moved(float x, float y) => Transformed(SKMatrix.CreateTranslation(x, y));

    /// <summary>Turned clockwise, by default about the middle of an icon.</summary>
    public Shape Turned(float degrees, float x = 12, float y = 12) =>
        Transformed(SKMatrix.CreateRotationDegrees(degrees, x, y));

    public Shape Scaled(float factor, float x = 12, float y = 12) =>
        Transformed(SKMatrix.CreateScale(factor, factor, x, y));

    /// <summary>This shape together with its mirror image.</summary>
    public Shape Mirrored(float x = 12) => this + Transformed(SKMatrix.CreateScale(-1, 1, x, 0));

    /// <summary>The area that a pen of this width covers along the outline.</summary>
    public Shape Stroked(float width = 2)
    {
        using var pen = new SKPaint
        {
            Style = SKPaintStyle.Stroke,
            StrokeWidth = width,
            StrokeJoin = SKStrokeJoin.Miter,
        };
        const float Precision = 16;
        return new Shape(pen.GetFillPath(Path, Precision));
    }

    Shape Transformed(SKMatrix matrix)
    {
        var copy = new SKPath(Path);
        copy.Transform(matrix);
        return new Shape(copy);
    }

    static Shape Around(float x, float y, int corners, Func<int, float> radiusOf)
    {
        var data = new StringBuilder();
        for (var corner = 0; corner < corners; corner++)
        {
            var (sin, cos) = MathF.SinCos(MathF.Tau * corner / corners);
            data.Append($"{(corner == 0 ? 'M' : 'L')}{x + sin * radiusOf(corner):F3} {y - cos * radiusOf(corner):F3}");
        }
        return data.Append('z').ToString();
    }
}
