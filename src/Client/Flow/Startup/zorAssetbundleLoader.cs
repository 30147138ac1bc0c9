using System.Xml;
using System.Xml.Linq;

namespace Dronefall.Client;

/// <summary>Reads the patch list, fetches its bundles through the cache one at a time, and holds them for the whole run.</summary>
public sealed partial class zorAssetbundleLoader : Service<zorAssetbundleLoader>
{
    const long CacheLimit = 1500L << 20;

    public Action<zorAssetbundleLoader, string>? OnLoadFromWebError;
    public Action<zorAssetbundleLoader, string>? OnLoadFromWebFinish;

    /// <summary>What the entries' addresses are relative to.</summary>
    public string m_RootPath = "";

    /// <summary>The patch list, smallest first.</summary>
    public List<AssetbundleData> m_DataList = [];
    public bool m_WriteLog;
    public LoadState m_LoadState;

    public enum LoadState
    {
        None,
        InitComplete,
        Downloading,
        DownLoadComplete,
        Error,
    }

    public enum DataState
    {
        None,
        Error,

        /// <summary>Not in the cache, and queued.</summary>
        NotDown,

        /// <summary>In the cache, and not loaded yet.</summary>
        LocalDown,

        /// <summary>Loaded.</summary>
        DownComplete,
        Downloading,
    }

    public string GetDownLoadURL(AssetbundleData entry) => $"{m_RootPath}/{entry.m_AssetBundleURL}";

    public AssetbundleData? GetAssetbundle(string name)
    {
        foreach (var entry in m_DataList)
            if (entry.m_AssetbundleName.Equals(name, StringComparison.OrdinalIgnoreCase))
                return entry;
        return null;
    }

    public bool IsDownload() => !m_DataList.TrueForAll(IsCached);

    /// <summary>A list that cannot be fetched or read leaves the earlier one in place.</summary>
    public async Routine LoadFromWeb(string url)
    {
        using var request = Http.Get(url);
        await LoadFromWeb(request);
    }

    /// <summary>The same, from a fetch of the list that is already under way; its caller lets go of it.</summary>
    public async Routine LoadFromWeb(HttpExchange request)
    {
        await request;
        if (request.Error is null && TryRead(request.Text))
        {
            OnLoadFromWebFinish?.Invoke(this, request.Url);
            return;
        }
        Log.Error($"download fail url: {request.Url}");
        OnLoadFromWebError?.Invoke(this, request.Url);
        m_LoadState = LoadState.Error;
    }

    public void LoadFromXMLFile(string fileName) => LoadFromXMLDocument(XDocument.Load(fileName));

    /// <summary>
    /// Each element under the root is one entry. Fault mended: a comment is not, as it would be a bundle without a name
    /// or address whose download could only fail, and the patch could never finish.
    /// </summary>
    public void LoadFromXMLDocument(XDocument list) =>
        m_DataList = [.. list.Root!.Elements().Select(ReadEntry).OrderBy(entry => entry.m_Size)];

    /// <summary>Unloads every bundle. The list stays.</summary>
    public async Routine Clear()
    {
        foreach (var entry in m_DataList)
        {
            entry.m_DataState = DataState.None;
            entry.Unload();
        }
        await Wait.Frame;
    }

    protected override void OnCreated() => BundleCache.SizeLimit = CacheLimit;

    bool IsCached(AssetbundleData entry) => BundleCache.Has(GetDownLoadURL(entry), entry.m_Version);

    bool TryRead(string list)
    {
        try
        {
            LoadFromXMLDocument(XDocument.Parse(list));
            return true;
        }
        catch (Exception fault) when (fault is XmlException or FormatException or OverflowException)
        {
            return false;
        }
    }

    AssetbundleData ReadEntry(XElement element)
    {
        var entry = new AssetbundleData
        {
            m_AssetbundleName = element.Text("name"),
            m_AssetBundleURL = element.Text("url"),
            m_Version = element.Int("version"),
            m_Size = element.Int("size"),
        };
        Trace($"xml {entry.m_AssetbundleName}  {entry.m_Version}");
        return entry;
    }

    void Trace(string line)
    {
        if (m_WriteLog)
            Log.Info(line);
    }

    /// <summary>One line of the patch list, and its bundle once that is loaded.</summary>
    public sealed class AssetbundleData
    {
        public string m_AssetbundleName = "";
        public AssetPack? m_AssetBundle;
        public string m_AssetBundleURL = "";
        public int m_Version;

        /// <summary>What the download bar reads: the bundle's name and the version that keys it in the cache.</summary>
        public string FileInfo => $"{m_AssetbundleName}  v {m_Version}";

        /// <summary>In bytes.</summary>
        public double m_Size;
        public DataState m_DataState;

        public void Unload()
        {
            m_AssetBundle?.Unload();
            m_AssetBundle = null;
        }
    }
}
