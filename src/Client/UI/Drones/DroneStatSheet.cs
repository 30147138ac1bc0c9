using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

/// <summary>
/// A drone's abilities, shown on the shared <see cref="StatSheet"/>. The windows that show one differ in a few rows,
/// which <see cref="Kind"/> names.
/// </summary>
/// <param name="options">The part and skill options; by default those of the given record.</param>
public sealed class DroneStatSheet(
    zorTableDrone.Drone row,
    HttpResponse.DroneList.Result? drone,
    DroneStatSheet.Kind kind = DroneStatSheet.Kind.DroneScreen,
    List<DroneOptionType>? options = null
)
{
    public enum Kind
    {
        /// <summary>The drone screen and the shop.</summary>
        DroneScreen,

        /// <summary>The popups of the player's own drones, which show the PVP defence rate's own total.</summary>
        OwnDrone,

        /// <summary>The popups of catalogue drones and other players' drones, which leave twenty rows at zero.</summary>
        ReadOnly,
    }

    /// <summary>The rows that the read-only popups never fill.</summary>
    static readonly HashSet<OptionType> UnshownInReadOnly =
    [
        OptionType.Penetration_Damage,
        OptionType.Raid_Critical_Damage,
        OptionType.Raid_Critical_Rate,
        OptionType.PVP_Attack,
        OptionType.PVP_Critical_Rate,
        OptionType.PVP_Critical_Damage,
        OptionType.PVP_Increase_Skill_Damage,
        OptionType.PVP_Increase_Normal_Damage,
        OptionType.PVP_Penetration_Rate,
        OptionType.PVP_Penetration_Damage,
        OptionType.Decrease_Skill_Damage,
        OptionType.Decrease_Normal_Damage,
        OptionType.Decrease_Penetration_Rate,
        OptionType.Decrease_Penetration_Damage,
        OptionType.Raid_HP,
        OptionType.PVP_Defense,
        OptionType.PVP_Defense_Rate,
        OptionType.PVP_Decrease_Critical_Rate,
        OptionType.PVP_Decrease_Critical_Damage,
        OptionType.PVP_HP,
    ];

    readonly List<DroneOptionType> _options = options ?? GetDroneAbility(row.m_Index, drone);

    public int Total(OptionType option) =>
        row.GetAbilityValue(option, drone?.level ?? 1, drone?.rank_level ?? 0)
        + _options.Where(entry => entry.m_TypeIndex == option).Sum(entry => entry.m_Value);

    public void Fill(Node sheet) => StatSheet.Fill(sheet, TextOf);

    /// <remarks>
    /// The drone screen and the own drone popups write the raid HP sum whole with a per cent sign, and the PVP damage
    /// decrease in hundredths without one.
    /// </remarks>
    public string TextOf(OptionType option) =>
        option switch
        {
            _ when kind == Kind.ReadOnly && UnshownInReadOnly.Contains(option) => StatSheet.IsFlat(option) ? "0" : "0%",
            OptionType.PVP_Defense_Rate when kind == Kind.OwnDrone => StatSheet.Percent(Total(option)),
            OptionType.Raid_HP when kind != Kind.ReadOnly => $"{Total(option)}%",
            OptionType.Decrease_PVP_Damage when kind != Kind.ReadOnly => $"{Total(option) / 100f}",
            _ => StatSheet.TextOf(option, shown => Total(shown) + OwnRate(shown)),
        };

    /// <summary>The rates that the drone's row gives before any ability.</summary>
    int OwnRate(OptionType option) =>
        option switch
        {
            OptionType.Hit_Rate => row.m_Hit_rate,
            OptionType.Critical_Rate => row.m_Cri_rate,
            OptionType.Critical_Damage => row.m_Cri_damage,
            OptionType.Evasion_Rate => row.m_Evade_rate,
            _ => 0,
        };
}
