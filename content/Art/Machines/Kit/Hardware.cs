/*
 * Builds the small parts that machine models are put together from, by adding primitive solids to
 * a Sculpt through extension methods. Sizes are shares of a radius, length or height argument, so
 * a fitting keeps its proportions at any scale. Pieces with many coordinates open a local frame
 * with At in a using block and draw in that frame, which ends with the block. Others compute
 * points straight in the caller's frame. Colours come from the machine's Paintwork, except where a
 * single Paint is passed.
 */
namespace Dronefall.Art;

/// <summary>The fittings that machines of all makes share. Unless it says otherwise, each points forward.</summary>
public static class Hardware
{
    /// <summary>
    /// Tips the Y axis, along which a Loft runs, over to forward. Eye needs this, while Saw lofts
    /// without it and so lies flat.
    /// </summary>
    public static readonly Vector3 Upright = new(90, 0, 0);
    /// <summary>
    /// Turns the Y axis onto the X axis, for parts that run across the machine.
    /// </summary>
    public static readonly Vector3 Sideways = new(0, 0, 90);

    /// <summary>
    /// Each member returns a Sculpt, so fittings and primitives can be mixed in one chain.
    /// </summary>
    extension(Sculpt s)
    {
        // The housing, the iris and the bright core are stacked along the view axis, each narrower
        // than the one behind it.
        public Sculpt Eye(Paintwork paint, Vector3 at, float radius)
        {
            // The frame is scaled by radius, so the numbers below are multiples of it. Each loft
            // starts just before the last one ends (0.1 against 0.15, then 0.3 against 0.35),
            // which leaves no gap between them. At radius 0.5 the core ends 0.225 in front of the
            // given point.
            using (s.At(at, Upright, radius))
                return s.Loft(paint.Frame, 10, new(-0.8f, 1.35f, 1.35f), new(0.15f, 1.3f, 1.3f))
                    .Loft(paint.Neon, 10, new(0.1f, 1, 1), new(0.35f, 0.75f, 0.75f))
                    .Loft(paint.Hot, 10, new(0.3f, 0.45f, 0.45f), new(0.45f, 0.3f, 0.3f));
        }

        // Four overlapping rods from breech to mouth: a thick sleeve, the bore, a muzzle collar
        // and a glowing plug.
        public Sculpt Barrel(Paintwork paint, Vector3 breech, float length, float radius)
        {
            // Turns a share of the length into a point on the axis. Shares above 1 are allowed:
            // the plug runs to 1.02, so on a barrel 2 long it shows 0.04 beyond the collar, which
            // hides the rest of it.
            Vector3 Along(float share) => breech + Vector3.Forward * (length * share);
            return s.Rod(paint.Frame, breech, Along(0.4f), radius * 1.45f)
                .Rod(paint.Metal, breech, Along(0.9f), radius)
                .Rod(paint.Frame, Along(0.82f), Along(1), radius * 1.4f)
                .Rod(paint.Neon, Along(0.9f), Along(1.02f), radius * 0.8f);
        }

        /// <summary>A nozzle with its flame, which points along <paramref name="exhaust"/> and is as long.</summary>
        public Sculpt Jet(Paintwork paint, Vector3 at, Vector3 exhaust, float radius) =>
            s.Rod(paint.Frame, at - exhaust.Normalized * radius * 1.4f, at, radius * 0.85f, radius * 1.15f, 8)
                .Rod(paint.Neon, at, at + exhaust * 0.45f, radius * 0.85f, radius * 0.6f, 8)
                .Rod(paint.Hot, at + exhaust * 0.45f, at + exhaust, radius * 0.5f, 0, 8);

        /// <summary>A hinge across the X axis.</summary>
        public Sculpt Axle(Paintwork paint, Vector3 at, float radius, float width) =>
            s.Rod(paint.Frame, at - Vector3.Right * width / 2, at + Vector3.Right * width / 2, radius, sides: 8)
                .Rod(paint.Metal, at - Vector3.Right * width * 0.56f, at + Vector3.Right * width * 0.56f, radius / 2);

        /// <summary>A bar of slanted warning stripes.</summary>
        public Sculpt Stripes(Paintwork paint, Vector3 at, float width, float height, Vector3 angles = default)
        {
            // The number of stripes follows from the bar's proportions, with at least two. Width 2
            // and height 0.25 give 8 / 1.3 = 6.15, cut to 6.
            int count = Math.Max(2, (int)(width / height / 1.3f));
            // The extra half step is shared out as a quarter step of bare bar at either end. In
            // the same example step is 2 / 6.5, about 0.308.
            var (step, top) = (width / (count + 0.5f), height / 2);
            using (s.At(at, angles))
            {
                s.Box(paint.Frame, default, new(width, height, height / 3));
                // The bar's front lies at height / 6, so height / 5.5 holds the stripes just in
                // front of it. Any z at or below height / 6 would make them flicker or vanish.
                for (var (i, z) = (0, height / 5.5f); i < count; i++)
                {
                    // Left foot of the stripe. In the example the first starts at -0.923 and the
                    // last one's top ends at 0.923.
                    float x = step * (i + 0.25f) - width / 2;
                    // Half a step wide, and leaning right by another half step from bottom to top.
                    s.Face(
                        paint.Armor.Shaded(1.1f),
                        Vector3.Forward,
                        new(x, -top, z),
                        new(x + step / 2, -top, z),
                        new(x + step, top, z),
                        new(x + step / 2, top, z)
                    );
                }
            }
            return s;
        }

