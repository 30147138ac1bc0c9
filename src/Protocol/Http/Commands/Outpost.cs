namespace Dronefall.Protocol;

// The commands for the outpost.
public static partial class HttpRequest
{
    /// <summary>Reads the state of the outpost.</summary>
    public sealed record PlayOutpostList(int character_type) : AccountRequest;

    /// <summary>Opens a run.</summary>
    public sealed record PlayOutpostStart(int stage_idx, int character_type) : AccountRequest;

    /// <summary>Closes the open run.</summary>
    public sealed record PlayOutpostEnd(int is_win) : AccountRequest;

    /// <summary>Takes the rewards of all cleared floors at once.</summary>
    public sealed record PlayOutpostSweep(int character_type) : AccountRequest;
}

public static partial class HttpResponse
{
    public sealed class PlayOutpostList : Response
    {
        public Result result;

        public sealed class Result
        {
            /// <summary>The last stage cleared, or 0.</summary>
            public int stage_idx;

            /// <summary>The sweeps made so far.</summary>
            public int sweep;
        }
    }

    public sealed class PlayOutpostStart : Response
    {
        public List<Result> result;

        public sealed class Result : RewardRow;
    }

    public sealed class PlayOutpostEnd : Response
    {
        public Result result;

        public sealed class Result : DropAndClear;
    }

    public sealed class PlayOutpostSweep : Response
    {
        public Result result;

        public sealed class Result : DropAndClear;
    }
}
