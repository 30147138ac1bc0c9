/*
 * Carries one-vs-one play between servers, from login through ready and match search to the start
 * and end of a fight. Login and ready each pair a request with an answer that holds a result code,
 * and the outcomes of a search have message classes of their own. Players go by user_idx up to the
 * match, by master and other in the start request, and by winner and loser in the end request. The
 * classes only hold data; their Field numbers are set class by class, so the same member can have
 * different numbers in two messages.
 */
namespace zo;

/// <summary>Between servers: the one-vs-one login request.</summary>
[Message(MID.AGENT_VS1_LOGIN_REQ)]
public sealed class AgentVS1LoginReq : WireMessage
{
    [Field(2)]
    public ulong user_idx { get; set; }
}

/// <summary>Between servers: the one-vs-one login answer.</summary>
[Message(MID.AGENT_VS1_LOGIN_RES)]
public sealed class AgentVS1LoginRes : WireMessage
{
    /// <summary>
    /// No name stands for 0, the value of a result that was never set, so 0 must not be read as
    /// success.
    /// </summary>
    public enum AGENT_VS1_LOGIN_RESULT
    {
        AGENT_VS1_LOGIN_SUCCESS = 1,
        AGENT_VS1_LOGIN_NONE = 2,
        AGENT_VS1_LOGIN_SYSTEM = 3,
    }

    [Field(2)]
    public AGENT_VS1_LOGIN_RESULT result { get; set; }

    [Field(3)]
    public ulong user_idx { get; set; }

    [Field(4)]
    public string? nickname { get; set; }

    [Field(5)]
    public int ctype { get; set; }

    [Field(6)]
    public ulong master_idx { get; set; }
}

/// <summary>Between servers: the one-vs-one ready request.</summary>
[Message(MID.AGENT_VS1_READY_REQ)]
public sealed class AgentVS1ReadyReq : WireMessage
{
    [Field(2)]
    public ulong user_idx { get; set; }

    [Field(3)]
    public int ctype { get; set; }
}

/// <summary>Between servers: the one-vs-one ready answer.</summary>
[Message(MID.AGENT_VS1_READY_RES)]
public sealed class AgentVS1ReadyRes : WireMessage
{
    /// <summary>
    /// Success is the one value that lets a player through; the other four tell apart the reasons
    /// for a refusal, so a new reason needs a number of its own.
    /// </summary>
    public enum AGENT_VS1_READY_RESULT
    {
        AGENT_VS1_READY_SUCCESS = 1,
        AGENT_VS1_READY_TICKET = 2,
        AGENT_VS1_READY_SYSTEM = 3,
        AGENT_VS1_READY_BLOCK_TOOL = 4,
        AGENT_VS1_READY_BLOCK_RANK = 5,
    }

    [Field(2)]
    public AGENT_VS1_READY_RESULT result { get; set; }

    [Field(3)]
    public ulong user_idx { get; set; }

    [Field(4)]
    public int ctype { get; set; }

    /// <summary>
    /// Of another type than the user_info of the match messages, so the two can't be assigned to
    /// each other.
    /// </summary>
    [Field(5)]
    public VS1ReadyInfo? user_info { get; set; }
}

/// <summary>Between servers: the one-vs-one ready cancel request.</summary>
[Message(MID.AGENT_VS1_READY_CANCEL_REQ)]
public sealed class AgentVS1ReadyCancelReq : WireMessage
{
    /// <summary>
    /// Numbered 3, while user_idx is 2 in the other one-vs-one messages; renumbering it to match
    /// them would break the agreement with the other end.
    /// </summary>
    [Field(3)]
    public ulong user_idx { get; set; }
}

/// <summary>Between servers: the one-vs-one match request.</summary>
[Message(MID.AGENT_VS1_MATCH_REQ)]
public sealed class AgentVS1MatchReq : WireMessage
{
    [Field(2)]
    public ulong user_idx { get; set; }

    [Field(3)]
    public int ctype { get; set; }

    [Field(4)]
    public int search_count { get; set; }
}

/// <summary>Between servers: the one-vs-one match none message.</summary>
[Message(MID.AGENT_VS1_MATCH_NONE)]
public sealed class AgentVS1MatchNone : WireMessage
{
    /// <summary>
    /// Tells why a search brought no ordinary match, with a value for waiting apart from the one
    /// for no user.
    /// </summary>
    public enum AGENT_VS1_MATCH_RESULT
    {
        AGENT_VS1_MATCH_WAIT = 1,
        AGENT_VS1_MATCH_VUSER = 2,
        AGENT_VS1_MATCH_NO_USER = 3,
    }

