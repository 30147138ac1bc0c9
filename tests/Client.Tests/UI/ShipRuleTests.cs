/*
 * Checks two fleet rules on tables and lists alone, building no nodes. BookShipReturn credits a
 * returning ship with experience and resets states in the two static lists, which the constructor
 * empties after installing the ship, offer and experience tables. ShipCrews.Need and Fits read the
 * bonus row that a ship's team skill points to; that table is installed inside the test because
 * its numbers are the case's input.
 */
using static Dronefall.Client.zorGameDefines;
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client.Tests;

/// <summary>The fleet's rules that need no view: what a return teaches a ship, and what its crew bonus asks for.</summary>
public sealed class ShipRuleTests : TableTest
{
    const int Cutter = 7;
    const int Bonus = 301;

    public ShipRuleTests()
    {
        Install(
            new zorTableShip
            {
                m_Ship =
                [
                    new()
                    {
                        m_Id = Cutter,
                        m_Grade = ShipGrade.D,
                        m_Type = ShipType.Collection,
                    },
                ],
            }
        );
        Install(
            new zorTableShipOffer
            {
                m_ShipOffer =
                [
                    new()
                    {
                        // Grade and type repeat the cutter's own, which ties this gain of 25 a
                        // load to it.
                        m_Grade = ShipGrade.D,
                        m_Type = ShipType.Collection,
                        m_Gather_exp = 25,
                    },
                ],
            }
        );
        Install(
            new zorTableShipExp
            {
                m_ShipExp =
                [
                    .. Enumerable
                        .Range(1, 10)
                        .Select(level => new zorTableShipExp.ShipExp { m_Level = level, m_Need_exp_2 = 30 }),
                ],
            }
        );
        ms_ShipListDetail = [];
        ms_ShipPropertyDroneListDataList = [];
    }

    [Fact]
    public void A_return_teaches_the_ship_by_every_load_over_several_levels_and_stands_its_crew_by()
    {
        AddShip("s1", Cutter, []);
        var ship = GetShipListDetailByIndex("s1")!;
        ship.ship_state = (int)ShipState.Gathering;
        var aboard = new HttpResponse.ShipPropertyDroneList.Result
        {
            drone_id = 4,
            position_slot = 2,
            drone_state = (int)ShipState.Rearrange,
        };
        // This drone differs from the one aboard in its id and slot only, so its unchanged state
        // shows that a return touches just the slot it is given.
        var elsewhere = new HttpResponse.ShipPropertyDroneList.Result
        {
            drone_id = 5,
            position_slot = 3,
            drone_state = (int)ShipState.Rearrange,
        };
        ms_ShipPropertyDroneListDataList.Add(
            new() { m_PositionType = ShipPositionType.Gather, m_ShipPropertyDroneList = [aboard, elsewhere] }
        );

        // Four loads of 25 give 100 experience; at 30 a level that is three levels and 10 left
        // over, so a ship at level 1 ends at level 4 with 10.
        BookShipReturn("s1", ShipPositionType.Gather, 2, loads: 4);

        Assert.Equal((int)ShipState.StandBy, ship.ship_state);
        Assert.Equal((4, 10), (ship.level, ship.exp));
        Assert.Equal((int)ShipState.StandBy, aboard.drone_state);
        Assert.Equal((int)ShipState.Rearrange, elsewhere.drone_state);
    }

    /// <summary>
    /// Each case takes away the need that won the one before: 2, 1, 3 gives Buffer with 3, then 2,
    /// 1, 0 gives Defender with 1. When nothing is asked for, the answer is None with 0.
    /// </summary>
    [Theory]
    [InlineData(2, 1, 3, JobType.Buffer, 3)]
    [InlineData(2, 1, 0, JobType.Defender, 1)]
    [InlineData(2, 0, 0, JobType.Attacker, 2)]
    [InlineData(0, 0, 0, JobType.None, 0)]
    public void The_crew_bonus_asks_for_supporters_first_then_defenders_then_attackers(
        int attackers,
        int defenders,
        int supporters,
        JobType job,
        int count
    )
    {
        Install(
            new zorTableShipPassive
            {
                m_ShipPassive =
                [
                    new()
                    {
                        m_Id = Bonus,
                        m_Need_drone_att = attackers,
                        m_Need_drone_def = defenders,
                        m_Need_drone_sport = supporters,
                    },
                ],
            }
        );
        var ship = new HttpResponse.ShipListDetail.Result
        {
            skill = [new() { slot = ShipCrews.TeamSkillSlot, id = Bonus }],
        };
        Assert.Equal((job, count), ShipCrews.Need(ship));
        // Fits does not depend on the job that Need names: with 2, 1, 3 Need answers Buffer, yet
        // an attacker still fits because the row asks for two.
        Assert.Equal(attackers > 0, ShipCrews.Fits(ship, JobType.Attacker));
        // A ship without skills has no bonus to look up and gets the same answer as a bonus that
        // asks for nobody.
        Assert.Equal((JobType.None, 0), ShipCrews.Need(new() { skill = [] }));
    }
}
