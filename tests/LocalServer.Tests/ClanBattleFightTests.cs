/*
 * Plays the clan battle through client requests against a seeded field of clans: Own and Mate in
 * Kites, Owl in Owls, Crow in Crows, and Lone in a clan too low to fight. A fight runs in a fixed
 * order, ready, start, end, and the tests check what each step accepts, refuses and books. Attacks
 * open one minute after the tests' starting time, so most tests call OpenTheAttacks first. Later
 * tests move the clock past the daily window, the day and the month to see the books close and
 * rewards open.
 */
namespace Dronefall.LocalServer.Tests;

/// <summary>The clan battle's season on the game server: the day's matches, a fight from ready to end, and the turns.</summary>
public class ClanBattleFightTests : ServerTest
{
    /// <summary>
    /// Kites, Owls and Crows are clan indices. Crow and Lone are not carried along, because no test
    /// logs in as them.
    /// </summary>
    sealed record Field(SeededAccount Own, SeededAccount Mate, SeededAccount Owl, int Kites, int Owls, int Crows);

    /// <summary>Three clans that may fight and one that may not, each member with a defence.</summary>
    Field Seed()
    {
        var (own, mate, owl, crow, lone) = (
            Backend.SeedVeteran("Own"),
            Backend.SeedVeteran("Mate"),
            Backend.SeedVeteran("Owl"),
            Backend.SeedVeteran("Crow"),
            Backend.SeedVeteran("Lone")
        );
        foreach (var player in new[] { own, mate, owl, crow, lone })
            Backend.Edit(
                player,
                call =>
                    call.Account.ClanDefence = [
                        .. call.Current.Drones.Select(drone => drone.drone_id).Concat([0, 0, 0]).Take(3),
                    ]
            );
        var (kites, owls, crows) = Backend.Transact(call =>
        {
            Account Of(SeededAccount seeded) => call.FindAccount(seeded.UserIdx)!;
            var clans = new[]
            {
                call.FoundClan("Kites", 1, Of(own), Of(mate)),
                call.FoundClan("Owls", 1, Of(owl)),
                call.FoundClan("Crows", 1, Of(crow)),
            };
            // Only these three clans are raised to the level that may fight. Small is founded
            // after the loop and keeps its starting level, which leaves it out of the matches.
            foreach (var clan in clans)
                clan.Record.level = ClanRules.BattleLevel;
            call.FoundClan("Small", 1, Of(lone));
            return (clans[0].Record.clan_idx, clans[1].Record.clan_idx, clans[2].Record.clan_idx);
        });
        return new(own, mate, owl, kites, owls, crows);
    }

    static HttpResponse.ClanBattleInfo.Result Info(TestClient client) =>
        client.Ask<HttpResponse.ClanBattleInfo>(new HttpRequest.ClanBattleInfo()).result;

    /// <summary>
    /// Shows Owl as Kites sees it. Single fails the test if Owl has no row, so this also checks
    /// that Owl is a member of the battle.
    /// </summary>
    static HttpResponse.ClanBattleMatchMembers.Result Defender(TestClient client, Field field) =>
        client
            .Ask<HttpResponse.ClanBattleMatchMembers>(new HttpRequest.ClanBattleMatchMembers(field.Kites, field.Owls))
            .result.Single(row => row.user_idx == field.Owl.UserIdx);

    /// <summary>
    /// Returns the plain response and asserts nothing, so that a test can check either success or
    /// the code of a refusal.
    /// </summary>
    static HttpResponse.Response Ready(TestClient client, Field field, ulong target, int clan) =>
        client.Send(new HttpRequest.ClanBattleReady(field.Kites, target, clan));

    static HttpResponse.Response Start(TestClient client, Field field) =>
        client.Send(new HttpRequest.ClanBattleStart(field.Kites, field.Owl.UserIdx, field.Owls));

