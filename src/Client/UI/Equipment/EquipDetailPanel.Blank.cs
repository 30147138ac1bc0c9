namespace Dronefall.Client;

// The look of the panel before anything is shown in it, as while another player's piece is being asked for.
public sealed partial class EquipDetailPanel
{
    const string Blank = "-";

    /// <summary>
    /// Writes a dash into every text of the panel, and hides what a fill may show: of the research marks, the marks,
    /// their holders standing on.
    /// </summary>
    public void ShowBlank()
    {
        foreach (var holder in m_BaseOptionValue.Select(row => row.m_BaseOptionResearchEff).Concat(m_OptionFx))
            holder.SetActive(true);
        HideEffectMarks();
        Show(null);
        Label[] labels =
        [
            m_EquipName,
            m_EquipTolvar,
            m_GearScore,
            m_RuneDef,
            m_SetOptionLabel,
            m_SetTitlelb,
            m_AwakenSKillTitle,
            m_AwakenSkillDesc1,
            m_AwakenSkillDesc2,
            m_AwakenSkillLabel,
            m_AwakenSkillInfo_Label,
            .. m_BaseOptionValue.SelectMany(row => new[] { row.m_BaseOptionType, row.m_BaseOptionValue }),
            .. m_Rune.Select(rune => rune.m_RuneGradeLabel),
            .. m_OptionType,
            .. m_OptionValue,
            .. m_SetNum,
            .. m_SetType,
            .. m_SetValue,
        ];
        foreach (var label in labels)
            label.Text = Blank;
        // Every stat line shows its dash; only a fill hides a line that it has nothing for.
        foreach (var row in m_BaseOptionValue)
        {
            row.m_BaseOptionType.SetShown(true);
            row.m_BaseOptionValue.SetShown(true);
        }
        m_BigItemSlot_Parent.DestroyChildren();
        m_BigItemSlot = null;
    }
}
