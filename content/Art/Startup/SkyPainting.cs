/*
 * Builds a landscape picture by painting layers over one another on a single Sketch. Each public
 * method adds a layer and returns the same object, so calls chain from the farthest layer to the
 * nearest, with Sky first because it fills the whole area. All scatter comes from one seeded Dice
 * that the methods share, so an added draw or a changed order of calls alters the layers painted
 * after it. Ridge and Ring are helpers for Colony and Planet.
 */
using SkiaSharp;
using static Dronefall.Art.Palette;
using static Dronefall.Art.Shape;

namespace Dronefall.Art;

/// <summary>Paints the sky of Halcyon, layer by layer from the back: its planet, the ring of drones, and the colony.</summary>
public sealed class SkyPainting(int seed)
{
    /// <summary>
    /// IntroMovie sizes its end card by these too, and its frames have the same 16:9 shape, so
    /// changing the ratio would stretch the pictures there.
    /// </summary>
    public const int Width = 1600;
    public const int Height = 900;

    /// <summary>
    /// Shared by the ring and the planet's bands, which both turn about the planet's centre and so
    /// stay parallel.
    /// </summary>
    const float RingTilt = -17;

    readonly Dice dice = new(seed);

    public Sketch Sketch { get; } = new(Width, Height);

    public SkyPainting Sky(params SKColor[] topToBottom)
    {
        Sketch.Fill(Sketch.Area, topToBottom);
        for (var star = 0; star < 420; star++)
        {
            // Drawn ahead of the circle because the fade needs it as well: stars dim towards the
            // horizon, to at most half strength at y 300 and about 0.07 at 560. Reaching 600 would
            // take the strength to zero.
            var y = dice.Range(0f, 560);
            Sketch.Fill(
                Circle(dice.Range(0, Width), y, dice.Range(0.4f, 1.3f)),
                White.Fade(dice.Fraction() * (1 - y / 600))
            );
        }
        return this;
    }

    /// <param name="broken">The share of the ring that has fallen.</param>
    public SkyPainting Planet(float x, float y, float radius, SKColor color, SKColor shade, float broken)
    {
        var planet = Circle(x, y, radius);
        // The far half of the ring goes down before the planet, which then hides its middle; the
        // near half is painted last, across the disc.
        Ring(x, y, radius, broken, front: false);
        Sketch
            .Glow(planet, radius / 12, color.Lighter(0.3f).Fade(0.7f))
            .FillRadial(
                planet,
                x - radius * 0.6f,
                y - radius * 0.45f,
                radius * 1.8f,
                color.Lighter(0.6f),
                color.Darker(0.2f),
                shade,
                shade.Darker(0.3f)
            )
            .Inside(
                planet,
                sketch =>
                {
                    // The boxes are 2.4 radii long so that they still span the disc once tilted,
                    // and Inside trims the rest. The radius must be over 30, or the upper bound of
                    // a band's thickness falls below 3.
                    for (var band = 0; band < 22; band++)
                        sketch.Glow(
                            Box(
                                    x - radius * 1.2f,
                                    y + dice.Range(-radius, radius),
                                    radius * 2.4f,
                                    dice.Range(3, radius / 10)
                                )
                                .Turned(RingTilt, x, y),
                            3,
                            (band % 2 == 0 ? White : Night).Fade(0.08f)
                        );
                }
            );
        Ring(x, y, radius, broken, front: true);
        return this;
    }

    public SkyPainting Glare(float x, float y, float radius, SKColor color)
    {
        // Fills the whole area rather than a disc; the last colour is fully clear, so the light
        // thins out without a visible rim.
        Sketch.FillRadial(
            Sketch.Area,
            x,
            y,
            radius,
            color.Lighter(0.85f),
            color.Lighter(0.2f).Fade(0.55f),
            color.Fade(0.22f),
            color.Fade(0.07f),
            color.Fade(0)
        );
        return this;
    }

    public SkyPainting Clouds(float top, float bottom, SKColor dark, SKColor lit)
    {
        for (var cloud = 0; cloud < 22; cloud++)
        {
            var streak = Oval(dice.Range(0, Width), dice.Range(top, bottom), dice.Range(90, 300), dice.Range(3f, 11));
            // The lit copy lies 5 lower and is painted first, so it shows only as a bright edge
            // under the dark streak.
            Sketch.Glow(streak.Moved(0, 5), 3, lit.Fade(0.4f)).Glow(streak, 4, dark.Fade(0.55f));
        }
        return this;
    }