    /// <summary>
    /// Plays one whole fight against Owl. Both opening steps must succeed, or the end would report
    /// on a fight that never began. A win takes one of Owl's three flags, so at most three wins fit
    /// into a day.
    /// </summary>
    static void Fight(TestClient client, Field field, bool won)
    {
        Assert.Equal(0, Ready(client, field, field.Owl.UserIdx, field.Owls).result_code);
        Assert.Equal(0, Start(client, field).result_code);
        client.Do(new HttpRequest.ClanBattleEnd(won ? 1 : 0));
    }

    /// <summary>
    /// The attack window is still closed at the tests' starting time; one minute later it is open.
    /// </summary>
    void OpenTheAttacks() => Time.Skip(TimeSpan.FromMinutes(1));

    [Fact]
    public void Each_clan_that_may_fight_meets_the_two_others_and_sees_their_members_with_defences()
    {
        var field = Seed();
        var client = LogIn(field.Own);

        var matches = client.Ask<HttpResponse.ClanBattleMatchList>(new HttpRequest.ClanBattleMatchList()).result;
        // Both sides are sorted because the order of the two matches is not part of the rule.
        Assert.Equal(
            new[] { field.Owls, field.Crows }.Order(),
            matches.Select(match => match.vs_clan.clan_idx).Order()
        );
        var own = client
            .Ask<HttpResponse.ClanBattleMembers>(new HttpRequest.ClanBattleMembers(field.Kites, field.Crows))
            .result;
        Assert.Equal(["Own", "Mate"], own.Select(row => row.nickname));
        Assert.All(own, row => Assert.Equal((3, 3), (row.flag_base, row.flag_now)));
        var owl = Defender(client, field);
        Assert.Equal(("Owl", (int)ClanPositionType.Boss, 3, 0), (owl.nickname, owl.position, owl.flag_now, owl.win));
        Assert.Equal(ClanRules.BattlesADay, Info(client).battle_count);
    }

    /// <summary>The battle's members are those with a defence; one without may not attack, as the client tells it.</summary>
    [Fact]
    public void A_member_without_a_defence_is_no_member_of_the_battle_and_may_not_attack()
    {
        var field = Seed();
        var client = LogIn(field.Own);
        OpenTheAttacks();
        // The defence is emptied after the attacks have opened, so the refusal below can only come
        // from the missing defence and not from the time.
        Backend.Edit(field.Own, call => call.Account.ClanDefence = [0, 0, 0]);

        var own = client
            .Ask<HttpResponse.ClanBattleMembers>(new HttpRequest.ClanBattleMembers(field.Kites, field.Owls))
            .result;
        Assert.Equal(["Mate"], own.Select(row => row.nickname));
        Assert.Equal(Code.NONE_MYCLANPVP_INFO, Ready(client, field, field.Owl.UserIdx, field.Owls).Code);
    }

