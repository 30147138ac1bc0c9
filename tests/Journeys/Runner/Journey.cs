using System.Net;
using System.Net.Sockets;
using System.Runtime.CompilerServices;
using Dronefall.Desktop;
using Dronefall.LocalServer;

namespace Dronefall.Journeys;

/// <summary>
/// One run of the game on a simulated clock, with or without a window. A logged error, a battle's warning, a caught
/// exception or a missing asset fails it in the frame in which it happens, unless it was expected.
/// </summary>
public sealed class Journey : IDisposable
{
    static readonly DateTimeOffset FirstDay = new(2026, 3, 4, 12, 0, 0, TimeSpan.Zero);
    static readonly TimeSpan BetweenStarts = TimeSpan.FromHours(1);
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    readonly GameHost host;
    readonly GameWindow? window;
    readonly List<string> problems = [];

    /// <summary>Each expectation, by its texts in a line, and whether an error that holds one of them came.</summary>
    readonly Dictionary<string, bool> expected = [];
    readonly List<string> tolerated = [];

    public Journey(string dataFolder, JourneyAttribute settings, int start = 1, bool withWindow = false)
    {
        Start = start;
        Log.Written += NoteError;
        // The battle log's warnings, without the rest of its lines, which would slow every fight.
        BattleLog.WritesWarnings = true;
        BattleLog.Warned += NoteBattleWarning;
        Missing.Reported += NoteProblem;
        zorUILanguage.WritesOverCode += NoteFixedTextOverCode;
        // The fighters of raids, the arena and duels are described at the origin and placed once they exist, and each
        // one made says that it found no ground there.
        Tolerate(UnplacedFighter);
        // The raid room's own team slot says so for each empty position of the team, which holds drone 0.
        Tolerate(EmptyRaidPosition);
        InFlight.Patience = Patience;
        Dice.Game.Seed = start;
        Clock.Wall = Time = new SimulatedClock(FirstDay + BetweenStarts * (start - 1));

        host = new GameHost(new LaunchOptions { DataFolder = dataFolder, PrintsLog = true });
        // Downloads are cached by address, so a later start needs the port of the first.
        var options = host.ServerOptions with
        {
            ListenersTakeAnyPort = true,
        };
        var port = File.Exists(PortFile) ? int.Parse(File.ReadAllText(PortFile)) : FreePortBelowTheEphemeral(options);
        // Another journey may take the port drawn before these servers listen on it; the first start then draws again.
        if (!File.Exists(PortFile))
            host.RedrawPort = taken => taken with { Port = FreePortBelowTheEphemeral(taken) };
        host.ServerOptions = options with
        {
            Port = port,
            Clock = Time,
            Random = new Random(start),
            // A journey meets only the players it seeds in the arena and the clan list.
            ResidentPilots = false,
        };
        Screen.Resize(settings.Width, settings.Height);
        // A call into the drawing device off its thread is a fault here, however harmless it happens to be.
        DrawingThread.IsChecked = true;
        window = withWindow ? new GameWindow(settings.Width, settings.Height) : null;
    }

    /// <summary>Which of the journey's starts this is, from 1.</summary>
    public int Start { get; }

    public SimulatedClock Time { get; }

    public GameWindow? Window => window;

    /// <summary>Can be changed until the servers are first used.</summary>
    public ServerOptions ServerOptions
    {
        get => host.ServerOptions;
        set => host.ServerOptions = value;
    }

    public LocalServers Servers => host.Servers;

    public static string ShotsFolder => Path.GetFullPath(Path.Combine(ContentFolder.Default.Root, "..", "shots"));

    static string PortFile => Path.Combine(App.DataFolder, "port.txt");

    /// <summary>
    /// A free port below the range from which the system lends ports to outgoing connections, so that a later start,
    /// which must listen on the first start's port again, never finds it lent to another journey's connection. Each
    /// port that the servers of those options would listen on is free: the HTTP port, and the two above it where their
    /// chat and raid listeners keep to its neighbours, as ./play's do.
    /// </summary>
    static int FreePortBelowTheEphemeral(ServerOptions options)
    {
        const int lowest = 20000;
        const int below = 32768;
        const int listeners = 3;
        for (var tries = 0; tries < 200; tries++)
        {
            var drawn = options with { Port = Random.Shared.Next(lowest, below - listeners + 1) };
            if (
                Enumerable
                    .Range(0, listeners)
                    .All(offset => drawn.EndPoint(offset).Port == 0 || IsFree(drawn.EndPoint(offset).Port))
            )
                return drawn.Port;
        }
        return 0;
    }

