/*
 * Builds the tables for ships, their levels, their cargo, the size of the fleet and the prices by
 * grade. Each recipe computes its rows in Make from fixed lists and small formulas, and keeps no
 * state. The tables meet through shared numbers: a ship's cargo kind is written as m_Gather_id
 * here and in the cargo table, so both must change together.
 */
using static Dronefall.Builder.Balance;

namespace Dronefall.Builder;

/// <summary>Each ship from its birth grade up to S.</summary>
public sealed class Ships : TableRecipe<zorTableShip>
{
    protected override zorTableShip Make() =>
        new()
        {
            m_AssetbundleResourceName = "resship",
            m_Ship = [.. from ship in ShipKind.All from grade in ship.Grades select Row(ship, grade)],
        };

    /// <summary>
    /// The id comes from ship.Id(grade), the same call that fills m_Evolution_id of the grade below
    /// and the goods of the shop's ship offers.
    /// </summary>
    static zorTableShip.Ship Row(ShipKind ship, ShipGrade grade)
    {
        var (attack, health, defense, typeName) = ship.Type switch
        {
            ShipType.Attack => (14, 60, 4, Texts.ShipTypeAttack),
            ShipType.Defense => (9, 90, 8, Texts.ShipTypeDefense),
            _ => (8, 65, 5, Texts.ShipTypeGathering),
        };
        // Both grades count, so at equal grade and type the ship born higher is stronger. An
        // attack ship of size 5 gets 14 * 5 * 10 = 700 attack and 14 * 5 / 2 = 35 in m_Att_add.
        int size = (int)grade + (int)ship.Birth;
        // The _add columns drop a half: 9 * 5 / 2 gives 22. Grade S ends the evolution chain with
        // id 0. Attack and action types cycle through four consecutive enum values, one step
        // apart: number 1 takes offsets 0 and 1, number 4 takes 3 and 0.
        return new()
        {
            m_Id = ship.Id(grade),
            m_Grade = grade,
            m_Birth = (int)ship.Birth,
            m_Company = (int)ship.Type,
            m_Name_string = Text(ship.Name),
            m_Prefab_name = ship.Model,
            m_Icon_name = "Icon_" + ship.Model,
            m_Type = ship.Type,
            m_Type_name_string = typeName,
            m_Gather_type = ship.Cargo,
            m_Gather_id = (int)ship.Cargo,
            m_Gather_time = ship.Type == ShipType.Collection ? 600 : 900,
            m_Evolution_id = grade == ShipGrade.S ? 0 : ship.Id(grade + 1),
            m_Att = attack * size * 10,
            m_Att_add = attack * size / 2,
            m_Hp = health * size * 10,
            m_Hp_add = health * size / 2,
            m_Def = defense * size * 10,
            m_Def_add = defense * size / 2,
            m_Att_type = (int)ShipPassiveType.NormalSingle + (ship.Number - 1) % 4,
            m_Action_type = (int)ShipPassiveType.SpecialSingle + ship.Number % 4,
            m_Att_ability = (int)(
                ship.Type switch
                {
                    ShipType.Attack => ShipPassiveType.IncreaseDamage,
                    ShipType.Defense => ShipPassiveType.ReduseDamage,
                    _ => ShipPassiveType.Recovery,
                }
            ),
            m_Passive_1 = (int)(
                ship.Type switch
                {
                    ShipType.Attack => ShipPassiveType.IncreasePlunderAttack,
                    ShipType.Defense => ShipPassiveType.IncreaseDefenseHP,
                    _ => ShipPassiveType.ObtaineDoubleCollection,
                }
            ),
        };
    }
}

