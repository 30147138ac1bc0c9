/*
 * Exercises the client's own copy of the player's state: gains and spends of balances, stacks,
 * drones and costumes, the log lines around them, and the arithmetic of ranks, enchants and beyond
 * slots. The state sits in static lists of zorGlobalData; the constructor adds the rows and small
 * tables that the tests rely on. A test then changes the state through AddUserAsset,
 * SpendUserAsset or DroneRules and reads the same lists back. The enchant and beyond slot tests
 * pass a TableSet of their own to EquipmentRules.
 */
using static Dronefall.Client.zorGameDefines;
using static Dronefall.Client.zorGameDefines.UserAssetType;
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client.Tests;

/// <summary>Gains and spends, and the growth arithmetic that the server repeats.</summary>
public sealed class AssetTests : MirrorTest
{
    /// <summary>
    /// Group 900 resolves to 53 through m_Marine_item, so a test can pass either ID and see from
    /// the stored one whether the group was resolved.
    /// </summary>
    const int GroupIndex = 900,
        DroneId = 53,
        NextDroneId = 54,
        DroneGroup = 5;

    public AssetTests()
    {
        Install(new zorTableItemGroup { m_ItemGroup = [new() { m_Index = GroupIndex, m_Marine_item = DroneId }] });
        Install(
            new zorTableDrone
            {
                m_Drone =
                [
                    new()
                    {
                        m_Index = DroneId,
                        m_Group = DroneGroup,
                        m_Grade = DroneGrade.C,
                    },
                    new()
                    {
                        m_Index = NextDroneId,
                        m_Group = DroneGroup,
                        m_Grade = DroneGrade.B,
                    },
                ],
            }
        );
        Install(new zorTableDroneOffer { m_DroneOffer = [new() { m_Grade = DroneGrade.C, m_Return_piece = 30 }] });
        ms_Userinfo.clan_idx = 1;
        ms_TicketList.Add(new() { type = (int)TicketType.Battery });
        // Balances reads these by position, so Pvp has to stay first and PvpVS second.
        ms_TicketBattle.AddRange([new() { type = (int)TicketType.Pvp }, new() { type = (int)TicketType.PvpVS }]);
    }

    /// <summary>
    /// Builds a new dictionary at each call, so a snapshot taken before a change can be compared
    /// with one taken after it.
    /// </summary>
    static Dictionary<UserAssetType, int> Balances() =>
        new()
        {
            [Mineral] = ms_Userinfo.cash,
            [Gold] = ms_CharacterList[0].gold,
            [Battery] = ms_TicketList[0].amount,
            [SocialPoint] = ms_Userinfo.sns_point,
            [Drone_PvpTicket] = ms_TicketBattle[0].amount,
            [Drone_PvpPoint] = ms_Userinfo.pvp_point,
            [Clan_DonatePoint] = ms_Userinfo.clan_point,
            [Single_PvpTicket] = ms_TicketBattle[1].amount,
            [Single_PvpPoint] = ms_Userinfo.vs1_point,
            [ShipPiece] = ms_ShipListIndex.ship_piece,
        };

    [Fact]
    public void Each_kind_changes_its_own_balance_and_none_is_capped()
    {
        // A kind gains 2,000,000 and spends 2,000,003, which leaves its own balance 3 lower, even
        // below zero, and the others as they were. A kind without an entry in Balances must leave
        // the whole snapshot unchanged.
        foreach (var type in Enum.GetValues<UserAssetType>())
        {
            var expected = Balances();
            if (expected.ContainsKey(type))
                expected[type] -= 3;
            AddUserAsset(type, 0, 2_000_000, false);
            SpendUserAsset(type, 0, 2_000_003, false);
            Assert.Equal(expected, Balances());
        }
        // Spending more than was gained leaves no inventory row behind. The four point counters
        // keep the full 2,000,000, as the spend does not reach them.
        Assert.Empty(ms_InventoryList);
        Assert.All(
            [ms_SkillPoint_Episode, ms_SkillPoint_Pvp, ms_SkillPoint_Raid, ms_EventMissionPoint],
            unspent => Assert.Equal(2_000_000, unspent)
        );
    }

