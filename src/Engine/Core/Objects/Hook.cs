using System.Collections.Concurrent;
using System.Reflection;

namespace Dronefall.Engine;

/// <summary>The calls that the engine makes on a component; each is the method of that name with "On" in front.</summary>
[Flags]
enum Hook
{
    Created = 1 << 0,
    Enabled = 1 << 1,
    Disabled = 1 << 2,
    FirstFrame = 1 << 3,
    Update = 1 << 4,
    LateUpdate = 1 << 5,
    FixedStep = 1 << 6,
    Destroyed = 1 << 7,
    Reparented = 1 << 8,
    FocusChanged = 1 << 9,
    PauseChanged = 1 << 10,
    Quit = 1 << 11,
}

/// <summary>The running components that have one per-frame hook, in the order in which they were enabled.</summary>
sealed class HookList(Hook hook)
{
    static readonly ConcurrentDictionary<Type, Hook> OverridesByType = new();

    readonly List<Component> _members = [];

    /// <summary>The hooks that a type overrides. A component without per-frame hooks costs nothing per frame.</summary>
    public static Hook OverriddenBy(Type type) => OverridesByType.GetOrAdd(type, FindOverrides);

    public void Offer(Component component)
    {
        if ((component.Overrides & hook) == 0 || (component.Listed & hook) != 0)
            return;
        component.Listed |= hook;
        _members.Add(component);
    }

    /// <summary>Calls the members and drops those that no longer run. One that joins meanwhile waits for the next run.</summary>
    public void Run()
    {
        int count = _members.Count,
            kept = 0;
        for (var i = 0; i < count; i++)
        {
            var component = _members[i];
            if (!component.IsRunning)
            {
                component.Listed &= ~hook;
                continue;
            }
            _members[kept++] = component;
            if (component.HadFirstFrame)
                component.Call(hook);
        }
        _members.RemoveRange(kept, count - kept);
    }

    public void Clear() => _members.Clear();

    static Hook FindOverrides(Type type)
    {
        var methods = type.GetMethods(BindingFlags.Instance | BindingFlags.NonPublic)
            .Where(method => method.DeclaringType != typeof(Component))
            .Select(method => method.Name)
            .ToHashSet();
        return Enum.GetValues<Hook>()
            .Where(hook => methods.Contains($"On{hook}"))
            .Aggregate((Hook)0, (all, hook) => all | hook);
    }
}
