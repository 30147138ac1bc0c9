namespace Dronefall.Client;

// The top menu's notices and the pending gear-score change.
public partial class zorGlobalData
{
    public static GearScoreAlarmData ms_GearScoreAlarmData = new();
    public static GearScoreAlarmData ms_DroneGearScoreAlarmData = new();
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
m_PlayType = EquipmentPlayType.None;
m_ShowPopup = m_SupplyBase = false;
m_GearScore_Before = m_GearScore_After = 0;
}
}
}
