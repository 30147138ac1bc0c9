namespace Dronefall.Widgets;

/// <summary>Shows a named sprite. An empty name draws nothing.</summary>
public sealed class Sprite : Image
{
    [NotCopied, NonSerialized]
    string? _reported;

    /// <summary>Where the name is looked up first. Without it, or if it lacks the name, every atlas is searched.</summary>
    public Atlas? Atlas { get; set; }

    public string SpriteName
    {
        get;
        set
        {
            field = value ?? "";
            if (Node is { IsTemplate: false })
                CheckName();
        }
    } = "";

    protected override void OnFirstFrame() => CheckName();

    private protected override (Texture, AtlasSprite)? FindSource()
    {
        if (SpriteName == "")
            return null;
        var atlas = Atlas?.Sprites.ContainsKey(SpriteName) == true ? Atlas : SpriteIndex.Current.AtlasOf(SpriteName);
        return atlas is null ? null : (atlas.Texture, atlas.Sprites[SpriteName]);
    }

    void CheckName()
    {
        if (SpriteName == "" || SpriteName == _reported || FindSource() is not null)
            return;
        _reported = SpriteName;
        Missing.Report("sprite", SpriteName, Node);
    }
}
