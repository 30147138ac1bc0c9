/*
 * Holds the interface's icons as named drawing recipes and paints each into a sprite of its own.
 * The recipes work on a 24-unit grid with its middle at 12, 12, and pass no colour, which leaves
 * tinting to the user of the icon. Outlines needed by several recipes, or long enough to deserve a
 * name, are fields at the top; three methods build the recipes by theme, and All merges them.
 * Other sprite sets stamp recipes from All onto their own art, so a change to one shows there too.
 */
using static Dronefall.Art.Shape;

namespace Dronefall.Art;

/// <summary>The white icons, to be tinted where they are used. A view names one with <c>icon="lock"</c>.</summary>
public sealed class Icons : ISpriteSet
{
    /// <summary>
    /// An open line from 8.5, 4 through the tip at 16.5, 12 to 8.5, 20, so it has to be drawn with
    /// Line, or given a width by Stroked before it can be toned. It points right, and the other
    /// directions are turns of it: 90 degrees about the grid's middle brings the tip to 12, 16.5,
    /// which is "down".
    /// </summary>
    static readonly Shape Chevron = "M8.5 4l8 8-8 8";
    /// <summary>
    /// A closed outline pointing up, symmetric about x 12, so turns give "fall" and "arrow". For
    /// "download" it is turned over and then scaled by 0.78 about the top edge, which brings the
    /// tip from y 21.5 to about 16.8, short of the tray's floor at 19.
    /// </summary>
    static readonly Shape Arrow = "M12 2.5l9 10h-5.5v9h-7v-9H3z";
    /// <summary>
    /// Both halves match about x 12. The "shield" recipe relies on this when it intersects the
    /// outline with a box 12 wide to fill just the left half over the toned whole.
    /// </summary>
    static readonly Shape Shield = "M12 1.5l9 3.5v7c0 5-4 8.5-9 10.5C7 20.5 3 17 3 12V5z";
    /// <summary>
    /// Drawn upright from y -1.5 to 24.5, longer than the grid, because the turn makes room for it:
    /// the tip at 12, -1.5 lands near 21.5, 2.5. The turn has to stay. "versus" turns it back by 90
    /// degrees for the rear sword, then erases a stroke round the front one before filling it, so
    /// that a gap parts the two where they cross.
    /// </summary>
    static readonly Shape Sword = (
        (Shape)"M12-1.5l2.2 3.5v13h3.3v2.2h-4.2V22h1v2.5H9.7V22h1v-4.8H6.5V15h3.3V2z"
    ).Turned(45);
    /// <summary>
    /// Head and shoulders, with a gap of 2 between them. The path text becomes a shape because the
    /// circle on its left is one; two plain texts joined by a plus would merge into a single string
    /// instead, which is why other recipes cast their first text. "friends" scales it about two
    /// different points, chosen so that both heads sit level at y 8.8, and erases the front
    /// figure's edge from the rear one before filling the front.
    /// </summary>
    static readonly Shape Person = Circle(12, 7, 4.5f) + "M3.5 21.5v-3l3.5-5h10l3.5 5v3z";
    /// <summary>
    /// Also cut out of the "battery" body. Scaled by 0.58 about 12, 14.5 it runs from y 6.7 to
    /// 19.4, inside the body's 3.5 to 22.5, so the hole stays closed all round.
    /// </summary>
    static readonly Shape Bolt = "M14.5 1L4 14h6.5L9 23 20 9.5h-6.7z";
    /// <summary>
    /// The tail ends at 6, 22, below the body's lower edge at 17.5. "chat" cuts its three dots at y
    /// 10.2, near the middle of the body without the tail.
    /// </summary>
    static readonly Shape Bubble = "M2 3h20v11l-3.5 3.5H11L6 22v-4.5H2z";
    /// <summary>
    /// The upper right corner is cut from 15.5, 1.5 to 20, 6. "document" takes its lines of text
    /// away as strokes, since a bare line has no area to subtract.
    /// </summary>
    static readonly Shape Page = "M4 1.5h11.5L20 6v16.5H4z";
    /// <summary>
    /// It ends at x 12.5 to leave the right half for what tells "sound" from "mute". The waves
    /// begin at 15.5, and the cross, scaled by 0.45 and moved by 6.5, spans about 15.4 to 21.7.
    /// </summary>
    static readonly Shape Speaker = "M2 8.5h4.5l6-5v17l-6-5H2z";
    /// <summary>
    /// An open line, so it needs a width wherever it is used. "mission" and "calendar" scale and
    /// move it first and pass the width to Line afterwards, so the stroke is not thinned along with
    /// the shape. At 0.55 and moved down by 1.5 it spans y 10.2 to 16.8 on the mission's card.
    /// </summary>
    static readonly Shape Tick = "M3.5 12.5l5.5 5.5L20.5 6";
    /// <summary>
    /// Two separate open strokes meeting at 12, 12, so scaling about the middle keeps them centred
    /// before any move.
    /// </summary>
    static readonly Shape Cross = "M5 5l14 14M19 5L5 19";
    /// <summary>
    /// The body of "info", "help" and "coin". Their marks are subtracted from it, so whatever lies
    /// behind the icon shows through them.
    /// </summary>
    static readonly Shape Disc = Circle(12, 12, 10.5f);
    /// <summary>
    /// Only the body with its keyhole, a circle and a slot that overlap into one opening. The
    /// shackle is left to the recipes: in "lock" both of its ends reach the body's top at y 10,
    /// while in "unlock" the right end stops free at 16, 4.8.
    /// </summary>
    static readonly Shape Lock = CutBox(4, 10, 16, 12, 3) - Circle(12, 14.8f, 1.8f) - Box(11.2f, 15, 1.6f, 4);
    /// <summary>
    /// "fire" uses it twice, toned and rimmed at full size, then filled at 0.52 about 12, 22. That
    /// point lies near the base, so the inner flame stays low, its tip falling from y 1 to about
    /// 11.
    /// </summary>
    static readonly Shape Flame =
        "M12.5 1c1 5.5 7.5 7.5 7.5 14a8 8 0 0 1-16 0c0-3 1.5-5 3-6.5.3 1.5 1 2.5 2 3C8.5 7 10 3.5 12.5 1z";

