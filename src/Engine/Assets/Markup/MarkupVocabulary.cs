using System.Reflection;
using System.Xml.Linq;

namespace Dronefall.Engine;

/// <summary>Elements that stand for a whole node, such as a button or a row. Declaring the class is enough.</summary>
public abstract class NodeTag
{
    public abstract IEnumerable<string> Names { get; }

    /// <summary>Runs for many files at once. The parent is null for a file's root element.</summary>
    public abstract Node Build(XElement element, Node? parent, TreeCompiler compiler);
}

/// <summary>The element names that object trees may use: the tags and component classes of some assemblies.</summary>
public sealed class MarkupVocabulary(params Assembly[] assemblies)
{
    internal Dictionary<string, NodeTag> Tags { get; } =
        Discovery
            .OneOfEach<NodeTag>(assemblies)
            .SelectMany(tag => tag.Names, (tag, name) => (name, tag))
            .ToDictionary();

    internal ILookup<string, Type> Classes { get; } = Discovery.TypesOf<object>(assemblies).ToLookup(type => type.Name);
}

/// <summary>What an object tree may refer to outside itself.</summary>
public interface IMarkupSources
{
    /// <summary>A template or an asset, shared and not to be changed. Null if there is none of that name and kind.</summary>
    object? FindAsset(string name, Type kind);

    int? FindText(string name);

    void MarkPending(string name, SourcePlace place);
}
