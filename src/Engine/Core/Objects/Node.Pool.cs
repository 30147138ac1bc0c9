using System.Runtime.CompilerServices;

namespace Dronefall.Engine;

// Copies that are made and removed often, such as hit effects and floating numbers, are kept for the next one.
public sealed partial class Node
{
    /// <summary>The most released copies kept of one source: enough for a blow that hits a whole crowd at once.</summary>
    const int MostKept = 256;

    static readonly ConditionalWeakTable<Node, Node> SourceOfCopy = new();
    static readonly ConditionalWeakTable<Node, Stack<Node>> KeptCopies = new();

    static Node() => World.Resetting += () => KeptCopies.Clear();

    /// <summary>How often this kept copy has been taken again: see <see cref="HeldNode"/>.</summary>
    public int Life { get; private set; }

    /// <summary>Released and waiting to be taken again.</summary>
    public bool IsKept { get; private set; }

    /// <summary>
    /// The records and collections that were made for this copy. A restore fills only these again: one that a field
    /// was pointed at since belongs to someone else, and the field gets one of its own.
    /// </summary>
    HashSet<object>? _madeForCopy;

    /// <summary>
    /// As <see cref="Copy"/>, but takes a released copy of this node when there is one, put back as a fresh copy
    /// would be. Only who gave a copy up may release it: whoever still holds it would find it in another use.
    /// </summary>
    public Node TakeCopy(Node? parent = null, Action<Node>? prepare = null) =>
        TakeCopy(parent, prepare, static (copy, prepare) => prepare?.Invoke(copy));

    /// <summary>
    /// As <see cref="TakeCopy(Node?, Action{Node}?)"/>, with what the preparation needs handed to it, so that a
    /// static lambda will do and no closure is made for each copy.
    /// </summary>
    public Node TakeCopy<TState>(Node? parent, TState state, Action<Node, TState> prepare)
    {
        if (KeptCopies.TryGetValue(this, out var kept))
            while (kept.TryPop(out var copy))
            {
                copy.IsKept = false;
                if (!TreeCopier.Restore(this, copy, copy._madeForCopy ??= NewObjectSet()))
                {
                    copy.Destroy();
                    continue;
                }
                copy.Life++;
                copy.Link(parent);
                prepare(copy, state);
                if (parent is { IsDestroyed: true })
                    copy.Destroy();
                else if (parent is not { IsTemplate: true })
                    GoLive([copy]);
                return copy;
            }
        var made = NewObjectSet();
        var fresh = TreeCopier.Copy(this, made);
        fresh._madeForCopy = made;
        PutInPlace(fresh, parent, state, prepare);
        SourceOfCopy.AddOrUpdate(fresh, this);
        return fresh;
    }

    static HashSet<object> NewObjectSet() => new(ReferenceEqualityComparer.Instance);

    /// <summary>
    /// Gives up an object; whoever remembers it should hold it as a <see cref="HeldNode"/>: a copy made by <see cref="TakeCopy"/> is kept for the next one, with its hooks told as if
    /// it were destroyed; anything else is destroyed.
    /// </summary>
    public void Release()
    {
        // A hook that the release runs may release the node again; it is kept once.
        if (IsKept || _releasing)
            return;
        if (
            IsDestroyed
            || !SourceOfCopy.TryGetValue(this, out var source)
            || source.IsDestroyed
            || KeptCopies.GetValue(source, static _ => new Stack<Node>()) is not { Count: < MostKept } kept
        )
        {
            Destroy();
            return;
        }
        _releasing = true;
        try
        {
            Unlink();
            Parent = null;
            SurvivesSceneLoads = false;
            MarkTemplate(true);
            RefreshActivity();
            EndLives();
        }
        finally
        {
            _releasing = false;
        }
        PutBackGivenUpParts();
        IsKept = true;
        kept.Push(this);
    }

    bool _releasing;

    /// <summary>The parts of this copy given up in its current use, with where each stood, in the order given up.</summary>
    List<(Node Part, Node Parent, int Index)>? _givenUpParts;

    /// <summary>
    /// Gives up a part of a copy made by <see cref="TakeCopy"/> while the copy stays in use: the part leaves the tree,
    /// with its hooks told as if it were destroyed, and goes back in place when the copy is released, so that the copy
    /// is kept whole for the next one rather than made again. A node of no such copy is destroyed.
    /// </summary>
    public void GiveUpPart()
    {
        if (IsDestroyed || IsTemplate)
            return;
        var copy = Parent;
        while (copy is not null && !SourceOfCopy.TryGetValue(copy, out _))
            copy = copy.Parent;
        if (copy is null)
        {
            Destroy();
            return;
        }
        (copy._givenUpParts ??= []).Add((this, Parent!, SiblingIndex));
        Unlink();
        Parent = null;
        MarkTemplate(true);
        RefreshActivity();
        EndLives();
    }

    void PutBackGivenUpParts()
    {
        if (_givenUpParts is not { Count: > 0 } parts)
            return;
        for (var i = parts.Count - 1; i >= 0; i--)
        {
            var (part, parent, index) = parts[i];
            if (parent.IsDestroyed)
                continue;
            part.Link(parent);
            part.MoveAmongSiblings(index);
        }
        parts.Clear();
    }

    void EndLives()
    {
        foreach (var component in Components)
            component.EndLife();
        foreach (var child in Children)
            child.EndLives();
    }
}

/// <summary>
/// Remembers a node for one use of it: once it is destroyed or released it is gone for the holder, also when it has
/// been taken again for another use since.
/// </summary>
public readonly record struct HeldNode(Node? Node)
{
    readonly int _life = Node?.Life ?? 0;

    /// <summary>The node while it is in the use that it was remembered in; otherwise null.</summary>
    public Node? Current => Node is { IsDestroyed: false, IsKept: false } node && node.Life == _life ? node : null;
}
