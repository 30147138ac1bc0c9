/*
 * Draws the interface's theme onto one SpriteSheet, group by group, each sprite as a chain of
 * fills, rims and glows in which later calls paint over earlier ones. Most panels and buttons go
 * through Sliced, which gives them a common size and border, and share the outlines Plate and Key.
 * Details such as corner marks are placed inside the slice borders, so they keep their shape when
 * a sprite is stretched. The picture sprites, such as the backdrop and the round shapes, are added
 * without a slice.
 */
using SkiaSharp;
using static Dronefall.Art.Palette;
using static Dronefall.Art.Shape;

namespace Dronefall.Art;

/// <summary>The theme's panels, buttons, bars and plain shapes. Most stretch as nine slices.</summary>
public sealed class Frames : ISpriteSet
{
    /// <summary>
    /// A border of 20 on each side leaves the middle 24 units, from 20 to 44, to stretch. Corner
    /// cuts and marks must stay within the border, as the cut of 14 does.
    /// </summary>
    const int Side = 64;
    const int Slice = 20;
    const float EdgeWidth = 1.6f;

    static readonly Shape Plate = CutBox(0, 0, Side, Side, 14);
    static readonly Shape Key = CutBox(0, 0, Side, Side, 14, topCut: 6);

    public void Draw(SpriteSheet sheet)
    {
        DrawPanels(sheet);
        DrawButtons(sheet);
        DrawControls(sheet);
        DrawShapes(sheet);
        DrawBackdrop(sheet);
    }

    static void DrawPanels(SpriteSheet sheet)
    {
        var window = CutBox(0, 0, 256, 256, 32);
        // Both cyan marks lie inside the 72 unit corners: the first ends at 64, and the second
        // starts at 204, past 256 - 72 = 184. The second follows the lower right cut, which runs
        // from (256, 224) to (224, 256).
        sheet
            .Add("window", 256, 256, slice: 72)
            .Fill(window, Navy.Mix(Steel, 0.55f), Navy, Navy.Darker(0.3f))
            .Rim(window, 2, Edge.Lighter(0.1f), Edge)
            .Fill("M0 0h64l-4 4H4v24l-4 4z", Cyan)
            .Fill("M256 204v20l-32 32h-20l4-4h14.3L252 222.3V208z", Cyan);
        Sliced(sheet, "panel")
            .Fill(Plate, Navy.Mix(Steel, 0.3f).Fade(0.9f), Navy.Fade(0.9f))
            .Rim(Plate, EdgeWidth, Edge);
        Sliced(sheet, "card")
            .Fill(Plate, Steel.Mix(Edge, 0.2f).Fade(0.95f), Steel.Darker(0.2f).Fade(0.95f))
            .Rim(Plate, EdgeWidth, Edge.Lighter(0.08f), Edge);
        Sliced(sheet, "inset").Fill(Plate, Night.Fade(0.62f)).Rim(Plate, EdgeWidth, Edge.Fade(0.25f), Edge.Fade(0.6f));
        // Inside clips the blurred outline to the plate, so the glow falls inwards only and does
        // not spill past the sprite's edge.
        Sliced(sheet, "selected")
            .Fill(Plate, Cyan.Fade(0.05f), Cyan.Fade(0.18f))
            .Inside(Plate, s => s.Glow(Plate.Stroked(8), 5, Cyan.Fade(0.7f)))
            .Rim(Plate, 3, Cyan);
        Sliced(sheet, "outline").Rim(Plate, 2.5f);
        Sliced(sheet, "plate").Fill(Plate);
        Sliced(sheet, "shade").Fill(Plate, Night.Fade(0.72f));
        // A tooltip is read over busy rows, and a notice passes over whatever is open, so nothing of them shows through.
        foreach (var over in (string[])["tooltip", "notice"])
            Sliced(sheet, over).Fill(Plate, Night).Rim(Plate, EdgeWidth, Cyan.Fade(0.8f));
        // The three brackets span 7 to 17 and 47 to 57, within the corner slices, so they stay
        // square in a stretched slot. The lower right corner has none.
        Sliced(sheet, "slot")
            .Fill(Plate, Night.Fade(0.85f), Steel.Fade(0.85f))
            .Rim(Plate, EdgeWidth, Edge)
            .Line("M7 17V7h10M47 7h10v10M7 47v10h10", 1.5f, Edge);

        // The cyan bar is 4 wide and the slice 12, so it keeps its width however long the header
        // gets.
        var strip = sheet.Add("header", 256, 48, slice: 12);
        strip.FillAcross(strip.Area, Cyan.Fade(0.24f), Cyan.Fade(0.06f), Cyan.Fade(0)).Fill(Box(0, 0, 4, 48), Cyan);
        // The line at 62 to 64 lies within the bottom slice of 8 and stays 2 units thick.
        var title = sheet.Add("titlebar", 256, 64, slice: 8);
        title
            .FillAcross(title.Area, Blue.Fade(0.26f), Blue.Fade(0.08f), Blue.Fade(0.02f))
            .FillAcross(Box(0, 62, 256, 2), Cyan.Fade(0.9f), Edge, Edge.Fade(0.5f));
        var band = sheet.Add("band", 256, 64, slice: 8);
        band.FillAcross(
                band.Area,
                Night.Fade(0),
                Night.Fade(0.88f),
                Night.Fade(0.88f),
                Night.Fade(0.88f),
                Night.Fade(0)
            )
            .FillAcross("M0 0h256v2H0zM0 62h256v2H0z", Cyan.Fade(0), Cyan, Cyan.Fade(0));
        // The same band, but whole across its middle: words and icons on it stand over nothing of the screen beneath.
        var plate = sheet.Add("band_plate", 256, 64, slice: 8);
        // Repeating a colour widens its share of the gradient. Nine stops make eight steps, so
        // only the outer 32 units on each side fade, where the five stops of the band above fade
        // over 64.
        plate
            .FillAcross(plate.Area, Night.Fade(0), Night, Night, Night, Night, Night, Night, Night.Fade(0))
            .FillAcross("M0 0h256v2H0zM0 62h256v2H0z", Cyan.Fade(0), Cyan, Cyan.Fade(0));
    }

