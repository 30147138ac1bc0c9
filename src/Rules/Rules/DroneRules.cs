using OwnedDrone = Dronefall.Protocol.HttpResponse.DroneList.Result;

namespace Dronefall.Client;

/// <summary>How drones are gained and what their growth takes.</summary>
public static class DroneRules
{
    public const int LastRankLevel = 4;

    /// <summary>A new drone has one open skill for each step of its grade.</summary>
    public static OwnedDrone NewDrone(zorTableDrone.Drone row)
    {
        return new OwnedDrone
        {
            drone_id = row.m_Index,
            level = 1,
            part1 = 1,
            part2 = 1,
            part3 = 1,
            skill1 = 1,
            skill2 = OpenFrom(DroneGrade.D),
            skill3 = OpenFrom(DroneGrade.C),
            skill4 = OpenFrom(DroneGrade.B),
            skill5 = OpenFrom(DroneGrade.A),
            skill6 = OpenFrom(DroneGrade.S),
        };

        int OpenFrom(DroneGrade grade) => row.m_Grade >= grade ? 1 : 0;
    }

    /// <summary>The pieces, credited under the row's own group, that a drone already owned turns into.</summary>
    public static int? PiecesForDuplicate(zorTableDroneOffer offers, zorTableDrone.Drone row) =>
        offers.GetDroneOfferByGrade(row.m_Grade)?.m_Return_piece;

    /// <summary>The price of the step from a rank level to the next; null if there is no such step.</summary>
    public static (int Pieces, int Gold)? RankUpPrice(zorTableDroneOffer.DroneOffer offer, int rankLevel) =>
        rankLevel switch
        {
            0 => (offer.m_Rank_piece1, offer.m_Rank_gold1),
            1 => (offer.m_Rank_piece2, offer.m_Rank_gold2),
            2 => (offer.m_Rank_piece3, offer.m_Rank_gold3),
            3 => (offer.m_Rank_piece4, offer.m_Rank_gold4),
            4 => (offer.m_Rank_piece5, offer.m_Rank_gold5),
            _ => null,
        };

    /// <summary>Takes a rank step. The last one makes it the group's drone of the next grade, with a new id and one more skill.</summary>
    /// <returns>False, with nothing changed, if there is no such drone or the record's rank level is none of the steps.</returns>
    public static bool RankUp(zorTableDrone drones, zorTableDrone.Drone row, OwnedDrone drone)
    {
        if (drone.rank_level is >= 0 and < LastRankLevel)
        {
            drone.rank_level++;
            return true;
        }
        if (drone.rank_level != LastRankLevel)
            return false;
        if (drones.GetDroneDataByGroupIDNGrade(row.m_Group, row.m_Grade + 1) is not { } next)
            return false;
        (drone.drone_id, drone.rank_level) = (next.m_Index, 0);
        drone.SetSkillLevel((int)next.m_Grade, 1);
        return true;
    }

    /// <summary>
    /// What the skill page offers from level <paramref name="level"/>: the run of levels up to the drone's that the gold
    /// buys, counting only levels with a price row, and the price of the next level alone. When not one level is
    /// bought, the run's price is that of the next level, so that its button meets the shortage question.
    /// </summary>
    public static ((int Levels, int Price) Affordable, int? OneLevel) SkillUpPrices(
        zorTableSkillLevel prices,
        zorTableSkillDes.SkillDes skill,
        int level,
        int droneLevel,
        int? gold
    )
    {
        var (levels, price) = (0, 0);
        foreach (var reached in Enumerable.Range(level + 1, Math.Max(0, droneLevel - level)))
        {
            if (prices.GetSkillLevelData(skill.m_Level_type, reached) is not { } row)
                continue;
            if (gold < row.m_Gold + price)
                break;
            (levels, price) = (levels + 1, price + row.m_Gold);
        }
        var next = prices.GetSkillLevelData(skill.m_Level_type, level + 1)?.m_Gold;
        return ((levels, levels < 1 ? next ?? price : price), next);
    }

