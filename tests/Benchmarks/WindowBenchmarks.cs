using System.Diagnostics;
using System.Globalization;
using System.Runtime;
using Dronefall.Journeys;
using static Dronefall.Client.zorGameDefines;
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Benchmarks;

/// <summary>
/// Every window that the lobby's buttons and its menu open, opened twice by the pointer with every frame drawn, so
/// that the textures and shaders that a first opening uploads are counted. A first opening happens once in a process,
/// so each window's sample is a new process with a data folder of its own, in which the window is the player's first
/// click. The work is the processor time of the game's thread, which neither the server's threads nor a wait for their
/// answer add to; the server's time is shown beside it.
/// </summary>
public static class WindowBenchmarks
{
    /// <summary>
    /// Each a process for each window, which takes half a minute on a busy machine: <c>DRONEFALL_BENCH_SAMPLES</c> makes fewer
    /// or more. Three, so that the median is a sample that has one on either side of it, and one costly sample neither
    /// makes nor hides a window over its aim; of an even number, the median is the larger of the middle two.
    /// </summary>
    static int Samples => int.Parse(Environment.GetEnvironmentVariable("DRONEFALL_BENCH_SAMPLES") ?? "3");
    const double FirstAim = 50;
    const double SecondAim = 20;
    const string Mark = "opening|";

    /// <summary>Frames after the window stands in which its work may go on, such as a list that fills bit by bit.</summary>
    const int SettlingFrames = 45;

    /// <summary>So many frames at the window's steady cost in a row, and it is settled.</summary>
    const int QuietFrames = 5;

    /// <summary>
    /// So many frames at least that a lock stays up over the drawn window with no request under way, and it is a wait that
    /// the window is given, not the lock going after the last answer.
    /// </summary>
    const int WaitFrames = 5;

    const string Menu = "FrmLobbyMenuPopup";
    const string Alarm = "FrmItemGetAlarmPopup";

    /// <summary>What comes after it is a button of the top bar that the inventory shows.</summary>
    const string Through = "Material_Btn>FrmTopMenu/";

    /// <summary>The top bar's list of what waits for the player, which stands in the bar rather than as a popup.</summary>
    const string AlarmList = "FrmTopMenu/Alarm_List";

    /// <summary>The guide that a screen's help plays.</summary>
    const string Guide = "FrmTutorialPopup";
    static readonly string[] CloseButtons = ["Close_Btn", "Exit_Btn", "Cancel_Btn"];

