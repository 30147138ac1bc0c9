namespace Dronefall.Desktop;

/// <summary>Draws a frame: the cameras in order, their image filters, the render scale and the smoothing of edges.</summary>
sealed unsafe class FrameRenderer : IGpu
{
    static readonly Rect Whole = new(0, 0, 1, 1);

    readonly FullScreenPass _fullScreen;
    readonly CameraPainter _painter;
    readonly PosedSkins _posedSkins = new();
    readonly CanvasPool _multisampled = new();
    readonly Stack<DrawList> _spareLists = [];
    readonly List<Camera> _cameras = [];
    (Vector2 Size, float Scale, string Scene) _lastShape;
    bool _inFrame;

    /// <summary>Where the running filter may draw the scene's picture with its edges smoothed, and where it did.</summary>
    RenderTarget? _smoothable,
        _smoothed;

    /// <summary>
    /// The destination of the scene's last image filter, which the screen stands in for when that filter's picture can
    /// be shown as it is drawn; and whether the filter's last drawing went to the screen.
    /// </summary>
    RenderTarget? _showable;
    Canvas _shownOn;
    bool _shown;

    readonly ShaderLibrary _shaders = new();

    bool _interfaceMade;

    public FrameRenderer()
    {
        _fullScreen = new(_shaders);
        _painter = new(_shaders, _fullScreen, _posedSkins);
    }

    public int DrawCalls => _painter.DrawCalls;

    public int ProgramChanges => _painter.ProgramChanges;

    public int ShaderVariants => _shaders.Variants;

    public int SpareCanvases => _multisampled.Spares;

    public IReadOnlyList<string> ShaderVariantNames => _shaders.VariantNames;

    public void DrawFrame(Canvas output)
    {
        // The bones stand as the frame draws them, so the skins are posed while the frame is made ready.
        var begun = PassClock.IsRunning ? PassClock.ThreadMilliseconds() : 0;
        HeldFences.LetGoOfFinished();
        _posedSkins.Begin(Camera.All);
        if (PassClock.IsRunning)
            PassClock.EndDraw(begun, "skins", "bones read and queued for posing");
        _inFrame = true;
        // The interface's batches are made while the device draws the scene, unless the scene's cameras draw some.
        _interfaceMade = false;
        if (Widgets.Stage.FeedsTheScene)
            MakeInterface();
        BeginFrame(output);
        var next = 0;
        while (next < _cameras.Count && _cameras[next].Target is not null)
            Render(_cameras[next++]);
        // The device is handed the pictures the scene reads, the shadow's among them, at once, so that it draws them
        // while the scene is made ready, rather than the scene's first draw that reads the shadow waiting for them.
        if (next > 0)
            HeldFences.HandOver();

        var screen =
            Quality.AntiAliasing == AntiAliasing.Multisampled
                ? _multisampled.Borrow(output.Width, output.Height)
                : output;
        var hasScene = next < _cameras.Count && !_cameras[next].IsOverlay;
        if (hasScene && (Screen.RenderScale < 1 || Quality.AntiAliasing == AntiAliasing.Filtered))
            next = DrawScene(next, screen);
        else
            ClearUnlessCovered(screen, next);
        MakeInterface();
        var drawnBeneath = hasScene;
        for (; next < _cameras.Count; next++)
        {
            // What the screen shows beneath the interface is handed to the device before the interface is drawn over it.
            if (drawnBeneath && _cameras[next].IsOverlay)
            {
                HeldFences.HandOver();
                drawnBeneath = false;
            }
            Draw(_cameras[next], screen);
        }
        if (screen != output)
            Resolve(screen, output);
        _cameras.Clear();
        _inFrame = false;
    }

    /// <summary>
    /// Hands the device what it was given so far, which a software device otherwise begins to draw only when it is asked
    /// for it.
    /// </summary>
    public void HandOver() => HeldFences.HandOver();

    /// <summary>Before the window closes: nothing may write into what the device lent once it has gone.</summary>
    public void Close() => _posedSkins.FreeAll();

    /// <summary>Of the frames drawn so far: the cameras whose solids were handed to the device in two halves.</summary>
    public int SolidsHandedInHalves => _painter.SolidsHandedInHalves;

    /// <summary>
    /// Once a frame, the interface's panels made into batches for the cameras that draw them. One that failed is made
    /// again before the interface's cameras, where its fault ends the frame as it would have at the start.
    /// </summary>
    void MakeInterface()
    {
        if (_interfaceMade)
            return;
        var begun = PassClock.IsRunning ? PassClock.ThreadMilliseconds() : 0;
        Widgets.Stage.Draw();
        _interfaceMade = true;
        if (PassClock.IsRunning)
            PassClock.EndDraw(begun, "interface", "panels made into batches");
    }

    public Texture Photograph()
    {
        var target = new RenderTarget(Screen.Width, Screen.Height);
        var canvas = Canvas.Of(target);
        DrawFrame(canvas);
        var picture = canvas.Read();
        target.Release();
        return picture;
    }

