/*
 * Turns the account's waiting things into a drop-down list and each tapped row into a screen
 * change. LoadAlarmList refills the shared ms_AlarmList through CheckAlarmList, which also sets
 * the new mark, and then makes a row for each alarm. A tapped row closes the list on the bound
 * strip and calls QuickLink_Alarm, which branches to the equipment or to the missions.
 * SetAlarmActive uses the nodes without a check, so BindAlarms has to run before it.
 */
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

// The list of things that wait for the player, and where each leads.
public sealed partial class zorGUILogic_TopMenu
{
    /// <summary>
    /// Follows the last SetAlarmActive call. Writing it directly would leave the list's nodes as
    /// they were.
    /// </summary>
    public bool m_IsAlarmOpen;

    Node m_AlarmNew = null!,
        m_AlarmList = null!,
        m_AlarmCol = null!;
    ScrollView m_AlarmPanel = null!;
    Grid m_AlarmGrid = null!;

    /// <summary>
    /// The mission arguments count only in the default branch; the equipment links ignore them.
    /// </summary>
    public static void QuickLink_Alarm(AlarmQuickLinkType link, MissionViewType missions, int missionId)
    {
        switch (link)
        {
            case AlarmQuickLinkType.EquipMain_Episode:
                OpenEquipment(EquipmentPlayType.Episode);
                break;
            case AlarmQuickLinkType.EquipMain_Raid:
                OpenEquipment(EquipmentPlayType.Raid);
                break;
            case AlarmQuickLinkType.EquipMain_Pvp:
                OpenEquipment(EquipmentPlayType.Battle);
                break;
            case AlarmQuickLinkType.RaidMain:
                Log.Error("Not Setting! RaidMain");
                break;
            default:
                OpenMission(link, missions, missionId);
                break;
        }
    }

    public void SetAlarmActive(bool open)
    {
        m_IsAlarmOpen = open;
        m_AlarmList.SetActive(open);
        m_AlarmCol.SetActive(open);
        if (open)
            ShowListTop();
    }

    public void LoadAlarmList()
    {
        // Before the strip is bound there are no rows to rebuild, but the account's list is still made: closing the list
        // that is not there yet would stop the caller, the lobby's round of checks, on the missing list.
        if (!IsBound)
        {
            CheckAlarmList();
            return;
        }
        // Closed while its rows are replaced. A caller that wants it open has to open it
        // afterwards, as OnClick_Alarm does.
        SetAlarmActive(false);
        // The old rows go first, since the loop below adds one for each alarm and would otherwise
        // list them twice.
        m_AlarmGrid.Node.DestroyChildren();
        CheckAlarmList();
        foreach (var alarm in ms_AlarmList)
            m_AlarmGrid.Node.AddPart<zorGUI_AlarmList_ListItem>(zorGUI_AlarmList_ListItem.Template).SetData(alarm);
        ShowListTop();
    }

    void ShowListTop()
    {
        m_AlarmPanel.ResetPosition();
        m_AlarmGrid.Arrange();
    }

    /// <summary>
    /// Needs no bound strip: the list is shared data, and the mark's setter skips a missing node.
    /// The mark is set last because it depends on the new count.
    /// </summary>
    public void CheckAlarmList()
    {
        ms_AlarmList.Clear();
        SetAlarmList();
        SetVisible_AlarmNew(ms_AlarmList.Count > 0);
    }

    public void SetVisible_AlarmNew(bool shown) => m_AlarmNew.OrNull()?.SetActive(shown);

    static void OpenEquipment(EquipmentPlayType playType)
    {
        if (zorMainSystem.CurrentState != GameState.EquipMain)
        {
            // From another screen the play type travels with the screen change. On the equipment
            // screen itself it is written to the shared fields first, because SetEquipPlayType
            // takes no argument.
            zorMainSystem.GoToEquipment(playType);
            return;
        }
        (ms_EquipMainUIType, ms_EquipMainUIPlayType) = (EquipGroupType.All, playType);
        zorGUISystem.GetWithView<zorGUILogic_EquipMain>()?.SetEquipPlayType();
    }

    static void OpenMission(AlarmQuickLinkType link, MissionViewType missions, int missionId)
    {
        // Null means that the type has no tab of its own. Weekly opens the WeeklyMission tab,
        // while Event gives null and falls through to ShowEventOf, the one branch that uses
        // missionId.
        MissionUITabType? tab = missions switch
        {
            MissionViewType.Daily => MissionUITabType.DailyMission,
            MissionViewType.Weekly => MissionUITabType.WeeklyMission,
            MissionViewType.Monthly => MissionUITabType.MonthlyMission,
            MissionViewType.Continuous => MissionUITabType.ConsecutivelyMission,
            _ => null,
        };
        if (tab is not null)
            zorMainSystem.GoToMissions(tab.Value);
        else if (missions == MissionViewType.Event)
            zorMainSystem.ShowEventOf(missionId);
        else if (missions == MissionViewType.Costume)
            zorMainSystem.GoTo(GameState.Costume);
        else
            Log.Error($"Not Setting! : {link}, {missions}");
    }

    void BindAlarms()
    {
        (m_AlarmNew, m_AlarmList) = (Find("Alarm_NewIcon"), Find("Alarm_List"));
        (m_AlarmPanel, m_AlarmGrid) = (Find<ScrollView>("Alarm_Panel"), Find<Grid>("Alarm_Grid"));
        m_AlarmCol = OnTap("AlarmCol", () => SetAlarmActive(false));
        OnClick("Alarm", OnClick_Alarm);
    }

    void OnClick_Alarm()
    {
        LoadAlarmList();
        SetAlarmActive(true);
    }
}

/// <summary>One row of the alarm list.</summary>
public sealed class zorGUI_AlarmList_ListItem : ViewPart
{
    public const string Template = "PF_AlarmList_ListItem";

    Sprite m_Icon = null!;
    Label m_Mainlb = null!,
        m_Sublb = null!;

    public void SetData(Alarm alarm)
    {
        (m_Mainlb.Text, m_Sublb.Text, m_Icon.SpriteName) = (alarm.m_Title, alarm.m_Des, alarm.m_IconName);
        // The handler holds this alarm itself, so clearing ms_AlarmList later does not change
        // where the row leads.
        Node.OnClick(() => OnClick_Link(alarm));
    }

    protected override void Bind() =>
        (m_Icon, m_Mainlb, m_Sublb) = (Find<Sprite>("Icon_Img"), Find<Label>("Main_Label"), Find<Label>("Sub_Label"));

    static void OnClick_Link(Alarm alarm)
    {
        if (zorGUISystem.Bound<zorGUILogic_TopMenu>() is not { } menu)
            return;
        menu.SetAlarmActive(false);
        zorGUILogic_TopMenu.QuickLink_Alarm(alarm.m_QuickLinkType, alarm.m_MissionViewType, alarm.m_MissionID);
    }
}
