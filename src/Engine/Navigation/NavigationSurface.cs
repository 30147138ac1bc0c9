namespace Dronefall.Engine;

/// <summary>Makes a mesh the scene's walkable ground. The mesh is in world space, wherever this node stands.</summary>
public sealed class NavigationSurface : Component
{
    public NavigationMesh? Mesh { get; set; }

    protected override void OnEnabled() => Navigation.Surfaces.Add(this);

    protected override void OnDisabled() => Navigation.Surfaces.Remove(this);
}
