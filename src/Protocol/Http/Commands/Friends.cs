namespace Dronefall.Protocol;

// The commands for friends; the four lists come in pages, see Paging.
public static partial class HttpRequest
{
    /// <summary>Lists recommended players.</summary>
    public sealed record FriendListRecommend(int cont) : AccountRequest;

    /// <summary>Lists the requests sent.</summary>
    public sealed record FriendListRequest(int cont) : AccountRequest;

    /// <summary>Lists the requests received.</summary>
    public sealed record FriendListResponse(int cont) : AccountRequest;

    /// <summary>Lists the friends.</summary>
    public sealed record FriendListNormal(int cont) : AccountRequest;

    /// <summary>Counts friends and requests.</summary>
    public sealed record FriendListCount : AccountRequest;

    /// <summary>Sends a request.</summary>
    public sealed record FriendRequestApply(ulong target_idx) : AccountRequest;

    /// <summary>Withdraws a request.</summary>
    public sealed record FriendRequestCancel(ulong target_idx) : AccountRequest;

    /// <summary>Accepts a request.</summary>
    public sealed record FriendRequestAccept(ulong target_idx) : AccountRequest;

    /// <summary>Refuses a request.</summary>
    public sealed record FriendRequestRefuse(ulong target_idx) : AccountRequest;

    /// <summary>Ends a friendship.</summary>
    public sealed record FriendDelete(ulong target_idx) : AccountRequest;

    /// <summary>Finds a player by name.</summary>
    public sealed record FriendSearch(string nickname) : AccountRequest;

    /// <summary>Sends points to one friend.</summary>
    public sealed record FriendPointSend(ulong target_idx) : AccountRequest;

    /// <summary>Sends points to every friend.</summary>
    public sealed record FriendPointSendAll : AccountRequest;
}

public static partial class HttpResponse
{
    [AbsentListsEmpty]
    public sealed class FriendListRecommend : Response
    {
        public List<Result> result;
        public int cont;

        public sealed class Result : FriendRow;
    }

    [AbsentListsEmpty]
    public sealed class FriendListRequest : Response
    {
        public List<Result> result;
        public int cont;

        public sealed class Result : FriendRow;
    }

    [AbsentListsEmpty]
    public sealed class FriendListResponse : Response
    {
        public List<Result> result;
        public int cont;

        public sealed class Result : FriendRow;
    }

    [AbsentListsEmpty]
    public sealed class FriendListNormal : Response
    {
        public List<Result> result;
        public int cont;

        public sealed class Result : FriendRow
        {
            /// <summary>When points were last sent to this friend; null if never.</summary>
            public string? gift_time;
        }
    }

    [AbsentListsEmpty]
    public sealed class FriendListCount : Response
    {
        public Result result;

        public sealed class Result
        {
            public int normal;
            public int request;
            public int response;
        }
    }

    [AbsentListsEmpty]
    public sealed class FriendRequestApply : Response;

    [AbsentListsEmpty]
    public sealed class FriendRequestCancel : Response;

    [AbsentListsEmpty]
    public sealed class FriendRequestAccept : Response;

    [AbsentListsEmpty]
    public sealed class FriendRequestRefuse : Response;

    [AbsentListsEmpty]
    public sealed class FriendDelete : Response;

    [AbsentListsEmpty]
    public sealed class FriendSearch : Response
    {
        public Result result;

        public sealed class Result
        {
            public ulong user_idx;
            public int character_type;
            public int level;
            public string clan_name;
            public string last_login_time;
        }
    }

    [AbsentListsEmpty]
    public sealed class FriendPointSend : Response;

    [AbsentListsEmpty]
    public sealed class FriendPointSendAll : Response;
}
