/*
 * Pins the bytes of the raid login, room making, setting, joining and invitation messages, and the
 * serializer's rules for nested records. Written feeds the theory, which encodes each message,
 * compares it with the hex and decodes it back. The facts that follow test the edges of each
 * result enum, the place of unknown fields on rewriting, and a nested record sent twice. The last
 * two tests belong together: the agent records refuse a nested record framed as a group, while
 * other message types still read one.
 */
using zo;
using InviteResult = zo.AgentRaidRoomInviteRes.AGENT_RAID_ROOM_INVITE_RESULT;
using JoinResult = zo.AgentRaidRoomJoinRes.AGENT_RAID_ROOM_JOIN_RES_RESULT;
using LoginResult = zo.AgentRaidLoginRes.AGENT_RAID_LOGIN_RESULT;
using ReadyResult = zo.AgentRaidRoomReadyRes.AGENT_RAID_ROOM_READY_RESULT;
using RoomResult = zo.AgentRaidMakeRoomRes.AGENT_RAID_MAKE_ROOM_RESULT;

namespace Dronefall.Protocol.Tests;

/// <summary>The bytes of the raid login, room making, setting and joining between the servers.</summary>
public class AgentRaidRoomTests
{
    static readonly zo_serializer Serializer = new();

    static byte[] Bytes(string hex) => Convert.FromHexString(hex.Replace(" ", ""));

    /// <summary>
    /// A row with a foreign but declared id, such as HEARTBEAT on a room request, must pass: the id
    /// is checked against the declared values, not against the message type.
    /// </summary>
    public static TheoryData<WireMessage, string> Written =>
        new()
        {
            {
                new AgentRaidLoginReq { msgID = MID.AGENT_RAID_LOGIN_REQ },
                "08 F1 2E 10 00"
            },
            {
                new AgentRaidLoginRes
                {
                    // Two members leave no bytes here because they are null: the nickname (field
                    // 4) and the nested user_info (field 7). The numbers around them are written
                    // as zero.
                    msgID = MID.AGENT_RAID_LOGIN_RES,
                    result = LoginResult.AGENT_RAID_LOGIN_SUCCESS,
                },
                "08 F2 2E 10 01 18 00 28 00 30 00"
            },
            {
                new AgentRaidLoginRes
                {
                    // The empty nickname now shows as 22 00, and the largest uint takes five
                    // varint bytes after key 30.
                    msgID = MID.AGENT_RAID_LOGIN_RES,
                    result = LoginResult.AGENT_RAID_LOGIN_NONE,
                    nickname = "",
                    room_index = uint.MaxValue,
                },
                "08 F2 2E 10 02 18 00 22 00 28 00 30 FF FF FF FF 0F"
            },
            {
                new AgentRaidMakeRoomReq { msgID = MID.AGENT_RAID_MAKE_ROOM_REQ },
                "08 FB 2E 10 00 18 00 20 00 28 00"
            },
            {
                new AgentRaidMakeRoomReq { msgID = MID.HEARTBEAT },
                "08 91 4E 10 00 18 00 20 00 28 00"
            },
            {
                new AgentRaidMakeRoomRes
                {
                    // A boolean is a varint of one byte, so open = true ends the message as 28 01;
                    // in the request above, field 5 is written as 28 00.
                    msgID = MID.AGENT_RAID_MAKE_ROOM_RES,
                    result = RoomResult.AGENT_RAID_MAKE_ROOM_FAILED_TICKET,
                    open = true,
                },
                "08 FC 2E 10 05 18 00 20 00 28 01"
            },
            {
                new AgentRaidChangeSettingReq
                {
                    // Each drone is a record of its own under key 22. The second one is all
                    // defaults yet still gives 22 04 08 00 10 00, so entries keep their count and
                    // position in the list.
                    msgID = MID.AGENT_RAID_CHANGE_SETTING_REQ,
                    user_idx = 1,
                    drone_list =
                    {
                        new() { slot = 1, drone_id = 5 },
                        new(),
                    },
                },
                "08 99 2F 10 01 18 00 22 04 08 01 10 05 22 04 08 00 10 00"
            },
            {
                new AgentRaidChangeSettingReq { msgID = MID.AGENT_RAID_CHANGE_SETTING_REQ },
                "08 99 2F 10 00 18 00"
            },
            {
                new AgentRaidRoomJoinRes
                {
                    // 7 is the highest join result accepted; the refusal test below uses 8 as the
                    // first value beyond it.
                    msgID = MID.AGENT_RAID_ROOM_JOIN_RES,
                    result = JoinResult.AGENT_RAID_ROOM_JOIN_RES_FAILED_NONE,
                },
                "08 A4 2F 10 00 18 07"
            },
            // The invitation names its target by a string, the notice by a number; an empty name is still written.
            {
                new AgentRaidRoomInviteReq { msgID = MID.AGENT_RAID_ROOM_INVITE_REQ },
                "08 8F 2F 10 00 20 00 30 00"
            },
            {
                new AgentRaidRoomInviteReq
                {
                    // The keys go from 20 (field 4) to 30 (field 6), with nothing written for
                    // field 5. room_index is unsigned and takes five bytes at its maximum, while
                    // stage_id at -1 takes ten.
                    msgID = MID.AGENT_RAID_LOGIN_REQ,
                    nickname = "",
                    room_index = uint.MaxValue,
                    stage_id = -1,
                },
                "08 F1 2E 10 00 1A 00 20 FF FF FF FF 0F 30 FF FF FF FF FF FF FF FF FF 01"
            },
            {
                new AgentRaidRoomInviteRes
                {
                    msgID = MID.AGENT_RAID_ROOM_INVITE_RES,
                    result = InviteResult.AGENT_RAID_ROOM_INVITE_SUCCESS,
                },
                "08 90 2F 10 01 18 00"
            },
            {
                new AgentRaidRoomInviteNoti
                {
                    // An unsigned 64-bit maximum gives the same ten bytes as a signed -1, so the
                    // member's type, not the wire, decides which number is read back.
                    msgID = MID.AGENT_RAID_ROOM_INVITE_NOTI,
                    target_nickname_hash = ulong.MaxValue,
                },
                "08 91 2F 10 FF FF FF FF FF FF FF FF FF 01 20 00"
            },
        };

