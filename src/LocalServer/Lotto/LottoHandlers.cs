/*
 * Answers the client's lotto requests from the account's own data and from LottoSeasons, which
 * works out season, sale, draw and prizes from the clock and the season number. Use spends a
 * ticket and files an entry under the current season. Once that season's sale has closed, Prizes
 * lists the season if an entry won, and Claim mails the gold and marks the season in LottoClaimed.
 * The histories rank the stored entries anew on each request, so entries must stay in the account
 * after the draw.
 */
namespace Dronefall.LocalServer;

/// <summary>The lotto's season, tickets and entries, its histories and honours, and the claim of prizes.</summary>
static class LottoHandlers
{
    /// <summary>
    /// The two values of a request's auto, which is also stored with the entry.
    /// </summary>
    const int ByServer = 1;
    const int ByPlayer = 2;

    /// <summary>The title of the prize mail.</summary>
    const int PrizeTitle = 10999;

    /// <summary>A season in progress, or its number and the code that says none is.</summary>
    [Handler]
    static HttpResponse.LottoInfo Info(Call call, HttpRequest.LottoInfo _)
    {
        // In the hour after a sale closes, Current already gives the next season, which has not
        // started. On Sunday at 23:30 in season 1 it gives 2, so IsOnSale is false and the answer
        // names the season to come.
        int season = LottoSeasons.Current(call.Now);
        if (!LottoSeasons.IsOnSale(season, call.Now))
            return new() { season_idx = season, result_code = (int)Code.NOT_PROCESS_LOTTO };
        // The draw takes place the moment the sale closes, so one date serves as both end and
        // raffle date.
        string end = ServerDate.Write(LottoSeasons.SaleEnd(season));
        return new()
        {
            season_idx = season,
            result = new()
            {
                gather_money = LottoSeasons.Pot(call, season),
                start_date = ServerDate.Write(LottoSeasons.Start(season)),
                end_date = end,
                raffle_date = end,
            },
        };
    }

    /// <summary>
    /// Seasons that are drawn, not yet claimed and won by at least one entry, lowest first. Claim
    /// tests the same conditions, so a season listed here can be claimed.
    /// </summary>
    [Handler]
    static HttpResponse.LottoRewardList Prizes(Call call, HttpRequest.LottoRewardList _)
    {
        var account = call.Account;
        return new()
        {
            result =
            [
                .. account
                    .LottoEntries.Keys.Where(season =>
                        LottoSeasons.IsDrawn(season, call.Now)
                        && !account.LottoClaimed.Contains(season)
                        && LottoSeasons.WinningRanks(account, season).Count > 0
                    )
                    .Order(),
            ],
        };
    }

    [Handler]
    static HttpResponse.LottoTicketList Tickets(Call call, HttpRequest.LottoTicketList _) =>
        new() { current_ticket = call.Account.LottoTickets };

    /// <summary>The server completes the numbers of an automatic entry; the player's own entry names all five.</summary>
    [Handler]
    static HttpResponse.LottoTicketUse Use(Call call, HttpRequest.LottoTicketUse request)
    {
        // From here down to the range check nothing is changed, so a refused entry costs no
        // ticket.
        Refuse.If(request.auto is not (ByServer or ByPlayer), Code.ERROR_PARAMETER);
        int season = LottoSeasons.Current(call.Now);
        Refuse.If(!LottoSeasons.IsOnSale(season, call.Now), Code.TIME_OVER_LOTTO);
        var account = call.Account;
        Refuse.If(account.LottoTickets < 1, Code.NOT_LOTTO_TICKET);
        // A copy, which the server can fill up without changing the request's own numbers.
        var numbers = request.numbers.ToList();
        // An automatic entry may bring anything from no number to a full set. Repeated numbers are
        // refused for both kinds.
        Refuse.If(
            numbers.Count > LottoRules.Picks
                || numbers.Distinct().Count() != numbers.Count
                || (request.auto == ByPlayer && numbers.Count != LottoRules.Picks),
            Code.NOT_CORRECT_NUMBERCOUNT
        );
        // The draw takes its numbers from 1 to HighestNumber, so a number outside that range could
        // never match.
        Refuse.If(numbers.Exists(number => number is < 1 or > LottoRules.HighestNumber), Code.NOT_CORRECT_NUMBERRANGE);
        // The pool leaves out what the player chose and loses each number as it is picked, so the
        // entry cannot hold a number twice. If the player sends 3 and 8, the server picks the rest
        // from the other numbers.
        var free = Enumerable.Range(1, LottoRules.HighestNumber).Except(numbers).ToList();
        while (numbers.Count < LottoRules.Picks)
        {
            var number = call.Pick(free);
            free.Remove(number);
            numbers.Add(number);
        }
        // The entry filed here also raises the season's pot, which Pot counts from the stored
        // entries of all accounts.
        account.LottoTickets--;
        account.LottoEntries.At(season).Add(new() { auto = request.auto, values = numbers });
        return new() { result = numbers };
    }

