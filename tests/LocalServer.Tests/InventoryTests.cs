/*
 * Exercises the inventory and shop requests that turn materials, tickets and currency into other
 * holdings. The constructor seeds a veteran, logs in and notes the current character's type, which
 * the requests carry; xUnit builds a new instance for each test, so no test sees another's
 * changes. The tests pick their rows from the game's tables by rule instead of by fixed id, set up
 * holdings directly in the backend, and then act through the client. Results are checked against
 * the stored balances, read anew by Held, and refusals against a snapshot or the balances.
 */
namespace Dronefall.LocalServer.Tests;

/// <summary>Selling and combining materials and opening crates, on the sample game's tables.</summary>
public class InventoryTests : ServerTest
{
    readonly SeededAccount seeded;
    readonly TestClient client;
    readonly int type;

    public InventoryTests()
    {
        seeded = Backend.SeedVeteran();
        client = LogIn(seeded);
        type = Backend.Read(seeded, call => call.Current.Type);
    }

    [Fact]
    public void A_sale_pays_the_table_price_and_a_refused_one_changes_nothing()
    {
        // The sale below takes five units, so the veteran must be seeded with at least five of
        // this material.
        var rune = Backend.Read(seeded, call => call.Table<zorTableItemMaterial>().m_ItemMaterial.First(Combines));
        var (held, gold) = (Held(UserAssetType.Material, rune.m_Id), Held(UserAssetType.Gold, 0));
        var before = Snapshot(seeded);
        // In order: one unit more than is held, a material that no table lists, and an amount of
        // zero.
        Assert.Equal(
            [Code.LACK_MATERIAL, Code.NONE_MATERIALINFO, Code.ERROR_PARAMETER],
            new[] { (rune.m_Id, held + 1), (-1, 1), (rune.m_Id, 0) }
                .Select(sale => client.Send(new HttpRequest.InventoryMaterialSell(type, sale.Item1, sale.Item2)).Code)
                .ToList()
        );
        Assert.Equal(before, Snapshot(seeded));

        client.Do(new HttpRequest.InventoryMaterialSell(type, rune.m_Id, 5));
        Assert.Equal(
            (held - 5, gold + 5 * rune.m_Sell_gold),
            (Held(UserAssetType.Material, rune.m_Id), Held(UserAssetType.Gold, 0))
        );
    }

    [Fact]
    public void A_combine_takes_its_units_and_gold_for_each_result_and_refuses_what_is_short()
    {
        var rune = Backend.Read(seeded, call => call.Table<zorTableItemMaterial>().m_ItemMaterial.First(Combines));
        // Seven units fix the outcome of the steps below: three combines must be too many and two
        // must be affordable, which holds only for a recipe of three units, as 3 x 3 = 9 is over 7
        // and 2 x 3 = 6 is not.
        Backend.Edit(seeded, call => call.Current.Inventory.At(UserAssetType.Material)[rune.m_Id] = 7);
        var (made, gold) = (Held(UserAssetType.Material, rune.m_Mix_result), Held(UserAssetType.Gold, 0));

        Assert.Equal(Code.LACK_MATERIAL, Combine(rune.m_Id, 3));
        // So many that the units and the gold would not fit a 32-bit number.
        Assert.Equal(Code.LACK_MATERIAL, Combine(rune.m_Id, 1_000_000));
        Assert.Equal(Code.SUCCESS, Combine(rune.m_Id, 2));
        // With three units to a combine, one of the seven is left. Gold is charged for each
        // result, so two results cost twice the row's price.
        Assert.Equal(
            (7 - 2 * rune.m_Mix_amount, made + 2, gold - 2 * rune.m_Mix_gold),
            (
                Held(UserAssetType.Material, rune.m_Id),
                Held(UserAssetType.Material, rune.m_Mix_result),
                Held(UserAssetType.Gold, 0)
            )
        );

        // A row without a result is the end of its line, and is refused for its grade.
        var top = Backend.Read(
            seeded,
            call => call.Table<zorTableItemMaterial>().m_ItemMaterial.First(row => row.m_Mix_result <= 0)
        );
        Assert.Equal(Code.MAXIMUM_MATERIALGRADE, Combine(top.m_Id, 1));
        Backend.Edit(seeded, call => call.Current.Gold = rune.m_Mix_gold - 1);
        // The earlier combines left one unit, too few for another. Without this refill the answer
        // could be a lack of material, and the gold, one short of the price, would go untested.
        Backend.Edit(seeded, call => call.Current.Inventory.At(UserAssetType.Material)[rune.m_Id] = 7);
        Assert.Equal(Code.LACK_GOLD, Combine(rune.m_Id, 1));
    }

