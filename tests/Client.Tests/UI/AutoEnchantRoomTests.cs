/*
 * Installs a small level table and an offer table that caps the piece's level, then reads three
 * totals from one EnchantedPiece: the automatic choice's reckoning, the enchant window's total and
 * the most the piece can hold. The totals depend on both tables, so these are installed before the
 * piece is made.
 */
using static Dronefall.Client.zorGameDefines;

namespace Dronefall.Client.Tests;

/// <summary>How much experience the automatic choice reckons a main piece to hold.</summary>
public sealed class AutoEnchantRoomTests : TableTest
{
    [Theory]
    // At level 1 the first row's sum counts too, where the enchant window counts the record's experience alone.
    [InlineData(1, 10, 60, 10)]
    [InlineData(2, 10, 160, 160)]
    public void The_choice_by_grade_counts_the_whole_sum_of_the_level(
        int level,
        int exp,
        int reckoned,
        int enchantWindowTotal
    )
    {
        Install(
            new zorTableItemLevel
            {
                m_ItemLevel =
                [
                    new() { m_Item_level = 1, m_Grade1 = 50 },
                    new() { m_Item_level = 2, m_Grade1 = 100 },
                    new() { m_Item_level = 3, m_Grade1 = 200 },
                ],
            }
        );
        Install(
            new zorTableItemOffer
            {
                m_ItemOffer =
                [
                    new()
                    {
                        m_Item_group = EquipGroupType.Weapon,
                        m_Item_grade = EquipGrade.E,
                        m_Max_level = 3,
                    },
                ],
            }
        );
        var piece = new EnchantedPiece(
            new() { level = level, exp = exp },
            new() { m_Group = EquipGroupType.Weapon, m_Grade = EquipGrade.E }
        );

        // At level 2 with 10 experience this is 50 + 100 + 10 = 160; at level 1 it is 50 + 10 =
        // 60.
        Assert.Equal(reckoned, piece.ReckonedExp);
        Assert.Equal(enchantWindowTotal, piece.TotalExp);
        // The rows up to the maximum level of 3 add up: 50 + 100 + 200 = 350, whatever the piece's
        // own level.
        Assert.Equal(350, piece.MostExp);
    }
}
