namespace Dronefall.Client.Tests;

/// <summary>What a story start costs in battery, as the ready screen shows it and the server spends it.</summary>
public sealed class StoryBatteryTests
{
    [Theory]
    [InlineData(6, 0, 2, 4)]
    [InlineData(6, 2, 0, 18)]
    [InlineData(6, 1, 12, 0)]
    [InlineData(6, 0, 10, 0)]
    public void Each_stake_pays_the_cost_again_less_the_hot_time_which_never_pays_battery_back(
        int coin,
        int betting,
        int discount,
        int cost
    ) => Assert.Equal(cost, BattleRules.StoryBattery(new zorTableStage.Stage { m_Coin = coin }, betting, discount));

    /// <summary>The ready screen shows and checks the cost as it comes, below zero too.</summary>
    [Theory]
    [InlineData(6, 0, 2, 4)]
    [InlineData(6, 1, 12, 0)]
    [InlineData(6, 0, 10, -4)]
    public void The_ready_screen_cost_has_no_floor(int coin, int betting, int discount, int cost) =>
        Assert.Equal(cost, BattleRules.StoryCost(new zorTableStage.Stage { m_Coin = coin }, betting, discount));
}
