namespace Dronefall.Client;

/// <summary>
/// The sheet of 46 labels named after the options, as characters and drones show their abilities; the view writes
/// each option's name beside its label. Amounts are whole numbers; rates are kept in hundredths of a percent and shown
/// as percentages.
/// </summary>
public static class StatSheet
{
    /// <summary>The defence that halves the damage taken.</summary>
    const float HalfDamageDefence = 2500;

    public static readonly OptionType[] Rows =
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

    /// <param name="total">An option's total, the holder's own base value included.</param>
    public static void Fill(Node sheet, Func<OptionType, int> total) => Fill(sheet, option => TextOf(option, total));

    /// <param name="textOf">A row's text, for a holder that shows some rows otherwise.</param>
    public static void Fill(Node sheet, Func<OptionType, string> textOf)
    {
        var named = sheet.NamedBelow();
        Label Row(string name) => named.GetValueOrDefault(name)?.Get<Label>() ?? sheet.Require<Label>(name);
        foreach (var option in Rows)
            Row($"{option}").Text = textOf(option);
    }

    /// <summary>Whether the option is an amount, not a rate.</summary>
    public static bool IsFlat(OptionType option) =>
        option
            is OptionType.Attack
                or OptionType.Defense
                or OptionType.HP
                or OptionType.Raid_HP
                or OptionType.PVP_Attack
                or OptionType.PVP_Defense
                or OptionType.PVP_HP;

    /// <summary>The two defence rates are worked out from the defences; any total of their own is not shown.</summary>
    public static string TextOf(OptionType option, Func<OptionType, int> total) =>
        option switch
        {
            OptionType.Defense_Rate => Absorbed(total(OptionType.Defense)),
            OptionType.PVP_Defense_Rate => Absorbed(total(OptionType.PVP_Defense)),
            _ when IsFlat(option) => $"{total(option)}",
            _ => Percent(total(option)),
        };

    public static string Percent(int hundredths) => $"{hundredths / 100f:0.##}%";

    static string Absorbed(int defence) => $"{defence / (defence + HalfDamageDefence) * 100:0.##}%";
}
