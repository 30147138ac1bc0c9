/*
 * Compares a player's snapshot and the records nested in it with hand-written hex, and reads the
 * hex back. The table `Records` feeds the round trip, with `Snapshot` building the filled samples.
 * The other tests cover input in forms the writer does not produce: packed numbers, an undeclared
 * field, a nested record sent in two halves. They decode first and then check the values or the
 * rewritten bytes.
 */
using zo;

namespace Dronefall.Protocol.Tests;

/// <summary>The bytes of a player's multi-online snapshot: gear, skills, drones and the slots they sit in.</summary>
public class MultiOnlineSnapshotTests
{
    static readonly zo_serializer Serializer = new();

    static byte[] Bytes(string hex) => Convert.FromHexString(hex.Replace(" ", ""));

    /// <summary>
    /// Numbers go out even at 0, texts and nested records only when set, and an empty list leaves
    /// no bytes.
    /// </summary>
    public static TheoryData<WireRecord, string> Records =>
        new()
        {
            { new MoLoginInfo(), "08 00" },
            { Snapshot(info => info.mo_stage_id.AddRange([1, 2])), "08 00 10 01 10 02" },
            // Field 3 is not declared: the lists run from 4 to 8, each element under its own tag.
            {
                Snapshot(info =>
                {
                    // Written as 22 04 08 01 18 00: the tag of field 4, four bytes, equip_id 1 and
                    // field 3 at 0. The unset equip_idx leaves nothing.
                    info.equipment_list.Add(new() { equip_id = 1 });
                    info.skill_list.Add(new() { skill_id = 2 });
                    // An empty drone still writes eleven numbers of two bytes each, which gives
                    // the length 16 hex, or 22.
                    info.drone_list.Add(new());
                    info.equipment_slot.Add(new() { equip_idx = "a" });
                    info.drone_slot.Add(new() { drone_id = 3, drone_slot = 1 });
                }),
                "08 00 22 04 08 01 18 00 2A 04 08 02 10 00 32 16 "
                    + "08 00 10 00 18 00 20 00 28 00 30 00 38 00 40 00 48 00 50 00 58 00 "
                    + "3A 05 0A 01 61 10 00 42 04 08 03 10 01"
            },
            { new MoEquipment(), "08 00 18 00" },
            {
                new MoEquipment { equip_idx = "" },
                "08 00 12 00 18 00"
            },
            {
                new MoEquipment
                {
                    equip_idx = "7",
                    awaken = new() { awaken_type = 1, awaken_level = 2 },
                    options =
                    {
                        new()
                        {
                            // The option is 0F, or 15, bytes long: two for the position, two for
                            // the index, and eleven for the tag and the ten-byte form of -1.
                            position = 1,
                            index = 2,
                            value = -1,
                        },
                    },
                    sockets =
                    {
                        new() { socket = 1, chip_id = 9 },
                    },
                },
                "08 00 12 01 37 18 00 22 04 08 01 10 02 2A 0F 08 01 10 02 18 FF FF FF FF FF FF FF FF FF 01 32 04 08 01 10 09"
            },
            { new MoEquipmentSlot(), "10 00" },
            { new MoDrone(), "08 00 10 00 18 00 20 00 28 00 30 00 38 00 40 00 48 00 50 00 58 00" },
            { new MoSkill(), "08 00 10 00" },
            { new MoDroneSlot(), "08 00 10 00" },
        };

    static MoLoginInfo Snapshot(Action<MoLoginInfo> fill)
    {
        var info = new MoLoginInfo();
        fill(info);
        return info;
    }

    [Theory]
    [MemberData(nameof(Records))]
    public void Each_record_writes_its_fields_in_number_order_and_reads_back_unchanged(WireRecord record, string hex)
    {
        Assert.Equal(Bytes(hex), Serializer.Encode(record));
        Assert.Equivalent(record, Serializer.Decode(record.GetType(), Bytes(hex)), strict: true);
    }

    /// <summary>
    /// 12 is field 2 with a length, the packed form; 10 is the same field as a single number. Both
    /// may be mixed, and the level missing from the input is written as 08 00.
    /// </summary>
    [Theory]
    [InlineData("10 01 10 02")]
    [InlineData("12 02 01 02")]
    [InlineData("10 01 12 01 02")]
    public void Stage_numbers_are_read_packed_or_one_by_one_and_written_one_by_one(string input)
    {
        var info = Serializer.Decode<MoLoginInfo>(Bytes(input));

        Assert.Equal([1, 2], info.mo_stage_id);
        Assert.Equal(Bytes("08 00 10 01 10 02"), Serializer.Encode(info));
    }

    [Fact]
    public void The_undeclared_field_three_is_kept_and_written_after_the_declared_ones()
    {
        // 18 05 is field 3 and arrives first, yet it leaves behind the level.
        var info = Serializer.Decode<MoLoginInfo>(Bytes("18 05 08 07"));

        Assert.Equal(7, info.level);
        Assert.Equal(Bytes("08 07 18 05"), Serializer.Encode(info));
    }

    [Fact]
    public void A_second_awakening_merges_into_the_first_and_list_entries_stay_in_front()
    {
        // The second 22 carries only the level 6, so the type 3 of the first remains and the level
        // 4 is replaced. The two 2A entries are separate options even though an awakening stands
        // between them.
        var item = Serializer.Decode<MoEquipment>(Bytes("22 04 08 03 10 04 2A 02 08 01 22 02 10 06 2A 02 08 02"));

        Assert.Equal((3, 6), (item.awaken!.awaken_type, item.awaken.awaken_level));
        Assert.Equal([1, 2], item.options.Select(option => option.position));
    }

    [Fact]
    public void A_slot_that_names_no_drone_of_the_snapshot_travels_unchanged()
    {
        // Drone 5 is not in the drone list and its slot appears twice; the serializer neither
        // checks such references nor drops duplicates.
        var info = Snapshot(info =>
        {
            info.drone_list.Add(new() { drone_id = 1 });
            info.drone_slot.Add(new() { drone_id = 5, drone_slot = 2 });
            info.drone_slot.Add(new() { drone_id = 5, drone_slot = 2 });
        });

        Assert.Equivalent(info, Serializer.Decode<MoLoginInfo>(Serializer.Encode(info)), strict: true);
    }
}
