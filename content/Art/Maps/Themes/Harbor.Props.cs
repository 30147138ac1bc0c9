/*
 * Builds the harbour's props by adding simple solids to the Sculpt that each method is handed.
 * Cover, Fringe and Landmarks pick from these methods, and OnPier wraps those that need a pier
 * laid under them. Props that stand in water take their heights from SeaLevel, while the large
 * ones on land, and Gangway, call Plinth themselves and so are listed without OnPier. Block takes
 * its centre in x and z but its underside in y, whereas Pane takes the centre of its face. Trim,
 * Metal, Strip and Lamp vary with the dock; Liveries do not.
 */
namespace Dronefall.Art;

// What stands on the harbour's piers and in its water. Props face -Z, towards the floor.
sealed partial class Harbor
{
    static readonly Paint Concrete = 0x8C8A84;
    static readonly Paint Stone = 0xA89C88;

    void Crates(Sculpt s)
    {
        Crate(s, Trim, -0.4f, 0, 0.15f, 1.25f, 8);
        Crate(s, Liveries[1], 0.75f, 0, -0.3f, 0.9f, -20);
        Crate(s, Liveries[4], 0.5f, 0, 0.75f, 0.65f, 35);
    }

    /// <summary>
    /// Has to work in two settings: as cover it stands at y = 0, and through OnPier the same group
    /// drops by 0.1 onto a Plinth.
    /// </summary>
    void Barrels(Sculpt s)
    {
        Barrel(s, Liveries[0], -0.55f, -0.4f);
        Barrel(s, Liveries[0], 0.55f, -0.35f);
        Barrel(s, Liveries[3], 0, 0.6f);
    }

    /// <summary>
    /// y is the underside, so callers stack containers by adding to it. The end frames set the
    /// outline: 2 x (1.75 + 0.08) = 3.66 long, 1.62 high and 1.74 deep. Check stack spacings
    /// against these numbers when changing either.
    /// </summary>
    void Container(Sculpt s, Paint livery, float y, float z)
    {
        // The body is darker and shallower than the ribs, 1.6 deep against 1.7, so each rib stands
        // out by 0.05 front and back in the full livery.
        Block(s, livery.Shaded(0.82f), 0, y, z, 3.6f, 1.55f, 1.6f);
        foreach (float x in Spaced(6, 0.5f))
            Block(s, livery, x, y + 0.1f, z, 0.24f, 1.5f, 1.7f);
        s.Mirrored(() => Block(s, livery.Shaded(0.6f), 1.75f, y, z, 0.16f, 1.62f, 1.74f));
    }

    /// <summary>
    /// Fills the back row from the ground up, then starts at the ground again for the front row.
    /// With firstLivery 3, back 3 and front 2, the levels are 0, 1, 2 at z 0.92, then 0, 1 at z
    /// -0.92, in liveries 3, 0, 2, 4, 1. Stepping by 2 through five liveries repeats none before
    /// the sixth container. A negative firstLivery could index below the array.
    /// </summary>
    void Containers(Sculpt s, int firstLivery, int back, int front)
    {
        // The 1.62 per level equals the height of Container's end frames, so the frames of a stack
        // meet. Rows 1.84 apart leave a gap of 0.1 between frames 1.74 deep.
        for (int i = 0; i < back + front; i++)
            Container(
                s,
                Liveries[(firstLivery + i * 2) % Liveries.Length],
                1.62f * (i < back ? i : i - back),
                i < back ? 0.92f : -0.92f
            );
    }

    void Shed(Sculpt s)
    {
        // The front wall lies at z = 0.2 - 1.6 = -1.4. The door sits at -1.42 and its slats at
        // -1.44, so overlapping faces never share a plane, which would make them flicker.
        Block(s, Metal, 0, 0, 0.2f, 3.7f, 3.2f, 3.2f, 0.1f);
        Block(s, Dark.Shaded(1.8f), 0, 3.2f, 0.1f, 3.95f, 0.25f, 3.7f, 0.08f);
        Block(s, Metal.Shaded(1.3f), 0.7f, 3.45f, 0.5f, 1.2f, 0.5f, 1.2f, 0.1f);
        Pane(s, Dark, -0.6f, 1.05f, -1.42f, 1.8f, 2.1f);
        // Spaced centres its offsets on zero, here -0.76 to 0.76, so adding the door's middle
        // height of 1.05 keeps the slats within its 2.1.
        foreach (float y in Spaced(5, 0.38f))
            Pane(s, Trim.Shaded(0.8f), -0.6f, 1.05f + y, -1.44f, 1.6f, 0.28f);
        Pane(s, Lamp, 1.05f, 1.6f, -1.42f, 0.8f, 0.7f);
        Pane(s, Strip, 0, 2.7f, -1.42f, 3, 0.14f);
    }

