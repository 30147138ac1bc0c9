using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

/// <summary>A drone's abilities, and the sheet of labels named after them.</summary>
public sealed class DroneStatSheet(zorTableDrone.Drone row, HttpResponse.DroneList.Result? drone)
{
    const float HalfDamageDefence = 2500;

    static readonly OptionType[] Rows =
    [
        OptionType.Attack,
        OptionType.Hit_Rate,
        OptionType.Critical_Rate,
        OptionType.Critical_Damage,
        OptionType.Damage_Increase_Rate,
        OptionType.Penetration_Rate,
        OptionType.Increase_Boss_Damage,
        OptionType.Increase_Raid_Damage,
        OptionType.Increase_Normal_Damage,
        OptionType.Increase_Skill_Damage,
        OptionType.Penetration_Damage,
        OptionType.Add_Hit_Rate,
        OptionType.Raid_Critical_Damage,
        OptionType.Raid_Critical_Rate,
        OptionType.Increase_PVP_Damage,
        OptionType.PVP_Attack,
        OptionType.PVP_Critical_Rate,
        OptionType.PVP_Critical_Damage,
        OptionType.PVP_Increase_Skill_Damage,
        OptionType.PVP_Increase_Normal_Damage,
        OptionType.PVP_Penetration_Rate,
        OptionType.PVP_Penetration_Damage,
        OptionType.HP,
        OptionType.Defense,
        OptionType.Defense_Rate,
        OptionType.Evasion_Rate,
        OptionType.Decrease_Critical_Rate,
        OptionType.Decrease_Critical_Damage,
        OptionType.Damage_Decrease_Rate,
        OptionType.Decrease_Boss_Damage,
        OptionType.Decrease_Raid_Damage,
        OptionType.Recover_HP_When_Attack,
        OptionType.Decrease_Skill_Damage,
        OptionType.Decrease_Normal_Damage,
        OptionType.Decrease_Penetration_Rate,
        OptionType.Decrease_Penetration_Damage,
        OptionType.Raid_HP,
        OptionType.Decrease_PVP_Damage,
        OptionType.PVP_Defense,
        OptionType.PVP_Defense_Rate,
        OptionType.PVP_Decrease_Critical_Rate,
        OptionType.PVP_Decrease_Critical_Damage,
        OptionType.PVP_HP,
        OptionType.Decrease_Fire_Time,
        OptionType.Decrease_Ice_Time,
        OptionType.Decrease_Lightning_Time,
    ];

    readonly List<DroneOptionType> _options = GetDroneAbility(row.m_Index, drone);

    public int Total(OptionType option) =>
        row.GetAbilityValue(option, drone?.level ?? 1, drone?.rank_level ?? 0)
        + _options.Where(entry => entry.m_TypeIndex == option).Sum(entry => entry.m_Value);

    public void Fill(Node sheet)
    {
        foreach (var option in Rows)
        {
            sheet.Require<Label>($"{option}_Name").Text = GetStringIdxByOptionType(option);
            sheet.Require<Label>($"{option}").Text = TextOf(option);
        }
    }

    string TextOf(OptionType option) =>
        option switch
        {
            OptionType.Attack
            or OptionType.Defense
            or OptionType.HP
            or OptionType.Raid_HP
            or OptionType.PVP_Attack
            or OptionType.PVP_Defense
            or OptionType.PVP_HP => $"{Total(option)}",
            OptionType.Hit_Rate => Percent(Total(option) + row.m_Hit_rate),
            OptionType.Critical_Rate => Percent(Total(option) + row.m_Cri_rate),
            OptionType.Critical_Damage => Percent(Total(option) + row.m_Cri_damage),
            OptionType.Evasion_Rate => Percent(Total(option) + row.m_Evade_rate),
            OptionType.Defense_Rate => Absorbed(Total(OptionType.Defense)),
            OptionType.PVP_Defense_Rate => Absorbed(Total(OptionType.PVP_Defense)),
            _ => Percent(Total(option)),
        };

    static string Percent(int hundredths) => $"{hundredths / 100f:0.##}%";

    static string Absorbed(int defence) => $"{defence / (defence + HalfDamageDefence) * 100:0.##}%";
}
