using System.Collections;
using zo;

namespace Dronefall.Protocol.Tests;

/// <summary>The bytes of the chat and raid messages.</summary>
public class WireSerializerTests
{
    static readonly zo_serializer Serializer = new();

    static IEnumerable<Type> RecordClasses => zo_serializer.Types.Where(type => type.IsSubclassOf(typeof(WireRecord)));

    static byte[] Bytes(string hex) => Convert.FromHexString(hex.Replace(" ", ""));

    static (object Value, string Hex)[] Examples =>
        [
            (new object(), ""),
            (MID.HEARTBEAT, "08 91 4E"),
            (RRoomLeaveRes.R_ROOM_LEAVE_RES_RESULT.R_ROOM_LEAVE_RES_FAILED, "08 02"),
            (new TMessage { msgID = MID.KICK_BY_TOOL_CHAT }, "08 A5 B9 02"),
            (new TMessage { msgID = MID.KICK_BY_TOOL_CHAT, data = [] }, "08 A5 B9 02 12 00"),
            (
                new AuthReq
                {
                    msgID = MID.AUTH_REQ,
                    user_idx = 1UL << 32,
                    token = -1,
                },
                "08 9B 4E 10 80 80 80 80 10 18 FF FF FF FF FF FF FF FF FF 01"
            ),
            (new CChatNormalMsg { msgID = MID.C_CHAT_NORMAL_MSG, msg = "" }, "08 D5 B8 02 10 00 22 00"),
            (new CRaidInviteNoti { msgID = MID.C_RAID_INVITE_NOTI }, "08 E9 B8 02 18 00 28 00 30 00"),
            (
                new RJoinRes
                {
                    msgID = MID.R_JOIN_RES,
                    result = RJoinRes.R_JOIN_RES_RESULT.R_JOIN_RES_RESULT_FAILED_TICKET,
                },
                "08 B2 D5 03 10 05"
            ),
            (new RJoinQuickReq { msgID = MID.R_JOIN_QUICK_REQ, stage_list = { 1, 2 } }, "08 B3 D5 03 10 01 10 02"),
            (new RRoomInfoNoti { msgID = MID.R_ROOM_INFO_NOTI }, "08 80 D5 03 10 00 18 00 20 00"),
            (
                new RPlayEndReq
                {
                    msgID = MID.R_PLAY_END_REQ,
                    clear = true,
                    end_info =
                    {
                        new()
                        {
                            user_idx = 1,
                            rate = 100,
                            damage = 5000,
                        },
                    },
                },
                "08 A7 D5 03 10 01 1A 07 08 01 10 64 18 88 27"
            ),
            (new AgentVS1ReadyCancelReq { msgID = MID.AGENT_VS1_READY_CANCEL_REQ, user_idx = 7 }, "08 95 27 18 07"),
            (new MOPositionTx { pos_x = 1 }, "0D 00 00 80 3F 15 00 00 00 00"),
        ];

    [Fact]
    public void Known_values_have_their_known_bytes()
    {
        foreach (var (value, hex) in Examples)
        {
            Assert.Equal(Bytes(hex), Serializer.Encode(value));
            Assert.Equivalent(value, Serializer.Decode(value.GetType(), Bytes(hex)), strict: true);
        }
    }

    [Theory]
    [InlineData(typeof(CLoginRes), "48 05 08 C1 B8 02 10 01 18 05 18 0A", "08 C1 B8 02 10 01 18 0A 48 05")]
    [InlineData(typeof(Heartbeat), "1B 08 01 1C 08 91 4E 22 01 AA", "08 91 4E 1B 08 01 1C 22 01 AA")]
    [InlineData(typeof(TMessage), "12 01 0A 08 91 4E 12 01 0B", "08 91 4E 12 02 0A 0B")]
    [InlineData(typeof(RJoinQuickReq), "08 B3 D5 03 10 05 12 02 01 02", "08 B3 D5 03 10 05 10 01 10 02")]
    [InlineData(typeof(RLoginRes), "08 E2 D4 03 15 01 00 00 00", "08 E2 D4 03 10 01")]
    [InlineData(typeof(RaidEquipmentInfo), "2A 02 08 02 2B 10 05 2C", "08 00 10 00 18 00 20 00 2A 04 08 02 10 05")]
    public void Other_forms_are_accepted_and_unknown_fields_kept(Type type, string input, string rewritten) =>
        Assert.Equal(Bytes(rewritten), Serializer.Encode(Serializer.Decode(type, Bytes(input))));

