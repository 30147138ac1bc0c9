/*
 * Writes what the XML says into components and the records nested in them. Set handles one member
 * of a component: it gives Assign a reader that makes a value of the member's type, and
 * ReadElement, ReadList and ReadRecord call one another for nested elements until Parse takes the
 * plain text. The fields owner and waitsForTree link Set to Resolve, which searches from the owner
 * and raises the flag when a reference must wait. Set then queues the whole assignment again
 * through WhenWhole.
 */
using System.Xml.Linq;

namespace Dronefall.Engine;

public sealed partial class TreeCompiler
{
    Node? owner;
    bool waitsForTree;

    /// <summary>Sets a component's fields and properties from all the attributes and child elements of an element.</summary>
    public void Fill(Component component, XElement element)
    {
        foreach (var attribute in element.Attributes())
            Set(component, attribute.Name.LocalName, attribute.Value, element);
        foreach (var child in element.Elements())
            Set(component, child.Name.LocalName, child, (type, present) => ReadElement(type, present, child));
    }

    /// <summary>Sets a field or property from text. One that points at a node of the tree is set once the tree is whole.</summary>
    public void Set(Component component, string member, string text, XElement where) =>
        Set(component, member, where, (type, _) => Parse(type, text, where));

    /// <summary>Whether <see cref="Set(Component, string, string, XElement)"/> would find such a member.</summary>
    public static bool HasMember(Component component, string member) =>
        AuthoredMember.Find(component.GetType(), member) is not null;

    /// <summary>
    /// The second run reads the value from the start and sets owner again, as other components may
    /// have been read in between.
    /// </summary>
    void Set(Component component, string member, XElement where, Func<Type, object?, object?> read)
    {
        (owner, waitsForTree) = (component.Node, false);
        Assign(component, member, where, read);
        if (waitsForTree)
            WhenWhole(() => Set(component, member, where, read));
        waitsForTree = false;
    }

    void Assign(object record, string name, XElement where, Func<Type, object?, object?> read)
    {
        var member =
            AuthoredMember.Find(record.GetType(), name)
            ?? Fail<AuthoredMember>(where, $"{record.GetType().Name} has no field \"{name}\"");
        var value = Blame(where, () => read(member.Type, member.StoredValue(record)));
        // With the flag up the value is incomplete and is not stored. A nested struct is a boxed
        // copy, so its changes reach the record only through this call.
        if (!waitsForTree)
            Blame(where, () => member.Set(record, value));
    }

    object? ReadElement(Type type, object? present, XElement element)
    {
        // A type that has a member named value gets this attribute through ReadRecord instead.
        if (element.Attribute("value") is { } value && AuthoredMember.Find(type, "value") is null)
            return Parse(type, value.Value, element);
        if (element is { HasAttributes: false, HasElements: false, IsEmpty: false })
            return Parse(type, element.Value, element);
        if (ItemTypeOf(type) is { } item)
            return ReadList(type, item, element);
        if (type == typeof(string) || type.IsAssignableTo(typeof(Entity)))
            return type == typeof(string) ? "" : null;
        // An asset may be shared with others, so a new one is filled instead of the present one.
        return ReadRecord(type, present is Asset ? null : present, element);
    }

    object ReadList(Type type, Type item, XElement element)
    {
        var items = element.Elements().Select(child => ReadElement(item, null, child)).ToList();
        var count = Parse<int>(element.Attribute("count")?.Value ?? "0", element);
        // Two children and count="5" give three blank items; a smaller count removes none. A blank
        // is null for an asset, else whatever an empty element reads as.
        while (items.Count < count)
            items.Add(item.IsAssignableTo(typeof(Asset)) ? null : ReadElement(item, null, new XElement("Item")));
        return MakeList(type, item, items);
    }

    object ReadRecord(Type type, object? present, XElement element)
    {
        var subclass = element.Attribute("class")?.Value;
        if (subclass is not null)
            type = FindClass(subclass, type) ?? Fail<Type>(element, $"there is no {type.Name} \"{subclass}\"");
        // Without a class the present object is kept, and with it the members not written here.
        // Naming a class starts from a new object.
        var record = (subclass is null ? present : null) ?? Activator.CreateInstance(type, nonPublic: true)!;
        foreach (var attribute in element.Attributes().Where(attribute => attribute.Name != "class"))
            Assign(record, attribute.Name.LocalName, element, (member, _) => Parse(member, attribute.Value, element));
        // Children come after attributes, so a child wins over an attribute for the same member.
        foreach (var child in element.Elements())
            Assign(record, child.Name.LocalName, child, (member, inner) => ReadElement(member, inner, child));
        return record;
    }

    /// <summary>
    /// Accepts arrays, List and the one-argument interfaces that List implements. A nullable int
    /// also has one type argument, but no List can be assigned to it.
    /// </summary>
    static Type? ItemTypeOf(Type type) =>
        type.IsArray ? type.GetElementType()
        : type.GenericTypeArguments is [var item] && type.IsAssignableFrom(typeof(List<>).MakeGenericType(item)) ? item
        : null;

    static object MakeList(Type type, Type item, List<object?> items)
    {
        // The List constructor needs a sequence of the exact item type, which the list of objects
        // is not.
        var array = Array.CreateInstance(item, items.Count);
        for (var i = 0; i < items.Count; i++)
            array.SetValue(items[i], i);
        return type.IsArray ? array : Activator.CreateInstance(typeof(List<>).MakeGenericType(item), [array])!;
    }
}
