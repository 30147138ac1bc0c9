using System.Collections;
using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Dronefall.Engine;

/// <summary>Marks run-time state that a copy starts afresh. On an auto-property write <c>[field: NotCopied]</c>.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NotCopiedAttribute : Attribute;

/// <summary>
/// Marks run-time state that is not copied and that a released copy keeps when it is taken again, because it stays
/// good as long as the copy has the same parts: a cache built from the fields, for instance.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class KeptByReuseAttribute : Attribute;

/// <summary>Marks a class, or one field, whose objects copies point at instead of duplicating them.</summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Field)]
public sealed class SharedByCopiesAttribute : Attribute;

/// <summary>
/// Copies a tree with all its components' fields. Records, arrays, lists, sets and dictionaries are duplicated;
/// references into the tree are remapped; assets are shared; handlers and routines are left out.
/// </summary>
sealed partial class TreeCopier
{
    const BindingFlags OwnFields =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    static readonly ConcurrentDictionary<Type, Treatment> Treatments = new();
    static readonly ConcurrentDictionary<Type, CopyPlan> Plans = new();

    /// <summary>Copies are made often in play; one copier a thread keeps its tables between them.</summary>
    [ThreadStatic]
    static TreeCopier? _spare;
    static readonly Func<object, object> ShallowClone = typeof(object)
        .GetMethod(nameof(MemberwiseClone), OwnFields)!
        .CreateDelegate<Func<object, object>>();

    readonly Dictionary<object, object> _copies = new(ReferenceEqualityComparer.Instance);
    readonly List<(Component Source, Component Copy)> _components = [];

    enum Treatment
    {
        Assign,
        Duplicate,
        Skip,

        /// <summary>Left as it is by a restore.</summary>
        Keep,
    }

    /// <summary>A field and how it is copied.</summary>
    readonly record struct FieldPlan(FieldInfo Field, Treatment Treatment);

    /// <summary>
    /// How the fields of a type are copied. A component's values are assigned by one compiled method, so that none is
    /// boxed on the way and a type costs one compilation, not one for each field; the rest go one by one.
    /// </summary>
    sealed record CopyPlan(Action<object, object>? AssignValues, FieldPlan[] Fields);

    /// <param name="made">Gets the records and collections made for the copy, also those that its components made for themselves.</param>
    public static Node Copy(Node source, HashSet<object>? made = null)
    {
        // A hook that runs while components are added may copy too, and then gets a copier of its own.
        var copier = _spare ?? new TreeCopier();
        _spare = null;
        try
        {
            var root = copier.CopyNode(source, Node.NewTemplate(source.Name));
            foreach (var (component, copy) in copier._components)
                copier.CopyFields(component, copy);
            if (made is not null)
                copier.NoteMade(made);
            return root;
        }
        finally
        {
            copier.PutAside();
        }
    }

    /// <summary>
    /// Keeps the copier for the next copy, unless it has just copied something large, such as a whole scene: its table
    /// keeps that room, and clearing the room again would cost each small copy in play as much.
    /// </summary>
    void PutAside()
    {
        const int MostKept = 1024;
        var roomy = _copies.Count > MostKept || _components.Count > MostKept;
        _copies.Clear();
        _components.Clear();
        if (!roomy)
            _spare = this;
    }

    /// <summary>
    /// Works out how components of these kinds are copied, as their first copy would, and copies an empty one of each
    /// collection they hold: the collection's code that a copy reaches through reflection is then compiled too. Any
    /// thread.
    /// </summary>
    public static void Plan(IEnumerable<Type> components)
    {
        var copier = new TreeCopier();
        foreach (var type in components)
        {
            if (!type.IsAssignableTo(typeof(Component)) || type.IsAbstract || type.ContainsGenericParameters)
                continue;
            foreach (var (field, treatment) in Plans.GetOrAdd(type, PlanFields).Fields)
                if (treatment == Treatment.Duplicate && IsCollection(field.FieldType))
                    _ = copier.Duplicate(Activator.CreateInstance(field.FieldType));
            copier._copies.Clear();
        }
    }

    static Treatment TreatmentOf(Type type) => Treatments.GetOrAdd(type, Classify);

    static Treatment Classify(Type type)
    {
        if (
            type.IsPrimitive
            || type.IsEnum
            || type == typeof(string)
            || type.IsDefined(typeof(SharedByCopiesAttribute))
        )
            return Treatment.Assign;
        if (type.IsAssignableTo(typeof(Delegate)) || type.IsAssignableTo(typeof(Routine)))
            return Treatment.Skip;
        if (type.IsValueType)
            return HoldsReferences(type) && !IsImmutableArray(type) ? Treatment.Duplicate : Treatment.Assign;
        if (type.IsArray || IsCollection(type))
        {
            Type[] elements = type.IsArray ? [type.GetElementType()!] : type.GenericTypeArguments;
            return elements.Any(element => TreatmentOf(element) == Treatment.Skip)
                ? Treatment.Skip
                : Treatment.Duplicate;
        }
        var isForeign = !type.IsInterface && type != typeof(object) && !type.Assembly.FullName!.StartsWith("Dronefall");
        return isForeign ? Treatment.Skip : Treatment.Duplicate;
    }

