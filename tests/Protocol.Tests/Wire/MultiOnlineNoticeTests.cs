/*
 * Encodes the samples of `Messages`, compares them with hand-written hex, then decodes the same
 * hex by the runtime type of the sample and expects an equivalent object. The samples cover
 * numbers at 0 and at their extremes, and nested positions that are absent or all zero. A further
 * case needs only another row in the table.
 */
using zo;

namespace Dronefall.Protocol.Tests;

/// <summary>The bytes of the leave, move and equip messages of the multi-online stage.</summary>
public class MultiOnlineNoticeTests
{
    static readonly zo_serializer Serializer = new();

    static byte[] Bytes(string hex) => Convert.FromHexString(hex.Replace(" ", ""));

    /// <summary>
    /// Two samples share this instance, so it must stay at 0, 0 for their expected bytes to hold.
    /// </summary>
    static readonly MOPositionTx Origin = new();

    public static TheoryData<WireMessage, string> Messages =>
        new()
        {
            {
                new MOUserLeaveNoti { msgID = MID.MO_USER_LEAVE_NOTI },
                "08 BE A4 04 10 00"
            },
            {
                new MOUserLeaveNoti { msgID = MID.MO_USER_LEAVE_NOTI, user_idx = ulong.MaxValue },
                "08 BE A4 04 10 FF FF FF FF FF FF FF FF FF 01"
            },
            // The slot's tag stands before the item's.
            {
                new MOEquipNoti { msgID = MID.MO_EQUIP_NOTI },
                "08 81 A6 04 10 00 18 00 20 00"
            },
            {
                new MOEquipNoti
                {
                    // Slot and item at -1 take ten bytes each, under the tags 18 and 20, while the
                    // unset field 2 still goes out as 10 00.
                    msgID = MID.MO_EQUIP_NOTI,
                    slot_id = -1,
                    equip_id = -1,
                },
                "08 81 A6 04 10 00 18 FF FF FF FF FF FF FF FF FF 01 20 FF FF FF FF FF FF FF FF FF 01"
            },
            {
                new MOMoveReq { msgID = MID.MO_MOVE_REQ },
                "08 9D A5 04"
            },
            {
                new MOMoveReq { msgID = MID.MO_MOVE_REQ, position = Origin },
                "08 9D A5 04 12 0A 0D 00 00 00 00 15 00 00 00 00"
            },
            // The same position takes the tag of its own field in each message.
            {
                new MOMoveNoti { msgID = MID.MO_MOVE_NOTI, position = Origin },
                "08 9E A5 04 10 00 1A 0A 0D 00 00 00 00 15 00 00 00 00"
            },
        };

    [Theory]
    [MemberData(nameof(Messages))]
    public void Each_message_writes_its_fields_in_number_order_and_reads_back_unchanged(WireMessage message, string hex)
    {
        // The absent position of a move request leaves no bytes, whereas one at 0, 0 takes twelve:
        // tag, length 0A and two floats of five bytes.
        Assert.Equal(Bytes(hex), Serializer.Encode(message));
        Assert.Equivalent(message, Serializer.Decode(message.GetType(), Bytes(hex)), strict: true);
    }
}
