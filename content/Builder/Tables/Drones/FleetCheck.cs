/*
 * Tests that the drone and ship tables, and the missions, part costs, remains buffs and ship
 * passives around them, refer to things that exist. Check passes each list on with a key and a row
 * test, and CheckDrone, CheckDroneMission and CheckShip hold the longer tests. References are
 * followed through the getters of the table classes, so a row has to be reachable by the keys
 * those getters take, not merely be present in a list.
 */
namespace Dronefall.Builder;

/// <summary>Follows what drones and ships refer to.</summary>
public sealed class FleetCheck : TableCheck
{
    protected override void Check()
    {
        EachUnique((zorTableDrone table) => table.m_Drone, row => row.m_Index, CheckDrone);
        EachUnique((zorTableShip table) => table.m_Ship, row => row.m_Id, CheckShip);
        EachUnique((zorTableDroneMission table) => table.m_DroneMission, row => row.m_Id, CheckDroneMission);
        // A grade has many levels and a level occurs in many grades, so the key that names a row
        // is the pair.
        Each(
            (zorTableDronePartLevel table) => table.m_DronePartLevel,
            row => (row.m_Part_grade, row.m_Level),
            (row, it) =>
            {
                // DronePartCosts writes 0 for the second material below level 10 and for the third
                // below level 25, so zeros are passed on here as well.
                foreach (int material in (int[])[row.m_Material_id1, row.m_Material_id2, row.m_Material_id3])
                    it.RefersTo<zorTableItemMaterial>(material, (table, id) => table.GetItemMaterialByID(id));
            }
        );
        EachUnique(
            (zorTableRemainsBuff table) => table.m_RemainsBuff,
            row => row.m_Buff_id,
            (row, it) =>
            {
                RewardCheck.Names(it, UserAssetType.Drone, row.m_Drone1);
                RewardCheck.Names(it, UserAssetType.Drone, row.m_Drone2);
                row.m_SkillIDList.ForEach(skill => SkillCheck.Knows(it, skill));
            }
        );
        EachUnique(
            (zorTableShipPassive table) => table.m_ShipPassive,
            row => row.m_Id,
            (row, it) => it.HasArt<Texture>(row, Get<zorTableShipPassive>().m_AssetbundleResourceName, row.m_Icon)
        );
    }

    void CheckDrone(zorTableDrone.Drone row, RowCheck it)
    {
        var drones = Get<zorTableDrone>();
        // A group without a birth row gives null, which never equals the group, so the test fails
        // instead of throwing.
        it.Holds(
            drones.GetBirthDroneByGroupID(row.m_Group)?.m_Index == row.m_Group,
            "has a group that is not its birth row's id"
        );
        // S ends the chain. A row of any lower grade needs a row one grade up in its own group, so
        // a gap in the grades is reported at the row below it.
        it.Holds(
            row.m_Grade == DroneGrade.S || drones.GetDroneDataByGroupIDNGrade(row.m_Group, row.m_Grade + 1) is not null,
            "has no next grade"
        );
        // For every job but Marine, the item group table must lead from job and group back to that
        // same group. Marine rows pass without the lookup.
        it.Holds(
            row.m_Drone_limit_job == PCType.Marine
                || Get<zorTableItemGroup>().GetItemByIndex((int)row.m_Drone_limit_job, row.m_Group) == row.m_Group,
            "has a group that no item group maps to itself"
        );
        // Only the top level is looked up. DroneLevels writes all levels of a birth grade in one
        // go, so finding the last one shows that the birth grade was covered.
        it.RefersTo<zorTableDroneExp>(
            row.m_Birth,
            (table, birth) => table.GetDroneExpNumByBirthAndLevel(birth, Balance.MaxLevel)
        );
        it.RefersTo<zorTableDroneOffer>((int)row.m_Grade, (table, _) => table.GetDroneOfferByGrade(row.m_Grade));
        // A drone's team is the id of its collection mission, so the numbering in DroneMissions
        // must match the teams of the drone kinds.
        it.RefersTo<zorTableDroneMission>(row.m_Team, (table, id) => table.GetDroneMissionByID(id));
        foreach (int part in (int[])[row.m_Top_part, row.m_Body_part, row.m_Leg_part])
            it.RefersTo<zorTableDronePart>(part, (table, id) => table.GetDronePartByIndex(id));
        // The support skill and the passive are held outside the list, and are added so that they
        // too need a skill and a description.
        foreach (int skill in row.m_SkillList.Append(row.m_Ball_Skill).Append(row.m_Passive))
        {
            SkillCheck.Knows(it, skill);
            it.RefersTo<zorTableSkillDes>(skill, (table, id) => table.GetSkillDesBySkillID(id));
        }
        row.m_Quick_link.ForEach(link =>
            it.RefersTo<zorTableQuickLink>(link, (table, index) => table.GetQuickLinkByIndex(index))
        );
        it.HasModel(row, drones.m_AssetbundleResourceName, row.m_Pvp_prefab_name, FigureKeys);
        it.HasArt<Texture>(row, drones.m_AssetbundleResourceName, row.m_Icon);
    }

    /// <summary>A collection's progress is 0 or 1, and each member it names is a drone of every character.</summary>
    void CheckDroneMission(zorTableDroneMission.DroneMission row, RowCheck it)
    {
        // In the other mission types m_Mission_sub_type1 holds a threshold, such as a level, which
        // must not be read as a drone.
        if (row.m_Mission_type != DroneMissionType.Collection)
            return;
        it.Holds(row.m_Mission_value == 1, "is a collection whose goal is not 1");
        // A member of 0 is an empty slot. Any other is turned into each hero's own drone through
        // the item group table, so one missing mapping for one hero is enough to fail the mission.
        foreach (var member in Get<zorTableDroneMission>().GetDroneTeamListByID(row.m_Id).Where(index => index != 0))
        foreach (var owner in Hero.All)
            it.Holds(
                Get<zorTableDrone>().GetDroneDataByID(Get<zorTableItemGroup>().GetItemByIndex((int)owner.Type, member))
                    is not null,
                $"names {member}, which gives {owner.Type} no drone"
            );
    }

    void CheckShip(zorTableShip.Ship row, RowCheck it)
    {
        string bundle = Get<zorTableShip>().m_AssetbundleResourceName;
        it.RefersTo<zorTableShip>(row.m_Evolution_id, (table, id) => table.GetShipDataByID(id));
        it.RefersTo<zorTableShipGather>(row.m_Gather_id, (table, id) => table.GetShipGatherByGatherID(id));
        // An offer is found by grade and type together. The lambda ignores the id it is handed and
        // reads both from the row.
        it.RefersTo<zorTableShipOffer>(
            (int)row.m_Grade,
            (table, _) => table.GetShipOfferByGradeAndType(row.m_Grade, row.m_Type)
        );
        // All four members hold ids of the ship passive table, including the two whose names end
        // in type.
        foreach (int skill in (int[])[row.m_Att_type, row.m_Action_type, row.m_Att_ability, row.m_Passive_1])
            it.RefersTo<zorTableShipPassive>(skill, (table, id) => table.GetShipPassiveByID(id));
        it.HasModel(row, bundle, row.m_Prefab_name, WornKeys);
        it.HasArt<Texture>(row, bundle, row.m_Icon_name);
    }
}
