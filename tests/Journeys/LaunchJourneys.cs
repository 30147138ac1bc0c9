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
