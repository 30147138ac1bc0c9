/*
 * Draws the pictures shown while loading and behind the stage map, and files each under the name
 * it is looked up by. Build calls Vista once for each picture with a seed, two colours and a
 * subject. Vista paints from back to front: sky, stars, planet, ring, horizon light, three rows of
 * city, then the subject on top. The subject callbacks get the finished backdrop and the glow
 * colour but not its dice, so they place things by fixed numbers or dice of their own.
 */
using SkiaSharp;
using static Dronefall.Art.Palette;
using static Dronefall.Art.Shape;

namespace Dronefall.Art;

/// <summary>The pictures of the loading screen and the stage map: a planet over a far city, and a different subject before each.</summary>
public sealed class LoadingPictures : IRecipe
{
    const int Width = 1600;
    const int Height = 900;

    public void Build(ContentOutput output)
    {
        var bundle = output.Bundle("resui_1.1.1");
        bundle.Add("Loading_Dronefall", Vista(seed: 1, sky: Blue, glow: GradeSS, FallingShips));
        bundle.Add("Loading_Drones", Vista(seed: 2, sky: Blue.Darker(0.2f), glow: Cyan, Swarm));
        bundle.Add("Loading_Armoury", Vista(seed: 3, sky: Violet, glow: GradeSR, Armoury));
        // The episode backgrounds pass a subject that draws nothing, which leaves only the planet
        // over the city.
        output.Library.Add(
            "EpisodeBG_Tex/BG_Episode 1",
            Vista(seed: 4, sky: Blue.Darker(0.4f), glow: Blue, (_, _) => { })
        );
        output.Library.Add(
            "EpisodeBG_Tex/BG_Episode 2",
            Vista(seed: 5, sky: Violet.Darker(0.4f), glow: Violet, (_, _) => { })
        );
        output.Library.Add("EpisodeWorldMap_Tex/Chapter_1", Vista(seed: 6, sky: Blue, glow: Amber, FallingShips));
        output.Library.Add("EpisodeWorldMap_Tex/Chapter_2", Vista(seed: 7, sky: Violet, glow: Cyan, Swarm));
    }

    static Texture Vista(int seed, SKColor sky, SKColor glow, Action<Sketch, SKColor> subject)
    {
        // Stars, cloud bands and city all draw from this one sequence of dice, so adding or
        // removing a single roll changes everything rolled after it.
        var (sketch, dice) = (new Sketch(Width, Height), new Dice(seed));
        // Five colours spread evenly over 900 units stop at 0, 225, 450, 675 and 900. The glow is
        // thus reached just above the first skyline at 690 and holds from there down.
        sketch.Fill(sketch.Area, Night, sky.Darker(0.75f), sky.Mix(glow, 0.4f).Darker(0.4f), glow, glow);
        for (var star = 0; star < 260; star++)
            sketch.Fill(
                Circle(dice.Range(0, Width), dice.Range(0, 520), dice.Range(0.5f, 1.5f)),
                White.Fade(dice.Fraction())
            );

        var planet = Circle(1180, 330, 290);
        // The light's centre at 1020, 170 lies up and left of the planet's middle, which shades
        // the lower right. The ring is an oval less a smaller oval, less the planet's upper half,
        // so it passes behind the top and in front of the bottom. That cut is made before the
        // turn, which is about the planet's own centre and so leaves the two aligned.
        sketch
            .Glow(planet, 26, sky.Lighter(0.3f).Fade(0.8f))
            .FillRadial(
                planet,
                1020,
                170,
                520,
                sky.Lighter(0.55f),
                sky.Darker(0.25f),
                sky.Darker(0.75f),
                sky.Mix(glow, 0.3f).Darker(0.6f)
            )
            .Inside(
                planet,
                s =>
                {
                    // Inside runs this at once, so its rolls fall between those of the stars and
                    // of the city. The bands reach past the planet and rely on the clip.
                    for (var band = 0; band < 16; band++)
                        s.Glow(
                            Box(800, dice.Range(0, 640), 800, dice.Range(4, 26)).Turned(-16, 1180, 330),
                            4,
                            (band % 2 == 0 ? White : Night).Fade(0.1f)
                        );
                }
            )
            .FillAcross(
                (Oval(1180, 330, 480, 74) - Oval(1180, 326, 410, 52) - (planet & Box(0, 0, Width, 330))).Turned(
                    -16,
                    1180,
                    330
                ),
                White.Fade(0.6f),
                glow.Fade(0.15f)
            )
            .FillRadial(sketch.Area, 520, 690, 620, glow.Lighter(0.6f).Fade(0.9f), glow.Fade(0.25f), glow.Fade(0));

        // From far to near the ground drops from 690 to 760 to 830 and the colour darkens by 0.45,
        // 0.68 and 0.91, so each row must be drawn after the one behind it.
        for (var layer = 0; layer < 3; layer++)
            Skyline(
                sketch,
                dice,
                ground: 690 + layer * 70,
                glow.Mix(sky, 0.5f).Darker(0.45f + layer * 0.23f),
                glow.Lighter(0.5f)
            );
        subject(sketch, glow);
        return sketch.ToTexture();
    }