    /// <summary>
    /// Recipes by bare name, without the prefix that Draw adds. A name used in two of the three
    /// groups makes ToDictionary throw while the class is being initialised, so nothing here can be
    /// used; a name repeated inside one group silently replaces the earlier recipe, as the
    /// initialisers assign by key. Other sprite sets look up "fire", "dash", "bolt" and "box" here,
    /// and renaming one of those throws when they draw.
    /// </summary>
    public static IReadOnlyDictionary<string, Action<Sketch>> All { get; } =
        Controls().Concat(Menus()).Concat(Combat()).ToDictionary();

    /// <summary>
    /// Gives each recipe a fresh sketch, so none can paint over another. The recipes keep no state
    /// and can be run again on any sketch that uses the same 24-unit grid.
    /// </summary>
    public void Draw(SpriteSheet sheet)
    {
        foreach (var (name, draw) in All)
            draw(sheet.AddIcon($"icon_{name}"));
    }

    /// <summary>
    /// Recipes are only stored here; their shapes are read when one runs. Calls paint in order, so
    /// "trash" erases its slots after both fills. A minus cuts a hole in one shape alone, before it
    /// is painted: in "eye" the outline loses a circle of radius 5 and a pupil of 2.7 is then
    /// filled inside it, leaving a clear ring 2.3 wide. Mirrored keeps the shape and adds its
    /// reflection about x 12, so the bar of "pause" at x 5 to 10 gains a partner at 14 to 19.
    /// </summary>
    static Dictionary<string, Action<Sketch>> Controls() =>
        new()
        {
            ["close"] = s => s.Line(Cross, 2.8f),
            ["check"] = s => s.Line(Tick, 3.2f),
            ["plus"] = s => s.Line("M12 3.5v17M3.5 12h17", 3.2f),
            ["minus"] = s => s.Line("M3.5 12h17", 3.2f),
            ["right"] = s => s.Line(Chevron, 3),
            ["down"] = s => s.Line(Chevron.Turned(90), 3),
            ["left"] = s => s.Line(Chevron.Turned(180), 3),
            ["up"] = s => s.Line(Chevron.Turned(270), 3),
            ["back"] = s => s.Line("M11.5 4l-8 8 8 8M4 12h18", 2.8f),
            ["next"] = s => s.Tone(Chevron.Moved(-5, 0).Stroked(3)).Line(Chevron.Moved(3, 0), 3),
            ["rise"] = s => s.Fill(Arrow),
            ["fall"] = s => s.Fill(Arrow.Turned(180)),
            ["arrow"] = s => s.Fill(Arrow.Turned(90)),
            ["upgrade"] = s => s.Fill("M12 1.5l9 8v5l-9-8-9 8v-5z").Tone("M12 10l9 8v5l-9-8-9 8v-5z"),
            ["play"] = s => s.Fill("M6 3l15 9-15 9z"),
            ["pause"] = s => s.Fill(Box(5, 3.5f, 5, 17).Mirrored()),
            ["stop"] = s => s.Fill(CutBox(4, 4, 16, 16, 3)),
            ["fast"] = s => s.Fill("M2 5l10.5 7L2 19zM12.5 5L23 12l-10.5 7z"),
            ["skip"] = s => s.Fill("M4 4l12 8-12 8zM17 4h3.5v16H17z"),
            ["refresh"] = s => s.Line("M20 14a8.3 8.3 0 1 1-2.5-8.2", 2.7f).Fill("M22 2v8.5h-8.5z"),
            ["auto"] = s =>
                s.Line("M21.5 13.5A9.7 9.7 0 1 1 19 5.3", 1.9f)
                    .Fill("M22.5 2.5v6.5H16z")
                    .Fill(Letters("A", 12, 11.7f, 13)),
            ["swap"] = s => s.Fill("M3 5.5h12V2l7 5-7 5V8.5H3z").Tone("M21 15.5H9V12l-7 5 7 5v-3.5h12z"),
            ["menu"] = s => s.Line("M3 5h18M3 12h18M3 19h12", 2.8f),
            ["list"] = s =>
                s.Line("M8 5h14M8 12h14M8 19h14", 2.6f).Tone("M2 3.2h3.6v3.6H2zM2 10.2h3.6v3.6H2zM2 17.2h3.6v3.6H2z"),
            ["grid"] = s => s.Fill("M3 3h8v8H3zM13 13h8v5l-3 3h-5z").Tone("M13 3h8v8h-8zM3 13h8v8H3z"),
            ["sort"] = s => s.Line("M11 5h11M11 12h8M11 19h5", 2.6f).Fill("M4 3.5h2.6V16H9.5l-4.2 5.5L1 16h3z"),
            ["filter"] = s => s.Fill("M2 3h20l-7.5 9.5V22l-5-3v-6.5z"),
            ["search"] = s =>
                s.Tone(Circle(10, 10, 6.5f)).Line(Circle(10, 10, 6.8f), 2.3f).Line("M15 15l6.5 6.5", 3.2f),
            ["edit"] = s => s.Fill("M2.5 21.5l1.3-6L14 5.3 18.7 10 8.5 20.2z").Tone("M15.3 4l2.5-2.5 4.7 4.7L20 8.7z"),
            ["trash"] = s =>
                s.Fill("M3 4h6V2h6v2h6v2.5H3z").Fill("M5 8h14l-1.2 14H6.2z").Erase(Box(9, 11, 1.8f, 8).Mirrored()),
            ["copy"] = s => s.Tone("M3 2h13v3.5H6.5V17H3z").Fill(CutBox(8, 7, 13, 15, 3)),
            ["save"] = s => s.Fill((Shape)"M3 3h14l4 4v14H3z" - Box(7, 5, 8, 4) - Circle(12, 15, 3)),
            ["download"] = s => s.Fill(Arrow.Turned(180).Scaled(0.78f, 12, 0)).Tone("M2 16h3v3h14v-3h3v6H2z"),
            ["send"] = s => s.Fill("M22.5 2L1.5 11l6.5 2.8L18 6.5l-7.5 8.5 8 5.5z").Tone("M10 16.5l3.2 2.2L10 22.5z"),
            ["exit"] = s => s.Tone("M3 2.5h11v3H6v13h8v3H3z").Fill("M9 10.3h7V6.5l7 5.5-7 5.5v-3.8H9z"),
            ["power"] = s => s.Line("M7.5 5.5a8.5 8.5 0 1 0 9 0M12 1.5V12", 2.7f),
            ["info"] = s => s.Fill(Disc - Circle(12, 7, 1.7f) - Box(10.6f, 10, 2.8f, 8)),
            ["help"] = s => s.Fill(Disc - Letters("?", 12, 12, 18)),
            ["warning"] = s =>
                s.Fill((Shape)"M12 1.5L23.5 21.5H.5z" - Box(10.8f, 8.5f, 2.4f, 7) - Circle(12, 18.2f, 1.4f)),
            ["ban"] = s => s.Line(Circle(12, 12, 9), 2.7f).Line("M6 6l12 12", 2.7f),
            ["lock"] = s => s.Line("M7.8 10V7a4.2 4.2 0 0 1 8.4 0v3", 2.3f).Fill(Lock),
            ["unlock"] = s => s.Line("M7.8 10V6a4.2 4.2 0 0 1 8.2-1.2", 2.3f).Fill(Lock),
            ["eye"] = s =>
                s.Fill((Shape)"M.5 12Q12-3 23.5 12Q12 27 .5 12z" - Circle(12, 12, 5)).Fill(Circle(12, 12, 2.7f)),
            ["sound"] = s => s.Fill(Speaker).Line("M15.5 8a5.5 5.5 0 0 1 0 8M18.3 4.7a10 10 0 0 1 0 14.6"),
            ["mute"] = s => s.Fill(Speaker).Line(Cross.Scaled(0.45f).Moved(6.5f, 0)),
            ["music"] = s =>
                s.Fill(
                    Circle(6, 18.5f, 3.5f) + Circle(17.5f, 16, 3.5f) + "M7.3 18.5v-14L21 1.5V16h-2.2V6.5L9.5 8.5v10z"
                ),
            ["camera"] = s =>
                s.Fill((Shape)"M1.5 6.5h5l2-3h7l2 3h5v14h-21z" - Circle(12, 13, 5)).Tone(Circle(12, 13, 3.2f)),
            ["movie"] = s => s.Fill(CutBox(1.5f, 4, 21, 16, 3) - "M9.5 8l7 4-7 4z"),
            ["picture"] = s =>
                s.Tone(Box(2, 3.5f, 20, 17)).Fill("M2 20.5l7-10 4.5 6 3-3.5 5.5 7.5z").Fill(Circle(17, 8, 2.2f)),
            ["link"] = s =>
                s.Line(Box(0.5f, 8.5f, 12.5f, 7, 3.5f).Turned(-45), 2.2f)
                    .Line(Box(11, 8.5f, 12.5f, 7, 3.5f).Turned(-45), 2.2f),
            ["hand"] = s => s.Fill(Box(8, 1, 4, 14, 2) + "M8 9.5l11 1.5q2 .5 2 2.5L19.5 22.5H9L2.5 14q1.5-2.5 5.5 1z"),
            ["pad"] = s =>
                s.Fill(
                    (Shape)"M5 5.5h14l2.5 2 2 11-3.5 1.5-4-4.5H8L4 20 .5 18.5l2-11z"
                        - ((Shape)"M7 8v5.4M4.3 10.7h5.4").Stroked(1.6f)
                        - Circle(15.7f, 12, 1.3f)
                        - Circle(18.3f, 9.4f, 1.3f)
                ),
        };

