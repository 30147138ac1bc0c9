namespace Dronefall.Protocol;

// The commands for one-vs-one PVP and its betting.
public static partial class HttpRequest
{
    /// <summary>Reads the player's standing.</summary>
    public sealed record Vs1Info : AccountRequest;

    /// <summary>Finds an opponent and starts the fight, for a ticket.</summary>
    public sealed record Vs1Start(int character_type) : AccountRequest;

    /// <summary>Reports the fight's outcome.</summary>
    public sealed record Vs1End(int is_win) : AccountRequest;

    /// <summary>Lists the season rewards that wait.</summary>
    public sealed record Vs1RewardList : AccountRequest;

    /// <summary>Takes a season reward, which goes to the mailbox.</summary>
    public sealed record Vs1RewardRecv(int season_idx, int reward_id) : AccountRequest;

    /// <summary>Lists a range of the ranking.</summary>
    public sealed record Vs1Rank(int begin, int end) : AccountRequest;

    /// <summary>Lists a range of the friends' ranking.</summary>
    public sealed record Vs1RankFriend(int begin, int end) : AccountRequest;

    /// <summary>Asks for the fixed slots of the next betting run.</summary>
    public sealed record Vs1GambleCheck(int character_type) : AccountRequest;

    /// <summary>Places a stake and its predictions.</summary>
    public sealed record Vs1GambleBetting(
        int character_type,
        int betting_type,
        IReadOnlyList<Vs1GambleBetting.Vs1BettingValue> betting_value
    ) : AccountRequest
    {
        /// <summary>The prediction for fight 1 to 10: a win (1), or a loss or time-out (2).</summary>
        public sealed class Vs1BettingValue
        {
            public int slot;
            public int win;
        }
    }

    /// <summary>Settles the betting run.</summary>
    public sealed record Vs1GambleStop(int character_type) : AccountRequest;
}

public static partial class HttpResponse
{
    [AbsentListsEmpty]
    public sealed class Vs1Info : Response
    {
        public Result result;

        public sealed class Result
        {
            public int point;
            public int win;
            public int lose;
            public int streak;
            public int season;
            public int rank;
            public float rank_percent;
            public int score;
        }
    }

    [AbsentListsEmpty]
    public sealed class Vs1Start : Response
    {
        public Result result;

        public sealed class Result
        {
            public ulong user_idx;
            public string nickname;
            public int vs1_character;
            public int level;
            public int costume_id;
            public List<int> costume_mission_list;
            public List<Custom> custom;
            public List<EquipList> equip_list;
            public List<SkillList> skill_list;
            public int score;
            public List<int> every_costume_list;
            public List<DroneList> every_drone_list;
            public List<int> every_drone_mission_list;
            public List<SkillList> every_skill_list;
            public List<SkillTabList> every_skill_tab_list;
            public List<SkillList> research_skill_list;
        }

        [MemberOrder("slot_id equip_idx")]
        public new sealed class EquipList : WornPiece;

        [MemberOrder("slot")]
        public sealed class SkillList : SkillLevel
        {
            public int slot;
        }

        public sealed class SkillTabList
        {
            public int skill_tab;
            public int slot_id;
        }

        public sealed class DroneList : DroneParts;
    }

    [AbsentListsEmpty]
    public sealed class Vs1End : Response
    {
        public Result result;

        public sealed class Result
        {
            public int rank;
            public float rank_percent;
        }
    }

    [AbsentListsEmpty]
    public sealed class Vs1RewardList : Response
    {
        public List<Result> result;

        public sealed class Result : SeasonReward;
    }

    [AbsentListsEmpty]
    public sealed class Vs1RewardRecv : Response;

    [AbsentListsEmpty]
    public class Vs1Rank : Response
    {
        public List<Result> result;

        public sealed class Result
        {
            public int rank;
            public ulong user_idx;
            public int vs1_character;
            public string nickname;
            public int level;
            public int score;
            public string clan_name;
        }
    }

    [AbsentListsEmpty]
    public sealed class Vs1RankFriend : Vs1Rank;

    [AbsentListsEmpty]
    public sealed class Vs1GambleCheck : Response
    {
        public Result result;

        public sealed class Result
        {
            /// <summary>The fight whose prediction always holds, or 0.</summary>
            public int slot_win;
            public int slot_buff;
        }
    }

    [AbsentListsEmpty]
    public sealed class Vs1GambleBetting : Response;

    [AbsentListsEmpty]
    public sealed class Vs1GambleStop : Response;

    [AbsentListsEmpty]
    public sealed class Vs1Ticket : Response
    {
        public int result;
    }
}
