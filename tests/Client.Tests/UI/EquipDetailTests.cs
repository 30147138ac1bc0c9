/*
 * Checks the texts of the equipment detail panel: the rune box, the awakening bubble and the
 * difference from the worn piece. The constructor installs the option names, two runes and one
 * research skill that the rune tests share. Details come either from the Weapon helper or from
 * EquipDetail.OfOtherPlayer, which joins the server's detail of a piece with its entry in
 * ms_TargetEquipmentList. The panel's static methods then turn the detail into text, and null
 * means that there is nothing to write.
 */
using static Dronefall.Client.zorGameDefines;
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client.Tests;

/// <summary>The rune box of the detail panel: one line a slot type, summed, with the account's research.</summary>
public sealed class EquipDetailTests : MirrorTest
{
    const int AttackRune = 50,
        PierceRune = 51,
        SocketStudy = 7;

    public EquipDetailTests()
    {
        // The expected strings are built from these names, so they do not depend on the game's own
        // text table.
        UseTexts(
            (Texts.OptionAttack, "Attack"),
            (Texts.OptionPenetrationRate, "Pierce"),
            (Texts.NoRunesFitted, "No runes")
        );
        Install(
            new zorTableItemMaterial
            {
                m_ItemMaterial =
                [
                    new()
                    {
                        m_Id = AttackRune,
                        m_Slot_type = 1,
                        m_Option_type_1 = OptionType.Attack,
                        m_Value_1 = 100,
                    },
                    new()
                    {
                        m_Id = PierceRune,
                        m_Slot_type = 3,
                        m_Option_type_1 = OptionType.Penetration_Rate,
                        m_Value_1 = 150,
                    },
                ],
            }
        );
        Install(
            new zorTableLapSkill
            {
                m_LapSkill =
                [
                    new()
                    {
                        // The skill adds 1000 ten-thousandths, or 10%, and the 2 in m_Value1
                        // limits it to the socket with index 2.
                        m_Skill_id = SocketStudy,
                        m_Skill_level = 1,
                        m_Type = LabSkillType.Weapon_Socket,
                        m_Value1 = [2],
                        m_Value2 = 1000,
                    },
                ],
            }
        );
        // The account must hold the skill at the level of the installed row, or there would be no
        // bonus to apply.
        SetResearchSkill(LabGroupType.Weapon, new() { skill_id = SocketStudy, level = 1 });
    }

    /// <summary>
    /// The same sockets fill both properties here; for another player's piece the two come from
    /// different records.
    /// </summary>
    static EquipDetail Weapon(bool raisesRunes, params (int Index, int Type, int ChipId)[] sockets) =>
        new(new GearPiece(new zorTableItem.Item { m_Group = EquipGroupType.Weapon }))
        {
            Sockets = sockets,
            RuneSockets = sockets,
            RaisesRunes = raisesRunes,
        };

    [Fact]
    public void Runes_of_one_slot_type_share_a_line_and_only_ones_own_research_raises_them()
    {
        (int, int, int)[] sockets = [(1, 1, AttackRune), (2, 1, AttackRune), (3, 3, PierceRune), (4, 2, 0)];
        // The two attack runes are alike except for their socket index. Only the one in socket 2
        // is raised, so 100 + 110 = 210. Pierce in socket 3 keeps its 150, shown as 1.5%, and the
        // empty socket 4 adds no line.
        Assert.Equal(
            "Attack + 210\nPierce + 1.5%",
            EquipDetailPanel.GetStringRuneInfo(Weapon(raisesRunes: true, sockets))
        );
        Assert.Equal(
            "Attack + 200\nPierce + 1.5%",
            EquipDetailPanel.GetStringRuneInfo(Weapon(raisesRunes: false, sockets))
        );
        // A chip id of 0 is an empty socket, and with nothing but empty sockets the box shows the
        // fallback text.
        Assert.Equal("No runes", EquipDetailPanel.GetStringRuneInfo(Weapon(raisesRunes: true, (1, 1, 0))));
    }

