namespace Dronefall.Engine;

/// <summary>
/// A named part of an atlas, in pixels from its bottom left corner. The slice is the border that never stretches; the
/// outlines, if known, what of it is not clear, drawn smaller than it is or at about its size; the cells, if known,
/// what of each of a sliced sprite's nine is not clear (<see cref="SpriteOutline.CellsOf"/>), none of a frame's middle.
/// </summary>
public record struct AtlasSprite(
    Rect Area,
    float Slice,
    SpriteOutline Outline = default,
    Rect[]? Cells = null,
    SpriteOutline NearOutline = default
);

/// <summary>Many sprites on one texture.</summary>
public sealed class Atlas : Asset
{
    /// <summary>The built-in folder that holds the atlases.</summary>
    public const string Folder = "Arts/UI/1.1.1/Atlas/";

    public Texture Texture { get; set; } = null!;
    public Dictionary<string, AtlasSprite> Sprites { get; set; } = [];
}