    [Theory]
    [InlineData(typeof(MID), "08 63")]
    [InlineData(typeof(TMessage), "08 A0 4E")]
    [InlineData(typeof(TMessage), "12 05 01")]
    [InlineData(typeof(TMessage), "12 FF FF FF FF 07")]
    [InlineData(typeof(RLoginRes), "10 04")]
    [InlineData(typeof(RLoginRes), "12 01 01")]
    [InlineData(typeof(RLoginRes), "00")]
    [InlineData(typeof(RLoginRes), "0C")]
    [InlineData(typeof(RRoomMakeReq), "18 02")]
    [InlineData(typeof(RRoomJoinNoti), "12 05 08 01")]
    public void Bad_input_is_a_decoding_error(Type type, string input) =>
        Assert.Throws<InvalidDataException>(() => Serializer.Decode(type, Bytes(input)));

    [Fact]
    public void Endlessly_nested_groups_are_a_decoding_error()
    {
        const byte startOfGroup = 0x1B;
        var input = Enumerable.Repeat(startOfGroup, TCPUtils.MaxBodySize).ToArray();
        Assert.Throws<InvalidDataException>(() => Serializer.Decode<TMessage>(input));
    }

    [Fact]
    public void Unset_enumerations_and_absent_elements_cannot_be_written()
    {
        object[] records =
        [
            new Heartbeat(),
            new CLoginRes { msgID = MID.C_LOGIN_RES },
            new RRoomInfoNoti { msgID = MID.R_ROOM_INFO_NOTI, user_info_list = { null! } },
        ];
        Assert.All(records, record => Assert.Throws<InvalidDataException>(() => Serializer.Encode(record)));
    }

    [Fact]
    public void Types_have_their_fixed_keys_and_every_id_a_class()
    {
        Type[] types =
        [
            typeof(TMessage),
            typeof(AuthReq),
            typeof(MID),
            typeof(MOLoginRes.MO_LOGIN_RES_RESULT),
            typeof(string),
        ];
        Assert.Equal([1, 120, 237, 274, -1], types.Select(Serializer.GetKeyImpl));
        Assert.All(Enum.GetValues<MID>(), id => Assert.NotNull(WireSchema.ClassOf(id)));
    }

    [Fact]
    public void Every_class_survives_a_filled_round_trip()
    {
        var random = new Random(1);
        foreach (var type in RecordClasses)
        {
            var record = Filled(type, random);
            Assert.Equivalent(record, Serializer.Decode(type, Serializer.Encode(record)), strict: true);
        }
    }

    [Fact]
    public void Mutated_input_ends_in_a_value_or_a_decoding_error()
    {
        var random = new Random(2);
        foreach (var type in RecordClasses.SelectMany(type => Enumerable.Repeat(type, 40)))
        {
            var bytes = Serializer.Encode(Filled(type, random));
            bytes[random.Next(bytes.Length)] = (byte)random.Next(256);
            var error = Record.Exception(() => Serializer.Decode(type, bytes[..^random.Next(2)]));
            Assert.True(error is null or InvalidDataException, error?.ToString());
        }
    }

    [Fact]
    public async Task A_frame_counts_its_own_header_and_empty_headers_are_passed_over()
    {
        var frame = Serializer.EncodeFrame(new Heartbeat { msgID = MID.HEARTBEAT }, MID.HEARTBEAT);
        Assert.Equal(Bytes("00 00 00 0C 08 91 4E 12 03 08 91 4E"), frame);
        Assert.Equal(
            frame[4..],
            await TCPUtils.ReadFrameBody(new MemoryStream([.. Bytes("00000000 FFFFFFFF"), .. frame]))
        );
    }

    [Theory]
    [InlineData("00 00 00 03")]
    [InlineData("00 10 00 05")]
    public async Task A_header_below_its_own_size_or_above_the_limit_is_refused(string header) =>
        await Assert.ThrowsAsync<InvalidDataException>(() => TCPUtils.ReadFrameBody(new MemoryStream(Bytes(header))));

    static object Filled(Type type, Random random)
    {
        if (type.IsEnum)
            return Enum.GetValues(type).GetValue(random.Next(2))!;
        if (type == typeof(byte[]))
            return BitConverter.GetBytes(random.Next());
        if (type == typeof(string))
            return $"드론 {random.Next()}";
        if (type.IsPrimitive)
            return Convert.ChangeType(random.Next(1, int.MaxValue), type);

        var record = Activator.CreateInstance(type)!;
        foreach (var field in WireSchema.FieldsOf(type))
        {
            if (!field.Repeated)
                field.Property.SetValue(record, Filled(field.Type, random));
            else
                for (var count = 0; count < 2; count++)
                    ((IList)field.Property.GetValue(record)!).Add(Filled(field.Type, random));
        }
        return record;
    }
}
