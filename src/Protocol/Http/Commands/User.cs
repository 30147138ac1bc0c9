namespace Dronefall.Protocol;

// The commands for the account's name, wallet, tickets and guides.
public static partial class HttpRequest
{
    /// <summary>Names a new account.</summary>
    public sealed record UserNickname(string nickname) : AccountRequest;

    /// <summary>Renames the account for minerals.</summary>
    public sealed record UserNickname_change(string nickname) : AccountRequest;

    /// <summary>Reads the account's wallet and standing.</summary>
    public sealed record UserInfo : AccountRequest;

    /// <summary>Reads a character's battery.</summary>
    public sealed record TicketList(int character_type) : AccountRequest;

    /// <summary>Reads the raid and PVP tickets.</summary>
    public sealed record TicketBattle : AccountRequest;

    /// <summary>Lists the finished guides.</summary>
    public sealed record TutorialList(int character_type) : AccountRequest;

    /// <summary>Finishes a guide and takes its rewards.</summary>
    public sealed record TutorialDone(int tutorial_idx, int character_type) : AccountRequest;
}

public static partial class HttpResponse
{
    public sealed class UserNickname : Response;

    public sealed class UserNickname_change : Response;

    public sealed class UserInfo : Response
    {
        public Result result;

        public sealed class Result
        {
            /// <summary>Minerals.</summary>
            public int cash;

            /// <summary>0 while the account has no character.</summary>
            public int selected_character;
            public int clan_idx;
            public int clan_point;
            public int vs1_character;
            public int sns_point;
            public int pvp_point;
            public int vs1_point;
            public int purchased_count;
        }
    }

    public sealed class TicketList : Response
    {
        public List<Result> result;

        public sealed class Result : Ticket;
    }

    public sealed class TicketBattle : Response
    {
        public List<Result> result;

        public sealed class Result : Ticket;
    }

    public sealed class TutorialList : Response
    {
        public List<int> result;
    }

    public sealed class TutorialDone : Response
    {
        public List<Result> result;

        public sealed class Result : Draw;
    }
}
