namespace Dronefall.Protocol;

// The commands for events and hot times.
public static partial class HttpRequest
{
    /// <summary>Lists the running event groups.</summary>
    public sealed record EventMissionList : AccountRequest;

    /// <summary>Reads the points gathered in a group.</summary>
    public sealed record EventMissionPoint(int group_id) : AccountRequest;

    /// <summary>Lists the thresholds whose rewards were taken.</summary>
    public sealed record EventMissionPointList(int group_id) : AccountRequest;

    /// <summary>Takes the reward of a threshold.</summary>
    public sealed record EventMissionPointReward(int group_id, int point) : AccountRequest;

    /// <summary>Lists the running hot times.</summary>
    public sealed record EventHottimeList : AccountRequest;
}

public static partial class HttpResponse
{
    public sealed class EventMissionList : Response
    {
        public List<Result> result;

        public sealed class Result
        {
            public int group_id;
            public string name;
            public int order;
            public string start_time;
            public string end_time;
        }
    }

    public sealed class EventMissionPoint : Response
    {
        public int result;
    }

    public sealed class EventMissionPointList : Response
    {
        public List<int> result;
    }

    public sealed class EventMissionPointReward : Response;

    public sealed class EventHottimeList : Response
    {
        public List<Result> result;

        public sealed class Result
        {
            public int type;
            public int rate;
            public string start;
            public string end;
        }
    }
}
