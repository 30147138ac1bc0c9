namespace Dronefall.Client;

/// <summary>What is paid during a battle.</summary>
public static class BattleRules
{
    /// <summary>In minerals; each continue costs more than the one before.</summary>
    public static int ContinuePrice(zorTableCommon common, int continuesSoFar) =>
        common.m_FirstRevivePrice * (continuesSoFar + 1);

    /// <summary>What the ready screen shows and checks: each stake pays the cost again, less the hot time, with no floor.</summary>
    public static int StoryCost(zorTableStage.Stage stage, int betting, int discount) =>
        stage.m_Coin * (betting + 1) - discount;

    /// <param name="discount">
    /// What a running hot time takes off; it can make a start free but never pay battery back, since a negative amount
    /// spent would give battery for a start.
    /// </param>
    public static int StoryBattery(zorTableStage.Stage stage, int betting, int discount) =>
        Math.Max(0, StoryCost(stage, betting, discount));

    /// <summary>What a bet adds to an amount, at a rate in ten-thousandths.</summary>
    public static int BetBonus(int amount, int rate) => (int)(amount * (rate / 10000f));
}
