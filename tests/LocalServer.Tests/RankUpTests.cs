/*
 * Drives the limit pass and the two rank-up requests through their refusals and then through one
 * success. Each test hands the character chosen pieces and removes one obstacle at a time with
 * Backend.Edit, such as level, lock or gold, so that the next request meets the next refusal. The
 * order of the steps therefore matters: a refused request must leave the pieces as they were,
 * because later steps use them again. The stored character is read at the end to see what was
 * consumed.
 */
namespace Dronefall.LocalServer.Tests;

/// <summary>Rank-ups and limit passes: what each refuses without changing anything, and what a limit pass books.</summary>
public class RankUpTests : ServerTest
{
    [Fact]
    public void A_limit_pass_takes_a_copy_at_the_cap_and_refuses_all_else()
    {
        var seeded = Backend.SeedVeteran();
        // This read also hands out pieces, and the later requests and edits find them by the
        // indices returned here.
        var (type, main, copy, other, worn) = Backend.Read(
            seeded,
            call =>
            {
                var character = call.Current;
                // An item limit of 0 passes for any character; otherwise it must match the
                // character's own type.
                var ss = call.Table<zorTableItem>()
                    .m_Item.First(item =>
                        item is { m_Kind: EquipKindType.Weapon, m_Grade: EquipGrade.SS }
                        && (item.m_Item_limit_job == 0 || item.m_Item_limit_job == character.Type)
                    );
                // This item has the same grade but another id, so as a material it can be refused
                // for its id and not for its grade.
                var otherSs = call.Table<zorTableItem>()
                    .m_Item.First(item =>
                        item is { m_Grade: EquipGrade.SS, m_Kind: not EquipKindType.Exp } && item.m_Id != ss.m_Id
                    );
                return (
                    character.Type,
                    call.GivePiece(character, ss.m_Id).Index,
                    call.GivePiece(character, ss.m_Id).Index,
                    call.GivePiece(character, otherSs.m_Id).Index,
                    character.Loadout((int)EquipmentPlayType.Episode)[EquipKindType.Weapon]
                );
            }
        );
        var client = LogIn(seeded);
        HttpRequest.EquipmentLimit With(string sub) => new(type, main, sub);
        // The pieces are as they were handed out, below the cap, so the main piece's level is
        // refused before anything about the material.
        Assert.Equal(Code.NOT_MAINEQUIP_MAXLEVEL, client.Send(With(copy)).Code);
        Backend.Edit(seeded, call => call.Current.Piece(main).Level = 45);
        Backend.Edit(seeded, call => call.Current.Piece(copy).Level = 45);
        // A piece of the last grade grows on by transcending, not by either rank-up.
        Assert.Equal(Code.NONE_EVOLUTION_EQUIPMENT, client.Send(new HttpRequest.EquipmentEvolution(type, main)).Code);
        Assert.Equal(
            Code.NONE_EVOLUTION_EQUIPMENT,
            client.Send(new HttpRequest.EquipmentEvolutionRandom(type, main, copy)).Code
        );
        (string Sub, Code Code)[] cases =
        [
            (main, Code.EQUAL_MAIN_MAT_INDEX),
            (other, Code.DIFFERENT_MAINID_MATID),
            (worn, Code.ERROR_MATEQUIP_GRADE),
        ];
        // With the main piece at its cap, each material meets its own refusal: the main piece
        // itself, an SS piece of another item, and the worn weapon, which is refused for its
        // grade.
        foreach (var (sub, code) in cases)
            Assert.Equal(code, client.Send(With(sub)).Code);
        // The copy is locked only for one request and unlocked again, because the successful pass
        // below has to consume it.
        Backend.Edit(seeded, call => call.Current.Piece(copy).Locked = true);
        Assert.Equal(Code.LOCKED_MATEQUIPMENT, client.Send(With(copy)).Code);
        Backend.Edit(seeded, call => call.Current.Piece(copy).Locked = false);
        // One gold is below the price, so the otherwise valid pass fails on gold alone, and the
        // copy must survive it.
        Backend.Edit(seeded, call => call.Current.Gold = 1);
        Assert.Equal(Code.LACK_GOLD, client.Send(With(copy)).Code);
        Backend.Edit(seeded, call => call.Current.Gold = 1_000_000);
        client.Do(With(copy));
        Backend.Read(
            seeded,
            call =>
            {
                // The pass raises the limit level from 0 to 1, consumes the copy and takes exactly
                // the price the table gives for an SS weapon.
                Assert.Equal(1, call.Current.Piece(main).LimitLevel);
                Assert.Null(call.Current.FindPiece(copy));
                Assert.Equal(
                    1_000_000
                        - call.Table<zorTableItemOffer>()
                            .GetLimitOpenPriceByGradeAndGroup(EquipGrade.SS, EquipGroupType.Weapon),
                    call.Current.Gold
                );
                return 0;
            }
        );
        // At limit level 5 the pass is refused as complete. The material is the one refused
        // earlier for its id, so this also shows that the limit is checked before the material.
        Backend.Edit(seeded, call => call.Current.Piece(main).LimitLevel = 5);
        Assert.Equal(Code.ALREADY_EQUIPMAXLIMIT, client.Send(With(other)).Code);
    }