    [Fact]
    public void A_crate_draws_once_or_ten_times_for_its_ticket_and_wants_room_for_gear()
    {
        // The two crates differ in the one thing tested: the single one can yield gear and so
        // needs free room, while the ten-draw one cannot.
        var (gear, tenCores) = Backend.Read(
            seeded,
            call =>
            {
                var shop = call.Table<zorTableShopPaid>().m_ShopPaid;
                return (
                    shop.First(row =>
                        row.m_Item_type == UserAssetType.GachaTicket && InventoryRules.NeedsEquipmentRoom(row)
                    ),
                    shop.First(row =>
                        row.m_Item_type == UserAssetType.GachaTicket_10 && !InventoryRules.NeedsEquipmentRoom(row)
                    )
                );
            }
        );
        Backend.Edit(
            seeded,
            call =>
            {
                call.Give(call.Current, UserAssetType.GachaTicket, gear.m_Shop_id, 1);
                call.Give(call.Current, UserAssetType.GachaTicket_10, tenCores.m_Shop_id, 1);
                // Leaves no free place for gear. The ten-draw crate must open all the same, and
                // the gear crate must not.
                call.Current.EquipmentRoom = call.Current.Equipment.Count;
            }
        );

        var ten = client.Ask<HttpResponse.InventoryGacha>(new HttpRequest.InventoryGacha(type, tenCores.m_Shop_id));
        Assert.Equal(InventoryRules.DrawsOfTen, ten.result.Count);
        Assert.All(ten.result, prize => Assert.Equal((int)UserAssetType.Material, prize.item_type));
        // The bonus comes on top of the ten draws. If it were missing, the null would fail this
        // comparison too.
        Assert.Equal((int)UserAssetType.Material, ten.bonus?.item_type);
        Assert.Equal(0, Held(UserAssetType.GachaTicket_10, tenCores.m_Shop_id));

        // The only ticket was spent by the opening above, so a second one finds none.
        Assert.Equal(Code.LACK_MATERIAL, Open(tenCores.m_Shop_id));
        Assert.Equal(Code.NONE_GACHAITEM, Open(-1));
        Assert.Equal(Code.MAXIMUM_EQUIPMENT, Open(gear.m_Shop_id));
        // A refusal for want of room must leave the ticket, which the opening below then spends
        // once a single place has been added.
        Assert.Equal(1, Held(UserAssetType.GachaTicket, gear.m_Shop_id));
        Backend.Edit(seeded, call => call.Current.EquipmentRoom++);
        var piece = client.Ask<HttpResponse.InventoryGacha>(new HttpRequest.InventoryGacha(type, gear.m_Shop_id));
        Assert.Equal((int)UserAssetType.Equipment, Assert.Single(piece.result).item_type);
        Assert.NotNull(Backend.Read(seeded, call => call.Current.FindPiece(piece.result[0].item_idx)));
    }

