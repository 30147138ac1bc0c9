using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Xunit.Abstractions;

namespace Dronefall.LocalServer.Tests;

/// <summary>
/// Sixty downloads of the largest bundle from 127.0.0.1 that read nothing, while a player on 127.0.0.2 downloads too:
/// the server sends each from disk a chunk at a time, serves an address only a few at once, and gives up a download
/// that is not read.
/// </summary>
public sealed class DownloadCrowdTests : ServerTest
{
    const int Crowd = 60;
    const long Megabyte = 1 << 20;
    static readonly IPAddress Player = IPAddress.Parse("127.0.0.2");

    readonly FileInfo bundle;

    readonly ITestOutputHelper output;

    public DownloadCrowdTests(ITestOutputHelper output)
    {
        this.output = output;
        bundle = new DirectoryInfo(Path.Combine(Options.Content.Server, "bundles"))
            .GetFiles()
            .MaxBy(file => file.Length)!;
    }

    string BundlePath => $"/content/usa_pc_1/data/1.0/bundles/{bundle.Name}";

    /// <summary>
    /// With the address's places, and with a place for every one of them. The crowd's answers are read after the
    /// player's, so the player was answered while every place stayed held and every waiting download still waited.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task Unread_downloads_hold_little_and_keep_no_one_else_waiting(bool placeForEach)
    {
        var limits = placeForEach ? new ServerLimits { DownloadsPerAddress = Crowd } : new ServerLimits();
        Restart(Options with { Limits = limits });
        using var log = new HostLog();
        GC.Collect();
        long before = Resident();

        var readers = Enumerable.Range(0, Crowd).Select(_ => Request(IPAddress.Loopback, BundlePath)).ToList();
        await Task.Delay(TimeSpan.FromSeconds(1));
        using var player = TestClient.From(Player);
        var watch = Stopwatch.StartNew();
        string version = await player.GetStringAsync(Servers.Url + "/content/usa_pc_1/info.xml");
        using var download = await player.GetAsync(Servers.Url + BundlePath, HttpCompletionOption.ResponseHeadersRead);
        await (await download.Content.ReadAsStreamAsync()).ReadExactlyAsync(new byte[limits.DownloadChunk]);
        var answered = watch.Elapsed;
        long grown = Resident() - before;

        var statuses = readers.Select(StatusOf).ToList();
        readers.ForEach(reader => reader.Dispose());
        output.WriteLine(
            $"{Crowd} unread downloads of {bundle.Length / (double)Megabyte:F1} MB: the server grew by "
                + $"{grown / Megabyte} MB, and the player was answered in {answered.TotalMilliseconds:F0} ms."
        );
        Assert.True(grown < 300 * Megabyte, $"the server grew by {grown / Megabyte} MB");
        Assert.Contains("<server-url>", version);
        int places = limits.DownloadsPerAddress;
        Assert.Equal(
            (places, Math.Min(places, Crowd - places), Math.Max(0, Crowd - 2 * places)),
            (
                statuses.Count(status => status == "200"),
                statuses.Count(status => status == ""),
                statuses.Count(status => status == "503")
            )
        );
        Assert.Equal(placeForEach ? 0 : 1, log.Of(Limit.Downloads, "127.0.0.1").Count);
    }

    /// <summary>One place, a stalled download in it, another waiting behind it, and a third turned away.</summary>
    [Fact]
    public async Task A_download_that_is_not_read_is_given_up_for_the_one_that_waits()
    {
        var limits = new ServerLimits { DownloadsPerAddress = 1, StalledDownload = TimeSpan.FromSeconds(1) };
        Restart(Options with { Limits = limits });
        using var log = new HostLog();
        var stalled = Request(IPAddress.Loopback, BundlePath);
        await Task.Delay(TimeSpan.FromMilliseconds(200));
        using var caller = TestClient.From(IPAddress.Loopback);
        var waiting = caller.GetByteArrayAsync(Servers.Url + BundlePath);
        await Task.Delay(TimeSpan.FromMilliseconds(200));

        Assert.Equal(HttpStatusCode.ServiceUnavailable, (await caller.GetAsync(Servers.Url + BundlePath)).StatusCode);
        Assert.Equal(bundle.Length, (await waiting).Length);
        Assert.True(ReadAll(stalled) < bundle.Length, "the stalled download was sent whole");
        stalled.Dispose();
        Assert.Single(log.Of(Limit.StalledDownload, "127.0.0.1"));
        Assert.Single(log.Of(Limit.Downloads, "127.0.0.1"));
    }

    /// <summary>A GET sent by hand over a socket that takes in only a little and is never read.</summary>
    Socket Request(IPAddress from, string path)
    {
        var socket = new Socket(SocketType.Stream, ProtocolType.Tcp) { ReceiveBufferSize = 4096 };
        socket.Bind(new IPEndPoint(from, 0));
        socket.Connect(IPAddress.Loopback, new Uri(Servers.Url).Port);
        socket.Send(Encoding.ASCII.GetBytes($"GET {path} HTTP/1.1\r\nHost: dronefall\r\n\r\n"));
        return socket;
    }

    /// <summary>The status that the answer begins with; empty while there is no answer.</summary>
    static string StatusOf(Socket reader)
    {
        if (!reader.Poll(0, SelectMode.SelectRead))
            return "";
        var head = new byte["HTTP/1.1 200".Length];
        reader.ReceiveTimeout = 5000;
        int read = 0;
        while (read < head.Length)
            read += reader.Receive(head, read, head.Length - read, SocketFlags.None);
        return Encoding.ASCII.GetString(head)[^3..];
    }

    /// <summary>What arrives until the connection ends.</summary>
    static long ReadAll(Socket reader)
    {
        reader.ReceiveTimeout = 5000;
        var buffer = new byte[64 * 1024];
        long total = 0;
        try
        {
            for (int read; (read = reader.Receive(buffer)) > 0; )
                total += read;
        }
        catch (SocketException error) when (error.SocketErrorCode == SocketError.ConnectionReset) { }
        return total;
    }

    static long Resident()
    {
        using var process = Process.GetCurrentProcess();
        return process.WorkingSet64;
    }
}
