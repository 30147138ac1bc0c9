namespace Dronefall.Journeys;

/// <summary>Questions about what a shot shows.</summary>
static class Pictures
{
    public static Color At(this Texture picture, Vector2 pixel) => picture.Pixel(pixel).ToColor();

    /// <summary>A pixel of a shot, counted from the screen's top left.</summary>
    public static Rgba Pixel(this Texture picture, Vector2 pixel) =>
        picture[(int)pixel.X, picture.Height - 1 - (int)pixel.Y];

    /// <summary>Where a widget's box lies on the screen, in pixels from its top left.</summary>
    public static Rect OnScreen(Node node, Rect box)
    {
        var area = node.Convert(box, to: null);
        var (first, second) = (UiRoot.ToScreen(area.Min.WithZ()), UiRoot.ToScreen(area.Max.WithZ()));
        return Rect.FromCorners(Vector2.Min(first, second), Vector2.Max(first, second));
    }

    /// <summary>The share of pixels that visibly differ.</summary>
    public static float Difference(Texture first, Texture second)
    {
        const int visibleStep = 12;
        static bool Differ((Rgba A, Rgba B) pair) =>
            Math.Abs(pair.A.R - pair.B.R) + Math.Abs(pair.A.G - pair.B.G) + Math.Abs(pair.A.B - pair.B.B) > visibleStep;
        return (float)first.Pixels.Zip(second.Pixels).Count(Differ) / first.Pixels.Length;
    }

    /// <summary>The largest difference of one colour channel at one pixel.</summary>
    public static int LargestStep(Texture first, Texture second) =>
        first
            .Pixels.Zip(second.Pixels)
            .Max(pair =>
                Math.Max(
                    Math.Abs(pair.First.R - pair.Second.R),
                    Math.Max(Math.Abs(pair.First.G - pair.Second.G), Math.Abs(pair.First.B - pair.Second.B))
                )
            );

    /// <summary>Saves a shot as <see cref="Journey.Shot"/> does, and returns it.</summary>
    public static Texture Picture(this Journey journey, string name)
    {
        var picture = journey.Window!.TakeShot();
        File.WriteAllBytes(
            Path.Combine(Directory.CreateDirectory(Journey.ShotsFolder).FullName, name + ".png"),
            picture.ToPng()
        );
        return picture;
    }
}
