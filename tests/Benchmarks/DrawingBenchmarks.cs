using System.Diagnostics;
using Dronefall.Desktop;
using Dronefall.Journeys;
using static Dronefall.Client.zorGameDefines;

namespace Dronefall.Benchmarks;

/// <summary>The renderer at 1280x720, beside the bare library drawing as many triangles.</summary>
public static class DrawingBenchmarks
{
    const int Frames = 40;

    static GameWindow? _window;

    /// <summary>One window serves all benchmarks of a run.</summary>
    public static GameWindow Window => _window ??= OpenWindow();

    [Benchmark]
    public static void Figures(Bench bench)
    {
        var window = Window;
        var room = Crowd(new Showroom(), 50);
        room.Camera.Clear = ClearMode.Color;
        var usual = Quality.AntiAliasing;
        Quality.AntiAliasing = AntiAliasing.Off;
        var ours = bench.Measure("drawing 50 animated figures", window.Show, Frames);
        window.Present();
        var bare = BareDrawing.Measure(bench, room.Camera, fullScreenPass: false, Frames);
        bench.Report("ratio (at most 2 is the aim)", $"{ours.Milliseconds / bare.Milliseconds:0.00}");

        room.WithYard().Camera.Clear = ClearMode.Sky;
        foreach (var smoothing in Enum.GetValues<AntiAliasing>())
        {
            Quality.AntiAliasing = smoothing;
            bench.Measure($"in a fogged yard under a sky, anti-aliasing {smoothing}", window.Show, Frames);
        }
        Quality.AntiAliasing = usual;
    }

    /// <summary>
    /// The first battle as the player sees it at each quality level: held still for a closer look, then going on with
    /// a crowd fighting around the hero, each frame played and drawn.
    /// </summary>
    [Benchmark]
    public static void QualityLevels(Bench bench)
    {
        const int crowd = 30;
        if (Levels(bench) is not { } levels)
            return;
        var window = Window;
        var data = Directory.CreateTempSubdirectory("dronefall-bench-");
        using (var journey = new Journey(data.FullName, new JourneyAttribute()))
        {
            var player = new Player(journey);
            var battle = new HeldBattle(journey, player);
            foreach (var level in levels)
            {
                battle.Enter(level);
                LookCloser(bench, window, level);
                battle.Release();
                var director = HeldBattle.Director;
                BattleBenchmarks.Gather(player, director, crowd);
                void Play()
                {
                    BattleBenchmarks.KeepEveryoneStanding(director);
                    journey.Frames();
                }
                void Moving()
                {
                    Play();
                    window.Show();
                }
                var name = $"a frame of the first battle at {level}, {crowd} monsters fighting";
                if (level != QualityLevel.None)
                    CompareWithBare(bench, level, name, Play, window.Show);
                else
                    bench.Measure(name, Moving, Frames);
                // Once the crowd's arrivals have played out, as in the frames timed.
                ListPasses(bench, window, $"{level} with {crowd} monsters", Moving);
                if (Environment.GetEnvironmentVariable("DRONEFALL_BENCH_PASSES") is { Length: > 0 })
                    bench.Report(
                        $"{level} with {crowd} monsters: the interface's quads drawn",
                        InterfaceFill.OfLastFrame().Summary()
                    );
                BattleBenchmarks.EndTheToughness(director);
                battle.Leave();
            }
        }
        data.Delete(recursive: true);
    }

    /// <summary>
    /// All but None, or those that DRONEFALL_BENCH_LEVELS names, separated by commas and in any case; null where it
    /// names something else, once the benchmark has failed with the names it takes.
    /// </summary>
    static List<QualityLevel>? Levels(Bench bench)
    {
        var all = Enum.GetValues<QualityLevel>().Where(level => level != QualityLevel.None).ToList();
        if (ChosenLevels() is not { } names)
            return all;
        var named = names
            .Split(',', StringSplitOptions.TrimEntries)
            .Select(name =>
                (name, Index: all.FindIndex(level => level.ToString().Equals(name, StringComparison.OrdinalIgnoreCase)))
            )
            .ToList();
        var unknown = named.Where(each => each.Index < 0).Select(each => $"\"{each.name}\"").ToList();
        bench.Require(
            unknown.Count == 0,
            $"DRONEFALL_BENCH_LEVELS names no level {string.Join(", ", unknown)}; the levels are {string.Join(", ", all)}"
        );
        return unknown.Count == 0 ? named.ConvertAll(each => all[each.Index]) : null;
    }

