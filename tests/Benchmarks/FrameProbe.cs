using System.Globalization;
using Dronefall.Client;
using Dronefall.Desktop;

namespace Dronefall.Benchmarks;

/// <summary>
/// With <c>DRONEFALL_BENCH_FRAMES=1</c>, prints each frame of an opening as it runs: the processor time of the game's
/// thread in the input and updates, in the routines, animation and late updates, in the layout and in the drawing; what
/// it allocated and, sampled, what every thread allocated; its draw calls; the collections that ran; and the windows shown, so that a costly frame can be told by
/// its part.
/// </summary>
sealed class FrameProbe : IDisposable
{
    const string Switch = "DRONEFALL_BENCH_FRAMES";
    static readonly DeviceWork.Tally[] Device = [DeviceWork.Pictures, DeviceWork.Shaders, DeviceWork.Meshes];
    static readonly string[] DeviceNames = ["pictures", "shaders", "meshes"];
    static readonly FramePhase[] Marks = [FramePhase.Routines, FramePhase.Layout, FramePhase.Draw];

    readonly double[] _at = new double[Marks.Length + 1];
    readonly Action[] _marks;
    long _allocated;
    (int Count, TimeSpan Time)[] _device = [];
    TimeSpan _paused;
    int[] _collections = new int[3];
    readonly BegunCollections _begun = new();
    readonly SampledAllocations _sampled = new();

    FrameProbe()
    {
        _marks = [.. Marks.Select((phase, i) => (Action)(() => _at[i + 1] = ThreadClock.Milliseconds))];
        for (var i = 0; i < Marks.Length; i++)
            World.OnFirst(Marks[i], _marks[i]);
        Console.WriteLine(
            "  frame: ms = input and updates | routines, animation, late updates | layout | drawing; allocated; draw calls; pictures, shader variants and meshes the device was given; collections by generation and their pause, the last one's kind, and those heard to begin; the allocations sampled, one in about 100 kB, by type, heap and thread; shown"
        );
        Rehearse();
    }

    /// <summary>
    /// One frame probed unseen, so that the probe's own code is compiled now and not in the first frame it probes, where
    /// its compiling would be counted beside the game's.
    /// </summary>
    void Rehearse()
    {
        var shown = Console.Out;
        Console.SetOut(TextWriter.Null);
        try
        {
            Begin();
            End(0);
        }
        finally
        {
            Console.SetOut(shown);
        }
    }

    public static FrameProbe? Chosen() => Environment.GetEnvironmentVariable(Switch) is { Length: > 0 } ? new() : null;

    public void Begin()
    {
        _at[0] = ThreadClock.Milliseconds;
        _allocated = GC.GetAllocatedBytesForCurrentThread();
        _device = DeviceWorkNow();
        _paused = GC.GetTotalPauseDuration();
        _collections = [GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2)];
    }

    /// <summary>The device's work so far, for <see cref="DeviceWorkSince"/>.</summary>
    public static (int Count, TimeSpan Time)[] DeviceWorkNow() => [.. Device.Select(tally => tally.Now)];

    /// <summary>The pictures and meshes handed to the device and the shaders compiled since a mark, with their wall times.</summary>
    public static string DeviceWorkSince((int Count, TimeSpan Time)[] mark) =>
        string.Join(
            ", ",
            Device.Select(
                (tally, i) =>
                    $"{tally.Count - mark[i].Count} {DeviceNames[i]} in {(tally.Time - mark[i].Time).TotalMilliseconds:0.00} ms"
            )
        );

    public void End(int frame)
    {
        var (end, allocated) = (ThreadClock.Milliseconds, GC.GetAllocatedBytesForCurrentThread() - _allocated);
        var parts = _at.Skip(1)
            .Append(end)
            .Zip(_at, (to, from) => (to - from).ToString("0.00", CultureInfo.InvariantCulture));
        var collected = string.Join(
            "/",
            Enumerable.Range(0, 3).Select(gen => GC.CollectionCount(gen) - _collections[gen])
        );
        var device = DeviceWorkSince(_device);
        collected += $" in {(GC.GetTotalPauseDuration() - _paused).TotalMilliseconds:0.00} ms";
        if (GC.CollectionCount(0) != _collections[0] && GC.GetGCMemoryInfo(GCKind.Any) is var last)
            collected +=
                $" (the last: generation {last.Generation}, {(last.Compacted ? "compacting" : "sweeping")}"
                + $"{(last.Concurrent ? " in the background" : "")}, {last.PromotedBytes >> 20} of {last.HeapSizeBytes >> 20} MB kept)";
        foreach (var begun in _begun.TakeAll())
            collected += $"; began: {begun}";
        if (_sampled.TakeAll() is { Length: > 0 } sampled)
            collected += $"; sampled: {sampled}";
        var shown = string.Join(
            ",",
            World
                .FindAll<zorGUIWindow>()
                .Select(window => window.Node.Name)
                .Append(zorMainSystem.CurrentState.ToString())
        );
        Console.WriteLine(
            string.Create(
                CultureInfo.InvariantCulture,
                $"  {frame, 3}: {(end - _at[0]):0.00} = {string.Join(" | ", parts)}; {allocated / 1024.0:0.0} kB; {DrawingBenchmarks.Window.DrawCalls} draw calls; {device}; {collected}; {shown}"
            )
        );
    }

    public void Dispose()
    {
        _begun.Dispose();
        _sampled.Dispose();
        for (var i = 0; i < Marks.Length; i++)
            World.Off(Marks[i], _marks[i]);
    }
}
