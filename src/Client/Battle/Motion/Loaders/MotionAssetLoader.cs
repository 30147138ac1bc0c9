namespace Dronefall.Client;

/// <summary>Loads one kind of asset that motions name. A scene that has no such loader gets one when it asks.</summary>
public abstract class MotionAssetLoader<TSelf>(string bundlePrefix) : Service<TSelf>
    where TSelf : MotionAssetLoader<TSelf>, new()
{
    protected const string Version = AssetSource.DefaultVersion;

    public string m_AssetbundleResourceName = bundlePrefix;

    public static new TSelf Instance => Existing ?? new Node(typeof(TSelf).Name).Add<TSelf>();

    protected abstract DownLoadType Source { get; }

    /// <summary>Motions ask for the same few paths again and again: the addresses, by path, with the bundle prefix they were made with.</summary>
    [NotCopied]
    readonly Dictionary<string, (string Prefix, AssetAddress Address)> m_Addresses = [];

    /// <summary>The asset with this built-in path, or with the path's last part as its name in the bundle.</summary>
    protected AssetAddress AddressOf(string path)
    {
        var (source, prefix) = (Source, m_AssetbundleResourceName);
        if (m_Addresses.TryGetValue(path, out var known) && known.Address.Source == source && known.Prefix == prefix)
            return known.Address;
        int slash = path.LastIndexOf('/');
        var address = new AssetAddress(source, path[..Math.Max(slash, 0)], $"{prefix}_{Version}", path[(slash + 1)..]);
        m_Addresses[path] = (prefix, address);
        return address;
    }

    /// <summary>Tries the paths in order. All but the last are tried at once, so that a fallback costs no frame.</summary>
    protected async Routine<T?> LoadFirst<T>(params string[] paths)
        where T : class => LoadAtOnce<T>(paths) ?? await AddressOf(paths[^1]).LoadAsync<T>();

    /// <summary>The first of all but the last paths that has the asset, tried at once and quietly; null if none has.</summary>
    protected T? LoadAtOnce<T>(string[] paths)
        where T : class
    {
        for (var i = 0; i < paths.Length - 1; i++)
            if ((AddressOf(paths[i]) with { IsOptional = true }).Quietly.Load<T>() is { } asset)
                return asset;
        return null;
    }
}