    static string? ChosenLevels() =>
        Environment.GetEnvironmentVariable("DRONEFALL_BENCH_LEVELS") is { Length: > 0 } names ? names : null;

    /// <summary>
    /// With DRONEFALL_BENCH_PASSES, gives the drawing thread's time in the first frames held, then lists the passes of
    /// the frames after them with their wall and processor times, and how many layers of the interface cover the
    /// window; with DRONEFALL_BENCH_PICTURES naming a folder, saves the frame as the window shows it there, with and
    /// without the interface, for comparing two builds, and a map of the interface's layers.
    /// </summary>
    static void LookCloser(Bench bench, GameWindow window, QualityLevel level)
    {
        var passes = Environment.GetEnvironmentVariable("DRONEFALL_BENCH_PASSES") is { Length: > 0 };
        if (passes)
            FirstFrames(bench, window, level);
        ListPasses(bench, window, level.ToString(), window.Show);
        var pictures = Environment.GetEnvironmentVariable("DRONEFALL_BENCH_PICTURES");
        if (!passes && pictures is not { Length: > 0 })
            return;
        // The film grain is drawn at random each frame.
        Dice.Looks.Seed = 1;
        var shown = window.ShowAndRead();
        var fill = InterfaceFill.OfLastFrame();
        if (passes)
            bench.Report($"{level}: the interface's quads drawn", fill.Summary());
        if (pictures is not { Length: > 0 } folder)
            return;
        File.WriteAllBytes(Path.Combine(folder, $"quality-{level}.png"), shown.ToPng());
        File.WriteAllBytes(Path.Combine(folder, $"quality-{level}-interface-layers.png"), fill.Map().ToPng());
        var hidden = HeldBattle.HideInterface();
        Dice.Looks.Seed = 1;
        File.WriteAllBytes(Path.Combine(folder, $"quality-{level}-scene.png"), window.ShowAndRead().ToPng());
        // The frames timed after it, and the next level's, are drawn with the interface, as the player sees them.
        hidden.ForEach(camera => camera.Enabled = true);
    }

    /// <summary>
    /// The first frame that the window draws of a battle entered at a level pays once for all that is drawn there for
    /// the first time, which the frames after it no longer pay; so the held frame's passes are listed only after some
    /// frames, and the first one's time and theirs are given apart.
    /// </summary>
    static void FirstFrames(Bench bench, GameWindow window, QualityLevel level)
    {
        const int after = 9;
        var device = FrameProbe.DeviceWorkNow();
        var start = ThreadClock.Milliseconds;
        window.Show();
        var first = ThreadClock.Milliseconds - start;
        var firstDevice = FrameProbe.DeviceWorkSince(device);
        for (var frame = 0; frame < after; frame++)
            window.Show();
        bench.Report(
            $"{level}: the drawing thread's processor time in the first frame held, and a frame in the {after} after it",
            $"{first:0.00} and {(ThreadClock.Milliseconds - start - first) / after:0.00} ms"
        );
        bench.Report($"{level}: what the first frame held gave the device, wall time", firstDevice);
    }

