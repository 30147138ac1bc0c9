/*
 * Carries between servers the stages that a server registers and a user's login to one stage,
 * whose answer adds a result code and the user's details to the two ids of the request.
 */
namespace zo;

/// <summary>Between servers: the multi-online server stage registration request.</summary>
[Message(MID.AGENT_MO_SERVER_STAGE_REG_REQ)]
public sealed class AgentMoServerStageRegReq : WireMessage
{
    /// <summary>
    /// Starts empty and has no setter, so stages are added to this list and it can't be swapped for
    /// another.
    /// </summary>
    [Field(2)]
    public List<int> stage_id_list { get; } = [];
}

/// <summary>Between servers: the multi-online login request.</summary>
[Message(MID.AGENT_MO_LOGIN_REQ)]
public sealed class AgentMoLoginReq : WireMessage
{
    [Field(2)]
    public ulong user_idx { get; set; }

    [Field(3)]
    public int stage_id { get; set; }
}

/// <summary>Between servers: the multi-online login answer.</summary>
[Message(MID.AGENT_MO_LOGIN_RES)]
public sealed class AgentMoLoginRes : WireMessage
{
    public enum AGENT_MO_LOGIN_RESULT
    {
        AGENT_MO_LOGIN_SUCCESS = 1,
        AGENT_MO_LOGIN_NONE = 2,
        AGENT_MO_LOGIN_SYSTEM = 3,
    }

    [Field(2)]
    public AGENT_MO_LOGIN_RESULT result { get; set; }

    [Field(3)]
    public ulong user_idx { get; set; }

    [Field(4)]
    public string? nickname { get; set; }

    [Field(5)]
    public int ctype { get; set; }

    [Field(6)]
    public int stage_id { get; set; }

    /// <summary>
    /// Null until it is set, so a reader has to check it.
    /// </summary>
    [Field(7)]
    public MoLoginInfo? login_info { get; set; }
}
