/*
 * Times the local game server over loopback while it is idle or under a crowd of hostile or
 * careless callers. Each benchmark starts its own server on a new temporary data folder, seeds
 * accounts straight into the backend, and then acts as a player through a client. The crowded ones
 * follow one order: start the crowd, give it time to build up, time one other player, end the
 * crowd, then report. The folder is deleted only after the using block has disposed of the clients
 * and the server that work with it.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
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
        // Port 0 has the system pick a free port, so clients must take their address from the
        // started servers.
        using (var servers = LocalServers.Start(new() { DataFolder = data.FullName, Port = 0 }))
        using (var client = new TestClient(servers.GameUrl).LogIn(servers.Backend.SeedVeteran()))
        {
            // Raised before each write, so every request carries a score that differs from the one
            // before and none repeats a value already sent.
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
        // The guesses go against a second account, so the timed player shares the server with the
        // guessers but not the account under attack.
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
                        // Each guesser has a client of its own, made and disposed of inside its
                        // task. The token is looked at only between logins, so a guess under way
                        // runs to its end after the stop.
                        using var thief = new TestClient(servers.GameUrl);
                        while (!stop.IsCancellationRequested)
                            thief.LogIn(victim.AuthId, "guess");
                    })
                )
                .ToArray();
            // Lets the guessers get going first, or the earliest of the timed requests would meet
            // a server that is still idle.
            Thread.Sleep(500);
            var times = new List<double>();
            for (int request = 0; request < 200; request++)
            {
                var clock = System.Diagnostics.Stopwatch.StartNew();
                player.Do(new HttpRequest.ServerTime());
                times.Add(clock.Elapsed.TotalMilliseconds);
            }
            stop.Cancel();
            // The guessers must be done before the using block takes the server from under them.
            // Waiting also rethrows whatever made one of them fail, so a crowd that broke off does
            // not pass unnoticed.
            Task.WaitAll(guessers);
            times.Sort();
            // With 200 sorted times the median is the one at index 100, the larger of the middle
            // two, and the last is the slowest.
            bench.Report(
                $"another player's request while {Guessers} guess at a key, median (the aim is under 50 ms)",
                $"{times[times.Count / 2]:F1} ms, slowest {times[^1]:F1} ms"
            );
        }
        data.Delete(recursive: true);
    }

    /// <summary>Another player's requests while 32 logins of one account with its right key run again and again.</summary>
    [Benchmark]
    public static void CrowdedLogins(Bench bench)
    {
        const int Crowd = 32;
        var data = Directory.CreateTempSubdirectory("dronefall-bench-");
        using (var servers = LocalServers.Start(new() { DataFolder = data.FullName, Port = 0 }))
        using (
            var player = new TestClient(servers.GameUrl, IPAddress.Parse("127.0.0.2")).LogIn(
                servers.Backend.SeedVeteran()
            )
        )
        {
            var crowd = servers.Backend.SeedVeteran("Crowd");
            using var stop = new CancellationTokenSource();
            var logins = Enumerable
                .Range(0, Crowd)
                .Select(_ =>
                    Task.Factory.StartNew(
                        () =>
                        {
                            using var game = new TestClient(servers.GameUrl, IPAddress.Loopback);
                            while (!stop.IsCancellationRequested)
                                game.LogIn(crowd.AuthId, crowd.Key);
                        },
                        CancellationToken.None,
                        TaskCreationOptions.LongRunning,
                        TaskScheduler.Default
                    )
                )
                .ToArray();
            Thread.Sleep(500);
            var waits = player.TimeAsking(TimeSpan.FromSeconds(2));
            stop.Cancel();
            Task.WaitAll(logins);
            bench.Report(
                $"another player's request while {Crowd} log in to one account, median (the aim is under 50 ms)",
                $"{TestClient.MedianOf(waits).TotalMilliseconds:F1} ms of {waits.Count}, slowest {waits.Max().TotalMilliseconds:F1} ms"
            );
            bench.ReportLoad();
        }
        data.Delete(recursive: true);
    }

    /// <summary>The owner's requests, and how fast wrong ones come back, while 32 callers guess at its game token.</summary>
    [Benchmark]
    public static void GuessedTokens(Bench bench)
    {
        const int Guessers = 32;
        var data = Directory.CreateTempSubdirectory("dronefall-bench-");
        using (var servers = LocalServers.Start(new() { DataFolder = data.FullName, Port = 0 }))
        {
            var owner = servers.Backend.SeedVeteran("Owner");
            // The owner logs in before the guessing starts, so the login itself is not slowed by
            // it and the token under attack already exists.
            using var ownersGame = new TestClient(servers.GameUrl, IPAddress.Parse("127.0.0.2")).LogIn(owner);
            using var stop = new CancellationTokenSource();
            // Made into a list at once, because a lazy query would make new clients each time it
            // is walked, and the ones disposed of below would not be those that the tasks use.
            var thieves = Enumerable.Range(0, Guessers).Select(_ => new TestClient(servers.GameUrl)).ToList();
            int answered = 0;
            var guessing = thieves
                .Select(
                    (thief, guesser) =>
                        Task.Factory.StartNew(
                            () =>
                            {
                                thief.UserIdx = owner.UserIdx;
                                // The guessers share out the numbers without overlap: the first
                                // tries 1, 33, 65 and so on, the last 32, 64, 96. No token is
                                // tried twice.
                                for (int token = guesser + 1; !stop.IsCancellationRequested; token += Guessers)
                                {
                                    thief.Token = token;
                                    try
                                    {
                                        thief.Send(new HttpRequest.ServerTime());
                                    }
                                    catch (Exception) when (stop.IsCancellationRequested)
                                    {
                                        return;
                                    }
                                    // Reached only when the request has come back, so requests
                                    // broken off are not counted. All the guessers raise the same
                                    // counter, hence the interlocked step.
                                    Interlocked.Increment(ref answered);
                                }
                            },
                            CancellationToken.None,
                            TaskCreationOptions.LongRunning,
                            TaskScheduler.Default
                        )
                )
                .ToArray();
            var watch = System.Diagnostics.Stopwatch.StartNew();
            var waits = ownersGame.TimeAsking(TimeSpan.FromSeconds(2));
            // Read before the stop, so that the count and the time cover the same stretch: 100
            // answers in 2 seconds make 50 a second.
            double rate = Volatile.Read(ref answered) / watch.Elapsed.TotalSeconds;
            // The order matters: the stop must be set before the clients are disposed of, or the
            // filter above would let the broken requests through as failures. Disposing then frees
            // guessers that still wait for an answer, so the wait for all can end.
            stop.Cancel();
            thieves.ForEach(thief => thief.Dispose());
            Task.WaitAll(guessing);
            bench.Report(
                $"the owner's request while {Guessers} guess at its token, median (the aim is under 50 ms)",
                $"{TestClient.MedianOf(waits).TotalMilliseconds:F1} ms of {waits.Count}, slowest {waits.Max().TotalMilliseconds:F1} ms"
            );
            bench.Report("wrong tokens answered (the aim is at most 50 a second)", $"{rate:F1} a second");
            bench.ReportLoad();
        }
        data.Delete(recursive: true);
    }

    /// <summary>A player's first chunk of a bundle while 60 downloads of the largest one from another address read nothing.</summary>
    [Benchmark]
    public static void UnreadDownloads(Bench bench)
    {
        const int Crowd = 60;
        var data = Directory.CreateTempSubdirectory("dronefall-bench-");
        var options = new ServerOptions { DataFolder = data.FullName, Port = 0 };
        using (var servers = LocalServers.Start(options))
        {
            // The largest file is the hardest to fit into the buffers of a connection, so its
            // download stays unfinished. The folder must hold at least one file, or there is no
            // bundle to name.
            var bundle = new DirectoryInfo(Path.Combine(options.Content.Server, "bundles"))
                .GetFiles()
                .MaxBy(file => file.Length)!;
            string path = $"/content/usa_pc_1/data/1.0/bundles/{bundle.Name}";
            var port = new Uri(servers.Url).Port;
            var readers = Enumerable
                .Range(0, Crowd)
                .Select(_ =>
                {
                    // A small receive buffer, set before connecting, fills early. As nobody reads
                    // from the socket, the server soon cannot send any more and is left with a
                    // download that does not move.
                    var socket = new Socket(SocketType.Stream, ProtocolType.Tcp) { ReceiveBufferSize = 4096 };
                    socket.Bind(new IPEndPoint(IPAddress.Loopback, 0));
                    socket.Connect(IPAddress.Loopback, port);
                    socket.Send(Encoding.ASCII.GetBytes($"GET {path} HTTP/1.1\r\nHost: dronefall\r\n\r\n"));
                    return socket;
                })
                .ToList();
            // Time for the server to take up all the requests and run into the full buffers before
            // the player comes.
            Thread.Sleep(1000);
            using var player = TestClient.From(IPAddress.Parse("127.0.0.2"));
            // The time covers the small info file as well as the first chunk, so a server that is
            // slow with either shows.
            var clock = System.Diagnostics.Stopwatch.StartNew();
            player.GetStringAsync(servers.Url + "/content/usa_pc_1/info.xml").GetAwaiter().GetResult();
            using var download = player
                .GetAsync(servers.Url + path, HttpCompletionOption.ResponseHeadersRead)
                .GetAwaiter()
                .GetResult();
            // Waits for a full chunk, however many reads it takes, and throws if the bundle ends
            // before that.
            download.Content.ReadAsStream().ReadExactly(new byte[options.Limits.DownloadChunk]);
            var answered = clock.Elapsed;
            // The readers are held open until the time is taken, since closing them would free the
            // server of the very load that is measured.
            readers.ForEach(reader => reader.Dispose());
            bench.Report(
                $"a player's first chunk while {Crowd} downloads read nothing (the aim is under 500 ms)",
                $"{answered.TotalMilliseconds:F1} ms"
            );
            bench.ReportLoad();
        }
        data.Delete(recursive: true);
    }
}
