using System.Runtime.InteropServices;
using SkiaSharp;

namespace Dronefall.Engine;

/// <summary>A picture with straight alpha. Its rows run from the top; UV (0, 0) is its bottom left corner.</summary>
public class Texture : Asset
{
    /// <summary>Blends between texels; off shows them as squares.</summary>
    public bool Smooth = true;
    public bool Repeat;
    public bool Mipmaps;

    /// <summary>What is seen of the picture when it is drawn whole, found as it is built; the default knows nothing.</summary>
    public SpriteOutline Outline;

    /// <summary>The same for the picture drawn at about its size (<see cref="SpriteOutline.NearReach"/>).</summary>
    public SpriteOutline NearOutline;

    /// <summary>
    /// Whether the pixels stay here once the device has taken them. A picture that is only drawn lets them go, so that
    /// they are not held twice; one that is written again or read back keeps them.
    /// </summary>
    [NonSerialized]
    public bool KeepsPixels;

    public Texture(int width, int height)
        : this(width, height, new Rgba[width * height]) { }

    public Texture(int width, int height, Rgba[] pixels) => (Width, Height, Pixels) = (width, height, pixels);

    protected Texture()
        : this(0, 0) { }

    public static Texture White { get; } = new(1, 1, [Rgba.White]) { Name = "White" };

    public int Width { get; }
    public int Height { get; }
    public Vector2 Size => new(Width, Height);
    public Rgba[] Pixels
    {
        get => field ?? throw new InvalidOperationException($"The texture {Name} gave its pixels to the device.");
        private set;
    }

    public Span<byte> Bytes => MemoryMarshal.AsBytes(Pixels.AsSpan());

    [field: NonSerialized]
    public int Version { get; private set; }

    public ref Rgba this[int x, int row] => ref Pixels[row * Width + x];

    /// <summary>Fills a new texture by asking for the colour at each texel's UV.</summary>
    public static Texture Paint(int width, int height, Func<Vector2, Color> colorAt)
    {
        var texture = new Texture(width, height);
        for (var row = 0; row < height; row++)
        for (var x = 0; x < width; x++)
            texture[x, row] = colorAt(new((x + 0.5f) / width, 1 - (row + 0.5f) / height));
        return texture;
    }

    /// <summary>Reads PNG, JPEG or WebP; null when the bytes are no picture.</summary>
    public static Texture? Decode(ReadOnlySpan<byte> file)
    {
        using var data = SKData.CreateCopy(file);
        using var image = SKImage.FromEncodedData(data);
        return image is null ? null : From(image);
    }

    public static unsafe Texture? From(SKImage image)
    {
        var texture = new Texture(image.Width, image.Height);
        fixed (Rgba* pixels = texture.Pixels)
            return image.ReadPixels(texture.Layout, (nint)pixels) ? texture : null;
    }

    /// <summary>
    /// The rows written since the device last took the picture, from the top: the device then takes only those, where it
    /// can. Null when it has taken everything.
    /// </summary>
    [field: NonSerialized]
    public (int First, int End)? ChangedRows { get; private set; }

    /// <summary>Call after writing pixels, so that the device takes them anew.</summary>
    public void MarkChanged() => MarkChanged(0, Height);

    /// <summary>Call after writing pixels in some rows only, so that the device takes those rows anew.</summary>
    public void MarkChanged(int firstRow, int rowCount)
    {
        var (first, end) = (Math.Clamp(firstRow, 0, Height), Math.Clamp(firstRow + rowCount, 0, Height));
        ChangedRows = ChangedRows is (int known, int knownEnd)
            ? (Math.Min(known, first), Math.Max(knownEnd, end))
            : (first, end);
        Version++;
    }

    /// <summary>Called by the device once it has taken the changed rows.</summary>
    public void TookChangedRows() => ChangedRows = null;

    /// <summary>Called by the device once it holds the picture.</summary>
    public void LetPixelsGo()
    {
        if (!KeepsPixels)
            Pixels = null!;
    }

    public unsafe byte[] ToPng()
    {
        const int quickCompression = 3;
        fixed (Rgba* pixels = Pixels)
        {
            using var view = new SKPixmap(Layout, (nint)pixels);
            using var png = view.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, quickCompression))!;
            return png.ToArray();
        }
    }

    SKImageInfo Layout => new(Width, Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
}
