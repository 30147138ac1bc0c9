using static Dronefall.Client.zorGameDefines;

namespace Dronefall.Client.Tests;

/// <summary>Drone stats, and the buffs that name drones by item group.</summary>
public class DroneTableTests
{
    // A drone's id is its group times ten plus its grade; each item group holds the drone of the same number for Ghost.
    static readonly int[] Ids = [12, 13, 14, 22, 23];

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

    [Theory]
    [InlineData(PCType.Ghost, 13, true)]
    [InlineData(PCType.Ghost, 12, false)]
    [InlineData(PCType.Rory, 13, false)]
    public void Only_the_first_two_buffs_of_a_tab_mark_a_drone(PCType character, int drone, bool counts) =>
        Assert.Equal(counts, PairBuffs.CheckRemainsBuffByDroneIdAndTabId(0, drone, FinderFor(character)));

    [Fact]
    public void A_clan_buff_is_listed_once_for_each_drone_of_its_group()
    {
        var table = new zorTableClanDroneBuff
        {
            m_ClanDroneBuff = [new() { m_ID = 1, m_Drone = 12 }, new() { m_ID = 2, m_Drone = 99 }],
        };
        Assert.Equal(
            [1, 1],
            table
                .GetClanDroneBuffBySeasonAndDroneID(FinderFor(PCType.Ghost), 0, [13, 14, 22, 99])
                .Select(buff => buff.m_ID)
        );
    }

    [Fact]
    public void A_group_is_known_by_its_birth_row()
    {
        Assert.Equal([13, 23], Drones.GetAllDroneGroupList().Select(row => row.m_Index));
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
        Assert.Equal(100 + 161, drone.GetAbilityValue(OptionType.HP, level: 7, rankLevel: 2));
        Assert.Equal(0, drone.GetAbilityValue(OptionType.Critical_Rate, 7, 2));
    }
}
