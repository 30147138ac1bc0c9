using System.Reflection;

namespace Dronefall.Engine;

/// <summary>Finds the classes of a kind, so that adding one means adding a file and editing no list.</summary>
public static class Discovery
{
    public static IEnumerable<Type> TypesOf<T>(params IEnumerable<Assembly> assemblies) =>
        assemblies
            .SelectMany(assembly => assembly.GetTypes())
            .Where(type => type is { IsAbstract: false, ContainsGenericParameters: false })
            .Where(type => type.IsAssignableTo(typeof(T)))
            .OrderBy(type => type.FullName, StringComparer.Ordinal);

    public static List<T> OneOfEach<T>(params IEnumerable<Assembly> assemblies) =>
        [.. TypesOf<T>(assemblies).Select(type => (T)Activator.CreateInstance(type, nonPublic: true)!)];
}