    /// <summary>
    /// With DRONEFALL_BENCH_PASSES, each pass's wall and processor times over some frames, the drawing thread's own
    /// beside them, and that thread's time in each camera's finding and drawing of each kind of thing. With
    /// DRONEFALL_BENCH_PASSES=waits the device does not finish each pass, so that the frame runs as it would, and each
    /// pass gives the drawing thread's own time in it and how long that thread waited there for the device, not counting
    /// the time that it stood ready while other threads had the processors, which a busy machine adds. With
    /// DRONEFALL_BENCH_PASSES=corners each kind of draw gives too how many corners the device placed for it, where the
    /// device counts them; the device then finishes each draw alone, so the times are longer than a frame's.
    /// </summary>
    static void ListPasses(Bench bench, GameWindow window, string scene, Action frame)
    {
        const int frames = 10;
        if (Environment.GetEnvironmentVariable("DRONEFALL_BENCH_PASSES") is not { Length: > 0 } mode)
            return;
        var finishes = mode != "waits";
        var start = ThreadClock.Milliseconds;
        var passes = window.TimePasses(frames, frame, finishes, countsCorners: mode == "corners");
        bench.Report(
            $"{scene}: the drawing thread's processor time a frame",
            $"{(ThreadClock.Milliseconds - start) / frames:0.00} ms"
        );
        foreach (var (pass, milliseconds, processor, thread, times, placed) in passes)
            bench.Report(
                $"{scene}: {pass} ({times / (double)frames:0.#} each frame)",
                milliseconds <= 0
                        ? $"drawing thread {thread / frames:0.00} ms, {processor / frames / 3:0} triangles"
                            + (placed > 0 ? $", {placed / frames:0} corners placed" : "")
                    : finishes
                        ? $"{milliseconds / frames:0.00} ms, processor {processor / frames:0.00} ms, drawing thread {thread / frames:0.00} ms"
                    : $"drawing thread {thread / frames:0.00} ms, waiting for the device {(milliseconds - thread) / frames:0.00} ms"
            );
    }

    /// <summary>
    /// The first stage as a new player meets it: a fresh data folder, so at the level that the first start chose for
    /// this machine, unless DRONEFALL_BENCH_LEVELS names one, which is then set with its defaults once in the lobby; a
    /// hero of the first level in the gear a character starts with, so that the stage's monsters stand as long as they
    /// do for that player; the stage entered by the stage map and its ready screen and fought by the keys, every frame
    /// drawn from the login on. It gives the frames a second that are stepped and drawn over a fixed
    /// stretch of the fight, from the moment the first monsters stand, and in the stretch's worst half-second, and over
    /// the first second of it, where what they draw is first compiled and uploaded.
    /// </summary>
    [Benchmark]
    public static void FirstFight(Bench bench)
    {
        const float firstSecond = 1;
        const float stretch = 8;
        if (Levels(bench) is not { } levels)
            return;
        var window = Window;
        var data = Directory.CreateTempSubdirectory("dronefall-bench-");
        using (var journey = new Journey(data.FullName, new JourneyAttribute()))
        {
            var player = new Player(journey);
            // The drawing thread's time in drawing, so that the stretch can tell it from the game's update.
            var drawing = 0.0;
            void Show()
            {
                var before = ThreadClock.Milliseconds;
                window.Show();
                drawing += ThreadClock.Milliseconds - before;
            }
            World.On(FramePhase.Draw, Show);
            player.LogInAsBeginner();
            if (ChosenLevels() is not null)
                zorGlobalData.SetQualityLevel(levels[0], useDefaults: true);
            player.StartStageFromMap(1);
            var director = HeldBattle.Director;
            player.TalkUntil(() => director.m_GameState == zorGameSystem.GameState.PlayIng);
            // The stage opens with a walk and its story; the fight begins where the first monsters stand.
            player.PlayByKeys(() => Standing() > 0);
            var (first, _, _, _) = Fight(firstSecond);
            var (rate, worst, foes, times) = Fight(stretch);
            World.Off(FramePhase.Draw, Show);
            // The fight's last frame drawn again, pass by pass, while its monsters still stand.
            ListPasses(bench, window, "first fight", window.Show);
            bench.Report(
                $"frames a second in the first fight at {zorGlobalData.ms_QualityLevel}, 1280x720, over {stretch} s "
                    + "of the fight after its first second (aim: 30 or more)",
                $"{rate:0.0}, in its worst half-second {worst:0.0}; in the first second {first:0.0}"
            );
            bench.Report("monsters standing in an average frame of the stretch", $"{foes:0.0}");
            bench.Report(
                "processor time a frame of the stretch: the drawing thread's in the game's update and in the drawing, "
                    + "and the other threads' (the device's rasterisers, the skins' posing, the runtime)",
                $"{times.Update:0.00}, {times.Drawing:0.00} and {times.Others:0.00} ms"
            );
            bench.Require(
                director.m_GameState == zorGameSystem.GameState.PlayIng,
                $"the stage was over ({director.m_GameState}) before the end of the {stretch} s stretch, so the "
                    + "frames timed were not all of the fight"
            );
            ReportLoad(bench);

            (double Rate, double Worst, double Foes, (double Update, double Drawing, double Others) Times) Fight(
                float seconds
            )
            {
                using var process = Process.GetCurrentProcess();
                var (frames, wall, standing) = (Clock.Frame, Stopwatch.StartNew(), 0L);
                var (thread, drawn, all) = (ThreadClock.Milliseconds, drawing, process.TotalProcessorTime);
                var begun = new List<double>();
                void Count()
                {
                    standing += Standing();
                    begun.Add(wall.Elapsed.TotalSeconds);
                }
                var end = frames + Maths.Round(seconds / Clock.FrameSeconds);
                journey.FrameStarting += Count;
                player.PlayByKeys(() => Clock.Frame >= end);
                journey.FrameStarting -= Count;
                begun.Add(wall.Elapsed.TotalSeconds);
                var stepped = Clock.Frame - frames;
                process.Refresh();
                var (own, inDrawing) = (ThreadClock.Milliseconds - thread, drawing - drawn);
                var others = (process.TotalProcessorTime - all).TotalMilliseconds - own;
                var rate = stepped / wall.Elapsed.TotalSeconds;
                return (
                    rate,
                    WorstHalfSecond(begun) ?? rate,
                    (double)standing / stepped,
                    ((own - inDrawing) / stepped, inDrawing / stepped, others / stepped)
                );
            }

            int Standing() => director.m_MonsterList.Count(monster => !monster.IsGone() && !monster.IsDie());
        }
        data.Delete(recursive: true);
    }

