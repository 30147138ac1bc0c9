/*
 * Checks the three ways the laboratory changes a character: feeding pieces to a group, collecting
 * its tank and raising a skill. The tests set a group's record directly, send the request, and
 * compare both the answer and the stored record with values worked out from the game tables or
 * ResearchRules. SpareWeapons prepares the pieces for the feeding tests. Refusals are checked
 * along with what must remain untouched after them.
 */
namespace Dronefall.LocalServer.Tests;

/// <summary>The laboratory's books: gear fed to a group, the tank collected as points, and skills bought with them.</summary>
public class ResearchTests : ServerTest
{
    [Fact]
    public void Fed_weapons_go_and_the_group_reaches_the_level_of_their_experience()
    {
        var (seeded, type, spares) = SpareWeapons(3);
        // The result is worked out before the request, since feeding removes the pieces whose
        // items are needed for the sum. It starts from level 1 with no experience, which is where
        // the seeded group has to stand.
        var expected = Backend.Read(
            seeded,
            call =>
            {
                var gained = spares.Sum(index =>
                    ResearchRules.MaterialExp(
                        call.Table<zorTableLapPointLevel>(),
                        LabGroupType.Weapon,
                        call.Item(call.Current.Piece(index).ItemId)
                    )
                );
                // With no gain the expected level would equal the starting one, and the comparison
                // would prove nothing.
                Assert.True(gained > 0);
                return ResearchRules.Fed(call.Table<zorTableLapPoint>(), LabGroupType.Weapon, 1, 0, gained);
            }
        );
        var answer = LogIn(seeded)
            .Ask<HttpResponse.ResearchGroupWeapon>(new HttpRequest.ResearchGroupWeapon(type, spares));

        Assert.Equal(expected, (answer.result.level, answer.result.exp));
        Backend.Read(
            seeded,
            call =>
            {
                // The answer alone is not enough: the pieces must be gone and the stored record
                // must agree with what the client was told.
                Assert.All(spares, index => Assert.Null(call.Current.FindPiece(index)));
                var record = call.Current.ResearchGroup((int)LabGroupType.Weapon);
                Assert.Equal(expected, (record.level, record.exp));
                return 0;
            }
        );
    }

    [Fact]
    public void A_wrong_list_or_piece_is_refused_and_nothing_changes()
    {
        // One piece more than a request may carry, so the whole list is too long while parts of it
        // serve the other cases.
        var (seeded, type, spares) = SpareWeapons(ResearchRules.MostMaterials + 1);
        var (worn, armour) = Backend.Read(
            seeded,
            call =>
            {
                var character = call.Current;
                return (
                    character.Loadout((int)EquipmentPlayType.Episode)[EquipKindType.Weapon],
                    character
                        .Equipment.First(piece =>
                            !character.IsWorn(piece) && call.Item(piece.ItemId).m_Group == EquipGroupType.Armor
                        )
                        .Index
                );
            }
        );
        // The full list also contains this locked piece, yet it is expected to fail for its
        // length, so the size is checked before the locks.
        Backend.Edit(seeded, call => call.Current.Piece(spares[1]).Locked = true);
        var client = LogIn(seeded);
        (IReadOnlyList<string> Pieces, Code Code)[] cases =
        [
            ([], Code.NOT_LABMAT),
            ([spares[0], spares[0]], Code.OVER_LABMAT),
            (spares, Code.OVER_LABMAT),
            ([spares[0], "no such piece"], Code.NOT_LABMAT),
            ([spares[0], worn], Code.NOT_LABMAT),
            ([spares[0], spares[1]], Code.LOCKED_EQUIPMENT),
            ([spares[0], armour], Code.NOTEQUAL_MATEQUIPMENT),
        ];
        // The mixed cases begin with the valid spares[0], so the second entry causes the refusal
        // and the good piece must not be consumed with it. A repeated piece counts as too many,
        // while an empty list, an unknown index and a worn piece all count as no material.
        foreach (var (pieces, code) in cases)
            Assert.Equal(code, client.Send(new HttpRequest.ResearchGroupWeapon(type, pieces)).Code);
        // The same mismatch the other way round: a weapon offered to the armour group.
        Assert.Equal(
            Code.NOTEQUAL_MATEQUIPMENT,
            client.Send(new HttpRequest.ResearchGroupArmor(type, [spares[0]])).Code
        );

        // The group is put at the highest level the table knows, so a piece that is otherwise
        // valid is refused for the level alone.
        Backend.Edit(
            seeded,
            call =>
                call.Current.ResearchGroup((int)LabGroupType.Weapon).level =
                    call.Table<zorTableLapPoint>().m_MaxLabLevel
        );
        Assert.Equal(Code.MAXLEVEL_LABGROUP, client.Send(new HttpRequest.ResearchGroupWeapon(type, [spares[0]])).Code);
        Backend.Read(
            seeded,
            call =>
            {
                // After all the refusals every spare is still there, including those that stood in
                // a list beside a bad one.
                Assert.All(spares, index => Assert.NotNull(call.Current.FindPiece(index)));
                return 0;
            }
        );
    }

