/*
 * Checks how weekly seasons are dated and numbered, and what their close pays. The dating is
 * tested directly on PvpRules, and the two payout tests then use the same rule to move the test
 * clock to the close. They read the season number before the skip, since the rewards belong to the
 * season that ended and not to the one running afterwards. Claims are made through the client and
 * checked against the award tables and the stored mail.
 */
namespace Dronefall.LocalServer.Tests;

/// <summary>The weekly seasons of the arena and of duels: each ends at 00:00 of its close day and pays its places.</summary>
public class SeasonTests : ServerTest
{
    /// <summary>
    /// The star goes to the stage the table names for opening PVP_Drone, and the character's first
    /// drone becomes the first defender.
    /// </summary>
    SeededAccount Defender(string name, int score) =>
        Backend.Edit(
            Backend.SeedVeteran(name),
            call =>
            {
                call.Current.PvpScore = score;
                call.Account.PvpDefence[0] = call.Current.Drones[0].drone_id;
                call.Current.Stars[
                    call.Table<zorTableStage>().GetStageByOpenStage(OpenContentsType.PVP_Drone)!.m_Index
                ] = 1;
            }
        );

    /// <summary>
    /// This lands exactly on the close, a moment that already belongs to the next season.
    /// </summary>
    void SkipToTheClose(DayOfWeek closeDay)
    {
        var now = Time.GetLocalNow().DateTime;
        Time.Skip(PvpRules.WeeklyClose(now, closeDay) - now);
    }

    /// <summary>
    /// A close day that is today counts as a week away, even at midnight: Tuesday to Tuesday gives
    /// seven days and Tuesday to Wednesday one. Two of the cases cross into a new year, where the
    /// numbering must still go on by one.
    /// </summary>
    [Theory]
    [InlineData("2026-12-29 10:00", DayOfWeek.Tuesday, "2027-01-05")]
    [InlineData("2026-12-29 10:00", DayOfWeek.Wednesday, "2026-12-30")]
    [InlineData("2026-12-29 00:00", DayOfWeek.Monday, "2027-01-04")]
    public void A_season_ends_at_the_next_close_day_after_today_and_the_next_one_is_numbered_on(
        string now,
        DayOfWeek closeDay,
        string close
    )
    {
        var at = DateTime.Parse(now);
        Assert.Equal(DateTime.Parse(close), PvpRules.WeeklyClose(at, closeDay));
        var season = PvpRules.WeeklySeason(at, closeDay);
        // The last tick before the close is still in the season, and the close itself is in the
        // next.
        Assert.Equal(season, PvpRules.WeeklySeason(DateTime.Parse(close).AddTicks(-1), closeDay));
        Assert.Equal(season + 1, PvpRules.WeeklySeason(DateTime.Parse(close), closeDay));
    }

    [Fact]
    public void The_arenas_close_pays_each_character_its_place_in_its_league_and_its_class_once_by_mail()
    {
        var closeDay = Backend.Tables.Get<zorTableCommon>().m_PVPDroneDay;
        // Places are counted within a league, so the scores of 900 and 880 must fall in the same
        // one for the second player to take place 2.
        var (best, second) = (Defender("Best", 900), Defender("Second", 880));
        var character = Backend.Read(best, call => call.Current.Type);
        var (first, other) = (LogIn(best), LogIn(second));
        List<HttpResponse.PvpRewardList.Result> Waiting(TestClient client) =>
            client.Ask<HttpResponse.PvpRewardList>(new HttpRequest.PvpRewardList(character)).result;
        var season = first.Ask<HttpResponse.PvpInfo>(new HttpRequest.PvpInfo(character)).result.season;
        Assert.Empty(Waiting(first));

        SkipToTheClose(closeDay);
        Assert.Equal(season + 1, first.Ask<HttpResponse.PvpInfo>(new HttpRequest.PvpInfo(character)).result.season);
        var awards = Backend.Tables.Get<zorTablePvpAward>();
        var won = Waiting(first);
        // The ranking award comes first and the class award after it. The lowest place is compared
        // only for the ranking; for the class it is replaced by 0, so the table's value there does
        // not matter.
        Assert.Equal(
            [(AwardType.Ranking, 1), (AwardType.Class, 0)],
            won.Select(reward =>
            {
                var award = awards.GetPvpAwardByAwardID(reward.reward_id)!;
                return (award.m_Award_type, award.m_Award_type == AwardType.Ranking ? award.m_Min : 0);
            })
        );
        Assert.All(won, reward => Assert.Equal(season, reward.season_idx));
        // This takes the first entry as the ranking award, relying on the order checked above.
        Assert.Equal(2, awards.GetPvpAwardByAwardID(Waiting(other)[0].reward_id)!.m_Min);

        // Each reward row becomes one letter, so awards of two rows and one row must leave three.
        // The total is compared with all the mail of the character, which must have had none
        // before.
        var rows = won.Sum(reward =>
            Backend.Tables.Get<zorTablePvpReward>().GetPvpRewardListByAwardID(reward.reward_id).Count
        );
        foreach (var reward in won)
            first.Do(new HttpRequest.PvpRewardRecv(character, reward.season_idx, reward.league_type, reward.reward_id));
        Assert.Equal(rows, Backend.Read(best, call => call.Account.Mail.GetValueOrDefault(character, []).Count));
        Assert.Empty(Waiting(first));
        Assert.Equal(
            Code.NONE_PVP_REWARDINFO,
            first
                .Send(new HttpRequest.PvpRewardRecv(character, won[0].season_idx, won[0].league_type, won[0].reward_id))
                .Code
        );
    }

    [Fact]
    public void The_duels_close_pays_the_players_who_have_fought_and_not_the_others()
    {
        var closeDay = Backend.Tables.Get<zorTableCommon>().m_PVPVSSingleDay;
        // The fights are entered as wins, which is enough for the player to count as having
        // fought.
        SeededAccount Fighter(string name, int score, int fights) =>
            Backend.Edit(
                Backend.SeedVeteran(name),
                call => (call.Account.Vs1.Score, call.Account.Vs1.Win) = (score, fights)
            );
        var (best, idle) = (LogIn(Fighter("Best", 700, 4)), LogIn(Fighter("Idle", 0, 0)));
        var season = best.Ask<HttpResponse.Vs1Info>(new HttpRequest.Vs1Info()).result.season;

        SkipToTheClose(closeDay);
        Assert.Equal(season + 1, best.Ask<HttpResponse.Vs1Info>(new HttpRequest.Vs1Info()).result.season);
        // Unlike the arena, the duels pay a single reward here, for the place, and it carries the
        // number of the season that closed.
        var won = Assert.Single(best.Ask<HttpResponse.Vs1RewardList>(new HttpRequest.Vs1RewardList()).result);
        var award = Backend
            .Tables.Get<zorTablePvpVs1Award>()
            .m_PvpVs1Award.Find(row => row.m_Award_id == won.reward_id)!;
        Assert.Equal((season, AwardType.Ranking, 1), (won.season_idx, award.m_Award_type, award.m_Min));
        // The player with no score and no fights gets nothing, although logged in when the season
        // closed.
        Assert.Empty(idle.Ask<HttpResponse.Vs1RewardList>(new HttpRequest.Vs1RewardList()).result);
    }
}
