namespace Dronefall.Client;

/// <summary>
/// The one way to load an asset: from the built-in resources by folder and name, or from a content bundle by bare name.
/// An asset of another type is absent, as is everything of an unknown source.
/// </summary>
/// <example>A row caches its art, and tries again after a miss: <c>m_Icon = m_Icon.OrNull() ?? address.Load&lt;Texture&gt;()</c>.</example>
public readonly record struct AssetAddress(DownLoadType Source, string Folder, string Bundle, string Name)
{
    public const string ManagerBundlePrefix = "resmanager";

    bool IgnoresMissingBundle { get; init; }

    /// <summary>Whether the asset may be missing without that being reported.</summary>
    public bool IsOptional { get; init; }

    bool TellsUnlisted { get; init; }

    /// <summary>The same address, without the error line for a bundle that is not loaded.</summary>
    public AssetAddress Quietly => this with { IgnoresMissingBundle = true };

    /// <summary>
    /// The same address, whose error line tells a bundle the loader has never heard of from one it lists but has not
    /// loaded yet.
    /// </summary>
    public AssetAddress TellingUnlisted => this with { TellsUnlisted = true };

    string Key => Source == DownLoadType.Include ? $"{Folder}/{Name}" : Name;

    // The generated form would print Quietly, which is another address, and so on without end.
    public override string ToString() => Source == DownLoadType.Include ? $"{Folder}/{Name}" : $"{Bundle}:{Name}";

    /// <summary>The content bundles that are loaded, by name: the game hands in its loader; elsewhere there are none.</summary>
    public static Func<string, AssetPack?> Bundles { get; set; } = _ => null;

    /// <summary>Whether the bundle loader has a record of a bundle, loaded or not: the game hands in its loader.</summary>
    public static Func<string, bool> IsListed { get; set; } = _ => false;

    /// <summary>The name that the bundles of interface art begin with, as the game's registry of views gives it.</summary>
    public static Func<string> InterfaceBundle { get; set; } = () => "";

    public T? Load<T>()
        where T : class => FindPack() is { } pack ? Checked(pack.Load<T>(Key)) : null;

    public async Routine<T?> LoadAsync<T>()
        where T : class => FindPack() is { } pack ? Checked(await pack.LoadAsync<T>(Key)) : null;

    /// <summary>Whether the asset's source is there to be read: a bundle that is not loaded is logged as an error.</summary>
    public bool HasSource => FindPack() is not null;

    /// <summary>Begins reading the asset on another thread, so that a later <see cref="Load{T}"/> finds it read.</summary>
    public void ReadAhead<T>()
        where T : class => FindPack()?.ReadAhead<T>(Key);

    AssetPack? FindPack()
    {
        if (Source != DownLoadType.Assetbundle)
            return Source == DownLoadType.Include ? BuiltIn.Pack : null;
        var bundle = Bundles(Bundle);
        if (bundle is null && !IgnoresMissingBundle)
            Log.Error(
                (TellsUnlisted && !IsListed(Bundle) ? "not find Assetbundle name: " : "load failed assetbundle name: ")
                    + Bundle
            );
        return bundle;
    }

    T? Checked<T>(T? asset)
        where T : class
    {
        if (asset is null && Name != "" && !IsOptional)
            Missing.Report(typeof(T).Name, Name, Source == DownLoadType.Include ? Folder : Bundle);
        return asset;
    }
}

/// <summary>A released asset counts as absent, as a destroyed node does.</summary>
public static class AssetLiveness
{
    public static T? OrNull<T>(this T? asset)
        where T : Asset => asset is { IsReleased: false } ? asset : null;
}
