using System.Xml.Linq;

namespace Dronefall.Builder;

/// <summary>An element of a view while it is built. Each attribute is taken once; what is left over sets the components' members.</summary>
public sealed class ViewElement(XElement xml, LayoutBox box, TreeCompiler compiler)
{
    readonly List<XElement> _parts = [];

    public XElement Xml => xml;
    public LayoutBox Box => box;
    public Node Node => box.Node;
    public TreeCompiler Compiler => compiler;
    public string Tag => xml.Name.LocalName;

    /// <summary>Runs when the nodes below have been made.</summary>
    public Action? Built { get; set; }

    /// <summary>An element to use as a part, from pairs of attribute and value. One without a value is left out.</summary>
    public static XElement Part(string tag, params (string Name, object? Value)[] attributes) =>
        new(
            tag,
            attributes.Where(pair => pair.Value is not null).Select(pair => new XAttribute(pair.Name, pair.Value!))
        );

    public string? Take(string name) => MarkupFile.Take(xml, name);

    public T Take<T>(string name, T otherwise) => Take(name) is { } text ? compiler.Parse<T>(text, xml) : otherwise;

    public bool Has(string name) => xml.Attribute(name) is not null;

    /// <summary>Adds a part of the tag's own, after its earlier parts and before what the view wrote.</summary>
    public XElement Add(XElement part)
    {
        _parts.Add(part);
        return part;
    }

    public XElement Add(string tag, params (string Name, object? Value)[] attributes) => Add(Part(tag, attributes));

    /// <summary>The node that a part or a child became.</summary>
    public static Node NodeOf(XElement element) => element.Annotation<LayoutBox>()!.Node;

    /// <summary>Puts the sprite that the element names on its node, or else a widget that only has a size.</summary>
    public void AddSurface()
    {
        if (Take("sprite", "") is { Length: > 0 } sprite)
            AddWidget(new Sprite { SpriteName = sprite });
        else if (Node.Get<Widget>() is null)
            AddWidget(new Widget());
    }

    public T AddWidget<T>(T widget)
        where T : Widget
    {
        box.Sized += size => widget.Size = size;
        return Node.Add(widget);
    }

    /// <summary>Adds the icon and the label that the element asks for, as buttons, tabs and headers do.</summary>
    public void AddCaption()
    {
        var (ink, font, bold, iconSize) = (Take("ink"), Take("font"), Take("bold"), Take("iconSize"));
        var (text, value, name, align) = (Take("text"), Take("value"), Take("label"), Take("textAlign"));
        XElement? iconPart = null;
        if (Take("icon") is { } icon)
            iconPart = Add(
                "Icon",
                ("icon", icon),
                ("name", Take("iconName")),
                ("size", iconSize),
                ("color", Art.Icons.All.ContainsKey(icon) ? ink : null)
            );
        if (Take("caption") is { } caption)
            Add("Label", ("text", caption), ("color", "dim"), ("font", font), ("align", "left"));
        if ((text ?? value ?? name) is not null)
            KeepBeside(
                text is null ? null : iconPart,
                Add(
                    "Label",
                    ("name", name),
                    ("text", text),
                    ("value", value),
                    ("color", ink),
                    ("font", font),
                    ("bold", bold),
                    ("align", align),
                    ("width", align is null ? null : "*")
                )
            );
    }

    /// <summary>
    /// A centred caption holds its icon beside its text: its room is that of its longest wording, which in another
    /// language may be the English one.
    /// </summary>
    void KeepBeside(XElement? iconPart, XElement labelPart)
    {
        if (iconPart is null)
            return;
        box.Arranged += () =>
        {
            var icon = NodeOf(iconPart);
            if (NodeOf(labelPart).Get<Label>() is { Align: Pivot.Center } label)
                (icon.GetOrAdd<BesideCaption>().Caption, icon.Get<BesideCaption>()!.Home) = (
                    label,
                    icon.LocalPosition.XY
                );
        };
    }

    internal void BuildChildren()
    {
        xml.AddFirst(_parts);
        compiler.BuildChildren(xml, Node);
        Built?.Invoke();
    }

    internal void SetRemainingMembers()
    {
        foreach (
            var attribute in xml.Attributes()
                .Where(attribute => !TreeCompiler.NodeAttributes.Contains(attribute.Name.LocalName))
        )
        {
            var name = attribute.Name.LocalName;
            var component =
                Node.Components.LastOrDefault(component =>
                    component is not (HitArea or PressFeedback or Tween) && TreeCompiler.HasMember(component, name)
                ) ?? compiler.Fail<Component>(xml, $"<{Tag}> has no attribute \"{name}\"");
            var isColor = name.EndsWith("color", StringComparison.OrdinalIgnoreCase);
            compiler.Set(component, name, isColor ? Theme.ToDigits(attribute.Value) : attribute.Value, xml);
        }
    }
}
