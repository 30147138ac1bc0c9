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

    /// <summary>Another player's requests while 32 callers guess at a key: the hashing must not hold the store.</summary>
    [Benchmark]
    public static void GuessedLogins(Bench bench)
    {
        const int Guessers = 32;
        var data = Directory.CreateTempSubdirectory("dronefall-bench-");
        using (var servers = LocalServers.Start(new() { DataFolder = data.FullName, Port = 0 }))
        using (var player = new TestClient(servers.GameUrl).LogIn(servers.Backend.SeedVeteran()))
        {
            var victim = servers.Backend.SeedVeteran("Victim");
            using var stop = new CancellationTokenSource();
            var guessers = Enumerable
                .Range(0, Guessers)
                .Select(_ =>
                    Task.Run(() =>
                    {
                        using var thief = new TestClient(servers.GameUrl);
                        while (!stop.IsCancellationRequested)
                            thief.LogIn(victim.AuthId, "guess");
                    })
                )
                .ToArray();
            Thread.Sleep(500);
            var times = new List<double>();
            for (int request = 0; request < 200; request++)
            {
                var clock = System.Diagnostics.Stopwatch.StartNew();
                player.Do(new HttpRequest.ServerTime());
                times.Add(clock.Elapsed.TotalMilliseconds);
            }
            stop.Cancel();
            Task.WaitAll(guessers);
            times.Sort();
            bench.Report(
                $"another player's request while {Guessers} guess at a key, median (the aim is under 50 ms)",
                $"{times[times.Count / 2]:F1} ms, slowest {times[^1]:F1} ms"
            );
        }
        data.Delete(recursive: true);
    }
}
