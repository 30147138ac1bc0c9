/*
 * Holds the messages servers exchange while a raid is prepared, joined, started and finished, plus
 * the one for adding a raid friend. The classes are data only: the MID ties a class to its message
 * and the Field numbers tie values to members, so sender and receiver must agree on both. Messages
 * about one player carry user_idx, and the answers to them repeat it. Messages about a whole room
 * carry room_index instead, and all of those except the destroy request add a list. Result enums
 * start at 1, so a result left unset is 0 and matches no named outcome.
 */
namespace zo;

/// <summary>Between servers: the raid change setting request.</summary>
[Message(MID.AGENT_RAID_CHANGE_SETTING_REQ)]
public sealed class AgentRaidChangeSettingReq : WireMessage
{
    [Field(2)]
    public ulong user_idx { get; set; }

    [Field(3)]
    public int ctype { get; set; }

    /// <summary>
    /// The list is created with the message and has no setter, so senders add to it and a request
    /// without drones holds an empty list, not null.
    /// </summary>
    [Field(4)]
    public List<RaidDroneSetting> drone_list { get; } = [];
}

/// <summary>Between servers: the raid room ready request.</summary>
[Message(MID.AGENT_RAID_ROOM_READY_REQ)]
public sealed class AgentRaidRoomReadyReq : WireMessage
{
    [Field(2)]
    public ulong user_idx { get; set; }

    [Field(3)]
    public int ctype { get; set; }
}

/// <summary>Between servers: the raid room ready answer.</summary>
[Message(MID.AGENT_RAID_ROOM_READY_RES)]
public sealed class AgentRaidRoomReadyRes : WireMessage
{
    /// <summary>
    /// These numbers belong to this answer alone. A 3 means FAILED_RANK here but FAILED_TOOL in the
    /// join answers, where SAME and MOVE take up 1 and 2, so a value must not be cast from one enum
    /// to the other.
    /// </summary>
    public enum AGENT_RAID_ROOM_READY_RESULT
    {
        AGENT_RAID_ROOM_READY_SUCCESS = 1,
        AGENT_RAID_ROOM_READY_FAILED_TOOL = 2,
        AGENT_RAID_ROOM_READY_FAILED_RANK = 3,
        AGENT_RAID_ROOM_READY_FAILED_TIME = 4,
        AGENT_RAID_ROOM_READY_FAILED_TICKET = 5,
    }

    [Field(2)]
    public ulong user_idx { get; set; }

    [Field(3)]
    public AGENT_RAID_ROOM_READY_RESULT result { get; set; }
}

/// <summary>Between servers: the raid room join request.</summary>
[Message(MID.AGENT_RAID_ROOM_JOIN_REQ)]
public sealed class AgentRaidRoomJoinReq : WireMessage
{
    [Field(2)]
    public ulong user_idx { get; set; }

    [Field(3)]
    public int ctype { get; set; }

    /// <summary>
    /// Names exactly one stage; the quick join request sends a list of stages in the same field
    /// number.
    /// </summary>
    [Field(4)]
    public int stage_id { get; set; }
}

/// <summary>Between servers: the raid room join answer.</summary>
[Message(MID.AGENT_RAID_ROOM_JOIN_RES)]
public sealed class AgentRaidRoomJoinRes : WireMessage
{
    /// <summary>
    /// Has two outcomes without FAILED in their names, so a check for value 1 alone would treat
    /// MOVE as a refusal.
    /// </summary>
    public enum AGENT_RAID_ROOM_JOIN_RES_RESULT
    {
        AGENT_RAID_ROOM_JOIN_RES_SAME = 1,
        AGENT_RAID_ROOM_JOIN_RES_MOVE = 2,
        AGENT_RAID_ROOM_JOIN_RES_FAILED_TOOL = 3,
        AGENT_RAID_ROOM_JOIN_RES_FAILED_RANK = 4,
        AGENT_RAID_ROOM_JOIN_RES_FAILED_TIME = 5,
        AGENT_RAID_ROOM_JOIN_RES_FAILED_TICKET = 6,
        AGENT_RAID_ROOM_JOIN_RES_FAILED_NONE = 7,
    }

    [Field(2)]
    public ulong user_idx { get; set; }

    [Field(3)]
    public AGENT_RAID_ROOM_JOIN_RES_RESULT result { get; set; }

    /// <summary>
    /// Optional together with ip and port, so an answer can be built without a room. The type is
    /// not nullable, so an unset index reads as 0; look at result before using it.
    /// </summary>
    [Field(4, Optional = true)]
    public uint room_index { get; set; }

