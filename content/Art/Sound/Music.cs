/*
 * Composes the background loops from compact scores and renders them at a common heard loudness.
 * Each Song holds chords, one-bar patterns and a tune; Perform lays them into one looping Synth,
 * first the harmony and tune, then the echo, then bass and drums. PlayHarmony and PlayRhythm both
 * read their patterns through Steps, which turns characters into times. The Synth is private to
 * each Perform, so Sounds can render the songs in parallel, and Build adds the results under the
 * names Perform gave them.
 */
using static Dronefall.Art.Timbre;

namespace Dronefall.Art;

/// <summary>The three loops. Each is sixteen bars over four chords; the tune comes in for the second half.</summary>
public sealed class Music : IRecipe, ISoundRecipe
{
    /// <summary>
    /// Keep this a multiple of the number of chords in a song, four in each, so that the loop ends
    /// on the last chord and starts again on the first.
    /// </summary>
    const int Bars = 16;
    const int BeatsPerBar = 4;

    /// <summary>How loud every loop is as the game plays it, at the volume it gives each.</summary>
    const float HeardLoudness = 0.036f;

    /// <summary>
    /// Note numbers, lowest first. The arpeggio's digits count in threes, so each chord needs three
    /// notes. The bass does not use these: its root stands beside the chord in the Song.
    /// </summary>
    static readonly float[] Am = [57, 60, 64],
        F = [53, 57, 60],
        C = [55, 60, 64],
        G = [55, 59, 62],
        Dm = [53, 57, 62],
        Em = [55, 59, 64];

    /// <summary>
    /// The drums carry their own pitch and length, so PlayRhythm plays them as they are, whereas a
    /// Lead has zeros for Perform to fill in.
    /// </summary>
    static readonly Tone Kick = new(Sine, 140, 0.2f, 1.5f) { To = 42 };
    static readonly Tone Snare = new(Noise, 2000, 0.16f, 0.55f);
    static readonly Tone Hat = new(Noise, 5000, 0.04f, 0.16f) { Bright = 16000 };

    public void Build(ContentOutput output)
    {
        foreach (var made in Sounds())
            output.Library.Add(made.Name, made.Sound);
    }

    /// <summary>
    /// AsOrdered keeps the results in the order of the array, whichever song is finished first. The
    /// query is lazy, so each enumeration renders the loops again.
    /// </summary>
    public IEnumerable<MadeSound> Sounds() => new[] { Title, Lobby, Battle }.AsParallel().AsOrdered().Select(Perform);

    /// <summary>
    /// The beats of a tune must add up to 32, the eight bars of the second half. Here they come in
    /// four groups of 8; at 96 beats a minute the tune runs from 20 s to the end at 40 s.
    /// </summary>
    static Song Title =>
        new("Title", 96, 0.7f, [(Am, 33), (F, 29), (C, 36), (G, 31)])
        {
            Kicks = "x.......x.x.....",
            Snares = "........x.......",
            Hats = "..x...x...x...x.",
            Bass = "x.....x.x.....o.",
            Arpeggio = "0.1.2.1.3.2.1.2.",
            Lead = new(Saw, 0, 0, 0.26f)
            {
                Attack = 0.04f,
                Decay = 1.2f,
                Bright = 2000,
            },
            Tune =
            [
                (69, 3),
                (76, 1),
                (77, 2),
                (72, 2),
                (76, 3),
                (79, 1),
                (74, 4),
                (69, 2),
                (76, 1),
                (81, 1),
                (81, 2),
                (77, 2),
                (79, 2),
                (76, 1),
                (72, 1),
                (74, 2),
                (71, 2),
            ],
        };

    /// <summary>
    /// With no Snares the pattern stays empty, and Steps yields no strikes for it.
    /// </summary>
    static Song Lobby =>
        new("Lobby", 84, 0.3f, [(F, 29), (Em, 28), (Dm, 38), (Am, 33)])
        {
            Kicks = "x.........x.....",
            Hats = "....x..x....x...",
            Bass = "x.........x.....",
            Arpeggio = "0..2..3...1..2..",
            Lead = new(Sine, 0, 0, 0.4f) { Decay = 3, Clang = 0.05f },
            Tune =
            [
                (81, 1.5f),
                (79, 0.5f),
                (76, 2),
                (79, 1.5f),
                (76, 0.5f),
                (71, 2),
                (74, 1),
                (77, 1),
                (81, 2),
                (76, 4),
                (72, 1.5f),
                (76, 0.5f),
                (81, 2),
                (83, 1.5f),
                (79, 0.5f),
                (76, 2),
                (77, 2),
                (74, 2),
                (69, 4),
            ],
        };

    /// <summary>
    /// The first chord is listed twice to hold it for two bars, as each entry lasts one bar.
    /// </summary>
    static Song Battle =>
        new("Battle", 140, 0.7f, [(Am, 33), (Am, 33), (F, 29), (G, 31)])
        {
            Kicks = "x...x...x...x..x",
            Snares = "....x.......x...",
            Hats = "x.xxx.xxx.xxx.xx",
            Bass = "x.xox.xox.xox.oo",
            Arpeggio = "0123012301230121",
            Lead = new(Square, 0, 0, 0.3f)
            {
                Attack = 0.01f,
                Decay = 1.4f,
                Bright = 2600,
            },
            Tune =
            [
                (69, 1.5f),
                (72, 1.5f),
                (76, 1),
                (74, 1.5f),
                (72, 1.5f),
                (71, 1),
                (72, 1.5f),
                (69, 1.5f),
                (77, 1),
                (74, 3),
                (71, 1),
                (81, 1.5f),
                (79, 1.5f),
                (76, 1),
                (79, 1.5f),
                (76, 1.5f),
                (74, 1),
                (77, 1.5f),
                (76, 1.5f),
                (72, 1),
                (74, 2),
                (79, 2),
            ],
        };

