namespace Dronefall.Engine;

/// <summary>The assets that ship with the application, by path.</summary>
public static class BuiltIn
{
    public static AssetPack Pack { get; set; } = AssetPack.Of();

    /// <summary>Null if there is none of that path and type.</summary>
    public static T? Load<T>(string path)
        where T : class => Pack.Load<T>(path);

    public static AssetLoad<T> LoadAsync<T>(string path)
        where T : class => Pack.LoadAsync<T>(path);

    internal static void Reset() => Pack = AssetPack.Of();
}
