/*
 * Checks how the local server hands out its version file and bundles over HTTP. The constructor
 * lays out a small content folder and restarts the server on it, and each test then asks through
 * the shared client or, where the path must arrive exactly as written, through a bare socket.
 * Servers.Content switches what the version file says, and Servers.Faults plans how coming
 * requests go wrong.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Xml.Linq;
using Dronefall.Engine;

namespace Dronefall.LocalServer.Tests;

public class ContentServerTests : ServerTest
{
    /// <summary>
    /// Goes straight to the local server, whatever proxy the machine has set.
    /// </summary>
    readonly HttpClient http = new(new SocketsHttpHandler { UseProxy = false });

    public ContentServerTests()
    {
        var content = new ContentFolder(Path.Combine(Folder, "content"));
        Directory.CreateDirectory(Path.Combine(content.Server, "bundles"));
        File.WriteAllText(
            Path.Combine(content.Server, "info.xml"),
            "<info><version>3.9.0.1</version><server-url>{server}/game</server-url></info>"
        );
        File.WriteAllText(content.BundleFile("art_1.1.1"), "0123456789");
        // Lies in the root, beside the served folder and not in it, as the target that the path
        // test must not reach.
        File.WriteAllText(Path.Combine(content.Root, "secret.txt"), "secret");
        // The files are written before the restart. The system clock replaces the one that tests
        // move by hand, so waits between pieces of an answer pass in real time.
        Restart(Options with { Content = content, Clock = TimeProvider.System });
    }

    /// <summary>
    /// Worked out on each read, so it follows the address of the server that is running now.
    /// </summary>
    string Root => LocalServers.ContentUrlOf(Servers.Url) + "/usa_pc_1";

    /// <summary>The server's address is its own, whatever address the request says that it was sent to.</summary>
    [Fact]
    public async Task The_version_file_names_this_server_and_follows_the_switches()
    {
        Servers.Content.Version = "3.9.1.7";
        // The angle brackets must be escaped in the file, or parsing it below would fail.
        Servers.Content.Maintenance = "Back at <six>";
        Servers.Content.Notice = ("News", "Hello", "hello.png");

        // The false Host header shows whether server-url is taken from the request or from the
        // server's own address.
        var request = new HttpRequestMessage(HttpMethod.Get, Root + "/info.xml") { Headers = { Host = "elsewhere:1" } };
        var info = XElement.Parse(await (await http.SendAsync(request)).Content.ReadAsStringAsync());

        Assert.Equal(Servers.GameUrl, info.Element("server-url")!.Value);
        Assert.Equal("3.9.1.7", info.Elements("version").Last().Value);
        Assert.Equal("Back at <six>", info.Element("checkdata")!.Attribute("msg")!.Value);
        Assert.Equal("hello.png", info.Element("notice")!.Element("noticedate")!.Attribute("image")!.Value);
    }

    [Fact]
    public async Task A_bundle_can_go_missing_trickle_or_stall()
    {
        string bundle = Root + "/data/3.9.0.1/bundles/art_1.1.1.zip";
        // Planned faults are used up one a request, in this order: the first answer is 404, the
        // second comes in pieces of 4 bytes but whole, and the third stops after its first piece.
        Servers.Faults.Plan(".zip", new Fault.Fail(404));
        Servers.Faults.Plan(".zip", new Fault.SlowLine(4, TimeSpan.FromMilliseconds(1)));
        Servers.Faults.Plan(".zip", new Fault.SlowLine(4, Timeout.InfiniteTimeSpan));

        Assert.Equal(HttpStatusCode.NotFound, (await http.GetAsync(bundle)).StatusCode);
        Assert.Equal("0123456789", await http.GetStringAsync(bundle));
        await using var stalled = await http.GetStreamAsync(bundle);
        await stalled.ReadExactlyAsync(new byte[4]);
        // The fifth byte never comes, so the read hangs and WaitAsync ends the wait after 100
        // milliseconds.
        await Assert.ThrowsAsync<TimeoutException>(() =>
            stalled.ReadAsync(new byte[1], 0, 1).WaitAsync(TimeSpan.FromMilliseconds(100))
        );
    }

    [Theory]
    [InlineData("/content/x/../secret.txt")]
    [InlineData("/content/x/bundles/../../secret.txt")]
    [InlineData("/content/x/%2e%2e/secret.txt")]
    [InlineData("/content/x/..%2fsecret.txt")]
    [InlineData("/content/x/..%5csecret.txt")]
    [InlineData("/content/x/data/1/%252e%252e/secret.txt")]
    [InlineData("/content/x/ROOT/secret.txt")]
    [InlineData("/content/x/bundles")]
    public void No_address_reaches_outside_the_folder(string path)
    {
        // A bare socket sends the path as written, while HttpClient would fold the dots before
        // sending. HTTP/1.0 without keep-alive makes the server close the connection, which lets
        // ReadToEnd finish. ROOT becomes the folder's full path, known just at run time.
        using var socket = new TcpClient("127.0.0.1", new Uri(Servers.Url).Port);
        socket
            .GetStream()
            .Write(Encoding.ASCII.GetBytes($"GET {path.Replace("ROOT", Options.Content.Root)} HTTP/1.0\r\n\r\n"));

        Assert.StartsWith("HTTP/1.1 404", new StreamReader(socket.GetStream()).ReadToEnd());
    }
}
