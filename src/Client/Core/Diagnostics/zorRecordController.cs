namespace Dronefall.Client;

/// <summary>Records the screen into a movie file, for the developer tools.</summary>
public sealed class zorRecordController : Service<zorRecordController>
{
    public const string TempGameObjectName = "Temp_MovieCapture";
    const float StopDelay = 3;
    const int NoChoice = -1;

    /// <summary>The first two codec and device choices are the recorder's own.</summary>
    const int OwnChoices = 2;

    /// <summary>The value divides the screen's width and height.</summary>
    public enum CaptureSize
    {
        Full = 1,
        Half = 2,
    }

    /// <summary>What is recorded.</summary>
    public enum SourceType
    {
        Scene,
    }

    public CaptureSize m_DownScale = CaptureSize.Half;
    public SourceType _sourceType = SourceType.Scene;
    public int _frameRate = 30;

    /// <summary>0 keeps pace with the clock; anything else records each frame once.</summary>
    public int _captureModeIndex;
    public bool _appendTimestamp = true;

    /// <summary>Each start names its file after what it records.</summary>
    public string _autoFilenamePrefix = "capture";
    public string _autoFilenameExtension = "avi";

    /// <summary>
    /// Below the data folder, the one the game may write to. The program's own folder is often not writable where the
    /// game is installed: the recorder would fail to open its file there, and the recording would be lost.
    /// </summary>
    public string _outputFolderRelative = "Video";

    /// <summary>Records the game's sound too.</summary>
    public bool _captureAudio;

    /// <summary>0 hears the game's own sound, the one source there is; another choice records no sound.</summary>
    public int _audioDeviceIndex;

    /// <summary>From 2 on, a position in <see cref="MovieRecorder.VideoCodecs"/> plus 2.</summary>
    public int _videoCodecIndex;

    /// <summary>From 2 on, a position in <see cref="MovieRecorder.SoundCodecs"/> plus 2.</summary>
    public int _audioCodecIndex;

    /// <summary>Blends frames when the recording does not keep pace with the clock and a camera is there to draw them.</summary>
    public bool _useMotionBlur;
    public int _motionBlurSampleCount = 16;

    /// <summary>A position among the recorder's codecs to try while no recording runs; -1 for none.</summary>
    public int _queueConfigureVideoCodec = NoChoice;
    public int _queueConfigureAudioCodec = NoChoice;

    /// <summary>Starts a recording, named by <see cref="_autoFilenamePrefix"/>, while none runs.</summary>
    public bool _queueStart;

    [NotCopied]
    MovieRecorder? _capture;

    [NotCopied]
    SoundCapture? _audioCapture;

    [NotCopied]
    string? _startingFile;

    public static string? _lastCapturePath { get; private set; }
    public long _lastFileSize { get; private set; }
    public uint _lastEncodedMinutes { get; private set; }
    public uint _lastEncodedSeconds { get; private set; }

    public bool IsCapturing() => _capture.IsAlive() && _capture.IsRecording;

    public void StartCapture(string prefix)
    {
        if (IsCapturing())
        {
            Log.Info("현재 캡쳐중...");
            return;
        }
        (_autoFilenamePrefix, _lastFileSize) = (prefix, 0);
        _capture = World.Find<MovieRecorder>() ?? new Node(TempGameObjectName).Add<MovieRecorder>();
        _audioCapture = null;
        if (_captureAudio && _audioDeviceIndex == 0)
            _audioCapture = World.Find<SoundCapture>() ?? Camera.Main?.Node.Add<SoundCapture>();
        _capture.Sound = _audioCapture;
        Configure(_capture);
        _startingFile = FileFor(prefix);
        Start(RecordOnNextFrame());
    }

    /// <summary>The recording begins a frame after its start; a later start in the same frame names its file.</summary>
    async Routine RecordOnNextFrame()
    {
        await Wait.Frame;
        if (_startingFile is not { } file || _capture.IsGone())
            return;
        _startingFile = null;
        _capture.Record(file);
    }

    /// <summary>Ends the recording; cancelling discards its file.</summary>
    public void StopCapture(bool cancel)
    {
        if (_capture.OrNull() is { IsRecording: true } capture)
        {
            if (cancel)
                capture.Cancel();
            // A recording whose file could not be finished leaves the last good path, so the tool never offers a broken movie.
            else if (capture.Stop())
                _lastCapturePath = capture.FilePath;
        }
        // A start still waiting for its frame goes too: the recorder would otherwise begin a movie that nothing stops.
        (_capture, _audioCapture, _startingFile) = (null, null, null);
    }

    public async Routine StopCapture(float delay)
    {
        await Wait.Seconds(delay);
        StopCapture(cancel: false);
    }

    public void StopCaptureUsedDelay() => Start(StopCapture(StopDelay));

    protected override void OnUpdate()
    {
        if (_capture.IsGone())
        {
            TakeQueued();
            return;
        }
        _lastFileSize = _capture.FileSize;
        (_lastEncodedMinutes, _lastEncodedSeconds) = Math.DivRem((uint)(_capture.FramesRecorded / _frameRate), 60u);
    }

    protected override void OnQuit() => StopCapture(cancel: false);

    void TakeQueued()
    {
        if (_queueConfigureVideoCodec >= 0)
        {
            int codec = _queueConfigureVideoCodec;
            _queueConfigureVideoCodec = NoChoice;
            MovieRecorder.ConfigureVideoCodec(codec);
        }
        if (_queueConfigureAudioCodec >= 0)
        {
            int codec = _queueConfigureAudioCodec;
            _queueConfigureAudioCodec = NoChoice;
            MovieRecorder.ConfigureSoundCodec(codec);
        }
        if (_queueStart && !App.IsQuitting)
        {
            _queueStart = false;
            StartCapture(_autoFilenamePrefix);
        }
    }

    void Configure(MovieRecorder capture)
    {
        capture.FrameRate = _frameRate;
        capture.Shrink = (int)m_DownScale;
        capture.IsRealTime = _captureModeIndex == 0;
        capture.VideoCodec = CodecChoice(_videoCodecIndex);
        capture.SoundCodec = CodecChoice(_audioCodecIndex);
        capture.MotionBlurSamples =
            _useMotionBlur && !capture.IsRealTime && Camera.Main is not null ? _motionBlurSampleCount : 0;
    }

    static int CodecChoice(int index) => Math.Max(NoChoice, index - OwnChoices);

    string FileFor(string prefix)
    {
        var folder = Disk.MakeFolder(Path.Combine(App.DataFolder, _outputFolderRelative));
        string stamp = _appendTimestamp ? $"_{Clock.Now:yyyy-MM-dd_HH-mm-ss}" : "";
        return Path.Combine(folder, $"{prefix}{stamp}.{_autoFilenameExtension}");
    }
}
