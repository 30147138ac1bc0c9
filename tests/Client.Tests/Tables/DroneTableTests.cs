/*
 * Checks how drones are matched to pair buffs, clan buffs and missions, and what the group and
 * stat lookups answer. The static tables come from one short id list and are shared by the tests.
 * Buff tests go through a DroneFinder built for one character, while mission tests hand the drone
 * and group tables straight to DroneMissionRules. Ids can be read digit by digit: 14 is group 1 at
 * grade 4. Columns left unset keep their defaults, and several expectations rest on that.
 */
using static Dronefall.Client.zorGameDefines;

namespace Dronefall.Client.Tests;

/// <summary>Drone stats, and the buffs that name drones by item group.</summary>
public class DroneTableTests
{
    // A drone's id is its group times ten plus its grade; each item group holds the drone of the same number for Ghost.
    static readonly int[] Ids = [12, 13, 14, 22, 23];

    /// <summary>
    /// Static initialisers run in textual order, so this must stay below Ids, which it reads at
    /// once. Birth 3 in each row makes 13 and 23 the rows whose grade equals their birth.
    /// </summary>
    static readonly zorTableDrone Drones = new()
    {
        m_Drone =
        [
            .. Ids.Select(id => new zorTableDrone.Drone
            {
                m_Index = id,
                m_Group = id / 10,
                m_Grade = (DroneGrade)(id % 10),
                m_Birth = 3,
            }),
        ],
    };

    /// <summary>
    /// Only the Ghost column of the group rows is filled, so a finder for another character meets
    /// groups that hold no drone for it.
    /// </summary>
    static DroneFinder FinderFor(PCType character) =>
        new(
            TableSet.Of(
                Drones,
                new zorTableItemGroup
                {
                    m_ItemGroup =
                    [
                        .. Ids.Select(id => new zorTableItemGroup.ItemGroup { m_Index = id, m_Ghost_item = id }),
                    ],
                }
            ),
            (int)character
        );

    /// <summary>
    /// Row order matters: buffs 1 and 2 can both match one pair, and buff 3 stands third, outside
    /// the two rows that the tab check counts. Buff 3 alone names two drones of the same group.
    /// </summary>
    static readonly zorTableRemainsBuff PairBuffs = new()
    {
        m_RemainsBuff =
        [
            new()
            {
                m_Buff_id = 1,
                m_Drone1 = 13,
                m_Drone2 = 22,
            },
            new()
            {
                m_Buff_id = 2,
                m_Drone1 = 14,
                m_Drone2 = 23,
            },
            new()
            {
                m_Buff_id = 3,
                m_Drone1 = 12,
                m_Drone2 = 14,
            },
        ],
    };

    /// <summary>
    /// A higher grade stands in for a named drone of its group, a lower one does not: 14 passes for
    /// 13, but 12 fails. So 14 with 23 fits buffs 1 and 2, and the later row wins. The pair 22, 14
    /// earns buff 1 although the row lists the groups the other way round, yet 14, 12 earns nothing
    /// where 12, 14 earns buff 3. Id 0, an empty slot, matches no buff.
    /// </summary>
    [Theory]
    [InlineData(13, 22, 1)]
    [InlineData(22, 14, 1)]
    [InlineData(14, 23, 2)]
    [InlineData(12, 23, null)]
    [InlineData(12, 14, 3)]
    [InlineData(14, 12, null)]
    [InlineData(0, 22, null)]
    public void A_pair_earns_the_last_buff_that_it_matches(int first, int second, int? buff) =>
        Assert.Equal(buff, PairBuffs.GetRemainsBuffByDroneId(first, second, FinderFor(PCType.Ghost))?.m_Buff_id);

    /// <summary>
    /// Drone 12 is named only by the third row, so it is not marked. Rory fails with 13 because the
    /// group rows hold no item for that character.
    /// </summary>
    [Theory]
    [InlineData(PCType.Ghost, 13, true)]
    [InlineData(PCType.Ghost, 12, false)]
    [InlineData(PCType.Rory, 13, false)]
    public void Only_the_first_two_buffs_of_a_tab_mark_a_drone(PCType character, int drone, bool counts) =>
        Assert.Equal(counts, PairBuffs.CheckRemainsBuffByDroneIdAndTabId(0, drone, FinderFor(character)));

    [Fact]
    public void A_clan_buff_is_listed_once_for_each_drone_of_its_group()
    {
        // Buff 2 names 99, an id with neither a drone row nor a group row.
        var table = new zorTableClanDroneBuff
        {
            m_ClanDroneBuff = [new() { m_ID = 1, m_Drone = 12 }, new() { m_ID = 2, m_Drone = 99 }],
        };
        // Drones 13 and 14 share group 1 with the buff's drone 12, so buff 1 comes back twice.
        // Drone 22 is of another group, and 99 adds nothing even though buff 2 names that very id.
        Assert.Equal(
            [1, 1],
            table
                .GetClanDroneBuffBySeasonAndDroneID(FinderFor(PCType.Ghost), 0, [13, 14, 22, 99])
                .Select(buff => buff.m_ID)
        );
    }

