using System.Diagnostics.CodeAnalysis;
using System.Xml.Linq;

namespace Dronefall.Engine;

/// <summary>Builds a template from the XML of an object tree. One compiler builds one tree.</summary>
public sealed partial class TreeCompiler(MarkupVocabulary vocabulary, IMarkupSources sources)
{
    /// <summary>The attributes that <see cref="MakeNode"/> reads.</summary>
    public static readonly IReadOnlySet<string> NodeAttributes = new HashSet<string>
    {
        "name",
        "from",
        "position",
        "rotation",
        "scale",
        "active",
        "layer",
        "tag",
    };

    readonly Queue<Action> whenWhole = [];
    readonly HashSet<Component> written = [];
    bool isWhole;

    public IMarkupSources Sources { get; } = sources;

    public Node Compile(XElement root)
    {
        var tree = BuildNode(root, null) ?? Fail<Node>(root, $"a tree cannot begin with <{root.Name}>");
        isWhole = true;
        while (whenWhole.TryDequeue(out var action))
            action();
        return tree;
    }

    /// <summary>Makes the node of an element from its <see cref="NodeAttributes"/>, and looks at nothing else.</summary>
    public Node MakeNode(XElement element, Node? parent)
    {
        var node =
            element.Attribute("from") is { } from && Parse<Node?>(from.Value, element) is { } template
                ? template.CopyAsTemplate()
                : Node.NewTemplate(element.Name.LocalName);
        if (parent is not null)
        {
            node.SetParent(parent, keepWorldPose: false);
            if (element.Attribute("from") is null)
                node.Layer = parent.Layer;
        }
        ApplyNodeAttributes(element, node);
        return node;
    }

    /// <summary>Builds the child elements: nodes below the node, components on it. Gives the new nodes in order.</summary>
    public List<Node> BuildChildren(XElement element, Node node) =>
        [.. element.Elements().Select(child => Build(child, node)).OfType<Node>()];

    /// <summary>Builds one element on a node. Null if it was a component or a change to a node, and no new node.</summary>
    public Node? Build(XElement element, Node parent)
    {
        if (BuildNode(element, parent) is { } node)
            return node;
        if (element.Name == "At")
            ChangeNode(element, parent);
        else
            BuildComponent(element, parent);
        return null;
    }

    /// <summary>Runs after the last element has been built.</summary>
    public void WhenWhole(Action action) => whenWhole.Enqueue(action);

    /// <summary>The number of the text with that name.</summary>
    public int TextNumber(string name, XElement where) =>
        Sources.FindText(name) ?? Fail<int>(where, $"there is no text named \"{name}\"");

    [DoesNotReturn]
    public void Fail(XElement where, string message) => throw new ContentException(MarkupFile.PlaceOf(where), message);

    [DoesNotReturn]
    public T Fail<T>(XElement where, string message) => throw new ContentException(MarkupFile.PlaceOf(where), message);

    Node? BuildNode(XElement element, Node? parent)
    {
        if (vocabulary.Tags.TryGetValue(element.Name.LocalName, out var tag))
            return Blame(element, () => tag.Build(element, parent, this));
        if (element.Name.LocalName is not ("Node" or "Scene"))
            return null;
        RefuseOtherAttributes(element);
        var node = MakeNode(element, parent);
        BuildChildren(element, node);
        return node;
    }

    void ChangeNode(XElement element, Node owner)
    {
        var path = MarkupFile.Take(element, "path") ?? "";
        var node = FindBelow(owner, path) ?? Fail<Node>(element, $"{owner.Name} has no node \"{path}\" below it");
        RefuseOtherAttributes(element);
        ApplyNodeAttributes(element, node);
        BuildChildren(element, node);
    }

    /// <summary>An element fills in the component that a tag or a template has already put there, if there is one.</summary>
    void BuildComponent(XElement element, Node node)
    {
        var name = element.Name == "Component" ? MarkupFile.Take(element, "type") ?? "" : element.Name.LocalName;
        var type =
            FindClass(name, typeof(Component)) ?? Fail<Type>(element, $"there is no component or tag \"{name}\"");
        var component =
            node.Components.FirstOrDefault(present => present.GetType() == type && !written.Contains(present))
            ?? node.Add(type);
        written.Add(component);
        Fill(component, element);
    }

    void ApplyNodeAttributes(XElement element, Node node)
    {
        foreach (var attribute in element.Attributes())
        {
            var text = attribute.Value;
            // csharpier-ignore
            switch (attribute.Name.LocalName)
            {
                case "name": node.Name = text; break;
                case "tag": node.Tag = text; break;
                case "active": node.SetActive(Parse<bool>(text, element)); break;
                case "position": node.LocalPosition = Parse<Vector3>(text, element); break;
                case "rotation": node.LocalRotation = Parse<Quaternion>(text, element); break;
                case "scale": node.LocalScale = Parse<Vector3>(text, element); break;
                case "layer": node.SetLayerBelow(FindLayer(text, element)); break;
            }
        }
    }

    int FindLayer(string name, XElement where) =>
        Layers.Named(name) is not Layers.Unknown and var layer
            ? layer
            : Fail<int>(where, $"there is no layer \"{name}\"");

    void RefuseOtherAttributes(XElement element)
    {
        if (element.Attributes().FirstOrDefault(each => !NodeAttributes.Contains(each.Name.LocalName)) is { } unknown)
            Fail(element, $"a node has no attribute \"{unknown.Name}\"");
    }

    Type? FindClass(string name, Type kind) =>
        vocabulary.Classes[name].FirstOrDefault(type => type.IsAssignableTo(kind));

    static Node? FindBelow(Node node, string path) =>
        path.Split('/').Aggregate((Node?)node, (found, name) => found?.Find(name));

    /// <summary>Turns whatever goes wrong into a fault at the element's place.</summary>
    T Blame<T>(XElement where, Func<T> work)
    {
        try
        {
            return work();
        }
        catch (Exception error) when (error is not ContentException)
        {
            return Fail<T>(where, $"<{where.Name}>: {error.GetBaseException().Message}");
        }
    }
}
