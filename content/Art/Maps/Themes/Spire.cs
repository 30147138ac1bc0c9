/*
 * Models the props of a map whose sea is a cloud layer 18 units below the floor. The base theme
 * reads Cover, Fringe and Landmarks when its lazy pieces are first asked for, and builds one mesh
 * per entry by running it on a fresh sculpt. The modelling methods only add shapes to the sculpt
 * they are given and keep no state, so one of them can serve two lists, as Shrine does.
 */
namespace Dronefall.Art;

/// <summary>Terraces of the orbital tower, far above the clouds.</summary>
sealed class Spire(Mood mood) : Theme(mood)
{
    public override float SeaLevel => -18;
    public override float Crowding => 0.5f;

    Paint Gem => new(Mood.Strip, Glow: 0.6f);

    protected override Texture SeaPattern => SeaTextures.Clouds;
    protected override float SeaTile => 70;

    protected override Action<Sculpt>[] Cover => [Shrine, Core];

    /// <summary>
    /// Shards hangs free and peaks at -0.1, so it needs no island under it. It and Garden are the
    /// low props that the near side calls for.
    /// </summary>
    protected override Action<Sculpt>[] Fringe =>
        [Afloat(Shrine), Afloat(Fins), Afloat(Obelisk), Afloat(Obelisk), Afloat(Halo), Afloat(Garden), Shards];

    protected override Action<Sculpt>[] Landmarks => [s => Tower(s, 16), s => Tower(s, 6), s => Tower(s, -4)];

    protected override void Edge(Sculpt s)
    {
        Kerb(s);
        Hoop(s, Metal, 0.85f, 0.06f);
        Rail(s, Trim, 0.5f, 0.03f);
    }

    Action<Sculpt> Afloat(Action<Sculpt> prop) =>
        s =>
        {
            Turned(
                s,
                Metal,
                0,
                0,
                6,
                (-3.6f, 0, Gem),
                (-2.6f, 0.5f, Dark),
                (-0.8f, 1.7f, Strip),
                (-0.65f, 1.8f, null),
                (-0.3f, 2.05f, null),
                (0, 1.9f, Mood.Floor)
            );
            prop(s);
        };

    /// <summary>
    /// Two four-sided cones meet at the centre's height. The shrine's, at 1.8 with size 0.75, spans
    /// 1.05 to 2.55 and so hovers 0.2 above its pedestal.
    /// </summary>
    void Diamond(Sculpt s, Paint paint, Vector3 at, float size) =>
        Turned(
            s,
            paint,
            at.X,
            at.Z,
            4,
            (at.Y - size, 0, paint.Shaded(0.75f)),
            (at.Y, size * 0.55f, null),
            (at.Y + size, 0, null)
        );

    void Shrine(Sculpt s)
    {
        Turned(s, Metal, 0, 0, 6, (0, 1.35f, Dark), (0.2f, 1.25f, null), (0.7f, 0.8f, Trim), (0.85f, 0.9f, Dark));
        Diamond(s, Gem, new(0, 1.8f, 0), 0.75f);
    }

    void Core(Sculpt s)
    {
        // Two steps at one height make a flat ledge, here where the base and the cap meet the thin
        // glowing shaft.
        Turned(
            s,
            Metal,
            0,
            0,
            8,
            (0, 1.2f, null),
            (0.4f, 1, Dark),
            (0.4f, 0.55f, Gem),
            (1.6f, 0.55f, Dark),
            (1.6f, 0.95f, null),
            (1.9f, 0.7f, Trim)
        );
        s.Around(4, () => Block(s, Metal, 0, 0.3f, 0.8f, 0.25f, 1.4f, 0.25f));
    }

    void Fins(Sculpt s) =>
        s.Around(3, () => s.Plate(Metal, 0.35f, 0.12f, (0.5f, 0), (1.6f, 0), (1.4f, 2), (0.45f, 4.6f), (0.8f, 1.8f)))
            .Rod(Strip, default, new(0, 3.4f, 0), 0.12f);

    void Obelisk(Sculpt s)
    {
        Block(s, Dark, 0, 0, 0, 1.9f, 0.4f, 1.9f, 0.1f);
        Block(s, Metal, 0, 0.4f, 0, 1.4f, 3.6f, 1.4f, 0.15f, 0.6f);
        // The rods lean with the tapering block: its half width is about 0.66 at height 0.9 and
        // 0.47 at 3.4, so they stay half sunk in its faces.
        s.Around(4, () => s.Rod(Strip, new(0, 0.9f, 0.66f), new(0, 3.4f, 0.46f), 0.07f, sides: 4));
        Diamond(s, Trim, new(0, 4.8f, 0), 0.55f);
    }

    void Halo(Sculpt s)
    {
        Block(s, Dark, 0, 0, 0, 1.4f, 0.5f, 0.9f, 0.1f, 0.7f);
        // Stands the rings upright for the rest of the method, so the base has to be modelled
        // before it.
        using var _ = s.At(new(0, 2, 0), new(90, 0, 0));
        s.Torus(Metal, default, 1.5f, 0.28f).Torus(Strip, default, 1.18f, 0.07f).Ball(Gem, default, 0.4f);
    }

    void Garden(Sculpt s)
    {
        Turned(s, Metal, 0, 0, 6, (0, 1.6f, null), (0.4f, 1.65f, Trim), (0.4f, 1.4f, Dark));
        for (int i = 0; i < 4; i++)
            Rock(
                s,
                ((Paint)0x4FB8A0).Shaded(0.8f + i * 0.1f),
                Rotations.Yaw(i * 100) * new Vector3(0, 0.7f, 0.6f),
                new(0.7f),
                i + 1
            );
    }

    void Shards(Sculpt s)
    {
        Diamond(s, Metal, new(0.4f, -1.6f, 0.5f), 1.5f);
        Diamond(s, Gem, new(-1.1f, -0.6f, -0.5f), 0.5f);
    }

    /// <summary>
    /// Heights must rise from step to step, so top has to stay above -8: there top - 12 meets the
    /// foot at -20, hidden 2 below the clouds.
    /// </summary>
    void Tower(Sculpt s, float top)
    {
        Turned(
            s,
            Metal,
            0,
            0,
            6,
            (SeaLevel - 2, 3.4f, Dark),
            (top - 12, 2.6f, Strip),
            (top - 11.7f, 2.6f, null),
            (top - 7, 2.2f, Trim),
            (top - 6.2f, 3, Dark),
            (top - 5.6f, 1.8f, Gem),
            (top - 4.8f, 1.7f, null),
            (top, 0, null)
        );
        s.Torus(Metal, new(0, top - 8.5f, 0), 4.6f, 0.35f, 18).Torus(Strip, new(0, top - 8.5f, 0), 4.15f, 0.1f, 18);
    }
}
