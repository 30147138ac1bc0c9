namespace Dronefall.Protocol;

// The commands for logging in and finding the other servers.
public static partial class HttpRequest
{
    /// <summary>Asks where the content is downloaded from.</summary>
    public sealed record ServerCdn(string empty_value) : Request;

    /// <summary>Logs in; the platform is 1 on Android and 2 elsewhere.</summary>
    public sealed record AuthLogin(string auth_id, string private_key, int platform) : Request;

    /// <summary>Asks for the server's date and time.</summary>
    public sealed record ServerTime : AccountRequest;

    /// <summary>Asks whether a content area is open; the result code is the answer.</summary>
    public sealed record ServerDungeon(int dungeon_type) : AccountRequest;

    /// <summary>Lists the chat servers.</summary>
    public sealed record ServerListChat : AccountRequest;

    /// <summary>Lists the raid servers.</summary>
    public sealed record ServerListRaid : AccountRequest;
}

public static partial class HttpResponse
{
    public sealed class ServerCdn : Response
    {
        public string result;
    }

    public sealed class AuthLogin : Response
    {
        public Result result;

        public sealed class Result
        {
            public ulong user_idx;
            public string nickname;
        }
    }

    public sealed class ServerTime : Response
    {
        public string result;
    }

    public sealed class ServerDungeon : Response;

    public sealed class ServerListChat : Response
    {
        public List<Result> result;

        public sealed class Result : ServerAddress;
    }

    public sealed class ServerListRaid : Response
    {
        public List<Result> result;

        public sealed class Result : ServerAddress;
    }
}