    /// <summary>
    /// The lobby's buttons, the lotto's two among them (the account's one package fills the first slot alone), the top
    /// bar's, then the menu's entries, which the menu is opened for untimed. The menu's community and event notice pages
    /// open in the browser, not in the game. The top bar hides its balances and help in the lobby, so the shop's tabs
    /// behind the balances and the help of a screen are opened from the inventory, which the player enters untimed.
    /// </summary>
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
        "Lotto_Btn",
        "FrmLobby/Buy_Btn",
        "Mail",
        "FrmTopMenu/Chat",
        "Option",
        "FrmTopMenu/Alarm",
        $"{Through}GoldShop_Btn",
        $"{Through}MineralShop_Btn",
        $"{Through}Energy_Btn",
        $"{Through}Help_Btn",
        "Menu_Btn",
        $"{Menu}/Friends_Btn",
        $"{Menu}/Equipbook_Btn",
        $"{Menu}/NicknameChange_Btn",
        $"{Menu}/TotalRank_Btn",
        $"{Menu}/Character_Btn",
    ];

    static readonly string Meaning =
        "the processor time of the game's thread in the frames from the click until the window has stood for "
        + $"{QuietFrames} frames at its steady cost, less that steady cost in each: the lobby's (or that of the screen it is clicked on) while that is the screen, "
        + "the window's once it stands, and while its lock stays up over it drawn for a wait it is given with every answer "
        + "in, and the cheaper of the two between. So it holds the game's logic, its draw calls, uploads and shader compiles, but not the "
        + "rasterising, which the software renderer does on threads of its own as a graphics card would, nor the "
        + "server's threads, nor time in which another process had the core";

    const string WindowsSwitch = "DRONEFALL_BENCH_WINDOWS";

    /// <summary>All of them, or those that <c>DRONEFALL_BENCH_WINDOWS</c> names, separated by commas.</summary>
    static string[] Chosen =>
        Environment.GetEnvironmentVariable(WindowsSwitch) is { Length: > 0 } names
            ? [.. Buttons.Where(button => names.Split(',').Contains(button))]
            : Buttons;

    [Benchmark]
    public static void FirstAndSecondOpenings(Bench bench)
    {
        bench.Report("work", Meaning);
        bench.ReportLoad();
        var figures = new List<Opening>();
        for (var sample = 1; sample <= Samples; sample++)
            foreach (var button in Chosen)
            {
                var lines = Sample(bench, button);
                foreach (var line in lines)
                    if (Opening.Parse(line) is { } opening)
                        figures.Add(opening);
                    else if (line.Contains("FAILED", StringComparison.Ordinal))
                        bench.Report(
                            $"sample {sample}",
                            $"{line.Trim()} (all it printed: {Keep(lines, sample, button)})"
                        );
                    else if (line.Contains("cannot", StringComparison.Ordinal))
                        bench.Report($"sample {sample}", line.Trim());
            }
        var over = new int[3];
        foreach (var window in Chosen)
            for (var time = 1; time <= 2; time++)
            {
                var each = figures.Where(figure => figure.Window == window && figure.Time == time).ToList();
                if (each.Count == 0)
                {
                    bench.Report($"{window}, opening {time}", "not opened");
                    continue;
                }
                var aim = time == 1 ? FirstAim : SecondAim;
                var work = Median(each.Select(figure => figure.Work));
                if (work >= aim)
                    over[time]++;
                bench.Report(
                    $"{window}, opening {time} (aim: under {aim} ms of work, drawn)",
                    $"{work:0.0} ms ({string.Join(", ", each.Select(figure => $"{figure.Work:0.0}"))}) over "
                        + $"{string.Join(", ", each.Select(figure => figure.Frames))} frames ("
                        + $"{string.Join(", ", each.Select(figure => figure.Waiting))} in a wait it is given), of it compiling "
                        + $"{string.Join(", ", each.Select(figure => $"{figure.Compiling:0.0}"))} ms "
                        + $"({string.Join(", ", each.Select(figure => figure.Methods))} methods); "
                        + $"the server's answers {string.Join(", ", each.Select(figure => $"{figure.Server:0.0}"))} ms; "
                        + string.Join("; ", each.Select(figure => figure.Collected.Said()))
                        + (work >= aim ? "  (over the aim)" : "")
                );
            }
        bench.Report(
            "openings over the aim, by the median",
            $"{over[1]} of {Chosen.Length} first, {over[2]} of {Chosen.Length} second"
        );
        bench.ReportLoad();
    }

    /// <summary>
    /// A failed round's whole output, in the artifacts: the failure's first line names only the first problem, while the
    /// lines after it, the game's calls that led to each problem and the servers' warnings tell which request it was.
    /// </summary>
    static string Keep(string[] lines, int sample, string button)
    {
        var file = Path.Combine(
            Directory.CreateDirectory(Bench.ArtifactsFolder).FullName,
            $"{nameof(OneRound)}-{sample}-{button.Replace('/', '-').Replace('>', '-')}.txt"
        );
        File.WriteAllLines(file, lines);
        return file;
    }

    /// <summary>
    /// One round in a new process, as <c>--alone</c> runs a benchmark, that opens this window alone; one that a signal
    /// ends fails the benchmark and leaves what it printed in the artifacts.
    /// </summary>
    static string[] Sample(Bench bench, string button)
    {
        var start = new ProcessStartInfo(
            Environment.ProcessPath!,
            [typeof(WindowBenchmarks).Assembly.Location, "--alone", $"{nameof(WindowBenchmarks)}.{nameof(OneRound)}"]
        )
        {
            Environment = { [WindowsSwitch] = button },
        };
        var lines = new List<string>();
        using var round = new KeptProcess(start, Bench.ArtifactsFolder).Read(lines.Add, Console.Error.WriteLine);
        var died = round.Died($"the round that opens {button}");
        bench.Require(died is null, died ?? "");
        return [.. lines];
    }

    /// <summary>
    /// A sample of <see cref="FirstAndSecondOpenings"/>, not run on its own: the first window that
    /// <c>DRONEFALL_BENCH_WINDOWS</c> names, opened as a player's first click after the login and then again.
    /// </summary>
    [Benchmark(IsSample = true)]
    public static void OneRound(Bench bench)
    {
        var window = DrawingBenchmarks.Window;
        var button = Chosen[0];
        var data = Directory.CreateTempSubdirectory("dronefall-bench-");
        using var answers = new TimedAnswers();
        using var compiled = Environment.GetEnvironmentVariable(CompiledMethods.Switch) is { Length: > 0 }
            ? new CompiledMethods()
            : null;
        var measured = new List<(string Opening, (DateTime From, DateTime To)[] Frames)>();
        using (var journey = new Journey(data.FullName, new JourneyAttribute()))
        {
            var player = new Player(journey);
            var inLobby = false;
            void Draw()
            {
                inLobby |= zorMainSystem.CurrentState == GameState.Lobby;
                if (inLobby || Clock.Frame % LoginDrawing == 0)
                    window.Show();
            }
            World.On(FramePhase.Draw, Draw);
            Http.Handler = answers;
            Func<double, Opening>? OpenOnce(int time)
            {
                if (button.StartsWith(Menu, StringComparison.Ordinal))
                {
                    player.Click("FrmLobby/Menu_Btn");
                    player.WaitFor($"{Menu}/Close_Btn");
                }
                var (way, target) = button.Split('>') is [var screen, var rest] ? (screen, rest) : (null, button);
                if (way is not null)
                {
                    player.Click(way);
                    journey.Until(() => zorMainSystem.CurrentState != GameState.Lobby, 30, $"what {way} opens");
                    player.WaitUntilGone(ViewNames.Lock);
                    journey.Seconds(1);
                }
                // Measured against the steady frame of the screen it is clicked on.
                var from = way is null ? (double?)null : SteadyFrame(journey);
                // The lotto's buttons come up only when the server has answered the lobby's check of the lotto's
                // season: a player clicks them once they are there.
                var looking = Stopwatch.StartNew();
                while (!player.CanClick(target) && looking.Elapsed < ButtonPatience)
                    journey.Frames(1);
                if (!player.CanClick(target))
                {
                    Console.WriteLine(
                        $"  {button} cannot be clicked: "
                            + string.Join("; ", Sight.NodesAt(target).Select(node => Sight.Obstacle(node, out _)))
                    );
                    return null;
                }
                var (frames, work) = Timed(journey, answers, compiled, button, time, Open(journey, player, target));
                if (compiled is not null)
                    measured.Add(($"{button}, opening {time}", compiled.TakeFrames(frames)));
                return lobby => work(from ?? lobby);
            }
            // The first click comes as a player's does, after a look at the lobby, with what the lobby reads ahead
            // as far as it has come on the way there.
            Func<double, Opening>? first;
            using (new PlayersClock(journey))
            {
                player.LogInAsVeteran();
                PlayersPause(journey, player);
                first = OpenOnce(1);
            }
            // The others come on the lobby free once more, whose steady frame the first is measured against too: the
            // lobby's frames before the first click still read ahead.
            var times = int.Parse(Environment.GetEnvironmentVariable("DRONEFALL_BENCH_TIMES") ?? "2");
            for (var time = 2; time <= times && first is not null; time++)
            {
                ComeBack(journey, player);
                var lobby = SteadyFrame(journey);
                var work = OpenOnce(time);
                if (time == 2)
                    Console.WriteLine(first(lobby));
                if (work is null)
                    break;
                Console.WriteLine(work(lobby));
            }
            if (first is not null && times < 2)
            {
                ComeBack(journey, player);
                Console.WriteLine(first(SteadyFrame(journey)));
            }
            World.Off(FramePhase.Draw, Draw);
            Http.Handler = null;
        }
        data.Delete(recursive: true);
        if (compiled is not null)
            foreach (var (name, frames) in measured)
            {
                var methods = compiled.In(frames);
                Console.WriteLine(
                    $"  compiled in {name}: {methods.Count} methods, "
                        + string.Join(
                            ", ",
                            methods.CountBy(method => method.Kind).Select(kind => $"{kind.Value} {kind.Key}")
                        )
                );
                foreach (var (kind, method) in methods)
                    Console.WriteLine($"    {kind}: {method}");
            }
    }

    /// <summary>
    /// The login's screens are drawn one frame in so many, so that what they upload and compile is ready as it is for a
    /// player, without drawing the hundreds of frames of the way there.
    /// </summary>
    const int LoginDrawing = 10;

    /// <summary>How long a player waits for a button that the lobby has not shown yet.</summary>
    static readonly TimeSpan ButtonPatience = TimeSpan.FromSeconds(30);

    /// <summary>How long a player looks at the lobby before the first click.</summary>
    static readonly TimeSpan PlayersFirstLook = TimeSpan.FromSeconds(2);

    /// <summary>
    /// Frames as the lobby runs them for a player from its entry until the first click: for a while of the wall clock,
    /// and until no lock, popup or check of the lobby's own stands in the way.
    /// </summary>
    static void PlayersPause(Journey journey, Player player)
    {
        var wall = Stopwatch.StartNew();
        journey.Until(
            () =>
                wall.Elapsed >= PlayersFirstLook
                && zorMainSystem.CurrentState == GameState.Lobby
                && zorGUIWindow.TopPopup() is null
                && !player.IsShown(ViewNames.Lock)
                && NoCheckUnderWay,
            30,
            "a free lobby"
        );
    }

    /// <summary>
    /// Frames as they run for a player: none waits for the work of other threads, such as the lobby's reading ahead or a
    /// load, and none runs ahead of the wall clock.
    /// </summary>
    sealed class PlayersClock : IDisposable
    {
        readonly Journey _journey;
        readonly TimeSpan? _patience = InFlight.Patience;
        readonly Stopwatch _wall = Stopwatch.StartNew();
        int _frames;

        public PlayersClock(Journey journey)
        {
            _journey = journey;
            InFlight.Patience = null;
            journey.FrameStarting += KeepToWallClock;
        }

        void KeepToWallClock()
        {
            var ahead = TimeSpan.FromSeconds(_frames++ * Clock.FrameSeconds) - _wall.Elapsed;
            if (ahead > TimeSpan.Zero)
                Thread.Sleep(ahead);
        }

        public void Dispose()
        {
            _journey.FrameStarting -= KeepToWallClock;
            InFlight.Patience = _patience;
        }
    }

    /// <summary>
    /// Presses, then releases and runs frames until the screen changes or a popup stands, and no lock is up. Only the
    /// release is timed: reaching the button and pressing it are the lobby's own frames.
    /// </summary>
    static Action Open(Journey journey, Player player, string button)
    {
        var (menu, screen) = (player.IsShown(Menu), zorMainSystem.CurrentState);
        player.Press(button);
        return () =>
        {
            player.Release();
            journey.Until(
                () =>
                    !player.IsShown(ViewNames.Lock)
                    && (
                        zorMainSystem.CurrentState != screen
                        || (zorGUIWindow.TopPopup() is { } popup && !(menu && popup.Node.Name == Menu))
                        || player.IsShown(Alarm)
                        || player.IsShown(AlarmList)
                        || player.IsShown(Guide)
                    ),
                30,
                $"what {button} opens"
            );
        };
    }

    /// <summary>
    /// Back to the free lobby as a player goes, so that each window closes its own way: a popup over the lobby by its
    /// close button, since the back key asks to quit there, and a screen by the back key.
    /// </summary>
    static void ComeBack(Journey journey, Player player)
    {
        journey.Seconds(1);
        player.WaitUntilGone(ViewNames.Lock);
        // The alarm list goes by a tap beside it, as it does for a player.
        if (player.IsShown(AlarmList))
        {
            player.Click("FrmTopMenu/AlarmCol");
            player.WaitUntilGone(AlarmList);
        }
        // A screen's help is its guide, followed to its end.
        if (player.IsShown(Guide))
            player.FollowGuidesUntil(() => !player.IsShown(Guide));
        for (
            var tries = 0;
            zorGUIWindow.TopPopup() is not null || zorMainSystem.CurrentState != GameState.Lobby;
            tries++
        )
        {
            var (screen, popup) = (zorMainSystem.CurrentState, zorGUIWindow.TopPopup());
            Xunit.Assert.True(tries < 12, $"The lobby is not reached from {screen}, {Describe(popup)}");
            var closer = popup is null
                ? null
                : CloseButtons.Select(name => $"{popup.Node.Name}/{name}").FirstOrDefault(player.CanClick);
            // A short notice goes by itself.
            if (popup?.Node.Name == Alarm)
                journey.Frames();
            else if (closer is not null)
                player.Click(closer);
            else if (screen != GameState.Lobby)
                player.Hit(Key.Escape);
            else
            {
                Console.WriteLine($"  {Describe(popup)} has no close button");
                popup!.DoHide();
            }
            journey.Until(
                () => zorMainSystem.CurrentState != screen || zorGUIWindow.TopPopup() != popup,
                5,
                $"a way out of {screen}, {Describe(popup)}"
            );
            player.WaitForScreen(zorMainSystem.CurrentState);
            player.WaitUntilGone(ViewNames.Lock);
        }
        player.WaitForScreen(GameState.Lobby);
        // The lobby's own checks answer nothing while they run.
        journey.Seconds(1);
        journey.Until(() => NoCheckUnderWay);
    }

    /// <summary>
    /// The lobby's own checks of the missions, the events and the mail are done. While the mail's runs, which asks each
    /// mailbox in turn until one holds mail, a click on the mail does nothing, as it does for a player.
    /// </summary>
    static bool NoCheckUnderWay =>
        m_NewCheckState_Mission == NewCheckState.None
        && m_NewCheckState_Event == NewCheckState.None
        && m_NewCheckState_Mail == NewCheckState.None;

    static string Describe(zorGUIWindow? popup) =>
        popup is null
            ? "no popup"
            : $"{popup.Node.Name}: {string.Join(" | ", popup.Node.GetAllBelow<Label>().Where(label => label.Node.ActiveInTree).Select(label => label.PlainText))}";

    /// <summary>The median processor time of a few drawn frames in which nothing happens.</summary>
    static double SteadyFrame(Journey journey)
    {
        var times = new double[15];
        for (var i = 0; i < times.Length; i++)
        {
            var start = ThreadClock.Milliseconds;
            journey.Frames();
            times[i] = ThreadClock.Milliseconds - start;
        }
        return Median(times);
    }

    /// <summary>
    /// Runs the opening and the frames after it, and gives how many frames it took and its figures for the lobby's
    /// steady frame, which may be measured later.
    /// </summary>
    static (int Frames, Func<double, Opening> Work) Timed(
        Journey journey,
        TimedAnswers answers,
        CompiledMethods? compiled,
        string button,
        int time,
        Action open
    )
    {
        var frames =
            new List<(
                double Processor,
                double Compiling,
                long Methods,
                bool OnItsScreen,
                string[] Popups,
                bool Idle,
                Collected Collected
            )>();
        var (start, compiling, methods, moves) = (0.0, TimeSpan.Zero, 0L, 0);
        // Taken once before the frames, so that its code is not compiled in the first of them.
        var collected = Collected.Now() - Collected.None + Collected.None;
        var probe = FrameProbe.Chosen();
        var clickedOn = zorMainSystem.CurrentState;
        void Begin()
        {
            (start, compiling, methods) = (
                ThreadClock.Milliseconds,
                JitInfo.GetCompilationTime(currentThread: true),
                JitInfo.GetCompiledMethodCount(currentThread: true)
            );
            moves = answers.Moves;
            collected = Collected.Now();
            compiled?.FrameStarting();
            probe?.Begin();
        }
        void End()
        {
            // Taken before the probe prints, so that its printing is not counted as the frame's work.
            var processor = ThreadClock.Milliseconds - start;
            var since = Collected.Now() - collected;
            compiled?.FrameEnded();
            probe?.End(frames.Count);
            frames.Add(
                (
                    processor,
                    (JitInfo.GetCompilationTime(currentThread: true) - compiling).TotalMilliseconds,
                    JitInfo.GetCompiledMethodCount(currentThread: true) - methods,
                    zorMainSystem.CurrentState == clickedOn,
                    ShownPopups(),
                    answers.UnderWay == 0 && answers.Moves == moves,
                    since
                )
            );
        }
        var server = answers.Milliseconds;
        journey.FrameStarting += Begin;
        journey.FrameEnded += End;
        open();
        var stands = frames.Count;
        var standing = zorMainSystem.CurrentState == clickedOn ? zorGUIWindow.TopPopup()?.Node.Name : null;
        journey.Frames(SettlingFrames);
        journey.FrameEnded -= End;
        journey.FrameStarting -= Begin;
        probe?.Dispose();
        server = answers.Milliseconds - server;

        var windowFrame = Median(frames.TakeLast(SettlingFrames / 2).Select(frame => frame.Processor));
        var busy = windowFrame + Math.Max(1, windowFrame / 5);
        var settled = stands;
        for (var quiet = 0; settled < frames.Count && quiet < QuietFrames; settled++)
            quiet = frames[settled].Processor > busy ? 0 : quiet + 1;
        settled -= QuietFrames;
        // Until the window stands, a frame still on the screen clicked on costs at least its frame; one already on the way to
        // another screen costs at least the cheaper of the two; one in a wait that the window is given, its lock still up
        // over it with every answer in, costs at least the popup's steady frame, which draws the lobby below it too.
        var waiting = standing is null
            ? []
            : InWait([
                .. frames
                    .Take(stands)
                    .Select(frame =>
                        frame.Idle && frame.Popups.Contains(ViewNames.Lock) && frame.Popups.Contains(standing)
                    ),
            ]);
        return (
            settled,
            lobbyFrame =>
            {
                var steady = frames
                    .Take(settled)
                    .Select(
                        (frame, i) =>
                            i >= stands || waiting.Contains(i) ? windowFrame
                            : frame.OnItsScreen ? lobbyFrame
                            : Math.Min(lobbyFrame, windowFrame)
                    );
                var work = frames.Take(settled).Sum(frame => frame.Processor) - steady.Sum();
                if (probe is not null)
                    Console.WriteLine(
                        string.Create(
                            CultureInfo.InvariantCulture,
                            $"  steady: the lobby's {lobbyFrame:0.00} ms, the window's {windowFrame:0.00}; over it by frame: {string.Join(" ", frames.Take(settled).Zip(steady, (frame, each) => $"{frame.Processor - each:0.0}"))}"
                        )
                    );
                return new(
                    button,
                    time,
                    Math.Max(0, work),
                    frames.Take(settled).Sum(frame => frame.Compiling),
                    frames.Take(settled).Sum(frame => frame.Methods),
                    server,
                    settled,
                    waiting.Count,
                    frames.Take(settled).Aggregate(Collected.None, (sum, frame) => sum + frame.Collected)
                );
            }
        );
    }

    /// <summary>
    /// The frames of each run of at least <see cref="WaitFrames"/> that show the window idle under its lock, but the
    /// first of each, in which the last answer is taken in.
    /// </summary>
    static HashSet<int> InWait(List<bool> idle)
    {
        var waiting = new HashSet<int>();
        for (var end = 0; end < idle.Count; end++)
        {
            var start = end;
            while (end < idle.Count && idle[end])
                end++;
            if (end - start >= WaitFrames)
                waiting.UnionWith(Enumerable.Range(start + 1, end - start - 1));
        }
        return waiting;
    }

    static string[] ShownPopups() =>
        [
            .. World
                .FindAll<zorGUIWindow>()
                .Where(window => window.m_WindowType == zorGUIWindow.WindowType.Popup)
                .Select(window => window.Node.Name),
        ];

    static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToArray();
        return sorted[sorted.Length / 2];
    }

    /// <summary>
    /// The collections of the managed heap in a stretch, by the generation collected (a collection of the whole heap
    /// counts once, under 2), the time the runtime was paused for them, by whichever thread, and what the game's thread
    /// allocated; read without allocating, so that taking it moves no collection.
    /// </summary>
    readonly record struct Collected(int Young, int Middle, int Whole, double Paused, long Allocated)
    {
        public static readonly Collected None = default;

        public static Collected Now()
        {
            var (all, middle, whole) = (GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2));
            return new(
                all - middle,
                middle - whole,
                whole,
                GC.GetTotalPauseDuration().TotalMilliseconds,
                GC.GetAllocatedBytesForCurrentThread()
            );
        }

        public static Collected operator -(Collected a, Collected b) =>
            new(
                a.Young - b.Young,
                a.Middle - b.Middle,
                a.Whole - b.Whole,
                a.Paused - b.Paused,
                a.Allocated - b.Allocated
            );

        public static Collected operator +(Collected a, Collected b) =>
            new(
                a.Young + b.Young,
                a.Middle + b.Middle,
                a.Whole + b.Whole,
                a.Paused + b.Paused,
                a.Allocated + b.Allocated
            );

        public override string ToString() =>
            string.Create(CultureInfo.InvariantCulture, $"{Young}/{Middle}/{Whole}/{Paused:0.00}/{Allocated >> 10}");

        public string Said() =>
            string.Create(
                CultureInfo.InvariantCulture,
                $"{Young + Middle + Whole} collections ({Young}/{Middle}/{Whole} by generation) pausing {Paused:0.0} ms, {Allocated >> 10} kB allocated"
            );

        public static Collected Parse(string text) =>
            text.Split('/') is [var young, var middle, var whole, var paused, var allocated]
                ? new(
                    int.Parse(young),
                    int.Parse(middle),
                    int.Parse(whole),
                    double.Parse(paused, CultureInfo.InvariantCulture),
                    long.Parse(allocated) << 10
                )
                : None;
    }

    /// <summary>One opening as a sample prints it and the benchmark reads it back.</summary>
    sealed record Opening(
        string Window,
        int Time,
        double Work,
        double Compiling,
        long Methods,
        double Server,
        int Frames,
        int Waiting,
        Collected Collected
    )
    {
        public override string ToString() =>
            string.Create(
                CultureInfo.InvariantCulture,
                $"{Mark}{Window}|{Time}|{Work:0.00}|{Compiling:0.00}|{Methods}|{Server:0.00}|{Frames}|{Waiting}|{Collected}"
            );

        public static Opening? Parse(string line) =>
            line.StartsWith(Mark, StringComparison.Ordinal)
            && line[Mark.Length..].Trim().Split('|')
                is [
                    var window,
                    var time,
                    var work,
                    var compiling,
                    var methods,
                    var server,
                    var frames,
                    var waiting,
                    var collected,
                ]
                ? new(
                    window,
                    int.Parse(time),
                    Number(work),
                    Number(compiling),
                    long.Parse(methods),
                    Number(server),
                    int.Parse(frames),
                    int.Parse(waiting),
                    Collected.Parse(collected)
                )
                : null;

        static double Number(string text) => double.Parse(text, CultureInfo.InvariantCulture);
    }

    /// <summary>The server's answers over the loop-back, timed from the request leaving to the whole answer read.</summary>
    sealed class TimedAnswers() : DelegatingHandler(new SocketsHttpHandler { UseProxy = false, UseCookies = false })
    {
        long ticks;
        int count;
        int answered;

        public int Count => count;

        public int UnderWay => Volatile.Read(ref count) - Volatile.Read(ref answered);

        /// <summary>Requests sent and answered so far, which tells a frame in which one did either.</summary>
        public int Moves => Volatile.Read(ref count) + Volatile.Read(ref answered);

        public double Milliseconds => Stopwatch.GetElapsedTime(0, Interlocked.Read(ref ticks)).TotalMilliseconds;

        protected override async Task<HttpResponseMessage> SendAsync(
            HttpRequestMessage request,
            CancellationToken cancellationToken
        )
        {
            var start = Stopwatch.GetTimestamp();
            Interlocked.Increment(ref count);
            try
            {
                var answer = await base.SendAsync(request, cancellationToken).ConfigureAwait(false);
                await answer.Content.LoadIntoBufferAsync(cancellationToken).ConfigureAwait(false);
                return answer;
            }
            finally
            {
                Interlocked.Add(ref ticks, Stopwatch.GetTimestamp() - start);
                Interlocked.Increment(ref answered);
            }
        }
    }
}