    void Winch(Sculpt s)
    {
        s.Rod(Dark.Shaded(2), new(-0.9f, 0.7f, 0.3f), new(0.9f, 0.7f, 0.3f), 0.5f, sides: 8);
        // The cheeks start at x = 0.9, where the drum ends, so both numbers must change together.
        s.Mirrored(() => s.Rod(Trim, new(0.9f, 0.7f, 0.3f), new(1.05f, 0.7f, 0.3f), 0.78f, sides: 8));
        Crate(s, Liveries[3], -1, 0, -1.2f, 0.8f, 15);
    }

    /// <summary>
    /// Each entry for Turned is a height, a radius and an optional paint, which colours the band
    /// from its ring up to the next. The lowest ring is 0.2 under SeaLevel, so the bottom edge
    /// stays below the surface.
    /// </summary>
    void Buoy(Sculpt s) =>
        Turned(
            s,
            Liveries[0],
            0.5f,
            0.5f,
            6,
            (SeaLevel - 0.2f, 0.8f, null),
            (SeaLevel + 0.4f, 0.7f, Liveries[4]),
            (SeaLevel + 0.6f, 0.25f, null),
            (SeaLevel + 1.7f, 0.14f, Lamp),
            (SeaLevel + 2, 0.2f, Lamp)
        );

    /// <summary>Two mooring posts with a chain slung between them.</summary>
    void Bollards(Sculpt s)
    {
        // Two rings at one height, here 0.75 with radii 0.34 and 0.5, make a flat ledge instead of
        // a slope. The coils and drums get their flat faces the same way.
        s.Mirrored(() =>
            Turned(
                s,
                Dark.Shaded(1.6f),
                1.1f,
                -0.6f,
                8,
                (0, 0.42f, null),
                (0.75f, 0.34f, null),
                (0.75f, 0.5f, Trim),
                (0.9f, 0.5f, null),
                (0.95f, 0.3f, null)
            )
        );
        for (int link = 0; link < 7; link++)
        {
            // Links 0 to 6 give x from -1 to 1, and a parabola gives the sag: y is 0.55 at both
            // ends and 0.25 at link 3, where x = 0. Dividing by 3f rather than 3 keeps the
            // fractions; whole-number division would bunch the links at three points.
            float x = link / 3f - 1;
            s.Ball(Metal.Shaded(1.2f), new(x, 0.55f - 0.3f * (1 - x * x), -0.6f), 0.09f);
        }
        Barrel(s, Liveries[2], 0.2f, 1);
    }

    /// <summary>Concrete blocks of four arms, heaped in the water as a breakwater.</summary>
    void Tetrapods(Sculpt s)
    {
        (Vector3 At, Vector3 Angles)[] heap =
        [
            (new(-0.7f, SeaLevel + 0.4f, 0.3f), new(10, 20, 0)),
            (new(0.9f, SeaLevel + 0.3f, -0.2f), new(-25, 70, 15)),
            (new(0.1f, SeaLevel + 1.2f, 0.6f), new(40, 130, -10)),
        ];
        // The four arms point to the corners of a regular tetrahedron, about 109 degrees apart,
        // and start at the local origin, so position and angles alone place a block. Shading by
        // arm.X, from about 0.85 to 0.99, sets neighbouring arms apart.
        foreach (var (at, angles) in heap)
            using (s.At(at, angles))
                foreach (
                    var arm in (Vector3[])
                        [new(0, 1, 0), new(0.94f, -0.33f, 0), new(-0.47f, -0.33f, 0.82f), new(-0.47f, -0.33f, -0.82f)]
                )
                    s.Rod(Concrete.Shaded(0.9f + 0.1f * arm.X), default, arm * 1.1f, 0.42f, 0.28f, 6);
    }

