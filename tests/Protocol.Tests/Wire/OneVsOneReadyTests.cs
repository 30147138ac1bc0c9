/*
 * Checks the one-vs-one login and ready messages against hand-written hex. The table `Written`
 * drives a plain round trip, while the two other tests cover what the round trip cannot: values
 * that must be refused, and input whose fields are out of order, split or undeclared. The id and
 * the result are checked for being declared, but the id is not checked against the class that
 * carries it.
 */
using zo;
using LoginResult = zo.VS1LoginRes.VS1_LOGIN_RES_RESULT;
using ReadyResult = zo.VS1PlayReadyRes.VS1_PLAY_READY_RES_RESULT;

namespace Dronefall.Protocol.Tests;

/// <summary>The bytes of the one-vs-one login and ready messages, which the client only carries in its schema.</summary>
public class OneVsOneReadyTests
{
    static readonly zo_serializer Serializer = new();

    static byte[] Bytes(string hex) => Convert.FromHexString(hex.Replace(" ", ""));

    /// <summary>
    /// A message without further fields is its id alone. A result must be given a declared value
    /// here, because a fresh one holds 0 and could not be written.
    /// </summary>
    public static TheoryData<WireMessage, string> Written =>
        new()
        {
            {
                new VS1LoginReq { msgID = MID.VS1_LOGIN_REQ },
                "08 D1 86 03"
            },
            {
                new VS1LoginRes { msgID = MID.VS1_LOGIN_RES, result = LoginResult.VS1_LOGIN_SUCCESS },
                "08 D2 86 03 10 01"
            },
            {
                new VS1PlayReadyReq { msgID = MID.VS1_PLAY_READY_REQ },
                "08 DB 86 03"
            },
            {
                new VS1PlayReadyRes { msgID = MID.VS1_PLAY_READY_RES, result = ReadyResult.VS1_PLAY_BLOCK_RANK },
                "08 DC 86 03 10 04"
            },
            {
                new VS1PlayReadyMove { msgID = MID.VS1_PLAY_READY_MOVE },
                "08 DD 86 03 18 00"
            },
            {
                new VS1PlayReadyMove { msgID = MID.VS1_PLAY_READY_MOVE, ip = "" },
                "08 DD 86 03 12 00 18 00"
            },
            {
                new VS1PlayReadyMove { msgID = MID.VS1_PLAY_READY_MOVE, port = -1 },
                "08 DD 86 03 18 FF FF FF FF FF FF FF FF FF 01"
            },
            {
                new VS1PlayReadyNoti { msgID = MID.VS1_PLAY_READY_NOTI },
                "08 DE 86 03 10 00 20 00"
            },
            {
                new VS1PlayReadyNoti { msgID = MID.VS1_PLAY_READY_NOTI, user_info = new() },
                "08 DE 86 03 10 00 1A 08 08 00 18 00 28 00 30 00 20 00"
            },
            {
                new VS1PlayReadyNoti
                {
                    // The absent `user_info` is field 3 and leaves a gap between the tags 10 and
                    // 20. The largest unsigned index has the same ten bytes as a -1.
                    msgID = MID.VS1_PLAY_READY_NOTI,
                    master_idx = ulong.MaxValue,
                    auto_play = 1,
                },
                "08 DE 86 03 10 FF FF FF FF FF FF FF FF FF 01 20 01"
            },
            {
                new VS1PlayReadyNone { msgID = MID.VS1_PLAY_READY_NONE },
                "08 DF 86 03"
            },
        };

    [Theory]
    [MemberData(nameof(Written))]
    public void Each_message_writes_its_fields_in_order_and_reads_back(WireMessage message, string hex)
    {
        Assert.Equal(Bytes(hex), Serializer.Encode(message));
        // The null is the target object: without one the reader creates a new message.
        Assert.Equivalent(message, Serializer.Decode(message.GetType(), Bytes(hex), null), strict: true);
    }

    [Fact]
    public void An_id_or_a_result_outside_its_declared_values_is_refused_both_ways()
    {
        // A new message holds the id 0, which is not declared, so it cannot be written before an
        // id is set.
        Assert.Throws<InvalidDataException>(() => Serializer.Encode(new VS1PlayReadyNone()));
        Assert.Throws<InvalidDataException>(() => Serializer.Encode(new VS1LoginRes { msgID = MID.VS1_LOGIN_RES }));
        Assert.Throws<InvalidDataException>(() =>
            Serializer.Encode(new VS1PlayReadyRes { msgID = MID.VS1_PLAY_READY_RES, result = (ReadyResult)5 })
        );
        // 50003 is the first number after the login answer's 50002 and is not declared.
        Assert.Throws<InvalidDataException>(() => Serializer.Encode(new VS1LoginReq { msgID = (MID)50003 }));
        Assert.Throws<InvalidDataException>(() => Serializer.Decode<VS1PlayReadyRes>(Bytes("08 DC 86 03 10 05")));
        // A written id of 0 is refused, but empty input is accepted and leaves the id at 0, as the
        // next assertion shows.
        Assert.Throws<InvalidDataException>(() => Serializer.Decode<VS1LoginReq>(Bytes("08 00")));
        Assert.Equal((MID)0, Serializer.Decode<VS1LoginReq>([]).msgID);
        // Any declared id passes, in any message.
        Assert.Equal(Bytes("08 91 4E"), Serializer.Encode(new VS1LoginReq { msgID = MID.HEARTBEAT }));
        Assert.Equal(MID.VS1_PLAY_READY_REQ, Serializer.Decode<VS1LoginReq>(Bytes("08 DB 86 03")).msgID);
    }

    [Fact]
    public void A_reader_takes_fields_in_any_order_merges_a_second_record_and_keeps_what_it_does_not_know()
    {
        // The result, 10 03, stands before the id here; writing puts the id first again.
        var login = Serializer.Decode<VS1LoginRes>(Bytes("10 03 08 D2 86 03"));
        Assert.Equal((MID.VS1_LOGIN_RES, LoginResult.VS1_LOGIN_MATCH_NONE), (login.msgID, login.result));
        Assert.Equal(Bytes("08 D2 86 03 10 03"), Serializer.Encode(login));

        // The first record gives user_idx 5 and character_type 1, the second only character_type
        // 2. Merged, the index stays and the later type wins.
        var notice = Serializer.Decode<VS1PlayReadyNoti>(Bytes("08 DE 86 03 1A 04 08 05 18 01 1A 02 18 02"));
        Assert.Equal((5ul, 2), (notice.user_info!.user_idx, notice.user_info.character_type));

        // The message declares nothing beyond its id, so 18 05 is kept as an unknown field and
        // written back.
        var none = Serializer.Decode<VS1PlayReadyNone>(Bytes("08 DF 86 03 18 05"));
        Assert.Equal(Bytes("08 DF 86 03 18 05"), Serializer.Encode(none));
    }
}
