/*
 * Models the six ships, each in a Shape that builds on the hull with z pointing to the bow.
 * On(Hull) comes first, because the later calls on the sculpt name no part. Paired pieces go
 * inside Mirrored and are written for the side where x is positive. Turrets and guns stay outside
 * it, as they also register a muzzle, whose position comes from the given numbers alone and would
 * not be mirrored. Every ship makes at least one, which Ship.Arm depends on.
 */
namespace Dronefall.Art;

/// <summary>A slim cutter with swept wings.</summary>
sealed class Corsair() : Ship("Corsair", Paintwork.Quantum with { Trim = 0xD83848 })
{
    protected override void Shape(Sculpt s)
    {
        s.On(Hull)
            .EvenHull(
                Colors.Armor,
                new(0.12f, 0, 3.7f),
                new(0.85f, 0, 0),
                new(0.45f, 0.5f, 0.2f),
                new(0.4f, -0.45f, 0),
                new(0.7f, 0, -2.4f),
                new(0.4f, 0.45f, -2.3f),
                new(0.35f, -0.35f, -2.3f)
            )
            .Plate(Colors.Trim, 0.14f, 0.05f, (-1.3f, 0.4f), (-2.5f, 1.6f), (-2.9f, 1.6f), (-2.3f, 0.3f))
            .Crystal(Colors.Trim, new(0, 0.2f, 1.4f), new(0, 0.06f, 3.6f), 0.2f)
            .Mirrored(() =>
            {
                // The wing drops by 8 degrees from its root at x 0.6. Two units out that is x 2.58
                // and y -0.28, which is where the crystal sits, so a new angle or root means
                // moving the crystal too.
                s.Wing(Colors.Armor, new(0.6f, 0, 0), -8, 0.2f, (0.6f, 0), (-1.6f, 2), (-2.5f, 2.1f), (-1.9f, 0))
                    .Crystal(Colors.Trim, new(2.6f, -0.28f, -2.9f), new(2.6f, -0.28f, 0.2f), 0.2f);
                Engine(s, new(0.95f, 0.15f, -2.6f), 0.36f);
            });
        Bridge(s, new(0, 0.62f, -0.7f), 0.75f);
        Turret(s, new(0, 0.42f, 0.7f));
    }
}

/// <summary>Two prongs around one enormous gun.</summary>
sealed class Tempest() : Ship("Tempest", new(0x525C78, 0xE04850, 0x232838, Color.Hex(0xFF8A3C)))
{
    protected override void Shape(Sculpt s)
    {
        // The barrel starts at z -0.4 and is 3.7 long, so it ends at 3.3. The Gun call at the end
        // puts the muzzle just ahead of that, at 3.4; change them together.
        s.On(Hull)
            .Box(Colors.Armor, new(0, 0, -1.5f), new(2, 1.1f, 2.4f), 0.25f, 0.8f)
            .Barrel(Colors, new(0, 0, -0.4f), 3.7f, 0.26f)
            .Mirrored(() =>
            {
                // The inner face of the prong lies at x 0.6, clear of the barrel's radius of 0.26.
                // The neon strip spans x 0.54 to 0.62, so 0.04 of it shows on the inside.
                s.Hull(
                        Colors.Armor,
                        new(0.6f, 0.45f, -1),
                        new(0.6f, -0.45f, -1),
                        new(1.6f, 0, -1.2f),
                        new(0.6f, 0.25f, 2.6f),
                        new(0.6f, -0.25f, 2.6f),
                        new(1.15f, 0, 2.2f),
                        new(0.62f, 0, 3.9f)
                    )
                    .Box(Colors.Neon, new(0.58f, 0, 1.3f), new(0.08f, 0.16f, 3))
                    .Wing(
                        Colors.Trim,
                        new(0.9f, 0.2f, -1.2f),
                        35,
                        0.16f,
                        (0.6f, 0),
                        (-1, 1.6f),
                        (-1.6f, 1.7f),
                        (-1.1f, 0)
                    )
                    .Wing(Colors.Trim, new(0.9f, -0.2f, -1.2f), -30, 0.16f, (0.6f, 0), (-1.5f, 1.4f), (-1.1f, 0))
                    .Pod(Colors, new(1.05f, 0.48f, -0.2f), 0.5f, 3);
                Engine(s, new(0.55f, 0, -3), 0.42f);
            });
        Bridge(s, new(0, 0.8f, -1.6f), 1);
        // This ship has no turret, so the muzzle is registered directly. Without it _guns would be
        // empty and Arm would fail on its first entry.
        Gun(new(0, 0, 3.4f));
    }
}

