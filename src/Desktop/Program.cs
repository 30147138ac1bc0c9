using System.Runtime.InteropServices;
using Dronefall.Client;
using Dronefall.Desktop;
using Dronefall.LocalServer;

try
{
    var options = LaunchOptions.Parse(args);
    if (options.WantsHelp)
        Console.WriteLine(LaunchOptions.Usage);
    else if (options.IsServerOnly)
        ServerOnly.Run(options);
    else
        Play(options);
    return 0;
}
catch (Exception error) when (error is LaunchException or ServerStartException)
{
    Console.Error.WriteLine(error.Message);
    return 1;
}

static void Play(LaunchOptions options)
{
    using var host = new GameHost(options);
    if (!Display.IsAvailable)
        throw new LaunchException("There is no display to open the game's window on.");

    host.StartServersAhead();
    // What the first frames show is read and made ready on other threads while the window opens.
    Scenes.ReadAhead(options.StartScene);
    SpriteIndex.ReadAhead();
    App.RunsInRealTime = true;
    Browser.Launcher = Browser.LaunchSystemBrowser;
    zorGlobalData.ms_WriteLog |= options.PrintsLog;
    using var interrupt = QuitOn(PosixSignal.SIGINT);
    using var termination = QuitOn(PosixSignal.SIGTERM);
    using var window = new GameWindow(Screen.DefaultWidth, Screen.DefaultHeight);
    host.StartGame(options.StartScene);
    window.Run();
}

// The first signal ends the game in good order, with its settings saved. A second one ends it at once.
static PosixSignalRegistration QuitOn(PosixSignal signal) =>
    PosixSignalRegistration.Create(
        signal,
        context =>
        {
            context.Cancel = !App.IsQuitting;
            App.Quit();
        }
    );
