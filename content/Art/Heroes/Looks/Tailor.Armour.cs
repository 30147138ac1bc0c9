/*
 * Builds the armour worn over the body: chest plates, straps, limb guards, hip plates, and a pack
 * with wings. Sizes come mostly from the physique and paints from the livery, while the look adds
 * plates, fins and spikes. Methods that return the tailor choose their own bone, usually through
 * Pair, so they can be chained in any order. Lames and Fin choose none and draw wherever the
 * sculpt stands, so their caller must set the bone first. Within these methods Y is up, positive Z
 * is the front, and limbs hang down along negative Y.
 */
using static Dronefall.Art.Biped;

namespace Dronefall.Art;

public sealed partial class Tailor
{
    /// <summary>The front of the chest, from its bone.</summary>
    public float ChestFront => (body.Chest * 0.74f + body.Bust) * 0.93f + 0.012f + body.Bust;

    /// <summary>
    /// ChestFront places the front of this plate, and the bust counts nearly twice in it. With a
    /// chest of 0.2 and no bust it gives 0.2 * 0.74 * 0.93 + 0.012 = 0.150, and a bust of 0.02
    /// moves that to 0.188.
    /// </summary>
    public Tailor Breastplate()
    {
        var (width, front, top) = (body.Chest, ChestFront, Torso * 0.33f);
        // Several points have X at 0, on the mirror plane, so the two halves meet there without a
        // gap. Moving one of them off 0 would open or cross the seam down the middle.
        Pair(
            Chest,
            () =>
                sculpt
                    .Hull(
                        colors.Plate,
                        new(0, top, width * 0.6f),
                        new(width * 0.8f, top, width * 0.52f),
                        new(0, 0.035f, front + 0.03f),
                        new(width * 0.6f, 0.045f, front + 0.016f),
                        new(width * 1.02f, 0.04f, width * 0.35f),
                        new(0, -0.075f, front - 0.012f),
                        new(width * 0.75f, -0.05f, width * 0.56f),
                        new(0, 0, 0),
                        new(width * 0.9f, top, 0)
                    )
                    .Rod(
                        colors.Trim,
                        new(0, -0.07f, front - 0.004f),
                        new(width * 0.8f, -0.045f, width * 0.6f),
                        0.012f,
                        sides: 4
                    )
                    .Rod(
                        colors.Light,
                        new(width * 0.25f, 0.085f, front + 0.002f),
                        new(width * 0.68f, 0.1f, front - 0.022f),
                        0.009f,
                        sides: 4
                    )
        );
        // The emblem lies on the centre line, so it is made once, outside Pair. It names no bone
        // and counts on the sculpt still standing on the chest. The lit ball is smaller than the
        // trim but sits 0.012 further forward, which lets it show.
        sculpt
            .Ball(colors.Trim, new(0, 0.035f, front + 0.022f), new Vector3(0.04f, 0.05f, 0.02f), 4)
            .Ball(colors.Light, new(0, 0.035f, front + 0.034f), new Vector3(0.026f, 0.034f, 0.018f), 4);
        // The belly gets one plate for each bone, so that the plates can shift against each other
        // when the body bends. The loop leaves the sculpt on the waist, not the chest.
        foreach (var bone in (string[])[Ribs, Waist])
            sculpt
                .On(bone)
                .Box(
                    colors.Plate.Shaded(0.85f),
                    new(0, bone == Ribs ? 0 : 0.04f, body.Waist * 0.78f),
                    new(body.Waist * 0.8f, 0.05f, 0.045f),
                    0.012f,
                    1.25f
                );
        return this;
    }

    /// <summary>Crossed straps and a badge.</summary>
    public Tailor Harness(Paint strap)
    {
        var (x, front) = (body.Chest * 0.5f, ChestFront);
        // The strap climbs the front, crosses the shoulder at 0.44 of the torso, where Z is 0, and
        // comes down the back at negative Z. Its first knot is tied to the ribs, so the lower end
        // follows the belly while the rest follows the chest.
        Pair(
            Chest,
            () =>
                sculpt.Tube(
                    strap,
                    4,
                    0.35f,
                    new(x * 0.8f, -Torso * 0.2f, body.Waist * 0.8f, 0.018f, Bone: Ribs),
                    new(x * 0.85f, Torso * 0.07f, front, 0.02f),
                    new(x * 1.1f, Torso * 0.39f, body.Chest * 0.48f, 0.02f),
                    new(x * 1.1f, Torso * 0.44f, 0, 0.02f),
                    new(x, Torso * 0.36f, -body.Chest * 0.55f, 0.02f),
                    new(x * 0.6f, 0, -body.Chest * 0.68f, 0.02f)
                )
        );
        // The cross strap is x * 1.7 wide because the straps pass at x * 0.85 on either side at
        // about this height. Change the two together, or the bar will stop short of the straps or
        // stick out past them.
        sculpt
            .Box(strap, new(0, Torso * 0.08f, front), new(x * 1.7f, 0.024f, 0.012f))
            .Ball(colors.Light, new(0, Torso * 0.08f, front + 0.006f), new Vector3(0.028f, 0.034f, 0.016f), 4);
        return this;
    }

