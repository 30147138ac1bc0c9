/*
 * Plays the clan raid against a local server and checks the answers, the refusal codes and the
 * stored books. The server tests seed accounts, found a clan through Found, write its raid or its
 * points straight into the books inside Backend.Transact, and then log in and send requests. That
 * order matters, because the raid's books hang on the clan and are reached by the index that Found
 * returns. The theories skip the server and put numbers straight into ClanRaidRules.
 */
namespace Dronefall.LocalServer.Tests;

/// <summary>The clan raid's books as its screens read them: running stages, divisions, standing and clear rewards.</summary>
public class ClanRaidTests : ServerTest
{
    /// <summary>
    /// Requests and stored stages carry the stage type as a plain number, so the enum is cast once
    /// here.
    /// </summary>
    const int Desert = (int)StageType.ClanRaid_Desert;
    const int FirstStage = 80_111;
    const int SecondStage = 80_112;

    [Fact]
    public void The_lists_show_the_own_clan_only_with_the_callers_standing()
    {
        var (boss, member, stranger) = (
            Backend.SeedVeteran("Boss"),
            Backend.SeedVeteran("Member"),
            Backend.SeedVeteran("Stranger")
        );
        // The second clan exists and has a member, so the refusals at the end come from the caller
        // not belonging to it, not from a missing clan.
        var (own, other) = (Found(boss, member), Found(stranger));
        Backend.Transact(call =>
        {
            var books = call.FindClan(own)!.Raid;
            books.Stages.Add(
                new()
                {
                    StageType = Desert,
                    StageIdx = SecondStage,
                    RemainHp = 400,
                    Fighter = boss.UserIdx,
                    Started = call.Now,
                }
            );
            // Standing is written to in place: the object it returns belongs to the books, so the
            // scores set here show up in the answers below.
            books.Standing(Desert, boss.UserIdx).Score = 900;
            var standing = books.Standing(Desert, member.UserIdx);
            (standing.Score, standing.Joins) = (300, 4);
            // Attempts of the day and joins overall get different values, 2 and 4, so a list that
            // mixed them up would fail.
            standing.Days.On(call.Now).Attempts = 2;
            books.Divisions.Add(new() { StageType = Desert, Division = 2 });
            return 0;
        });
        var client = LogIn(member);

        var row = Assert.Single(
            client.Ask<HttpResponse.ClanRaidStageList>(new HttpRequest.ClanRaidStageList(own)).result
        );
        // The rank is 2 because the member's 300 stands below the boss's 900. The score is the
        // caller's, while user_idx is the stage's fighter, here the boss.
        Assert.Equal(
            (Desert, SecondStage, 400, 2, 300, 0, boss.UserIdx),
            (row.stage_type, row.stage_idx, row.remain_hp, row.rank, row.score, row.count, row.user_idx)
        );
        // Just the desert has a stored division; the lava and city raids have none and read as
        // division 1.
        Assert.Equal(
            [(Desert, 2), ((int)StageType.ClanRaid_Lava, 1), ((int)StageType.ClanRaid_City, 1)],
            client
                .Ask<HttpResponse.ClanRaidStageDivision>(new HttpRequest.ClanRaidStageDivision(own))
                .result.Select(division => (division.stage_type, division.division))
        );
        // Members come by falling score, and the count is their joins: 4 for the member, 0 for the
        // boss, whose joins were not set.
        Assert.Equal(
            [(1, boss.UserIdx, 900, 0), (2, member.UserIdx, 300, 4)],
            client
                .Ask<HttpResponse.ClanRaidMembers>(new HttpRequest.ClanRaidMembers(own, Desert))
                .result.Select(entry => (entry.rank, entry.user_idx, entry.score, entry.count))
        );
        Assert.Equal(Code.NONE_CLAN_REGISTER, client.Send(new HttpRequest.ClanRaidStageList(other)).Code);
        Assert.Equal(Code.NONE_CLAN_REGISTER, client.Send(new HttpRequest.ClanRaidMembers(other, Desert)).Code);
        // The clan is the caller's own here, so it is the stage type 1 that is refused.
        Assert.Equal(Code.ERROR_PARAMETER, client.Send(new HttpRequest.ClanRaidMembers(own, 1)).Code);
    }

    [Fact]
    public void A_clear_reward_is_paid_once_a_member()
    {
        var member = Backend.SeedVeteran("Member");
        var clan = Found(member);
        Backend.Transact(call =>
        {
            // Clears are written directly, so no stage has to be fought before its reward can be
            // claimed.
            call.FindClan(clan)!
                .Raid.Clears.AddRange([
                    new() { StageType = Desert, StageIdx = FirstStage },
                    new() { StageType = Desert, StageIdx = SecondStage },
                ]);
            return 0;
        });
        var client = LogIn(member);
        var type = Backend.Read(member, call => call.Current.Type);
        var points = Backend.Read(member, call => call.Account.Info.clan_point);
        // The expected sum is worked out from the server's own table, so the test keeps holding
        // when the table's numbers change.
        var paid = Backend.Read(
            member,
            call => ClanRaidRules.ClearPoint(call.Table<zorTableClanRaid>().GetClanRaidInfoByStageIDandType(Desert, 1)!)
        );

        Assert.Equal(
            paid,
            client.Ask<HttpResponse.ClanRaidClearRecv>(new HttpRequest.ClanRaidClearRecv(type, clan, FirstStage)).result
        );
        // Works because the points were read before the claim; reading them later would count the
        // reward twice.
        Assert.Equal(points + paid, Backend.Read(member, call => call.Account.Info.clan_point));
        // A second claim gets the same code as a claim for a stage that the clan has not cleared,
        // as in the next check.
        Assert.Equal(
            Code.NONE_CLANRAID_CLEARREWARD,
            client.Send(new HttpRequest.ClanRaidClearRecv(type, clan, FirstStage)).Code
        );
        Assert.Equal(
            Code.NONE_CLANRAID_CLEARREWARD,
            client.Send(new HttpRequest.ClanRaidClearRecv(type, clan, 80_113)).Code
        );
        // A claimed stage leaves the member's list, and the unclaimed one stays.
        Assert.Equal(
            [SecondStage],
            client.Ask<HttpResponse.ClanRaidClearList>(new HttpRequest.ClanRaidClearList(clan, Desert)).result
        );
    }

