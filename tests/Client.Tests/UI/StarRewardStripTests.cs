using static Dronefall.Client.zorGUILogic_EpisodeStarPopup;

namespace Dronefall.Client.Tests;

/// <summary>The story map's three star chests of an act: their looks, bars and the count of rewards reached.</summary>
public sealed class StarRewardStripTests
{
    const StarRewardState N = StarRewardState.NORMAL;
    const StarRewardState A = StarRewardState.ACTIVE;
    const StarRewardState C = StarRewardState.CLEAR;

    public static TheoryData<int[], int, int[], StarRewardState[]> Boxes =>
        new()
        {
            { [5, 10, 15], 4, [], [N, N, N] },
            { [5, 10, 15], 10, [], [A, A, N] },
            { [5, 10, 15], 15, [5], [C, A, A] },
            // A claim outranks a box the stars do not reach, and a value of no threshold changes nothing.
            { [5, 10, 15], 6, [15, 7], [A, N, C] },
            // Two equal thresholds: one claim clears only the first of them.
            { [5, 5, 15], 9, [5], [C, A, N] },
            { [5, 5, 15], 9, [5, 5], [C, A, N] },
        };

    [Theory]
    [MemberData(nameof(Boxes))]
    public void Reached_boxes_are_active_and_each_claim_clears_the_first_box_of_its_threshold(
        int[] thresholds,
        int stars,
        int[] claimed,
        StarRewardState[] expected
    ) => Assert.Equal(expected, zorGUILogic_EpisodeMain.BoxStates([.. thresholds], stars, claimed));

    [Theory]
    [InlineData(3, 0, 5, 0.6f)]
    [InlineData(3, 5, 10, 0)]
    [InlineData(7, 5, 10, 0.4f)]
    [InlineData(12, 5, 10, 1)]
    // Equal thresholds give a full or an empty bar, never a quotient by zero.
    [InlineData(5, 5, 5, 1)]
    [InlineData(4, 5, 5, 0)]
    public void A_bar_fills_between_the_threshold_below_and_its_own(int stars, int below, int needed, float expected) =>
        Assert.Equal(expected, zorGUILogic_EpisodeMain.BarValue(stars, below, needed), 4);

    [Theory]
    [InlineData(4, 0)]
    [InlineData(5, 1)]
    [InlineData(14, 2)]
    [InlineData(15, 3)]
    // More stars than the last chest needs still reach only three rewards, so three claims leave nothing waiting.
    [InlineData(25, 3)]
    public void The_rewards_reached_go_in_fives_up_to_three(int stars, int expected) =>
        Assert.Equal(expected, zorGUILogic_EpisodeMain.RewardsReached(stars));
}
