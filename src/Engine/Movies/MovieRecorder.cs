namespace Dronefall.Engine;

/// <summary>
/// Records what the screen shows into a movie file, with the game's sound when it is given a <see cref="SoundCapture"/>.
/// It needs a window, of unchanging size.
/// </summary>
public sealed class MovieRecorder : Component
{
    /// <summary>The encoders that <see cref="VideoCodec"/> chooses from, by position.</summary>
    public static readonly IReadOnlyList<string> VideoCodecs = ["mpeg4", "mjpeg", "libx264", "ffv1"];

    /// <summary>The encoders that <see cref="SoundCodec"/> chooses from, by position.</summary>
    public static readonly IReadOnlyList<string> SoundCodecs = ["pcm_s16le", "aac", "libmp3lame", "libvorbis"];

    [NotCopied]
    MovieWriter? _writer;

    [NotCopied]
    SoundCapture? _hearing;

    [NotCopied]
    bool _setsPace;

    public int FrameRate { get; set; } = 30;

    /// <summary>1 records at the screen's size, 2 at half of it.</summary>
    public int Shrink { get; set; } = 1;

    /// <summary>
    /// Keeps pace with the clock by skipping and repeating frames; otherwise each frame is recorded once, and the game's
    /// clock takes one movie frame's time a frame for as long as the recording runs.
    /// </summary>
    public bool IsRealTime { get; set; } = true;

    /// <summary>What the next recording hears; none records a silent movie.</summary>
    public SoundCapture? Sound { get; set; }

    /// <summary>A position in <see cref="VideoCodecs"/>; any other number leaves the encoder to the file's format.</summary>
    public int VideoCodec { get; set; } = -1;

    /// <summary>A position in <see cref="SoundCodecs"/>; any other number leaves the encoder to the file's format.</summary>
    public int SoundCodec { get; set; } = -1;

    /// <summary>
    /// How many frames are blended into each frame of a recording that is not real time, the game's clock stepping
    /// through them; below 2 there is no blending. A real-time recording ignores it.
    /// </summary>
    public int MotionBlurSamples { get; set; }

    public bool IsRecording => _writer is { IsOpen: true };
    public int FramesRecorded => _writer?.FrameCount ?? 0;

    /// <summary>The file of the running or the last recording.</summary>
    public string FilePath { get; private set; } = "";
    public long FileSize => File.Exists(FilePath) ? new FileInfo(FilePath).Length : 0;

    /// <summary>Whether ffmpeg can encode with the video codec at that position, as a log line tells.</summary>
    public static bool ConfigureVideoCodec(int index) => Configure(VideoCodecs, index);

    /// <summary>Whether ffmpeg can encode with the sound codec at that position, as a log line tells.</summary>
    public static bool ConfigureSoundCodec(int index) => Configure(SoundCodecs, index);

    public void Record(string file)
    {
        Stop();
        FilePath = Path.GetFullPath(file);
        _hearing = Sound.OrNull();
        _writer = new MovieWriter(
            file,
            Screen.Width,
            Screen.Height,
            FrameRate,
            Shrink,
            withSound: _hearing is not null,
            videoCodec: VideoCodecs.ElementAtOrDefault(VideoCodec),
            soundCodec: SoundCodecs.ElementAtOrDefault(SoundCodec)
        );
        _hearing?.Begin(_writer);
        int samples = IsRealTime ? 1 : Math.Max(1, MotionBlurSamples);
        if (!IsRealTime)
            SetPace(1f / (FrameRate * samples));
        Start(TakeFrames(_writer, samples));
    }

    /// <summary>Ends the recording and keeps its file. Tells whether there is one.</summary>
    public bool Stop()
    {
        EndRecording();
        return _writer?.Finish() ?? false;
    }

    /// <summary>Ends the recording and discards its file.</summary>
    public void Cancel()
    {
        EndRecording();
        _writer?.Dispose();
    }

    protected override void OnDisabled() => Stop();

    void EndRecording()
    {
        _hearing.OrNull()?.End();
        _hearing = null;
        if (_setsPace)
            SetPace(null);
    }

    void SetPace(float? frameSeconds)
    {
        Clock.FrameSecondsOverride = frameSeconds;
        _setsPace = frameSeconds is not null;
    }

    async Routine TakeFrames(MovieWriter writer, int samples)
    {
        double start = Clock.ExactUnscaledTime;
        var blend = samples > 1 ? new FrameBlend(samples) : null;
        while (writer.IsOpen)
        {
            await Wait.EndOfFrame;
            int due = IsRealTime ? (int)((Clock.ExactUnscaledTime - start) * FrameRate) + 1 - writer.FrameCount : 1;
            if (due <= 0 || !writer.IsOpen)
                continue;
            if (Gpu.Device?.Photograph() is not { } picture || picture.Size != writer.Size)
            {
                Log.Warning("The recording ended: the window is gone or has changed its size.");
                EndRecording();
                writer.Finish();
                return;
            }
            if ((blend is null ? picture : blend.Add(picture)) is not { } frame)
                continue;
            for (; due > 0; due--)
                writer.Write(frame);
            if (_hearing is not null)
                MixWithoutDevice(writer, start);
        }
    }

    /// <summary>Without speakers, nothing asks the mixer for sound: it is mixed here, as much as the pictures last.</summary>
    void MixWithoutDevice(MovieWriter writer, double start)
    {
        double seconds = IsRealTime ? Clock.ExactUnscaledTime - start : (double)writer.FrameCount / FrameRate;
        Mixer.MixUnheard((int)((long)(seconds * Mixer.SampleRate) - writer.SoundFrames));
    }

    static bool Configure(IReadOnlyList<string> codecs, int index)
    {
        if (codecs.ElementAtOrDefault(index) is not { } codec)
        {
            Log.Warning($"There is no codec {index}: the file's format chooses one.");
            return false;
        }
        bool usable = Ffmpeg.HasEncoder(codec);
        if (usable)
            Log.Info($"Movies can be encoded with {codec}.");
        else
            Log.Warning($"ffmpeg cannot encode with {codec}.");
        return usable;
    }

    /// <summary>The mean of a few pictures of one size, taken one by one.</summary>
    sealed class FrameBlend(int samples)
    {
        int[] _sums = [];
        int _count;

        public Texture Picture { get; private set; } = new(1, 1);

        /// <summary>The blended picture once the last of the few has been added; none before.</summary>
        public Texture? Add(Texture picture)
        {
            var bytes = picture.Bytes;
            if (_sums.Length != bytes.Length)
                (_sums, Picture) = (new int[bytes.Length], new Texture(picture.Width, picture.Height));
            for (int i = 0; i < bytes.Length; i++)
                _sums[i] += bytes[i];
            if (++_count < samples)
                return null;
            var mean = Picture.Bytes;
            for (int i = 0; i < mean.Length; i++)
                mean[i] = (byte)((_sums[i] + samples / 2) / samples);
            Array.Clear(_sums);
            _count = 0;
            return Picture;
        }
    }
}
