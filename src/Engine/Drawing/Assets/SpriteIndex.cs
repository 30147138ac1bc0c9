namespace Dronefall.Engine;

/// <summary>Knows the atlas of every sprite, so that a name is enough to show one.</summary>
public sealed class SpriteIndex : Asset
{
    public const string Path = Atlas.Folder + "Index";

    static SpriteIndex? _current;

    static SpriteIndex() => World.Resetting += () => _current = null;

    public List<Atlas> Atlases { get; set; } = [];

    /// <summary>The built-in index, unless another is set.</summary>
    public static SpriteIndex Current
    {
        get => _current ??= BuiltIn.Load<SpriteIndex>(Path) ?? new SpriteIndex();
        set => _current = value;
    }

    /// <summary>
    /// Begins reading the built-in index, with its atlases and their pictures, on another thread: the first screen that
    /// shows a sprite by its name would otherwise wait for all of them. Then, on that thread, <paramref name="then"/>
    /// may make more of it ready.
    /// </summary>
    public static void ReadAhead(Action<SpriteIndex>? then = null)
    {
        var pack = BuiltIn.Pack;
        if (_current is null)
            _ = Task.Run(() =>
            {
                // Held from here on, as the first use would hold it: a scene change in between must not let it go.
                if (pack.Load<SpriteIndex>(Path) is { } index && BuiltIn.Pack == pack)
                {
                    Interlocked.CompareExchange(ref _current, index, null);
                    if (_current == index)
                        then?.Invoke(index);
                }
            });
    }

    public Atlas? AtlasOf(string sprite)
    {
        foreach (var atlas in Atlases)
            if (atlas.Sprites.ContainsKey(sprite))
                return atlas;
        return null;
    }
}
