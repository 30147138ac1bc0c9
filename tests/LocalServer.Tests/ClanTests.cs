/*
 * Takes clans through their life on a local server: requests go out from logged-in clients, and
 * the results are checked in the answers, the refusal codes and the stored books. Tests about
 * founding send the real request; the others mostly use Found, which writes a clan into the books,
 * and then set positions or points with Backend.Transact. Time.Skip moves the clock for rules that
 * hang on a day, a week or a waiting time, and the tests often log in again after it. The sample
 * clan tests first restart the server with sample players, so accounts are seeded after that.
 */
namespace Dronefall.LocalServer.Tests;

/// <summary>A clan's books: founding, joining and applying, positions and expulsions, donations and their rewards.</summary>
public class ClanTests : ServerTest
{
    [Fact]
    public void A_clan_is_founded_for_gold_and_its_founder_leads_it()
    {
        var founder = Backend.SeedVeteran("Founder");
        var client = LogIn(founder);
        var type = Backend.Read(founder, call => call.Current.Type);

        // The defaults make a valid request, so each refusal below comes from the one argument
        // that its call changes.
        HttpRequest.ClanCreate Create(string name, string notice = "Hello", int skin = 101, int symbol = 201) =>
            new(type, name, notice, 1, 1, skin, symbol);

        // The name has eleven letters. The next one, with eight characters, passes the length rule
        // and fails for its space.
        Assert.Equal(Code.CLAN_NAME_LENGTH, client.Send(Create("NineLetters")).Code);
        Assert.Equal(Code.ERROR_CLAN_NAME, client.Send(Create("Two Wrds")).Code);
        Assert.Equal(Code.CLAN_NOTICE_LENGTH, client.Send(Create("Gulls", "")).Code);
        Assert.Equal(Code.ERROR_CLAN_SKIN_ID, client.Send(Create("Gulls", skin: 106)).Code);
        Assert.Equal(Code.ERROR_CLAN_SYMBOL_ID, client.Send(Create("Gulls", symbol: 101)).Code);
        // Read after the refusals and right before the accepted request, so the difference below
        // is the price of one founding.
        var gold = Backend.Read(founder, call => call.Current.Gold);
        var index = client.Ask<HttpResponse.ClanCreate>(Create("Gulls")).result;

        Backend.Read(
            founder,
            call =>
            {
                Assert.Equal(index, call.Account.Info.clan_idx);
                Assert.Equal(gold - call.Table<zorTableCommon>().m_ClanCreatePrice, call.Current.Gold);
                Assert.Equal(ClanPositionType.Boss, call.FindClan(index)!.Member(call.Account.UserIdx)!.Position);
                return 0;
            }
        );
        // The new name is free, so the refusal comes from the founder already having a clan.
        Assert.Equal(Code.ALREADY_CLAN_REGISTER, client.Send(Create("Terns")).Code);
        // A fresh account asks, so membership is not in the way; the name counts as taken although
        // its case differs.
        Assert.Equal(Code.OVERLAP_CLAN_NAME, LogIn(Backend.SeedVeteran("Other")).Send(Create("GULLS")).Code);
    }

