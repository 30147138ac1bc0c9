using static Dronefall.Client.zorGameDefines;
using static Dronefall.Client.zorGlobalData;
using ItemState = Dronefall.Client.zorGUI_MaterialItem.ItemState;

namespace Dronefall.Client.Tests;

/// <summary>What a material icon keeps of what it showed before, as the lists and the select box reuse it.</summary>
public sealed class MaterialIconTests : MirrorTest
{
    const int Rune = 3_001;
    const int Stone = 3_002;

    readonly Node node = new("PF_Material_Slot");
    readonly zorGUI_MaterialItem icon;
    readonly SpriteIndex sprites = SpriteIndex.Current;

    public MaterialIconTests()
    {
        SpriteIndex.Current = new SpriteIndex
        {
            Atlases =
            [
                new() { Texture = new Texture(4, 4), Sprites = { ["Icon_Money_Gold_Big"] = new(new(0, 0, 4, 4), 0) } },
            ],
        };
        Install(
            new zorTableItemMaterial
            {
                m_ItemMaterial =
                [
                    new() { m_Id = Stone, m_Grade = 2 },
                    new()
                    {
                        m_Id = Rune,
                        m_Type = MaterialType.EquipSocketMat,
                        m_Grade = 3,
                    },
                ],
            }
        );
        foreach (
            var name in new[]
            {
                "Item_BackGround_Actvie",
                "Check_Icon",
                "Double_Icon",
                "ShipDouble_Icon",
                "Material_Icon",
                "Plunder",
                "Betting_ItemLine_Gold_F",
                "Betting_ItemLine_Gold_B",
                "GoldOpen_FX",
                "GoldDeco_FX",
                "SliverOpen_FX",
                "NormalOpen_FX",
            }
        )
            _ = new Node(name, node);
        foreach (var name in new[] { "Betting_ItemLine_Silver_F", "Betting_ItemLine_Silver_B", "Item_Icon" })
            new Node(name, node).Add<Sprite>();
        new Node("Item_BackGround", node).Add<Picture>();
        foreach (var name in new[] { "Num_Label", "Grade_Label" })
            new Node(name, node).Add<Label>();
        icon = node.Add<zorGUI_MaterialItem>();
        icon.DoInit();
    }

    public override void Dispose()
    {
        SpriteIndex.Current = sprites;
        base.Dispose();
    }

    bool Shown(string name) => node.Require(name).Active;

    [Fact]
    public void A_currency_shown_where_a_rune_was_carries_no_grade()
    {
        icon.SetRewardMaterial(UserAssetType.Material, Rune, 2);
        Assert.True(Shown("Grade_Label"));
        Assert.Equal("3", node.Require<Label>("Grade_Label").Text);

        icon.SetRewardIcon(UserAssetType.Gold, 500);

        Assert.False(Shown("Grade_Label"));
        Assert.Equal("500", node.Require<Label>("Num_Label").Text);
    }

    [Theory]
    // The states that show a material put the double mark away; the others leave the icon as it was.
    [InlineData(ItemState.DropMat, false)]
    [InlineData(ItemState.EpisodePopupReward, false)]
    [InlineData(ItemState.InSocketManager_List, false)]
    [InlineData(ItemState.EpisodeStarReward, true)]
    [InlineData(ItemState.IngameResultReward, true)]
    public void Only_a_state_that_shows_a_material_puts_away_the_double_mark(ItemState state, bool stays)
    {
        icon.SetRewardMaterial(UserAssetType.Material, Rune, 2, isDouble: true);
        Assert.True(Shown("Double_Icon"));

        icon.SetMateiralItem(Rune, state);

        Assert.Equal(stays, Shown("Double_Icon"));
        Assert.True(Shown("Grade_Label"));
    }

    [Theory]
    // A rune shows its grade number in place of the frame, also on an icon that framed a material before.
    [InlineData(ItemState.DropMat)]
    [InlineData(ItemState.InSocketManager_List)]
    public void A_rune_hides_the_frame_a_material_left_shown(ItemState state)
    {
        icon.SetMateiralItem(Stone, state);
        Assert.True(Shown("Item_BackGround"));

        icon.SetMateiralItem(Rune, state);

        Assert.False(Shown("Item_BackGround"));
        Assert.Equal("3", node.Require<Label>("Grade_Label").Text);
    }

    [Fact]
    public void A_rune_that_the_player_holds_none_of_counts_nought_in_the_rune_list()
    {
        icon.SetMateiralItem(Rune, ItemState.InSocketManager_List);

        Assert.Equal("0", node.Require<Label>("Num_Label").Text);
        Assert.Equal(0, icon.m_InventoryData.amount);
    }

    /// <summary>The ship marks start hidden: only a ship's return shows them, and every other list shows the icon bare.</summary>
    [Fact]
    public void A_bound_icon_hides_its_ship_marks()
    {
        Assert.False(Shown("ShipDouble_Icon"));
        Assert.False(Shown("Plunder"));
    }

    /// <summary>
    /// A material shown over a reward keeps the reward's drop kind, which the card's later turn reads; only another
    /// reward sets it anew.
    /// </summary>
    [Theory]
    [InlineData(ItemState.DropMat)]
    [InlineData(ItemState.InSocketManager_List)]
    [InlineData(ItemState.IngameResultReward)]
    public void A_material_shown_over_a_reward_keeps_its_drop_kind(ItemState state)
    {
        icon.SetRewardMaterial(UserAssetType.Material, Stone, 2, EpisodeDropType.Episode);

        icon.SetMateiralItem(Stone, state);

        Assert.Equal(EpisodeDropType.Episode, icon.m_EpisodeDropType);
        icon.SetRewardIcon(UserAssetType.Gold, 500);
        Assert.Equal(EpisodeDropType.None, icon.m_EpisodeDropType);
    }

    [Fact]
    public void A_material_state_with_no_row_logs_nothing()
    {
        icon.SetMateiralItem(9_999, ItemState.DropMat);

        Assert.DoesNotContain(Errors, line => line.StartsWith("MaterialID is None"));
    }
}
