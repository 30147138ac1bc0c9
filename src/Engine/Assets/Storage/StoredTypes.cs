using System.Collections.Concurrent;

namespace Dronefall.Engine;

/// <summary>Names the types in stored assets. A file can name only plain data and the game's own types.</summary>
static class StoredTypes
{
    static readonly ConcurrentDictionary<string, Type> ByName = new();

    public static bool IsOurs(Type type) => type.Assembly.FullName!.StartsWith("Dronefall.", StringComparison.Ordinal);

    public static string NameOf(Type type) => $"{type.FullName}, {type.Assembly.GetName().Name}";

    public static Type Find(string name) =>
        ByName.GetOrAdd(
            name,
            static name =>
                Type.GetType(name) is { } type && ValueForm.For(type) is not null
                    ? type
                    : throw new InvalidDataException($"The content names the unknown type {name}. Build it again.")
        );
}