        /// <summary>Glowing slats, one above the other.</summary>
        public Sculpt Vents(Paintwork paint, Vector3 at, float width, float height, Vector3 angles = default)
        {
            using (s.At(at, angles))
            {
                // The slats are height / 3 deep against height / 4 here, so they stand out from
                // the frame by height / 24 at front and back.
                s.Box(paint.Frame, default, new(width, height, height / 4));
                // Rows sit at -0.3, 0 and 0.3 of the height. The outer slats reach 0.365, which
                // keeps them inside the frame's edge at 0.5.
                for (int row = -1; row <= 1; row++)
                    s.Box(paint.Neon, new(0, row * height * 0.3f, 0), new(width * 0.82f, height * 0.13f, height / 3));
            }
            return s;
        }

        /// <summary>A box of two rows of rockets.</summary>
        public Sculpt Pod(Paintwork paint, Vector3 at, float size, int columns = 2)
        {
            // Spacing between rockets, both across and up. The width of the box follows from it,
            // so more columns widen the pod but leave its height alone.
            float step = size * 0.42f;
            // The trim is a little wider and taller than the armour, so it shows as a band around
            // it. The frame is smaller but deeper, so it shows only as a dark panel at the front
            // and back.
            s.Box(paint.Armor, at, new(step * (columns + 0.5f), size, size * 1.4f), size * 0.1f)
                .Box(paint.Trim, at, new(step * (columns + 0.6f), size * 1.04f, size * 0.3f), size * 0.1f)
                .Box(paint.Frame, at, new(step * columns, size * 0.82f, size * 1.44f));
            for (int i = 0; i < columns * 2; i++)
            {
                // Integer division picks the column and the remainder picks the row, both centred
                // on the pod. With size 1 and two columns, i = 3 gives x = 0.21 and y = 0.21. The
                // depth of 0.7 is the front face of the armour.
                var tip = at + new Vector3((i / 2 - (columns - 1) / 2f) * step, (i % 2 - 0.5f) * step, size * 0.7f);
                s.Rod(paint.Neon, tip, tip + Vector3.Forward * size * 0.25f, size * 0.15f, 0);
            }
            return s;
        }

        /// <summary>A gem that is thickest a third of the way along.</summary>
        public Sculpt Crystal(Paint paint, Vector3 from, Vector3 to, float radius, int sides = 4)
        {
            // Both halves start here at full radius and taper to nothing, so they join without a
            // step. The shorter one, towards from, is darker.
            var waist = Vector3.Lerp(from, to, 0.3f);
            return s.Rod(paint.Shaded(0.85f), waist, from, radius, 0, sides).Rod(paint, waist, to, radius, 0, sides);
        }

        /// <summary>A toothed disc that lies flat.</summary>
        public Sculpt Saw(Paintwork paint, float radius)
        {
            // Everything inside is in units of radius. Ten teeth match the ten sides of the disc.
            // They are rooted at 0.74, inside its rim of 0.8, and their tips reach 1.04, slightly
            // beyond the radius asked for.
            using (s.At(default, default, radius))
                return s.Loft(paint.Metal, 10, new(-0.05f, 0.8f, 0.8f), new(0.05f, 0.8f, 0.8f))
                    .Ball(paint.Trim, default, new Vector3(0.3f, 0.16f, 0.3f))
                    .Around(
                        10,
                        () =>
                            s.Hull(
                                paint.Neon,
                                new(-0.22f, 0, 0.74f),
                                new(0.2f, 0.05f, 0.74f),
                                new(0.2f, -0.05f, 0.74f),
                                new(0.24f, 0, 1.04f)
                            )
                    );
        }

        /// <summary>Three blades that lie flat.</summary>
        public Sculpt Rotor(Paintwork paint, float radius) =>
            s.Ball(paint.Trim, default, radius * 0.2f)
                .Around(
                    3,
                    () =>
                        s.Box(
                            paint.Metal,
                            new(0, 0, radius / 2),
                            new(radius * 0.26f, 0.015f, radius),
                            angles: new(0, 0, 18)
                        )
                );

        /// <summary>A plate that lies flat to the right, from a top view as (forward, outward) points.</summary>
        public Sculpt Wing(Paint paint, Vector3 root, float rise, float thickness, params (float Z, float X)[] outline)
        {
            // A roll of -90 lays the plate's outward direction to the right, and rise takes some
            // of that back: with 10 the roll is -80, and the outer end tilts up by 10 degrees.
            using (s.At(root, new(0, 0, rise - 90)))
                return s.Plate(paint, thickness, thickness * 0.6f, outline);
        }
    }
}
