/*
 * Brings the output folders in line with the catalog. Publish writes the built-in pack, the
 * bundles with their patch list, the loose files of two shelves and the files copied from the
 * sources' server folder. Write notes each path in a shared set, and Publish ends by deleting
 * whatever in the server and files folders is not in that set.
 */
using System.Security.Cryptography;
using System.Text;
using System.Xml.Linq;

namespace Dronefall.Builder;

/// <summary>Writes the built-in resources and the content server's folder, touching only the files that differ.</summary>
sealed class Publisher(ContentCatalog catalog, BuildOptions options)
{
    readonly ContentFolder output = options.Output;
    readonly HashSet<string> written = [];

    public void Publish()
    {
        Write(output.BuiltInFile, catalog.Pack(catalog.On(Shelf.BuiltIn)));
        WriteBundles();
        WriteFiles(Shelf.Server, output.Server);
        WriteFiles(Shelf.Files, output.Files);

        var served = Path.Combine(options.Sources, "server");
        // Copied after the Server shelf, so a source file with the same path as an entry wins.
        foreach (var file in Repository.FilesIn(served))
            Write(Path.Combine(output.Server, Path.GetRelativePath(served, file)), File.ReadAllBytes(file));

        // Must stay last: a file written after this sweep would not be noted in time and could be
        // deleted by it.
        foreach (
            var stale in Repository.FilesIn(output.Server).Concat(Repository.FilesIn(output.Files)).Except(written)
        )
            File.Delete(stale);
    }

    void WriteBundles()
    {
        var list = new XElement("patch");
        var bundles = catalog.Entries.Where(entry => entry.IsInBundle).GroupBy(entry => entry.Shelf);
        // Ordered by name, so that the patch list changes only when a bundle does and not with the
        // order of the entries.
        foreach (var bundle in bundles.OrderBy(bundle => bundle.Key, StringComparer.Ordinal))
        {
            var bytes = catalog.Pack(bundle);
            Write(output.BundleFile(bundle.Key), bytes);
            list.Add(
                new XElement(
                    "bundle",
                    new XAttribute("name", bundle.Key),
                    new XAttribute("url", ContentFolder.BundleAddress(bundle.Key)),
                    new XAttribute("version", VersionOf(bytes)),
                    new XAttribute("size", bytes.Length)
                )
            );
        }
        Write(output.PatchListFile, Encoding.UTF8.GetBytes($"{list}\n"));
    }

    /// <summary>Drawn from the bytes, so that a client fetches a bundle again exactly when it has changed.</summary>
    static int VersionOf(byte[] bundle) => 1 + (int)(BitConverter.ToUInt32(SHA256.HashData(bundle)) % 999_999_999);

    void WriteFiles(string shelf, string folder)
    {
        foreach (var entry in catalog.On(shelf))
            Write(Path.Combine(folder, entry.Name), catalog.Load<FileAsset>(entry).Bytes);
    }

    void Write(string file, byte[] bytes)
    {
        // Noted before the comparison, since a file left untouched because its bytes are equal
        // must still count as current. Full paths are kept because the sweep compares them as
        // plain strings.
        written.Add(Path.GetFullPath(file));
        if (!File.Exists(file) || !File.ReadAllBytes(file).AsSpan().SequenceEqual(bytes))
            SafeFile.Write(file, bytes, durable: false);
    }
}
