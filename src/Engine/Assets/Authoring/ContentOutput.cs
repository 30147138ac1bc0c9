using System.Runtime.CompilerServices;

namespace Dronefall.Engine;

/// <summary>Takes what one recipe makes. The recipe may add to it from several threads.</summary>
public sealed class ContentOutput(ContentCatalog built)
{
    readonly List<ContentEntry> entries = [];

    /// <summary>What the earlier stages made.</summary>
    public ContentCatalog Built { get; } = built;

    /// <summary>Ships with the application, under a path.</summary>
    public Shelf BuiltIn => new(this, Shelf.BuiltIn);

    /// <summary>Ships only where XML or a later recipe uses it.</summary>
    public Shelf Library => new(this, Shelf.Library);

    /// <summary>A <see cref="FileAsset"/> here becomes a file in the content server's folder.</summary>
    public Shelf Server => new(this, Shelf.Server);

    /// <summary>A <see cref="FileAsset"/> here becomes a file in <see cref="ContentFolder.Files"/>.</summary>
    public Shelf Files => new(this, Shelf.Files);

    public IEnumerable<ContentEntry> Entries =>
        entries
            .OrderBy(entry => entry.Shelf, StringComparer.Ordinal)
            .ThenBy(entry => entry.Name, StringComparer.Ordinal);

    public Shelf Bundle(string name) => new(this, name.ToLowerInvariant());

    /// <summary>Says that something referred to is not made yet. The build lists it, and checks let it pass.</summary>
    public void MarkPending(string name, [CallerFilePath] string file = "", [CallerLineNumber] int line = 0) =>
        new Shelf(this, Shelf.Pending).Add(name, new FileAsset(), file, line);

    internal ContentEntry Add(ContentEntry entry)
    {
        lock (entries)
            entries.Add(entry);
        return entry;
    }
}

/// <summary>A place for built assets.</summary>
public readonly struct Shelf(ContentOutput output, string shelf)
{
    public const string BuiltIn = "(built-in)";
    public const string Library = "(library)";
    public const string Server = "(server)";
    public const string Files = "(files)";
    public const string Pending = "(pending)";

    /// <param name="asset">
    /// A template or an <see cref="Asset"/>, taken as it is now with all it refers to; or an entry, which gives what
    /// was built before another name at no cost.
    /// </param>
    public ContentEntry Add(
        string name,
        object asset,
        [CallerFilePath] string file = "",
        [CallerLineNumber] int line = 0
    )
    {
        // A picture shown on its own leaves its clear parts undrawn; one that repeats reads across its edges.
        if (asset is Texture { Repeat: false, Outline.IsKnown: false } picture)
            (picture.Outline, picture.NearOutline) = (
                SpriteOutline.Of(picture),
                SpriteOutline.Of(picture, SpriteOutline.NearReach)
            );
        return output.Add(
            asset is ContentEntry original
                ? new ContentEntry(shelf, name, original.Id, original.Place)
                : new ContentEntry(shelf, name, output.Built.Store.Add(asset), new SourcePlace(file, line))
        );
    }
}
