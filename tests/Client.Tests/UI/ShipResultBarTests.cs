/*
 * Steps a ship's result bar by hand, with no frame loop. Curve installs the needs per level and
 * has to come first, because ShowShare turns experience into a share of them; ExpUpdate then moves
 * the bar by the seconds it is given. Shown pairs the bar with its label, so both are compared at
 * each step.
 */
using static Dronefall.Client.zorGameDefines;
using Place = Dronefall.Client.zorGUILogic_ShipResultPopup.ShipResult;

namespace Dronefall.Client.Tests;

/// <summary>A ship's experience bar on the naval result: where it starts, how it runs through a level-up, where it ends.</summary>
public sealed class ShipResultBarTests : TableTest
{
    const int Needed = 100;

    readonly Place _place = new()
    {
        m_CurExpBar = new Node("EXP_Bar").Add<Slider>(),
        m_IncereaseExpBar = new Node("EXP_Bar_Back").Add<Slider>(),
        m_ExpLabel = new Node("EXP_Percent_Label").Add<Label>(),
        m_ShipData = new() { m_Grade = ShipGrade.D },
    };

    /// <summary>Level 1 needs nothing, and each level after it the same.</summary>
    static void Curve(int lastRow, int need = Needed) =>
        Install(
            new zorTableShipExp
            {
                m_ShipExp =
                [
                    .. Enumerable
                        .Range(1, lastRow)
                        .Select(level => new zorTableShipExp.ShipExp
                        {
                            m_Level = level,
                            m_Need_exp_2 = level == 1 ? 0 : need,
                        }),
                ],
            }
        );

    (float Bar, string Label) Shown => (_place.m_CurExpBar.Value, _place.m_ExpLabel.Text);

    [Fact]
    public void A_win_that_passes_a_level_runs_to_the_full_bar_drops_back_and_ends_in_the_next_level()
    {
        Curve(zorTableShipExp.MaxLevel);
        // Level 3 with 80 of its 100, then 40 more: level 4 with 20.
        (_place.m_BeforeExp, _place.m_AfterExp) = (2 * Needed + 80, 3 * Needed + 20);
        _place.ShowShare(ShipGrade.D, _place.m_BeforeExp);
        Assert.Equal((0.8f, "80.00%"), Shown);

        _place.m_IsUpdate = true;
        List<(float, string)> seen = [];
        // The steps fit a run of 0.8 of a bar a second: 0.2 s goes from 0.8 to 0.96, 0.05 s adds
        // the last 0.04 and drops to 0, and 0.25 s reaches 0.2.
        foreach (var seconds in new[] { 0.2f, 0.05f, 0.25f })
        {
            _place.ExpUpdate(seconds);
            seen.Add(Shown);
        }
        Assert.Equal([(0.96f, "96.00%"), (0f, "0.00%"), (0.2f, "20.00%")], seen);
        // The test only raises this flag; the update lowers it on reaching the final share.
        Assert.False(_place.m_IsUpdate);
    }

    [Fact]
    public void A_level_whose_next_need_the_table_leaves_at_nothing_shows_the_full_bar_in_place_of_no_number()
    {
        // With a need of 0, dividing the experience by it would be 0 / 0, which is not a number.
        Curve(lastRow: 3, need: 0);
        _place.ShowShare(ShipGrade.D, 0);
        Assert.Equal((1f, "100.00%"), Shown);
    }
}
