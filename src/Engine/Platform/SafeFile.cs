namespace Dronefall.Engine;

/// <summary>Writes a file beside its place and moves it in, so that a crash never leaves it half-written.</summary>
public static class SafeFile
{
    /// <summary>Runs once a draft is complete, before it takes the place of its file: where a crash hurts most.</summary>
    public static Action<string>? Drafted { get; set; }

    public static void Write(string path, ReadOnlySpan<byte> bytes, bool ownerOnly = false, bool durable = true)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var draft = $"{path}.{Guid.NewGuid():N}.tmp";
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        if (ownerOnly && !OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;

        try
        {
            using (var file = new FileStream(draft, options))
            {
                file.Write(bytes);
                file.Flush(flushToDisk: durable);
            }
            Drafted?.Invoke(path);
            File.Move(draft, path, overwrite: true);
        }
        finally
        {
            File.Delete(draft);
        }
    }
}
