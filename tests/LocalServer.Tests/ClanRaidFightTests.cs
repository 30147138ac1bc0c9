/*
 * Follows a clan raid attempt from team setup through start to end. Found creates a clan and Open
 * puts a stage with chosen health straight into its raid, so a test can begin at any point of the
 * stage order. The tests then send start and end requests and compare the answers with the stored
 * clan and account. A running stage belongs to one member at a time, an attempt is used up by its
 * start, and an end either books everything or nothing.
 */
namespace Dronefall.LocalServer.Tests;

/// <summary>A clan raid attempt: the team and skill set up for a dungeon, the start, and the end's books.</summary>
public class ClanRaidFightTests : ServerTest
{
    const int Desert = (int)StageType.ClanRaid_Desert;
    /// <summary>
    /// The first and last stage of the desert's first division. Clearing 80_111 leads to 80_112,
    /// and clearing 80_114 leads to the second division.
    /// </summary>
    const int FirstStage = 80_111;
    const int LastStage = 80_114;

    [Fact]
    public void A_team_and_a_skill_are_kept_for_each_character_and_dungeon()
    {
        var (member, stranger) = (Backend.SeedVeteran("Member"), Backend.SeedVeteran("Stranger"));
        Found(member);
        var client = LogIn(member);
        var (type, drones) = Backend.Read(
            member,
            call => (call.Current.Type, call.Current.Drones.Select(drone => drone.drone_id).Take(2).ToArray())
        );
        // An untouched team still has three positions, with drone 0 meaning an empty one. The
        // skill slot starts at 1.
        Assert.Equal([(1, 0), (2, 0), (3, 0)], Team(client, type, Desert).Select(row => (row.position, row.drone_id)));
        Assert.Equal(
            1,
            client.Ask<HttpResponse.ClanRaidSkillSlot>(new HttpRequest.ClanRaidSkillSlot(type, Desert)).result
        );

        client.Do(new HttpRequest.ClanRaidDroneSet(type, Desert, 2, 2, drones[0]));
        client.Do(new HttpRequest.ClanRaidSkillSet(type, Desert, 3));
        Assert.Equal([0, drones[0], 0], Team(client, type, Desert).Select(row => row.drone_id));
        Assert.Equal(
            3,
            client.Ask<HttpResponse.ClanRaidSkillSlot>(new HttpRequest.ClanRaidSkillSlot(type, Desert)).result
        );
        // The same character's team for another dungeon stays empty, so the desert's setup is kept
        // apart.
        Assert.Equal([0, 0, 0], Team(client, type, (int)StageType.ClanRaid_Lava).Select(row => row.drone_id));

        // Each request is wrong in one respect only, so its code points to that rule. The first
        // drone already stands in position 2 and overlaps in position 1; the rows that test a slot
        // or a dungeon use the second drone to avoid that refusal.
        foreach (
            var (request, code) in new (HttpRequest.AccountRequest, Code)[]
            {
                (new HttpRequest.ClanRaidDroneSet(type, Desert, 1, 1, drones[0]), Code.OVERLAP_DRONE),
                (new HttpRequest.ClanRaidDroneSet(type, Desert, 4, 4, drones[1]), Code.ERROR_DRONE_SLOT),
                (new HttpRequest.ClanRaidDroneSet(type, Desert, 1, 1, 999_999), Code.NONE_DRONEINFO),
                (new HttpRequest.ClanRaidDroneSet(type, 7, 1, 1, drones[1]), Code.NOT_CLANRAID_STAGETYPE),
                (new HttpRequest.ClanRaidDroneList(9, Desert), Code.ERROR_CHARACTERTYPE),
                (new HttpRequest.ClanRaidSkillSet(type, Desert, 0), Code.ERROR_PARAMETER),
                (new HttpRequest.ClanRaidSkillSlot(type, 1), Code.NOT_CLANRAID_STAGETYPE),
            }
        )
            Assert.Equal(code, client.Send(request).Code);
        var outsider = LogIn(stranger);
        // The stranger's own valid type is sent, so only the missing clan can cause the refusal.
        var strangerType = Backend.Read(stranger, call => call.Current.Type);
        Assert.Equal(
            Code.NONE_CLAN_REGISTER,
            outsider.Send(new HttpRequest.ClanRaidDroneList(strangerType, Desert)).Code
        );
        Assert.Equal(
            Code.NONE_CLAN_REGISTER,
            outsider.Send(new HttpRequest.ClanRaidSkillSet(strangerType, Desert, 2)).Code
        );
    }

