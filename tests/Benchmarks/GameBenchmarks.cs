using System.Diagnostics;
using System.Runtime;
using Dronefall.Desktop;
using Dronefall.Journeys;
using static Dronefall.Client.zorGameDefines;
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Benchmarks;

/// <summary>
/// The whole game on its simulated clock: a start, windows, a stage, and trips between the lobby and a battle. The clock
/// does not wait, so a wall time is the game's work; the waits of the game's own, such as the splash's, are counted
/// in frames and game seconds beside it.
/// </summary>
public static class GameBenchmarks
{
    const int Stage = 1;
    const int Trips = 20;
    const long Megabyte = 1 << 20;

    [Benchmark]
    public static void ASecondStartInOneProcessReachesTheTitle(Bench bench)
    {
        var data = Directory.CreateTempSubdirectory("dronefall-bench-");
        Play(data, start: 1, (journey, player) => player.StartToTitle());
        Play(
            data,
            start: 2,
            (journey, player) =>
            {
                var (watch, since) = (Stopwatch.StartNew(), (Clock.Frame, journey.Time.GetUtcNow()));
                player.StartToTitle();
                bench.Report(
                    "a second start in the same process to the title, on the simulated clock and drawing nothing (aim: under 3000 ms)",
                    $"{watch.ElapsedMilliseconds} ms, in {Clock.Frame - since.Frame} frames and "
                        + $"{(journey.Time.GetUtcNow() - since.Item2).TotalSeconds:0.0} game seconds"
                );
            }
        );
        data.Delete(recursive: true);
    }

    [Benchmark]
    public static void StagesAndTripsToBattle(Bench bench)
    {
        // A fresh start takes the level that suits what the window's device draws, so the window opens first, as the
        // game's does; nothing is drawn on it before the trips.
        var window = Display.IsAvailable ? DrawingBenchmarks.Window : null;
        var data = Directory.CreateTempSubdirectory("dronefall-bench-");
        Play(
            data,
            start: 1,
            (journey, player) =>
            {
                player.LogInAsVeteran();
                player.WaitUntilGone(ViewNames.Lock);
                bench.Report("the level that the fresh start chose", ms_QualityLevel);
                var idle = IdleFrame(journey);
                bench.Report("an idle frame of the lobby, without drawing", $"{idle:0.000} ms");

                bench.Report(
                    $"stage {Stage} loading, nothing drawn, so without its uploads (aim: under 1000 ms of work)",
                    Timed(journey, idle, () => player.StartStage(Stage))
                );
                player.GiveUpTheStageAndGoHome();

                bench.Report("the process before anything is drawn", Footprint());
                // From here on a frame in ten is drawn, so that the memory counts what drawing holds.
                var frame = 0;
                if (window is not null)
                    journey.FrameStarting += () =>
                    {
                        if (++frame % 10 == 0)
                            window.Show();
                    };
                StartAndLeave(player);

                var (objects, memory) = Census(journey);
                bench.Report(
                    "after two trips, the second drawn",
                    $"{objects.Values.Sum()} objects, {memory / Megabyte} MB managed"
                );
                for (var trip = 1; trip <= Trips; trip++)
                    StartAndLeave(player);
                var (objectsAfter, memoryAfter) = Census(journey);
                bench.Report(
                    $"after {Trips} more trips (aim: the same objects, memory within a tenth)",
                    $"{objectsAfter.Values.Sum()} objects, {memoryAfter / Megabyte} MB managed, "
                        + $"{(double)memoryAfter / memory - 1:+0.0%;-0.0%}"
                );
                // Kind by kind, so that what a trip leaves behind is not hidden by fewer of something else.
                var differs = Difference(objects, objectsAfter);
                bench.Report("what differs by kind", differs);
                bench.Require(differs == Unchanged, $"after {Trips} trips: {differs}");

                // Its battles are left at once and a frame in ten is drawn, so this is no measure of what a player's
                // process holds: the twenty trips of the memory benchmark are, with the aim.
                bench.Report("the process, the battles left at once", Footprint());
                if (window is not null)
                    bench.Report("shader variants compiled", window.ShaderVariants);
            }
        );
        data.Delete(recursive: true);
    }

