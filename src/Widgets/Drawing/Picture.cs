namespace Dronefall.Widgets;

/// <summary>Shows a whole texture, or a part of it. Without a texture it draws nothing.</summary>
public sealed class Picture : Image
{
    static readonly Rect Whole = new(0, 0, 1, 1);

    public Texture? Texture { get; set; }

    /// <summary>The part shown, in shares of the texture from its bottom left corner.</summary>
    public Rect Uv { get; set; } = Whole;

    private protected override (Texture, AtlasSprite)? FindSource()
    {
        if (Texture is not { IsReleased: false } texture)
            return null;
        var area = new Rect(
            Uv.X * texture.Width,
            Uv.Y * texture.Height,
            Uv.Width * texture.Width,
            Uv.Height * texture.Height
        );
        return Uv == Whole
            ? (texture, new AtlasSprite(area, Slice: 0, texture.Outline, NearOutline: texture.NearOutline))
            : (texture, new AtlasSprite(area, Slice: 0));
    }
}
