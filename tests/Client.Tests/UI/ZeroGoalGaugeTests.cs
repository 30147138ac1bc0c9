/*
 * Shows the experience and mission gauges on one hand-made view and reads back their sliders and
 * labels. The two treat a goal of zero in opposite ways: the experience bar stays empty, while the
 * mission counts as complete.
 */
using static Dronefall.Client.zorGameDefines;
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client.Tests;

/// <summary>The top menu's experience gauge and a mission's progress, when the row they divide by asks for nothing.</summary>
public sealed class ZeroGoalGaugeTests : MirrorTest
{
    readonly Node _view = new("View");

    public ZeroGoalGaugeTests()
    {
        // The gauges find their widgets by node name, so these names, with the space in "Progress
        // Bar", must match what they look up.
        foreach (var name in new[] { "Level_Label", "EXP_Label", "Progress_Label", "ProgressPer_Label" })
            new Node(name, _view).Add<Label>();
        foreach (var name in new[] { "EXP_Bar", "Progress Bar" })
            new Node(name, _view).Add<Slider>();
    }

    [Theory]
    [InlineData(0, 40, 0f, "0.00%")]
    [InlineData(200, 50, 0.25f, "25.00%")]
    public void The_experience_share_is_none_when_the_next_level_asks_for_none(
        int needed,
        int exp,
        float share,
        string shown
    )
    {
        // The need is read from the row of the next level, 8 for a player at level 7. With 50 of
        // 200 the share is 0.25, and a need of 0 gives 0 whatever the experience.
        Install(new zorTableCharacterExp { m_CharacterExp = [new() { m_Level = 8, m_Need_exp = needed }] });
        new ExperienceGauge(_view).Show(new() { level = 7, exp = exp });
        Assert.Equal((share, shown), (_view.Require<Slider>("EXP_Bar").Value, Text("EXP_Label")));
    }

    /// <summary>
    /// Three of 4 fill the bar to 0.75 and read 75, whereas 0 of 0 gives a full bar and 100 in both
    /// states.
    /// </summary>
    [Theory]
    [InlineData(MissionState.MissionDoing, 0, 0, 1f, "0 / 0", "100")]
    [InlineData(MissionState.MissionUnrewarded, 0, 0, 1f, "0 / 0", "100")]
    [InlineData(MissionState.MissionDoing, 4, 3, 0.75f, "3 / 4", "75")]
    public void A_mission_without_a_goal_count_is_full(
        MissionState state,
        int goal,
        int done,
        float bar,
        string count,
        string percent
    )
    {
        // The progress comes from the list entry whose id equals the shown mission's, so both are
        // 5.
        ms_MissionListDoing.Add(new() { id = 5, value = done });
        new MissionGauge(_view).Show(new() { m_Id = 5, m_Mission_value = goal }, state);
        Assert.Equal(
            (bar, count, percent),
            (_view.Require<Slider>("Progress Bar").Value, Text("Progress_Label"), Text("ProgressPer_Label"))
        );
    }

    string Text(string name) => _view.Require<Label>(name).Text;
}
