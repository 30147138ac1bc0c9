using static Dronefall.Client.zorGameDefines;
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client.Tests;

/// <summary>One drop of a raid dungeon's list: a piece shown at level 1, or a material with its piece mark.</summary>
public sealed class RaidDropSlotTests : MirrorTest
{
    const int Visor = 1_001;
    const int Booster = 3_001;
    const int Stone = 3_002;

    readonly Node node = new("PF_Raid_Rewarddrop_List_Slot");
    readonly zorGUI_Raid_Rewarddrop_List_Slot slot;

    public RaidDropSlotTests()
    {
        Install(new zorTableItem { m_Item = [new() { m_Id = Visor }] });
        // No group has the piece's own id: a lookup of it as a group would name no item.
        Install(new zorTableItemGroup { m_ItemGroup = [] });
        Install(
            new zorTableItemMaterial
            {
                m_ItemMaterial =
                [
                    new()
                    {
                        m_Id = Booster,
                        m_Slot_type = 1,
                        m_Type = MaterialType.Booster_Exp,
                    },
                    new() { m_Id = Stone },
                ],
            }
        );
        new Node("Grade_Icon", node).Add<Sprite>();
        new Node("Item_BackGround", node).Add<Picture>();
        new Node("Item_Icon", node).Add<Sprite>();
        foreach (var name in new[] { "ItemLevel_Label", "MaterialNum_Label" })
            new Node(name, node).Add<Label>();
        foreach (var name in new[] { "Material_Icon", "Item_Sprite_Effect" })
            _ = new Node(name, node);
        node.SetActive(false);
        slot = node.Add<zorGUI_Raid_Rewarddrop_List_Slot>();
        slot.DoInit();
    }

    bool Shown(string name) => node.Require(name).Active;

    /// <summary>
    /// The dungeon window hands the slot the piece its group gave already; the icon is of that piece, with no line
    /// about a piece that does not exist.
    /// </summary>
    [Fact]
    public void A_piece_reads_level_1_and_its_icon_is_of_the_piece_it_was_given()
    {
        slot.SetRaidRewardEquipItem(Visor);

        Assert.DoesNotContain(Errors, line => line.StartsWith("Item(Equipment)ID is None"));
        Assert.Equal("Lv.1", node.Require<Label>("ItemLevel_Label").Text);
        Assert.True(node.Active);
        Assert.Equal(
            (true, false, false),
            (Shown("Item_BackGround"), Shown("Material_Icon"), Shown("MaterialNum_Label"))
        );
        Assert.Equal((UserAssetType.Equipment, Visor), (slot.m_UserAssetType, slot.m_RewardID));
        TakeProblems();
    }

    [Fact]
    public void A_piece_that_the_item_table_lacks_leaves_the_slot_unshown()
    {
        slot.SetRaidRewardEquipItem(9_999);

        Assert.False(node.Active);
        TakeProblems();
    }

    [Theory]
    [InlineData(Booster, true)]
    [InlineData(Stone, false)]
    public void A_material_shows_the_piece_mark_only_for_a_piece_type(int material, bool marked)
    {
        slot.SetRaidRewardMaterial(material);

        Assert.Equal(
            (marked, false, false, true),
            (Shown("Material_Icon"), Shown("ItemLevel_Label"), Shown("Grade_Icon"), node.Active)
        );
        TakeProblems();
    }
}
