namespace Dronefall.Journeys;

// Whether words stand out from what is drawn behind them.
public sealed partial class Player
{
    /// <summary>
    /// The least ratio of lightness, the lighter over the darker, between words and their ground for a player to read
    /// them at a glance: the measure commonly asked of large type.
    /// </summary>
    const double Legible = 3;

    /// <summary>
    /// Fails when anywhere within the lines of the named label, read with the label hidden, the ground comes nearer the
    /// words' own ink than <see cref="Legible"/>, as a bright star of a sky behind them would, washing out the letters
    /// before it. The ink is what shows where the words change the picture most. The pixels only where a window draws them.
    /// </summary>
    public void ReadsOnItsGround(string label)
    {
        var node = WaitFor(label);
        if (journey.Window is not { } window)
            return;
        var area = Pictures.OnScreen(node, node.Get<Label>()!.TextBounds);
        var shown = window.TakeShot();
        node.SetActive(false);
        var ground = window.TakeShot();
        node.SetActive(true);
        var pixels = Pixels(area).ToList();
        var steps = pixels.Select(pixel => Step(shown.Pixel(pixel), ground.Pixel(pixel))).ToList();
        var strongest = steps.Max();
        Assert.True(strongest > 0, $"{label} draws nothing in {area}");
        var ink = Lightness(Average(pixels.Where((_, index) => steps[index] >= strongest * 0.9f).Select(shown.Pixel)));
        var (worst, at) = pixels
            .Select(pixel => (Ratio: Contrast(ink, Lightness(ground.Pixel(pixel))), Pixel: pixel))
            .MinBy(reading => reading.Ratio);
        Assert.True(
            worst >= Legible,
            $"{label} reads on its ground by only {worst:0.0} to 1, at {at} on the screen (the least is {Legible})"
        );
    }

    /// <summary>
    /// Fails when a plate, such as a badge behind its words, comes nearer what it lies on than <see cref="Legible"/>:
    /// the middle lightness of its box against that of the same box read with the plate hidden. The pixels only where
    /// a window draws them.
    /// </summary>
    public void SeesThePlateStandOut(Node plate)
    {
        if (journey.Window is not { } window)
            return;
        var pixels = Pixels(Pictures.OnScreen(plate, plate.Get<Widget>()!.Box)).ToList();
        var shown = window.TakeShot();
        plate.SetActive(false);
        var ground = window.TakeShot();
        plate.SetActive(true);
        double Middle(Texture picture) =>
            pixels.Select(pixel => Lightness(picture.Pixel(pixel))).Order().ElementAt(pixels.Count / 2);
        var ratio = Contrast(Middle(shown), Middle(ground));
        Assert.True(
            ratio >= Legible,
            $"{plate.Path} stands out from its ground by only {ratio:0.0} to 1 (the least is {Legible})"
        );
    }

    static IEnumerable<Vector2> Pixels(Rect area)
    {
        for (var y = (int)area.Min.Y; y < (int)area.Max.Y; y++)
        for (var x = (int)area.Min.X; x < (int)area.Max.X; x++)
            yield return new(x, y);
    }

    static int Step(Rgba one, Rgba other) =>
        Math.Max(Math.Abs(one.R - other.R), Math.Max(Math.Abs(one.G - other.G), Math.Abs(one.B - other.B)));

    static (double R, double G, double B) Average(IEnumerable<Rgba> pixels)
    {
        var all = pixels.ToList();
        return (all.Average(pixel => pixel.R), all.Average(pixel => pixel.G), all.Average(pixel => pixel.B));
    }

    static double Lightness(Rgba pixel) => Lightness((pixel.R, pixel.G, pixel.B));

    /// <summary>How light a colour looks, from 0 for black to 1 for white, its channels weighed as the eye weighs them.</summary>
    static double Lightness((double R, double G, double B) colour)
    {
        static double Linear(double channel) =>
            channel / 255 is var share && share <= 0.04045 ? share / 12.92 : Math.Pow((share + 0.055) / 1.055, 2.4);
        return 0.2126 * Linear(colour.R) + 0.7152 * Linear(colour.G) + 0.0722 * Linear(colour.B);
    }

    static double Contrast(double one, double other) => (Math.Max(one, other) + 0.05) / (Math.Min(one, other) + 0.05);
}
