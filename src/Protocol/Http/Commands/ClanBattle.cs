namespace Dronefall.Protocol;

// The commands for clan battles.
public static partial class HttpRequest
{
    /// <summary>Reads the player's and the clan's season.</summary>
    public sealed record ClanBattleInfo : AccountRequest;

    /// <summary>Reads the defence line-up.</summary>
    public sealed record ClanBattleDefInfo : AccountRequest;

    /// <summary>Sets the defence line-up; 0 leaves a position empty.</summary>
    public sealed record ClanBattleDefSet(int drone_id_1, int drone_id_2, int drone_id_3) : AccountRequest;

    /// <summary>Reads a character's attack line-up.</summary>
    public sealed record ClanBattleAtkInfo(int character_type) : AccountRequest;

    /// <summary>Sets one slot of the attack line-up.</summary>
    public sealed record ClanBattleAtkSet(int character_type, int slot, int drone_id) : AccountRequest;

    /// <summary>Lists today's opposing clans.</summary>
    public sealed record ClanBattleMatchList : AccountRequest;

    /// <summary>Lists an opposing clan's defenders.</summary>
    public sealed record ClanBattleMatchMembers(int clan_idx, int vs_clan_idx) : AccountRequest;

    /// <summary>Lists the own clan's members as they stand against one opponent.</summary>
    public sealed record ClanBattleMembers(int clan_idx, int vs_clan_idx) : AccountRequest;

    /// <summary>Asks about a defender's flags.</summary>
    public sealed record ClanBattleCheckFlag(int clan_idx, ulong target_user_idx, int target_clan_idx) : AccountRequest;

    /// <summary>Chooses a defender and reads their line-up.</summary>
    public sealed record ClanBattleReady(int clan_idx, ulong target_user_idx, int target_clan_idx) : AccountRequest;

    /// <summary>Starts the fight.</summary>
    public sealed record ClanBattleStart(int clan_idx, ulong target_user_idx, int target_clan_idx) : AccountRequest;

    /// <summary>Reports the fight's outcome.</summary>
    public sealed record ClanBattleEnd(int is_win) : AccountRequest;

    /// <summary>Lists the clans of a range of ranks.</summary>
    public sealed record ClanBattleRank(int begin, int end) : AccountRequest;

    /// <summary>Lists a clan's matches.</summary>
    public sealed record ClanBattleHistory(int clan_idx) : AccountRequest;

    /// <summary>Lists what each member has won this season.</summary>
    public sealed record ClanBattleContribution(int clan_idx) : AccountRequest;

    /// <summary>Asks which seasons' rewards can be claimed.</summary>
    public sealed record ClanBattleRewardList : AccountRequest;

    /// <summary>Claims a daily reward, which goes to the mailbox.</summary>
    public sealed record ClanBattleRewardDaily(int character_type, int season_idx) : AccountRequest;

    /// <summary>Claims a monthly reward, which goes to the mailbox.</summary>
    public sealed record ClanBattleRewardMonthly(int character_type, int season_idx) : AccountRequest;
}

public static partial class HttpResponse
{
    public sealed class ClanBattleInfo : Response
    {
        public Result result;

        public sealed class Result
        {
            public int season;
            public int flag;
            public int score;

            /// <summary>The attacks left today.</summary>
            public int battle_count;
            public int clan_flag;
            public int clan_score;
            public int win;
            public int draw;
            public int lose;
            public int rank;
        }
    }

    public sealed class ClanBattleDefInfo : Response
    {
        public Result result;

        public sealed class Result
        {
            public int drone_id_1;
            public int drone_id_2;
            public int drone_id_3;
        }
    }

    public sealed class ClanBattleDefSet : Response;

    public sealed class ClanBattleAtkInfo : Response
    {
        public List<Result> result;

        public sealed class Result : DroneSlot;
    }

    public sealed class ClanBattleAtkSet : Response;

    public sealed class ClanBattleMatchList : Response
    {
        public List<Result> result;

        public sealed class Result
        {
            public int flag;
            public int score;
            public int clan_flag;
            public int clan_score;
            public Vs_Clan vs_clan;
        }

        [MemberOrder("clan_idx name level skin symbol flag score win draw lose rank")]
        public sealed class Vs_Clan : ClanBattleRow;
    }

    public sealed class ClanBattleMatchMembers : Response
    {
        public List<Result> result;

        [MemberOrder("user_idx nickname character_type level")]
        public sealed class Result : PlayerRow
        {
            public int position;
            public int flag_base;
            public int flag_now;

            /// <summary>1 once this member has been beaten.</summary>
            public int win;
        }
    }

    public sealed class ClanBattleMembers : Response
    {
        public List<Result> result;

        public sealed class Result
        {
            public ulong user_idx;
            public string nickname;
            public int level;
            public int position;
            public int flag_base;
            public int flag_now;
        }
    }

    public sealed class ClanBattleCheckFlag : Response
    {
        public int result;
    }

    public sealed class ClanBattleReady : Response
    {
        public Result result;

        public sealed class Result
        {
            public int flag;
            public List<DroneList> drone_list;
        }

        [MemberOrder(DroneGrowth.Members)]
        public sealed class DroneList : DroneGrowth;
    }

    public sealed class ClanBattleStart : Response;

    public sealed class ClanBattleEnd : Response;

    public sealed class ClanBattleRank : Response
    {
        public List<Result> result;

        [MemberOrder("clan_idx rank name level skin symbol flag score win draw lose")]
        public sealed class Result : ClanBattleRow;
    }

    public sealed class ClanBattleHistory : Response
    {
        public Result result;

        public sealed class Result
        {
            /// <summary>The current match day.</summary>
            public int season_daily;
            public List<HistoryList> history_list;
        }

        public sealed class HistoryList
        {
            /// <summary>The match day.</summary>
            public int index;
            public string name;
            public int skin;
            public int symbol;

            /// <summary>1 win, 2 draw, 3 loss.</summary>
            public int result;
            public int my_flag;
            public int vs_flag;
        }
    }

    public sealed class ClanBattleContribution : Response
    {
        public List<Result> result;

        [MemberOrder("user_idx nickname character_type level flag score")]
        public sealed class Result : PlayerRow
        {
            public int m_Rank;
            public int flag;
            public int score;
        }
    }

    public sealed class ClanBattleRewardList : Response
    {
        public Result result;

        public sealed class Result
        {
            public int season_daily;
            public int season_monthly;
        }
    }

    public class ClanBattleRewardDaily : Response
    {
        public Result result;

        public sealed class Result
        {
            public int award_id;
        }
    }

    public sealed class ClanBattleRewardMonthly : ClanBattleRewardDaily;
}
