/*
 * Shapes the solid fixtures of maps and result scenes, returning a new sculpt from each public
 * method. Podium and Stage share Floor and Surroundings, and Podium adds its dais between the two.
 * The top of that floor is at y -0.3, a height that Podium and Halo repeat, so it has to change in
 * all three.
 */
namespace Dronefall.Art;

/// <summary>Solid things that the builder gives behaviour: a door, a plate, a turret, the lander and the podium of results.</summary>
public static class Fixtures
{
    static readonly Paint Dark = 0x1C2434;
    static readonly Paint Steel = 0x66748C;
    static readonly Paint Warning = 0xE8A030;

    public static Sculpt Door()
    {
        var s = new Sculpt()
            .Box(Steel, new(0, 1.1f, 0), new(8.4f, 2.2f, 0.7f), 0.12f)
            .Box(Paint.Neon(0xFF4050), new(0, 1.7f, 0), new(7.4f, 0.14f, 0.76f));
        // Seven blocks from x -3.45 to 3.45 alternate in colour. In C# -3 % 2 is -1, so the test
        // is for 0, which also holds for negative numbers. The blocks are deeper than the door and
        // stand out on both sides.
        for (int i = -3; i <= 3; i++)
            s.Box(i % 2 == 0 ? Warning : Dark, new(i * 1.15f, 0.7f, 0), new(0.9f, 0.9f, 0.85f), 0.08f);
        return s;
    }

    /// <summary>Its turn is shown as so many dots.</summary>
    public static Sculpt Plate(int turn)
    {
        var s = new Sculpt().Loft(Steel, 8, new(0, 1.4f, 1.4f), new(0.1f, 1.25f, 1.25f, Paint: Dark));
        // Centres the row: two dots lie at x -0.225 and 0.225, three at -0.45, 0 and 0.45.
        // Dividing by 2f keeps the half steps. Five dots still fit on the plate, while a sixth
        // would pass its rim; zero draws none.
        for (int i = 0; i < turn; i++)
            s.Box(Paint.Neon(0xEAF2FF), new((i - (turn - 1) / 2f) * 0.45f, 0.11f, 0), new(0.24f, 0.04f, 0.9f));
        return s;
    }

    public static Sculpt Turret()
    {
        var s = new Sculpt()
            .Loft(Dark, 6, new(-0.2f, 0.9f, 0.9f), new(0.6f, 0.5f, 0.5f))
            .Box(Steel, new(0, 1.1f, 0), new(1.2f, 0.9f, 1.3f), 0.18f);
        s.Ball(Paint.Neon(0xFF4050), new(0, 1.5f, 0.3f), 0.2f);
        // A lambda can only use s once it is assigned, so the barrels come after the statement
        // that creates it.
        return s.Mirrored(() => s.Rod(Warning, new(0.3f, 1.1f, 0.4f), new(0.3f, 1.1f, 1.5f), 0.13f));
    }

    public static Sculpt Lander(Mood mood)
    {
        var jet = Paint.Neon(0x60D8FF);
        var s = new Sculpt().Loft(
            Steel,
            8,
            new(-0.9f, 0.6f, 0.8f, Paint: Dark),
            new(-0.3f, 1.3f, 1.7f, Paint: Paint.Neon(mood.Strip)),
            new(-0.22f, 1.35f, 1.75f),
            new(0, 1.2f, 1.6f, Paint: Dark.Shaded(1.8f))
        );
        return s.Mirrored(() =>
        {
            s.Box(Warning, new(1.6f, -0.3f, -0.3f), new(1, 0.16f, 0.9f), 0.05f);
            // Each ring repeats the shift of -0.3 and 2.3 that puts the pod at the strut's outer
            // end, so change it in all of them. The lowest ring has no radius, which draws the jet
            // out to a point.
            s.Loft(
                0xC8D4E8,
                8,
                new(-1.9f, 0, 0, -0.3f, 2.3f, jet),
                new(-0.7f, 0.3f, 0.3f, -0.3f, 2.3f, Dark),
                new(-0.55f, 0.45f, 0.45f, -0.3f, 2.3f),
                new(0.1f, 0.45f, 0.45f, -0.3f, 2.3f, Dark),
                new(0.25f, 0.25f, 0.25f, -0.3f, 2.3f)
            );
        });
    }

    /// <summary>The rings on the floor around the podium, apart from it so that they can turn, and marks to show it.</summary>
    public static Sculpt Halo(Mood mood)
    {
        var strip = Paint.Neon(mood.Strip);
        var s = new Sculpt()
            .Torus(strip.Shaded(0.6f), new(0, -0.3f, 0), 5, 0.05f, 32)
            .Torus(strip.Shaded(0.4f), new(0, -0.3f, 0), 9, 0.05f, 32);
        // The twelve marks lie at radius 7, midway between the rings of 5 and 9, and just above
        // the floor.
        return s.Around(12, () => s.Box(strip.Shaded(0.5f), new(0, -0.29f, 7), new(0.7f, 0.03f, 0.16f)));
    }

    /// <summary>The same from every side, since the result's light turns it.</summary>
    public static Sculpt Podium(Mood mood)
    {
        var strip = Paint.Neon(mood.Strip);
        var s = Floor(mood);
        // The dais rises from the floor to y 0, so whatever stands on it has its feet at 0.
        s.Loft(
            mood.Metal,
            16,
            new(-0.3f, 2.7f, 2.7f),
            new(-0.1f, 2.5f, 2.5f, Paint: strip),
            new(-0.06f, 2.42f, 2.42f),
            new(0, 2.3f, 2.3f, Paint: mood.Floor)
        );
        return Surroundings(s, mood);
    }

    /// <summary>The floor, the haze and the pillars of the podium without its dais, for what stands on pedestals of its own.</summary>
    public static Sculpt Stage(Mood mood) => Surroundings(Floor(mood), mood);

    static Sculpt Floor(Mood mood) => new Sculpt().Loft(mood.Dark, 32, new(-0.5f, 30, 30), new(-0.3f, 30, 30));

    static Sculpt Surroundings(Sculpt s, Mood mood)
    {
        var strip = Paint.Neon(mood.Strip);
        for (int band = 0; band < 12; band++)
        {
            // Band 0 has the fog's colour with a quarter of the strip's, and band 11 is wholly the
            // zenith's. The divisor is the last band's number, so it follows the loop's limit.
            var haze = Paint
                .Neon(Maths.Lerp(Maths.Lerp(mood.Fog, mood.Strip, 0.25f), mood.Zenith, band / 11f))
                .Shaded(0.7f);
            // Twenty panels at distance 18 need a width of 2 * 18 * tan(9°) = 5.7 to close the
            // circle. At 6 wide they overlap a little and leave no gaps.
            s.Around(
                20,
                () =>
                    s.Face(
                        haze,
                        Vector3.Back,
                        new(-3, band - 1, 18),
                        new(-3, band, 18),
                        new(3, band, 18),
                        new(3, band - 1, 18)
                    )
            );
        }
        // The pillars stand at 15, inside the haze, and reach down to y -0.5, through the floor.
        // The light strip is centred on their inner face at 14.5, so half of its depth shows.
        return s.Around(
            20,
            () =>
                s.Box(mood.Metal, new(0, 4, 15), new(1.6f, 9, 1), 0.2f)
                    .Box(strip, new(0, 4, 14.5f), new(0.12f, 6, 0.1f))
        );
    }
}
