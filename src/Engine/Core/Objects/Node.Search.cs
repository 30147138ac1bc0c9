using System.Collections.Immutable;

namespace Dronefall.Engine;

public sealed partial class Node
{
    public ImmutableArray<Component> Components { get; private set; } = [];

    public T Add<T>()
        where T : Component, new() => Add(new T());

    public Component Add(Type type) => Add((Component)Activator.CreateInstance(type)!);

    /// <summary>Attaches a new component. Set its fields first: on an active node its hooks run inside this call.</summary>
    public T Add<T>(T component)
        where T : Component
    {
        component.Node = this;
        Components = Components.Add(component);
        if (IsDestroyed)
            component.MarkDestroyed();
        component.RunDueHooks();
        return component;
    }

    public T? Get<T>()
        where T : class
    {
        foreach (var component in Components)
            if (component is T match)
                return match;
        return null;
    }

    public T GetOrAdd<T>()
        where T : Component, new() => Get<T>() ?? Add<T>();

    public List<T> GetAll<T>()
        where T : class => [.. Components.OfType<T>()];

    /// <summary>The first match here or below, depth first. This node is searched even when it is switched off.</summary>
    public T? GetBelow<T>(bool includeInactive = false)
        where T : class
    {
        if (Get<T>() is { } own)
            return own;
        foreach (var child in LiveChildren)
            if ((includeInactive || child.Active) && child.GetBelow<T>(includeInactive) is { } match)
                return match;
        return null;
    }

    public List<T> GetAllBelow<T>(bool includeInactive = false)
        where T : class
    {
        List<T> found = [];
        CollectBelow(found, includeInactive);
        return found;
    }

    /// <summary>Appends every match here or below to a list that the caller can reuse.</summary>
    public void CollectBelow<T>(List<T> found, bool includeInactive = false)
        where T : class
    {
        foreach (var component in Components)
            if (component is T match)
                found.Add(match);
        foreach (var child in LiveChildren)
            if (includeInactive || child.Active)
                child.CollectBelow(found, includeInactive);
    }

    /// <summary>The nearest match here or above.</summary>
    public T? GetAbove<T>(bool includeInactive = false)
        where T : class
    {
        for (var node = this; node is not null; node = node.Parent)
            if ((includeInactive || node.ActiveInTree) && node.Get<T>() is { } match)
                return match;
        return null;
    }

    /// <summary>The first node of exactly this name: depth first, this node first, inactive ones included.</summary>
    public Node? Find(string name)
    {
        if (Name == name)
            return this;
        foreach (var child in LiveChildren)
            if (child.Find(name) is { } match)
                return match;
        return null;
    }

    /// <summary>Follows a path of child names such as "Body/Arm". The empty path is this node.</summary>
    public Node? FindPath(string path)
    {
        var node = this;
        foreach (var name in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
            node = node?.Children.FirstOrDefault(child => child.Name == name);
        return node;
    }

    /// <summary>This node and all below it, depth first, inactive ones included.</summary>
    public IEnumerable<Node> Walk()
    {
        Stack<Node> pending = new([this]);
        while (pending.TryPop(out var node))
        {
            yield return node;
            for (var i = node.Children.Length - 1; i >= 0; i--)
                pending.Push(node.Children[i]);
        }
    }

    internal void Remove(Component component) => Components = Components.Remove(component);
}
