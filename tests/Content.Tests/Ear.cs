using Dronefall.Art;

namespace Dronefall.Content.Tests;

/// <summary>
/// What a listener would object to in a made sound: that it is not heard, that its peaks are cut flat, that it goes on
/// silent long after it is last heard, that it starts or stops with a click, that a loop jumps or bends where its end
/// meets its start, or that a piece of music loops off its bars or off its beat.
/// </summary>
public static class Ear
{
    /// <summary>The loudest 50 ms of a sound that is heard are at least this loud, in root-mean-square level.</summary>
    const float Quietest = 0.02f;

    /// <summary>
    /// Samples in a row at a sound's own peak that a rounded peak never holds and a cut one does: a square wave's top,
    /// softened, holds five; a tone of 440 Hz cut a twentieth below its height holds seven, and more at a lower pitch.
    /// </summary>
    const int LongestRunAtThePeak = 6;

    const float LengthTolerance = 0.005f;

    /// <summary>The level below which nothing is heard: 60 dB under full scale.</summary>
    const float Unheard = 0.001f;

    /// <summary>
    /// How long a sound that is played once may go on after it is last heard: longer, and the sound is longer than it
    /// sounds, which holds its voice from the next sound. The longest echo's tail, of a level-up's jingle, is 0.42 s.
    /// </summary>
    const float LongestSilence = 0.5f;

    /// <summary>The level that a sound starts and stops at without a click.</summary>
    const float Hush = 0.01f;

    /// <summary>How many samples on each side of a loop's join its steps are weighed against: 2 ms at 32 kHz.</summary>
    const int Neighbours = 64;

    /// <summary>What the join may exceed the largest step and bend beside it by, as a share, before it is heard.</summary>
    const float SeamAllowance = 1.5f;

    const float OneStep = 1f / short.MaxValue;

    public static float[] Levels(Sound sound) => [.. sound.Samples.Select(sample => sample / (float)short.MaxValue)];

    /// <summary>Each fault found, as a sentence that begins with the sound's name.</summary>
    public static List<string> Faults(MadeSound made)
    {
        var (name, sound) = (made.Name, made.Sound);
        var levels = Levels(sound);
        var faults = new List<string>();
        if (LoudestStretch(levels, sound.SampleRate / 20) is var loudest && loudest < Quietest)
            faults.Add($"{name} is not heard: its loudest 50 ms reach {loudest:0.####}");
        var peak = levels.Max(MathF.Abs);
        if (peak > 0 && LongestRunAt(levels, peak - OneStep) is var flat and > LongestRunAtThePeak)
            faults.Add($"{name} clips: it holds its peak for {flat} samples in a row");
        if (peak >= 1 - OneStep)
            faults.Add($"{name} clips: it reaches full scale");
        if (made.Loops)
            faults.AddRange(SeamFaults(name, levels));
        if (made.Loops && made.Meter is { } meter)
            faults.AddRange(BarFaults(name, levels, sound.SampleRate, meter));
        else
            faults.AddRange(EdgeFaults(made, levels));
        return faults;
    }

    static IEnumerable<string> EdgeFaults(MadeSound made, float[] levels)
    {
        var heardUntil =
            (Array.FindLastIndex(levels, level => MathF.Abs(level) >= Unheard) + 1f) / made.Sound.SampleRate;
        if (made.Sound.Length - heardUntil > LongestSilence)
            yield return $"{made.Name} lasts {made.Sound.Length} s, silent after it is last heard at {heardUntil} s";
        if (made.LastToneEnds > made.Seconds + LengthTolerance)
            yield return $"{made.Name} cuts off its last tone, which ends at {made.LastToneEnds} s, at {made.Seconds} s";
        if (MathF.Abs(levels[0]) > Hush)
            yield return $"{made.Name} starts with a click at {levels[0]}";
        if (MathF.Abs(levels[^1]) > Hush)
            yield return $"{made.Name} stops with a click at {levels[^1]}";
    }

    /// <summary>
    /// A loop played round: the step across its join and the bend there are weighed against those just before and just
    /// after it, where the ear compares them, not against the loop's loudest stretch elsewhere.
    /// </summary>
    public static IEnumerable<string> SeamFaults(string name, float[] levels)
    {
        float At(int i) => levels[((i % levels.Length) + levels.Length) % levels.Length];
        float Step(int i) => MathF.Abs(At(i) - At(i - 1));
        float Bend(int i) => MathF.Abs(At(i + 1) - 2 * At(i) + At(i - 1));
        var beside = Enumerable.Range(-Neighbours, 2 * Neighbours + 1).Where(i => i is < -1 or > 1).ToList();
        var (step, largestStep) = (Step(0), beside.Max(Step));
        if (step > SeamAllowance * largestStep + OneStep)
            yield return $"{name} jumps where it joins its start: by {step}, where its steps beside reach {largestStep}";
        var (bend, largestBend) = (MathF.Max(Bend(0), Bend(-1)), beside.Max(Bend));
        if (bend > SeamAllowance * largestBend + 2 * OneStep)
            yield return $"{name} bends where it joins its start: by {bend}, where its bends beside reach {largestBend}";
    }

