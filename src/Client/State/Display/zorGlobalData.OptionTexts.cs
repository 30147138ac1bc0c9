/*
 * Turns a stat option and its number into what the player reads: a name looked up by text id, a
 * formatted value, and a colour that rates a rolled value. IsFlatOption decides the unit for
 * GetOptionValueString and GetSignString, so an option put on the wrong side of it shows 1500 as
 * "15%" or the reverse. Percent does the conversion for both of them. No state is kept between
 * calls: GetOptionMinMaxColor writes into the label it is given, and the other methods only return
 * a value.
 */
namespace Dronefall.Client;

// The names of stat options, and how their values are shown.
public partial class zorGlobalData
{
    /// <summary>
    /// The part of the range, counted from the minimum, that a roll has to exceed, not merely
    /// reach, to get the blue colour in GetOptionMinMaxColor.
    /// </summary>
    const float HighRollShare = 0.7f;

    /// <summary>
    /// Returns the text itself, although the name speaks of an index: the switch picks a text id
    /// and Str resolves it. An option without an arm falls to id 0 with no log line from here, so a
    /// new OptionType member needs its own arm, and a place in IsFlatOption too if it is an amount.
    /// </summary>
    public static string GetStringIdxByOptionType(OptionType option) =>
        Str(
            option switch
            {
                OptionType.Attack => Texts.OptionAttack,
                OptionType.Hit_Rate => Texts.OptionHitRate,
                OptionType.Critical_Rate => Texts.OptionCriticalRate,
                OptionType.Critical_Damage => Texts.OptionCriticalDamage,
                OptionType.Damage_Increase_Rate => Texts.OptionDamageIncreaseRate,
                OptionType.Penetration_Rate => Texts.OptionPenetrationRate,
                OptionType.Increase_Boss_Damage => Texts.OptionIncreaseBossDamage,
                OptionType.Increase_Raid_Damage => Texts.OptionIncreaseRaidDamage,
                OptionType.Increase_Normal_Damage => Texts.OptionIncreaseNormalDamage,
                OptionType.Increase_Skill_Damage => Texts.OptionIncreaseSkillDamage,
                OptionType.Penetration_Damage => Texts.OptionPenetrationDamage,
                OptionType.Raid_Critical_Damage => Texts.OptionRaidCriticalDamage,
                OptionType.Raid_Critical_Rate => Texts.OptionRaidCriticalRate,
                OptionType.Add_Hit_Rate => Texts.OptionAddHitRate,
                OptionType.Increase_PVP_Damage => Texts.OptionIncreasePvpDamage,
                OptionType.PVP_Attack => Texts.OptionPvpAttack,
                OptionType.PVP_Critical_Rate => Texts.OptionPvpCriticalRate,
                OptionType.PVP_Critical_Damage => Texts.OptionPvpCriticalDamage,
                OptionType.PVP_Increase_Skill_Damage => Texts.OptionPvpIncreaseSkillDamage,
                OptionType.PVP_Increase_Normal_Damage => Texts.OptionPvpIncreaseNormalDamage,
                OptionType.PVP_Penetration_Rate => Texts.OptionPvpPenetrationRate,
                OptionType.PVP_Penetration_Damage => Texts.OptionPvpPenetrationDamage,
                OptionType.HP => Texts.OptionHp,
                OptionType.Defense => Texts.OptionDefense,
                OptionType.Defense_Rate => Texts.OptionDefenseRate,
                OptionType.Evasion_Rate => Texts.OptionEvasionRate,
                OptionType.Decrease_Critical_Rate => Texts.OptionDecreaseCriticalRate,
                OptionType.Decrease_Critical_Damage => Texts.OptionDecreaseCriticalDamage,
                OptionType.Damage_Decrease_Rate => Texts.OptionDamageDecreaseRate,
                OptionType.Decrease_Boss_Damage => Texts.OptionDecreaseBossDamage,
                OptionType.Decrease_Raid_Damage => Texts.OptionDecreaseRaidDamage,
                OptionType.Recover_HP_When_Attack => Texts.OptionRecoverHpWhenAttack,
                OptionType.Decrease_Skill_Damage => Texts.OptionDecreaseSkillDamage,
                OptionType.Decrease_Normal_Damage => Texts.OptionDecreaseNormalDamage,
                OptionType.Decrease_Penetration_Rate => Texts.OptionDecreasePenetrationRate,
                OptionType.Decrease_Penetration_Damage => Texts.OptionDecreasePenetrationDamage,
                OptionType.Raid_HP => Texts.OptionRaidHp,
                OptionType.Decrease_PVP_Damage => Texts.OptionDecreasePvpDamage,
                OptionType.PVP_Defense => Texts.OptionPvpDefense,
                OptionType.PVP_Defense_Rate => Texts.OptionPvpDefenseRate,
                OptionType.PVP_Decrease_Critical_Rate => Texts.OptionPvpDecreaseCriticalRate,
                OptionType.PVP_Decrease_Critical_Damage => Texts.OptionPvpDecreaseCriticalDamage,
                OptionType.PVP_HP => Texts.OptionPvpHp,
                OptionType.Decrease_Fire_Time => Texts.OptionDecreaseFireTime,
                OptionType.Decrease_Ice_Time => Texts.OptionDecreaseIceTime,
                OptionType.Decrease_Lightning_Time => Texts.OptionDecreaseLightningTime,
                _ => 0,
            }
        );

