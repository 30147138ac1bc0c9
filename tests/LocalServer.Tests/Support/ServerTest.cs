using Dronefall.Engine;

[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Dronefall.LocalServer.Tests;

/// <summary>Real servers on a free port, with a data folder and a clock of their own. A fault in a handler fails the test.</summary>
public abstract class ServerTest : IDisposable
{
    readonly List<string> faults = [];
    readonly List<TestClient> clients = [];

    /// <param name="tables">Null for the tables of the built content.</param>
    protected ServerTest(TableSet? tables = null)
    {
        Log.Written += NoteFault;
        Options = new()
        {
            DataFolder = Folder,
            Port = 0,
            Clock = Time,
            Random = new Random(1),
            Tables = tables,
        };
        Servers = LocalServers.Start(Options);
    }

    protected string Folder { get; } = Directory.CreateTempSubdirectory("dronefall-server-").FullName;
    protected ManualClock Time { get; } = new();
    protected ServerOptions Options { get; private set; }
    protected LocalServers Servers { get; private set; }
    protected Backend Backend => Servers.Backend;

    public void Dispose()
    {
        clients.ForEach(client => client.Dispose());
        Servers.Dispose();
        Directory.Delete(Folder, recursive: true);
        Log.Written -= NoteFault;
        GC.SuppressFinalize(this);
        Assert.Empty(faults);
    }

    protected TestClient NewClient()
    {
        clients.Add(new TestClient(Servers.GameUrl));
        return clients[^1];
    }

    protected TestClient LogIn(SeededAccount account) => NewClient().LogIn(account);

    /// <summary>Stops the servers and starts them on the same data. The clients follow.</summary>
    protected void Restart(ServerOptions? options = null)
    {
        Servers.Dispose();
        Servers = LocalServers.Start(Options = options ?? Options);
        clients.ForEach(client => client.GameUrl = Servers.GameUrl);
    }

    /// <summary>
    /// A request that is booked but whose answer is lost, as when the server dies before it answers; the server starts
    /// again and the game sends the same body once more. The answer is that of the first.
    /// </summary>
    protected T AskAfterALostAnswer<T>(TestClient client, HttpRequest.Request request)
        where T : HttpResponse.Response
    {
        string body = client.Sign(request);
        Servers.Faults.Plan(request.command, new Fault.Drop());
        Assert.Throws<HttpRequestException>(() => client.Post(request.command, body));
        Restart();
        var answer = client.Post(request.command, body);
        Assert.Equal(Code.SUCCESS, answer.Code);
        return (T)answer;
    }

    /// <summary>The whole account as text, to show that something changed nothing.</summary>
    protected string Snapshot(SeededAccount account) => Backend.Read(account, call => HttpJson.Write(call.Account));

    void NoteFault(LogLevel level, string message)
    {
        if (level == LogLevel.Fault)
            faults.Add(message);
    }

    /// <summary>Stands at noon on a Wednesday until it is moved.</summary>
    protected sealed class ManualClock : TimeProvider
    {
        DateTimeOffset now = new(2026, 3, 4, 12, 0, 0, TimeSpan.Zero);

        public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

        public override DateTimeOffset GetUtcNow() => now;

        public void Skip(TimeSpan time) => now += time;
    }

    /// <summary>A beginner of character type 1, which the small tables and the written-out requests name.</summary>
    protected SeededAccount SeedMarine(string name = "Rookie") =>
        Backend.SeedBeginner(name, zorGameDefines.PCType.Marine);
}