    /// <summary>
    /// Grouping matters where shapes are combined and then turned. In "planet" the part of the ring
    /// behind the globe is removed first, as the overlap of the globe with the upper half of the
    /// grid, and the turn by -25 degrees then tilts ring and cut together; turned earlier, the cut
    /// would no longer follow the ring's long axis. "wrench", "key" and "ticket" are likewise built
    /// upright and turned whole. In "chest" the openings in lid and body are wider than the latch
    /// filled last, which leaves a gap of 1.2 on either side of it.
    /// </summary>
    static Dictionary<string, Action<Sketch>> Menus() =>
        new()
        {
            ["home"] = s => s.Fill("M12 1.5l11 10h-3V22h-5.5v-7h-5v7H4V11.5H1z"),
            ["settings"] = s => s.Fill(Gear(12, 12, 11, 8.2f, 8) - Circle(12, 12, 3.8f)),
            ["mail"] = s => s.Tone("M1.5 7.5L12 15.5l10.5-8V20h-21z").Fill("M1.5 4h21v1.5L12 13.5 1.5 5.5z"),
            ["chat"] = s => s.Fill(Bubble - Circle(7, 10.2f, 1.5f).Mirrored() - Circle(12, 10.2f, 1.5f)),
            ["bell"] = s =>
                s.Fill("M12 1.5c4.5 1 6.5 3.5 6.5 8v4.5l3 4h-19l3-4V9.5c0-4.5 2-7 6.5-8z")
                    .Tone("M9 19.5h6a3 3 0 0 1-6 0z"),
            ["notice"] = s => s.Fill("M2 8h6l10-5.5v18L8 15H2z").Tone("M4.5 16.2h4L10 22H6zM19.5 8a3.5 3.5 0 0 1 0 7z"),
            ["user"] = s => s.Fill(Person),
            ["friends"] = s =>
                s.Tone(Person.Scaled(0.7f, 29, 13))
                    .Erase(Person.Scaled(0.85f, -2, 19).Stroked())
                    .Fill(Person.Scaled(0.85f, -2, 19)),
            ["invite"] = s => s.Fill(Person.Scaled(0.85f, -8, 19)).Line("M19 4v9M14.5 8.5h9", 2.3f),
            ["clan"] = s =>
                s.Fill((Shape)"M4 4.5h16V18l-8 5-8-5z" - Star(12, 12.5f, 5.5f, 2.4f)).Tone(Box(2, 1, 20, 2.4f)),
            ["flag"] = s => s.Tone(Box(3, 1.5f, 2.4f, 21)).Fill("M6.5 2.5H22l-4 5.7 4 5.8H6.5z"),
            ["shop"] = s =>
                s.Line("M1 3.5h3.5L8 16.3h12")
                    .Fill("M5.5 6H23l-3 7.8H7.5z")
                    .Fill(Circle(9, 20.3f, 2) + Circle(18, 20.3f, 2)),
            ["bag"] = s =>
                s.Line("M8.5 6V3h7v3")
                    .Fill((Shape)"M2 6.5h20V13H2z" - Box(9.5f, 10.5f, 5, 4))
                    .Tone("M2 14.2h7.5v2.3h5v-2.3H22V18l-3 3H2z")
                    .Fill(Box(10.7f, 11.7f, 2.6f, 3.6f)),
            ["gift"] = s =>
                s.Fill(Box(2, 7.5f, 8.7f, 4.5f).Mirrored())
                    .Tone(Box(3.5f, 13.2f, 7.2f, 9).Mirrored())
                    .Fill(((Shape)"M12 6.5L8 1 5 3.5l1.5 3z").Mirrored()),
            ["box"] = s =>
                s.Fill("M12 1.5l9 4.7-9 4.7-9-4.7zM2.3 7.7l9 4.7v10.3l-9-4.9z").Tone("M21.7 7.7l-9 4.7v10.3l9-4.9z"),
            ["chest"] = s =>
                s.Fill((Shape)"M2 11V7l3-3.5h14L22 7v4z" - Box(9, 8, 6, 4))
                    .Tone((Shape)Box(2, 12.3f, 20, 8.5f) - Box(9, 12, 6, 4))
                    .Fill(Box(10.2f, 9.2f, 3.6f, 5.6f)),
            ["mission"] = s =>
                s.Tone(CutBox(3.5f, 3.5f, 17, 19, 3))
                    .Fill(Box(8, 1.5f, 8, 4.5f))
                    .Line(Tick.Scaled(0.55f).Moved(0, 1.5f), 2.4f),
            ["document"] = s => s.Fill(Page - ((Shape)"M7.5 9h9M7.5 13h9M7.5 17h6").Stroked(1.7f)),
            ["book"] = s =>
                s.Fill("M1.5 3.5Q7.5 3 11.2 6v15Q7.5 18 1.5 18.5z").Tone("M22.5 3.5Q16.5 3 12.8 6v15q3.7-3 9.7-2.5z"),
            ["calendar"] = s =>
                s.Tone(CutBox(2.5f, 9.5f, 19, 12.5f, 3))
                    .Fill("M2.5 4H6V1.5h2.5V4h7V1.5H18V4h3.5v4.3h-19z")
                    .Line(Tick.Scaled(0.42f).Moved(0, 3.6f), 2.2f),
            ["clock"] = s => s.Tone(Circle(12, 12, 9)).Line(Circle(12, 12, 9.5f)).Line("M12 6v6.3l4.3 2.7"),
            ["hourglass"] = s =>
                s.Tone("M6 4h12v3l-4.5 5 4.5 5v3H6v-3l4.5-5L6 7z")
                    .Fill("M4 1.5h16V4H4zM4 20h16v2.5H4zM12 14.5l4.5 4.5h-9zM8.5 7.5h7L12 11.5z"),
            ["trophy"] = s =>
                s.Fill("M6 2h12v7q0 5-4.6 6v3.5H17V22H7v-3.5h3.6V15Q6 14 6 9z")
                    .Tone(((Shape)"M6 4.8H2.5Q2.5 11 7 11.5").Stroked(1.8f).Mirrored()),
            ["crown"] = s => s.Fill("M1.5 6l6 5L12 3l4.5 8 6-5L20 17H4z").Tone(Box(4, 18.3f, 16, 3)),
            ["medal"] = s =>
                s.Tone("M4 1h5.5L12 6l2.5-5H20l-4.5 8h-7z").Fill(Circle(12, 15.5f, 7.3f) - Star(12, 15.7f, 4.7f, 2.1f)),
            ["ranking"] = s =>
                s.Fill(Box(8.7f, 10, 6.6f, 12) + Star(12, 5, 4.3f, 1.9f))
                    .Tone("M1 13.5h6.5V22H1zM16.5 16.5H23V22h-6.5z"),
            ["chart"] = s => s.Tone("M2.5 15h5v7h-5zM9.5 9h5v13h-5z").Fill(Box(16.5f, 2.5f, 5, 19.5f)),
            ["star"] = s => s.Fill(Star(12, 13, 11.5f, 5.3f)),
            ["sparkle"] = s => s.Fill(Star(10, 13.5f, 9.5f, 3, 4)).Tone(Star(19, 5.5f, 4.7f, 1.6f, 4)),
            ["heart"] = s =>
                s.Fill("M12 21.5C5 16 1.5 12.5 1.5 8.5 1.5 2.5 9 1 12 6.5c3-5.5 10.5-4 10.5 2 0 4-3.5 7.5-10.5 13z"),
            ["map"] = s =>
                s.Fill("M1.5 5.5l6.3-2.7v15.7l-6.3 2.7zM16.2 5.5l6.3-2.7v15.7l-6.3 2.7z")
                    .Tone("M9 2.8l6 2.7v15.7l-6-2.7z"),
            ["pin"] = s =>
                s.Fill((Shape)"M12 23C7 17 4 13.5 4 9.5a8 8 0 0 1 16 0c0 4-3 7.5-8 13.5z" - Circle(12, 9.5f, 3.2f)),
            ["globe"] = s =>
                s.Tone(Circle(12, 12, 9.5f))
                    .Line(Circle(12, 12, 9.7f), 1.7f)
                    .Line(Oval(12, 12, 4.3f, 9.7f), 1.4f)
                    .Line("M2.5 12h19", 1.4f),
            ["planet"] = s =>
                s.Tone(Circle(12, 12, 7.8f))
                    .Fill(
                        (Oval(12, 12, 11.7f, 3.6f).Stroked(1.7f) - (Circle(12, 12, 7.8f) & Box(0, 0, 24, 12))).Turned(
                            -25
                        )
                    ),
            ["lab"] = s => s.Tone("M9 3.5h6V9l7 13H2L9 9z").Fill("M7.5 1.5h9v2.2h-9zM5.8 15h12.4l3.8 7H2z"),
            ["atom"] = s =>
                s.Line(Oval(12, 12, 11, 4.3f).Turned(45), 1.5f)
                    .Line(Oval(12, 12, 11, 4.3f).Turned(-45), 1.5f)
                    .Fill(Circle(12, 12, 2.3f)),
            ["wrench"] = s =>
                s.Fill((Circle(12, 5, 6) + Box(9.8f, 8, 4.4f, 17, 2.2f) - Box(9.7f, -2, 4.6f, 7.5f)).Turned(45)),
            ["hammer"] = s =>
                s.Tone(Box(10.4f, 9, 3.2f, 15.5f).Turned(40)).Fill(CutBox(4.5f, 1.5f, 15, 7, 0, 3).Turned(40)),
            ["chip"] = s =>
                s.Tone(((Shape)"M8.5 1.5v21M12 1.5v21M15.5 1.5v21M1.5 8.5h21M1.5 12h21M1.5 15.5h21").Stroked(1.6f))
                    .Fill(Box(5, 5, 14, 14, 1.5f))
                    .Erase(Box(8.7f, 8.7f, 6.6f, 6.6f).Stroked(1.3f)),
            ["rune"] = s =>
                s.Tone(Polygon(12, 12, 10.5f, 6)).Line(Polygon(12, 12, 10.3f, 6), 1.5f).Fill("M12 6l4 6-4 6-4-6z"),
            ["gem"] = s => s.Fill("M6 3h12l4.5 5.5h-21z").Tone("M1.5 9.7h21L12 22z").Fill("M8 9.7h8L12 22z"),
            ["coin"] = s => s.Fill(Disc - Circle(12, 12, 7.5f).Stroked(1.2f) - Star(12, 12, 5, 2.2f, 4)),
            ["ticket"] = s =>
                s.Fill(
                    (Box(1.5f, 6, 21, 12, 1) - Circle(1.5f, 12, 2.3f).Mirrored() - Star(12, 12.3f, 4.2f, 1.9f)).Turned(
                        -20
                    )
                ),
            ["key"] = s =>
                s.Fill(
                    (Circle(12, 5, 5.3f) + "M10.6 9h2.8v8H17v2.4h-3.6V21H17v2.5h-6.4z" - Circle(12, 4.5f, 2)).Turned(45)
                ),
            ["dice"] = s =>
                s.Fill(
                    Box(2.5f, 2.5f, 19, 19, 3.5f)
                        - Circle(12, 12, 1.9f)
                        - Circle(7.3f, 7.3f, 1.9f).Mirrored()
                        - Circle(7.3f, 16.7f, 1.9f).Mirrored()
                ),
            ["cards"] = s =>
                s.Tone(Box(3.5f, 3.5f, 12, 17, 1.5f).Turned(-16))
                    .Fill((Box(8.5f, 3, 12, 17, 1.5f) - Star(14.5f, 11.5f, 4.7f, 2, 4)).Turned(10)),
            ["paint"] = s =>
                s.Fill(
                    (Shape)"M12 1.5c4.5 6 7.5 9.5 7.5 13.5a7.5 7.5 0 0 1-15 0c0-4 3-7.5 7.5-13.5z"
                        - ((Shape)"M7.7 15a4.3 4.3 0 0 0 4.3 4.3").Stroked(1.5f)
                ),
            ["costume"] = s => s.Fill("M8 2.5q4 4.5 8 0l7 4-2.5 5-3-1.3v11.3h-11V10.2l-3 1.3-2.5-5z"),
            ["tower"] = s =>
                s.Fill("M5 1.5h3.2V4h2.2V1.5h3.2V4h2.2V1.5H19V7l-2.5 2h-9L5 7z")
                    .Tone("M7.5 10.2h9l2.5 12.3h-5V17h-4v5.5H5z"),
            ["base"] = s =>
                s.Fill((Shape)"M2.5 17a9.5 9.5 0 0 1 19 0z" - Box(7, 12, 10, 2))
                    .Tone(Box(1, 18.2f, 22, 3.5f))
                    .Line("M12 8V4", 1.5f)
                    .Fill(Circle(12, 3, 1.8f)),
            ["radar"] = s =>
                s.Line(Circle(12, 12, 9.8f), 1.7f)
                    .Tone(Circle(12, 12, 5.3f).Stroked(1.4f))
                    .Fill("M12 12V2.2A9.8 9.8 0 0 1 20.5 7z")
                    .Fill(Circle(7.5f, 15.5f, 1.7f)),
        };

