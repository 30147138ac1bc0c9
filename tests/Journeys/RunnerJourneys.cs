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
            Assert.EndsWith($"The process died by the signal {signal}.\n\n", output);
        }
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
    static extern int kill(int process, int signal);

    [DllImport("libc")]
    static extern nint signal(int number, nint handler);
}
