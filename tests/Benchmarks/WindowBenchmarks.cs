using System.Diagnostics;
using Dronefall.Journeys;
using static Dronefall.Client.zorGameDefines;
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Benchmarks;

/// <summary>
/// Every window that the lobby's buttons and its menu open, opened twice by the pointer with every frame drawn, so
/// that the textures and shaders that a first opening uploads are counted. A first opening happens once in a process,
/// so each sample is a new process with a data folder of its own. The simulated clock holds each frame until the
/// server has answered; that wait is counted apart from the game's work.
/// </summary>
public static class WindowBenchmarks
{
    const int Samples = 3;
    const double FirstAim = 50;
    const double SecondAim = 20;
    const string Mark = "opening|";

    const string Menu = "FrmLobbyMenuPopup";

    /// <summary>The lobby's buttons, then its menu's entries, which the menu is opened for untimed.</summary>
    static readonly string[] Buttons =
    [
        "Equip_Btn",
        "Skill_Btn",
        "Drone_Btn",
        "Material_Btn",
        "Costume_Btn",
        "Laboratory_Btn",
        "Clan_Btn",
        "Shop_Btn",
        "DroneShop_Btn",
        "BlackShop_Btn",
        "BattleZone_Btn",
        "Episode_Btn",
        "Mission_Progress",
        "Banner01_Btn",
        "Banner02_Btn",
        "Banner03_Btn",
        "Package01_Btn",
        "PackageMonthly_Btn",
        "PackageLevelUp_Btn",
        "Mail",
        "FrmTopMenu/Chat",
        "Option",
        "Menu_Btn",
        $"{Menu}/Friends_Btn",
        $"{Menu}/Equipbook_Btn",
        $"{Menu}/NicknameChange_Btn",
        $"{Menu}/TotalRank_Btn",
        $"{Menu}/Character_Btn",
    ];

    [Benchmark]
    public static void FirstAndSecondOpenings(Bench bench)
    {
        var figures = new List<(string Window, int Time, double Work, double Server, int Frames)>();
        for (var sample = 1; sample <= Samples; sample++)
            foreach (var line in Sample())
                if (
                    line.StartsWith(Mark, StringComparison.Ordinal)
                    && line[Mark.Length..].Split('|') is [var window, var time, var work, var server, var frames]
                )
                    figures.Add((window, int.Parse(time), double.Parse(work), double.Parse(server), int.Parse(frames)));
                else if (line.Contains("FAILED", StringComparison.Ordinal))
                    bench.Report($"sample {sample}", line.Trim());
        foreach (var window in Buttons)
            for (var time = 1; time <= 2; time++)
            {
                var each = figures.Where(figure => figure.Window == window && figure.Time == time).ToList();
                if (each.Count == 0)
                {
                    bench.Report($"{window}, opening {time}", "not opened");
                    continue;
                }
                var aim = time == 1 ? FirstAim : SecondAim;
                bench.Report(
                    $"{window}, opening {time} (aim: under {aim} ms of work, drawn)",
                    $"{string.Join(", ", each.Select(figure => $"{figure.Work:0}"))} ms of work over "
                        + $"{string.Join(", ", each.Select(figure => figure.Frames))} frames; "
                        + $"the server's answers {string.Join(", ", each.Select(figure => $"{figure.Server:0}"))} ms"
                        + (each.Max(figure => figure.Work) >= aim ? "  (over the aim)" : "")
                );
            }
        bench.ReportLoad();
    }

    /// <summary>One round in a new process, as <c>--alone</c> runs a benchmark.</summary>
    static string[] Sample()
    {
        var start = new ProcessStartInfo(
            Environment.ProcessPath!,
            [typeof(WindowBenchmarks).Assembly.Location, "--alone", $"{nameof(WindowBenchmarks)}.{nameof(OneRound)}"]
        )
        {
            RedirectStandardOutput = true,
        };
        using var process = Process.Start(start)!;
        var lines = process.StandardOutput.ReadToEnd().Split('\n');
        process.WaitForExit();
        return lines;
    }