    static MadeSound Perform(Song song)
    {
        var beat = 60 / song.Tempo;
        // As a loop, the Synth wraps whatever runs past the end, such as the last pad and the
        // echoes, round to the first bar.
        var synth = new Synth(Bars * BeatsPerBar * beat, loops: true);
        for (var bar = 0; bar < Bars; bar++)
            PlayHarmony(synth, song, bar, beat);
        // The tune starts at beat 32, and each note then starts where the one before it ended, so
        // one wrong length shifts all that follow.
        var time = Bars / 2 * BeatsPerBar * beat;
        foreach (var (note, beats) in song.Tune)
        {
            synth.Play(song.Lead with { Pitch = Synth.Note(note), Seconds = beats * beat }, time);
            time += beats * beat;
        }
        // The echo is added before the bass and the drums, which stay dry.
        synth.Echo(0.75f * beat, 0.35f);
        for (var bar = 0; bar < Bars; bar++)
            PlayRhythm(synth, song, bar, beat);
        // Dividing by the volume evens out what the game turns down: Lobby at 0.3 is rendered at
        // 0.12 and the others, at 0.7, at about 0.051, so each is heard at 0.036.
        // ToSoundOfLoudness may stop short of that if the peaks would pass 0.95.
        return synth.Made($"Sounds/BGM_{song.Name}", synth.ToSoundOfLoudness(HeardLoudness / song.Volume)) with
        {
            Meter = new(song.Tempo, BeatsPerBar),
        };
    }

    static void PlayHarmony(Synth synth, Song song, int bar, float beat)
    {
        var chord = song.Chords[bar % song.Chords.Length].Notes;
        // The pad outlasts its bar by 0.3 of a beat and takes a whole beat to rise, so one chord
        // fades under the next and leaves no gap.
        var pad = new Tone(Saw, 0, 4.3f * beat, 0.1f)
        {
            Attack = beat,
            Decay = 0.9f,
            Bright = 900,
        };
        // Two copies, 0.14 of a semitone apart, beat slowly against each other: at note 57, 220
        // Hz, a little under twice a second. A step of 0 makes Run sound the notes together.
        foreach (var detune in new[] { -0.07f, 0.07f })
            synth.Run(pad, 0, [.. chord.Select(note => note + detune)], bar * BeatsPerBar * beat);
        foreach (var (time, sign) in Steps(song.Arpeggio, bar, beat))
        {
            // Digits 0 to 2 pick a chord note an octave up, and 3 starts over an octave higher:
            // over Am, 0 is 57 + 12 = 69 and 3 is 57 + 24 = 81.
            var degree = sign - '0';
            synth.Play(new(Triangle, Synth.Note(chord[degree % 3] + 12 + 12 * (degree / 3)), 0.6f * beat, 0.2f), time);
        }
    }

    static void PlayRhythm(Synth synth, Song song, int bar, float beat)
    {
        var root = song.Chords[bar % song.Chords.Length].Root;
        // Only "o" is raised; another sign that is not a dot plays the root. On Am that is note
        // 33, 55 Hz, or 45, 110 Hz.
        foreach (var (time, sign) in Steps(song.Bass, bar, beat))
            synth.Play(
                new(Saw, Synth.Note(root + (sign == 'o' ? 12 : 0)), 0.9f * beat, 0.55f) { Decay = 3.5f, Bright = 520 },
                time
            );
        // The snare waits out the first four bars, and does so again each time the loop comes
        // round.
        foreach (
            var (drum, pattern) in new[] { (Kick, song.Kicks), (Snare, bar < 4 ? "" : song.Snares), (Hat, song.Hats) }
        )
        foreach (var (time, _) in Steps(pattern, bar, beat))
            synth.Play(drum, time);
    }

    /// <summary>
    /// Sixteen characters fill a bar, four to a beat; more would spill into the next bar. In Title,
    /// index 6 of bar 2 falls at (8 + 1.5) * 0.625 = 5.94 s. The division must be by 4f, as whole
    /// numbers would drop the 0.5.
    /// </summary>
    static IEnumerable<(float Time, char Sign)> Steps(string pattern, int bar, float beat) =>
        pattern
            .Index()
            .Where(step => step.Item != '.')
            .Select(step => ((bar * BeatsPerBar + step.Index / 4f) * beat, step.Item));

    /// <summary>A pattern is one bar of sixteenths: "x" strikes, "o" is an octave up, a digit a note of the chord.</summary>
    /// <param name="Volume">What the game turns this loop down to: the lobby plays quieter than the rest.</param>
    sealed record Song(string Name, float Tempo, float Volume, (float[] Notes, float Root)[] Chords)
    {
        public string Kicks { get; init; } = "";
        public string Snares { get; init; } = "";
        public string Hats { get; init; } = "";
        public string Bass { get; init; } = "";
        public string Arpeggio { get; init; } = "";
        /// <summary>
        /// Left unset, this is a zeroed Tone that skips the initial values of Tone and has Level 0,
        /// so a song with a Tune must set it.
        /// </summary>
        public Tone Lead { get; init; }
        public (float Note, float Beats)[] Tune { get; init; } = [];
    }
}