    [Field(2)]
    public ulong user_idx { get; set; }

    /// <summary>
    /// Comes after user_idx here, whereas the login and ready answers put their result first, at 2.
    /// </summary>
    [Field(3)]
    public AGENT_VS1_MATCH_RESULT result { get; set; }

    /// <summary>
    /// Numbered 4 because result takes 3; in the two match notices the same member is 3. It is null
    /// until set.
    /// </summary>
    [Field(4)]
    public VS1UserInfo? user_info { get; set; }
}

/// <summary>Between servers: the one-vs-one match notice.</summary>
[Message(MID.AGENT_VS1_MATCH_NOTI)]
public sealed class AgentVS1MatchNoti : WireMessage
{
    [Field(2)]
    public ulong user_idx { get; set; }

    [Field(3)]
    public VS1UserInfo? user_info { get; set; }
}

/// <summary>Between servers: the one-vs-one match other notice.</summary>
[Message(MID.AGENT_VS1_MATCH_NOTI_OTHER)]
public sealed class AgentVS1MatchNotiOther : WireMessage
{
    [Field(2)]
    public ulong user_idx { get; set; }

    [Field(3)]
    public VS1UserInfo? user_info { get; set; }
}

/// <summary>Between servers: the one-vs-one match move message.</summary>
[Message(MID.AGENT_VS1_MATCH_MOVE)]
public sealed class AgentVS1MatchMove : WireMessage
{
    [Field(2)]
    public ulong user_idx { get; set; }

    [Field(3)]
    public string? ip { get; set; }

    [Field(4)]
    public int port { get; set; }
}

/// <summary>Between servers: the one-vs-one match fail to ready message.</summary>
[Message(MID.AGENT_VS1_MATCH_FAIL_TO_READY)]
public sealed class AgentVS1MatchFailToReady : WireMessage
{
    [Field(2)]
    public ulong user_idx { get; set; }

    [Field(3)]
    public int ctype { get; set; }
}

/// <summary>Between servers: the one-vs-one start request.</summary>
[Message(MID.AGENT_VS1_START_REQ)]
public sealed class AgentVS1StartReq : WireMessage
{
    /// <summary>
    /// The end request carries an index of the same name, type and number, by which a fight's end
    /// can be matched to its start.
    /// </summary>
    [Field(2)]
    public uint room_index { get; set; }

    [Field(3)]
    public ulong master_idx { get; set; }

    [Field(4)]
    public int master_ctype { get; set; }

    [Field(5)]
    public ulong other_idx { get; set; }

    [Field(6)]
    public int other_ctype { get; set; }

    /// <summary>
    /// Given for the other player alone; the master has no such member.
    /// </summary>
    [Field(7)]
    public int other_state { get; set; }
}

/// <summary>Between servers: the one-vs-one end request.</summary>
[Message(MID.AGENT_VS1_END_REQ)]
public sealed class AgentVS1EndReq : WireMessage
{
    /// <summary>
    /// Says how the fight ended as a whole; winner_state and loser_state are plain integers of
    /// their own and not of this type.
    /// </summary>
    public enum AGENT_VS1_END_STATE
    {
        AGENT_VS1_END_STATE_WIN = 1,
        AGENT_VS1_END_STATE_LOSE = 2,
        AGENT_VS1_END_STATE_TIME = 3,
        AGENT_VS1_END_STATE_GIVEUP = 4,
        AGENT_VS1_END_STATE_DESTROY = 5,
    }

    [Field(2)]
    public uint room_index { get; set; }

    [Field(3)]
    public AGENT_VS1_END_STATE state { get; set; }

    /// <summary>
    /// The message doesn't say whether the winner was the master or the other player; that takes
    /// comparing this index with those of the start request.
    /// </summary>
    [Field(4)]
    public ulong winner_idx { get; set; }

    [Field(5)]
    public int winner_ctype { get; set; }

    [Field(6)]
    public int winner_state { get; set; }

    [Field(7)]
    public ulong loser_idx { get; set; }

    [Field(8)]
    public int loser_ctype { get; set; }

    [Field(9)]
    public int loser_state { get; set; }
}
