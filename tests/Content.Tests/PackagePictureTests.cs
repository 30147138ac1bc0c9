using Dronefall.Art;
using SkiaSharp;

namespace Dronefall.Content.Tests;

/// <summary>
/// Every edition shows the same package pictures, so they carry no lettering: the tile and the popup name the package
/// in the player's language beside them.
/// </summary>
public sealed class PackagePictureTests
{
    [Fact]
    public void APackagePictureLeavesTheSidesOfItsCrateToTheSky()
    {
        var content = new ContentCatalog();
        var output = new ContentOutput(content);
        new PackagePictures().Build(output);
        foreach (var entry in output.Entries)
            content.Add(entry);

        var pictures = content.On(Shelf.Server).ToList();
        Assert.Equal(8, pictures.Count);
        foreach (var picture in pictures)
        {
            using var bitmap = SKBitmap.Decode(content.Load<FileAsset>(picture).Bytes);
            // Beside the crate lie only the dimmed sky, its stars and the colony's far windows; words would be a crowd
            // of bright strokes.
            foreach (var side in (SKRectI[])[SKRectI.Create(30, 20, 270, 500), SKRectI.Create(690, 20, 240, 500)])
                Assert.True(
                    Bright(bitmap, side) < 50,
                    $"{picture.Name} is lettered: {Bright(bitmap, side)} bright dots"
                );
        }
    }

    static int Bright(SKBitmap bitmap, SKRectI area)
    {
        var count = 0;
        for (var y = area.Top; y < area.Bottom; y++)
        for (var x = area.Left; x < area.Right; x++)
        {
            var pixel = bitmap.GetPixel(x, y);
            if (0.2126f * pixel.Red + 0.7152f * pixel.Green + 0.0722f * pixel.Blue > 0.6f * 255)
                count++;
        }
        return count;
    }
}
