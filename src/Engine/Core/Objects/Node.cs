using System.Collections.Immutable;
using System.Runtime.InteropServices;

namespace Dronefall.Engine;

/// <summary>A named object in the tree, with a pose and components.</summary>
public sealed partial class Node : Entity
{
    /// <summary>Makes a live node, at the top of the scene or below a parent (whose kind it then takes).</summary>
    public Node(string name, Node? parent = null)
    {
        Name = name;
        if (parent is not null)
        {
            Layer = parent.Layer;
            IsTemplate = parent.IsTemplate;
        }
        IsDestroyed = parent is { IsDestroyed: true };
        Link(parent);
        ActiveInTree = ShouldBeActive;
    }

    Node(string name, bool isTemplate) => (Name, IsTemplate) = (name, isTemplate);

    public string Name { get; set; }

    public string Tag { get; set; } = "";

    /// <summary>An index into <see cref="Layers"/>. A node made below a parent starts on the parent's layer.</summary>
    public int Layer { get; set; }

    /// <summary>A template can be read, called and copied, but gets no hooks and is found by no scene search.</summary>
    public bool IsTemplate { get; private set; }

    public Node? Parent { get; private set; }

    /// <summary>A snapshot: it is safe to destroy or move children while going through it.</summary>
    public ImmutableArray<Node> Children
    {
        get
        {
            // A node that many come and go below, such as the root of the effects, would copy its list on every
            // change; the snapshot is made only when asked for after a change.
            var snapshot = _childSnapshot;
            if (snapshot is null)
                _childSnapshot = snapshot = _childList is { Count: > 0 } list ? [.. list] : [];
            return ImmutableCollectionsMarshal.AsImmutableArray(snapshot);
        }
    }

    List<Node>? _childList;
    Node[]? _childSnapshot = [];

    /// <summary>
    /// Whether the order of the children means something, as it does unless set otherwise. Below a node whose children
    /// come and go by the hundred and whose order means nothing, such as a battle's effects and shots, a child that
    /// goes leaves its place to the last one, where every child after it would otherwise move up a place.
    /// </summary>
    public bool KeepsChildOrder { get; init; } = true;

    /// <summary>The children as they are, for walks that run no hook and so cannot change them.</summary>
    ReadOnlySpan<Node> LiveChildren => CollectionsMarshal.AsSpan(_childList);

    /// <summary>The node's own switch.</summary>
    public bool Active { get; private set; } = true;

    /// <summary>Whether the node is live and it and all above it are switched on.</summary>
    public bool ActiveInTree { get; private set; }

    public Node Root => Parent?.Root ?? this;

    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    public int SiblingIndex => Parent is null ? 0 : Parent._childList?.IndexOf(this) ?? -1;

    internal bool SurvivesSceneLoads { get; private set; }

    bool ShouldBeActive => Active && !IsTemplate && !IsDestroyed && Parent is not { ActiveInTree: false };

    /// <summary>Starts a template tree. Templates touch no shared state, so any thread may build one.</summary>
    public static Node NewTemplate(string name) => new(name, isTemplate: true);

    public Node AddChild(string name) => new(name, this);

    public void SetActive(bool active)
    {
        if (Active == active)
            return;
        Active = active;
        RefreshActivity();
    }

    /// <summary>Keeps the tree that this node is part of through scene loads.</summary>
    public void KeepAcrossScenes() => Root.SurvivesSceneLoads = true;

    /// <summary>Moves the node, keeping its world pose or else its local one. A destroyed parent destroys it.</summary>
    public void SetParent(Node? parent, bool keepWorldPose = true)
    {
        if (IsDestroyed || parent == Parent)
            return;
        if (parent is { IsDestroyed: true })
        {
            Destroy();
            return;
        }
        if (parent is not null && parent.IsAtOrBelow(this))
            throw new InvalidOperationException($"{Path} cannot become a child of {parent.Path}.");

        var (position, rotation, scale) = (Position, Rotation, WorldScale);
        Unlink();
        if (parent is not null && parent.IsTemplate != IsTemplate)
            MarkTemplate(parent.IsTemplate);
        Link(parent);
        InvalidatePose();
        if (keepWorldPose)
            (Position, Rotation, WorldScale) = (position, rotation, scale);
        RefreshActivity();
        ReportNewAncestors();
    }

    public void MoveAmongSiblings(int index)
    {
        if (IsDestroyed || Parent is null)
            return;
        var siblings = Parent._childList!;
        siblings.Remove(this);
        siblings.Insert(Math.Clamp(index, 0, siblings.Count), this);
        Parent._childSnapshot = null;
    }

    public bool IsAtOrBelow(Node ancestor) => this == ancestor || (Parent?.IsAtOrBelow(ancestor) ?? false);

    public void SetLayerBelow(int layer)
    {
        Layer = layer;
        foreach (var child in Children)
            child.SetLayerBelow(layer);
    }

