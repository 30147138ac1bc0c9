using System.Collections.Concurrent;
using System.Diagnostics.Tracing;
using System.Runtime.InteropServices;

namespace Dronefall.Benchmarks;

/// <summary>
/// The methods that the runtime compiles on one thread while it listens, from its own events: which of our code
/// the build did not carry as machine code, and what the runtime made up as it went.
/// </summary>
sealed class CompiledMethods : EventListener
{
    const EventKeywords Compiling = (EventKeywords)0x10;
    const int MethodLoadVerbose = 143;
    const uint Dynamic = 0x1;
    const uint RejectedAhead = 0x40;
    const int OptimizationTierShift = 7;
    const uint OptimizationTierMask = 0x7;

    readonly ConcurrentQueue<(DateTime Time, string Kind, string Name)> _methods = new();
    readonly List<(DateTime From, DateTime To)> _frames = [];
    readonly long _thread = gettid();
    DateTime _frameStart;

    /// <summary>What a benchmark sets, by its name, to print each method with its kind.</summary>
    public const string Switch = "DRONEFALL_BENCH_JIT";

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime")
            EnableEvents(source, EventLevel.Verbose, Compiling);
    }

    protected override void OnEventWritten(EventWrittenEventArgs written)
    {
        if (written.EventId != MethodLoadVerbose || written.OSThreadId != _thread || written.Payload is not { } payload)
            return;
        string Text(string name) => payload[written.PayloadNames!.IndexOf(name)]?.ToString() ?? "";
        var flags = Convert.ToUInt32(payload[written.PayloadNames!.IndexOf("MethodFlags")]);
        var (space, method) = (Text("MethodNamespace"), Text("MethodName"));
        _methods.Enqueue(
            (written.TimeStamp.ToUniversalTime(), Kind(space, method, flags), $"{space}::{method}{How(flags)}")
        );
    }

    /// <summary>Every method compiled since the last call, with the moment it was compiled.</summary>
    public IEnumerable<(DateTime Time, string Kind, string Name)> TakeAll()
    {
        while (_methods.TryDequeue(out var method))
            yield return method;
    }

    /// <summary>A measured frame begins: what is compiled from now until <see cref="FrameEnded"/> counts.</summary>
    public void FrameStarting() => _frameStart = DateTime.UtcNow;

    public void FrameEnded() => _frames.Add((_frameStart, DateTime.UtcNow));

    /// <summary>The frames measured so far, of which the first few count: those that the opening's work is of.</summary>
    public (DateTime From, DateTime To)[] TakeFrames(int counted)
    {
        var frames = _frames.Take(counted).ToArray();
        _frames.Clear();
        return frames;
    }

    /// <summary>The methods compiled in the frames, once their events have come in.</summary>
    public List<(string Kind, string Name)> In((DateTime From, DateTime To)[] frames)
    {
        Thread.Sleep(1500);
        return
        [
            .. _methods
                .Where(each => frames.Any(frame => each.Time >= frame.From && each.Time <= frame.To))
                .Select(each => (each.Kind, each.Name)),
        ];
    }

    /// <summary>
    /// How the runtime compiled it, where that says why no code compiled ahead served: not optimised at all, optimised
    /// at once, optimised again once called often, or optimised within a loop under way; and in place of code compiled
    /// ahead that it would not use. Nothing is said of a quick first compilation, the usual kind.
    /// </summary>
    static string How(uint flags) =>
        ((flags >> OptimizationTierShift) & OptimizationTierMask) switch
        {
            1 => " (not optimised)",
            2 => " (optimised at once)",
            4 => " (optimised again, having been called often)",
            5 => " (optimised within a loop)",
            _ => "",
        } + ((flags & RejectedAhead) != 0 ? " (its code compiled ahead refused)" : "");

    static string Kind(string space, string method, uint flags) =>
        (flags & Dynamic) != 0 ? "made at run time"
        : space.Contains("+<", StringComparison.Ordinal) && space.Contains(">d__", StringComparison.Ordinal)
            ? "async state machine"
        : space.StartsWith("Dronefall.", StringComparison.Ordinal) ? (space.Contains('[') ? "our generic" : "ours")
        : space.Contains("Dronefall.", StringComparison.Ordinal) ? "framework generic over ours"
        : "framework";

    [DllImport("libc")]
    static extern int gettid();
}
