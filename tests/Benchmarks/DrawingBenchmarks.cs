using Dronefall.Desktop;
using Dronefall.Journeys;
using static Dronefall.Client.zorGameDefines;

namespace Dronefall.Benchmarks;

/// <summary>The renderer at 1280x720, beside the bare library drawing as many triangles.</summary>
public static class DrawingBenchmarks
{
    const int Frames = 40;

    static GameWindow? _window;

    /// <summary>One window serves all benchmarks of a run.</summary>
    public static GameWindow Window => _window ??= OpenWindow();

    [Benchmark]
    public static void Figures(Bench bench)
    {
        var window = Window;
        var room = Crowd(new Showroom(), 50);
        room.Camera.Clear = ClearMode.Color;
        var usual = Quality.AntiAliasing;
        Quality.AntiAliasing = AntiAliasing.Off;
        var ours = bench.Measure("drawing 50 animated figures", window.Show, Frames);
        var bare = BareDrawing.Measure(bench, room.Camera, fullScreenPass: false, Frames);
        bench.Report("ratio (at most 2 is the aim)", $"{ours.Milliseconds / bare.Milliseconds:0.00}");

        room.WithYard().Camera.Clear = ClearMode.Sky;
        foreach (var smoothing in Enum.GetValues<AntiAliasing>())
        {
            Quality.AntiAliasing = smoothing;
            bench.Measure($"in a fogged yard under a sky, anti-aliasing {smoothing}", window.Show, Frames);
        }
        Quality.AntiAliasing = usual;
    }

    [Benchmark]
    public static void QualityLevels(Bench bench)
    {
        var window = Window;
        BuiltIn.Pack = AssetPack.Open(ContentFolder.Default.BuiltInFile);
        foreach (
            var level in (QualityLevel[])[QualityLevel.Low, QualityLevel.Medium, QualityLevel.High, QualityLevel.Best]
        )
        {
            World.Reset();
            var room = Crowd(Showroom.AsBattle(level), 20);
            var ours = bench.Measure($"21 figures through the play camera at {level}", window.Show, Frames);
            if (level != QualityLevel.Medium)
                continue;
            var bare = BareDrawing.Measure(bench, room.Camera, fullScreenPass: true, Frames);
            bench.Report("ratio at Medium (at most 2 is the aim)", $"{ours.Milliseconds / bare.Milliseconds:0.00}");
        }
    }

    public static Showroom Crowd(Showroom room, int figures)
    {
        for (var i = 0; i < figures; i++)
            room.AddFigure(new(i % 10 * 1.3f - 6, 0, i / 10 * 2 + 3));
        World.Step();
        return room;
    }

    static GameWindow OpenWindow() =>
        Display.IsAvailable
            ? new(Screen.DefaultWidth, Screen.DefaultHeight)
            : throw new InvalidOperationException("Drawing needs a display.");
}