/// <summary>A tug behind a ram and slabs of armour.</summary>
sealed class Bastion() : Ship("Bastion", new(0x8C9CB8, 0x2F6FD0, 0x262E40, Color.Hex(0x35D0FF)))
{
    protected override void Shape(Sculpt s)
    {
        // The neon rod follows the ram's front edge by repeating the first two points of the hull,
        // so move both together.
        s.On(Hull)
            .Box(Colors.Frame, default, new(1.9f, 1.1f, 4.6f), 0.2f)
            .Box(Colors.Armor, new(0, 0.5f, -0.1f), new(1.8f, 0.4f, 4), 0.12f, 0.85f)
            .EvenHull(
                Colors.Trim,
                new(0, 0.7f, 3),
                new(0, -0.9f, 3.4f),
                new(1.6f, 0.8f, 1.9f),
                new(1.7f, -0.8f, 2.1f),
                new(0, 0.9f, 2)
            )
            .Rod(Colors.Neon, new(0, 0.7f, 3), new(0, -0.9f, 3.4f), 0.08f)
            .Mirrored(() =>
            {
                // The slabs are 1.15 long and stand 1.25 apart, which leaves gaps of 0.1 between
                // them.
                foreach (float z in (float[])[1.1f, -0.15f, -1.4f])
                    s.Box(Colors.Armor, new(1.3f, -0.05f, z), new(0.5f, 1.3f, 1.15f), 0.14f, 0.85f, new(0, 0, 14))
                        .Box(Colors.Neon, new(1.53f, 0.05f, z), new(0.06f, 0.1f, 0.7f));
                Engine(s, new(0.65f, 0, -2.8f), 0.48f);
            });
        Bridge(s, new(0, 1, -1.2f), 1.3f);
        // The armour box is centred at y 0.5 and 0.4 high, so its top, where the turret stands, is
        // at 0.7.
        Turret(s, new(0, 0.7f, 0.5f), 1.3f);
    }
}

/// <summary>A keep with four towers, inside a ring wall.</summary>
sealed class Citadel() : Ship("Citadel", new(0xDDE4F0, 0x3A4FA8, 0x262E48, Color.Hex(0xFFC850)))
{
    protected override void Shape(Sculpt s)
    {
        // The rings at -0.3 and -0.18 have equal radii and form an upright band 0.12 high. Of the
        // two tori, the outer one reaches inwards to 2.6 - 0.32 = 2.28, and the neon one spans 2.2
        // to 2.32, so it shows only on the inside of the wall. Both have 8 sides, which keeps
        // their facets in line.
        s.On(Hull)
            .Loft(
                Colors.Armor,
                8,
                new(-1.4f, 0.4f, 0.5f, Paint: Colors.Frame),
                new(-0.3f, 1.6f, 1.9f, Paint: Colors.Neon),
                new(-0.18f, 1.6f, 1.9f),
                new(0.15f, 1.7f, 2),
                new(0.5f, 1.2f, 1.5f, Paint: Colors.Trim),
                new(1.1f, 0.7f, 0.85f)
            )
            .Torus(Colors.Trim, default, 2.6f, 0.32f, 8)
            .Torus(Colors.Neon, default, 2.26f, 0.06f, 8)
            .EvenHull(
                Colors.Armor,
                new(0.6f, 0.35f, 1.4f),
                new(0.6f, -0.35f, 1.4f),
                new(0.5f, 0.35f, 2.8f),
                new(0, -0.1f, 3.9f)
            )
            .Mirrored(() => Engine(s, new(0.7f, 0, -3.1f), 0.4f));
        // A tower at 1.85 along both axes is 1.85 * 1.414 = 2.62 from the middle, on the ring wall
        // of radius 2.6. All four are written out because each needs a muzzle of its own. The
        // first in the list becomes _guns[0] and so shows the charge of Skill_1.
        foreach (
            var tower in (Vector3[])
                [new(1.85f, 0, 1.85f), new(-1.85f, 0, 1.85f), new(1.85f, 0, -1.85f), new(-1.85f, 0, -1.85f)]
        )
        {
            s.Rod(Colors.Armor, tower + Vector3.Down * 0.6f, tower + Vector3.Up * 0.6f, 0.45f, 0.58f, 8)
                .Rod(Colors.Frame, default, tower, 0.2f);
            Turret(s, tower + Vector3.Up * 0.6f);
        }
        // The keep ends at y 1.1 and the bridge's underside is at 1.05, so it sinks in slightly
        // and leaves no gap.
        Bridge(s, new(0, 1.35f, 0), 1);
    }
}

/// <summary>A cab, a spine and as many containers as will stay on.</summary>
sealed class Mule() : Ship("Mule", Paintwork.Scrapper with { Light = Color.Hex(0x7CD8FF) })
{
    static readonly Paint[] Cargo = [0xB5532A, 0x2F8C8C, 0xD8DCE4, 0x3A62B0, 0x76854A];

