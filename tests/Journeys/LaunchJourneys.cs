using System.Diagnostics;
using Dronefall.Desktop;

namespace Dronefall.Journeys;

/// <summary>What every start of the game goes through, whatever it then shows.</summary>
public sealed class LaunchJourneys(Journey journey)
{
    [Journey]
    public void StartSceneComesFromBuiltContent()
    {
        journey.StartGame();
        Assert.NotEmpty(World.Roots);
        journey.Frames(2);
    }

    [Journey]
    public static void ABadStartIsRefusedInOneLine()
    {
        var underAFile = Path.Combine(App.DataFolder, "file", "data");
        File.WriteAllText(Path.GetDirectoryName(underAFile)!, "");
        string[][] commands =
        [
            ["--colour"],
            ["--data"],
            ["--edition", "9"],
            ["--server", "host"],
            ["--data", underAFile],
        ];

        foreach (var command in commands)
        {
            var refusal = Assert.Throws<LaunchException>(() => new GameHost(LaunchOptions.Parse(command)));
            Assert.DoesNotContain('\n', refusal.Message);
        }
    }

    /// <summary>
    /// The window opens while the data folder is made ready: a folder that cannot be written still ends the program with
    /// its own reason, whether a window could open or not.
    /// </summary>
    [Journey]
    public static void ANewProcessOnABadDataFolderEndsWithItsReason()
    {
        var underAFile = Path.Combine(App.DataFolder, "file", "data");
        File.WriteAllText(Path.GetDirectoryName(underAFile)!, "");
        var start = new ProcessStartInfo("dotnet", [typeof(GameHost).Assembly.Location, "--data", underAFile])
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        };

