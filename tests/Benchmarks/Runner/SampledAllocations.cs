using System.Collections.Concurrent;
using System.Diagnostics.Tracing;
using System.Runtime.InteropServices;

namespace Dronefall.Benchmarks;

/// <summary>
/// What is allocated while it listens, as the runtime samples it: about once in every 100 kB on each heap, with the type
/// of the object that crossed the mark, whether it went to the heap of large objects, and whether the game's thread
/// allocated it. So the allocations that bring a collection due are told by their type and thread.
/// </summary>
sealed class SampledAllocations : EventListener
{
    const EventKeywords Collecting = (EventKeywords)0x1;
    const int AllocationTick = 10;

    static readonly string[] Heaps = ["small", "large", "pinned"];

    readonly ConcurrentQueue<(string Type, string Heap, bool Game)> _sampled = new();
    readonly long _thread = gettid();

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime")
            EnableEvents(source, EventLevel.Verbose, Collecting);
    }

    protected override void OnEventWritten(EventWrittenEventArgs written)
    {
        if (written.EventId != AllocationTick || written.Payload is not { } payload)
            return;
        var names = written.PayloadNames!;
        var kind = Convert.ToInt32(payload[names.IndexOf("AllocationKind")]);
        _sampled.Enqueue(
            (
                payload[names.IndexOf("TypeName")] as string ?? "?",
                kind < Heaps.Length ? Heaps[kind] : $"heap {kind}",
                written.OSThreadId == _thread
            )
        );
    }

    /// <summary>
    /// Those sampled since the last call, counted by type, heap and thread. The events come in on a thread of their own,
    /// a little late, so one may be heard of a frame after it was made.
    /// </summary>
    public string TakeAll()
    {
        var counts = new Dictionary<(string, string, bool), int>();
        while (_sampled.TryDequeue(out var sample))
            counts[sample] = counts.GetValueOrDefault(sample) + 1;
        return string.Join(
            ", ",
            counts
                .OrderByDescending(count => count.Value)
                .Select(count =>
                    $"{count.Value} {count.Key.Item1} ({count.Key.Item2}, {(count.Key.Item3 ? "the game's thread" : "another thread")})"
                )
        );
    }

    [DllImport("libc")]
    static extern int gettid();
}
