/*
 * Paints the icons of necklaces, earrings, rings, cells and costume slots into two bundles. Build
 * walks the tables of lines and grades and hands Paint a name and a drawing, which Paint runs at
 * once on a fresh sketch and stores as a texture. The three accessories of a line share the local
 * Jewel, so they get the same metal, gem and facets.
 */
using SkiaSharp;
using static Dronefall.Art.Palette;
using static Dronefall.Art.Shape;

namespace Dronefall.Art;

/// <summary>The icons of the gear that has no model: accessories and growth cells.</summary>
public sealed class Trinkets : IRecipe
{
    /// <summary>
    /// Facets is the corner count of both the mount and the gem. Line goes into the icons' names,
    /// and Jewel also compares it with "Recruit" to choose the plain mount.
    /// </summary>
    static readonly (string Line, SKColor Metal, SKColor Gem, int Facets)[] Lines =
    [
        ("Recruit", Rgb(0x9AA8BA), Green, 4),
        ("Vanguard", Rgb(0xDDE8F8), Blue, 6),
        ("Eclipse", Gold.Mix(Amber, 0.5f), Violet, 8),
    ];

    public void Build(ContentOutput output)
    {
        var items = output.Bundle("resitem_1.1.1");
        foreach (var (line, metal, gem, facets) in Lines)
        {
            items.Paint(
                $"Icon_Necklace_{line}",
                s => Jewel(s.Line("M4 2c0 6 4 8.5 8 9.5 4-1 8-3.5 8-9.5", 1.1f, metal), 15.5f, 6.4f)
            );
            items.Paint(
                $"Icon_EarringL_{line}",
                s => Jewel(s.Line("M8.5 5a3 3 0 1 1 3.5 2.8V11", 1.1f, metal).Solid("M12 23l-2-5h4z", metal), 14, 5)
            );
            items.Paint(
                $"Icon_RingL_{line}",
                s => Jewel(s.Solid(Oval(12, 15, 7.8f, 7.2f) - Oval(12, 15.3f, 5.4f, 4.9f), metal), 7, 5)
            );

            // Layers go from back to front: mount, glow, gem, glint. With a size of 5 the star
            // mount reaches 5.75 with notches at 4, around a gem of 3.1, so a metal rim stays
            // visible.
            Sketch Jewel(Sketch sketch, float y, float size) =>
                sketch
                    .Solid(
                        line == "Recruit"
                            ? Polygon(12, y, size, facets)
                            : Star(12, y, size * 1.15f, size * 0.8f, facets),
                        metal
                    )
                    .Glow(Circle(12, y, size * 0.6f), 1, gem)
                    .Solid(Polygon(12, y, size * 0.62f, facets), gem)
                    .Fill(Star(12 - size * 0.2f, y - size * 0.2f, size * 0.35f, size * 0.08f, 4));
        }
        foreach (var (grade, color) in Grades)
            items.Paint($"Icon_Cell_{grade}", s => Goods.Cell(s, color));
        output.Bundle("rescostume_1.1.1").Paint("Icon_Costume_Attack", s => Tokens.Badge(s, Red, "sword"));
        output.Bundle("rescostume_1.1.1").Paint("Icon_Costume_Special", s => Tokens.Badge(s, Violet, "star"));
        // A motion's slot shows the part of the hero that a touch there moves, so that the three slots differ.
        foreach (
            var (part, glyph) in (ReadOnlySpan<(string, string)>)
                [("Head", "helmet"), ("Body", "armor"), ("Hip", "pants")]
        )
            output.Bundle("rescostume_1.1.1").Paint($"Icon_Costume_{part}", s => Tokens.Badge(s, Violet, glyph));
    }
}

/// <summary>Ships drawings as pictures.</summary>
public static class PaintedIcons
{
    public static ContentEntry Paint(this Shelf shelf, string name, Action<Sketch> draw, int pixels = 128)
    {
        var sketch = Sketch.Icon(pixels);
        // Whatever the drawing returns is dropped, so it has to change the sketch it is given.
        draw(sketch);
        return shelf.Add(name, sketch.ToTexture());
    }
}
