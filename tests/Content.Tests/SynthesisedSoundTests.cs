using System.Text;
using Dronefall.Art;

namespace Dronefall.Content.Tests;

/// <summary>
/// Every sound that a recipe synthesises, rendered to samples and to a WAV file to listen to, and checked as the ear would:
/// it is heard, it is not clipped, it lasts no longer than it is heard, and it ends, or joins its start, without a click.
/// </summary>
public sealed class SynthesisedSoundTests
{
    static readonly Lazy<Dictionary<string, MadeSound>> Made = new(() =>
        Discovery
            .OneOfEach<ISoundRecipe>(typeof(ISoundRecipe).Assembly)
            .SelectMany(recipe => recipe.Sounds())
            .ToDictionary(made => made.Name)
    );

    public static TheoryData<string> Names =>
        [
            .. Discovery
                .OneOfEach<ISoundRecipe>(typeof(ISoundRecipe).Assembly)
                .SelectMany(recipe => recipe.Sounds())
                .Select(made => made.Name),
        ];

    /// <summary>Where the rendered files are left, to be played by hand.</summary>
    static readonly string Folder = Directory
        .CreateDirectory(Path.Combine(Path.GetTempPath(), "dronefall-sounds"))
        .FullName;

    [Theory]
    [MemberData(nameof(Names))]
    public void ASoundIsHeardUnclippedForItsWholeLengthAndEndsWithoutAClick(string name)
    {
        var made = Made.Value[name];
        Assert.Equal(1, made.Sound.Channels);
        // Only music loops, and music keeps a beat that its bars are held to.
        Assert.True(!made.Loops || made.Meter is not null, $"{name} loops, but keeps no beat");
        WriteWav(Path.Combine(Folder, FileName(name)), made.Sound);
        var faults = Ear.Faults(made);
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>
    /// A sound that the game ships and no recipe makes would never be heard by the ear above, so every sound in the built
    /// resources and the content server's bundles, alone or held by a template that plays it, must be, sample for
    /// sample, one that a recipe made; and every sound a recipe made is shipped.
    /// </summary>
    [Fact]
    public void EverySoundTheContentShipsIsOneThatIsChecked()
    {
        var shipped = ShippedSounds().ToList();
        foreach (var (name, sound) in shipped)
            Assert.True(
                Made.Value.Values.Any(made => made.Sound.Samples.AsSpan().SequenceEqual(sound.Samples)),
                $"{name} is shipped, but no recipe's sound is the same"
            );
        foreach (var made in Made.Value.Values)
            Assert.True(
                shipped.Exists(sound => sound.Sound.Samples.AsSpan().SequenceEqual(made.Sound.Samples)),
                $"{made.Name} is made, but nothing ships it"
            );
    }

    static IEnumerable<(string Name, Sound Sound)> ShippedSounds()
    {
        var folder = ContentFolder.Default;
        var files = Directory.GetFiles(Path.Combine(folder.Server, "bundles"), "*.zip").Append(folder.BuiltInFile);
        foreach (var file in files)
        {
            var pack = AssetPack.Open(file);
            foreach (var name in pack.Names)
            {
                var where = $"{Path.GetFileName(file)}/{name}";
                if (pack.Load<Sound>(name) is { } sound)
                    yield return (where, sound);
                else if (pack.Load<Node>(name) is { } template)
                    foreach (var source in template.GetAllBelow<SoundSource>(includeInactive: true))
                        if (source.Sound is { } played)
                            yield return (where, played);
            }
        }
    }

    const int Rate = 32000;

    /// <summary>Sounds made wrong on purpose, each with the fault that the ear must name.</summary>
    public static TheoryData<string, string> Faulty
    {
        get
        {
            var data = new TheoryData<string, string>();
            foreach (var (sound, (fault, _)) in FaultySounds)
                data.Add(sound, fault);
            return data;
        }
    }

    static readonly Dictionary<string, (string Fault, MadeSound Sound)> FaultySounds = new()
    {
        ["silence"] = ("is not heard", OneShot(_ => 0)),
        ["a lone click in silence"] = ("is not heard", OneShot(t => t is > 0.19999f and < 0.20002f ? 0.6f : 0)),
        ["a tone driven past full scale"] = ("reaches full scale", OneShot(t => Faded(t) * 1.6f * Tone(t))),
        ["a tone cut flat, then turned down"] = (
            "holds its peak",
            OneShot(t => Faded(t) * 0.6f * Math.Clamp(1.6f * Tone(t), -1, 1))
        ),
        ["a tone that starts at its height"] = (
            "starts with a click",
            OneShot(t => FadingOut(t) * 0.5f * FromItsHeight(t))
        ),
        ["a tone that stops at its height"] = (
            "stops with a click",
            OneShot(t => FadingIn(t) * 0.5f * FromItsHeight(t))
        ),
        ["a tone that goes on silent"] = ("silent after it is last heard", Sampled(1.2f, Clean, loops: false)),
        ["a tone cut short"] = ("cuts off its last tone", OneShot(Clean) with { LastToneEnds = 0.7f }),
        // A bass cut off partway through its cycle, where the loop's loud noise lies far from the join.
        ["a loop whose bass jumps at its join"] = ("jumps where it joins", Loop(0.4045f, Drums)),
        // One and a half cycles: level with its start, but falling where the start rises.
        ["a loop that turns back at its join"] = (
            "bends where it joins",
            Loop(0.0125f, t => 0.5f * MathF.Sin(MathF.Tau * 120 * t))
        ),
        // Four bars and a beat: its next round comes in a beat late.
        ["a loop a beat longer than its bars"] = ("not a whole number of them", Drummed(0.5f, 17, tempo: 120)),
        // Three whole bars of 120 a minute, struck every 0.3 s: mostly between its sixteenths.
        ["a loop that keeps another beat than it tells"] = ("strikes off the beat", Drummed(0.3f, 20, tempo: 120)),
    };

    [Theory]
    [MemberData(nameof(Faulty))]
    public void TheEarNamesTheFaultOfASoundMadeWrong(string sound, string fault)
    {
        var faults = Ear.Faults(FaultySounds[sound].Sound);
        Assert.True(faults.Any(found => found.Contains(fault)), $"{sound}: {string.Join("; ", faults)}");
    }

    [Fact]
    public void TheEarPassesASoundMadeWell()
    {
        Assert.Empty(Ear.Faults(OneShot(Clean)));
        Assert.Empty(Ear.Faults(Loop(0.4f, Drums)));
        Assert.Empty(Ear.Faults(Drummed(0.5f, 16, tempo: 120)));
    }

    const float Length = 0.5f;

    static float Clean(float t) => Faded(t) * 0.5f * Tone(t);

    /// <summary>A bass of whole cycles in 0.4 s, and a burst of noise from 0.2 s to 0.3 s.</summary>
    static float Drums(float t) =>
        0.5f * MathF.Sin(MathF.Tau * 55 * t) + (t is > 0.2f and < 0.3f ? 0.4f * MathF.Sin(7919e3f * t * t) : 0);

    static float Tone(float t) => MathF.Sin(MathF.Tau * 440 * t);

    /// <summary>A tone at its height at the start and the end of the sound, which holds whole cycles.</summary>
    static float FromItsHeight(float t) => MathF.Cos(MathF.Tau * 440 * t);

    /// <summary>Up from nothing in 5 ms.</summary>
    static float FadingIn(float t) => MathF.Min(1, t / 0.005f);

    /// <summary>Down to nothing over the last 20 ms.</summary>
    static float FadingOut(float t) => Math.Clamp((Length - 1f / Rate - t) / 0.02f, 0, 1);

    static float Faded(float t) => FadingIn(t) * FadingOut(t);

    /// <summary>A loop of a drum struck every <paramref name="every"/> seconds, that tells the tempo it keeps.</summary>
    static MadeSound Drummed(float every, int strikes, float tempo) =>
        Loop(every * strikes, t => Drum(t % every)) with
        {
            Meter = new(tempo, 4),
        };

    /// <summary>A low drum, struck at 0 and dying away to nothing long before the next.</summary>
    static float Drum(float t) => 0.6f * MathF.Min(1, t / 0.003f) * MathF.Exp(-20 * t) * MathF.Sin(MathF.Tau * 100 * t);

    static MadeSound OneShot(Func<float, float> level) => Sampled(Length, level, loops: false);

    static MadeSound Loop(float seconds, Func<float, float> level) => Sampled(seconds, level, loops: true);

    static MadeSound Sampled(float seconds, Func<float, float> level, bool loops)
    {
        var count = (int)MathF.Round(seconds * Rate);
        var sound = Sound.FromLevels(Enumerable.Range(0, count).Select(i => level((float)i / Rate)), Rate);
        return new("test", sound, sound.Length, loops, loops ? 0 : sound.Length);
    }

    static string FileName(string name) => name.Split(' ')[0].Replace('/', '_') + ".wav";

    /// <summary>Sixteen-bit PCM, as the sound is played.</summary>
    static void WriteWav(string path, Sound sound)
    {
        using var writer = new BinaryWriter(File.Create(path));
        var (bytes, blockAlign) = (sound.Samples.Length * 2, sound.Channels * 2);
        writer.Write(Encoding.ASCII.GetBytes("RIFF"));
        writer.Write(36 + bytes);
        writer.Write(Encoding.ASCII.GetBytes("WAVEfmt "));
        writer.Write(16);
        writer.Write((short)1);
        writer.Write((short)sound.Channels);
        writer.Write(sound.SampleRate);
        writer.Write(sound.SampleRate * blockAlign);
        writer.Write((short)blockAlign);
        writer.Write((short)16);
        writer.Write(Encoding.ASCII.GetBytes("data"));
        writer.Write(bytes);
        foreach (var sample in sound.Samples)
            writer.Write(sample);
    }
}
