namespace Dronefall.LocalServer;

public sealed partial class Account
{
    public int LottoTickets;

    /// <summary>The account's entries, by season.</summary>
    public Dictionary<int, List<Rows.LottoTicket>> LottoEntries = [];

    /// <summary>The seasons whose prizes were taken.</summary>
    public HashSet<int> LottoClaimed = [];

    /// <summary>The lotto shop's purchases, by season and shop id.</summary>
    public Dictionary<int, Dictionary<int, int>> LottoPurchases = [];
}

/// <summary>
/// The lotto's calendar, which follows the server's clock: a season a week from a fixed Monday, whose sale closes an
/// hour before its end, when it is drawn. In that hour no season is in progress.
/// </summary>
public static class LottoSeasons
{
    static readonly DateTime Epoch = new(2026, 1, 5);
    static readonly TimeSpan Length = TimeSpan.FromDays(7);
    static readonly TimeSpan DrawBeforeEnd = TimeSpan.FromHours(1);
    const int BasePot = 500_000;
    const int PotPerEntry = 10_000;

    /// <summary>The prizes of ranks 2 to 5; rank 1 shares half the pot.</summary>
    static readonly int[] FixedPrizes = [100_000, 20_000, 5_000, 1_000];

    public static DateTime Start(int season) => Epoch + Length * (season - 1);

    public static DateTime SaleEnd(int season) => Start(season) + Length - DrawBeforeEnd;

    /// <summary>The season whose sale runs or comes next: after a sale has closed, the one after it.</summary>
    public static int Current(DateTime now)
    {
        int season = Math.Max(1, (int)((now - Epoch) / Length) + 1);
        return now >= SaleEnd(season) ? season + 1 : season;
    }

    public static bool IsOnSale(int season, DateTime now) => now >= Start(season) && now < SaleEnd(season);

    /// <summary>A season after the current one is not drawn, and has no date that the calendar could hold.</summary>
    public static bool IsDrawn(int season, DateTime now) =>
        season >= 1 && season <= Current(now) && now >= SaleEnd(season);

    /// <summary>Five different numbers, the same every time for a season.</summary>
    public static List<int> Drawn(int season)
    {
        var dice = new Random(season * 7919 + 17);
        return
        [
            .. Enumerable.Range(1, LottoRules.HighestNumber).OrderBy(_ => dice.Next()).Take(LottoRules.Picks).Order(),
        ];
    }

    public static int Pot(Call call, int season) =>
        BasePot
        + PotPerEntry
            * call.Documents.All<Account>().Sum(account => account.LottoEntries.GetValueOrDefault(season)?.Count ?? 0);

    public static List<Rows.Money> Prizes(Call call, int season) =>
        [
            new() { order = 1, money = Pot(call, season) / 2 },
            .. FixedPrizes.Select((money, index) => new Rows.Money { order = index + 2, money = money }),
        ];

    public static List<Rows.LottoTicket> EntriesOf(Account account, int season) =>
        account.LottoEntries.GetValueOrDefault(season) ?? [];

    /// <summary>The ranks of the account's winning entries in a drawn season.</summary>
    public static List<int> WinningRanks(Account account, int season)
    {
        var drawn = Drawn(season);
        return
        [
            .. EntriesOf(account, season)
                .Select(entry => LottoRules.RankOf(entry.values, drawn))
                .Where(rank => rank > 0),
        ];
    }

    /// <summary>A season that a history may be asked of: 0 has nothing to show, and one not drawn yet is refused.</summary>
    public static int Asked(Call call, int season)
    {
        Refuse.If(season < 0, Code.ERROR_LOTTOSEASONIDX);
        Refuse.If(season > 0 && !IsDrawn(season, call.Now), Code.ERROR_SEND_LOTTOSEASONIDX);
        return season;
    }
}