/// <summary>The experience of ship levels.</summary>
public sealed class ShipLevels : TableRecipe<zorTableShipExp>
{
    /// <summary>
    /// Level 1 needs nothing, for the factor is level - 1; level 3 at grade 2 needs 15 * 2 * 2 =
    /// 60.
    /// </summary>
    protected override zorTableShipExp Make() =>
        new()
        {
            m_ShipExp =
            [
                .. UpTo(SHIP_MAXLEVEL)
                    .Select(level =>
                        new zorTableShipExp.ShipExp { m_Level = level }.With(
                            "m_Need_exp_#",
                            grade => 15 * grade * (level - 1)
                        )
                    ),
            ],
        };
}

/// <summary>What one load of each kind of cargo holds.</summary>
public sealed class ShipCargo : TableRecipe<zorTableShipGather>
{
    /// <summary>
    /// Drone pieces and materials get several rows under one m_Gather_id, with equal rates.
    /// </summary>
    protected override zorTableShipGather Make() =>
        new()
        {
            m_ShipGather =
            [
                Load(ShipGatherType.Mineral, Prize.Minerals(2)),
                Load(ShipGatherType.Gold, Prize.Gold(600)),
                Load(ShipGatherType.Energy, Prize.Energy(2)),
                .. DroneKind.All.Take(6).Select(drone => Load(ShipGatherType.DronePiece, Prize.DronePieces(drone, 1))),
                .. Materials.GearGroups.Select(group =>
                    Load(ShipGatherType.Material, Prize.Stuff(Materials.Alloy(group)))
                ),
            ],
        };

    /// <summary>
    /// Derives the range from the least amount: 600 gold gives 600 to 1200, with 60 and 120 in the
    /// _add columns. Below 5, as with 2 minerals, integer division makes both additions 0.
    /// </summary>
    static zorTableShipGather.ShipGather Load(ShipGatherType cargo, Prize least) =>
        new()
        {
            m_Gather_id = (int)cargo,
            m_Reward_type = (int)least.Type,
            m_Reward_id = least.Id,
            m_Value_min = least.Amount,
            m_Value_min_add = least.Amount / 10,
            m_Value_max = least.Amount * 2,
            m_Value_max_add = least.Amount / 5,
            m_Rate = Whole,
        };
}

/// <summary>The fleet grows with its owner's level.</summary>
public sealed class FleetLimits : TableRecipe<zorTableShipLevel>
{
    /// <summary>
    /// Levels 1, 20, 30, 40 and 50 bring 1 to 5 gather slots and ship limits of 12, 16, 20, 24 and
    /// 28. The first level is set apart because 10 * slots would start the table at 10.
    /// </summary>
    protected override zorTableShipLevel Make() =>
        new()
        {
            m_ShipLevel =
            [
                .. UpTo(5)
                    .Select(slots => new zorTableShipLevel.ShipLevel
                    {
                        m_Level = slots == 1 ? 1 : 10 * slots,
                        m_Gather_slot = slots,
                        m_Attack_slot = 5,
                        m_Ship_limit = 8 + 4 * slots,
                    }),
            ],
        };
}

/// <summary>Holds, experience and prices by grade and type.</summary>
public sealed class ShipPrices : TableRecipe<zorTableShipOffer>
{
    /// <summary>
    /// Crosses the grades with the types found in ShipKind.All, so a type without ships gets no
    /// row. Evolution costs three times the selling price: 135 against 45 at grade 3.
    /// </summary>
    protected override zorTableShipOffer Make() =>
        new()
        {
            m_ShipOffer =
            [
                .. from grade in UpTo((int)ShipGrade.S)
                from type in ShipKind.All.Select(ship => ship.Type).Distinct()
                select new zorTableShipOffer.ShipOffer
                {
                    m_Grade = (ShipGrade)grade,
                    m_Type = type,
                    m_Gather_slot = grade * (type == ShipType.Collection ? 3 : 2),
                    m_Gather_exp = 10,
                    m_Plunder_exp = type == ShipType.Attack ? 30 : 20,
                    m_Sell_price = 5 * grade * grade,
                    m_Evolution_pirce_value = 15 * grade * grade,
                },
            ],
        };
}
