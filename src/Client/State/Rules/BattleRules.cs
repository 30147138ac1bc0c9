namespace Dronefall.Client;

/// <summary>What is paid during a battle.</summary>
public static class BattleRules
{
    /// <summary>In minerals; each continue costs more than the one before.</summary>
    public static int ContinuePrice(zorTableCommon common, int continuesSoFar) =>
        common.m_FirstRevivePrice * (continuesSoFar + 1);
}
