namespace Dronefall.Desktop;

/// <summary>Somewhere to draw: the window, a render target, or a buffer from the <see cref="CanvasPool"/>.</summary>
readonly unsafe record struct Canvas(int Framebuffer, int Width, int Height, bool Multisampled = false)
{
    const int DepthBits = 24;

    static int _bound;

    /// <summary>The texture behind it, if it is one.</summary>
    public RenderTarget? Target { get; private init; }
    public Vector2 Size => new(Width, Height);

    public static Canvas Of(RenderTarget target) =>
        new(DeviceTexture.Of(target).Framebuffer, target.Width, target.Height) { Target = target };

    /// <summary>Goes back to the canvas in use, after another framebuffer had to be bound.</summary>
    public static void Rebind() => Gl.BindFramebuffer(Gl.Framebuffer, _bound);

    public static void ClearBound(Color? color)
    {
        var fill = color ?? default;
        Gl.DepthMask(1);
        Gl.ClearColor(fill.R * fill.A, fill.G * fill.A, fill.B * fill.A, fill.A);
        Gl.Clear(Gl.DepthBit | (color is null ? 0 : Gl.ColorBit));
        DrawState.Forget();
    }

    public void Bind() => Bind(new(0, 0, 1, 1));

    public void Bind(Rect viewport)
    {
        _bound = Framebuffer;
        Rebind();
        var (x, y, width, height) = PixelsOf(viewport);
        Gl.Viewport(x, y, width, height);
    }

    /// <summary>Wipes the depth of a part of the canvas, and its colour if one is given.</summary>
    public void Clear(Rect viewport, Color? color)
    {
        Bind(viewport);
        var (x, y, width, height) = PixelsOf(viewport);
        Gl.Scissor(x, y, width, height);
        Gl.Switch(Gl.ScissorTest, width < Width || height < Height);
        ClearBound(color);
        Gl.Disable(Gl.ScissorTest);
    }

    /// <summary>Copies to a canvas that is not multisampled. Only colour can change its size on the way.</summary>
    public void CopyTo(Canvas other, bool withDepth = false)
    {
        Gl.BindFramebuffer(Gl.ReadFramebuffer, Framebuffer);
        Gl.BindFramebuffer(Gl.DrawFramebuffer, other.Framebuffer);
        var (buffers, filter) = (
            Gl.ColorBit | (withDepth ? Gl.DepthBit : 0),
            Size == other.Size ? Gl.Nearest : Gl.Linear
        );
        var begun = PassClock.Begin();
        Gl.BlitFramebuffer(0, 0, Width, Height, 0, 0, other.Width, other.Height, buffers, filter);
        if (PassClock.IsRunning)
            PassClock.End(
                begun,
                $"copy{(withDepth ? " with depth" : "")}{(Multisampled ? " resolve" : "")}",
                other.Width,
                other.Height
            );
        Rebind();
    }

    /// <summary>The picture so far, in a borrowed target.</summary>
    public RenderTarget Snapshot(bool withDepth = false)
    {
        var copy = RenderTarget.Borrow(Width, Height, withDepth ? DepthBits : 0);
        CopyTo(Of(copy), withDepth);
        return copy;
    }

    /// <summary>Fetches the picture from the device, as it would show over black.</summary>
    public Texture Read()
    {
        var picture = new Texture(Width, Height) { KeepsPixels = true };
        var upsideDown = new Rgba[Width * Height];
        Bind();
        fixed (Rgba* pixels = upsideDown)
            Gl.ReadPixels(0, 0, Width, Height, Gl.Rgba, Gl.UnsignedByte, pixels);
        for (var row = 0; row < Height; row++)
            upsideDown.AsSpan((Height - 1 - row) * Width, Width).CopyTo(picture.Pixels.AsSpan(row * Width));
        var bytes = picture.Bytes;
        for (var alpha = 3; alpha < bytes.Length; alpha += sizeof(Rgba))
            bytes[alpha] = byte.MaxValue;
        return picture;
    }

    (int X, int Y, int Width, int Height) PixelsOf(Rect viewport) =>
        (
            Maths.Round(viewport.X * Width),
            Maths.Round(viewport.Y * Height),
            Maths.Round(viewport.Width * Width),
            Maths.Round(viewport.Height * Height)
        );
}

/// <summary>Multisampled canvases, lent out for the time of a drawing.</summary>
sealed unsafe class CanvasPool
{
    const int Samples = 4;

    readonly List<Canvas> _spare = [];
    readonly List<int> _buffers = [];

    public Canvas Borrow(int width, int height)
    {
        for (var i = 0; i < _spare.Count; i++)
        {
            var spare = _spare[i];
            if (spare.Width != width || spare.Height != height)
                continue;
            _spare.RemoveAt(i);
            return spare;
        }
        var canvas = new Canvas(Gl.New(Gl.GenFramebuffers), width, height, Multisampled: true);
        canvas.Bind();
        Attach(canvas, Gl.ColorAttachment, Gl.Rgba8);
        Attach(canvas, Gl.DepthStencilAttachment, Gl.Depth24Stencil8);
        return canvas;
    }

    public void GiveBack(Canvas canvas) => _spare.Add(canvas);

    /// <summary>Frees them all; none may be lent out.</summary>
    public void Clear()
    {
        _spare.ForEach(canvas => Gl.Delete(Gl.DeleteFramebuffers, canvas.Framebuffer));
        _buffers.ForEach(buffer => Gl.Delete(Gl.DeleteRenderbuffers, buffer));
        _spare.Clear();
        _buffers.Clear();
    }

    void Attach(Canvas canvas, int attachment, int format)
    {
        var buffer = Gl.New(Gl.GenRenderbuffers);
        _buffers.Add(buffer);
        Gl.BindRenderbuffer(Gl.Renderbuffer, buffer);
        Gl.RenderbufferStorageMultisample(Gl.Renderbuffer, Samples, format, canvas.Width, canvas.Height);
        Gl.FramebufferRenderbuffer(Gl.Framebuffer, attachment, Gl.Renderbuffer, buffer);
    }
}
