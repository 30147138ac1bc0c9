/*
 * Holds the messages servers exchange about raid login, room creation, room membership and
 * invitations. The classes only carry data, and both sides must agree on each MID and Field
 * number. Answers identify the player by user_idx, while notices use a hash of a nickname. An
 * invitation starts with a request and its answer, reaches the target as a notice, and ends in an
 * apply request or a refusal, both of which name the master by nickname.
 */
namespace zo;

/// <summary>Between servers: the raid login request.</summary>
[Message(MID.AGENT_RAID_LOGIN_REQ)]
public sealed class AgentRaidLoginReq : WireMessage
{
    [Field(2)]
    public ulong user_idx { get; set; }
}

/// <summary>Between servers: the raid login answer.</summary>
[Message(MID.AGENT_RAID_LOGIN_RES)]
public sealed class AgentRaidLoginRes : WireMessage
{
    public enum AGENT_RAID_LOGIN_RESULT
    {
        AGENT_RAID_LOGIN_SUCCESS = 1,
        AGENT_RAID_LOGIN_NONE = 2,
        AGENT_RAID_LOGIN_SYSTEM = 3,
    }

    /// <summary>
    /// Comes before user_idx here, as in the make room and invite answers; the invite apply answer
    /// has the two the other way round, so field numbers cannot be copied between them.
    /// </summary>
    [Field(2)]
    public AGENT_RAID_LOGIN_RESULT result { get; set; }

    [Field(3)]
    public ulong user_idx { get; set; }

    [Field(4)]
    public string? nickname { get; set; }

    [Field(5)]
    public int ctype { get; set; }

    /// <summary>
    /// Not marked optional, and not nullable either, so an index that was never set reads as 0.
    /// </summary>
    [Field(6)]
    public uint room_index { get; set; }

    /// <summary>
    /// Null until the sender sets it, so check it before reading the player's set-up.
    /// </summary>
    [Field(7)]
    public RaidLoginInfo? user_info { get; set; }
}

/// <summary>Between servers: the raid make room request.</summary>
[Message(MID.AGENT_RAID_MAKE_ROOM_REQ)]
public sealed class AgentRaidMakeRoomReq : WireMessage
{
    [Field(2)]
    public ulong user_idx { get; set; }

    [Field(3)]
    public int ctype { get; set; }

    [Field(4)]
    public int stage_id { get; set; }

    /// <summary>
    /// The answer repeats this flag and stage_id, so the receiver can finish the creation without
    /// having stored the request.
    /// </summary>
    [Field(5)]
    public bool open { get; set; }
}

/// <summary>Between servers: the raid make room answer.</summary>
[Message(MID.AGENT_RAID_MAKE_ROOM_RES)]
public sealed class AgentRaidMakeRoomRes : WireMessage
{
    /// <summary>
    /// Numbers the causes 2 to 5 in the same order as the room ready result: tool, rank, time,
    /// ticket.
    /// </summary>
    public enum AGENT_RAID_MAKE_ROOM_RESULT
    {
        AGENT_RAID_MAKE_ROOM_SUCCESS = 1,
        AGENT_RAID_MAKE_ROOM_FAILED_TOOL = 2,
        AGENT_RAID_MAKE_ROOM_FAILED_RANK = 3,
        AGENT_RAID_MAKE_ROOM_FAILED_TIME = 4,
        AGENT_RAID_MAKE_ROOM_FAILED_TICKET = 5,
    }

    [Field(2)]
    public AGENT_RAID_MAKE_ROOM_RESULT result { get; set; }

    [Field(3)]
    public ulong user_idx { get; set; }

    [Field(4)]
    public int stage_id { get; set; }

    /// <summary>
    /// Last field of the answer: it carries no room_index, so the new room's number cannot be read
    /// from here.
    /// </summary>
    [Field(5)]
    public bool open { get; set; }
}

/// <summary>Between servers: the raid room join notice.</summary>
[Message(MID.AGENT_RAID_ROOM_JOIN_NOTI)]
public sealed class AgentRaidRoomJoinNoti : WireMessage
{
    [Field(2)]
    public ulong nickname_hash { get; set; }

    [Field(3)]
    public uint room_index { get; set; }
}

/// <summary>Between servers: the raid room leave notice.</summary>
[Message(MID.AGENT_RAID_ROOM_LEAVE_NOTI)]
public sealed class AgentRaidRoomLeaveNoti : WireMessage
{
    /// <summary>
    /// The only field: a receiver that needs the room must remember it from the join notice with
    /// the same hash.
    /// </summary>
    [Field(2)]
    public ulong nickname_hash { get; set; }
}

/// <summary>Between servers: the raid room registration notice.</summary>
[Message(MID.AGENT_RAID_ROOM_REG_NOTI)]
public sealed class AgentRaidRoomRegNoti : WireMessage
{
    [Field(2)]
    public int stage_id { get; set; }

    /// <summary>
    /// The remove notice has the same two fields, so a registration can be undone by matching
    /// stage_id and this hash.
    /// </summary>
    [Field(3)]
    public ulong nickname_hash { get; set; }
}

