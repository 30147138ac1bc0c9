using System.Diagnostics;

namespace Dronefall.Desktop;

/// <summary>
/// While it runs, times each pass of the frames drawn: the device finishes its work before a pass and after it, so a
/// pass's time is its own, and the frames take longer than they would. Beside the wall time it sums the processor
/// time of all threads, the rasteriser's among them, which a shared machine disturbs less. Off, it costs a test of one
/// flag.
/// </summary>
static unsafe class PassClock
{
    static readonly Dictionary<string, (double Milliseconds, double Processor, int Times)> _passes = [];
    static readonly Process Process = Process.GetCurrentProcess();

    public static bool IsRunning { get; private set; }

    public static void Start()
    {
        _passes.Clear();
        IsRunning = true;
    }

    /// <summary>Each pass's time over all the frames, the dearest first.</summary>
    public static IReadOnlyList<(string Pass, double Milliseconds, double Processor, int Times)> Stop()
    {
        IsRunning = false;
        return
        [
            .. _passes
                .Select(pass => (pass.Key, pass.Value.Milliseconds, pass.Value.Processor, pass.Value.Times))
                .OrderByDescending(pass => pass.Milliseconds),
        ];
    }

    public static (long Wall, TimeSpan Processor) Begin()
    {
        if (!IsRunning)
            return default;
        Gl.Finish();
        return (Stopwatch.GetTimestamp(), ProcessorTime());
    }

    /// <summary>Only while it runs, so that the name is made only then.</summary>
    public static void End((long Wall, TimeSpan Processor) begun, string pass, int width, int height)
    {
        Gl.Finish();
        var milliseconds = Stopwatch.GetElapsedTime(begun.Wall).TotalMilliseconds;
        var processor = (ProcessorTime() - begun.Processor).TotalMilliseconds;
        var name = $"{pass}, {width}x{height}";
        var (sum, processorSum, times) = _passes.GetValueOrDefault(name);
        _passes[name] = (sum + milliseconds, processorSum + processor, times + 1);
    }

    static TimeSpan ProcessorTime()
    {
        Process.Refresh();
        return Process.TotalProcessorTime;
    }
}
