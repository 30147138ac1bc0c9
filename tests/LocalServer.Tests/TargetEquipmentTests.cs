/*
 * Checks how one player sees another's equipment: what the requests answer is compared with the
 * loadout read straight from the veteran's stored account. The list comes first, and the piece
 * index found in it is then asked for on its own.
 */
namespace Dronefall.LocalServer.Tests;

/// <summary>Looking at another player's worn equipment.</summary>
public class TargetEquipmentTests() : ServerTest()
{
    [Fact]
    public void A_loadout_lists_its_pieces_and_drones_and_a_piece_is_found_by_its_index_alone()
    {
        var veteran = Backend.SeedVeteran();
        var samurai = (int)PCType.Samurai;
        var (worn, drone) = Backend.Read(
            veteran,
            call =>
            {
                // Both values are the loadout's own text for a slot: a piece index for the weapon,
                // a drone id for the panel.
                var character = call.Character(samurai);
                return (
                    character.Loadout((int)EquipmentPlayType.Episode)[EquipKindType.Weapon],
                    character.Loadout((int)EquipmentPlayType.Episode)[EquipKindType.Panel_L]
                );
            }
        );
        var client = LogIn(Backend.SeedBeginner("Onlooker"));

        var list = client
            .Ask<HttpResponse.TargetEquipmentList>(
                new HttpRequest.TargetEquipmentList(veteran.UserIdx, samurai, (int)EquipmentPlayType.Episode)
            )
            .result;
        // Comparing the list with its sorted self asserts ascending slots.
        Assert.Equal(list.Select(entry => entry.slot_id).Order(), list.Select(entry => entry.slot_id));
        var weapon = list.Single(entry => entry.slot_id == (int)EquipKindType.Weapon);
        Assert.Equal(worn, weapon.equip_idx);
        // A drone is matched by equip_id, formatted as text, where the weapon was matched by
        // equip_idx.
        Assert.Equal($"{list.Single(entry => entry.slot_id == (int)EquipKindType.Panel_L).equip_id}", drone);

        var detail = client
            .Ask<HttpResponse.TargetEquipmentInfo>(new HttpRequest.TargetEquipmentInfo(veteran.UserIdx, worn))
            .result;
        Assert.Equal((weapon.equip_id, weapon.level), (detail.equip_id, detail.level));

        Assert.Equal(
            Code.NONE_EQUIPMENT,
            client.Send(new HttpRequest.TargetEquipmentInfo(veteran.UserIdx, "no such piece")).Code
        );
        // The piece exists, but the user index does not, and that decides the refusal.
        Assert.Equal(
            Code.ERROR_USER_IDX,
            client.Send(new HttpRequest.TargetEquipmentInfo(veteran.UserIdx + 1000, worn)).Code
        );
        // Refused, rather than answered with an empty list.
        Assert.Equal(
            Code.ERROR_CHARACTERTYPE,
            client
                .Send(
                    new HttpRequest.TargetEquipmentList(
                        veteran.UserIdx,
                        (int)PCType.Rory,
                        (int)EquipmentPlayType.Episode
                    )
                )
                .Code
        );
    }
}