    /// <summary>Another player's rune box sums their worn list, not the detail that the server sent for the piece.</summary>
    [Fact]
    public void Another_players_rune_box_reads_their_worn_list()
    {
        Install(new zorTableItem { m_Item = [new() { m_Id = 9, m_Group = EquipGroupType.Weapon }] });
        // The server's detail carries the attack rune and the worn entry the pierce rune, so the
        // text tells which of the two was read.
        HttpResponse.TargetEquipmentInfo.Result detail = new()
        {
            equip_id = 9,
            level = 1,
            socket =
            [
                new()
                {
                    socket_idx = 1,
                    socket_type = 1,
                    chip_id = AttackRune,
                },
            ],
        };
        ms_TargetEquipmentList =
        [
            new()
            {
                equip_idx = "worn",
                equip_id = 9,
                socket =
                [
                    new()
                    {
                        socket_idx = 1,
                        socket_type = 3,
                        chip_id = PierceRune,
                    },
                ],
            },
        ];
        var worn = EquipDetail.OfOtherPlayer(detail, "worn")!;
        Assert.Equal("Pierce + 1.5%", EquipDetailPanel.GetStringRuneInfo(worn));
        // Sockets still comes from the server's detail; only the rune box turns to the worn list.
        Assert.Equal([(1, 1, AttackRune)], worn.Sockets);
        // A piece missing from the list leaves the box as it was.
        Assert.Null(EquipDetailPanel.GetStringRuneInfo(EquipDetail.OfOtherPlayer(detail, "gone")!));
    }

    /// <summary>
    /// Another player's awakening bubble parts the options by commas alone, and reads nothing for a piece that their
    /// worn list lacks, so that the popup logs the gap; the account's own ends each option with the colour-closing mark.
    /// </summary>
    [Fact]
    public void Another_players_awakening_bubble_reads_their_worn_list()
    {
        Install(
            new zorTableItem
            {
                m_Item =
                [
                    new()
                    {
                        m_Id = 9,
                        m_Group = EquipGroupType.Armor,
                        m_Awaken_id = 4,
                    },
                ],
            }
        );
        Install(
            new zorTableItemAwaken
            {
                m_ItemAwaken =
                [
                    new()
                    {
                        // The row is reached from the item's m_Awaken_id together with the worn
                        // entry's type and level, so these must agree: 4, Fire and 2.
                        m_Id = 4,
                        m_Awaken_type = AwakenType.Fire,
                        m_Grade = 2,
                        m_Option_type_1 = OptionType.Attack,
                        m_Value_1 = 10,
                        m_Sign_type_1 = 1,
                        m_Option_type_2 = OptionType.Attack,
                        m_Value_2 = 20,
                        m_Sign_type_2 = 1,
                        m_Option_type_3 = OptionType.Penetration_Rate,
                        m_Value_3 = 150,
                        m_Sign_type_3 = 1,
                    },
                ],
            }
        );
        ms_TargetEquipmentList =
        [
            new()
            {
                equip_idx = "worn",
                equip_id = 9,
                awaken_type = (int)AwakenType.Fire,
                awaken_level = 2,
            },
        ];
        HttpResponse.TargetEquipmentInfo.Result detail = new() { equip_id = 9, level = 1 };
        var worn = EquipDetail.OfOtherPlayer(detail, "worn")!;
        // Unlike runes, equal options are not summed: the two attack values stay apart as 10 and
        // 20.
        Assert.Equal(
            "Attack + 10, Attack + 20, Pierce + 1.5%",
            EquipDetailPanel.GetStringAwakenInfo(worn, "AwkenIcon")
        );
        // The row sets no skill, so the skill icon's text is empty. That differs from the null
        // below, which stands for a piece missing from the list.
        Assert.Equal("", EquipDetailPanel.GetStringAwakenInfo(worn, "AwkenSkillIcon"));
        Assert.Null(EquipDetailPanel.GetStringAwakenInfo(EquipDetail.OfOtherPlayer(detail, "gone")!, "AwkenIcon"));
        // The copy differs in this one flag, so the changed separators can come from nothing else.
        var own = worn with { AwakeningFromWornList = false };
        Assert.Equal(
            "Attack + 10, [-]Attack + 20, [-]Pierce + 1.5%[-]",
            EquipDetailPanel.GetStringAwakenInfo(own, "AwkenIcon")
        );
    }

    /// <summary>
    /// The last two cases are in hundredths of a percent: 350 - 400 = -50 reads 0.5%, with the
    /// arrow and colour carrying the sign. Equal values give a dash in gray.
    /// </summary>
    [Theory]
    [InlineData(1200, 1000, true, "(▲200)", ColorType.Green)]
    [InlineData(1000, 1000, true, "( - )", ColorType.Gray)]
    [InlineData(350, 400, false, "(▼0.5%)", ColorType.Red)]
    [InlineData(1250, 0, false, "(▲12.5%)", ColorType.Green)]
    public void A_base_option_is_set_against_the_worn_one(
        int shown,
        int worn,
        bool isFlat,
        string text,
        ColorType color
    ) => Assert.Equal((text, color), EquipDetailPanel.Difference(shown, worn, isFlat));
}