    [Fact]
    public void An_open_clan_admits_at_once_and_another_waits_for_its_leader()
    {
        var (boss, heron, asker) = (
            Backend.SeedVeteran("Boss"),
            Backend.SeedBeginner("Heron"),
            Backend.SeedVeteran("Asker")
        );
        // Join type 1 admits at once, and 2 keeps an application until the clan's leader answers
        // it.
        var (open, closed) = (Found("Open", 1, boss), Found("Shut", 2, heron));
        var client = LogIn(asker);
        var type = Backend.Read(asker, call => call.Current.Type);

        client.Do(new HttpRequest.ClanRegisterRequest(type, closed));
        Assert.Equal([closed], client.Ask<HttpResponse.ClanRegisterList>(new HttpRequest.ClanRegisterList()).result);
        Assert.Equal(Code.ALREADY_CLAN_REGISTER, client.Send(new HttpRequest.ClanRegisterRequest(type, closed)).Code);
        // Joining the open clan must also withdraw the application to the closed one. It is stored
        // on both sides, in the account and in the clan's list of applicants, and the checks below
        // look at both.
        client.Do(new HttpRequest.ClanRegisterRequest(type, open));

        Assert.Equal(open, Backend.Read(asker, call => call.Account.Info.clan_idx));
        Assert.Empty(Backend.Read(asker, call => call.Account.ClanApplications));
        Assert.Empty(Backend.Read(boss, call => call.FindClan(closed)!.Applicants));

        LogIn(asker).Do(new HttpRequest.ClanMemberLeave());
        // Leaving starts a waiting time, which applies even to a clan that admits at once and to
        // the one just left.
        var again = LogIn(asker).Send(new HttpRequest.ClanRegisterRequest(type, open)).Code;
        Assert.Equal(Code.LIMIT_CLAN_TIME, again);
        // Skipping exactly the waiting time is enough; the next application is accepted at the
        // boundary.
        Time.Skip(ClanRules.RejoinWait);
        LogIn(asker).Do(new HttpRequest.ClanRegisterRequest(type, closed));
        var leader = LogIn(heron);
        var waiting = leader.Ask<HttpResponse.ClanMemberRegisterList>(new HttpRequest.ClanMemberRegisterList()).result;
        Assert.Equal("Asker", Assert.Single(waiting).nickname);
        // The answer 1 accepts the applicant, as the clan index read next shows.
        leader.Do(new HttpRequest.ClanMemberRaegisterApply(waiting[0].user_idx, 1));
        Assert.Equal(closed, Backend.Read(asker, call => call.Account.Info.clan_idx));
        var records = leader.Ask<HttpResponse.ClanHistoryManage>(new HttpRequest.ClanHistoryManage(closed)).result;
        // Records are appended, so the last one is the newest and tells of the admission.
        Assert.Equal((int)ClanRecordType.Register_Allow, records[^1].action);
    }

    [Fact]
    public void A_member_has_no_application_to_withdraw_and_no_player_has_index_0()
    {
        var (boss, heron, asker) = (
            Backend.SeedVeteran("Boss"),
            Backend.SeedVeteran("Heron"),
            Backend.SeedVeteran("Asker")
        );
        var (open, closed) = (Found("Open", 1, boss), Found("Shut", 2, heron));
        var client = LogIn(asker);
        var type = Backend.Read(asker, call => call.Current.Type);
        client.Do(new HttpRequest.ClanRegisterRequest(type, closed));
        // Joining the open clan drops the application to the closed one, so the asker is now a
        // member with nothing left to withdraw.
        client.Do(new HttpRequest.ClanRegisterRequest(type, open));

        // The same withdrawal has two refusals: a member is told of the membership, while a player
        // without clan or application is told that there is no application.
        Assert.Equal(Code.ALREADY_CLAN_REGISTER, client.Send(new HttpRequest.ClanRegisterCancel(closed)).Code);
        var stranger = LogIn(Backend.SeedVeteran("Stranger"));
        Assert.Equal(Code.NONE_CLAN_USER_REGISTER, stranger.Send(new HttpRequest.ClanRegisterCancel(closed)).Code);
        // Index 0 stands for no player, and accepting or expelling it must be refused before
        // anybody is looked up and changed.
        Assert.Equal(Code.ERROR_USER_IDX, LogIn(heron).Send(new HttpRequest.ClanMemberRaegisterApply(0, 1)).Code);
        Assert.Equal(Code.ERROR_USER_IDX, LogIn(boss).Send(new HttpRequest.ClanMemberKick(0)).Code);
        // The asker's membership is unchanged after the refused requests.
        Assert.Equal(open, Backend.Read(asker, call => call.Account.Info.clan_idx));
    }

