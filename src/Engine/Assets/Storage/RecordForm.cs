/*
 * Writes an object as pairs of field name and value, closed by a marker name, and reads it back by
 * filling a newly created object. Write and Read handle the whole object, while WriteFields and
 * ReadFields serve a caller that has already created and remembered it, as TreeCodec does. A field
 * skipped in writing keeps what Create gives it in reading, so changing a type's initial value
 * also changes what stored content reads as.
 */
using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Dronefall.Engine;

/// <summary>Stores an object as its fields: those that a copy would take and that differ from a new object's.</summary>
sealed class RecordForm : ValueForm
{
    const string EndOfFields = "";
    const BindingFlags Own =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    readonly Type type;
    readonly ConstructorInfo? constructor;
    /// <summary>
    /// Found on first use because FindFields asks For about the field types. Done in the
    /// constructor, a type with a field of its own type would recurse without end, as its form is
    /// not yet cached.
    /// </summary>
    readonly Lazy<OrderedDictionary<string, FieldInfo>> fields;
    readonly Lazy<object> untouched;

    public RecordForm(Type type)
    {
        this.type = type;
        constructor = type.GetConstructor(Own, []);
        fields = new(FindFields);
        untouched = new(Create);
    }

    public static RecordForm Of(Type type) => (RecordForm)For(type)!;

    // A constructor called through its ConstructorInfo gets a call stub compiled at run time, one for each type read;
    // the activator calls it without one.
    public object Create() =>
        constructor is null
            ? RuntimeHelpers.GetUninitializedObject(type)
            : Activator.CreateInstance(type, nonPublic: true)!;

    public override void Write(object value, AssetWriter writer)
    {
        // Comes before the fields here and in Read alike, so that both remember objects in the
        // same order.
        if (!type.IsValueType)
            writer.Remember(value);
        WriteFields(value, writer);
    }

    public override object Read(AssetReader reader)
    {
        var value = Create();
        if (!type.IsValueType)
            reader.Remember(value);
        ReadFields(value, reader);
        return value;
    }

    public void WriteFields(object record, AssetWriter writer)
    {
        foreach (var (name, field) in fields.Value)
        {
            var value = field.GetValue(record);
            if (AreAlike(value, field.GetValue(untouched.Value)))
                continue;
            writer.WriteName(name);
            writer.WriteValue(field.FieldType, value);
        }
        writer.WriteName(EndOfFields);
    }

    public void ReadFields(object record, AssetReader reader)
    {
        while (reader.ReadName() is not EndOfFields and var name)
        {
            if (!fields.Value.TryGetValue(name, out var field))
                throw new InvalidDataException($"The content names the unknown {type.Name}.{name}. Build it again.");
            // For a structure, the record is a box. SetValue changes the field inside that box,
            // which Read then returns.
            field.SetValue(record, reader.ReadValue(field.FieldType));
        }
    }

    /// <summary>
    /// References are alike only if identical, but two empty collections count as alike. A null
    /// where a new object has an empty list is therefore written.
    /// </summary>
    static bool AreAlike(object? value, object? start) =>
        value is ValueType or string
            ? value.Equals(start)
            : value == start || (value is ICollection { Count: 0 } && start is ICollection { Count: 0 });

    OrderedDictionary<string, FieldInfo> FindFields()
    {
        OrderedDictionary<string, FieldInfo> found = [];
        // Goes from the derived type to its bases, so the most derived field keeps the plain name.
        // If B and its base A both declare speed, they are stored as speed and A.speed.
        for (var level = type; level is not null && level != typeof(Component); level = level.BaseType)
        {
            foreach (var field in level.GetFields(Own).Where(IsStored).OrderBy(field => field.MetadataToken))
                found.Add(found.ContainsKey(field.Name) ? $"{level.Name}.{field.Name}" : field.Name, field);
        }
        return found;
    }

    static bool IsStored(FieldInfo field) =>
        !field.IsDefined(typeof(NotCopiedAttribute))
        && !field.IsDefined(typeof(NonSerializedAttribute))
        && For(field.FieldType) is not null;
}
