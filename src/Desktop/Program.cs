using System.Runtime.InteropServices;
using Dronefall.Client;
using Dronefall.Desktop;
using Dronefall.LocalServer;
using Dronefall.Widgets;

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
    var hasDisplay = Display.IsAvailable;
    // The data folder, the content and the local servers are made ready on another thread while the window opens.
    var hosting = Task.Run(() => OpenHost(options, hasDisplay));
    // And on a third the system's fonts, with the code that draws them: the first screens' words are plain letters.
    const string FirstCharacters =
        " !\"#$%&'()*+,-./0123456789:;<=>?@ABCDEFGHIJKLMNOPQRSTUVWXYZ[\\]^_`abcdefghijklmnopqrstuvwxyz{|}~…";
    _ = Label.ReadyFontsAhead(FirstCharacters);
    // And on a fourth what the first screens set up once: the format of the store's login, the game's first request,
    // the catalogue of screens, which the first screen change reads, and the format of the settings, which the login
    // saves.
    _ = Task.Run(() =>
    {
        StoreSdk.ReadyLoginAhead();
        ScreenCatalog.ReadyAhead();
        KeyValueStore.ReadyFormatAhead();
    });
    if (!hasDisplay)
    {
        // A data folder or content that fails is told first, as it was found first.
        hosting.GetAwaiter().GetResult().Dispose();
        throw new LaunchException("There is no display to open the game's window on.");
    }
    App.RunsInRealTime = true;
    Browser.Launcher = Browser.LaunchSystemBrowser;
    zorGlobalData.ms_WriteLog |= options.PrintsLog;
    using var interrupt = QuitOn(PosixSignal.SIGINT);
    using var termination = QuitOn(PosixSignal.SIGTERM);
    GameHost? host = null;
    try
    {
        using var window = new GameWindow(Screen.DefaultWidth, Screen.DefaultHeight);
        host = hosting.GetAwaiter().GetResult();
        host.StartGame(options.StartScene);
        window.Run();
    }
    finally
    {
        // Only once the window has closed, as before.
        (host ?? Opened(hosting))?.Dispose();
    }
}

static GameHost OpenHost(LaunchOptions options, bool hasDisplay)
{
    var host = new GameHost(options);
    if (!hasDisplay)
        return host;
    host.StartServersAhead();
    // What the first frames show is read and made ready on other threads too.
    Scenes.ReadAhead(options.StartScene);
    SpriteIndex.ReadAhead(index => PrepareFirstAtlas(index));
    return host;
}

// The splash and the windows up to the title take their sprites from the atlas of the plain one; the others wait for
// the lobby, and would only hold their memory until then.
static void PrepareFirstAtlas(SpriteIndex index)
{
    const string FirstSprite = "white";
    if (index.AtlasOf(FirstSprite) is { } atlas)
        PreparedPicture.Prepare(atlas.Texture);
}

/// <summary>The host once it is open, or null if it failed: the failure that ends the game is another one.</summary>
static GameHost? Opened(Task<GameHost> hosting)
{
    try
    {
        return hosting.GetAwaiter().GetResult();
    }
    catch (Exception error) when (error is LaunchException or ServerStartException)
    {
        return null;
    }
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
