/*
 * Builds a hair style as tubes, balls and a loft on the head's sculpt. The methods return the same
 * barber, so a style is a chain of calls that add to one another. Fringe, Sides and Back are rows
 * of Lock, and Spikes repeats Spike. In the head's space y points up and positive z towards the
 * nose. Ponytail, Mane and Pigtails name bones for their lower knots, so the loose ends can move
 * apart from the head.
 */
namespace Dronefall.Art;

/// <summary>Dresses hair on a standard head, in the three dyes: the main one, its shade and its highlight.</summary>
public sealed class Barber(Sculpt head)
{
    static readonly Paint Main = Paint.Dyed(1);
    static readonly Paint Shade = Paint.Dyed(2);
    static readonly Paint Shine = Paint.Dyed(3);

    /// <summary>
    /// Only the lowest ring moves with nape, so a larger value bares more of the neck. Keep it
    /// below 0.13, the height of the next ring, or the loft folds back on itself. The two lowest
    /// rings take the shade, the rest the main dye.
    /// </summary>
    public Barber Cap(float nape = 0.04f)
    {
        head.Loft(
            Shade,
            10,
            new(nape, 0.085f, 0.06f, -0.055f),
            new(0.13f, 0.124f, 0.1f, -0.032f),
            new(0.2f, 0.13f, 0.138f, -0.005f, Paint: Main),
            new(0.26f, 0.1f, 0.11f, -0.005f, Paint: Main),
            new(0.305f, 0.035f, 0.04f, Paint: Main)
        );
        return this;
    }

    /// <summary>A lock that falls from the crown, so many degrees to the right of the nose, and ends at a height.</summary>
    public Barber Lock(float yaw, float end, float width = 0.045f, float sweep = 0, float flare = 0)
    {
        // The turned frame lasts until the end of the using, so the knots can be written as if the
        // lock fell straight over the nose. Sweep grows towards the tip, with 0.15, 0.5 and then
        // all of it, which curves the lock. The knot before the tip lies 55% of the way from 0.24
        // down to the end: for an end of 0.1 that is 0.163.
        using (head.At(new(0, 0, -0.004f), new(0, yaw, 0)))
            head.Tube(
                Main,
                4,
                0.42f,
                new(0, 0.312f, 0.01f, width * 0.3f),
                new(0, 0.291f, 0.074f, width * 0.8f),
                new(0, 0.26f, 0.11f, width * 0.95f, Shine),
                new(sweep * 0.15f, 0.232f, 0.128f, width),
                new(sweep * 0.5f, float.Lerp(0.24f, end, 0.55f), 0.142f + flare * 0.3f, width * 0.9f),
                new(sweep, end, 0.134f + flare, 0)
            );
        return this;
    }

    /// <summary>Locks from the left temple to the right one, each ending at its height.</summary>
    public Barber Fringe(float sweep, params float[] ends)
    {
        // Five ends give yaws of -44, -22, 0, 22 and 44. Pass at least two: a single one would
        // divide 0 by 0 and give a yaw that is not a number.
        foreach (var (i, end) in ends.Index())
            Lock(float.Lerp(-44, 44, i / (ends.Length - 1f)), end, 0.04f, sweep);
        return this;
    }

    /// <summary>
    /// The negative default flare draws the tips in towards the cheeks.
    /// </summary>
    public Barber Sides(float end, float flare = -0.015f) =>
        Lock(68, end, 0.038f, 0, flare).Lock(-68, end, 0.038f, 0, flare);

    public Barber Back(float end, float flare = 0)
    {
        const int locks = 7;
        // Seven locks cover the back from 100 to 260 degrees, about 27 apart. Those with an odd
        // index end 0.025 higher, so the hem is not a straight line.
        for (var i = 0; i < locks; i++)
            Lock(float.Lerp(100, 260, i / (locks - 1f)), end + i % 2 * 0.025f, 0.055f, 0, flare);
        return this;
    }

    /// <summary>A tuft that stands out from the skull in a direction, and is swept backwards.</summary>
    public Barber Spike(float yaw, float rise, float length, float sweep = 0.5f)
    {
        // The pitch is negated so that a positive rise points the tuft upwards.
        var outwards = Rotations.FromAngles(-rise, yaw, 0) * Vector3.Forward;
        Knot Along(float share, float radius, Paint paint)
        {
            // The backward sweep grows with the square of the share, so the root stands straight
            // and the tip bends. With a length of 0.1 and a sweep of 0.5, the tip lies 0.19
            // outwards and 0.05 back; at a share of 0.55 only about 0.015 of the sweep is felt.
            var at =
                new Vector3(0, 0.17f, -0.01f)
                + outwards * (0.09f + length * share)
                + Vector3.Back * (sweep * length * share * share);
            return new(at.X, at.Y, at.Z, radius, paint);
        }
        head.Tube(Main, 4, 0.75f, Along(0, 0.06f, Main), Along(0.55f, 0.042f, Shine), Along(1, 0, Shine));
        return this;
    }

