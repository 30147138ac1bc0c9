using System.Runtime.InteropServices;

namespace Dronefall.Engine;

/// <summary>Plays a movie file into a texture, with its sound and subtitles, by the unscaled clock.</summary>
public sealed class MoviePlayer : Component
{
    const int FrameRate = 30;

    [NotCopied]
    Ffmpeg? _decoder;

    [NotCopied]
    SoundSource? _speaker;

    [NotCopied]
    Subtitles? _subtitles;

    [NotCopied]
    int _framesShown;

    /// <summary>The picture's size. A movie of another shape gets black bars.</summary>
    public int Width { get; set; } = 1280;
    public int Height { get; set; } = 720;
    public float Volume { get; set; } = 1;

    /// <summary>The same texture for every frame and movie.</summary>
    [field: NotCopied]
    public Texture Picture => field ??= new Texture(Width, Height) { Name = "Movie", KeepsPixels = true };

    public bool IsPlaying => _decoder is not null;

    /// <summary>The movie ran to its end, or could not be played at all and so never was playing.</summary>
    [field: NotCopied]
    public bool IsFinished { get; private set; }

    [field: NotCopied]
    public float Time { get; private set; }

    /// <summary>The line to show now; empty for none.</summary>
    public string Subtitle => IsPlaying ? _subtitles?.At(Time) ?? "" : "";

    /// <param name="subtitleFile">A SubRip file; the movie plays without one that is missing.</param>
    public void Play(string movieFile, string? subtitleFile = null)
    {
        Stop();
        (Time, _framesShown) = (0, 0);
        _subtitles = File.Exists(subtitleFile) ? new Subtitles(File.ReadAllText(subtitleFile)) : null;
        string fit =
            $"fps={FrameRate},scale={Width}:{Height}:force_original_aspect_ratio=decrease,pad={Width}:{Height}:-1:-1";
        _decoder = File.Exists(movieFile)
            ? Decode(movieFile, "-an", "-vf", fit, "-pix_fmt", "rgba", "-f", "rawvideo")
            : null;
        ShowDueFrames();
        if (IsFinished)
            Log.Warning($"Could not play the movie {movieFile}");
        else if (Mixer.HasDevice)
            _speaker = Node.Add(new SoundSource { Sound = DecodeSound(movieFile), Volume = Volume });
    }

    public void Stop()
    {
        _decoder?.Dispose();
        _speaker?.Destroy();
        (_decoder, _speaker, IsFinished) = (null, null, false);
    }

    protected override void OnUpdate()
    {
        if (!IsPlaying)
            return;
        Time += Clock.UnscaledDelta;
        ShowDueFrames();
    }

    protected override void OnDisabled() => Stop();

    void ShowDueFrames()
    {
        for (; _framesShown <= Time * FrameRate; _framesShown++)
        {
            if (
                _decoder?.Output.ReadAtLeast(Picture.Bytes, Picture.Bytes.Length, throwOnEndOfStream: false)
                != Picture.Bytes.Length
            )
            {
                Stop();
                IsFinished = true;
                return;
            }
            Picture.MarkChanged();
        }
    }

    /// <summary>The movie's sound track at the mixer's rate and channels; empty when it has none.</summary>
    public static Sound DecodeSound(string movieFile)
    {
        var bytes = new MemoryStream();
        using (
            var decoder = Decode(
                movieFile,
                "-vn",
                "-ar",
                $"{Mixer.SampleRate}",
                "-ac",
                $"{Mixer.Channels}",
                "-f",
                "s16le"
            )
        )
            decoder?.Output.CopyTo(bytes);
        return new Sound(MemoryMarshal.Cast<byte, short>(bytes.ToArray()).ToArray(), Mixer.SampleRate, Mixer.Channels);
    }

    static Ffmpeg? Decode(string movieFile, params string[] output) =>
        Ffmpeg.Start(["-protocol_whitelist", "file", "-i", Ffmpeg.FileArgument(movieFile), .. output, "-"]);
}
