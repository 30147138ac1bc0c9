namespace Dronefall.Engine;

/// <summary>
/// A named part of an atlas, in pixels from its bottom left corner. The slice is the border that never stretches; the
/// outline, if known, what of it is not clear; a hollow sliced sprite, a frame, has nothing to show between its slices.
/// </summary>
public record struct AtlasSprite(Rect Area, float Slice, SpriteOutline Outline = default, bool IsHollow = false);

/// <summary>Many sprites on one texture.</summary>
public sealed class Atlas : Asset
{
    /// <summary>The built-in folder that holds the atlases.</summary>
    public const string Folder = "Arts/UI/1.1.1/Atlas/";

    public Texture Texture { get; set; } = null!;
    public Dictionary<string, AtlasSprite> Sprites { get; set; } = [];
}
