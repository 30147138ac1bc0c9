using System.Runtime.CompilerServices;
using Dronefall.Desktop;
using Dronefall.Journeys;
using static Dronefall.Client.zorGameDefines;

namespace Dronefall.Benchmarks;

/// <summary>
/// Trips between the lobby and a battle as a player makes them, every frame drawn at the best quality, counting what
/// the process holds in memory, the textures, meshes, shaders and sounds of the renderer and the mixer with it.
/// </summary>
public static class MemoryBenchmarks
{
    const int Stage = 1;
    const int Trips = 20;
    const float SecondsFought = 10;
    const long MostGrowth = 20;
    const long MostResident = 700;
    const long Megabyte = 1 << 20;

    [Benchmark]
    public static void TwentyTripsAtBest(Bench bench)
    {
        var window = DrawingBenchmarks.Window;
        var data = Directory.CreateTempSubdirectory("dronefall-bench-");
        using (var journey = new Journey(data.FullName, new JourneyAttribute()))
        {
            var player = new Player(journey);
            player.LogInAsVeteran();
            zorGlobalData.SetQualityLevel(QualityLevel.Best, useDefaults: true);
            World.On(FramePhase.Draw, window.Show);
            journey.Seconds(1);
            var first = Resident();
            bench.Report("  of which", Holdings(window));
            bench.Report(
                $"resident in the lobby at {zorGlobalData.ms_QualityLevel}, before the first trip",
                $"{first} MB"
            );
            var most = first;
            for (var trip = 1; trip <= Trips; trip++)
            {
                Trip(journey, player);
                var now = Resident();
                most = Math.Max(most, now);
                bench.Report($"after trip {trip}", $"{now} MB, {now - first:+0;-0} MB since the first lobby");
                bench.Report("  of which", Holdings(window));
            }
            World.Off(FramePhase.Draw, window.Show);
            var last = Resident();
            bench.Report(
                $"growth over {Trips} trips (aim: under {MostGrowth} MB in all, staying under {MostResident} MB)",
                $"{last - first:+0;-0} MB, from {first} to {last} MB, at most {most} MB"
            );
        }
        bench.ReportLoad();
        data.Delete(recursive: true);
    }

    /// <summary>
    /// One stage played and given up. Kept apart so that no local of the benchmark's own holds on to the battle's
    /// objects while the lobby is measured.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    static void Trip(Journey journey, Player player)
    {
        player.StartStage(Stage);
        player.TalkUntil(() => zorGameSystem.Instance.m_GameState == zorGameSystem.GameState.PlayIng);
        zorGameSystem.Instance.SetAutoPlay(AutoPlayMode.NormalAndSkill);
        journey.Seconds(SecondsFought);
        GameBenchmarks.LeaveTheBattle(player);
        journey.Seconds(1);
    }

    /// <summary>
    /// Where the memory is: the managed heap after a full collection, what the device holds for live assets by kind, the
    /// shader variants compiled, and the process's memory that no file backs.
    /// </summary>
    static string Holdings(GameWindow window)
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        var device = string.Join(
            ", ",
            window
                .DeviceMemory.OrderBy(kind => kind.Key)
                .Select(kind => $"{kind.Value.Count} {kind.Key} {kind.Value.Bytes / Megabyte} MB")
        );
        return $"managed {GC.GetTotalMemory(forceFullCollection: false) / Megabyte} MB; {device}; "
            + $"{window.ShaderVariants} shader variants; anonymous {Rollup("Anonymous:")} MB";
    }

    static long Rollup(string field) =>
        File.ReadLines("/proc/self/smaps_rollup")
            .Where(line => line.StartsWith(field, StringComparison.Ordinal))
            .Select(line => long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1]) / 1024)
            .Single();

    /// <summary>The process's resident memory, as the system counts it, in megabytes.</summary>
    static long Resident() =>
        File.ReadLines("/proc/self/status")
            .Where(line => line.StartsWith("VmRSS:", StringComparison.Ordinal))
            .Select(line => long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1]) / 1024)
            .Single();
}
