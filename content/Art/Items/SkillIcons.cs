/*
 * Paints skill icons in two forms, a square tile and a round disc whose name ends in "_Ingame",
 * from glyphs that are plain drawing actions. Build sends the shared tables through Twins and the
 * heroes through OfHero, which adds the variants of each main skill. Tile and Disc differ only in
 * outline and glyph size, and both leave the lighting to Lit. The stats are painted once more as
 * "Lab_" tiles in the laboratory's bundle. Tile is also used by ItemSprites and LabIcons for icons
 * of the same look.
 */
using SkiaSharp;
using static Dronefall.Art.Palette;
using static Dronefall.Art.Shape;

namespace Dronefall.Art;

/// <summary>The icons of skills, as tiles for the windows and discs for battle; and those of the stats that research raises.</summary>
public sealed class SkillIcons : IRecipe
{
    static readonly Shape Rocket = "M12 2l2 4v8l2 3H8l2-3V6z";
    /// <summary>
    /// A disc with a slightly smaller one, shifted 4.5 to the left, cut out of it, so what remains
    /// is thickest on the right.
    /// </summary>
    static readonly Shape Crescent = Circle(12, 12, 10) - Circle(7.5f, 12, 9.6f);

    /// <summary>The attack, the special and the four main skills.</summary>
    static readonly (string Hero, SKColor Color, Action<Sketch>[] Glyphs)[] Heroes =
    [
        (
            "Ghost",
            Cyan,
            [
                Icons.All["rifle"],
                Icons.All["eye"],
                s =>
                    s.Tone((Oval(9, 12, 1.8f, 7).Stroked(1.4f) + Oval(14, 12, 1.4f, 5).Stroked(1.4f)).Turned(-35))
                        .Fill(((Shape)"M-1 12l18-1.2V8.5L25 12l-8 3.5v-2.3z").Turned(-35)),
                s => s.Stamp(Icons.All["bomb"], 15, 14, 16).Tone(Circle(5, 16, 3) + Circle(6.5f, 6.5f, 2.3f)),
                s =>
                    s.Fill(Circle(12, 12, 3))
                        .Tone(Circle(12, 12, 6).Stroked(1.2f))
                        .Fill(Around("M12-.5l1.6 5h-3.2z", 8)),
                s =>
                    s.Tone(Oval(12, 19, 10, 3.4f).Stroked(1.5f) + Box(8, 0, 8, 17))
                        .Fill("M10.3 0h3.4v15l4-2-3 5 5 1.5H4.3l5-1.5-3-5 4 2z"),
            ]
        ),
        (
            "Rory",
            GradeSS,
            [
                Icons.All["gun"],
                Icons.All["sparkle"],
                s =>
                    s.Tone("M3 21L8 2a20 20 0 0 1 14 14z")
                        .Fill(
                            Circle(10, 6, 1.8f)
                                + Circle(15.5f, 8.5f, 2.2f)
                                + Circle(18, 14, 1.8f)
                                + Circle(10.5f, 13.5f, 1.8f)
                                + Circle(4.5f, 19.5f, 2.8f)
                        ),
                s => s.Fill(Rocket.Turned(45)).Tone(Rocket.Scaled(0.7f).Moved(-7, 5).Mirrored().Turned(45)),
                s =>
                    s.Tone(Circle(12, 12, 10.5f).Stroked(1.6f))
                        .Line(Star(12, 12, 8.5f, 7, 10), 0.9f)
                        .Stamp(Icons.All["bolt"], 12, 12, 12),
                s => s.Tone(Star(12, 12, 12, 8, 12)).Stamp(Icons.All["atom"], 12, 12, 17),
            ]
        ),
        (
            "Samurai",
            Red,
            [
                Icons.All["sword"],
                Icons.All["slash"],
                Icons.All["dash"],
                s =>
                    s.Fill(Crescent.Moved(1, 0))
                        .Tone(Crescent.Scaled(0.7f).Moved(-4, 0) + Crescent.Scaled(0.45f).Moved(-8, 0)),
                s =>
                    s.Fill(Around("M12 9C10 4 14 0 20 2c-4 0-6 3-5 8z", 4))
                        .Tone(Circle(12, 12, 8).Stroked(1.2f) + Circle(12, 12, 2)),
                s => s.Tone("M0 22l3-8 4 4 5 2 5-2 4-4 3 8z").Fill("M11 0h2v4h3.5v2H14v11l-2 4-2-4V6H7.5V4H11z"),
            ]
        ),
    ];

