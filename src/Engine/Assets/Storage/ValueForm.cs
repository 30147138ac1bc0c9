/*
 * Chooses how the values of a type are written to an asset and read back. For caches the answer of
 * Choose, which tries the cases in a fixed order and gives null for a type that cannot be stored;
 * RecordForm uses that null to leave out a field, and StoredTypes to refuse a name. The nested
 * forms cover strings, nullables, raw structures, arrays and collections, while RecordForm goes
 * field by field. Forms with contents hand these back to the writer or reader along with their
 * type. Read must consume exactly what Write produced.
 */
using System.Collections.Concurrent;
using System.Collections.Immutable;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Dronefall.Engine;

/// <summary>How the values of one type are stored.</summary>
abstract class ValueForm
{
    /// <summary>
    /// Null answers are cached too. Threads that race may both run Choose, but they get the same
    /// stored form. Choose may call For again, because the dictionary runs it outside its locks.
    /// </summary>
    static readonly ConcurrentDictionary<Type, ValueForm?> Forms = new();

    static readonly Type[] ListTypes =
    [
        typeof(List<>),
        typeof(IList<>),
        typeof(IReadOnlyList<>),
        typeof(IReadOnlyCollection<>),
        typeof(IEnumerable<>),
    ];

    /// <summary>True where the value's own type need not be recorded.</summary>
    public virtual bool FitsAnyImplementation => false;

    /// <summary>Null for what is not data: delegates, handles, and library classes other than collections.</summary>
    public static ValueForm? For(Type type) => Forms.GetOrAdd(type, Choose);

    public abstract void Write(object value, AssetWriter writer);

    public abstract object Read(AssetReader reader);

    static ValueForm? Choose(Type type)
    {
        // Must come first: nint is a primitive and would pass as plain, and the game's own
        // delegate types would otherwise get a RecordForm.
        if (
            type.IsPointer
            || type == typeof(nint)
            || type.IsAssignableTo(typeof(Delegate))
            || type.IsAssignableTo(typeof(Routine))
        )
            return null;
        if (type == typeof(string))
            return new TextForm();
        if (Nullable.GetUnderlyingType(type) is { } present)
            return For(present) is null ? null : new OptionalForm(present);
        // Comes before the test for the game's own types, so a structure of numbers is stored as
        // raw bytes without field names. Reordering, adding or removing its fields changes the
        // stored layout. With a string among its fields it becomes a RecordForm instead.
        if (IsPlain(type))
            return Make(typeof(PlainForm<>), type);
        if (type.IsArray)
            return ChooseForArray(type);
        if (StoredTypes.IsOurs(type) || type == typeof(object))
            return new RecordForm(type);
        // A generic type needs storable arguments, so a list of delegates gives null.
        return type.IsGenericType && type.GenericTypeArguments.All(item => For(item) is not null)
            ? ChooseForGeneric(type)
            : null;
    }

    static ValueForm? ChooseForArray(Type type)
    {
        // An int[] is stored as one block of bytes; string[] and int[,] go element by element.
        var item = type.GetElementType()!;
        return For(item) is null ? null
            : type.IsSZArray && IsPlain(item) ? Make(typeof(PlainArrayForm<>), item)
            : new ArrayForm(type);
    }

    static ValueForm? ChooseForGeneric(Type type)
    {
        var (shape, items) = (type.GetGenericTypeDefinition(), type.GenericTypeArguments);
        // The interfaces share the form of List, so a field declared as IReadOnlyList<int> reads
        // back a List<int> even if it held an array.
        if (ListTypes.Contains(shape))
            return Make(typeof(CollectionForm<,>), typeof(List<>).MakeGenericType(items), items[0]);
        if (shape == typeof(HashSet<>))
            return Make(typeof(CollectionForm<,>), type, items[0]);
        if (shape == typeof(Dictionary<,>) || shape == typeof(IReadOnlyDictionary<,>))
        {
            // A dictionary is stored as a collection of its pairs, which get a form of their own.
            var pair = typeof(KeyValuePair<,>).MakeGenericType(items);
            return Make(typeof(CollectionForm<,>), typeof(Dictionary<,>).MakeGenericType(items), pair);
        }
        // Tuples reach this point only if something in them is not plain, such as (string, int).
        return
            shape == typeof(KeyValuePair<,>)
            || shape == typeof(ImmutableArray<>)
            || (type.IsValueType && type.IsAssignableTo(typeof(ITuple)))
            ? new RecordForm(type)
            : null;
    }

