/*
 * Answers queries on the mission rows of one list, m_Mission. Lookup by id goes through a
 * dictionary built from that list on first use; the other queries scan the list. Where several
 * rows match a single-row query, the first in list order wins, and no match gives null or 0. Rows
 * form chains through m_Prev_mission and m_Next_mission, a previous id of 0 marking the head. List
 * queries return a new list that holds the same row objects, so changing a row changes it for
 * every holder.
 */
namespace Dronefall.Client;

/// <summary>Every mission.</summary>
[TableAsset("Table_Mission")]
public sealed partial class zorTableMission : Table<zorTableMission>
{
    /// <summary>
    /// List order matters: the single-row scans take the first match, so reordering the rows can
    /// change their answers.
    /// </summary>
    public List<Mission> m_Mission = [];

    [NotCopied]
    Dictionary<int, Mission>? m_MissionMap;

    /// <summary>
    /// Built once from the rows present at the first lookup by id; rows added to or removed from
    /// m_Mission later do not show up here while the map is kept.
    /// </summary>
    Dictionary<int, Mission> MissionMap => m_MissionMap ??= m_Mission.MapFirst(row => row.m_Id);

    public Mission? GetMissionByID(int id) => MissionMap.GetValueOrDefault(id);

    public List<Mission> GetMissionListByViewType(MissionViewType viewType) =>
        m_Mission.FindAll(row => row.m_View_type == viewType);

    /// <summary>
    /// Both conditions must hold, so rows of the mission type with another way of completing are
    /// left out.
    /// </summary>
    public List<Mission> GetMissionListByMissionType(MissionType missionType, EventMissionCompleteType completeType) =>
        m_Mission.FindAll(row => row.m_Mission_type == missionType && row.m_Complete_type == completeType);

    public List<Mission> GetMissionMonsterList() =>
        m_Mission.FindAll(row => row.m_Mission_type == MissionType.Kill_Monsters);

    public List<Mission> GetMissionAccumulateList() => GetMissionListByViewType(MissionViewType.Accumulate);

    /// <summary>The smallest accumulate id, 0 standing for none yet: a row with id 0 gives way to any after it.</summary>
    public int GetMissionAccumulateGroupID() =>
        GetMissionAccumulateList()
            .Aggregate(0, (smallest, row) => smallest == 0 || row.m_Id < smallest ? row.m_Id : smallest);

    public Mission? AllClearMission() => m_Mission.Find(row => row.m_Mission_type == MissionType.Mission_AllClear);

    /// <summary>The mission types that continuous missions count.</summary>
    public List<int> GetConsecutiveMissionList() =>
        [.. GetMissionListByViewType(MissionViewType.Continuous).Select(row => (int)row.m_Mission_type).Distinct()];

    /// <summary>The attendance mission two days before this one, or 0.</summary>
    public int GetPrevMissionIDByMissionID(int id) =>
        GetMissionListByViewType(MissionViewType.Attendance).Find(row => row.m_Next_mission == id)?.m_Prev_mission ?? 0;

    /// <summary>The day of an attendance mission, counted from 1; 0 for any other mission.</summary>
    public int GetDayInDailyMission(int id) =>
        GetMissionListByViewType(MissionViewType.Attendance).Select(row => row.m_Id).Order().ToList().IndexOf(id) + 1;

    /// <summary>The id itself when it heads a chain, otherwise 0.</summary>
    public int GetChangeMissionDataByID(int id) =>
        m_Mission.Exists(row => row.m_Id == id && row.m_Prev_mission == 0) ? id : 0;

    public List<Mission> GetMissionByGroupID(int group) => m_Mission.FindAll(row => row.m_Group == group);

    /// <summary>
    /// Compares the sub type alone, whatever the mission type or view type, so it is the loosest of
    /// the three sub type lookups.
    /// </summary>
    public Mission? GetMissionByStageID(int missionSubType) =>
        m_Mission.Find(row => row.m_Mission_sub_type == missionSubType);

    public Mission? GetMissionBySubTypeAndCompleteType(int missionSubType, EventMissionCompleteType completeType) =>
        m_Mission.Find(row => row.m_Mission_sub_type == missionSubType && row.m_Complete_type == completeType);

    /// <summary>
    /// The narrowest sub type lookup: the view type separates rows that share both sub type and
    /// complete type.
    /// </summary>
    public Mission? GetMissionBySubTypeAndCompleteTypeAndViewType(
        int missionSubType,
        EventMissionCompleteType completeType,
        MissionViewType viewType
    ) =>
        m_Mission.Find(row =>
            row.m_Mission_sub_type == missionSubType
            && row.m_Complete_type == completeType
            && row.m_View_type == viewType
        );

    /// <summary>
    /// Filters by view type and complete type; the mission type plays no part.
    /// </summary>
    public List<Mission> GetEventMissionLinkMissionByMissionType() =>
        GetMissionListByViewType(MissionViewType.Event)
            .FindAll(row => row.m_Complete_type == EventMissionCompleteType.Link);

    /// <summary>
    /// Gives the rows of GetEventMissionLinkMissionByMissionType plus the cash payment ones, mixed
    /// together in list order.
    /// </summary>
    public List<Mission> GetEventMissionLinkAndCashPaymentMissionByMissionType() =>
        GetMissionListByViewType(MissionViewType.Event)
            .FindAll(row =>
                row.m_Complete_type is EventMissionCompleteType.Link or EventMissionCompleteType.CashPayment
            );

    /// <summary>
    /// Returns every row of the costume, chain heads and followers alike, where
    /// GetMissionByCostumeID returns just a head.
    /// </summary>
    public List<Mission> GetCostumeMissionListByCostumeID(int costumeId) =>
        m_Mission.FindAll(row => row.m_Costume_id == costumeId);

    /// <summary>The head of the costume's chain.</summary>
    public Mission? GetMissionByCostumeID(int costumeId) =>
        m_Mission.Find(row => row.m_Costume_id == costumeId && row.m_Prev_mission == 0);
}
