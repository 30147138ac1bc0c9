namespace Dronefall.LocalServer.Tests;

/// <summary>Transcending: slots open once for their materials and gold, and only a piece whose slots all stand at the top transcends.</summary>
public class TranscendTests : ServerTest
{
    [Fact]
    public void A_slot_opens_once_for_its_materials_and_a_piece_transcends_only_into_an_item_that_exists()
    {
        var seeded = Backend.SeedVeteran();
        var (type, weapon, price, top) = Backend.Read(
            seeded,
            call =>
            {
                var character = call.Current;
                var piece = character.Equipment.First(piece =>
                    call.Item(piece.ItemId) is { m_Kind: EquipKindType.Weapon, m_Grade: EquipGrade.SS }
                    && !character.IsWorn(piece)
                );
                var item = call.Item(piece.ItemId);
                var offer = call.Table<zorTableItemOffer>().GetItemOfferByGroupAndGrade(item.m_Group, item.m_Grade)!;
                return (
                    character.Type,
                    piece.Index,
                    offer.m_Beyond_price,
                    call.Table<zorTableCommon>().m_BeyondMaxLevel
                );
            }
        );
        Backend.Edit(
            seeded,
            call =>
            {
                var piece = call.Current.Piece(weapon);
                (piece.Level, piece.LimitLevel) = (MAXIMUM_EQUIPMENT_LEVEL, 5);
                piece.Beyond = [new() { slot = 1 }, new() { slot = 2 }, new() { slot = 3 }];
                call.Current.Gold = 1_000_000;
                foreach (var material in call.Table<zorTableItemMaterial>().m_ItemMaterial)
                    call.Balance(call.Current, UserAssetType.Material, material.m_Id) = 0;
            }
        );
        var client = LogIn(seeded);
        HttpRequest.EquipmentBeyondSlot Open(int slot) => new(type, weapon, slot);

        Assert.Equal(Code.LACK_BEYONDRECIPE, client.Send(Open(1)).Code);
        Backend.Edit(
            seeded,
            call =>
            {
                foreach (var material in call.Table<zorTableItemMaterial>().m_ItemMaterial)
                    call.Give(call.Current, UserAssetType.Material, material.m_Id, 20);
            }
        );
        Assert.Equal(Code.SUCCESS, client.Send(Open(1)).Code);
        Assert.Equal(Code.ALREADY_OPEN_BEYONDSLOT, client.Send(Open(1)).Code);
        Assert.Equal(Code.NOT_READY_BEYONDEQUIPMNET, client.Send(Open(4)).Code);
        Backend.Read(
            seeded,
            call =>
            {
                Assert.Equal(1_000_000 - price, call.Current.Gold);
                Assert.Equal([1, 0, 0], call.Current.Piece(weapon).Beyond!.Select(slot => slot.level));
                return 0;
            }
        );

        var change = new HttpRequest.EquipmentBeyondChange(type, weapon);
        Assert.Equal(Code.LACK_CONDITION_BEYOND, client.Send(change).Code);
        Backend.Edit(
            seeded,
            call =>
            {
                foreach (var slot in call.Current.Piece(weapon).Beyond!)
                    slot.level = top;
            }
        );
        // The sample gear ends at SS, so a piece with every slot at the top still has no item to become.
        Assert.Equal(0, Backend.Read(seeded, call => call.Item(call.Current.Piece(weapon).ItemId).m_Next_id));
        Assert.Equal(Code.LACK_CONDITION_BEYOND, client.Send(change).Code);
        Assert.Equal(
            [top, top, top],
            Backend.Read(seeded, call => call.Current.Piece(weapon).Beyond!.Select(slot => slot.level).ToList())
        );
    }
}
