/*
 * Paints the banner pictures and adds them to the server's output as PNG files. Build draws the
 * table's rows in parallel, and Draw makes each one on sketches of its own: a cropped sky, a
 * shade, an emblem and two lines of text placed by Line. The rows share no drawing state, but
 * Server.Add is called from several threads at once.
 */
using SkiaSharp;
using static Dronefall.Art.Palette;

namespace Dronefall.Art;

/// <summary>The banners that config.xml names. They are served as files, so that a server can change them at any time.</summary>
public sealed class LobbyBanners : IRecipe
{
    const int Width = 552;
    const int Height = 168;

    /// <summary>
    /// A row's position is the seed of its sky, so inserting or moving a row repaints those after
    /// it. Icon must be a key of Icons.All.
    /// </summary>
    static readonly (string File, string Kind, string Title, string Icon, SKColor Color)[] Banners =
    [
        ("induction", "EVENT", "Warden's Induction", "medal", Amber),
        ("salvage", "EVENT", "Salvage Drive", "wrench", Green),
        ("daybreak", "EVENT", "Operation Daybreak", "flag", Rgb(0xFF8A48)),
        ("episode", "STORY", "Take back Halcyon", "planet", Cyan),
        ("raid", "CO-OP RAID", "Bring Down Goliath", "boss", Red),
        ("arena", "PVP", "Drone Arena", "drone", Blue),
        ("archive", "COLLECTION", "The Lodestar Archive", "movie", Violet),
    ];

    public void Build(ContentOutput output) =>
        Parallel.ForEach(
            Banners.Index(),
            entry =>
                output.Server.Add(
                    $"LobbyBanner/{entry.Item.File}.png",
                    Draw(entry.Index, entry.Item.Kind, entry.Item.Title, entry.Item.Icon, entry.Item.Color)
                )
        );

    static FileAsset Draw(int seed, string kind, string title, string icon, SKColor color)
    {
        var sky = new SkyPainting(seed)
            .Sky(Night, color.Darker(0.8f), color.Darker(0.45f), color)
            .Glare(1300, 520, 620, color)
            .Colony(horizon: 640, spireX: 960, color.Darker(0.5f), color.Lighter(0.5f), eye: Red)
            .Sketch;
        var banner = new Sketch(Width, Height);
        using var image = SKImage.FromBitmap(sky.Bitmap);
        // The crop has the banner's proportions (1600 / 487 is about 552 / 168), so nothing is
        // stretched. It shrinks to about a third, where mipmaps keep fine detail from breaking up.
        banner.Canvas.DrawImage(
            image,
            SKRect.Create(0, 230, 1600, 487),
            SKRect.Create(Width, Height),
            new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear)
        );
        var emblem = Shape.Polygon(Width - 86, Height / 2, 66, 6);
        banner
            .FillAcross(banner.Area, Night.Fade(0.9f), Night.Fade(0.55f), Night.Fade(0))
            .Glow(emblem, 12, color)
            .Fill(emblem, color.Darker(0.5f), Night)
            .Rim(emblem, 3, color.Lighter(0.5f))
            .Stamp(Icons.All[icon], Width - 86, Height / 2, 76, color.Lighter(0.8f))
            .Fill(Shape.Box(0, 0, 7, Height), color)
            .Fill(Line(kind, 52, 24), color.Lighter(0.35f))
            .Fill(Line(title, 100, 34), White);
        return new() { Bytes = banner.ToTexture().ToPng() };
    }

    static Shape Line(string text, float y, float size)
    {
        const float margin = 28;
        var letters = Shape.Letters(text, 0, y, size, italic: true);
        // Shifts by the outline's real left edge, so both lines start at exactly 28 whatever their
        // first letter: an edge at 3 moves by 25, one at -2 by 30.
        return letters.Moved(margin - letters.Path.Bounds.Left, 0);
    }
}
