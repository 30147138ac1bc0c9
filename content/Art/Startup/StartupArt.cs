/*
 * Paints the pictures shown before the login and passes them on in three forms: textures in the
 * library, two banner images for the server and, when one can be made, the intro movie as a loose
 * file. Build lists each picture as a name with a function that draws it, runs the functions in
 * parallel and keeps the sketches by name, because the banners and the movie reuse the story
 * paintings. Each painting is a chain of SkyPainting steps with its own seed, from the sky at the
 * back to the figures in front.
 */
using SkiaSharp;
using static Dronefall.Art.Palette;
using static Dronefall.Art.Shape;

namespace Dronefall.Art;

/// <summary>The pictures before the login: logos, the story's slides, the title's sky, notice banners and the intro movie.</summary>
public sealed class StartupArt : IRecipe
{
    public void Build(ContentOutput output)
    {
        // Drawn once, ahead of the parallel work, because both the "Logo_Game" texture and the
        // movie use this same sketch.
        var logo = Logos.Game();
        (string Name, Func<Sketch> Draw)[] pictures =
        [
            ("Story_Sky", Peace),
            ("Story_Fall", TheFall),
            ("Story_Stand", TheWardens),
            ("Title_Sky", TitleSky),
            ("Logo_Game", () => logo),
            (
                "Logo_Harrowind",
                () =>
                    Logos.Company(
                        "Harrowind",
                        ((Shape)"M2 8H15A3 3 0 1 0 12 5M2 12.5H19A3 3 0 1 1 16 15.5M2 17H10").Stroked()
                    )
            ),
            ("Logo_Orvelle", () => Logos.Company("Orvelle", Circle(12, 12, 10) - Circle(14, 10, 6))),
            ("Logo_Pellum", () => Logos.Company("Pellum", Polygon(12, 12, 10, 6) - Polygon(12, 13, 6, 3))),
        ];
        // ToDictionary runs the whole query, so every sketch is finished before the next step
        // starts. It throws on a repeated key, so each name in the list has to be unique.
        var drawn = pictures.AsParallel().Select(picture => (picture.Name, Sketch: picture.Draw())).ToDictionary();
        // Add is called from several threads at once here. The loop returns only when the last
        // texture is stored, so the banners and the movie below read the sketches with no other
        // thread at work on them.
        Parallel.ForEach(drawn, picture => output.Library.Add(picture.Key, picture.Value.ToTexture()));

        output.Server.Add("NoticeBanner/welcome.png", Banner(drawn["Story_Stand"]));
        output.Server.Add("NoticeBanner/dronefall.png", Banner(drawn["Story_Fall"]));
        // Film may give null, and then no movie file is added while the textures and banners still
        // are. The order of the three paintings is the order of the story.
        if (IntroMovie.Film([drawn["Story_Sky"], drawn["Story_Fall"], drawn["Story_Stand"]], logo) is { } movie)
            output.Files.Add(IntroMovie.FileName, movie);
    }

    static Sketch Peace() =>
        new SkyPainting(seed: 1)
            .Sky(Night, Rgb(0x0C2150), Rgb(0x1D5C9C), Rgb(0x7FD8E8), Rgb(0x7FD8E8))
            .Planet(900, 300, 230, Rgb(0x58B4FF), Rgb(0x10285A), broken: 0)
            .Glare(330, 610, 620, Rgb(0xA8F0FF))
            .Clouds(440, 600, Rgb(0x1D4C8C), White)
            .Colony(horizon: 620, spireX: 1330, Rgb(0x3F8FC0), Cyan.Lighter(0.6f), eye: Cyan)
            .Drones(Cyan, (250, 330, 120), (400, 420, 64), (140, 450, 48), (500, 360, 36))
            .Sketch;

    static Sketch TheFall() =>
        new SkyPainting(seed: 2)
            .Sky(Night, Rgb(0x2A0D2C), Rgb(0x86203A), Rgb(0xFF7A38), Rgb(0xFF7A38))
            .Planet(1060, 250, 200, Rgb(0xD8608A), Rgb(0x2C0E30), broken: 0.85f)
            .Glare(760, 640, 700, GradeSS)
            .Clouds(400, 590, Rgb(0x3A0F28), Amber)
            .Falls(46, lowest: 600, largest: 1.2f)
            .Colony(horizon: 620, spireX: 330, Rgb(0xB8403C), Gold, eye: Red)
            .Fires(660, count: 8)
            .Sketch;

    static Sketch TheWardens() =>
        new SkyPainting(seed: 3)
            .Sky(Rgb(0x0A1230), Rgb(0x23336E), Rgb(0x9A6296), Rgb(0xFFC070), Rgb(0xFFC070))
            .Planet(330, 270, 130, Rgb(0x8FA8FF), Rgb(0x232C66), broken: 0.6f)
            .Glare(1180, 590, 760, Amber)
            .Clouds(400, 600, Rgb(0x4A3A78), Gold)
            .Colony(horizon: 630, spireX: 1420, Rgb(0xB0708A), Gold, eye: Red)
            .Carrier(780, 370, 1.15f, Gold)
            .Drones(Gold, (1190, 250, 70), (1080, 190, 44), (1130, 450, 96), (600, 520, 56), (470, 560, 40))
            .Sketch;

    static Sketch TitleSky() =>
        new SkyPainting(seed: 4)
            .Sky(Night, Rgb(0x101C4A), Rgb(0x4A2C72), Rgb(0xF2684A), Rgb(0xFFB060))
            .Planet(1330, 400, 190, Rgb(0x6FA8FF), Rgb(0x241E58), broken: 0.62f)
            .Glare(800, 650, 720, Rgb(0xFF9A48))
            .Clouds(470, 640, Rgb(0x40245C), Amber)
            .Falls(22, lowest: 640, largest: 0.6f)
            .Colony(horizon: 680, spireX: 190, Rgb(0xA8506A), Gold, eye: Red)
            .Fires(715, count: 6)
            .Sketch;

    /// <summary>
    /// Cuts a wide strip from a painting and shrinks it to a 480 by 168 PNG.
    /// </summary>
    static FileAsset Banner(Sketch painting)
    {
        var banner = new Sketch(480, 168);
        using var image = SKImage.FromBitmap(painting.Bitmap);
        // The strip is 1600 by 560, starting 140 below the top edge. Both sides shrink by the same
        // 0.3 (1600 to 480, 560 to 168), so nothing is stretched; a change to one rectangle needs
        // the same ratio in the other. Mipmaps keep fine detail from flickering into noise at this
        // reduction.
        banner.Canvas.DrawImage(
            image,
            SKRect.Create(0, 140, 1600, 560),
            SKRect.Create(480, 168),
            new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear)
        );
        return new() { Bytes = banner.ToTexture().ToPng() };
    }
}
