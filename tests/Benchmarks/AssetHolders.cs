using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;
using Dronefall.Desktop;

namespace Dronefall.Benchmarks;

/// <summary>
/// What keeps the assets that the device holds memory for: the object and field through which each is first reached,
/// walking out from the static fields of the game's own types, the nearest holder first. An asset reached from no static
/// field is kept by a thread's locals or the device's own lists. The walk compiles code and fills the runtime's caches of
/// types the first time, so that a reading after it counts what the walk itself made.
/// </summary>
sealed class AssetHolders
{
    const BindingFlags Fields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    const BindingFlags StaticFields = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;
    const string Unheld = "no static field";

    readonly Dictionary<Type, FieldInfo[]> FieldsOf = [];
    readonly Dictionary<Type, bool> StructsHolding = [];

    /// <summary>The count and device bytes of the assets held, by kind and by what holds each.</summary>
    public static Dictionary<string, (int Count, long Bytes)> ByHolder() => new AssetHolders().Walked();

    Dictionary<string, (int Count, long Bytes)> Walked()
    {
        var held = new Dictionary<string, (int Count, long Bytes)>();
        foreach (var (asset, holder) in Walk())
        {
            if (DeviceResource.HeldFor(asset) is not var (kind, bytes))
                continue;
            var key = $"{kind} by {holder}";
            var (count, sum) = held.GetValueOrDefault(key);
            held[key] = (count + 1, sum + bytes);
        }
        var total = DeviceResource
            .Listing()
            .GroupBy(resource => resource.Kind)
            .ToDictionary(kind => kind.Key, kind => (Count: kind.Count(), Bytes: kind.Sum(each => each.Bytes)));
        foreach (var (kind, (count, bytes)) in total)
        {
            var found = held.Where(entry => entry.Key.StartsWith(kind, StringComparison.Ordinal)).ToList();
            var rest = (count - found.Sum(entry => entry.Value.Count), bytes - found.Sum(entry => entry.Value.Bytes));
            if (rest.Item1 > 0)
                held[$"{kind} by {Unheld}"] = rest;
        }
        return held;
    }

    /// <summary>Every asset reached, with the type and field that hold it, and those that hold its holder.</summary>
    IEnumerable<(Asset Asset, string Holder)> Walk()
    {
        var seen = new HashSet<object>(ReferenceEqualityComparer.Instance);
        var next = new Queue<(object Value, string Holder, string Via)>();
        foreach (var type in GameTypes())
        foreach (var field in type.GetFields(StaticFields))
        {
            if (field.IsLiteral || !Followed(field.FieldType))
                continue;
            object? value;
            try
            {
                value = field.GetValue(null);
            }
            catch (Exception problem) when (problem is TargetInvocationException or TypeInitializationException)
            {
                continue;
            }
            if (value is not null && seen.Add(value))
                next.Enqueue((value, $"{Named(type)}.{field.Name}", ""));
        }
        while (next.TryDequeue(out var entry))
        {
            if (entry.Value is Asset asset)
                yield return (asset, entry.Via == "" ? entry.Holder : $"{entry.Holder} in {entry.Via}");
            foreach (var (value, holder) in Inside(entry.Value, entry.Holder))
                if (seen.Add(value))
                    next.Enqueue((value, holder, holder == entry.Holder ? entry.Via : entry.Holder));
        }
    }

    /// <summary>What an object refers to, each with its holder: the object's type and field, or the collection's own holder.</summary>
    IEnumerable<(object Value, string Holder)> Inside(object value, string holder)
    {
        var type = value.GetType();
        if (value is Array array)
        {
            if (!Followed(type.GetElementType()!))
                yield break;
            foreach (var element in array)
                if (element is not null)
                    yield return (element, holder);
            yield break;
        }
        if (value is Delegate call)
        {
            foreach (var each in call.GetInvocationList())
                if (each.Target is { } target)
                    yield return (target, holder);
            yield break;
        }
        if (
            value is System.Reflection.Pointer
            || type.IsCOMObject
            || type.Namespace?.StartsWith("System.Reflection", StringComparison.Ordinal) == true
        )
            yield break;
        // A collection's own fields are its workings: what it holds counts as held by whoever holds the collection.
        var own = IsCollection(type) ? holder : $"{Named(type)}.";
        foreach (var field in FieldsOfType(type))
            if (field.GetValue(value) is { } inner)
                yield return (inner, own.EndsWith('.') ? own + field.Name : own);
    }

    static bool IsCollection(Type type) =>
        typeof(IEnumerable).IsAssignableFrom(type)
        && type.Namespace?.StartsWith("System", StringComparison.Ordinal) == true;

    FieldInfo[] FieldsOfType(Type type)
    {
        if (FieldsOf.TryGetValue(type, out var known))
            return known;
        var fields = new List<FieldInfo>();
        for (var each = type; each is not null; each = each.BaseType)
            fields.AddRange(
                each.GetFields(Fields | BindingFlags.DeclaredOnly).Where(field => Followed(field.FieldType))
            );
        return FieldsOf[type] = [.. fields];
    }

    /// <summary>Whether a value of the type may lead to an object: weak references and the runtime's own handles do not hold.</summary>
    bool Followed(Type type) =>
        !type.IsPrimitive
        && !type.IsEnum
        && !type.IsPointer
        && type != typeof(string)
        && type != typeof(IntPtr)
        && type != typeof(UIntPtr)
        && !type.IsByRefLike
        && !(type.IsGenericType && type.GetGenericTypeDefinition() == typeof(WeakReference<>))
        && type != typeof(WeakReference)
        && !(type.IsGenericType && type.GetGenericTypeDefinition() == typeof(ConditionalWeakTable<,>))
        && (!type.IsValueType || HoldsReferences(type));

    bool HoldsReferences(Type type)
    {
        if (StructsHolding.TryGetValue(type, out var known))
            return known;
        StructsHolding[type] = false;
        return StructsHolding[type] = type.GetFields(Fields).Any(field => Followed(field.FieldType));
    }

    static IEnumerable<Type> GameTypes() =>
        AppDomain
            .CurrentDomain.GetAssemblies()
            .Where(assembly => assembly.GetName().Name?.StartsWith("Dronefall.", StringComparison.Ordinal) == true)
            .SelectMany(assembly =>
            {
                try
                {
                    return assembly.GetTypes();
                }
                catch (ReflectionTypeLoadException partly)
                {
                    return partly.Types.OfType<Type>();
                }
            })
            .Where(type => !type.ContainsGenericParameters)
            .SelectMany(AndItsBases)
            .Distinct();

    /// <summary>The type and the generic types made over ours that it derives from, whose static fields are their own.</summary>
    static IEnumerable<Type> AndItsBases(Type type)
    {
        for (var each = type; each is not null && each != typeof(object); each = each.BaseType)
            if (each == type || each.IsConstructedGenericType)
                yield return each;
    }

    static string Named(Type type) =>
        type.IsGenericType ? $"{type.Name.Split('`')[0]}<{string.Join(",", type.GenericTypeArguments.Select(Named))}>"
        : type.DeclaringType is { } outer ? $"{Named(outer)}.{type.Name}"
        : type.Name;
}