    [Fact]
    public void The_boss_opens_a_reached_first_stage_for_clan_points_once_a_dungeon()
    {
        var (boss, member) = (Backend.SeedVeteran("Boss"), Backend.SeedVeteran("Member"));
        var clan = Found(boss, member);
        // 150 points pay for one first stage but leave too few for another, which the
        // LACK_CLAN_POINT check below depends on.
        Backend.Transact(call => call.FindClan(clan)!.Record.point_total = 150);
        var client = LogIn(boss);

        // The refused requests come before the accepted one, and the balance of 150 less one price
        // at the end proves that none of them took points.
        Assert.Equal(Code.NONE_POWER, LogIn(member).Send(new HttpRequest.ClanRaidStageCreate(FirstStage)).Code);
        Assert.Equal(Code.NOT_FIRST_STAGE, client.Send(new HttpRequest.ClanRaidStageCreate(SecondStage)).Code);
        Assert.Equal(Code.NOT_CLEAR_PREVIOUS_STAGE, client.Send(new HttpRequest.ClanRaidStageCreate(80_121)).Code);
        Assert.Equal(Code.NOT_CLANRAID_STAGETYPE, client.Send(new HttpRequest.ClanRaidStageCreate(60_001)).Code);
        Assert.Equal(Code.NONE_CLANRAID_STAGEINFO, client.Send(new HttpRequest.ClanRaidStageCreate(999_999)).Code);
        client.Do(new HttpRequest.ClanRaidStageCreate(FirstStage));
        Assert.Equal(Code.LIMIT_CREATE_CLANRAID, client.Send(new HttpRequest.ClanRaidStageCreate(FirstStage)).Code);
        // This stage gets past the limit that stopped the repeated desert stage and fails on the
        // points left after the first purchase.
        Assert.Equal(Code.LACK_CLAN_POINT, client.Send(new HttpRequest.ClanRaidStageCreate(80_211)).Code);

        var (points, stage) = Backend.Read(
            boss,
            call => (call.FindClan(clan)!.Record.point_total, call.FindClan(clan)!.Raid.Running(Desert)!)
        );
        var price = Backend.Read(
            boss,
            call => call.Table<zorTableClanRaid>().GetClanRaidInfoByStageIDandType(Desert, 1)!.m_Point
        );
        Assert.Equal(150 - price, points);
        // A newly opened stage has no fighter yet, which the books write as 0.
        Assert.Equal((FirstStage, 0UL), (stage.StageIdx, stage.Fighter));
        Assert.True(stage.RemainHp > 0);
    }

    /// <summary>
    /// The rate counts in ten-thousandths: 1000 × 2500 / 10000 is 250, and 10 × 3333 / 10000 is
    /// 3.333, which pays 3.
    /// </summary>
    [Theory]
    [InlineData(1000, 2500, 250)]
    [InlineData(10, 3333, 3)]
    public void The_clear_reward_is_the_base_at_its_rate_rounded_down(int point, int rate, int paid) =>
        Assert.Equal(
            paid,
            ClanRaidRules.ClearPoint(new() { m_Stage_clear_point = point, m_Stage_clear_point_rate = rate })
        );

    /// <summary>
    /// Seconds are divided by 60 and trailing zeros dropped: 150 gives 2.5, and 100 gives 1.666667,
    /// cut to seven significant digits.
    /// </summary>
    [Theory]
    [InlineData(300, "5분")]
    [InlineData(150, "2.5분")]
    [InlineData(100, "1.666667분")]
    public void The_time_limit_reads_in_minutes_to_seven_digits(int seconds, string shown) =>
        Assert.Equal(shown, ClanRaidRules.LimitLine(seconds));

    /// <summary>
    /// The percent is rounded down, so 999 of 1000 shows 99 while the bar keeps 0.999. A maximum of
    /// 0 must give 0 for both, even with 500 remaining, instead of a division by zero.
    /// </summary>
    [Theory]
    [InlineData(500, 1000f, 50, 0.5f)]
    [InlineData(999, 1000f, 99, 0.999f)]
    [InlineData(500, 0f, 0, 0f)]
    [InlineData(0, 0f, 0, 0f)]
    public void The_bosss_health_reads_in_whole_percent_and_a_boss_without_health_reads_none(
        int remain,
        float max,
        int shown,
        float bar
    ) => Assert.Equal((shown, bar), (ClanRaidRules.HpPercent(remain, max), ClanRaidRules.HpShare(remain, max)));

    /// <summary>
    /// Founds a clan in the books without the client's request. The first member becomes the boss
    /// and lends the name its index, which keeps the names of several clans apart. At least one
    /// member is needed, and each must already be seeded.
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
