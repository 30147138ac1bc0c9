namespace Dronefall.Engine;

/// <summary>Baked light on the map, seen from above; mid grey changes nothing. Near replaces far close to the camera.</summary>
public record struct Lightmap(Texture? Far, Texture? Near);

/// <summary>The baked light at one place, which falls on actors near it.</summary>
public sealed class LightProbe
{
    public const int TermsPerChannel = 9;

    public Vector3 Position;

    /// <summary>Spherical harmonics for red, green, then blue: 1, y, z, x, xy, yz, 3zz - 1, xz, xx - yy.</summary>
    public float[] Coefficients = new float[3 * TermsPerChannel];
}

/// <summary>A scene's sky, fog and baked light. Put one in the scene; one enabled later takes over while it lasts.</summary>
public sealed class Lighting : Component
{
    static readonly List<Lighting> InForce = [];
    static Lighting _fallback = new();

    public Material? Sky;
    public Color Ambient = Color.Hex(0x59637A);
    public bool Fog;
    public Color FogColor = Color.Grey;
    public float FogStart = 20;
    public float FogEnd = 100;
    public List<Lightmap> Lightmaps = [];

    /// <summary>The ground, in world X and Z, that the lightmaps cover.</summary>
    public Rect LightmapArea = new(-50, -50, 100, 100);
    public List<LightProbe> Probes = [];

    static Lighting() => World.Resetting += () => _fallback = new();

    public static Lighting Current => InForce.Count > 0 ? InForce[^1] : _fallback;

    /// <summary>Blends the probes by nearness into one colour for each term.</summary>
    public void SampleProbes(Vector3 position, Span<Vector3> terms)
    {
        const int stride = LightProbe.TermsPerChannel;
        terms.Clear();
        var total = 0f;
        foreach (var probe in Probes)
        {
            var squared = Vector3.DistanceSquared(position, probe.Position) + 0.01f;
            var weight = 1 / (squared * squared);
            total += weight;
            var values = probe.Coefficients;
            for (var i = 0; i < stride; i++)
                terms[i] += weight * new Vector3(values[i], values[stride + i], values[2 * stride + i]);
        }
        for (var i = 0; total > 0 && i < stride; i++)
            terms[i] /= total;
    }

    protected override void OnEnabled() => InForce.Add(this);

    protected override void OnDisabled() => InForce.Remove(this);
}