    [Fact]
    public void One_member_fights_a_running_stage_at_a_time_twice_a_day()
    {
        var (first, second) = (Backend.SeedVeteran("First"), Backend.SeedVeteran("Second"));
        var clan = Found(first, second);
        Open(clan, FirstStage, 1000);
        var (one, two) = (LogIn(first), LogIn(second));
        var (typeOne, typeTwo) = (Type(first), Type(second));

        Assert.Equal(Code.NOT_START_CLANRAID, one.Send(new HttpRequest.ClanRaidEnd(typeOne, 10)).Code);
        // Stage 80_112 exists but is not open, since Open added only the first one. 80_211 is not
        // running either, 60_001 is no raid stage, and 999_999 is in no table.
        Assert.Equal(Code.NOT_PROGRESS_STAGE, one.Send(new HttpRequest.ClanRaidStart(typeOne, 80_112)).Code);
        Assert.Equal(Code.NOT_PROGRESS_STAGE, one.Send(new HttpRequest.ClanRaidStart(typeOne, 80_211)).Code);
        Assert.Equal(Code.NOT_CLANRAID_STAGETYPE, one.Send(new HttpRequest.ClanRaidStart(typeOne, 60_001)).Code);
        Assert.Equal(Code.NONE_CLANRAID_STAGEINFO, one.Send(new HttpRequest.ClanRaidStart(typeOne, 999_999)).Code);
        Assert.Equal(Code.ERROR_CHARACTERTYPE, one.Send(new HttpRequest.ClanRaidStart(9, FirstStage)).Code);

        // The refused starts above cost nothing: this member still has both attempts of the day.
        one.Do(new HttpRequest.ClanRaidStart(typeOne, FirstStage));
        Assert.Equal(Code.IN_OTHERUSER, two.Send(new HttpRequest.ClanRaidStart(typeTwo, FirstStage)).Code);
        var row = Assert.Single(
            two.Ask<HttpResponse.ClanRaidStageList>(new HttpRequest.ClanRaidStageList(clan)).result
        );
        // While the fight runs, the stage list names the member who holds the stage, and clan
        // mates can see that it is taken.
        Assert.Equal(first.UserIdx, row.user_idx);
        one.Ask<HttpResponse.ClanRaidEnd>(new HttpRequest.ClanRaidEnd(typeOne, 10));
        Assert.Equal(Code.NOT_START_CLANRAID, one.Send(new HttpRequest.ClanRaidEnd(typeOne, 10)).Code);

        // An attempt that is never reported frees the stage once its time and the time to report it are past.
        one.Do(new HttpRequest.ClanRaidStart(typeOne, FirstStage));
        // The extra second carries the clock past the last moment at which a report would still
        // count.
        Time.Skip(TimeSpan.FromSeconds(StageSeconds(first) + ClanRaidRules.SecondsToReport + 1));
        // The late end is refused and the stage is free again, shown by user 0 in the list.
        Assert.Equal(Code.TIMEOVER_CLANRAID, one.Send(new HttpRequest.ClanRaidEnd(typeOne, 10)).Code);
        Assert.Equal(
            0UL,
            Assert
                .Single(two.Ask<HttpResponse.ClanRaidStageList>(new HttpRequest.ClanRaidStageList(clan)).result)
                .user_idx
        );
        two.Do(new HttpRequest.ClanRaidStart(typeTwo, FirstStage));
        two.Ask<HttpResponse.ClanRaidEnd>(new HttpRequest.ClanRaidEnd(typeTwo, 10));

        // One finished and one expired attempt make two, so the expired one counted as well. The
        // next day allows a new start.
        Assert.Equal(Code.LACK_CLANRAID_COUNT, one.Send(new HttpRequest.ClanRaidStart(typeOne, FirstStage)).Code);
        Time.Skip(TimeSpan.FromDays(1));
        one.Do(new HttpRequest.ClanRaidStart(typeOne, FirstStage));
    }