    /// <summary>Drones that burn as they fall, the last one largest.</summary>
    public SkyPainting Falls(int count, float lowest, float largest)
    {
        for (var index = 1; index <= count; index++)
        {
            // The fifth power keeps all but the last few small: halfway through the count the
            // factor is 0.12 + 0.88 * 0.031, about 0.15, and at the last it is 1.
            var size = largest * (0.12f + 0.88f * MathF.Pow((float)index / count, 5));
            // Stepping by 0.618 of the width and wrapping spreads the drones evenly without a
            // visible pattern: x runs 989, 378, 1366 and so on.
            var (x, y) = (index * 0.618f % 1 * Width, dice.Range(lowest * 0.35f, lowest));
            // The head of the trail is at the origin, so scaling and turning must come before the
            // move; the glow at (x, y) then sits on the head.
            var trail = ((Shape)"M-16 0Q-7-300 0-820Q7-300 16 0Q0 40-16 0z")
                .Scaled(size, 0, 0)
                .Turned(32, 0, 0)
                .Moved(x, y);
            Sketch
                .Glow(trail, 12 * size, GradeSS.Fade(0.55f))
                .Fill(trail, Red.Fade(0), GradeSS.Fade(0.5f), Gold.Lighter(0.7f))
                .Glow(Circle(x, y, 20 * size), 12 * size, Gold.Lighter(0.5f));
        }
        return this;
    }

    /// <summary>Mountains, the Overseer's spire and the city, each nearer and darker than the last.</summary>
    public SkyPainting Colony(float horizon, float spireX, SKColor haze, SKColor lights, SKColor eye)
    {
        Sketch.Fill(Ridge(horizon - 20, 70), haze.Darker(0.18f), haze);
        // Only the right half is drawn; mirroring about x 0 completes it, and this too must
        // precede the move.
        var spire = ((Shape)"M0-470L5-330 20-300 12-270 16-150 40-110 34-50 90 20H0z")
            .Mirrored(0)
            .Moved(spireX, horizon);
        // The beam reaches from the top of the picture down to the eye, 298 above the horizon, so
        // the horizon has to lie below y 300.
        Sketch
            .Fill(Box(spireX - 1.5f, 0, 3, horizon - 300), eye.Fade(0), eye.Fade(0.7f))
            .Fill(spire, haze.Darker(0.75f), haze.Darker(0.3f))
            .Line(Oval(spireX, horizon - 215, 52, 7), 3, haze.Darker(0.6f))
            .Glow(Circle(spireX, horizon - 298, 15), 10, eye)
            .Fill(Circle(spireX, horizon - 298, 5), eye.Lighter(0.8f));
        for (var layer = 0; layer < 3; layer++)
        {
            var ground = horizon + 30 + layer * 62;
            Sketch.Canvas.Save();
            // Scaling about the ground line leaves the foot of the row in place while its height
            // grows, 0.6, 0.75, then 0.9. Save and Restore keep the scale off the haze and the
            // next row.
            Sketch.Canvas.Scale(1, 0.6f + layer * 0.15f, 0, ground);
            LoadingPictures.Skyline(Sketch, dice, ground, haze.Darker(0.35f + layer * 0.22f), lights);
            Sketch.Canvas.Restore();
            // A band of haze over the foot of each row, laid before the nearer row is painted,
            // sets the rows apart in depth.
            Sketch.Fill(Box(0, ground - 60, Width, 130), haze.Fade(0), haze.Fade(0.3f), haze.Fade(0));
        }
        return this;
    }

    public SkyPainting Fires(float ground, int count)
    {
        for (var fire = 0; fire < count; fire++)
        {
            // Each fire has its own slot of Width / count: with four, the second lands somewhere
            // from 400 to 800. This keeps them from bunching up.
            var (x, y) = ((fire + dice.Fraction()) * Width / count, ground + dice.Range(0, 70));
            // The square bends the smoke more the higher it climbs: the ninth puff is 102 to the
            // right, 196 up, and down to a strength of 0.06. A tenth would have 0.03 and an
            // eleventh none.
            for (var puff = 0; puff < 9; puff++)
                Sketch.Glow(
                    Circle(x + puff * puff * 1.6f, y - 20 - puff * 22, 10 + puff * 4),
                    12,
                    Night.Fade(0.3f - puff * 0.03f)
                );
            Sketch.Glow(Oval(x, y, 46, 16), 14, GradeSS).Glow(Oval(x, y, 16, 7), 4, Gold.Lighter(0.5f));
        }
        return this;
    }