    [Fact]
    public void A_won_fight_takes_a_flag_and_books_the_points_the_contribution_and_the_log_on_both_sides()
    {
        var field = Seed();
        var client = LogIn(field.Own);
        OpenTheAttacks();
        // Read before the fight, so that the contribution can be checked as a difference and the
        // seeded amount does not matter.
        var point = Backend.Read(field.Own, call => call.Account.Info.clan_point);

        Assert.Equal(0, Ready(client, field, field.Owl.UserIdx, field.Owls).result_code);
        // Readying the same target again before the start is allowed. This second call is made for
        // its answer, which must list the defender's drones in the order of the stored defence.
        var defence = client
            .Ask<HttpResponse.ClanBattleReady>(
                new HttpRequest.ClanBattleReady(field.Kites, field.Owl.UserIdx, field.Owls)
            )
            .result;
        Assert.Equal(
            Backend.Read(field.Owl, call => call.Account.ClanDefence),
            defence.drone_list.Select(drone => drone.drone_id)
        );
        Assert.Equal(0, Start(client, field).result_code);
        // The day's battle is spent at the start and not at the end, so a fight that is never
        // finished still costs one.
        Assert.Equal(ClanRules.BattlesADay - 1, Info(client).battle_count);
        client.Do(new HttpRequest.ClanBattleEnd(1));

        var info = Info(client);
        var boss = PvpRules.ClanBattleScore(ClanPositionType.Boss);
        // The first pair is the member's own share and the second the clan's. They are equal
        // because this is the clan's only fight so far.
        Assert.Equal((1, boss, 1, boss), (info.flag, info.score, info.clan_flag, info.clan_score));
        var match = client
            .Ask<HttpResponse.ClanBattleMatchList>(new HttpRequest.ClanBattleMatchList())
            .result.Single(row => row.vs_clan.clan_idx == field.Owls);
        Assert.Equal((1, boss, 0), (match.clan_flag, match.clan_score, match.vs_clan.flag));
        // The pattern matches whatever the call returns and only gives the row a name, so both
        // values come from one request. The default branch is there to complete the expression.
        Assert.Equal((2, 1), Defender(client, field) is var owl ? (owl.flag_now, owl.win) : default);
        Assert.Equal(
            point + ClanRules.BattleContribution(true),
            Backend.Read(field.Own, c => c.Account.Info.clan_point)
        );
        var ours = client.Ask<HttpResponse.ClanBattleHistory>(new HttpRequest.ClanBattleHistory(field.Kites)).result;
        Assert.Equal(
            ("Owls", 1, 1, 0),
            Assert.Single(ours.history_list) is var a ? (a.name, a.result, a.my_flag, a.vs_flag) : default
        );
        var theirs = LogIn(field.Owl)
            .Ask<HttpResponse.ClanBattleHistory>(new HttpRequest.ClanBattleHistory(field.Owls))
            .result;
        // The same fight seen from the other side: the attacker's log shows result 1 for the win,
        // the defender's shows 3, and the two flag counts change places.
        Assert.Equal(
            ("Kites", 3, 0, 1),
            Assert.Single(theirs.history_list) is var b ? (b.name, b.result, b.my_flag, b.vs_flag) : default
        );

        client.Do(new HttpRequest.ClanBattleReady(field.Kites, field.Owl.UserIdx, field.Owls));
        client.Do(new HttpRequest.ClanBattleStart(field.Kites, field.Owl.UserIdx, field.Owls));
        client.Do(new HttpRequest.ClanBattleEnd(0));
        // A lost attack takes no flag, so the clan stays at 1, yet it still pays the smaller or
        // different contribution that BattleContribution(false) gives.
        Assert.Equal(1, Info(client).clan_flag);
        Assert.Equal(
            point + ClanRules.BattleContribution(true) + ClanRules.BattleContribution(false),
            Backend.Read(field.Own, c => c.Account.Info.clan_point)
        );
    }

