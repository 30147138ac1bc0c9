/*
 * Ties missions to events through rows that pair a group id with a mission id. A group spans
 * several rows, so its list order decides which mission counts as its first.
 */
namespace Dronefall.Client;

/// <summary>Groups missions into events.</summary>
[TableAsset("Table_Mission_Event")]
public sealed class zorTableMissionEvent : Table<zorTableMissionEvent>
{
    /// <summary>One mission of one event.</summary>
    public sealed class MissionEvent
    {
        public int m_Group_id;
        public int m_Mission_id;
        public string m_View_name = "";
        public int m_View_name_string;

        public string GetSet_View_name() => Str(m_View_name_string);
    }

    public List<MissionEvent> m_MissionEvent = [];

    public MissionEvent? GetMissionEventByGroupID(int groupId) => m_MissionEvent.Find(row => row.m_Group_id == groupId);

    public List<MissionEvent> GetMissionListBGroupID(int groupId) =>
        m_MissionEvent.FindAll(row => row.m_Group_id == groupId);

    /// <summary>
    /// Keeps list order and repeats; an unknown group gives an empty list.
    /// </summary>
    public List<int> GetMissionIDByGroupID(int groupId) =>
        GetMissionListBGroupID(groupId).ConvertAll(row => row.m_Mission_id);

    /// <summary>
    /// Takes the mission of the group's first row in the list, not the smallest id; 0 means the
    /// group has no row.
    /// </summary>
    public int GetMissionFirstIDByGroupID(int groupId) => GetMissionEventByGroupID(groupId)?.m_Mission_id ?? 0;

    public MissionEvent? GetMissionEventByMissionID(int missionId) =>
        m_MissionEvent.Find(row => row.m_Mission_id == missionId);
}
