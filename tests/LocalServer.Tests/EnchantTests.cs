/*
 * Levels up a weapon by feeding it spare weapons, and checks the outcome against the same
 * EquipmentRules and tables that the server's code offers. AWeaponAndSpares picks the pieces for
 * both request tests, IsWeapon sorts pieces by group, and EnhanceProgress gives the mission counts
 * before and after. Each request test reads or edits the character through Backend, sends requests
 * as a client, then reads the character again. The price test calls the rule directly and needs no
 * account.
 */
namespace Dronefall.LocalServer.Tests;

/// <summary>Enchanting a piece by using up others: what it books, and what it refuses without changing anything.</summary>
public class EnchantTests : ServerTest
{
    [Fact]
    public void The_materials_and_their_gold_go_and_the_piece_takes_their_experience()
    {
        var (seeded, type, main, spares) = AWeaponAndSpares();
        // All expectations are worked out before the request, because afterwards the materials are
        // gone and the level, experience and gold have changed.
        var (levelsBefore, goldBefore, expected, price, enhances) = Backend.Read(
            seeded,
            call =>
            {
                var character = call.Current;
                var piece = character.Piece(main);
                var item = call.Item(piece.ItemId);
                var fed = spares.Take(2).Select(character.Piece).ToList();
                // Experience depends on each material's own item and level, while the price below
                // also depends on the item being enchanted.
                var gained = fed.Sum(material =>
                    EquipmentRules.MaterialExp(
                        call.Table<zorTableItemLevel>(),
                        call.Item(material.ItemId),
                        material.Level
                    )
                );
                var cost = fed.Sum(material =>
                    EquipmentRules.MaterialPrice(call.Table<zorTableItemOffer>(), item, call.Item(material.ItemId))
                );
                // The record carries the piece's present level and experience, the starting point
                // to which Enchanted applies the gained experience.
                var record = new HttpResponse.EquipmentListEquipments.Result { level = piece.Level, exp = piece.Exp };
                return (
                    piece.Level,
                    character.Gold,
                    EquipmentRules.Enchanted(call.Tables, item, record, gained),
                    cost,
                    EnhanceProgress(call).Where(mission => mission.Value < int.MaxValue).ToDictionary()
                );
            }
        );
        var client = LogIn(seeded);
        client.Do(new HttpRequest.EquipmentLevelup(type, main, spares[..2]));

        Backend.Read(
            seeded,
            call =>
            {
                var piece = call.Current.Piece(main);
                Assert.Equal(expected, (piece.Level, piece.Exp));
                Assert.True(piece.Level > levelsBefore);
                Assert.Equal(goldBefore - price, call.Current.Gold);
                Assert.All(spares[..2], index => Assert.Null(call.Current.FindPiece(index)));
                // The third spare was not in the request, so it must survive.
                Assert.NotNull(call.Current.FindPiece(spares[2]));
                var after = EnhanceProgress(call);
                Assert.NotEmpty(enhances);
                // Two materials must count as at least two steps. Missions already full were left
                // out of the dictionary, since int.MaxValue can't rise by 2; one that the enchant
                // itself completes now reads int.MaxValue and passes.
                Assert.All(enhances, mission => Assert.True(after[mission.Key] >= mission.Value + 2));
                return 0;
            }
        );
    }

    [Fact]
    public void A_price_down_hot_time_takes_its_share_off_the_gold()
    {
        // The second argument is a percentage: 1000 less 15% is 850. A fraction is rounded up in
        // the price, as 999 less 10% is 899.1 and costs 900.
        Assert.Equal(850, EquipmentRules.EnchantPrice(1000, 15));
        Assert.Equal(900, EquipmentRules.EnchantPrice(999, 10));
        Assert.Equal(0, EquipmentRules.EnchantPrice(0, 50));
        Assert.Equal(1234, EquipmentRules.EnchantPrice(1234, 0));
    }

