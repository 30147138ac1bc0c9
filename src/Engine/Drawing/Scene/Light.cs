namespace Dronefall.Engine;

/// <summary>A light shines along its node's forward axis from far away, or from its node in all directions.</summary>
public enum LightKind
{
    Directional,
    Point,
}

/// <summary>Lights the layers of its mask. A surface takes the two strongest directional lights and the nearest point lights.</summary>
public sealed class Light : Rostered<Light>
{
    public LightKind Kind;
    public Color Color = Color.White;
    public float Intensity = 1;
    public float Range = 10;
    public int Mask = Layers.All;
}

/// <summary>The surroundings that shiny surfaces reflect. The first enabled one serves the whole scene.</summary>
public sealed class ReflectionProbe : Rostered<ReflectionProbe>
{
    /// <summary>A panorama: U goes round the horizon, V from straight down to straight up.</summary>
    public Texture? Surroundings;
    public float Intensity = 1;
}

/// <summary>
/// Throws the silhouettes that a camera drew into its target onto the map, along this node's forward axis.
/// The material's "_LightMapPower" is the darkness.
/// </summary>
public sealed class ShadowProjector : Rostered<ShadowProjector>
{
    public Camera? Source;
    public Material Material = new(Shaders.ProjectedShadow);
    public float FieldOfView = 60;

    /// <summary>From the world to the clip space of the source's picture; size and clip planes are the source's.</summary>
    public Matrix4x4 WorldToClip(Camera source) =>
        Projections.ViewFrom(Node)
        * (
            source.Orthographic
                ? source.Projection
                : Projections.Perspective(FieldOfView, source.Aspect, source.Near, source.Far)
        );
}