    static void DrawButtons(SpriteSheet sheet)
    {
        Button(sheet, "button", Edge.Mix(Blue, 0.16f), Steel, Edge.Mix(Cyan, 0.45f));
        Button(sheet, "button_primary", Amber.Mix(Gold, 0.7f), Amber.Mix(GradeSS, 0.45f), Gold.Lighter(0.5f));
        Button(sheet, "button_accent", Cyan.Mix(Blue, 0.45f).Darker(0.1f), Blue.Darker(0.4f), Cyan.Lighter(0.3f));
        Button(sheet, "button_danger", Red.Darker(0.15f), Red.Darker(0.5f), Red.Lighter(0.25f));
        Sliced(sheet, "button_ghost").Fill(Key, Navy.Fade(0.6f)).Rim(Key, EdgeWidth, Edge);

        var disc = Circle(96, 96, 94);
        sheet
            .Add("button_round", 192, 192)
            .FillRadial(disc, 96, 96, 94, Navy.Fade(0.7f), Navy.Fade(0.75f), Edge.Fade(0.85f))
            .Rim(disc, 4, Cyan.Fade(0.9f), Cyan.Mix(Edge, 0.6f));

        // With no cut at the bottom the tab stands flush on what is below it. The lit tab's line
        // covers the lowest 5 units, inside the slice.
        var tab = CutBox(0, 0, Side, Side, 0, topCut: 14);
        Sliced(sheet, "tab").Fill(tab, Steel.Fade(0.75f), Navy.Fade(0.8f)).Rim(tab, EdgeWidth, Edge.Fade(0.7f));
        Sliced(sheet, "tab_on")
            .Fill(tab, Steel.Mix(Blue, 0.15f), Steel.Mix(Cyan, 0.45f))
            .Rim(tab, EdgeWidth, Cyan.Fade(0.5f), Cyan)
            .Fill(Box(0, Side - 5, Side, 5), Cyan);
    }

