namespace Dronefall.Engine;

/// <summary>
/// Records what the screen shows into a movie file, with the game's sound when it is given a <see cref="SoundCapture"/>.
/// It needs a window, of unchanging size.
/// </summary>
public sealed class MovieRecorder : Component
{
    [NotCopied]
    MovieWriter? _writer;

    [NotCopied]
    SoundCapture? _hearing;

    public int FrameRate { get; set; } = 30;

    /// <summary>1 records at the screen's size, 2 at half of it.</summary>
    public int Shrink { get; set; } = 1;

    /// <summary>Keeps pace with the clock by skipping and repeating frames; otherwise each frame is recorded once.</summary>
    public bool IsRealTime { get; set; } = true;

    /// <summary>What the next recording hears; none records a silent movie.</summary>
    public SoundCapture? Sound { get; set; }

    public bool IsRecording => _writer is { IsOpen: true };
    public int FramesRecorded => _writer?.FrameCount ?? 0;

    /// <summary>The file of the running or the last recording.</summary>
    public string FilePath { get; private set; } = "";
    public long FileSize => File.Exists(FilePath) ? new FileInfo(FilePath).Length : 0;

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
            withSound: _hearing is not null
        );
        _hearing?.Begin(_writer);
        Start(TakeFrames(_writer));
    }

    /// <summary>Ends the recording and keeps its file. Tells whether there is one.</summary>
    public bool Stop()
    {
        EndHearing();
        return _writer?.Finish() ?? false;
    }

    /// <summary>Ends the recording and discards its file.</summary>
    public void Cancel()
    {
        EndHearing();
        _writer?.Dispose();
    }

    protected override void OnDisabled() => Stop();

    void EndHearing()
    {
        _hearing.OrNull()?.End();
        _hearing = null;
    }

    async Routine TakeFrames(MovieWriter writer)
    {
        double start = Clock.ExactUnscaledTime;
        while (writer.IsOpen)
        {
            await Wait.EndOfFrame;
            int due = IsRealTime ? (int)((Clock.ExactUnscaledTime - start) * FrameRate) + 1 - writer.FrameCount : 1;
            if (due <= 0 || !writer.IsOpen)
                continue;
            if (Gpu.Device?.Photograph() is not { } picture || picture.Size != writer.Size)
            {
                Log.Warning("The recording ended: the window is gone or has changed its size.");
                EndHearing();
                writer.Finish();
                return;
            }
            for (; due > 0; due--)
                writer.Write(picture);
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
}