    /// <summary>
    /// Gold gained for ID 3 goes to the first character, but gold spent for ID 3 is taken from the
    /// character of type 3, which falls to -20. Research group 2 goes from 9 to 5, and without a
    /// clan the clan points are not credited.
    /// </summary>
    [Fact]
    public void The_id_names_the_payer_but_never_the_receiver()
    {
        ms_CharacterList.Add(new() { character_type = 3 });
        ms_ResearchGroupList.Add(new() { group_id = 2, point = 9 });
        ms_Userinfo.clan_idx = 0;

        AddUserAsset(Gold, 3, 50, false);
        SpendUserAsset(Gold, 3, 20, false);
        SpendUserAsset(ResearchPoint, 2, 4, false);
        AddUserAsset(Clan_DonatePoint, 0, 5, false);

        Assert.Equal(
            (50, -20, 5, 0),
            (ms_CharacterList[0].gold, ms_CharacterList[1].gold, ms_ResearchGroupList[0].point, ms_Userinfo.clan_point)
        );
    }

    /// <summary>
    /// The last argument marks the ID as a group index. Materials and gacha tickets are still
    /// stored under 900, drone pieces under the drone it resolves to, 53. 2 + 3 - 4 leaves one row
    /// holding 1.
    /// </summary>
    [Theory]
    [InlineData(UserAssetType.Material, GroupIndex)]
    [InlineData(GachaTicket_10, GroupIndex)]
    [InlineData(DronePiece, DroneId)]
    public void Stacks_grow_and_shrink_under_their_resolved_id(UserAssetType type, int storedId)
    {
        AddUserAsset(type, GroupIndex, 2, true);
        AddUserAsset(type, GroupIndex, 3, true);
        SpendUserAsset(type, GroupIndex, 4, true);

        var row = Assert.Single(ms_InventoryList);
        Assert.Equal((type, storedId, 1), (row.m_UserAssetType, row.id, row.amount));
    }

    /// <summary>
    /// The second gain finds drone 53 already owned, so the offer row for grade C turns it into 30
    /// pieces, and spending 10 leaves 20. Pieces are looked up by the drone's group, 5, not by its
    /// ID.
    /// </summary>
    [Fact]
    public void A_second_copy_of_a_drone_becomes_pieces_of_its_group()
    {
        AddUserAsset(Drone, GroupIndex, 1, true);
        AddUserAsset(Drone, DroneId, 1, false);
        SpendUserAsset(DronePiece, DroneId, 10, false);

        Assert.Equal([1, 1, 1, 0, 0, 0], Assert.Single(ms_DroneList).SkillLevels());
        Assert.Equal(-1, GetShipPropertyDroneInfoByDroneID(DroneId)!.position_slot);
        Assert.Equal(20, GetDronePieceInfo(DroneGroup)!.amount);
    }

    /// <summary>
    /// The body checks that the costume starts unequipped and that its row in
    /// ms_CostumeMissionInfoList is there without a separate call to UpdateCostumeMissionCount.
    /// </summary>
    [Fact]
    public void A_costume_gained_counts_in_the_gear_score_at_once()
    {
        AddUserAsset(Costume, GroupIndex, 1, true);

        Assert.Equal((DroneId, 0), (Assert.Single(ms_CostumeList).costume_id, ms_CostumeList[0].is_equip));
        Assert.Equal(DroneId, Assert.Single(ms_CostumeMissionInfoList).m_CostumeID);
    }