    /// <summary>
    /// Covers the width of this class's pictures, 1600 units, whatever the size of the sketch it is
    /// given.
    /// </summary>
    internal static void Skyline(Sketch sketch, Dice dice, float ground, SKColor color, SKColor lights)
    {
        sketch.Fill(Box(0, ground, Width, Height), color);
        for (var x = -20; x < Width; x += dice.Range(24, 64))
        {
            // Cubing the roll makes towers rare: 0.5 gives a height of about 44, and only rolls
            // near 1 approach 210.
            var (width, height) = (dice.Range(30, 70), 20 + 190 * MathF.Pow(dice.Fraction(), 3));
            // The extra unit of height sinks the building into the ground, so that no seam shows
            // between them.
            sketch.Fill(CutBox(x, ground - height, width, height + 1, 0, topCut: dice.Range(0, 20)), color);
            // Windows start 24 below the roof, so a lower building gets none. The width of at
            // least 30 keeps the upper bound, width - 14, above 6, and a window at most 10 wide
            // then ends inside the wall.
            for (var y = ground - height + 24; y < ground; y += dice.Range(8, 40))
                sketch.Fill(Box(x + dice.Range(6, width - 14), y, dice.Range(3, 10), 2), lights.Fade(0.7f));
        }
    }

    static void FallingShips(Sketch sketch, SKColor glow)
    {
        foreach (
            var (x, y, size) in ((float, float, float)[])
                [(700, 470, 1), (980, 520, 0.6f), (430, 400, 0.45f), (1330, 470, 0.35f), (850, 300, 0.3f)]
        )
        {
            // The outlines are drawn about 0, 0, so scaling and turning must come before the move,
            // or the ship would swing about the picture's corner. Turning by 38 sends the trail up
            // to the right and the nose down to the left.
            Shape Placed(Shape shape) => shape.Scaled(size, 0, 0).Turned(38, 0, 0).Moved(x, y);
            var trail = Placed("M-46 0Q-20-300 0-760Q20-300 46 0Q0 110-46 0z");
            sketch
                .Glow(trail, 14 * size, glow.Fade(0.6f))
                .Fill(trail, glow.Fade(0), glow.Fade(0.5f), Gold.Lighter(0.6f))
                .Fill(Placed(((Shape)"M0 44L-20 10-22-30-44-62-16-52-12-66H0z").Mirrored(0)), Steel, Night);
        }
    }

    static void Swarm(Sketch sketch, SKColor glow)
    {
        // Fixed dice give the same swarm in each picture that uses it, whatever that picture's
        // seed.
        var dice = new Dice(7);
        // Sizes ascend so that larger drones cover smaller ones, and the big one below comes last.
        foreach (var size in (float[])[40, 44, 50, 56, 60, 70, 84, 96])
            Drone(dice.Range(120, Width - 120), dice.Range(260, 560), size);
        Drone(760, 450, 400);

        // The lighter copy, shifted up and left by a ninetieth of the size, shows as a lit edge
        // behind the dark one. The eye sits one icon unit, size / 24, below the middle: about 17
        // at size 400.
        void Drone(float x, float y, float size) =>
            sketch
                .Stamp(Icons.All["drone"], x - size / 90, y - size / 90, size, glow.Lighter(0.5f))
                .Stamp(Icons.All["drone"], x, y, size, Navy)
                .Glow(Circle(x, y + size / 24, size / 10), size / 24, glow)
                .Fill(Circle(x, y + size / 24, size / 16), White, glow);
    }

    /// <summary>High enough to stand clear of the row of gear that the loading screen may lay over it.</summary>
    static void Armoury(Sketch sketch, SKColor glow)
    {
        foreach (
            var (icon, x, y, radius, color) in ((string, float, float, float, SKColor)[])
                [("helmet", 470, 400, 110, GradeB), ("sword", 1130, 400, 110, GradeA), ("rifle", 800, 360, 165, GradeS)]
        )
        {
            var plate = Polygon(x, y, radius, 6);
            sketch
                .Glow(plate, 24, color.Fade(0.8f))
                .Fill(plate, Night.Fade(0.92f), color.Darker(0.6f))
                .Rim(plate, 4, color.Lighter(0.4f), color)
                .Stamp(Icons.All[icon], x, y, radius * 1.15f, color.Lighter(0.7f));
        }
    }
}
