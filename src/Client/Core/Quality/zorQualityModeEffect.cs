namespace Dronefall.Client;

/// <summary>Marks an object with the quality levels at which it is kept.</summary>
public sealed class zorQualityModeEffect : Component
{
    public bool m_BestHigh;
    public bool m_High;
    public bool m_Medium;
    public bool m_Low;

    /// <summary>Null for a value that is no level.</summary>
    public bool? IsKeptAt(QualityLevel level) =>
        level switch
        {
            QualityLevel.Low or QualityLevel.None => m_Low,
            QualityLevel.Medium => m_Medium,
            QualityLevel.High => m_High,
            QualityLevel.Best => m_BestHigh,
            _ => null,
        };
}

/// <summary>Destroys the marked objects below it that the quality level does not keep. Raids count as low quality.</summary>
public sealed class zorQualityModeEffectControll : Component
{
    protected override void OnCreated()
    {
        var level = ModelQuality.InRaid() ? QualityLevel.Low : zorGlobalData.ms_QualityLevel;
        foreach (var effect in Node.GetAllBelow<zorQualityModeEffect>())
        {
            if (effect.IsKeptAt(level) is not { } kept)
                Log.Error("QualityLevel is Not Setting!    >>  ");
            else if (!kept)
                effect.Node.Destroy();
        }
    }
}
