namespace zo;

/// <summary>Opens every connection by naming its user.</summary>
[Message(MID.AUTH_REQ)]
public sealed class AuthReq : WireMessage
{
    [Field(2)]
    public ulong user_idx { get; set; }

    [Field(3)]
    public int token { get; set; }
}

/// <summary>Accepts a connection's user.</summary>
[Message(MID.AUTH_RES)]
public sealed class AuthRes : WireMessage;

/// <summary>Refuses a connection's user.</summary>
[Message(MID.AUTH_RES_FAILED)]
public sealed class AuthResFailed : WireMessage;

/// <summary>Refuses a user who is connected already.</summary>
[Message(MID.AUTH_RES_FAILED_DUP)]
public sealed class AuthResFailedDup : WireMessage;

/// <summary>Refuses a user because the server is full.</summary>
[Message(MID.AUTH_RES_FAILED_MAX)]
public sealed class AuthResFailedMax : WireMessage;

/// <summary>Reports a server error; the client ignores it.</summary>
[Message(MID.MESSAGE_SYSTEM_ERROR)]
public sealed class MessageSystemError : WireMessage;

/// <summary>An operator removes the player from the chat server.</summary>
[Message(MID.KICK_BY_TOOL_CHAT)]
public sealed class KickByToolChat : WireMessage;

/// <summary>The server's probe of a connection, and the client's answer to it.</summary>
[Message(MID.HEARTBEAT)]
public sealed class Heartbeat : WireMessage;

/// <summary>Tells a client that its heartbeat answer did not come.</summary>
[Message(MID.HEARTBEAT_FAIL)]
public sealed class HeartbeatFail : WireMessage;
