using System.Diagnostics;
using Dronefall.Journeys;

namespace Dronefall.Benchmarks;

/// <summary>
/// The game as <c>./play</c> starts it: a new process of the desktop program, with its own local servers, under the
/// display the benchmarks have, timed by the wall clock from the launch to the lines its log prints on the way.
/// </summary>
public static class ColdStartBenchmarks
{
    const int Samples = 3;
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    /// <summary>The log's lines that mark the steps of a start, the last of them the title's scene being entered.</summary>
    static readonly (string Step, string Line)[] Steps =
    [
        ("the splash", "State : CI"),
        ("the patch check", "LoadSceneCT>>  3.Patch"),
        ("the title's scene", "LoadSceneCT>>  4.Title"),
    ];

    /// <summary>
    /// A first start asks before it downloads, so each sample starts from a copy of a data folder that one start has
    /// been through, as a player's every later start does; the first start, on the simulated clock where the game's
    /// own work takes no time, gives what its waits add up to.
    /// </summary>
    [Benchmark]
    public static void ANewProcessReachesTheTitle(Bench bench)
    {
        var prepared = Directory.CreateTempSubdirectory("dronefall-bench-");
        using (var journey = new Journey(prepared.FullName, new JourneyAttribute()))
        {
            var player = new Player(journey);
            player.StartToTitle();
        }
        using (var journey = new Journey(prepared.FullName, new JourneyAttribute(), start: 2))
        {
            var (frames, since) = (Clock.Frame, journey.Time.GetUtcNow());
            new Player(journey).StartToTitle();
            bench.Report(
                "a later start on the simulated clock, where only the game's own waits take time",
                $"{(journey.Time.GetUtcNow() - since).TotalSeconds:0.00} game seconds over {Clock.Frame - frames} frames"
            );
        }
        var port = File.ReadAllText(Path.Combine(prepared.FullName, "port.txt")).Trim();
        for (var sample = 1; sample <= Samples; sample++)
        {
            var data = Directory.CreateTempSubdirectory("dronefall-bench-");
            Copy(prepared, data);
            var times = Launch(data.FullName, port);
            bench.Report(
                $"a new process to the title's scene, sample {sample} (aim: within 1 s plus the splash's waits)",
                string.Join(
                    ", ",
                    Steps.Select(step =>
                        $"{step.Step} {(times.TryGetValue(step.Line, out var at) ? $"{at:0.00} s" : "not met")}"
                    )
                )
            );
            data.Delete(recursive: true);
        }
        Load(bench);
        prepared.Delete(recursive: true);
    }

    /// <summary>Seconds from the launch to the first line holding each step's text.</summary>
    static Dictionary<string, double> Launch(string data, string port)
    {
        var desktop = Path.Combine(AppContext.BaseDirectory, "..", "..", "Desktop", "release", "Dronefall.Desktop.dll");
        var start = new ProcessStartInfo("dotnet", [Path.GetFullPath(desktop), "--data", data, "--port", port, "--log"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        var times = new Dictionary<string, double>();
        var reached = new ManualResetEventSlim();
        var watch = Stopwatch.StartNew();
        using var process = Process.Start(start)!;
        process.ErrorDataReceived += (_, _) => { };
        process.OutputDataReceived += (_, line) =>
        {
            if (line.Data is null)
                return;
            var seconds = watch.Elapsed.TotalSeconds;
            lock (times)
                foreach (var (_, text) in Steps)
                    if (line.Data.Contains(text, StringComparison.Ordinal) && times.TryAdd(text, seconds))
                        if (text == Steps[^1].Line)
                            reached.Set();
        };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        reached.Wait(Patience);
        process.Kill(entireProcessTree: true);
        process.WaitForExit();
        lock (times)
            return new(times);
    }

    static void Copy(DirectoryInfo from, DirectoryInfo to)
    {
        foreach (var folder in from.EnumerateDirectories("*", SearchOption.AllDirectories))
            Directory.CreateDirectory(Path.Combine(to.FullName, Path.GetRelativePath(from.FullName, folder.FullName)));
        foreach (var file in from.EnumerateFiles("*", SearchOption.AllDirectories))
            file.CopyTo(Path.Combine(to.FullName, Path.GetRelativePath(from.FullName, file.FullName)));
    }

    static void Load(Bench bench) =>
        bench.Report(
            "load of the machine (1, 5 and 15 minutes)",
            string.Join(" ", File.ReadAllText("/proc/loadavg").Split(' ')[..3])
        );
}
