namespace Dronefall.Protocol;

// The commands for the ranking hall.
public static partial class HttpRequest
{
    /// <summary>Reads the player's standing and like.</summary>
    public sealed record HonorLikeMe : AccountRequest;

    /// <summary>Gives a like to the top of a ranking.</summary>
    public sealed record HonorLikeOther(int character_type, int honor_type, ulong other_idx) : AccountRequest;

    /// <summary>Uploads a character's gear score.</summary>
    public sealed record HonorRefreshCharacter(int character_type, int refresh_value) : AccountRequest;

    /// <summary>Uploads a drone's gear score.</summary>
    public sealed record HonorRefreshDrone(int character_type, int drone_id, int refresh_value) : AccountRequest;

    /// <summary>Lists a range of the character ranking.</summary>
    public sealed record HonorRankCharacter(int character_type, int begin, int end) : AccountRequest;

    /// <summary>Lists a range of the drone ranking.</summary>
    public sealed record HonorRankDrone(int character_type, int begin, int end) : AccountRequest;

    /// <summary>Asks how the character that stands for a clan looks.</summary>
    public sealed record HonorFirstClan(int character_type, int clan_idx) : AccountRequest;

    /// <summary>Asks how a ranked character looks.</summary>
    public sealed record HonorFirstCharacter(ulong other_idx, int other_type, int play_type) : AccountRequest;
}

public static partial class HttpResponse
{
    [AbsentListsEmpty]
    public sealed class HonorLikeMe : Response
    {
        public Result result;

        public sealed class Result
        {
            /// <summary>0 while no like has been given.</summary>
            public int like;
            public Character character;
            public List<Drone> drone;
        }

        public sealed class Character
        {
            /// <summary>-1 when not ranked.</summary>
            public int rank;
            public int score;
        }

        public sealed class Drone
        {
            public int drone_id;
            public int rank;
            public int score;
        }
    }

    [AbsentListsEmpty]
    public sealed class HonorLikeOther : Response;

    [AbsentListsEmpty]
    public sealed class HonorRefreshCharacter : Response;

    [AbsentListsEmpty]
    public sealed class HonorRefreshDrone : Response;

    [AbsentListsEmpty]
    public sealed class HonorRankCharacter : Response
    {
        public List<Result> result;

        [MemberOrder("rank")]
        public sealed class Result : RankedPlayer
        {
            public string clan_name;
        }
    }

    [AbsentListsEmpty]
    public sealed class HonorRankDrone : Response
    {
        public List<Result> result;

        public sealed class Result
        {
            public int rank;
            public ulong user_idx;
            public string nickname;
            public int drone_id;
            public int level;
            public int score;
            public string clan_name;
        }
    }

    [AbsentListsEmpty]
    public sealed class HonorFirstClan : Response
    {
        public Result result;

        [MemberOrder("character_type")]
        public sealed class Result : Look
        {
            public int character_type;
        }
    }

    [AbsentListsEmpty]
    public sealed class HonorFirstCharacter : Response
    {
        public Result result;

        public sealed class Result : Look;
    }
}
