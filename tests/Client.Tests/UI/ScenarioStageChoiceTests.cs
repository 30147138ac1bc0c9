namespace Dronefall.Client.Tests;

/// <summary>The stage that the chapter window shows first: the first one not cleared, or the last.</summary>
public sealed class ScenarioStageChoiceTests
{
    [Theory]
    [InlineData(new[] { 901, 902, 903 }, 0, 901)]
    [InlineData(new[] { 901, 902, 903 }, 2, 903)]
    [InlineData(new[] { 901, 902, 903 }, 3, 903)]
    // A chapter whose division has no scenario stage gets stage 0, which the stage information reports missing.
    [InlineData(new int[0], 0, 0)]
    public void The_first_stage_not_cleared_is_shown_and_the_last_once_all_are(
        int[] indices,
        int cleared,
        int expected
    ) =>
        Assert.Equal(
            expected,
            zorGUILogic_ScenarioMain.StageIndexToShow(
                [.. indices.Select(index => new zorTableStage.Stage { m_Index = index })],
                cleared
            )
        );
}
