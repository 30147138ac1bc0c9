/*
 * Describes the Ghost_ effects, which the inherited Build enumerates and publishes. Projectiles
 * point to what follows them by name: Ghost_Slug leads to Ghost_Burst, Ghost_Marker to
 * Ghost_Lance, and a grenade to Ghost_Frag on a hit or Ghost_Burst at its end. Those strings must
 * match the names published in the same list. Rail, Sweep and the inherited Barrages build the
 * longer effects, and Blow makes the notes for their harm.
 */
namespace Dronefall.Art;

/// <summary>The scout's cold blue light.</summary>
public sealed class GhostEffects : HeroEffects
{
    /// <summary>
    /// Sweep makes this many slashes, 0.2 apart, and marks only the last blow as finishing.
    /// </summary>
    public const int SweepHits = 3;
    const string Hit = CommonEffects.HitEnergy;

    static readonly Color Ice = Color.Hex(0x35C4FF);
    static readonly Color Pale = Color.Hex(0xBFEFFF);

    /// <summary>
    /// The position in this list shapes the flight: the index less one gives the sideways arc, so
    /// the three grenades get -1, 0 and 1 and spread out.
    /// </summary>
    public static IReadOnlyList<string> Grenades { get; } = ["Ghost_Grenade_1", "Ghost_Grenade_2", "Ghost_Grenade_3"];

    /// <summary>
    /// Delay, place and turn stay in force along a chain until they are set again. Ghost_Pierce
    /// therefore resets all three before its harm, since Rail ends with the delay, place and turn
    /// of its last ring.
    /// </summary>
    protected override IEnumerable<Effect> Effects() =>
        [
            Charge("Ghost_Charge", Ice),
            new Effect("Ghost_Muzzle").MuzzleFlash(Ice, 0.8f),
            new Effect("Ghost_MuzzleHeavy").MuzzleFlash(Ice, 1.5f).Turned(90).Ring(Ice, 0.7f, 0.25f),
            new Effect("Ghost_Round")
                .Bullet(0.7f, new() { Speed = 42, HitEffect = Hit })
                .Tracer(Ice, 1.8f, 0.2f)
                .Tracer(Pale, 1.2f, 0.08f),
            new Effect("Ghost_Slug")
                .Bullet(0.75f, new() { Speed = 38, HitEffect = "Ghost_Burst" })
                .Tracer(Ice, 2.4f, 0.5f)
                .Tracer(Pale, 1.6f, 0.2f)
                .Wake(Ice, 0.3f),
            new Effect("Ghost_Burst").Explosion(Ice, 1),
            Rail("Ghost_Rail"),
            Rail("Ghost_Pierce").After(0).Turned(0).At(0, 0, 5.5f).Harm(new Vector3(2.2f, 3, 14), Blow(Hit)),
            .. Grenades.Select(
                (name, i) =>
                    new Effect(name)
                        .Bullet(
                            0.3f,
                            new()
                            {
                                Speed = 15,
                                Homes = true,
                                Scatters = true,
                                Arc = new(i - 1, 2),
                                HitEffect = "Ghost_Frag",
                                EndEffect = "Ghost_Burst",
                            }
                        )
                        .Glow(Ice, 0.7f)
                        .Glow(Pale, 0.3f)
                        .Wake(Ice, 0.22f, 0.25f)
            ),
            new Effect("Ghost_Frag").Explosion(Ice, 1.8f).Harm(2.2f, Blow(Hit)),
            Sweep(),
            new Effect("Ghost_Marker")
                .Bullet(
                    0.9f,
                    new()
                    {
                        Speed = 45,
                        HitEffect = "Ghost_Lance",
                        EndEffect = "Ghost_Lance",
                    }
                )
                .Tracer(Pale, 2.5f, 0.2f),
            new Effect("Ghost_Lance")
                .At(0, -1, 0)
                .Sigil(Ice, 3.4f, 0.9f)
                .After(0.2f)
                .Pillar(Ice, 1.8f, 14, 0.6f)
                .Explosion(Ice, 2.8f)
                .Harm(3.6f, Blow(CommonEffects.HitHeavy))
                .Turned(-90)
                .Beam(Ice, 22, 3.2f, 0.55f)
                .Beam(Pale, 22, 1.3f, 0.5f),
            .. Barrages(
                "Ghost_Protocol",
                Ice,
                Hit,
                (effect, at, _) =>
                    effect
                        .At(at.X, Ground, at.Z)
                        .Turned(0)
                        .Ring(Ice, 1.6f)
                        .Impact(Ice, 1.2f)
                        .Turned(-90)
                        .Beam(Ice, 14, 1.1f, 0.3f)
                        .Beam(Pale, 14, 0.35f, 0.25f)
            ),
        ];

    static Effect Rail(string name)
    {
        var rail = new Effect(name)
            .Beam(Ice, 13, 1.3f, 0.4f)
            .Beam(Pale, 13, 0.45f, 0.35f)
            .Flash(Ice, 3)
            .Sparks(Ice, 16, 22, 18);
        // Rings follow one another down the beam and shrink: the first starts at once at 0.5 with
        // size 1, the fifth after 0.1 at 9.3 with size 0.56. The calls change rail itself, so
        // their result can be dropped.
        for (var i = 0; i < 5; i++)
            rail.After(0.025f * i).At(0, 0, 0.5f + 2.2f * i).Turned(90).Ring(Ice, 1 - 0.11f * i, 0.4f);
        return rail;
    }

    static Effect Sweep()
    {
        const int rays = 6;
        var sweep = new Effect("Ghost_Sweep");
        for (var hit = 0; hit < SweepHits; hit++)
        {
            // The turn is set afresh from the hit number, giving 0, -130 and -260, so the slashes
            // start from different sides. Slash and harm share the same reach of 4.4.
            sweep
                .After(0.2f * hit)
                .At(0, 1.1f, 0)
                .Turned(0, -130 * hit, 180)
                .Slash(Ice, 4.4f, 300, 0.32f)
                .Harm(4.4f, Blow(Hit, hit == SweepHits - 1));
            // Six rays 60 degrees apart make a full circle, spread over the 0.2 before the next
            // slash. The cast to float matters: whole-number division would give 0 for all six and
            // fire them together. Ray 3 of hit 1 starts at 0.2 * 1.5 = 0.3 and points to 70 - 180
            // - 20 = -130. The 20 degrees per hit keep the three sets from overlapping.
            for (var ray = 0; ray < rays; ray++)
                sweep
                    .After(0.2f * (hit + (float)ray / rays))
                    .Turned(0, 70 - 60 * ray - 20 * hit)
                    .Beam(Pale, 5.5f, 0.16f, 0.12f);
        }
        // The loop leaves the last ray's height, turn and delay behind, so these are set again
        // before the ring. Its 0.4 is the start of the third slash.
        return sweep.At(0, Ground, 0).Turned(0).After(0.4f).Ring(Ice, 4.8f);
    }
}
