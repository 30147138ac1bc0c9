using static Dronefall.Client.zorGameDefines;

namespace Dronefall.Client.Tests;

/// <summary>How the card of a linked piece writes its base options.</summary>
public sealed class ChatEquipCardTests
{
    /// <summary>Only attack, HP and defence are amounts here; the PVP and raid amounts read as rates, as the rest do.</summary>
    [Theory]
    [InlineData(OptionType.Attack, 120f, "120")]
    [InlineData(OptionType.HP, 3000f, "3000")]
    [InlineData(OptionType.Defense, 1500f, "1500")]
    [InlineData(OptionType.Critical_Rate, 250f, "2.5%")]
    [InlineData(OptionType.Hit_Rate, 1234f, "12.34%")]
    [InlineData(OptionType.PVP_Attack, 120f, "1.2%")]
    [InlineData(OptionType.PVP_Defense, 250f, "2.5%")]
    [InlineData(OptionType.PVP_HP, 3000f, "30%")]
    [InlineData(OptionType.Raid_HP, 1234f, "12.34%")]
    public void A_base_option_is_a_whole_number_only_for_attack_hp_and_defence(
        OptionType option,
        float value,
        string shown
    ) => Assert.Equal(shown, zorGUILogic_ChatEquipInfo.BaseValueText(value, option));
}
