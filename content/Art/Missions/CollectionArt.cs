/*
 * Paints the pictures and films of the collection missions and adds them to the server's content,
 * each with a small thumbnail. Sky lays down the shared backdrop, Calm and Burning finish it in
 * two moods, and Build passes the finished sketches to AddPicture or AddFilm, which both go
 * through AddThumbnail.
 */
using SkiaSharp;
using static Dronefall.Art.Palette;

namespace Dronefall.Art;

/// <summary>The pictures and films that the collection missions unlock, as the content server's list names them.</summary>
public sealed class CollectionArt : IRecipe
{
    const int ThumbnailWidth = 384;
    const int ThumbnailHeight = 216;

    /// <summary>
    /// The four jobs run at once and in no fixed order; each paints its own sketches, and they
    /// share only the output.
    /// </summary>
    public void Build(ContentOutput output) =>
        Parallel.Invoke(
            () => AddFilm(output, "loader", Calm(11, Cyan).Sketch, Burning(12, Amber).Sketch),
            () => AddPicture(output, "find", Calm(13, Green).Drones(Green, (420, 330, 150), (620, 440, 70)).Sketch),
            () =>
                AddFilm(
                    output,
                    "overseer",
                    Burning(14, Red).Sketch,
                    Burning(15, Violet).Drones(Red, (420, 330, 170)).Sketch
                ),
            () => AddPicture(output, "morning", Calm(16, Amber).Carrier(560, 340, 1.1f, Gold).Sketch)
        );

    /// <summary>
    /// Layers are painted from back to front, so the order of calls decides what covers what.
    /// </summary>
    static SkyPainting Sky(int seed, SKColor light, float broken) =>
        new SkyPainting(seed)
            .Sky(Night, light.Darker(0.8f), light.Darker(0.45f), light, light)
            .Planet(1020, 270, 180, light.Lighter(0.2f), light.Darker(0.8f), broken)
            .Glare(640, 620, 680, light.Lighter(0.4f))
            .Clouds(430, 600, light.Darker(0.7f), light.Lighter(0.6f));

    static SkyPainting Calm(int seed, SKColor light) =>
        Sky(seed, light, broken: 0)
            .Colony(horizon: 630, spireX: 1360, light.Darker(0.4f), light.Lighter(0.6f), eye: Cyan);

    static SkyPainting Burning(int seed, SKColor light) =>
        Sky(seed, light, broken: 0.8f)
            .Falls(40, lowest: 600, largest: 1.1f)
            .Colony(horizon: 630, spireX: 1360, light.Darker(0.4f), Gold, eye: Red)
            .Fires(670, count: 7);

    static void AddPicture(ContentOutput output, string name, Sketch painting)
    {
        AddThumbnail(output, name, painting);
        output.Server.Add($"Mission_Collection/{name}.png", new FileAsset { Bytes = painting.ToTexture().ToPng() });
    }

    /// <summary>
    /// Needs at least one shot, as the first one also becomes the thumbnail. When no film comes
    /// back, the thumbnail is still added and only the video is left out.
    /// </summary>
    static void AddFilm(ContentOutput output, string name, params Sketch[] shots)
    {
        AddThumbnail(output, name, shots[0]);
        if (IntroMovie.Film(shots, Logos.Game()) is { } film)
            output.Server.Add($"Usa_Movie/Android/{name}.mp4", film);
    }

    /// <summary>
    /// Stretches the whole painting to 384 by 216, so one that is not 16:9 would come out
    /// distorted. Mipmaps keep fine detail from flickering into noise at this size.
    /// </summary>
    static void AddThumbnail(ContentOutput output, string name, Sketch painting)
    {
        var small = new Sketch(ThumbnailWidth, ThumbnailHeight);
        using var image = SKImage.FromBitmap(painting.Bitmap);
        small.Canvas.DrawImage(
            image,
            SKRect.Create(ThumbnailWidth, ThumbnailHeight),
            new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear)
        );
        output.Server.Add($"Mission_Collection/{name}_small.png", new FileAsset { Bytes = small.ToTexture().ToPng() });
    }
}
