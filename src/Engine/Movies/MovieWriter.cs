namespace Dronefall.Engine;

/// <summary>Encodes pictures of one size into a silent movie file, whose extension picks the format.</summary>
public sealed class MovieWriter : IDisposable
{
    readonly string _file;
    Ffmpeg? _encoder;

    /// <param name="shrink">The movie's sides are the pictures' divided by this.</param>
    public MovieWriter(string file, int width, int height, int frameRate, int shrink = 1)
    {
        (_file, Size) = (Path.GetFullPath(file), new Vector2(width, height));
        Directory.CreateDirectory(Path.GetDirectoryName(_file)!);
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
        _encoder = Ffmpeg.Start([.. input, "-vf", evenSides, "-pix_fmt", "yuv420p", "-y", Ffmpeg.FileArgument(_file)]);
    }

    public Vector2 Size { get; }
    public int FrameCount { get; private set; }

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

    /// <summary>Completes the file. Tells whether there is one.</summary>
    public bool Finish()
    {
        using var encoder = _encoder;
        _encoder = null;
        return encoder?.Finish() ?? false;
    }

    /// <summary>Discards a movie that was not finished.</summary>
    public void Dispose()
    {
        if (_encoder is null)
            return;
        _encoder.Dispose();
        _encoder = null;
        if (File.Exists(_file))
            File.Delete(_file);
    }
}
