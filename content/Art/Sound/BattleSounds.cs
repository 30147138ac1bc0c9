/*
 * Synthesises the battle sound effects from simple waves and noise, with no recorded samples. All
 * lists each sound as a name, a synth with its voices already laid in, and a peak level; Sounds
 * renders the entries one by one, and Build stores the results in the sound bundle under their
 * names. Whoosh and Blast are the shared starting points for sweeps and explosions, and an entry
 * may chain more voices onto what they return. To add or retune a sound, changing its entry in All
 * is enough.
 */
using static Dronefall.Art.Timbre;

namespace Dronefall.Art;

/// <summary>The sounds that motions, effects and maps name.</summary>
public sealed class BattleSounds : IRecipe, ISoundRecipe
{
    /// <summary>
    /// Rendering happens inside this loop, as each step pulls the next sound out of the lazy
    /// sequence. The name given in All is the one the asset gets in the bundle, so renaming an
    /// entry also means changing whatever refers to it.
    /// </summary>
    public void Build(ContentOutput output)
    {
        foreach (var made in Sounds())
            output.Bundle("ressound_1.1.1").Add(made.Name, made.Sound);
    }

    /// <summary>
    /// Calling this sets up the synths at once, but the costly rendering waits until a sound is
    /// enumerated. Going through the same result twice renders everything twice, so a caller that
    /// needs the sounds again should keep them in a list.
    /// </summary>
    public IEnumerable<MadeSound> Sounds() =>
        All().Select(sound => sound.Synth.Made(sound.Name, sound.Synth.ToSound(sound.Peak)));

