using Dronefall.Desktop;
using Dronefall.LocalServer;

try
{
    var options = LaunchOptions.Parse(args);
    if (options.WantsHelp)
        Console.WriteLine(LaunchOptions.Usage);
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
    if (!GameWindow.HasDisplay)
        throw new LaunchException("There is no display to open the game's window on.");

    App.RunsInRealTime = true;
    Browser.Launcher = Browser.LaunchSystemBrowser;
    using var window = new GameWindow(Screen.DefaultWidth, Screen.DefaultHeight);
    host.StartGame(options.StartScene);
    window.Run();
}