    static void Play(DirectoryInfo data, int start, Action<Journey, Player> play)
    {
        using var journey = new Journey(data.FullName, new JourneyAttribute(), start);
        play(journey, new Player(journey));
    }

    /// <summary>
    /// The median of a few frames: not more, for the lobby puts its buttons away when it is left alone for long.
    /// </summary>
    static double IdleFrame(Journey journey)
    {
        var times = new double[60];
        for (var i = 0; i < times.Length; i++)
        {
            var watch = Stopwatch.StartNew();
            journey.Frames();
            times[i] = watch.Elapsed.TotalMilliseconds;
        }
        Array.Sort(times);
        return times[times.Length / 2];
    }

    /// <summary>
    /// The time that the game's frames took, less what so many frames of an idle lobby take; then the wall time with
    /// the journey's own looking and pointing between the frames, and the collections and compiling within it.
    /// </summary>
    static string Timed(Journey journey, double idleFrame, Action action)
    {
        var (watch, inFrames, frameStart) = (Stopwatch.StartNew(), 0.0, 0.0);
        void Begin() => frameStart = watch.Elapsed.TotalMilliseconds;
        void End() => inFrames += watch.Elapsed.TotalMilliseconds - frameStart;
        var (frames, paused, compiling) = (Clock.Frame, GC.GetTotalPauseDuration(), JitInfo.GetCompilationTime());
        journey.FrameStarting += Begin;
        World.On(FramePhase.EndOfFrame, End);
        action();
        World.Off(FramePhase.EndOfFrame, End);
        journey.FrameStarting -= Begin;
        var (total, count) = (watch.Elapsed.TotalMilliseconds, Clock.Frame - frames);
        return $"{Math.Max(0, inFrames - idleFrame * count):0} ms of work over {count} frames, {total:0} ms in all; "
            + $"{(GC.GetTotalPauseDuration() - paused).TotalMilliseconds:0} ms collecting, "
            + $"{(JitInfo.GetCompilationTime() - compiling).TotalMilliseconds:0} ms compiling";
    }

    static void StartAndLeave(Player player)
    {
        player.StartStage(Stage);
        player.GiveUpTheStageAndGoHome();
    }

    static string Footprint()
    {
        using var process = Process.GetCurrentProcess();
        return $"{process.WorkingSet64 / Megabyte} MB now, at most {process.PeakWorkingSet64 / Megabyte} MB, "
            + $"{GC.GetTotalMemory(forceFullCollection: false) / Megabyte} MB of it managed";
    }

    /// <summary>
    /// The nodes in the world by name, the numbers that make a name unique left out, and their components by type; and
    /// the managed memory after a full collection.
    /// </summary>
    static (Dictionary<string, int> Objects, long Bytes) Census(Journey journey)
    {
        // The lobby copies a table an idle frame, so a count before it is done depends on how soon it was made.
        journey.Until(
            () => zorGUISystem.Bound<zorGUILogic_Lobby>() is { IsReadyingAhead: false },
            60,
            "the lobby's reading ahead"
        );
        var nodes = World.Roots.SelectMany(root => root.Walk()).ToList();
        var kinds = nodes
            .Select(node => $"node \"{string.Concat(node.Name.Where(letter => !char.IsAsciiDigit(letter)))}\"")
            .Concat(nodes.SelectMany(node => node.Components).Select(component => component.GetType().Name))
            .CountBy(kind => kind)
            .ToDictionary();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        return (kinds, GC.GetTotalMemory(forceFullCollection: true));
    }

    const string Unchanged = "nothing";

    /// <summary>The kinds of which there are more or fewer now, with the difference.</summary>
    static string Difference(Dictionary<string, int> before, Dictionary<string, int> after)
    {
        var changes = before
            .Keys.Union(after.Keys)
            .Select(kind => (kind, change: after.GetValueOrDefault(kind) - before.GetValueOrDefault(kind)))
            .Where(entry => entry.change != 0)
            .OrderBy(entry => entry.kind, StringComparer.Ordinal)
            .Select(entry => $"{entry.change:+0;-0} {entry.kind}")
            .ToList();
        return changes.Count == 0 ? Unchanged : string.Join(", ", changes);
    }
}
