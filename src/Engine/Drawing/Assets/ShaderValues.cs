namespace Dronefall.Engine;

/// <summary>Named numbers, textures and keywords for a shader. A float, a colour and a vector are all kept as a vector.</summary>
public sealed class ShaderValues
{
    public readonly Dictionary<string, Vector4> Numbers = [];
    public readonly Dictionary<string, Texture?> Textures = [];
    public readonly List<string> Keywords = [];

    /// <summary>What every shader sees where its material says nothing.</summary>
    public static ShaderValues Global { get; } = new();

    public void SetKeyword(string keyword, bool on)
    {
        if (!on)
            Keywords.Remove(keyword);
        else if (!Keywords.Contains(keyword))
            Keywords.Add(keyword);
    }

    public void CopyFrom(ShaderValues source)
    {
        foreach (var (name, value) in source.Numbers)
            Numbers[name] = value;
        foreach (var (name, texture) in source.Textures)
            Textures[name] = texture;
        source.Keywords.ForEach(keyword => SetKeyword(keyword, true));
    }
}
