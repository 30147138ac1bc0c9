using System.Diagnostics;
using System.Text;
using Dronefall.Desktop;

namespace Dronefall.Journeys;

/// <summary>Runs journeys side by side, each in its own process and data folder, and reports on them.</summary>
sealed class JourneyRunner(bool takesShots, bool printsLogs)
{
    const int LogLinesShown = 20;

    static readonly TimeSpan LongestStart = TimeSpan.FromMinutes(10);

    /// <summary>
    /// A long journey takes several times as long on a machine whose processors others share, as a test machine's are; a
    /// wait that goes wrong fails by the game's clock long before this.
    /// </summary>
    static readonly TimeSpan LongestStartOfALongJourney = TimeSpan.FromMinutes(90);

    int failed;

    /// <summary>What each failed journey printed, told again at the end, where a log cut to its last lines still shows it.</summary>
    readonly System.Collections.Concurrent.ConcurrentQueue<string> failures = new();

    public async Task<bool> Run(List<string> filters)
    {
        var chosen = JourneyCase
            .All.Where(each => (takesShots || !each.Settings.NeedsWindow) && !each.Settings.IsPeer)
            .Where(each =>
                filters.Count == 0 || filters.Any(part => each.Name.Contains(part, StringComparison.OrdinalIgnoreCase))
            )
            .OrderByDescending(each => each.Settings.IsLong)
            .ToList();
        if (chosen.Count == 0 || (takesShots && !Display.IsAvailable))
        {
            Console.Error.WriteLine(chosen.Count == 0 ? "No journey has such a name." : "Shots need a display.");
            return false;
        }

        // A game that dies in a window leaves its core in its data folder, as one that ./play started does.
        if (takesShots)
            KeptProcess.AllowCores();
        await Parallel.ForEachAsync(chosen, async (journey, _) => await RunOne(journey));
        foreach (var failure in failures)
            Console.Write($"FAIL, told again at the end: {failure}");
        Console.WriteLine($"Journeys: {chosen.Count - failed} passed, {failed} failed");
        return failed == 0;
    }

    async Task RunOne(JourneyCase journey)
    {
        var watch = Stopwatch.StartNew();
        var data = Directory.CreateTempSubdirectory("dronefall-journey-");
        var (passed, details) = (true, "");
        for (var start = 1; passed && start <= journey.Settings.Starts; start++)
        {
            (passed, var output) = await RunStart(journey, data.FullName, start);
            details += output;
        }
        // What a start that died left is kept with the rest of its data folder.
        var crashes = new DirectoryInfo(Path.Combine(data.FullName, CrashesFolder));
        if (!crashes.Exists || !crashes.EnumerateFiles().Any())
            data.Delete(recursive: true);

        var report = $"{journey.Name} ({watch.Elapsed.TotalSeconds:0.0} s)\n{details}";
        if (!passed)
        {
            Interlocked.Increment(ref failed);
            failures.Enqueue(report);
        }
        Console.Write($"{(passed ? "ok  " : "FAIL")} {report}");
    }

    /// <summary>
    /// Plays one start of a journey in a process of its own; the output tells how a process that failed ended. What one
    /// that a signal ends leaves, all it printed and the runtime's report of its stacks, is kept in the crashes folder of
    /// its data folder, and the output names it; one that draws in a window leaves its core in the data folder too.
    /// </summary>
    internal async Task<(bool Passed, string Output)> RunStart(JourneyCase journey, string dataFolder, int start)
    {
        var command = new ProcessStartInfo(
            "dotnet",
            [typeof(Journey).Assembly.Location, JourneyProcess.Option, journey.Name, dataFolder, $"{start}"]
        );
        if (takesShots)
        {
            command.ArgumentList.Add("--shots");
            command.WorkingDirectory = dataFolder;
        }

        var (log, failure) = (new StringBuilder(), new StringBuilder());
        using var child = new KeptProcess(command, Path.Combine(dataFolder, CrashesFolder)).Read(
            line => log.Append(line).Append('\n'),
            line => failure.Append(line).Append('\n')
        );
        var process = child.Process;
        var longest = journey.Settings.IsLong ? LongestStartOfALongJourney : LongestStart;
        using var deadline = new CancellationTokenSource(longest);
        using var ending = deadline.Token.Register(() => process.Kill(entireProcessTree: true));
        await process.WaitForExitAsync();
        child.WaitForExit();

        var killed = new FileInfo(Path.Combine(dataFolder, Journey.KilledMark));
        if (process.ExitCode == 0 || (killed.Exists && !deadline.IsCancellationRequested))
        {
            killed.Delete();
            return (true, printsLogs ? $"{log}" : Figures($"{log}"));
        }
        var shown = printsLogs ? $"{log}" : string.Join('\n', $"{log}".Split('\n').TakeLast(LogLinesShown));
        var why =
            deadline.IsCancellationRequested ? $"Ended after {longest}."
            : child.Died("The process") is { } died ? $"{died}."
            : $"The process {ProcessEnd.Describe(process.ExitCode)}.";
        return (false, $"{shown}{failure}{why}\n\n");
    }

    /// <summary>Where in a journey's data folder what a dead start left is kept.</summary>
    const string CrashesFolder = "crashes";

    /// <summary>The lines of a passed journey's output that give a figure it measured, indented under its name.</summary>
    static string Figures(string log) =>
        string.Concat(
            log.Split('\n')
                .Where(line => line.StartsWith(Journey.FigureMark, StringComparison.Ordinal))
                .Select(line => $"  {line[Journey.FigureMark.Length..]}\n")
        );
}