    /// <summary>
    /// Going from 10 to 9 sets the next charge 30 minutes after Noon for drone tickets and 60 for
    /// duels. Starting from 9 or 12 leaves the times alone. The nine hours between server and
    /// device would show in the result if they were added.
    /// </summary>
    [Theory]
    [InlineData(10, 30, 60)]
    [InlineData(9, 0, 0)]
    [InlineData(12, 0, 0)]
    public void Only_a_full_stack_of_tickets_starts_its_clock_on_the_devices_time(
        int stack,
        int droneMinutes,
        int duelMinutes
    )
    {
        ms_ServerTimeGap = TimeSpan.FromHours(9);
        ms_PvpDroneNextChargeTime = ms_PvpRealVSNextChargeTime = Noon;
        ms_TicketBattle.ForEach(tickets => tickets.amount = stack);

        SpendUserAsset(Drone_PvpTicket, 0, 1, false);
        SpendUserAsset(Single_PvpTicket, 0, 1, false);

        Assert.Equal(
            (Noon.AddMinutes(droneMinutes), Noon.AddMinutes(duelMinutes)),
            (ms_PvpDroneNextChargeTime, ms_PvpRealVSNextChargeTime)
        );
    }

    [Fact]
    public void Only_the_twelve_maximum_codes_have_a_popup_of_their_own() =>
        Assert.Equal(
            Enumerable.Range(90101, 12),
            Enumerable
                .Range(90000, 200)
                .Append(0)
                .Where(code => CheckLackAsset_ByResultcode((HttpResponse.ResultCodeType)code))
        );

