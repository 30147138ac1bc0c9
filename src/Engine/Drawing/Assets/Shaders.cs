/*
 * Gives a material the starting property values and draw state that go with its shader's name.
 * ApplyDefaults switches on the material's shader and writes colours and numbers through chained
 * Set calls. Shaders that mix with the picture behind them go on to ApplyBlendedDefaults, the one
 * place here that also changes blending, queue, depth use and sidedness. A shader name without a
 * case leaves the material untouched, so a new constant needs a case of its own if it is to have
 * defaults.
 */
namespace Dronefall.Engine;

/// <summary>How a surface's colour meets what is already drawn.</summary>
public enum Blending
{
    /// <summary>
    /// As the first member this is 0, so a Blending that nothing sets is opaque.
    /// </summary>
    Opaque,
    Alpha,
    Additive,
    Multiply,
}

/// <summary>The usual places in the drawing order. Above <see cref="LastOpaque"/> things are drawn far to near.</summary>
public static class Queues
{
    public const int Background = 1000;
    public const int Opaque = 2000;
    /// <summary>
    /// The bound itself still counts as opaque: 2500 is not above it, 2501 is.
    /// </summary>
    public const int LastOpaque = 2500;
    public const int Transparent = 3000;
    public const int Overlay = 4000;
}

/// <summary>The names of the shaders, and what a new material of each starts with. docs/drawing.md tells their properties.</summary>
public static class Shaders
{
    public const string Actor = "TOLVAR_Actor";
    public const string ActorDissolve = "TOLVAR_Actor_Dissolve";
    public const string Map = "Map";
    public const string Mirror = "Map/Mirror";
    public const string Flow = "Map/Flow";
    public const string Sky = "Sky";
    public const string Unlit = "Unlit";
    public const string Transparent = "Effect/Alpha";
    public const string Additive = "Effect/Additive";
    public const string Distortion = "Effect/Distortion";
    public const string ScreenTint = "Effect/ScreenTint";
    public const string ProjectedShadow = "ProjectedShadow";
    public const string Widget = "Widget";
    public const string DisplayBoard = "Widget/DisplayBoard";
    public const string GradientText = "Widget/GradientText";

    internal static void ApplyDefaults(Material material)
    {
        switch (material.Shader)
        {
            case Actor or ActorDissolve:
                material.Set("_Color", Color.Grey).Set("_SubColor1", Color.White).Set("_SubColor2", Color.White);
                material.Set("_RimColor", Color.Hex(0x9FD8FF)).Set("_RimSize", 0.45f).Set("_RimPower", 0.6f);
                material.Set("_LightPower", 1).Set("_EmissionColor", Color.Black).Set("_EmissionPower", 1);
                material.Set("_Metallic", 0.35f).Set("_DissolveValue", 1.1f);
                material.Set("_LineColor", Color.Hex(0xFFB23E)).Set("_LineWidth", 0.08f);
                break;
            case Map or Mirror or Flow:
                material.Set("_Color", Color.White).Set("_EndColor", Color.Grey).Set("_EmissionPower", 1);
                // Map starts at 0; Mirror and Flow both start at 0.4.
                material.Set("_Reflectivity", material.Shader == Map ? 0 : 0.4f);
                if (material.Shader == Mirror)
                    material.Set("_ReflectionTex", (Texture?)null);
                if (material.Shader == Flow)
                    material.Set("_PhaseLength", 0.5f).Set("_FlowMapOffset", new Vector4(0, 0.5f, 0, 0));
                break;
            case Sky:
                material.Set("_Tint", Color.Grey).Set("_TopColor", Color.Hex(0x0A1430));
                material.Set("_HorizonColor", Color.Hex(0x3A6A9A)).Set("_BottomColor", Color.Hex(0x0E1626));
                material.Set("_SunColor", Color.Hex(0xFFD9A0)).Set("_SunDirection", new Vector4(0.4f, 0.25f, 0.9f, 0));
                material.Set("_Stars", 0.6f);
                break;
            case Unlit:
                material.Set("_Color", Color.White);
                break;
            case Transparent or Additive or Distortion or ScreenTint or Widget or DisplayBoard or GradientText:
                ApplyBlendedDefaults(material);
                break;
            // Sets a number only: blending, queue and depth use stay as the material had them.
            case ProjectedShadow:
                material.Set("_LightMapPower", 1.5f);
                break;
        }
    }

    static void ApplyBlendedDefaults(Material material)
    {
        material.Blending = material.Shader == Additive ? Blending.Additive : Blending.Alpha;
        // At 4000 a screen tint comes after the other blended shaders at 3000, and without the
        // depth test below nothing nearer can hide it.
        material.Queue = material.Shader == ScreenTint ? Queues.Overlay : Queues.Transparent;
        material.TestsDepth = material.Shader != ScreenTint;
        // A see-through surface that wrote depth would hide whatever is drawn later behind it.
        material.WritesDepth = false;
        material.TwoSided = true;
        material.Set("_TintColor", material.Shader == ScreenTint ? Color.Clear : Color.Grey.WithAlpha(0.5f));
        if (material.Shader == Distortion)
            material.Set("_Strength", 0.012f);
        if (material.Shader == DisplayBoard)
            material.Set("_LightPower", 1).Set("_BadTVDistortion2", 5);
        // Each name yields two properties, a colour and a number: "_TopColor" also sets
        // "_TopColorPower" to 1. Searching for the longer name does not find this place.
        if (material.Shader == GradientText)
            foreach (var name in (string[])["_TopColor", "_BottomColor", "_GlowColor"])
                material.Set(name, Color.White).Set(name + "Power", 1);
    }
}
