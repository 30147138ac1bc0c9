/*
 * Checks the static rules behind the inventory window and the booking of prizes, without opening a
 * window. The constructor installs a small material table before each test, because entries and
 * prizes carry only an id and the material's type has to be looked up there. The sorting, filter,
 * tab and cap tests compare returned values or a list sorted in place; the booking tests instead
 * read the shared lists of zorGlobalData after InventoryBooks has changed them. Of, Prize and
 * Material build the rows.
 */
using static Dronefall.Client.zorGameDefines;
using static Dronefall.Client.zorGlobalData;
using Entry = Dronefall.Protocol.HttpResponse.InventoryList.Result;
using Filter = Dronefall.Client.zorGUILogic_Inventory.FilterType;
using Tab = Dronefall.Client.zorGUILogic_Inventory.InventoryType;

namespace Dronefall.Client.Tests;

/// <summary>The inventory's order, filters and tabs, how many crates may be opened, and how a crate's prizes are booked.</summary>
public sealed class InventoryListTests : MirrorTest
{
    /// <summary>
    /// Ids of the rows in the installed table. Id 99, used by a filter case, must stay out of it.
    /// </summary>
    const int Recipe = 1,
        Stone = 2,
        Rune = 3,
        Part = 4,
        Booster = 5,
        BoosterPiece = 6,
        ShipCrate = 7,
        Medic = 8;

    public InventoryListTests() =>
        Install(
            new zorTableItemMaterial
            {
                m_ItemMaterial =
                [
                    Material(Recipe, MaterialType.Making_Method, slot: 2),
                    Material(Stone, MaterialType.AwakenStone, slot: 1),
                    Material(Rune, MaterialType.EquipSocketMat, slot: 1),
                    Material(Part, MaterialType.DroneMat, slot: 2),
                    Material(Booster, MaterialType.Booster_Exp, slot: 2),
                    Material(BoosterPiece, MaterialType.Booster_Gold, slot: 1),
                    Material(ShipCrate, MaterialType.Ship_Gacha, slot: 2),
                    Material(Medic, MaterialType.Drone_Medic, slot: 1),
                ],
            }
        );

    [Fact]
    public void Tickets_come_first_then_drone_pieces_then_materials_with_recipes_and_stones_ahead()
    {
        // The kind of entry outranks the id: ticket 9 of the select kind stands before ticket 3 of
        // the plain kind, and only within one kind does 3 come before 4. Slot type alone does not
        // order the materials either, as the recipe with slot 2 precedes the stone with slot 1.
        Entry[] expected =
        [
            Of(UserAssetType.Costume, 1),
            Of(UserAssetType.SelectGachaTicket, 9),
            Of(UserAssetType.GachaTicket_10, 9),
            Of(UserAssetType.GachaTicket, 3),
            Of(UserAssetType.GachaTicket, 4),
            Of(UserAssetType.DronePiece, 1),
            Of(UserAssetType.Material, Recipe),
            Of(UserAssetType.Material, Stone),
            Of(UserAssetType.Material, Rune),
            Of(UserAssetType.Material, Part),
            Of(UserAssetType.Material, Booster),
            Of(UserAssetType.Material, BoosterPiece),
        ];
        List<Entry> list = [.. expected.Reverse()];
        zorGUILogic_Inventory.ArrayInventoryList(list);
        Assert.Equal(expected, list);
    }

    /// <summary>
    /// Finished and Piece split what All lets through. The slot type does not decide it alone:
    /// rune, medic and stone all have slot 1, yet only the stone counts as a piece. A material
    /// missing from the table and an asset such as gold pass no filter, not even All.
    /// </summary>
    [Theory]
    [InlineData(UserAssetType.GachaTicket, 0, true, true, false)]
    [InlineData(UserAssetType.DronePiece, 0, true, false, true)]
    [InlineData(UserAssetType.Material, Rune, true, true, false)]
    [InlineData(UserAssetType.Material, Medic, true, true, false)]
    [InlineData(UserAssetType.Material, Stone, true, false, true)]
    [InlineData(UserAssetType.Material, Booster, true, true, false)]
    [InlineData(UserAssetType.Material, 99, false, false, false)]
    [InlineData(UserAssetType.Gold, 0, false, false, false)]
    public void A_filter_lets_through_what_it_names(UserAssetType type, int id, bool all, bool finished, bool piece)
    {
        Log.Enabled = false;
        var entry = Of(type, id);
        Assert.Equal(
            (all, finished, piece),
            (
                zorGUILogic_Inventory.ApplyInventoryListFilter(entry, Filter.All),
                zorGUILogic_Inventory.ApplyInventoryListFilter(entry, Filter.Finished),
                zorGUILogic_Inventory.ApplyInventoryListFilter(entry, Filter.Piece)
            )
        );
    }

