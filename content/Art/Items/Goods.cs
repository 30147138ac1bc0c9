/*
 * Maps material ids to drawing actions, which ItemSprites and ShopPictures later run on sketches
 * of their own. Singles lists the irregular ids by hand, Series computes the regular ones, and
 * both are joined while the class initialises, so an id given twice throws there. Static fields
 * initialise from top to bottom, so CoreShapes, Families and Elements must stay above Materials,
 * which reads them through Series. Shapes are laid out on a grid whose middle is (12, 12), and
 * later calls paint over earlier ones.
 */
using SkiaSharp;
using static Dronefall.Art.Palette;
using static Dronefall.Art.Shape;

namespace Dronefall.Art;

/// <summary>Drawings of the things that an inventory holds, on the icon grid.</summary>
public static class Goods
{
    static readonly SKColor Metal = Rgb(0x8A9BB4);

    /// <summary>By socket kind.</summary>
    static readonly Shape[] CoreShapes =
    [
        Polygon(12, 13.2f, 11.6f, 3),
        Polygon(12, 10.6f, 9.4f, 4),
        Polygon(12, 10.6f, 9, 6),
        Circle(12, 10.6f, 8.3f),
    ];

    /// <summary>Weapons, armour, accessories.</summary>
    static readonly (SKColor Color, string Icon)[] Families = [(Red, "sword"), (Blue, "shield"), (Green, "ring")];

    /// <summary>
    /// The order sets ids, as Series pairs the entries with Families by position: Fire becomes
    /// stone 41_001 and Lightning 41_003. There must be at least as many elements as families. The
    /// names also become parts of sprite names in ItemSprites and SkillIcons.
    /// </summary>
    public static IReadOnlyList<(string Name, SKColor Color, string Icon)> Elements { get; } =
    [("Fire", GradeSS, "fire"), ("Ice", Cyan, "ice"), ("Lightning", Gold, "bolt")];

    /// <summary>By material id.</summary>
    public static IReadOnlyDictionary<int, Action<Sketch>> Materials { get; } =
        Singles().Concat(Series()).ToDictionary();

    public static Sketch Mark(this Sketch sketch, string icon, float x, float y, float size, SKColor color) =>
        sketch.Stamp(Icons.All[icon], x, y, size, color);

    /// <summary>
    /// Most entries are lambdas that do their work when drawn, but the one for 10_032 is fetched
    /// from Tokens.All at once, so that table must be ready when this one is built.
    /// </summary>
    static Dictionary<int, Action<Sketch>> Singles() =>
        new()
        {
            [10_002] = s => Booster(s, Blue, "chart"),
            [10_012] = s => Booster(s, Gold, "coin"),
            [10_022] = s => Booster(s, Violet, "chest"),
            [10_032] = Tokens.All["clear_ticket"],
            [900_001] = s => Tokens.Ticket(s, Violet, "book"),
            [30_001] = s =>
                s.Solid(CutBox(6, 3, 15, 13, 3).Turned(12), Rgb(0xB8743C))
                    .Solid(CutBox(3, 8, 16, 13, 3.5f), Metal)
                    .Fill(Circle(5.5f, 10.5f, 0.9f).Mirrored(11) + Circle(5.5f, 18.5f, 0.9f), Steel)
                    .Line("M8 17l5-5M11 17l4-4", 1.1f, Amber),
            [30_002] = Coil,
            [30_003] = s =>
                s.Line("M8 2v20M12 2v20M16 2v20M2 8h20M2 12h20M2 16h20", 1.5f, Gold)
                    .Solid(CutBox(4.5f, 4.5f, 15, 15, 2.5f), Edge)
                    .Glow(Box(8, 8, 8, 8), 1.5f, Violet)
                    .Solid(Box(8.5f, 8.5f, 7, 7, 1), Violet),
            [40_001] = s =>
                s.Solid(Box(5, 4, 15, 18, 1), Text)
                    .Solid(Box(4, 2, 15, 18, 1), Rgb(0x8A48C8))
                    .Fill(Box(4, 2, 2.6f, 18), Night.Fade(0.35f))
                    .Mark("sparkle", 12.8f, 11, 10, Gold),
            [43_001] = s => Tokens.Crystal(s.Glow(Circle(12, 12, 7), 2, GradeSR), GradeSR),
            [62_002] = s => Tool(s, GradeC, "wrench", pips: 1),
            [62_012] = s => Tool(s, GradeC, "hammer", pips: 3),
            [62_102] = s => Tool(s, Amber, "refresh", pips: 1),
            [62_112] = s => Tool(s, Amber, "dice", pips: 3),
            [63_001] = s =>
                s.Solid((((Shape)"M12 1.5l6 5V22H6V6.5z") - Circle(12, 6, 1.5f)).Turned(30), GradeSS)
                    .Mark("wrench", 10.8f, 14, 8.5f, Ink),
            [64_001] = s => Cell(s, Green),
        };