    [Fact]
    public void A_select_box_gives_the_chosen_prize_of_its_list_and_nothing_else()
    {
        var (box, prize, gearCrate) = Backend.Read(
            seeded,
            call =>
            {
                var shop = call.Table<zorTableShopPaid>().m_ShopPaid;
                var select = shop.First(row => row.m_Item_type == UserAssetType.SelectGachaTicket);
                // The last row of the list is chosen, so that with more than one prize, a server
                // that handed out the first one regardless would be caught.
                return (
                    select,
                    call.Table<zorTableGachaRate>().GetGachaRateListByGachaID(select.m_Item_type_id)[^1],
                    shop.First(row => row.m_Item_type == UserAssetType.GachaTicket)
                );
            }
        );
        // With this ticket in hand, the first refusal below can only be about the crate's kind and
        // not about a missing ticket. It is given before the snapshot, so it does not count as a
        // change.
        Backend.Edit(seeded, call => call.Give(call.Current, UserAssetType.GachaTicket, gearCrate.m_Shop_id, 1));
        var before = Snapshot(seeded);
        // No ticket for the box is held yet, and still an unknown prize is answered as such: the
        // prize is checked before the ticket. Only the third choice, valid in itself, gets as far
        // as the missing ticket.
        Assert.Equal(
            [Code.NOT_SELECTGACHA, Code.NONE_SELECTITEM, Code.LACK_MATERIAL],
            new[]
            {
                (gearCrate.m_Shop_id, prize.m_Item_type_id),
                (box.m_Shop_id, -1),
                (box.m_Shop_id, prize.m_Item_type_id),
            }
                .Select(choice => client.Send(new HttpRequest.InventorySelect(type, choice.Item1, choice.Item2)).Code)
                .ToList()
        );
        Assert.Equal(before, Snapshot(seeded));

        Backend.Edit(seeded, call => call.Give(call.Current, UserAssetType.SelectGachaTicket, box.m_Shop_id, 1));
        var taken = client.Ask<HttpResponse.InventorySelect>(
            new HttpRequest.InventorySelect(type, box.m_Shop_id, prize.m_Item_type_id)
        );
        var piece = Assert.Single(taken.result);
        // The request names the prize by its group in the rate list, while the answer holds a
        // concrete item. ResolveGroup makes the same step for the current character, so the two
        // can be compared.
        Assert.Equal(
            Backend.Read(
                seeded,
                call => call.ResolveGroup(call.Current, UserAssetType.Equipment, prize.m_Item_type_id)
            ),
            piece.item_id
        );
        Assert.NotNull(Backend.Read(seeded, call => call.Current.FindPiece(piece.item_idx)));
        Assert.Equal(0, Held(UserAssetType.SelectGachaTicket, box.m_Shop_id));
    }

    [Fact]
    public void The_shop_sells_a_crate_by_drawing_it_at_once()
    {
        var tenCores = Backend.Read(
            seeded,
            call =>
                call.Table<zorTableShopPaid>()
                    .m_ShopPaid.First(row =>
                        row.m_Item_type == UserAssetType.GachaTicket_10 && !InventoryRules.NeedsEquipmentRoom(row)
                    )
        );
        // The row itself says which currency it costs, so the balance is read for that kind before
        // and after.
        var held = Held(tenCores.m_Price_type, 0);
        var bought = client.Ask<HttpResponse.ShopNormalBuy>(new HttpRequest.ShopNormalBuy(type, tenCores.m_Shop_id));
        Assert.Equal(InventoryRules.DrawsOfTen, bought.result.Count);
        Assert.NotNull(bought.bonus);
        Assert.Equal(held - tenCores.m_Price_kor, Held(tenCores.m_Price_type, 0));
        // The purchase itself brings back the draws and the bonus, and no ticket is left over that
        // could be opened a second time.
        Assert.Equal(0, Held(UserAssetType.GachaTicket_10, tenCores.m_Shop_id));
    }

    /// <summary>
    /// Narrows the server's own rule to one type of material, so that both material tests work on
    /// the same first matching row.
    /// </summary>
    static bool Combines(zorTableItemMaterial.ItemMaterial row) =>
        InventoryRules.Combines(row) && row.m_Type == MaterialType.EquipSocketMat;

    Code Combine(int material, int times) =>
        client.Send(new HttpRequest.InventoryMaterialUpgrade(type, material, times)).Code;

    /// <summary>
    /// Returns the code alone, which suits refusals; openings that should succeed use Ask, to read
    /// their prizes.
    /// </summary>
    Code Open(int crate) => client.Send(new HttpRequest.InventoryGacha(type, crate)).Code;

    /// <summary>
    /// Reads the stored balance on each call, so a value from before a request has to be kept in a
    /// local. Gold is asked for with id 0.
    /// </summary>
    int Held(UserAssetType kind, int id) => Backend.Read(seeded, call => call.Balance(call.Current, kind, id));
}
