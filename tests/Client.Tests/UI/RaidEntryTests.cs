/*
 * Checks the rules applied around a raid room: whether the inventory or an empty slot calls for a
 * question, who can be invited, how a team is rebuilt from an answer, and what the idle countdown
 * shows. The tests of the first class write the client's shared static lists, such as
 * ms_EquipmentList and ms_RaidDroneList, and then call the window's logic or read the list it
 * rebuilt. The second class needs no such state and checks how a raid member's piece carries its
 * awakening.
 */
using static Dronefall.Client.zorGameDefines;
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client.Tests;

/// <summary>
/// The questions before a raid room, the raid team as the windows rebuild it, the players offered for an invitation,
/// and the idle warning's count.
/// </summary>
public class RaidEntryTests : MirrorTest
{
    /// <summary>
    /// Item ids that the tests bind to a kind through the item table or use simply as pieces that
    /// take up room.
    /// </summary>
    const int Weapon = 101;
    const int Panel = 106;

    /// <summary>
    /// With 100 places, 97 pieces leave three and the player goes straight in; 98 leave two and the
    /// question comes first.
    /// </summary>
    [Theory]
    [InlineData(97, false)]
    [InlineData(98, true)]
    public void The_inventory_question_comes_with_fewer_than_three_free_places(int pieces, bool asks)
    {
        ms_CharacterList[0].slot = 100;
        ms_EquipmentList = [.. Enumerable.Range(1, pieces).Select(index => Piece($"{index}", Weapon))];
        var entered = false;

        // The return value tells whether a question was asked. The callback runs at once only when
        // none was, so the two results are opposites.
        Assert.Equal(asks, zorGUILogic_RaidPopup.CheckInventoryRoom(() => entered = true));
        Assert.Equal(!asks, entered);
    }

    [Fact]
    public void The_invitation_list_leaves_out_the_room_and_reads_an_answer_without_a_list_as_no_one()
    {
        // User 2 is already in the room and drops out; the others keep the order of the answer.
        ms_RaidUserInfoList = [new() { user_idx = 2 }];
        List<HttpResponse.RaidInviteList.Result> answered =
        [
            new() { user_idx = 3 },
            new() { user_idx = 2 },
            new() { user_idx = 1 },
        ];

        Assert.Equal([3ul, 1ul], zorGUILogic_RaidInvite_Popup.Candidates(answered).Select(row => row.user_idx));
        Assert.Empty(zorGUILogic_RaidInvite_Popup.Candidates(null));
    }

    [Fact]
    public void Only_an_empty_slot_that_is_no_panel_and_that_an_unworn_piece_fits_asks_to_fill_it()
    {
        Install(
            new zorTableItem
            {
                m_Item =
                [
                    new() { m_Id = Weapon, m_Kind = EquipKindType.Weapon },
                    new() { m_Id = Panel, m_Kind = EquipKindType.Panel_L },
                ],
            }
        );
        // The only piece fits the panel slot, which is left out by its kind, and nothing fits the
        // empty weapon slot, so there is nothing to ask.
        ms_EquipmentList = [Piece("1", Panel)];
        ms_EquipmentListSlots_Raid = [Slot(EquipKindType.Panel_L, "0"), Slot(EquipKindType.Weapon, "")];
        Assert.False(zorGUILogic_RaidPopup.HasFillableRaidSlot());

        ms_EquipmentList.Add(Piece("2", Weapon));
        Assert.True(zorGUILogic_RaidPopup.HasFillableRaidSlot());

        // Wearing piece 2 both fills the weapon slot and leaves no unworn weapon.
        ms_EquipmentListSlots_Raid[1].equip_idx = "2";
        Assert.False(zorGUILogic_RaidPopup.HasFillableRaidSlot());
    }

    /// <summary>A clan raid team's answer: a stray position is dropped, and of two rows for one position the later stands.</summary>
    [Fact]
    public void The_clan_raid_team_has_three_positions_whatever_the_answer_holds()
    {
        // Drone 9 must not outlive the rebuild. Position 4 is dropped, positions 1 and 3 get empty
        // entries, and position 2 ends with slot 7 and drone 21 from the later row.
        ms_ClanRaidDroneList = [new() { position = 2, drone_id = 9 }];

        zorGUILogic_RaidClanPopup.SetTeam([
            new()
            {
                slot = 2,
                position = 2,
                drone_id = 20,
            },
            new()
            {
                slot = 4,
                position = 4,
                drone_id = 40,
            },
            new()
            {
                slot = 7,
                position = 2,
                drone_id = 21,
            },
        ]);

        Assert.Equal(
            [(1, 0, 0), (2, 7, 21), (3, 0, 0)],
            ms_ClanRaidDroneList.Select(entry => (entry.position, entry.slot, entry.drone_id))
        );
    }

    [Fact]
    public void The_team_has_three_places_filled_from_the_rows_of_known_slots()
    {
        // The old drone 9 in slot 2 is cleared because the answer has no row for that slot. Slot 5
        // is dropped, and the places come out in slot order whatever the order of the rows.
        ms_RaidDroneList = [new() { slot = 2, drone_id = 9 }];

        SetRaidDroneList([
            new() { slot = 3, drone_id = 30 },
            new() { slot = 1, drone_id = 10 },
            new() { slot = 5, drone_id = 50 },
        ]);

        Assert.Equal([(1, 10), (2, 0), (3, 30)], ms_RaidDroneList.Select(place => (place.slot, place.drone_id)));
    }

    /// <summary>
    /// What is left is rounded up: 60 - 50.4 is 9.6 and shows 10, and 0.1 still shows 1. Past the
    /// minute it stays at 0 instead of going negative.
    /// </summary>
    [Theory]
    [InlineData(50.4f, 10)]
    [InlineData(59.9f, 1)]
    [InlineData(60f, 0)]
    [InlineData(75f, 0)]
    public void The_idle_warning_counts_the_whole_seconds_left_of_a_minute(float idle, int shown) =>
        Assert.Equal(shown, zorGUILogic_RaidRoomOut_Popup.SecondsLeft(idle));

    static HttpResponse.EquipmentListEquipments.Result Piece(string index, int itemId) =>
        new() { equipment_idx = index, equip_id = itemId };

    static HttpResponse.EquipmentListSlots.Result Slot(EquipKindType kind, string worn) =>
        new() { slot_id = (int)kind, equip_idx = worn };
}

/// <summary>Another raid member's pieces, as the raid server describes them.</summary>
public class RaidMemberPieceTests
{
    /// <summary>
    /// Null means that no record came at all, while a record of type 0 and level 0 is kept as None
    /// and does not count as awakened. A type at level 0 is kept too.
    /// </summary>
    [Fact]
    public void A_piece_never_awakened_carries_its_record_of_no_type_and_only_a_missing_record_none()
    {
        var item = new zorTableItem.Item { m_Id = 1 };
        zo.RaidEquipmentInfo Worn(int type, int level) =>
            new()
            {
                equip_id = 1,
                awaken = new() { awaken_type = type, awaken_level = level },
            };

        Assert.Equal((AwakenType.None, 0), GearPiece.From(item, Worn(0, 0)).Awaken);
        Assert.False(GearPiece.From(item, Worn(0, 0)).IsAwakened);
        Assert.Null(GearPiece.From(item, new zo.RaidEquipmentInfo { equip_id = 1 }).Awaken);
        Assert.Equal((AwakenType.Fire, 0), GearPiece.From(item, Worn((int)AwakenType.Fire, 0)).Awaken);
    }
}