    /// <summary>
    /// Starts non-null, unlike nickname in the friend messages, but the type still allows null to
    /// be assigned.
    /// </summary>
    [Field(5, Optional = true)]
    public string? ip { get; set; } = "";

    [Field(6, Optional = true)]
    public int port { get; set; }
}

/// <summary>Between servers: the raid room join quick request.</summary>
[Message(MID.AGENT_RAID_ROOM_JOIN_QUICK_REQ)]
public sealed class AgentRaidRoomJoinQuickReq : WireMessage
{
    [Field(2)]
    public ulong user_idx { get; set; }

    [Field(3)]
    public int ctype { get; set; }

    /// <summary>
    /// Holds the stages the player would accept; it starts empty and is filled in place because it
    /// has no setter.
    /// </summary>
    [Field(4)]
    public List<int> stage_list { get; } = [];
}

/// <summary>Between servers: the raid room join quick answer.</summary>
[Message(MID.AGENT_RAID_ROOM_JOIN_QUICK_RES)]
public sealed class AgentRaidRoomJoinQuickRes : WireMessage
{
    /// <summary>
    /// Uses the same seven numbers as the plain join result but is a separate type, so a new
    /// outcome needed by both has to be added to each.
    /// </summary>
    public enum AGENT_RAID_ROOM_JOIN_QUICK_RES_RESULT
    {
        AGENT_RAID_ROOM_JOIN_QUICK_RES_SAME = 1,
        AGENT_RAID_ROOM_JOIN_QUICK_RES_MOVE = 2,
        AGENT_RAID_ROOM_JOIN_QUICK_RES_FAILED_TOOL = 3,
        AGENT_RAID_ROOM_JOIN_QUICK_RES_FAILED_RANK = 4,
        AGENT_RAID_ROOM_JOIN_QUICK_RES_FAILED_TIME = 5,
        AGENT_RAID_ROOM_JOIN_QUICK_RES_FAILED_TICKET = 6,
        AGENT_RAID_ROOM_JOIN_QUICK_RES_FAILED_NONE = 7,
    }

    [Field(2)]
    public ulong user_idx { get; set; }

    [Field(3)]
    public AGENT_RAID_ROOM_JOIN_QUICK_RES_RESULT result { get; set; }

    /// <summary>
    /// Identifies the room, not the stage: the answer does not say which entry of stage_list led to
    /// it.
    /// </summary>
    [Field(4, Optional = true)]
    public uint room_index { get; set; }

    [Field(5, Optional = true)]
    public string? ip { get; set; } = "";

    [Field(6, Optional = true)]
    public int port { get; set; }
}

/// <summary>Between servers: the raid room start check request.</summary>
[Message(MID.AGENT_RAID_ROOM_START_CHECK_REQ)]
public sealed class AgentRaidRoomStartCheckReq : WireMessage
{
    [Field(2)]
    public ulong user_idx { get; set; }

    [Field(3)]
    public int ctype { get; set; }

    [Field(4)]
    public uint room_index { get; set; }
}

/// <summary>Between servers: the raid room start check answer.</summary>
[Message(MID.AGENT_RAID_ROOM_START_CHECK_RES)]
public sealed class AgentRaidRoomStartCheckRes : WireMessage
{
    /// <summary>
    /// Value 1 has both FAILED and SUCCESS in its name, while 2 to 5 pair FAILED with a cause.
    /// Compare with the exact member, not with the word FAILED.
    /// </summary>
    public enum AGENT_RAID_ROOM_START_CHECK_RES_RESULT
    {
        AGENT_RAID_ROOM_START_CHECK_RES_FAILED_SUCCESS = 1,
        AGENT_RAID_ROOM_START_CHECK_RES_FAILED_TOOL = 2,
        AGENT_RAID_ROOM_START_CHECK_RES_FAILED_RANK = 3,
        AGENT_RAID_ROOM_START_CHECK_RES_FAILED_TIME = 4,
        AGENT_RAID_ROOM_START_CHECK_RES_FAILED_TICKET = 5,
    }

    [Field(2)]
    public ulong user_idx { get; set; }

    /// <summary>
    /// Sits before result, which moves result to field 4; in the ready and join answers result is
    /// field 3.
    /// </summary>
    [Field(3)]
    public uint room_index { get; set; }

