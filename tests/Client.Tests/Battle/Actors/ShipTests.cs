/*
 * Checks what a ship draws from its passives and its crew: HP and attack rates, evasion, drone
 * counts and the special skill. The Ship helper installs the passives as a table, gives the actor
 * its body values and then crews it through DoInitShipDrone, which looks the passives up by id.
 * Each test starts from that crewed ship, so a later DoInitShipDrone call is already its second
 * crewing. Rates are in ten-thousandths.
 */
using static Dronefall.Client.zorGameDefines;

namespace Dronefall.Client.Tests;

public sealed class ShipTests : TableTest
{
    [Fact]
    public void A_ship_takes_its_own_sides_rates_and_its_evasion_lasts_one_turn()
    {
        var ship = Ship(
            GameTeamType.Red,
            new() { m_Type = ShipPassiveType.IncreasePlunderHP, m_Value_1 = 500 },
            new() { m_Type = ShipPassiveType.IncreaseDefenseHP, m_Value_1 = 800 },
            new() { m_Type = ShipPassiveType.Evasion, m_Value_1 = 9999 }
        );
        // A red ship takes the plunder rate and leaves the defence rate alone: 1000 × 1.05 = 1050,
        // where both together would give 1130. Current and maximum HP must rise alike.
        Assert.Equal((1050, 1050), (ship.m_CurHP, ship.GetMaxHP()));

        ship.CheckDefenderPassive(null, null);
        Assert.True(ship.m_Ship_AddPassiveEvade);
        // The evasion flag holds until the ship's next turn begins, and that call is what clears
        // it.
        ship.DoShip_BeginTurn();
        Assert.False(ship.m_Ship_AddPassiveEvade);
    }

    /// <summary>A ship is crewed once; crewed again, it adds the new crew to the counts and characteristics it holds.</summary>
    [Fact]
    public void A_ship_crewed_again_adds_to_its_drone_counts_and_characteristics()
    {
        Install(new zorTableDrone { m_Drone = [new() { m_Index = 7, m_Job_type = JobType.Attacker }] });
        var ship = Ship(GameTeamType.Red, new zorTableShipPassive.ShipPassive { m_Type = ShipPassiveType.Evasion });
        List<ClinetProtocal.DroneInfo> drones = [new() { m_Drone_id = 7 }];

        // The helper crewed the ship with no drones and passive 1. This call adds one drone and
        // passive 1 again, and the next adds one drone and no passive, which makes two of each in
        // the end.
        ship.DoInitShipDrone(drones, [1]);
        Assert.Equal((1f, 0f), (ship.m_Ship_Drone_AttackerCounter, ship.m_Ship_Drone_DefenderCounter));
        ship.DoInitShipDrone(drones, []);

        Assert.Equal((2f, 0f), (ship.m_Ship_Drone_AttackerCounter, ship.m_Ship_Drone_DefenderCounter));
        Assert.Equal(2, ship.m_Ship_Skill_Passive.Count);
    }

    /// <summary>The rates add up in single precision, one passive after another, as the scores do.</summary>
    [Fact]
    public void A_ships_rate_adds_its_passives_in_single_precision()
    {
        // The rates are 0.0001, 0.0131 and 0.1234. The comparison below has no tolerance, so a
        // wider type or another order of adding can break it in the last bit.
        var ship = Ship(
            GameTeamType.Blue,
            new() { m_Type = ShipPassiveType.IncreaseDefenseAttack, m_Value_1 = 1 },
            new() { m_Type = ShipPassiveType.IncreaseDefenseAttack, m_Value_1 = 131 },
            new() { m_Type = ShipPassiveType.IncreaseDefenseAttack, m_Value_1 = 1234 }
        );
        // Added in double precision and rounded once, the sum would be 0.13660000f.
        Assert.Equal(0.13659998774528503f, ship.m_Ship_RateAtt);
    }

    [Fact]
    public void The_special_skill_is_armed_by_its_trigger_for_one_attack()
    {
        var special = new zorTableShipPassive.ShipPassive
        {
            m_Category = ShipPassiveCategory.SpecialSkill,
            m_Type = ShipPassiveType.SpecialAll,
            m_Value_1 = 9999,
            m_Value_2 = 3,
        };
        var ship = Ship(GameTeamType.Blue, special);

        // Neither a hit on the ship's own side without a death nor a death on the other side arms
        // the skill; the later call, a death on its own side, does.
        ship.UpdateSkill_Action_type_ON(GameTeamType.Blue, dead: false, selfHit: true, selfAttack: true);
        ship.UpdateSkill_Action_type_ON(GameTeamType.Red, dead: true, selfHit: true, selfAttack: false);
        Assert.Null(ship.GetAttackSkill());

        ship.UpdateSkill_Action_type_ON(GameTeamType.Blue, dead: true, selfHit: false, selfAttack: false);
        Assert.Same(special, ship.GetAttackSkill());
        // Fetching the skill uses it up, so a second fetch without a new trigger gives null.
        Assert.Null(ship.GetAttackSkill());
    }

    static zorActor Ship(GameTeamType team, params zorTableShipPassive.ShipPassive[] passives)
    {
        foreach (var (index, passive) in passives.Index())
        {
            // Ids count from 1 in argument order and are written into the caller's rows, which are
            // the very objects the table holds. That lets a test compare by reference.
            passive.m_Id = index + 1;
            // A category set by the test is kept, as the special skill needs; only rows without
            // one become characteristics.
            if (passive.m_Category == ShipPassiveCategory.None)
                passive.m_Category = ShipPassiveCategory.Characteristic;
        }
        Install(new zorTableShipPassive { m_ShipPassive = [.. passives] });
        var ship = new zorActor { m_ActorPlayerType = ActorPlayerType.Ship, m_GameTeamType = team };
        // The body values must be there before the crewing, because the rates of the passives work
        // on them and nothing later in the helper sets the HP.
        ship.m_Attribute.AddBody(attack: 100, defense: 10, hp: 1000);
        ship.DoInitShipDrone([], passives.Select(passive => passive.m_Id));
        return ship;
    }
}
