/*
 * Draws one research group and opens its details when clicked. SetLaboratory fills the whole entry
 * and takes its look from the lock number in the table; SetLaboratoryPoint can be called alone to
 * renew points, level and bar. The stored m_OpenState then decides what a click does.
 */
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

/// <summary>One research group in the laboratory's list: its icon, level, tank and points, or its lock.</summary>
public sealed class zorGUI_Laboratory_ListItem : ViewPart
{
    /// <summary>
    /// None and Open share the value 0, so a group whose lock number is 0 is open.
    /// </summary>
    public enum OpenState
    {
        None = 0,
        Open = 0,
        Lock = 1,
        ComingSoon = 2,
    }

    Node m_Lock = null!,
        m_Obj = null!,
        m_Select = null!,
        m_ComingSoon = null!;
    Label m_Titlelb = null!,
        m_LabPoint = null!,
        m_Explb = null!;
    Picture m_MainTex = null!;
    Slider m_Exp = null!;

    public OpenState m_OpenState;
    public zorTableLapDes.LapDes m_Laboratory = new();
    public LabGroupType m_Group;

    public void SetLaboratory(zorTableLapDes.LapDes laboratory, LabGroupType firstGroup)
    {
        DoInitUI();
        (m_Laboratory, m_Group) = (laboratory, laboratory.m_Group);
        // Cast straight from the table; a number outside 0 to 2 matches no case below and leaves
        // the look unchanged.
        m_OpenState = (OpenState)laboratory.m_Group_lock;
        switch (m_OpenState)
        {
            case OpenState.Open:
                ShowLook(locked: false, standard: true, comingSoon: false);
                break;
            case OpenState.Lock:
                ShowLook(locked: true, standard: true, comingSoon: false);
                break;
            case OpenState.ComingSoon:
                ShowLook(locked: false, standard: false, comingSoon: true);
                break;
        }
        m_Titlelb.Text = laboratory.GetGroupName();
        m_MainTex.Texture = laboratory.GetGroupIconImage();
        SetLaboratoryPoint(laboratory);
        // Of the entries built with the same firstGroup, those of that group start out marked.
        m_Select.SetActive(firstGroup == m_Group);
    }

    public void SetLaboratoryPoint(zorTableLapDes.LapDes laboratory)
    {
        // A group without a record shows zero points, level 0 and an empty bar.
        if (GetResearchGroupByGroupID((int)laboratory.m_Group) is not { } record)
        {
            m_LabPoint.Text = m_Explb.Text = "0";
            m_Exp.Value = 0;
            return;
        }
        var levels = zorTableLapPoint.Instance;
        // The experience is measured against the step to the following level, so a record at level
        // 4 asks for the need of level 5.
        int need = levels.GetNextLevelNeedExp(laboratory.m_Group, record.level + 1);
        m_LabPoint.Text = $"{record.point:n0}";
        // The level is shown one lower than it is recorded: a record at level 1 reads "0".
        m_Explb.Text = $"{record.level - 1:n0}";
        // At the top level, or when the table asks for less than 1, the bar is full, which also
        // keeps the division from a zero need. Otherwise 30 of 120 gives 0.25; without the cast,
        // whole-number division would give 0.
        m_Exp.Value = record.level >= levels.m_MaxLabLevel || need < 1 ? 1 : (float)record.exp / need;
    }

    public void SetActiveSelectEff(bool shown) => m_Select.SetActive(shown);

    protected override void Bind()
    {
        m_Lock = Find("Lock");
        m_Obj = Find("Standard");
        m_Select = Find("Select");
        m_Titlelb = Find<Label>("Title_Label");
        m_MainTex = Find<Picture>("MainImg");
        m_LabPoint = Find<Label>("LabPoint_Label");
        m_Exp = Find<Slider>("EXP_Bar");
        m_Explb = Find<Label>("Exp_Label");
        m_ComingSoon = Find("ComingSoon");
        Node.OnClick(OnClick_Obj);
    }

    void DoInitUI()
    {
        DoInit();
        m_Select.SetActive(false);
        m_LabPoint.Text = m_Explb.Text = "";
        m_Exp.Value = 0;
    }

    void ShowLook(bool locked, bool standard, bool comingSoon)
    {
        m_Lock.SetActive(locked);
        m_Obj.SetActive(standard);
        m_ComingSoon.SetActive(comingSoon);
    }

    void OnClick_Obj()
    {
        // A locked group only raises a notice. A group that is coming soon matches no case, and
        // neither does an open one while the laboratory window is missing, so those clicks do
        // nothing.
        switch ((int)m_OpenState)
        {
            case (int)OpenState.Lock:
                zorMainSystem.ShowAlarmPopup(Str(Texts.LabLocked));
                break;
            case (int)OpenState.Open when zorGUISystem.GetWithView<zorGUILogic_Laboratory>() is { } window:
                zorMainSystem.ShowLock();
                // The marks of all entries are cleared before this one is set, so that the former
                // choice does not stay lit.
                window.OffSelectAll();
                m_Select.SetActive(true);
                window.SetLaboratoryInfo(m_Laboratory);
                break;
        }
    }
}
