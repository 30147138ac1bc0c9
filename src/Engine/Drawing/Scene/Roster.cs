using System.Runtime.InteropServices;

namespace Dronefall.Engine;

/// <summary>The enabled components of one kind, in no particular order; joining and leaving cost nothing.</summary>
public static class Roster<T>
    where T : Rostered<T>
{
    static readonly List<T> Members = [];

    /// <summary>Includes those destroyed in this frame: test <see cref="Component.IsRunning"/>.</summary>
    public static ReadOnlySpan<T> All => CollectionsMarshal.AsSpan(Members);

    internal static void Add(T member)
    {
        member.Slot = Members.Count;
        Members.Add(member);
    }

    internal static void Remove(T member)
    {
        var last = Members[member.Slot] = Members[^1];
        last.Slot = member.Slot;
        Members.RemoveAt(Members.Count - 1);
    }
}

/// <summary>A component that is in its kind's <see cref="Roster{T}"/> while it is enabled.</summary>
public abstract class Rostered<T> : Component
    where T : Rostered<T>
{
    [NotCopied, NonSerialized]
    internal int Slot;

    protected override void OnEnabled() => Roster<T>.Add((T)this);

    protected override void OnDisabled() => Roster<T>.Remove((T)this);
}
