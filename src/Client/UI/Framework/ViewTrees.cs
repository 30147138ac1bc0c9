namespace Dronefall.Client;

/// <summary>What window logic often does with the nodes of a view.</summary>
public static class ViewTrees
{
    extension(Node root)
    {
        /// <summary>A node that the view must have. A missing one is reported and replaced by a hidden one.</summary>
        public Node Require(string name) => root.Find(name) ?? Substitute(root, "widget", name);

        /// <summary>A component that the node of this name must have.</summary>
        public T Require<T>(string name)
            where T : Component =>
            root.Find(name)?.Get<T>() ?? (T)Substitute(root, typeof(T).Name, name).Add(ConcreteKind<T>());

        /// <summary>
        /// The first node of each name here and below, the one that <see cref="Node.Find"/> gives, for a caller that looks
        /// up many names in a large view: one walk in place of a search for each.
        /// </summary>
        public Dictionary<string, Node> NamedBelow()
        {
            Dictionary<string, Node> named = [];
            foreach (var node in root.Walk())
                named.TryAdd(node.Name, node);
            return named;
        }

        public List<Node> RequireNumbered(string format, int first = 1)
        {
            List<Node> nodes = [root.Require(string.Format(format, first))];
            while (root.Find(string.Format(format, first + nodes.Count)) is { } next)
                nodes.Add(next);
            return nodes;
        }

        /// <summary>Adds a copy of a registered "PF_…" template, and gives its script, bound.</summary>
        public T AddPart<T>(string templateName)
            where T : ViewPart =>
            BoundPart<T>(
                TemplateOrReport(templateName) is { } template ? root.AddCopy(template) : root.AddChild(templateName)
            );

        /// <summary>Like <see cref="AddPart{T}"/>, for a list that leaves out the entry whose template is missing.</summary>
        public T? AddPartOrNone<T>(string templateName)
            where T : ViewPart =>
            TemplateOrReport(templateName) is { } template ? BoundPart<T>(root.AddCopy(template)) : null;
    }

    static Node? TemplateOrReport(string templateName)
    {
        var template = zorGUIResManager.Instance.GetUIRes(templateName);
        if (template is null)
            Log.Error($"not finde ui res name: {templateName}");
        return template;
    }

    static T BoundPart<T>(Node node)
        where T : ViewPart
    {
        var part = node.GetBelow<T>(includeInactive: true) ?? (T)node.Add(typeof(T));
        part.DoInit();
        return part;
    }

    /// <summary>Switches the node of a widget on or off.</summary>
    public static void SetShown(this Component widget, bool shown) => widget.Node.SetActive(shown);

    static Node Substitute(Node root, string kind, string name)
    {
        Missing.Report(kind, name, root);
        var holder = root.AddChild("Missing");
        holder.SetActive(false);
        return holder.AddChild($"Missing {name}");
    }

    static Type ConcreteKind<T>() =>
        typeof(T).IsAbstract
            ? typeof(T).Assembly.GetTypes().First(type => !type.IsAbstract && type.IsAssignableTo(typeof(T)))
            : typeof(T);
}
