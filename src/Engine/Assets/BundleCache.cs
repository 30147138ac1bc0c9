using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text;

namespace Dronefall.Engine;

/// <summary>Downloaded bundles on disk, by address and version. The least recently used give way to new ones.</summary>
public static class BundleCache
{
    const long DefaultSizeLimit = 4L << 30;
    const string Extension = ".bundle";

    /// <summary>In bytes.</summary>
    public static long SizeLimit { get; set; } = DefaultSizeLimit;

    static string Folder => Path.Combine(App.DataFolder, "bundles");

    /// <summary>
    /// The files found whole in this run, with their length and time as the check left them: opening one that is still
    /// so does not read it through a second time.
    /// </summary>
    static readonly ConcurrentDictionary<string, (long Length, DateTime Written)> checkedWhole = new();

    /// <summary>A truncated or corrupt file counts as not there.</summary>
    public static bool Has(string url, int version) => IsWhole(FileFor(url, version));

    /// <summary>Loads a bundle from the cache, or downloads and stores it first.</summary>
    public static BundleRequest Fetch(string url, int version) => new(url, FileFor(url, version));

    public static void Clear()
    {
        checkedWhole.Clear();
        if (Directory.Exists(Folder))
            Directory.Delete(Folder, recursive: true);
    }

    internal static void Reset()
    {
        SizeLimit = DefaultSizeLimit;
        checkedWhole.Clear();
    }

    /// <summary>
    /// The bundle, read from the file as it is asked for. A file is the hash of the bundle, then the bundle; one that
    /// does not match is not there. A file that the check has just read through is not read again.
    /// </summary>
    internal static AssetPack? Open(string file)
    {
        if (!IsUnchangedSinceChecked(file) && !IsWhole(file))
            return null;
        try
        {
            return AssetPack.Open(new FileWindow(file, SHA256.HashSizeInBytes));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>The bundle of a file that the check found whole and that is still so; null for any other file.</summary>
    internal static AssetPack? OpenChecked(string file) => IsUnchangedSinceChecked(file) ? Open(file) : null;

    static bool IsWhole(string file)
    {
        try
        {
            using var stored = File.OpenRead(file);
            Span<byte> hash = stackalloc byte[SHA256.HashSizeInBytes];
            if (stored.ReadAtLeast(hash, hash.Length, throwOnEndOfStream: false) < hash.Length)
                return false;
            if (!hash.SequenceEqual(SHA256.HashData(stored)))
                return false;
            File.SetLastWriteTimeUtc(file, DateTime.UtcNow);
            checkedWhole[file] = (stored.Length, File.GetLastWriteTimeUtc(file));
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    static bool IsUnchangedSinceChecked(string file)
    {
        if (!checkedWhole.TryGetValue(file, out var stamp))
            return false;
        var found = new FileInfo(file);
        return found.Exists && found.Length == stamp.Length && found.LastWriteTimeUtc == stamp.Written;
    }

    internal static void Write(string file, byte[] bundle)
    {
        checkedWhole.TryRemove(file, out _);
        byte[] stored = [.. SHA256.HashData(bundle), .. bundle];
        if (stored.Length > SizeLimit)
            return;
        MakeRoom(Directory.CreateDirectory(Path.GetDirectoryName(file)!), SizeLimit - stored.Length);
        SafeFile.Write(file, stored, durable: false);
    }

    static void MakeRoom(DirectoryInfo folder, long allowed)
    {
        foreach (var file in folder.GetFiles("*" + Extension).OrderByDescending(file => file.LastWriteTimeUtc))
        {
            allowed -= file.Length;
            if (allowed < 0)
                file.Delete();
        }
    }

    static string FileFor(string url, int version)
    {
        var key = SHA256.HashData(Encoding.UTF8.GetBytes($"{version} {url}"));
        return Path.Combine(Folder, Convert.ToHexStringLower(key) + Extension);
    }
}
