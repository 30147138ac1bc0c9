using System.Runtime.InteropServices;

namespace Dronefall.Desktop;

/// <summary>A texture on the device. There its colours are multiplied by their alpha, so that edges filter cleanly.</summary>
sealed unsafe class DeviceTexture : DeviceResource
{
    /// <summary>No shader reads from this unit, so textures can be made in the middle of binding others.</summary>
    const int WorkUnit = 15;

    /// <summary>How many frames a render target's storage waits for a new target of its shape.</summary>
    const int FramesKept = 30;

    /// <summary>
    /// The storage of render targets let go of in the last frames, for the next target of the same shape: a screen that
    /// swaps one menu set for another lets one floor's mirror go and makes the same target again at once, and a
    /// software device takes milliseconds to make one.
    /// </summary>
    static readonly List<(DeviceTexture Storage, int Frame)> Spares = [];

    /// <summary>What the device memory of a spare target is counted as until a new target takes it.</summary>
    public const string SpareKind = "spare render targets";

    int _color = Gl.New(Gl.GenTextures);
    int _depth;
    int _framebuffer;
    (int Width, int Height, int DepthBits, TargetFormat Format) _shape;
    int _version = -1;
    (bool Smooth, bool Repeat, bool Mipmaps)? _sampling;

    public int Framebuffer => _framebuffer;

    /// <summary>The device's name of the picture, for drawing it by other means.</summary>
    public int Name => _color;

    /// <summary>Frees the storage that no new target has taken in time, or all of it, as is due when the scene goes.</summary>
    public static void FreeSpares(bool all = false)
    {
        var freed = 0L;
        for (var i = Spares.Count - 1; i >= 0; i--)
            if (all || Clock.Frame - Spares[i].Frame > FramesKept || Clock.Frame < Spares[i].Frame)
            {
                freed += Spares[i].Storage.FreeNow();
                Spares.RemoveAt(i);
            }
        if (freed > 0)
            NativeHeap.Freed(freed);
    }

    public static DeviceTexture Of(Texture texture)
    {
        var device = For<DeviceTexture>(texture);
        device.Update(texture);
        return device;
    }

    public void Bind(int unit) => Bind(unit, _color);

    public void BindDepth(int unit) => Bind(unit, _depth);

    protected override void Free()
    {
        Gl.Delete(Gl.DeleteTextures, _color);
        Gl.Delete(Gl.DeleteTextures, _depth);
        Canvas.Delete(_framebuffer);
    }

    protected override bool SetAside()
    {
        if (_framebuffer == 0)
            return false;
        Spares.Add((this, Clock.Frame));
        Count(SpareKind, Bytes);
        return true;
    }

    static void Bind(int unit, int name)
    {
        Gl.ActiveTexture(Gl.Texture0 + unit);
        Gl.BindTexture(Gl.Texture2D, name);
    }

    static void SetSampling(bool smooth, bool repeat, bool mipmaps)
    {
        var filter = smooth ? Gl.Linear : Gl.Nearest;
        var mipmapFilter = Quality.BlendsTextureLevels ? Gl.LinearMipmapLinear : Gl.LinearMipmapNearest;
        Gl.TexParameteri(Gl.Texture2D, Gl.MagnifyFilter, filter);
        Gl.TexParameteri(Gl.Texture2D, Gl.MinifyFilter, mipmaps ? mipmapFilter : filter);
        Gl.TexParameteri(Gl.Texture2D, Gl.WrapS, repeat ? Gl.Repeat : Gl.ClampToEdge);
        Gl.TexParameteri(Gl.Texture2D, Gl.WrapT, repeat ? Gl.Repeat : Gl.ClampToEdge);
    }

    /// <summary>
    /// Gives the device the picture, flipped and premultiplied in memory of its own: a managed buffer of that size would
    /// stay in the large-object heap. Its smaller levels, if it has them, are averaged here: a software renderer makes
    /// them far more slowly, and on the first frame that shows the picture. A picture made ready ahead
    /// (<see cref="PreparedPicture"/>) is only handed over.
    /// </summary>
    static void Upload(Texture texture, bool mipmaps)
    {
        var start = DeviceWork.Start();
        if (PreparedPicture.Take(texture, mipmaps) is { } prepared)
            using (prepared)
                for (var level = 0; level < prepared.All.Count; level++)
                    Give(level, prepared.All[level].Width, prepared.All[level].Height, (Rgba*)prepared.All[level].At);
        else
            UploadHere(texture, mipmaps);
        texture.LetPixelsGo();
        DeviceWork.Pictures.Add(start);
    }

