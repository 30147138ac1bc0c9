using System.Collections.Concurrent;
using System.Diagnostics.Tracing;
using System.Runtime.InteropServices;

namespace Dronefall.Benchmarks;

/// <summary>
/// The collections that begin while it listens, from the runtime's own events: each with its generation, why it
/// began, whether it blocks or runs in the background, and whether the game's thread, which then does its work, began it.
/// </summary>
sealed class BegunCollections : EventListener
{
    const EventKeywords Collecting = (EventKeywords)0x1;
    const int Started = 1;

    static readonly string[] Reasons =
    [
        "small objects",
        "asked for",
        "low memory",
        "empty",
        "large objects",
        "no room for small objects",
        "no room for large objects",
        "asked for, not forced",
        "its own",
        "asked for, low memory",
        "asked for, compacting",
        "low memory of the host",
        "a full collection",
        "low memory of the host, blocking",
    ];

    static readonly string[] Kinds = ["blocking", "in the background", "in the foreground"];

    readonly ConcurrentQueue<string> _begun = new();
    readonly long _thread = gettid();

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime")
            EnableEvents(source, EventLevel.Informational, Collecting);
    }

    protected override void OnEventWritten(EventWrittenEventArgs written)
    {
        if (written.EventId != Started || written.Payload is not { } payload)
            return;
        uint Field(string name) => Convert.ToUInt32(payload[written.PayloadNames!.IndexOf(name)]);
        var (generation, reason, kind) = (Field("Depth"), Field("Reason"), Field("Type"));
        _begun.Enqueue(
            $"generation {generation} for {(reason < Reasons.Length ? Reasons[reason] : $"reason {reason}")}, "
                + $"{(kind < Kinds.Length ? Kinds[kind] : $"kind {kind}")}, "
                + (written.OSThreadId == _thread ? "begun by the game's thread" : "begun by another thread")
        );
    }

    /// <summary>
    /// Those heard of since the last call. The events come in on a thread of their own, a little late, so one may be
    /// heard of a frame after it began.
    /// </summary>
    public IEnumerable<string> TakeAll()
    {
        while (_begun.TryDequeue(out var begun))
            yield return begun;
    }

    [DllImport("libc")]
    static extern int gettid();
}