        using var game = Process.Start(start)!;
        var said = game.StandardError.ReadToEnd().Trim();
        game.WaitForExit();
        Assert.Equal(1, game.ExitCode);
        Assert.StartsWith($"The data folder {underAFile} cannot be written", said);
        Assert.DoesNotContain('\n', said);
    }

    /// <summary>
    /// The game that ./play started, on a data folder and port of its own, is killed as the system's killer of a process
    /// that holds too much memory ends one, which nothing in the game can hear: ./play then says in one line that the
    /// signal ended it, in the scene that the log names last, and where that log is.
    /// </summary>
    [Journey(NeedsWindow = true)]
    public static void PlaySaysWhichSignalEndedTheGameWhereAndItsLog()
    {
        var data = Directory.CreateDirectory(Path.Combine(App.DataFolder, "played")).FullName;
        var log = Path.Combine(data, "log.txt");
        using var played = new PlayedToThePatch(data);
        played.Game.Kill();
        played.Play.WaitForExit();

        Assert.Equal(128 + 9, played.Play.ExitCode);
        // The log was written to its last line: nothing the game wrote was left in a buffer.
        Assert.Equal("3.Patch", ScenesIn(log)[^1]);
        Assert.StartsWith(
            $"Dronefall ended by the signal SIGKILL (9) in the scene 3.Patch; its log is {log}",
            played.LastWords()
        );
    }

    /// <summary>
    /// The game that ./play started dies as one whose driver corrupted the C library's heap dies: the library's last
    /// words on its error stream, the runtime's report of every thread's stack and its small dump, and its core where
    /// the system's limit allows one, are kept in the crashes folder of its data folder, named by its process; ./play's
    /// line and the log's last name them.
    /// </summary>
    [Journey(NeedsWindow = true)]
    public static void AGameThatTheCLibraryAbortsLeavesItsLastWordsStacksAndCore()
    {
        var data = Directory.CreateDirectory(Path.Combine(App.DataFolder, "aborted")).FullName;
        var freeTwice = Path.Combine(data, "free twice");
        using var played = new PlayedToThePatch(
            data,
            start =>
            {
                start.Environment["DOTNET_STARTUP_HOOKS"] = typeof(Journey).Assembly.Location;
                start.Environment[StartupHook.FileSwitch] = freeTwice;
            }
        );
        File.WriteAllText(freeTwice, "");
        played.Play.WaitForExit();

        Assert.Equal(128 + 6, played.Play.ExitCode);
        var crashes = Path.Combine(data, "crashes");
        var died = Path.Combine(crashes, $"died-{played.Game.Id}");
        Assert.Contains("double free detected", File.ReadAllText($"{died}.errors.txt"));
        Assert.True(File.Exists($"{died}.dmp"), "the runtime left no dump");
        var stacks = File.ReadAllText($"{died}.dmp.crashreport.json");
        Assert.Contains(nameof(StartupHook), stacks);
        Assert.Contains($"{nameof(GameWindow)}.{nameof(GameWindow.Run)}", stacks);
        var left =
            $"died-{played.Game.Id}.dmp died-{played.Game.Id}.dmp.crashreport.json died-{played.Game.Id}.errors.txt";
        if (CoreIsAllowedHere)
        {
            Assert.True(File.Exists($"{died}.core"), "the core was not kept");
            left = $"died-{played.Game.Id}.core {left}";
        }
        var kept = $"; what it left is kept in {crashes}: {left}";
        Assert.EndsWith(kept, played.LastWords());
        Assert.Equal(
            $"[{LogLevel.Error}] Dronefall ended by the signal SIGABRT (6){kept}",
            LinesOf(Path.Combine(data, "log.txt"))[^1]
        );
    }

    /// <summary>
    /// Whether the system writes a core, by a plain name in the working folder, for a process whose limit the journey's
    /// own allows to be raised.
    /// </summary>
    static bool CoreIsAllowedHere =>
        File.ReadAllText("/proc/sys/kernel/core_pattern").Trim() is var pattern
        && !pattern.Contains('|')
        && !pattern.Contains('/')
        && File.ReadLines("/proc/self/limits")
            .Single(line => line.StartsWith("Max core file size"))
            .Split(' ', StringSplitOptions.RemoveEmptyEntries)[5] != "0";

    /// <summary>./play started on a data folder and port of its own, with the game it started once that is at the patch.</summary>
    sealed class PlayedToThePatch : IDisposable
    {
        readonly Task<string> said;

        public PlayedToThePatch(string data, Action<ProcessStartInfo>? setUp = null)
        {
            var log = Path.Combine(data, "log.txt");
            var root = Path.GetFullPath(Path.Combine(ContentFolder.Default.Root, "..", ".."));
            var start = new ProcessStartInfo(Path.Combine(root, "play"), ["--data", data, "--port", "0"])
            {
                RedirectStandardError = true,
                RedirectStandardOutput = true,
                WorkingDirectory = data,
            };
            setUp?.Invoke(start);
            Play = Process.Start(start)!;
            said = Play.StandardError.ReadToEndAsync();
            _ = Play.StandardOutput.ReadToEndAsync();
            try
            {
                // Up to the patch's scene, where a first start waits for its download to be accepted; ./play may build
                // first.
                var waited = Stopwatch.StartNew();
                while (!(File.Exists(log) && ScenesIn(log).Contains("3.Patch")))
                {
                    if (Play.HasExited)
                        Assert.Fail($"./play ended before the patch: {said.Result}");
                    Assert.True(waited.Elapsed < TimeSpan.FromMinutes(5), "The game never reached the patch");
                    Thread.Sleep(100);
                }
                var children = File.ReadAllText($"/proc/{Play.Id}/task/{Play.Id}/children")
                    .Split(' ', StringSplitOptions.RemoveEmptyEntries);
                Game = Process.GetProcessById(int.Parse(Assert.Single(children)));
            }
            catch
            {
                Dispose();
                throw;
            }
        }

        public Process Play { get; }

        public Process Game { get; } = null!;

        /// <summary>The last line that ./play wrote to its error stream, once it has ended.</summary>
        public string LastWords() => said.Result.TrimEnd().Split('\n')[^1];

        public void Dispose()
        {
            if (!Play.HasExited)
                Play.Kill(entireProcessTree: true);
            Play.Dispose();
            Game?.Dispose();
        }
    }

    static string[] LinesOf(string log)
    {
        using var reader = new StreamReader(new FileStream(log, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        return reader.ReadToEnd().TrimEnd().Split('\n');
    }

    /// <summary>
    /// Two ./play started at once in one checkout that needs a build: the second waits for the first one's build and then
    /// opens the game on it, where it used to build beside it and fail on the build's mark that the first had moved. A
    /// stand-in for the SDK, which takes a second to build and opens nothing, runs the scripts in a copy of the checkout.
    /// </summary>
    [Journey]
    public static void TwoPlaysAtOnceShareOneBuild()
    {
        var root = Path.GetFullPath(Path.Combine(ContentFolder.Default.Root, "..", ".."));
        var copy = Directory.CreateDirectory(Path.Combine(App.DataFolder, "checkout")).FullName;
        foreach (var folder in new[] { "scripts", "src", "content", "bin" })
            Directory.CreateDirectory(Path.Combine(copy, folder));
        File.Copy(Path.Combine(root, "play"), Path.Combine(copy, "play"));
        File.Copy(Path.Combine(root, "scripts", "common.sh"), Path.Combine(copy, "scripts", "common.sh"));
        var builds = Path.Combine(copy, "builds.txt");
        var desktop = Path.Combine(copy, "artifacts", "bin", "Desktop", "release");
        WriteScript(
            Path.Combine(copy, "bin", "dotnet"),
            $$"""
            case $1 in
              --list-sdks) echo "10.0.100 [/sdk]" ;;
              build)
                echo "$2" >>'{{builds}}'
                sleep 1
                [ "$2" != src/Desktop ] || { mkdir -p {{desktop}} && touch {{desktop}}/Dronefall.Desktop.dll; } ;;
            esac
            """
        );
        // Every system package counts as installed, so that nothing is asked of the machine.
        WriteScript(Path.Combine(copy, "bin", "dpkg-query"), """for word; do echo "installed $word"; done""");

        var plays = Enumerable.Range(0, 2).Select(_ => StartPlay(copy)).ToList();
        foreach (var play in plays)
        {
            var said = play.StandardError.ReadToEndAsync();
            _ = play.StandardOutput.ReadToEndAsync();
            play.WaitForExit();
            Assert.True(play.ExitCode == 0, $"a ./play beside another failed: {said.Result}");
            play.Dispose();
        }
        Assert.Equal(["src/Desktop", "content/Builder"], File.ReadAllLines(builds));
    }

    static Process StartPlay(string checkout)
    {
        var start = new ProcessStartInfo(Path.Combine(checkout, "play"), ["--help"])
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        };
        start.Environment["PATH"] = $"{Path.Combine(checkout, "bin")}:{Environment.GetEnvironmentVariable("PATH")}";
        return Process.Start(start)!;
    }

    static void WriteScript(string path, string body)
    {
        File.WriteAllText(path, $"#!/usr/bin/env bash\n{body}\n");
        // ./play is a bash script, so this journey is for the systems that have it.
        if (!OperatingSystem.IsWindows())
            File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
    }

    /// <summary>The scenes that a log says were entered, in order.</summary>
    static List<string> ScenesIn(string log)
    {
        var landmark = $"[{LogLevel.Landmark}] {World.SceneLandmark}";
        return [.. LinesOf(log).Where(line => line.StartsWith(landmark)).Select(line => line[landmark.Length..])];
    }

    [Journey(Starts = 2)]
    public void SettingsLastToTheNextStart()
    {
        Assert.Equal(journey.Start - 1, App.Settings.GetInt("starts"));
        App.Settings.SetInt("starts", journey.Start);
    }

    [Journey]
    public void AnExchangeTakesNoGameTime()
    {
        var exchange = Http.Get(LocalServer.LocalServers.ContentUrlOf(journey.Servers.Url) + "/usa/info.xml");
        journey.Frames();
        Assert.True(exchange.IsDone);
        Assert.Null(exchange.Error);
    }
}
