/*
 * Compares the stage login request and answer, the bare login result and the initial position
 * notice with hand-written hex, in both directions. `Bytes` turns the hex into an array and one
 * shared `Serializer` encodes or decodes it. Together the tests hold three rules: a stage goes out
 * even at 0, a result is checked against its declared values on both sides, and a repeated
 * position merges into the one already held.
 */
using zo;
using Result = zo.MOLoginRes.MO_LOGIN_RES_RESULT;

namespace Dronefall.Protocol.Tests;

/// <summary>The bytes of the stage login and of the initial position notice.</summary>
public class MultiOnlineLoginTests
{
    static readonly zo_serializer Serializer = new();

    static byte[] Bytes(string hex) => Convert.FromHexString(hex.Replace(" ", ""));

    /// <summary>
    /// The tag 10 is field 2 as a varint, and 10 00 shows that a stage of 0 is not left out. A
    /// stage of -1 is sign-extended to 64 bits, so it takes ten bytes: nine FF and 01.
    /// </summary>
    [Theory]
    [InlineData(MID.MO_LOGIN_REQ, 0, "08 F1 A2 04 10 00")]
    [InlineData(MID.MO_LOGIN_REQ, -1, "08 F1 A2 04 10 FF FF FF FF FF FF FF FF FF 01")]
    [InlineData(MID.MO_LOGIN_RES, 0, "08 F2 A2 04 10 00")]
    public void A_login_request_always_writes_its_stage(MID id, int stage, string hex)
    {
        var request = new MOLoginReq { msgID = id, stage_id = stage };
        Assert.Equal(Bytes(hex), Serializer.Encode(request));
        Assert.Equivalent(request, Serializer.Decode<MOLoginReq>(Bytes(hex)), strict: true);
    }

    [Fact]
    public void An_unknown_field_of_a_login_request_is_kept_and_written_after_the_known_ones()
    {
        // 18 07 is field 3, which the request does not declare; it arrives before the stage and
        // leaves after it.
        var request = Serializer.Decode<MOLoginReq>(Bytes("08 F1 A2 04 18 07 10 00"));
        Assert.Equal(Bytes("08 F1 A2 04 10 00 18 07"), Serializer.Encode(request));
    }

    [Fact]
    public void A_login_answer_passes_only_the_declared_results()
    {
        var success = new MOLoginRes { msgID = MID.MO_LOGIN_RES, result = Result.MO_LOGIN_SUCCESS };
        Assert.Equal(Bytes("08 F2 A2 04 10 01"), Serializer.Encode(success));
        Assert.Equal(
            Bytes("08 F2 A2 04 10 05"),
            Serializer.Encode(new MOLoginRes { msgID = MID.MO_LOGIN_RES, result = Result.MO_LOGIN_FAILED_FULL })
        );

        // An answer without a result can be read and holds 0, but it cannot be written until a
        // declared value is set.
        var unset = Serializer.Decode<MOLoginRes>(Bytes("08 F2 A2 04"));
        Assert.Equal((Result)0, unset.result);
        Assert.Throws<InvalidDataException>(() => Serializer.Encode(unset));
        unset.result = Result.MO_LOGIN_NONE;
        Assert.Equal(Bytes("08 F2 A2 04 10 02"), Serializer.Encode(unset));

        // An explicit 0 is refused, although a missing result is read as 0.
        foreach (var hex in new[] { "08 F2 A2 04 10 00", "08 F2 A2 04 10 06" })
            Assert.Throws<InvalidDataException>(() => Serializer.Decode<MOLoginRes>(Bytes(hex)));
    }

    [Fact]
    public void The_result_alone_is_field_one_and_refuses_undeclared_values_both_ways()
    {
        Assert.Equal(Result.MO_LOGIN_FAILED_FULL, Serializer.Decode<Result>(Bytes("08 05")));
        Assert.Equal(Bytes("08 02"), Serializer.Encode(Result.MO_LOGIN_NONE));
        foreach (var value in new[] { 0, 6 })
        {
            Assert.Throws<InvalidDataException>(() => Serializer.Encode((Result)value));
            Assert.Throws<InvalidDataException>(() => Serializer.Decode<Result>([0x08, (byte)value]));
        }
    }

    /// <summary>
    /// 0D and 15 are fields 1 and 2 as four little-endian bytes: 00 00 80 3F is 1 and 00 00 80 BF
    /// is -1. An empty record counts as present, so it goes out with both coordinates at 0.
    /// </summary>
    [Theory]
    [InlineData("08 D5 A3 04", "08 D5 A3 04")]
    [InlineData("08 D5 A3 04 12 00", "08 D5 A3 04 12 0A 0D 00 00 00 00 15 00 00 00 00")]
    [InlineData(
        "08 D5 A3 04 12 05 0D 00 00 80 3F 12 05 15 00 00 80 BF",
        "08 D5 A3 04 12 0A 0D 00 00 80 3F 15 00 00 80 BF"
    )]
    public void The_initial_position_is_written_only_when_present_and_merges_when_repeated(string input, string output)
    {
        var notice = Serializer.Decode<MOUserInitPosNoti>(Bytes(input));
        Assert.Equal(Bytes(output), Serializer.Encode(notice));
    }

    [Fact]
    public void A_position_read_into_a_notice_fills_its_present_record()
    {
        var position = new MOPositionTx { pos_x = 3, pos_y = 4 };
        var notice = new MOUserInitPosNoti { msgID = MID.MO_USER_INIT_POS_NOTI, position = position };
        // The input carries only pos_y = -1, so pos_x keeps its 3 in the position object that the
        // notice already holds.
        Serializer.Decode(typeof(MOUserInitPosNoti), Bytes("08 D5 A3 04 12 05 15 00 00 80 BF"), notice);
        Assert.Same(position, notice.position);
        Assert.Equal((3f, -1f), (position.pos_x, position.pos_y));

        var written = new MOUserInitPosNoti
        {
            msgID = MID.MO_USER_INIT_POS_NOTI,
            position = new() { pos_x = 1, pos_y = -1 },
        };
        Assert.Equal(Bytes("08 D5 A3 04 12 0A 0D 00 00 80 3F 15 00 00 80 BF"), Serializer.Encode(written));
    }
}