    /// <summary>The gold for raising a skill by some levels. A level without a row is free.</summary>
    public static int SkillPrice(zorTableSkillLevel prices, zorTableSkillDes.SkillDes skill, int level, int steps) =>
        Enumerable
            .Range(level + 1, steps)
            .Sum(reached => prices.GetSkillLevelData(skill.m_Level_type, reached)?.m_Gold ?? 0);

    /// <summary>
    /// After experience materials or a fight. A drone does not outgrow its character: at that level the rest is lost.
    /// A drone on the last level of its curve stands at the drones' top level with no experience.
    /// </summary>
    public static (int Level, int Exp) AfterExp(
        zorTableDroneExp curve,
        zorTableDrone.Drone row,
        OwnedDrone drone,
        int gainedExp,
        int characterLevel,
        int topLevel
    )
    {
        if (drone.level >= characterLevel)
            return (characterLevel, 0);
        if (curve.GetDroneExpNumByBirthAndLevel(row.m_Birth, drone.level + 1) is null)
            return (topLevel, 0);
        curve.GetLevelAndExpByLevelUp(row.m_Birth, drone.level, drone.exp + gainedExp, out var level, out var exp);
        return level >= characterLevel ? (characterLevel, 0) : (level, exp);
    }

    /// <summary>Top is 1, body 2 and leg 3.</summary>
    public static void RaisePart(this OwnedDrone drone, int part)
    {
        ref int level = ref part == 1 ? ref drone.part1 : ref part == 2 ? ref drone.part2 : ref drone.part3;
        level++;
    }

    /// <summary>Slots count from 1.</summary>
    public static void SetSkillLevel(this OwnedDrone drone, int slot, int level)
    {
        var levels = drone.SkillLevels();
        levels[slot - 1] = level;
        (drone.skill1, drone.skill2, drone.skill3, drone.skill4, drone.skill5, drone.skill6) = (
            levels[0],
            levels[1],
            levels[2],
            levels[3],
            levels[4],
            levels[5]
        );
    }

    /// <summary>What a part's upgrade takes besides gold. An id without a material row is not needed.</summary>
    public static IEnumerable<(int Id, int Amount)> PartMaterials(
        zorTableItemMaterial materials,
        zorTableDronePartLevel.DronePartLevel step
    ) => PartMaterialSlots(step).Where(need => materials.GetItemMaterialByID(need.Id) is not null);

    /// <summary>The three materials as the step lists them, those without a material row included.</summary>
    public static (int Id, int Amount)[] PartMaterialSlots(zorTableDronePartLevel.DronePartLevel step) =>
        [
            (step.m_Material_id1, step.m_Material_amount1),
            (step.m_Material_id2, step.m_Material_amount2),
            (step.m_Material_id3, step.m_Material_amount3),
        ];

    /// <summary>Top, body and leg.</summary>
    public static int[] PartLevels(this OwnedDrone drone) => [drone.part1, drone.part2, drone.part3];

    public static int[] SkillLevels(this OwnedDrone drone) =>
        [drone.skill1, drone.skill2, drone.skill3, drone.skill4, drone.skill5, drone.skill6];

    /// <summary>Top, body and leg.</summary>
    public static (int Id, int Level)[] PartsOf(zorTableDrone.Drone row, HttpResponse.Response.DroneParts drone) =>
        [(row.m_Top_part, drone.part1), (row.m_Body_part, drone.part2), (row.m_Leg_part, drone.part3)];

    /// <summary>All six slots, the empty and the unlearned too.</summary>
    public static IEnumerable<(int Id, int Level)> SkillsOf(zorTableDrone.Drone row, OwnedDrone drone) =>
        new[] { row.m_Skill1, row.m_Skill2, row.m_Skill3, row.m_Skill4, row.m_Skill5, row.m_Skill6 }.Zip(
            drone.SkillLevels()
        );
}
