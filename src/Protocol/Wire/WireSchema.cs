using System.Reflection;

namespace zo;

/// <summary>One field of a record class. For a list, <see cref="Type"/> is the type of its elements.</summary>
public sealed record WireField(int Number, PropertyInfo Property, Type Type, bool Repeated, bool Optional);

/// <summary>The fields and ids of the record classes, read once from their attributes.</summary>
public static class WireSchema
{
    static readonly Dictionary<Type, WireField[]> Fields = zo_serializer
        .Types.Where(type => !type.IsEnum)
        .ToDictionary(type => type, ReadFields);

    static readonly Dictionary<Type, MID> Ids = zo_serializer
        .Types.Where(type => type.IsSubclassOf(typeof(WireMessage)))
        .ToDictionary(type => type, type => type.GetCustomAttribute<MessageAttribute>()!.Id);

    static readonly Dictionary<MID, Type> Classes = Ids.ToDictionary(entry => entry.Value, entry => entry.Key);

    /// <summary>The fields of a record class by ascending number.</summary>
    public static WireField[] FieldsOf(Type recordClass) => Fields[recordClass];

    public static MID IdOf(Type messageClass) => Ids[messageClass];

    public static Type? ClassOf(MID id) => Classes.GetValueOrDefault(id);

    static WireField[] ReadFields(Type recordClass) =>
        [
            .. from property in recordClass.GetProperties()
            let field = property.GetCustomAttribute<FieldAttribute>()!
            let repeated = property.PropertyType.IsGenericType
            let type = repeated ? property.PropertyType.GenericTypeArguments[0] : property.PropertyType
            orderby field.Number
            select new WireField(field.Number, property, type, repeated, field.Optional),
        ];
}
