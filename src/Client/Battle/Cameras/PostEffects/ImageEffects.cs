namespace Dronefall.Client;

/// <summary>What the image filters have in common.</summary>
public static class ImageEffects
{
    public const string TapShader = "Hidden/zorDoFTap";

    /// <summary>Switches a filter off, with a log line, on a device that cannot draw into textures.</summary>
    public static bool CheckSupport(Component filter)
    {
        if (Device.Graphics.HasRenderTargets)
            return true;
        Log.Error("Image effects are not supported on this platform.");
        return filter.Enabled = false;
    }

    /// <summary>Sets one keyword of a pair and clears the other.</summary>
    public static void Choose(this ShaderValues values, bool first, string firstKeyword, string secondKeyword)
    {
        values.SetKeyword(firstKeyword, first);
        values.SetKeyword(secondKeyword, !first);
    }

    public static void TellRange(Camera camera) =>
        ShaderValues.Global.Choose(camera.HighRange, "HIGH_RANGE_ON", "HIGH_RANGE_OFF");

    public static bool IsFast(this zorDoF.EffectsQualityType quality) => quality >= zorDoF.EffectsQualityType.Fast;
}
