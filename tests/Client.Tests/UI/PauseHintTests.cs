/*
 * Checks that BestGradeTime reads only the first entry of a stage's grade times and words it as
 * minutes with any seconds left over, or gives an empty string when the list is empty.
 */
namespace Dronefall.Client.Tests;

/// <summary>The best-grade time that the pause popup gives as its hint.</summary>
public sealed class PauseHintTests : WorldTest
{
    /// <summary>
    /// 150 is 2 * 60 + 30, and the 90 after it is ignored; 180 leaves no seconds, so the text with
    /// minutes alone is used.
    /// </summary>
    [Theory]
    [InlineData(new[] { 150, 90 }, Texts.PauseGoalMinutesSeconds, 2, 30)]
    [InlineData(new[] { 180 }, Texts.PauseGoalMinutes, 3, 0)]
    public void The_first_grade_time_is_given_in_minutes_and_the_seconds_that_are_left(
        int[] times,
        int text,
        int minutes,
        int seconds
    )
    {
        var hint = zorGUILogic_IngamePauseMenu.BestGradeTime(new() { m_Grade_time = [.. times] });
        Assert.Equal(seconds == 0 ? zorGlobalData.Str(text, minutes) : zorGlobalData.Str(text, minutes, seconds), hint);
    }

    [Fact]
    public void A_stage_without_grade_times_gives_an_empty_hint() =>
        Assert.Equal("", zorGUILogic_IngamePauseMenu.BestGradeTime(new() { m_Grade_time = [] }));
}