    [Fact]
    public void A_random_rank_up_needs_a_second_unworn_piece_of_the_grade_at_its_cap()
    {
        var seeded = Backend.SeedVeteran();
        var (type, main, twin, lower) = Backend.Read(
            seeded,
            call =>
            {
                var character = call.Current;
                // The main piece is the weapon worn in the Episode loadout, so that the success
                // below can show what happens to the slot of a consumed piece.
                var worn = character.Piece(character.Loadout((int)EquipmentPlayType.Episode)[EquipKindType.Weapon]);
                var item = call.Item(worn.ItemId);
                // A weapon exactly one grade below the worn one. First throws if there is none, so
                // the seeded weapon must not be of the lowest grade.
                var cheaper = call.Table<zorTableItem>()
                    .m_Item.First(row =>
                        row.m_Group == EquipGroupType.Weapon
                        && row.m_Grade == item.m_Grade - 1
                        && row.m_Kind != EquipKindType.Exp
                    );
                return (
                    character.Type,
                    worn.Index,
                    call.GivePiece(character, worn.ItemId).Index,
                    call.GivePiece(character, cheaper.m_Id).Index
                );
            }
        );
        var client = LogIn(seeded);
        HttpRequest.EquipmentEvolutionRandom With(string sub) => new(type, main, sub);
        Assert.Equal(Code.NOTFULL_LEVELUP_EQUIPMENT, client.Send(With(twin)).Code);
        // All three pieces go to the cap together, so the cheaper one is then refused for its
        // grade and not for its level.
        Backend.Edit(
            seeded,
            call =>
            {
                foreach (var index in new[] { main, twin, lower })
                    call.Current.Piece(index).Level = 45;
            }
        );
        Assert.Equal(Code.DIFFERENT_EQUIPMENT_GRADE, client.Send(With(lower)).Code);
        Backend.Edit(seeded, call => call.Current.Piece(twin).Locked = true);
        // A locked material has a different code here from the one the limit pass gives.
        Assert.Equal(Code.LOCK_MATEQUIPMENT, client.Send(With(twin)).Code);
        Backend.Edit(seeded, call => call.Current.Piece(twin).Locked = false);
        // Both pieces are consumed and a new one takes their place. The loadout must name the new
        // index, or the character would be wearing a piece it no longer holds.
        var answer = client.Ask<HttpResponse.EquipmentEvolutionRandom>(With(twin));
        Backend.Read(
            seeded,
            call =>
            {
                var character = call.Current;
                Assert.Null(character.FindPiece(main));
                Assert.Null(character.FindPiece(twin));
                Assert.Equal(
                    answer.result.equip_idx,
                    character.Loadout((int)EquipmentPlayType.Episode)[EquipKindType.Weapon]
                );
                return 0;
            }
        );
    }
}