    static void UploadHere(Texture texture, bool mipmaps)
    {
        var (width, height) = (texture.Width, texture.Height);
        var flipped = (Rgba*)NativeMemory.Alloc((nuint)Math.Max(width * height, 1), (nuint)sizeof(Rgba));
        try
        {
            FlipAndPremultiply(texture, flipped);
            Give(0, width, height, flipped);
            for (var level = 1; mipmaps && (width > 1 || height > 1); level++)
            {
                (width, height) = Halve(flipped, flipped, width, height);
                Give(level, width, height, flipped);
            }
        }
        finally
        {
            NativeMemory.Free(flipped);
        }
    }

    static void Give(int level, int width, int height, Rgba* pixels) =>
        Gl.TexImage2D(Gl.Texture2D, level, Gl.Rgba8, width, height, 0, Gl.Rgba, Gl.UnsignedByte, pixels);

    /// <summary>The picture's rows from the bottom, premultiplied. Any thread.</summary>
    public static void FlipAndPremultiply(Texture texture, Rgba* to)
    {
        var (width, height) = (texture.Width, texture.Height);
        for (var row = 0; row < height; row++)
            Premultiply(
                texture.Pixels.AsSpan(row * width, width),
                new Span<Rgba>(to + (height - 1 - row) * width, width)
            );
    }

    /// <summary>Gives the device the rows from <paramref name="first"/> to before <paramref name="end"/>, counted from the top.</summary>
    static void UploadRows(Texture texture, int first, int end)
    {
        var (width, rows) = (texture.Width, end - first);
        if (rows <= 0)
            return;
        var flipped = (Rgba*)NativeMemory.Alloc((nuint)Math.Max(width * rows, 1), (nuint)sizeof(Rgba));
        try
        {
            for (var row = 0; row < rows; row++)
                Premultiply(
                    texture.Pixels.AsSpan((first + row) * width, width),
                    new Span<Rgba>(flipped + (rows - 1 - row) * width, width)
                );
            Gl.TexSubImage2D(Gl.Texture2D, 0, 0, texture.Height - end, width, rows, Gl.Rgba, Gl.UnsignedByte, flipped);
        }
        finally
        {
            NativeMemory.Free(flipped);
        }
    }

    /// <summary>
    /// The next smaller level, in place or elsewhere: each pixel the average of the two by two it covers, as a device
    /// makes it. An odd last row or column is left out, as the level's size rounds down.
    /// </summary>
    public static (int Width, int Height) Halve(Rgba* pixels, Rgba* into, int width, int height)
    {
        var (smallWidth, smallHeight) = (Math.Max(width / 2, 1), Math.Max(height / 2, 1));
        var (across, down) = (width > 1 ? 1 : 0, height > 1 ? width : 0);
        var bytes = (byte*)pixels;
        var smaller = (byte*)into;
        for (var y = 0; y < smallHeight; y++)
        for (var x = 0; x < smallWidth; x++)
        {
            var from = bytes + 4 * ((height > 1 ? 2 * y : y) * width + (width > 1 ? 2 * x : x));
            var to = smaller + 4 * (y * smallWidth + x);
            for (var channel = 0; channel < 4; channel++)
                to[channel] = (byte)(
                    (
                        from[channel]
                        + from[channel + 4 * across]
                        + from[channel + 4 * down]
                        + from[channel + 4 * (across + down)]
                        + 2
                    ) >> 2
                );
        }
        return (smallWidth, smallHeight);
    }

    static void Premultiply(Span<Rgba> source, Span<Rgba> destination)
    {
        fixed (
            Rgba* from = source,
                to = destination
        )
            for (var i = 0; i < source.Length; i++)
            {
                var pixel = ((uint*)from)[i];
                var factor = (pixel >> 24) + 1;
                var redAndBlue = ((pixel & 0xFF00FF) * factor >> 8) & 0xFF00FF;
                var green = ((pixel & 0xFF00) * factor >> 8) & 0xFF00;
                ((uint*)to)[i] = (pixel & 0xFF000000) | redAndBlue | green;
            }
    }

