namespace Dronefall.Engine;

/// <summary>One built asset under one name.</summary>
/// <param name="Shelf">A bundle's name, or one of the constants of <see cref="Engine.Shelf"/>.</param>
public sealed record ContentEntry(string Shelf, string Name, string Id, SourcePlace Place)
{
    /// <summary>The name without the folders of a built-in path.</summary>
    public string BareName => Name[(Name.LastIndexOf('/') + 1)..];

    public bool IsInBundle => !Shelf.StartsWith('(');
}

/// <summary>All that the build has made so far.</summary>
public sealed class ContentCatalog
{
    readonly List<ContentEntry> entries = [];
    readonly Dictionary<string, List<ContentEntry>> byBareName = new(StringComparer.OrdinalIgnoreCase);

    public IReadOnlyList<ContentEntry> Entries => entries;

    internal AssetStore Store { get; } = new();

    public IEnumerable<ContentEntry> On(string shelf) => entries.Where(entry => IsSame(entry.Shelf, shelf));

    public ContentEntry? Find(string shelf, string name) =>
        Candidates(name).Find(entry => IsSame(entry.Shelf, shelf) && IsSame(entry.Name, name));

    /// <summary>An asset of a kind by its bare name, its built-in path, or "bundle:name". Throws if that is ambiguous.</summary>
    public ContentEntry? Find(string name, Type kind)
    {
        if (name.Split(':') is [var bundle, var inBundle])
            return Find(bundle, inBundle) is { } only && KindOf(only).IsAssignableTo(kind) ? only : null;

        var matches = Candidates(name)
            .Where(entry => entry.Shelf != Shelf.Pending && KindOf(entry).IsAssignableTo(kind))
            .Where(entry => !name.Contains('/') || IsSame(entry.Name, name))
            .ToList();
        if (matches.Find(entry => entry.Shelf == Shelf.Library) is { } original)
            return original;
        return matches.Find(entry => entry.Id != matches[0].Id) is { } other
            ? throw new ArgumentException($"\"{name}\" was made both at {matches[0].Place} and at {other.Place}")
            : matches.FirstOrDefault();
    }

    public bool Has<T>(string name) => Find(name, typeof(T)) is not null;

    /// <summary>Whether some source says that this is not made yet, which a check then lets pass.</summary>
    public bool IsPending(string name) => Find(Shelf.Pending, name) is not null;

    public Type KindOf(ContentEntry entry) => Store.KindOf(entry.Id);

    /// <summary>The asset itself, shared with every other recipe: to read or to refer to, never to change.</summary>
    public T Load<T>(ContentEntry entry) => (T)Store.Load(entry.Id);

    /// <inheritdoc cref="Load{T}(ContentEntry)"/>
    public T Load<T>(string name) => Load<T>(Require(name, typeof(T)));

    /// <summary>A copy of a template, to change and add anew.</summary>
    public Node Open(ContentEntry entry) => (Node)Store.Read(entry.Id);

    /// <inheritdoc cref="Open(ContentEntry)"/>
    public Node Open(string name) => Open(Require(name, typeof(Node)));

    /// <summary>Each different template once, with the first entry that names it.</summary>
    public IEnumerable<(ContentEntry Entry, Node Root)> Templates() =>
        entries
            .Where(entry => KindOf(entry) == typeof(Node))
            .DistinctBy(entry => entry.Id)
            .Select(entry => (entry, Load<Node>(entry)));

    /// <summary>Every component of a type in every template, active or not.</summary>
    public IEnumerable<(ContentEntry Entry, T Component)> Components<T>()
        where T : class =>
        from template in Templates()
        from component in template.Root.GetAllBelow<T>(includeInactive: true)
        select (template.Entry, component);

    /// <summary>Not while recipes run.</summary>
    public void Add(ContentEntry entry)
    {
        if (entry.Shelf != Shelf.Pending && Find(entry.Shelf, entry.Name) is { } first)
        {
            if (first.Id == entry.Id)
                return;
            throw new ContentException(entry.Place, $"\"{entry.Name}\" in {entry.Shelf} is also made at {first.Place}");
        }
        entries.Add(entry);
        byBareName[entry.BareName] = [.. Candidates(entry.Name), entry];
    }

    /// <summary>The bytes of a pack that holds these entries.</summary>
    public byte[] Pack(IEnumerable<ContentEntry> shelf) =>
        AssetPack.Write(shelf.ToDictionary(entry => entry.Name, entry => entry.Id), Store);

    /// <summary>Takes in the assets of a pack, and tells their ids by name.</summary>
    public IReadOnlyDictionary<string, string> Import(AssetPack pack)
    {
        Store.Import(pack.Store, pack.Index.Values);
        return pack.Index;
    }

    ContentEntry Require(string name, Type kind) =>
        Find(name, kind) ?? throw new ArgumentException($"no {kind.Name} named \"{name}\" has been built by now");

    List<ContentEntry> Candidates(string name) =>
        byBareName.GetValueOrDefault(name[(name.LastIndexOf('/') + 1)..]) ?? [];

    static bool IsSame(string a, string b) => a.Equals(b, StringComparison.OrdinalIgnoreCase);
}