    /// <summary>
    /// Entries of the running sale only. Between sales the list is empty, and the season just
    /// closed is read through Season.
    /// </summary>
    [Handler]
    static HttpResponse.LottoValueCurrent Entries(Call call, HttpRequest.LottoValueCurrent _)
    {
        int season = LottoSeasons.Current(call.Now);
        return new()
        {
            result = LottoSeasons.IsOnSale(season, call.Now)
                ? LottoSeasons
                    .EntriesOf(call.Account, season)
                    .ConvertAll(HttpJson.CopyAs<HttpResponse.LottoValueCurrent.Result>)
                : [],
        };
    }

    [Handler]
    static HttpResponse.LottoHistoryPrev Season(Call call, HttpRequest.LottoHistoryPrev request)
    {
        int season = LottoSeasons.Asked(call, request.season_idx);
        // Asked lets 0 through. It has to stop here, because Drawn would produce numbers for
        // season 0 as for any other.
        if (season == 0)
            return new()
            {
                result = [],
                money = [],
                value_list = [],
            };
        return new()
        {
            result = LottoSeasons
                .EntriesOf(call.Account, season)
                .ConvertAll(HttpJson.CopyAs<HttpResponse.LottoHistoryPrev.Result>),
            money = LottoSeasons.Prizes(call, season),
            value_list = LottoSeasons.Drawn(season),
        };
    }

    /// <summary>
    /// Counts the account's winning entries by rank over all drawn seasons, claimed or not. Rank 5
    /// twice in one season and once in another gives one row with count 3.
    /// </summary>
    [Handler]
    static HttpResponse.LottoHistoryPast Wins(Call call, HttpRequest.LottoHistoryPast _)
    {
        var account = call.Account;
        // WinningRanks does not look at the clock, so without this filter the result of a running
        // season would show before its draw.
        var ranks = account
            .LottoEntries.Keys.Where(season => LottoSeasons.IsDrawn(season, call.Now))
            .SelectMany(season => LottoSeasons.WinningRanks(account, season));
        return new()
        {
            result =
            [
                .. ranks
                    .GroupBy(rank => rank)
                    .OrderBy(group => group.Key)
                    .Select(group => new HttpResponse.LottoHistoryPast.Result
                    {
                        order = group.Key,
                        count = group.Count(),
                    }),
            ],
        };
    }

    /// <summary>Every player who won in the season, once for each rank reached, with how often.</summary>
    [Handler]
    static HttpResponse.LottoHistoryHonor Honour(Call call, HttpRequest.LottoHistoryHonor request)
    {
        int season = LottoSeasons.Asked(call, request.season_idx);
        if (season == 0)
            return new() { result = [], money = [] };
        // An account with two entries at rank 4 and one at rank 5 gives two rows, with counts 2
        // and 1. The rows are sorted by rank across all accounts.
        var winners =
            from account in call.Documents.All<Account>()
            from ranked in LottoSeasons.WinningRanks(account, season).GroupBy(rank => rank)
            orderby ranked.Key
            select new HttpResponse.LottoHistoryHonor.Result
            {
                order = ranked.Key,
                nickname = account.Nickname,
                count = ranked.Count(),
            };
        return new() { result = [.. winners], money = LottoSeasons.Prizes(call, season) };
    }

    /// <summary>The season's prizes go to the selected character as gold, by mail.</summary>
    [Handler]
    static void Claim(Call call, HttpRequest.LottoRewardRecv request)
    {
        int season = LottoSeasons.Asked(call, request.season_idx);
        var account = call.Account;
        var ranks = LottoSeasons.WinningRanks(account, season);
        // Add must come last: it marks the season as claimed, and runs only if there is a prize to
        // take. It returns false for a season already marked, which refuses a second claim.
        Refuse.If(season == 0 || ranks.Count == 0 || !account.LottoClaimed.Add(season), Code.ALREADY_LOTTOREWARDED);
        var prizes = LottoSeasons.Prizes(call, season);
        // Each winning entry counts by itself, so a rank reached twice is paid twice.
        int money = ranks.Sum(rank => LottoRules.MoneyOf(prizes, rank));
        call.SendMail(account.Info.selected_character, PrizeTitle, UserAssetType.Gold, 0, money);
    }
}