    [Fact]
    public void The_end_books_the_damage_the_standing_the_points_and_the_drops_at_once()
    {
        var member = Backend.SeedVeteran("Member");
        var clan = Found(member);
        Open(clan, FirstStage, 1000);
        var client = LogIn(member);
        var type = Type(member);
        // Points and gold are read first, so the end's bookings can be checked against them.
        var (points, gold) = Backend.Read(member, call => (call.Account.Info.clan_point, call.Current.Gold));
        var join = Backend.Read(
            member,
            call => call.Table<zorTableClanRaid>().GetClanRaidInfoByStageIDandType(Desert, 1)!.m_Join_point
        );

        client.Do(new HttpRequest.ClanRaidStart(type, FirstStage));
        var end = Assert.Single(client.Ask<HttpResponse.ClanRaidEnd>(new HttpRequest.ClanRaidEnd(type, 400)).result);
        Assert.Equal((400, join), (end.score, end.clan_point));
        Assert.NotEmpty(end.reward);
        var row = Assert.Single(
            client.Ask<HttpResponse.ClanRaidStageList>(new HttpRequest.ClanRaidStageList(clan)).result
        );
        // 1000 health less 400 damage leaves 600. User 0 shows that the end also released the
        // stage.
        Assert.Equal(
            (FirstStage, 600, 400, 1, 1, 0UL),
            (row.stage_idx, row.remain_hp, row.score, row.rank, row.count, row.user_idx)
        );
        Assert.Equal(points + join, Backend.Read(member, call => call.Account.Info.clan_point));
        // The drops may hold no gold, so the balance is only required not to fall.
        Assert.True(Backend.Read(member, call => call.Current.Gold) >= gold);

        // A boss beaten by more than it had left: the clear waits, and the next stage stands at full health.
        client.Do(new HttpRequest.ClanRaidStart(type, FirstStage));
        // Damage counts only up to the health that was left: 5000 reported against 600 remaining
        // scores 600.
        Assert.Equal(
            600,
            Assert.Single(client.Ask<HttpResponse.ClanRaidEnd>(new HttpRequest.ClanRaidEnd(type, 5000)).result).score
        );
        var next = Backend.Read(member, call => call.FindClan(clan)!.Raid.Running(Desert)!);
        Assert.Equal((80_112, BossHp(member, 80_112)), (next.StageIdx, next.RemainHp));
        Assert.Equal(
            [FirstStage],
            client.Ask<HttpResponse.ClanRaidClearList>(new HttpRequest.ClanRaidClearList(clan, Desert)).result
        );
        // 400 from the first attempt and 600 from the second. The standing belongs to the dungeon
        // and carries over from stage to stage.
        Assert.Equal(
            1000,
            Backend.Read(member, call => call.FindClan(clan)!.Raid.Standing(Desert, member.UserIdx).Score)
        );
    }

