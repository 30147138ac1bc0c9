namespace Dronefall.Client.Tests;

/// <summary>The story map's arrows between the acts of a grade.</summary>
public sealed class ActArrowTests
{
    [Theory]
    // A grade of one act keeps its forward arrow, which leads on to the next grade, except in the last grade.
    [InlineData(1, 1, 1, false, true)]
    [InlineData(2, 2, 1, false, true)]
    [InlineData(3, 3, 1, false, true)]
    [InlineData(4, 4, 1, false, false)]
    [InlineData(44, 4, 1, false, false)]
    [InlineData(1, 1, 3, false, true)]
    [InlineData(2, 1, 3, true, true)]
    [InlineData(3, 1, 3, true, false)]
    [InlineData(4, 2, 3, false, true)]
    [InlineData(6, 2, 3, true, false)]
    [InlineData(11, 4, 3, true, true)]
    [InlineData(12, 4, 3, true, false)]
    [InlineData(1, 1, 0, false, false)]
    public void The_first_act_of_a_grade_hides_the_backward_arrow_and_any_other_last_act_the_forward_one(
        int act,
        int grade,
        int actsPerGrade,
        bool backward,
        bool forward
    ) => Assert.Equal((backward, forward), zorGUILogic_EpisodeMain.ActArrows(act, grade, actsPerGrade));

    [Theory]
    // The first season, ten acts a grade: Easy's third act is Hard's twenty-third.
    [InlineData(3, 3, 0, 10, 23)]
    [InlineData(23, 1, 0, 10, 3)]
    // A later season counts its grades from its own first act.
    [InlineData(45, 2, 40, 10, 55)]
    public void A_grade_button_keeps_the_place_among_the_acts(
        int act,
        int grade,
        int actsBefore,
        int actsPerGrade,
        int expected
    ) => Assert.Equal(expected, zorGUILogic_EpisodeMain.SamePlaceInGrade(act, grade, actsBefore, actsPerGrade));

    [Theory]
    [InlineData(13, 0, 10, 13, 2)]
    [InlineData(11, 0, 10, 11, 2)]
    [InlineData(10, 0, 10, 10, 1)]
    // One step back from a season's first act stays on it.
    [InlineData(40, 40, 10, 41, 1)]
    public void An_act_lies_in_the_grade_its_place_gives_and_never_before_the_season(
        int act,
        int actsBefore,
        int actsPerGrade,
        int expectedAct,
        int expectedGrade
    ) => Assert.Equal((expectedAct, expectedGrade), zorGUILogic_EpisodeMain.PlaceOf(act, actsBefore, actsPerGrade));
}