    [Fact]
    public void Only_a_higher_position_expels_and_only_the_boss_names_positions()
    {
        var (boss, manager, elite, member) = (
            Backend.SeedVeteran("Boss"),
            Backend.SeedVeteran("Manager"),
            Backend.SeedVeteran("Elite"),
            Backend.SeedVeteran("Member")
        );
        var clanIdx = Found("Kites", 1, boss, manager, elite, member);
        // Positions are set directly, so the test does not lean on the naming request that it
        // checks later.
        Backend.Transact(call =>
        {
            call.FindClan(clanIdx)!.Member(manager.UserIdx)!.Position = ClanPositionType.Manager;
            call.FindClan(clanIdx)!.Member(elite.UserIdx)!.Position = ClanPositionType.Elite;
        });

        // The refusals climb the ladder: a member against the manager, an elite against a member,
        // and a manager against the boss. The elite's case shows that this position has no right
        // to expel.
        Assert.Equal(Code.NONE_POWER, LogIn(member).Send(new HttpRequest.ClanMemberKick(manager.UserIdx)).Code);
        Assert.Equal(Code.NONE_POWER, LogIn(elite).Send(new HttpRequest.ClanMemberKick(member.UserIdx)).Code);
        Assert.Equal(Code.NONE_POWER, LogIn(manager).Send(new HttpRequest.ClanMemberKick(boss.UserIdx)).Code);
        // Expelling oneself has its own code, given even to the boss, who would otherwise have the
        // power.
        Assert.Equal(Code.CLAN_KICK_ME, LogIn(boss).Send(new HttpRequest.ClanMemberKick(boss.UserIdx)).Code);
        Assert.Equal(Code.NONE_POWER, LogIn(manager).Send(new HttpRequest.ClanMemberPosition(member.UserIdx, 3)).Code);
        // Position 2 is the one the manager already holds, so nothing would change. In the next
        // check 5 is no position at all.
        Assert.Equal(
            Code.NONE_CHANGE_POSITION,
            LogIn(boss).Send(new HttpRequest.ClanMemberPosition(manager.UserIdx, 2)).Code
        );
        Assert.Equal(
            Code.ERROR_POSITION_TYPE,
            LogIn(boss).Send(new HttpRequest.ClanMemberPosition(member.UserIdx, 5)).Code
        );

        // Naming another member boss hands the clan over: the old boss drops to a normal member in
        // the same request, so the clan does not end up with two.
        LogIn(boss).Do(new HttpRequest.ClanMemberPosition(member.UserIdx, (int)ClanPositionType.Boss));
        Backend.Read(
            boss,
            call =>
            {
                var clan = call.FindClan(clanIdx)!;
                Assert.Equal(ClanPositionType.Boss, clan.Member(member.UserIdx)!.Position);
                Assert.Equal(ClanPositionType.Normal, clan.Member(boss.UserIdx)!.Position);
                return 0;
            }
        );
        // The manager who was refused against the boss above may expel the same player now,
        // because the positions are compared as they stand at the time of the request. The
        // expelled account's clan index returns to 0.
        LogIn(manager).Do(new HttpRequest.ClanMemberKick(boss.UserIdx));
        Assert.Equal(0, Backend.Read(boss, call => call.Account.Info.clan_idx));
    }

    [Fact]
    public void Three_donations_a_day_fill_the_clan_and_open_its_reward_steps_once()
    {
        var donor = Backend.SeedVeteran("Donor");
        var clanIdx = Found("Kites", 1, donor);
        var client = LogIn(donor);
        var type = Backend.Read(donor, call => call.Current.Type);

        // Without a donation even the first reward step is out of reach, and this refusal must not
        // mark the step as taken, since it is claimed below.
        Assert.Equal(Code.LACK_CLAN_DONATE_POINT, client.Send(new HttpRequest.ClanMemberReward(type, 1)).Code);
        // Kinds 3, 3 and 2 together bring 230 points, the sum checked below, which opens the first
        // reward step.
        foreach (var kind in new[] { 3, 3, 2 })
            client.Do(new HttpRequest.ClanMemberDonate(type, kind));
        // The limit counts donations of different kinds together: kind 1 has not been used yet and
        // is still refused as the fourth.
        Assert.Equal(Code.MAXIMUM_DONATE_COUNT, client.Send(new HttpRequest.ClanMemberDonate(type, 1)).Code);
        Assert.Equal(Code.ERROR_DONATE_REWARD_TYPE, client.Send(new HttpRequest.ClanMemberReward(type, 4)).Code);

        var rewards = client.Ask<HttpResponse.ClanMemberReward>(new HttpRequest.ClanMemberReward(type, 1)).result;
        Assert.NotEmpty(rewards);
        Assert.Equal(Code.ALREADY_DONATE_REWARD, client.Send(new HttpRequest.ClanMemberReward(type, 1)).Code);
        var clan = client.Ask<HttpResponse.ClanBasic>(new HttpRequest.ClanBasic(clanIdx)).result;
        // The daily and the total points agree because this is the clan's first day of donations;
        // a day later the daily points alone are checked to be 0.
        Assert.Equal((230, 230, 2), (clan.point_daily, clan.point_total, clan.level));
        Assert.Equal(
            3,
            client.Ask<HttpResponse.ClanHistoryDonate>(new HttpRequest.ClanHistoryDonate(clanIdx)).result.Count
        );

        // The count and the daily points belong to a day, so both read 0 on the next one without a
        // new donation.
        Time.Skip(TimeSpan.FromDays(1));
        var tomorrow = LogIn(donor);
        Assert.Equal(
            0,
            tomorrow.Ask<HttpResponse.ClanMemberDonateCount>(new HttpRequest.ClanMemberDonateCount()).result
        );
        Assert.Equal(0, tomorrow.Ask<HttpResponse.ClanBasic>(new HttpRequest.ClanBasic(clanIdx)).result.point_daily);
    }

