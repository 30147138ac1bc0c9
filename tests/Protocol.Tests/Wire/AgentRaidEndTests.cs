/*
 * Pins the bytes of the raid room's end, removal and time-out messages and of the friend request,
 * with stress on repeated records. The Written rows go through one theory that encodes, compares
 * and decodes back. The facts then check that ids and results outside the declared values are
 * refused in both directions, and that list entries gather into one list even when another field
 * splits them or the target object already holds some.
 */
using zo;
using FriendResult = zo.AgentRaidFriendAddRes.AGENT_RAID_FRIEND_ADD_RES_RESULT;

namespace Dronefall.Protocol.Tests;

/// <summary>The bytes of a raid room's end, removal and time-out, and of a friend asked for, between the servers.</summary>
public class AgentRaidEndTests
{
    static readonly zo_serializer Serializer = new();

    static byte[] Bytes(string hex) => Convert.FromHexString(hex.Replace(" ", ""));

    /// <summary>
    /// Numbers and booleans appear even at zero or false, but a null string or an empty list leaves
    /// no trace, not even a key.
    /// </summary>
    public static TheoryData<WireMessage, string> Written =>
        new()
        {
            {
                new AgentRaidRoomDestroyReq { msgID = MID.AGENT_RAID_ROOM_DESTROY_REQ },
                "08 B0 2F 10 00 18 00"
            },
            {
                new AgentRaidRoomEndReq
                {
                    // The list entry is field 5 with a length: 2A 08, then eight bytes for user 7,
                    // ctype 3, score 100 (64 in hex) and a fourth field left at zero. The zero
                    // rule thus holds inside nested records too, and a change there also changes
                    // the length byte.
                    msgID = MID.AGENT_RAID_ROOM_END_REQ,
                    stage_id = 1,
                    room_index = 2,
                    clear = true,
                    end_info =
                    {
                        new()
                        {
                            user_idx = 7,
                            ctype = 3,
                            score = 100,
                        },
                    },
                },
                "08 AE 2F 10 01 18 02 20 01 2A 08 08 07 10 03 18 64 20 00"
            },
            {
                new AgentRaidRoomEndReq { msgID = MID.AGENT_RAID_ROOM_END_REQ },
                "08 AE 2F 10 00 18 00 20 00"
            },
            // The answer's id is the request's: any declared id passes.
            {
                new AgentRaidRoomEndRes { msgID = MID.AGENT_RAID_ROOM_END_REQ, room_index = 2 },
                "08 AE 2F 10 02"
            },
            {
                new AgentRaidRoomTimeoutReq
                {
                    // Here the list is field 4 and its entry has two numbers, giving 22 04 and
                    // four bytes.
                    msgID = MID.AGENT_RAID_ROOM_TIMEOUT_REQ,
                    stage_id = 1,
                    room_index = 2,
                    user_list =
                    {
                        new() { user_idx = 7, ctype = 3 },
                    },
                },
                "08 B1 2F 10 01 18 02 22 04 08 07 10 03"
            },
            {
                new AgentRaidFriendAddReq { msgID = MID.AGENT_RAID_FRIEND_ADD_REQ, user_idx = 5 },
                "08 B7 2F 10 05"
            },
            {
                new AgentRaidFriendAddReq
                {
                    // Set against the row above, this shows that an empty name costs two bytes (1A
                    // 00) where a null one costs none; the reader must keep them apart.
                    msgID = MID.AGENT_RAID_FRIEND_ADD_REQ,
                    user_idx = 5,
                    nickname = "",
                },
                "08 B7 2F 10 05 1A 00"
            },
            {
                new AgentRaidFriendAddRes
                {
                    // The string is its byte length and then its characters: 03 61 62 63. The
                    // result is 4, the highest accepted value.
                    msgID = MID.AGENT_RAID_FRIEND_ADD_RES,
                    user_idx = 5,
                    nickname = "abc",
                    result = FriendResult.AGENT_RAID_FRIEND_ADD_RES_FAILED_ALREADY,
                },
                "08 B8 2F 10 05 1A 03 61 62 63 20 04"
            },
        };

