/*
 * Holds the drone rows and answers questions about single drones, groups, teams and makers. Rows
 * with the same m_Group are grades of one drone, so the list methods reduce them to one row or one
 * number per group. Lookups by ID go through a map built on first use, while the others scan
 * m_Drone in table order.
 */
namespace Dronefall.Client;

/// <summary>The catalogue of drones.</summary>
[TableAsset("Table_Drone")]
public sealed partial class zorTableDrone : Table<zorTableDrone>
{
    const int TeamSize = 3;

    public string m_UIAtlas = "";
    public string m_AssetbundleResourceName = "";

    /// <summary>Seconds that a summoned drone stays.</summary>
    public int m_RetentionTime;

    /// <summary>Seconds until it can be summoned again.</summary>
    public int m_CoolTime;
    public List<Drone> m_Drone = [];

    [NotCopied]
    Dictionary<int, Drone>? m_DroneMap;
    public zorActorOffsetDB? m_LobbyDrone_PosDB;

    Dictionary<int, Drone> DroneMap => m_DroneMap ??= m_Drone.MapFirst(row => row.m_Index);

    public Drone? GetDroneDataByID(int id) => DroneMap.GetValueOrDefault(id);

    public Drone? GetDroneDataByGroupIDNGrade(int group, DroneGrade grade) =>
        m_Drone.Find(row => row.m_Group == group && row.m_Grade == grade);

    /// <summary>
    /// The grade only picks the skill column; the row is the last one of the group, whatever its
    /// own grade. An unknown group gives 0.
    /// </summary>
    public int GetDroneSkillIDByDroneIDAndGrade(int group, DroneGrade grade) =>
        m_Drone.FindLast(row => row.m_Group == group)?.SkillOfGrade(grade) ?? 0;

    public Drone? GetBirthDroneByGroupID(int group) => m_Drone.Find(row => row.m_Group == group && row.IsBirthRow);

    /// <summary>
    /// Falls back to the group number itself when the group has no birth row.
    /// </summary>
    public int GetBirthDroneIDByGroupID(int group) => GetBirthDroneByGroupID(group)?.m_Index ?? group;

    /// <summary>The groups in the drone's team.</summary>
    public List<int> GetTeamListByID(int id) =>
        GetDroneDataByID(id) is { } drone ? GetDroneListByTeamIdx(drone.m_Team) : [];

    /// <summary>
    /// Each group counts once, in table order, and the list stops at TeamSize. Rows of groups 7, 7,
    /// 8, 9, 10 give 7, 8, 9.
    /// </summary>
    public List<int> GetDroneListByTeamIdx(int team) =>
        [.. m_Drone.Where(row => row.m_Team == team).Select(row => row.m_Group).Distinct().Take(TeamSize)];

    public List<Drone> GetDroneGroupListByPCType(PCType character) =>
        BirthRows(m_Drone.Where(row => row.m_Drone_limit_job == 0 || row.m_Drone_limit_job == character));

    public List<Drone> GetAllDroneGroupList() => BirthRows(m_Drone);

    public List<Drone> GetDroneGroupList() => GetAllDroneGroupList();

    /// <summary>The teams of one maker.</summary>
    public List<int> GetAllDroneTeamListByGroup(int company) =>
        [.. m_Drone.Where(row => row.m_Company == company).Select(row => row.m_Team).Distinct()];

    /// <summary>
    /// Lets go of the models only; cached icons stay.
    /// </summary>
    public override void ClearRes()
    {
        foreach (var row in m_Drone)
        {
            row.m_CacheSingleDroneModel = null;
            row.m_CachePVPDroneModel = null;
        }
    }

    static List<Drone> BirthRows(IEnumerable<Drone> rows) =>
        [.. rows.Where(row => row.IsBirthRow).DistinctBy(row => row.m_Group)];
}