    /// <summary>
    /// Aggregate serves as a loop here: its running value is ignored because Spike returns this
    /// same barber. With no yaws nothing is added.
    /// </summary>
    public Barber Spikes(float rise, float length, params float[] yaws) =>
        yaws.Aggregate(this, (_, yaw) => Spike(yaw, rise, length));

    public Barber Ponytail(float length, float width)
    {
        head.Ball(Shade, new(0, 0.275f, -0.115f), 0.04f);
        foreach (var side in (float[])[0, -1, 1])
        {
            // The three strands end at different heights, so the tail looks cut by hand: the
            // middle one has the full length, the left 0.72 of it and the right 0.84.
            var reach = length * (1 - 0.22f * MathF.Abs(side) + 0.06f * side);
            head.Tube(
                side == 0 ? Main : Shade,
                5,
                0.8f,
                new(0, 0.27f, -0.11f, 0.022f),
                new(side * width * 0.3f, 0.335f, -0.17f, width * 0.65f, Shine),
                new(side * width * 0.6f, 0.28f, -0.235f, width * 0.9f, Bone: Physique.Ponytail),
                new(side * width * 0.9f, 0.28f - reach * 0.45f, -0.25f, width * 0.85f, Bone: Physique.Ponytail),
                new(side * width * 1.5f, 0.28f - reach, -0.27f, 0, Bone: Physique.PonytailEnd)
            );
        }
        return this;
    }

    /// <summary>Hair that hangs loose down the back.</summary>
    public Barber Mane(float length)
    {
        // Five strands side by side in alternating dyes. Towards the edges they sit further
        // forward, z going from -0.135 to -0.087, to follow the round of the skull, and shorten to
        // 0.84 of the length.
        foreach (var side in (float[])[-2, -1, 0, 1, 2])
        {
            var (z, reach) = (-0.135f + 0.012f * side * side, length * (1 - 0.08f * MathF.Abs(side)));
            head.Tube(
                side % 2 == 0 ? Main : Shade,
                4,
                0.5f,
                new(side * 0.035f, 0.22f, z + 0.02f, 0.04f),
                new(side * 0.052f, 0.05f, z - 0.03f, 0.055f),
                new(side * 0.062f, 0.05f - reach * 0.55f, z - 0.08f, 0.052f, Bone: Physique.Ponytail),
                new(side * 0.08f, 0.05f - reach, z - 0.11f, 0, Bone: Physique.PonytailEnd)
            );
        }
        return this;
    }

    public Barber Pigtails(float length, float width)
    {
        // Only the side with positive x is written out; the other is its mirror image. The second
        // strand is 15% shorter and ends closer in and further back, which gives the tail some
        // depth.
        head.Mirrored(() =>
        {
            head.Ball(Shade, new(0.125f, 0.245f, -0.05f), 0.036f);
            foreach (var spread in (float[])[0, 1])
                head.Tube(
                    spread == 0 ? Main : Shade,
                    5,
                    1,
                    new(0.125f, 0.245f, -0.05f, 0.02f),
                    new(0.19f, 0.285f, -0.06f, width * 0.7f, Shine),
                    new(0.25f, 0.21f, -0.07f - spread * 0.03f, width, Bone: Physique.Pigtail),
                    new(
                        0.26f - spread * 0.03f,
                        0.21f - length * 0.45f,
                        -0.07f - spread * 0.05f,
                        width * 0.8f,
                        Bone: Physique.Pigtail
                    ),
                    new(
                        0.33f - spread * 0.12f,
                        0.21f - length * (1 - spread * 0.15f),
                        -0.06f - spread * 0.08f,
                        0,
                        Bone: Physique.PigtailEnd
                    )
                );
        });
        return this;
    }

    public Barber Buns()
    {
        // The highlight is a smaller ball set about 0.039 up and out from the bun's centre. With
        // its radius of 0.042 it reaches 0.081, just beyond the bun's 0.072, so only a cap of it
        // shows.
        head.Mirrored(() =>
            head.Ball(Main, new(0.125f, 0.28f, -0.04f), 0.072f, 7).Ball(Shine, new(0.15f, 0.31f, -0.035f), 0.042f, 5)
        );
        return this;
    }

    /// <summary>The one strand that will not lie down.</summary>
    public Barber Cowlick()
    {
        // The strand climbs to 0.365 and then tips over to 0.335 in front, where a radius of 0
        // ends it in a point.
        head.Tube(
            Shine,
            4,
            0.5f,
            new(0, 0.28f, 0.02f, 0.008f),
            new(0.005f, 0.345f, 0.04f, 0.017f),
            new(0.02f, 0.365f, 0.095f, 0.012f),
            new(0.03f, 0.335f, 0.13f, 0)
        );
        return this;
    }
}
