using System.Collections.Concurrent;
using System.Reflection;

namespace Dronefall.Engine;

/// <summary>A field or property that XML can set. The case of its first letter does not matter.</summary>
sealed class AuthoredMember(MemberInfo member, Type type)
{
    const BindingFlags Own =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    static readonly ConcurrentDictionary<(Type, string), AuthoredMember?> Found = new();

    public Type Type { get; } = type;

    public static AuthoredMember? Find(Type owner, string name) =>
        Found.GetOrAdd(
            (owner, name),
            _ => Search(owner, char.ToUpperInvariant(name[0]) + name[1..]) ?? Search(owner, name)
        );

    /// <summary>A field's value, so that a nested record keeps what is not written. A getter may have effects, and is not called.</summary>
    public object? StoredValue(object record) => (member as FieldInfo)?.GetValue(record);

    public object? Set(object record, object? value)
    {
        if (member is FieldInfo field)
            field.SetValue(record, value);
        else
            ((PropertyInfo)member).SetValue(record, value);
        return value;
    }

    static AuthoredMember? Search(Type? owner, string name) =>
        owner is null ? null
        : owner.GetField(name, Own) is { } field ? new(field, field.FieldType)
        : owner.GetProperty(name, Own) is { CanWrite: true } property ? new(property, property.PropertyType)
        : Search(owner.BaseType, name);
}
