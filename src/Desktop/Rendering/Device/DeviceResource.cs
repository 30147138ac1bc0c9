using System.Collections.Concurrent;
using System.Runtime.CompilerServices;

namespace Dronefall.Desktop;

/// <summary>Device memory that stands for an asset. It is freed when the asset is released or collected.</summary>
abstract class DeviceResource
{
    static readonly ConditionalWeakTable<Asset, DeviceResource> OfAsset = [];
    static readonly ConcurrentQueue<DeviceResource> Abandoned = [];
    static readonly Dictionary<string, DeviceTally> Live = [];

    // Weakly, since a resource is freed once nothing holds its asset, and so itself.
    static readonly HashSet<WeakReference<DeviceResource>> Counted = [];

    readonly WeakReference<DeviceResource> _self;
    string _name = "";
    string _kind = "";
    long _bytes;
    bool _counted;

    protected DeviceResource() => _self = new(this);

    // Only the window's thread may talk to the device.
    ~DeviceResource() => Abandoned.Enqueue(this);

    /// <summary>What the device holds for live assets, by kind, with the bytes that their pictures and vertices take.</summary>
    public static IReadOnlyDictionary<string, DeviceTally> Tally
    {
        get
        {
            lock (Live)
                return new Dictionary<string, DeviceTally>(Live);
        }
    }

    /// <summary>Each live resource with the name of its asset, its kind and its bytes, the largest first.</summary>
    public static IReadOnlyList<(string Kind, string Name, long Bytes)> Listing()
    {
        lock (Live)
            return Counted
                .Select(self => self.TryGetTarget(out var resource) ? resource : null)
                .OfType<DeviceResource>()
                .Select(resource => (resource._kind, resource._name, resource._bytes))
                .OrderByDescending(resource => resource._bytes)
                .ToList();
    }

    public static void FreeAbandoned()
    {
        var freed = 0L;
        while (Abandoned.TryDequeue(out var resource))
            if (!resource.SetAside())
                freed += resource.FreeNow();
        if (freed > 0)
            NativeHeap.Freed(freed);
    }

    /// <summary>Whether the device has a resource for the asset. Any thread.</summary>
    public static bool Holds(Asset asset) => OfAsset.TryGetValue(asset, out _);

    /// <summary>The kind and bytes of what the device holds for the asset; null if it holds nothing for it.</summary>
    public static (string Kind, long Bytes)? HeldFor(Asset asset)
    {
        if (!OfAsset.TryGetValue(asset, out var resource))
            return null;
        lock (Live)
            return resource._counted ? (resource._kind, resource._bytes) : null;
    }

    protected static T For<T>(Asset asset)
        where T : DeviceResource, new()
    {
        if (OfAsset.TryGetValue(asset, out var known))
            return (T)known;
        var resource = new T { _name = asset.Name };
        OfAsset.Add(asset, resource);
        asset.Released += Abandon;
        return resource;
    }

    protected abstract void Free();

    /// <summary>Keeps the memory of a resource whose asset has gone, for a new asset to take; false to have it freed.</summary>
    protected virtual bool SetAside() => false;

    /// <summary>Frees the device memory and stops counting it; the bytes it took.</summary>
    protected long FreeNow()
    {
        Free();
        var bytes = _bytes;
        Uncount();
        return bytes;
    }

    protected long Bytes => _bytes;

    protected void Uncount() => Count(_kind, 0, counted: false);

    /// <summary>Counts this resource under its kind with the bytes it now takes on the device.</summary>
    protected void Count(string kind, long bytes) => Count(kind, bytes, counted: true);

    void Count(string kind, long bytes, bool counted)
    {
        lock (Live)
        {
            if (_counted)
                Live[_kind] = Live[_kind] - new DeviceTally(1, _bytes);
            if (counted)
                Live[kind] = Live.GetValueOrDefault(kind) + new DeviceTally(1, bytes);
            (_kind, _bytes, _counted) = (kind, bytes, counted);
            if (counted)
                Counted.Add(_self);
            else
                Counted.Remove(_self);
        }
    }

    static void Abandon(Asset asset)
    {
        if (!OfAsset.Remove(asset, out var resource))
            return;
        GC.SuppressFinalize(resource);
        Abandoned.Enqueue(resource);
    }
}

/// <summary>How many device resources of a kind are live, and the bytes they take.</summary>
public readonly record struct DeviceTally(int Count, long Bytes)
{
    public static DeviceTally operator +(DeviceTally a, DeviceTally b) => new(a.Count + b.Count, a.Bytes + b.Bytes);

    public static DeviceTally operator -(DeviceTally a, DeviceTally b) => new(a.Count - b.Count, a.Bytes - b.Bytes);
}
