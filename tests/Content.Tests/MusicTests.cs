/*
 * Reads the music loops from their bundle as levels between about -1 and 1, then compares their
 * loudness with each other at playing volume, and the end of each loop with its own start.
 */
using Dronefall.Tests;

namespace Dronefall.Content.Tests;

public sealed class MusicTests : WorldTest
{
    /// <summary>The loops and the volumes that the game plays them at.</summary>
    static readonly (string Name, float Volume)[] Loops =
    [
        ("BGM_Title", 0.7f),
        ("BGM_Lobby", 0.3f),
        ("BGM_Battle", 0.7f),
    ];

    const int Rate = 32000;

    static float[] Levels(string name)
    {
        var template = ContentFolder.Default.OpenBundle("rescommon_1.1.1").Load<Node>(name)!;
        var sound = template.GetBelow<SoundSource>(includeInactive: true)!.Sound!;
        // The windows at the loop point are counted in samples by Rate, so a sound at another rate
        // would be measured over the wrong time.
        Assert.Equal(Rate, sound.SampleRate);
        return [.. sound.Samples.Select(sample => sample / (float)short.MaxValue)];
    }

    /// <summary>
    /// Root mean square of the levels, which scales in step with the volume: a loop played at 0.3
    /// must be stored about 2.3 times as loud as one played at 0.7 to be heard alike.
    /// </summary>
    static float Loudness(ReadOnlySpan<float> levels)
    {
        double sum = 0;
        foreach (var level in levels)
            sum += level * level;
        return (float)Math.Sqrt(sum / levels.Length);
    }

    [Fact]
    public void TheLoopsAreEquallyLoudAsTheyArePlayed()
    {
        var heard = Loops.Select(loop => Loudness(Levels(loop.Name)) * loop.Volume).ToList();
        // Within a decibel of each other.
        Assert.InRange(heard.Max() / heard.Min(), 1, 1.12f);
    }

    [Theory]
    [InlineData("BGM_Title")]
    [InlineData("BGM_Lobby")]
    [InlineData("BGM_Battle")]
    public void ALoopJoinsItsStartWithoutAClickOrAJumpInLevel(string name)
    {
        var levels = Levels(name);
        Assert.Empty(Ear.SeamFaults(name, levels));
        Assert.False(levels.Any(level => Math.Abs(level) >= 0.999f), "it clips");

        // The two seconds either side of the loop point.
        var (end, start) = (Loudness(levels.AsSpan(levels.Length - 2 * Rate)), Loudness(levels.AsSpan(0, 2 * Rate)));
        Assert.InRange(end / start, 1 / 1.5f, 1.5f);
    }
}
