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

    /// <summary>Names another build's desktop program to start, so that an older build can be timed beside this one.</summary>
    const string OtherDesktop = "DRONEFALL_BENCH_DESKTOP";

    /// <summary>How long after its scene is entered the title is taken to stand still.</summary>
    static readonly TimeSpan Settling = TimeSpan.FromSeconds(5);

    /// <summary>Of a channel, on average: less is the same picture.</summary>
    const double MostDifference = 3;

    /// <summary>The game's own work that the aim allows between the launch and the title drawn.</summary>
    const double WorkAim = 1;

    /// <summary>What the logo splash waits by design: it stands for a tenth of a second before it leads on to the patch check.</summary>
    const double SplashWaits = 0.1;

    /// <summary>
    /// What the patch check under the splash waits by design, step by step: before it asks for the version file, for
    /// each of the version, store and feature files, before the bundle list, and before the title's scene. The splash
    /// stays up over all of it, so the aim allows these waits with the splash's own: what may take no more than its
    /// second is the game's work between them.
    /// </summary>
    static readonly double[] PatchCheckWaits = [0.1, 0.2, 0.2, 0.2, 0.3, 0.1];

    /// <summary>The log's lines that mark the steps of a start, the last of them the title's scene being entered.</summary>
    static readonly (string Step, string Line)[] Steps =
    [
        ("the splash", "State : CI"),
        ("the patch check", "LoadSceneCT>>  3.Patch"),
        ("the title's scene", "LoadSceneCT>>  4.Title"),
    ];

    /// <summary>
    /// A first start asks before it downloads, so each sample starts from a copy of a data folder that one start has
    /// been through, as a player's every later start does. A later start on the simulated clock, where the game's own
    /// work takes no time, is shown too: it counts every frame as a sixtieth of a second, the frames that loads and
    /// scene changes take as well as the waits, so it is more than what the start waits by design.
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
                "a later start on the simulated clock, where the game's own work takes no time and a frame a sixtieth of a second",
                $"{(journey.Time.GetUtcNow() - since).TotalSeconds:0.00} game seconds over {Clock.Frame - frames} frames"
            );
        }
        bench.Report(
            "what the start waits by design",
            $"the splash {SplashWaits:0.00} s; the patch check {PatchCheckWaits.Sum():0.00} s "
                + $"({string.Join(", ", PatchCheckWaits.Select(wait => $"{wait:0.0}"))})"
        );
        var waits = SplashWaits + PatchCheckWaits.Sum();
        var aim =
            $"aim: within {WorkAim + waits:0.00} s, {WorkAim} s plus the {waits:0.00} s that the splash and its check wait";
        var port = File.ReadAllText(Path.Combine(prepared.FullName, "port.txt")).Trim();
        for (var sample = 1; sample <= Samples; sample++)
        {
            var data = Directory.CreateTempSubdirectory("dronefall-bench-");
            Copy(prepared, data);
            var (times, drawn, match, compiled, died) = Launch(
                $"the game of sample {sample}",
                data.FullName,
                port,
                listsCompiled: sample == 1
            );
            bench.Require(died is null, died ?? "");
            bench.Report(
                $"a new process to the title drawn, sample {sample} ({aim})",
                $"{(drawn is { } seen ? Moment(seen) : "not seen")}; on the way, "
                    + string.Join(
                        ", ",
                        Steps.Select(step =>
                            $"{step.Step} {(times.TryGetValue(step.Line, out var at) ? Moment(at) : "not met")}"
                        )
                    )
            );
            if (match is not null)
                bench.Report($"how the title was told drawn, sample {sample}", match);
            if (compiled is not null)
                ReportCompiled(compiled);
            data.Delete(recursive: true);
        }
        bench.ReportLoad();
        prepared.Delete(recursive: true);
    }

    /// <summary>
    /// Seconds from the launch to the first line holding each step's text, and to the title as the display shows it:
    /// the first picture after the title's scene was entered that looks as the title does once it has settled; and, for
    /// a game that a signal ended before it was ended here, what <see cref="KeptProcess.Died"/> says of it.
    /// </summary>
    /// <param name="listsCompiled">
    /// With <see cref="CompiledMethods.Switch"/> set, the methods compiled on the game's first thread until the title
    /// was drawn are given too.
    /// </param>
    static (
        Dictionary<string, Instant> Steps,
        Instant? Drawn,
        TitleMatch? Match,
        List<(string Kind, string Name)>? Compiled,
        string? Died
    ) Launch(string who, string data, string port, bool listsCompiled)
    {
        var desktop =
            Environment.GetEnvironmentVariable(OtherDesktop)
            ?? Path.Combine(AppContext.BaseDirectory, "..", "..", "Desktop", "release", "Dronefall.Desktop.dll");
        var start = new ProcessStartInfo(
            "dotnet",
            [Path.GetFullPath(desktop), "--data", data, "--port", port, "--log"]
        );
        var compiledFile =
            listsCompiled && Environment.GetEnvironmentVariable(CompiledMethods.Switch) is { Length: > 0 }
                ? Path.Combine(data, "compiled.txt")
                : null;
        if (compiledFile is not null)
        {
            start.Environment["DOTNET_STARTUP_HOOKS"] = typeof(StartupHook).Assembly.Location;
            start.Environment[StartupHook.FileSwitch] = compiledFile;
        }
        var times = new Dictionary<string, Instant>();
        var reached = new ManualResetEventSlim();
        var launched = DateTime.UtcNow;
        var watch = Stopwatch.StartNew();
        using var game = new KeptProcess(start, Bench.ArtifactsFolder);
        var process = game.Process;
        game.Read(output: line =>
        {
            var now = new Instant(watch.Elapsed.TotalSeconds, StartupThreadMilliseconds(process.Id));
            lock (times)
                foreach (var (_, text) in Steps)
                    if (line.Contains(text, StringComparison.Ordinal) && times.TryAdd(text, now))
                        if (text == Steps[^1].Line)
                            reached.Set();
        });
        (Instant? Drawn, TitleMatch? Match) seen = (null, null);
        if (reached.Wait(Patience))
            seen = WatchTheDisplay(watch, process.Id);
        var drawn = seen.Drawn;
        // What the game compiled up to the title has been written by the time the display has settled.
        var compiled =
            compiledFile is not null && drawn is { } title
                ? CompiledUntil(compiledFile, launched.AddSeconds(title.Seconds))
                : null;
        // Only a game that had ended by itself can have died; the kill below is the benchmark's own.
        var ended = process.HasExited;
        process.Kill(entireProcessTree: true);
        var died = ended ? game.Died(who) : null;
        game.WaitForExit();
        lock (times)
            return (new(times), drawn, seen.Match, compiled, died);
    }

    static List<(string Kind, string Name)> CompiledUntil(string file, DateTime moment)
    {
        using var shared = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        using var reader = new StreamReader(shared);
        var methods = new List<(string, string)>();
        while (reader.ReadLine() is { } line && line.Split('\t', 3) is [var ticks, var kind, var name])
            if (new DateTime(long.Parse(ticks, System.Globalization.CultureInfo.InvariantCulture)) <= moment)
                methods.Add((kind, name));
        return methods;
    }

    static void ReportCompiled(List<(string Kind, string Name)> methods)
    {
        Console.WriteLine(
            $"  compiled on the game's first thread until the title was drawn, sample 1: {methods.Count} methods, "
                + string.Join(", ", methods.CountBy(method => method.Kind).Select(kind => $"{kind.Value} {kind.Key}"))
        );
        foreach (var (kind, method) in methods)
            Console.WriteLine($"    {kind}: {method}");
    }

    /// <summary>
    /// Pictures of the display until the title has long settled; the first that differs from the settled title no
    /// more than twice the settled title's own movement does, and never by less than <see cref="MostDifference"/>.
    /// </summary>
    static (Instant? Drawn, TitleMatch? Match) WatchTheDisplay(Stopwatch watch, int process)
    {
        var until = watch.Elapsed + Settling;
        var pictures = new List<(Instant Seconds, byte[] Picture)>();
        while (watch.Elapsed < until && DisplayGrab.Take() is { } picture)
            pictures.Add((new(watch.Elapsed.TotalSeconds, StartupThreadMilliseconds(process)), picture));
        if (pictures.Count < 10)
            return (null, null);
        var settled = pictures[^1].Picture;
        var movement = pictures[^10..^1].Max(each => DisplayGrab.Difference(each.Picture, settled));
        var threshold = Math.Max(MostDifference, 2 * movement);
        var first = pictures.FindIndex(each => DisplayGrab.Difference(each.Picture, settled) <= threshold);
        var match = new TitleMatch(
            movement,
            threshold,
            first > 0 ? DisplayGrab.Difference(pictures[first - 1].Picture, settled) : null,
            DisplayGrab.HalfDrawn(settled, pictures[0].Picture) is { } halves
                ? halves.Min(half => DisplayGrab.Difference(half, settled))
                : 0
        );
        return (pictures[first].Seconds, match);
    }

    /// <summary>
    /// What told the title drawn: the settled title's own movement and the most a picture may differ from it to match,
    /// beside the difference of the picture before the match and of the nearer of two half-drawn titles, whose other
    /// half is still what the display showed as the title's scene was entered. A half-drawn title that would match
    /// is said so, since then the figure may be too early.
    /// </summary>
    sealed record TitleMatch(double Movement, double Threshold, double? Before, double HalfDrawn)
    {
        public override string ToString() =>
            $"matched within {Threshold:0.00} of the settled picture (its own movement {Movement:0.00}, "
            + $"at least {MostDifference}); the picture before {(Before is { } before ? $"{before:0.00}" : "none: the first picture matched")}; "
            + (
                HalfDrawn > Threshold ? $"a half-drawn title {HalfDrawn:0.00}, which does not match"
                : HalfDrawn > 0 ? $"A HALF-DRAWN TITLE {HalfDrawn:0.00} WOULD MATCH"
                : "the title was already drawn as its scene was entered"
            );
    }

    /// <summary>A moment of a start: seconds since the launch, and the processor time its first thread had used.</summary>
    readonly record struct Instant(double Seconds, double? ThreadMilliseconds);

    static string Moment(Instant at) =>
        $"{at.Seconds:0.00} s"
        + (at.ThreadMilliseconds is { } used ? $" ({used:0} ms of the startup thread's processor time)" : "");

    /// <summary>The processor time of the thread that runs the program's start and its frames; null where not told.</summary>
    static double? StartupThreadMilliseconds(int process)
    {
        try
        {
            var line = File.ReadAllText($"/proc/{process}/task/{process}/schedstat");
            return long.Parse(line.Split(' ')[0], System.Globalization.CultureInfo.InvariantCulture) / 1e6;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or FormatException)
        {
            return null;
        }
    }

    static void Copy(DirectoryInfo from, DirectoryInfo to)
    {
        foreach (var folder in from.EnumerateDirectories("*", SearchOption.AllDirectories))
            Directory.CreateDirectory(Path.Combine(to.FullName, Path.GetRelativePath(from.FullName, folder.FullName)));
        foreach (var file in from.EnumerateFiles("*", SearchOption.AllDirectories))
            file.CopyTo(Path.Combine(to.FullName, Path.GetRelativePath(from.FullName, file.FullName)));
    }
}
