using System.IO.Compression;
using System.Text;

namespace Dronefall.Engine;

/// <summary>
/// Named assets in a zip file: a bundle, or the built-in resources. An asset is a template (<see cref="Node"/>) or an
/// <see cref="Asset"/>. A pack needs no other pack, no scene and no particular thread. Names ignore letter case.
/// </summary>
public sealed class AssetPack
{
    const string IndexEntry = "index.txt";

    static readonly DateTimeOffset EntryDate = new(2000, 1, 1, 0, 0, 0, TimeSpan.Zero);

    Dictionary<string, string> ids;
    AssetStore store;

    AssetPack(IEnumerable<KeyValuePair<string, string>> index, AssetStore store)
    {
        ids = new(index, StringComparer.OrdinalIgnoreCase);
        this.store = store;
    }

    public IReadOnlyCollection<string> Names => ids.Keys;

    internal IReadOnlyDictionary<string, string> Index => ids;

    internal AssetStore Store => store;

    /// <summary>Reads the file's entries as they are asked for, instead of holding the whole file in memory.</summary>
    public static AssetPack Open(string file) => Open(new FileWindow(file, start: 0));

    /// <summary>Throws <see cref="InvalidDataException"/> if the bytes are no pack.</summary>
    public static AssetPack Open(byte[] bytes) => Open(new MemoryStream(bytes));

    /// <summary>Throws <see cref="InvalidDataException"/> if the stream holds no pack.</summary>
    internal static AssetPack Open(Stream stream)
    {
        ZipArchive zip;
        try
        {
            zip = new ZipArchive(stream);
        }
        catch
        {
            stream.Dispose();
            throw;
        }
        var index = Encoding
            .UTF8.GetString(ReadEntry(zip, IndexEntry))
            .Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(line => line.Split(' ', 2))
            .Select(words => KeyValuePair.Create(words[^1], words[0]));
        return new AssetPack(index, new AssetStore(id => ReadEntry(zip, id)));
    }

    /// <summary>A pack made in memory, for a test.</summary>
    public static AssetPack Of(params (string Name, object Asset)[] assets)
    {
        var store = new AssetStore();
        return Open(Write(assets.ToDictionary(entry => entry.Name, entry => store.Add(entry.Asset)), store));
    }

    public bool Contains(string name) => ids.ContainsKey(name);

    /// <summary>
    /// Called on the reading thread for each asset that a pack reads from its bytes, what a model or picture needs among
    /// them, and not for one that it hands out again: so a scene can tell what it still had to read once it played.
    /// </summary>
    public static event Action<object>? AssetRead;

    internal static void Count(object asset) => AssetRead?.Invoke(asset);

    /// <summary>
    /// The assets of a kind that the named one needs, directly or through others, as loading it loaded them; none if
    /// there is no asset of that name.
    /// </summary>
    internal IEnumerable<T> NeedsOf<T>(string name, bool forNextScene)
        where T : class =>
        ids.TryGetValue(name, out var id)
            ? store.WithAllTheyNeed([id]).Where(store.Holds<T>).Select(need => (T)store.Load(need, forNextScene))
            : [];

    /// <summary>The same object every time. Null if there is none of that name and type.</summary>
    public T? Load<T>(string name)
        where T : class => Load<T>(name, forNextScene: false);

    public AssetLoad<T> LoadAsync<T>(string name)
        where T : class => new(() => Load<T>(name), name);

    /// <summary>
    /// Begins reading on another thread, so that a later load finds it read: in this scene, or in the next one, for which
    /// it is kept past the scene change.
    /// </summary>
    public void ReadAhead<T>(string name)
        where T : class => _ = new AssetLoad<T>(() => Load<T>(name, forNextScene: true));

    internal T? Load<T>(string name, bool forNextScene)
        where T : class =>
        ids.TryGetValue(name, out var id) && store.Holds<T>(id) ? (T)store.Load(id, forNextScene) : null;

    /// <summary>Lets go of the assets loaded from it, so that those that nobody holds can be collected.</summary>
    public void LetGoOfLoaded() => store.LetGoOfLoaded();

    /// <summary>Lets go of everything in the pack. It is empty afterwards.</summary>
    public void Unload()
    {
        Scenes.RemoveSource(this);
        (ids, store) = ([], new AssetStore());
    }

    internal void Verify() => store.Verify(ids.Values);

    /// <summary>The same assets always give the same bytes.</summary>
    internal static byte[] Write(IReadOnlyDictionary<string, string> index, AssetStore store)
    {
        using var bytes = new MemoryStream();
        using (var zip = new ZipArchive(bytes, ZipArchiveMode.Create))
        {
            WriteEntry(zip, IndexEntry, Encoding.UTF8.GetBytes(IndexText(index)), CompressionLevel.Fastest);
            foreach (var id in store.WithAllTheyNeed(index.Values))
                WriteEntry(zip, id, store.BytesOf(id), CompressionLevel.NoCompression);
        }
        return bytes.ToArray();
    }

    static string IndexText(IReadOnlyDictionary<string, string> index) =>
        string.Concat(
            index.OrderBy(entry => entry.Key, StringComparer.Ordinal).Select(entry => $"{entry.Value} {entry.Key}\n")
        );

    static void WriteEntry(ZipArchive zip, string name, byte[] bytes, CompressionLevel compression)
    {
        var entry = zip.CreateEntry(name, compression);
        entry.LastWriteTime = EntryDate;
        using var stream = entry.Open();
        stream.Write(bytes);
    }

    static byte[] ReadEntry(ZipArchive zip, string name)
    {
        lock (zip)
        {
            var entry = zip.GetEntry(name) ?? throw new InvalidDataException($"The pack lacks its entry {name}.");
            var bytes = new byte[entry.Length];
            using var stream = entry.Open();
            stream.ReadExactly(bytes);
            return bytes;
        }
    }
}
