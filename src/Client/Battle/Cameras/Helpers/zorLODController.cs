namespace Dronefall.Client;

/// <summary>Shows the one of a model's four variants that suits the quality level it was made at.</summary>
public sealed class zorLODController : Component
{
    public LODData m_LODData = new();

    protected override void OnCreated()
    {
        Node?[] byLevel = [m_LODData.m_Low, m_LODData.m_Medium, m_LODData.m_High, m_LODData.m_BestHigh];
        foreach (var variant in byLevel)
            variant.OrNull()?.SetActive(false);
        byLevel.ElementAtOrDefault((int)zorGlobalData.ms_QualityLevel).OrNull()?.SetActive(true);
    }

    /// <summary>One object may serve several levels.</summary>
    public sealed class LODData
    {
        public Node? m_Low;
        public Node? m_Medium;
        public Node? m_High;
        public Node? m_BestHigh;
    }
}