    static bool IsFree(int port)
    {
        try
        {
            using var listener = new TcpListener(IPAddress.Loopback, port);
            listener.Start();
            return true;
        }
        catch (SocketException)
        {
            return false;
        }
    }

    /// <summary>Starts the game as ./play does. A journey may instead load a scene or build nodes of its own.</summary>
    /// <param name="server">The address of servers in another process, as <c>--server</c> gives it.</param>
    /// <param name="scene">A scene to open in place of the edition's start scene, as <c>--scene</c> gives it.</param>
    public void StartGame(Edition edition = Edition.English, string? server = null, string? scene = null)
    {
        host.Server = server;
        host.StartGame(new LaunchOptions { Edition = edition, Scene = scene }.StartScene);
        if (server is null)
            File.WriteAllText(PortFile, $"{new Uri(Servers.Url).Port}");
    }

    /// <summary>The file that tells the runner that the process ended on purpose, as <see cref="Kill"/> ends it.</summary>
    public const string KilledMark = "killed-on-purpose";

    /// <summary>Ends the process at once, as a crash or a power cut would: nothing is disposed, saved or flushed.</summary>
    public void Kill()
    {
        Console.WriteLine(
            $"Killed in frame {Clock.Frame} of {World.SceneName}, the screen {zorMainSystem.CurrentState}"
        );
        Console.Out.Flush();
        File.WriteAllText(Path.Combine(App.DataFolder, KilledMark), "");
        System.Diagnostics.Process.GetCurrentProcess().Kill();
    }

    /// <summary>Takes the servers down. The next use of <see cref="Servers"/> starts them again at the same address.</summary>
    public void StopServers() => host.StopServers();

    /// <summary>Runs before each frame, for journeys that watch or steer the game from frame to frame.</summary>
    public event Action? FrameStarting;

    /// <summary>Runs after each frame, the routines and the burials at its end too.</summary>
    public event Action? FrameEnded;

    public void Frames(int count = 1)
    {
        for (var frame = 0; frame < count; frame++)
        {
            FrameStarting?.Invoke();
            World.Step();
            FrameEnded?.Invoke();
            Time.Skip(TimeSpan.FromSeconds(Clock.FrameSeconds));
            FailOnProblems();
        }
    }

    /// <summary>
    /// Lets no frame run ahead of the wall clock from now on, for a game that meets a game in another process: the
    /// servers' time-outs then mean the same to both.
    /// </summary>
    public void KeepToWallClock()
    {
        var (wall, start) = (System.Diagnostics.Stopwatch.StartNew(), Time.GetUtcNow());
        FrameStarting += () =>
        {
            var ahead = Time.GetUtcNow() - start - wall.Elapsed;
            if (ahead > TimeSpan.Zero)
                Thread.Sleep(ahead);
        };
    }

    public void Seconds(float seconds) => Frames(Maths.Round(seconds / Clock.FrameSeconds));

    /// <summary>Runs frames until the condition holds, and fails if that takes longer than so many game seconds.</summary>
    public void Until(
        Func<bool> condition,
        float seconds = 30,
        [CallerArgumentExpression(nameof(condition))] string what = ""
    )
    {
        for (var left = Maths.Round(seconds / Clock.FrameSeconds); !condition(); left--)
        {
            if (left <= 0)
                Assert.Fail($"Waited {seconds} s in vain for {what}. {Situation}");
            Frames();
        }
    }

    /// <summary>The panels on the screen, by name, the scene's own left out.</summary>
    public static string ShownViews =>
        string.Join(", ", World.FindAll<Panel>().Where(panel => panel.Depth != 0).Select(panel => panel.Node.Name));

    /// <summary>Where the game stands, so that a wait that failed on a rare run tells what it met.</summary>
    static string Situation =>
        $"The screen is {zorMainSystem.CurrentState}"
        + (zorMainSystem.Existing is { m_GameStateLock: true } ? " (locked)" : "")
        + $"; shown are: {ShownViews}";

    /// <summary>What a line of the output that the runner prints, though the journey passed, begins with.</summary>
    public const string FigureMark = "[Figure] ";

    /// <summary>
    /// A figure that the journey measured, such as the memory that it held: printed under the journey's name whether it
    /// passed or not.
    /// </summary>
    public static void Figure(string line) => Console.WriteLine($"{FigureMark}{line}");

    /// <summary>Draws the present frame into artifacts/shots, if there is a window.</summary>
    public void Shot(string name) =>
        window?.SaveShot(Path.Combine(Directory.CreateDirectory(ShotsFolder).FullName, name + ".png"));

