using System.Net;
using System.Net.Sockets;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;

namespace Dronefall.LocalServer;

/// <summary>Everything that the game talks to, running in this process until it is disposed.</summary>
public sealed class LocalServers : IDisposable
{
    const string ContentPrefix = "/content";
    const string GamePrefix = "/game";
    const string StorePrefix = "/store";
    const int LargestBody = 256 * 1024;

    readonly WebApplication web;
    readonly GameEndpoint game;
    readonly ContentEndpoint content;
    readonly StoreEndpoint store;

    LocalServers(ServerOptions options)
    {
        // The web host is built on another thread while the documents open: neither needs the other, and a host that
        // is built but never started holds no port.
        var building = Task.Run(() => BuildHost(options.EndPoint()));
        Backend = new Backend(options);
        game = new GameEndpoint(Backend);
        content = new ContentEndpoint(options, Content, Backend.Refusals);
        store = new StoreEndpoint(Backend);
        Chat = new ChatServer(new StoredPlayers(Backend), options.Clock, options.Limits)
        {
            Refusals = Backend.Refusals,
        };
        Raid = new RaidServer(new StoredRaiders(Backend), Chat, options.Clock, options.Limits)
        {
            Refusals = Backend.Refusals,
        };
        web = building.GetAwaiter().GetResult();
        web.Run(Route);
    }

    public Backend Backend { get; }

    public ChatServer Chat { get; }

    public RaidServer Raid { get; }

    /// <summary>What a test wants to go wrong with the next requests.</summary>
    public Faults Faults { get; } = new();

    public ContentSwitches Content { get; } = new();

    /// <summary>The address, such as "http://127.0.0.1:47820".</summary>
    public string Url { get; private set; } = "";

    public string GameUrl => Url + GamePrefix;

    /// <summary>The content root of the servers at an address.</summary>
    public static string ContentUrlOf(string url) => url.TrimEnd('/') + ContentPrefix;

    /// <summary>The store platform of the servers at an address.</summary>
    public static string StoreUrlOf(string url) => url.TrimEnd('/') + StorePrefix;

    /// <exception cref="ServerStartException">A port is taken, or the database cannot be opened.</exception>
    public static LocalServers Start(ServerOptions options)
    {
        var servers = new LocalServers(options);
        try
        {
            servers.Listen();
            return servers;
        }
        catch (Exception error) when (error is IOException or SocketException)
        {
            servers.Dispose();
            throw new ServerStartException(
                $"The local server cannot listen on {options.EndPoint()} and the two ports above it: "
                    + $"{error.GetBaseException().Message}. If a Dronefall server is running there, join it with "
                    + $"--server http://{options.EndPoint()}; otherwise choose another port with --port.",
                error
            );
        }
    }

    /// <summary>
    /// Readies on another thread what the first login would otherwise set up while the player waits. Stopping the
    /// servers meanwhile only cuts it short.
    /// </summary>
    public Task WarmAhead() =>
        Task.Run(() =>
        {
            try
            {
                // The store's login comes first.
                store.Warm();
                game.Warm();
            }
            catch (Exception error) when (error is ObjectDisposedException or InvalidOperationException or IOException)
            {
                // Stopped while warming: the first login does it instead.
            }
        });

    public void Dispose()
    {
        Raid.Dispose();
        Chat.Dispose();
        Task.Run(async () =>
            {
                await web.StopAsync(new CancellationToken(canceled: true));
                await web.DisposeAsync();
            })
            .Wait();
        Backend.Dispose();
    }

    void Listen()
    {
        Task.Run(() => web.StartAsync()).GetAwaiter().GetResult();
        Url = web.Urls.Single().Replace($"{IPAddress.Any}", $"{IPAddress.Loopback}");
        Backend.ChatPort = Chat.Start(Backend.Options.EndPoint(1));
        Backend.RaidPort = Raid.Start(Backend.Options.EndPoint(2));
    }

    static WebApplication BuildHost(IPEndPoint endPoint)
    {
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.Services.AddSingleton<IHostLifetime, EmbeddedLifetime>();
        builder
            .WebHost.UseKestrelCore()
            .ConfigureKestrel(kestrel =>
            {
                kestrel.Listen(endPoint);
                kestrel.Limits.MaxRequestBodySize = LargestBody;
            });
        return builder.Build();
    }

    async Task Route(HttpContext http)
    {
        var path = http.Request.Path;
        var fault = Faults.Take(path.Value ?? "");
        try
        {
            if (fault is Fault.Fail failure)
                http.Response.StatusCode = failure.Status;
            else if (path.StartsWithSegments(GamePrefix, out var command))
                await game.Serve(http, command.Value!, fault);
            else if (path.StartsWithSegments(ContentPrefix, out var file))
                await content.Serve(http, file.Value!, fault);
            else if (path.StartsWithSegments(StorePrefix, out var operation))
                await store.Serve(http, operation.Value!);
            else
                http.Response.StatusCode = StatusCodes.Status404NotFound;
        }
        catch (Exception error) when (error is not (OperationCanceledException or IOException))
        {
            Log.Fault(error, path);
            throw;
        }
    }

    /// <summary>Leaves Ctrl+C and the other signals to the program that the servers run in.</summary>
    sealed class EmbeddedLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellation) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellation) => Task.CompletedTask;
    }
}
