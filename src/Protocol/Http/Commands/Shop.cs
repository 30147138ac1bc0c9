namespace Dronefall.Protocol;

// The commands for the shop, the black market and the free offers.
public static partial class HttpRequest
{
    /// <summary>Reads the black market's line-up.</summary>
    public sealed record ShopBlackList(int character_type) : AccountRequest;

    /// <summary>Buys a new line-up.</summary>
    public sealed record ShopBlackRefresh(int character_type) : AccountRequest;

    /// <summary>Buys one slot of the line-up.</summary>
    public sealed record ShopBlackBuy(int character_type, int group_id, int slot_id) : AccountRequest;

    /// <summary>Lists how often each offer was bought.</summary>
    public sealed record ShopNormalPurchased(int character_type) : AccountRequest;

    /// <summary>Lists the offers on sale.</summary>
    public sealed record ShopNormalIndex : AccountRequest;

    /// <summary>Reads the details of some offers.</summary>
    public sealed record ShopNormalList(IReadOnlyList<int> shop_idx_list) : AccountRequest;

    /// <summary>Lists the running sales.</summary>
    public sealed record ShopNormalDiscount : AccountRequest;

    /// <summary>Buys an offer.</summary>
    public sealed record ShopNormalBuy(int character_type, int shop_idx) : AccountRequest;

    /// <summary>Grants a store product in development mode; it travels as a query, not as JSON.</summary>
    public sealed record InternalItemCharge(
        string username,
        int count,
        int serverid,
        string orderid,
        int platform,
        string productid,
        int store,
        int time,
        string sign
    ) : Request;

    /// <summary>Lists the free takes so far.</summary>
    public sealed record ShopFreeList : AccountRequest;

    /// <summary>Takes a free offer.</summary>
    public sealed record ShopFreeBuy(int character_type, int shop_idx) : AccountRequest;

    /// <summary>Lists the draws left on each random box's counter.</summary>
    public sealed record TolvarShow(int character_type) : AccountRequest;
}

public static partial class HttpResponse
{
    public sealed class ShopBlackList : Response
    {
        public int group_id;
        public int refresh_count;

        /// <summary>The slots already bought.</summary>
        public List<int> slot_list;
    }

    public sealed class ShopBlackRefresh : Response
    {
        public int group_id;
        public int refresh_count;
    }

    public sealed class ShopBlackBuy : Response
    {
        public Result result;

        public sealed class Result : Drop;
    }

    public sealed class ShopNormalPurchased : Response
    {
        public List<Result> result;

        public sealed class Result
        {
            public int shop_idx;
            public int count;
        }
    }

    public sealed class ShopNormalIndex : Response
    {
        public List<int> result;
    }

    public sealed class ShopNormalList : Response
    {
        public List<Result> result;

        public sealed class Result
        {
            public int shop_idx;

            /// <summary>The badge, or 0.</summary>
            public int mark;

            /// <summary>Other than 0, the lobby features the offer.</summary>
            public int main_view;

            /// <summary>The purchase limit, or 0 for none.</summary>
            public int buy_count;
            public string image_path;
            public string image_name;
        }
    }

    public sealed class ShopNormalDiscount : Response
    {
        public List<Result> result;

        public sealed class Result
        {
            public int shop_idx;

            /// <summary>In percent.</summary>
            public int discount;
            public string start;
            public string end;
        }
    }

    public sealed class ShopNormalBuy : Response
    {
        public List<Result> result;
        public Result? bonus;

        public sealed class Result : Draw
        {
            /// <summary>The skills of a bought ship.</summary>
            public List<Skill>? skill_list;
        }
    }

    public sealed class InternalItemCharge : Response;

    public sealed class ShopFreeList : Response
    {
        public List<Result> result;

        public sealed class Result
        {
            public DateTime m_LastTime;
            public int shop_idx;
            public int shop_count;
            public string last_time;
        }
    }

    public sealed class ShopFreeBuy : Response
    {
        public List<Result> result;

        public sealed class Result : Drop;
    }

    public sealed class TolvarShow : Response
    {
        public List<Result> result;

        public sealed class Result
        {
            public int shop_idx;
            public int remain_count;
        }
    }
}
