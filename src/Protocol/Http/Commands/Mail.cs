namespace Dronefall.Protocol;

// The commands for the mailbox.
public static partial class HttpRequest
{
    /// <summary>Lists the mail of one character, or with 0 of the account.</summary>
    public sealed record MailList(int character_type) : AccountRequest;

    /// <summary>Takes one mail.</summary>
    public sealed record MailRecvOne(string mail_idx, int character_type) : AccountRequest;

    /// <summary>Takes all mail of one tab.</summary>
    public sealed record MailRecvAll(int character_type, int mail_type) : AccountRequest;
}

public static partial class HttpResponse
{
    [AbsentListsEmpty]
    public sealed class MailList : Response
    {
        public List<Result> result;

        [MemberOrder("mail_idx " + RewardRow.Members)]
        public sealed class Result : RewardRow
        {
            public string mail_idx;

            /// <summary>The title's text, or 0 when the sender's name stands instead.</summary>
            public int str_idx;
            public string nickname;
            public string reg_time;

            /// <summary>The owner that was asked for.</summary>
            public int m_CharacterType;
        }
    }

    [AbsentListsEmpty]
    public sealed class MailRecvOne : Response
    {
        public Result result;

        [MemberOrder(RewardRow.Members)]
        public sealed class Result : RewardRow
        {
            public string item_idx;
            public List<Option>? option;
        }
    }

    [AbsentListsEmpty]
    public sealed class MailRecvAll : Response
    {
        public List<Result> result;

        [MemberOrder("mail_idx " + RewardRow.Members)]
        public sealed class Result : RewardRow
        {
            public string mail_idx;
        }
    }
}