    /// <summary>Loyal drones in flight, each given by its place and size.</summary>
    public SkyPainting Drones(SKColor light, params (float X, float Y, float Size)[] drones)
    {
        foreach (var (x, y, size) in drones)
            Sketch
                .Stamp(Icons.All["drone"], x - size / 80, y - size / 80, size, light.Lighter(0.5f))
                .Stamp(Icons.All["drone"], x, y, size, Navy)
                .Glow(Circle(x, y + size / 24, size / 10), size / 24, Cyan)
                .Fill(Circle(x, y + size / 24, size / 16), White, Cyan);
        return this;
    }

    /// <summary>The carrier Lodestar, seen from the side.</summary>
    public SkyPainting Carrier(float x, float y, float size, SKColor light)
    {
        // Every part of the ship goes through this, so parts drawn in the hull's coordinates stay
        // aligned at any size or place.
        Shape Placed(Shape shape) => shape.Scaled(size, 0, 0).Turned(-7, 0, 0).Moved(x, y);
        var hull = Placed(
            "M330 6L250-16 60-24 30-44-50-48-66-92-104-92-112-50-230-42-250-66-290-66-280-30-300-24V26L-250 40-120 44-90 70H10L40 40 240 26z"
        );
        // The engines come before the hull, which covers the inner end of their glow.
        foreach (var nozzle in (float[])[-12, 14])
            Sketch
                .Glow(Placed(Oval(-350, nozzle, 70, 10)), 9 * size, Cyan)
                .FillAcross(Placed(Box(-620, nozzle - 5, 322, 10, 5)), Cyan.Fade(0), Cyan.Fade(0.4f), White);
        Sketch.Fill(hull.Moved(1, -3), light).Fill(hull, Steel, Night).Fill(Placed("M-280 2H300L250 10H-280z"), Edge);
        // Steps of at least 12 keep the windows, 8 wide, apart. Those at a multiple of 3 go below
        // the deck line and the others above it, which scatters them over two rows.
        for (var port = -220; port < 220; port += dice.Range(12, 34))
            Sketch.Fill(Placed(Box(port, port % 3 == 0 ? 18 : -12, 8, 3)), Cyan.Lighter(0.4f));
        return this;
    }

    Shape Ridge(float ground, float height)
    {
        var outline = $"M0 {Height}";
        // Running to Width + 90 with steps of at most 90 puts the last point at or past the right
        // edge. The product of two fractions makes low hills common and high peaks rare. Whole
        // numbers also keep a culture's decimal comma out of the path.
        for (var x = 0; x < Width + 90; x += dice.Range(30, 90))
            outline += $"L{x} {(int)(ground - height * dice.Fraction() * dice.Fraction() * 2)}";
        return outline + $"V{Height}z";
    }

    void Ring(float x, float y, float radius, float broken, bool front)
    {
        for (var mote = 0; mote < 2600; mote++)
        {
            // Sines from 0 to pi are positive and y grows downwards, so the near half hangs below
            // the centre and the far half above it.
            var turn = dice.Range(0, MathF.PI) + (front ? 0 : MathF.PI);
            // Lanes are 0.085 radii apart but a mote strays by 0.04 at most, so dark gaps remain
            // between them.
            var lane = radius * (1.36f + dice.Range(0, 5) * 0.085f + dice.Range(0, 0.04f));
            var (across, down) = (MathF.Cos(turn) * lane, MathF.Sin(turn) * lane * 0.17f);
            // The break spreads from the left: at broken 0 nothing falls, at 0.5 the half where
            // the cosine is negative, at 1 the entire ring. It deepens towards the left end, where
            // 0.5 gives 1 and a drop of up to 1.6 radii.
            var fallen = MathF.Max(0, broken * 2 - 1 - MathF.Cos(turn));
            var drop = fallen * fallen * radius * 1.6f * dice.Fraction() * dice.Fraction();
            var color = Cyan.Lighter(0.7f).Mix(Amber, MathF.Min(1, drop / 24));
            // Motes still in place are long dashes that read as a band; once they drop by 4 they
            // shrink to specks, and by 24 they are fully amber.
            Sketch.Fill(
                Oval(x + across - drop * 0.3f, y + down + drop, drop < 4 ? 3.4f : 1.1f, 0.9f).Turned(RingTilt, x, y),
                color.Fade(dice.Range(0.2f, 0.8f))
            );
        }
    }
}
