namespace Dronefall.Client;

/// <summary>How the supply base's chain of stages opens.</summary>
public static class SupplyRules
{
    /// <summary>The stage after the last cleared one (0 for none). The end of the chain stays open.</summary>
    public static int OpenStage(zorTableStage stages, int lastCleared)
    {
        if (lastCleared == 0)
            return stages.m_First_Supply_StageID;
        return stages.GetStageByIndex(lastCleared) is { m_Next_Index: not 0 and var next } ? next : lastCleared;
    }
}