    [Fact]
    public void The_last_stage_of_a_division_opens_the_next_division()
    {
        var member = Backend.SeedVeteran("Member");
        var clan = Found(member);
        Open(clan, LastStage, 50);
        var client = LogIn(member);
        var type = Type(member);
        client.Do(new HttpRequest.ClanRaidStart(type, LastStage));
        // Negative damage is refused without ending the attempt, which is why the valid end that
        // follows is still accepted.
        Assert.Equal(Code.ERROR_PARAMETER, client.Send(new HttpRequest.ClanRaidEnd(type, -1)).Code);
        client.Ask<HttpResponse.ClanRaidEnd>(new HttpRequest.ClanRaidEnd(type, 50));

        // Clearing the last stage leaves no stage running. Only the division moves on to 2.
        Assert.Empty(client.Ask<HttpResponse.ClanRaidStageList>(new HttpRequest.ClanRaidStageList(clan)).result);
        Assert.Equal(
            2,
            client
                .Ask<HttpResponse.ClanRaidStageDivision>(new HttpRequest.ClanRaidStageDivision(clan))
                .result.Single(row => row.stage_type == Desert)
                .division
        );
    }

    /// <summary>The points come last in the books; when they cannot be paid, the boss keeps its health and the member the fight.</summary>
    [Fact]
    public void An_end_that_cannot_be_paid_books_nothing()
    {
        var member = Backend.SeedVeteran("Member");
        var clan = Found(member);
        Open(clan, FirstStage, 1000);
        var client = LogIn(member);
        var type = Type(member);
        client.Do(new HttpRequest.ClanRaidStart(type, FirstStage));
        // Raised after the start, so the attempt begins normally and the refusal comes only when
        // the end tries to add its points.
        Backend.Edit(member, call => call.Account.Info.clan_point = 2_000_000_000);
        // Taken after the edit, so the raised balance is part of the state that must stay the
        // same.
        var before = Snapshot(member);
        // The raid is stored with the clan and not with the member, so it needs a comparison of
        // its own. Written out as text, it cannot change along with the live object.
        var stage = Backend.Read(member, call => HttpJson.Write(call.FindClan(clan)!.Raid));

        Assert.NotEqual(Code.SUCCESS, client.Send(new HttpRequest.ClanRaidEnd(type, 400)).Code);
        Assert.Equal(before, Snapshot(member));
        Assert.Equal(stage, Backend.Read(member, call => HttpJson.Write(call.FindClan(clan)!.Raid)));
    }

    static List<HttpResponse.ClanRaidDroneList.Result> Team(TestClient client, int type, int stageType) =>
        client.Ask<HttpResponse.ClanRaidDroneList>(new HttpRequest.ClanRaidDroneList(type, stageType)).result;

    int Type(SeededAccount account) => Backend.Read(account, call => call.Current.Type);

    float StageSeconds(SeededAccount account) =>
        Backend.Read(account, call => call.Table<zorTableStage>().GetStageByIndex(FirstStage)!.m_Limit_Time);

    /// <summary>
    /// Follows the stage to its boss and the boss to its health in the tables, so the expected
    /// value moves with the data. The cast drops any fraction.
    /// </summary>
    int BossHp(SeededAccount account, int stageIdx) =>
        Backend.Read(
            account,
            call =>
                (int)
                    call.Table<zorTableMonster>()
                        .GetMonsterByID(call.Table<zorTableStage>().GetStageByIndex(stageIdx)!.m_Boss_ID)!
                        .m_HP
        );

    /// <summary>
    /// Adds a running stage directly, without the stages before it having been cleared. The health
    /// may be lower than the boss's full health, which lets a test reach a clear with small
    /// numbers.
    /// </summary>
    void Open(int clan, int stageIdx, int remainHp) =>
        Backend.Transact(call =>
        {
            call.FindClan(clan)!
                .Raid.Stages.Add(
                    new()
                    {
                        StageType = Desert,
                        StageIdx = stageIdx,
                        RemainHp = remainHp,
                    }
                );
            // Transact expects a result, and there is none to give here.
            return 0;
        });

    /// <summary>
    /// Founds a clan and returns its index. The name is built from the first member's index, which
    /// keeps clans of different founders apart, so at least one member must be passed.
    /// </summary>
    int Found(params SeededAccount[] members) =>
        Backend.Transact(call =>
            call.FoundClan(
                $"C{members[0].UserIdx}",
                1,
                [.. members.Select(member => call.FindAccount(member.UserIdx)!)]
            ).Record.clan_idx
        );
}