    /// <summary>
    /// The fewest frames a second over any run of whole frames that lasts half a second or more, from the moments at
    /// which the frames began and the last one ended; none where all of them took less.
    /// </summary>
    static double? WorstHalfSecond(List<double> moments)
    {
        const double half = 0.5;
        double? worst = null;
        for (int first = 0, last = 0; first < moments.Count - 1; first++)
        {
            while (last < moments.Count - 1 && moments[last] - moments[first] < half)
                last++;
            var span = moments[last] - moments[first];
            if (span < half)
                break;
            worst = Math.Min(worst ?? double.MaxValue, (last - first) / span);
        }
        return worst;
    }

    /// <summary>
    /// How many times as long as the bare library drawing the same triangles a level may take: the scene's at the size
    /// the level draws its scene at, one full-screen pass onto the window's 1280x720, and the interface's over it. Low
    /// and High have no aim and are shown for reference.
    /// </summary>
    static double? MostAgainstBare(QualityLevel level) =>
        level switch
        {
            QualityLevel.Medium => 1.5,
            QualityLevel.Best => 3,
            _ => null,
        };

    /// <summary>
    /// By turns, so that all see the same load of a shared machine; the quickest round of each is the one least
    /// disturbed by it, and the median of the rounds' own ratios pairs halves timed together, so the figure held to the
    /// aim is the higher of the two and never easier than either. Bare drawing of the scene alone, as the yardstick stood before it drew the interface too, is
    /// timed in the same rounds, so that the two can be told apart.
    /// </summary>
    static void CompareWithBare(Bench bench, QualityLevel level, string name, Action play, Action draw)
    {
        void ours()
        {
            play();
            draw();
        }
        const int rounds = 9;
        // Bare drawing takes what this frame drew: the interface's batches are made as a frame is drawn, and a skin's
        // bounds follow its pose as it is drawn.
        var pictures = Environment.GetEnvironmentVariable("DRONEFALL_BENCH_PICTURES") is { Length: > 0 } folder
            ? folder
            : null;
        play();
        if (pictures is null)
            draw();
        else
            File.WriteAllBytes(Path.Combine(pictures, $"quality-{level}-crowd.png"), Window.ShowAndRead().ToPng());
        var made = TrianglesMade(HeldBattle.Camera);
        var bare = BareDrawing.Prepare(
            HeldBattle.Camera,
            fullScreenPass: true,
            withInterface: true,
            out var bareName,
            out var bareTriangles
        );
        var scene = BareDrawing.Prepare(
            HeldBattle.Camera,
            fullScreenPass: true,
            withInterface: false,
            out var sceneName,
            out _
        );
        bench.Report(
            $"triangles of the battle's camera at {level}, as the device made them of our frame, and as bare drawing draws them",
            $"{made:N0} and {bareTriangles:N0}"
        );
        bench.Require(
            made == bareTriangles,
            $"at {level} the device made {made:N0} triangles of our frame for the battle's camera, but bare drawing "
                + $"draws {bareTriangles:N0}, so the two are not timed drawing the same"
        );
        if (pictures is not null)
        {
            BareDrawing.SaveNextFrameAt = Path.Combine(pictures, $"quality-{level}-crowd-bare.png");
            bare();
        }
        var (oursTimes, bareTimes, sceneTimes) = (new double[rounds], new double[rounds], new double[rounds]);
        var collections = new int[rounds];
        for (var round = 0; round < rounds; round++)
        {
            var collected = GC.CollectionCount(0);
            oursTimes[round] = bench.Measure(name, ours, Frames).Milliseconds;
            collections[round] = GC.CollectionCount(0) - collected;
            // Each frame timed showed the one before it; the last is shown here, so that bare drawing's frames do not
            // wait for the device to finish ours.
            Window.Present();
            bareTimes[round] = bench.Measure(bareName, bare, Frames).Milliseconds;
            sceneTimes[round] = bench.Measure(sceneName, scene, Frames).Milliseconds;
        }
        string Each(double[] yardstick) =>
            string.Join(", ", oursTimes.Zip(yardstick, (one, other) => (one / other).ToString("0.00")));
        var most = MostAgainstBare(level);
        var words = most is { } aim ? $"aim: at most {aim}" : "for reference";
        var (quickest, median) = (oursTimes.Min() / bareTimes.Min(), MedianRatio(oursTimes, bareTimes));
        var ratio = Math.Max(quickest, median);
        bench.Report(
            $"ratio at {level} at {Screen.Width}x{Screen.Height}, the scene at {Maths.Round(Screen.Width * Screen.RenderScale)}x"
                + $"{Maths.Round(Screen.Height * Screen.RenderScale)} and the interface, the higher of quickest against "
                + $"quickest and the median of the rounds' own ratios ({words})",
            $"{ratio:0.00} (quickest against quickest {quickest:0.00}, median round {median:0.00}; "
                + $"round by round {Each(bareTimes)}); against the scene alone "
                + $"{oursTimes.Min() / sceneTimes.Min():0.00} (median round {MedianRatio(oursTimes, sceneTimes):0.00}; "
                + $"round by round {Each(sceneTimes)})"
        );
        if (most is { } limit)
            bench.Require(
                ratio <= limit,
                $"at {level} our frame took {ratio:0.00} times as long as bare drawing's, over the aim of {limit}"
            );
        bench.Report(
            $"collections of the youngest generation in each round of our frames at {level}, warming up included",
            string.Join(", ", collections)
        );
        var processor = ProcessorMilliseconds(ours);
        bench.Report(
            $"ratio of processor time at {level}, on all threads ({words}), and against the scene alone",
            $"{processor / ProcessorMilliseconds(bare):0.00} and {processor / ProcessorMilliseconds(scene):0.00}"
        );
        var (played, drawn) = ThreadMilliseconds(play, draw);
        var (oursThread, bareThread, sceneThread) = (
            played + drawn,
            ThreadMilliseconds(bare),
            ThreadMilliseconds(scene)
        );
        bench.Report(
            $"the drawing thread's processor time a frame at {level}, ours, bare and bare's scene alone, and our draw calls",
            $"{oursThread:0.00}, {bareThread:0.00} and {sceneThread:0.00} ms, ratio {oursThread / bareThread:0.00} and "
                + $"{oursThread / sceneThread:0.00}; {Window.DrawCalls} draw calls, "
                + $"{Window.ProgramChanges} of them with another program than the draw before"
        );
        bench.Report(
            $"of our frame at {level} on the drawing thread, the game's update and the drawing",
            $"{played:0.00} and {drawn:0.00} ms"
        );
        ReportLoad(bench);
    }

