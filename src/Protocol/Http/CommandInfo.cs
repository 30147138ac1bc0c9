/*
 * Builds the command catalogue once by reflection over the routed fields of CommandType, then
 * serves lookups by path or by request type.
 */
using System.Reflection;

namespace Dronefall.Protocol;

/// <summary>The path of a command.</summary>
[AttributeUsage(AttributeTargets.Field)]
sealed class RouteAttribute(string path) : Attribute
{
    public string Path => path;
}

/// <summary>One entry of the command catalogue: a command with its path and its two records.</summary>
public sealed record CommandInfo(HttpRequest.CommandType Type, string Path, Type Request, Type Response)
{
    /// <summary>
    /// Must stay above the two dictionaries: static initializers run in textual order, and both
    /// read it. A path used twice makes ToDictionary throw.
    /// </summary>
    public static IReadOnlyList<CommandInfo> All { get; } = [.. ReadCatalogue()];

    static readonly Dictionary<string, CommandInfo> ByPath = All.ToDictionary(command => command.Path);
    static readonly Dictionary<Type, CommandInfo> ByRequest = All.ToDictionary(command => command.Request);

    public static CommandInfo? At(string path) => ByPath.GetValueOrDefault(path);

    /// <summary>
    /// Throws for a type outside the catalogue, where At returns null for an unknown path.
    /// </summary>
    public static CommandInfo Of(Type request) => ByRequest[request];

    /// <summary>
    /// A field's name must equal that of its nested request and response records; fields without a
    /// route are skipped.
    /// </summary>
    static IEnumerable<CommandInfo> ReadCatalogue() =>
        from field in typeof(HttpRequest.CommandType).GetFields(BindingFlags.Public | BindingFlags.Static)
        let route = field.GetCustomAttribute<RouteAttribute>()
        where route != null
        select new CommandInfo(
            (HttpRequest.CommandType)field.GetValue(null)!,
            route.Path,
            typeof(HttpRequest).GetNestedType(field.Name)!,
            typeof(HttpResponse).GetNestedType(field.Name)!
        );
}
