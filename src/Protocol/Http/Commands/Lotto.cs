namespace Dronefall.Protocol;

// The commands for the lotto.
public static partial class HttpRequest
{
    /// <summary>Reads the current season.</summary>
    public sealed record LottoInfo : AccountRequest;

    /// <summary>Counts the unused tickets.</summary>
    public sealed record LottoTicketList : AccountRequest;

    /// <summary>Uses a ticket with the server's (1) or the player's (2) numbers.</summary>
    public sealed record LottoTicketUse(int auto, IReadOnlyList<int> numbers) : AccountRequest;

    /// <summary>Lists the lotto shop's goods.</summary>
    public sealed record LottoShopList : AccountRequest;

    /// <summary>Lists how often each good was bought.</summary>
    public sealed record LottoShopPurchased : AccountRequest;

    /// <summary>Buys a good.</summary>
    public sealed record LottoShopBuy(int shop_idx) : AccountRequest;

    /// <summary>Lists the player's tickets of this season.</summary>
    public sealed record LottoValueCurrent : AccountRequest;

    /// <summary>Reads a past draw with the player's tickets.</summary>
    public sealed record LottoHistoryPrev(int season_idx) : AccountRequest;

    /// <summary>Counts the player's prizes by rank.</summary>
    public sealed record LottoHistoryPast : AccountRequest;

    /// <summary>Lists a season's winners.</summary>
    public sealed record LottoHistoryHonor(int season_idx) : AccountRequest;

    /// <summary>Lists the seasons whose prizes wait.</summary>
    public sealed record LottoRewardList : AccountRequest;

    /// <summary>Takes a season's prizes.</summary>
    public sealed record LottoRewardRecv(int season_idx) : AccountRequest;
}

public static partial class HttpResponse
{
    public sealed class LottoInfo : Response
    {
        public Result result;

        /// <summary>Sent also while no season is running.</summary>
        public int season_idx;

        public sealed class Result
        {
            public int gather_money;
            public string start_date;
            public string end_date;
            public string raffle_date;
        }
    }

    public sealed class LottoTicketList : Response
    {
        public int current_ticket;
        public int next_ticket;
    }

    public sealed class LottoTicketUse : Response
    {
        public List<int> result;
    }

    public sealed class LottoShopList : Response
    {
        public List<Result> result;

        public sealed class Result
        {
            public int shop_idx;
            public int buy_count;
            public string image_path;
            public string image_name;
        }
    }

    public sealed class LottoShopPurchased : Response
    {
        public List<Result> result;

        public sealed class Result
        {
            public int shop_idx;
            public int count;
        }
    }

    public sealed class LottoShopBuy : Response
    {
        public List<Result> result;
        public int next_season;

        public sealed class Result : RewardRow;
    }

    public sealed class LottoValueCurrent : Response
    {
        public List<Result> result;

        public sealed class Result : LottoTicket;
    }

    public sealed class LottoHistoryPrev : Response
    {
        public List<Result> result;
        public List<Money> money;

        /// <summary>The drawn numbers.</summary>
        public List<int> value_list;

        public sealed class Result : LottoTicket;
    }

    public sealed class LottoHistoryPast : Response
    {
        public List<Result> result;

        public sealed class Result
        {
            public int order;
            public int count;
        }
    }

    public sealed class LottoHistoryHonor : Response
    {
        public List<Result> result;
        public List<Money> money;

        public sealed class Result
        {
            public int order;
            public string nickname;
            public int count;
        }
    }

    public sealed class LottoRewardList : Response
    {
        public List<int> result;
    }

    public sealed class LottoRewardRecv : Response;
}
