using static Dronefall.Client.zorGameDefines;
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client.Tests;

/// <summary>The awakening's red dot, which asks whether the materials of the next step are all held.</summary>
public sealed class RedDotTests : MirrorTest
{
    const int Helmet = 1;
    const int AwakenId = 1;
    const int Book = 40,
        Stone = 41;
    const string Piece = "helmet";

    public RedDotTests()
    {
        Install(
            new zorTableItem
            {
                m_Item =
                [
                    new()
                    {
                        m_Id = Helmet,
                        m_Kind = EquipKindType.Helmet,
                        m_Group = EquipGroupType.Armor,
                        m_Grade = EquipGrade.E,
                        m_Awaken_id = AwakenId,
                    },
                ],
            }
        );
        Install(new zorTableItemAwaken { m_ItemAwaken = [Step(AwakenType.Fire, 1), Step(AwakenType.Fire, 2)] });
        ms_EquipmentList.Add(
            new()
            {
                equipment_idx = Piece,
                equip_id = Helmet,
                level = 1,
            }
        );
    }

    // The server sends a piece that was never awakened with a record of no element at level 0. Read as a record, it
    // has no next step, and no such piece would ever show the dot; read as none, the first steps of the elements count.
    [Theory]
    [InlineData(AwakenType.None, 0, 1, true)]
    [InlineData(AwakenType.None, 0, 0, false)]
    [InlineData(AwakenType.Fire, 1, 1, true)]
    [InlineData(AwakenType.Fire, 2, 1, false)]
    public void The_dot_asks_for_the_next_step_of_the_awakening_or_the_first_of_an_unawakened_piece(
        AwakenType type,
        int level,
        int stones,
        bool lit
    )
    {
        ms_EquipmentListAwaken.Add(
            new()
            {
                equipment_idx = Piece,
                awaken_type = (int)type,
                awaken_level = level,
            }
        );
        Hold(Book, 1);
        if (stones > 0)
            Hold(Stone, stones);

        Assert.Equal(lit, IsRedDot_EquipAwaken(Piece));
    }

    [Fact]
    public void A_material_not_held_at_all_fails_even_where_none_of_it_is_needed()
    {
        Install(new zorTableItemAwaken { m_ItemAwaken = [Step(AwakenType.Fire, 1, needed: 0)] });

        Assert.False(IsRedDot_EquipAwaken(Piece));
        Hold(Book, 1);
        Hold(Stone, 1);
        Assert.True(IsRedDot_EquipAwaken(Piece));
    }

    static void Hold(int material, int amount) =>
        ms_InventoryList.Add(
            new()
            {
                m_UserAssetType = UserAssetType.Material,
                id = material,
                amount = amount,
            }
        );

    /// <summary>A step that takes books, as its three runes do too, and a stone.</summary>
    static zorTableItemAwaken.ItemAwaken Step(AwakenType type, int grade, int needed = 1) =>
        new()
        {
            m_Id = AwakenId,
            m_Awaken_type = type,
            m_Grade = grade,
            m_Need_book = Book,
            m_Need_book_value = needed,
            m_Need_stone = Stone,
            m_Need_stone_value = needed,
            m_Need_rune1 = Book,
            m_Need_rune1_value = needed,
            m_Need_rune2 = Book,
            m_Need_rune2_value = needed,
            m_Need_rune3 = Book,
            m_Need_rune3_value = needed,
        };
}