    /// <summary>These options are amounts; every other one is a rate in ten-thousandths.</summary>
    public static bool IsFlatOption(OptionType option) =>
        option
            is OptionType.Attack
                or OptionType.Defense
                or OptionType.HP
                or OptionType.PVP_Attack
                or OptionType.PVP_Defense
                or OptionType.PVP_HP
                or OptionType.Raid_HP;

    /// <summary>A base option's value without a sign: an amount in plain digits, a rate in per cent.</summary>
    public static string GetOptionValueString(float value, OptionType option) =>
        IsFlatOption(option) ? $"{value}" : Percent(value);

    /// <summary>Hundredths of a percent as a percentage of at most seven significant digits.</summary>
    public static string Percent(float value) => $"{value / 100f:G7}%";

    /// <summary>Sign type 1 is an addition, 2 a factor and 3 a difference. Rates are in hundredths of a percent.</summary>
    public static string GetSignString(int value, OptionType option, int signType)
    {
        // The kind of option sets the unit of additions and differences only. A factor is a
        // percentage for both kinds, and the kind then just chooses between the plus and the
        // multiplication sign.
        var isFlat = IsFlatOption(option);
        // Worked out for flat options as well, because sign type 2 needs it: 1500 on Attack gives
        // "+ 15%", while 1500 on a rate gives "× 15%".
        var percent = Percent(value);
        // Amounts are written without decimals and with the group separators of the current
        // culture, so 12500 reads "12,500" in an English one. A rate of 1250 reads "12.5%".
        var plain = isFlat ? $"{value:n0}" : percent;
        // The order of the arms matters. A negative difference brings its own minus sign and must
        // be caught before the arm that types 1 and 3 share: -250 on a rate gives "-2.5%", not "+
        // -2.5%". A difference of zero still gets the plus. Any sign type outside 1 to 3 gives an
        // empty string.
        return signType switch
        {
            2 => isFlat ? $"+ {percent}" : $"× {percent}",
            3 when value < 0 => plain,
            1 or 3 => $"+ {plain}",
            _ => "",
        };
    }

    /// <summary>Colours a rolled value by where it lies in its range; the best roll also gets a gradient.</summary>
    public static void GetOptionMinMaxColor(Label label, int value, int maximum, int minimum)
    {
        // Assigned on every call, so a label reused for a lesser roll loses the gradient of the
        // one before. Where both bounds are equal, a value that matches them counts as the best
        // roll. The maximum comes before the minimum in the parameters, and as both are integers a
        // swapped pair would still compile.
        label.HasGradient = value == maximum;
        // The lesser rolls are split by a threshold whose fraction is cut off. For a range of 100
        // to 205 the share is 73.5, cut to 73, so 174 is blue and 173 is grey; 205 itself takes
        // the gradient.
        if (label.HasGradient)
            (label.GradientTop, label.GradientBottom, label.Color) = (
                Color.White,
                Rgb(197, 118, 41),
                Rgb(249, 186, 89)
            );
        else
            label.Color =
                value > minimum + (int)((maximum - minimum) * HighRollShare) ? Rgb(29, 125, 172) : Rgb(131, 131, 131);
    }
}
