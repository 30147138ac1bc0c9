using OwnedDrone = Dronefall.Protocol.HttpResponse.DroneList.Result;

namespace Dronefall.Client;

/// <summary>How drones are gained and what their growth takes.</summary>
public static class DroneRules
{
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

    /// <summary>What a part's upgrade takes besides gold. An id without a material row is not needed.</summary>
    public static IEnumerable<(int Id, int Amount)> PartMaterials(
        zorTableItemMaterial materials,
        zorTableDronePartLevel.DronePartLevel step
    )
    {
        (int Id, int Amount)[] listed =
        [
            (step.m_Material_id1, step.m_Material_amount1),
            (step.m_Material_id2, step.m_Material_amount2),
            (step.m_Material_id3, step.m_Material_amount3),
        ];
        return listed.Where(need => materials.GetItemMaterialByID(need.Id) is not null);
    }

    public static int[] SkillLevels(this OwnedDrone drone) =>
        [drone.skill1, drone.skill2, drone.skill3, drone.skill4, drone.skill5, drone.skill6];

    /// <summary>Top, body and leg.</summary>
    public static (int Id, int Level)[] PartsOf(zorTableDrone.Drone row, OwnedDrone drone) =>
        [(row.m_Top_part, drone.part1), (row.m_Body_part, drone.part2), (row.m_Leg_part, drone.part3)];

    /// <summary>All six slots, the empty and the unlearned too.</summary>
    public static IEnumerable<(int Id, int Level)> SkillsOf(zorTableDrone.Drone row, OwnedDrone drone) =>
        new[] { row.m_Skill1, row.m_Skill2, row.m_Skill3, row.m_Skill4, row.m_Skill5, row.m_Skill6 }.Zip(
            drone.SkillLevels()
        );
}
