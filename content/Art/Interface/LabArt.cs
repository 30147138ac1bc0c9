using static Dronefall.Art.Palette;
using static Dronefall.Art.Shape;

namespace Dronefall.Art;

/// <summary>
/// The laboratory's tank, the two looks of its collect button (unlit below the first level, lit above) and the empty
/// socket that stands in a socket research's large slot.
/// </summary>
public sealed class LabArt : ISpriteSet
{
    public void Draw(SpriteSheet sheet)
    {
        var plate = CutBox(0, 0, 64, 64, 14);
        sheet
            .Add("img_Btn_type005", 64, 64, slice: 20)
            .Fill(plate, Steel.Fade(0.9f), Night.Fade(0.9f))
            .Rim(plate, 2, Edge);
        sheet
            .Add("img_Btn_type006", 64, 64, slice: 20)
            .Fill(plate, Cyan.Darker(0.35f), Blue.Darker(0.55f))
            .Inside(plate, s => s.Glow(plate.Stroked(8), 5, Cyan.Fade(0.8f)))
            .Rim(plate, 2.5f, Cyan.Lighter(0.3f));

        Socket(sheet.AddIcon("Lab_Socket_Emblem", 176));

        var tube = Box(0, 0, 96, 96);
        sheet
            .Add("Lab_Tank_Glass", 96, 96, slice: 44)
            .Fill(tube, White.Fade(0.1f), White.Fade(0.02f))
            .Fill(Box(14, 8, 8, 80), White.Fade(0.22f))
            .Rim(tube, 3, Cyan.Fade(0.75f), Edge);
    }

    /// <summary>A socket's housing of steel, bolted at its corners, round an empty recess lit where a core would sit.</summary>
    static void Socket(Sketch sketch)
    {
        var housing = Polygon(12, 12, 11.2f, 6);
        var recess = Polygon(12, 12, 7, 6);
        var core = (Shape)"M12 7.6l3.4 4.4-3.4 4.4-3.4-4.4z";
        var bolts = Enumerable
            .Range(0, 6)
            .Select(corner => Circle(12, 3, 0.8f).Turned(60 * corner))
            .Aggregate((all, next) => all + next);
        var traces = Enumerable
            .Range(0, 6)
            .Select(side => Box(11.55f, 3.9f, 0.9f, 1.6f).Turned(30 + 60 * side))
            .Aggregate((all, next) => all + next);
        sketch
            .Glow(housing, 1.2f, Cyan.Fade(0.3f))
            .FillRadial(housing, 12, 8, 15, Edge.Lighter(0.25f), Steel, Night)
            .Inside(housing, s => s.Fill("M0 0h24L0 12z", White.Fade(0.07f)))
            .Rim(housing, 0.6f, Edge.Lighter(0.55f), Night)
            .Solid(bolts, Edge.Lighter(0.35f))
            .Fill(traces, Cyan.Fade(0.55f))
            .Solid(recess, Night)
            .Inside(recess, s => s.Glow(recess.Stroked(1.6f), 1.4f, Cyan.Fade(0.55f)))
            .Rim(recess, 0.5f, Night, Edge.Lighter(0.4f))
            .Glow(core, 1.6f, Cyan.Fade(0.8f))
            .Fill(core, Cyan.Lighter(0.6f), Cyan.Darker(0.25f))
            .Line(core, 0.4f, White.Fade(0.7f));
    }
}