    [Fact]
    public void A_refused_attack_or_end_names_its_reason_and_changes_nothing()
    {
        var field = Seed();
        var (client, mate) = (LogIn(field.Own), LogIn(field.Mate));
        // Lone is not part of Field, so its clan is looked up by name among the stored clans.
        var lone = Backend.Read(field.Own, call => call.Documents.All<Clan>().Single(c => c.Record.name == "Small"));

        Assert.Equal(Code.IMPOSSIBLE_ATK_TIME, Ready(client, field, field.Owl.UserIdx, field.Owls).Code);
        OpenTheAttacks();
        // Three targets that are no enemies: a mate in the own clan, a mate named together with a
        // clan he does not belong to, and a member of a clan that is not among the day's matches.
        Assert.Equal(Code.NONE_ENEMY_INFO, Ready(client, field, field.Mate.UserIdx, field.Kites).Code);
        Assert.Equal(Code.NONE_ENEMY_INFO, Ready(client, field, field.Mate.UserIdx, field.Owls).Code);
        Assert.Equal(Code.NONE_ENEMY_INFO, Ready(client, field, lone.Members[0].UserIdx, lone.Record.clan_idx).Code);
        // An end needs a start, and a start needs a ready. Each step is tried too early here, and
        // then the end once more with only the ready done.
        Assert.Equal(Code.NOT_START_CLANPVP, client.Send(new HttpRequest.ClanBattleEnd(1)).Code);
        Assert.Equal(Code.NONE_ENEMY_INFO, Start(client, field).Code);
        Assert.Equal(0, Ready(client, field, field.Owl.UserIdx, field.Owls).result_code);
        Assert.Equal(Code.NOT_START_CLANPVP, client.Send(new HttpRequest.ClanBattleEnd(1)).Code);

        // Twice at once: a second start of the same fight, and a clan mate on the same defender.
        Assert.Equal(0, Start(client, field).result_code);
        Assert.Equal(Code.ATTACKING_ENEMY, Start(client, field).Code);
        Assert.Equal(Code.ATTACKING_ENEMY, Ready(mate, field, field.Owl.UserIdx, field.Owls).Code);
        // The refused second start must not cost another battle, so just one is gone.
        Assert.Equal(ClanRules.BattlesADay - 1, Info(client).battle_count);
        client.Do(new HttpRequest.ClanBattleEnd(1));
        // The first end closed the fight, so reporting it again finds nothing to book and the flag
        // count stays at 1.
        Assert.Equal(Code.NOT_START_CLANPVP, client.Send(new HttpRequest.ClanBattleEnd(1)).Code);
        Assert.Equal(1, Info(client).clan_flag);

        // The defender's last two flags, then none left.
        Fight(client, field, won: true);
        Fight(client, field, won: true);
        // After three wins Owl has no flag left and is no longer a target, which is reported like
        // a missing enemy.
        Assert.Equal(Code.NONE_ENEMY_INFO, Ready(client, field, field.Owl.UserIdx, field.Owls).Code);
        Assert.Equal(3, Info(client).clan_flag);
    }

    [Fact]
    public void A_clan_battle_closed_by_the_operator_readies_and_starts_no_fight()
    {
        var field = Seed();
        var client = LogIn(field.Own);
        OpenTheAttacks();
        // Readied before the closing, to show that the start checks the closed area for itself and
        // does not rely on the earlier ready.
        Assert.Equal(0, Ready(client, field, field.Owl.UserIdx, field.Owls).result_code);

        Backend.Schedule.ClosedAreas.Add(ServerDungeon.Clanpvp);
        Assert.Equal(Code.IMPOSSIBLE_START_BYTOOL, Start(client, field).Code);
        Assert.Equal(Code.IMPOSSIBLE_START_BYTOOL, Ready(client, field, field.Owl.UserIdx, field.Owls).Code);
        // Neither refusal spent a battle.
        Assert.Equal(ClanRules.BattlesADay, Info(client).battle_count);

        Backend.Schedule.ClosedAreas.Remove(ServerDungeon.Clanpvp);
        // The ready made before the closing still stands, so the fight starts without another one.
        // The refused calls in between did not clear it.
        Assert.Equal(0, Start(client, field).result_code);
    }

    [Fact]
    public void No_battle_is_readied_or_started_once_the_day_s_are_spent_or_the_window_has_closed()
    {
        var field = Seed();
        var client = LogIn(field.Own);
        OpenTheAttacks();
        foreach (var _ in Enumerable.Range(0, ClanRules.BattlesADay))
            Fight(client, field, won: false);

        Assert.Equal(0, Info(client).battle_count);
        Assert.Equal(Code.LACK_CLANPVP_COUNT, Ready(client, field, field.Owl.UserIdx, field.Owls).Code);
        // Together with the minute from OpenTheAttacks this makes ten hours since the test's
        // starting time, when the window has closed.
        Time.Skip(TimeSpan.FromHours(10) - TimeSpan.FromMinutes(1));
        // Mate has not fought today, so his refusal cannot come from a spent count.
        var mate = LogIn(field.Mate);
        Assert.Equal(Code.IMPOSSIBLE_ATK_TIME, Ready(mate, field, field.Owl.UserIdx, field.Owls).Code);
    }

