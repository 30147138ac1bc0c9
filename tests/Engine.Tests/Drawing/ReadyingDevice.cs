using System.Collections.Concurrent;

namespace Dronefall.Engine.Tests;

/// <summary>A device that draws nothing and notes each picture made ready for it, with the thread that did so.</summary>
sealed class ReadyingDevice : IGpu
{
    readonly ConcurrentDictionary<Texture, int> _threads = new();

    public ICollection<Texture> Readied => _threads.Keys;

    /// <summary>The managed thread that made the picture ready; none if nothing did.</summary>
    public int? ThreadOf(Texture picture) => _threads.TryGetValue(picture, out var thread) ? thread : null;

    public void Render(Camera camera) { }

    public void Filter(Texture source, RenderTarget destination, Material? material, int pass) { }

    public void ReadyAhead(Texture texture) => _threads[texture] = Environment.CurrentManagedThreadId;
}
