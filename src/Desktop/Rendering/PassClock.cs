using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Dronefall.Desktop;

/// <summary>
/// While it runs, times each pass of the frames drawn: the device finishes its work before a pass and after it, so a
/// pass's time is its own, and the frames take longer than they would. Beside the wall time it sums the processor
/// time of all threads, the rasteriser's among them, which a shared machine disturbs less, and the drawing thread's
/// own, which places every corner and sets up every triangle of a software device. Each draw call's share of the
/// drawing thread's time is summed by the camera and the kind of thing drawn. Told not to finish, it times the passes as
/// the frame runs: a pass's wall time, and each kind of draw's, is then the drawing thread's own work in it and its
/// waits there for the device, which a software device makes wherever a pass reads a picture not yet drawn; the time
/// the thread stood ready while other threads had the processors is left out, since a busy machine adds it anywhere.
/// Told to count corners, it also asks the device how many corners its vertex stage placed in each kind of draw, where
/// the device counts them (a corner that the device's cache holds from the draw's earlier faces is placed once); the
/// device then finishes each draw before the next, so the times it gives are not those of a frame; and it asks the
/// device how many triangles each camera's draws made, which a frame's draw list cannot tell of what was drawn. Off,
/// it costs a test of one flag.
/// </summary>
static unsafe partial class PassClock
{
    const int ThreadCpuTime = 3;

    static readonly Dictionary<
        string,
        (double Milliseconds, double Processor, double Thread, int Times, long Placed)
    > _passes = [];
    static readonly Dictionary<string, long> _triangles = [];
    static readonly Process Process = Process.GetCurrentProcess();

    static bool _finishes;
    static bool _countsCorners;
    static int _placing;
    static int _made;

    public static bool IsRunning { get; private set; }

    public static void Start(bool finishes, bool countsCorners = false)
    {
        _passes.Clear();
        _triangles.Clear();
        (IsRunning, _finishes, _countsCorners) = (true, finishes, countsCorners);
        if (countsCorners && _placing == 0)
            (_placing, _made) = (Gl.New(Gl.GenQueries), Gl.New(Gl.GenQueries));
    }

    /// <summary>The triangles that the device made of the camera's draws while it counted corners, as it counted them.</summary>
    public static long TrianglesMadeFor(string camera) => _triangles.GetValueOrDefault(camera);

    /// <summary>
    /// Each pass's time over all the frames, the dearest first; the draws' have no process time, no wall time unless
    /// timed as the frame runs, and the corners placed in them when counted.
    /// </summary>
    public static IReadOnlyList<(
        string Pass,
        double Milliseconds,
        double Processor,
        double Thread,
        int Times,
        long Placed
    )> Stop()
    {
        IsRunning = false;
        return
        [
            .. _passes
                .Select(pass =>
                    (
                        pass.Key,
                        pass.Value.Milliseconds,
                        pass.Value.Processor,
                        pass.Value.Thread,
                        pass.Value.Times,
                        pass.Value.Placed
                    )
                )
                .OrderByDescending(pass => pass.Milliseconds)
                .ThenByDescending(pass => pass.Thread),
        ];
    }

    public static (long Wall, TimeSpan Processor, double Thread, double Ready) Begin()
    {
        if (!IsRunning)
            return default;
        if (_finishes)
        {
            HeldFences.HandOver();
            Gl.Finish();
        }
        return (Stopwatch.GetTimestamp(), ProcessorTime(), ThreadMilliseconds(), ReadyMilliseconds());
    }

    /// <summary>Only while it runs, so that the name is made only then.</summary>
    public static void End(
        (long Wall, TimeSpan Processor, double Thread, double Ready) begun,
        string pass,
        int width,
        int height
    )
    {
        if (_finishes)
        {
            HeldFences.HandOver();
            Gl.Finish();
        }
        var milliseconds = Stopwatch.GetElapsedTime(begun.Wall).TotalMilliseconds;
        if (!_finishes)
            milliseconds -= ReadyMilliseconds() - begun.Ready;
        var processor = (ProcessorTime() - begun.Processor).TotalMilliseconds;
        Add($"{pass}, {width}x{height}", milliseconds, processor, ThreadMilliseconds() - begun.Thread);
    }