    /// <summary>
    /// Lets errors and missing assets pass whose message holds this text, or one of the others, where what goes wrong
    /// may be worded in more than one way. One must then occur.
    /// </summary>
    public void Expect(string partOfMessage, params string[] orElse)
    {
        lock (problems)
            expected[string.Join(ExpectedApart, [partOfMessage, .. orElse])] = false;
    }

    const char ExpectedApart = '\n';

    const string EmptyRaidPosition = "dronedata is null. DroneID : 0";

    /// <summary>What a hit volume that carries no skill says where it touches someone, while the battle log is on.</summary>
    public const string SkillessVolume = "SkillData NULL name";

    const string UnplacedFighter = "현재 위치에 생성할수 없어 근처에 생성 <0, 0, 0> -> ";

    /// <summary>Lets errors and missing assets pass whose message holds this text, whether or not one occurs.</summary>
    public void Tolerate(string partOfMessage)
    {
        lock (problems)
            tolerated.Add(partOfMessage);
    }

    public void Dispose()
    {
        host.Dispose();
        window?.Dispose();
        Log.Written -= NoteError;
        BattleLog.Warned -= NoteBattleWarning;
        BattleLog.WritesWarnings = false;
        Missing.Reported -= NoteProblem;
        zorUILanguage.WritesOverCode -= NoteFixedTextOverCode;
    }

    internal void Finish()
    {
        FailOnProblems();
        if (expected.FirstOrDefault(each => !each.Value).Key is { } absent)
            Assert.Fail($"The expected error never came: {absent.Replace($"{ExpectedApart}", " or ")}");
    }

    void FailOnProblems()
    {
        lock (problems)
        {
            if (problems.Count > 0)
                Assert.Fail(string.Join('\n', problems));
        }
    }

    void NoteError(LogLevel level, string message)
    {
        if (level >= LogLevel.Error && !IsLottoCheckOutrun(message) && !IsDefencePlace(message))
            NoteProblem(message);
    }

    /// <summary>
    /// The mirror keeps the drone line-up in six places, the defence's 4 to 6 among them, and a clan's defender may
    /// bring more than three drones. A fight's set-up logs each such place as one it passes over. That is normal play,
    /// so those lines pass; any other place, 0 or 7 and above, is still a fault.
    /// </summary>
    static bool IsDefencePlace(string message) =>
        message.StartsWith(WrongPlace, StringComparison.Ordinal)
        && int.TryParse(message[WrongPlace.Length..], out var place)
        && place is > 3 and <= 6;

    const string WrongPlace = "잘못된 포지션 position: ";

    /// <summary>
    /// The lobby's lotto check asks the server three times in turn, and a player who leaves the lobby before the last
    /// answer comes makes it log that it stopped. That is normal play, so the line passes, but only while the screen is
    /// indeed another than the lobby.
    /// </summary>
    static bool IsLottoCheckOutrun(string message) =>
        message.Contains("GameState is Not Lobby! : ") && zorMainSystem.CurrentState != zorGameDefines.GameState.Lobby;

    void NoteFixedTextOverCode(string line) =>
        NoteProblem($"A view's fixed text was written over the code's words: {line}");

    void NoteBattleWarning(string line)
    {
        if (!IsKnownSkillessVolume(line))
            NoteProblem($"The battle warned: {line}");
    }

    /// <summary>
    /// A hit volume with no skill says so where it touches someone. A fight makes such volumes in normal play: an
    /// A-unit's shots carry no skill, and a swing whose order was dropped while its motion played on (by a talk, a
    /// knock, a stun or a counter's freeze) places its volumes without one. So the line passes while a fight runs, and
    /// the studio that plays motions alone lets it pass for itself; anywhere else such a volume is a fault.
    /// </summary>
    static bool IsKnownSkillessVolume(string line) =>
        line.Contains(SkillessVolume) && zorGameSystem.Existing is not null;

    /// <summary>The game's own calls that led to a problem, for a failure that a random run cannot repeat.</summary>
    static string WhereFrom() =>
        string.Join(
            '\n',
            Environment
                .StackTrace.Split('\n')
                .Select(line => line.TrimEnd())
                .Where(line => line.Contains("Dronefall.Client") || line.Contains("Dronefall.Widgets"))
                .Take(8)
        );

    void NoteProblem(string message)
    {
        lock (problems)
        {
            if (expected.Keys.FirstOrDefault(parts => parts.Split(ExpectedApart).Any(message.Contains)) is { } parts)
                expected[parts] = true;
            else if (!tolerated.Exists(message.Contains))
                problems.Add($"{message}\n{WhereFrom()}");
        }
    }
}
