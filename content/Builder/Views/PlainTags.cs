namespace Dronefall.Builder;

/// <summary>Holds other elements, perhaps on a sprite and after a caption. The tags differ only in the theme.</summary>
public sealed class ContainerTag : ViewTag
{
    public override IEnumerable<string> Names =>
        ["Group", "Row", "Column", "Box", "Header", "Badge", "Amount", "Stat", "Socket", "Hit"];

    protected override void Compose(ViewElement view)
    {
        view.AddSurface();
        view.AddCaption();
        view.Box.Stretches = view.Has("from") ? Vector2.Zero : Vector2.One;
    }
}

/// <summary>Empty room in a row or a column: all that is left, unless it has a size.</summary>
public sealed class SpaceTag : ViewTag
{
    public override IEnumerable<string> Names => ["Space"];

    protected override void Compose(ViewElement view)
    {
        var along = view.Box.Parent?.Flow == Flow.Row ? 0 : 1;
        view.Box.Lengths[1 - along] = new Length(0);
        if (!view.Box.Lengths[along].IsGiven)
            view.Box.Lengths[along] = new Length(Share: 1);
    }
}

/// <summary>A sprite, by default at its own size.</summary>
public sealed class SpriteTag : ViewTag
{
    public override IEnumerable<string> Names => ["Sprite", "Icon", "Line", "Dot"];

    protected override void Compose(ViewElement view)
    {
        var name = view.Take("icon") is { } icon ? $"icon_{icon}" : view.Take("sprite", "");
        view.AddWidget(new Sprite { SpriteName = name });
        var index = (SpriteIndex?)view.Compiler.Sources.FindAsset(SpriteIndex.Path, typeof(SpriteIndex));
        view.Box.OwnSize = index?.AtlasOf(name)?.Sprites[name].Area.Size ?? default;
    }
}

/// <summary>A texture, usually one that the code chooses.</summary>
public sealed class PictureTag : ViewTag
{
    public override IEnumerable<string> Names => ["Picture"];

    protected override void Compose(ViewElement view)
    {
        view.AddWidget(new Picture());
        view.Box.Stretches = Vector2.One;
    }
}
