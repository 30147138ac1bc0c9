using System.Runtime.InteropServices;

namespace Dronefall.Engine;

/// <summary>
/// Encodes pictures of one size into a movie file, whose extension picks the format, with a sound track of mixed
/// levels if asked for one. The pictures go to ffmpeg as they come; the sound is kept beside them and joined at the end.
/// </summary>
public sealed class MovieWriter : IDisposable
{
    readonly string _file;
    readonly string _pictureFile;
    readonly string? _soundFile;
    readonly object _soundLock = new();
    readonly string? _soundCodec;
    Ffmpeg? _encoder;
    FileStream? _sound;

    /// <param name="shrink">The movie's sides are the pictures' divided by this.</param>
    /// <param name="withSound">Whether the movie has a sound track, written with <see cref="WriteSound"/>.</param>
    /// <param name="videoCodec">The encoder of the pictures, by its ffmpeg name; none leaves it to the file's format.</param>
    /// <param name="soundCodec">The encoder of the sound track, likewise.</param>
    public MovieWriter(
        string file,
        int width,
        int height,
        int frameRate,
        int shrink = 1,
        bool withSound = false,
        string? videoCodec = null,
        string? soundCodec = null
    )
    {
        (_file, Size, _soundCodec) = (Path.GetFullPath(file), new Vector2(width, height), soundCodec);
        Directory.CreateDirectory(Path.GetDirectoryName(_file)!);
        if (withSound)
        {
            _pictureFile = Path.ChangeExtension(_file, ".pictures" + Path.GetExtension(_file));
            _soundFile = Path.ChangeExtension(_file, ".sound");
            _sound = File.Create(_soundFile);
        }
        else
            _pictureFile = _file;
        string evenSides = $"scale={width / shrink & ~1}:{height / shrink & ~1}";
        string[] input =
        [
            "-f",
            "rawvideo",
            "-pix_fmt",
            "rgba",
            "-s",
            $"{width}x{height}",
            "-r",
            $"{frameRate}",
            "-i",
            "-",
        ];
        _encoder = Ffmpeg.Start([
            .. input,
            "-vf",
            evenSides,
            "-pix_fmt",
            "yuv420p",
            .. Codec("-c:v", videoCodec),
            "-y",
            Ffmpeg.FileArgument(_pictureFile),
        ]);
    }

    public Vector2 Size { get; }
    public int FrameCount { get; private set; }

    /// <summary>The stereo frames of sound written so far.</summary>
    public long SoundFrames { get; private set; }

    /// <summary>False without ffmpeg, and once it has failed or finished.</summary>
    public bool IsOpen => _encoder is not null;

    public void Write(Texture picture)
    {
        if (_encoder is null)
            return;
        try
        {
            _encoder.Input.Write(picture.Bytes);
            FrameCount++;
        }
        catch (IOException)
        {
            Log.Error($"Could not write the movie {_file}");
            Dispose();
        }
    }

    /// <summary>Adds interleaved stereo levels to the sound track. The mixer's thread may call it.</summary>
    public void WriteSound(ReadOnlySpan<float> levels)
    {
        lock (_soundLock)
        {
            if (_sound is null)
                return;
            _sound.Write(MemoryMarshal.AsBytes(levels));
            SoundFrames += levels.Length / Mixer.Channels;
        }
    }

    /// <summary>Completes the file. Tells whether there is one.</summary>
    public bool Finish()
    {
        using var encoder = _encoder;
        _encoder = null;
        bool finished = encoder?.Finish() ?? false;
        if (_soundFile is null || !CloseSound())
            return finished;
        finished = finished && JoinSound();
        DeleteParts();
        return finished;
    }

    /// <summary>Discards a movie that was not finished.</summary>
    public void Dispose()
    {
        if (_encoder is null)
            return;
        _encoder.Dispose();
        _encoder = null;
        CloseSound();
        DeleteParts();
        if (File.Exists(_file))
            File.Delete(_file);
    }

    /// <summary>Tells whether the track was open.</summary>
    bool CloseSound()
    {
        lock (_soundLock)
        {
            if (_sound is null)
                return false;
            _sound.Dispose();
            _sound = null;
            return true;
        }
    }

    // The pictures are taken as they are; the sound, in its chosen codec if any, is padded with silence to their length.
    bool JoinSound()
    {
        using var joining = Ffmpeg.Start([
            "-i",
            Ffmpeg.FileArgument(_pictureFile),
            "-f",
            "f32le",
            "-ar",
            $"{Mixer.SampleRate}",
            "-ac",
            $"{Mixer.Channels}",
            "-i",
            Ffmpeg.FileArgument(_soundFile!),
            "-map",
            "0:v",
            "-map",
            "1:a",
            "-c:v",
            "copy",
            .. Codec("-c:a", _soundCodec),
            "-af",
            "apad",
            "-shortest",
            "-y",
            Ffmpeg.FileArgument(_file),
        ]);
        return joining?.Finish() ?? false;
    }

    static string[] Codec(string option, string? codec) => codec is null ? [] : [option, codec];

    void DeleteParts()
    {
        foreach (var part in new[] { _pictureFile, _soundFile })
            if (part is not null && part != _file && File.Exists(part))
                File.Delete(part);
    }
}
