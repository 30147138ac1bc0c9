namespace Dronefall.Client.Tests;

/// <summary>The story map's arrows between the acts of a grade.</summary>
public sealed class ActArrowTests
{
    [Theory]
    // A grade of one act keeps its forward arrow, which leads on to the next grade.
    [InlineData(1, 1, false, true)]
    [InlineData(2, 1, false, true)]
    [InlineData(1, 3, false, true)]
    [InlineData(2, 3, true, true)]
    [InlineData(3, 3, true, false)]
    [InlineData(4, 3, false, true)]
    [InlineData(6, 3, true, false)]
    [InlineData(1, 0, false, false)]
    public void The_first_act_of_a_grade_hides_the_backward_arrow_and_any_other_last_act_the_forward_one(
        int act,
        int actsPerGrade,
        bool backward,
        bool forward
    ) => Assert.Equal((backward, forward), zorGUILogic_EpisodeMain.ActArrows(act, actsPerGrade));
}
