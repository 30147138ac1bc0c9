using System.Security.Cryptography;
using Dronefall.Client;
using Dronefall.LocalServer;

namespace Dronefall.Desktop;

/// <summary>All that surrounds the game but the window: its data folder, log, content and local servers.</summary>
public sealed class GameHost : IDisposable
{
    readonly LaunchOptions options;
    LocalServers? servers;
    Task<LocalServers>? starting;

    /// <exception cref="LaunchException">The data folder cannot be written, or the content is not built.</exception>
    public GameHost(LaunchOptions options)
    {
        this.options = options;
        Server = options.Server;
        OpenDataFolder();
        if (!ContentFolder.Default.IsBuilt)
            throw new LaunchException("The content is not built. Run ./play, or: dotnet run --project content/Builder");
        BuiltIn.Pack = AssetPack.Open(ContentFolder.Default.BuiltInFile);
        ServerOptions = new()
        {
            DataFolder = Path.Combine(App.DataFolder, "server"),
            Address = options.ListenAddress,
            PublicHost = options.PublicHost,
            DevelopmentMode = options.IsDevelopment,
            SamplePlayers = true,
            ResidentPilots = true,
            Port = options.Port,
            StoreConsumer = options.Server is null ? IssueStoreConsumer() : null,
            PausesInBooking = Environment.GetEnvironmentVariable(ServerOptions.PauseVariable),
            Language = () => zorGlobalData.ms_Languagetype,
        };
    }

    /// <summary>Can be changed until the servers are first used.</summary>
    public ServerOptions ServerOptions { get; set; }

    /// <summary>The address of another machine's servers to play on; null for the servers in this process.</summary>
    public string? Server { get; set; }

    /// <summary>The servers in this process, started on first use.</summary>
    /// <exception cref="ServerStartException">They cannot listen, or their store cannot be opened.</exception>
    public LocalServers Servers => servers ??= TakeStarted() ?? StartServers();

    /// <summary>
    /// For a caller whose port was drawn at random: draws another when the one drawn was taken before the servers
    /// could listen on it.
    /// </summary>
    public Func<ServerOptions, ServerOptions>? RedrawPort { get; set; }

    LocalServers StartServers()
    {
        for (var tries = 1; ; tries++)
            try
            {
                return LocalServers.Start(ServerOptions);
            }
            catch (ServerStartException) when (tries < 5 && RedrawPort is { } redraw)
            {
                ServerOptions = redraw(ServerOptions);
            }
    }

    /// <summary>
    /// Starts the servers in this process on another thread, while the window opens; the first use waits for them.
    /// </summary>
    public void StartServersAhead()
    {
        if (Server is null && servers is null)
            starting ??= Task.Run(() =>
            {
                var started = LocalServers.Start(ServerOptions);
                _ = started.WarmAhead();
                return started;
            });
    }

    /// <summary>Loads a start scene and points the game at its server. The first frame sets it going.</summary>
    public void StartGame(string scene)
    {
        if (!Scenes.Exists(scene))
            throw new LaunchException($"There is no scene named {scene}.");
        var server = Server ?? Servers.Url;
        Deployment.ContentUrl = LocalServers.ContentUrlOf(server);
        Deployment.StoreUrl = LocalServers.StoreUrlOf(server);
        Log.Info($"Content server: {Deployment.ContentUrl}");
        Scenes.Load(scene);
    }

    /// <summary>Stops the servers until they are next used. They keep their address.</summary>
    public void StopServers()
    {
        servers ??= TakeStarted();
        if (servers is null)
            return;
        ServerOptions = ServerOptions with { Port = new Uri(servers.Url).Port };
        servers.Dispose();
        servers = null;
    }

    public void Dispose()
    {
        World.ReportQuit();
        World.Reset();
        App.SaveStores();
        try
        {
            servers ??= TakeStarted();
        }
        catch (ServerStartException)
        {
            // Already told, by the use that found them failed.
        }
        servers?.Dispose();
    }

    /// <summary>The servers that <see cref="StartServersAhead"/> started, once they listen; null if it was not called.</summary>
    LocalServers? TakeStarted()
    {
        if (starting is not { } task)
            return null;
        starting = null;
        return task.GetAwaiter().GetResult();
    }

    /// <summary>The local store's key for signing payments: made at the first start, and left where the game looks for it.</summary>
    static StoreConsumer IssueStoreConsumer()
    {
        const int Digits = 32;
        if (!App.Secrets.Has(harrowind_morvane.ConsumerSecretKey))
        {
            App.Settings.SetText(harrowind_morvane.AppIdKey, "dronefall");
            App.Settings.SetText(harrowind_morvane.ConsumerKeyKey, RandomNumberGenerator.GetHexString(Digits));
            App.Secrets.SetText(harrowind_morvane.ConsumerSecretKey, RandomNumberGenerator.GetHexString(Digits));
            App.SaveStores();
        }
        return new(
            App.Settings.GetText(harrowind_morvane.ConsumerKeyKey),
            App.Secrets.GetText(harrowind_morvane.ConsumerSecretKey)
        );
    }

    void OpenDataFolder()
    {
        try
        {
            App.UseDataFolder(options.DataFolder);
            Log.Output = options.PrintsLog ? Console.Out : OpenLogFile();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new LaunchException($"The data folder {options.DataFolder} cannot be written: {error.Message}");
        }
    }

    static StreamWriter OpenLogFile()
    {
        var file = new FileStream(
            Path.Combine(App.DataFolder, "log.txt"),
            FileMode.Create,
            FileAccess.Write,
            FileShare.ReadWrite
        );
        return new StreamWriter(file) { AutoFlush = true };
    }
}