    [Fact]
    public void Clans_with_room_come_ten_at_a_time_and_the_ranking_goes_by_the_weeks_points()
    {
        // Bosses are numbered from 1 but clans from 0, so clans[3] is called Clan03 and is led by
        // Boss04.
        var bosses = Enumerable.Range(1, 12).Select(n => Backend.SeedBeginner($"Boss{n:00}")).ToList();
        var clans = bosses.Select((boss, place) => Found($"Clan{place:00}", 1, boss)).ToList();
        // One clan gets points for the week and the other eleven stay at 0, so the first rank has
        // a single possible holder.
        Backend.Transact(call => call.FindClan(clans[5])!.Record.contribution_week = 50);
        var seeker = Backend.SeedVeteran("Seeker");
        var client = LogIn(seeker);
        var type = Backend.Read(seeker, call => call.Current.Type);

        var first = client.Ask<HttpResponse.ClanSearchList>(new HttpRequest.ClanSearchList(type, 0));
        // The offset in the first answer is where the next page starts, here 10, and the server
        // expects it back unchanged.
        var second = client.Ask<HttpResponse.ClanSearchList>(new HttpRequest.ClanSearchList(type, first.clan_offset));
        Assert.Equal((10, 10), (first.result.Count, first.clan_offset));
        // Together the pages must cover all twelve clans. Distinct lets a clan come up twice
        // without failing, and the order by index matches the list because the clans were founded
        // in that order.
        Assert.Equal(clans, first.result.Concat(second.result).Select(clan => clan.clan_idx).Distinct().Order());

        var top = client.Ask<HttpResponse.ClanRank>(new HttpRequest.ClanRank(1, 10)).result;
        Assert.Equal((1, clans[5]), (top[0].rank, top[0].clan_idx));
        // Ranks 11 to 20 hold the two clans left over from twelve, so a range reaching past the
        // end is cut short, not refused.
        Assert.Equal(2, client.Ask<HttpResponse.ClanRank>(new HttpRequest.ClanRank(11, 20)).result.Count);
        Assert.Equal(1, client.Ask<HttpResponse.ClanBasic>(new HttpRequest.ClanBasic(clans[5])).result.rank);
        // The name is found in lower case too, and an unknown name gives index 0 in place of a
        // refusal.
        Assert.Equal(
            clans[3],
            client.Ask<HttpResponse.ClanSearchName>(new HttpRequest.ClanSearchName("clan03")).result
        );
        Assert.Equal(0, client.Ask<HttpResponse.ClanSearchName>(new HttpRequest.ClanSearchName("Nobody")).result);
    }

