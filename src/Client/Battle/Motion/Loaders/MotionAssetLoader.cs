namespace Dronefall.Client;

/// <summary>Loads one kind of asset that motions name.</summary>
public abstract class MotionAssetLoader<TSelf>(string bundlePrefix) : Service<TSelf>
    where TSelf : MotionAssetLoader<TSelf>, new()
{
    protected const string Version = AssetSource.DefaultVersion;

    public string m_AssetbundleResourceName = bundlePrefix;

    /// <summary>
    /// The scene's loader, made when it has none: the actors' motions and AI ask for assets without testing for a
    /// loader, and a scene without one would fail them on the first clip, effect or sound.
    /// </summary>
    public static new TSelf Instance => Existing ?? new Node(typeof(TSelf).Name).Add<TSelf>();

    protected abstract DownLoadType Source { get; }

    /// <summary>Motions ask for the same few assets again and again: the addresses, with the bundle prefix they were made with.</summary>
    [NotCopied]
    readonly Dictionary<(string Folder, string Name), (string Prefix, AssetAddress Address)> m_Addresses = [];

    /// <summary>The asset with this built-in path, or with the path's last part as its name in the bundle.</summary>
    protected AssetAddress AddressOf(string path)
    {
        int slash = path.LastIndexOf('/');
        return AddressOf(path[..Math.Max(slash, 0)], path[(slash + 1)..]);
    }

    /// <summary>The asset with this name in the bundle, and in the built-in folder.</summary>
    protected AssetAddress AddressOf(string folder, string name)
    {
        var (source, prefix) = (Source, m_AssetbundleResourceName);
        if (
            m_Addresses.TryGetValue((folder, name), out var known)
            && known.Address.Source == source
            && known.Prefix == prefix
        )
            return known.Address;
        var address = new AssetAddress(source, folder, $"{prefix}_{Version}", name);
        m_Addresses[(folder, name)] = (prefix, address);
        return address;
    }

    /// <summary>
    /// Tries the paths in order. All but the last are tried at once, so that a fallback costs no frame. An optional
    /// asset that none has is not reported missing.
    /// </summary>
    protected async Routine<T?> LoadFirst<T>(string[] paths, bool isOptional = false)
        where T : class =>
        LoadAtOnce<T>(paths) ?? await (AddressOf(paths[^1]) with { IsOptional = isOptional }).LoadAsync<T>();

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
