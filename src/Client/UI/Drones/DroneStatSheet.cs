using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

/// <summary>A drone's abilities, shown on the shared <see cref="StatSheet"/>.</summary>
public sealed class DroneStatSheet(zorTableDrone.Drone row, HttpResponse.DroneList.Result? drone)
{
    readonly List<DroneOptionType> _options = GetDroneAbility(row.m_Index, drone);

    public int Total(OptionType option) =>
        row.GetAbilityValue(option, drone?.level ?? 1, drone?.rank_level ?? 0)
        + _options.Where(entry => entry.m_TypeIndex == option).Sum(entry => entry.m_Value);

    public void Fill(Node sheet) => StatSheet.Fill(sheet, option => Total(option) + OwnRate(option));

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