    [Fact]
    public void The_weeks_points_start_afresh_on_monday_and_the_week_that_ended_gives_each_clan_its_previous_rank()
    {
        var (donor, rival) = (Backend.SeedVeteran("Donor"), Backend.SeedVeteran("Rival"));
        var (kites, gulls) = (Found("Kites", 1, donor), Found("Gulls", 1, rival));
        var client = LogIn(donor);
        client.Do(new HttpRequest.ClanMemberDonate(Backend.Read(donor, call => call.Current.Type), 3));
        var now = Time.GetLocalNow().DateTime;
        // Stops one minute before the week closes, so the donation still counts for the running
        // week and the next skip alone crosses the boundary.
        Time.Skip(PvpRules.WeeklyClose(now, DayOfWeek.Monday) - now - TimeSpan.FromMinutes(1));

        // Logs in again for each question, because the clock moves between the calls.
        HttpResponse.ClanBasic.Result Clan(int index) =>
            LogIn(donor).Ask<HttpResponse.ClanBasic>(new HttpRequest.ClanBasic(index)).result;
        (int Clan, int Member, int Total) Points() =>
            (
                Clan(kites).contribution_week,
                LogIn(donor)
                    .Ask<HttpResponse.ClanMembers>(new HttpRequest.ClanMembers(kites))
                    .result[0]
                    .contribution_week,
                Clan(kites).contribution_total
            );
        var week = Points();
        // The donation's worth is not fixed here: it must be above 0 and the same in the clan's
        // week, the member's week and the clan's total, as there is a single donor.
        Assert.True(week.Clan > 0 && week.Member == week.Clan && week.Total == week.Clan, $"{week}");

        Time.Skip(TimeSpan.FromMinutes(1));
        // The week's points of clan and member start again from 0, while the total is kept.
        Assert.Equal((0, 0, week.Total), Points());
        // Kites led the ended week with its donation, and Gulls is ranked second although it had
        // no points.
        Assert.Equal((1, 2), (Clan(kites).pre_rank, Clan(gulls).pre_rank));
        // Six days later the next Monday has not come, so the previous rank must still be that of
        // the same ended week.
        Time.Skip(TimeSpan.FromDays(6));
        Assert.Equal((1, 2), (Clan(kites).pre_rank, Clan(gulls).pre_rank));
    }

    [Fact]
    public void Symbols_are_bought_with_clan_points_and_only_owned_parts_are_worn()
    {
        var (boss, member) = (Backend.SeedVeteran("Boss"), Backend.SeedVeteran("Member"));
        var clanIdx = Found("Kites", 1, boss, member);
        // 1000 points buy symbol 204 and leave 100, so it costs 900, while symbol 206 costs more
        // than the whole sum.
        Backend.Transact(call => call.FindClan(clanIdx)!.Record.point_total = 1000);
        var client = LogIn(boss);

        Assert.Equal(Code.NONE_POWER, LogIn(member).Send(new HttpRequest.ClanMarkBuy(204)).Code);
        // Wearing a symbol or skin that the clan does not own is refused with a code for each
        // part; the same symbol 204 is accepted below once bought.
        Assert.Equal(Code.NONE_CLAN_SYMBOL, client.Send(new HttpRequest.ClanManageMark(101, 204)).Code);
        Assert.Equal(Code.NONE_CLAN_SKIN, client.Send(new HttpRequest.ClanManageMark(104, 201)).Code);
        Assert.Equal(Code.IMPOSSIBLE_BUY_CLAN_MARK, client.Send(new HttpRequest.ClanMarkBuy(104)).Code);
        // Has to come before the purchase: with the points already spent, the refusal would say
        // little about the price of 206.
        Assert.Equal(Code.LACK_CLAN_POINT, client.Send(new HttpRequest.ClanMarkBuy(206)).Code);
        client.Do(new HttpRequest.ClanMarkBuy(204));
        Assert.Equal(Code.ALREADY_GET_CLAN_MARK, client.Send(new HttpRequest.ClanMarkBuy(204)).Code);
        // Skin 102 is worn without having been bought in this test, so it is among the parts a
        // clan owns from the start.
        client.Do(new HttpRequest.ClanManageMark(102, 204));

        var clan = client.Ask<HttpResponse.ClanBasic>(new HttpRequest.ClanBasic(clanIdx)).result;
        Assert.Equal((102, 204, 100), (clan.skin, clan.symbol, clan.point_total));
        Assert.Contains(204, client.Ask<HttpResponse.ClanMarkList>(new HttpRequest.ClanMarkList(clanIdx)).result);
    }

