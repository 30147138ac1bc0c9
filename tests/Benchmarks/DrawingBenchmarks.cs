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

    /// <summary>A battle held still in the fight, as the player sees it at each quality level.</summary>
    [Benchmark]
    public static void QualityLevels(Bench bench)
    {
        var window = Window;
        var data = Directory.CreateTempSubdirectory("dronefall-bench-");
        using (var journey = new Journey(data.FullName, new JourneyAttribute()))
        {
            var battle = new HeldBattle(journey, new Player(journey));
            foreach (var level in Enum.GetValues<QualityLevel>().Where(level => level != QualityLevel.None))
            {
                battle.Enter(level);
                var ours = bench.Measure($"a frame of the first battle at {level}", window.Show, Frames);
                if (level == QualityLevel.Medium)
                {
                    var bare = BareDrawing.Measure(bench, HeldBattle.Camera, fullScreenPass: true, Frames);
                    bench.Report(
                        "ratio at Medium (at most 2 is the aim)",
                        $"{ours.Milliseconds / bare.Milliseconds:0.00}"
                    );
                }
                battle.Leave();
            }
        }
        data.Delete(recursive: true);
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
