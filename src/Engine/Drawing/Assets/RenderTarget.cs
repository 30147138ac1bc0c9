namespace Dronefall.Engine;

/// <summary>How a render target stores a pixel.</summary>
public enum TargetFormat
{
    Standard,
    HighRange,
}

/// <summary>A texture that is drawn into. Its picture exists on the device only.</summary>
public sealed class RenderTarget(int width, int height, int depthBits = 24, TargetFormat format = TargetFormat.Standard)
    : Texture(width, height, [])
{
    static readonly List<RenderTarget> Spare = [];

    RenderTarget()
        : this(0, 0) { }

    /// <summary>0 for a target without a depth buffer.</summary>
    public int DepthBits { get; } = depthBits;
    public TargetFormat Format { get; } = format;

    /// <summary>A target for use within one frame; hand it back with <see cref="GiveBack"/>.</summary>
    public static RenderTarget Borrow(int width, int height, int depthBits = 0, TargetFormat format = default)
    {
        (width, height) = (Math.Max(width, 1), Math.Max(height, 1));
        for (var i = Spare.Count - 1; i >= 0; i--)
        {
            var spare = Spare[i];
            if (!spare.HasShape(width, height, depthBits, format))
                continue;
            Spare.RemoveAt(i);
            return spare;
        }
        return new(width, height, depthBits, format);
    }

    /// <summary>Frees the targets that nobody has borrowed, as is due when the screen changes size.</summary>
    public static void ReleaseSpares()
    {
        Spare.ForEach(target => target.Release());
        Spare.Clear();
    }

    public void GiveBack() => Spare.Add(this);

    public bool HasShape(int width, int height, int depthBits, TargetFormat format) =>
        (Width, Height, DepthBits, Format) == (width, height, depthBits, format);
}
