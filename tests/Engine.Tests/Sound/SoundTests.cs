/*
 * Checks that sources end on time with no device to pull their samples, and that the mixer places
 * a sound by distance and side. The mixing test calls Mix by hand to look at the samples.
 */
namespace Dronefall.Engine.Tests;

public sealed class SoundTests : WorldTest
{
    /// <summary>
    /// One second at a constant level, so any output sample shows the gain directly. At pitch 2 it
    /// lasts 0.5 s, hence over at 0.6.
    /// </summary>
    static readonly Sound Hum = Sound.FromLevels(Enumerable.Repeat(0.5f, 8000), sampleRate: 8000);

    [Theory]
    [InlineData(1, false, 0.9f, true)]
    [InlineData(1, false, 1.1f, false)]
    [InlineData(2, false, 0.6f, false)]
    [InlineData(1, true, 3, true)]
    public void A_source_keeps_time_without_a_device_and_while_the_game_is_paused(
        float pitch,
        bool loop,
        float seconds,
        bool stillPlays
    )
    {
        Clock.Scale = 0;
        var source = new Node("speaker").Add(
            new SoundSource
            {
                Sound = Hum,
                Pitch = pitch,
                Loop = loop,
            }
        );
        Seconds(seconds);
        Assert.Equal(stillPlays, source.IsPlaying);
    }

    [Fact]
    public void A_distant_sound_is_quieter_comes_from_its_side_and_ends_with_its_node()
    {
        new Node("ears").Add<SoundListener>();
        var speaker = new Node("speaker") { Position = Vector3.Right * 20 };
        speaker.Add(
            new SoundSource
            {
                Sound = Hum,
                SpatialBlend = 1,
                MinDistance = 10,
            }
        );
        var output = new float[1024];
        Mixer.HasDevice = true;
        Frames();
        Mixer.HasDevice = false;

        Mixer.Mix(output);
        // At distance 20 with a MinDistance of 10 the gain is 10 / 20, and 0.5 * 0.5 = 0.25.
        // Samples alternate left and right, so the last one is the right ear's.
        Assert.Equal(0.25f, output[^1], 0.01f);
        Assert.True(output[^2] < output[^1] / 2);

        speaker.Destroy();
        Frames();
        Mixer.Mix(output);
        Assert.Equal(0, output[^1]);
    }
}
