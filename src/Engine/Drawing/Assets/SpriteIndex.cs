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

    public Atlas? AtlasOf(string sprite)
    {
        foreach (var atlas in Atlases)
            if (atlas.Sprites.ContainsKey(sprite))
                return atlas;
        return null;
    }
}
