using System.Reflection;
using System.Reflection.Metadata;
using System.Security.Cryptography;
using System.Text;

namespace Dronefall.Builder;

/// <summary>Short hashes of a build's inputs.</summary>
static class Fingerprint
{
    const int Length = 10;

    /// <summary>Changes with any source of the art or the engine, and with nothing else of the game but its layers.</summary>
    public static string OfArt() =>
        Of([
            .. SourceHashes(Repository.Art),
            .. SourceHashes(Repository.Engine),
            .. Enumerable.Range(0, Layers.Count).Select(Layers.NameOf),
        ]);

    public static string OfEverything(string sources) =>
        Of([
            .. Repository.Assemblies.Select(assembly => $"{assembly.ManifestModule.ModuleVersionId}"),
            .. Repository
                .FilesIn(sources)
                .Where(file => !file.EndsWith(".cs"))
                .Select(file => file + Of(File.ReadAllBytes(file))),
        ]);

    static string Of(string[] parts) => Of(Encoding.UTF8.GetBytes(string.Join('\n', parts)));

    static string Of(byte[] bytes) => Convert.ToHexStringLower(SHA256.HashData(bytes), 0, Length);

    /// <summary>The symbols list the sources as they were compiled, the same for Debug and Release and in any folder.</summary>
    static List<string> SourceHashes(Assembly assembly)
    {
        using var file = File.OpenRead(Path.ChangeExtension(assembly.Location, ".pdb"));
        using var provider = MetadataReaderProvider.FromPortablePdbStream(file);
        var symbols = provider.GetMetadataReader();
        var generated = Path.Combine("artifacts", "obj");
        return
        [
            .. symbols
                .Documents.Select(symbols.GetDocument)
                .Where(source => !symbols.GetString(source.Name).Contains(generated))
                .Select(source => Convert.ToHexString(symbols.GetBlobBytes(source.Hash)))
                .Order(StringComparer.Ordinal),
        ];
    }
}
