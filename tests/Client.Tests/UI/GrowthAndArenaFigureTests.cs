using static Dronefall.Client.zorGameDefines;

namespace Dronefall.Client.Tests;

/// <summary>The figures that the socket window and the drone fights' HUD work out for themselves.</summary>
public sealed class GrowthAndArenaFigureTests
{
    [Theory]
    [InlineData(125.9f, "02:05")]
    [InlineData(59.99f, "00:59")]
    [InlineData(0.4f, "00:00")]
    [InlineData(-0.5f, "00:00")]
    [InlineData(3600f, "60:00")]
    public void The_clock_shows_whole_minutes_and_seconds_left(float seconds, string shown) =>
        Assert.Equal(shown, zorGUILogic_ArenaIngame.ClockText(seconds));

    /// <summary>A research skill's rate is in ten-thousandths, and what it adds loses its fraction.</summary>
    [Theory]
    [InlineData(100, 1500, 115)]
    [InlineData(100, 50, 100)]
    [InlineData(100, 0, 100)]
    [InlineData(27, 1000, 29)]
    public void A_research_skill_raises_a_fitted_core_by_its_rate(int value, int rate, int shown) =>
        Assert.Equal(shown, zorGUILogic_EquipSocket.RuneValue(value, rate));

    /// <summary>The sums of a drone's parts and skills, beside the drone's own values, as the arena's sheet shows them.</summary>
    [Theory]
    [InlineData(OptionType.Hit_Rate, 150, 9500, "96.5%")]
    [InlineData(OptionType.Defense_Rate, 0, 2500, "50%")]
    [InlineData(OptionType.Raid_HP, 250, 0, "250%")]
    [InlineData(OptionType.Decrease_PVP_Damage, 125, 0, "1.25")]
    [InlineData(OptionType.Penetration_Damage, 75, 0, "0.75%")]
    [InlineData(OptionType.Attack, 20, 100, "120")]
    [InlineData(OptionType.PVP_Defense_Rate, 300, 0, "3%")]
    public void The_arena_sheet_shows_each_ability_its_own_way(OptionType option, int sum, int own, string shown)
    {
        // A defence rate is worked out from the defence, so the drone's own value stands there.
        var ownOf = (OptionType asked) =>
            asked == option || option == OptionType.Defense_Rate && asked == OptionType.Defense ? own : 0;
        Assert.Equal(
            shown,
            zorGUILogic_ArenaDroneDetail.AbilityText(option, asked => asked == option ? sum : 0, ownOf)
        );
    }

    /// <summary>Both of the arena's records of another player's drone keep every level that the server sent.</summary>
    [Fact]
    public void An_opponent_s_drone_keeps_every_level_in_either_record()
    {
        var sent = new zorGlobalData.DroneInfoOtherUser
        {
            level = 30,
            rank_level = 4,
            part1 = 1,
            part2 = 2,
            part3 = 3,
            skill1 = 5,
            skill2 = 6,
            skill3 = 7,
            skill4 = 8,
            skill5 = 9,
            skill6 = 10,
        };
        foreach (
            PlacedDrone kept in (PlacedDrone[])
                [new zorGlobalData.DronePvpEnemy(), new zorGUILogic_ArenaDroneDetail.DroneList()]
        )
        {
            kept.m_Drone_id = 7;
            kept.TakeLevels(sent);
            var back = kept.ToRecord<zorGlobalData.DroneInfoOtherUser>();
            sent.drone_id = 7;
            Assert.Equivalent(sent, back);
        }
        var detail = new zorGUILogic_ArenaDroneDetail.DroneList();
        detail.TakeLevels(sent);
        Assert.Equal(4, detail.m_Rank_level);
    }
}
