namespace Dronefall.Engine;

/// <summary>One playing sound as the mixer sees it. The game sets the properties; the device's thread reads on.</summary>
sealed class Voice(Sound sound, float startTime, Vector2 startGain)
{
    /// <summary>Gain changes by at most this much a frame, since a jump would click.</summary>
    static readonly Vector2 MaxGainStep = new(1f / 256);

    double _position = startTime * sound.SampleRate;
    Vector2 _heardGain = startGain;

    /// <summary>Left and right.</summary>
    public Vector2 Gain { get; set; } = startGain;
    public float Pitch { get; set; } = 1;
    public bool Loop { get; set; }
    public bool IsStopped { get; set; }

    /// <summary>Set when the mixer lets it go unfinished, as nobody hears it: a source that plays on needs a new one.</summary>
    public volatile bool IsDropped;

    /// <summary>Returns false once there is nothing more to hear.</summary>
    public bool AddTo(Span<float> output)
    {
        int frames = sound.FrameCount;
        double step = Math.Max(0, Pitch) * sound.SampleRate / Mixer.SampleRate;
        var gain = IsStopped ? Vector2.Zero : Gain;
        for (int i = 0; i < output.Length; i += Mixer.Channels, _position += step)
        {
            if (_position >= frames)
            {
                if (!Loop || frames == 0)
                    return false;
                _position %= frames;
            }
            int frame = (int)_position;
            int next =
                frame + 1 < frames ? frame + 1
                : Loop ? 0
                : frame;
            _heardGain += Vector2.Clamp(gain - _heardGain, -MaxGainStep, MaxGainStep);
            var level = Vector2.Lerp(Read(frame), Read(next), (float)(_position - frame)) * _heardGain;
            output[i] += level.X;
            output[i + 1] += level.Y;
        }
        return !IsStopped || _heardGain != Vector2.Zero;
    }

    Vector2 Read(int frame) =>
        new Vector2(sound.Samples[frame * sound.Channels], sound.Samples[(frame + 1) * sound.Channels - 1])
        / short.MaxValue;
}
