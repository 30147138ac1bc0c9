using static Dronefall.Client.zorGameDefines;
using static Dronefall.Client.zorGameDefines.OptionType;
using static Dronefall.Client.zorGlobalData;
using Profile = Dronefall.Client.zorGUILogic_OtherUserMain;

namespace Dronefall.Client.Tests;

/// <summary>Another player's sheet and gear score, summed from the records that the profile fetched.</summary>
public sealed class OtherPlayerSheetTests : MirrorTest
{
    const int Rifle = 1,
        Helmet = 2;

    public OtherPlayerSheetTests()
    {
        Install(
            new zorTableCommon
            {
                m_GearScore = [new() { m_Type = Attack, m_Value = 2 }, new() { m_Type = Defense, m_Value = 1 }],
            }
        );
        Install(
            new zorTableCharacter
            {
                m_CharacterList =
                [
                    new()
                    {
                        m_Type = PCType.Ghost,
                        m_Level = 1,
                        m_AttackPower = 1234,
                        m_HitRate = 1234,
                        m_DefensivePower = 1500,
                        m_HP = 1000,
                    },
                ],
            }
        );
        Install(
            new zorTableItem
            {
                m_Item =
                [
                    new()
                    {
                        m_Id = Rifle,
                        m_Kind = EquipKindType.Weapon,
                        m_Group = EquipGroupType.Weapon,
                        m_Grade = EquipGrade.E,
                        m_Base_option_1 = 1,
                    },
                    new()
                    {
                        m_Id = Helmet,
                        m_Kind = EquipKindType.Helmet,
                        m_Group = EquipGroupType.Armor,
                        m_Grade = EquipGrade.E,
                        m_Base_option_1 = 2,
                    },
                ],
            }
        );
        Install(
            new zorTableItemBaseOption
            {
                m_ItemBaseOption =
                [
                    new()
                    {
                        m_Index = 1,
                        m_Option_type = Attack,
                        m_Sign_type = 2,
                        m_Grade1_value = 7,
                    },
                    new()
                    {
                        m_Index = 2,
                        m_Option_type = Defense,
                        m_Sign_type = 1,
                        m_Grade1_value = 500,
                    },
                ],
            }
        );
        // Two skills of 5 % each; the second lists its option twice and still counts once.
        Install(
            new zorTableLapSkill
            {
                m_LapSkill =
                [
                    new()
                    {
                        m_Skill_id = 1,
                        m_Skill_level = 1,
                        m_Type = LabSkillType.Weapon_BaseAttribute,
                        m_Value1 = [(int)Attack],
                        m_Value2 = 500,
                    },
                    new()
                    {
                        m_Skill_id = 2,
                        m_Skill_level = 1,
                        m_Type = LabSkillType.Weapon_BaseAttribute,
                        m_Value1 = [(int)Attack, (int)Attack],
                        m_Value2 = 500,
                    },
                ],
            }
        );
        (ms_OtherUserCharType, ms_OtherUserLevel) = ((int)PCType.Ghost, 1);
        ms_TargetEvery = new()
        {
            research_skill_list = [new() { skill_id = 1, level = 1 }, new() { skill_id = 2, level = 1 }],
        };
        ms_TargetEquipmentList = [];
        ms_TargetEquipmentInfoList = [];
        ms_TargetCostumeMissionInfoList = [];
        ms_TargetDroneInfoList = [];
        ms_TargetDroneMissionList = [];
    }

    static void Wear(int slot, int itemId, string equipIdx)
    {
        ms_TargetEquipmentList.Add(
            new()
            {
                slot_id = slot,
                equip_id = itemId,
                equip_idx = equipIdx,
                level = 1,
            }
        );
        ms_TargetEquipmentInfoList.Add(new() { equip_id = itemId, level = 1 });
    }

    [Fact]
    public void A_bare_character_shows_its_own_values_and_no_defence_rate()
    {
        var sheet = Profile.TargetSheet();

        Assert.Equal("1234", Profile.TextOf(sheet, Attack));
        Assert.Equal("12.34%", Profile.TextOf(sheet, Hit_Rate));
        Assert.Equal("1500", Profile.TextOf(sheet, Defense));
        Assert.Equal("0%", Profile.TextOf(sheet, Defense_Rate));
        Assert.Equal(("0", "0%"), (Profile.TextOf(sheet, PVP_Defense), Profile.TextOf(sheet, PVP_Defense_Rate)));
        // The weighted attack and defence of the character alone.
        Assert.Equal(1234 * 2 + 1500, Profile.GetTargetGearScore(GearScoreType.All));
    }

    [Fact]
    public void Worn_pieces_take_a_share_of_the_base_and_one_truncated_raise()
    {
        Wear((int)EquipKindType.Weapon, Rifle, "a");
        Wear((int)EquipKindType.Helmet, Helmet, "b");
        // A panel slot holds a drone, which counts for neither.
        ms_TargetEquipmentList.Add(
            new()
            {
                slot_id = (int)EquipKindType.Panel_L,
                equip_id = Rifle,
                equip_idx = "70",
            }
        );

        var sheet = Profile.TargetSheet();

        // 7 % of 1,234 is 86; the two raises of 4.3 are added up before they are truncated.
        Assert.Equal($"{1234 + 86 + 8}", Profile.TextOf(sheet, Attack));
        Assert.Equal(("2000", "44.44%"), (Profile.TextOf(sheet, Defense), Profile.TextOf(sheet, Defense_Rate)));
        Assert.Equal(1234 * 2 + 1500 + 7 * 2 + 500, Profile.GetTargetGearScore(GearScoreType.All));
        Assert.Equal(1234 * 2 + 7 * 2, Profile.GetTargetGearScore(GearScoreType.Attack));
        Assert.Equal(Profile.GetTargetGearScore(GearScoreType.All), Profile.GetTargetGearScore(GearScoreType.All));

        // An index of "0" names no piece, so the sheet passes over it.
        ms_TargetEquipmentList.Add(
            new()
            {
                slot_id = (int)EquipKindType.Weapon,
                equip_id = Rifle,
                equip_idx = "0",
            }
        );
        Assert.Equal($"{1234 + 86 + 8}", Profile.TextOf(Profile.TargetSheet(), Attack));
    }

    [Fact]
    public void A_laboratory_skill_without_a_row_raises_nothing_and_is_not_logged()
    {
        Wear((int)EquipKindType.Weapon, Rifle, "a");
        ms_TargetEvery.research_skill_list!.Add(new() { skill_id = 9, level = 1 });

        var sheet = Profile.TargetSheet();

        Assert.Equal($"{1234 + 86 + 8}", Profile.TextOf(sheet, Attack));
        Assert.DoesNotContain(Errors, line => line.Contains("LapSkillTable"));
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(5, 4)]
    [InlineData(11, 5)]
    [InlineData(13, 7)]
    [InlineData(15, 9)]
    [InlineData(6, 0)]
    public void A_slot_has_its_icon(int slot, int icon) => Assert.Equal(icon, Profile.IconOf(slot));
}