    static bool HoldsReferences(Type type) =>
        (bool)
            typeof(RuntimeHelpers)
                .GetMethod(nameof(RuntimeHelpers.IsReferenceOrContainsReferences))!
                .MakeGenericMethod(type)
                .Invoke(null, null)!;

    static bool IsImmutableArray(Type type) => Is(type, typeof(System.Collections.Immutable.ImmutableArray<>));

    static bool IsCollection(Type type) =>
        Is(type, typeof(List<>)) || Is(type, typeof(Dictionary<,>)) || Is(type, typeof(HashSet<>));

    static bool Is(Type type, Type definition) => type.IsGenericType && type.GetGenericTypeDefinition() == definition;

    static CopyPlan PlanFields(Type type)
    {
        // Only a component's own values are assigned field by field; a record is cloned whole first.
        bool assigns = type.IsAssignableTo(typeof(Component));
        List<FieldPlan> plan = [];
        List<FieldInfo> compiled = [];
        for (var level = type; level is not null && level != typeof(Component); level = level.BaseType)
            foreach (var field in level.GetFields(OwnFields))
            {
                var treatment = TreatmentOf(field);
                if (assigns && treatment == Treatment.Assign && !field.IsInitOnly)
                    compiled.Add(field);
                else
                    plan.Add(new FieldPlan(field, treatment));
            }
        return new CopyPlan(compiled.Count > 0 ? CompileAssignments(compiled) : null, [.. plan]);
    }

    static Action<object, object> CompileAssignment(FieldInfo field) => CompileAssignments([field]);

    static Action<object, object> CompileAssignments(IEnumerable<FieldInfo> fields)
    {
        var (source, copy) = (Expression.Parameter(typeof(object)), Expression.Parameter(typeof(object)));
        var assignments = fields.Select(field =>
        {
            var owner = field.DeclaringType!;
            return Expression.Assign(
                Expression.Field(Expression.Convert(copy, owner), field),
                Expression.Field(Expression.Convert(source, owner), field)
            );
        });
        return Expression.Lambda<Action<object, object>>(Expression.Block(assignments), source, copy).Compile();
    }

    static Treatment TreatmentOf(FieldInfo field) =>
        field.IsDefined(typeof(NotCopiedAttribute)) ? Treatment.Skip
        : field.IsDefined(typeof(SharedByCopiesAttribute)) ? Treatment.Assign
        : TreatmentOf(field.FieldType);

    Node CopyNode(Node source, Node copy)
    {
        _copies[source] = copy;
        (copy.Tag, copy.Layer) = (source.Tag, source.Layer);
        copy.SetActive(source.Active);
        copy.SetLocalPose(source.LocalPosition, source.LocalRotation, source.LocalScale);
        foreach (var component in source.Components)
        {
            var twin = copy.Add(component.GetType());
            twin.Enabled = component.Enabled;
            _copies[component] = twin;
            _components.Add((component, twin));
        }
        foreach (var child in source.Children)
            CopyNode(child, copy.AddChild(child.Name));
        return copy;
    }

    void CopyFields(object source, object copy)
    {
        var plan = Plans.GetOrAdd(source.GetType(), PlanFields);
        plan.AssignValues?.Invoke(source, copy);
        foreach (var (field, treatment) in plan.Fields)
        {
            if (treatment == Treatment.Duplicate)
                field.SetValue(copy, Duplicate(field.GetValue(source)));
            else if (treatment == Treatment.Assign && source is Component)
                field.SetValue(copy, field.GetValue(source));
        }
    }

    object? Duplicate(object? value)
    {
        if (value is null)
            return null;
        if (_copies.TryGetValue(value, out var known))
            return known;
        var type = value.GetType();
        if (value is Entity || TreatmentOf(type) != Treatment.Duplicate)
            return value;
        if (value is Array array)
            return _copies[value] = DuplicateArray(array);
        if (IsCollection(type))
            return _copies[value] = DuplicateCollection((IEnumerable)value);

        var copy = _copies[value] = ShallowClone(value);
        CopyFields(value, copy);
        return copy;
    }

    Array DuplicateArray(Array array)
    {
        var copy = (Array)array.Clone();
        if (array.Rank == 1 && TreatmentOf(array.GetType().GetElementType()!) == Treatment.Duplicate)
            for (var i = 0; i < array.Length; i++)
                copy.SetValue(Duplicate(array.GetValue(i)), i);
        return copy;
    }

    object DuplicateCollection(IEnumerable source)
    {
        var type = source.GetType();
        var copy = Activator.CreateInstance(type)!;
        if (copy is IList list)
            foreach (var item in source)
                list.Add(Duplicate(item));
        else if (copy is IDictionary map)
            foreach (DictionaryEntry entry in (IDictionary)source)
                map.Add(Duplicate(entry.Key)!, Duplicate(entry.Value));
        else
            foreach (var item in source)
                type.GetMethod(nameof(HashSet<>.Add))!.Invoke(copy, [Duplicate(item)]);
        return copy;
    }
}
