using System.Diagnostics;

namespace Dronefall.Benchmarks;

/// <summary>Marks a public static method that takes a <see cref="Bench"/>. It starts from an empty world.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class BenchmarkAttribute : Attribute
{
    /// <summary>A sample that another benchmark runs in processes of its own: not chosen by name.</summary>
    public bool IsSample { get; init; }
}

/// <summary>
/// The cost of one repetition: the median time, the time that only one in a hundred exceeds, and what it allocates on
/// average on its own thread.
/// </summary>
public readonly record struct Measurement(double Milliseconds, long Bytes, double Percentile99);

/// <summary>Measures and prints. Times are only shown; what does not depend on the machine can be required.</summary>
public sealed class Bench
{
    static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(0.5);

    bool failed;

    /// <summary>"artifacts/bench", where what a benchmark leaves for a reader goes, such as the output of a child that died.</summary>
    public static string ArtifactsFolder => Path.GetFullPath(Path.Combine(ContentFolder.Default.Root, "..", "bench"));

    public static bool Run(string name, Action<Bench> benchmark)
    {
        Console.WriteLine(name);
        World.Reset();
        App.Reset();
        Dice.Game.Seed = 1;
        var bench = new Bench();
        Log.Written += bench.NoteFault;
        Log.Guard(() => benchmark(bench));
        Log.Written -= bench.NoteFault;
        return !bench.failed;
    }

    public Measurement Measure(string what, Action work, int repetitions = 300)
    {
        var watch = Stopwatch.StartNew();
        do work();
        while (watch.Elapsed < WarmUp);

        return Time(what, work, repetitions);
    }

    /// <summary>Times each of a run of repetitions that cannot be repeated alike, such as the frames of a battle.</summary>
    public Measurement Time(string what, Action work, int repetitions)
    {
        var watch = new Stopwatch();
        var times = new double[repetitions];
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < repetitions; i++)
        {
            watch.Restart();
            work();
            times[i] = watch.Elapsed.TotalMilliseconds;
        }
        var bytes = (GC.GetAllocatedBytesForCurrentThread() - allocated) / repetitions;

        Array.Sort(times);
        var result = new Measurement(times[repetitions / 2], bytes, times[repetitions * 99 / 100]);
        Report(
            what,
            $"{result.Milliseconds:0.000} ms, 99th percentile {result.Percentile99:0.000} (worst {times[^1]:0.000}), {bytes:N0} bytes"
        );
        return result;
    }

    public void Report(string what, object figure) => Console.WriteLine($"  {what}: {figure}");

    /// <summary>The machine is shared, so a wall time means little without it.</summary>
    public void ReportLoad() =>
        Report(
            "load of the machine (1, 5 and 15 minutes)",
            string.Join(" ", File.ReadAllText("/proc/loadavg").Split(' ')[..3])
        );

    public void Require(bool holds, string what)
    {
        failed |= !holds;
        if (!holds)
            Report("FAILED", what);
    }

    void NoteFault(LogLevel level, string message) => Require(level != LogLevel.Fault, message);
}
