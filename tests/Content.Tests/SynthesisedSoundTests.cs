using System.Text;
using Dronefall.Art;

namespace Dronefall.Content.Tests;

/// <summary>
/// Every sound that a recipe synthesises, rendered to samples and to a WAV file to listen to, and checked as the ear would:
/// it is heard, it is not clipped, it lasts what its recipe asks, and it ends, or joins its start, without a click.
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

    const float Quietest = 0.05f;
    const int LongestFullScaleRun = 3;
    const float LengthTolerance = 0.005f;

    [Theory]
    [MemberData(nameof(Names))]
    public void ASoundIsHeardUnclippedForItsLengthAndEndsWithoutAClick(string name)
    {
        var made = Made.Value[name];
        var sound = made.Sound;
        Assert.Equal(1, sound.Channels);
        WriteWav(Path.Combine(Folder, FileName(name)), sound);
        var levels = sound.Samples.Select(sample => sample / (float)short.MaxValue).ToArray();

        Assert.True(levels.Max(MathF.Abs) >= Quietest, $"{name} is silent: its peak is {levels.Max(MathF.Abs)}");
        var run = 0;
        var longest = 0;
        foreach (var level in levels)
            longest = Math.Max(longest, run = MathF.Abs(level) >= 0.999f ? run + 1 : 0);
        Assert.True(longest <= LongestFullScaleRun, $"{name} clips for {longest} samples in a row");
        Assert.InRange(sound.Length, made.Seconds - LengthTolerance, made.Seconds + LengthTolerance);

        var steps = levels.Zip(levels.Skip(1), (a, b) => MathF.Abs(b - a)).Order().ToList();
        if (made.Loops)
        {
            // The jump from the last sample back to the first is no bigger than the loop's own steps from sample to sample.
            var seam = MathF.Abs(levels[0] - levels[^1]);
            Assert.True(seam <= steps[steps.Count * 99 / 100], $"{name} clicks where it joins its start: {seam}");
        }
        else
        {
            Assert.True(
                made.LastToneEnds <= made.Seconds + LengthTolerance,
                $"{name} cuts off its last tone, which ends at {made.LastToneEnds} s, at {made.Seconds} s"
            );
            Assert.True(MathF.Abs(levels[^1]) <= 0.01f, $"{name} stops with a click at {levels[^1]}");
        }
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
