namespace Dronefall.Protocol;

// The commands for drone PVP.
public static partial class HttpRequest
{
    /// <summary>Lists the opponents.</summary>
    public sealed record PvpList : AccountRequest;

    /// <summary>Draws new opponents, for minerals.</summary>
    public sealed record PvpListRefresh : AccountRequest;

    /// <summary>Reads the player's standing.</summary>
    public sealed record PvpInfo(int character_type) : AccountRequest;

    /// <summary>Reads some players' clans and defence formations.</summary>
    public sealed record PvpInfoEnemy(IReadOnlyList<ulong> user_idx_list) : AccountRequest;

    /// <summary>Reads the growth of a player's defending drones.</summary>
    public sealed record PvpInfoDrone(ulong target_idx) : AccountRequest;

    /// <summary>Lists the attacks on the player's defence.</summary>
    public sealed record PvpHistory : AccountRequest;

    /// <summary>Lists a range of the total ranking.</summary>
    public sealed record PvpRankAll(int character_type, int begin, int end) : AccountRequest;

    /// <summary>Lists a range of the player's league.</summary>
    public sealed record PvpRankLeague(int character_type, int begin, int end) : AccountRequest;

    /// <summary>Chooses an opponent.</summary>
    public sealed record PvpReady(int character_type, ulong enemy_user_idx, int enemy_character_type) : AccountRequest;

    /// <summary>Starts the fight, for a ticket.</summary>
    public sealed record PvpStart(int character_type, ulong enemy_user_idx, int enemy_character_type) : AccountRequest;

    /// <summary>Reports the fight's outcome.</summary>
    public sealed record PvpEnd(int character_type, int is_win) : AccountRequest;

    /// <summary>Chooses an attacker to take revenge on.</summary>
    public sealed record PvpRevengeReady(int character_type, int history_id) : AccountRequest;

    /// <summary>Starts the revenge, which costs no ticket.</summary>
    public sealed record PvpRevengeStart(int character_type, int history_id) : AccountRequest;

    /// <summary>Reports the outcome of a revenge.</summary>
    public sealed record PvpRevengeEnd(int character_type, int is_win) : AccountRequest;

    /// <summary>Reads a character's attack formation, or with 0 the account's defence.</summary>
    public sealed record PvpPositionInfo(int character_type) : AccountRequest;

    /// <summary>Sets one position; drone 0 empties it.</summary>
    public sealed record PvpPositionSet(int character_type, int position, int drone_id) : AccountRequest;

    /// <summary>Lists the season rewards that wait.</summary>
    public sealed record PvpRewardList(int character_type) : AccountRequest;

    /// <summary>Takes a season reward, which goes to the mailbox.</summary>
    public sealed record PvpRewardRecv(int character_type, int season_idx, int league_type, int reward_id)
        : AccountRequest;
}

public static partial class HttpResponse
{
    [AbsentListsEmpty]
    public sealed class PvpList : Response
    {
        public List<Result> result;

        [MemberOrder(ScoredPlayer.Members + " win")]
        public sealed class Result : ScoredPlayer
        {
            /// <summary>1 once this opponent has been beaten.</summary>
            public int win;
        }
    }

    [AbsentListsEmpty]
    public sealed class PvpListRefresh : Response
    {
        public List<Result> result;

        [MemberOrder(ScoredPlayer.Members)]
        public sealed class Result : ScoredPlayer;
    }

    [AbsentListsEmpty]
    public sealed class PvpInfo : Response
    {
        public Result result;

        public sealed class Result
        {
            public int season;
            public int point;
            public int score;
            public int league;
            public int rank_all;
            public int rank_all_percent;
            public int rank_league;
            public int rank_league_percent;
            public string? refresh_time;
        }
    }

    [AbsentListsEmpty]
    public sealed class PvpInfoEnemy : Response
    {
        public List<Result> result;

        public sealed class Result
        {
            public ulong user_idx;
            public string clan_name;
            public List<DroneList> drone_list;
        }

        public sealed class DroneList
        {
            public int position;
            public int drone_id;
            public int level;
        }
    }

    [AbsentListsEmpty]
    public sealed class PvpInfoDrone : Response
    {
        public List<Result> result;

        [MemberOrder(DroneGrowth.Members)]
        public sealed class Result : DroneGrowth;
    }

    [AbsentListsEmpty]
    public sealed class PvpHistory : Response
    {
        public List<Result> result;

        [MemberOrder("history_id " + ScoredPlayer.Members + " defence revenge reg_date")]
        public sealed class Result : ScoredPlayer
        {
            public int history_id;

            /// <summary>1 when the defence held.</summary>
            public int defence;

            /// <summary>1 once the revenge is won.</summary>
            public int revenge;
            public string reg_date;
        }
    }

    [AbsentListsEmpty]
    public class PvpRankAll : Response
    {
        public List<Result> result;

        [MemberOrder("rank " + ScoredPlayer.Members)]
        public sealed class Result : RankedPlayer;
    }

    [AbsentListsEmpty]
    public sealed class PvpRankLeague : PvpRankAll;

    [AbsentListsEmpty]
    public class PvpReady : Response
    {
        public Result result;

        public sealed class Result
        {
            public int rank;
        }
    }

    [AbsentListsEmpty]
    public sealed class PvpStart : Response;

    [AbsentListsEmpty]
    public class PvpEnd : Response
    {
        public Result result;

        public sealed class Result
        {
            /// <summary>The change of the score.</summary>
            public int score;
            public int point;
            public int rank_league;
            public int rank_league_percent;
        }
    }

    [AbsentListsEmpty]
    public sealed class PvpRevengeReady : PvpReady;

    [AbsentListsEmpty]
    public sealed class PvpRevengeStart : Response;

    [AbsentListsEmpty]
    public sealed class PvpRevengeEnd : PvpEnd;

    [AbsentListsEmpty]
    public sealed class PvpPositionInfo : Response
    {
        public List<Result> result;

        public sealed class Result
        {
            /// <summary>1 to 3 attack, 4 to 6 defend.</summary>
            public int position;
            public int drone_id;
        }
    }

    [AbsentListsEmpty]
    public sealed class PvpPositionSet : Response;

    [AbsentListsEmpty]
    public sealed class PvpRewardList : Response
    {
        public List<Result> result;

        [MemberOrder("season_idx league_type reward_id reward_date")]
        public sealed class Result : SeasonReward
        {
            public int league_type;
        }
    }

    [AbsentListsEmpty]
    public sealed class PvpRewardRecv : Response;
}