    /// <summary>
    /// Bytes are compared before the decode, so a mistake made alike in writing and reading cannot
    /// cancel itself out.
    /// </summary>
    [Theory]
    [MemberData(nameof(Written))]
    public void Every_number_is_written_also_at_zero_and_reads_back(WireMessage message, string hex)
    {
        Assert.Equal(Bytes(hex), Serializer.Encode(message));
        Assert.Equivalent(message, Serializer.Decode(message.GetType(), Bytes(hex), null), strict: true);
    }

    [Fact]
    public void An_unset_id_or_result_is_refused()
    {
        // No id means 0, which is refused even though a login request has no result that could be
        // wrong.
        Assert.Throws<InvalidDataException>(() => Serializer.Encode(new AgentRaidLoginReq()));
        Assert.Throws<InvalidDataException>(() =>
            Serializer.Encode(new AgentRaidMakeRoomRes { msgID = MID.AGENT_RAID_MAKE_ROOM_RES })
        );
        // 6003 directly follows AGENT_RAID_LOGIN_RES (F2 2E, or 6002) but is not declared.
        Assert.Throws<InvalidDataException>(() => Serializer.Encode(new AgentRaidLoginReq { msgID = (MID)6003 }));
        // Each pair of hex strings takes the value below and the value above the accepted range:
        // login results run from 1 to 3, and room results, tested next, from 1 to 5.
        foreach (var hex in new[] { "08 F2 2E 10 00", "08 F2 2E 10 04" })
            Assert.Throws<InvalidDataException>(() => Serializer.Decode<AgentRaidLoginRes>(Bytes(hex)));
        foreach (var hex in new[] { "08 FC 2E 10 00", "08 FC 2E 10 06" })
            Assert.Throws<InvalidDataException>(() => Serializer.Decode<AgentRaidMakeRoomRes>(Bytes(hex)));
        Assert.Equal(Bytes("08 03"), Serializer.Encode(LoginResult.AGENT_RAID_LOGIN_SYSTEM));
        Assert.Throws<InvalidDataException>(() => Serializer.Encode((RoomResult)6));
        // The id is valid, so the refusal rests on the result alone: 6 is one above
        // AGENT_RAID_ROOM_READY_FAILED_TICKET, which is written as 5 below.
        Assert.Throws<InvalidDataException>(() =>
            Serializer.Encode(
                new AgentRaidRoomReadyRes { msgID = MID.AGENT_RAID_ROOM_READY_RES, result = (ReadyResult)6 }
            )
        );
        Assert.Throws<InvalidDataException>(() =>
            Serializer.Encode(new AgentRaidRoomJoinRes { msgID = MID.AGENT_RAID_ROOM_JOIN_RES, result = (JoinResult)8 })
        );
        Assert.Equal(Bytes("08 05"), Serializer.Encode(ReadyResult.AGENT_RAID_ROOM_READY_FAILED_TICKET));
        Assert.Throws<InvalidDataException>(() =>
            Serializer.Encode(new AgentRaidRoomInviteRes { msgID = MID.AGENT_RAID_ROOM_INVITE_RES })
        );
        // Invitation results run from 1 to 3, so 0 and 4 are refused on reading; writing 0 is
        // refused as well, both inside a message and as a bare enum.
        foreach (var hex in new[] { "08 90 2F 10 00", "08 90 2F 10 04" })
            Assert.Throws<InvalidDataException>(() => Serializer.Decode<AgentRaidRoomInviteRes>(Bytes(hex)));
        Assert.Equal(Bytes("08 03"), Serializer.Encode(InviteResult.AGENT_RAID_ROOM_INVITE_FAILED_TICKET));
        Assert.Throws<InvalidDataException>(() => Serializer.Encode((InviteResult)0));
    }

