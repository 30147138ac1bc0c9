using SkiaSharp;

namespace Dronefall.Art;

/// <summary>A picture being drawn. Every stroke returns the sketch, so that a drawing is one expression.</summary>
public sealed class Sketch
{
    /// <summary>Icons are drawn on a grid of this many units a side, whatever their size in pixels.</summary>
    public const float IconGrid = 24;

    public Sketch(int width, int height, float pixelsPerUnit = 1)
    {
        Bitmap = new SKBitmap(width, height, SKColorType.RgbaF16, SKAlphaType.Premul);
        Canvas = new SKCanvas(Bitmap);
        Canvas.Clear();
        Canvas.Scale(pixelsPerUnit);
        Area = Shape.Box(0, 0, width / pixelsPerUnit, height / pixelsPerUnit);
    }

    public SKBitmap Bitmap { get; }
    public SKCanvas Canvas { get; }

    /// <summary>The whole picture as a shape.</summary>
    public Shape Area { get; }

    public static Sketch Icon(int pixels = 96) => new(pixels, pixels, pixels / IconGrid);

    /// <summary>Fills in one colour (white if none), or with several from top to bottom.</summary>
    public Sketch Fill(Shape shape, params SKColor[] colors)
    {
        var box = shape.Path.TightBounds;
        if (colors.Length > 1)
            return Paint(shape, Linear(new(0, box.Top), new(0, box.Bottom), colors));
        return Paint(shape, new SKPaint { Color = colors.FirstOrDefault(Palette.White) });
    }

    /// <summary>Fills with colours from left to right.</summary>
    public Sketch FillAcross(Shape shape, params SKColor[] colors)
    {
        var box = shape.Path.TightBounds;
        return Paint(shape, Linear(new(box.Left, 0), new(box.Right, 0), colors));
    }

    /// <summary>Fills with colours from a point outwards.</summary>
    public Sketch FillRadial(Shape shape, float x, float y, float radius, params SKColor[] colors) =>
        Paint(
            shape,
            new SKPaint { Shader = SKShader.CreateRadialGradient(new(x, y), radius, colors, SKShaderTileMode.Clamp) }
        );

    /// <summary>The fainter second tone of a white icon.</summary>
    public Sketch Tone(Shape shape) => Fill(shape, Palette.White.Fade(0.42f));

    public Sketch Line(Shape shape, float width = 2, params SKColor[] colors) => Fill(shape.Stroked(width), colors);

    /// <summary>A line along the inside of a shape's outline.</summary>
    public Sketch Rim(Shape shape, float width, params SKColor[] colors) =>
        Inside(shape, sketch => sketch.Line(shape, width * 2, colors));

    public Sketch Glow(Shape shape, float blur, SKColor color) =>
        Paint(shape, new SKPaint { Color = color, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur) });

    /// <summary>A lit, edged object in full colour, as on currencies and items.</summary>
    public Sketch Solid(Shape shape, SKColor color) =>
        Line(shape, 1.1f, color.Darker(0.8f))
            .Fill(shape, color.Lighter(0.4f), color, color.Darker(0.35f))
            .Rim(shape, 0.45f, Palette.White.Fade(0.75f), Palette.White.Fade(0.05f));

    public Sketch Erase(Shape shape) => Paint(shape, new SKPaint { BlendMode = SKBlendMode.DstOut });

    public Sketch Inside(Shape shape, Action<Sketch> draw)
    {
        Canvas.Save();
        Canvas.ClipPath(shape.Path, antialias: true);
        draw(this);
        Canvas.Restore();
        return this;
    }

    /// <summary>Draws another drawing, such as an icon, into a square of this one, in one colour if given.</summary>
    public Sketch Stamp(Action<Sketch> icon, float x, float y, float size, SKColor? color = null)
    {
        using var tint = new SKPaint
        {
            ColorFilter = SKColorFilter.CreateBlendMode(color ?? Palette.White, SKBlendMode.Modulate),
        };
        Canvas.SaveLayer(tint);
        Canvas.Translate(x - size / 2, y - size / 2);
        Canvas.Scale(size / IconGrid);
        icon(this);
        Canvas.Restore();
        return this;
    }

    public Texture ToTexture()
    {
        using var image = SKImage.FromBitmap(Bitmap);
        var texture = Texture.From(image)!;
        texture.Mipmaps = true;
        SpreadColors(texture);
        return texture;
    }

    /// <summary>Gives clear pixels the colour of the nearest drawn one, or filtering would darken every edge.</summary>
    static void SpreadColors(Texture texture)
    {
        var pixels = texture.Pixels;
        var isColored = Array.ConvertAll(pixels, pixel => pixel.A > 0);
        var front = new Queue<int>(Enumerable.Range(0, pixels.Length).Where(index => isColored[index]));
        while (front.TryDequeue(out var index))
        {
            foreach (
                var next in (ReadOnlySpan<int>)[index - 1, index + 1, index - texture.Width, index + texture.Width]
            )
            {
                if (next < 0 || next >= pixels.Length || isColored[next])
                    continue;
                (pixels[next], isColored[next]) = (pixels[index] with { A = 0 }, true);
                front.Enqueue(next);
            }
        }
    }

    static SKPaint Linear(SKPoint from, SKPoint to, SKColor[] colors) =>
        new() { Shader = SKShader.CreateLinearGradient(from, to, colors, SKShaderTileMode.Clamp), IsDither = true };

    Sketch Paint(Shape shape, SKPaint paint)
    {
        using (paint)
        {
            paint.IsAntialias = true;
            Canvas.DrawPath(shape.Path, paint);
        }
        return this;
    }
}