    /// <summary>A deep live copy with this node's local pose. The whole copy exists before its first hook runs.</summary>
    /// <param name="prepare">Runs on the copy, already below its parent, before any hook.</param>
    public Node Copy(Node? parent = null, Action<Node>? prepare = null) =>
        PutInPlace(CopyAsTemplate(), parent, prepare, static (copy, prepare) => prepare?.Invoke(copy));

    Node PutInPlace<TState>(Node copy, Node? parent, TState state, Action<Node, TState> prepare)
    {
        copy.Name = $"{Name} (copy)";
        copy.Link(parent);
        prepare(copy, state);
        if (parent is { IsDestroyed: true })
            copy.Destroy();
        else if (parent is not { IsTemplate: true })
            GoLive([copy]);
        return copy;
    }

    /// <summary>A live copy that has the given world pose before its first hook runs.</summary>
    public Node CopyAt(Vector3 position, Quaternion rotation, Node? parent = null) =>
        PutInPlace(
            CopyAsTemplate(),
            parent,
            (position, rotation),
            static (copy, pose) => (copy.Position, copy.Rotation) = pose
        );

    public Node CopyAsTemplate() => TreeCopier.Copy(this);

    /// <summary>
    /// Works out how components of these kinds are copied, on any thread: the first copy of a kind pays for that, a
    /// compilation among it, and a window's first opening then does not pay on the game thread.
    /// </summary>
    public static void PlanCopies(IEnumerable<Type> components) => TreeCopier.Plan(components);

    /// <summary>Leaves the tree at once; the disabled and destroyed hooks run at the end of the frame.</summary>
    public override void Destroy()
    {
        if (IsDestroyed)
            return;
        Unlink();
        MarkDestroyed();
    }

    public void DestroyChildren()
    {
        foreach (var child in Children)
            child.Destroy();
    }

    public override string ToString() => Path;

    /// <summary>Brings template trees to life together, so that each one's hooks can find the others.</summary>
    internal static void GoLive(ReadOnlySpan<Node> trees)
    {
        var changed = RentList();
        foreach (var tree in trees)
        {
            tree.MarkTemplate(false);
            if (tree.Parent is null)
                World.AddRoot(tree);
            tree.SpreadActivity(changed);
        }
        RunHooks(changed);
    }

    /// <summary>
    /// Hooks may change activity again while a list is in use; each call has a list of its own, and the lists are
    /// kept for the next calls, however deep they nest.
    /// </summary>
    [ThreadStatic]
    static Stack<List<Component>>? _spareLists;

    static List<Component> RentList() => _spareLists?.TryPop(out var list) == true ? list : [];

    static void RunHooks(List<Component> changed)
    {
        foreach (var component in changed)
            component.RunDueHooks();
        changed.Clear();
        (_spareLists ??= new()).Push(changed);
    }

    void Link(Node? parent)
    {
        Parent = parent;
        if (parent is not null)
        {
            (parent._childList ??= []).Add(this);
            parent._childSnapshot = null;
        }
        else if (!IsTemplate)
            World.AddRoot(this);
    }

    void Unlink()
    {
        if (Parent is not null && Parent.RemoveChild(this))
            Parent._childSnapshot = null;
        else if (!IsTemplate)
            World.RemoveRoot(this);
    }

    bool RemoveChild(Node child)
    {
        if (_childList is not { } list || list.IndexOf(child) is not (>= 0 and var index))
            return false;
        var last = list.Count - 1;
        if (!KeepsChildOrder)
            (list[index], index) = (list[last], last);
        list.RemoveAt(index);
        return true;
    }

    void MarkTemplate(bool isTemplate)
    {
        IsTemplate = isTemplate;
        foreach (var child in LiveChildren)
            child.MarkTemplate(isTemplate);
    }

    void MarkDestroyed()
    {
        (IsDestroyed, ActiveInTree) = (true, false);
        foreach (var component in Components)
            component.MarkDestroyed();
        foreach (var child in LiveChildren)
            child.MarkDestroyed();
    }

    void RefreshActivity()
    {
        if (ActiveInTree == ShouldBeActive)
            return;
        var changed = RentList();
        SpreadActivity(changed);
        RunHooks(changed);
    }

    void SpreadActivity(List<Component> changed)
    {
        if (ActiveInTree == ShouldBeActive)
            return;
        ActiveInTree = !ActiveInTree;
        foreach (var component in Components)
        {
            if (!ActiveInTree)
                component.StopAllRoutinesAndCalls();
            changed.Add(component);
        }
        foreach (var child in LiveChildren)
            child.SpreadActivity(changed);
    }

    void ReportNewAncestors()
    {
        foreach (var component in Components)
            component.Call(Hook.Reparented);
        foreach (var child in Children)
            child.ReportNewAncestors();
    }
}
