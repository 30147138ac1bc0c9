namespace Dronefall.Protocol;

// The commands for finding, founding and joining a clan.
public static partial class HttpRequest
{
    /// <summary>Asks when the player last left a clan.</summary>
    public sealed record ClanLeavetime : AccountRequest;

    /// <summary>Founds a clan.</summary>
    public sealed record ClanCreate(
        int character_type,
        string name,
        string notice,
        int join_level,
        int join_type,
        int skin,
        int symbol
    ) : AccountRequest;

    /// <summary>Reads a clan's record.</summary>
    public sealed record ClanBasic(int clan_idx) : AccountRequest;

    /// <summary>Lists a batch of clans to join.</summary>
    public sealed record ClanSearchList(int character_type, int clan_offset) : AccountRequest;

    /// <summary>Finds a clan by name.</summary>
    public sealed record ClanSearchName(string name) : AccountRequest;

    /// <summary>Lists the clans of a range of ranks.</summary>
    public sealed record ClanRank(int begin, int end) : AccountRequest;

    /// <summary>Joins an open clan, or applies to another.</summary>
    public sealed record ClanRegisterRequest(int character_type, int clan_idx) : AccountRequest;

    /// <summary>Withdraws an application.</summary>
    public sealed record ClanRegisterCancel(int clan_idx) : AccountRequest;

    /// <summary>Lists the clans applied to.</summary>
    public sealed record ClanRegisterList : AccountRequest;
}

public static partial class HttpResponse
{
    public sealed class ClanLeavetime : Response
    {
        public string result = "";
    }

    public sealed class ClanCreate : Response
    {
        /// <summary>The new clan's index.</summary>
        public int result;
    }

    public sealed class ClanBasic : Response
    {
        public Result result;

        [MemberOrder(
            "name level exp contribution_total contribution_week point_total point_daily join_type join_level skin "
                + "symbol reg_time notice battle_notice rank pre_rank clan_idx member_count master_nickname"
        )]
        public sealed class Result : ClanRow
        {
            public int exp;
            public int contribution_total;
            public int contribution_week;

            /// <summary>The points that marks and raid stages are paid from.</summary>
            public int point_total;

            /// <summary>The donation points gathered today.</summary>
            public int point_daily;

            /// <summary>1 open, 2 by approval.</summary>
            public int join_type;
            public int join_level;
            public string reg_time = "";
            public string notice = "";
            public string battle_notice = "";
            public int pre_rank;
            public int member_count;
            public string master_nickname = "";
        }
    }

    public sealed class ClanSearchList : Response
    {
        /// <summary>The cursor for the next batch.</summary>
        public int clan_offset;
        public List<Result> result;

        [MemberOrder("clan_idx name level contribution_week join_type join_level now skin symbol notice rank pre_rank")]
        public sealed class Result : ClanRow
        {
            public int contribution_week;
            public int join_type;
            public int join_level;

            /// <summary>The number of members.</summary>
            public int now;
            public string notice = "";
            public int pre_rank;
            public int is_apply;
        }
    }

    public sealed class ClanSearchName : Response
    {
        /// <summary>The clan's index, or 0.</summary>
        public int result;
    }

    public sealed class ClanRank : Response
    {
        public List<Result> result;

        public sealed class Result
        {
            public int rank;
            public int clan_idx;
        }
    }

    public sealed class ClanRegisterRequest : Response;

    public sealed class ClanRegisterCancel : Response;

    public sealed class ClanRegisterList : Response
    {
        public List<int> result;
    }
}
