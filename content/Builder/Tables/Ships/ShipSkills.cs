/*
 * Fills the table of ship skills, one row per skill type. Attack, Crewed and Trait each cover one
 * kind of skill: they word its text, then have Row make the common part and add the numbers that
 * belong to the kind. Texts and numbers are taken from the same constants where a rate is quoted,
 * so that what a player reads matches the row.
 */
using static Dronefall.Builder.Balance;
using static Dronefall.Client.zorGameDefines.ShipPassiveType;
using static Dronefall.Client.zorTableShipPassive;

namespace Dronefall.Builder;

/// <summary>
/// One skill of each type that has an effect, with the type's number as its id and its category as its group. A shorter
/// way out has none: every ship reaches the gathering grounds in the same time, so no row offers it.
/// </summary>
public sealed class ShipSkills : TableRecipe<zorTableShipPassive>
{
    /// <summary>
    /// In ten-thousandths: a chance of 30% and a bonus of 15%.
    /// </summary>
    const int Chance = 3000;
    const int Bonus = 1500;

    protected override zorTableShipPassive Make() =>
        new()
        {
            m_AssetbundleResourceName = "reslab",
            m_ShipPassive =
            [
                Attack(NormalSingle, "Main Gun", "one ship", 130),
                Attack(NormalAll, "Flak Screen", "every ship", 45),
                Attack(NormalForward, "Broadside", "the front row", 75),
                Attack(NormalRearward, "Mortar", "the back row", 75),
                Attack(SpecialSingle, "Spinal Lance", "one ship", 280),
                Attack(SpecialAll, "Missile Storm", "every ship", 100),
                Attack(SpecialForward, "Ram Wave", "the front row", 160),
                Attack(SpecialRearward, "Torpedo Run", "the back row", 160),
                Crewed(IncreaseDamage, "Gun Crew", $"deal {Percent(Bonus)} more damage", attackers: 2),
                Crewed(Evasion, "Lookouts", "evade an attack", attackers: 1, supporters: 1),
                Crewed(Silence, "Jammers", "silence the target", attackers: 1, defenders: 1),
                Crewed(ReduseDamage, "Damage Control", $"take {Percent(Bonus)} less damage", defenders: 2),
                Crewed(Recovery, "Repair Gang", $"restore {Percent(Bonus)} of its HP", supporters: 2),
                Trait(ProtectResources, "Hidden Hold", "May keep its cargo from plunderers."),
                Trait(ObtaineDoublePlunder, "Grappling Arms", "May plunder twice as much."),
                Trait(ObtaineDoubleCollection, "Wide Scoop", "May gather a double load."),
                Trait(IncreasePlunderAttack, "Raider's Guns", $"Attack +{Percent(Bonus)} when plundering."),
                Trait(IncreasePlunderDefense, "Raider's Plate", $"Defence +{Percent(Bonus)} when plundering."),
                Trait(IncreasePlunderHP, "Raider's Hull", $"HP +{Percent(Bonus)} when plundering."),
                Trait(IncreaseDefenseAttack, "Escort's Guns", $"Attack +{Percent(Bonus)} when defending."),
                Trait(IncreaseDefenseDefense, "Escort's Plate", $"Defence +{Percent(Bonus)} when defending."),
                Trait(IncreaseDefenseHP, "Escort's Hull", $"HP +{Percent(Bonus)} when defending."),
            ],
        };

    /// <summary>
    /// The type serves as the id, so a second row of the same type would clash with the first. The
    /// icon is named after the enum member, spelling included, so renaming a member also changes
    /// the picture that is looked for.
    /// </summary>
    static ShipPassive Row(ShipPassiveType type, ShipPassiveCategory category, string name, string about) =>
        new()
        {
            m_Id = (int)type,
            m_Type = type,
            m_Group_id = (int)category,
            m_Category = category,
            m_Name_string = Text(name),
            m_Des_string = Text(about),
            m_Icon = $"Ship_{type}",
        };

    /// <summary>
    /// Hides the Attack of Balance, which the static import would otherwise bring in.
    /// </summary>
    static ShipPassive Attack(ShipPassiveType type, string name, string targets, int power)
    {
        // Needs the special types to be numbered after all the normal ones.
        bool isSpecial = type >= SpecialSingle;
        var row = Row(
            type,
            isSpecial ? ShipPassiveCategory.SpecialSkill : ShipPassiveCategory.NormalSkill,
            name,
            $"Deals {power}% damage to {targets}."
        );
        // The text gives the full damage, but the row holds the difference from 100%. Main Gun's
        // 130 becomes 3,000, Flak Screen's 45 becomes -5,500, and Missile Storm's 100 becomes 0.
        row.m_Percent_damage = power * 100 - Whole;
        row.m_Motion_key = isSpecial ? "Skill_1" : "Attack_1";
        // Only special attacks depend on chance: value 1 is the 30%, and value 2 is the number of
        // the trigger, not a rate. Normal attacks leave both at their defaults.
        if (isSpecial)
            (row.m_Value_1, row.m_Value_2) = (Chance, (int)zorActor.ArmingTrigger.Attacked);
        return row;
    }

    /// <summary>
    /// The counts say how many drones of each job the skill needs, and a job left out needs none.
    /// Gun Crew asks for two attackers, Lookouts for an attacker and a supporter.
    /// </summary>
    static ShipPassive Crewed(
        ShipPassiveType type,
        string name,
        string effect,
        int attackers = 0,
        int defenders = 0,
        int supporters = 0
    )
    {
        // The effect must read on from "chance to", so it starts with a bare verb. The bonus goes
        // into value 2 for each of these skills, even for Evasion and Silence, whose texts quote
        // none.
        var row = Row(
            type,
            ShipPassiveCategory.ConditionPassive,
            name,
            $"With the right drones aboard: a {Percent(Chance)} chance to {effect}."
        );
        (row.m_Need_drone_att, row.m_Need_drone_def, row.m_Need_drone_sport) = (attackers, defenders, supporters);
        (row.m_Value_1, row.m_Value_2) = (Chance, Bonus);
        return row;
    }

    /// <summary>
    /// The text is passed whole, since traits share no wording. The bonus is set for Hidden Hold,
    /// Grappling Arms and Wide Scoop too, though their texts say only "may" and name no rate.
    /// </summary>
    static ShipPassive Trait(ShipPassiveType type, string name, string about) =>
        Row(type, ShipPassiveCategory.Characteristic, name, about).With("m_Value_#", _ => Bonus);
}