    [Field(4)]
    public AGENT_RAID_ROOM_START_CHECK_RES_RESULT result { get; set; }
}

/// <summary>Between servers: the raid room start request.</summary>
[Message(MID.AGENT_RAID_ROOM_START_REQ)]
public sealed class AgentRaidRoomStartReq : WireMessage
{
    [Field(2)]
    public int stage_id { get; set; }

    /// <summary>
    /// Identifies the master by a nickname hash, not a user_idx. Both are ulong, so the compiler
    /// will not catch one being passed for the other.
    /// </summary>
    [Field(3)]
    public ulong master_nickname_hash { get; set; }

    [Field(4)]
    public uint room_index { get; set; }

    [Field(5)]
    public List<RaidStartReqAgent> user_list { get; } = [];
}

/// <summary>Between servers: the raid room end request.</summary>
[Message(MID.AGENT_RAID_ROOM_END_REQ)]
public sealed class AgentRaidRoomEndReq : WireMessage
{
    [Field(2)]
    public int stage_id { get; set; }

    [Field(3)]
    public uint room_index { get; set; }

    /// <summary>
    /// A single flag for the whole room; details for each player belong in end_info.
    /// </summary>
    [Field(4)]
    public bool clear { get; set; }

    [Field(5)]
    public List<RaidPlayEndReqAgent> end_info { get; } = [];
}

/// <summary>Between servers: the raid room end answer.</summary>
[Message(MID.AGENT_RAID_ROOM_END_RES)]
public sealed class AgentRaidRoomEndRes : WireMessage
{
    [Field(2)]
    public uint room_index { get; set; }

    /// <summary>
    /// The rewards come back with only room_index beside them, so a receiver that needs the stage
    /// or the clear flag must have kept them from the end request.
    /// </summary>
    [Field(3)]
    public List<RaidPlayEndReward> reward_list { get; } = [];
}

/// <summary>Between servers: the raid room destroy request.</summary>
[Message(MID.AGENT_RAID_ROOM_DESTROY_REQ)]
public sealed class AgentRaidRoomDestroyReq : WireMessage
{
    [Field(2)]
    public int stage_id { get; set; }

    /// <summary>
    /// Together with stage_id this is the whole request; no player list is sent, unlike in the end
    /// and timeout requests.
    /// </summary>
    [Field(3)]
    public uint room_index { get; set; }
}

/// <summary>Between servers: the raid room timeout request.</summary>
[Message(MID.AGENT_RAID_ROOM_TIMEOUT_REQ)]
public sealed class AgentRaidRoomTimeoutReq : WireMessage
{
    [Field(2)]
    public int stage_id { get; set; }

    [Field(3)]
    public uint room_index { get; set; }

    /// <summary>
    /// Uses its own record type, not the one in the end request, and the message has no clear flag,
    /// so a timeout cannot be handled as an ordinary end.
    /// </summary>
    [Field(4)]
    public List<RaidPlayEndTimeoutAgent> user_list { get; } = [];
}

/// <summary>Between servers: the raid friend add request.</summary>
[Message(MID.AGENT_RAID_FRIEND_ADD_REQ)]
public sealed class AgentRaidFriendAddReq : WireMessage
{
    [Field(2)]
    public ulong user_idx { get; set; }

    [Field(3)]
    public string? nickname { get; set; }
}

/// <summary>Between servers: the raid friend add answer.</summary>
[Message(MID.AGENT_RAID_FRIEND_ADD_RES)]
public sealed class AgentRaidFriendAddRes : WireMessage
{
    /// <summary>
    /// FAILED_NONE is 2 here but 7 in the join answers, so shared handling must go by member name,
    /// not by number.
    /// </summary>
    public enum AGENT_RAID_FRIEND_ADD_RES_RESULT
    {
        AGENT_RAID_FRIEND_ADD_RES_SUCCESS = 1,
        AGENT_RAID_FRIEND_ADD_RES_FAILED_NONE = 2,
        AGENT_RAID_FRIEND_ADD_RES_FAILED_MAX = 3,
        AGENT_RAID_FRIEND_ADD_RES_FAILED_ALREADY = 4,
    }

    [Field(2)]
    public ulong user_idx { get; set; }

    /// <summary>
    /// Repeats the name from the request, which lets the receiver tell apart several adds by the
    /// same user_idx.
    /// </summary>
    [Field(3)]
    public string? nickname { get; set; }

    [Field(4)]
    public AGENT_RAID_FRIEND_ADD_RES_RESULT result { get; set; }
}
