/*
 * Lists the drone missions and finds them by ID or by the view they are shown in. A row holds the
 * condition, as a mission type with three sub types and a value, and the bonus, as an option type
 * with its sign and value. The code here only supplies this data; it doesn't check whether a
 * condition is met.
 */
namespace Dronefall.Client;

/// <summary>The drone missions.</summary>
[TableAsset("Table_Drone_Mission")]
public sealed class zorTableDroneMission : Table<zorTableDroneMission>
{
    /// <summary>One mission: a condition on the account's drones, and the bonus for meeting it.</summary>
    public sealed class DroneMission
    {
        public int m_Id;
        public string m_View_name = "";
        public int m_View_name_string;
        public string m_View_des = "";
        public int m_View_des_string;

        public DroneMissionViewType m_View_type;
        public int m_Sort_id;
        public int m_Complete_type;

        public DroneMissionType m_Mission_type;
        /// <summary>
        /// GetDroneTeamListByID returns the three sub types in this order and unfiltered, so a 0 in
        /// a column appears in its list as well.
        /// </summary>
        public int m_Mission_sub_type1;
        public int m_Mission_sub_type2;
        public int m_Mission_sub_type3;
        public int m_Mission_value;
        public OptionType m_Option_type;
        public int m_Sign_type;
        public int m_Value;

        public string GetView_name() => Str(m_View_name_string);

        public string GetView_des() => Str(m_View_des_string);
    }

    public List<DroneMission> m_DroneMission = [];

    public DroneMission? GetDroneMissionByID(int id) => m_DroneMission.Find(row => row.m_Id == id);

    /// <summary>
    /// Returns missions, not drones, in table order rather than by m_Sort_id.
    /// </summary>
    public List<DroneMission> GetDroneListByViewType(DroneMissionViewType viewType) =>
        m_DroneMission.FindAll(row => row.m_View_type == viewType);

    /// <summary>The item-group indexes of the drones that a collection mission asks for.</summary>
    public List<int> GetDroneTeamListByID(int id) =>
        [
            .. m_DroneMission
                .Where(row => row.m_Id == id)
                .SelectMany(row => new[] { row.m_Mission_sub_type1, row.m_Mission_sub_type2, row.m_Mission_sub_type3 }),
        ];
}
