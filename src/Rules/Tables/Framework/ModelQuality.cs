namespace Dronefall.Client;

/// <summary>The quality key that ends a model's name. Each kind of model has its own rule for low quality.</summary>
public static class ModelQuality
{
    const string Low = "Low";

    /// <summary>The device's quality, as the game's settings hand it in; elsewhere the usual quality.</summary>
    public static Func<QualityLevel> Level { get; set; } = () => QualityLevel.None;

    /// <summary>The key of the usual models, as the game's settings hand it in.</summary>
    public static Func<string> UsualKey { get; set; } = () => "";

    /// <summary>Whether a real-time raid is being played, which wears low models whatever the settings.</summary>
    public static Func<bool> InRaid { get; set; } = () => false;

    public static bool IsLowLevel => Level() == QualityLevel.Low;

    public static bool IsLowLevelOrRaid => IsLowLevel || InRaid();

    /// <summary>Whether the settings are under High: Low, Medium, or none chosen yet.</summary>
    public static bool IsBelowHigh => Level() is not (QualityLevel.High or QualityLevel.Best);

    /// <summary>The key of what a character wears: "Low" takes the place of the usual key.</summary>
    public static string WornKey => IsLowLevelOrRaid ? Low : UsualKey();

    /// <summary>The key of a whole figure: "_Low" follows the usual key.</summary>
    public static string FigureKey(bool low) => UsualKey() + (low ? "_" + Low : "");

    /// <summary>The folder of a worn model or its effect: the name up to its first underscore.</summary>
    public static string Family(string modelName) => modelName.Split('_')[0];
}