    /// <summary>A sample of <see cref="FirstAndSecondOpenings"/>: not run on its own.</summary>
    [Benchmark(IsSample = true)]
    public static void OneRound(Bench bench)
    {
        var window = DrawingBenchmarks.Window;
        var data = Directory.CreateTempSubdirectory("dronefall-bench-");
        using (var journey = new Journey(data.FullName, new JourneyAttribute()))
        {
            var player = new Player(journey);
            World.On(FramePhase.Draw, window.Show);
            player.LogInAsVeteran();
            ComeBack(journey, player);
            var idle = IdleFrame(journey);
            foreach (var button in Buttons)
                for (var time = 1; time <= 2; time++)
                {
                    if (button.StartsWith(Menu, StringComparison.Ordinal))
                    {
                        player.Click("FrmLobby/Menu_Btn");
                        player.WaitFor($"{Menu}/Close_Btn");
                    }
                    if (!player.CanClick(button))
                    {
                        Console.WriteLine($"  {button} cannot be clicked");
                        break;
                    }
                    var (work, server, frames) = Timed(journey, idle, () => Open(journey, player, button));
                    Console.WriteLine($"{Mark}{button}|{time}|{work:0.0}|{server:0.0}|{frames}");
                    ComeBack(journey, player);
                }
            World.Off(FramePhase.Draw, window.Show);
        }
        data.Delete(recursive: true);
    }

    /// <summary>Until the screen changes or a popup stands, and no lock is up.</summary>
    static void Open(Journey journey, Player player, string button)
    {
        var menu = player.IsShown(Menu);
        player.Click(button);
        journey.Until(
            () =>
                !player.IsShown(ViewNames.Lock)
                && (
                    zorMainSystem.CurrentState != GameState.Lobby
                    || (zorGUIWindow.TopPopup() is { } popup && !(menu && popup.Node.Name == Menu))
                    || player.IsShown("FrmItemGetAlarmPopup")
                ),
            10,
            $"what {button} opens"
        );
    }

    static void ComeBack(Journey journey, Player player)
    {
        journey.Seconds(1);
        player.WaitUntilGone(ViewNames.Lock);
        while (zorGUIWindow.TopPopup() is { } popup)
            popup.DoHide();
        zorMainSystem.GoTo(GameState.Lobby);
        player.WaitForScreen(GameState.Lobby);
        player.WaitUntilGone(ViewNames.Lock);
        // The lobby's own check of the missions answers nothing while it runs.
        journey.Seconds(1);
        journey.Until(() => m_NewCheckState_Mission == NewCheckState.None);
    }

    /// <summary>The median of a few drawn frames of the lobby, the server asked nothing.</summary>
    static double IdleFrame(Journey journey)
    {
        var times = new double[30];
        for (var i = 0; i < times.Length; i++)
        {
            var watch = Stopwatch.StartNew();
            journey.Frames();
            times[i] = watch.Elapsed.TotalMilliseconds;
        }
        Array.Sort(times);
        return times[times.Length / 2];
    }

    /// <summary>
    /// The time in the game's frames, less that of as many idle frames and of the frames' waits for the server, which
    /// are from a frame's start to its first input.
    /// </summary>
    static (double Work, double Server, int Frames) Timed(Journey journey, double idleFrame, Action action)
    {
        var (watch, inFrames, waiting, frameStart) = (Stopwatch.StartNew(), 0.0, 0.0, 0.0);
        void Begin() => frameStart = watch.Elapsed.TotalMilliseconds;
        void Answered() => waiting += watch.Elapsed.TotalMilliseconds - frameStart;
        void End() => inFrames += watch.Elapsed.TotalMilliseconds - frameStart;
        var frames = Clock.Frame;
        journey.FrameStarting += Begin;
        World.OnFirst(FramePhase.Input, Answered);
        World.On(FramePhase.EndOfFrame, End);
        action();
        World.Off(FramePhase.EndOfFrame, End);
        World.Off(FramePhase.Input, Answered);
        journey.FrameStarting -= Begin;
        var count = Clock.Frame - frames;
        return (Math.Max(0, inFrames - waiting - idleFrame * count), waiting, count);
    }
}