    /// <summary>
    /// The sheen is cut to the Key by the intersection, and it ends at 32, the centre of the
    /// stretched zone, so it still covers the upper half of a taller button. The rim is painted
    /// after it to stay clear. The last mark runs along the lower right cut and starts at 44.5,
    /// just inside the corner slice.
    /// </summary>
    static void Button(SpriteSheet sheet, string name, SKColor top, SKColor bottom, SKColor edge) =>
        Sliced(sheet, name)
            .Fill(Key, top, bottom)
            .Fill(Key & Box(0, 0, Side, Side / 2), White.Fade(0.1f), White.Fade(0.03f))
            .Rim(Key, 2, edge, edge.Mix(bottom, 0.45f))
            .Fill("M59 44.5v4L48.5 59h-4z", edge.Fade(0.75f));

    static void DrawControls(SpriteSheet sheet)
    {
        // The box reaches half a unit below the sprite; the intersection trims it to the plate's
        // outline, cut corners included.
        Sliced(sheet, "field")
            .Fill(Plate, Night.Fade(0.9f))
            .Rim(Plate, EdgeWidth, Edge)
            .Fill(Plate & Box(0, Side - 2.5f, Side, 3), Cyan.Fade(0.7f));

        var bar = Box(0, 0, 16, 16, 2);
        sheet.Add("track", 16, 16, slice: 4).Fill(bar, Night.Fade(0.88f)).Rim(bar, 1.2f, Edge);
        sheet.Add("fill", 16, 16, slice: 4).Fill(bar, White, Rgb(0xE4E4E4), Rgb(0xA8A8A8));
        sheet
            .Add("thumb", 64, 64)
            .Glow(Polygon(32, 32, 24, 6), 3.5f, Cyan.Fade(0.9f))
            .Fill(Polygon(32, 32, 24, 6), White, Cyan.Lighter(0.5f))
            .Fill(Polygon(32, 32, 10, 6), Blue.Darker(0.3f));

        // Both checkbox states share this outline, so the box does not shift when it is ticked.
        var box = CutBox(2, 2, 60, 60, 12);
        sheet.Add("checkbox", 64, 64).Fill(box, Night.Fade(0.85f)).Rim(box, 4, Cyan.Fade(0.9f));
        sheet
            .Add("checkbox_on", 64, 64)
            .Fill(box, Cyan, Cyan.Mix(Blue, 0.6f))
            .Stamp(Icons.All["check"], 31, 31, 44, Night);
        sheet
            .Add("radio", 64, 64)
            .Fill(Circle(32, 32, 29), Night.Fade(0.85f))
            .Rim(Circle(32, 32, 29), 3, Edge.Lighter(0.15f));
        sheet
            .Add("radio_on", 64, 64)
            .Rim(Circle(32, 32, 29), 3, Cyan)
            .Fill(Circle(32, 32, 16), Cyan.Lighter(0.3f), Cyan);
        sheet
            .Add("dot", 48, 48)
            .Glow(Circle(24, 24, 16), 3, Red)
            .Fill(Circle(24, 24, 15), Red.Lighter(0.3f), Red)
            .Rim(Circle(24, 24, 15), 2, White.Fade(0.85f));
        // Each slanted end is 8 wide, inside the slice of 12, so a longer tag keeps the same
        // slant.
        Shape tag = "M8 0h40l-8 32H0z";
        sheet.Add("tag", 48, 32, slice: 12).Fill(tag);
        // A tag that brings its own colours, for a plain mark such as a raid member's beside the leader's lit one: a
        // tag tinted in the panels' own steel would vanish into the card it stands on.
        sheet
            .Add("tag_plain", 48, 32, slice: 12)
            .Fill(tag, Dim.Lighter(0.15f), Dim.Darker(0.2f))
            .Rim(tag, 1.5f, White.Fade(0.6f));
    }

