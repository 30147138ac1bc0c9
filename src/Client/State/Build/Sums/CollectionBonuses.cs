namespace Dronefall.Client;

/// <summary>What merely owning something gives a character: drones, drone missions, costumes and always-on skills.</summary>
public static class CollectionBonuses
{
    /// <summary>The top, body and leg part of every drone, escorting or not.</summary>
    public static IEnumerable<Bonus> OfDrones(IEnumerable<HttpResponse.Response.DroneParts> drones)
    {
        foreach (var drone in drones)
        {
            if (
                zorTableDrone.Instance.GetDroneDataByID(drone.drone_id).OrLog("DroneTable is Null! : ", drone.drone_id)
                is not { } row
            )
                continue;
            foreach (var (id, level) in DroneRules.PartsOf(row, drone))
                if (
                    zorTableDronePart.Instance.GetDronePartByIndex(id).OrLog("DronePartTable is Null! : ", id) is
                    { } part
                )
                    yield return new Bonus(part.m_Bot_option_type, part.GetBotValueByLevel(level));
        }
    }

    public static IEnumerable<Bonus> OfDroneMissions(IEnumerable<int> missionIds) =>
        from id in missionIds
        let row = zorTableDroneMission.Instance.GetDroneMissionByID(id)
        where row is not null
        select new Bonus(row.m_Option_type, row.m_Value, row.m_Sign_type);

    /// <summary>The level is the number of rewarded missions; at most five count.</summary>
    public static Bonus OfCostume(zorTableCostume.Costume costume, int level)
    {
        int[] steps =
        [
            costume.m_Value_lv1,
            costume.m_Value_lv2,
            costume.m_Value_lv3,
            costume.m_Value_lv4,
            costume.m_Value_lv5,
        ];
        return new Bonus(costume.m_Option_type1, costume.m_Value1 + steps.Take(level).Sum(), costume.m_Sign_type1);
    }

    public static IEnumerable<Bonus> OfCostumesWithoutLevels(IEnumerable<HttpResponse.CostumeList.Result> costumes) =>
        from owned in costumes
        let row = zorTableCostume.Instance.GetCostumeByID(owned.costume_id)
        where row is not null
        select OfCostume(row, level: 0);

    /// <summary>Another player's record lists missions, not a count: the first one found stands for the level.</summary>
    public static int CostumeLevelOfOtherPlayer(int costumeId, List<int> missionIds) =>
        zorTableMission
            .Instance.GetCostumeMissionListByCostumeID(costumeId)
            .Find(mission => missionIds.Contains(mission.m_Id))
            ?.m_Sort_id
        ?? 0;

    /// <summary>Null unless the skill is always on.</summary>
    public static Bonus? OfSkill(int id, int level) =>
        zorTableSkillDes.Instance.GetSkillDesBySkillID(id) is { m_Always: 1 }
        && zorTableSkillBase.GetSkillDataByIDAndLevel(id, level) is { } skill
            ? new Bonus((OptionType)skill.m_Param1, skill.m_Param3, skill.m_Param2)
            : null;
}
