using System.Globalization;
using Dronefall.Benchmarks;

/// <summary>
/// Loaded by the runtime into a game that a cold-start benchmark starts to list what it compiles: each method compiled
/// on the game's first thread goes, with its moment and kind, to the file that the benchmark names, line by line, since
/// the game ends killed.
/// </summary>
#pragma warning disable CA1050 // The runtime looks for this name outside any namespace.
static class StartupHook
#pragma warning restore CA1050
{
    /// <summary>Where the methods go; the benchmark sets it beside the hook.</summary>
    public const string FileSwitch = "DRONEFALL_BENCH_JIT_FILE";

    static CompiledMethods? listening;

    public static void Initialize()
    {
        if (Environment.GetEnvironmentVariable(FileSwitch) is not { Length: > 0 } path)
            return;
        listening = new CompiledMethods();
        new Thread(() => WriteAll(listening, path)) { IsBackground = true }.Start();
    }

    static void WriteAll(CompiledMethods compiled, string path)
    {
        using var file = new StreamWriter(path) { AutoFlush = true };
        while (true)
        {
            foreach (var (time, kind, name) in compiled.TakeAll())
                file.WriteLine($"{time.Ticks.ToString(CultureInfo.InvariantCulture)}\t{kind}\t{name}");
            Thread.Sleep(100);
        }
    }
}
