using System.Text;

namespace Dronefall.Engine;

/// <summary>
/// What the game reads from the disk and asks of it, through one door of the engine's. A file that must never be left
/// half-written goes through <see cref="SafeFile"/>.
/// </summary>
public static class Disk
{
    public static bool Exists(string path) => File.Exists(path);

    public static bool FolderExists(string path) => Directory.Exists(path);

    /// <summary>The files of a folder, in the order the system gives.</summary>
    public static string[] FilesIn(string folder) => Directory.GetFiles(folder);

    public static string ReadText(string path, Encoding encoding) => File.ReadAllText(path, encoding);

    public static void WriteLines(string path, IEnumerable<string> lines, Encoding encoding) =>
        File.WriteAllLines(path, lines, encoding);

    /// <summary>Makes the folder if it is missing, and gives its full path.</summary>
    public static string MakeFolder(string path) => Directory.CreateDirectory(path).FullName;
}
