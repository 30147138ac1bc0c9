namespace Dronefall.Client;

/// <summary>Loads one kind of asset that motions name. A scene that has no such loader gets one when it asks.</summary>
public abstract class MotionAssetLoader<TSelf>(string bundlePrefix) : Service<TSelf>
    where TSelf : MotionAssetLoader<TSelf>, new()
{
    protected const string Version = AssetSource.DefaultVersion;

    public string m_AssetbundleResourceName = bundlePrefix;

    public static new TSelf Instance => Existing ?? new Node(typeof(TSelf).Name).Add<TSelf>();

    protected abstract DownLoadType Source { get; }

    /// <summary>The asset with this built-in path, or with the path's last part as its name in the bundle.</summary>
    protected AssetAddress AddressOf(string path)
    {
        int slash = path.LastIndexOf('/');
        return new AssetAddress(
            Source,
            path[..Math.Max(slash, 0)],
            $"{m_AssetbundleResourceName}_{Version}",
            path[(slash + 1)..]
        );
    }

    /// <summary>Tries the paths in order. All but the last are tried at once, so that a fallback costs no frame.</summary>
    protected async Routine<T?> LoadFirst<T>(params string[] paths)
        where T : class
    {
        foreach (string path in paths.SkipLast(1))
            if ((AddressOf(path) with { IsOptional = true }).Quietly.Load<T>() is { } asset)
                return asset;
        return await AddressOf(paths[^1]).LoadAsync<T>();
    }
}
