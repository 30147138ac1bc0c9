namespace zo;

/// <summary>The test agent user list request.</summary>
[Message(MID.TEST_AGENT_USER_LIST_REQ)]
public sealed class TestAgentUserListReq : WireMessage
{
    [Field(2)]
    public int start_index { get; set; }

    [Field(3)]
    public int amount { get; set; }
}

/// <summary>One user of the agent server's test listing.</summary>
public sealed class TestVS1UserInfo : WireRecord
{
    [Field(1)]
    public ulong user_idx { get; set; }

    [Field(2)]
    public int ctype { get; set; }

    [Field(3)]
    public string? nickname { get; set; }
}

/// <summary>The test agent user list answer.</summary>
[Message(MID.TEST_AGENT_USER_LIST_RES)]
public sealed class TestAgentUserListRes : WireMessage
{
    [Field(2)]
    public List<TestVS1UserInfo> user_list { get; } = [];
}