    [Fact]
    public void The_sample_clans_take_indexes_that_no_founded_clan_holds()
    {
        // Restarts before anything is seeded, so the accounts and clans below belong to the server
        // that has sample players.
        Restart(Options with { SamplePlayers = true });
        var founder = Backend.SeedVeteran("Founder");
        var client = LogIn(founder);
        var type = Backend.Read(founder, call => call.Current.Type);
        var index = client
            .Ask<HttpResponse.ClanCreate>(new HttpRequest.ClanCreate(type, "Gulls", "Hi", 1, 1, 101, 201))
            .result;

        // The answer is dropped: the ranking is asked for its effect, so that the sample clans are
        // in the books before they are counted. Asking after the founding makes them meet an index
        // that is already taken.
        client.Ask<HttpResponse.HonorRankCharacter>(new HttpRequest.HonorRankCharacter(0, 1, 10));

        var clans = Backend.Read(founder, call => call.Documents.All<Clan>().Select(clan => clan.Record).ToList());
        // Single also fails when two clans share the index, not just when the name is wrong.
        Assert.Equal("Gulls", clans.Single(clan => clan.clan_idx == index).name);
        // Four different indexes are the founded clan and three samples; a sample that took the
        // founded clan's index would lower the count.
        Assert.Equal(4, clans.Select(clan => clan.clan_idx).Distinct().Count());
        Assert.Equal(founder.UserIdx, Backend.Read(founder, call => call.FindClan(index)!.Boss!.UserIdx));
    }

    [Fact]
    public void The_sample_clans_hold_the_experience_of_their_level_and_members_who_joined_after_them()
    {
        Restart(Options with { SamplePlayers = true });
        var donor = Backend.SeedVeteran("Donor");
        var client = LogIn(donor);
        var type = Backend.Read(donor, call => call.Current.Type);
        client.Ask<HttpResponse.HonorRankCharacter>(new HttpRequest.HonorRankCharacter(0, 1, 10));

        var (samples, levels) = Backend.Read(
            donor,
            call => (call.Documents.All<Clan>().Select(clan => clan.Record).ToList(), call.Table<zorTableClanExp>())
        );
        // The stored level must be the one that the table gives for the stored experience.
        // Otherwise the next donation, which works the level out again, could move it without
        // reason.
        Assert.All(samples, clan => Assert.Equal(clan.level, levels.GetClanLevelByAccExp(clan.exp)));

        var joined = Backend.Read(
            donor,
            call =>
                call.Documents.All<Clan>().SelectMany(clan => clan.Members).Select(member => member.JoinedAt).ToList()
        );
        // The latest founding day is the lower bound for the members of all the clans, which is
        // stricter than comparing each member with the own clan. The range includes both ends, up
        // to 30 days later.
        var founded = samples.Max(clan => ServerDate.Read(clan.reg_time));
        Assert.All(joined, day => Assert.InRange(day, founded, founded.AddDays(30)));

        // The clan with the highest level is taken, because a level wrongly worked out again from
        // too little experience would drop the furthest there.
        var (index, level, exp) = samples
            .Select(clan => (clan.clan_idx, clan.level, clan.exp))
            .MaxBy(clan => clan.level);
        Assert.True(level > 2, "a sample clan well above the first levels");
        client.Do(new HttpRequest.ClanRegisterRequest(type, index));
        // The donor has to be a member first, so the request to join must be admitted at once. The
        // donation then adds experience but must leave the level as it was.
        client.Do(new HttpRequest.ClanMemberDonate(type, 1));
        var after = client.Ask<HttpResponse.ClanBasic>(new HttpRequest.ClanBasic(index)).result;
        Assert.Equal(level, after.level);
        Assert.True(after.exp > exp, "the donation added to the clan's experience");
    }

    /// <summary>
    /// Writes a clan into the books without the client's request, with the first member as its
    /// boss. Join type 1 is open and 2 waits for the leader. The members must be seeded accounts,
    /// and the returned index is how the tests reach the clan.
    /// </summary>
    int Found(string name, int joinType, params SeededAccount[] members) =>
        Backend.Transact(call =>
            call.FoundClan(
                name,
                joinType,
                [.. members.Select(member => call.FindAccount(member.UserIdx)!)]
            ).Record.clan_idx
        );
}
