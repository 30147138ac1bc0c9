/*
 * Holds a shader's name, its values and the drawing settings of one material. Numbers of each
 * kind, be they floats, colours or vectors, are kept as a Vector4 under the property's name, and
 * textures in a table of their own. The setters for values return the material, so calls can be
 * chained.
 */
namespace Dronefall.Engine;

/// <summary>A shader with its values, and how its surfaces are blended and ordered.</summary>
public sealed class Material : Asset
{
    public const string MainTextureName = "_MainTex";

    public int Queue = Queues.Opaque;
    public Blending Blending;
    public bool TwoSided;
    public bool TestsDepth = true;
    public bool WritesDepth = true;
    public Vector2 TextureOffset;
    public Vector2 TextureScale = Vector2.One;

    public Material(string shader)
    {
        // Set before ApplyDefaults, which is handed this material and can then see its shader.
        Name = Shader = shader;
        Shaders.ApplyDefaults(this);
    }

    Material()
        : this("") { }

    public string Shader { get; }
    public ShaderValues Values { get; } = new();

    public Texture? MainTexture
    {
        get => GetTexture(MainTextureName);
        set => Set(MainTextureName, value);
    }

    /// <summary>Whether the shader starts with the property, or it has been set.</summary>
    public bool Has(string name) => Values.Numbers.ContainsKey(name) || Values.Textures.ContainsKey(name);

    public float GetFloat(string name) => GetVector(name).X;

    public Color GetColor(string name) => new(GetVector(name));

    /// <summary>
    /// A name that is not there reads as zero, and so do GetFloat and GetColor, which build on
    /// this.
    /// </summary>
    public Vector4 GetVector(string name) => Values.Numbers.GetValueOrDefault(name);

    public Texture? GetTexture(string name) => Values.Textures.GetValueOrDefault(name);

    /// <summary>
    /// Set to 0.5, the vector is (0.5, 0, 0, 0), and GetFloat takes X back out.
    /// </summary>
    public Material Set(string name, float value) => Set(name, new Vector4(value, 0, 0, 0));

    public Material Set(string name, Color value) => Set(name, value.Vector);

    public Material Set(string name, Vector4 value)
    {
        Values.Numbers[name] = value;
        return this;
    }

    public Material Set(string name, Texture? texture)
    {
        // Null is stored too, so Has is true afterwards although GetTexture returns null.
        Values.Textures[name] = texture;
        return this;
    }

    public bool HasKeyword(string keyword) => Values.Keywords.Contains(keyword);

    public void SetKeyword(string keyword, bool on) => Values.SetKeyword(keyword, on);

    public Material Copy()
    {
        // The constructor applies the shader's defaults, so the values are copied after it. A new
        // drawing setting must be added here, or copies fall back to its default.
        var copy = new Material(Shader)
        {
            Name = Name,
            Queue = Queue,
            Blending = Blending,
            TwoSided = TwoSided,
            TestsDepth = TestsDepth,
            WritesDepth = WritesDepth,
            TextureOffset = TextureOffset,
            TextureScale = TextureScale,
        };
        copy.Values.CopyFrom(Values);
        return copy;
    }
}
