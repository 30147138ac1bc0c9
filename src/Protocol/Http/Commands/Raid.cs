using System.Text.Json.Serialization;

namespace Dronefall.Protocol;

// The commands for what lies around a raid; the raid itself runs over the raid server.
public static partial class HttpRequest
{
    /// <summary>Reads the player's standing.</summary>
    public sealed record RaidInfo(int character_type) : AccountRequest;

    /// <summary>Reads the raid formation.</summary>
    public sealed record RaidDroneInfo(int character_type) : AccountRequest;

    /// <summary>Lists a range of the ranking.</summary>
    public sealed record RaidRankAll(int character_type, int begin, int end) : AccountRequest;

    /// <summary>Lists a range of the friends' ranking.</summary>
    public sealed record RaidRankFriend(int begin, int end) : AccountRequest;

    /// <summary>Lists the season rewards that wait.</summary>
    public sealed record RaidRewardList(int character_type) : AccountRequest;

    /// <summary>Takes a season reward.</summary>
    public sealed record RaidRewardRecv(int character_type, int season_idx, int reward_id) : AccountRequest;

    /// <summary>Lists the players who can be invited.</summary>
    public sealed record RaidInviteList(int character_type) : AccountRequest;

    /// <summary>Asks for a stage's raid skills; it is in no catalogue and nothing sends it.</summary>
    public sealed record RaidSkillInfo(int character_type, int stage_idx) : AccountRequest
    {
        [JsonIgnore]
        public override string command => "/raid/skill/info";
    }
}

public static partial class HttpResponse
{
    public sealed class RaidInfo : Response
    {
        public Result result;

        public sealed class Result
        {
            public int rank;
            public int score;

            /// <summary>Negative when there is none.</summary>
            public int percent;
        }
    }

    public sealed class RaidDroneInfo : Response
    {
        public List<Result> result;

        public sealed class Result : DroneSlot;
    }

    public class RaidRankAll : Response
    {
        public List<Result> result;

        [MemberOrder("rank")]
        public sealed class Result : RankedPlayer
        {
            public string clan_name;
        }
    }

    public sealed class RaidRankFriend : RaidRankAll;

    public sealed class RaidRewardList : Response
    {
        public List<Result> result;

        public sealed class Result : SeasonReward;
    }

    public sealed class RaidRewardRecv : Response
    {
        public List<Result> result;

        public sealed class Result : RewardRow;
    }

    public sealed class RaidInviteList : Response
    {
        public List<Result> result;

        [MemberOrder("type user_idx nickname character_type level score clan_name")]
        public sealed class Result : PlayerRow
        {
            /// <summary>1 friend, 2 clan member.</summary>
            public int type;
            public int score;
            public string clan_name;
        }
    }
}