    /// <summary>A drop pod that came down short of the pier, its hatch blown, its engine still glowing.</summary>
    void Pod(Sculpt s)
    {
        using (s.At(new(0, SeaLevel + 0.6f, 0.4f), new(-28, 15, 8)))
        {
            s.Loft(
                Metal.Shaded(1.25f),
                8,
                new(0, 0.6f, 0.6f, Paint: Paint.Neon(0xFF7A30)),
                new(0.4f, 1, 1),
                new(2.2f, 1.1f, 1.1f, Paint: Dark),
                new(2.45f, 1.1f, 1.1f),
                new(3.4f, 0.55f, 0.55f, Paint: Trim),
                new(3.6f, 0.25f, 0.25f)
            );
            s.Box(Strip, new(0, 1.6f, -1.08f), new(0.5f, 0.9f, 0.06f));
        }
        // Comes after the using block has ended, so the pod's tilt does not apply and the patch
        // lies level, 0.05 above the water to stay visible.
        Patch(s, Dark.Shaded(0.8f), 0, 0, 3.6f, 3.2f, SeaLevel + 0.05f);
    }

    /// <summary>A ramp from the pier down to the water, for the ferries' passengers.</summary>
    void Gangway(Sculpt s)
    {
        Plinth(s, 2.6f);
        // Deck, posts and rails share this pitch, so their numbers are those of a level ramp.
        // Posts start at 0.14, the deck's thickness, and the rails run from -2 to 2 to cover the
        // outer posts at -1.95 and 1.95.
        using (s.At(new(0, -0.1f, 0.3f), new(22, 0, 0)))
        {
            Block(s, Metal.Shaded(0.9f), 0, 0, 0, 1.6f, 0.14f, 4.2f, 0.04f);
            s.Mirrored(() =>
            {
                foreach (float z in Spaced(4, 1.3f))
                    s.Rod(Trim, new(0.8f, 0.14f, z), new(0.8f, 1, z), 0.04f, sides: 4);
                s.Rod(Trim, new(0.8f, 1, -2), new(0.8f, 1, 2), 0.05f, sides: 4);
            });
        }
        Turned(s, Liveries[4], -1.5f, 1.2f, 8, (-0.1f, 0.35f, null), (0.9f, 0.3f, Liveries[0]), (1.1f, 0.3f, null));
    }

    /// <summary>A striped tower on a rock, its lamp lit.</summary>
    void Lighthouse(Sculpt s)
    {
        Rock(s, Stone.Shaded(0.7f), new(0, SeaLevel, 0), new(4.5f, 2.6f, 4), 3);
        // Swapping two liveries every 2.5 of height makes the stripes, while the radius shrinks by
        // 0.15 a band. The lamp is the band from 10.5 to 12, above a ledge that reaches out to
        // radius 1.5.
        Turned(
            s,
            Liveries[4],
            0,
            0,
            10,
            (0, 1.6f, Liveries[0]),
            (2.5f, 1.45f, Liveries[4]),
            (5, 1.3f, Liveries[0]),
            (7.5f, 1.15f, Liveries[4]),
            (10, 1f, Dark),
            (10.3f, 1.5f, Dark),
            (10.5f, 0.9f, Lamp),
            (12, 0.9f, Dark),
            (12.2f, 1.1f, Dark),
            (13, 0.2f, null)
        );
    }

    /// <summary>A passenger ferry moored alongside, its decks lit.</summary>
    void Ferry(Sculpt s)
    {
        float deck = SeaLevel + 1.6f;
        var dice = new Dice(7);
        // Only points with x of zero or more are listed, since the other half of the hull is their
        // mirror image. The points at x = 0 form the bow, towards +Z.
        s.EvenHull(
            Liveries[4],
            new(2.9f, deck, -6),
            new(2.9f, deck, 3.5f),
            new(0, deck + 0.5f, 7.2f),
            new(2.2f, SeaLevel - 0.6f, -5.6f),
            new(2.2f, SeaLevel - 0.6f, 3.4f),
            new(0, SeaLevel - 0.6f, 5.8f)
        );
        Patch(s, Liveries[1], 0, -0.6f, 5.7f, 12.6f, deck + 0.03f);
        for (int level = 0; level < 2; level++)
        {
            // Each level is smaller than the one below and set further towards the bow. Level 0 is
            // 5.2 wide and 7.5 long around z = -1.4; level 1 is 4 wide and 5 long around z = -0.8.
            var (y, width, length, middle) = (
                deck + level * 1.9f,
                5.2f - level * 1.2f,
                7.5f - level * 2.5f,
                level * 0.6f - 1.4f
            );
            Block(s, Liveries[4].Shaded(0.95f), 0, y, middle, width, 1.8f, length, 0.12f);
            // Along the sides, which face the floor and the water.
            s.Mirrored(() =>
            {
                // Windows lays its row along x, facing -Z, so a quarter turn puts it on the long
                // side. After the turn the z argument measures sideways: half the width plus 0.01
                // to clear the wall, 2.61 on level 0 and 2.01 on level 1.
                using (s.At(new(0, 0, middle), new(0, 90, 0)))
                    Windows(s, y + 0.6f, -width / 2 - 0.01f, 5 - level * 2, 1, dice);
            });
            Pane(s, Strip, 0, y + 1.7f, middle - length / 2 - 0.01f, width - 0.4f, 0.1f);
        }
        Turned(
            s,
            Liveries[0],
            0,
            0.8f,
            8,
            (deck + 3.8f, 0.55f, null),
            (deck + 5.4f, 0.5f, Dark),
            (deck + 5.7f, 0.5f, null)
        );
    }