    /// <summary>
    /// Yields 24 entries for each number from 1 to 3: a data pack, a stone, an ingot, a schematic
    /// and twenty cores, being four socket shapes in five grades.
    /// </summary>
    static IEnumerable<KeyValuePair<int, Action<Sketch>>> Series()
    {
        for (int count = 1; count <= Families.Length; count++)
        {
            // The lambdas run after the loop has ended, and a `for` variable is shared by all its
            // rounds, so without this copy they would all see the final count of 4.
            int number = count;
            var (family, element) = (Families[number - 1], Elements[number - 1]);
            // The grade colours are taken at every second place: numbers 1, 2 and 3 read indexes
            // 1, 3 and 5.
            yield return new(31_000 + number, s => DataPack(s, Grades[2 * number - 1].Color, number));
            yield return new(41_000 + number, s => Stone(s, element.Color, element.Icon));
            yield return new(42_000 + number, s => Ingot(s, family.Color, family.Icon));
            yield return new(44_000 + number, s => Schematic(s, number));
            // The digits of a core's id are family, socket and grade: family 2, the second shape
            // (index 1) and grade 3 give 20_000 + 2_000 + 200 + 3 = 22_203.
            foreach (var (socket, shape) in CoreShapes.Index())
            foreach (int grade in Enumerable.Range(1, 5))
                yield return new(
                    20_000 + 1000 * number + 100 * (socket + 1) + grade,
                    s => Core(s, shape, family.Color, family.Icon, grade)
                );
        }
    }

    /// <summary>
    /// Each piece is turned by the same 30 degrees, so the caps stay on the ends of the body; a
    /// piece added here needs the same turn.
    /// </summary>
    public static Sketch Cell(Sketch sketch, SKColor color) =>
        sketch
            .Glow(Box(8, 5, 8, 14).Turned(30), 2, color)
            .Solid(Box(8, 4, 8, 16, 1).Turned(30), color)
            .Fill(
                (Circle(11, 9, 1.1f) + Circle(13.4f, 12, 0.8f) + Circle(11.4f, 15, 1.3f)).Turned(30),
                White.Fade(0.8f)
            )
            .Solid((Box(7, 2, 10, 3.6f, 1) + Box(7, 18.4f, 10, 3.6f, 1)).Turned(30), Metal);

    /// <summary>
    /// Spaces the pips 3.8 apart and centres the row on x = 12: three stand at 8.2, 12 and 15.8,
    /// two at 10.1 and 13.9. The division by 2f keeps the half step that an even count needs. A
    /// count of zero returns the sketch unchanged.
    /// </summary>
    public static Sketch Pips(this Sketch sketch, int count, float y, SKColor color) =>
        Enumerable
            .Range(0, count)
            .Aggregate(sketch, (s, pip) => s.Solid(Polygon(12 + 3.8f * (pip - (count - 1) / 2f), y, 1.7f, 4), color));

    /// <summary>
    /// Expects a grade from 1 to 5 and shows it in several ways: the share of gold in the frame
    /// goes from 0 at grade 1 through 0.5 at grade 3 to 1 at grade 5, while the glow grows from 1/6
    /// to 5/6. The first shape, the triangle, is centred lower than the others (13.2 against 10.6),
    /// so its mark is set lower too.
    /// </summary>
    static Sketch Core(Sketch sketch, Shape shape, SKColor color, string icon, int grade) =>
        sketch
            .Glow(shape, 1.2f, color.Fade(grade / 6f))
            .Solid(shape, Metal.Mix(Gold, (grade - 1) / 4f))
            .Fill(shape.Scaled(0.76f, 12, 11.4f), color.Lighter(0.05f * grade), color.Darker(0.6f - 0.06f * grade))
            .Mark(icon, 12, shape == CoreShapes[0] ? 13 : 10.8f, 7, White)
            .Pips(grade, 21.4f, Gold);

    /// <summary>
    /// The rod goes first so that the windings cover it. They start at y = 5.4, 8.8, 12.2 and 15.6
    /// and are 3 high, which leaves 0.4 of the rod showing between them before the turn.
    /// </summary>
    static void Coil(Sketch sketch)
    {
        sketch.Solid(Box(9.5f, 1.5f, 5, 21, 1).Turned(35), Metal);
        for (int turn = 0; turn < 4; turn++)
            sketch.Solid(Box(6, 5.4f + 3.4f * turn, 12, 3, 1.5f).Turned(35), Rgb(0xE08A44));
    }

    /// <summary>
    /// The arrow is drawn at full size and then halved about (24, 22), which brings its tip from
    /// (12, 2.5) to (18, 12.25), in the lower right corner over the card.
    /// </summary>
    static Sketch Booster(Sketch sketch, SKColor color, string icon) =>
        sketch
            .Solid(CutBox(3, 3, 16, 18, 3, 3), color.Darker(0.25f))
            .Mark(icon, 11, 12, 11, White)
            .Solid(((Shape)"M12 2.5l9 10h-5.5v9h-7v-9H3z").Scaled(0.5f, 24, 22), Green);

    /// <summary>
    /// The pips separate tools of one colour: 62_002 and 62_102 have one, 62_012 and 62_112 three.
    /// </summary>
    static Sketch Tool(Sketch sketch, SKColor color, string icon, int pips) =>
        sketch
            .Solid(Gear(12, 11, 10, 8, 8), color)
            .Fill(Circle(12, 11, 6.6f), color.Darker(0.75f))
            .Mark(icon, 12, 11, 9, White)
            .Pips(pips, 21.4f, White);

