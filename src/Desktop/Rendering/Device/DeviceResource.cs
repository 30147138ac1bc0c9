using System.Collections.Concurrent;
using System.Runtime.CompilerServices;

namespace Dronefall.Desktop;

/// <summary>Device memory that stands for an asset. It is freed when the asset is released or collected.</summary>
abstract class DeviceResource
{
    static readonly ConditionalWeakTable<Asset, DeviceResource> OfAsset = [];
    static readonly ConcurrentQueue<DeviceResource> Abandoned = [];

    // Only the window's thread may talk to the device.
    ~DeviceResource() => Abandoned.Enqueue(this);

    public static void FreeAbandoned()
    {
        while (Abandoned.TryDequeue(out var resource))
            resource.Free();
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

    static void Abandon(Asset asset)
    {
        if (!OfAsset.Remove(asset, out var resource))
            return;
        GC.SuppressFinalize(resource);
        Abandoned.Enqueue(resource);
    }
}