    /// <summary>Steel coils on a cradle, as a crane sets them down.</summary>
    void Coils(Sculpt s)
    {
        Block(s, Dark.Shaded(1.4f), 0, 0, 0, 3.4f, 0.35f, 2.2f, 0.05f);
        foreach (float x in Spaced(2, 1.6f))
            Coil(s, x, 0.35f, 0.65f);
        // Rests in the groove between the lower two. Their centres are at x = -0.8 and 0.8, y = 1,
        // and this one's is at y = 1.9, about 1.204 from each, against radii that add up to 1.2.
        // Changing a radius or the spacing means working out this height again.
        Coil(s, 0, 1.35f, 0.55f);
    }

    /// <summary>A coil of steel lying on its side, along Z.</summary>
    void Coil(Sculpt s, float x, float y, float radius)
    {
        // Turned builds around an upright axis, and 90 degrees about X lays that axis along Z.
        // Adding the radius makes y the lowest point of the coil, so callers pass the height of
        // whatever it rests on.
        using (s.At(new(x, y + radius, 0), new(90, 0, 0)))
            Turned(
                s,
                Metal.Shaded(1.45f),
                0,
                0,
                12,
                (-0.75f, radius * 0.45f, Metal.Shaded(1.7f)),
                (-0.75f, radius, null),
                (0.75f, radius, Dark),
                (0.75f, radius * 0.45f, null)
            );
    }

    /// <summary>
    /// Cover needs a method that takes a Sculpt alone, because a method with further parameters
    /// does not convert to Action&lt;Sculpt&gt;. The coil rests at 0.3, the top of its cradle.
    /// </summary>
    void Coil(Sculpt s)
    {
        Block(s, Dark.Shaded(1.4f), 0, 0, 0, 2.2f, 0.3f, 1.9f, 0.05f);
        Coil(s, 0, 0.3f, 0.8f);
    }

    /// <summary>Cable drums, one on its rim and one lying flat.</summary>
    void Drums(Sculpt s)
    {
        // The turn about Z lays the axle along X. The height of 1.2 equals the rim radius, so the
        // drum just touches the ground.
        using (s.At(new(-0.6f, 1.2f, 0.2f), new(0, 0, 90)))
            Turned(
                s,
                Liveries[2],
                0,
                0,
                12,
                (-0.7f, 1.2f, null),
                (-0.55f, 1.2f, Dark),
                (-0.55f, 0.7f, Liveries[0]),
                (0.55f, 0.7f, Liveries[2]),
                (0.55f, 1.2f, null),
                (0.7f, 1.2f, null)
            );
        Turned(
            s,
            Liveries[1],
            1.1f,
            -0.6f,
            10,
            (0, 0.75f, null),
            (0.2f, 0.75f, Dark),
            (0.2f, 0.5f, null),
            (0.8f, 0.5f, Liveries[1]),
            (0.8f, 0.75f, null),
            (1, 0.75f, null)
        );
    }

    /// <summary>The concrete blocks that balance a crane, stacked.</summary>
    void Counterweights(Sculpt s)
    {
        Block(s, Concrete, -0.2f, 0, 0.3f, 2.6f, 1.2f, 2, 0.1f);
        Block(s, Concrete.Shaded(0.9f), 0.3f, 1.2f, 0.4f, 2.2f, 1.1f, 1.6f, 0.1f);
        Pane(s, Trim, -0.2f, 0.6f, -0.71f, 2.2f, 0.3f);
        Crate(s, Liveries[3], 1.1f, 0, -1.2f, 0.7f, -15);
    }