    /// <summary>
    /// A voice takes its timbre, starting pitch, length in seconds and, where given, its strength;
    /// To is the pitch it glides to. Play's second argument delays the voice, and Run repeats one
    /// voice at a fixed interval over the listed notes, which is why its own pitch is 0. Start plus
    /// length stays within the synth's seconds: Draw's ring ends at 0.1 + 0.5 = 0.6, exactly its
    /// length, and Alarm's last note at 3 * 0.3 + 0.26 = 1.16 of 1.3. Peaks balance the sounds
    /// against each other, from 0.18 for Step to 0.85 for Explosion_Big.
    /// </summary>
    static IEnumerable<(string Name, Synth Synth, float Peak)> All() =>
        [
            ("Swing_Light", Whoosh(0.2f, 900, 3800), 0.45f),
            (
                "Swing_Heavy",
                Whoosh(0.38f, 350, 1900)
                    .Play(
                        new(Saw, 110, 0.35f, 0.25f)
                        {
                            To = 70,
                            Attack = 0.1f,
                            Bright = 700,
                        }
                    ),
                0.6f
            ),
            ("Dash", Whoosh(0.3f, 2400, 500), 0.45f),
            (
                "Draw",
                new Synth(0.6f)
                    .Play(new(Noise, 3500, 0.2f, 0.5f) { To = 5000, Attack = 0.08f })
                    .Play(new(Sine, 1900, 0.5f, 0.5f) { Clang = 0.2f }, 0.1f),
                0.4f
            ),
            (
                "Shot_Rifle",
                new Synth(0.25f)
                    .Play(new(Noise, 2600, 0.1f) { To = 900 })
                    .Play(new(Square, 760, 0.14f, 0.6f) { To = 110, Bright = 4000 }),
                0.5f
            ),
            ("Shot_Cannon", Blast(0.5f).Play(new(Saw, 420, 0.16f, 0.6f) { To = 60 }), 0.65f),
            (
                "Shot_Laser",
                new Synth(0.45f)
                    .Play(
                        new(Saw, 2200, 0.3f)
                        {
                            To = 240,
                            Clang = 0.1f,
                            Bright = 6000,
                        }
                    )
                    .Echo(0.05f, 0.35f),
                0.42f
            ),
            (
                "Beam",
                new Synth(1)
                    .Play(
                        new(Saw, 180, 0.95f)
                        {
                            Attack = 0.04f,
                            Decay = 1.5f,
                            Clang = 0.25f,
                            Bright = 3000,
                        }
                    )
                    .Play(new(Noise, 3000, 0.9f, 0.3f) { Decay = 2 }),
                0.5f
            ),
            (
                "Rocket",
                new Synth(0.7f)
                    .Play(
                        new(Noise, 500, 0.7f)
                        {
                            To = 2200,
                            Attack = 0.03f,
                            Decay = 3,
                        }
                    )
                    .Play(new(Sine, 130, 0.15f) { To = 50 }),
                0.5f
            ),
            (
                "Charge",
                new Synth(0.8f)
                    .Play(
                        new(Saw, 110, 0.75f)
                        {
                            To = 880,
                            Attack = 0.6f,
                            Decay = 0,
                            Bright = 2500,
                        }
                    )
                    .Play(
                        new(Sine, 440, 0.75f, 0.4f)
                        {
                            To = 2600,
                            Attack = 0.7f,
                            Decay = 0,
                        }
                    ),
                0.4f
            ),
            ("Explosion", Blast(0.9f), 0.72f),
            (
                "Explosion_Big",
                Blast(1.8f).Play(new(Noise, 700, 1.2f, 0.6f) { To = 90 }, 0.14f).Echo(0.17f, 0.3f),
                0.85f
            ),
            (
                "Pulse",
                new Synth(0.7f)
                    .Play(new(Sine, 320, 0.6f) { To = 45, Clang = 0.3f })
                    .Play(new(Noise, 4000, 0.35f, 0.3f) { To = 500 }),
                0.65f
            ),
            ("Step", new Synth(0.1f).Play(new(Noise, 420, 0.07f)).Play(new(Sine, 110, 0.06f) { To = 70 }), 0.18f),
            (
                "Land",
                new Synth(0.35f).Play(new(Sine, 120, 0.3f) { To = 40 }).Play(new(Noise, 500, 0.18f, 0.6f) { To = 180 }),
                0.6f
            ),
            (
                "Hit_Metal",
                new Synth(0.28f)
                    .Play(new(Sine, 620, 0.25f, 0.7f) { Clang = 0.6f, Decay = 7 })
                    .Play(new(Noise, 3200, 0.06f)),
                0.42f
            ),
            (
                "Hit_Body",
                new Synth(0.18f).Play(new(Sine, 190, 0.15f) { To = 60 }).Play(new(Noise, 1100, 0.08f, 0.7f)),
                0.5f
            ),
            ("Break", Blast(0.7f).Run(new(Sine, 0, 0.2f, 0.5f) { Clang = 0.7f }, 0.07f, [79, 72, 83, 68, 76]), 0.7f),
            (
                "Shutdown",
                new Synth(0.7f)
                    .Play(
                        new(Square, 520, 0.65f)
                        {
                            To = 40,
                            Decay = 2,
                            Bright = 2000,
                        }
                    )
                    .Play(new(Noise, 3000, 0.2f, 0.5f)),
                0.42f
            ),
            (
                "Roar",
                new Synth(1.4f)
                    .Play(
                        new(Saw, 82, 1.35f)
                        {
                            To = 52,
                            Attack = 0.15f,
                            Decay = 2,
                            Clang = 0.5f,
                            Bright = 1400,
                        }
                    )
                    .Play(
                        new(Noise, 600, 1.3f, 0.5f)
                        {
                            To = 200,
                            Attack = 0.2f,
                            Decay = 2,
                        }
                    ),
                0.75f
            ),
            (
                "Teleport",
                new Synth(0.8f)
                    .Play(
                        new(Sine, 260, 0.45f)
                        {
                            To = 2100,
                            Attack = 0.1f,
                            Decay = 2,
                            Clang = 0.15f,
                        }
                    )
                    .Echo(0.08f, 0.45f),
                0.38f
            ),
            ("Buff", new Synth(0.9f).Run(new(Triangle, 0, 0.35f), 0.06f, [69, 76, 81, 88]).Echo(0.12f, 0.35f), 0.38f),
            (
                "Heal",
                new Synth(1.1f).Run(new(Sine, 0, 0.5f) { Attack = 0.03f }, 0.09f, [72, 76, 79, 84]).Echo(0.15f, 0.35f),
                0.38f
            ),
            ("Coin", new Synth(0.35f).Run(new(Sine, 0, 0.25f) { Clang = 0.05f }, 0.06f, [88, 95]), 0.28f),
            (
                "Chirp",
                new Synth(0.3f)
                    .Play(new(Sine, 900, 0.09f) { To = 1700, Decay = 1 })
                    .Play(new(Sine, 1300, 0.12f) { To = 2300, Decay = 2 }, 0.11f),
                0.3f
            ),
            (
                "Alarm",
                new Synth(1.3f).Run(new(Square, 0, 0.26f) { Decay = 0.5f, Bright = 2200 }, 0.3f, [76, 70, 76, 70]),
                0.36f
            ),
            ("Door", Whoosh(0.6f, 300, 1100).Play(new(Sine, 90, 0.14f) { To = 50 }, 0.44f), 0.5f),
        ];

    /// <summary>
    /// One sweep of noise that fills the whole sound. The attack is a share of the length, so the
    /// swell crests at the same relative point however long it lasts: 0.12 s into Dash's 0.3, 0.24
    /// s into Door's 0.6. The pitch rises or falls with the order of the arguments; Swing_Light
    /// climbs from 900 to 3800, while Dash drops from 2400 to 500.
    /// </summary>
    static Synth Whoosh(float seconds, float from, float to) =>
        new Synth(seconds).Play(
            new(Noise, from, seconds)
            {
                To = to,
                Attack = seconds * 0.4f,
                Decay = 3,
            }
        );

    /// <summary>
    /// Noise that darkens over the full length lies on top of a deep falling tone, which is the
    /// stronger voice at 1.3 and stops after 60 percent of the time: 0.54 s of Explosion's 0.9,
    /// 1.08 s of Explosion_Big's 1.8. Each call makes a new synth, so voices that an entry chains
    /// on, like the cannon's saw or the notes of Break, do not leak into the other blasts.
    /// </summary>
    static Synth Blast(float seconds) =>
        new Synth(seconds)
            .Play(new(Noise, 1100, seconds) { To = 70, Bright = 5000 })
            .Play(new(Sine, 130, seconds * 0.6f, 1.3f) { To = 32 });
}
