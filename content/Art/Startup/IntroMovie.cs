/*
 * Renders a slide show to an encoded movie and returns its bytes. Film adds an end card with the
 * logo to the slides, turns them all into images, and has FrameAt draw each frame from nothing but
 * its time and those images. That lets frames be drawn in parallel while one MovieWriter takes
 * them in order. The file lives in a temporary folder only until it has been read back.
 */
using SkiaSharp;

namespace Dronefall.Art;

/// <summary>A short film of the story's pictures, each drawing nearer and dissolving into the next, and then the logo.</summary>
static class IntroMovie
{
    public const string FileName = "intromovie.mp4";

    const int Width = 960;
    const int Height = 540;
    const int FrameRate = 20;
    /// <summary>
    /// Counted from the start of one shot to the start of the next. A shot stays up for the
    /// dissolve as well, 2 s in all.
    /// </summary>
    const float ShotSeconds = 1.6f;
    const float DissolveSeconds = 0.4f;
    const float ZoomPerSecond = 0.05f;

    /// <summary>Null on a machine that cannot encode movies.</summary>
    public static FileAsset? Film(Sketch[] slides, Sketch logo)
    {
        var endCard = new Sketch(SkyPainting.Width, SkyPainting.Height);
        // The logo's rectangle is centred on the 1600 by 900 card, with 160 free at each side and
        // 290 above and below.
        endCard
            .Fill(endCard.Area, Palette.Night)
            .Canvas.DrawBitmap(
                logo.Bitmap,
                SKRect.Create(160, 290, 1280, 320),
                new SKSamplingOptions(SKFilterMode.Linear)
            );
        SKImage[] shots =
        [
            .. slides.Append(endCard).Select(sketch => SKImage.FromBitmap(sketch.Bitmap.Copy(SKColorType.Rgba8888))),
        ];

        var folder = Directory.CreateTempSubdirectory("intro-");
        var file = Path.Combine(folder.FullName, FileName);
        try
        {
            // Declared inside the try, the writer is disposed before the finally block deletes the
            // folder that holds its file.
            using var writer = new MovieWriter(file, Width, Height, FrameRate);
            // Five shots make 5 * 1.6 * 20 = 160 frames. A writer that did not open gets none, so
            // nothing is drawn in vain.
            var frames = Enumerable.Range(0, writer.IsOpen ? (int)(shots.Length * ShotSeconds * FrameRate) : 0);
            foreach (
                var frame in frames.AsParallel().AsOrdered().Select(frame => FrameAt((float)frame / FrameRate, shots))
            )
                writer.Write(frame);
            return writer.Finish() ? new() { Bytes = File.ReadAllBytes(file) } : null;
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    static Texture FrameAt(float time, SKImage[] shots)
    {
        using var surface = SKSurface.Create(new SKImageInfo(Width, Height, SKColorType.Rgba8888));
        surface.Canvas.Clear(Palette.Black);
        foreach (var (index, shot) in shots.Index())
        {
            // At 1.8 s the first shot has age 1.8 and is opaque, while the second, at 0.2, lies
            // over it at half strength. This needs the shots drawn in order. The very first one
            // rises out of the black.
            var age = time - index * ShotSeconds;
            if (age is < 0 or > ShotSeconds + DissolveSeconds)
                continue;
            // Half the growth goes to each side, so the zoom stays centred. At age 2 the picture
            // is 48 pixels wider at each side, a tenth larger in all.
            var place = SKRect.Inflate(
                SKRect.Create(Width, Height),
                Width * age * ZoomPerSecond / 2,
                Height * age * ZoomPerSecond / 2
            );
            using var paint = new SKPaint { Color = Palette.White.Fade(MathF.Min(1, age / DissolveSeconds)) };
            surface.Canvas.DrawImage(shot, place, new SKSamplingOptions(SKFilterMode.Linear), paint);
        }
        using var picture = surface.Snapshot();
        return Texture.From(picture)!;
    }
}
