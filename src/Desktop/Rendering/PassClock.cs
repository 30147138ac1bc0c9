using System.Diagnostics;

namespace Dronefall.Desktop;

/// <summary>
/// While it runs, times each pass of the frames drawn: the device finishes its work before a pass and after it, so a
/// pass's time is its own, and the frames take longer than they would. Off, it costs a test of one flag.
/// </summary>
static unsafe class PassClock
{
    static readonly Dictionary<string, (double Milliseconds, int Times)> _passes = [];

    public static bool IsRunning { get; private set; }

    public static void Start()
    {
        _passes.Clear();
        IsRunning = true;
    }

    /// <summary>Each pass's time over all the frames, the dearest first.</summary>
    public static IReadOnlyList<(string Pass, double Milliseconds, int Times)> Stop()
    {
        IsRunning = false;
        return
        [
            .. _passes
                .Select(pass => (pass.Key, pass.Value.Milliseconds, pass.Value.Times))
                .OrderByDescending(pass => pass.Milliseconds),
        ];
    }

    public static long Begin()
    {
        if (!IsRunning)
            return 0;
        Gl.Finish();
        return Stopwatch.GetTimestamp();
    }

    /// <summary>Only while it runs, so that the name is made only then.</summary>
    public static void End(long begun, string pass, int width, int height)
    {
        Gl.Finish();
        var milliseconds = Stopwatch.GetElapsedTime(begun).TotalMilliseconds;
        var name = $"{pass}, {width}x{height}";
        var (sum, times) = _passes.GetValueOrDefault(name);
        _passes[name] = (sum + milliseconds, times + 1);
    }
}
