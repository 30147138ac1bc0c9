using System.Collections.Immutable;

namespace Dronefall.Engine;

/// <summary>Loads scenes by name: from the built-in folder "Scenes", or else from any loaded bundle.</summary>
public static class Scenes
{
    public const string Folder = "Scenes/";

    static ImmutableList<AssetPack> bundles = [];

    public static string CurrentName => World.SceneName;

    public static bool Exists(string name) => PackWith(name) is not null;

    /// <summary>The new objects' created hooks have run when this returns.</summary>
    public static void Load(string name) => Enter(name, Read(name));

    /// <summary>Begins reading a scene on another thread, so that a later load finds it read.</summary>
    public static void ReadAhead(string name) => PackWith(name)?.ReadAhead<Node>(Folder + name);

    /// <summary>The present scene plays on until the new one has been read.</summary>
    public static SceneLoad LoadAsync(string name) => new(name, new AssetLoad<Node>(() => Read(name)));

    internal static void Enter(string name, Node? scene)
    {
        if (scene is null)
            Missing.Report("scene", name);
        else
        {
            World.ReplaceScene(name, scene);
            LetGoOfLoaded();
        }
    }

    /// <summary>
    /// What the scene left behind and nobody holds any longer goes when it is next collected: what a scene loads stays
    /// loaded for as long as it plays, as the assets of the one that follows do.
    /// </summary>
    static void LetGoOfLoaded()
    {
        BuiltIn.Pack.LetGoOfLoaded();
        foreach (var bundle in bundles)
            bundle.LetGoOfLoaded();
    }

    internal static void AddSource(AssetPack bundle) =>
        ImmutableInterlocked.Update(ref bundles, all => all.Add(bundle));

    internal static void RemoveSource(AssetPack bundle) =>
        ImmutableInterlocked.Update(ref bundles, all => all.Remove(bundle));

    internal static void Reset() => bundles = [];

    static Node? Read(string name) => PackWith(name)?.Load<Node>(Folder + name);

    static AssetPack? PackWith(string name) =>
        bundles.Reverse().Prepend(BuiltIn.Pack).FirstOrDefault(pack => pack.Contains(Folder + name));
}

/// <summary>A scene on its way in. It can be polled or awaited.</summary>
public sealed class SceneLoad
{
    internal SceneLoad(string name, AssetLoad<Node> scene) => World.Start(Enter(name, scene));

    /// <summary>True once the new objects' created hooks have run, or the scene has been reported missing.</summary>
    public bool IsDone { get; private set; }

    public float Progress => IsDone ? 1 : 0;

    public Wait GetAwaiter() => Wait.Until(() => IsDone);

    async Routine Enter(string name, AssetLoad<Node> scene)
    {
        try
        {
            Scenes.Enter(name, await scene);
            // The player waits for a scene anyway: collected now, what the old one left does not fall due in play.
            GC.Collect();
        }
        finally
        {
            IsDone = true;
        }
    }
}
