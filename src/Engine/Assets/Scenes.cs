using System.Collections.Immutable;

namespace Dronefall.Engine;

/// <summary>Loads scenes by name: from the built-in folder "Scenes", or else from any loaded bundle.</summary>
public static class Scenes
{
    public const string Folder = "Scenes/";

    static ImmutableList<AssetPack> bundles = [];

    /// <summary>Scenes read and copied ahead, each for the one load that enters it.</summary>
    static ImmutableDictionary<string, Prepared> prepared = ImmutableDictionary<string, Prepared>.Empty.WithComparers(
        StringComparer.OrdinalIgnoreCase
    );

    public static string CurrentName => World.SceneName;

    public static bool Exists(string name) => PackWith(name) is not null;

    /// <summary>The new objects' created hooks have run when this returns.</summary>
    public static void Load(string name) => Enter(name, Copy(name));

    /// <summary>
    /// Begins reading a scene on another thread, and copying it there, so that the next load of it only enters it. A
    /// scene already being read ahead from the pack that holds it now is left to that reading.
    /// </summary>
    public static void ReadAhead(string name)
    {
        if (PackWith(name) is not { } pack || prepared.GetValueOrDefault(name)?.Pack == pack)
            return;
        var copy = Task.Run(() =>
        {
            var scene = pack.Load<Node>(Folder + name, forNextScene: true);
            // Its pictures are made ready for the device beside the copy, which does not wait for them: the frame that
            // first shows one only hands it over.
            var readying = InFlight.Begin();
            _ = Task.Run(() =>
            {
                using (readying)
                    foreach (var picture in pack.NeedsOf<Texture>(Folder + name, forNextScene: true))
                        Gpu.ReadyAhead(picture);
            });
            return scene?.CopyAsTemplate();
        });
        ImmutableInterlocked.Update(ref prepared, all => all.SetItem(name, new(pack, copy)));
    }

    /// <summary>The present scene plays on until the new one has been read and copied.</summary>
    public static SceneLoad LoadAsync(string name) => new(name, new AssetLoad<Node>(() => Copy(name)));

    /// <param name="copy">A copy of the scene's template, which goes live; null for a scene that is missing.</param>
    internal static void Enter(string name, Node? copy)
    {
        if (copy is null)
            Missing.Report("scene", name);
        else
        {
            World.EnterScene(name, copy);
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

    internal static void Reset() => (bundles, prepared) = ([], prepared.Clear());

    /// <summary>
    /// A fresh copy of the scene: the one made ahead, if it came from the pack that holds the scene now, or else one
    /// read and copied here.
    /// </summary>
    static Node? Copy(string name)
    {
        var pack = PackWith(name);
        if (ImmutableInterlocked.TryRemove(ref prepared, name, out var ahead) && ahead.Pack == pack)
            return ahead.Copy.GetAwaiter().GetResult();
        return pack?.Load<Node>(Folder + name)?.CopyAsTemplate();
    }

    static AssetPack? PackWith(string name) =>
        bundles.Reverse().Prepend(BuiltIn.Pack).FirstOrDefault(pack => pack.Contains(Folder + name));

    /// <summary>A scene being read and copied ahead, from the pack it was found in.</summary>
    sealed record Prepared(AssetPack Pack, Task<Node?> Copy);
}

/// <summary>A scene on its way in. It can be polled or awaited.</summary>
public sealed class SceneLoad
{
    internal SceneLoad(string name, AssetLoad<Node> scene) => World.Start(Enter(name, scene));

    /// <summary>True once the new objects' created hooks have run, or the scene has been reported missing.</summary>
    public bool IsDone { get; private set; }

    public float Progress => IsDone ? 1 : 0;

    public Wait GetAwaiter() => Wait.Until(() => IsDone);

    /// <summary>Beyond this, the memory that the managed heap keeps free for its next garbage goes back to the system.</summary>
    const long MostKeptFree = 32 << 20;

    /// <summary>
    /// A heap that grew for the scene that has gone keeps that memory for whatever comes next, and a battle leaves far
    /// more than the lobby needs. Compacting takes a loading screen a few frames more, so it is done only when it gives
    /// back that much.
    /// </summary>
    static void GiveBackWhatTheHeapKeeps()
    {
        var heap = GC.GetGCMemoryInfo();
        if (heap.TotalCommittedBytes - heap.HeapSizeBytes > MostKeptFree)
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }

    async Routine Enter(string name, AssetLoad<Node> scene)
    {
        try
        {
            Scenes.Enter(name, await scene);
            // The player waits for a scene anyway: collected now, what the old one left does not fall due in play.
            GC.Collect();
            GiveBackWhatTheHeapKeeps();
        }
        finally
        {
            IsDone = true;
        }
    }
}