    /// <summary>
    /// A scenario quest's plate with the quest's sheet on it: blue steel for a quest, greyed by the window until it is
    /// done, and lit amber for one whose reward waits to be claimed. The sheet is part of the plate, so that the grey
    /// of a quest not yet done takes it too, and it carries no tick, which would call the quest done.
    /// </summary>
    static void DrawQuestPlates(SpriteSheet sheet)
    {
        const float Mark = 64;
        // The margin of 6 leaves room for the glow of the lit plate. Both plates use the same
        // outlines and mark size, so one can replace the other without a jump.
        var plate = CutBox(6, 6, 116, 116, 24);
        var inner = CutBox(16, 16, 96, 96, 16);
        sheet
            .Add("Img_StageBtn_object003", 128, 128)
            .Fill(plate, Steel.Mix(Blue, 0.35f), Navy)
            .Rim(plate, 3, Cyan.Fade(0.8f), Edge)
            .Rim(inner, 1.5f, Edge.Lighter(0.2f))
            .Stamp(Icons.All["document"], 64, 64, Mark, Gold);
        sheet
            .Add("Img_StageBtn_object008", 128, 128)
            .Glow(plate, 6, Amber.Fade(0.8f))
            .Fill(plate, Amber.Mix(Navy, 0.35f), Amber.Darker(0.55f))
            .Rim(plate, 3, Gold, Amber)
            .Rim(inner, 1.5f, Gold.Fade(0.7f))
            .Stamp(Icons.All["document"], 64, 64, Mark, White);
    }

    static void DrawShapes(SpriteSheet sheet)
    {
        sheet.Add("white", 16, 16, slice: 4).Fill(Box(0, 0, 16, 16));
        // A slice of 15 leaves only 2 units to stretch between the halves of the circle, which
        // keeps the ends round.
        sheet.Add("pill", 32, 32, slice: 15).Fill(Circle(16, 16, 16));
        sheet.Add("circle", 192, 192).Fill(Circle(96, 96, 94));
        sheet.Add("ring", 192, 192).Rim(Circle(96, 96, 94), 9);
        sheet.Add("hexagon", 192, 192).Fill(Polygon(96, 96, 94, 6));
        // A story stage's plate: a plain hexagon in the first season, crowned with six points in the later ones.
        sheet.Add("Img_StageBtn_object001", 192, 192).Fill(Polygon(96, 96, 94, 6));
        // The second hexagon is turned by 30 degrees, so its corners stand over the middle of the
        // first one's sides. Those sides are about 78 from the centre and the corners 95, which
        // makes points about 17 high.
        sheet
            .Add("Img_StageBtn_object004", 192, 192)
            .Fill(Polygon(96, 96, 90, 6) + Polygon(96, 96, 95, 6).Turned(30, 96, 96));
        DrawQuestPlates(sheet);
        sheet.Add("triangle", 48, 48).Fill("M24 8l22 32H2z");
        // The ring is cut to its upper half and fades from clear on the left to white on the
        // right, which gives the arc a tail and a bright head.
        sheet
            .Add("spinner", 192, 192)
            .FillAcross(Circle(96, 96, 84).Stroked(12) & Box(0, 0, 192, 96), White.Fade(0), White);
        // The box starts 28 units in, which leaves the blur space to die away before the edge. The
        // slice of 56 holds that whole margin and the box's corner.
        sheet.Add("halo", 128, 128, slice: 56).Glow(Box(28, 28, 72, 72), 10, White);
        DrawSignal(sheet);

        var glow = sheet.Add("glow", 128, 128);
        glow.FillRadial(glow.Area, 64, 64, 63, White, White.Fade(0.5f), White.Fade(0.16f), White.Fade(0));
        // Twelve wedges, 30 degrees apart, meet at the centre. Each is 30 wide at a distance of
        // 128, about 13 degrees, so the gaps are a little wider than the rays. The fill fades out
        // at 126, before the wedges' blunt ends.
        var rays = Enumerable.Range(0, 12).Select(ray => ((Shape)"M128 128L113 0h30z").Turned(ray * 30, 128, 128));
        sheet
            .Add("rays", 256, 256)
            .FillRadial(rays.Aggregate((a, b) => a + b), 128, 128, 126, White, White.Fade(0.4f), White.Fade(0));

        sheet.Add("line", 128, 8).FillAcross(Box(0, 0, 128, 8), White.Fade(0), White, White, White, White.Fade(0));
        // The name gives the direction in which the white dies away: fade_up is clear at the top
        // and white at the bottom. The sprites are only 8 units across the fade, as nothing
        // changes that way.
        sheet.Add("fade_up", 8, 128).Fill(Box(0, 0, 8, 128), White.Fade(0), White);
        sheet.Add("fade_down", 8, 128).Fill(Box(0, 0, 8, 128), White, White.Fade(0));
        sheet.Add("fade_right", 128, 8).FillAcross(Box(0, 0, 128, 8), White, White.Fade(0));
        sheet.Add("fade_left", 128, 8).FillAcross(Box(0, 0, 128, 8), White.Fade(0), White);
    }

