/*
 * Synthesises the interface's short sounds and adds each to the content library under every moment
 * that plays it. Build walks Sounds, which takes the pairs of moment names and filled Synth from
 * All and renders each at a peak of 0.5. Chime, Fanfare and Latch build the shapes that recur.
 * Nothing is cached, so each walk through Sounds synthesises the whole set again.
 */
using static Dronefall.Art.Timbre;

namespace Dronefall.Art;

/// <summary>The sounds of the interface, named after the moments that play them. They share the music's key, A minor.</summary>
public sealed class Jingles : IRecipe, ISoundRecipe
{
    /// <summary>
    /// Pitch 0 is a blank that Run fills from each note number; handed to Play as it stands, it
    /// would make the slide 0 / 0.
    /// </summary>
    static readonly Tone Bell = new(Sine, 0, 0.55f) { Clang = 0.08f };
    static readonly Tone Brass = new(Saw, 0, 0.5f)
    {
        Attack = 0.02f,
        Decay = 2.5f,
        Bright = 2600,
    };

    public void Build(ContentOutput output)
    {
        // Single spaces part the names, and each name gets the same Sound: "Ingame_Clear
        // Ingame_Win" gives Snd_Ingame_Clear and Snd_Ingame_Win. A doubled space would add an
        // entry with an empty moment.
        foreach (var made in Sounds())
        foreach (var moment in made.Name.Split(' '))
            output.Library.Add($"Sounds/Snd_{moment}", made.Sound);
    }

    /// <summary>Each named after all the moments that play it.</summary>
    public IEnumerable<MadeSound> Sounds() =>
        All().Select(jingle => jingle.Synth.Made(jingle.Moments, jingle.Synth.ToSound(0.5f)));

    /// <summary>
    /// Play cuts a tone at the end of its Synth, so the seconds must cover the last one: the low
    /// note of Ingame_Dead starts with the fourth note, at 3 * 0.38 = 1.14 s, and ends at 2.94 of
    /// 3. Tones chained after Chime miss its echo and stay dry.
    /// </summary>
    static IEnumerable<(string Moments, Synth Synth)> All() =>
        [
            ("Ingame_Clear Ingame_Win", Fanfare([67, 72, 76, 79, 76, 79], [60, 67, 76, 84])),
            (
                "Ingame_Dead Ingame_Fail",
                new Synth(3)
                    .Run(Brass with { Seconds = 0.9f, Bright = 1100 }, 0.38f, [64, 62, 60, 57])
                    .Play(Brass with { Pitch = Synth.Note(45), Seconds = 1.8f, Bright = 600 }, 1.14f)
                    .Echo(0.25f, 0.3f)
            ),
            ("LevelUp_Character Laboratory_LevelUp_Success", Fanfare([72, 76, 79], [67, 72, 79, 88])),
            (
                "Drone_RankUp Equipment_RankUp_End Equipment_Awaken_End Gacha_Dia",
                Chime(72, 76, 79, 84, 88, 91).Play(new(Sine, 130, 0.6f, 1.5f) { To = 50 })
            ),
            ("LevelUp_DroneAndSkill Equipment_LevelUp_Success Gacha_Gold", Chime(76, 79, 84, 88)),
            ("Gacha_Silver Equipment_LevelUp_End Laboratory_GetPoint", Chime(79, 84)),
            ("Result_Star", Chime(88, 95).Play(new(Sine, 160, 0.15f) { To = 70 })),
            (
                "RandomBox_Start RandomBox_MannerStart Equipment_LevelUp_Start Equipment_RankUp_Start Equipment_Awaken_Start",
                new Synth(1.3f)
                    .Play(
                        new(Triangle, 160, 1.2f)
                        {
                            To = 1300,
                            Attack = 0.9f,
                            Decay = 0,
                        }
                    )
                    .Play(
                        new(Noise, 500, 1.2f, 0.3f)
                        {
                            To = 4500,
                            Attack = 1,
                            Decay = 0,
                        }
                    )
            ),
            ("RandomBox_End RandomBox_MannerEnd", Chime(72, 79, 88).Play(new(Noise, 3000, 0.4f) { To = 400 })),
            ("Popup", new Synth(0.3f).Run(new(Sine, 0, 0.14f), 0.05f, [76, 83])),
            (
                "PopupError Laboratory_LevelUp_Fail",
                new Synth(0.35f).Run(new(Square, 0, 0.12f) { Decay = 2, Bright = 1300 }, 0.13f, [57, 53])
            ),
            ("Equipment_Equip Equipment_Change", Latch(330, 520)),
            ("Equipment_Release", Latch(520, 300)),
            ("Equipment_RankUp_Choice Laboratory_GetExp Laboratory_IngExp Navy_Skill_UI", Chime(84)),
        ];

    /// <summary>
    /// The length grows with the notes so that 0.42 s remains after the last one, enough for the
    /// third echo, which trails by 0.39 s.
    /// </summary>
    static Synth Chime(params float[] notes) =>
        new Synth(0.9f + notes.Length * 0.07f).Run(Bell, 0.07f, notes).Echo(0.13f, 0.3f);

    /// <summary>
    /// The chord strikes all at once as the call ends: six notes put it at 0.78 s and its end at
    /// 2.38, and the third echo ends at 2.98 of the 3 s. A longer call would lose some of that
    /// tail.
    /// </summary>
    static Synth Fanfare(float[] call, float[] chord) =>
        new Synth(3)
            .Run(Brass with { Seconds = 0.2f }, 0.13f, call)
            .Run(Brass with { Seconds = 1.6f, Level = 0.6f }, 0, chord, at: call.Length * 0.13f)
            .Echo(0.2f, 0.3f);

    /// <summary>
    /// The second click starts 0.01 s after the first ends and is over at 0.26 s, just where the
    /// closing fade of ToSound begins.
    /// </summary>
    static Synth Latch(float first, float second) =>
        new Synth(0.3f)
            .Play(new(Sine, first, 0.07f) { Clang = 0.6f })
            .Play(new(Sine, second, 0.18f) { Clang = 0.5f }, 0.08f);
}