    /// <summary>
    /// Each variant is applied to each main skill of each hero; its name ends the picture's name,
    /// and its colour replaces the hero's on the ground.
    /// </summary>
    static readonly (string Name, string Icon, SKColor Color)[] Variants =
    [
        ("Overload", "upgrade", Violet),
        ("Ember", "fire", GradeSS),
        ("Frost", "ice", Blue),
        ("Volt", "bolt", Gold),
    ];

    /// <summary>
    /// Used twice in Build, so a row added here gives a "Skill_" tile, its "_Ingame" disc and a
    /// "Lab_" tile.
    /// </summary>
    static readonly (string Name, string Icon, SKColor Color)[] Stats =
    [
        ("Attack", "sword", Red),
        ("HP", "heart", Green),
        ("Defense", "shield", Blue),
        ("Critical_Rate", "target", Amber),
        ("Critical_Damage", "burst", GradeSS),
        ("Evasion_Rate", "dash", GradeC),
        ("Penetration_Rate", "missile", Violet),
        ("Increase_Boss_Damage", "boss", GradeSR),
        ("Increase_Normal_Damage", "gun", Red),
        ("Increase_Skill_Damage", "sparkle", Violet),
        ("Damage_Decrease_Rate", "armor", Blue),
    ];

    /// <summary>
    /// Shares the "Skill_" prefix with the stats, the elements and the heroes' skills, so a name
    /// must be unique among them all.
    /// </summary>
    static readonly (string Name, string Icon, SKColor Color)[] Others =
    [
        ("Power", "upgrade", Red),
        ("Haste", "hourglass", GradeC),
        ("Precision", "target", Amber),
        ("Ferocity", "burst", GradeSS),
        ("Drone_Attack", "drone", Cyan),
        ("Drone_Strike", "missile", Red),
        ("Drone_Barrier", "shield", Cyan),
        ("Drone_Repair", "support", Green),
        ("Drone_Slam", "hammer", Amber),
        ("Drone_Boost", "radar", GradeSS),
        ("Drone_Slow", "ice", Blue),
        ("Drone_Overdrive", "bolt", Violet),
        ("Support_Attacker", "eye", Red),
        ("Support_Defender", "tower", Blue),
        ("Support_Buffer", "potion", Green),
        ("AUnit_Gun", "target", Cyan),
        ("AUnit_Missiles", "missile", GradeSS),
    ];

    public void Build(ContentOutput output)
    {
        var shelf = output.Bundle("resskilldes_1.1.1");
        // The elements hold their colour before their icon, so they are put in the order of Stats,
        // without which the Concat would not fit.
        foreach (
            var (name, icon, color) in Stats
                .Concat(Others)
                .Concat(Goods.Elements.Select(element => (element.Name, element.Icon, element.Color)))
        )
            Twins(shelf, name, Icons.All[icon], color);
        // The heroes are painted in parallel on one shelf, so this relies on Paint taking calls
        // from several threads. The names start with the hero's, which keeps the threads from
        // writing the same picture.
        Parallel.ForEach(Heroes, hero => OfHero(shelf, hero.Hero, hero.Color, hero.Glyphs));
        foreach (var (name, icon, color) in Stats)
            output.Bundle("reslab_1.1.1").Paint($"Lab_{name}", s => Tile(s, Icons.All[icon], color));
    }

