/*
 * Paints the shop's offers into one bundle, and the draw tickets and arena emblems with them or
 * into the bundle of the windows. Offers turns the tables into pairs of a name and a drawing
 * action, and Build runs each action on a picture of its own. Crates, heaps and emblems are
 * composed by stamping smaller drawings from Tokens and Goods. PackagePictures shares Parcels and
 * Crate, so changes to either show there too.
 */
using SkiaSharp;
using static Dronefall.Art.Palette;
using static Dronefall.Art.Shape;

namespace Dronefall.Art;

/// <summary>The pictures of offers and draws, and the emblems of the drone arena.</summary>
public sealed class ShopPictures : IRecipe
{
    const int Pixels = 192;

    /// <summary>Where the pieces of a heap lie, and their size: a heap of n takes the first n.</summary>
    static readonly (float X, float Y, float Size)[] Heap =
    [
        (12, 14, 15),
        (6.5f, 14.5f, 11),
        (17.5f, 14.5f, 11),
        (8.5f, 8, 11),
        (15.5f, 7.5f, 11),
        (12, 5.5f, 9),
        (4, 10, 7),
        (20, 10, 7),
    ];

    /// <summary>
    /// Each row is used three times: as the ticket "Gacha_Gear", the single crate "ShopIcon_Gear"
    /// and the heap of five crates "ShopIcon_Gear_10".
    /// </summary>
    static readonly (string Name, SKColor Color, string Icon)[] Draws =
    [
        ("Gear", Green, "armor"),
        ("RareGear", Gold, "sword"),
        ("Cores", Cyan, "rune"),
        ("Drones", Violet, "drone"),
        ("Choice", GradeSR, "hand"),
    ];

    /// <summary>
    /// PackagePictures uses a row's position as the seed of its sky, so reordering or inserting
    /// rows changes the backgrounds of the large pictures.
    /// </summary>
    internal static readonly (string Name, SKColor Color, string Icon)[] Parcels =
    [
        ("Kit", GradeC, "wrench"),
        ("Starter", Amber, "gift"),
        ("Monthly", Blue, "calendar"),
        ("Growth", Gold, "medal"),
        ("Lotto", GradeSR, "dice"),
        ("SecondWind", Red, "armor"),
        ("Forge", Cyan, "sword"),
        ("Wardrobe", Violet, "costume"),
    ];

    static readonly (string Name, SKColor Color, string Icon)[] Badges =
    [
        ("Costume", Violet, "costume"),
        ("Ship_Attack", Red, "ship"),
        ("Ship_Defense", Blue, "ship"),
        ("Ship_Collection", Green, "ship"),
    ];

    static readonly (string Name, SKColor Color)[] Leagues =
    [
        ("Bronze", Rgb(0xD98A52)),
        ("Silver", Rgb(0xC4D2E4)),
        ("Gold", Gold),
        ("Platinum", GradeC),
        ("Dia", Violet),
    ];

    /// <summary>
    /// Each id must be a key of Goods.Materials, or the lookup throws while the offers are listed.
    /// </summary>
    static readonly int[] MaterialsOnSale =
    [
        10_002,
        10_012,
        10_022,
        10_032,
        30_002,
        30_003,
        31_002,
        40_001,
        42_001,
        42_002,
        43_001,
        62_002,
        62_012,
        62_102,
        62_112,
    ];

    public void Build(ContentOutput output)
    {
        var shop = output.Bundle("resshop_1.1.1");
        foreach (var (name, draw) in Offers())
            shop.Paint($"ShopIcon_{name}", draw, Pixels);
        foreach (var (name, color, icon) in Draws)
            shop.Paint($"Gacha_{name}", s => Tokens.Ticket(s, color, icon));

        var windows = output.Bundle("resui_1.1.1");
        foreach (var (league, color) in Leagues)
        {
            windows.Paint($"League_{league}", s => Emblem(s, color), Pixels);
            // A class is its league's emblem with one to three pips below, as in "Class_Gold_2".
            foreach (int step in Enumerable.Range(1, 3))
                windows.Paint($"Class_{league}_{step}", s => Emblem(s, color).Pips(step, 21.6f, color));
        }
    }

    static IEnumerable<(string Name, Action<Sketch> Draw)> Offers() =>
        [
            .. Heaps("Minerals", "mineral", 1, 3, 5, 8),
            .. Heaps("Gold", "gold", 1, 3, 8),
            .. Heaps("Energy", "energy", 1, 3),
            ("DroneTicket", Tokens.All["drone_ticket"]),
            ("DuelTicket", Tokens.All["pvp_ticket"]),
            .. Draws.Concat(Parcels).Select(box => Named(box.Name, s => Crate(s, box.Color, box.Icon))),
            .. Draws.Select(box => Named($"{box.Name}_10", Heaped(s => Crate(s, box.Color, box.Icon), 5))),
            .. Badges.Select(badge => Named(badge.Name, s => Tokens.Badge(s, badge.Color, badge.Icon))),
            .. MaterialsOnSale.Select(id => Named($"Mat_{id}", Goods.Materials[id])),
        ];

    /// <summary>
    /// Gives the lambdas a target type; inside a bare tuple in a Select they would have none for
    /// the compiler to infer.
    /// </summary>
    static (string, Action<Sketch>) Named(string name, Action<Sketch> draw) => (name, draw);

    /// <summary>
    /// Names count the place in the list and not the size: minerals of 1, 3, 5 and 8 become
    /// "Minerals_1" to "Minerals_4". A size put in the middle therefore renumbers those after it.
    /// </summary>
    static IEnumerable<(string, Action<Sketch>)> Heaps(string name, string token, params int[] sizes) =>
        sizes.Select((size, place) => Named($"{name}_{place + 1}", Heaped(Tokens.All[token], size)));

    static Action<Sketch> Heaped(Action<Sketch> piece, int count) =>
        sketch =>
        {
            // Reversed so that the first and largest piece is drawn last and lies in front. Up to
            // three pieces move up by 2, which puts a single one at the centre (12, 12); larger
            // heaps move down by 1 to make room for their upper rows. A count above eight still
            // draws eight.
            foreach (var (x, y, size) in Heap.Take(count).Reverse())
                sketch.Stamp(piece, x, count > 3 ? y + 1 : y - 2, size);
        };

    internal static Sketch Crate(Sketch sketch, SKColor color, string icon) =>
        Tokens.Crate(sketch, color).Stamp(s => Tokens.Badge(s, color, icon), 12, 13, 11);

    /// <summary>
    /// The path describes the left wing, which ends on the middle line x = 12; the badge is stamped
    /// afterwards so that it covers that inner edge.
    /// </summary>
    static Sketch Emblem(Sketch sketch, SKColor color) =>
        sketch
            .Solid(((Shape)"M12 8L1 3.5l1.5 5L5 10l-1.5 1 2 3.5L12 17z").Mirrored(), color.Darker(0.2f))
            .Stamp(s => Tokens.Badge(s, color, "drone"), 12, 11.5f, 17);
}
