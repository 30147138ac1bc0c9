namespace Dronefall.Engine;

/// <summary>One bundle on its way from the cache or the network. Disposing it abandons the download.</summary>
public sealed class BundleRequest : IDisposable
{
    readonly IDisposable inFlight = InFlight.Begin();
    readonly CancellationTokenSource cancellation = new();
    volatile HttpExchange? download;
    volatile bool done;

    internal BundleRequest(string url, string cacheFile)
    {
        // A file that the cache has just read through only has its index read: opened here, the request is done as it
        // is made, and a loader that takes one bundle after another does not give each a frame.
        if (OpenChecked(cacheFile) is { } checkedBundle)
            Finish(checkedBundle);
        else
            Task.Run(() => Fetch(url, cacheFile));
    }

    public bool IsDone => done;

    /// <summary>Null after a success.</summary>
    public string? Error { get; private set; }

    public AssetPack? Bundle { get; private set; }

    /// <summary>From 0 to 1.</summary>
    public float Progress => done ? 1 : download?.Progress ?? 0;

    public long ReceivedBytes => download?.ReceivedBytes ?? 0;

    public Wait GetAwaiter() => Wait.Until(() => done);

    public void Dispose() => cancellation.Cancel();

    async Task Fetch(string url, string cacheFile)
    {
        try
        {
            Finish(BundleCache.Open(cacheFile) ?? await Download(url, cacheFile));
        }
        catch (Exception error)
        {
            Error = error.Message;
            Finish(null);
        }
    }

    /// <summary>Null if the file was not just checked, or cannot be opened here: the other thread then tries it again.</summary>
    static AssetPack? OpenChecked(string cacheFile)
    {
        try
        {
            return BundleCache.OpenChecked(cacheFile);
        }
        catch (InvalidDataException)
        {
            return null;
        }
    }

    void Finish(AssetPack? bundle)
    {
        if (bundle is not null)
            Scenes.AddSource(Bundle = bundle);
        done = true;
        inFlight.Dispose();
    }

    async Task<AssetPack> Download(string url, string cacheFile)
    {
        using var exchange = download = Http.Get(url);
        // One request counts once, so that a test which holds the answer back lets the clock run.
        exchange.LeaveUncounted();
        using (cancellation.Token.Register(exchange.Dispose))
            await exchange.Completion;
        if (exchange.Error is { } error)
            throw new IOException(error);

        var bundle = AssetPack.Open(exchange.Bytes);
        bundle.Verify();
        BundleCache.Write(cacheFile, exchange.Bytes);
        // From the file, the bundle is read as it is needed instead of staying in memory whole.
        return BundleCache.Open(cacheFile) ?? bundle;
    }
}
