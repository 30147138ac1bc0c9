/*
 * Fills one row of the attribute page from a skill and its research record, and passes a click on
 * it to the research window. DoBuild may run repeatedly on the same row, as it does after a
 * level-up attempt, so it resets the marks and effects each time.
 */
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

/// <summary>One research skill on the attribute page: its icon, name and learned level.</summary>
public sealed class zorGUI_LaboratoryEquipment_ListItem : ViewPart
{
    Picture m_MainImg = null!,
        m_BackGround = null!;
    Label m_Namelb = null!,
        m_Levellb = null!;
    Node m_Select = null!;
    List<Node> m_FxList = [];

    /// <summary>
    /// A skill id of 0 marks a row without a skill, whose clicks OnClick_Obj ignores.
    /// </summary>
    public zorTableLapDes.LapDes m_LapDes = new();
    public LabGroupType m_LabGroupType;

    /// <summary>
    /// With a null skill only the reset is done, and the stored skill and group stay as they were.
    /// </summary>
    public void DoBuild(zorTableLapDes.LapDes? skill, LabGroupType group)
    {
        DoInitUI();
        if (skill is null)
            return;
        (m_LapDes, m_LabGroupType) = (skill, group);
        m_MainImg.Texture = skill.GetSkillIconImage();
        m_Namelb.Text = skill.GetSkillName();
        m_BackGround.Texture = skill.GetBackGroundImage();
        // No record means the skill was not learned yet: the row shows level 0, and the level
        // effects stay off after the reset.
        if (GetResearchSkillData(group, skill.m_Skill_id) is not { } record)
        {
            m_Levellb.Text = LevelText.Of(0);
            return;
        }
        m_Levellb.Text = LevelText.Of(record.level);
        zorGUILogic_LaboratoryEquipment.ShowLevelEffects(m_FxList, skill.m_Skill_id, record.level, firstOnly: true);
    }

    public void SetActiveSelect(bool shown) => m_Select.SetActive(shown);

    protected override void Bind()
    {
        m_MainImg = Find<Picture>("MainImg");
        m_Namelb = Find<Label>("LabName");
        m_Levellb = Find<Label>("Level_Label");
        m_Select = Find("Select");
        m_BackGround = Find<Picture>("GroundImg");
        m_FxList = FindNumbered(zorGUILogic_LaboratoryEquipment.LevelEffectName);
        Node.OnClick(OnClick_Obj);
    }

    void DoInitUI()
    {
        DoInit();
        m_Select.SetActive(false);
        m_FxList.ForEach(effect => effect.SetActive(false));
    }

    void OnClick_Obj()
    {
        // Clicks wait until a running attempt is over, because its booking and refresh read the
        // chosen skill id again after the answer.
        if (ms_ResearchLevelUpStart || m_LapDes.m_Skill_id == 0)
            return;
        zorGUISystem.GetWithView<zorGUILogic_LaboratoryEquipment>()?.SetBaseAttributeInfo(m_LapDes, m_LabGroupType);
    }
}