    [Fact]
    public void The_turn_of_a_day_and_of_a_month_close_the_books_and_open_rewards_of_their_own()
    {
        var field = Seed();
        var client = LogIn(field.Own);
        OpenTheAttacks();
        Fight(client, field, won: true);
        var type = Backend.Read(field.Own, call => call.Current.Type);
        // While the day is still running its reward is not open, even after a win.
        Assert.Equal(
            0,
            client.Ask<HttpResponse.ClanBattleRewardList>(new HttpRequest.ClanBattleRewardList()).result.season_daily
        );

        // A fight that outlasts its day books nothing.
        Fight(client, field, won: true);
        client.Do(new HttpRequest.ClanBattleReady(field.Kites, field.Owl.UserIdx, field.Owls));
        client.Do(new HttpRequest.ClanBattleStart(field.Kites, field.Owl.UserIdx, field.Owls));
        Time.Skip(TimeSpan.FromDays(1));
        Assert.Equal(Code.DIFFERENT_CLANPVPSEASON, client.Send(new HttpRequest.ClanBattleEnd(1)).Code);

        var info = Info(client);
        // The day closes each match on its flags. Kites leads Owls by 2 to 0, which is the win,
        // and stands at 0 to 0 with Crows, which is the draw. The third fight ended too late and
        // adds no flag.
        Assert.Equal((1, 1, 0, 2), (info.win, info.draw, info.lose, info.clan_flag));
        Assert.Equal(ClanRules.BattlesADay, info.battle_count);
        // The new day gives the defender all three flags back and the attacker a full count of
        // battles.
        Assert.Equal(3, Defender(client, field).flag_now);
        var waiting = client.Ask<HttpResponse.ClanBattleRewardList>(new HttpRequest.ClanBattleRewardList()).result;
        Assert.True(waiting.season_daily > 0);
        Assert.Equal(0, waiting.season_monthly);
        var daily = client
            .Ask<HttpResponse.ClanBattleRewardDaily>(new HttpRequest.ClanBattleRewardDaily(type, waiting.season_daily))
            .result;
        var awards = Backend.Tables.Get<zorTablePvpClanAward>();
        Assert.Equal(AwardType.Point, awards.GetPvpClanAwardInfoByAwardID(daily.award_id)!.m_Award_type);
        Assert.Equal(
            Code.ALREADY_REWARD_CLANPVP_DAILY,
            client.Send(new HttpRequest.ClanBattleRewardDaily(type, waiting.season_daily)).Code
        );
        // Mate belongs to the clan but did not fight that day, so the clan's result earns him no
        // daily reward.
        Assert.Equal(
            Code.NONE_ENTER_CLANPVP,
            LogIn(field.Mate).Send(new HttpRequest.ClanBattleRewardDaily(type, waiting.season_daily)).Code
        );

        // No month is longer than 31 days, so this crosses into another month whatever the
        // starting date.
        Time.Skip(TimeSpan.FromDays(31));
        waiting = client.Ask<HttpResponse.ClanBattleRewardList>(new HttpRequest.ClanBattleRewardList()).result;
        Assert.True(waiting.season_monthly > 0);
        var monthly = client
            .Ask<HttpResponse.ClanBattleRewardMonthly>(
                new HttpRequest.ClanBattleRewardMonthly(type, waiting.season_monthly)
            )
            .result;
        // The award's range begins at 1, so it is the one for the top of the monthly ranking.
        Assert.Equal(1, awards.GetPvpClanAwardInfoByAwardID(monthly.award_id)!.m_Min);
        Assert.Equal(
            Code.ALREADY_REWARD_CLANPVP_MONTHLY,
            client.Send(new HttpRequest.ClanBattleRewardMonthly(type, waiting.season_monthly)).Code
        );
        info = Info(client);
        // The new month starts the clan's record from zero, and the log below is emptied with it.
        Assert.Equal((0, 0, 0, 0), (info.win, info.clan_flag, info.flag, info.clan_score));
        Assert.Empty(
            client
                .Ask<HttpResponse.ClanBattleHistory>(new HttpRequest.ClanBattleHistory(field.Kites))
                .result.history_list
        );
    }
}
