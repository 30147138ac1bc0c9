/*
 * Resolves a track to the thing it drives and gives back a delegate that writes a key there. The
 * path is first walked to a node, then a writer is made for that node; either step yields null
 * when its target is missing. Pose tracks can skip the delegate and be written directly. Setters
 * for component members are compiled from expressions and shared by all nodes through a concurrent
 * cache.
 */
using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;

namespace Dronefall.Engine;

/// <summary>Finds what a track drives.</summary>
public static class TrackTargets
{
    /// <summary>
    /// Null results are cached too, so a member that cannot be driven is not searched for again on
    /// every node.
    /// </summary>
    static readonly ConcurrentDictionary<(Type, string), Action<Component, Vector4>?> Setters = new();

    /// <summary>Whether the track finds its node, and its member there, under a clip player's node.</summary>
    public static bool Exists(Node root, Track track) =>
        FindNode(root, track.Path) is { } node && FindWriter(node, track) is not null;

    /// <summary>
    /// An empty path has no parts and returns the root. Each part prefers a direct child over Find,
    /// and a part not found leaves null for the rest.
    /// </summary>
    internal static Node? FindNode(Node root, string path) =>
        path.Split('/', StringSplitOptions.RemoveEmptyEntries)
            .Aggregate(
                (Node?)root,
                (node, name) => node?.Children.FirstOrDefault(child => child.Name == name) ?? node?.Find(name)
            );

    internal static Action<Vector4>? FindWriter(Node node, Track track) =>
        track.Kind switch
        {
            TrackKind.Position or TrackKind.Rotation or TrackKind.Scale => key => WritePose(node, track.Kind, key),
            TrackKind.Active => key => node.SetActive(KeyValue.ToFlag(key)),
            TrackKind.Field => FindFieldWriter(node, track.Member),
            _ => FindMaterialWriter(node, track.Member),
        };

    internal static bool IsPose(TrackKind kind) => kind is TrackKind.Position or TrackKind.Rotation or TrackKind.Scale;

    /// <summary>Sets a part of the local pose, the most common write, without a call through a writer.</summary>
    internal static void WritePose(Node node, TrackKind kind, Vector4 key)
    {
        // Blending unit quaternions linearly shortens them: halfway between two whose dot product
        // is 0.707, the length is about 0.92, hence the normalizing. Any other kind falls through
        // to scale, so check IsPose first.
        if (kind == TrackKind.Position)
            node.LocalPosition = key.AsVector3();
        else if (kind == TrackKind.Rotation)
            node.LocalRotation = Vector4.Normalize(key).AsQuaternion();
        else
            node.LocalScale = key.AsVector3();
    }

    /// <summary>
    /// The renderer is looked up once, its material at each write.
    /// </summary>
    static Action<Vector4>? FindMaterialWriter(Node node, string property) =>
        node.Get<Renderer>() is { } renderer ? key => renderer.OwnMaterial?.Set(property, key) : null;

    static Action<Vector4>? FindFieldWriter(Node node, string member)
    {
        // Exactly one dot is accepted; "A.B.C" gives no writer.
        if (member.Split('.') is not [var typeName, var name])
            return null;
        // Base class names match too, but the cache key is the component's concrete type.
        var component = node.Components.FirstOrDefault(candidate => IsNamed(candidate.GetType(), typeName));
        if (component is null || Setters.GetOrAdd((component.GetType(), name), CompileSetter) is not { } set)
            return null;
        return key => set(component, key);
    }

    static bool IsNamed(Type? type, string name) =>
        type is not null && (type.Name == name || IsNamed(type.BaseType, name));

    static Action<Component, Vector4>? CompileSetter((Type Type, string Name) target)
    {
        var member = target
            .Type.GetMember(target.Name)
            .FirstOrDefault(found => found is FieldInfo or PropertyInfo { CanWrite: true });
        if (member is null)
            return null;
        ParameterExpression component = Expression.Parameter(typeof(Component)),
            key = Expression.Parameter(typeof(Vector4));
        var access = Expression.MakeMemberAccess(Expression.Convert(component, target.Type), member);
        // The reader is found by exact type, so an enum member gets none.
        if (KeyValue.ReaderOf(access.Type) is not { } read)
            return null;
        var assign = Expression.Assign(access, Expression.Invoke(Expression.Constant(read), key));
        return Expression.Lambda<Action<Component, Vector4>>(assign, component, key).Compile();
    }
}
