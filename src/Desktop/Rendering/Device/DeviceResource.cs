using System.Collections.Concurrent;
using System.Runtime.CompilerServices;

namespace Dronefall.Desktop;

/// <summary>Device memory that stands for an asset. It is freed when the asset is released or collected.</summary>
abstract class DeviceResource
{
    static readonly ConditionalWeakTable<Asset, DeviceResource> OfAsset = [];
    static readonly ConcurrentQueue<DeviceResource> Abandoned = [];
    static readonly Dictionary<string, DeviceTally> Live = [];

    string _kind = "";
    long _bytes;
    bool _counted;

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

    public static void FreeAbandoned()
    {
        var freed = 0L;
        while (Abandoned.TryDequeue(out var resource))
        {
            resource.Free();
            freed += resource._bytes;
            resource.Count(resource._kind, 0, counted: false);
        }
        if (freed > 0)
            NativeHeap.Freed(freed);
    }

    protected static T For<T>(Asset asset)
        where T : DeviceResource, new()
    {
        if (OfAsset.TryGetValue(asset, out var known))
            return (T)known;
        var resource = new T();
        OfAsset.Add(asset, resource);
        asset.Released += Abandon;
        return resource;
    }

    protected abstract void Free();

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
