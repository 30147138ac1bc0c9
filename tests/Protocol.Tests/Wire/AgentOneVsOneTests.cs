/*
 * Pins the exact bytes that zo_serializer gives the one-vs-one messages, and the input it must
 * refuse. Rows in Written pair a message with hex; the theory encodes the message, compares, then
 * decodes the same hex and compares objects, so one row guards both directions. The facts below
 * cover what a round trip cannot show: undeclared enum values, missing fields and fields the type
 * does not know. In the hex, a key byte is the field number times 8 plus the wire type, so 10 is
 * field 2 as a varint and 22 is field 4 with a length.
 */
using zo;
using EndState = zo.AgentVS1EndReq.AGENT_VS1_END_STATE;
using LoginResult = zo.AgentVS1LoginRes.AGENT_VS1_LOGIN_RESULT;
using MatchResult = zo.AgentVS1MatchNone.AGENT_VS1_MATCH_RESULT;

namespace Dronefall.Protocol.Tests;

/// <summary>The bytes of the one-vs-one matching, hand-off, start and end between the servers.</summary>
public class AgentOneVsOneTests
{
    static readonly zo_serializer Serializer = new();

    /// <summary>
    /// Spaces only group the hex for reading and must go first, because Convert.FromHexString
    /// throws FormatException on them, as it does on an odd number of digits.
    /// </summary>
    static byte[] Bytes(string hex) => Convert.FromHexString(hex.Replace(" ", ""));

    /// <summary>
    /// Keys in the expected hex rise by field number, whatever order the initializer uses. The id
    /// is a varint, low seven bits first: 89 27 is 9 + 39 * 128 = 5001.
    /// </summary>
    public static TheoryData<WireMessage, string> Written =>
        new()
        {
            {
                new AgentVS1LoginReq { msgID = MID.AGENT_VS1_LOGIN_REQ, user_idx = 7 },
                "08 89 27 10 07"
            },
            {
                new AgentVS1LoginReq { msgID = MID.AGENT_RAID_LOGIN_REQ, user_idx = 7 },
                "08 F1 2E 10 07"
            },
            {
                new AgentVS1LoginRes
                {
                    // The nickname is left null, so field 4 (key 22) is missing, while the unset
                    // numbers in fields 5 and 6 are still written as 28 00 and 30 00.
                    msgID = MID.AGENT_VS1_LOGIN_RES,
                    result = LoginResult.AGENT_VS1_LOGIN_SUCCESS,
                    user_idx = 7,
                },
                "08 8A 27 10 01 18 07 28 00 30 00"
            },
            {
                new AgentVS1LoginRes
                {
                    // An empty nickname differs from a null one: it is written as 22 00, a length
                    // of zero. A ctype of -1 is sign-extended to 64 bits before it becomes a
                    // varint, hence ten bytes ending in 01.
                    msgID = MID.AGENT_VS1_LOGIN_RES,
                    result = LoginResult.AGENT_VS1_LOGIN_SUCCESS,
                    user_idx = 7,
                    nickname = "",
                    ctype = -1,
                },
                "08 8A 27 10 01 18 07 22 00 28 FF FF FF FF FF FF FF FF FF 01 30 00"
            },
            {
                new AgentVS1MatchReq { msgID = MID.AGENT_VS1_MATCH_REQ },
                "08 9D 27 10 00 18 00 20 00"
            },
            {
                new AgentVS1MatchNone { msgID = MID.AGENT_VS1_MATCH_NONE, result = MatchResult.AGENT_VS1_MATCH_VUSER },
                "08 9E 27 10 00 18 02"
            },
            {
                new AgentVS1MatchNoti { msgID = MID.AGENT_VS1_MATCH_NOTI },
                "08 9F 27 10 00"
            },
            {
                new AgentVS1MatchNotiOther { msgID = MID.AGENT_VS1_MATCH_NOTI_OTHER },
                "08 A0 27 10 00"
            },
            // Another message's id passes; only undeclared ones are refused.
            {
                new AgentVS1MatchNoti { msgID = MID.HEARTBEAT, user_idx = 7 },
                "08 91 4E 10 07"
            },
            {
                new AgentVS1MatchMove { msgID = MID.AGENT_VS1_MATCH_MOVE },
                "08 A1 27 10 00 20 00"
            },
            {
                new AgentVS1MatchMove { msgID = MID.AGENT_VS1_MATCH_MOVE, ip = "" },
                "08 A1 27 10 00 1A 00 20 00"
            },
            {
                new AgentVS1StartReq
                {
                    // Two widths meet here: uint.MaxValue needs five varint bytes (FF FF FF FF
                    // 0F), while the signed -1 needs ten. The id is that of the end request, which
                    // a start request accepts because it is declared.
                    msgID = MID.AGENT_VS1_END_REQ,
                    room_index = uint.MaxValue,
                    other_state = -1,
                },
                "08 A8 27 10 FF FF FF FF 0F 18 00 20 00 28 00 30 00 38 FF FF FF FF FF FF FF FF FF 01"
            },
            {
                new AgentVS1EndReq { msgID = MID.AGENT_VS1_END_REQ, state = EndState.AGENT_VS1_END_STATE_DESTROY },
                "08 A8 27 10 00 18 05 20 00 28 00 30 00 38 00 40 00 48 00"
            },
        };