    /// <summary>A portal crane straddling its rails, its boom reaching out over the water.</summary>
    void Gantry(Sculpt s)
    {
        Plinth(s, 9);
        s.Mirrored(() =>
        {
            // The two legs on a side start 3.2 apart in z and meet at z = 0, y = 9, the underside
            // of the crossbeam. They lean in from x = 3.2 to 2.2, which keeps their tops within
            // the beam's half width of 2.7.
            foreach (float z in (float[])[-1.6f, 1.6f])
                s.Rod(Trim, new(3.2f, -0.1f, z), new(2.2f, 9, 0), 0.28f, sides: 4);
            Block(s, Dark, 3.2f, -0.4f, 0, 1, 0.5f, 4.2f, 0.1f);
        });
        Block(s, Trim.Shaded(0.9f), 0, 9, 0, 5.4f, 0.8f, 1.2f, 0.1f);
        Block(s, Metal, -1.4f, 9.8f, 0, 2.2f, 1.8f, 2, 0.15f);
        Pane(s, Lamp, -1.4f, 10.9f, -1.02f, 1.6f, 0.5f);
        using (s.At(new(0.6f, 10.2f, 0), new(-12, 0, 0)))
            Mast(s, Trim, 0, 10, 0.45f, 0.25f, 6);
        // Marks the boom's tip but is placed outside its scope, so the position is worked out by
        // hand: 10 long at 12 degrees gives 10.2 + 9.8 in height and about 2.1 in z. Move it
        // whenever the boom changes.
        s.Ball(Paint.Neon(0xFF4050), new(0.6f, 19.8f, 2), 0.25f);
    }

    void Crane(Sculpt s)
    {
        Plinth(s, 7);
        Mast(s, Trim, 0, 11, 1.8f, 0.9f, 5);
        Block(s, Metal, 0, 11, 0, 2.8f, 2, 3.4f, 0.2f);
        Pane(s, Lamp, 0, 12.1f, -1.72f, 2, 0.7f);
        // The 90 degrees lay the mast flat and the 70 swing it round. It runs from -4 to 13 along
        // its own axis, so a short arm stays behind the pivot, opposite the long one.
        using (s.At(new(0, 13.2f, 0), new(90, 70, 0)))
            Mast(s, Trim, -4, 13, 0.6f, 0.3f, 9);
        s.Ball(Paint.Neon(0xFF4050), new(0, 14.3f, 0), 0.25f);
    }

    void Barge(Sculpt s)
    {
        float deck = SeaLevel + 1.3f;
        s.EvenHull(
            0x7A2E2A,
            new(2.6f, deck, -5.5f),
            new(2.6f, deck, 3),
            new(0, deck + 0.4f, 6.5f),
            new(2, SeaLevel - 0.5f, -5),
            new(2, SeaLevel - 0.5f, 3),
            new(0, SeaLevel - 0.5f, 5)
        );
        Patch(s, Dark.Shaded(1.8f), 0, -1.2f, 4.6f, 8, deck + 0.05f);
        // Centres fall at z = -1.5, 0.3 and 2.1. The step of 1.8 leaves 0.06 between frames 1.74
        // deep, and the first container ends at -2.37, clear of the deckhouse, whose back is at
        // -3.1.
        for (int i = 0; i < 3; i++)
            Container(s, Liveries[i + 1], deck, 1.8f * i - 1.5f);
        Block(s, Liveries[4], 0, deck, -4.1f, 3.2f, 2.2f, 2, 0.15f);
        Pane(s, Lamp, 0, deck + 1.5f, -5.12f, 2.4f, 0.45f);
    }

    /// <summary>A row of container stacks, three high, as the dock machines stack them into a wall.</summary>
    void ContainerWall(Sculpt s)
    {
        Plinth(s, 11);
        // Index pairs each position with its column number. The odd middle column gets one more
        // level, so the stacks are 3, 4 and 3 high, and columns 3.7 apart leave 0.04 between
        // containers 3.66 long.
        foreach (var (column, x) in Spaced(3, 3.7f).Index())
            using (s.At(new(x, -0.1f, 0)))
                for (int level = 0; level < 3 + column % 2; level++)
                {
                    Container(s, Liveries[(column + level * 2) % Liveries.Length], level * 1.62f, 0.92f);
                    Container(s, Liveries[(column * 3 + level) % Liveries.Length], level * 1.62f, -0.92f);
                }
    }

