namespace Dronefall.Client;

/// <summary>The quality key that ends a model's name. Each kind of model has its own rule for low quality.</summary>
public static class ModelQuality
{
    const string Low = "Low";

    public static bool IsLowLevel => zorGlobalData.ms_QualityLevel == QualityLevel.Low;

    public static bool IsLowLevelOrRaid => IsLowLevel || zorGameSystem.GetCurrentStageType() == StageType.Raid_Real;

    /// <summary>The key of what a character wears: "Low" takes the place of the usual key.</summary>
    public static string WornKey => IsLowLevelOrRaid ? Low : zorGlobalData.GetModelquality();

    /// <summary>The key of a whole figure: "_Low" follows the usual key.</summary>
    public static string FigureKey(bool low) => zorGlobalData.GetModelquality() + (low ? "_" + Low : "");

    /// <summary>The folder of a worn model or its effect: the name up to its first underscore.</summary>
    public static string Family(string modelName) => modelName.Split('_')[0];
}
