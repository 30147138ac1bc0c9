/*
 * Describes the Samurai_ effects, which the inherited Build enumerates and publishes. Most are
 * slashes followed by a harm note, with the turn set back to 0 between them where the roll of the
 * blade must not tilt what comes after. Cut, Cross, Crescent and Storm build the repeated shapes,
 * and the special skill feeds its strike to the inherited Barrages. The blade's own hit effect is
 * published in the same list that refers to it.
 */
namespace Dronefall.Art;

/// <summary>The crimson arcs of the duellist's blade.</summary>
public sealed class SamuraiEffects : HeroEffects
{
    /// <summary>
    /// Storm makes this many turns and marks only the last blow as finishing. With StormTurnSeconds
    /// the turns start at 0, 0.2, 0.4 and 0.6.
    /// </summary>
    public const int StormTurns = 4;
    public const float StormTurnSeconds = 0.2f;
    /// <summary>
    /// This is both the name of an effect in the list below and the hit effect of most blows here,
    /// so the two cannot drift apart.
    /// </summary>
    const string Hit = "Samurai_Hit";
    /// <summary>
    /// The basic cuts are drawn with this size. The round cut harms 0.2 further, to 2.7, so a
    /// target at the very edge of the arc is still struck.
    /// </summary>
    const float Reach = 2.5f;

    static readonly Color Crimson = Color.Hex(0xFF2E38);
    static readonly Color Ember = Color.Hex(0xFFC0A0);

    /// <summary>
    /// Samurai_CutDown writes its harm note by hand because Blow has no parameter for Shakes; its
    /// other fields keep the note's defaults. Samurai_FlashStep sets the delay back to 0 after
    /// Cross, which ends at 0.16, so its beams start ahead of the crossing slashes.
    /// </summary>
    protected override IEnumerable<Effect> Effects() =>
        [
            Charge("Samurai_Charge", Crimson),
            new Effect(Hit)
                .Impact(Color.Hex(0xFF8A6A), 0.9f)
                .At(-0.9f, 0.6f, 0)
                .Turned(34, 90)
                .Beam(Ember, 2.2f, 0.2f, 0.16f),
            new Effect("Samurai_Glint").At(0, 1.15f, 0).Turned(0, 0, 190).Slash(Crimson.WithAlpha(0.7f), 2),
            Cut("Samurai_CutLeft", 194),
            Cut("Samurai_CutRight", 16),
            new Effect("Samurai_CutRound")
                .At(0, 1.05f, 0)
                .Turned(0, 0, 180)
                .Slash(Crimson, Reach, 330, 0.34f)
                .After(0.05f)
                .Harm(Reach + 0.2f, Blow(Hit, push: 0.3f)),
            new Effect("Samurai_CutDown")
                .At(0, 1.1f, 0.2f)
                .Turned(-15, 0, -72)
                .Slash(Crimson, Reach + 0.2f)
                .After(0.08f)
                .Turned(0)
                .At(0, Ground, 1.8f)
                .Ring(Crimson, 2.2f)
                .Impact(Ember, 1.2f)
                .Debris(Color.Hex(0x394050))
                .Harm(2.1f, new() { HitEffect = Hit, Shakes = true }),
            Cross("Samurai_Cross", 1.5f),
            Cross("Samurai_FlashStep", 3)
                .After(0)
                .At(0, 1, 0)
                .Turned(0)
                .Beam(Crimson, 6.5f, 1.3f, 0.4f)
                .Beam(Ember, 6.5f, 0.3f, 0.45f)
                .After(0.12f)
                .At(0, 1, 3.2f)
                .Harm(new Vector3(3.2f, 3, 7.4f), Blow(Hit)),
            Crescent(),
            Storm(),
            new Effect("Samurai_Skyfall")
                .At(0, 1.6f, 0)
                .Turned(-10, 0, -78)
                .Slash(Crimson, 3.4f)
                .Turned(0)
                .At(0, Ground, 1.4f)
                .Explosion(Crimson, 2.6f)
                .Pillar(Crimson, 1.6f, 8, 0.55f)
                .Sigil(Crimson, 3.8f, 0.7f)
                .Harm(4.2f, Blow(CommonEffects.HitHeavy))
                .After(0.1f)
                .Ring(Ember, 4.6f, 0.45f),
            .. Barrages(
                "Samurai_Thousand",
                Crimson,
                Hit,
                (effect, at, i) =>
                    effect
                        .At(at.X, 1.2f, at.Z)
                        .Turned(0, i * 83, i * 57)
                        .Slash(Crimson, 2.6f)
                        .Flash(Ember, 2)
                        .Turned(i % 3 * 8 - 12, i * 137.5f + 160)
                        .Beam(Ember, 9, 0.22f, 0.25f)
            ),
        ];

