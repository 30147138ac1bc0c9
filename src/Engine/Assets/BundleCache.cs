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

    /// <summary>A truncated or corrupt file counts as not there.</summary>
    public static bool Has(string url, int version) => Read(FileFor(url, version)) is not null;

    /// <summary>Loads a bundle from the cache, or downloads and stores it first.</summary>
    public static BundleRequest Fetch(string url, int version) => new(url, FileFor(url, version));

    public static void Clear()
    {
        if (Directory.Exists(Folder))
            Directory.Delete(Folder, recursive: true);
    }

    internal static void Reset() => SizeLimit = DefaultSizeLimit;

    /// <summary>A file is the hash of the bundle, then the bundle.</summary>
    internal static byte[]? Read(string file)
    {
        try
        {
            var stored = File.ReadAllBytes(file);
            if (stored.Length < SHA256.HashSizeInBytes)
                return null;
            var bundle = stored[SHA256.HashSizeInBytes..];
            if (!stored.AsSpan().StartsWith(SHA256.HashData(bundle)))
                return null;
            File.SetLastWriteTimeUtc(file, DateTime.UtcNow);
            return bundle;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    internal static void Write(string file, byte[] bundle)
    {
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
