/*
 * Collects the notices of the top menu in ms_AlarmList and holds gear-score changes until they are
 * shown. CheckNew_Alarm and CheckNew_Alarm_RedDot only pass the request to the top menu, if there
 * is one. SetAlarmList then appends in three steps: empty equipment slots, finished missions with
 * an unclaimed reward, and the mission of the worn costume. It does not clear the list, so calling
 * it twice without emptying in between doubles the notices.
 */
namespace Dronefall.Client;

// The top menu's notices and the pending gear-score change.
public partial class zorGlobalData
{
    public static GearScoreAlarmData ms_GearScoreAlarmData = new();
    public static GearScoreAlarmData ms_DroneGearScoreAlarmData = new();
    /// <summary>
    /// Shared with the top menu, which has to empty it before SetAlarmList runs.
    /// </summary>
    public static List<Alarm> ms_AlarmList = [];

    public enum GearScoreAlarmType
    {
        None,
        Character,
        Drone,
    }

    /// <summary>One notice of the top menu.</summary>
    public sealed class Alarm
    {
        public int m_Sort;
        public string m_Title = "";
        public string m_Des = "";
        public AlarmQuickLinkType m_QuickLinkType;
        public string m_IconName = "";
        public int m_MissionID;
        public MissionViewType m_MissionViewType;
    }

    /// <summary>A change of gear score that has yet to be shown.</summary>
    public sealed class GearScoreAlarmData
    {
        public EquipmentPlayType m_PlayType;
        public bool m_ShowPopup;
        public int m_GearScore_Before;
        public int m_GearScore_After;
        public bool m_SupplyBase;

        public void Reset()
        {
            // Clears the object in place, so code that already holds a reference to it sees the
            // reset too.
            m_PlayType = EquipmentPlayType.None;
            m_ShowPopup = m_SupplyBase = false;
            m_GearScore_Before = m_GearScore_After = 0;
        }
    }

    public static void CheckNew_Alarm() => TopMenu?.LoadAlarmList();

    public static void CheckNew_Alarm_RedDot() => TopMenu?.CheckAlarmList();

    /// <summary>Appends the current notices; the top menu empties the list first.</summary>
    public static void SetAlarmList()
    {
        AddEquipmentAlarm(
            EquipmentPlayType.Episode,
            AlarmSort.EpisodeEquipment,
            Texts.AlarmEpisodeGear,
            AlarmQuickLinkType.EquipMain_Episode
        );
        // Raid and PVP gear are checked only once HasPlayedStageLimit holds for that content,
        // whereas episode gear is checked unconditionally.
        if (HasPlayedStageLimit(OpenContentsType.Raid_Real))
            AddEquipmentAlarm(
                EquipmentPlayType.Raid,
                AlarmSort.RaidEquipment,
                Texts.AlarmRaidGear,
                AlarmQuickLinkType.EquipMain_Raid
            );
        if (HasPlayedStageLimit(OpenContentsType.PVP_Single_1VS))
            AddEquipmentAlarm(
                EquipmentPlayType.Battle,
                AlarmSort.PvpEquipment,
                Texts.AlarmPvpGear,
                AlarmQuickLinkType.EquipMain_Pvp
            );

        // A mission id without a table row is logged and skipped. One for which RewardAlarmSort
        // gives null is skipped without a log line.
        foreach (var id in ms_MissionListCompleteUnrewarded)
            if (
                MissionRow(id).OrLog("MissionTable is Null! : ", id) is { } mission
                && RewardAlarmSort(mission) is { } sort
            )
                AddMissionAlarm(mission, sort);

        // The check against 0 is needed because a search for costume 0 would match any mission in
        // progress whose costume id is 0.
        var worn = GetEquipCostumeID();
        // Only the first matching mission is announced. It is filed under Mission, group 6,
        // whereas a finished mission of the Costume view type goes to CostumeMission, group 8.
        if (
            worn != 0
            && MissionsInProgress().FirstOrDefault(mission => mission.m_Costume_id == worn) is { } costumeMission
        )
            AddMissionAlarm(costumeMission, AlarmSort.Mission);
    }

    /// <summary>
    /// Adds at most one notice for a play type, however many slots are empty, because Exists stops
    /// at the first match. Drone slots do not count, and GetEquipEmptySlotByEquip must also return
    /// true for the slot.
    /// </summary>
    static void AddEquipmentAlarm(EquipmentPlayType playType, AlarmSort sort, int title, AlarmQuickLinkType link)
    {
        // A slot the server sends as "null" is as empty as one sent as "0": taken for a full one, it would hide the
        // very notice that says it could be filled.
        if (
            Loadout(playType)
                .Exists(slot =>
                    slot.IsEmpty()
                    && !EquipmentRules.IsDroneSlot(slot.slot_id)
                    && GetEquipEmptySlotByEquip(slot.slot_id, playType)
                )
        )
            ms_AlarmList.Add(
                new()
                {
                    m_Sort = (int)sort,
                    m_Title = Str(title),
                    m_Des = Str(Texts.AlarmEmptySlot),
                    m_QuickLinkType = link,
                    m_IconName = ICON_ALARM_EQUIP,
                }
            );
    }

    /// <summary>
    /// Null means that no notice is wanted: an event mission whose event has ended fails the guard
    /// and falls to the last arm, as do view types not named here.
    /// </summary>
    static AlarmSort? RewardAlarmSort(zorTableMission.Mission mission) =>
        mission.m_View_type switch
        {
            MissionViewType.Daily or MissionViewType.Weekly or MissionViewType.Monthly or MissionViewType.Continuous =>
                AlarmSort.Mission,
            MissionViewType.Event when !BelongsToEndedEvent(mission) => AlarmSort.EventMission,
            MissionViewType.Costume => AlarmSort.CostumeMission,
            _ => null,
        };

    /// <summary>
    /// The mission's id and view type travel with the notice. The quick link is left at its
    /// default, unlike in an equipment notice.
    /// </summary>
    static void AddMissionAlarm(zorTableMission.Mission mission, AlarmSort sort) =>
        ms_AlarmList.Add(
            new()
            {
                m_Sort = (int)sort,
                m_Title = mission.Get_View_name(),
                m_Des = mission.Get_View_des(),
                m_MissionID = mission.m_Id,
                m_MissionViewType = mission.m_View_type,
                m_IconName = ICON_ALARM_MISSION,
            }
        );

    /// <summary>The display groups of <see cref="Alarm.m_Sort"/>.</summary>
    public enum AlarmSort
    {
        /// <summary>
        /// These numbers are cast straight into m_Sort, so changing one changes what the top menu
        /// receives.
        /// </summary>
        EpisodeEquipment = 1,
        RaidEquipment = 2,
        PvpEquipment = 3,
        Mission = 6,
        EventMission = 7,
        CostumeMission = 8,
    }
}