    /// <summary>
    /// The static type is only WireMessage, so the decode is told the runtime type; null means
    /// there is no existing object to fill. Strict equivalence compares member by member, so a null
    /// string that came back empty would fail.
    /// </summary>
    [Theory]
    [MemberData(nameof(Written))]
    public void Every_number_is_written_also_at_zero_and_reads_back(WireMessage message, string hex)
    {
        Assert.Equal(Bytes(hex), Serializer.Encode(message));
        Assert.Equivalent(message, Serializer.Decode(message.GetType(), Bytes(hex), null), strict: true);
    }

    [Fact]
    public void An_end_without_a_declared_state_is_refused_both_ways()
    {
        // Reading does not demand the state: without field 3 it stays 0, which is not a declared
        // value. The refusal comes only when such a message is written.
        var unset = Serializer.Decode<AgentVS1EndReq>(Bytes("08 A8 27 10 00"));
        Assert.Equal((EndState)0, unset.state);
        Assert.Throws<InvalidDataException>(() => Serializer.Encode(unset));
        // A state that is present is checked on reading. 18 06 carries 6, one above the 5 that
        // AGENT_VS1_END_STATE_DESTROY has in the table.
        Assert.Throws<InvalidDataException>(() => Serializer.Decode<AgentVS1EndReq>(Bytes("08 A8 27 18 06")));
        // Nothing is set here, so the id is 0, which is undeclared and enough for a refusal.
        Assert.Throws<InvalidDataException>(() => Serializer.Encode(new AgentVS1MatchFailToReady()));
        // A bare enum is encoded like a message with the value in field 1, so 3 becomes 08 03. The
        // same range check applies, as the next line shows with 6.
        Assert.Equal(Bytes("08 03"), Serializer.Encode(EndState.AGENT_VS1_END_STATE_TIME));
        Assert.Throws<InvalidDataException>(() => Serializer.Encode((EndState)6));
    }

    [Fact]
    public void A_login_keeps_a_field_it_does_not_know_and_writes_it_after_its_own()
    {
        // Field 3 (18 05) is unknown to this type and comes first on the wire. Fields may arrive
        // in any order; on writing, the known ones go out by number and the kept bytes follow, so
        // the output order differs from the input.
        var request = Serializer.Decode<AgentVS1LoginReq>(Bytes("18 05 08 89 27 10 07"));
        Assert.Equal((MID.AGENT_VS1_LOGIN_REQ, 7ul), (request.msgID, request.user_idx));
        Assert.Equal(Bytes("08 89 27 10 07 18 05"), Serializer.Encode(request));

        // Empty input is a valid message with nothing set: both enums are 0 and the string is
        // null, not empty.
        var empty = Serializer.Decode<AgentVS1LoginRes>([]);
        Assert.Equal(((MID)0, (LoginResult)0, null), (empty.msgID, empty.result, empty.nickname));
        Assert.Throws<InvalidDataException>(() => Serializer.Encode(empty));
        // With a valid id in place, the second refusal can only come from the unset result, so the
        // two checks are proven separately.
        empty.msgID = MID.AGENT_VS1_LOGIN_RES;
        Assert.Throws<InvalidDataException>(() => Serializer.Encode(empty));
        // 00 and 04 lie just outside the accepted results 1 to 3, testing both edges on reading.
        foreach (var outside in (string[])["00", "04"])
            Assert.Throws<InvalidDataException>(() =>
                Serializer.Decode<AgentVS1LoginRes>(Bytes($"08 8A 27 10 {outside}"))
            );
        Assert.Equal(Bytes("08 03"), Serializer.Encode(LoginResult.AGENT_VS1_LOGIN_SYSTEM));
    }

    [Fact]
    public void A_match_outcome_outside_its_three_values_is_refused_both_ways()
    {
        // The result is field 3 here, and the bytes stop after field 2, so the read succeeds with
        // 0 and the write then fails.
        var unset = Serializer.Decode<AgentVS1MatchNone>(Bytes("08 9E 27 10 00"));
        Assert.Equal((MatchResult)0, unset.result);
        Assert.Throws<InvalidDataException>(() => Serializer.Encode(unset));
        foreach (var outside in (string[])["00", "04"])
            Assert.Throws<InvalidDataException>(() =>
                Serializer.Decode<AgentVS1MatchNone>(Bytes($"08 9E 27 18 {outside}"))
            );
        Assert.Equal(
            MatchResult.AGENT_VS1_MATCH_NO_USER,
            Serializer.Decode<AgentVS1MatchNone>(Bytes("08 9E 27 18 03")).result
        );
        // 5020 lies directly below AGENT_VS1_MATCH_REQ (9D 27, or 5021), so being near declared
        // ids is not enough.
        Assert.Throws<InvalidDataException>(() => Serializer.Encode(new AgentVS1MatchNoti { msgID = (MID)5020 }));
        Assert.Equal(Bytes("08 03"), Serializer.Encode(MatchResult.AGENT_VS1_MATCH_NO_USER));
    }
}
