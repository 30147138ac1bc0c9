namespace Dronefall.Desktop;

/// <summary>Somewhere to draw: the window, a render target, or a buffer from the <see cref="CanvasPool"/>.</summary>
readonly unsafe record struct Canvas(int Framebuffer, int Width, int Height, bool Multisampled = false)
{
    const int DepthBits = 24;

    static int _bound;

    /// <summary>The framebuffer that the device draws into.</summary>
    static int s_drawnInto;

    /// <summary>The texture behind it, if it is one.</summary>
    public RenderTarget? Target { get; private init; }
    public Vector2 Size => new(Width, Height);

    public static Canvas Of(RenderTarget target) =>
        new(DeviceTexture.Of(target).Framebuffer, target.Width, target.Height) { Target = target };

    /// <summary>Goes back to the canvas in use, after another framebuffer had to be bound.</summary>
    public static void Rebind() => DrawInto(_bound);

    /// <summary>
    /// Deletes a framebuffer. One that is drawn into hands over what was drawn first, since the device goes back to the
    /// window's as it deletes it, and its name may come back for another.
    /// </summary>
    public static void Delete(int framebuffer)
    {
        if (framebuffer == s_drawnInto)
        {
            HeldFences.HandOverOnSoftware();
            s_drawnInto = 0;
        }
        Gl.Delete(Gl.DeleteFramebuffers, framebuffer);
    }

    /// <summary>
    /// Binds a framebuffer to draw into, and to read from too unless <paramref name="binding"/> is the drawn one alone.
    /// A software device ends the work given for one framebuffer when the first work for another comes, and as it
    /// begins that new work it lets go of the fence that a finished piece of work ended on: if nothing else held that
    /// fence, it was freed under the device's thread that was still to wake its waiters. So what was drawn before is
    /// handed over first, on a fence that is held (<see cref="HeldFences"/>).
    /// </summary>
    public static void DrawInto(int framebuffer, int binding = Gl.Framebuffer)
    {
        if (framebuffer != s_drawnInto)
            HeldFences.HandOverOnSoftware();
        s_drawnInto = framebuffer;
        Gl.BindFramebuffer(binding, framebuffer);
    }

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
        // A software device copies through a drawing of its own, in a framebuffer of its own, and ends that work as it
        // goes back to ours; it copies the depth in another such drawing, after the colour. Each piece of work it ends so
        // must end on a held fence: the work given before the copy, the colour's and the depth's are each handed over.
        HeldFences.HandOverOnSoftware();
        Gl.BindFramebuffer(Gl.ReadFramebuffer, Framebuffer);
        DrawInto(other.Framebuffer, Gl.DrawFramebuffer);
        var filter = Size == other.Size ? Gl.Nearest : Gl.Linear;
        var begun = PassClock.Begin();
        Gl.BlitFramebuffer(0, 0, Width, Height, 0, 0, other.Width, other.Height, Gl.ColorBit, filter);
        HeldFences.HandOverOnSoftware();
        if (withDepth)
        {
            Gl.BlitFramebuffer(0, 0, Width, Height, 0, 0, other.Width, other.Height, Gl.DepthBit, filter);
            HeldFences.HandOverOnSoftware();
        }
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
        HeldFences.HandOver();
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

/// <summary>
/// Multisampled canvases, lent out for the time of a drawing. One that has not been borrowed for some frames is freed:
/// a canvas of each size that a scene once drew at stayed until the scene went, and the lobby stays for an evening, so a
/// photograph of the screen, or a camera of a closed window that drew into a picture of its own, left a canvas behind
/// for the evening: 29 MB of a software device's memory at 1280 by 720.
/// </summary>
sealed unsafe class CanvasPool
{
    const int Samples = 4;

    /// <summary>How many frames a spare canvas waits to be borrowed again, as a spare render target does.</summary>
    const int FramesKept = 30;

    readonly List<(Canvas Canvas, int Frame)> _spare = [];
    readonly Dictionary<int, (int Color, int Depth)> _buffers = [];

    /// <summary>How many canvases wait to be borrowed.</summary>
    public int Spares => _spare.Count;

    public Canvas Borrow(int width, int height)
    {
        for (var i = 0; i < _spare.Count; i++)
        {
            var spare = _spare[i].Canvas;
            if (spare.Width != width || spare.Height != height)
                continue;
            _spare.RemoveAt(i);
            return spare;
        }
        var canvas = new Canvas(Gl.New(Gl.GenFramebuffers), width, height, Multisampled: true);
        canvas.Bind();
        _buffers[canvas.Framebuffer] = (
            Attach(canvas, Gl.ColorAttachment, Gl.Rgba8),
            Attach(canvas, Gl.DepthStencilAttachment, Gl.Depth24Stencil8)
        );
        return canvas;
    }

    public void GiveBack(Canvas canvas) => _spare.Add((canvas, Clock.Frame));

    /// <summary>Frees the spare canvases that have waited too long, or all of them.</summary>
    public void FreeSpares(bool all = false)
    {
        var freed = 0L;
        for (var i = _spare.Count - 1; i >= 0; i--)
        {
            var (canvas, frame) = _spare[i];
            if (!all && Clock.Frame - frame <= FramesKept && Clock.Frame >= frame)
                continue;
            var (color, depth) = _buffers[canvas.Framebuffer];
            Canvas.Delete(canvas.Framebuffer);
            Gl.Delete(Gl.DeleteRenderbuffers, color);
            Gl.Delete(Gl.DeleteRenderbuffers, depth);
            _buffers.Remove(canvas.Framebuffer);
            _spare.RemoveAt(i);
            freed += (long)canvas.Width * canvas.Height * Samples * BytesASample;
        }
        if (freed > 0)
            NativeHeap.Freed(freed);
    }

    /// <summary>A sample's colour and its depth with stencil.</summary>
    const int BytesASample = 4 + 4;

    static int Attach(Canvas canvas, int attachment, int format)
    {
        var buffer = Gl.New(Gl.GenRenderbuffers);
        Gl.BindRenderbuffer(Gl.Renderbuffer, buffer);
        Gl.RenderbufferStorageMultisample(Gl.Renderbuffer, Samples, format, canvas.Width, canvas.Height);
        Gl.FramebufferRenderbuffer(Gl.Framebuffer, attachment, Gl.Renderbuffer, buffer);
        return buffer;
    }
}
