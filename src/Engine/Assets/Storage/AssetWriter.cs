/*
 * Encodes one asset's values, each reference as a tag and what that calls for: a number for an
 * object met before, a need and a part for another asset, or the content that its form writes.
 * WriteValue chooses the case, and forms write through this same writer. The store puts Needs
 * before the payload, and the reader finds other assets by their position in it.
 */
namespace Dronefall.Engine;

/// <summary>Marks how a value of a reference type follows.</summary>
enum ReferenceTag : byte
{
    /// <summary>
    /// These numbers go into the stored bytes, so a new order would misread assets already stored.
    /// </summary>
    Null,
    Repeated,
    OtherAsset,
    New,
    NewOfNamedType,
}

/// <summary>Writes the stored form of one asset.</summary>
public sealed class AssetWriter : BinaryWriter
{
    readonly AssetStore store;
    readonly Dictionary<object, int> known = new(ReferenceEqualityComparer.Instance);
    readonly Dictionary<string, int> names = [];

    internal AssetWriter(Stream output, AssetStore store)
        : base(output) => this.store = store;

    internal List<string> Needs { get; } = [];

    /// <summary>Writes anything that a field may hold: numbers, arrays, lists, records, other assets.</summary>
    public void WriteValue<T>(T value) => WriteValue(typeof(T), value);

    internal void WriteValue(Type declared, object? value)
    {
        if (declared.IsValueType)
            FormOf(declared).Write(value!, this);
        else if (value is null)
            Write(ReferenceTag.Null);
        else if (known.TryGetValue(value, out var index))
            Write(ReferenceTag.Repeated, index);
        else if (value is Asset or Node or Component)
            WriteOtherAsset(value);
        else
            WriteNew(declared, value);
    }

    /// <summary>
    /// An object keeps its first number, which must equal its place in the reader's list, so both
    /// sides have to remember in the same order.
    /// </summary>
    internal void Remember(object value) => known.TryAdd(value, known.Count);

    /// <summary>Spells a name out the first time only.</summary>
    internal void WriteName(string name)
    {
        var isNew = names.TryAdd(name, names.Count);
        Write7BitEncodedInt(names[name]);
        if (isNew)
            Write(name);
    }

    void WriteNew(Type declared, object value)
    {
        var form = FormOf(declared);
        // After New the reader has just the declared type to choose a form by, so any value which
        // that form cannot read needs its type's name.
        if (value.GetType() == declared || form.FitsAnyImplementation)
            Write(ReferenceTag.New);
        else
        {
            form = FormOf(value.GetType());
            Write(ReferenceTag.NewOfNamedType);
            WriteName(StoredTypes.NameOf(value.GetType()));
        }
        form.Write(value, this);
    }

    void WriteOtherAsset(object value)
    {
        var root = (value as Node ?? (value as Component)?.Node)?.Root;
        // This may store the other asset here and now, within the writing of this one. A node or
        // component is stored as its whole tree and found again by its part number.
        var id = store.IdOf(root ?? value);
        if (!Needs.Contains(id))
            Needs.Add(id);
        Write(ReferenceTag.OtherAsset, Needs.IndexOf(id));
        Write7BitEncodedInt(root is null ? 0 : TreeCodec.PartsOf(root).IndexOf(value));
    }

    void Write(ReferenceTag tag) => Write((byte)tag);

    void Write(ReferenceTag tag, int index)
    {
        Write(tag);
        Write7BitEncodedInt(index);
    }

    static ValueForm FormOf(Type type) =>
        ValueForm.For(type) ?? throw new NotSupportedException($"A {type} cannot be stored in an asset.");
}