/// <summary>Between servers: the raid room remove notice.</summary>
[Message(MID.AGENT_RAID_ROOM_REMOVE_NOTI)]
public sealed class AgentRaidRoomRemoveNoti : WireMessage
{
    [Field(2)]
    public int stage_id { get; set; }

    /// <summary>
    /// Must be the same hash that was sent at registration, or the receiver finds no entry to
    /// match.
    /// </summary>
    [Field(3)]
    public ulong nickname_hash { get; set; }
}

/// <summary>Between servers: the raid room invite request.</summary>
[Message(MID.AGENT_RAID_ROOM_INVITE_REQ)]
public sealed class AgentRaidRoomInviteReq : WireMessage
{
    [Field(2)]
    public ulong user_idx { get; set; }

    [Field(3)]
    public string? nickname { get; set; }

    [Field(4)]
    public uint room_index { get; set; }

    /// <summary>
    /// Sent as plain text; the notice to this player carries a hash in its place.
    /// </summary>
    [Field(5)]
    public string? target_nickname { get; set; }

    [Field(6)]
    public int stage_id { get; set; }
}

/// <summary>Between servers: the raid room invite answer.</summary>
[Message(MID.AGENT_RAID_ROOM_INVITE_RES)]
public sealed class AgentRaidRoomInviteRes : WireMessage
{
    public enum AGENT_RAID_ROOM_INVITE_RESULT
    {
        AGENT_RAID_ROOM_INVITE_SUCCESS = 1,
        AGENT_RAID_ROOM_INVITE_FAILED_NONE = 2,
        AGENT_RAID_ROOM_INVITE_FAILED_TICKET = 3,
    }

    [Field(2)]
    public AGENT_RAID_ROOM_INVITE_RESULT result { get; set; }

    [Field(3)]
    public ulong user_idx { get; set; }

    /// <summary>
    /// Repeated from the request so that several invitations by one user_idx can be told apart.
    /// </summary>
    [Field(4)]
    public string? target_nickname { get; set; }
}

/// <summary>Between servers: the raid room invite notice.</summary>
[Message(MID.AGENT_RAID_ROOM_INVITE_NOTI)]
public sealed class AgentRaidRoomInviteNoti : WireMessage
{
    /// <summary>
    /// Picks out the recipient by hash, while the nickname field stays readable text.
    /// </summary>
    [Field(2)]
    public ulong target_nickname_hash { get; set; }

    [Field(3)]
    public string? nickname { get; set; }

    [Field(4)]
    public int stage_id { get; set; }
}

/// <summary>Between servers: the raid room invite apply request.</summary>
[Message(MID.AGENT_RAID_ROOM_INVITE_APPLY_REQ)]
public sealed class AgentRaidRoomInviteApplyReq : WireMessage
{
    [Field(2)]
    public ulong user_idx { get; set; }

    /// <summary>
    /// Stands in for a room number: the request has no room_index, so the room has to be found
    /// through its master.
    /// </summary>
    [Field(3)]
    public string? master_nickname { get; set; }
}

/// <summary>Between servers: the raid room invite apply answer.</summary>
[Message(MID.AGENT_RAID_ROOM_INVITE_APPLY_RES)]
public sealed class AgentRaidRoomInviteApplyRes : WireMessage
{
    /// <summary>
    /// Has one positive outcome, MOVE; unlike the join results there is no SAME, and FAILED_NONE is
    /// 2, not 7.
    /// </summary>
    public enum AGENT_RAID_ROOM_INVITE_APPLY_RESULT
    {
        AGENT_RAID_ROOM_INVITE_APPLY_MOVE = 1,
        AGENT_RAID_ROOM_INVITE_APPLY_FAILED_NONE = 2,
    }

    [Field(2)]
    public ulong user_idx { get; set; }

    [Field(3)]
    public AGENT_RAID_ROOM_INVITE_APPLY_RESULT result { get; set; }

    /// <summary>
    /// Optional along with port, so a failed answer can omit the address. Unlike the join answers,
    /// no room_index goes with it.
    /// </summary>
    [Field(4, Optional = true)]
    public string? ip { get; set; } = "";

    [Field(5, Optional = true)]
    public int port { get; set; }
}

/// <summary>Between servers: the raid room invite refuse request.</summary>
[Message(MID.AGENT_RAID_ROOM_INVITE_REFUSE_REQ)]
public sealed class AgentRaidRoomInviteRefuseReq : WireMessage
{
    /// <summary>
    /// Identifies the refusing player by name, since this request carries no user_idx.
    /// </summary>
    [Field(2)]
    public string? nickname { get; set; }

    [Field(3)]
    public string? master_nickname { get; set; }
}

/// <summary>Between servers: the raid room invite refuse notice.</summary>
[Message(MID.AGENT_RAID_ROOM_INVITE_REFUSE_NOTI)]
public sealed class AgentRaidRoomInviteRefuseNoti : WireMessage
{
    /// <summary>
    /// The request's master_nickname appears here as a hash, while the refusing player's name stays
    /// text.
    /// </summary>
    [Field(2)]
    public ulong master_nickname_hash { get; set; }

    [Field(3)]
    public string? refuse_nickname { get; set; }
}
