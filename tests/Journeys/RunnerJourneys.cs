using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Dronefall.Journeys;

/// <summary>What the runner reports of a journey's process.</summary>
public static class RunnerJourneys
{
    /// <summary>
    /// A journey whose process a signal ends, as a driver's fault or the system's killer ends one, is reported as dead by
    /// that signal and its number, where an exit code alone told nothing of it.
    /// </summary>
    [Journey]
    public static void AProcessThatASignalEndsIsReportedByTheSignal()
    {
        var runner = new JourneyRunner(takesShots: false, printsLogs: false);
        foreach (
            var (name, signal) in new[]
            {
                (nameof(FaultsInNativeCode), "SIGSEGV (11)"),
                (nameof(IsKilled), "SIGKILL (9)"),
            }
        )
        {
            var ended = JourneyCase.All.Single(each => each.Name == $"{nameof(RunnerJourneys)}.{name}");
            var data = Directory.CreateDirectory(Path.Combine(App.DataFolder, name)).FullName;
            var (passed, output) = runner.RunStart(ended, data, 1).GetAwaiter().GetResult();
            Assert.False(passed);
            Assert.Contains($"The process died by the signal {signal}; all it printed is in {data}/crashes/", output);
        }
    }

    /// <summary>
    /// A child that the C library ends for a heap it found corrupt leaves all it printed on both streams in a file, the
    /// library's own last words among them, and the runtime's report of its stacks; the report of its death names both
    /// and where its core goes.
    /// </summary>
    [Journey]
    public static void AChildThatASignalEndsLeavesAllItPrinted()
    {
        var folder = Directory.CreateDirectory(Path.Combine(App.DataFolder, "kept")).FullName;
        var start = new ProcessStartInfo(
            "dotnet",
            [
                typeof(Journey).Assembly.Location,
                JourneyProcess.Option,
                $"{nameof(RunnerJourneys)}.{nameof(FreesTwice)}",
                folder,
                "1",
            ]
        )
        {
            WorkingDirectory = folder,
        };
        var output = new List<string>();
        var left = Path.Combine(folder, "bench");
        using var child = new KeptProcess(start, left).Read(output.Add);
        var died = child.Died("the child");

        Assert.NotNull(died);
        Assert.StartsWith("the child died by the signal SIGABRT (6); all it printed is in ", died);
        Assert.Contains($"its core, if `ulimit -c` allowed one, is {folder}", died);
        Assert.Contains(FreesTwiceSays, output);
        var kept = Assert.Single(Directory.GetFiles(left, "*.log"));
        Assert.Contains(kept, died);
        var said = File.ReadAllText(kept);
        Assert.Contains(FreesTwiceSays, said);
        Assert.Contains($"{FreesTwiceSays} on the error stream", said);
        Assert.Contains("double free detected", said);
        var report = Assert.Single(Directory.GetFiles(left, "*.crashreport.json"));
        Assert.Contains($"the runtime's report of its threads' stacks is {report}", died);
        Assert.Contains($"{nameof(JourneyCase)}.{nameof(JourneyCase.Play)}", File.ReadAllText(report));
    }

    const string FreesTwiceSays = "about to free a block twice";

    /// <summary>Frees one block of the C library's heap twice, which the library finds and aborts for.</summary>
    [Journey(IsPeer = true)]
    public static void FreesTwice()
    {
        Console.WriteLine(FreesTwiceSays);
        Console.Error.WriteLine($"{FreesTwiceSays} on the error stream");
        FreeABlockTwice();
        Thread.Sleep(Timeout.Infinite);
    }

    /// <summary>Frees a block of the C library's heap twice, which the library aborts for.</summary>
    /// <remarks>The runtime's own free is not always the library's plain one, so the library is called itself.</remarks>
    internal static void FreeABlockTwice()
    {
        var block = malloc(32);
        free(block);
        free(block);
    }

    /// <summary>
    /// Ends by the signal of a driver that has read memory that is not there: the runtime's own handler, which would take
    /// a signal sent by another process for a fault in managed code, and survive it, is first set aside.
    /// </summary>
    [Journey(IsPeer = true)]
    public static void FaultsInNativeCode()
    {
        const int SegmentationFault = 11;
        signal(SegmentationFault, handler: 0);
        Assert.Equal(0, kill(Environment.ProcessId, SegmentationFault));
        Thread.Sleep(Timeout.Infinite);
    }

    [Journey(IsPeer = true)]
    public static void IsKilled() => Process.GetCurrentProcess().Kill();

    [DllImport("libc")]
    static extern nint malloc(nint size);

    [DllImport("libc")]
    static extern void free(nint block);

    [DllImport("libc")]
    static extern int kill(int process, int signal);

    [DllImport("libc")]
    static extern nint signal(int number, nint handler);
}
