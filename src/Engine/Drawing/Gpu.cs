namespace Dronefall.Engine;

/// <summary>What draws. The desktop program supplies one; tests may supply one that records.</summary>
public interface IGpu
{
    void Render(Camera camera);

    void Filter(Texture source, RenderTarget destination, Material? material, int pass);

    /// <summary>The whole screen as this frame shows it; none from a device that cannot tell.</summary>
    Texture? Photograph() => null;

    /// <summary>Gives the device a picture before anything draws it, as its first drawing would.</summary>
    void Prepare(Texture texture) { }

    /// <summary>Does, on the calling thread, what taking the picture would cost the drawing thread beyond the hand-over.</summary>
    void ReadyAhead(Texture texture) { }
}

/// <summary>Drawing on demand. Without a window it does nothing.</summary>
public static class Gpu
{
    public static IGpu? Device { get; set; }

    /// <summary>Covers the destination with a pass of a material, whose "_MainTex" is the source; without one, copies.</summary>
    public static void Filter(Texture source, RenderTarget destination, Material? material = null, int pass = 0) =>
        Device?.Filter(source, destination, material, pass);

    /// <summary>
    /// Gives the device a picture that is about to be shown, so that the frame that first shows it does not wait for
    /// it. A picture that lets its pixels go once the device holds them does so now.
    /// </summary>
    public static void Prepare(Texture texture) => Device?.Prepare(texture);

    /// <summary>
    /// Makes a picture ready for the device on any thread, such as its flipped, premultiplied copy and smaller levels, so
    /// that a later <see cref="Prepare"/> or first draw only hands it over. A device that needs nothing of the kind ignores it.
    /// </summary>
    public static void ReadyAhead(Texture texture) => Device?.ReadyAhead(texture);
}

/// <summary>On a camera's node: turns the picture that the camera drew into the one that is shown.</summary>
public interface IImageFilter
{
    /// <summary>False when it drew nothing: the picture then goes on unchanged.</summary>
    bool FilterImage(RenderTarget source, RenderTarget destination);
}

/// <summary>On a camera's node: called before it draws. On a renderer's node: before each camera that sees it draws.</summary>
public interface IBeforeDraw
{
    void BeforeDraw(Camera camera);
}
