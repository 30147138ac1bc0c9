/*
 * Carries server registration, user authentication, login and logout between servers, each as a
 * request and an answer. The classes hold data only: Message ties a class to its MID and Field
 * gives each property its number, so sender and receiver have to agree on both. The registration
 * and authentication answers carry a result code, while the login and logout answers hold nothing
 * but the user's index.
 */
namespace zo;

/// <summary>Between servers: the registration server request.</summary>
[Message(MID.AGENT_REG_SERVER_REQ)]
public sealed class AgentRegServerReq : WireMessage
{
    [Field(2)]
    public int server_type { get; set; }

    [Field(3)]
    public string? server_name { get; set; }

    [Field(4)]
    public string? ip { get; set; }

    [Field(5)]
    public int port { get; set; }
}

/// <summary>Between servers: the registration server answer.</summary>
[Message(MID.AGENT_REG_SERVER_RES)]
public sealed class AgentRegServerRes : WireMessage
{
    /// <summary>
    /// The named values start at 1, so a result that was never set is 0 and equals neither of them.
    /// </summary>
    public enum AGENT_REG_SERVER_RESULT
    {
        REG_SERVER_SUCCESS = 1,
        REG_SERVER_FAILED = 2,
    }

    [Field(2)]
    public AGENT_REG_SERVER_RESULT result { get; set; }
}

/// <summary>Between servers: the auth request.</summary>
[Message(MID.AGENT_AUTH_REQ)]
public sealed class AgentAuthReq : WireMessage
{
    /// <summary>
    /// The answer holds this index as well, under number 3 instead of 2, so an answer can be
    /// matched to its request by it.
    /// </summary>
    [Field(2)]
    public uint peer_idx { get; set; }

    [Field(3)]
    public ulong user_idx { get; set; }

    [Field(4)]
    public int token { get; set; }
}

/// <summary>Between servers: the auth answer.</summary>
[Message(MID.AGENT_AUTH_RES)]
public sealed class AgentAuthRes : WireMessage
{
    public enum AGENT_AUTH_RESULT
    {
        AGENT_AUTH_SUCCESS = 1,
        AGENT_AUTH_FAILED_NONE = 2,
        AGENT_AUTH_FAILED_TOKEN = 3,
        AGENT_AUTH_FAILED_SYSTEM = 4,
    }

    [Field(2)]
    public AGENT_AUTH_RESULT result { get; set; }

    [Field(3)]
    public uint peer_idx { get; set; }

    [Field(4)]
    public ulong user_idx { get; set; }
}

/// <summary>Between servers: the user login request.</summary>
[Message(MID.AGENT_USER_LOGIN_REQ)]
public sealed class AgentUserLoginReq : WireMessage
{
    [Field(2)]
    public ulong user_idx { get; set; }

    [Field(3)]
    public ulong nickname_hash { get; set; }

    [Field(4)]
    public int stage_id { get; set; }
}

/// <summary>Between servers: the user login answer.</summary>
[Message(MID.AGENT_USER_LOGIN_RES)]
public sealed class AgentUserLoginRes : WireMessage
{
    [Field(2)]
    public ulong user_idx { get; set; }
}

/// <summary>Between servers: the user logout request.</summary>
[Message(MID.AGENT_USER_LOGOUT_REQ)]
public sealed class AgentUserLogoutReq : WireMessage
{
    /// <summary>
    /// This and the next two members repeat the login request's, with the same types and numbers;
    /// the two times follow them.
    /// </summary>
    [Field(2)]
    public ulong user_idx { get; set; }

    [Field(3)]
    public ulong nickname_hash { get; set; }

    [Field(4)]
    public int stage_id { get; set; }

    [Field(5)]
    public int elapsed_time { get; set; }

    /// <summary>
    /// Unsigned and 64 bits wide, while elapsed_time is a signed 32-bit number, so a cast between
    /// the two can lose values.
    /// </summary>
    [Field(6)]
    public ulong play_time_log { get; set; }
}

/// <summary>Between servers: the user logout answer.</summary>
[Message(MID.AGENT_USER_LOGOUT_RES)]
public sealed class AgentUserLogoutRes : WireMessage
{
    [Field(2)]
    public ulong user_idx { get; set; }
}
