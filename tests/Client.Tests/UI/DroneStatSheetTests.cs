/*
 * Checks the text that DroneStatSheet gives for a stat row in the different kinds of drone window.
 * Each case in Rows names the window kind, the row asked for, the one option fed in, its value and
 * the expected text. The test method builds a new sheet from a drone and that single option, then
 * compares the result of TextOf, so no case depends on another.
 */
using static Dronefall.Client.zorGameDefines;
using static Dronefall.Client.zorGameDefines.OptionType;
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client.Tests;

/// <summary>The rows in which the drone windows' stat sheets differ from one another.</summary>
public sealed class DroneStatSheetTests
{
    /// <summary>
    /// The row asked for and the option fed in differ where a rate may be worked out from a plain
    /// defence: 2500 of PVP_Defense reads 50% on DroneScreen but 0% on OwnDrone, which does show
    /// PVP_Defense_Rate itself, 1234 as 12.34%.
    /// </summary>
    public static TheoryData<DroneStatSheet.Kind, OptionType, OptionType, int, string> Rows =>
        new()
        {
            { DroneStatSheet.Kind.DroneScreen, Raid_HP, Raid_HP, 500, "500%" },
            { DroneStatSheet.Kind.OwnDrone, Raid_HP, Raid_HP, 500, "500%" },
            { DroneStatSheet.Kind.DroneScreen, Decrease_PVP_Damage, Decrease_PVP_Damage, 1250, "12.5" },
            { DroneStatSheet.Kind.OwnDrone, Decrease_PVP_Damage, Decrease_PVP_Damage, 1250, "12.5" },
            { DroneStatSheet.Kind.DroneScreen, PVP_Defense_Rate, PVP_Defense, 2500, "50%" },
            { DroneStatSheet.Kind.OwnDrone, PVP_Defense_Rate, PVP_Defense, 2500, "0%" },
            { DroneStatSheet.Kind.OwnDrone, PVP_Defense_Rate, PVP_Defense_Rate, 1234, "12.34%" },
            { DroneStatSheet.Kind.OwnDrone, Defense_Rate, Defense, 2500, "50%" },
            { DroneStatSheet.Kind.ReadOnly, Raid_HP, Raid_HP, 500, "0" },
            { DroneStatSheet.Kind.ReadOnly, PVP_Critical_Rate, PVP_Critical_Rate, 300, "0%" },
            { DroneStatSheet.Kind.ReadOnly, Hit_Rate, Hit_Rate, 150, "6.5%" },
            { DroneStatSheet.Kind.ReadOnly, Increase_Boss_Damage, Increase_Boss_Damage, 1234, "12.34%" },
            { DroneStatSheet.Kind.ReadOnly, Defense_Rate, Defense, 0, "0%" },
        };

    [Theory]
    [MemberData(nameof(Rows))]
    public void A_row_reads_as_its_window_shows_it(
        DroneStatSheet.Kind kind,
        OptionType row,
        OptionType option,
        int value,
        string text
    )
    {
        // The drone's own 500 shows only in the Hit_Rate case: 500 + 150 = 650, which reads 6.5%.
        var drone = new zorTableDrone.Drone { m_Hit_rate = 500 };
        List<DroneOptionType> options = [new() { m_TypeIndex = option, m_Value = value }];
        Assert.Equal(text, new DroneStatSheet(drone, null, kind, options).TextOf(row));
    }
}
