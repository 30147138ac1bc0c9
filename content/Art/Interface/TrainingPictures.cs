/*
 * Paints one hall of targets for each course and one numbered plate for each of its levels, all in
 * the course's colour, and adds them to the library. Build walks the courses and levels, counting
 * from 1 because the numbers go into the names. Hall builds its perspective by hand from a horizon
 * line and leaves the targets to Target. LevelPlate uses no dice, so a plate depends only on its
 * level and colour.
 */
using SkiaSharp;
using static Dronefall.Art.Palette;
using static Dronefall.Art.Shape;

namespace Dronefall.Art;

/// <summary>The training ranges: a picture of each course's hall of targets, and a plate for each of its levels.</summary>
public sealed class TrainingPictures : IRecipe
{
    /// <summary>
    /// Each course needs an entry in Colours and each level one in Numerals, or Build fails with an
    /// index out of range.
    /// </summary>
    const int Courses = 3;
    const int Levels = 5;
    const int Width = 1200;
    const int Height = 520;
    const int Plate = 256;
    const string Folder = "UITexture/Training_Usa";

    /// <summary>The colours that the level list gives the courses' names: red, yellow, blue.</summary>
    static readonly SKColor[] Colours = [Red, Amber, Blue];

    static readonly string[] Numerals = ["I", "II", "III", "IV", "V"];

    public void Build(ContentOutput output)
    {
        for (int course = 1; course <= Courses; course++)
        {
            var colour = Colours[course - 1];
            output.Library.Add($"{Folder}/BG_Trainingimg{course}", Hall(course, colour));
            // The 0 is a fixed character, not padding: course 2, level 3 gives
            // "BG_Trainingbutton2_03".
            for (int level = 1; level <= Levels; level++)
                output.Library.Add($"{Folder}/BG_Trainingbutton{course}_0{level}", LevelPlate(level, colour));
        }
    }

    /// <summary>A hall seen down its length: a lit floor grid running to a bright far wall, with targets standing in rows.</summary>
    static Texture Hall(int course, SKColor colour)
    {
        var (sketch, dice) = (new Sketch(Width, Height), new Dice(course * 17));
        sketch.Fill(sketch.Area, Night, colour.Darker(0.8f), colour.Darker(0.55f));
        const float horizon = 200;
        // The wall's foot, 90 + 110, rests on the horizon at 200, so change them together.
        var far = Box(420, 90, 360, 110);
        sketch
            .Glow(far, 70, colour.Fade(0.55f))
            .Fill(far, colour.Fade(0.5f), colour.Fade(0.12f))
            .Line(far, 2, colour.Lighter(0.3f).Fade(0.8f));
        for (int beam = 0; beam < 5; beam++)
            sketch.Fill(Box(440 + beam * 76, 96, 16, 98), White.Fade(0.18f));
        // Floor lines stand 30 apart at the horizon and 160 apart at the bottom edge, which makes
        // them seem to run away from the viewer.
        for (int line = -12; line <= 12; line++)
            sketch.Line($"M{600 + line * 30} {horizon} L{600 + line * 160} {Height}", 2, colour.Fade(0.35f));
        for (int rung = 1; rung <= 8; rung++)
        {
            // Squaring widens the gaps towards the viewer: rung 1 lies at 205, rung 4 at 280 and
            // rung 8 on the bottom edge at 520.
            float y = horizon + (Height - horizon) * (rung * rung) / 64f;
            sketch.Line($"M0 {y} H{Width}", 1.5f, colour.Fade(0.12f + rung * 0.03f));
        }
        for (int target = 0; target < 9; target++)
        {
            // Here 1 is nearest. One depth drives place and size together: 0.5 gives a radius of
            // 37 at a height of 280, and 1 gives 60 at 460, with more room to the sides.
            float depth = dice.Range(0.15f, 1f);
            float x = 600 + dice.Range(-1f, 1f) * (160 + 420 * depth);
            float y = horizon + (Height - horizon) * depth * depth * 0.75f + 20;
            float radius = 14 + 46 * depth;
            Target(sketch, x, y, radius, colour);
        }
        return sketch.ToTexture();
    }

    static void Target(Sketch sketch, float x, float y, float radius, SKColor colour)
    {
        sketch.Fill(Box(x - radius * 0.08f, y, radius * 0.16f, radius * 1.6f), Steel);
        sketch.Glow(Circle(x, y, radius), radius * 0.4f, colour.Fade(0.6f));
        // Goes from the largest disc to the smallest, as each covers the middle of the last:
        // white, colour, white, then the dark centre.
        for (int ring = 3; ring >= 1; ring--)
            sketch.Fill(Circle(x, y, radius * ring / 3f), ring % 2 == 1 ? White.Fade(0.92f) : colour.Lighter(0.1f));
        sketch.Fill(Circle(x, y, radius * 0.14f), Night);
    }

    /// <summary>A plate with the level's numeral over a target, brighter for the higher levels.</summary>
    static Texture LevelPlate(int level, SKColor colour)
    {
        var sketch = new Sketch(Plate, Plate);
        var plate = CutBox(4, 4, Plate - 8, Plate - 8, 40);
        // Runs from 0.42 at level 1 to 0.9 at level 5. A sixth level would give 1.02, more than
        // Fade can take.
        float lit = 0.3f + 0.12f * level;
        // The blurred outline is clipped to the plate, so its light falls only inwards. The rim
        // follows it to stay sharp.
        sketch
            .Fill(plate, colour.Darker(0.75f - lit * 0.4f), Night)
            .Inside(plate, s => s.Glow(plate.Stroked(14), 10, colour.Fade(lit)))
            .Rim(plate, 5, colour.Lighter(0.2f), colour.Darker(0.3f));
        for (int ring = 3; ring >= 1; ring--)
            sketch.Line(Circle(Plate / 2f, Plate / 2f, 34f * ring), 4, colour.Fade(0.25f + 0.1f * ring));
        var numeral = Letters(Numerals[level - 1], Plate / 2f, Plate / 2f, 112);
        sketch.Glow(numeral, 12, colour.Fade(0.9f)).Fill(numeral, White, colour.Lighter(0.5f));
        return sketch.ToTexture();
    }
}