    /// <summary>
    /// The size is a factor on top of the arm's own thickness.
    /// </summary>
    public Tailor Pauldrons(float size)
    {
        return Pair(
            UpperArm,
            () =>
            {
                // The shapes inside are drawn for an arm of 0.05, and this scale fits them to the
                // real one: an arm of 0.06 at size 1 gives 1.2. The tilt and scale hold for the
                // upper plate, the lower plate and the spike alike, and end with the block.
                using (sculpt.At(new(0.012f, 0.012f, 0), new(0, 0, -22), size * body.Arm / 0.05f))
                {
                    sculpt.Loft(
                        colors.Plate,
                        6,
                        new(-0.035f, 0.098f, 0.09f, X: 0.012f, Paint: colors.Trim),
                        new(-0.02f, 0.1f, 0.092f, X: 0.012f),
                        new(0.035f, 0.078f, 0.075f),
                        new(0.062f, 0.04f, 0.04f, X: -0.01f)
                    );
                    // The second plate reaches up to -0.02 and the first reaches down to -0.035,
                    // so they overlap by 0.015 and leave no gap between them.
                    if (IsPlated)
                        sculpt.Loft(
                            colors.Plate.Shaded(0.8f),
                            6,
                            new(-0.085f, 0.075f, 0.078f, X: 0.04f, Paint: colors.Light),
                            new(-0.073f, 0.075f, 0.078f, X: 0.037f),
                            new(-0.02f, 0.065f, 0.07f, X: 0.02f)
                        );
                    // The spike thins from 0.035 to 0 at its last knot, which closes it in a
                    // point.
                    if (IsOrnate)
                        sculpt.Tube(
                            colors.Trim,
                            4,
                            0.6f,
                            new(0.02f, 0.03f, 0, 0.035f),
                            new(0.085f, 0.08f, 0, 0.024f),
                            new(0.115f, 0.17f, -0.01f, 0)
                        );
                }
            }
        );
    }

    public Tailor Bracers(float bulk = 1)
    {
        // Bulk thickens the bracer but leaves its length alone, so it still ends just short of the
        // wrist, at 0.98 of the forearm.
        var (radius, length) = (body.Arm * bulk, body.Cubit);
        return Pair(
            Forearm,
            () =>
            {
                sculpt
                    .Loft(
                        colors.Plate,
                        6,
                        new(-length * 0.98f, radius * 0.98f, radius * 0.98f, Paint: colors.Trim),
                        new(-length * 0.87f, radius, radius),
                        new(-length * 0.35f, radius * 1.3f, radius * 1.3f),
                        new(-length * 0.18f, radius * 1.05f, radius * 1.05f)
                    )
                    .Rod(
                        colors.Light,
                        new(radius * 1.24f, -length * 0.4f, 0),
                        new(radius, -length * 0.8f, 0),
                        0.012f,
                        sides: 4
                    );
                // The fin stands at the outer back of the forearm, where X is positive and Z
                // negative. Its last argument scales the whole blade, so the best look gets one
                // half as large again.
                if (IsPlated)
                    Fin(
                        colors.Plate,
                        new(radius * 0.7f, -length * 0.55f, -radius * 0.7f),
                        new(-20, -40, 0),
                        IsOrnate ? 0.3f : 0.2f
                    );
            }
        );
    }

    public Tailor KneeGuards(float forward = 0.62f) =>
        Pair(
            Calf,
            () =>
            {
                // The guard's depth is a share of the leg's thickness: a leg of 0.1 with the
                // default 0.62 gives 0.062, and the foremost point lies 0.05 beyond that. A caller
                // with thicker legwear must raise the share to keep the guard outside it.
                var z = body.Leg * forward;
                sculpt
                    .EvenHull(
                        colors.Plate,
                        new(0, IsOrnate ? 0.15f : 0.09f, z + 0.025f),
                        new(0.055f, 0.025f, z - 0.012f),
                        new(0, 0, z + 0.05f),
                        new(0.04f, -0.05f, z - 0.012f),
                        new(0, -0.09f, z + 0.012f),
                        new(0, 0, 0)
                    )
                    .Ball(
                        IsPlated ? colors.Light : colors.Trim,
                        new(0, 0, z + 0.042f),
                        new Vector3(0.018f, 0.03f, 0.014f),
                        4
                    );
            }
        );