    /// <summary>The drawing thread's time from a mark taken with <see cref="ThreadMilliseconds"/>, for one draw.</summary>
    public static void EndDraw(double begun, string camera, string kind, int corners = 0) =>
        Add($"{camera}: {kind}", 0, corners, ThreadMilliseconds() - begun);

    /// <summary>A mark for <see cref="EndCountedDraw"/>, which begins counting the corners placed while it counts them.</summary>
    public static (double Thread, long Wall, double Ready) BeginDraw()
    {
        if (_countsCorners)
        {
            Gl.BeginQuery(Gl.VertexShaderInvocations, _placing);
            Gl.BeginQuery(Gl.PrimitivesGenerated, _made);
        }
        return _finishes
            ? (ThreadMilliseconds(), 0, 0)
            : (ThreadMilliseconds(), Stopwatch.GetTimestamp(), ReadyMilliseconds());
    }

    /// <summary>
    /// As <see cref="EndDraw"/>, for a draw begun by <see cref="BeginDraw"/>, with the corners it placed; where the
    /// passes are timed as the frame runs, also with its wall time less the time the thread stood ready, so that a draw
    /// that waits for the device shows where the waits of its camera fall.
    /// </summary>
    public static void EndCountedDraw(
        (double Thread, long Wall, double Ready) begun,
        string camera,
        string kind,
        int corners
    )
    {
        var thread = ThreadMilliseconds() - begun.Thread;
        long placed = 0;
        if (_countsCorners)
        {
            Gl.EndQuery(Gl.VertexShaderInvocations);
            Gl.EndQuery(Gl.PrimitivesGenerated);
            Gl.GetQueryObjecti64v(_placing, Gl.QueryResult, &placed);
            long made = 0;
            Gl.GetQueryObjecti64v(_made, Gl.QueryResult, &made);
            _triangles[camera] = _triangles.GetValueOrDefault(camera) + made;
        }
        var milliseconds = _finishes
            ? 0
            : Stopwatch.GetElapsedTime(begun.Wall).TotalMilliseconds - (ReadyMilliseconds() - begun.Ready);
        Add($"{camera}: {kind}", milliseconds, corners, thread, placed);
    }

    static void Add(string name, double milliseconds, double processor, double thread, long placed = 0)
    {
        var (sum, processorSum, threadSum, times, placedSum) = _passes.GetValueOrDefault(name);
        _passes[name] = (
            sum + milliseconds,
            processorSum + processor,
            threadSum + thread,
            times + 1,
            placedSum + placed
        );
    }

    static TimeSpan ProcessorTime()
    {
        Process.Refresh();
        return Process.TotalProcessorTime;
    }

    /// <summary>The calling thread's processor time, where the system gives it.</summary>
    public static double ThreadMilliseconds()
    {
        if (!OperatingSystem.IsLinux() || clock_gettime(ThreadCpuTime, out var time) != 0)
            return 0;
        return time.Seconds * 1e3 + time.Nanoseconds / 1e6;
    }

    /// <summary>
    /// How long the drawing thread has stood ready to run while others ran, where the system gives it (the second
    /// figure of the thread's scheduler statistics, in nanoseconds), read again from a file kept open.
    /// </summary>
    static double ReadyMilliseconds()
    {
        if (!OperatingSystem.IsLinux())
            return 0;
        try
        {
            _schedule ??= File.OpenHandle("/proc/thread-self/schedstat");
            var read = RandomAccess.Read(_schedule, _scheduleText, 0);
            var (field, nanoseconds) = (0, 0L);
            foreach (var letter in _scheduleText.AsSpan(0, read))
            {
                if (letter == (byte)' ' && ++field > 1)
                    break;
                if (field == 1 && letter is >= (byte)'0' and <= (byte)'9')
                    nanoseconds = nanoseconds * 10 + (letter - '0');
            }
            return nanoseconds / 1e6;
        }
        catch (IOException)
        {
            return 0;
        }
    }

    /// <summary>Opened by the drawing thread, the only one that times passes.</summary>
    static Microsoft.Win32.SafeHandles.SafeFileHandle? _schedule;
    static readonly byte[] _scheduleText = new byte[128];

    [StructLayout(LayoutKind.Sequential)]
    struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [LibraryImport("libc")]
    private static partial int clock_gettime(int clock, out TimeSpec time);
}
