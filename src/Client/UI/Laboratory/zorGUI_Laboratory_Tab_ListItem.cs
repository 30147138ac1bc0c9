/*
 * Shows one sub-group as a tab and, when clicked, has the research window switch to that
 * sub-group's page.
 */
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

/// <summary>One tab of the research-skill window: a sub-group of the group's skills, or its lock.</summary>
public sealed class zorGUI_Laboratory_Tab_ListItem : ViewPart
{
    const int Locked = 1;

    Label m_TabNameLabel = null!,
        m_TabActiveLabel = null!;
    Node m_TabActive = null!,
        m_Lock = null!;

    public zorTableLapDes.LapDes m_TabLabData = new();

    public void DoBuild(zorTableLapDes.LapDes row)
    {
        DoInit();
        // A new tab starts unmarked; the window's SetDataByTab marks the chosen one once all tabs
        // are built.
        SetActiveSelect(false);
        m_TabLabData = row;
        m_Lock.SetActive(row.m_Sub_group_lock == Locked);
        // The name is written to both the plain and the active label, so it reads the same when
        // the mark goes on or off.
        m_TabNameLabel.Text = m_TabActiveLabel.Text = row.GetSubGroupName();
    }

    public void SetActiveSelect(bool active) => m_TabActive.SetActive(active);

    protected override void Bind()
    {
        m_TabNameLabel = Find<Label>("Tab_Name");
        m_TabActiveLabel = Find<Label>("Active_Name");
        m_TabActive = Find("Btns_Active");
        m_Lock = Find("Tab_Lock_Contents");
        Node.OnClick(OnClick_BG);
    }

    void OnClick_BG()
    {
        // Changing tabs is held off during an attempt, because its booking and refresh branch on
        // the window's m_TabType after the answer arrives.
        if (ms_ResearchLevelUpStart)
            return;
        if (m_TabLabData.m_Sub_group_lock == Locked)
            zorMainSystem.ShowAlarmPopup(Str(Texts.LabLocked));
        else
            zorGUISystem.GetWithView<zorGUILogic_LaboratoryEquipment>()?.SetDataByTab(m_TabLabData.m_Sub_group);
    }
}
