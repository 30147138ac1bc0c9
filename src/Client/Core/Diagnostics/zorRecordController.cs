namespace Dronefall.Client;

/// <summary>Records the screen into a movie file, for the developer tools.</summary>
public sealed class zorRecordController : Service<zorRecordController>
{
    public const string TempGameObjectName = "Temp_MovieCapture";
    const float StopDelay = 3;

    /// <summary>The value divides the screen's width and height.</summary>
    public enum CaptureSize
    {
        Full = 1,
        Half = 2,
    }

    public CaptureSize m_DownScale = CaptureSize.Half;
    public int _frameRate = 30;

    /// <summary>0 keeps pace with the clock; anything else records each frame once.</summary>
    public int _captureModeIndex;
    public bool _appendTimestamp = true;
    public string _autoFilenameExtension = "avi";

    /// <summary>Below the data folder.</summary>
    public string _outputFolderRelative = "Video";

    /// <summary>Records the game's sound too.</summary>
    public bool _captureAudio;

    /// <summary>0 hears the game's own sound, the one source there is; another choice records no sound.</summary>
    public int _audioDeviceIndex;

    [NotCopied]
    MovieRecorder? _capture;

    [NotCopied]
    SoundCapture? _audioCapture;

    public static string? _lastCapturePath { get; private set; }
    public long _lastFileSize { get; private set; }
    public int _lastEncodedMinutes { get; private set; }
    public int _lastEncodedSeconds { get; private set; }

    public bool IsCapturing() => _capture.IsAlive() && _capture.IsRecording;

    public void StartCapture(string prefix)
    {
        if (IsCapturing())
        {
            Log.Info("현재 캡쳐중...");
            return;
        }
        _lastFileSize = 0;
        _capture = World.Find<MovieRecorder>() ?? new Node(TempGameObjectName).Add<MovieRecorder>();
        _audioCapture = null;
        if (_captureAudio && _audioDeviceIndex == 0)
            _audioCapture = World.Find<SoundCapture>() ?? Camera.Main?.Node.Add<SoundCapture>();
        _capture.Sound = _audioCapture;
        _capture.FrameRate = _frameRate;
        _capture.Shrink = (int)m_DownScale;
        _capture.IsRealTime = _captureModeIndex == 0;
        _capture.Record(FileFor(prefix));
    }

    /// <summary>Ends the recording; cancelling discards its file.</summary>
    public void StopCapture(bool cancel)
    {
        if (_capture.OrNull() is { IsRecording: true } capture)
        {
            if (cancel)
                capture.Cancel();
            else if (capture.Stop())
                _lastCapturePath = capture.FilePath;
        }
        _capture = null;
        _audioCapture = null;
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
            return;
        _lastFileSize = _capture.FileSize;
        (_lastEncodedMinutes, _lastEncodedSeconds) = Math.DivRem(_capture.FramesRecorded / _frameRate, 60);
    }

    protected override void OnQuit() => StopCapture(cancel: false);

    string FileFor(string prefix)
    {
        var folder = Disk.MakeFolder(Path.Combine(App.DataFolder, _outputFolderRelative));
        string stamp = _appendTimestamp ? $"_{Clock.Now:yyyy-MM-dd_HH-mm-ss}" : "";
        return Path.Combine(folder, Path.GetFileName($"{prefix}{stamp}.{_autoFilenameExtension}"));
    }
}
