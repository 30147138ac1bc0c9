/*
 * Tests the limits and the payments of equipment storage by sending requests as a veteran and
 * comparing balances read from the backend before and after. Room is bought with minerals and
 * sales pay gold. In both tests a refused request must leave the balance as it was.
 */
namespace Dronefall.LocalServer.Tests;

/// <summary>Buying equipment room and selling pieces, on the sample game's tables.</summary>
public class EquipmentStorageTests : ServerTest
{
    [Fact]
    public void Room_grows_by_five_for_its_price_until_two_hundred()
    {
        // Room starts one purchase below the limit: 195 + 5 = 200, so the next purchase has to be
        // refused.
        var seeded = Backend.Edit(Backend.SeedVeteran(), call => call.Current.EquipmentRoom = 195);
        var client = LogIn(seeded);
        var type = Backend.Read(seeded, call => call.Current.Type);
        var minerals = Backend.Read(seeded, call => call.Balance(call.Current, UserAssetType.Mineral));
        // ToList sends the two requests in order, once each, before the codes are compared.
        Assert.Equal(
            [Code.SUCCESS, Code.EQUIPMENT_SOLT_MAX],
            new[] { 1, 2 }.Select(_ => client.Send(new HttpRequest.EquipmentSlot(type)).Code).ToList()
        );
        // Two requests were sent but only 100 minerals are gone, so the refused one cost nothing.
        Assert.Equal(
            (200, minerals - 100),
            Backend.Read(
                seeded,
                call => (call.Current.EquipmentRoom, call.Balance(call.Current, UserAssetType.Mineral))
            )
        );
    }

    [Fact]
    public void A_sale_pays_by_grade_and_refuses_worn_and_repeated_pieces_whole()
    {
        var seeded = Backend.SeedVeteran();
        var client = LogIn(seeded);
        var (type, worn, spare, price) = Backend.Read(
            seeded,
            call =>
            {
                var character = call.Current;
                var spares = character.Equipment.FindAll(piece => !character.IsWorn(piece));
                var item = call.Item(spares[0].ItemId);
                return (
                    character.Type,
                    character.Equipment.First(character.IsWorn).Index,
                    spares[0].Index,
                    call.Table<zorTableItemOffer>().GetSellPriceByGradeAndGroup(item.m_Grade, item.m_Group)
                );
            }
        );
        // Each call reads the balance anew, so the same function serves before and after a sale.
        int Gold() => Backend.Read(seeded, call => call.Balance(call.Current, UserAssetType.Gold));
        var gold = Gold();

        // The sellable piece stands first, so a sale that paid piece by piece until it met the
        // worn one would show in the gold below.
        Assert.Equal(
            Code.ALREADY_EQUIP_EQUIPEMNT,
            client.Send(new HttpRequest.EquipmentSell(type, [spare, worn])).Code
        );
        Assert.Equal(Code.NONE_EQUIPMENT, client.Send(new HttpRequest.EquipmentSell(type, [spare, spare])).Code);
        Assert.Equal(gold, Gold());
        Assert.Equal(Code.SUCCESS, client.Send(new HttpRequest.EquipmentSell(type, [spare])).Code);
        Assert.True(price > 0);
        Assert.Equal(gold + price, Gold());
        Assert.Null(Backend.Read(seeded, call => call.Current.FindPiece(spare)));
    }
}
