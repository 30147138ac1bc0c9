/*
 * Checks the mission tables against each other and against the tables they point to. Check walks
 * the missions, the event missions, the event feats and the costumes, and hands each mission row
 * to CheckMission for its goal, chain, rewards and links. Rules that need a second row or table
 * look it up through Get or RefersTo.
 */
namespace Dronefall.Builder;

/// <summary>Every mission can be finished, pays something, and agrees with its neighbours in a chain.</summary>
public sealed class MissionCheck : TableCheck
{
    protected override void Check()
    {
        EachUnique((zorTableMission table) => table.m_Mission, row => row.m_Id, CheckMission);
        // An event row extends a mission of the same id. Its group number has to be the id of the
        // first mission in that group.
        EachUnique(
            (zorTableMissionEvent table) => table.m_MissionEvent,
            row => row.m_Mission_id,
            (row, it) =>
            {
                it.RefersTo<zorTableMission>(row.m_Mission_id, (table, id) => table.GetMissionByID(id));
                it.Holds(
                    Get<zorTableMissionEvent>().GetMissionFirstIDByGroupID(row.m_Group_id) == row.m_Group_id,
                    "is in a group that is not named by its first mission"
                );
            }
        );
        Each(
            (zorTableEventMissionFeat table) => table.m_EventMissionFeat,
            row => row.m_Index,
            (row, it) =>
                it.RefersTo<zorTableMissionEvent>(row.m_Group_id, (table, id) => table.GetMissionEventByGroupID(id))
        );
        // Looks from the costume to its mission, the reverse of the costume check in CheckMission,
        // so a costume that no mission names is found too.
        Each(
            (zorTableCostume table) => table.m_CostumeList,
            row => row.m_Id,
            (row, it) => it.RefersTo<zorTableMission>(row.m_Id, (table, id) => table.GetMissionByCostumeID(id))
        );
    }

    void CheckMission(zorTableMission.Mission row, RowCheck it)
    {
        var missions = Get<zorTableMission>();
        it.Holds(row.m_Mission_value > 0, "has no goal");
        // A next mission of 0 ends the chain. Otherwise the link must run both ways: if 501 names
        // 502 as next, 502 has to name 501 as previous. A next mission that does not exist yields
        // null, which equals no id, so it fails here as well.
        it.Holds(
            row.m_Next_mission == 0 || missions.GetMissionByID(row.m_Next_mission)?.m_Prev_mission == row.m_Id,
            "is not the predecessor of its next mission"
        );
        it.RefersTo<zorTableMission>(row.m_Prev_mission, (table, id) => table.GetMissionByID(id));
        it.RefersTo<zorTableMissionReward>(row.m_Id, (table, id) => table.GetMissionRewardByID(id));
        // TrueForAll also holds for an empty list, so it is the reward lookup above that catches a
        // mission without any reward.
        it.Holds(
            Get<zorTableMissionReward>()
                .GetMissionRewardListByID(row.m_Id)
                .TrueForAll(reward => reward.m_Reward_type != UserAssetType.Equipment),
            "pays equipment, which the game never adds"
        );
        it.RefersTo<zorTableQuickLink>(row.m_Quick_link, (table, index) => table.GetQuickLinkByIndex(index));
        it.RefersTo<zorTableCostume>(row.m_Costume_id, (table, id) => table.GetCostumeByID(id));
        // What the sub type refers to depends on the mission type: a stage here, a material for an
        // exchange below. Other types are not checked for it.
        if (row.m_Mission_type == MissionType.Stage_Particular_Clear)
            StageCheck.Exists(it, row.m_Mission_sub_type);
        if (row.m_Mission_type == MissionType.Change)
            RewardCheck.Names(it, UserAssetType.Material, row.m_Mission_sub_type);
    }
}
