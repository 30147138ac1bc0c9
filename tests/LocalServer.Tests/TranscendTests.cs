/*
 * Checks opening, raising and transcending equipment slots by sending requests from a logged-in
 * client and then reading the server's own account. Each test seeds a veteran, picks its pieces
 * from the seeded equipment by kind, grade and use, forces the starting state with Backend.Edit
 * and reads the outcome with Backend.Read. The sends form one sequence: a refused request must
 * leave the account as it was, and an accepted one sets the state the next request meets. Prices,
 * top levels and expected gains come from the tables and EquipmentRules, so a change of table data
 * does not break the tests.
 */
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
                // First throws when nothing matches, so the test relies on the veteran seed
                // holding at least one SS weapon that is not worn.
                var piece = character.Equipment.First(piece =>
                    call.Item(piece.ItemId) is { m_Kind: EquipKindType.Weapon, m_Grade: EquipGrade.SS }
                    && !character.IsWorn(piece)
                );
                var item = call.Item(piece.ItemId);
                // The opening price hangs on the item's group and grade, not on the single item,
                // so the offer row is looked up by those two.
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
                // A slot given no level stands at 0, which counts as closed. Opening slot 1 later
                // turns the levels from [0, 0, 0] into [1, 0, 0].
                piece.Beyond = [new() { slot = 1 }, new() { slot = 2 }, new() { slot = 3 }];
                call.Current.Gold = 1_000_000;
                // Balance hands back a reference, so it can be assigned to. Emptying each material
                // while gold is plentiful leaves the recipe as the one thing lacking at the first
                // opening.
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
                // Twenty of each material covers the recipe without the test having to know which
                // materials it names.
                foreach (var material in call.Table<zorTableItemMaterial>().m_ItemMaterial)
                    call.Give(call.Current, UserAssetType.Material, material.m_Id, 20);
            }
        );
        Assert.Equal(Code.SUCCESS, client.Send(Open(1)).Code);
        // Slot 1 now stands at level 1 and cannot be opened again. Slot 4 is not among the three
        // the piece lists, which gives a different code from a slot already open.
        Assert.Equal(Code.ALREADY_OPEN_BEYONDSLOT, client.Send(Open(1)).Code);
        Assert.Equal(Code.NOT_READY_BEYONDEQUIPMNET, client.Send(Open(4)).Code);
        Backend.Read(
            seeded,
            call =>
            {
                // Only one price is gone after four requests, so the three refusals, one before
                // the success and two after it, took no gold.
                Assert.Equal(1_000_000 - price, call.Current.Gold);
                Assert.Equal([1, 0, 0], call.Current.Piece(weapon).Beyond!.Select(slot => slot.level));
                return 0;
            }
        );

        var change = new HttpRequest.EquipmentBeyondChange(type, weapon);
        // The levels are [1, 0, 0] here, short of the top in each slot, so the change is refused.
        Assert.Equal(Code.LACK_CONDITION_BEYOND, client.Send(change).Code);
        Backend.Edit(
            seeded,
            call =>
            {
                foreach (var slot in call.Current.Piece(weapon).Beyond!)
                    slot.level = top;
            }
        );
        // A piece of the last grade becomes its own line's transcended piece, fresh and with no slots.
        var next = Backend.Read(seeded, call => call.Item(call.Current.Piece(weapon).ItemId).m_Next_id);
        // The expected id was read before this send because the piece's item id changes with it.
        // Read afterwards, m_Next_id would be that of the transcended item, which is 0.
        Assert.Equal(next, client.Ask<HttpResponse.EquipmentBeyondChange>(change).result.item_id);
        Backend.Read(
            seeded,
            call =>
            {
                // The old index still finds the piece: transcending swaps the item id in place, so
                // whatever refers to the piece by its index stays valid.
                var piece = call.Current.Piece(weapon);
                var item = call.Item(piece.ItemId);
                Assert.Equal((next, 1, 0, 0), (piece.ItemId, piece.Level, piece.Exp, piece.LimitLevel));
                Assert.Null(piece.Beyond);
                Assert.Equal(EquipGrade.SR, item.m_Grade);
                Assert.Equal(0, item.m_Next_id);
                return 0;
            }
        );

        // A transcended piece has nothing further to become, whatever its slots say.
        Backend.Edit(
            seeded,
            call =>
                call.Current.Piece(weapon).Beyond = [
                    .. Enumerable
                        .Range(1, 3)
                        .Select(slot => new HttpResponse.Response.Beyond { slot = slot, level = top }),
                ]
        );
        // The three slots are at the top again, so the slot condition that gave
        // LACK_CONDITION_BEYOND earlier is met and another code must answer.
        Assert.Equal(Code.NOTGRADE_BEYONDEQUIPMNET, client.Send(change).Code);
        Assert.Equal(next, Backend.Read(seeded, call => call.Current.Piece(weapon).ItemId));
    }

    [Fact]
    public void A_raise_uses_up_loose_pieces_of_the_group_for_gold_and_books_the_shared_prediction()
    {
        var seeded = Backend.SeedVeteran();
        var (type, weapon, loose, worn, armour) = Backend.Read(
            seeded,
            call =>
            {
                var character = call.Current;
                // A piece counts as loose when it is neither worn nor locked. The raised weapon,
                // its materials and the armour are all picked with this, so the refusals below
                // come from the reason under test and not from a lock.
                bool Loose(Piece piece) => !character.IsWorn(piece) && !piece.Locked;
                var main = character.Equipment.First(piece =>
                    call.Item(piece.ItemId) is { m_Kind: EquipKindType.Weapon, m_Grade: EquipGrade.SS } && Loose(piece)
                );
                // Materials are matched by group, while the main piece was matched by kind and
                // grade. Leaving out the main piece matters because a piece cannot be its own
                // material.
                var weapons = character.Equipment.Where(piece =>
                    piece != main && call.Item(piece.ItemId).m_Group == EquipGroupType.Weapon && Loose(piece)
                );
                // Indexes are returned, not pieces, as requests name pieces by index. The requests
                // below use loose[0], so at least one loose weapon must exist besides the main
                // one.
                return (
                    character.Type,
                    main.Index,
                    weapons.Take(2).Select(piece => piece.Index).ToList(),
                    character.Equipment.First(character.IsWorn).Index,
                    character
                        .Equipment.First(piece =>
                            call.Item(piece.ItemId).m_Group == EquipGroupType.Armor && Loose(piece)
                        )
                        .Index
                );
            }
        );
        var top = Backend.Read(seeded, call => call.Table<zorTableCommon>().m_BeyondMaxLevel);
        Backend.Edit(
            seeded,
            call =>
            {
                // Slot 1 is open at level 1, slot 2 is listed but closed at level 0, and slot 3 is
                // missing from the list. Raising slot 2 or slot 3 gives the same
                // NOT_OPEN_BEYONDSLOT.
                call.Current.Piece(weapon).Beyond = [new() { slot = 1, level = 1 }, new() { slot = 2 }];
                call.Current.Gold = 10_000_000;
            }
        );
        var client = LogIn(seeded);
        HttpRequest.EquipmentBeyondInc Raise(int slot, params string[] materials) => new(type, weapon, slot, materials);

        Assert.Equal(Code.NOT_OPEN_BEYONDSLOT, client.Send(Raise(2, loose[0])).Code);
        Assert.Equal(Code.NOT_OPEN_BEYONDSLOT, client.Send(Raise(3, loose[0])).Code);
        // No material at all, the same piece named twice and the raised weapon itself share one
        // refusal code; a worn piece and a piece of another group have codes of their own.
        Assert.Equal(Code.NOT_MATERIAL_EQUIPMENT, client.Send(Raise(1)).Code);
        Assert.Equal(Code.NOT_MATERIAL_EQUIPMENT, client.Send(Raise(1, loose[0], loose[0])).Code);
        Assert.Equal(Code.NOT_MATERIAL_EQUIPMENT, client.Send(Raise(1, weapon)).Code);
        Assert.Equal(Code.EQUIP_MATEQUIPMENT, client.Send(Raise(1, worn)).Code);
        Assert.Equal(Code.DIFFERENT_EQUIPMENT_GROUP, client.Send(Raise(1, armour)).Code);

        // The prediction has to be made before the raise, because the raise removes the material
        // pieces whose items and levels it is worked out from.
        var (expected, price) = Backend.Read(
            seeded,
            call =>
            {
                var item = call.Item(call.Current.Piece(weapon).ItemId);
                var pieces = loose.Select(call.Current.Piece).ToList();
                var gained = pieces.Sum(piece =>
                    EquipmentRules.MaterialExp(call.Table<zorTableItemLevel>(), call.Item(piece.ItemId), piece.Level)
                );
                var price = pieces.Sum(piece =>
                    EquipmentRules.MaterialPrice(call.Table<zorTableItemOffer>(), item, call.Item(piece.ItemId))
                );
                return (EquipmentRules.RaisedBeyondSlot(call.Tables, 1, 1, 0, gained), price);
            }
        );
        Assert.Equal(Code.SUCCESS, client.Send(Raise(1, [.. loose])).Code);
        Backend.Read(
            seeded,
            call =>
            {
                var slot = call.Current.Piece(weapon).Beyond![0];
                // The slot began at level 1 with no exp, so the predicted pair can be compared
                // directly with its level and exp after the raise.
                Assert.Equal(expected, (slot.level, slot.exp));
                // The starting gold less one price also shows that the seven refused raises above
                // were free.
                Assert.Equal(10_000_000 - price, call.Current.Gold);
                Assert.All(loose, index => Assert.Null(call.Current.FindPiece(index)));
                return 0;
            }
        );

        Backend.Edit(seeded, call => call.Current.Piece(weapon).Beyond![0].level = top);
        // The armour drew DIFFERENT_EQUIPMENT_GROUP before. At the top level the same piece draws
        // MAXIMUM_LEVEL_BEYONDSLOT, so the level is judged ahead of the material's group.
        Assert.Equal(Code.MAXIMUM_LEVEL_BEYONDSLOT, client.Send(Raise(1, armour)).Code);
    }
}
