/*
 * Stores a node tree in two passes. The first goes depth first through the nodes, handling each
 * node's own values, its components' type names and enabled states, then its children, and gathers
 * the components in a list. The second handles the components' fields in the order of that list.
 * Reading mirrors writing step by step, so WriteShape and ReadShape must change together.
 */
namespace Dronefall.Engine;

/// <summary>Stores a tree: first its shape, then its components' fields, which may point at any part of it.</summary>
sealed class TreeCodec : AssetCodec<Node>
{
    /// <summary>The nodes and components in the order in which they are stored, the root first.</summary>
    public static List<object> PartsOf(Node root) =>
        [.. root.Walk().SelectMany(node => node.Components.Cast<object>().Prepend(node))];

    public override void Write(Node root, AssetWriter writer)
    {
        List<Component> components = [];
        WriteShape(root, writer, components);
        foreach (var component in components)
            RecordForm.Of(component.GetType()).WriteFields(component, writer);
    }

    public override Node Read(AssetReader reader)
    {
        List<Component> components = [];
        var root = Node.NewTemplate("");
        ReadShape(root, reader, components);
        // The whole shape exists by now, so a field can refer to a node or component that comes
        // later in the tree. Field blocks carry no component name here and are matched by position
        // alone.
        foreach (var component in components)
            RecordForm.Of(component.GetType()).ReadFields(component, reader);
        return root;
    }

    static void WriteShape(Node node, AssetWriter writer, List<Component> components)
    {
        writer.Remember(node);
        writer.WriteName(node.Name);
        writer.WriteName(node.Tag);
        writer.Write7BitEncodedInt(node.Layer);
        writer.Write(node.Active);
        // Written as one tuple, whose type must match the one that ReadShape asks for.
        writer.WriteValue((node.LocalPosition, node.LocalRotation, node.LocalScale));
        writer.Write7BitEncodedInt(node.Components.Length);
        foreach (var component in node.Components)
        {
            writer.Remember(component);
            writer.WriteName(StoredTypes.NameOf(component.GetType()));
            writer.Write(component.Enabled);
            components.Add(component);
        }
        writer.Write7BitEncodedInt(node.Children.Length);
        foreach (var child in node.Children)
            WriteShape(child, writer, components);
    }

    static void ReadShape(Node node, AssetReader reader, List<Component> components)
    {
        reader.Remember(node);
        node.Name = reader.ReadName();
        node.Tag = reader.ReadName();
        node.Layer = reader.Read7BitEncodedInt();
        node.SetActive(reader.ReadBoolean());
        var (position, rotation, scale) = reader.ReadValue<(Vector3, Quaternion, Vector3)>();
        node.SetLocalPose(position, rotation, scale);
        for (var left = reader.Read7BitEncodedInt(); left > 0; left--)
        {
            // Find throws for an unknown type name, and the cast throws for a type that is not a
            // component. The new component holds its initial values until the second pass.
            var component = node.Add((Component)RecordForm.Of(StoredTypes.Find(reader.ReadName())).Create());
            reader.Remember(component);
            component.Enabled = reader.ReadBoolean();
            components.Add(component);
        }
        for (var left = reader.Read7BitEncodedInt(); left > 0; left--)
            ReadShape(node.AddChild(""), reader, components);
    }
}