    /// <summary>
    /// Draws a camera that has a picture of its own, the shadow's among them, on the drawing thread's context, as all
    /// else is: a second context that shares the window's programs must not draw, since a software device makes a
    /// program's shaders for each context, and once the window's context deletes the program the other draws with none.
    /// </summary>
    public void Render(Camera camera)
    {
        if (camera.Target is not { } target)
            return;
        if (!_inFrame)
            _posedSkins.Forget();
        var repaints = camera.Clear is ClearMode.Sky or ClearMode.Color && camera.Viewport == Whole;
        var isSeenAsItIs = !camera.Silhouettes && camera.CustomView is null;
        if (
            Quality.AntiAliasing == AntiAliasing.Off
            || !repaints
            || !isSeenAsItIs
            || target.Format != TargetFormat.Standard
        )
        {
            Draw(camera, Canvas.Of(target));
            return;
        }
        var canvas = _multisampled.Borrow(target.Width, target.Height);
        Draw(camera, canvas);
        Resolve(canvas, Canvas.Of(target));
    }

    public void ReadyAhead(Texture texture)
    {
        if (!texture.IsReleased && !DeviceResource.Holds(texture))
            PreparedPicture.Prepare(texture);
    }

    public void Prepare(Texture texture)
    {
        if (!texture.IsReleased)
            DeviceTexture.Of(texture);
    }

    public void Filter(Texture source, RenderTarget destination, Material? material, int pass)
    {
        var smooths =
            material is not null && destination == _smoothable && _shaders.SmoothsEdges(material.Shader, pass);
        if (smooths)
            _smoothed = destination;
        var canvas = Canvas.Of(destination);
        if (destination == _showable)
        {
            // An unsmoothed picture still needs the renderer's own smoothing on its way to the screen.
            _shown = smooths || _smoothable != destination;
            if (_shown)
                canvas = _shownOn;
        }
        if (material is null)
            _fullScreen.Copy(source, canvas);
        else
            _fullScreen.Draw(source, canvas, material, pass, smooths);
    }

    void BeginFrame(Canvas output)
    {
        // The spare targets of another size, or of a scene that has gone, would stay for ever.
        var changed = _lastShape != (output.Size, Screen.RenderScale, Scenes.CurrentName);
        if (changed)
        {
            _lastShape = (output.Size, Screen.RenderScale, Scenes.CurrentName);
            RenderTarget.ReleaseSpares();
        }
        DeviceResource.FreeAbandoned();
        DeviceTexture.FreeSpares(all: changed);
        _multisampled.FreeSpares(all: changed);
        _shaders.BeginFrame(Scenes.CurrentName);
        DrawState.Forget();
        _painter.BeginFrame();
        foreach (var geometry in Roster<StaticGeometry>.All)
            geometry.Merge();
        _cameras.Clear();
        foreach (var camera in Camera.All)
            if (camera.IsRunning)
                _cameras.Add(camera);
        _cameras.Sort(
            (a, b) => (a.Target is null, a.Depth, a.IsOverlay).CompareTo((b.Target is null, b.Depth, b.IsOverlay))
        );
    }

    void ClearUnlessCovered(Canvas canvas, int firstCamera)
    {
        var first = firstCamera < _cameras.Count ? _cameras[firstCamera] : null;
        if (first is not { Clear: ClearMode.Sky or ClearMode.Color } || first.Viewport != Whole)
            canvas.Clear(Whole, Color.Black);
    }

    /// <summary>Draws the cameras below the interface on a canvas of their own, shows that, and returns the next camera.</summary>
    int DrawScene(int next, Canvas screen)
    {
        var size = screen.Size * Screen.RenderScale;
        var picture = RenderTarget.Borrow(Maths.Round(size.X), Maths.Round(size.Y), depthBits: 24);
        var canvas = screen.Multisampled ? _multisampled.Borrow(picture.Width, picture.Height) : Canvas.Of(picture);
        ClearUnlessCovered(canvas, next);
        RenderTarget? filtered = null;
        var (isSmooth, isShown) = (false, false);
        // A picture of the screen's size can be drawn there by the last filter, saving a copy.
        _shownOn = picture.Size == screen.Size && !screen.Multisampled ? screen : default;
        while (next < _cameras.Count && !_cameras[next].IsOverlay)
        {
            var camera = _cameras[next++];
            var isLast = next == _cameras.Count || _cameras[next].IsOverlay;
            (filtered, isSmooth, isShown) = Draw(camera, canvas, keepsFiltered: isLast);
        }
        _shownOn = default;
        if (filtered is null && !isShown && canvas.Multisampled)
            Resolve(canvas, Canvas.Of(picture));
        else if (canvas.Multisampled)
            _multisampled.GiveBack(canvas);
        if (!isShown)
            Present(filtered ?? picture, screen, isSmooth);
        if (!WipesDepth(next))
            screen.Clear(Whole, null);
        filtered?.GiveBack();
        picture.GiveBack();
        return next;
    }

    /// <summary>Whether the camera at that place starts by wiping the whole depth itself, or there is none.</summary>
    bool WipesDepth(int camera) =>
        camera >= _cameras.Count
        || _cameras[camera] is { Clear: not ClearMode.Nothing, Viewport: var viewport } && viewport == Whole;

