using System.Buffers;
using System.Security;
using System.Text;
using System.Xml.Linq;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Server.Kestrel.Core.Features;

namespace Dronefall.LocalServer;

/// <summary>
/// The content server: the files of one folder, the same under every server path and version. A file goes out from
/// disk a chunk at a time, so a download holds one chunk however large its file; an address has only so many
/// downloads at once, and a download that is not read is given up.
/// </summary>
sealed class ContentEndpoint(ServerOptions options, ContentSwitches switches, Refusals refusals)
{
    const string VersionFile = "info.xml";
    const string DataFolder = "data";

    /// <summary>Stands for the server's own address in the XML files.</summary>
    const string AddressMark = "{server}";

    static readonly TimeSpan RetryAfter = TimeSpan.FromSeconds(5);

    readonly ServerLimits limits = options.Limits;

    /// <summary>The downloads of each address, under way and waiting.</summary>
    readonly Dictionary<string, Places> downloads = [];

    public async Task Serve(HttpContext http, string path, Fault? fault)
    {
        if (Locate(path) is not { } file)
        {
            http.Response.StatusCode = StatusCodes.Status404NotFound;
            return;
        }
        string caller = Refusals.KeyOf(http.Connection.RemoteIpAddress);
        if (await TakePlace(caller, http.RequestAborted) is not { } places)
        {
            http.Response.StatusCode = StatusCodes.Status503ServiceUnavailable;
            http.Response.Headers.RetryAfter = $"{RetryAfter.TotalSeconds}";
            return;
        }
        // The web host's own rule for slow readers would drop a stalled one without a word; this one tells the host.
        if (http.Features.Get<IHttpMinResponseDataRateFeature>() is { } hostsRule)
            hostsRule.MinDataRate = null;
        try
        {
            await using Stream stream = file.EndsWith(".xml")
                ? new MemoryStream(ReadXml(file, http))
                : new FileStream(
                    file,
                    FileMode.Open,
                    FileAccess.Read,
                    FileShare.Read,
                    bufferSize: 0,
                    FileOptions.Asynchronous | FileOptions.SequentialScan
                );
            await Send(http, stream, caller, fault);
        }
        finally
        {
            places.Free.Release();
            Leave(caller, places);
        }
    }

    /// <summary>
    /// A place for one more download of the caller's: at once while it has one to spare, or else when one comes free.
    /// As many downloads again may wait, each for twice as long as a download may stall, by which time a stalled one
    /// ahead of it has gone; the rest are turned away.
    /// </summary>
    async Task<Places?> TakePlace(string caller, CancellationToken hungUp)
    {
        Places places;
        lock (downloads)
        {
            places = downloads.GetValueOrDefault(caller) ?? (downloads[caller] = new(limits.DownloadsPerAddress));
            if (places.Users >= 2 * limits.DownloadsPerAddress)
            {
                refusals.Note(Limit.Downloads, caller);
                return null;
            }
            places.Users++;
        }
        bool taken = false;
        try
        {
            taken = places.Free.Wait(0, CancellationToken.None);
            if (!taken)
            {
                refusals.Note(Limit.Downloads, caller);
                taken = await places.Free.WaitAsync(2 * limits.StalledDownload, hungUp);
            }
            return taken ? places : null;
        }
        finally
        {
            if (!taken)
                Leave(caller, places);
        }
    }

    void Leave(string caller, Places places)
    {
        lock (downloads)
            if (--places.Users == 0)
            {
                downloads.Remove(caller);
                places.Free.Dispose();
            }
    }

    sealed class Places(int count)
    {
        public readonly SemaphoreSlim Free = new(count);

        /// <summary>The downloads under way and waiting.</summary>
        public int Users;
    }

    string? Locate(string path)
    {
        if (path.Split('/') is not ["", _, .. var names] || !names.All(IsPlainName))
            return null;
        if (names is [DataFolder, _, .. var belowVersion])
            names = belowVersion;
        string file = Path.Combine([options.Content.Server, .. names]);
        return File.Exists(file) ? file : null;
    }

    static bool IsPlainName(string name) =>
        name is [not '.', ..] && name.All(letter => char.IsLetterOrDigit(letter) || "._-#@ ".Contains(letter));

    /// <summary>The server's own address goes in, as its options give it, never what the caller wrote.</summary>
    byte[] ReadXml(string file, HttpContext http)
    {
        string host = options.HostFor(http.Connection.LocalIpAddress);
        string server =
            $"{http.Request.Scheme}://{(host.Contains(':') ? $"[{host}]" : host)}:{http.Connection.LocalPort}";
        string text = File.ReadAllText(file).Replace(AddressMark, SecurityElement.Escape(server));
        if (Path.GetFileName(file) == VersionFile)
        {
            var root = XElement.Parse(text);
            switches.ApplyTo(root);
            text = root.ToString();
        }
        return Encoding.UTF8.GetBytes(text);
    }

    /// <summary>
    /// Sends what the stream holds, a chunk at a time, faults and all. A caller that takes none of a chunk for
    /// <see cref="ServerLimits.StalledDownload"/> is cut off.
    /// </summary>
    async Task Send(HttpContext http, Stream content, string caller, Fault? fault)
    {
        if (fault is Fault.Delay delay)
            await Faults.Hold(delay.Until, http);
        if (fault is Fault.Drop)
        {
            http.Abort();
            return;
        }

        http.Response.ContentLength = content.Length;
        var line = fault as Fault.SlowLine;
        int size = line?.ChunkBytes ?? limits.DownloadChunk;
        byte[] chunk = ArrayPool<byte>.Shared.Rent(size);
        // The stall's own timer tells a stall from a hang-up: a cancelled write aborts the request too, and may have
        // done so by the time that the cancellation is caught.
        using var stall = new CancellationTokenSource();
        using var stallOrHangUp = CancellationTokenSource.CreateLinkedTokenSource(http.RequestAborted, stall.Token);
        try
        {
            for (int read, sent = 0; (read = await content.ReadAsync(chunk.AsMemory(0, size))) > 0; sent += read)
            {
                if (line != null && sent > 0)
                    await Faults.Hold(Task.Delay(line.Pause, options.Clock, http.RequestAborted), http);
                stall.CancelAfter(limits.StalledDownload);
                await http.Response.Body.WriteAsync(chunk.AsMemory(0, read), stallOrHangUp.Token);
                stall.CancelAfter(Timeout.InfiniteTimeSpan);
            }
        }
        catch (OperationCanceledException) when (stall.IsCancellationRequested)
        {
            refusals.Note(Limit.StalledDownload, caller);
            http.Abort();
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(chunk);
        }
    }
}
