using System.Collections.Concurrent;
using System.IO.Compression;
using System.Runtime.CompilerServices;
using System.Security.Cryptography;

namespace Dronefall.Engine;

/// <summary>
/// Stored assets, each under the hash of its bytes. They refer to one another by these ids, so equal assets are kept
/// once, a second name costs nothing, and a pack is simply some names and all that they need.
/// </summary>
sealed class AssetStore(Func<string, byte[]>? fetch = null)
{
    const int IdLength = 12;
    const long LargePayload = OwnMemory.Large;

    static readonly ConcurrentDictionary<Type, IAssetCodec> Codecs = new();

    [ThreadStatic]
    static HashSet<object>? beingWritten;

    readonly ConcurrentDictionary<string, byte[]> added = new();
    readonly ConcurrentDictionary<string, Header> headers = new();
    readonly ConcurrentDictionary<string, Lazy<Loaded>> loaded = new();
    readonly ConditionalWeakTable<object, string> ids = [];

    /// <summary>Stores an asset as it is now.</summary>
    public string Add(object asset)
    {
        if (!(beingWritten ??= new(ReferenceEqualityComparer.Instance)).Add(asset))
            throw new InvalidOperationException($"{asset} refers to itself through another asset.");
        try
        {
            using var payload = new MemoryStream();
            var writer = new AssetWriter(payload, this);
            CodecFor(asset.GetType()).Write(asset, writer);
            var bytes = Pack(asset.GetType(), writer.Needs, payload);
            var id = Hash(bytes);
            added[id] = bytes;
            ids.AddOrUpdate(asset, id);
            return id;
        }
        finally
        {
            beingWritten.Remove(asset);
        }
    }

    /// <summary>Stores an asset unless it was stored or loaded here before.</summary>
    public string IdOf(object asset) => ids.TryGetValue(asset, out var id) ? id : Add(asset);

    public void Import(AssetStore other, IEnumerable<string> roots)
    {
        foreach (var id in other.WithAllTheyNeed(roots))
            added[id] = other.BytesOf(id);
    }

    public bool Holds<T>(string id) => KindOf(id).IsAssignableTo(typeof(T));

    public Type KindOf(string id) => StoredTypes.Find(HeaderOf(id).Kind);

    /// <summary>
    /// The same object as long as anyone holds it or no scene has been left since it was loaded. An asset that was loaded
    /// before costs one look-up, without a new closure.
    /// </summary>
    /// <param name="forNextScene">Read ahead for the scene that follows: kept past the next scene change too.</param>
    public object Load(string id, bool forNextScene = false)
    {
        while (true)
        {
            var entry = loaded.TryGetValue(id, out var known)
                ? known
                : loaded.GetOrAdd(id, static (id, store) => new Lazy<Loaded>(() => new(store.ReadShared(id))), this);
            if (entry.Value.Take(forNextScene) is { } asset)
                return asset;
            // Collected since the last scene was left: read it afresh.
            loaded.TryRemove(KeyValuePair.Create(id, entry));
        }
    }

    /// <summary>
    /// Lets go of what was loaded, as is due when a scene has been left: an asset that nobody else holds can then be
    /// collected, with the device memory behind it, and what the new scene holds is the same object when it is loaded
    /// again.
    /// </summary>
    public void LetGoOfLoaded()
    {
        foreach (var (id, entry) in loaded)
        {
            if (!entry.IsValueCreated)
                continue;
            if (!entry.Value.LetGo())
                loaded.TryRemove(KeyValuePair.Create(id, entry));
        }
    }

    public object Read(string id)
    {
        var (bytes, header) = (BytesOf(id), HeaderOf(id));
        if (header.PayloadLength >= LargePayload)
            return ReadLarge(id, bytes, header);
        var payload = new byte[header.PayloadLength];
        if (!BrotliDecoder.TryDecompress(bytes.AsSpan(header.Length), payload, out _))
            throw new InvalidDataException($"The asset {id} is damaged.");
        return CodecFor(KindOf(id)).Read(new AssetReader(new MemoryStream(payload), this, header.Needs));
    }

    public byte[] BytesOf(string id) => added.GetValueOrDefault(id) ?? fetch!(id);

