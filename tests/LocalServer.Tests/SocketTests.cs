/*
 * Fits cores into a weapon's sockets, takes them out and rolls the socket kinds anew, checking
 * cores, materials and minerals after each step. AWeaponWithSockets prepares the account and hands
 * back the ids a test needs, using RuneOf to find the cores in the material table. The tests then
 * send requests as the client and read the stored result through SocketsOf and Owned. Each test
 * seeds its own account, so there are no fields to share.
 */
using Socket = Dronefall.Protocol.HttpResponse.Response.Socket;

namespace Dronefall.LocalServer.Tests;

/// <summary>Fitting and removing cores, and rolling socket kinds: what each books and what each refuses.</summary>
public class SocketTests : ServerTest
{
    /// <summary>
    /// Takes the first grade 1 core in table order that matches part and kind. First throws if
    /// there is none, so a gap in the table fails the test during setup.
    /// </summary>
    static int RuneOf(Call call, EquipSocketMat_PartType part, int kind) =>
        call.Table<zorTableItemMaterial>()
            .m_ItemMaterial.First(row =>
                row is { m_Type: MaterialType.EquipSocketMat, m_Grade: 1 }
                && row.m_Part_type == part
                && row.m_Slot_type == kind
            )
            .m_Id;

    /// <summary>A weapon with sockets of kinds 1 and 3, and the cores of kinds 1 to 3 and an armour core, one each.</summary>
    (SeededAccount Seeded, int Type, string Weapon, int[] Cores, int Armour) AWeaponWithSockets()
    {
        var seeded = Backend.SeedVeteran();
        // Declared outside the lambda because Edit runs it on the stored character, and the values
        // found there have to be returned afterwards.
        var (type, weapon, cores, armour) = (0, "", Array.Empty<int>(), 0);
        Backend.Edit(
            seeded,
            call =>
            {
                var character = call.Current;
                // Exp pieces are passed over although they belong to the weapon group.
                var piece = character.Equipment.First(piece =>
                    call.Item(piece.ItemId) is { m_Group: EquipGroupType.Weapon, m_Kind: not EquipKindType.Exp }
                );
                // Kinds 1 and 3 leave the core of kind 2 without a matching socket, which the
                // fitting test uses for a refusal.
                piece.Sockets = [new() { socket_idx = 1, socket_type = 1 }, new() { socket_idx = 2, socket_type = 3 }];
                (type, weapon) = (character.Type, piece.Index);
                cores =
                [
                    .. Enumerable.Range(1, 3).Select(kind => RuneOf(call, EquipSocketMat_PartType.WeaponMat, kind)),
                ];
                armour = RuneOf(call, EquipSocketMat_PartType.ArmorMat, 1);
                // Balance hands back a place that can be assigned to, so this sets the stock to
                // one whatever the account held before.
                foreach (var id in cores.Append(armour))
                    call.Balance(character, UserAssetType.Material, id) = 1;
                call.Balance(character, UserAssetType.Mineral) = 1_000;
                // Both change materials start at zero, so the first tries to pay with them fall
                // short.
                foreach (var id in new[] { 62002, 62012 })
                    call.Balance(character, UserAssetType.Material, id) = 0;
            }
        );
        return (seeded, type, weapon, cores, armour);
    }

    /// <summary>
    /// Copies the stored sockets into new protocol objects, so a result kept by a test does not
    /// follow later changes. A chip_id of 0 stands for an empty socket.
    /// </summary>
    List<Socket> SocketsOf(SeededAccount seeded, string weapon) =>
        Backend.Read(
            seeded,
            call =>
                call.Current.Piece(weapon)
                    .Sockets.ConvertAll(socket => new Socket
                    {
                        socket_idx = socket.socket_idx,
                        socket_type = socket.socket_type,
                        chip_id = socket.chip_id,
                    })
        );

    int Owned(SeededAccount seeded, int id) =>
        Backend.Read(seeded, call => call.Balance(call.Current, UserAssetType.Material, id));

    /// <summary>
    /// Each refusal differs from the accepted request in one respect: the socket, the material, the
    /// part or the kind.
    /// </summary>
    [Fact]
    public void A_core_fits_only_a_socket_of_its_kind_on_a_piece_of_its_part_and_comes_out_for_minerals()
    {
        var (seeded, type, weapon, cores, armour) = AWeaponWithSockets();
        var client = LogIn(seeded);
        HttpRequest.EquipmentSocketEquip Fit(int socket, int core) => new(type, weapon, socket, core);

        // The weapon has sockets 1 and 2, so 3 names none.
        Assert.Equal(Code.ERROR_SOCKETSLOT, client.Send(Fit(3, cores[0])).Code);
        // The account holds none of this material, yet the answer is that it is no core, so that
        // is settled before the stock is looked at.
        Assert.Equal(Code.NONE_RUNE_INFO, client.Send(Fit(1, 62002)).Code);
        // The armour core is of kind 1 like the socket, so the part alone is wrong; on the next
        // line it is the kind alone.
        Assert.Equal(Code.LIMIT_EQUIP_SOCKET, client.Send(Fit(1, armour)).Code);
        Assert.Equal(Code.NOT_SOCKETTYPE, client.Send(Fit(1, cores[1])).Code);
        Assert.Equal(Code.SUCCESS, client.Send(Fit(1, cores[0])).Code);
        // The account had a single core of this kind, and the fitting above used it.
        Assert.Equal(Code.LACK_MATERIAL, client.Send(Fit(1, cores[0])).Code);
        Assert.Equal(0, Owned(seeded, cores[0]));
        Assert.Equal(cores[0], SocketsOf(seeded, weapon)[0].chip_id);

        var release = new HttpRequest.EquipmentSocketRelease(type, weapon, 2);
        // Socket 2 exists but holds nothing to take out.
        Assert.Equal(Code.NONE_EQUIP_CHIP, client.Send(release).Code);
        // Removal costs 300 minerals: 299 is refused, and exactly 300 is accepted and leaves zero.
        Backend.Edit(seeded, call => call.Balance(call.Current, UserAssetType.Mineral) = 299);
        Assert.Equal(Code.LACK_CASH, client.Send(release with { socket_idx = 1 }).Code);
        Backend.Edit(seeded, call => call.Balance(call.Current, UserAssetType.Mineral) = 300);
        Assert.Equal(Code.SUCCESS, client.Send(release with { socket_idx = 1 }).Code);
        Assert.Equal(1, Owned(seeded, cores[0]));
        Assert.Equal(0, SocketsOf(seeded, weapon)[0].chip_id);
        Assert.Equal(0, Backend.Read(seeded, call => call.Balance(call.Current, UserAssetType.Mineral)));
    }