    /// <summary>
    /// Several recipes build one part and repeat it. "ice" gives its arm a width before turning it,
    /// since the open lines have no area to join, then unites six copies at 0 to 300 degrees.
    /// "boss" is the left half of a face, with the eye cut out before Mirrored so that both sides
    /// get one. "missile" is drawn upright from y -1 to 26, past the grid at both ends, and fits
    /// once turned; body and flame are turned separately, so their angles have to stay equal or the
    /// flame leaves the tail.
    /// </summary>
    static Dictionary<string, Action<Sketch>> Combat() =>
        new()
        {
            ["sword"] = s => s.Fill(Sword),
            ["versus"] = s => s.Tone(Sword.Turned(-90)).Erase(Sword.Stroked(1.6f)).Fill(Sword),
            ["shield"] = s => s.Tone(Shield).Fill(Shield & Box(0, 0, 12, 24)).Rim(Shield, 1.6f),
            ["support"] = s => s.Fill(Polygon(12, 12, 11.3f, 6) - ((Shape)"M12 6.5v11M6.5 12h11").Stroked(3.4f)),
            ["gun"] = s =>
                s.Fill("M2 5h18V4h2v6.5h-8.5L12.5 14H9l-1.5 6.5H2L4.5 11 2 9.5z")
                    .Erase("M9.8 10.5h2l-.5 2.2h-2zM5 6.8h8v1.2H5z"),
            ["rifle"] = s =>
                s.Fill(
                    (
                        (Shape)"M-1 10h6l1-1.5h2.5V7h6v1.5H20V10h5v1.7h-5V13h-5l1 5h-3l-1-5h-2l-1 4H6.5l.7-4H5l-6 2.5z"
                    ).Turned(-28)
                ),
            ["helmet"] = s =>
                s.Fill(
                    (Shape)"M12 2c6 0 9 4 9 9v7l-5.5 4h-7L3 18v-7c0-5 3-9 9-9z"
                        - "M5 10h14v3.5l-4.5 2L12 14l-2.5 1.5-4.5-2z"
                ),
            ["armor"] = s =>
                s.Fill((Shape)"M8 2.5l4 3 4-3 2 1V13l-6 3-6-3V3.5z" - Polygon(12, 10, 2.3f, 4))
                    .Tone(((Shape)"M4.8 3.8L1 6v5l3.8-1zM6.5 14.7L12 17.5v5l-5-2z").Mirrored()),
            ["pants"] = s => s.Tone(Box(5.5f, 1.5f, 13, 3)).Fill("M5.5 5.7h13L20.5 22.5h-6L12 11 9.5 22.5h-6z"),
            ["gloves"] = s =>
                s.Fill("M7 17L2.5 11l2-1.7L7 11.5V3.5h2.5V9h.8V1.5h2.5V9h.8V2.5h2.5V9.5h.8V5h2.4v8L18 17z")
                    .Tone(Box(6.5f, 18.2f, 12, 4.3f)),
            ["boots"] = s => s.Fill("M5 2h9v10l7.5 3.5v3H4l1-7z").Tone(Box(4, 19.6f, 17.5f, 2.6f)),
            ["ring"] = s => s.Tone(Circle(12, 15.3f, 6.2f).Stroked(2.6f)).Fill("M9 1.5h6l2.5 3.2L12 10.5 6.5 4.7z"),
            ["necklace"] = s =>
                s.Tone(((Shape)"M4 1.5Q4 11 12 12q8-1 8-10.5").Stroked(1.8f)).Fill("M12 11l5 5.5-5 6.5-5-6.5z"),
            ["drone"] = s =>
                s.Fill(Polygon(12, 13, 6.8f, 6) - Circle(12, 13, 3.3f))
                    .Fill(Circle(12, 13, 1.7f))
                    .Tone(((Shape)"M3.5 6.5h2v3l2 1-1 2-3-1.7zM7 18l2 1-2 3.5H4.5z").Mirrored())
                    .Fill(Oval(4.5f, 5.3f, 4.3f, 1.2f).Mirrored()),
            ["ship"] = s =>
                s.Fill((Shape)"M12 .5l3.2 7.5v11H8.8V8z" - "M12 6l1.3 3v2.5h-2.6V9z")
                    .Fill(((Shape)"M7.7 10L1.5 16.5V21l6.2-3z").Mirrored())
                    .Tone("M9.7 20h4.6L12 24z"),
            ["mech"] = s =>
                s.Fill(
                        (Shape)"M7 5h10l2.5 3v9L15 22H9l-4.5-5V8z"
                            - "M7 10.5l5 1.5 5-1.5V13l-5 1.7L7 13z"
                            - Box(10, 17.5f, 4, 1.3f)
                    )
                    .Tone(((Shape)"M1 2l2.5 5v9L1 14z").Mirrored()),
            ["skull"] = s =>
                s.Fill(
                    (Shape)
                        "M12 1.5c6 0 9.5 3.7 9.5 9 0 3.5-1.5 5.5-4 6.7v5.3h-11v-5.3c-2.5-1.2-4-3.2-4-6.7 0-5.3 3.5-9 9.5-9z"
                        - Circle(8, 11.5f, 2.6f).Mirrored()
                        - "M12 14l1.5 3h-3z"
                        - Box(9.4f, 19.5f, 1.2f, 4).Mirrored()
                ),
            ["boss"] = s =>
                s.Fill(
                    (
                        (Shape)"M12 6H8.5L3 1 2 8l2.5 3.5V16l4 6.5L10 19l2 2z" - "M6.5 11l4.2 2.3-.7 2.2-3.2-1z"
                    ).Mirrored()
                ),
            ["target"] = s =>
                s.Line(Circle(12, 12, 7.8f)).Line("M12 .5v6.5M12 17v6.5M.5 12H7M17 12h6.5").Fill(Circle(12, 12, 2)),
            ["bolt"] = s => s.Fill(Bolt),
            ["battery"] = s =>
                s.Fill(Box(5.5f, 3.5f, 13, 19, 1.5f) + Box(9, 1.2f, 6, 3) - Bolt.Scaled(0.58f, 12, 14.5f)),
            ["fire"] = s => s.Tone(Flame).Rim(Flame, 1.5f).Fill(Flame.Scaled(0.52f, 12, 22)),
            ["ice"] = s =>
                s.Fill(
                    Enumerable
                        .Range(0, 6)
                        .Select(arm => ((Shape)"M12 12V1M9 3l3 3 3-3").Stroked(1.7f).Turned(arm * 60))
                        .Aggregate((a, b) => a + b)
                ),
            ["burst"] = s => s.Tone(Star(12, 12, 11.8f, 6, 8)).Fill(Star(12, 12, 7.5f, 3.6f, 8)),
            ["bomb"] = s =>
                s.Fill(Circle(10.5f, 14, 8.3f) + Box(9.8f, 3.5f, 5, 4).Turned(35)).Tone(Star(20, 4, 4, 1.7f, 6)),
            ["missile"] = s =>
                s.Fill(
                        (
                            (Shape)"M12-1q3.3 3 3.3 7v8l3 3v3l-4-1.5H9.7l-4 1.5v-3l3-3V6q0-4 3.3-7z"
                            - Box(8, 5.5f, 8, 1.2f)
                        ).Turned(45)
                    )
                    .Tone(((Shape)"M10 19.7h4L12 26z").Turned(45)),
            ["slash"] = s =>
                s.Fill("M22.5 1.5Q19 18 1.5 22.5 15 15 22.5 1.5z")
                    .Tone("M15.5 2Q12 11 2 15.5 9.5 9.5 15.5 2zM23 11q-2 9-11 12 7.5-4.5 11-12z"),
            ["dash"] = s =>
                s.Fill("M10 4h5.5l7.5 8-7.5 8H10l7.5-8z").Tone("M3 6.5h7l2 2.2H3zM1 10.9h13v2.2H1zM3 15.3h9l-2 2.2H3z"),
            ["wings"] = s =>
                s.Fill(((Shape)"M.5 4L9 9v3.3L2 8.5zM2.5 10.5L9 13.8V17l-5-2.7z").Mirrored())
                    .Tone("M12 6l1.9 3v9L12 21l-1.9-3V9z"),
            ["potion"] = s =>
                s.Fill(Box(2, 6.5f, 20, 15, 2) - ((Shape)"M12 9.5v9M7.5 14h9").Stroked(3))
                    .Tone("M7.5 2.5h9V6h-2V4.5h-5V6h-2z"),
            ["stun"] = s =>
                s.Line("M12 12.5a2 2 0 1 1 2.5-2A5 5 0 0 1 6 14a7.5 7.5 0 1 1 14.5-3A10 10 0 0 1 8 20.7", 2.1f),
        };
}
