namespace Dronefall.Engine;

/// <summary>Adds up what is playing for the sound device, which asks from a thread of its own.</summary>
public static class Mixer
{
    public const int SampleRate = 44100;
    public const int Channels = 2;

    /// <summary>Above this level the sum is bent towards 1, so that many sounds at once do not crackle.</summary>
    const float Knee = 0.8f;

    static readonly List<Voice> Voices = [];

    /// <summary>Set by the device. Without one nothing is mixed, and sources only keep time.</summary>
    public static bool HasDevice { get; set; }

    /// <summary>Fills the buffer with the next interleaved stereo levels.</summary>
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
    }

    internal static void Add(Voice voice)
    {
        lock (Voices)
            Voices.Add(voice);
    }
}