    static readonly zorTableItemGroup GhostGroups = new()
    {
        m_ItemGroup = [.. Ids.Select(id => new zorTableItemGroup.ItemGroup { m_Index = id, m_Ghost_item = id })],
    };

    /// <summary>The owned drones as (id, level, summed skill levels); each sum sits in its first skill.</summary>
    static List<Dronefall.Protocol.HttpResponse.DroneList.Result> Owned(
        params (int Id, int Level, int Skills)[] drones
    ) =>
        [
            .. drones.Select(drone => new Dronefall.Protocol.HttpResponse.DroneList.Result
            {
                drone_id = drone.Id,
                level = drone.Level,
                skill1 = drone.Skills,
            }),
        ];

    /// <summary>
    /// Each row gives the view, three sub types, the goal, the owned drones and the expected
    /// progress. For Level, Rank and Skill the first sub type is a threshold, and meeting it
    /// exactly is enough: skill sums 3 and 4 against 4 count one drone. For Collection the sub
    /// types are drone ids, with 0 for an unused slot.
    /// </summary>
    public static TheoryData<DroneMissionViewType, int, int, int, int, (int, int, int)[], int> MissionProgress =>
        new()
        {
            // A count stops at the goal.
            {
                DroneMissionViewType.Level,
                5,
                0,
                0,
                3,
                [(12, 9, 0), (13, 9, 0), (14, 9, 0), (22, 9, 0), (23, 9, 0)],
                3
            },
            // Without a goal only the first drone is looked at.
            { DroneMissionViewType.Level, 5, 0, 0, 0, [(12, 1, 0), (13, 9, 0)], 0 },
            { DroneMissionViewType.Rank, (int)DroneGrade.C, 0, 0, 5, [(12, 1, 0), (13, 1, 0), (14, 1, 0)], 2 },
            { DroneMissionViewType.Skill, 4, 0, 0, 5, [(12, 1, 3), (13, 1, 4)], 1 },
            // Both listed groups at their grades or better, or nothing.
            { DroneMissionViewType.Collection, 13, 22, 0, 1, [(14, 1, 0), (22, 1, 0)], 1 },
            { DroneMissionViewType.Collection, 13, 22, 0, 1, [(14, 1, 0)], 0 },
            { DroneMissionViewType.Collection, 14, 0, 0, 1, [(13, 1, 0)], 0 },
            { DroneMissionViewType.None, 1, 0, 0, 1, [(12, 9, 9)], 0 },
        };

    [Theory]
    [MemberData(nameof(MissionProgress))]
    public void A_drone_mission_counts_the_owned_drones_up_to_its_goal(
        DroneMissionViewType view,
        int first,
        int second,
        int third,
        int goal,
        (int, int, int)[] owned,
        int progress
    ) =>
        Assert.Equal(
            progress,
            DroneMissionRules.Progress(
                Drones,
                GhostGroups,
                (int)PCType.Ghost,
                Owned(owned),
                new()
                {
                    m_View_type = view,
                    m_Mission_sub_type1 = first,
                    m_Mission_sub_type2 = second,
                    m_Mission_sub_type3 = third,
                    m_Mission_value = goal,
                }
            )
        );

    [Fact]
    public void A_completed_drone_mission_is_not_reached_again()
    {
        // Both missions ask for one drone of level 1, so the single owned drone reaches either;
        // only the list of completed ids can tell them apart.
        zorTableDroneMission.DroneMission Goal(int id) =>
            new()
            {
                m_Id = id,
                m_View_type = DroneMissionViewType.Level,
                m_Mission_sub_type1 = 1,
                m_Mission_value = 1,
            };
        Assert.Equal(
            [2],
            DroneMissionRules.NewlyReached(
                Drones,
                GhostGroups,
                (int)PCType.Ghost,
                Owned((12, 1, 0)),
                [Goal(1), Goal(2)],
                [1]
            )
        );
    }

    [Fact]
    public void A_group_is_known_by_its_birth_row()
    {
        // One row stands for each group, the one whose grade equals its birth, so 12, 14 and 22
        // are left out.
        Assert.Equal([13, 23], Drones.GetAllDroneGroupList().Select(row => row.m_Index));
        // Group 7 has no rows, and the lookup then hands back the group id it was given.
        Assert.Equal((13, 7), (Drones.GetBirthDroneIDByGroupID(1), Drones.GetBirthDroneIDByGroupID(7)));
    }

    [Fact]
    public void A_stat_grows_with_level_and_rank_and_is_truncated()
    {
        var drone = new zorTableDrone.Drone
        {
            m_Base_hp = 100,
            m_Default_hp = 33,
            m_Hp_percent = 50,
            m_Hp_percent_add = 10,
        };
        // The percentage is 50 + 2 × 10 = 70, and 33 × 7 × 0.70 = 161.7. The fraction is dropped,
        // as rounding would give 162, and the base of 100 is added whole.
        Assert.Equal(100 + 161, drone.GetAbilityValue(OptionType.HP, level: 7, rankLevel: 2));
        // The columns for this option are unset in the row, so the value is 0.
        Assert.Equal(0, drone.GetAbilityValue(OptionType.Critical_Rate, 7, 2));
    }
}