    /// <summary>A straddle carrier: a tall frame on wheels, a container slung under it.</summary>
    void Straddle(Sculpt s)
    {
        Plinth(s, 8);
        s.Mirrored(() =>
        {
            foreach (float z in (float[])[-2.2f, 2.2f])
            {
                s.Rod(Trim, new(2.1f, 0.5f, z), new(2.1f, 6.2f, z), 0.2f, sides: 4);
                Turned(s, Dark, 2.1f, z, 8, (-0.1f, 0.5f, null), (0.9f, 0.5f, null));
            }
            s.Rod(Trim.Shaded(0.8f), new(2.1f, 6.2f, -2.2f), new(2.1f, 6.2f, 2.2f), 0.22f, sides: 4);
        });
        Block(s, Trim, 0, 6.1f, 0, 4.6f, 0.6f, 1.2f, 0.1f);
        Block(s, Metal, 0, 6.7f, -1.6f, 1.6f, 1.4f, 1.4f, 0.1f);
        Pane(s, Lamp, 0, 7.5f, -2.31f, 1.1f, 0.4f);
        // The quarter turn runs the container's length along Z, between the two rows of legs, with
        // its 1.74 depth across the frame.
        using (s.At(new(0, 2.6f, 0), new(0, 90, 0)))
            Container(s, Liveries[1], 0, 0);
    }

    /// <summary>A pallet of goods wrapped in film, low enough to fight over.</summary>
    void Pallet(Sculpt s)
    {
        Block(s, 0x8A6A48, 0, 0, 0, 2.2f, 0.25f, 1.9f);
        Block(s, Liveries[4].Shaded(1.15f), -0.05f, 0.25f, 0, 2, 0.9f, 1.7f, 0.08f);
        Block(s, Liveries[2], 0.4f, 1.15f, 0.1f, 1, 0.5f, 1, 0.06f, 0.9f);
        Pane(s, Trim, 0, 0.75f, -0.86f, 1.4f, 0.12f);
    }

    void Pallets(Sculpt s)
    {
        using (s.At(new(-0.7f, 0, 0.4f), new(0, 6, 0)))
            Pallet(s);
        using (s.At(new(0.8f, 0, -0.5f), new(0, -12, 0)))
            Pallet(s);
        // The 1.15 is the top of the wrapped load in Pallet, 0.25 + 0.9, so the upper pallet sits
        // on the first one's load. Change both together.
        using (s.At(new(-0.6f, 1.15f, 0.4f), new(0, 4, 0), 0.9f))
            Pallet(s);
    }

    void Forklift(Sculpt s)
    {
        Block(s, Trim, 0, 0.3f, 0.4f, 1.5f, 1, 2.2f, 0.12f);
        Block(s, Dark, 0, 1.3f, 0.9f, 1.3f, 0.4f, 0.9f, 0.1f);
        s.Mirrored(() =>
        {
            s.Rod(Dark.Shaded(1.5f), new(0.65f, 1.3f, -0.2f), new(0.65f, 2.6f, 0.1f), 0.05f, sides: 4);
            s.Rod(Dark.Shaded(1.5f), new(0.65f, 1.3f, 1.3f), new(0.65f, 2.6f, 1.1f), 0.05f, sides: 4);
            s.Rod(Metal.Shaded(1.3f), new(0.45f, 0, -0.75f), new(0.45f, 3, -0.75f), 0.08f, sides: 4);
            Block(s, Metal.Shaded(1.4f), 0.35f, 0.05f, -1.4f, 0.14f, 0.08f, 1.2f);
            // Each wheel is turned onto its side so that its axle runs along X, and its centre
            // height of 0.3 equals its radius, which puts it on the ground. Mirrored makes two
            // wheels into four.
            foreach (float z in (float[])[-0.3f, 1.1f])
                using (s.At(new(0.75f, 0.3f, z), new(0, 0, 90)))
                    Turned(s, Dark, 0, 0, 8, (-0.15f, 0.3f, null), (0.15f, 0.3f, null));
        });
        Block(s, Dark.Shaded(1.5f), 0, 2.6f, 0.45f, 1.4f, 0.08f, 1.5f);
        using (s.At(new(0, 0.4f, -1.7f)))
            Pallet(s);
    }

