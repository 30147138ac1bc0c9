namespace Dronefall.Protocol;

// The commands for scenario stages and the drone searches of their chapters.
public static partial class HttpRequest
{
    /// <summary>Opens a run for one entry ticket.</summary>
    public sealed record PlayScenarioStart(int character_type, int stage_idx) : AccountRequest;

    /// <summary>Closes the open run, however it ended.</summary>
    public sealed record PlayScenarioEnd : AccountRequest;

    /// <summary>Lists the cleared stages.</summary>
    public sealed record PlayScenarioList(int character_type) : AccountRequest;

    /// <summary>Lists the chapters that are open now.</summary>
    public sealed record PlayChapterOpen : AccountRequest;

    /// <summary>Sends a drone on a search of the first, second or third duration.</summary>
    public sealed record PlayChapterStart(int character_type, int division, int drone_id, int search_type)
        : AccountRequest;

    /// <summary>Lists the searches that are not collected yet.</summary>
    public sealed record PlayChapterList(int character_type) : AccountRequest;

    /// <summary>Lists the drone groups that rest after a search.</summary>
    public sealed record PlayChapterDrone(int character_type) : AccountRequest;

    /// <summary>Collects a finished search.</summary>
    public sealed record PlayChapterReward(int character_type, int division) : AccountRequest;

    /// <summary>Finishes a running search at once, for minerals.</summary>
    public sealed record PlayChapterClear(int character_type, int division) : AccountRequest;
}

public static partial class HttpResponse
{
    public sealed class PlayScenarioStart : Response;

    public sealed class PlayScenarioEnd : Response
    {
        public Result result;

        public sealed class Result : DropAndClear;
    }

    public sealed class PlayScenarioList : Response
    {
        public List<int> result;
    }

    public sealed class PlayChapterOpen : Response
    {
        public List<Result> result;

        public sealed class Result
        {
            /// <summary>How many of the chapter's stages are cleared.</summary>
            public int m_Progresscount;
            public int division;
            public string start;
            public string end;
        }
    }

    public sealed class PlayChapterStart : Response;

    public sealed class PlayChapterList : Response
    {
        public List<Result> result;

        public sealed class Result
        {
            public int division;
            public int drone_id;
            public int search_type;
            public string end_time;
        }
    }

    public sealed class PlayChapterDrone : Response
    {
        public List<Result> result;

        public sealed class Result
        {
            public int drone_group_id;
            public string reset_time;
        }
    }

    public sealed class PlayChapterReward : Response
    {
        public List<Result> result;

        public sealed class Result : Drop;
    }

    public sealed class PlayChapterClear : Response;
}