    [Theory]
    [MemberData(nameof(Written))]
    public void Every_field_is_written_also_at_zero_and_reads_back(WireMessage message, string hex)
    {
        Assert.Equal(Bytes(hex), Serializer.Encode(message));
        Assert.Equivalent(message, Serializer.Decode(message.GetType(), Bytes(hex), null), strict: true);
    }

    [Fact]
    public void An_undeclared_id_or_result_is_refused_both_ways()
    {
        // 6068 is not a declared id. The next assertion reads the same number from the wire as B4
        // 2F, 52 + 47 * 128, so both directions reject one value.
        Assert.Throws<InvalidDataException>(() =>
            Serializer.Encode(new AgentRaidRoomEndRes { msgID = (MID)6068, room_index = 2 })
        );
        Assert.Throws<InvalidDataException>(() => Serializer.Decode<AgentRaidRoomEndRes>(Bytes("08 B4 2F")));
        // The id is valid, which leaves the unset result, 0, as the cause of the refusal.
        Assert.Throws<InvalidDataException>(() =>
            Serializer.Encode(new AgentRaidFriendAddRes { msgID = MID.AGENT_RAID_FRIEND_ADD_RES })
        );
        // The result is field 4 (key 20); 0 and 5 are the nearest values on either side of the
        // accepted 1 to 4.
        foreach (var hex in new[] { "08 B8 2F 20 00", "08 B8 2F 20 05" })
            Assert.Throws<InvalidDataException>(() => Serializer.Decode<AgentRaidFriendAddRes>(Bytes(hex)));
        Assert.Equal(Bytes("08 03"), Serializer.Encode(FriendResult.AGENT_RAID_FRIEND_ADD_RES_FAILED_MAX));
        foreach (var undeclared in new[] { 0, 5 })
        {
            // The enum is also checked when it is the whole payload. X2 pads the value to two
            // digits, since a single hex digit could not be parsed into a byte.
            Assert.Throws<InvalidDataException>(() => Serializer.Encode((FriendResult)undeclared));
            Assert.Throws<InvalidDataException>(() => Serializer.Decode<FriendResult>(Bytes($"08 {undeclared:X2}")));
        }
    }

    [Fact]
    public void List_entries_on_both_sides_of_a_stranger_join_one_list_after_those_held()
    {
        // Two entries of field 3 stand on either side of 48 05, an unknown field 9. Both must land
        // in reward_list in wire order.
        var answer = Serializer.Decode<AgentRaidRoomEndRes>(Bytes("08 AF 2F 1A 02 08 01 48 05 1A 02 08 02"));
        Assert.Equal([1ul, 2ul], answer.reward_list.Select(reward => reward.user_idx));
        // Written again, the entries stand together, the unknown field moves to the end, and
        // room_index appears as 10 00 although the input never had it.
        Assert.Equal(Bytes("08 AF 2F 10 00 1A 02 08 01 1A 02 08 02 48 05"), Serializer.Encode(answer));

        // Passing an existing object makes the decode merge into it: the entry for user 3 is
        // appended after 1 and 2, and the list is not replaced. The bytes carry no id, which
        // reading allows.
        var held = new AgentRaidRoomTimeoutReq
        {
            user_list =
            {
                new() { user_idx = 1 },
                new() { user_idx = 2 },
            },
        };
        Serializer.Decode(typeof(AgentRaidRoomTimeoutReq), Bytes("22 02 08 03"), held);
        Assert.Equal([1ul, 2ul, 3ul], held.user_list.Select(user => user.user_idx));

        // Absent fields read differently by kind: a string becomes null, while a list is empty and
        // can be enumerated without a null check.
        var empty = Serializer.Decode<AgentRaidFriendAddReq>([]);
        Assert.Null(empty.nickname);
        Assert.Empty(Serializer.Decode<AgentRaidRoomEndReq>([]).end_info);
    }
}