    /// <summary>
    /// Edges are smoothed before the picture is enlarged, while it has fewer pixels. Smoothing as it is enlarged would
    /// spare a pass, but the enlarging's filter softens the steps that the smoothing leaves, and the edges look rougher.
    /// </summary>
    void Present(RenderTarget picture, Canvas screen, bool isSmooth)
    {
        var smoothsEdges = !isSmooth && Quality.AntiAliasing == AntiAliasing.Filtered;
        if (smoothsEdges && picture.Size != screen.Size)
        {
            var smooth = RenderTarget.Borrow(picture.Width, picture.Height);
            _fullScreen.Copy(picture, Canvas.Of(smooth), smoothEdges: true);
            _fullScreen.Copy(smooth, screen);
            smooth.GiveBack();
        }
        else
            _fullScreen.Copy(picture, screen, smoothsEdges);
    }

    void Resolve(Canvas borrowed, Canvas destination)
    {
        borrowed.CopyTo(destination);
        _multisampled.GiveBack(borrowed);
    }

    /// <summary>A hook may draw another camera meanwhile, as a mirror does; painting starts when all hooks are done.</summary>
    void Draw(Camera camera, Canvas canvas) => Draw(camera, canvas, keepsFiltered: false);

    /// <summary>
    /// With <paramref name="keepsFiltered"/>, what the camera's image filters made is handed back rather than copied
    /// onto the canvas, the caller giving it back, and a filter may smooth its edges on the way; or the last filter drew
    /// it on the screen, and nothing is handed back.
    /// </summary>
    (RenderTarget? Filtered, bool IsSmooth, bool IsShown) Draw(Camera camera, Canvas canvas, bool keepsFiltered)
    {
        var outer = Camera.Current;
        var list = _spareLists.TryPop(out var spare) ? spare : new();
        Camera.Current = camera;
        (RenderTarget?, bool, bool) filtered = default;
        try
        {
            var filling = PassClock.IsRunning ? PassClock.ThreadMilliseconds() : 0;
            DrawList.Announce(camera.Node, camera);
            list.Fill(camera);
            if (PassClock.IsRunning)
                PassClock.EndDraw(filling, camera.Node.Name, "finding and sorting");
            var begun = PassClock.Begin();
            _painter.Paint(camera, canvas, list.Items, isLast: camera == _cameras[^1]);
            if (PassClock.IsRunning)
                PassClock.End(begun, $"camera {camera.Node.Name}", canvas.Width, canvas.Height);
            // The scene's last camera hands its picture to the device before its filters read it, and the drawing thread
            // makes the interface's batches meanwhile, rather than only waiting for it at the first filter.
            if (keepsFiltered)
            {
                HeldFences.HandOver();
                MakeInterface();
            }
            filtered = ApplyFilters(camera, canvas, keepsFiltered);
        }
        catch (Exception exception)
        {
            Log.Fault(exception, camera);
        }
        list.Clear();
        _spareLists.Push(list);
        Camera.Current = outer;
        return filtered;
    }

    (RenderTarget?, bool, bool) ApplyFilters(Camera camera, Canvas canvas, bool keepsFiltered)
    {
        RenderTarget? original = null,
            picture = null;
        var (isSmooth, isShown) = (false, false);
        var last = keepsFiltered && _shownOn.Width > 0 ? LastFilter(camera) : null;
        foreach (var component in camera.Node.Components)
        {
            if (component is not IImageFilter filter || !component.IsRunning)
                continue;
            picture ??= original = canvas.Target ?? canvas.Snapshot(camera.KeepsDepth);
            ShaderProgram.ShareDepth(camera.KeepsDepth ? original : null);
            var spent = RenderTarget.Borrow(canvas.Width, canvas.Height);
            var smoothsEdges = keepsFiltered && !isSmooth && Quality.AntiAliasing == AntiAliasing.Filtered;
            (_smoothable, _smoothed) = (smoothsEdges ? spent : null, null);
            (_showable, _shown) = (component == last ? spent : null, false);
            try
            {
                if (filter.FilterImage(picture, spent))
                {
                    isSmooth |= _smoothed == spent;
                    isShown = _shown;
                    (picture, spent) = (spent, picture);
                }
            }
            finally
            {
                (_smoothable, _showable) = (null, null);
            }
            if (spent != original)
                spent.GiveBack();
        }
        if (picture is null)
            return default;
        if (original != canvas.Target)
            original!.GiveBack();
        if (isShown)
            picture.GiveBack();
        if (picture == original || isShown)
            return (null, false, isShown);
        if (keepsFiltered)
            return (picture, isSmooth, false);
        _fullScreen.Copy(picture, canvas);
        picture.GiveBack();
        return default;
    }

    static Component? LastFilter(Camera camera)
    {
        Component? last = null;
        foreach (var component in camera.Node.Components)
            if (component is IImageFilter && component.IsRunning)
                last = component;
        return last;
    }
}
