/*
 * Decodes one asset's payload. ReadValue takes a tag, except for value types, and yields null, an
 * earlier object, another asset or a value read by its form. Objects and names are numbered as
 * they arrive, so reads must follow the order of the writes.
 */
namespace Dronefall.Engine;

/// <summary>Reads what an <see cref="AssetWriter"/> wrote.</summary>
public sealed class AssetReader : BinaryReader
{
    readonly AssetStore store;
    readonly string[] needs;
    readonly List<object> known = [];
    readonly List<string> names = [];

    internal AssetReader(Stream input, AssetStore store, string[] needs)
        : base(input) => (this.store, this.needs) = (store, needs);

    public T ReadValue<T>() => (T)ReadValue(typeof(T))!;

    internal object? ReadValue(Type declared) =>
        (declared.IsValueType ? ReferenceTag.New : (ReferenceTag)ReadByte()) switch
        {
            ReferenceTag.Null => null,
            ReferenceTag.Repeated => known[Read7BitEncodedInt()],
            ReferenceTag.OtherAsset => ReadOtherAsset(),
            ReferenceTag.New => ValueForm.For(declared)!.Read(this),
            _ => ValueForm.For(StoredTypes.Find(ReadName()))!.Read(this),
        };

    internal void Remember(object value) => known.Add(value);

    internal string ReadName()
    {
        var index = Read7BitEncodedInt();
        // An index equal to the count announces a new name, whose text follows: at first 0 with
        // the text, later 0 alone.
        if (index == names.Count)
            names.Add(ReadString());
        return names[index];
    }

    object ReadOtherAsset()
    {
        var asset = store.Load(needs[Read7BitEncodedInt()]);
        var part = Read7BitEncodedInt();
        return part == 0 ? asset : TreeCodec.PartsOf((Node)asset)[part];
    }
}