    static Sketch DataPack(Sketch sketch, SKColor color, int size) =>
        sketch
            .Solid("M5 2h11l3.5 3.5V22H5z", color)
            .Fill(Box(7, 4, 8, 3), Gold)
            .Fill(CutBox(7, 9, 10.5f, 8, 1.5f), color.Darker(0.7f))
            .Mark("drone", 12.2f, 13, 8, White)
            .Pips(size, 19.6f, White);

    static Sketch Stone(Sketch sketch, SKColor color, string icon) =>
        sketch
            .Glow(Circle(12, 12, 8), 1.6f, color)
            .Solid("M9 2.5l8 1.5 4.5 8-4 8.5-10 1L2.5 13l2-7z", color.Darker(0.45f))
            .Fill("M9 2.5l8 1.5-2 3.5H7.5L4.5 6z", White.Fade(0.25f))
            .Mark(icon, 12, 13, 11, color.Lighter(0.6f));

    /// <summary>
    /// The light top and the dark side reuse corners of the body's outline, such as (19, 5) and
    /// (22.5, 14), so a change to the outline must be carried over to both.
    /// </summary>
    static Sketch Ingot(Sketch sketch, SKColor color, string icon) =>
        sketch
            .Solid("M7 5h12l3.5 9-4 5.5h-17L4 9z", color.Mix(Metal, 0.35f))
            .Fill("M7 5h12l-3 4H4z", White.Fade(0.45f))
            .Fill("M19 5l3.5 9-4 5.5L16 9z", Night.Fade(0.35f))
            .Mark(icon, 10, 14.2f, 8, White);

    /// <summary>
    /// A blueprint: a part drawn in white lines on a gridded sheet with a folded corner, and the number of the beyond
    /// slot in the title block as a Roman numeral. Its bars across the top and bottom, and no circle round it, keep a
    /// single "I" from reading as an info sign.
    /// </summary>
    static Sketch Schematic(Sketch sketch, int number)
    {
        // Serves as the body and again as the clip for the grid. Without the clip, the grid line
        // at x = 18.5 would start at y = 3, outside the cut corner, whose edge there is at y =
        // 3.5.
        var sheet = (Shape)"M2.5 3h15.5l3.5 3.5V21H2.5z";
        var lines = White.Fade(0.9f);
        return sketch
            .Solid(sheet, Rgb(0x2A62C0))
            .Inside(
                sheet,
                s =>
                    s.Line(
                        "M2.5 7h19M2.5 11h19M2.5 15h19M6.5 3v18M10.5 3v18M14.5 3v18M18.5 3v18",
                        0.25f,
                        White.Fade(0.22f)
                    )
            )
            .Fill("M18 3v3.5h3.5z", Rgb(0x9CC2F5))
            .Line(Gear(14.6f, 9.2f, 4.5f, 3.5f, 8), 0.55f, lines)
            .Line(Circle(14.6f, 9.2f, 1.4f), 0.5f, lines)
            .Line("M9.1 9.2h1M10.9 9.2h7.4M19.1 9.2h1M14.6 3.7v1M14.6 5.5v7.4M14.6 13.7v1", 0.3f, White.Fade(0.6f))
            // The same part from the side.
            .Line(Box(4.8f, 4.6f, 2.4f, 6.8f) + Box(4.3f, 6.9f, 3.4f, 2.2f), 0.45f, lines)
            .Line("M3.8 8h0.8M5.2 8h2.4M8.2 8h0.8", 0.3f, White.Fade(0.6f))
            .Fill(Box(3.2f, 12.6f, 8.4f, 7.6f, 0.5f), Rgb(0x163C7E))
            .Line(Box(3.2f, 12.6f, 8.4f, 7.6f, 0.5f), 0.4f, lines)
            .Fill(Numeral(number, 7.4f, 16.4f, 5.2f), White);
    }

    /// <summary>A Roman numeral of strokes, centred on a point, with one bar across its top and one across its foot.</summary>
    static Shape Numeral(int strokes, float x, float y, float height)
    {
        // All measures follow from the height. At 5.2 a stem is 1.04 and a gap 0.936, so three
        // strokes are 4.992 wide and the bars, with 0.728 over at each end, 6.448, which fits the
        // title block's 8.4.
        float stem = height * 0.2f,
            gap = height * 0.18f,
            bar = height * 0.16f,
            overhang = height * 0.14f;
        var width = strokes * stem + (strokes - 1) * gap;
        var (left, top) = (x - width / 2, y - height / 2);
        var shape =
            Box(left - overhang, top, width + 2 * overhang, bar)
            + Box(left - overhang, top + height - bar, width + 2 * overhang, bar);
        // Stems run the full height and overlap both bars, so the union is one connected figure.
        for (var stroke = 0; stroke < strokes; stroke++)
            shape += Box(left + stroke * (stem + gap), top, stem, height);
        return shape;
    }
}
