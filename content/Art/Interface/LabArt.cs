using static Dronefall.Art.Palette;
using static Dronefall.Art.Shape;

namespace Dronefall.Art;

/// <summary>The laboratory's tank and the two looks of its collect button: unlit below the first level, lit above.</summary>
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

        var tube = Box(0, 0, 96, 96);
        sheet
            .Add("Lab_Tank_Glass", 96, 96, slice: 44)
            .Fill(tube, White.Fade(0.1f), White.Fade(0.02f))
            .Fill(Box(14, 8, 8, 80), White.Fade(0.22f))
            .Rim(tube, 3, Cyan.Fade(0.75f), Edge);
    }
}