    public Tailor Greaves(float bulk = 1) =>
        Pair(
            Calf,
            () =>
            {
                // Bulk changes thickness and depth together, not length. At the top the tube's
                // centre is 0.62 of the radius forward and its own radius is 0.6, so it stays in
                // front of the bone and covers the shin, not the calf muscle.
                var radius = body.Leg * bulk;
                sculpt
                    .Tube(
                        colors.Plate,
                        4,
                        0.6f,
                        new(0, -Shin * 0.25f, radius * 0.62f, radius * 0.6f),
                        new(0, -Shin * 0.5f, radius * 0.55f, radius * 0.58f),
                        new(0, -Shin, radius * 0.45f, radius * 0.4f)
                    )
                    .Rod(
                        colors.Light,
                        new(0, -Shin * 0.42f, radius * 0.9f),
                        new(0, -Shin * 0.85f, radius * 0.72f),
                        0.009f,
                        sides: 4
                    );
                if (IsOrnate)
                    Fin(colors.Trim, new(radius * 0.55f, -Shin * 0.92f, -0.02f), new(-30, -25, 0), 0.26f);
            }
        );

    /// <summary>Plates that hang over the hips.</summary>
    public Tailor Tassets(int rows, float width = 0.16f) =>
        Pair(
            Thigh,
            () =>
            {
                // Lames works in whatever space is current, so this moves it to the outside of the
                // thigh and tilts it first. The call has to stay inside the block.
                using (sculpt.At(new(body.Leg * 0.9f, 0.05f, 0.01f), new(0, -12, 17)))
                    Lames(rows, width);
            }
        );

    /// <summary>Overlapping plates that hang down from here, facing outwards along X.</summary>
    public void Lames(int rows, float width)
    {
        // The distance from one row to the next. Each plate is 1.15 times as tall, so neighbours
        // overlap by about 0.01.
        const float pitch = 0.068f;
        // Each row hangs lower, stands 0.006 further out and is 0.012 wider than the one above.
        // Row 2 is centred at -0.17, 0.012 out and 0.024 wider. The last row alone can have a lit
        // edge, and with 0 rows nothing is made.
        for (var row = 0; row < rows; row++)
            sculpt
                .Box(
                    colors.Plate,
                    new(0.006f * row, -pitch * (row + 0.5f), 0),
                    new(0.024f, pitch * 1.15f, width + 0.012f * row),
                    0.009f,
                    angles: new(0, 0, 9)
                )
                .Box(
                    row == rows - 1 && IsPlated ? colors.Light : colors.Trim,
                    new(0.006f * row + 0.008f, -pitch * (row + 1), 0),
                    new(0.025f, 0.011f, width + 0.012f * row)
                );
    }

    /// <summary>A power pack between the shoulders, with wings on the best gear.</summary>
    public Tailor Pack()
    {
        // Negative Z is behind the body. The pack, its nozzles and the wings are all placed from
        // this one depth, so they move together when the chest grows.
        var back = -body.Chest * 0.75f;
        sculpt
            .On(Chest)
            .Box(colors.Plate, new(0, 0.06f, back), new(body.Chest * 1.1f, 0.22f, 0.1f), 0.025f, 1.25f)
            .Box(colors.Light, new(0, 0.06f, back - 0.05f), new(0.03f, 0.13f, 0.016f));
        // The lit rod begins exactly where the steel one ends and narrows to 0, so the two must
        // share that point.
        Pair(
            Chest,
            () =>
                sculpt
                    .Rod(Livery.Steel, new(0.07f, 0.1f, back - 0.03f), new(0.1f, -0.07f, back - 0.06f), 0.028f, 0.038f)
                    .Rod(colors.Light, new(0.1f, -0.07f, back - 0.06f), new(0.112f, -0.14f, back - 0.072f), 0.028f, 0)
        );
        return Wings(back);
    }

    /// <summary>
    /// Below the best look this adds nothing and still returns the tailor, so Pack can call it
    /// without a test.
    /// </summary>
    public Tailor Wings(float back) =>
        !IsOrnate
            ? this
            : Pair(
                Chest,
                () =>
                {
                    // Three blades fan out on each side, shorter as they lean further. Each has
                    // its own block, so the leans don't add up.
                    foreach (var (lean, length) in ((float, float)[])[(-32, 0.62f), (-64, 0.52f), (-100, 0.38f)])
                        using (sculpt.At(new(0.09f, 0.13f, back - 0.06f), new(-18, 0, lean)))
                            Fin(colors.Plate, new(0, 0.05f, 0), new(0, -90, 0), length);
                }
            );

    /// <summary>A swept blade that points up, with a lit edge.</summary>
    public void Fin(Paint paint, Vector3 position, Vector3 angles, float length)
    {
        // The outline is drawn 1 high and the length scales all of it, thickness too: at 0.3 a
        // plate of 0.07 becomes 0.021 thick. The lit plate is thinner but reaches further back and
        // up to 1.04, so it shows only as a rim.
        using (sculpt.At(position, angles, length))
            sculpt
                .Plate(paint, 0.07f, 0.035f, (0.05f, 0), (0.11f, 0.3f), (-0.04f, 1), (-0.08f, 0.35f), (-0.05f, 0))
                .Plate(colors.Light, 0.03f, 0, (-0.05f, 0.15f), (-0.03f, 1.04f), (-0.15f, 0.36f));
    }
}
