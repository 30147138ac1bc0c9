namespace Dronefall.Client;

public sealed partial class zorTableMission
{
    /// <summary>One mission: its target, its place in a chain and how it is shown.</summary>
    public sealed class Mission
    {
        public int m_Id;
        public string m_View_name = "";
        public int m_View_name_string;
        public string m_View_des = "";
        public int m_View_des_string;

        /// <summary>The costume whose mission chain the row belongs to.</summary>
        public int m_Costume_id;

        /// <summary>The list the mission belongs to.</summary>
        public MissionViewType m_View_type;
        public int m_Sort_id;

        /// <summary>1 counts per character, 2 for the whole account.</summary>
        public int m_Division;

        /// <summary>How an event mission completes and pays out.</summary>
        public EventMissionCompleteType m_Complete_type;
        public MissionType m_Mission_type;

        /// <summary>The parameter of the mission type.</summary>
        public int m_Mission_sub_type;
        public int m_Mission_value;
        public string m_Mission_icon = "";

        /// <summary>The mission before this one in its chain.</summary>
        public int m_Prev_mission;
        public int m_Next_mission;
        public int m_Group;
        public int m_Quick_link;
        public string m_Google_quest = "";

        public string Get_View_name() => Str(m_View_name_string);

        public string Get_View_des() => Str(m_View_des_string);
    }
}
