namespace Dronefall.Protocol;

// The commands for missions, where character type 0 names the account's own.
public static partial class HttpRequest
{
    /// <summary>Lists the missions whose reward was taken.</summary>
    public sealed record MissionListCompleteRewarded(int character_type) : AccountRequest;

    /// <summary>Lists the completed missions whose reward waits.</summary>
    public sealed record MissionListCompleteUnrewared(int character_type) : AccountRequest;

    /// <summary>Lists the missions in progress.</summary>
    public sealed record MissionListDoing(int character_type) : AccountRequest;

    /// <summary>Takes a completed mission's reward.</summary>
    public sealed record MissionComplete(int character_type, int mission_id) : AccountRequest;

    /// <summary>Reports progress that only the client can count.</summary>
    public sealed record MissionUpdate(int character_type, int mission_id, int count) : AccountRequest;

    /// <summary>Starts an event mission.</summary>
    public sealed record MissionEventInit(int group_id, int mission_id) : AccountRequest;
}

public static partial class HttpResponse
{
    public sealed class MissionListCompleteRewarded : Response
    {
        public List<int> result;
    }

    public sealed class MissionListCompleteUnrewared : Response
    {
        public List<int> result;
    }

    public sealed class MissionListDoing : Response
    {
        public List<Result> result;

        public sealed class Result
        {
            public int id;
            public int value;
        }
    }

    public sealed class MissionComplete : Response
    {
        public List<Result> result;

        public sealed class Result : RewardRow;
    }

    public sealed class MissionUpdate : Response;

    public sealed class MissionEventInit : Response;
}