    public SortedSet<string> WithAllTheyNeed(IEnumerable<string> roots)
    {
        var found = new SortedSet<string>(StringComparer.Ordinal);
        for (var open = new Stack<string>(roots); open.TryPop(out var id); )
        {
            if (found.Add(id))
                Array.ForEach(HeaderOf(id).Needs, open.Push);
        }
        return found;
    }

    public void Verify(IEnumerable<string> roots)
    {
        if (WithAllTheyNeed(roots).FirstOrDefault(id => Hash(BytesOf(id)) != id) is { } damaged)
            throw new InvalidDataException($"The asset {damaged} is damaged.");
    }

    /// <summary>
    /// Unpacks a picture or a mesh into memory of its own, which is given back to the system at once, as the decoder's is:
    /// a managed buffer of that size would be left in the large-object heap, and a block of the C library's in the
    /// loading thread's heap.
    /// </summary>
    unsafe object ReadLarge(string id, byte[] bytes, Header header)
    {
        var payload = (byte*)OwnMemory.Take(header.PayloadLength);
        try
        {
            if (!LargeUnpacking.TryDecompress(bytes.AsSpan(header.Length), new(payload, header.PayloadLength)))
                throw new InvalidDataException($"The asset {id} is damaged.");
            using var input = new UnmanagedMemoryStream(payload, header.PayloadLength);
            return CodecFor(KindOf(id)).Read(new AssetReader(input, this, header.Needs));
        }
        finally
        {
            OwnMemory.Give(payload, header.PayloadLength);
        }
    }

    object ReadShared(string id)
    {
        var asset = Read(id);
        AssetPack.Count(asset);
        ids.AddOrUpdate(asset, id);
        return asset;
    }

    Header HeaderOf(string id) =>
        headers.TryGetValue(id, out var known)
            ? known
            : headers.GetOrAdd(id, static (id, store) => Header.Read(store.BytesOf(id)), this);

    static string Hash(byte[] bytes) => Convert.ToHexStringLower(SHA256.HashData(bytes), 0, IdLength);

    static byte[] Pack(Type kind, List<string> needs, MemoryStream payload)
    {
        using var bytes = new MemoryStream();
        using var writer = new BinaryWriter(bytes);
        writer.Write(StoredTypes.NameOf(kind));
        writer.Write(needs.Count);
        needs.ForEach(writer.Write);
        writer.Write((int)payload.Length);
        using (var compressor = new BrotliStream(bytes, CompressionLevel.Fastest, leaveOpen: true))
            payload.WriteTo(compressor);
        return bytes.ToArray();
    }

    static IAssetCodec CodecFor(Type kind) =>
        Codecs.GetOrAdd(
            kind,
            static kind =>
            {
                var wanted = typeof(AssetCodec<>).MakeGenericType(kind);
                if (kind.Assembly.GetTypes().FirstOrDefault(type => type.IsSubclassOf(wanted)) is { } codec)
                    return (IAssetCodec)Activator.CreateInstance(codec, nonPublic: true)!;
                return kind.IsSubclassOf(typeof(Asset))
                    ? new FieldsCodec(kind)
                    : throw new ArgumentException($"A {kind.Name} is neither a node nor an asset.");
            }
        );

    /// <summary>A loaded asset: held until its scene is left, then only for as long as someone else holds it.</summary>
    sealed class Loaded(object asset)
    {
        readonly WeakReference weak = new(asset);
        object? held = asset;
        bool forNextScene;

        public object? Take(bool forNextScene)
        {
            this.forNextScene |= forNextScene;
            return held ??= weak.Target;
        }

        /// <summary>False when it has already been collected.</summary>
        public bool LetGo()
        {
            if (forNextScene)
                forNextScene = false;
            else
                held = null;
            return weak.IsAlive;
        }
    }

    sealed record Header(string Kind, string[] Needs, int PayloadLength, int Length)
    {
        public static Header Read(byte[] bytes)
        {
            using var reader = new BinaryReader(new MemoryStream(bytes));
            var kind = reader.ReadString();
            string[] needs = [.. Enumerable.Range(0, reader.ReadInt32()).Select(_ => reader.ReadString())];
            return new Header(kind, needs, reader.ReadInt32(), (int)reader.BaseStream.Position);
        }
    }

    sealed class FieldsCodec(Type kind) : IAssetCodec
    {
        public void Write(object asset, AssetWriter writer) => RecordForm.Of(kind).Write(asset, writer);

        public object Read(AssetReader reader) => RecordForm.Of(kind).Read(reader);
    }
}