    /// <summary>
    /// The triangles that the device makes of the camera's draws in a frame of the world as it stands, counted by the
    /// device itself rather than read from the draw list that bare drawing is made from.
    /// </summary>
    static long TrianglesMade(Camera camera)
    {
        Window.TimePasses(1, Window.Show, finishes: true, countsCorners: true);
        return PassClock.TrianglesMadeFor(camera.Node.Name);
    }

    /// <summary>
    /// Each round's own ratio pairs two halves timed one right after the other, where the quickest of each may come from
    /// rounds taken at different moments of the fight and of the machine.
    /// </summary>
    static double MedianRatio(double[] ours, double[] yardstick)
    {
        var ratios = ours.Zip(yardstick, (one, other) => one / other).Order().ToArray();
        var middle = ratios.Length / 2;
        return ratios.Length % 2 == 1 ? ratios[middle] : (ratios[middle - 1] + ratios[middle]) / 2;
    }

    /// <summary>The machine is shared, so a wall time means little without it.</summary>
    static void ReportLoad(Bench bench) =>
        bench.Report(
            "load of the machine (1, 5 and 15 minutes)",
            string.Join(" ", File.ReadAllText("/proc/loadavg").Split(' ')[..3])
        );

    /// <summary>
    /// Of one repetition, on all of this process's threads, the rasteriser's among them; the last frame is shown within
    /// it, as each frame shows the one before it.
    /// </summary>
    static double ProcessorMilliseconds(Action work)
    {
        using var process = Process.GetCurrentProcess();
        var before = process.TotalProcessorTime;
        for (var i = 0; i < Frames; i++)
            work();
        Window.Present();
        process.Refresh();
        return (process.TotalProcessorTime - before).TotalMilliseconds / Frames;
    }

