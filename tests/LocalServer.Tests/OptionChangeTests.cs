/*
 * Rolls the added options of one weapon by each command and checks the price, the positions
 * touched and the values stored. The account is seeded with just enough to pay once for a single
 * change and once for a change of all, and with nothing for the third way. Refusals come first and
 * must cost nothing, because the paid changes after them spend the same balances down to zero.
 */
namespace Dronefall.LocalServer.Tests;

/// <summary>Rolling added options anew: what each command takes, what it rolls, and what it refuses.</summary>
public class OptionChangeTests : ServerTest
{
    /// <summary>
    /// These are item ids under the Material asset, so each has a balance of its own.
    /// </summary>
    const int Tuner = (int)EquipOptionMat.OptionChange_One;
    const int Scrambler = (int)EquipOptionMat.OptionChange_Total;

    [Fact]
    public void Each_change_pays_its_own_way_and_rolls_only_the_added_options_it_names()
    {
        var seeded = Backend.SeedVeteran();
        var (type, weapon, price) = (0, "", 0);
        Backend.Edit(
            seeded,
            call =>
            {
                var character = call.Current;
                // The weapon needs at least two added options, so that a request can name two
                // positions. Those below FirstAddedOption are not counted.
                var piece = character.Equipment.First(piece =>
                    call.Item(piece.ItemId) is { m_Group: EquipGroupType.Weapon, m_Kind: not EquipKindType.Exp }
                    && piece.Options.Count(option => option.position >= Pieces.FirstAddedOption) >= 2
                );
                (type, weapon) = (character.Type, piece.Index);
                price = call.Table<zorTableCommon>()
                    .GetEquipOptionChangePriceByGrade((int)call.Item(piece.ItemId).m_Grade);
                // Balance can be assigned to, which sets what is held exactly, whatever the
                // veteran was seeded with.
                call.Balance(character, UserAssetType.Mineral) = price;
                call.Balance(character, UserAssetType.Material, Tuner) = 1;
                call.Balance(character, UserAssetType.Material, Scrambler) = 0;
            }
        );
        var client = LogIn(seeded);
        // Noted before any roll, to show later that rolling neither moves, adds nor drops an
        // option.
        var positions = Backend.Read(
            seeded,
            call => call.Current.Piece(weapon).Options.ConvertAll(option => option.position)
        );

        Assert.Equal(Code.LACK_MATERIAL, client.Send(new HttpRequest.EquipmentOptionChangeMaterial(type, weapon)).Code);
        // Position 1 lies below the added options, so it cannot be rolled.
        Assert.Equal(
            Code.NONE_EQUIPMENT_CHANGEOPTION,
            client.Send(new HttpRequest.EquipmentOptionChangeOne(type, weapon, [1])).Code
        );
        // Naming one position twice is refused outright, rather than being counted as one change
        // or as two.
        Assert.Equal(
            Code.NONE_EQUIPMENT_CHANGEOPTION,
            client.Send(new HttpRequest.EquipmentOptionChangeOne(type, weapon, [4, 4])).Code
        );
        // Each position costs one Tuner, so two need two and only one is held. The refusal leaves
        // that one in place, as the next request spends it.
        Assert.Equal(
            Code.LACK_MATERIAL,
            client.Send(new HttpRequest.EquipmentOptionChangeOne(type, weapon, [4, 5])).Code
        );

        var one = client.Ask<HttpResponse.EquipmentOptionChangeOne>(
            new HttpRequest.EquipmentOptionChangeOne(type, weapon, [5])
        );
        Assert.Equal([5], one.result.Select(option => option.position));
        Assert.Equal(0, Backend.Read(seeded, call => call.Balance(call.Current, UserAssetType.Material, Tuner)));

        // This command names no positions: it rolls every added option and is paid in minerals,
        // which takes the whole seeded price.
        var all = client.Ask<HttpResponse.EquipmentOptionChange>(new HttpRequest.EquipmentOptionChange(type, weapon));
        Assert.Equal(
            positions.Where(position => position >= Pieces.FirstAddedOption),
            all.result.Select(option => option.position)
        );
        Assert.Equal(0, Backend.Read(seeded, call => call.Balance(call.Current, UserAssetType.Mineral)));
        Assert.Equal(Code.LACK_CASH, client.Send(new HttpRequest.EquipmentOptionChange(type, weapon)).Code);
        Backend.Read(
            seeded,
            call =>
            {
                var options = call.Current.Piece(weapon).Options;
                Assert.Equal(positions, options.Select(option => option.position));
                // Compares with the last answer only, since the change of all also rolled position
                // 5 again. Each value must lie within its table row's bounds, both included, and
                // be the one kept on the piece.
                foreach (var rolled in all.result)
                {
                    var row = call.Table<zorTableItemOption>().GetItemOptionByIndex(rolled.index)!;
                    Assert.InRange(rolled.value, row.m_Min_value, row.m_Max_value);
                    var kept = options.Single(option => option.position == rolled.position);
                    Assert.Equal((rolled.index, rolled.value), (kept.index, kept.value));
                }
                // Read has to return something; the checks inside it are what matters here.
                return 0;
            }
        );
    }
}
