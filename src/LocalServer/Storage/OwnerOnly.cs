namespace Dronefall.LocalServer;

/// <summary>Files that other users of the machine may not read: the database and the server's key.</summary>
static class OwnerOnly
{
    const UnixFileMode FileMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
    const UnixFileMode FolderMode = FileMode | UnixFileMode.UserExecute;

    public static void Folder(string folder)
    {
        Directory.CreateDirectory(folder);
        if (!OperatingSystem.IsWindows())
            File.SetUnixFileMode(folder, FolderMode);
    }

    /// <summary>Creates the file empty, or with the bytes, unless it exists; an existing one loses the others' rights.</summary>
    public static void Create(string file, byte[]? bytes = null)
    {
        if (OperatingSystem.IsWindows())
        {
            if (!File.Exists(file))
                File.WriteAllBytes(file, bytes ?? []);
            return;
        }
        if (File.Exists(file))
        {
            File.SetUnixFileMode(file, File.GetUnixFileMode(file) & FileMode);
            return;
        }
        using var stream = new FileStream(
            file,
            new FileStreamOptions
            {
                Mode = System.IO.FileMode.CreateNew,
                Access = FileAccess.Write,
                UnixCreateMode = FileMode,
            }
        );
        stream.Write(bytes ?? []);
    }
}
