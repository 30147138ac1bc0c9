namespace Dronefall.Art;

/// <summary>The shape of one cycle of a tone.</summary>
public enum Timbre
{
    Sine,
    Triangle,
    Saw,
    Square,
    Noise,
}

/// <summary>One note or noise: it rises in <see cref="Attack"/> seconds, dies away, and may slide in pitch and brightness.</summary>
/// <param name="Pitch">In hertz; for noise, the centre of its band.</param>
public readonly record struct Tone(Timbre Timbre, float Pitch, float Seconds, float Level = 1)
{
    /// <summary>The pitch at the end, if it slides.</summary>
    public float? To { get; init; }

    public float Attack { get; init; } = 0.003f;

    /// <summary>How fast it dies away: 0 holds to the end, 6 is a pluck.</summary>
    public float Decay { get; init; } = 5;

    /// <summary>The low-pass cut-off at the start, in hertz. It closes as the tone dies away.</summary>
    public float Bright { get; init; } = 9000;

    /// <summary>Depth of a clangorous overtone, as of a bell or of metal.</summary>
    public float Clang { get; init; }
}

/// <summary>A finished sound and what its recipe asked of it: its length, whether it loops, and where its last tone ends.</summary>
public sealed record MadeSound(string Name, Sound Sound, float Seconds, bool Loops, float LastToneEnds)
{
    /// <summary>The beat that a piece of music keeps, which its length is whole bars of; none for an effect.</summary>
    public Meter? Meter { get; init; }
}

/// <summary>A tempo in beats a minute, and how many beats make a bar.</summary>
public readonly record struct Meter(float Tempo, int BeatsPerBar)
{
    public float BeatSeconds => 60 / Tempo;

    public float BarSeconds => BeatsPerBar * BeatSeconds;
}

/// <summary>A recipe that synthesises sounds. Every sound that it makes is checked for silence, clipping, length and seams.</summary>
public interface ISoundRecipe
{
    IEnumerable<MadeSound> Sounds();
}

/// <summary>A stretch of sound that tones are played into. A loop's tails wrap round to its start, so it has no seam.</summary>
public sealed class Synth(float seconds, bool loops = false)
{
    const int Rate = 32000;
    const float FadeOutSeconds = 0.012f;

    readonly float[] _levels = new float[(int)(seconds * Rate)];
    readonly Dice _noise = new(7);

    /// <summary>Where the last tone played into it ends, in seconds; echoes aside.</summary>
    float _lastToneEnds;

    /// <summary>The pitch of a note number: 69 is the A at 440 Hz.</summary>
    public static float Note(float number) => 440 * MathF.Pow(2, (number - 69) / 12);

    public Synth Play(Tone tone, float at = 0)
    {
        _lastToneEnds = MathF.Max(_lastToneEnds, at + tone.Seconds);
        var (start, length) = ((int)(at * Rate), (int)(tone.Seconds * Rate));
        length = loops ? length : Math.Min(length, _levels.Length - start);
        var slide = MathF.Pow((tone.To ?? tone.Pitch) / tone.Pitch, 1f / length);
        var dying = MathF.Exp(-tone.Decay / length);
        float pitch = tone.Pitch,
            phase = 0,
            clangPhase = 0,
            strength = 1,
            low = 0,
            band = 0,
            smooth = 0;
        for (var i = 0; i < length; i++, pitch *= slide, strength *= dying)
        {
            phase = (phase + pitch / Rate) % 1;
            clangPhase = (clangPhase + 2.76f * pitch / Rate) % 1;
            var bent =
                tone.Clang == 0
                    ? phase
                    : Maths.Wrap(phase + tone.Clang * strength * MathF.Sin(MathF.Tau * clangPhase), 1);
            var level = tone.Timbre == Timbre.Noise ? BandOfNoise(pitch, ref low, ref band) : Cycle(tone.Timbre, bent);
            smooth += (level - smooth) * MathF.Min(1, MathF.Tau * tone.Bright * (0.3f + 0.7f * strength) / Rate);
            var edges = MathF.Min(1, MathF.Min(i / (tone.Attack * Rate), (length - i) / (FadeOutSeconds * Rate)));
            _levels[(start + i) % _levels.Length] += smooth * strength * edges * tone.Level;
        }
        return this;
    }

    /// <summary>Plays one tone at each of the notes in turn.</summary>
    public Synth Run(Tone tone, float every, float[] notes, float at = 0)
    {
        foreach (var (index, note) in notes.Index())
            Play(tone with { Pitch = Note(note) }, at + index * every);
        return this;
    }

    public Synth Echo(float delay, float share)
    {
        var (dry, offset) = ((float[])_levels.Clone(), (int)(delay * Rate));
        for (var repeat = 1; repeat <= 3; repeat++)
        {
            var level = MathF.Pow(share, repeat);
            for (var i = 0; i < dry.Length && (loops || i + repeat * offset < dry.Length); i++)
                _levels[(i + repeat * offset) % dry.Length] += dry[i] * level;
        }
        return this;
    }

    /// <summary>The sound made of this stretch, under a name, with what was asked of it.</summary>
    public MadeSound Made(string name, Sound sound) => new(name, sound, seconds, loops, _lastToneEnds);

    /// <summary>Rounds off the peaks and brings the highest to a level, so that all sounds are equally loud.</summary>
    public Sound ToSound(float peak = 0.7f) => Sound.FromLevels(Shaped().Select(level => peak * level), Rate);

    /// <summary>
    /// Rounds off the peaks and brings the root-mean-square level to a loudness, as far as the highest peak allows.
    /// For music, whose loudness is heard for minutes, where peaks say little.
    /// </summary>
    public Sound ToSoundOfLoudness(float loudness, float highestPeak = 0.95f)
    {
        var shaped = Shaped();
        var rms = MathF.Sqrt(shaped.Average(level => level * level));
        var scale = MathF.Min(highestPeak, loudness / rms);
        return Sound.FromLevels(shaped.Select(level => scale * level), Rate);
    }

    /// <summary>The levels with their peaks rounded off, the highest at 1.</summary>
    float[] Shaped()
    {
        const float Drive = 1.4f;
        var highest = _levels.Max(MathF.Abs);
        float FadeAt(int i) => loops ? 1 : MathF.Min(1, (_levels.Length - 1 - i) / (0.04f * Rate));
        return [.. _levels.Select((level, i) => FadeAt(i) * MathF.Tanh(Drive * level / highest) / MathF.Tanh(Drive))];
    }

    static float Cycle(Timbre timbre, float phase) =>
        timbre switch
        {
            Timbre.Triangle => 4 * MathF.Abs(phase - 0.5f) - 1,
            Timbre.Saw => 2 * phase - 1,
            Timbre.Square => phase < 0.5f ? 0.7f : -0.7f,
            _ => MathF.Sin(MathF.Tau * phase),
        };

    float BandOfNoise(float centre, ref float low, ref float band)
    {
        var rate = MathF.Min(1, MathF.Tau * centre / Rate);
        low += rate * band;
        band += rate * (_noise.Range(-1f, 1f) - low - 0.9f * band);
        return band / MathF.Sqrt(rate);
    }
}
