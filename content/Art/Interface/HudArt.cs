/*
 * Draws the battle screens' controls, gauges and marks into the sheet it is handed, one group
 * after another. The round controls share a 192-pixel square and one disc, while the bars are
 * built from slanted pieces joined into one shape before filling. Nothing is kept between groups,
 * so their order is free, but within a sprite the calls paint in sequence and later layers cover
 * earlier ones. The button and box marks borrow drawings from Icons.All, which needs no earlier
 * call.
 */
using SkiaSharp;
using static Dronefall.Art.Palette;
using static Dronefall.Art.Shape;

namespace Dronefall.Art;

/// <summary>The discs, gauges and marks of the battle screens.</summary>
public sealed class HudArt : ISpriteSet
{
    const int Side = 192;
    const float Middle = Side / 2f;

    /// <summary>
    /// Radius 92 in a half side of 96 leaves four pixels free all round.
    /// </summary>
    static readonly Shape Disc = Circle(Middle, Middle, 92);

    public void Draw(SpriteSheet sheet)
    {
        DrawButtons(sheet);
        DrawStick(sheet);
        DrawGauges(sheet);
        DrawMarks(sheet);
    }

    static Sketch Round(SpriteSheet sheet, string name) => sheet.Add(name, Side, Side);

    /// <summary>
    /// Joins copies turned in equal steps about the square's middle. The unturned spoke is the
    /// seed, so the range starts at 1: a count of 4 adds turns of 90, 180 and 270 degrees. A count
    /// below 1 throws.
    /// </summary>
    static Shape Spokes(Shape spoke, int count) =>
        Enumerable
            .Range(1, count - 1)
            .Aggregate(spoke, (all, i) => all + spoke.Turned(i * 360f / count, Middle, Middle));

    static void DrawButtons(SpriteSheet sheet)
    {
        Round(sheet, "Hud_Socket")
            .Fill(Disc, Night.Fade(0.86f), Navy.Fade(0.86f))
            .Rim(Disc, 4, Dim.Fade(0.9f), Edge)
            .Rim(Circle(Middle, Middle, 83), 1.5f, Edge.Fade(0.7f));
        Round(sheet, "Hud_Arcs").Fill(Circle(Middle, Middle, 91).Stroked(6) - Spokes(Box(84, -4, 24, 30), 4));
        Round(sheet, "Hud_Halo")
            .Glow(Circle(Middle, Middle, 72).Stroked(12), 7, White)
            .Line(Circle(Middle, Middle, 71), 3);
        Round(sheet, "Hud_Evade")
            .FillRadial(Disc, Middle, 60, 130, Green.Darker(0.3f), Green.Darker(0.82f))
            .Rim(Disc, 4, Green.Lighter(0.3f), Green.Darker(0.2f))
            .Stamp(Icons.All["dash"], Middle, Middle, 112);
        Round(sheet, "Hud_Special")
            .FillRadial(Disc, Middle, Middle, 100, Gold, GradeSS.Darker(0.15f), GradeSR.Darker(0.62f))
            .Fill(Star(Middle, Middle, 88, 30, 12), White.Fade(0.22f))
            .Rim(Disc, 5, Gold.Lighter(0.5f), Amber)
            .Stamp(Icons.All["bolt"], Middle, Middle + 3, 116, Ink.Fade(0.55f))
            .Stamp(Icons.All["bolt"], Middle, Middle, 112);
        // The cap ends at y 35 and the box below it at 39, so a four-pixel lip shows under the
        // key.
        var cap = Box(1, 1, 38, 34, 8);
        sheet
            .Add("Hud_Key", 40, 40, slice: 14)
            .Fill(Box(0, 0, 40, 40, 9), Night)
            .Fill(Box(1, 4, 38, 35, 8), Faint)
            .Fill(cap, White, Text.Mix(Dim, 0.4f));
    }

    static void DrawStick(SpriteSheet sheet)
    {
        Round(sheet, "Hud_StickBase").FillRadial(Disc, Middle, Middle, 92, Night, Night, Blue).Rim(Disc, 3, Cyan);
        Round(sheet, "Hud_StickKnob")
            .FillRadial(Disc, Middle, 60, 130, White, Cyan, Blue.Darker(0.3f))
            .Rim(Disc, 7, White)
            .Rim(Circle(Middle, Middle, 50), 5, White.Fade(0.6f));
    }

    static void DrawGauges(SpriteSheet sheet)
    {
        // Each end slopes over 14 pixels, which stays within the slice of 18.
        Shape slant = "M14 0H96L82 40H0z";
        sheet.Add("Hud_Track", 96, 40, slice: 18).Fill(slant, Night.Fade(0.9f)).Rim(slant, 2, Dim, Edge);
        sheet
            .Add("Hud_Fill", 96, 40, slice: 18)
            .Fill(slant, White, Rgb(0xDADADA), Rgb(0x909090))
            .Inside(slant, bar => bar.Fill(Box(0, 0, 96, 4), White));

        (SKColor From, SKColor To)[] steps = [(Blue, Cyan), (Amber, Gold), (GradeSR, GradeSS)];
        // Each cell is 24 wide but steps by 21, as the slants interlock with a gap of 3. The
        // twelfth ends at 11 * 21 + 24 = 255, inside the 256 width.
        var cells = Enumerable
            .Range(0, 12)
            .Select(cell => ((Shape)"M6 0H24L18 20H0z").Moved(cell * 21, 0))
            .Aggregate((all, cell) => all + cell);
        sheet.Add("Hud_ComboTrack", 256, 20).Fill(cells, Night.Fade(0.75f));
        foreach (var (step, (from, to)) in steps.Index())
            sheet.Add($"Img_IngameCombo_Gauge{step + 1}", 256, 20).FillAcross(cells, from, to);
    }

    static void DrawMarks(SpriteSheet sheet)
    {
        sheet.AddIcon("Hud_Star").Solid(Star(12, 12.8f, 11.4f, 5.4f), Gold);
        sheet.AddIcon("Hud_Box", 192).Solid(Polygon(12, 12, 11, 6), Amber).Stamp(Icons.All["box"], 12, 12, 13);
        // The last stripe ends at 23 * 42 + 38 = 1004, exactly the sprite's width.
        var stripes = Enumerable
            .Range(0, 24)
            .Select(stripe => ((Shape)"M16 0H38L22 20H0z").Moved(stripe * 42, 0))
            .Aggregate((all, stripe) => all + stripe);
        sheet.Add("Hud_Hazard", 1004, 20).FillAcross(stripes, White.Fade(0), White, White, White, White.Fade(0));
        var shade = sheet.Add("Hud_Shade", 256, 16);
        shade.FillAcross(shade.Area, White.Fade(0), White, White, White, White.Fade(0));
    }
}
