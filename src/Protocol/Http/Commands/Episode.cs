namespace Dronefall.Protocol;

// The commands for story stages, sweeps and their rewards.
public static partial class HttpRequest
{
    /// <summary>Lists the cleared stages.</summary>
    public sealed record PlayEpisodeList(int character_type) : AccountRequest;

    /// <summary>Lists the stages' nova progress.</summary>
    public sealed record PlayEpisodeNova(int character_type) : AccountRequest;

    /// <summary>Opens a run.</summary>
    public sealed record PlayEpisodeStart(
        int episode_idx,
        IReadOnlyList<int> booster_list,
        int character_type,
        int betting
    ) : AccountRequest;

    /// <summary>Closes the open run.</summary>
    public sealed record PlayEpisodeEnd(int star, int is_win) : AccountRequest;

    /// <summary>Pays to go on after a death.</summary>
    public sealed record PlayEpisodeContinue : AccountRequest;

    /// <summary>Opens a run in repeat mode.</summary>
    public sealed record PlayEpisodeRepeatStart(
        int episode_idx,
        IReadOnlyList<int> booster_list,
        int character_type,
        int betting
    ) : AccountRequest;

    /// <summary>Closes a run in repeat mode, which earns no stars.</summary>
    public sealed record PlayEpisodeRepeatEnd(int is_win) : AccountRequest;

    /// <summary>Pays to go on after a death in repeat mode.</summary>
    public sealed record PlayEpisodeRepeatContinue : AccountRequest;

    /// <summary>Opens a super-nova run.</summary>
    public sealed record PlayNovaStart(int episode_idx, int character_type) : AccountRequest;

    /// <summary>Closes a super-nova run with the grade it reached.</summary>
    public sealed record PlayNovaEnd(int rating) : AccountRequest;

    /// <summary>Pays to go on after a death in a super-nova run.</summary>
    public sealed record PlayNovaContinue : AccountRequest;

    /// <summary>Sweeps a cleared stage once.</summary>
    public sealed record PlayEpisodePass1(int character_type, int episode_idx, IReadOnlyList<int> booster_list)
        : AccountRequest;

    /// <summary>Sweeps a cleared stage five times.</summary>
    public sealed record PlayEpisodePass5(int character_type, int episode_idx, IReadOnlyList<int> booster_list)
        : AccountRequest;

    /// <summary>Lists the claimed star rewards.</summary>
    public sealed record PlayEpisodeStarList(int character_type) : AccountRequest;

    /// <summary>Claims the reward of one of an act's star thresholds.</summary>
    public sealed record PlayEpisodeStarReward(int character_type, int act_id, int star) : AccountRequest;

    /// <summary>Lists the clear points by stage grade.</summary>
    public sealed record PlayEpisodePointList(int character_type) : AccountRequest;

    /// <summary>Spends clear points on one reward.</summary>
    public sealed record PlayEpisodePointReward(int character_type, int reward_id) : AccountRequest;
}

public static partial class HttpResponse
{
    public sealed class PlayEpisodeList : Response
    {
        public List<Result> result;

        public sealed class Result
        {
            public int episode_idx;
            public int star;
        }
    }

    public sealed class PlayEpisodeNova : Response
    {
        public int nova_group;
        public List<Result> result;

        public sealed class Result
        {
            public int episode_idx;

            /// <summary>The nova chance, in hundredths of a percent.</summary>
            public int rate;

            /// <summary>1 while the stage's super-nova ticket is held.</summary>
            public int ticket;
        }
    }

    public class PlayEpisodeStart : Response
    {
        public List<Result> result;

        /// <summary>Present, even empty, it makes the run a nova run.</summary>
        public List<Nova>? nova;

        /// <summary>What the bet pays in a run that is no nova run.</summary>
        public List<NovaFail>? nova_fail;

        public sealed class Result : RewardRow;

        public sealed class Nova : RewardRow;

        public sealed class NovaFail : RewardRow;
    }

    public class PlayEpisodeEnd : Response
    {
        public Result result;

        [MemberOrder("drop nova nova_fail nova_ticket nova_rate clear")]
        public sealed class Result : DropAndClear
        {
            public List<Nova>? nova;
            public List<NovaFail>? nova_fail;

            /// <summary>1 when the run won the stage's super-nova ticket.</summary>
            public int nova_ticket;

            /// <summary>The nova chance that the run adds to the stage.</summary>
            public int nova_rate;
        }

        public sealed class Nova : Drop;

        public sealed class NovaFail : Drop;
    }

    public sealed class PlayEpisodeContinue : Response;

    public sealed class PlayEpisodeRepeatStart : PlayEpisodeStart;

    public sealed class PlayEpisodeRepeatEnd : PlayEpisodeEnd;

    public sealed class PlayEpisodeRepeatContinue : Response;

    public sealed class PlayNovaStart : Response
    {
        public List<Result> result;
        public List<Nova>? nova;

        public sealed class Result : RewardRow;

        public sealed class Nova : RewardRow;
    }

    public sealed class PlayNovaEnd : Response
    {
        public Result result;

        [MemberOrder("drop nova supernova clear")]
        public sealed class Result : DropAndClear
        {
            public List<Nova>? nova;
            public List<SuperNova>? supernova;
        }

        public sealed class Nova : Drop;

        public sealed class SuperNova : Drop;
    }

    public sealed class PlayNovaContinue : Response;

    public sealed class PlayEpisodePass1 : Response
    {
        public Result result;

        public sealed class Result : DropAndClear;
    }

    public sealed class PlayEpisodePass5 : Response
    {
        public List<Result> result;

        public sealed class Result : DropAndClear;
    }

    public sealed class PlayEpisodeStarList : Response
    {
        public List<Result> result;

        public sealed class Result
        {
            public int act_id;

            /// <summary>The threshold whose reward was claimed.</summary>
            public int star;
        }
    }

    public sealed class PlayEpisodeStarReward : Response;

    public sealed class PlayEpisodePointList : Response
    {
        public List<Result> result;

        public sealed class Result
        {
            /// <summary>The stage grade.</summary>
            public int type;
            public int clear_point;
        }
    }

    public sealed class PlayEpisodePointReward : Response;
}
