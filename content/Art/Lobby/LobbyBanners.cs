using SkiaSharp;
using static Dronefall.Art.Palette;

namespace Dronefall.Art;

/// <summary>
/// The banners that config.xml names. They are served as files, so that a server can change them at any time, and
/// carry no words: one picture serves every language, and the lobby writes the banner's words over it.
/// </summary>
public sealed class LobbyBanners : IRecipe
{
    const int Width = 552;
    const int Height = 168;

    static readonly (string File, string Icon, SKColor Color)[] Banners =
    [
        ("induction", "medal", Amber),
        ("salvage", "wrench", Green),
        ("daybreak", "flag", Rgb(0xFF8A48)),
        ("episode", "planet", Cyan),
        ("raid", "boss", Red),
        ("arena", "drone", Blue),
        ("archive", "movie", Violet),
    ];

    public void Build(ContentOutput output) =>
        Parallel.ForEach(
            Banners.Index(),
            entry =>
                output.Server.Add(
                    $"LobbyBanner/{entry.Item.File}.png",
                    Draw(entry.Index, entry.Item.Icon, entry.Item.Color)
                )
        );

    static FileAsset Draw(int seed, string icon, SKColor color)
    {
        var sky = new SkyPainting(seed)
            .Sky(Night, color.Darker(0.8f), color.Darker(0.45f), color)
            .Glare(1300, 520, 620, color)
            .Colony(horizon: 640, spireX: 960, color.Darker(0.5f), color.Lighter(0.5f), eye: Red)
            .Sketch;
        var banner = new Sketch(Width, Height);
        using var image = SKImage.FromBitmap(sky.Bitmap);
        banner.Canvas.DrawImage(
            image,
            SKRect.Create(0, 230, 1600, 487),
            SKRect.Create(Width, Height),
            new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear)
        );
        var emblem = Shape.Polygon(Width - 72, Height / 2, 52, 6);
        banner
            .FillAcross(banner.Area, Night.Fade(0.9f), Night.Fade(0.55f), Night.Fade(0))
            .Glow(emblem, 12, color)
            .Fill(emblem, color.Darker(0.5f), Night)
            .Rim(emblem, 3, color.Lighter(0.5f))
            .Stamp(Icons.All[icon], Width - 72, Height / 2, 60, color.Lighter(0.8f))
            .Fill(Shape.Box(0, 0, 7, Height), color);
        return new() { Bytes = banner.ToTexture().ToPng() };
    }
}
