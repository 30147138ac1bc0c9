using System.Diagnostics;
using System.Runtime.InteropServices;
using Dronefall.Desktop;
using static Dronefall.Client.zorGameDefines;

namespace Dronefall.Journeys;

/// <summary>
/// A software device's fence is never freed while one of its threads still wakes the fence's waiters. Such a thread
/// marks the fence passed and only then wakes them; a wait of the drawing thread that finds it passed lets go of it at
/// once, and if nothing else held it the device frees it under the waking thread, which then writes into the freed
/// block: the heap broke so at a fight's start, after a change of quality or language. The moment is a few
/// instructions wide, so the game is started with a small library of our own preloaded (SlowWakeUps.c) that makes the
/// device's threads pause before they wake anyone, and that ends the game with a report when a condition is destroyed
/// during such a pause.
/// </summary>
static class FreedFenceJourneys
{
    /// <summary>How the threads of the software device name themselves.</summary>
    const string DeviceThreads = "llvmpipe-";

    const string Source = "Drawing/SlowWakeUps.c";
    const string Report = "A freed fence";
    const string PausedMark = "Wake-ups paused: ";

    /// <summary>
    /// How often the levels are gone through: with one round, a game without the hand-overs lived through some runs.
    /// </summary>
    const int Rounds = 5;

    /// <summary>
    /// Fights' yards drawn at each quality level in turn, with a picture read back at each, pass with every wake-up of
    /// the device's threads slowed: no wait of the game lets go of a fence's last hold while they still wake its
    /// waiters.
    /// </summary>
    [Journey(NeedsWindow = true)]
    static void NoFenceIsFreedWhileTheDeviceStillWakesItsWaiters(Journey journey)
    {
        // ./test installs the compiler with the other packages; a run without it has proved nothing.
        var compiler =
            Compiler()
            ?? throw new InvalidOperationException(
                "There is no C compiler (cc) to build the slow wake-ups with: install gcc and libc6-dev"
            );
        var folder = Directory.CreateDirectory(Path.Combine(App.DataFolder, "slow-wake-ups")).FullName;
        var library = Path.Combine(folder, "slow-wake-ups.so");
        Run(
            compiler,
            ["-shared", "-fPIC", "-O2", "-o", library, Path.Combine(AppContext.BaseDirectory, Source), "-ldl"]
        );

        var data = Directory.CreateDirectory(Path.Combine(folder, "data")).FullName;
        var start = new ProcessStartInfo(
            "dotnet",
            [
                typeof(Journey).Assembly.Location,
                JourneyProcess.Option,
                $"{nameof(FreedFenceJourneys)}.{nameof(DrawsFightsAtEachLevel)}",
                data,
                "1",
                "--shots",
            ]
        )
        {
            WorkingDirectory = data,
            Environment =
            {
                ["LD_PRELOAD"] = library,
                ["SLOW_WAKE_UP_THREADS"] = DeviceThreads,
                ["SLOW_WAKE_UP_MICROSECONDS"] = "2000",
                // The software device, with more than one thread of its own to wake waiters.
                ["LIBGL_ALWAYS_SOFTWARE"] = "1",
                ["GALLIUM_DRIVER"] = "llvmpipe",
                ["LP_NUM_THREADS"] = "2",
                // A write into a freed block that the report did not catch breaks the heap at once.
                ["GLIBC_TUNABLES"] = "glibc.malloc.tcache_count=0",
                ["MALLOC_PERTURB_"] = "165",
            },
        };
        var said = new List<string>();
        using var game = new KeptProcess(start, Path.Combine(App.DataFolder, "crashes")).Read(Note, Note);
        game.WaitForExit();
        var told = string.Join('\n', said.Where(line => line.StartsWith(Report, StringComparison.Ordinal)));
        if (game.Died("The game") is { } died)
            Assert.Fail($"{(told.Length > 0 ? told : "The game died with no report")}\n{died}");
        Assert.True(game.Process.ExitCode == 0, $"The game failed:\n{string.Join('\n', said.TakeLast(30))}");
        var paused = said.LastOrDefault(line => line.Contains(PausedMark, StringComparison.Ordinal));
        Assert.True(paused is not null, "The game did not say how many wake-ups it paused");
        Journey.Figure(paused[(paused.IndexOf(PausedMark, StringComparison.Ordinal))..]);

        void Note(string line)
        {
            lock (said)
                said.Add(line);
        }
    }

    /// <summary>Run by the journey above in a game of its own, with the slow wake-ups preloaded.</summary>
    [Journey(NeedsWindow = true, IsPeer = true, Width = 320, Height = 180)]
    static void DrawsFightsAtEachLevel(Journey journey)
    {
        QualityLevel[] levels =
        [
            QualityLevel.Low,
            QualityLevel.High,
            QualityLevel.Low,
            QualityLevel.Best,
            QualityLevel.Medium,
            QualityLevel.High,
        ];
        foreach (var level in Enumerable.Repeat(levels, Rounds).SelectMany(round => round))
        {
            World.ReplaceScene($"Yard at {level}", new Node("Yard"));
            var room = Showroom.AsBattle(level);
            for (var figure = 0; figure < 6; figure++)
                room.AddFigure(new(figure % 3 * 1.5f - 1.5f, 0, figure / 3 * 2 + 2));
            journey.Frames(20);
            journey.Window!.TakeShot();
            journey.Frames(10);
        }
        journey.Shot("freed-fence-yard");
        var paused = Paused();
        Journey.Figure($"{PausedMark}{paused}");
        Assert.True(paused > 0, $"No thread named {DeviceThreads}… woke a waiter: the device is not the software one");
    }

    /// <summary>How many wake-ups the preloaded library paused in this process.</summary>
    static long Paused()
    {
        var library = NativeLibrary.Load(Environment.GetEnvironmentVariable("LD_PRELOAD")!);
        return Marshal.GetDelegateForFunctionPointer<Count>(NativeLibrary.GetExport(library, "slow_wake_ups_paused"))();
    }

    delegate long Count();

    static string? Compiler() =>
        (Environment.GetEnvironmentVariable("PATH") ?? "")
            .Split(':', StringSplitOptions.RemoveEmptyEntries)
            .Select(folder => Path.Combine(folder, "cc"))
            .FirstOrDefault(File.Exists);

    static void Run(string program, string[] arguments)
    {
        using var run = Process.Start(new ProcessStartInfo(program, arguments) { RedirectStandardError = true })!;
        var errors = run.StandardError.ReadToEnd();
        run.WaitForExit();
        Assert.True(run.ExitCode == 0, $"{program} failed: {errors}");
    }
}
