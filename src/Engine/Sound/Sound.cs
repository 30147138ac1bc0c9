namespace Dronefall.Engine;

/// <summary>A recording: 16-bit samples of one channel, or of two interleaved.</summary>
public sealed class Sound(short[] samples, int sampleRate = Mixer.SampleRate, int channels = 1) : Asset
{
    public short[] Samples { get; } = samples;
    public int SampleRate { get; } = sampleRate;
    public int Channels { get; } = channels;
    public int FrameCount => Samples.Length / Channels;

    /// <summary>In seconds.</summary>
    public float Length => (float)FrameCount / SampleRate;

    /// <summary>Makes a sound from levels between -1 and 1.</summary>
    public static Sound FromLevels(IEnumerable<float> levels, int sampleRate = Mixer.SampleRate, int channels = 1) =>
        new([.. levels.Select(level => (short)(Math.Clamp(level, -1, 1) * short.MaxValue))], sampleRate, channels);
}
