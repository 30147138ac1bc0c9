namespace zo;

/// <summary>The raid login request.</summary>
[Message(MID.R_LOGIN_REQ)]
public sealed class RLoginReq : WireMessage;

/// <summary>The raid login answer.</summary>
[Message(MID.R_LOGIN_RES)]
public sealed class RLoginRes : WireMessage
{
    public enum R_LOGIN_RES_RESULT
    {
        R_LOGIN_SUCCESS = 1,
        R_LOGIN_NONE = 2,
        R_LOGIN_ROOM_NONE = 3,
    }

    [Field(2)]
    public R_LOGIN_RES_RESULT result { get; set; }
}

/// <summary>The raid join request.</summary>
[Message(MID.R_JOIN_REQ)]
public sealed class RJoinReq : WireMessage
{
    [Field(2)]
    public int stage_id { get; set; }
}

/// <summary>Refuses or redirects a join; success has no answer.</summary>
[Message(MID.R_JOIN_RES)]
public sealed class RJoinRes : WireMessage
{
    public enum R_JOIN_RES_RESULT
    {
        R_JOIN_RES_RESULT_MOVE = 1,
        R_JOIN_RES_RESULT_FAILED_TOOL = 2,
        R_JOIN_RES_RESULT_FAILED_RANK = 3,
        R_JOIN_RES_RESULT_FAILED_TIME = 4,
        R_JOIN_RES_RESULT_FAILED_TICKET = 5,
        R_JOIN_RES_RESULT_FAILED_NONE = 6,
    }

    [Field(2)]
    public R_JOIN_RES_RESULT result { get; set; }

    [Field(3, Optional = true)]
    public string? ip { get; set; } = "";

    [Field(4, Optional = true)]
    public int port { get; set; }
}

/// <summary>The raid join quick request.</summary>
[Message(MID.R_JOIN_QUICK_REQ)]
public sealed class RJoinQuickReq : WireMessage
{
    [Field(2)]
    public List<int> stage_list { get; } = [];
}

/// <summary>Refuses or redirects a quick join; success has no answer.</summary>
[Message(MID.R_JOIN_QUICK_RES)]
public sealed class RJoinQuickRes : WireMessage
{
    public enum R_JOIN_QUICK_RES_RESULT
    {
        R_JOIN_QUICK_RES_RESULT_MOVE = 1,
        R_JOIN_QUICK_RES_RESULT_FAILED_TOOL = 2,
        R_JOIN_QUICK_RES_RESULT_FAILED_RANK = 3,
        R_JOIN_QUICK_RES_RESULT_FAILED_TIME = 4,
        R_JOIN_QUICK_RES_RESULT_FAILED_TICKET = 5,
        R_JOIN_QUICK_RES_RESULT_FAILED_NONE = 6,
    }

    [Field(2)]
    public R_JOIN_QUICK_RES_RESULT result { get; set; }

    [Field(3, Optional = true)]
    public string? ip { get; set; } = "";

    [Field(4, Optional = true)]
    public int port { get; set; }
}

/// <summary>Asks for the room of an invitation that came by chat.</summary>
[Message(MID.R_JOIN_CHAT_REQ)]
public sealed class RJoinChatReq : WireMessage
{
    [Field(2)]
    public uint room_index { get; set; }
}

/// <summary>Refuses a join by chat invitation; success has no answer.</summary>
[Message(MID.R_JOIN_CHAT_RES)]
public sealed class RJoinChatRes : WireMessage;

/// <summary>The raid friend add request.</summary>
[Message(MID.R_FRIEND_ADD_REQ)]
public sealed class RFriendAddReq : WireMessage
{
    [Field(2)]
    public string? nickname { get; set; }
}

/// <summary>The raid friend add answer.</summary>
[Message(MID.R_FRIEND_ADD_RES)]
public sealed class RFriendAddRes : WireMessage
{
    public enum R_FRIEND_ADD_RES_RESULT
    {
        R_FRIEND_ADD_SUCCESS = 1,
        R_FRIEND_ADD_FAILED_NONE = 2,
        R_FRIEND_ADD_FAILED_MAX = 3,
        R_FRIEND_ADD_FAILED_ALREADY = 4,
    }

    [Field(2)]
    public R_FRIEND_ADD_RES_RESULT result { get; set; }
}
