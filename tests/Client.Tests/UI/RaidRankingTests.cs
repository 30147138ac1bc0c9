/*
 * Checks the static helpers behind the raid rankings: which places to ask for next, when to stop
 * asking, how friends are ordered, and how an award's range is worded.
 */
using static Dronefall.Client.zorGameDefines;
using Row = Dronefall.Protocol.HttpResponse.RaidRankAll.Result;

namespace Dronefall.Client.Tests;

/// <summary>How the raid menu pages its rankings, orders the friends, and names a share of the ranking.</summary>
public class RaidRankingTests : WorldTest
{
    /// <summary>
    /// The argument is the number of places already held: 95 asks for 96 to 100, not up to 105.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 10)]
    [InlineData(10, 11, 20)]
    [InlineData(95, 96, 100)]
    public void Pages_are_ten_places_and_stop_at_the_hundredth(int held, int begin, int end) =>
        Assert.Equal((begin, end), zorGUILogic_RaidMain.NextPage(held));

    /// <summary>
    /// Nine received is a short page; a full page of ten ends the ranking only when 100 are held.
    /// </summary>
    [Theory]
    [InlineData(10, 10, false)]
    [InlineData(9, 19, true)]
    [InlineData(10, 100, true)]
    public void A_short_page_or_the_hundredth_place_ends_a_ranking(int received, int held, bool ends) =>
        Assert.Equal(ends, zorGUILogic_RaidMain.IsLastPage(received, held));

    /// <summary>
    /// Rank 0 means no place, so that friend drops out despite the highest score; ranks 3 and 1
    /// become 2 and 1.
    /// </summary>
    [Fact]
    public void Friends_without_a_place_drop_out_and_the_rest_are_renumbered_by_points()
    {
        List<Row> ranking = [];
        zorGUILogic_RaidMain.AddFriendsPage(
            ranking,
            [new() { rank = 3, score = 50 }, new() { rank = 0, score = 90 }, new() { rank = 1, score = 70 }]
        );

        Assert.Equal([(1, 70), (2, 50)], ranking.Select(row => (row.rank, row.score)));
    }

    /// <summary>
    /// Equal bounds give a single percentage, and an award that is not a ratio gives null.
    /// </summary>
    [Theory]
    [InlineData(AwardType.Ratio, 10, 30, "10%\n~\n30%")]
    [InlineData(AwardType.Ratio, 5, 5, "5%")]
    [InlineData(AwardType.Point, 1, 9, null)]
    public void A_share_of_the_ranking_is_named_in_percent(AwardType type, int min, int max, string? shown)
    {
        var award = new zorTableRaidAward.RaidAward
        {
            m_Award_type = type,
            m_Min = min,
            m_Max = max,
        };

        Assert.Equal(shown, zorGUI_Raid_Reward_ListItem.BracketText(award));
    }
}
