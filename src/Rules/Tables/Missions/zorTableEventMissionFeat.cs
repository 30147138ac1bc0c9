namespace Dronefall.Client;

/// <summary>The reward panels of point events.</summary>
[TableAsset("Table_Event_Mission_Feat")]
public sealed class zorTableEventMissionFeat : Table<zorTableEventMissionFeat>
{
    /// <summary>One reward of one panel.</summary>
    public sealed class EventMissionFeat
    {
        public int m_Group_id;

        /// <summary>Panel number within the group, counted from 1.</summary>
        public int m_Group_panel;
        public int m_Index;
        public string m_Reward_title = "";
        public int m_Reward_title_string;

        /// <summary>Points needed for the panel's reward.</summary>
        public int m_Point_count;
        public UserAssetType m_Reward_type;
        public int m_Reward_id;
        public int m_Amount;

        public string GetReward_title() => Str(m_Reward_title_string);
    }

    public List<EventMissionFeat> m_EventMissionFeat = [];

    public EventMissionFeat? GetEventMissionFeatByGroupID(int groupId, int groupPanel) =>
        m_EventMissionFeat.Find(row => row.m_Group_id == groupId && row.m_Group_panel == groupPanel);

    public List<EventMissionFeat> GetEventMissionFeatByGroupIDPoint(int groupId, int pointCount) =>
        m_EventMissionFeat.FindAll(row => row.m_Group_id == groupId && row.m_Point_count == pointCount);
}