    /// <summary>
    /// A piece of music that loops lasts whole bars at its tempo, to within a sample, so that its next round comes in on
    /// the beat; and what it strikes falls on that tempo's sixteenths, so the tempo it tells is the one that is heard.
    /// </summary>
    public static IEnumerable<string> BarFaults(string name, float[] levels, int rate, Meter meter)
    {
        var bars = levels.Length / (meter.BarSeconds * rate);
        var overBy = (bars - MathF.Round(bars)) * meter.BarSeconds * rate;
        if (MathF.Round(bars) < 1 || MathF.Abs(overBy) > 1)
            yield return $"{name} lasts {bars:0.###} bars at {meter.Tempo} a minute, not a whole number of them";
        var step = meter.BeatSeconds / StepsPerBeat;
        var strikes = Strikes(levels, rate);
        var off = strikes.Where(time => MathF.Abs(time - step * MathF.Round(time / step)) > OffTheBeat).ToList();
        if (strikes.Count == 0 || off.Count > strikes.Count / 10)
            yield return $"{name} strikes off the beat of {meter.Tempo} a minute: {off.Count} of its {strikes.Count} "
                + $"strikes, first at {off.FirstOrDefault():0.###} s";
    }

    /// <summary>A bar's notes and drums fall on its sixteenths.</summary>
    const int StepsPerBeat = 4;

    /// <summary>How far a strike may be found from its sixteenth, in seconds: its attack and a step of the search.</summary>
    const float OffTheBeat = 0.01f;

    /// <summary>The steps, in seconds, in which the level's rises are weighed.</summary>
    const float RiseStep = 0.002f;

    /// <summary>How fast the level that the ear follows falls back after a peak, in seconds.</summary>
    const float Release = 0.15f;

    /// <summary>A strike rises most within this many seconds either side: one drum's rise is one strike.</summary>
    const float StrikesApart = 0.03f;

    /// <summary>Of the steepest rise, the share that a rise must reach to count as a strike: drums, not a swelling pad.</summary>
    const float StrikeShare = 0.25f;

    /// <summary>
    /// When the loud strikes come, in seconds: where the level that the ear follows, which leaps to each peak and falls
    /// back slowly, rises the most, the loop's start heard after its end.
    /// </summary>
    static List<float> Strikes(float[] levels, int rate)
    {
        var (step, fall) = ((int)(RiseStep * rate), MathF.Exp(-1 / (Release * rate)));
        var followed = new float[levels.Length / step];
        var level = 0f;
        for (var round = 0; round < 2; round++)
        for (var i = 0; i < followed.Length * step; i++)
        {
            level = MathF.Max(MathF.Abs(levels[i]), level * fall);
            if (i % step == step - 1)
                followed[i / step] = level;
        }
        float At(float[] steps, int i) => steps[((i % steps.Length) + steps.Length) % steps.Length];
        var rises = followed.Select((now, i) => MathF.Max(0, now - At(followed, i - 1))).ToArray();
        var (loud, apart) = (StrikeShare * rises.Max(), (int)(StrikesApart / RiseStep));
        return
        [
            .. rises
                .Index()
                .Where(rise =>
                    rise.Item >= loud
                    && Enumerable
                        .Range(rise.Index - apart, 2 * apart + 1)
                        .All(near => near == rise.Index || At(rises, near) < rise.Item)
                )
                .Select(rise => (float)rise.Index * step / rate),
        ];
    }

    /// <summary>The root-mean-square level of the loudest stretch of the given length.</summary>
    public static float LoudestStretch(float[] levels, int length)
    {
        length = Math.Min(length, levels.Length);
        double sum = 0,
            loudest = 0;
        for (var i = 0; i < levels.Length; i++)
        {
            sum += levels[i] * levels[i];
            if (i >= length)
                sum -= levels[i - length] * levels[i - length];
            loudest = Math.Max(loudest, sum);
        }
        return (float)Math.Sqrt(Math.Max(0, loudest) / Math.Max(1, length));
    }

    static int LongestRunAt(float[] levels, float threshold)
    {
        var (run, longest) = (0, 0);
        foreach (var level in levels)
            longest = Math.Max(longest, run = MathF.Abs(level) >= threshold ? run + 1 : 0);
        return longest;
    }
}
