using SkiaSharp;
using static Dronefall.Art.Palette;

namespace Dronefall.Art;

/// <summary>The large pictures of the packages, served as files in the Korean folder that every edition reads them from.</summary>
public sealed class PackagePictures : IRecipe
{
    const int Width = 960;
    const int Height = 540;

    static readonly Dictionary<string, (string Kind, string Title)> Titles = new()
    {
        ["Kit"] = ("FOR YOUR DRONES", "Drone Care Kit"),
        ["Starter"] = ("ONCE ONLY", "Recruit's Footlocker"),
        ["Monthly"] = ("EVERY DAY FOR A MONTH", "Supply Contract"),
        ["Growth"] = ("AT EVERY TENTH LEVEL", "Officer's Commission"),
        ["Lotto"] = ("TRY YOUR LUCK", "Lucky Locker"),
        ["SecondWind"] = ("AFTER A LOST STAGE", "Second Wind"),
        ["Forge"] = ("TO ENHANCE YOUR GEAR", "Forge Stock"),
        ["Wardrobe"] = ("A NEW LOOK", "Wardrobe Trunk"),
    };

    public void Build(ContentOutput output) =>
        Parallel.ForEach(
            ShopPictures.Parcels.Index(),
            entry =>
                output.Server.Add(
                    $"Package/kr/{entry.Item.Name}.png",
                    Draw(entry.Index, Titles[entry.Item.Name], entry.Item.Color, entry.Item.Icon)
                )
        );

    static FileAsset Draw(int seed, (string Kind, string Title) words, SKColor color, string icon)
    {
        var sky = new SkyPainting(seed + 20)
            .Sky(Night, color.Darker(0.8f), color.Darker(0.5f), color)
            .Glare(1150, 420, 700, color)
            .Colony(horizon: 700, spireX: 1200, color.Darker(0.5f), color.Lighter(0.5f), eye: Red)
            .Sketch;
        var picture = new Sketch(Width, Height);
        using var image = SKImage.FromBitmap(sky.Bitmap);
        picture.Canvas.DrawImage(
            image,
            SKRect.Create(0, 0, SkyPainting.Width, SkyPainting.Height),
            SKRect.Create(Width, Height),
            new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear)
        );
        var halo = Shape.Circle(700, 290, 190);
        picture
            .FillAcross(picture.Area, Night.Fade(0.92f), Night.Fade(0.6f), Night.Fade(0.05f))
            .Glow(halo, 40, color.Fade(0.7f))
            .Stamp(s => ShopPictures.Crate(s, color, icon), 700, 290, 330)
            .Fill(Shape.Box(0, 0, 10, Height), color)
            .Fill(Line(words.Kind, 380, 30), color.Lighter(0.35f))
            .Fill(Line(words.Title, 440, 50), White);
        return new() { Bytes = picture.ToTexture().ToPng() };
    }

    static Shape Line(string text, float y, float size)
    {
        const float margin = 44;
        var letters = Shape.Letters(text, 0, y, size, italic: true);
        return letters.Moved(margin - letters.Path.Bounds.Left, 0);
    }
}