    protected override void Shape(Sculpt s)
    {
        s.On(Hull)
            .Box(Colors.Frame, default, new(0.5f, 0.6f, 5.4f), 0.1f)
            .Box(Colors.Armor, new(0, 0, 2.6f), new(1.7f, 1.3f, 1.5f), 0.28f, 0.8f)
            .Box(Colors.Neon, new(0, 0.22f, 2.95f), new(1.25f, 0.2f, 0.65f), 0.04f)
            .Stripes(Colors, new(0, -0.22f, 3.3f), 1.1f, 0.26f)
            .Box(Colors.Trim, new(0, 0, -2.3f), new(1.9f, 1.2f, 0.6f), 0.15f)
            .Mirrored(() => Engine(s, new(1.1f, 0, -3), 0.42f));
        // Even containers go right and odd ones left. The first six fill three rows below, and the
        // other four fill the two front rows on top, leaving the last row open. Container 7, for
        // example, has 7 / 2 % 3 = 0 and stands on the left, on top, at z 1.15, in paint 21 % 5 =
        // 1.
        for (int i = 0; i < 10; i++)
        {
            // The division i / 2 is a whole-number one, which gives both containers of a pair the
            // same row. The step of 3 through the paints reaches all of them only while the length
            // of Cargo is no multiple of 3.
            var (at, paint) = (
                new Vector3(i % 2 == 0 ? 0.62f : -0.62f, i < 6 ? -0.25f : 0.6f, 1.15f - i / 2 % 3 * 1.22f),
                Cargo[i * 3 % Cargo.Length]
            );
            // The darker band is 0.04 wider and higher than the container, so it stands out by
            // 0.02 on each side instead of vanishing inside.
            s.Box(paint, at, new(0.95f, 0.8f, 1.12f), 0.05f).Box(paint.Shaded(0.6f), at, new(0.99f, 0.84f, 0.14f));
        }
        // The cab is 1.3 high around y 0, so its roof is at 0.65.
        Turret(s, new(0, 0.65f, 2.4f), 0.8f);
    }
}

/// <summary>A drill with ore tanks and sails.</summary>
sealed class Prospector() : Ship("Prospector", new(0x3FA090, 0xE8C050, 0x26323A, Color.Hex(0x6CFFD0)))
{
    protected override void Shape(Sculpt s)
    {
        s.On(Hull)
            .Rod(Colors.Armor, new(0, 0, -2.2f), new(0, 0, 1.2f), 0.8f, sides: 8)
            .Rod(Colors.Trim, new(0, 0, 1.1f), new(0, 0, 1.9f), 0.8f, 1.15f, 8)
            .Mirrored(() =>
            {
                // Tanks of radius 0.58 stand 1.2 apart, so 0.04 remains between them. The ring
                // around each reaches out to 0.62 and shows as a belt.
                foreach (float z in (float[])[0.4f, -0.8f])
                    s.Ball(Colors.Metal, new(1.15f, -0.2f, z), 0.58f, 10)
                        .Torus(Colors.Neon, new(1.15f, -0.2f, z), 0.57f, 0.05f);
                // The second wing shares root and angle with the first, but is 0.04 thicker and
                // has a smaller outline. It therefore shows on both faces with a rim of the first
                // around it.
                s.Wing(
                        Colors.Trim,
                        new(0.5f, 0.4f, -1.7f),
                        25,
                        0.1f,
                        (0.3f, 0),
                        (0.55f, 2.3f),
                        (-0.65f, 2.3f),
                        (-0.4f, 0)
                    )
                    .Wing(
                        0x2A48A8,
                        new(0.5f, 0.4f, -1.7f),
                        25,
                        0.14f,
                        (0.22f, 0.5f),
                        (0.42f, 2.18f),
                        (-0.52f, 2.18f),
                        (-0.32f, 0.5f)
                    );
                // The row runs from z 0.8 to 0.8 - 5 * 0.36 = -1, within the body. Its distance
                // from the axis is about 0.77, right at the skin of the eight-sided body of radius
                // 0.8.
                Portholes(s, new(0.64f, 0.42f, 0.8f), 6);
            });
        Engine(s, new(0, 0, -2.8f), 0.6f);
        // The drill is shaped in a sculpt of its own, so that it can turn apart from the hull. It
        // sits at z 1.9, where the collar ends, and its six cutters match the six sides of its
        // cone.
        Spinner(
            Hull,
            new(0, 0, 1.9f),
            2,
            drill =>
                drill
                    .Loft(
                        Colors.Metal,
                        6,
                        new(0, 0.9f, 0.9f),
                        new(1.3f, 0.25f, 0.25f, Paint: Colors.Neon),
                        new(1.9f, 0, 0)
                    )
                    .Around(6, () => drill.Crystal(Colors.Frame, new(0, -0.1f, 0.85f), new(0.3f, 1, 0.55f), 0.16f)),
            Hardware.Upright
        );
        Bridge(s, new(0, 0.95f, -0.9f), 0.9f);
        Turret(s, new(0, 0.75f, 0.4f), 0.8f);
    }
}
