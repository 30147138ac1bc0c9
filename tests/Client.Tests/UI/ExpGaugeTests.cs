/*
 * Checks how ExpGauge places the experience bar before a gain and moves it as the run goes from 0
 * to 1. Each test installs the experience rows with Levels, calls SetCharacter with the state
 * after the gain and the amount gained, then steps the run with Fill. One test goes through the
 * result screen instead, to see that its percentage follows the same rule as the bars.
 */
using System.Reflection;

namespace Dronefall.Client.Tests;

/// <summary>The character's experience bar on a result: where it starts and where its run ends.</summary>
public sealed class ExpGaugeTests : TableTest
{
    readonly Slider _bar = new Node("EXP_Bar").Add<Slider>();
    readonly Slider _start = new Node("EXP_Bar_Back").Add<Slider>();
    readonly ExpGauge _gauge;

    public ExpGaugeTests()
    {
        _gauge = new ExpGauge(_bar, _start);
        Install(new zorTableCommon { m_CharacterMaxLevel = 4 });
    }

    static void Levels(params (int Level, int Need)[] rows) =>
        Install(
            new zorTableCharacterExp
            {
                m_CharacterExp =
                [
                    .. rows.Select(row => new zorTableCharacterExp.CharacterExp
                    {
                        m_Level = row.Level,
                        m_Need_exp = row.Need,
                    }),
                ],
            }
        );

    [Fact]
    public void A_run_that_ends_on_a_level_s_start_ends_on_the_empty_bar_of_that_level()
    {
        Levels((1, 0), (2, 100), (3, 200), (4, 300));
        _gauge.SetCharacter(new() { level = 3, exp = 0 }, gained: 50);
        // Level 3 with 0 after gaining 50 means the run began in level 2 at 200 - 50 = 150 of 200,
        // or 0.75. Halfway it is 175 of 200, and at the end the bar empties for level 3.
        Assert.Equal(0.75f, _bar.Value);

        _gauge.Fill(0.5f);
        Assert.Equal(0.875f, _bar.Value);
        _gauge.Fill(1);
        Assert.Equal(0, _bar.Value);
        Assert.False(_start.Node.Active);
    }

    [Fact]
    public void Without_the_next_level_s_row_the_log_names_that_level_the_bars_keep_their_start_and_the_run_still_moves_the_bar()
    {
        Levels((1, 0), (2, 100), (4, 300));
        _bar.Value = _start.Value = 0.3f;
        _gauge.SetCharacter(new() { level = 2, exp = 50 }, gained: 30);
        Assert.Equal(["CharacterExpTable is Null! : 3"], Errors);
        Assert.Equal(0.3f, _bar.Value);
        Assert.Equal(0.3f, _start.Value);

        Assert.True(_gauge.Fill(0.5f));
        // The run starts at 50 - 30 = 20 and is at 35 halfway. With level 3's row absent, it is
        // measured against the 300 of level 4's row.
        Assert.Equal(35f / 300, _bar.Value, 0.0001f);
    }

    /// <summary>The result screen's percentage stands with the bars: without the row it keeps what it read before.</summary>
    [Fact]
    public void Without_the_next_level_s_row_the_result_s_percentage_stays_as_it_stood()
    {
        Levels((1, 0), (2, 100), (4, 300));
        zorGlobalData.ms_LastSelect_CharacterID = 1;
        zorGlobalData.ms_CharacterList.Clear();
        zorGlobalData.ms_CharacterList.Add(
            new()
            {
                character_type = 1,
                level = 2,
                exp = 50,
            }
        );
        var screen = new Node("Result").Add<zorGUILogic_IngameResult>();
        var percent = new Node("EXP_Percent_Label").Add<Label>();
        percent.Text = "12.00%";
        // The screen has no loaded view, so its private fields are filled by name; renaming one
        // there still compiles but fails here.
        Set("m_Exp", percent);
        Set("m_CharLevel", new Node("Level_Label").Add<Label>());
        Set("m_Nickname", new Node("NickName_Label").Add<Label>());
        Set("m_ExpBar", _gauge);
        _bar.Value = 0.3f;

        typeof(zorGUILogic_IngameResult)
            .GetMethod("ShowCharacter", BindingFlags.Instance | BindingFlags.NonPublic)!
            .Invoke(screen, null);

        Assert.Equal((0.3f, "12.00%"), (_bar.Value, percent.Text));

        void Set(string field, object value) =>
            typeof(zorGUILogic_IngameResult)
                .GetField(field, BindingFlags.Instance | BindingFlags.NonPublic)!
                .SetValue(screen, value);
    }

    /// <summary>
    /// Level 4 equals the installed maximum. The bar is first put at 0.5, so the 0 must come from
    /// the gauge.
    /// </summary>
    [Fact]
    public void A_character_at_the_cap_keeps_the_empty_bar_whatever_it_holds()
    {
        Levels((1, 0), (2, 100), (3, 200), (4, 300));
        _bar.Value = 0.5f;
        _gauge.SetCharacter(new() { level = 4, exp = 120 }, gained: 40);
        foreach (var progress in new[] { 0.5f, 1 })
        {
            Assert.False(_gauge.Fill(progress), "the bar at the cap reads as set");
            Assert.Equal(0, _bar.Value);
        }
    }
}