    [Fact]
    public void Collecting_empties_the_tank_into_the_points_of_its_level()
    {
        var seeded = Backend.SeedVeteran();
        // A level above the starting one, so that there is something to collect; the row read
        // below gives the range of points for it.
        const int Reached = 7;
        var (type, row) = Backend.Read(
            seeded,
            call => (call.Current.Type, call.Table<zorTableLapPoint>().GetLapPointByLevel(LabGroupType.Armor, Reached)!)
        );
        var client = LogIn(seeded);
        // A group still at its start has nothing to collect and fails, while the drone group is
        // refused as a type whatever its state.
        Assert.Equal(Code.FAIL, client.Send(new HttpRequest.ResearchGroupPoint(type, (int)LabGroupType.Armor)).Code);
        Assert.Equal(
            Code.ERROR_GROUPTYPE,
            client.Send(new HttpRequest.ResearchGroupPoint(type, (int)LabGroupType.Drone)).Code
        );

        // The 40 experience shows that collecting clears it, and the 3 points show that the
        // collected ones are added to those held and do not replace them.
        Backend.Edit(
            seeded,
            call =>
            {
                var record = call.Current.ResearchGroup((int)LabGroupType.Armor);
                (record.level, record.exp, record.point) = (Reached, 40, 3);
            }
        );
        var answer = client.Ask<HttpResponse.ResearchGroupPoint>(
            new HttpRequest.ResearchGroupPoint(type, (int)LabGroupType.Armor)
        );
        // The level falls back to 1 and the experience to 0. The gain may be anything from the
        // row's minimum to its maximum, so if these were 5 and 8 the result would lie between 8
        // and 11.
        Assert.Equal((1, 0), (answer.result.level, answer.result.exp));
        Assert.InRange(answer.result.point, 3 + row.m_Min_point, 3 + row.m_Max_point);
    }

