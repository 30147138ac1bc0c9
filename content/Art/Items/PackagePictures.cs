using SkiaSharp;
using static Dronefall.Art.Palette;

namespace Dronefall.Art;

/// <summary>
/// The large pictures of the packages, served as files in the Korean folder that every edition reads them from. They
/// carry no words, for the tile and the popup name the package in the player's language beside them, and each is told
/// apart by its crate's colour and mark, stood in the middle.
/// </summary>
public sealed class PackagePictures : IRecipe
{
    const int Width = 960;
    const int Height = 540;

    public void Build(ContentOutput output) =>
        Parallel.ForEach(
            ShopPictures.Parcels.Index(),
            entry =>
                output.Server.Add(
                    $"Package/kr/{entry.Item.Name}.png",
                    Draw(entry.Index, entry.Item.Color, entry.Item.Icon)
                )
        );

    static FileAsset Draw(int seed, SKColor color, string icon)
    {
        var sky = new SkyPainting(seed + 20)
            .Sky(Night, color.Darker(0.8f), color.Darker(0.5f), color)
            .Glare(800, 420, 700, color)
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
        var halo = Shape.Circle(480, 290, 190);
        picture
            .FillAcross(picture.Area, Night.Fade(0.92f), Night.Fade(0.6f), Night.Fade(0.05f))
            .Glow(halo, 40, color.Fade(0.7f))
            .Stamp(s => ShopPictures.Crate(s, color, icon), 480, 290, 330)
            .Fill(Shape.Box(0, 0, 10, Height), color);
        return new() { Bytes = picture.ToTexture().ToPng() };
    }
}
