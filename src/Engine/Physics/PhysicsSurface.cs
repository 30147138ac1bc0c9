namespace Dronefall.Engine;

/// <summary>How a body behaves against what it strikes.</summary>
public sealed class PhysicsSurface : Asset
{
    internal static readonly PhysicsSurface Ordinary = new();

    /// <summary>The share of its speed into a surface with which a body comes back.</summary>
    public float Bounce { get; set; } = 0.3f;
    public float Friction { get; set; } = 0.6f;
}
