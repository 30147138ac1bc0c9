/*
 * Opens a stream of 32-bit float samples that a native callback fills from Mixer.Mix, from
 * construction until Dispose.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Dronefall.Desktop;

/// <summary>Feeds the machine's speakers from the engine's mixer. With no speakers the game plays on silently.</summary>
public sealed unsafe class SoundDevice : IDisposable
{
    const uint FloatBits = 32;

    /// <summary>
    /// Stays null when no audio device became ready, and Dispose then returns at once.
    /// </summary>
    readonly AudioStream? _stream;

    public SoundDevice()
    {
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
            return;
        _stream = Raylib.LoadAudioStream(Mixer.SampleRate, FloatBits, Mixer.Channels);
        Raylib.SetAudioStreamCallback(_stream.Value, &Fill);
        Raylib.PlayAudioStream(_stream.Value);
        Mixer.HasDevice = true;
    }

    public void Dispose()
    {
        if (_stream is not { } open)
            return;
        Mixer.HasDevice = false;
        Raylib.UnloadAudioStream(open);
        Raylib.CloseAudioDevice();
    }

    /// <summary>
    /// Native code calls this through a function pointer, so no exception may leave it. The span
    /// counts floats, not frames: 512 stereo frames make 1024.
    /// </summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Fill(void* buffer, uint frames) => Mixer.Mix(new Span<float>(buffer, (int)frames * Mixer.Channels));
}