    [Fact]
    public void An_attempt_spends_its_points_and_gold_whether_or_not_the_skill_rises()
    {
        var seeded = Backend.SeedVeteran();
        // The price of a step is kept in the row of the level it leads to, so the row of level 1
        // holds what the first attempt costs.
        var (type, skill, first) = Backend.Read(
            seeded,
            call =>
            {
                var skill = call.Table<zorTableLapDes>()
                    .m_LapDes.First(row => row.m_Group == LabGroupType.Weapon && row.m_Sub_group_lock == 0);
                return (
                    call.Current.Type,
                    skill,
                    call.Table<zorTableLapSkill>().GetLapSkillBySkillID(skill.m_Skill_id, 1)!
                );
            }
        );
        var client = LogIn(seeded);
        var raise = new HttpRequest.ResearchSkillInc(type, skill.m_Skill_id);
        Assert.Equal(Code.LACK_LABPOINT, client.Send(raise).Code);

        Backend.Edit(
            seeded,
            call =>
            {
                call.Current.ResearchGroup((int)LabGroupType.Weapon).point = 100;
                // One gold short of the first price, with points to spare, so only the gold can be
                // the reason. The 100 points must still be there afterwards, as a refused attempt
                // spends nothing.
                call.Current.Gold = first.m_Need_gold - 1;
            }
        );
        Assert.Equal(Code.LACK_GOLD, client.Send(raise).Code);
        Assert.Equal(100, Backend.Read(seeded, call => call.Current.ResearchGroup((int)LabGroupType.Weapon).point));

        Backend.Edit(seeded, call => call.Current.Gold = 1_000_000);
        // These three are the test's own books, kept beside the server's and compared with them
        // after each attempt.
        int level = 0,
            points = 100;
        long gold = 1_000_000;
        // Each turn is one attempt, and only a success moves on. A failure pays for the same step
        // again: if a step costs 2 points and fails once, the points go from 100 to 98 to 96
        // before the next level.
        while (level < skill.m_Max_level)
        {
            var step = Backend.Read(
                seeded,
                call => call.Table<zorTableLapSkill>().GetLapSkillBySkillID(skill.m_Skill_id, level + 1)!
            );
            var answer = client.Ask<HttpResponse.ResearchSkillInc>(raise).result;
            Assert.Contains(answer.success, new[] { 1, 2 });
            // An answer of 1 means the skill has risen and 2 that it has not; the cost is taken
            // off in both cases.
            level += answer.success == 1 ? 1 : 0;
            (points, gold) = (points - step.m_Need_point, gold - step.m_Need_gold);
            Assert.Equal(level, answer.level);
            Backend.Read(
                seeded,
                call =>
                {
                    Assert.Equal(points, call.Current.ResearchGroup((int)LabGroupType.Weapon).point);
                    Assert.Equal(gold, call.Current.Gold);
                    // A skill that has not yet risen may have no entry, which then counts as level
                    // 0.
                    Assert.Equal(
                        level,
                        call.Current.ResearchSkills[LabGroupType.Weapon].GetValueOrDefault(skill.m_Skill_id)
                    );
                    return 0;
                }
            );
        }
        // The loop ends at the highest level, where a further attempt is refused for the level.
        Assert.Equal(Code.MAXLEVEL_LABSKILL, client.Send(raise).Code);
    }

    /// <summary>The veteran with plain weapons in place of its spare ones: the selected character type and their indices.</summary>
    (SeededAccount Seeded, int Type, string[] Spares) SpareWeapons(int count)
    {
        var seeded = Backend.SeedVeteran();
        // Edit gives back the account and not a value of the lambda's, so the indices and the type
        // leave it through these captured variables.
        string[] spares = [];
        int type = 0;
        Backend.Edit(
            seeded,
            call =>
            {
                var character = call.Current;
                // Worn weapons stay, because the loadout refers to them by index.
                character.Equipment.RemoveAll(piece =>
                    !character.IsWorn(piece) && call.Item(piece.ItemId).m_Group == EquipGroupType.Weapon
                );
                var weapon = call.Table<zorTableItem>()
                    .m_Item.First(item =>
                        item is { m_Group: EquipGroupType.Weapon, m_Grade: EquipGrade.C, m_Kind: not EquipKindType.Exp }
                        && item.m_Item_limit_job == character.Type
                    );
                // Spreading into an array hands out the pieces once, inside the edit. A query left
                // unevaluated would hand out new ones each time it was read.
                spares = [.. Enumerable.Range(0, count).Select(_ => call.GivePiece(character, weapon.m_Id).Index)];
                type = character.Type;
            }
        );
        return (seeded, type, spares);
    }
}
