/*
 * Looks up result codes in the refusal lists of StoryStart, which differ between a single start, a
 * repeat start and the next stage of a series.
 */
using static Dronefall.Protocol.HttpResponse;

namespace Dronefall.Client.Tests;

/// <summary>Which refusals of a story start have words of their own, for a single start and for a repeat start.</summary>
public sealed class StoryStartRefusalTests
{
    /// <summary>
    /// DISABLE_EPISODE has words only for a single start and NONE_CLEAR_THREE_EPISODE only for a
    /// repeat, while ERROR_BOOSTER has them in both lists.
    /// </summary>
    [Theory]
    [InlineData(false, ResultCodeType.DISABLE_EPISODE, true)]
    [InlineData(true, ResultCodeType.DISABLE_EPISODE, false)]
    [InlineData(false, ResultCodeType.NONE_CLEAR_THREE_EPISODE, false)]
    [InlineData(true, ResultCodeType.NONE_CLEAR_THREE_EPISODE, true)]
    [InlineData(false, ResultCodeType.ERROR_BOOSTER, true)]
    [InlineData(true, ResultCodeType.ERROR_BOOSTER, true)]
    [InlineData(true, ResultCodeType.LACK_BATTERY, true)]
    public void A_start_tells_only_the_codes_of_its_kind(bool repeats, ResultCodeType code, bool hasOwnWords) =>
        Assert.Equal(hasOwnWords, StoryStart.RefusalsOf(repeats).Any(refusal => refusal.Code == code));

    /// <summary>
    /// False means that the code has no entry in the series' list, which is what leaves
    /// MAXIMUM_CASH and MAXIMUM_GOLD to the common notice.
    /// </summary>
    [Theory]
    [InlineData(ResultCodeType.DISABLE_EPISODE, true)]
    [InlineData(ResultCodeType.LACK_BATTERY, true)]
    [InlineData(ResultCodeType.MAXIMUM_CASH, false)]
    [InlineData(ResultCodeType.MAXIMUM_GOLD, false)]
    [InlineData(ResultCodeType.NONE_CLEAR_THREE_EPISODE, false)]
    public void The_next_stage_of_a_series_leaves_a_full_purse_to_the_common_notice(
        ResultCodeType code,
        bool hasOwnWords
    ) => Assert.Equal(hasOwnWords, StoryStart.SequentialRefusals.Any(refusal => refusal.Code == code));
}