    [Fact]
    public void A_wrong_list_or_piece_is_refused_and_nothing_changes()
    {
        var (seeded, type, main, spares) = AWeaponAndSpares();
        var (worn, armour, locked) = Backend.Read(
            seeded,
            call =>
            {
                var character = call.Current;
                // A worn piece that is not a weapon breaks two rules at once. The expected code is
                // the one for worn pieces, so that check has to come before the group check.
                var wornOther = character
                    .Loadout((int)EquipmentPlayType.Episode)
                    .Values.First(index =>
                        index != main && character.FindPiece(index) is { } piece && IsWeapon(call, piece) is false
                    );
                // This armour is not worn, which leaves its group as the reason to refuse it.
                var otherGroup = character.Equipment.First(piece =>
                    !character.IsWorn(piece) && call.Item(piece.ItemId).m_Group == EquipGroupType.Armor
                );
                return (wornOther, otherGroup.Index, spares[3]);
            }
        );
        // The lock goes on the fourth spare, so the first stays valid and can lead the mixed lists
        // below.
        Backend.Edit(seeded, call => call.Current.Piece(locked).Locked = true);
        var client = LogIn(seeded);
        (IReadOnlyList<string> Materials, Code Code)[] cases =
        [
            ([], Code.ERROR_MATEQUIPMENT_LIST),
            ([spares[0], spares[0]], Code.ERROR_MATEQUIPMENT_LIST),
            ([spares[0], "no such piece"], Code.ERROR_MATEQUIPMENT_LIST),
            ([.. Enumerable.Repeat(spares[0], EquipmentRules.MostEnchantMaterials + 1)], Code.ERROR_MATEQUIPMENT_LIST),
            ([spares[0], main], Code.MATEQUIP_MAINQUIP_SMAE),
            ([spares[0], worn], Code.EQUIP_MATEQUIPMENT),
            ([spares[0], locked], Code.LOCK_MATEQUIPMENT),
            ([spares[0], armour], Code.DIFFERENT_EQUIPMENT_GROUP),
        ];
        // Most lists begin with a usable spare, so a refusal has to cover the whole list and not
        // just the bad entry.
        foreach (var (materials, code) in cases)
            Assert.Equal(code, client.Send(new HttpRequest.EquipmentLevelup(type, main, materials)).Code);

        // The list is valid now and only the gold falls short, which shows that the price is
        // checked before anything is used up.
        Backend.Edit(seeded, call => call.Current.Gold = 1);
        Assert.Equal(Code.LACK_GOLD, client.Send(new HttpRequest.EquipmentLevelup(type, main, spares[..1])).Code);
        Backend.Read(
            seeded,
            call =>
            {
                // This holds only if the veteran's weapon starts at level 1, as nothing in this
                // test has raised it yet.
                Assert.Equal(1, call.Current.Piece(main).Level);
                Assert.NotNull(call.Current.FindPiece(spares[0]));
                return 0;
            }
        );

        // Gold is made plentiful first, so that the refusal comes from the level. The top level is
        // looked up by the item's grade and group.
        Backend.Edit(
            seeded,
            call =>
            {
                call.Current.Gold = 1_000_000;
                var piece = call.Current.Piece(main);
                var item = call.Item(piece.ItemId);
                piece.Level = call.Table<zorTableItemOffer>().GetMaxLevelByGradeAndGroup(item.m_Grade, item.m_Group);
            }
        );
        Assert.Equal(
            Code.FULL_EQUIPMENT_LEVEL,
            client.Send(new HttpRequest.EquipmentLevelup(type, main, spares[..1])).Code
        );
    }

    /// <summary>The veteran's worn weapon, and spare weapons at level 1 that it may take.</summary>
    (SeededAccount Seeded, int Type, string Main, string[] Spares) AWeaponAndSpares()
    {
        var seeded = Backend.SeedVeteran();
        var (type, main, spares) = Backend.Read(
            seeded,
            call =>
            {
                var character = call.Current;
                // The weapon comes from the episode loadout; a veteran without one there would
                // fail at this lookup.
                var main = character.Loadout((int)EquipmentPlayType.Episode)[EquipKindType.Weapon];
                // Worn and locked pieces are left out because the server refuses them as
                // materials, and level 1 keeps the spares alike.
                var spares = character
                    .Equipment.Where(piece =>
                        !character.IsWorn(piece) && IsWeapon(call, piece) && !piece.Locked && piece.Level == 1
                    )
                    .Select(piece => piece.Index)
                    .Take(4)
                    .ToArray();
                return (character.Type, main, spares);
            }
        );
        // Take gives fewer without complaint, so this stops a test early if the sample has too few
        // spares, before it indexes up to spares[3].
        Assert.Equal(4, spares.Length);
        return (seeded, type, main, spares);
    }

    static bool IsWeapon(Call call, Piece piece) => call.Item(piece.ItemId).m_Group == EquipGroupType.Weapon;

    /// <summary>How far each enhance mission of the character has come; one that is done counts as full.</summary>
    static Dictionary<int, long> EnhanceProgress(Call call)
    {
        var book = call.CharacterMissions(call.Current);
        // Only enhance missions that the character's book holds are listed. A held mission without
        // a progress record gets int.MaxValue, which is how a finished one shows as full.
        return call.Table<zorTableMission>()
            .m_Mission.Where(mission =>
                mission.m_Mission_type == MissionType.Equipment_Enhance && book.Holds(mission.m_Id)
            )
            .ToDictionary(
                mission => mission.m_Id,
                mission => (long?)book.Progress(mission.m_Id)?.value ?? int.MaxValue
            );
    }
}
