/*
 * Saves a recipe's entries in a zip named after the recipe and a fingerprint of the art, and reads
 * them back while that fingerprint still holds. Write packs each entry under a name that carries
 * its shelf, asset, source file and line, and Read splits those names into entries again. Null
 * from Read tells the caller to run the recipe.
 */
namespace Dronefall.Builder;

/// <summary>Keeps what each art recipe made, as a pack whose names spell out the entries.</summary>
sealed class ArtCache(BuildOptions options, ContentCatalog catalog)
{
    const char Divider = '\t';
    const int KeptVersions = 12;

    readonly string fingerprint = Fingerprint.OfArt();

    /// <summary>Null if the recipe has to run.</summary>
    public List<ContentEntry>? Read(string recipe)
    {
        var file = new FileInfo(FileOf(recipe));
        // With --only, a recipe that the text does not name falls back to its newest pack,
        // whatever its fingerprint, and so is not remade.
        if (!file.Exists && options.Only is { } only && !recipe.Contains(only, StringComparison.OrdinalIgnoreCase))
            file = Versions(recipe).FirstOrDefault() ?? file;
        if (options.Force || !file.Exists)
            return null;
        // The list is filled inside the try, so that a damaged pack or a malformed name counts as
        // a miss.
        try
        {
            return
            [
                .. catalog.Import(AssetPack.Open(file.FullName)).Select(stored => ToEntry(stored.Key, stored.Value)),
            ];
        }
        catch (Exception error) when (error is IOException or InvalidDataException)
        {
            return null;
        }
    }

    public void Write(string recipe, IEnumerable<ContentEntry> entries)
    {
        var named = entries.Select(entry => entry with { Name = ToName(entry) }).Distinct();
        SafeFile.Write(FileOf(recipe), catalog.Pack(named), durable: false);
        // Versions come newest first, so this keeps the latest twelve, the one just written among
        // them.
        foreach (var old in Versions(recipe).Skip(KeptVersions))
            old.Delete();
    }

    IEnumerable<FileInfo> Versions(string recipe) =>
        Directory
            .CreateDirectory(options.Cache)
            .GetFiles($"{recipe}-*.zip")
            .OrderByDescending(file => file.LastWriteTimeUtc);

    string FileOf(string recipe) => Path.Combine(options.Cache, $"{recipe}-{fingerprint}.zip");

    /// <summary>
    /// The order has to match ToEntry, which accepts exactly four parts, so no part may contain a
    /// tab.
    /// </summary>
    static string ToName(ContentEntry entry) =>
        string.Join(Divider, entry.Shelf, entry.Name, Repository.Relative(entry.Place.File), entry.Place.Line);

    static ContentEntry ToEntry(string name, string id) =>
        name.Split(Divider) is [var shelf, var asset, var file, var line]
            ? new ContentEntry(shelf, asset, id, new SourcePlace(file, int.Parse(line)))
            : throw new InvalidDataException();
}
