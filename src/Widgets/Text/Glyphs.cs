using SkiaSharp;

namespace Dronefall.Widgets;

/// <summary>A character's picture. Its box is in pixels from the pen, y up.</summary>
readonly record struct Glyph(Texture Page, Rect Uv, Rect Box);

/// <summary>Draws characters at the size at which they appear on the screen, and keeps them on texture pages.</summary>
static class Glyphs
{
    /// <summary>A character is drawn at this many positions within a pixel, which keeps small text evenly spaced.</summary>
    public const int Shifts = 3;

    const int PageSize = 1024;
    const int MostPages = 8;
    const int Margin = 1;
    const float LargestSize = 400;

    static readonly Dictionary<(Character, int Size, int Outline, int Shift), Glyph> Known = [];
    static readonly List<Texture> Pages = [];

    /// <summary>A page that characters are drawn from, once one is made.</summary>
    internal static Texture? AnyPage => Pages.Count > 0 ? Pages[0] : null;
    static int _x;
    static int _row;
    static int _shelfHeight;

    public static Glyph Find(Character character, float size, float outline, int shift)
    {
        var key = (
            character,
            Size: Maths.Round(MathF.Min(size, LargestSize) * 4),
            Outline: Maths.Round(outline * 4),
            shift
        );
        if (!Known.TryGetValue(key, out var glyph))
            Known[key] = glyph = Draw(character, key.Size / 4f, key.Outline / 4f, (float)shift / Shifts);
        return glyph;
    }

    static Glyphs() => World.SceneLeft += ForgetTheScene;

    /// <summary>Starts afresh once too many pages have piled up, as they do while a window is being resized.</summary>
    public static void Trim()
    {
        if (Pages.Count > MostPages)
            StartAfresh();
    }

    /// <summary>
    /// A scene that filled more than a page would leave its characters behind for good: a battle's damage numbers, drawn
    /// at each size that their growing takes them through, fill two more pages, which the lobby then kept on the device
    /// and in memory. What the next scene shows is drawn again in its first frames, as any text it shows first is.
    /// </summary>
    static void ForgetTheScene()
    {
        if (Pages.Count > 1)
            StartAfresh();
    }

    static void StartAfresh()
    {
        Pages.ForEach(page => page.Release());
        Pages.Clear();
        Known.Clear();
    }

    /// <summary>
    /// Draws a character where nothing keeps it, on any thread, so that the first text on the screen finds the drawing
    /// code compiled.
    /// </summary>
    public static void Rehearse(Character character, float size) => Rasterise(character, size, 0, 0).Mask.Dispose();

    static Glyph Draw(Character character, float size, float outline, float shift)
    {
        var (mask, bounds) = Rasterise(character, size, outline, shift);
        using (mask)
        {
            var (page, uv) = Store(mask);
            return new Glyph(page, uv, new Rect(bounds.Left, -bounds.Bottom, bounds.Width, bounds.Height));
        }
    }

    static (SKBitmap Mask, SKRectI Bounds) Rasterise(Character character, float size, float outline, float shift)
    {
        using var font = Fonts.Open(character.Face, size);
        using var path = font.GetGlyphPath(character.Glyph) ?? new SKPath();
        var bounds = SKRectI.Ceiling(
            SKRect.Inflate(path.Bounds, outline + Margin + shift, outline + Margin),
            outwards: true
        );
        var mask = new SKBitmap(bounds.Width, bounds.Height, SKColorType.Alpha8, SKAlphaType.Premul);
        using var canvas = new SKCanvas(mask);
        using var paint = new SKPaint
        {
            IsAntialias = true,
            StrokeWidth = outline * 2,
            StrokeJoin = SKStrokeJoin.Round,
        };
        paint.Style = outline > 0 ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill;
        canvas.Clear();
        canvas.Translate(shift - bounds.Left, -bounds.Top);
        canvas.DrawPath(path, paint);
        return (mask, bounds);
    }

    static (Texture Page, Rect Uv) Store(SKBitmap mask)
    {
        MakeRoom(mask.Width, mask.Height);
        var page = Pages[^1];
        var coverage = mask.GetPixelSpan();
        for (var row = 0; row < mask.Height; row++)
        for (var x = 0; x < mask.Width; x++)
            page[_x + x, _row + row].A = Emboldened[coverage[row * mask.RowBytes + x]];
        page.MarkChanged(_row, mask.Height);

        var corner = new Vector2(_x, PageSize - _row - mask.Height);
        _x += mask.Width;
        _shelfHeight = Math.Max(_shelfHeight, mask.Height);
        return (page, Rect.FromCorners(corner / PageSize, (corner + new Vector2(mask.Width, mask.Height)) / PageSize));
    }

    /// <summary>Light text on a dark ground looks too thin when blended without gamma.</summary>
    static byte Embolden(byte coverage) => (byte)(255 * MathF.Pow(coverage / 255f, 0.75f));

    /// <summary>Each coverage emboldened, worked out once: a power for every pixel of every character cost a window's first text.</summary>
    static readonly byte[] Emboldened = [.. Enumerable.Range(0, 256).Select(coverage => Embolden((byte)coverage))];

    static void MakeRoom(int width, int height)
    {
        if (_x + width > PageSize)
            (_x, _row, _shelfHeight) = (0, _row + _shelfHeight, 0);
        if (Pages.Count > 0 && _row + height <= PageSize)
            return;
        (_x, _row, _shelfHeight) = (0, 0, 0);
        Pages.Add(new Texture(PageSize, PageSize) { Name = "Glyphs", KeepsPixels = true });
        Array.Fill(Pages[^1].Pixels, Rgba.White with { A = 0 });
    }
}
