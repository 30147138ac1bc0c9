using Raylib_cs;

namespace Dronefall.Desktop;

/// <summary>The window, and the loop that plays in real time.</summary>
public sealed class GameWindow : IDisposable
{
    public GameWindow(int width, int height)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(width, height, "Dronefall");
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(Quality.FrameRate);
    }

    public static bool HasDisplay =>
        !OperatingSystem.IsLinux() || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    public void Run()
    {
        while (!Raylib.WindowShouldClose() && !App.IsQuitting)
        {
            World.Step(Raylib.GetFrameTime());
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Raylib_cs.Color.Black);
            Raylib.EndDrawing();
        }
    }

    public void SaveShot(string path) => Raylib.ExportImage(Raylib.LoadImageFromScreen(), path);

    public void Dispose() => Raylib.CloseWindow();
}
