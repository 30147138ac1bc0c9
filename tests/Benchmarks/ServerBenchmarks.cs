using Dronefall.LocalServer;
using Dronefall.LocalServer.Tests;

namespace Dronefall.Benchmarks;

/// <summary>The local game server over loopback, with a veteran's account.</summary>
public static class ServerBenchmarks
{
    const int Ghost = (int)Dronefall.Client.zorGameDefines.PCType.Ghost;

    [Benchmark]
    public static void Commands(Bench bench)
    {
        var data = Directory.CreateTempSubdirectory("dronefall-bench-");
        using (var servers = LocalServers.Start(new() { DataFolder = data.FullName, Port = 0 }))
        using (var client = new TestClient(servers.GameUrl).LogIn(servers.Backend.SeedVeteran()))
        {
            var score = 0;
            bench.Measure(
                "a command that reads (the aim is under 5 ms)",
                () => client.Do(new HttpRequest.DroneList(Ghost)),
                300
            );
            bench.Measure(
                "a command that writes",
                () => client.Do(new HttpRequest.HonorRefreshCharacter(Ghost, ++score)),
                300
            );
            bench.Measure("the whole login chain", () => new LoginChain(client).Run(), 5);
        }
        data.Delete(recursive: true);
    }
}
