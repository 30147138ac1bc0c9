/*
 * Awakens a seeded veteran's weapon one grade at a time until the table has no further grade,
 * checking the stored grade and gold after each request. The number of grades and each price come
 * from the awakening table, so the test follows the data. It ends with the two refusals: a
 * finished weapon and a ring that cannot be awakened.
 */
namespace Dronefall.LocalServer.Tests;

/// <summary>Awakening: each grade is paid for with gold and materials, and the last one cannot be passed.</summary>
public class AwakenTests : ServerTest
{
    [Fact]
    public void Each_grade_is_paid_for_up_to_the_last_and_a_piece_without_an_element_is_refused()
    {
        var seeded = Backend.SeedVeteran();
        var (type, weapon, ring, steps) = Backend.Read(
            seeded,
            call =>
            {
                var character = call.Current;
                var worn = character.Loadout((int)EquipmentPlayType.Episode);
                var weapon = character.Piece(worn[EquipKindType.Weapon]);
                var item = call.Item(weapon.ItemId);
                // The last grade depends on both the item's awaken id and the piece's own awaken
                // type.
                var steps = call.Table<zorTableItemAwaken>().GetMaxLevelByType(item.m_Awaken_id, weapon.AwakenType);
                return (character.Type, weapon.Index, worn[EquipKindType.RingL], steps);
            }
        );
        Backend.Edit(
            seeded,
            call =>
            {
                // Stocks plenty of gold and of each material, so that a shortage does not get in
                // the way of the grades.
                call.Current.Gold = 1_000_000;
                foreach (var material in call.Table<zorTableItemMaterial>().m_ItemMaterial)
                    call.Give(call.Current, UserAssetType.Material, material.m_Id, 100);
            }
        );
        var client = LogIn(seeded);
        for (var grade = 1; grade <= steps; grade++)
        {
            var goldBefore = Backend.Read(seeded, call => call.Current.Gold);
            Assert.Equal(
                1,
                client.Ask<HttpResponse.EquipmentAwaken>(new HttpRequest.EquipmentAwaken(type, weapon)).result
            );
            Backend.Read(
                seeded,
                call =>
                {
                    var piece = call.Current.Piece(weapon);
                    // The price is in the row of the grade being reached: going from 0 to 1 costs
                    // what row 1 says.
                    var step = call.Table<zorTableItemAwaken>()
                        .GetItemAwakenDataByID(call.Item(piece.ItemId).m_Awaken_id, piece.AwakenType, grade)!;
                    Assert.Equal(grade, piece.AwakenLevel);
                    Assert.Equal(goldBefore - step.m_Need_gold, call.Current.Gold);
                    // Read has to return something; the value is ignored, as the assertions are
                    // the purpose.
                    return 0;
                }
            );
        }
        Assert.Equal(Code.MAXIMUM_EQUIP_AWAKENLEVEL, client.Send(new HttpRequest.EquipmentAwaken(type, weapon)).Code);
        // The ring gets a different code from the finished weapon, so the two causes stay
        // distinguishable.
        Assert.Equal(Code.NONE_EQUIP_AWAKEN_INFO, client.Send(new HttpRequest.EquipmentAwaken(type, ring)).Code);
    }
}
