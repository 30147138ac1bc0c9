namespace Dronefall.Engine;

/// <summary>Adds up what is playing for the sound device, which asks from a thread of its own.</summary>
public static class Mixer
{
    public const int SampleRate = 44100;
    public const int Channels = 2;

    /// <summary>Above this level the sum is bent towards 1, so that many sounds at once do not crackle.</summary>
    const float Knee = 0.8f;

    static readonly List<Voice> Voices = [];
    static readonly List<Hearing> Ears = [];
    static volatile int _earCount;

    /// <summary>Is handed everything mixed, as interleaved stereo levels, on the thread that mixes.</summary>
    public delegate void Hearing(ReadOnlySpan<float> levels);

    /// <summary>Set by the device. Without one, and with nobody listening, nothing is mixed and sources only keep time.</summary>
    public static bool HasDevice { get; set; }

    /// <summary>Whether what plays is mixed: for the device, or for those listening.</summary>
    public static bool IsMixing => HasDevice || _earCount > 0;

    /// <summary>Fills the buffer with the next interleaved stereo levels, and hands them to those listening.</summary>
    public static void Mix(Span<float> output)
    {
        output.Clear();
        lock (Voices)
        {
            for (int i = Voices.Count - 1; i >= 0; i--)
                if (!Voices[i].AddTo(output))
                    Voices.RemoveAt(i);
        }
        foreach (ref float level in output)
            if (MathF.Abs(level) > Knee)
                level = MathF.CopySign(Knee + (1 - Knee) * MathF.Tanh((MathF.Abs(level) - Knee) / (1 - Knee)), level);
        lock (Ears)
            foreach (var ear in Ears)
                ear(output);
    }

    /// <summary>Without a device, mixes the next so many frames for those listening, as a device would ask for them.</summary>
    public static void MixUnheard(int frames)
    {
        if (HasDevice || _earCount == 0 || frames <= 0)
            return;
        Mix(new float[frames * Channels]);
    }

    public static void Listen(Hearing ear)
    {
        lock (Ears)
        {
            Ears.Add(ear);
            _earCount = Ears.Count;
        }
    }

    /// <summary>Without a device, the last to stop listening ends the voices that nobody mixes any more.</summary>
    public static void StopListening(Hearing ear)
    {
        lock (Ears)
        {
            Ears.Remove(ear);
            _earCount = Ears.Count;
        }
        if (IsMixing)
            return;
        lock (Voices)
        {
            foreach (var voice in Voices)
                voice.IsDropped = true;
            Voices.Clear();
        }
    }

    internal static void Add(Voice voice)
    {
        lock (Voices)
            Voices.Add(voice);
    }
}
