using System.Diagnostics;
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
    const int Trips = 20;
    const long WorthNaming = Megabyte / 2;
    const long MostGrowth = 20;
    const long MostResident = 700;
    const long Megabyte = 1 << 20;
    const int FramesRead = 9;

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
            // The walk reads static fields that may not have been read yet, and whatever that makes counts from here.
            if (HoldersFollowed)
                AssetHolders.ByHolder();
            Settle(journey);
            var (first, firstOwn) = Drawing(journey, out var firstSpread);
            bench.Report("  of which", Holdings(journey, window));
            var inTheFirstLobby = Kept(window);
            var heldInTheFirstLobby = HoldersFollowed ? AssetHolders.ByHolder() : [];
            if (HoldersFollowed)
                bench.Report("  held", Listed(heldInTheFirstLobby));
            var heldAfterTheFirstTrip = heldInTheFirstLobby;
            bench.Report(
                $"resident in the lobby at {zorGlobalData.ms_QualityLevel}, before the first trip",
                $"{first} MB, the median of {firstSpread}"
            );
            var (most, highest, last, lastOwn, afterTheFirst) = (first, first, first, firstOwn, first);
            var before = DeviceHoldings.ByName(window);
            var stages = StagesCleared();
            for (var trip = 1; trip <= TripsMade; trip++)
            {
                ResidentMemory.ForgetPeak();
                var stage = stages[(trip - 1) % stages.Count];
                var load = Trip(journey, player, stage.m_Index);
                Settle(journey);
                var peak = ResidentMemory.Megabytes(ResidentMemory.Peak);
                (last, lastOwn) = Drawing(journey, out var spread);
                var now = last;
                (most, highest) = (Math.Max(most, now), Math.Max(highest, peak));
                if (trip == 1)
                    afterTheFirst = now;
                bench.Report(
                    $"after trip {trip}, stage {stage.m_Division}-{stage.m_Stage_id}",
                    $"{now} MB, {now - first:+0;-0} MB since the first lobby ({now - afterTheFirst:+0;-0} since the lobby after "
                        + $"trip 1; the median of {spread}), {peak} MB at the most in the trip; from "
                        + $"the lobby's click to the fight {load.Seconds:0.00} s, {load.Processor:0.00} s of the game "
                        + "thread's processor time"
                );
                bench.Report("  of which", Holdings(journey, window));
                if (trip == 1 || trip == TripsMade)
                    bench.Report("  kept since the first lobby", KeptSince(inTheFirstLobby, Kept(window)));
                if (HoldersFollowed && trip == 1 && trip < TripsMade)
                {
                    heldAfterTheFirstTrip = AssetHolders.ByHolder();
                    bench.Report("  held since the first lobby", Changes(heldInTheFirstLobby, heldAfterTheFirstTrip));
                }
                var after = DeviceHoldings.ByName(window);
                bench.Report("  left since the trip before", Difference(after, before));
                bench.Report("  gone since the trip before", Difference(before, after));
                before = after;
            }
            // Read after the last reading, so that the walk counts in none.
            var held = AssetHolders.ByHolder();
            bench.Report("  held after the last trip", Listed(held));
            if (HoldersFollowed)
            {
                bench.Report("  held since the first lobby", Changes(heldInTheFirstLobby, held));
                bench.Report("  held since trip 1", Changes(heldAfterTheFirstTrip, held));
            }
            World.Off(FramePhase.Draw, window.Show);
            bench.Report(
                $"growth over {TripsMade} trips (aim: under {MostGrowth} MB in all, staying under {MostResident} MB)",
                $"{last - first:+0;-0} MB, from {first} to {last} MB, at most {most} MB in the lobby and {highest} MB "
                    + $"during the trips; of it memory that no file backs {lastOwn - firstOwn:+0;-0} MB, from {firstOwn} "
                    + $"to {lastOwn} MB; from the lobby after trip 1 {last - afterTheFirst:+0;-0} MB"
            );
            bench.Require(
                last - first < MostGrowth,
                $"the process grew by {last - first} MB over {TripsMade} trips, not under {MostGrowth} MB"
            );
            bench.Require(
                Math.Max(most, highest) < MostResident,
                $"the process held {Math.Max(most, highest)} MB at the most, not under {MostResident} MB"
            );
        }
        bench.ReportLoad();
        data.Delete(recursive: true);
    }

    /// <summary>
    /// Whether the assets' holders are listed in the first lobby and after the first trip as well as after the last, for
    /// a study: DRONEFALL_BENCH_HOLDERS. Each walk compiles code and fills the runtime's caches of types, which the
    /// readings after it then count, so that a run for the aim lists them only after its last reading.
    /// </summary>
    static bool HoldersFollowed => Environment.GetEnvironmentVariable("DRONEFALL_BENCH_HOLDERS") is "1";

    /// <summary>Fewer trips, for looking at what the first battles leave behind: DRONEFALL_BENCH_TRIPS.</summary>
    static int TripsMade =>
        int.TryParse(Environment.GetEnvironmentVariable("DRONEFALL_BENCH_TRIPS"), out var trips) ? trips : Trips;

    /// <summary>
    /// What the device holds for live assets, by kind and name (the number that makes a name unique left out), with the
    /// count and bytes of each, and the shader variants compiled.
    /// </summary>
    static (Dictionary<string, (int Count, long Bytes)> Resources, List<string> Variants) Kept(GameWindow window) =>
        (DeviceHoldings.ByName(window), [.. window.ShaderVariantNames]);

    /// <summary>What the device holds more of than it did then, by at least so much as is worth naming, and the variants new since.</summary>
    static string KeptSince(
        (Dictionary<string, (int Count, long Bytes)> Resources, List<string> Variants) then,
        (Dictionary<string, (int Count, long Bytes)> Resources, List<string> Variants) now
    ) =>
        string.Join(
            "; ",
            now.Resources.Select(held => (held.Key, Now: held.Value, Then: then.Resources.GetValueOrDefault(held.Key)))
                .Where(held => held.Now.Bytes - held.Then.Bytes >= WorthNaming)
                .OrderByDescending(held => held.Now.Bytes - held.Then.Bytes)
                .Select(held =>
                    $"{held.Key} {held.Then.Count} → {held.Now.Count}, "
                    + $"{(double)(held.Now.Bytes - held.Then.Bytes) / Megabyte:+0.0} MB"
                )
                .Concat(now.Variants.Except(then.Variants))
        );

    /// <summary>Each holder's assets that the device holds memory for, the largest first.</summary>
    static string Listed(Dictionary<string, (int Count, long Bytes)> held) =>
        string.Join(
            "; ",
            held.OrderByDescending(entry => entry.Value.Bytes)
                .Select(entry => $"{entry.Value.Count} {entry.Key} {(double)entry.Value.Bytes / Megabyte:0.00} MB")
        );

    /// <summary>Each holder whose assets changed in count or bytes, the largest change first.</summary>
    static string Changes(
        Dictionary<string, (int Count, long Bytes)> then,
        Dictionary<string, (int Count, long Bytes)> now
    )
    {
        var changed = now
            .Keys.Union(then.Keys)
            .Select(key => (key, Then: then.GetValueOrDefault(key), Now: now.GetValueOrDefault(key)))
            .Where(entry => entry.Then != entry.Now)
            .OrderByDescending(entry => Math.Abs(entry.Now.Bytes - entry.Then.Bytes))
            .Select(entry =>
                $"{entry.key} {entry.Then.Count} → {entry.Now.Count}, "
                + $"{(double)(entry.Now.Bytes - entry.Then.Bytes) / Megabyte:+0.00;-0.00} MB"
            )
            .ToList();
        return changed.Count == 0 ? "nothing" : string.Join("; ", changed);
    }

    /// <summary>What the first listing holds more of than the second, the largest first.</summary>
    static string Difference(
        Dictionary<string, (int Count, long Bytes)> more,
        Dictionary<string, (int Count, long Bytes)> fewer
    )
    {
        var over = more.Select(entry => (entry.Key, More: entry.Value, Fewer: fewer.GetValueOrDefault(entry.Key)))
            .Where(entry => entry.More.Count > entry.Fewer.Count)
            .OrderByDescending(entry => entry.More.Bytes - entry.Fewer.Bytes)
            .Select(entry =>
                $"{entry.More.Count - entry.Fewer.Count} x {entry.Key} "
                + $"{(double)(entry.More.Bytes - entry.Fewer.Bytes) / Megabyte:0.00} MB"
            )
            .ToList();
        return over.Count == 0 ? "nothing" : string.Join("; ", over);
    }

    /// <summary>
    /// The story stages that the account has cleared, in order: the trips go through them, each act with its own map and
    /// monsters, and then from the first again, as a player goes on and comes back, so that what a stage leaves behind
    /// when the next one is entered is counted, where one stage played again and again would load nothing new.
    /// </summary>
    static List<zorTableStage.Stage> StagesCleared() =>
        [
            .. zorTableStage
                .Instance.m_Stage.Where(row =>
                    row.m_Type == StageType.Dungeon_Episode && zorGlobalData.GetEpisode(row.m_Index) is not null
                )
                .OrderBy(row => row.m_Index),
        ];

    /// <summary>
    /// One stage played as a player plays it: from the lobby by the stage map and the ready screen, won on auto-play,
    /// and back by the result. Kept apart so that no local of the benchmark's own holds on to the battle's objects while
    /// the lobby is measured.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    static (double Seconds, double Processor) Trip(Journey journey, Player player, int stage)
    {
        var (clock, processor) = (Stopwatch.StartNew(), ThreadClock.Milliseconds);
        player.StartStageFromMap(stage);
        player.TalkUntil(() => zorGameSystem.Instance.m_GameState == zorGameSystem.GameState.PlayIng);
        var load = (clock.Elapsed.TotalSeconds, (ThreadClock.Milliseconds - processor) / 1e3);
        zorGameSystem.Instance.SetAutoPlay(AutoPlayMode.NormalAndSkill);
        player.WinOnAutoPlay();
        player.ReturnToLobby(CampaignJourneys.Notices);
        player.WaitUntilGone(ViewNames.Lock);
        journey.Seconds(1);
        return load;
    }

    /// <summary>
    /// The lobby at rest, as a reading finds it: done with reading ahead what its windows show first, so that a reading
    /// does not depend on how far it got, and with all garbage collected, the managed heap compacted and its free memory
    /// given back to the system, a frame drawn so that the device frees what the collection let go of, as the game's own
    /// collections do, and the C library's free pages given back as the game gives them back once the device has freed
    /// enough. Read without it, the resident memory counted whatever the collector had last kept committed for
    /// its next garbage, which swung by tens of megabytes from one lobby to the next with the same objects live.
    /// </summary>
    static void Settle(Journey journey)
    {
        journey.Until(
            () => zorGUISystem.Bound<zorGUILogic_Lobby>() is { IsReadyingAhead: false },
            60,
            "the lobby's reading ahead"
        );
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        journey.Frames(1);
        // What the finalizers and the frame let go of.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        NativeHeap.GiveBack();
    }

    /// <summary>
    /// What the settled lobby holds while it draws: the median of the resident memory, and of the part of it that no file
    /// backs, over a few frames. Read straight after the settling, before a frame, it missed the free pages of the C heap
    /// that the driver's threads touch again as soon as they draw, a different 2 to 9 MB at each reading, which decided
    /// a pass by chance; a player's process holds them whenever it draws. The spread gives the least and the most read.
    /// </summary>
    static (long Resident, long Own) Drawing(Journey journey, out string spread)
    {
        var (resident, own) = (new List<long>(), new List<long>());
        for (var frame = 0; frame < FramesRead; frame++)
        {
            journey.Frames(1);
            resident.Add(ResidentMemory.Megabytes());
            own.Add(ResidentMemory.Megabytes(ResidentMemory.Own));
        }
        spread = $"{resident.Min()} to {resident.Max()} MB over {FramesRead} frames";
        return (Median(resident), Median(own));
    }

    static long Median(List<long> readings) => readings.Order().ElementAt(readings.Count / 2);

    /// <summary>
    /// Where the memory is: the managed heap after a full collection, what the device holds for live assets by kind, the
    /// shader variants compiled, the process's memory that no file backs, and the C library's heaps as it counts them.
    /// </summary>
    static string Holdings(Journey journey, GameWindow window)
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        // The device frees what the collection let go of at the next frame it draws, as the game's own collections do.
        journey.Frames(1);
        var device = string.Join(
            ", ",
            window
                .DeviceMemory.OrderBy(kind => kind.Key)
                .Select(kind => $"{kind.Value.Count} {kind.Key} {kind.Value.Bytes / Megabyte} MB")
        );
        var committed = GC.GetGCMemoryInfo().TotalCommittedBytes;
        return $"managed {GC.GetTotalMemory(forceFullCollection: false) / Megabyte} MB of {committed / Megabyte} "
            + $"committed; {device}; {window.ShaderVariants} shader variants; resident by kind: {ResidentByKind()}; "
            + $"C heaps {CHeap.Summary()}";
    }

    /// <summary>
    /// The resident memory by what holds it: the C library's first heap, where the driver keeps its smaller blocks; other
    /// memory that no file backs (the managed heap, blocks of a megabyte or more, among them the driver's copies of large
    /// textures, other threads' heaps); the managed code compiled at run time; the shader compiler's own code; and the
    /// other files mapped.
    /// </summary>
    static string ResidentByKind()
    {
        var kinds = new Dictionary<string, long>();
        var kind = "";
        foreach (var line in File.ReadLines("/proc/self/smaps"))
        {
            var fields = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (fields.Length > 0 && fields[0].Contains('-') && !fields[0].EndsWith(':'))
                kind = KindOf(fields.Length > 5 ? fields[5] : "");
            else if (fields is ["Rss:", var kilobytes, ..])
                kinds[kind] = kinds.GetValueOrDefault(kind) + long.Parse(kilobytes);
        }
        return string.Join(
            ", ",
            kinds.OrderByDescending(entry => entry.Value).Select(e => $"{e.Key} {e.Value >> 10} MB")
        );
    }

    static string KindOf(string mapped) =>
        mapped switch
        {
            "[heap]" => "C heap",
            "" or "[stack]" => "other anonymous",
            _ when mapped.Contains("doublemapper") => "compiled code",
            _ when mapped.Contains("libLLVM") => "shader compiler",
            _ => "files",
        };
}