    /// <summary>The frames of a call going out: a source and three waves, lit one more in each frame.</summary>
    static void DrawSignal(SpriteSheet sheet)
    {
        const int Waves = 3;
        // A wedge with its tip on the source. Intersected with the full rings below, it leaves
        // only the arcs above the source.
        Shape spread = "M48 84L2 10H94z";
        // Frame 0 has no wave lit and frame 3 has all three, so there are four sprites. The rings
        // have radii of 25, 44 and 63, and unlit ones stay faintly visible.
        for (int frame = 0; frame <= Waves; frame++)
        {
            var signal = sheet.Add($"signal_{frame}", 96, 96).Fill(Circle(48, 84, 8));
            for (int wave = 1; wave <= Waves; wave++)
                signal.Fill(
                    Circle(48, 84, 6 + 19 * wave).Stroked(8) & spread,
                    wave <= frame ? White : White.Fade(0.22f)
                );
        }
    }

    /// <summary>What lies behind a full-screen menu: a lit wall of hexagons.</summary>
    static void DrawBackdrop(SpriteSheet sheet)
    {
        const int Width = 1280,
            Height = 720;
        const float Cell = 46;
        var wall = sheet.Add("backdrop", Width, Height);
        wall.Fill(wall.Area, Rgb(0x0E1E3E), Rgb(0x0B162E), Rgb(0x081020))
            .FillRadial(wall.Area, 240, -40, 800, Blue.Fade(0.3f), Blue.Fade(0.08f), Blue.Fade(0))
            .FillRadial(wall.Area, 1220, 780, 700, Cyan.Fade(0.2f), Cyan.Fade(0.04f), Cyan.Fade(0));
        // Twelve rows and eighteen columns reach past the right and lower edges: the last centres
        // are at about 1354 and 759, against 1280 and 720.
        for (var row = 0; row < 12; row++)
        for (var column = 0; column < 18; column++)
        {
            // Spacing for hexagons that stand on a corner: neighbours are √3 cells apart, rows 1.5
            // cells, and odd rows shift by half a column to interlock.
            var centre = new Vector2((column + row % 2 * 0.5f) * Cell * MathF.Sqrt(3), row * Cell * 1.5f);
            // Distance from the middle, measured in fractions of the picture and squared: 0 at the
            // centre and about 0.98 at a corner. It scales the opacity below, so the wall is faint
            // behind the menu's middle and clearer at the rim.
            var rim = MathF.Pow(((centre / new Vector2(Width, Height)) - new Vector2(0.5f)).Length() * 1.4f, 2);
            var cell = Polygon(centre.X, centre.Y, Cell - 2.5f, 6);
            wall.Line(cell, 1, Cyan.Fade(0.14f * rim));
            // A fixed scatter without a random source, so each run draws the same wall. In row 0,
            // columns 0 and 2 give 0 and 1 and are filled, while column 1 gives 3 and is not.
            if ((row * 7 + column * column * 3) % 11 < 2)
                wall.Fill(cell, Cyan.Fade(0.1f * rim), Cyan.Fade(0));
        }
    }

    static Sketch Sliced(SpriteSheet sheet, string name) => sheet.Add(name, Side, Side, Slice);
}