    public static Sketch Tile(Sketch sketch, Action<Sketch> glyph, SKColor color) =>
        Lit(sketch, CutBox(0.5f, 0.5f, 23, 23, 4), glyph, color, 16);

    /// <summary>
    /// The glyph is 14.5 here against 16 on the tile, as a circle leaves less room towards the
    /// corners.
    /// </summary>
    static Sketch Disc(Sketch sketch, Action<Sketch> glyph, SKColor color) =>
        Lit(sketch, Circle(12, 12, 11.6f), glyph, color, 14.5f);

    /// <summary>
    /// The order makes the look: the ground, a faint sheen clipped to the outline, the glyph in
    /// dark as a shadow 0.3 to the right and 0.6 down, the glyph itself in a pale tint of the
    /// colour, and last the rim, so that it lies over whatever reaches the edge.
    /// </summary>
    static Sketch Lit(Sketch sketch, Shape outline, Action<Sketch> glyph, SKColor color, float size) =>
        sketch
            .FillRadial(outline, 12, 10, 16, color.Darker(0.15f), color.Darker(0.65f), Night)
            .Inside(outline, s => s.Fill("M0 0h20L0 17z", White.Fade(0.07f)))
            .Stamp(glyph, 12.3f, 12.6f, size, Night.Fade(0.6f))
            .Stamp(glyph, 12, 12, size, color.Lighter(0.88f))
            .Rim(outline, 0.6f, color.Lighter(0.4f), color.Darker(0.3f));

    /// <summary>
    /// Joins evenly turned copies into one shape: eight stand 45 degrees apart, four 90. The first
    /// copy is not turned. At least one copy is needed, since Aggregate without a seed throws on an
    /// empty sequence.
    /// </summary>
    static Shape Around(Shape shape, int copies) =>
        Enumerable
            .Range(0, copies)
            .Select(copy => shape.Turned(360f * copy / copies))
            .Aggregate((all, next) => all + next);

    /// <summary>
    /// Reads the glyphs by position: the attack, the special, then the main skills, so their order
    /// in Heroes decides the names. With four main skills and four variants a hero gets 2 + 4 + 16
    /// = 22 icons, each in two forms.
    /// </summary>
    static void OfHero(Shelf shelf, string hero, SKColor color, Action<Sketch>[] glyphs)
    {
        Twins(shelf, $"{hero}_Attack", glyphs[0], color);
        // The special is gold for every hero, which sets it apart from the skills in the hero's
        // own colour.
        Twins(shelf, $"{hero}_Special", glyphs[1], Gold);
        // The index starts at 0 after the first two glyphs are cut off, so the third glyph becomes
        // "Ghost_1".
        foreach (var (place, glyph) in glyphs[2..].Index())
        {
            Twins(shelf, $"{hero}_{place + 1}", glyph, color);
            // The glyph shrinks to 22 and moves up and left to (11, 11), and a dark disc at (20,
            // 20) then covers its corner so that the variant's small mark stays readable. The
            // whole is passed on as one glyph, so tile and disc both carry the mark.
            foreach (var variant in Variants)
                Twins(
                    shelf,
                    $"{hero}_{place + 1}_{variant.Name}",
                    s =>
                        s.Stamp(glyph, 11, 11, 22)
                            .Fill(Circle(20, 20, 5.6f), Night)
                            .Mark(variant.Icon, 20, 20, 8, White),
                    variant.Color
                );
        }
    }

    /// <summary>
    /// Keeps the two forms of an icon together: "Ghost_1" gives "Skill_Ghost_1" and
    /// "Skill_Ghost_1_Ingame", so neither can be added without the other.
    /// </summary>
    static void Twins(Shelf shelf, string name, Action<Sketch> glyph, SKColor color)
    {
        shelf.Paint($"Skill_{name}", s => Tile(s, glyph, color));
        shelf.Paint($"Skill_{name}_Ingame", s => Disc(s, glyph, color));
    }
}
