/*
 * Restoring compares a source tree with its earlier copy, then pairs their nodes and components by
 * position, which fills the _copies table. After that, each component's fields are put back by a
 * cached plan for its type. Fields that a copy duplicates are rebuilt inside the objects the copy
 * already has, and skipped fields take the values of a blank component. An object is refilled only
 * if the caller's set of made objects holds it, so that set must belong to this same copy; each
 * restore that gets past the shape check also adds to it.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;

namespace Dronefall.Engine;

// Puts an earlier copy back as a fresh copy of the same source would be, reusing its objects where it can.
sealed partial class TreeCopier
{
    static readonly ConcurrentDictionary<Type, RestorePlan[]> RestorePlans = new();
    /// <summary>
    /// One component for each type, made by its constructor and attached to no node. It is only
    /// read, for the starting values of skipped fields, so copies can share it.
    /// </summary>
    static readonly ConcurrentDictionary<Type, Component> Blanks = new();
    /// <summary>
    /// A null value is an answer too, kept so that the type is not examined again.
    /// </summary>
    static readonly ConcurrentDictionary<Type, Action<object, object>?> Refills = new();
    static readonly ConcurrentDictionary<Type, Action<object>?> Clears = new();

    /// <summary>
    /// A field as a restore treats it. A component's skipped fields start as a new component's do; an object's
    /// skipped fields are shared with the source, as a clone shares them.
    /// </summary>
    readonly record struct RestorePlan(FieldInfo Field, Treatment Treatment, Action<object, object>? Assign);

    /// <summary>
    /// Makes the copy equal to a fresh copy of the source: nodes, poses and fields. Children and components added
    /// since are removed. False, and nothing changed, when the copy has lost a part or a part was made afresh.
    /// </summary>
    /// <param name="made">What was made for the copy (see <see cref="Copy"/>): only these are filled again in place.</param>
    public static bool Restore(Node source, Node copy, HashSet<object> made)
    {
        // Runs before the first write, so a mismatch in shape leaves the copy as it was.
        if (!SameShape(source, copy))
            return false;
        var copier = _spare ?? new TreeCopier();
        // Out of the field while in use: SetActive can run hooks, and a hook that copies would
        // otherwise write into the same tables.
        _spare = null;
        copier._made = made;
        try
        {
            // All pairs must be known before the first field is restored. A component on the first
            // node may refer to one on the last child, and Restored finds its twin in this table.
            copier.PairNodes(source, copy);
            foreach (var (component, twin) in copier._components)
                if (!copier.RestoreComponent(component, twin))
                    return false;
            return true;
        }
        finally
        {
            // NoteMade reads the tables that PutAside clears, so it comes first. It also runs
            // after a failed restore, as objects may have been made by then. _made is dropped
            // because the copier may stay on as the thread's spare.
            copier.NoteMade(made);
            copier._made = null;
            copier.PutAside();
        }
    }

    /// <summary>Set while restoring: the objects that belong to the copy.</summary>
    HashSet<object>? _made;

    /// <summary>Adds the objects that this copier made or reused, and what the new components made for themselves.</summary>
    void NoteMade(HashSet<object> made)
    {
        foreach (var (original, twin) in _copies)
            if (twin is not Entity && !ReferenceEquals(original, twin))
                made.Add(twin);
        // A skipped field is not entered in _copies. Noting its collection here lets StartAfresh
        // reuse it in place next time instead of replacing it.
        foreach (var (_, twin) in _components)
        foreach (var (field, treatment, _) in RestorePlans.GetOrAdd(twin.GetType(), PlanRestore))
            if (treatment == Treatment.Skip && !field.FieldType.IsValueType && field.GetValue(twin) is ICollection own)
                made.Add(own);
    }

    /// <summary>
    /// Compares by position and lets the copy have more at the end, where added parts go. With
    /// source children A and B, a copy with A, B, C passes, while one with A, C fails on the second
    /// name. The names of the two top nodes are not compared, since a placed copy is renamed.
    /// </summary>
    static bool SameShape(Node source, Node copy)
    {
        if (copy.IsDestroyed || copy.Children.Length < source.Children.Length)
            return false;
        if (copy.Components.Length < source.Components.Length)
            return false;
        for (var i = 0; i < source.Components.Length; i++)
            if (source.Components[i].GetType() != copy.Components[i].GetType() || copy.Components[i].IsDestroyed)
                return false;
        for (var i = 0; i < source.Children.Length; i++)
            if (source.Children[i].Name != copy.Children[i].Name || !SameShape(source.Children[i], copy.Children[i]))
                return false;
        return true;
    }

    void PairNodes(Node source, Node copy)
    {
        _copies[source] = copy;
        // Backwards, so that a part leaving the list does not shift those still to be visited.
        for (var i = copy.Children.Length - 1; i >= source.Children.Length; i--)
            copy.Children[i].Release();
        for (var i = copy.Components.Length - 1; i >= source.Components.Length; i--)
            copy.Components[i].Destroy();
        (copy.Tag, copy.Layer) = (source.Tag, source.Layer);
        copy.SetActive(source.Active);
        copy.SetLocalPose(source.LocalPosition, source.LocalRotation, source.LocalScale);
        for (var i = 0; i < source.Components.Length; i++)
        {
            var (component, twin) = (source.Components[i], copy.Components[i]);
            twin.Enabled = component.Enabled;
            _copies[component] = twin;
            _components.Add((component, twin));
        }
        for (var i = 0; i < source.Children.Length; i++)
            PairNodes(source.Children[i], copy.Children[i]);
    }

    /// <summary>
    /// Both have exactly the same type, as SameShape checked, so one plan serves both. Fields
    /// marked KeptByReuse are not in the plan and stay untouched.
    /// </summary>
    bool RestoreComponent(Component source, Component copy)
    {
        var blank = Blanks.GetOrAdd(source.GetType(), static type => (Component)Activator.CreateInstance(type)!);
        foreach (var (field, treatment, assign) in RestorePlans.GetOrAdd(source.GetType(), PlanRestore))
        {
            if (treatment == Treatment.Assign)
                Assign(field, assign, source, copy);
            else if (treatment == Treatment.Duplicate)
                Store(field, copy, Restored(field.GetValue(source), field.GetValue(copy)));
            else if (!StartAfresh(field, assign, blank, copy, _made!))
                return false;
        }
        return true;
    }

    /// <summary>A skipped field gets the value that a new component starts with; false when that cannot be had.</summary>
    static bool StartAfresh(
        FieldInfo field,
        Action<object, object>? assign,
        Component blank,
        Component copy,
        HashSet<object> made
    )
    {
        if (field.FieldType.IsValueType || field.FieldType == typeof(string))
        {
            // A skipped int without an initializer that stands at 12 goes back to 0 here.
            Assign(field, assign, blank, copy);
            return true;
        }
        var (initial, current) = (field.GetValue(blank), field.GetValue(copy));
        if (initial is null || initial is Delegate || initial is string)
        {
            Store(field, copy, initial);
            return true;
        }
        // The blank's own object must not be handed out, or later copies would share it. The copy
        // therefore needs one of the same type to work on: a list field that was set to null makes
        // the restore fail.
        if (current is null || current.GetType() != initial.GetType())
            return false;
        if (current is Array array && initial is Array start && array.Length == start.Length)
        {
            // An array that was not made for this copy may be in use elsewhere, so a new one takes
            // its place before anything is written.
            if (!made.Contains(array))
                made.Add(array = Array.CreateInstance(array.GetType().GetElementType()!, start.Length));
            Array.Copy(start, array, array.Length);
            Store(field, copy, array);
        }
        else if (initial is ICollection { Count: 0 } && ClearOf(current.GetType()) is { } clear)
        {
            if (!made.Contains(current))
                made.Add(current = Activator.CreateInstance(current.GetType())!);
            clear(current);
            Store(field, copy, current);
        }
        // Anything else that a component makes for itself, such as a buffer or a handle, it keeps.
        return true;
    }

    /// <summary>
    /// The counterpart of Duplicate that prefers to write into the object the copy already has. It
    /// returns what the field or slot must hold, and the caller stores it.
    /// </summary>
    object? Restored(object? source, object? current)
    {
        if (source is null)
            return null;
        // Covers references into the tree, and also an object met twice, which stays one object in
        // the copy.
        if (_copies.TryGetValue(source, out var known))
            return known;
        var type = source.GetType();
        if (source is Entity || TreatmentOf(type) != Treatment.Duplicate)
            return source;
        // If current were the source itself, clearing it for a refill would empty the source.
        if (current is null || current == source || current.GetType() != type || !_made!.Contains(current))
            return Duplicate(source);
        if (source is Array array)
            return RestoredArray(array, (Array)current);
        if (IsCollection(type))
            return RestoredCollection(source, current, type);
        // Registered before its fields are visited, so that two records pointing at each other end
        // at the lookup above.
        _copies[source] = current;
        foreach (var (field, treatment, assign) in RestorePlans.GetOrAdd(type, PlanRestore))
            if (treatment == Treatment.Duplicate)
                Store(field, current, Restored(field.GetValue(source), field.GetValue(current)));
            else
                Assign(field, assign, source, current);
        return current;
    }

    /// <summary>Plain values are put back at once, copied items one by one while the list has as many.</summary>
    object? RestoredCollection(object source, object current, Type type)
    {
        // RefillOf relies on the IsCollection check made by the caller: it takes what is neither a
        // list nor a set for a dictionary.
        if (RefillOf(type) is { } refill)
        {
            _copies[source] = current;
            refill(source, current);
            return current;
        }
        // Sets and dictionaries with copied items are not IList and are duplicated whole, as is a
        // list of 3 when the copy holds 2.
        if (source is not IList items || current is not IList list || list.Count != items.Count)
            return Duplicate(source);
        // Not earlier: Duplicate looks in this table first and would give back the unsuitable
        // list.
        _copies[source] = current;
        for (var i = 0; i < items.Count; i++)
            if (Restored(items[i], list[i]) is var item && !ReferenceEquals(item, list[i]))
                list[i] = item;
        return current;
    }

    Array RestoredArray(Array source, Array current)
    {
        // An array cannot change its length, and the single index used below needs one dimension.
        if (source.Rank != 1 || current.Length != source.Length)
            return (Array)Duplicate(source)!;
        _copies[source] = current;
        if (TreatmentOf(source.GetType().GetElementType()!) != Treatment.Duplicate)
            Array.Copy(source, current, source.Length);
        else
            for (var i = 0; i < source.Length; i++)
                current.SetValue(Restored(source.GetValue(i), current.GetValue(i)), i);
        return current;
    }

    /// <summary>
    /// Readonly fields have no compiled assignment, because an expression tree cannot write to
    /// them, and go through reflection.
    /// </summary>
    static void Assign(FieldInfo field, Action<object, object>? assign, object from, object to)
    {
        if (assign is not null)
            assign(from, to);
        else
            field.SetValue(to, field.GetValue(from));
    }

    /// <summary>
    /// Saves the write when the object was refilled in place. A value type leaves GetValue in a new
    /// box, so it is written each time.
    /// </summary>
    static void Store(FieldInfo field, object owner, object? value)
    {
        if (!ReferenceEquals(field.GetValue(owner), value))
            field.SetValue(owner, value);
    }

    /// <summary>
    /// Climbs the base types because OwnFields shows one level at a time. It stops below Component,
    /// whose own fields a restore must not overwrite through a plan.
    /// </summary>
    static RestorePlan[] PlanRestore(Type type)
    {
        var isComponent = type.IsAssignableTo(typeof(Component));
        List<RestorePlan> plan = [];
        for (var level = type; level is not null && level != typeof(Component); level = level.BaseType)
            foreach (var field in level.GetFields(OwnFields))
            {
                var treatment = field.IsDefined(typeof(KeptByReuseAttribute)) ? Treatment.Keep : TreatmentOf(field);
                if (treatment == Treatment.Keep)
                    continue;
                // A clone shares what a copy skips.
                if (!isComponent && treatment == Treatment.Skip)
                    treatment = Treatment.Assign;
                // Duplicated fields go through Store and would never use a compiled assignment.
                var compiled = treatment != Treatment.Duplicate && !field.IsInitOnly ? CompileAssignment(field) : null;
                plan.Add(new RestorePlan(field, treatment, compiled));
            }
        return [.. plan];
    }

    /// <summary>Refills a list, set or dictionary of plain values in place; null for one whose items are copied.</summary>
    static Action<object, object>? RefillOf(Type type) =>
        Refills.GetOrAdd(
            type,
            static type =>
                type.GenericTypeArguments.All(argument => TreatmentOf(argument) == Treatment.Assign)
                    ? typeof(TreeCopier)
                        .GetMethod(
                            type.GetGenericTypeDefinition() == typeof(List<>) ? nameof(RefillList)
                                : type.GetGenericTypeDefinition() == typeof(HashSet<>) ? nameof(RefillSet)
                                : nameof(RefillMap),
                            BindingFlags.Static | BindingFlags.NonPublic
                        )!
                        .MakeGenericMethod(type.GenericTypeArguments)
                        .CreateDelegate<Action<object, object>>()
                    : null
        );

    /// <summary>
    /// AddRange appends, so the list is cleared first: 7, 8, 9 refilled from 1, 2 becomes 1, 2.
    /// Clearing keeps the capacity, which spares an allocation when the items fit.
    /// </summary>
    static void RefillList<T>(object source, object copy)
    {
        var list = (List<T>)copy;
        list.Clear();
        list.AddRange((List<T>)source);
    }

    static void RefillSet<T>(object source, object copy)
    {
        var set = (HashSet<T>)copy;
        set.Clear();
        set.UnionWith((HashSet<T>)source);
    }

    static void RefillMap<TKey, TValue>(object source, object copy)
        where TKey : notnull
    {
        var map = (Dictionary<TKey, TValue>)copy;
        map.Clear();
        foreach (var (key, value) in (Dictionary<TKey, TValue>)source)
            map.Add(key, value);
    }

    static Action<object>? ClearOf(Type type) =>
        Clears.GetOrAdd(
            type,
            static type =>
                type.GetMethod("Clear", BindingFlags.Instance | BindingFlags.Public, Type.EmptyTypes) is { } clear
                    ? Compile(type, clear)
                    : null
        );

    /// <summary>
    /// Builds a delegate that casts its argument to the type and calls Clear, so that later calls
    /// need no reflection.
    /// </summary>
    static Action<object> Compile(Type type, MethodInfo clear)
    {
        var target = Expression.Parameter(typeof(object));
        return Expression
            .Lambda<Action<object>>(Expression.Call(Expression.Convert(target, type), clear), target)
            .Compile();
    }
}