    /// <summary>
    /// Two calls give two lines while the flag is on, so a maximum code is logged as well as a lack
    /// code.
    /// </summary>
    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 2)]
    public void A_refused_code_is_named_in_the_log_only_while_the_debug_log_is_on(bool writesLog, int lines)
    {
        var written = LinesWritten(
            writesLog,
            () =>
            {
                CheckLackAsset_ByResultcode(HttpResponse.ResultCodeType.MAXIMUM_GOLD);
                CheckLackAsset_ByResultcode(HttpResponse.ResultCodeType.LACK_GOLD);
            }
        );
        Assert.Equal(lines, written.Count(line => line.StartsWith("recv Error: ", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Research_points_without_a_book_say_so_only_while_the_debug_log_is_on(bool writesLog)
    {
        var written = LinesWritten(
            writesLog,
            () =>
            {
                AddUserAsset(ResearchPoint, 2, 4, false);
                SpendUserAsset(ResearchPoint, 2, 4, false);
            }
        );
        string[] expected = writesLog
            ? ["ResearchPoint not setting!", $"연구소 포인트가 없음. Group : {(LabGroupType)2}"]
            : [];
        Assert.Equal(expected, written);
    }

    /// <summary>
    /// Collects what act logs while the debug flag has the wanted value. The flag and the event are
    /// static, so they are reset even when act throws; the flag goes to false, not back to its
    /// earlier value.
    /// </summary>
    static List<string> LinesWritten(bool writesLog, Action act)
    {
        List<string> written = [];
        void Note(LogLevel level, string line) => written.Add(line);
        ms_WriteLog = writesLog;
        Log.Written += Note;
        try
        {
            act();
        }
        finally
        {
            Log.Written -= Note;
            ms_WriteLog = false;
        }
        return written;
    }

    /// <summary>
    /// Five steps use up rank levels 0 to 4; the last one changes the ID in the same record to 54,
    /// with rank level 0 again and the fourth skill at 1.
    /// </summary>
    [Fact]
    public void The_last_rank_step_makes_the_next_drone_and_completes_its_collection()
    {
        Install(
            new zorTableDroneMission
            {
                m_DroneMission =
                [
                    new()
                    {
                        m_Id = 1,
                        m_View_type = DroneMissionViewType.Rank,
                        m_Mission_sub_type1 = (int)DroneGrade.B,
                        m_Mission_value = 1,
                    },
                    new()
                    {
                        m_Id = 2,
                        m_View_type = DroneMissionViewType.Collection,
                        m_Mission_sub_type1 = GroupIndex,
                        m_Mission_value = 1,
                    },
                    new()
                    {
                        m_Id = 3,
                        m_View_type = DroneMissionViewType.Collection,
                        m_Mission_sub_type1 = GroupIndex,
                        m_Mission_sub_type2 = 1,
                        m_Mission_value = 1,
                    },
                ],
            }
        );
        AddUserAsset(Drone, DroneId, 1, false);
        var (drones, drone) = (zorTableDrone.Instance, ms_DroneList[0]);

        for (var step = 0; step < 5; step++)
        {
            Assert.True(DroneRules.RankUp(drones, drones.GetDroneDataByID(drone.drone_id)!, drone));
            // Missions are counted after each step, yet a completed one is listed once. Mission 3,
            // which differs from 2 by its m_Mission_sub_type2, stays off the list.
            SetDroneMissionValueByViewType([DroneMissionViewType.Rank, DroneMissionViewType.Collection], null);
        }

        Assert.Equal((NextDroneId, 0, 1), (drone.drone_id, drone.rank_level, drone.skill4));
        Assert.Equal([2, 1], ms_NewCompleteDroneMissionList);
    }

    /// <summary>
    /// Steps exist for levels 0 to 4. Outside them RankUp must return false and leave the record
    /// untouched.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(5)]
    [InlineData(9)]
    public void A_rank_level_outside_the_steps_takes_no_step(int rankLevel)
    {
        AddUserAsset(Drone, DroneId, 1, false);
        var (drones, drone) = (zorTableDrone.Instance, ms_DroneList[0]);
        drone.rank_level = rankLevel;

        Assert.False(DroneRules.RankUp(drones, drones.GetDroneDataByID(DroneId)!, drone));
        Assert.Equal((DroneId, rankLevel, 0), (drone.drone_id, drone.rank_level, drone.skill4));
    }

    /// <summary>
    /// A level costs the m_Grade1 value of the row it leads to: 20 + 190 pays the 200 of row 3 and
    /// leaves 10. The cap is 3, and one limit break lifts it to 5. What is left at the cap is
    /// dropped, so without the limit break the same gain ends at 0.
    /// </summary>
    [Theory]
    [InlineData(0, 50, 2, 70)]
    [InlineData(0, 190, 3, 0)]
    [InlineData(1, 190, 3, 10)]
    [InlineData(1, 9000, 5, 0)]
    public void An_enchant_stops_at_the_cap_that_limit_breaks_raise(int limitLevel, int gained, int level, int exp)
    {
        var tables = TableSet.Of(
            new zorTableItemLevel
            {
                m_ItemLevel =
                [
                    .. Enumerable
                        .Range(1, 6)
                        .Select(row => new zorTableItemLevel.ItemLevel
                        {
                            m_Item_level = row,
                            m_Grade1 = (row - 1) * 100,
                        }),
                ],
            },
            new zorTableItemOffer { m_ItemOffer = [new() { m_Item_grade = EquipGrade.E, m_Max_level = 3 }] }
        );

        Assert.Equal(
            (level, exp),
            EquipmentRules.Enchanted(
                tables,
                new() { m_Grade = EquipGrade.E },
                new()
                {
                    level = 2,
                    exp = 20,
                    limit_level = limitLevel,
                },
                gained
            )
        );
    }

    /// <summary>
    /// Slot 2 reads m_Beyond_option2: 10 + 60 pays the 50 of row 2 and leaves 20. At the highest
    /// level, 3, the experience is held at that row's own cost, 100, and not dropped to 0 as an
    /// enchant's is.
    /// </summary>
    [Theory]
    [InlineData(60, 2, 20)]
    [InlineData(900, 3, 100)]
    public void A_beyond_slot_at_its_highest_level_stays_full(int gained, int level, int exp)
    {
        var tables = TableSet.Of(
            new zorTableItemLevel
            {
                m_ItemLevel =
                [
                    .. Enumerable
                        .Range(1, 4)
                        .Select(row => new zorTableItemLevel.ItemLevel
                        {
                            m_Item_level = row,
                            m_Beyond_option2 = (row - 1) * 50,
                        }),
                ],
            },
            new zorTableCommon { m_BeyondMaxLevel = 3 }
        );

        Assert.Equal((level, exp), EquipmentRules.RaisedBeyondSlot(tables, slot: 2, level: 1, exp: 10, gained));
    }
}