    void Update(Texture texture)
    {
        var sampling = (texture.Smooth, texture.Repeat, Mipmaps: texture.Mipmaps && texture is not RenderTarget);
        if (_version == texture.Version && _sampling == sampling)
            return;
        Bind(WorkUnit);
        SetSampling(sampling.Smooth, sampling.Repeat, sampling.Mipmaps);
        if (texture is RenderTarget target)
        {
            if (_framebuffer == 0 && !TakeSpareOf(target, sampling.Smooth, sampling.Repeat))
                Allocate(target);
        }
        // A change of sampling alone needs no new upload, which a texture that let its pixels go could not give.
        else if (_version != texture.Version)
        {
            // A picture the device already holds may be read by work it has not finished, and a software device waits
            // for that work before it writes: that wait must end on a fence that is held (HeldFences).
            if (_version >= 0)
                HeldFences.HandOver();
            // A picture written in a few rows, as a page of characters is, sends only those rows again.
            if (
                _version >= 0
                && _sampling == sampling
                && !sampling.Mipmaps
                && texture.ChangedRows is (int first, int end)
            )
                UploadRows(texture, first, end);
            else
                Upload(texture, sampling.Mipmaps);
            texture.TookChangedRows();
        }
        else if (sampling.Mipmaps && _sampling is not { Mipmaps: true })
            Gl.GenerateMipmap(Gl.Texture2D);
        (_version, _sampling) = (texture.Version, sampling);
        Count(texture is RenderTarget ? "render targets" : "textures", BytesOf(texture, sampling.Mipmaps));
    }

    static long BytesOf(Texture texture, bool mipmaps)
    {
        var pixels = (long)texture.Width * texture.Height;
        var colour = pixels * sizeof(Rgba) * (mipmaps ? 4 : 3) / 3;
        return texture is RenderTarget { DepthBits: > 0 } ? colour + pixels * sizeof(int) : colour;
    }

    /// <summary>Gives the target the storage of one of its shape that was let go of lately, cleared, if there is one.</summary>
    bool TakeSpareOf(RenderTarget target, bool smooth, bool repeat)
    {
        _shape = (target.Width, target.Height, target.DepthBits, target.Format);
        var index = Spares.FindIndex(spare => spare.Storage._shape == _shape);
        if (index < 0)
            return false;
        var spare = Spares[index].Storage;
        Spares.RemoveAt(index);
        // This one's own name holds nothing yet.
        Gl.Delete(Gl.DeleteTextures, _color);
        (_color, _depth, _framebuffer) = (spare._color, spare._depth, spare._framebuffer);
        (spare._color, spare._depth, spare._framebuffer) = (0, 0, 0);
        spare.Uncount();
        Bind(WorkUnit);
        SetSampling(smooth, repeat, mipmaps: false);
        Canvas.DrawInto(_framebuffer);
        Canvas.ClearBound(Color.Clear);
        Canvas.Rebind();
        return true;
    }

    void Allocate(RenderTarget target)
    {
        var format = target.Format == TargetFormat.HighRange && !GraphicsCard.IsSoftware ? Gl.Rgba16F : Gl.Rgba8;
        Gl.TexImage2D(Gl.Texture2D, 0, format, target.Width, target.Height, 0, Gl.Rgba, Gl.UnsignedByte, null);
        _framebuffer = Gl.New(Gl.GenFramebuffers);
        Canvas.DrawInto(_framebuffer);
        Gl.FramebufferTexture2D(Gl.Framebuffer, Gl.ColorAttachment, Gl.Texture2D, _color, 0);
        if (target.DepthBits > 0)
        {
            Bind(WorkUnit, _depth = Gl.New(Gl.GenTextures));
            SetSampling(smooth: false, repeat: false, mipmaps: false);
            Gl.TexImage2D(
                Gl.Texture2D,
                0,
                Gl.Depth24Stencil8,
                target.Width,
                target.Height,
                0,
                Gl.DepthStencil,
                Gl.UnsignedInt24And8,
                null
            );
            Gl.FramebufferTexture2D(Gl.Framebuffer, Gl.DepthStencilAttachment, Gl.Texture2D, _depth, 0);
        }
        Canvas.ClearBound(Color.Clear);
        Canvas.Rebind();
    }
}