    /// <summary>
    /// The harm comes 0.04 after the slash starts, and the roll is cleared before its box is
    /// placed, so left and right cuts strike the same area whatever their roll.
    /// </summary>
    static Effect Cut(string name, float roll) =>
        new Effect(name)
            .At(0, 1.15f, 0.1f)
            .Turned(0, 0, roll)
            .Slash(Crimson, Reach)
            .After(0.04f)
            .Turned(0)
            .At(0, 1, 1.3f)
            .Harm(new Vector3(3.8f, 3, 2.8f), Blow(Hit, push: 0.3f));

    /// <summary>
    /// The slashes lie 1.5 short of the impact: a distance of 1.5 puts them at 0 and the impact at
    /// 1.5, a distance of 3 puts them at 1.5 and 3. Rolls of 32 and 148 mirror each other, which
    /// makes the cross. Callers that add to the result inherit the delay of 0.16.
    /// </summary>
    static Effect Cross(string name, float distance) =>
        new Effect(name)
            .At(0, 1.1f, distance - 1.5f)
            .After(0.1f)
            .Turned(0, 0, 32)
            .Slash(Crimson, 2.9f)
            .After(0.16f)
            .Turned(0, 0, 148)
            .Slash(Crimson, 2.9f)
            .At(0, 1.1f, distance)
            .Impact(Ember, 1.5f);

    static Effect Crescent()
    {
        const int arcs = 9;
        var wave = new Effect("Samurai_Crescent").At(0, 1, 0).Turned(0, 0, 185).Slash(Ember, Reach);
        // The wave is an illusion of nine short arcs, each later, further and larger than the one
        // before: the last starts after 0.28 at 7.2 with size 2.94.
        for (var i = 0; i < arcs; i++)
            wave.After(0.035f * i)
                .At(0, 1, i * 0.9f)
                .Turned(0, -20, 190)
                .Slash(Crimson.WithAlpha(0.8f), 2.3f + 0.08f * i, 150, 0.2f)
                .Sparks(Crimson, 3, 8, 30);
        // A single long box does the harm for the whole wave, so a target is not struck once per
        // arc.
        return wave.After(0.12f).Turned(0).At(0, 1, 5).Harm(new Vector3(4.6f, 3, 10), Blow(Hit));
    }

    static Effect Storm()
    {
        var storm = new Effect("Samurai_Storm").At(0, Ground, 0).Motes(Crimson, 3, 0.7f, 9, 50);
        // A turn pairs a large slash with a fainter, higher one on the opposite side, 180 degrees
        // away. The parity of the turn switches the large slash between heights 0.7 and 1.3 and
        // rolls 172 and 188, so successive turns weave instead of repeating.
        for (var turn = 0; turn < StormTurns; turn++)
            storm
                .After(turn * StormTurnSeconds)
                .At(0, 0.7f + turn % 2 * 0.6f, 0)
                .Turned(0, turn * 100, 172 + turn % 2 * 16)
                .Slash(Crimson, 3.6f, 320, 0.3f)
                .Harm(3.7f, Blow(Hit, turn == StormTurns - 1))
                .At(0, 1.9f, 0)
                .Turned(0, turn * 100 + 180, 180)
                .Slash(Ember.WithAlpha(0.5f), 2.4f, 260)
                .At(0, Ground, 0)
                .Turned(0)
                .Ring(Crimson.WithAlpha(0.5f), 3.8f);
        return storm;
    }
}
