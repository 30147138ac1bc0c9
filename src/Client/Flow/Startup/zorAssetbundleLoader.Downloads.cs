namespace Dronefall.Client;

// Fetching the bundles.
public sealed partial class zorAssetbundleLoader
{
    const float SecondsBeforeDownload = 0.1f;

    public Action<zorAssetbundleLoader, string>? OnDownloadError;
    public Action<zorAssetbundleLoader>? OnDownloadDelayError;
    public Action<zorAssetbundleLoader>? OnDownloadComplete;
    public DownloadingEvent? OnDownloading;

    /// <summary>The entries that the cache lacks.</summary>
    public readonly List<AssetbundleData> m_DownList = [];
    public int m_DownloadCount;
    public int m_CurDownloadIndex;
    public float m_CurProgress;
    public string m_CurFileInfo = "";
    public AssetbundleData? m_CurDownAssetBundle;

    [NotCopied]
    BundleRequest? m_WR;
    int _abandonedRuns;
    int _finishedRequests;

    public delegate void DownloadingEvent(
        zorAssetbundleLoader loader,
        int count,
        int index,
        int percent,
        string fileInfo
    );

    /// <summary>Changes with every byte received and every bundle loaded.</summary>
    public (int Bundles, long Bytes) Headway => (_finishedRequests, m_WR?.ReceivedBytes ?? 0);

    /// <summary>Loads the bundles that the cache holds, and queues the others for <see cref="DownLoad"/>.</summary>
    public async Routine InitData(float waitTime)
    {
        if (!await Outlasts(waitTime))
            return;
        m_LoadState = LoadState.None;
        m_DownList.Clear();
        var cached = CheckCacheAtOnce(m_DataList.FindAll(entry => entry.m_DataState == DataState.None));
        foreach (var entry in m_DataList)
        {
            entry.Unload();
            if (entry.m_DataState != DataState.None)
                continue;
            Trace($"{entry.m_AssetbundleName} {GetDownLoadURL(entry)} {entry.m_Version}");
            Classify(entry, cached.Contains(entry));
        }
        if (!await LoadEach(m_DataList.FindAll(entry => entry.m_DataState == DataState.LocalDown)))
            return;
        m_LoadState = LoadState.InitComplete;
        await Wait.Frame;
    }

    public async Routine DownLoad()
    {
        m_LoadState = LoadState.Downloading;
        (m_DownloadCount, m_CurDownloadIndex, m_CurProgress) = (m_DownList.Count, 0, 0);
        if (!await Outlasts(SecondsBeforeDownload))
            return;
        foreach (var entry in m_DownList)
        {
            m_CurFileInfo = entry.FileInfo;
            if (!await LoadCache(entry))
                return;
            Report(1);
            m_CurDownloadIndex++;
        }
        m_LoadState = LoadState.DownLoadComplete;
        OnDownloadComplete?.Invoke(this);
    }

    public async Routine ReLoad()
    {
        if (await LoadEach(m_DataList))
            await Wait.Frame;
    }

    /// <summary>Loads one bundle, from the cache or else the network. False if that failed or was given up.</summary>
    public async Routine<bool> LoadCache(AssetbundleData entry)
    {
        var url = GetDownLoadURL(m_CurDownAssetBundle = entry);
        using var request = m_WR = BundleCache.Fetch(url, entry.m_Version);
        await Wait.Until(() => request.IsDone || m_WR != request);
        if (m_WR != request)
            return false;
        if (request.Error is { } error)
        {
            Log.Error($"WWW download:{error} {url}");
            entry.m_DataState = DataState.Error;
            LoadCacheError();
            return false;
        }
        (entry.m_AssetBundle, entry.m_DataState, m_WR) = (request.Bundle, DataState.DownComplete, null);
        _finishedRequests++;
        Trace($"{url}  {entry.m_Version}");
        return true;
    }

    public void LoadCacheError()
    {
        var error = m_WR?.Error ?? "";
        GiveUp();
        OnDownloadError?.Invoke(this, error);
    }

    /// <summary>The owner declares a stall. The run under way ends without a further event; a later one is not affected.</summary>
    public void LoadDelayError()
    {
        GiveUp();
        OnDownloadDelayError?.Invoke(this);
    }

    public void UnloadCurDownAssetBundle() => m_CurDownAssetBundle?.Unload();

    protected override void OnLateUpdate()
    {
        if (m_WR is { IsDone: false })
            Report(m_WR.Progress);
    }

    void GiveUp()
    {
        m_LoadState = LoadState.Error;
        _abandonedRuns++;
        m_WR?.Dispose();
        m_WR = null;
    }

    /// <summary>Waits, and tells whether the run is still wanted.</summary>
    async Routine<bool> Outlasts(float seconds)
    {
        var abandoned = _abandonedRuns;
        await Wait.Seconds(seconds);
        return abandoned == _abandonedRuns;
    }

    async Routine<bool> LoadEach(List<AssetbundleData> entries)
    {
        foreach (var entry in entries)
            if (!await LoadCache(entry))
                return false;
        return true;
    }

    /// <summary>
    /// Which of the entries the cache holds whole. Each file is read through to check it, so they are read side by
    /// side; the list is classified in its own order afterwards.
    /// </summary>
    HashSet<AssetbundleData> CheckCacheAtOnce(List<AssetbundleData> entries) =>
        [.. entries.AsParallel().Where(IsCached)];

    void Classify(AssetbundleData entry, bool isCached)
    {
        entry.m_DataState = isCached ? DataState.LocalDown : DataState.NotDown;
        if (entry.m_DataState == DataState.NotDown)
            m_DownList.Add(entry);
        Trace($"{entry.m_AssetbundleName} {GetDownLoadURL(entry)} {entry.m_Version} {entry.m_DataState}");
    }

    void Report(float progress)
    {
        m_CurProgress = progress;
        OnDownloading?.Invoke(this, m_DownloadCount, m_CurDownloadIndex, (int)(progress * 100), m_CurFileInfo);
    }
}
