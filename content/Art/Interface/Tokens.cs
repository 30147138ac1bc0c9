/*
 * Draws the coloured icons for currencies, tickets, ranks and prizes. All pairs each name with a
 * drawing action, and Draw runs every action on a new sprite. Most actions go through a few shared
 * builders that lay down a lit body with Sketch.Solid and then add a face, facets or a white icon
 * tinted to match. Later strokes cover earlier ones, so the order within each chain matters.
 */
using SkiaSharp;
using static Dronefall.Art.Palette;
using static Dronefall.Art.Shape;

namespace Dronefall.Art;

/// <summary>The icons in full colour: currencies, tickets and prizes. They are drawn on the icon grid.</summary>
public sealed class Tokens : ISpriteSet
{
    /// <summary>
    /// The actions draw in icon units and have the type that Sketch.Stamp takes, so an entry can
    /// also be stamped into another picture at any size. Nothing is drawn until an action is
    /// called.
    /// </summary>
    public static IReadOnlyDictionary<string, Action<Sketch>> All { get; } =
        new Dictionary<string, Action<Sketch>>
        {
            ["gold"] = s => Coin(s, Gold.Mix(Amber, 0.5f), "sparkle"),
            ["mineral"] = s => Crystal(s, Cyan),
            ["energy"] = s =>
                s.Solid(Box(9, 1.5f, 6, 3, 0.6f), Dim)
                    .Solid(Box(5.5f, 3.8f, 13, 18.5f, 2), Green)
                    .Stamp(Icons.All["bolt"], 12, 13, 13, Green.Darker(0.75f)),
            ["social"] = s => Coin(s, GradeSR.Lighter(0.15f), "heart"),
            ["exp"] = s => s.Solid(Polygon(12, 12, 11, 6), Blue).Fill(Letters("XP", 12, 12, 10, italic: true)),
            ["pvp_point"] = s => Badge(s, Red, "versus"),
            ["drone_point"] = s => Badge(s, Violet, "drone"),
            ["clan_point"] = s => Badge(s, Green, "clan"),
            ["raid_point"] = s => Badge(s, GradeSS, "boss"),
            ["pvp_ticket"] = s => Ticket(s, Red, "versus"),
            ["drone_ticket"] = s => Ticket(s, Violet, "drone"),
            ["raid_ticket"] = s => Ticket(s, GradeSS, "boss"),
            ["draw_ticket"] = s => Ticket(s, Gold, "star"),
            ["clear_ticket"] = s => Ticket(s, Cyan, "fast"),
            ["gold_star"] = s => s.Solid(Star(12, 12.8f, 10.6f, 5.2f), Gold),
            ["empty_star"] = s =>
                s.Fill(Star(12, 12.8f, 10.6f, 5.2f), Night.Fade(0.7f)).Rim(Star(12, 12.8f, 10.6f, 5.2f), 0.9f, Faint),
            ["first"] = s => Medal(s, Gold, "1"),
            ["second"] = s => Medal(s, Rgb(0xC4D2E4), "2"),
            ["third"] = s => Medal(s, Rgb(0xD98A52), "3"),
            ["crate"] = s => Crate(s, Amber),
        };

    public void Draw(SpriteSheet sheet)
    {
        // The key "gold" becomes the sprite "icon_gold". The sheet throws if that name is already
        // taken.
        foreach (var (name, draw) in All)
            draw(sheet.AddIcon($"icon_{name}", pixels: 128));
    }

    /// <summary>
    /// Solid shades from light at the top to dark below, and the inner face runs the other way,
    /// which makes it look sunk into the rim.
    /// </summary>
    public static Sketch Coin(Sketch sketch, SKColor color, string icon) =>
        sketch
            .Solid(Circle(12, 12, 10.3f), color)
            .Fill(Circle(12, 12, 7.8f), color.Darker(0.38f), color.Darker(0.12f))
            .Stamp(Icons.All[icon], 12, 12, 11.5f, color.Lighter(0.75f));

    public static Sketch Badge(Sketch sketch, SKColor color, string icon) =>
        sketch
            .Solid(Polygon(12, 12, 11, 6), color)
            .Fill(Polygon(12, 12, 8.7f, 6), color.Darker(0.65f), color.Darker(0.35f))
            .Stamp(Icons.All[icon], 12, 12, 11.5f, color.Lighter(0.8f));

    /// <summary>
    /// The notch at the left edge, x = 1.8, is mirrored about 12 to the right edge at 22.2. Both
    /// are cut before the turn so that they tilt with the ticket, while the icon stays upright.
    /// </summary>
    public static Sketch Ticket(Sketch sketch, SKColor color, string icon) =>
        sketch
            .Solid((Box(1.8f, 5.5f, 20.4f, 13, 1.2f) - Circle(1.8f, 12, 2).Mirrored()).Turned(-16), color)
            .Stamp(Icons.All[icon], 12, 12, 10, color.Darker(0.75f));

    /// <summary>
    /// The facets reuse the outline's corners, such as 12, 1.5 and 19.5, 8, so moving a corner
    /// means moving it in each path that touches it. The lower left face has no overlay and shows
    /// the plain body.
    /// </summary>
    public static Sketch Crystal(Sketch sketch, SKColor color) =>
        sketch
            .Solid("M12 1.5l7.5 6.5v8L12 22.5 4.5 16V8z", color)
            .Fill("M12 1.5L8.5 9.5 4.5 8zM12 1.5l3.5 8h-7z", White.Fade(0.5f))
            .Fill("M8.5 9.5h7v5.5L12 22.5 8.5 15z", White.Fade(0.22f))
            .Fill("M15.5 9.5l4-1.5v8L12 22.5l3.5-7.5z", Night.Fade(0.28f));

    /// <summary>
    /// The lid reaches down to 11 over a body that starts at 10, which closes the joint. The straps
    /// run from the lid's top at 3.5 to the body's foot at 21, so they must follow both, and the
    /// clasp goes over the lid's edge last.
    /// </summary>
    public static Sketch Crate(Sketch sketch, SKColor color) =>
        sketch
            .Solid(CutBox(2.5f, 10, 19, 11, 2), Edge.Lighter(0.12f))
            .Solid("M2 11V7l3-3.5h14L22 7v4z", Dim)
            .Fill(Box(5.5f, 3.5f, 2, 17.5f).Mirrored(), color.Lighter(0.2f), color.Darker(0.3f))
            .Solid(Polygon(12, 11.5f, 3.4f, 6), color);

    /// <summary>
    /// The wings go first so that the hexagon hides their middle and only the tips show at its
    /// sides.
    /// </summary>
    static Sketch Medal(Sketch sketch, SKColor color, string place) =>
        sketch
            .Stamp(Icons.All["wings"], 12, 13, 25, color.Darker(0.2f))
            .Solid(Polygon(12, 12, 8.6f, 6), color)
            .Fill(Letters(place, 12, 12, 12), color.Darker(0.8f));
}
