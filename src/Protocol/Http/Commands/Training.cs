namespace Dronefall.Protocol;

// The commands for training.
public static partial class HttpRequest
{
    /// <summary>Lists the standing divisions.</summary>
    public sealed record PlayTrainingDivision : AccountRequest;

    /// <summary>Lists the event divisions.</summary>
    public sealed record PlayTrainingEvent : AccountRequest;

    /// <summary>Reads what a character has played in one division.</summary>
    public sealed record PlayTrainingList(int character_type, int division) : AccountRequest;

    /// <summary>Opens a run.</summary>
    public sealed record PlayTrainingStart(int character_type, int stage_idx) : AccountRequest;

    /// <summary>Closes the open run with its number of kills.</summary>
    public sealed record PlayTrainingEnd(int is_win, int count) : AccountRequest;
}

public static partial class HttpResponse
{
    public sealed class PlayTrainingDivision : Response
    {
        public List<Result> result;

        public sealed class Result
        {
            public int division;

            /// <summary>The number of plays allowed.</summary>
            public int coin_max;
        }
    }

    public sealed class PlayTrainingEvent : Response
    {
        public List<Result> result;

        public sealed class Result
        {
            public int division;
            public int order;
            public int coin_max;
            public string config_path;
            public string config_name;
            public string start_time;
            public string end_time;
        }
    }

    public sealed class PlayTrainingList : Response
    {
        public Result result;

        public sealed class Result
        {
            /// <summary>Set by whoever asked.</summary>
            public int division;
            public int count;
            public List<List> list;
        }

        public sealed class List
        {
            public int stage_idx;
            public int rating;
        }
    }

    public sealed class PlayTrainingStart : Response
    {
        public List<Result> result;

        public sealed class Result : RewardRow;
    }

    public sealed class PlayTrainingEnd : Response
    {
        public Result result;

        public sealed class Result : DropAndClear;
    }
}
