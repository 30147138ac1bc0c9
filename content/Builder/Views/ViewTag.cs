/*
 * Builds one view element into a node with a layout box, in a fixed order that the tags rely on.
 * Build merges the theme's attributes, makes the node and links its box to the parent's, then lets
 * the subclass's Compose work between the reading of place and of flow. Attributes are removed as
 * they are taken, so what is still there after the extras must match a component's member, or the
 * build fails. Children come last, once their parent's box is there to be found.
 */
using System.Xml.Linq;

namespace Dronefall.Builder;

/// <summary>A tag that takes part in the layout of a view and gets its defaults from the theme.</summary>
public abstract class ViewTag : NodeTag
{
    static readonly Lazy<HashSet<string>> AllNames = new(() =>
        [.. Discovery.OneOfEach<ViewTag>(typeof(ViewTag).Assembly).SelectMany(tag => tag.Names)]
    );

    public sealed override Node Build(XElement element, Node? parent, TreeCompiler compiler)
    {
        Theme.Apply(element);
        // The underscore keeps a nameless node from being found in place of one that is named "Label" or "Grid".
        if (!element.Attributes().Any(attribute => attribute.Name == "name" || attribute.Name == "from"))
            element.SetAttributeValue("name", $"_{element.Name}");
        var node = compiler.MakeNode(element, parent);
        if (parent is null && element.Attribute("layer") is null)
            node.SetLayerBelow(UiRoot.Layer);

        // The parent's box is found through the XML, not the node tree; an element whose XML
        // parent carries none becomes a layout root.
        var box = new LayoutBox(node, element.Parent?.Annotation<LayoutBox>());
        element.AddAnnotation(box);
        box.Parent?.Children.Add(box);
        if (box.Parent is null)
            compiler.WhenWhole(box.ArrangeAsRoot);

        var view = new ViewElement(element, box, compiler);
        ReadPlace(view);
        // Compose sees the lengths already read and may replace them, as Space does; the flow and
        // padding it sets become ReadFlow's defaults.
        Compose(view);
        ReadFlow(view);
        AddExtras(view);
        view.SetRemainingMembers();
        view.BuildChildren();
        return node;
    }

    protected static bool IsTag(XElement element) => AllNames.Value.Contains(element.Name.LocalName);

    /// <summary>Adds the tag's components and parts, taking the attributes that it understands.</summary>
    protected abstract void Compose(ViewElement view);

    static void ReadPlace(ViewElement view)
    {
        view.Box.Lengths[0] = view.Take("width", default(Length));
        view.Box.Lengths[1] = view.Take("height", default(Length));
        view.Box.Spot = view.Take<Spot?>("at", null);
        view.Box.IsPlacedByHand = view.Has("position");
        // A node made with "from" is measured by its widget, or by its widget bounds if it has
        // none.
        if (view.Has("from"))
            view.Box.OwnSize = view.Node.Get<Widget>()?.Size ?? view.Node.WidgetBounds().Size;
    }

    static void ReadFlow(ViewElement view)
    {
        var box = view.Box;
        (box.Flow, box.Align) = (view.Take("flow", box.Flow), view.Take("align", box.Align));
        (box.Gap, box.Padding) = (view.Take("gap", box.Gap), view.Take("pad", box.Padding));
    }

    static void AddExtras(ViewElement view)
    {
        if (view.Take("hit", false))
            view.Node.GetOrAdd<HitArea>();
        // Nullable, so that a written depth of 0 still adds a panel.
        if (view.Take<int?>("depth", null) is { } depth)
            view.Node.GetOrAdd<Panel>().Depth = depth;
        if (view.Take("clip", false))
        {
            var panel = view.Node.GetOrAdd<Panel>();
            panel.Softness = view.Take("softness", Vector2.Zero);
            // The clip follows the widget's box at each arrangement, so a clipped element needs a
            // widget by then.
            view.Box.Arranged += () => panel.BaseClip = view.Node.Get<Widget>()!.Box;
        }
        var delay = view.Take("delay", 0f);
        foreach (var effect in view.Take<List<Effect>>("effect", []))
            Effects.Add(effect, delay, view);
    }
}