    /// <summary>
    /// Ship_Gacha is the case with no tab of its own: it comes out as All.
    /// </summary>
    [Theory]
    [InlineData(MaterialType.SocketChange_Total, Tab.Rune)]
    [InlineData(MaterialType.Drone_Medic, Tab.DroneMaterial)]
    [InlineData(MaterialType.Aunit_Item, Tab.Booster)]
    [InlineData(MaterialType.Transcend_Recipe, Tab.AwakenStone)]
    [InlineData(MaterialType.OptionChange_One, Tab.Gacha)]
    [InlineData(MaterialType.Ship_Gacha, Tab.All)]
    public void Each_kind_of_material_has_its_tab(MaterialType type, Tab tab) =>
        Assert.Equal(tab, zorGUILogic_Inventory.InventoryTabOf(type));

    /// <summary>
    /// The cap is the smaller of the table's limit of 10 and what the free slots hold. A
    /// GachaTicket_10 takes ten slots, so 25 free slots allow 2. Without a need for room, a full
    /// inventory still allows 10, and an overfull one gives 0 rather than a negative count.
    /// </summary>
    [Theory]
    [InlineData(UserAssetType.GachaTicket, false, 0, 10)]
    [InlineData(UserAssetType.GachaTicket, true, 3, 3)]
    [InlineData(UserAssetType.GachaTicket, true, 40, 10)]
    [InlineData(UserAssetType.GachaTicket_10, true, 25, 2)]
    [InlineData(UserAssetType.GachaTicket, true, -2, 0)]
    public void Crates_of_gear_may_be_opened_only_as_far_as_the_free_room_holds_their_prizes(
        UserAssetType ticket,
        bool needsRoom,
        int freeSlots,
        int cap
    )
    {
        Install(new zorTableCommon { m_GachaUseMax = 10 });
        ms_CharacterList[0].slot = 50;
        // Fills the 50 slots up to the wanted free room; for -2 this makes 52 pieces, two more
        // than fit.
        ms_EquipmentList.AddRange(
            Enumerable
                .Range(0, 50 - freeSlots)
                .Select(index => new HttpResponse.EquipmentListEquipments.Result { equipment_idx = $"{index}" })
        );
        var row = new zorTableShopPaid.ShopPaid
        {
            m_Inven_check = needsRoom ? UserAssetType.Equipment : UserAssetType.None,
        };
        Assert.Equal(cap, zorGUILogic_InventoryItemUsePopup.UseCap(row, ticket));
    }

    [Fact]
    public void A_crates_prizes_are_booked_each_by_its_own_kind_and_its_ticket_used_up()
    {
        ms_InventoryList.Add(Of(UserAssetType.GachaTicket, 3, amount: 2));
        var piece = Prize(UserAssetType.Equipment, 1001, 1);
        piece.item_idx = "p1";
        var prizes = InventoryBooks.PrizesOf(
            new() { result = [piece], bonus = Prize(UserAssetType.Material, Rune, 4) }
        );
        // PrizesOf puts the bonus behind the normal results and marks it, so it is booked in the
        // same pass as they are.
        Assert.True(prizes[^1].m_Bonus);
        InventoryBooks.BookPrizes(prizes);
        InventoryBooks.UseTickets(UserAssetType.GachaTicket, 3, 2);
        // The bonus is no piece of gear, though the first prize is.
        Assert.Equal("p1", Assert.Single(ms_EquipmentList).equipment_idx);
        // Using both of the two tickets removes their entry altogether instead of leaving one with
        // amount 0, so the rune bonus is all that remains.
        Assert.Equal(
            [(UserAssetType.Material, Rune, 4)],
            ms_InventoryList.Select(entry => (entry.m_UserAssetType, entry.id, entry.amount))
        );
    }

    /// <summary>
    /// The server names each prize by its own id, so a costume behind a material is the costume it names: read as an
    /// item group, as a drone or costume behind a first prize of another kind would be, it would come out as no costume.
    /// </summary>
    [Fact]
    public void A_costume_behind_a_material_is_booked_by_its_own_id()
    {
        // With no item groups installed, 501 can reach the costume list only by being taken as a
        // costume id itself.
        Install(new zorTableItemGroup());
        const int Costume = 501;
        InventoryBooks.BookPrizes([Prize(UserAssetType.Material, Rune, 2), Prize(UserAssetType.Costume, Costume, 1)]);
        Assert.Equal([Costume], ms_CostumeList.Select(costume => costume.costume_id));
    }

    static zorTableItemMaterial.ItemMaterial Material(int id, MaterialType type, int slot) =>
        new()
        {
            m_Id = id,
            m_Type = type,
            m_Slot_type = slot,
        };

    static Entry Of(UserAssetType type, int id, int amount = 1) =>
        new()
        {
            m_UserAssetType = type,
            id = id,
            amount = amount,
        };

    /// <summary>
    /// A reply carries the asset type as a plain number, hence the cast.
    /// </summary>
    static HttpResponse.InventoryGacha.Result Prize(UserAssetType type, int id, int amount) =>
        new()
        {
            item_type = (int)type,
            item_id = id,
            amount = amount,
        };
}