    /// <summary>A steel rack of shelves, loaded.</summary>
    void Racks(Sculpt s)
    {
        s.Mirrored(() =>
        {
            foreach (float z in (float[])[-0.7f, 0.7f])
                s.Rod(Trim.Shaded(0.9f), new(1.7f, -0.1f, z), new(1.7f, 4.2f, z), 0.07f, sides: 4);
        });
        // The fixed seed gives the same rack each time. Each place rolls first for whether it
        // holds a crate, about four in five do, and only then for livery, offset and angle, so an
        // added or removed roll changes what the later places get.
        var dice = new Dice(11);
        foreach (float y in (float[])[0.1f, 1.5f, 2.9f])
        {
            // The board hangs its 0.12 thickness below y, which leaves its top at exactly y, where
            // the crates stand.
            Block(s, Liveries[1].Shaded(0.7f), 0, y - 0.12f, 0, 3.5f, 0.12f, 1.5f);
            foreach (float x in Spaced(3, 1.1f))
                if (dice.Fraction() < 0.8f)
                    Crate(
                        s,
                        Liveries[dice.Range(0, Liveries.Length)],
                        x,
                        y,
                        dice.Range(-0.2f, 0.2f),
                        0.9f,
                        dice.Range(-8f, 8f)
                    );
        }
    }

    /// <summary>A warehouse front: roller doors under a canopy, and a ramp to each.</summary>
    void LoadingBay(Sculpt s)
    {
        var dice = new Dice(5);
        Plinth(s, 11);
        Block(s, Metal.Shaded(0.8f), 0, -0.1f, 0.6f, 10, 6.5f, 7, 0.2f);
        Block(s, Dark, 0, 6.4f, 0.6f, 10.4f, 0.35f, 7.4f);
        foreach (float x in Spaced(3, 3.1f))
        {
            // The wall's face is at z = 0.6 - 3.5 = -2.9. Door, slats and lamp follow at -2.92,
            // -2.94 and -2.95, each a little nearer the viewer so that the one behind does not
            // show through.
            Pane(s, Dark.Shaded(1.3f), x, 1.5f, -2.92f, 2.4f, 2.8f);
            foreach (float y in Spaced(7, 0.38f))
                Pane(s, Metal.Shaded(1.15f), x, 1.5f + y, -2.94f, 2.2f, 0.24f);
            Pane(s, Lamp, x, 3.2f, -2.95f, 1.4f, 0.2f);
            Block(s, Concrete, x, -0.1f, -3.4f, 2.6f, 0.5f, 1, 0.06f);
        }
        // Reaches from z = -4.4 to -2.8, which is 0.1 inside the wall, so no gap shows where they
        // join.
        Block(s, Trim, 0, 3.6f, -3.6f, 10, 0.2f, 1.6f);
        Windows(s, 4.6f, -2.92f, 8, 1, dice);
    }

    /// <summary>What is left of the customs hall's arcade: columns, and an arch that still spans two of them.</summary>
    void Arcade(Sculpt s)
    {
        foreach (var (i, x) in Spaced(3, 1.5f).Index())
        {
            // Columns stand at x = -1.5, 0 and 1.5, and the last is broken off at 1.6. The whole
            // ones end at 4 + 0.1, the height where the arch begins, and the arch is centred on
            // -0.75, midway between them.
            float height = i == 2 ? 1.6f : 4;
            Turned(
                s,
                Stone,
                x,
                0.4f,
                8,
                (0, 0.42f, Stone.Shaded(0.8f)),
                (0.4f, 0.34f, null),
                (height, 0.3f, Stone.Shaded(0.9f)),
                (height + 0.1f, 0.42f, null)
            );
        }
        Block(s, Stone.Shaded(0.92f), -0.75f, 4.1f, 0.4f, 2.2f, 0.5f, 0.7f, 0.05f);
        Block(s, Trim, -0.75f, 4.1f, 0.04f, 2.2f, 0.1f, 0.02f);
        Rubble(s, 1.2f, -0.6f);
    }

    /// <summary>A length of the hall's wall, its windows empty and its top broken.</summary>
    void BrokenWall(Sculpt s)
    {
        // A hull has no hollows, so the broken top can only bulge outwards. The middle points at y
        // = 2.6 shape it because they lie above the straight line from 3.6 to 1.2, which passes x
        // = 0.2 at about 2.27; any lower and they would vanish inside.
        s.Hull(
            Stone.Shaded(0.95f),
            new(-1.8f, -0.1f, 0.2f),
            new(1.8f, -0.1f, 0.2f),
            new(-1.8f, -0.1f, 0.9f),
            new(1.8f, -0.1f, 0.9f),
            new(-1.8f, 3.6f, 0.2f),
            new(-1.8f, 3.6f, 0.9f),
            new(0.2f, 2.6f, 0.2f),
            new(0.2f, 2.6f, 0.9f),
            new(1.8f, 1.2f, 0.2f),
            new(1.8f, 1.2f, 0.9f)
        );
        foreach (float x in (float[])[-1.1f, -0.1f])
            Pane(s, Dark, x, 1.7f, 0.18f, 0.6f, 1.2f);
        Pane(s, Trim, -0.8f, 0.5f, 0.17f, 2, 0.14f);
        Rubble(s, 1, -0.9f);
    }

