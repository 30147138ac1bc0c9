namespace Dronefall.Engine;

/// <summary>Questions about the scene's walkable ground. With no ground, nothing is found.</summary>
public static class Navigation
{
    /// <summary>How far from a point the ground is looked for, unless the caller says otherwise.</summary>
    public const float Reach = 100;

    internal static List<NavigationSurface> Surfaces { get; } = [];

    /// <summary>The mesh of the surface that was switched on last.</summary>
    public static NavigationMesh? Mesh => Surfaces is [.., var last] ? last.Mesh : null;

    /// <inheritdoc cref="NavigationMesh.FindNearest"/>
    public static bool FindNearest(Vector3 point, out Vector3 ground, float reach = Reach)
    {
        ground = default;
        return Mesh is { } mesh && mesh.FindNearest(point, reach, out ground);
    }

    /// <inheritdoc cref="NavigationMesh.FindPath"/>
    public static bool FindPath(Vector3 from, Vector3 to, List<Vector3> corners)
    {
        corners.Clear();
        return Mesh is { } mesh && mesh.FindPath(from, to, corners);
    }
}
