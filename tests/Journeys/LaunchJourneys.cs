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
        var root = Path.GetFullPath(Path.Combine(ContentFolder.Default.Root, "..", ".."));
        var start = new ProcessStartInfo(Path.Combine(root, "play"), ["--data", data, "--port", "0"])
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        };
        using var play = Process.Start(start)!;
        var said = play.StandardError.ReadToEndAsync();
        _ = play.StandardOutput.ReadToEndAsync();
        try
        {
            // Up to the patch's scene, where a first start waits for its download to be accepted; ./play may build first.
            var waited = Stopwatch.StartNew();
            while (!(File.Exists(log) && ScenesIn(log).Contains("3.Patch")))
            {
                if (play.HasExited)
                    Assert.Fail($"./play ended before the patch: {said.Result}");
                Assert.True(waited.Elapsed < TimeSpan.FromMinutes(5), "The game never reached the patch");
                Thread.Sleep(100);
            }
            var children = File.ReadAllText($"/proc/{play.Id}/task/{play.Id}/children")
                .Split(' ', StringSplitOptions.RemoveEmptyEntries);
            using var game = Process.GetProcessById(int.Parse(Assert.Single(children)));
            game.Kill();
            play.WaitForExit();
        }
        finally
        {
            if (!play.HasExited)
                play.Kill(entireProcessTree: true);
        }

        Assert.Equal(128 + 9, play.ExitCode);
        // The log was written to its last line: nothing the game wrote was left in a buffer.
        Assert.Equal("3.Patch", ScenesIn(log)[^1]);
        Assert.Equal(
            $"Dronefall ended by the signal SIGKILL (9) in the scene 3.Patch; its log is {log}",
            said.Result.TrimEnd().Split('\n')[^1]
        );
    }

    /// <summary>The scenes that a log says were entered, in order.</summary>
    static List<string> ScenesIn(string log)
    {
        using var reader = new StreamReader(new FileStream(log, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        var landmark = $"[{LogLevel.Landmark}] {World.SceneLandmark}";
        return
        [
            .. reader
                .ReadToEnd()
                .Split('\n')
                .Where(line => line.StartsWith(landmark))
                .Select(line => line[landmark.Length..]),
        ];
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