    /// <summary>Numbers, enumerations and structures of them.</summary>
    static bool IsPlain(Type type) =>
        type.IsPrimitive
        || type.IsEnum
        || (
            type.IsValueType
            && Nullable.GetUnderlyingType(type) is null
            && type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
                .All(field => IsPlain(field.FieldType))
        );

    /// <summary>
    /// Needs a form with a parameterless constructor; forms that take a type are built with new
    /// instead.
    /// </summary>
    static ValueForm Make(Type shape, params Type[] arguments) =>
        (ValueForm)Activator.CreateInstance(shape.MakeGenericType(arguments))!;

    sealed class TextForm : ValueForm
    {
        public override void Write(object value, AssetWriter writer) => writer.WriteName((string)value);

        public override object Read(AssetReader reader) => reader.ReadName();
    }

    sealed class OptionalForm(Type present) : ValueForm
    {
        public override void Write(object? value, AssetWriter writer)
        {
            // A boxed nullable is either null or the bare value, so 5 is stored as true and then
            // 5, and null as false alone.
            writer.Write(value is not null);
            if (value is not null)
                writer.WriteValue(present, value);
        }

        public override object Read(AssetReader reader) => reader.ReadBoolean() ? reader.ReadValue(present)! : null!;
    }

    sealed class PlainForm<T> : ValueForm
        where T : struct
    {
        public override void Write(object value, AssetWriter writer) =>
            writer.Write(MemoryMarshal.AsBytes<T>([(T)value]));

        public override object Read(AssetReader reader)
        {
            T value = default;
            // The span covers the local itself, so the bytes land in it directly. A stream that
            // ends early throws.
            reader.BaseStream.ReadExactly(MemoryMarshal.AsBytes(new Span<T>(ref value)));
            return value;
        }
    }

    sealed class PlainArrayForm<T> : ValueForm
        where T : struct
    {
        public override void Write(object value, AssetWriter writer)
        {
            writer.Write7BitEncodedInt(((T[])value).Length);
            writer.Write(MemoryMarshal.AsBytes<T>(((T[])value).AsSpan()));
        }

        public override object Read(AssetReader reader)
        {
            var items = new T[reader.Read7BitEncodedInt()];
            reader.BaseStream.ReadExactly(MemoryMarshal.AsBytes(items.AsSpan()));
            return items;
        }
    }

    sealed class ArrayForm(Type type) : ValueForm
    {
        readonly Type item = type.GetElementType()!;

        public override bool FitsAnyImplementation => true;

        public override void Write(object value, AssetWriter writer)
        {
            var array = (Array)value;
            // The lengths come first, one for each axis, then the elements with the last index
            // running fastest. Read relies on that order.
            for (var axis = 0; axis < array.Rank; axis++)
                writer.Write7BitEncodedInt(array.GetLength(axis));
            foreach (var element in array)
                writer.WriteValue(item, element);
        }

        public override object Read(AssetReader reader)
        {
            int[] lengths = [.. Enumerable.Range(0, type.GetArrayRank()).Select(_ => reader.Read7BitEncodedInt())];
            var array = Array.CreateInstance(item, lengths);
            var place = new int[lengths.Length];
            for (var count = 0; count < array.Length; count++)
            {
                array.SetValue(reader.ReadValue(item), place);
                // Counts up like an odometer. With lengths 2 and 3, place runs 0,0 then 0,1 then
                // 0,2; the last axis then reaches 3, returns to 0 and carries to give 1,0. An axis
                // of length 0 leaves the array empty, so the loop never starts.
                for (var axis = lengths.Length - 1; axis >= 0 && ++place[axis] == lengths[axis]; axis--)
                    place[axis] = 0;
            }
            return array;
        }
    }

    sealed class CollectionForm<TCollection, TItem> : ValueForm
        where TCollection : ICollection<TItem>, new()
    {
        public override bool FitsAnyImplementation => true;

        public override void Write(object value, AssetWriter writer)
        {
            // Listed first because the count precedes the items and a plain enumerable does not
            // offer one.
            var items = ((IEnumerable<TItem>)value).ToList();
            writer.Write7BitEncodedInt(items.Count);
            items.ForEach(writer.WriteValue);
        }

        public override object Read(AssetReader reader)
        {
            // Sets and dictionaries come back with the default comparer, since none is stored.
            var items = new TCollection();
            for (var left = reader.Read7BitEncodedInt(); left > 0; left--)
                items.Add(reader.ReadValue<TItem>());
            return items;
        }
    }
}