    /// <summary>Of one repetition, on the thread that plays and draws, which a software device binds the frame to.</summary>
    static double ThreadMilliseconds(Action work)
    {
        var before = ThreadClock.Milliseconds;
        for (var i = 0; i < Frames; i++)
            work();
        Window.Present();
        return (ThreadClock.Milliseconds - before) / Frames;
    }

    /// <summary>The thread's time in each of two halves of a frame, over the same frames.</summary>
    static (double First, double Second) ThreadMilliseconds(Action first, Action second)
    {
        var (inFirst, inSecond) = (0.0, 0.0);
        for (var i = 0; i < Frames; i++)
        {
            var before = ThreadClock.Milliseconds;
            first();
            var between = ThreadClock.Milliseconds;
            second();
            (inFirst, inSecond) = (inFirst + between - before, inSecond + ThreadClock.Milliseconds - between);
        }
        var shown = ThreadClock.Milliseconds;
        Window.Present();
        inSecond += ThreadClock.Milliseconds - shown;
        return (inFirst / Frames, inSecond / Frames);
    }

    public static Showroom Crowd(Showroom room, int figures)
    {
        for (var i = 0; i < figures; i++)
            room.AddFigure(new(i % 10 * 1.3f - 6, 0, i / 10 * 2 + 3));
        World.Step();
        return room;
    }

    static GameWindow OpenWindow() =>
        Display.IsAvailable
            ? new(Screen.DefaultWidth, Screen.DefaultHeight)
            : throw new InvalidOperationException("Drawing needs a display.");
}