    /// <summary>
    /// Goes through the ways to roll sockets, by material for chosen ones and by minerals for the
    /// whole piece, and ends with a piece that has no sockets.
    /// </summary>
    [Fact]
    public void A_change_rolls_the_kinds_it_names_and_returns_their_cores()
    {
        var (seeded, type, weapon, cores, _) = AWeaponWithSockets();
        Backend.Edit(
            seeded,
            call =>
            {
                // The cores are written straight into the sockets without touching the stock. One
                // of each is therefore still owned, and a core that comes back makes two.
                var sockets = call.Current.Piece(weapon).Sockets;
                (sockets[0].chip_id, sockets[1].chip_id) = (cores[0], cores[2]);
            }
        );
        var client = LogIn(seeded);

        Assert.Equal(Code.LACK_MATERIAL, client.Send(new HttpRequest.EquipmentSocketChangeOne(type, weapon, [2])).Code);
        // The list names sockets by index. A repeated or unknown one is reported even though the
        // material is still missing, so the list is checked before the stock.
        Assert.Equal(
            Code.ERROR_SOCKETSLOT,
            client.Send(new HttpRequest.EquipmentSocketChangeOne(type, weapon, [2, 2])).Code
        );
        Assert.Equal(
            Code.ERROR_SOCKETSLOT,
            client.Send(new HttpRequest.EquipmentSocketChangeOne(type, weapon, [4])).Code
        );
        Backend.Edit(seeded, call => call.Balance(call.Current, UserAssetType.Material, 62002) = 1);
        var one = client.Ask<HttpResponse.EquipmentSocketChangeOne>(
            new HttpRequest.EquipmentSocketChangeOne(type, weapon, [2])
        );
        var changed = Assert.Single(one.result);
        Assert.Equal(2, changed.socket_idx);
        var after = SocketsOf(seeded, weapon);
        // The rolled kind is compared with the response and not with the old kind, since the test
        // does not know what the roll will give.
        Assert.Equal(changed.socket_type, after[1].socket_type);
        // Socket 1 was not named, so it keeps its core; socket 2 is emptied and its core goes back
        // to the stock.
        Assert.Equal((cores[0], 0), (after[0].chip_id, after[1].chip_id));
        Assert.Equal(2, Owned(seeded, cores[2]));

        Assert.Equal(Code.LACK_MATERIAL, client.Send(new HttpRequest.EquipmentSocketChangeMaterial(type, weapon)).Code);
        // The price in minerals depends on the grade and group of the weapon, so it is looked up
        // instead of being written here.
        var price = Backend.Read(
            seeded,
            call =>
            {
                var item = call.Item(call.Current.Piece(weapon).ItemId);
                return call.Table<zorTableItemOffer>().GetRunChangeByGradeAndGroup(item.m_Grade, item.m_Group);
            }
        );
        // Set to the exact price, so the zero checked below shows that the full amount was taken.
        Backend.Edit(seeded, call => call.Balance(call.Current, UserAssetType.Mineral) = price);
        var all = client.Ask<HttpResponse.EquipmentSocketChangeAll>(
            new HttpRequest.EquipmentSocketChangeAll(type, weapon)
        );
        Assert.Equal([1, 2], all.result.Select(socket => socket.socket_idx));
        Assert.All(SocketsOf(seeded, weapon), socket => Assert.Equal(0, socket.chip_id));
        Assert.Equal(2, Owned(seeded, cores[0]));
        Assert.Equal(0, Backend.Read(seeded, call => call.Balance(call.Current, UserAssetType.Mineral)));

        // A piece without sockets pays nothing for a change of nothing.
        Backend.Edit(
            seeded,
            call =>
            {
                // Payment is ready for both requests, in minerals and in material, so the missing
                // sockets are the reason for the two refusals.
                call.Current.Piece(weapon).Sockets = [];
                call.Balance(call.Current, UserAssetType.Mineral) = price;
                call.Balance(call.Current, UserAssetType.Material, 62012) = 1;
            }
        );
        Assert.Equal(Code.ERROR_SOCKETSLOT, client.Send(new HttpRequest.EquipmentSocketChangeAll(type, weapon)).Code);
        Assert.Equal(
            Code.ERROR_SOCKETSLOT,
            client.Send(new HttpRequest.EquipmentSocketChangeMaterial(type, weapon)).Code
        );
        Assert.Equal(price, Backend.Read(seeded, call => call.Balance(call.Current, UserAssetType.Mineral)));
    }
}
