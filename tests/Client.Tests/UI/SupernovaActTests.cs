namespace Dronefall.Client.Tests;

/// <summary>How the supernova information walks a chapter's stages into acts.</summary>
public sealed class SupernovaActTests
{
    [Theory]
    [InlineData(new[] { 1, 1, 1, 2, 2 }, new[] { 1, 2 })]
    // An act whose stages another act's stages interrupt is met twice, and so listed twice.
    [InlineData(new[] { 1, 1, 2, 1, 2 }, new[] { 1, 2, 1, 2 })]
    [InlineData(new int[0], new int[0])]
    public void A_new_act_begins_wherever_the_division_changes(int[] divisions, int[] acts)
    {
        var stages = divisions.Select(
            (division, index) => new zorTableStage.Stage { m_Index = index + 1, m_Division = division }
        );

        var runs = zorGUILogic_EpisodeSupernovaInfoPopup.ActRuns(stages).ToList();

        Assert.Equal(acts, runs.Select(run => run[0].m_Division));
        Assert.Equal(divisions.Length, runs.Sum(run => run.Count));
    }
}