    /// <summary>
    /// Gives Cover and OnPier the single-parameter form they need, with the heap at the origin.
    /// </summary>
    void Rubble(Sculpt s) => Rubble(s, 0, 0);

    void Rubble(Sculpt s, float x, float z)
    {
        // Seeding from the position gives a heap the same blocks each time, while heaps in
        // different places can differ: (0, 0) gives 3 and (-3.2, -3.5) gives -379. Each block
        // takes eight rolls in a fixed order, so moving a heap or reordering the arguments
        // reshapes it.
        var dice = new Dice((int)(x * 10 + z * 100) + 3);
        for (int i = 0; i < 5; i++)
            using (
                s.At(
                    new(x + dice.Range(-0.8f, 0.8f), 0, z + dice.Range(-0.6f, 0.6f)),
                    new(dice.Range(-12f, 12f), dice.Range(0f, 90f), 0)
                )
            )
                Block(
                    s,
                    Stone.Shaded(dice.Range(0.75f, 1.05f)),
                    0,
                    0,
                    0,
                    dice.Range(0.5f, 1.1f),
                    dice.Range(0.3f, 0.7f),
                    dice.Range(0.4f, 0.8f),
                    0.05f
                );
    }

    /// <summary>The customs house, its clock tower standing and its hall torn open where the loader took its armour.</summary>
    void CustomsHouse(Sculpt s)
    {
        var dice = new Dice(9);
        Plinth(s, 11);
        Block(s, Stone, 0, -0.1f, 1, 9.5f, 7.5f, 7, 0.2f);
        Block(s, Stone.Shaded(0.8f), 0, 7.4f, 1, 10, 0.5f, 7.5f);
        foreach (float x in Spaced(5, 1.9f))
            Turned(s, Stone.Shaded(1.1f), x, -2.7f, 8, (-0.1f, 0.45f, null), (6.6f, 0.38f, null), (7.1f, 0.5f, null));
        Windows(s, 1.8f, -2.55f, 7, 3, dice);
        Block(s, Stone.Shaded(0.9f), 2.6f, 7.4f, 2.2f, 2.6f, 6, 2.6f, 0.15f);
        Block(s, Dark, 2.6f, 13.4f, 2.2f, 3, 0.4f, 3, 0.1f, 0.2f);
        Pane(s, Lamp, 2.6f, 11.2f, 0.88f, 1.4f, 1.4f);
        // Nothing is cut out of the building: the hole is a dark solid laid over its corner. It
        // stands 0.1 proud of the front wall at -2.5 and 0.05 proud of the side at -4.75, without
        // which the stone would hide it.
        s.Hull(
            Dark.Shaded(0.7f),
            new(-4.8f, 3, -2.6f),
            new(-4.8f, 7.6f, -2.6f),
            new(-1.5f, 7.6f, -2.6f),
            new(-4.8f, 5, 4.5f),
            new(-4.8f, 7.6f, 4.5f),
            new(-2.6f, 7.6f, 4.5f)
        );
        Rubble(s, -3.2f, -3.5f);
        Rubble(s, -1.8f, -4.2f);
    }

    /// <summary>
    /// Each storey adds 1.5 to a base of 1, so 4 storeys give a height of 7 and 9 give 14.5. The
    /// count is also the seed, so warehouses of equal height start from the same rolls.
    /// </summary>
    void Warehouse(Sculpt s, int storeys)
    {
        var (height, dice) = (storeys * 1.5f + 1, new Dice(storeys));
        Plinth(s, 10);
        Block(s, Metal.Shaded(0.8f), 0, -0.1f, 0, 8, height, 8, 0.25f);
        Block(s, Dark, 0, height - 0.1f, 0, 8.4f, 0.4f, 8.4f);
        Block(s, Metal, 1.5f, height, 1, 3, 1.4f, 3, 0.15f);
        // One wall is described and repeated on four sides, which needs a square footprint.
        // Windows sit at z = -4, half of 8, and the strip at -4.22, just beyond the roof's edge at
        // -4.2.
        s.Around(
            4,
            () =>
            {
                Windows(s, 1.2f, -4, 6, storeys, dice);
                Pane(s, Strip, 0, height + 0.1f, -4.22f, 7, 0.12f);
            }
        );
    }
}