    [Fact]
    public void A_field_outside_the_table_is_kept_and_written_after_the_known_ones()
    {
        // Unknown field 3 arrives between the id and field 2. It is kept, but goes out as 18 07
        // after 10 00, so a rewritten message is equal in content and not in byte order.
        var request = Serializer.Decode<AgentRaidLoginReq>(Bytes("08 F1 2E 18 07 10 00"));
        Assert.Equal(Bytes("08 F1 2E 10 00 18 07"), Serializer.Encode(request));
        // The same rule with more fields: 30 09 is field 6, read in the middle and written last.
        var answer = Serializer.Decode<AgentRaidMakeRoomRes>(Bytes("08 FC 2E 10 01 30 09 18 00 20 00 28 00"));
        Assert.Equal(Bytes("08 FC 2E 10 01 18 00 20 00 28 00 30 09"), Serializer.Encode(answer));
    }

    [Fact]
    public void A_login_info_given_twice_is_read_into_one_record()
    {
        // 3A 00 is field 7 with length zero: an empty record, but present, so user_info is not
        // null. Given twice, it must encode to the same bytes as when given once, which shows that
        // the second is merged and not kept as an extra field.
        var answer = Serializer.Decode<AgentRaidLoginRes>(Bytes("08 F2 2E 10 01 3A 00 3A 00"));
        Assert.NotNull(answer.user_info);
        var single = Serializer.Decode<AgentRaidLoginRes>(Bytes("08 F2 2E 10 01 3A 00"));
        Assert.Equal(Serializer.Encode(single), Serializer.Encode(answer));
    }

    /// <summary>
    /// A group has no length; it is bracketed by a start key (wire type 3) and an end key (wire
    /// type 4). 3B and 3C bracket field 7 of the login answer; 23 and 24 bracket an empty field 4
    /// of the match outcome. Both are well formed, so the refusal is about the framing and not
    /// about damaged input.
    /// </summary>
    [Theory]
    [InlineData(typeof(AgentRaidLoginRes), "08 F2 2E 10 01 3B 08 05 3C")]
    [InlineData(typeof(AgentVS1MatchNone), "08 9E 27 18 01 23 24")]
    public void The_agent_records_refuse_a_nested_record_in_the_group_form(Type type, string hex) =>
        Assert.Throws<InvalidDataException>(() => Serializer.Decode(type, Bytes(hex)));

    [Fact]
    public void The_same_login_info_in_its_length_delimited_form_is_read_and_other_families_still_read_groups()
    {
        // The payload 08 05 is the one the group test uses for this record; only the framing
        // changes, to 3A 02, and now it reads as level 5.
        var answer = Serializer.Decode<AgentRaidLoginRes>(Bytes("08 F2 2E 10 01 3A 02 08 05"));
        Assert.Equal(5, answer.user_info!.level);
        // 13 and 14 bracket field 2, and 23 and 24 bracket field 4. These types must go on reading
        // groups, so the refusal cannot be made a rule for the whole serializer.
        Assert.Equal(5UL, Serializer.Decode<RRoomJoinNoti>(Bytes("13 08 05 14")).user_info!.user_idx);
        Assert.Equal(2, Serializer.Decode<VS1EquipmentInfo>(Bytes("23 08 01 10 02 24")).awaken!.awaken_level);
    }
}
