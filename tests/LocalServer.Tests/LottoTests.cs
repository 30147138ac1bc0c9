/*
 * Checks the lotto from the season calendar to the payment of a prize. The first test calls
 * LottoSeasons directly with chosen times; the others log in a seeded veteran and send the game's
 * requests. Where a request cannot set up the state, such as tickets or entries in a season
 * already over, Backend.Edit writes it into the account before the login.
 */
namespace Dronefall.LocalServer.Tests;

/// <summary>The lotto's books: seasons by the clock, entries checked and completed, and a drawn season's prize paid once.</summary>
public class LottoTests : ServerTest
{
    [Fact]
    public void Seasons_follow_the_clock_and_close_their_sale_for_the_draw()
    {
        var start = LottoSeasons.Start(10);
        Assert.Equal(10, LottoSeasons.Current(start));
        Assert.True(LottoSeasons.IsOnSale(10, start));
        // The end of a sale belongs to the next season: at that instant 11 is current but not yet
        // on sale, and 10 is already drawn.
        Assert.Equal(11, LottoSeasons.Current(LottoSeasons.SaleEnd(10)));
        Assert.False(LottoSeasons.IsOnSale(11, LottoSeasons.SaleEnd(10)));
        Assert.True(LottoSeasons.IsDrawn(10, LottoSeasons.SaleEnd(10)));
        Assert.False(LottoSeasons.IsDrawn(11, LottoSeasons.SaleEnd(10)));
        var drawn = LottoSeasons.Drawn(10);
        // Asking again must give the same numbers in the same order, since prizes and histories
        // are worked out from them at different times.
        Assert.Equal(drawn, LottoSeasons.Drawn(10));
        Assert.Equal(LottoRules.Picks, drawn.Distinct().Count());
        Assert.All(drawn, number => Assert.InRange(number, 1, LottoRules.HighestNumber));
    }

    [Fact]
    public void A_season_far_ahead_or_below_one_is_refused_by_every_command_that_names_one()
    {
        var client = LogIn(Backend.SeedVeteran());
        // The current season is refused like those far ahead, because it is not drawn yet. It is
        // taken from the test's clock, not the machine's. A number below one gets a different
        // code, checked after the loop.
        foreach (int season in new[] { 1_000_000, int.MaxValue, LottoSeasons.Current(Time.GetLocalNow().DateTime) })
        {
            Assert.Equal(Code.ERROR_SEND_LOTTOSEASONIDX, client.Send(new HttpRequest.LottoHistoryPrev(season)).Code);
            Assert.Equal(Code.ERROR_SEND_LOTTOSEASONIDX, client.Send(new HttpRequest.LottoHistoryHonor(season)).Code);
            Assert.Equal(Code.ERROR_SEND_LOTTOSEASONIDX, client.Send(new HttpRequest.LottoRewardRecv(season)).Code);
        }
        Assert.Equal(Code.ERROR_LOTTOSEASONIDX, client.Send(new HttpRequest.LottoHistoryPrev(int.MinValue)).Code);
    }

    [Fact]
    public void An_entry_takes_a_ticket_and_wrong_numbers_are_refused()
    {
        var seeded = Backend.SeedVeteran();
        Backend.Edit(seeded, call => call.Account.LottoTickets = 2);
        var client = LogIn(seeded);
        (int Auto, int[] Numbers, Code Code)[] cases =
        [
            (2, [1, 2, 3, 4], Code.NOT_CORRECT_NUMBERCOUNT),
            (2, [1, 2, 3, 4, 4], Code.NOT_CORRECT_NUMBERCOUNT),
            (1, [1, 2, 3, 4, 5, 6], Code.NOT_CORRECT_NUMBERCOUNT),
            (2, [1, 2, 3, 4, LottoRules.HighestNumber + 1], Code.NOT_CORRECT_NUMBERRANGE),
            (1, [0], Code.NOT_CORRECT_NUMBERRANGE),
            (3, [], Code.ERROR_PARAMETER),
        ];
        foreach (var (auto, numbers, code) in cases)
            Assert.Equal(code, client.Send(new HttpRequest.LottoTicketUse(auto, numbers)).Code);

        var chosen = client.Ask<HttpResponse.LottoTicketUse>(new HttpRequest.LottoTicketUse(2, [9, 3, 7, 1, 5]));
        Assert.Equal([9, 3, 7, 1, 5], chosen.result);
        var picked = client.Ask<HttpResponse.LottoTicketUse>(new HttpRequest.LottoTicketUse(1, [4, 8])).result;
        Assert.Equal([4, 8], picked.Take(2));
        Assert.Equal(LottoRules.Picks, picked.Distinct().Count());
        // Two tickets were given and two entries made, so the refusals above cost none and this
        // third try finds none left.
        Assert.Equal(Code.NOT_LOTTO_TICKET, client.Send(new HttpRequest.LottoTicketUse(1, [])).Code);
        var entries = client.Ask<HttpResponse.LottoValueCurrent>(new HttpRequest.LottoValueCurrent()).result;
        Assert.Equal([2, 1], entries.Select(entry => entry.auto));
    }

    [Fact]
    public void A_drawn_seasons_prize_is_mailed_once()
    {
        var seeded = Backend.SeedVeteran();
        int previous = 0,
            type = 0;
        List<HttpResponse.Response.Money> prizes = [];
        Backend.Edit(
            seeded,
            call =>
            {
                // The season before the current one is the latest that has been drawn.
                previous = LottoSeasons.Current(call.Now) - 1;
                var drawn = LottoSeasons.Drawn(previous);
                var missed = Enumerable.Range(1, LottoRules.HighestNumber).Except(drawn);
                // The first entry matches every number and wins rank 1. The second has one drawn
                // number and four missed ones, which earns the lowest rank.
                call.Account.LottoEntries[previous] =
                [
                    new() { auto = 2, values = [.. drawn] },
                    new() { auto = 2, values = [.. drawn.Take(1), .. missed.Take(4)] },
                ];
                (prizes, type) = (LottoSeasons.Prizes(call, previous), call.Account.Info.selected_character);
            }
        );
        var client = LogIn(seeded);
        Assert.Equal([previous], client.Ask<HttpResponse.LottoRewardList>(new HttpRequest.LottoRewardList()).result);
        // previous + 1 is the current season, so there is nothing to collect yet.
        Assert.Equal(Code.ERROR_SEND_LOTTOSEASONIDX, client.Send(new HttpRequest.LottoRewardRecv(previous + 1)).Code);

        client.Do(new HttpRequest.LottoRewardRecv(previous));
        Assert.Equal(Code.ALREADY_LOTTOREWARDED, client.Send(new HttpRequest.LottoRewardRecv(previous)).Code);
        Assert.Empty(client.Ask<HttpResponse.LottoRewardList>(new HttpRequest.LottoRewardList()).result);
        // Mail is kept by character, so it is looked up under the one selected when the entries
        // were written.
        var mail = Backend.Read(seeded, call => call.Account.Mail.At(type).Last());
        Assert.Equal((int)UserAssetType.Gold, mail.item_type);
        // Both winning entries are paid in one mail, as the sum of their two ranks.
        Assert.Equal(LottoRules.MoneyOf(prizes, 1) + LottoRules.MoneyOf(prizes, LottoRules.LowestRank), mail.amount);
        var past = client.Ask<HttpResponse.LottoHistoryPast>(new HttpRequest.LottoHistoryPast()).result;
        Assert.Equal([(1, 1), (LottoRules.LowestRank, 1)], past.Select(row => (row.order, row.count)));
    }
}
