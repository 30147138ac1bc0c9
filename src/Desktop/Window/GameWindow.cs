using System.Diagnostics;
using Raylib_cs;

namespace Dronefall.Desktop;

/// <summary>The window, and the loop that plays in real time. A caller that steps the world itself can still take shots.</summary>
public sealed class GameWindow : IDisposable
{
    const int SmallestWidth = 640;
    const int SmallestHeight = 360;

    readonly FrameRenderer _renderer;
    bool _focused = true;

    /// <summary>A frame is drawn and handed to the device, but not yet swapped onto the window.</summary>
    bool _unshown;
    bool _closed;
    bool _disposed;

    public GameWindow(int width, int height)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(width, height, "Dronefall");
        DrawingThread.Claim();
        Raylib.SetWindowMinSize(SmallestWidth, SmallestHeight);
        Raylib.SetExitKey(KeyboardKey.Null);
        Screen.Resize(width, height);
        Gpu.Device = _renderer = new();
        Device.Graphics = Device.Graphics with { Name = GraphicsCard.Name };
        Quality.AntiAliasing = GraphicsCard.IsSoftware ? AntiAliasing.Filtered : AntiAliasing.Multisampled;
        Quality.BlendsTextureLevels = !GraphicsCard.IsSoftware;
        Quality.Level = Quality.SuitedLevel(GraphicsCard.Name);
    }

    /// <summary>Of the frame drawn last.</summary>
    public int DrawCalls => _renderer.DrawCalls;

    /// <summary>Of the frames drawn so far: the cameras whose solids were handed to the device in two halves.</summary>
    public int SolidsHandedInHalves => _renderer.SolidsHandedInHalves;

    /// <summary>Of the frame drawn last: its draws whose shader program differs from the draw's before.</summary>
    public int ProgramChanges => _renderer.ProgramChanges;

    /// <summary>The shader variants compiled so far, each of which a software renderer keeps as machine code.</summary>
    public int ShaderVariants => _renderer.ShaderVariants;

    /// <summary>The multisampled canvases that wait to be borrowed again.</summary>
    internal int SpareCanvases => _renderer.SpareCanvases;

    /// <summary>What the device holds for live textures, targets and meshes, by kind.</summary>
    public IReadOnlyDictionary<string, DeviceTally> DeviceMemory => DeviceResource.Tally;

    /// <summary>Each live texture, target and mesh on the device by its asset's name, the largest first.</summary>
    public IReadOnlyList<(string Kind, string Name, long Bytes)> DeviceResources => DeviceResource.Listing();

    /// <summary>The shader variants compiled so far, each as its shader and what it was compiled for.</summary>
    public IReadOnlyList<string> ShaderVariantNames => _renderer.ShaderVariantNames;

    /// <summary>Plays until the window is closed or the game quits.</summary>
    public void Run()
    {
        using var sound = new SoundDevice();
        Clipboard.Connect(
            () =>
            {
                DrawingThread.Check();
                return Raylib.GetClipboardText_() ?? "";
            },
            text =>
            {
                DrawingThread.Check();
                Raylib.SetClipboardText(text);
            }
        );
        World.On(FramePhase.Draw, Show);
        var input = new RealInput();
        Rumble.Motor = RealInput.ShakePad;
        var sinceLastFrame = Stopwatch.StartNew();
        while (!_closed && !App.IsQuitting)
        {
            WaitForFrame(sinceLastFrame, input);
            var seconds = (float)sinceLastFrame.Elapsed.TotalSeconds;
            sinceLastFrame.Restart();
            FollowWindow();
            World.Step(seconds);
        }
        World.Off(FramePhase.Draw, Show);
    }

    /// <summary>
    /// Draws the world as it stands into the window and hands it to the device, which shows it at the next <see
    /// cref="Present"/>: the loop presents it at once when it has time to wait before the next frame, and otherwise the
    /// next frame does before it draws, after its update, which so runs while a software device still draws the
    /// interface and the screen beneath it, where the drawing thread would wait for them at the swap.
    /// </summary>
    public void Show()
    {
        DrawingThread.Check();
        Present();
        if (Raylib.IsWindowMinimized())
            return;
        _renderer.DrawFrame(new(Framebuffer: 0, Screen.Width, Screen.Height));
        _renderer.HandOver();
        _unshown = true;
    }

    /// <summary>Shows the frame drawn last, if the window does not show it yet.</summary>
    public void Present()
    {
        DrawingThread.Check();
        if (!_unshown)
            return;
        _unshown = false;
        HeldFences.HandOver();
        Raylib.SwapScreenBuffer();
    }

    /// <summary>Draws the world as it stands, at the size of <see cref="Screen"/>, and returns the picture.</summary>
    public Texture TakeShot()
    {
        var usual = Quality.AntiAliasing;
        if (usual == AntiAliasing.Filtered)
            Quality.AntiAliasing = AntiAliasing.Multisampled;
        var picture = _renderer.Photograph();
        Quality.AntiAliasing = usual;
        return picture;
    }

    /// <summary>
    /// Shows the world that many times, or runs a frame that shows it, and gives each pass's wall and processor time
    /// over them, with the drawing thread's own; unless <paramref name="finishes"/> is false, the device finishes each
    /// pass before the next begins.
    /// </summary>
    public IReadOnlyList<(
        string Pass,
        double Milliseconds,
        double Processor,
        double Thread,
        int Times,
        long Placed
    )> TimePasses(int frames, Action? frame = null, bool finishes = true, bool countsCorners = false)
    {
        PassClock.Start(finishes, countsCorners);
        for (var i = 0; i < frames; i++)
            (frame ?? Show)();
        return PassClock.Stop();
    }

    /// <summary>Draws the world as it stands into the window, and returns the picture the window shows.</summary>
    public Texture ShowAndRead()
    {
        DrawingThread.Check();
        Present();
        var screen = new Canvas(Framebuffer: 0, Screen.Width, Screen.Height);
        _renderer.DrawFrame(screen);
        var picture = screen.Read();
        Raylib.SwapScreenBuffer();
        return picture;
    }

    public void SaveShot(string path) => File.WriteAllBytes(path, TakeShot().ToPng());

    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        DrawingThread.Check();
        Present();
        _renderer.Close();
        Gpu.Device = null;
        DrawingThread.Close();
        Raylib.CloseWindow();
    }

    /// <summary>Polls all the while, so that quick presses keep their order and their places.</summary>
    void WaitForFrame(Stopwatch sinceLastFrame, RealInput input)
    {
        const double shortestSleep = 0.0015;
        var frameSeconds = 1.0 / Math.Max(Quality.FrameRate, 1);
        // A frame that left time to spare is shown before the wait, so that no frame waits for the next one to be shown.
        if (sinceLastFrame.Elapsed.TotalSeconds < frameSeconds)
            Present();
        do
        {
            input.Poll();
            _closed |= Raylib.WindowShouldClose();
            Thread.Sleep(frameSeconds - sinceLastFrame.Elapsed.TotalSeconds > shortestSleep ? 1 : 0);
        } while (sinceLastFrame.Elapsed.TotalSeconds < frameSeconds);
    }

    void FollowWindow()
    {
        DrawingThread.Check();
        if (!Raylib.IsWindowMinimized())
            Screen.Resize(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        if (_focused != Raylib.IsWindowFocused())
            World.ReportFocus(_focused = !_focused);
    }
}
