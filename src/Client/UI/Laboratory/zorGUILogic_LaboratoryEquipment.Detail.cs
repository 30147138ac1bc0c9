/*
 * Fills the detail panel of the skill screen for two kinds of page: socket slots and a list of
 * base attributes. On the socket page SetSocketSlotListData loads the slots and SelectSocket picks
 * one; on the attribute page SetBaseAttributeList builds the rows and SetBaseAttributeInfo picks
 * one. Both paths end in FillLevels, which writes the current level, the next level and its cost,
 * and then lets ShowAffordable set the button. Group and tab decide which skills are listed, so
 * they must be set before either list is loaded. BindDetail has to run first.
 */
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

// The pages and the detail panel: what a skill is now, what its next level brings, and what that costs.
public sealed partial class zorGUILogic_LaboratoryEquipment
{
    /// <summary>The level effects, named by level; a level row names the one it shows.</summary>
    public const string LevelEffectName = "LabSlot_Lv{0}";
    const string NoLevel = "(-)";
    const string AtMaximum = "(Max)";
    const string NoCost = "-";

    Picture m_SelSocketIcon = null!;
    Node m_SelLvEffBG = null!,
        m_LevelUp_Eff = null!,
        m_LevelUp_Success_Eff = null!,
        m_LevelUp_Fail_Eff = null!;
    List<Node> m_SelLvEffList = [];
    Label m_SelSkillName = null!,
        m_BeforeLevelAttTitle = null!,
        m_AfterLevelAttTitle = null!,
        m_BeforeLevelAttDesc = null!,
        m_AfterLevelAttDesc = null!,
        m_UseLabPointLabel = null!,
        m_UseGoldLabel = null!,
        m_SuccessPerLabel = null!,
        m_LevelUpLabel = null!;
    Button m_LevelUpBtn = null!;

    static zorTableLapSkill Steps => zorTableLapSkill.Instance;

    void BindDetail()
    {
        m_SelSocketIcon = Find<Picture>("MainSlot_SocketIcon");
        m_SelLvEffBG = Find("MainSlot_FX_Select");
        // ShowLevelEffects later finds the right node by comparing these nodes' names with the
        // name in the level's row, so renaming a node in the view stops its effect from showing.
        m_SelLvEffList = FindNumbered(LevelEffectName, m_SelLvEffBG);
        m_SelSkillName = Find<Label>("Laboratory_Name");
        m_BeforeLevelAttTitle = Find<Label>("Before");
        m_AfterLevelAttTitle = Find<Label>("After");
        m_BeforeLevelAttDesc = Find<Label>("Before_Label");
        m_AfterLevelAttDesc = Find<Label>("After_Label");
        m_UseLabPointLabel = Find<Label>("Money_LapPoint");
        m_UseGoldLabel = Find<Label>("Price_Label");
        m_SuccessPerLabel = Find<Label>("Success_Percent");
        m_LevelUpBtn = Find<Button>("LevelUp_Btn");
        m_LevelUpLabel = Find<Label>("LevelUp_Label");
        m_LevelUp_Eff = Find("LevelUp_Eff");
        m_LevelUp_Success_Eff = Find("LevelUp_Success_Eff");
        m_LevelUp_Fail_Eff = Find("LevelUp_Fail_Eff");
    }

    void SetSocketSlotListData()
    {
        // Every slot is emptied first, because the loop below fills only as many slots as there
        // are skills. Without this a slot beyond the last skill would keep the skill of the
        // previous tab.
        foreach (var slot in m_EquipSocketSlot)
        {
            slot.m_LevelLabel.Text = "";
            (slot.m_Level, slot.m_LapDesData) = (0, null);
            slot.m_SelectFX.SetActive(false);
            HideAll(slot.m_LvFXList);
        }
        m_SelSocketIdx = 0;
        var skills = Layout.GetLapDesBySubGroup(m_LabGroupType, (int)m_TabType);
        foreach (var (index, slot) in m_EquipSocketSlot.Index())
        {
            // With 6 slots and 4 skills, slots 4 and 5 stay at level 0 with no skill, and
            // SetSocketInfo stops early for them. Skills beyond the last slot are not shown.
            if (index >= skills.Count)
            {
                if (ms_WriteLog)
                    Log.Error($"No skill for the slot: group {m_LabGroupType}, tab {m_TabType}, slot {index}");
                continue;
            }
            slot.m_LapDesData = skills[index];
            slot.m_Level = LearnedLevel(m_LabGroupType, skills[index]);
            ShowSlotLevel(slot);
        }
    }

    /// <summary>
    /// A skill without a research record counts as level 0, which SetSocketInfo later turns into
    /// "not learned".
    /// </summary>
    static int LearnedLevel(LabGroupType group, zorTableLapDes.LapDes skill) =>
        GetResearchSkillData(group, skill.m_Skill_id)?.level ?? 0;

    /// <summary>
    /// The slot must already hold its skill: m_LapDesData is read here without a null check.
    /// </summary>
    void ShowSlotLevel(SocketSlot slot)
    {
        slot.m_LevelLabel.Text = LevelText.Of(slot.m_Level);
        ShowLevelEffects(slot.m_LvFXList, slot.m_LapDesData!.m_Skill_id, slot.m_Level, firstOnly: false);
        slot.m_SocketIcon.Texture = slot.m_LapDesData.GetGroupIconImage();
    }

    public void SelectSocket(int index)
    {
        // An index outside the slots is ignored and the earlier selection stays.
        if (index < 0 || index >= m_EquipSocketSlot.Count)
            return;
        m_SelSocketIdx = index;
        foreach (var (position, slot) in m_EquipSocketSlot.Index())
            slot.m_SelectFX.SetActive(position == index);
        SetSocketInfo();
    }

    /// <summary>
    /// Null when the index lies past the last slot, as index 0 does when there are no slots at all.
    /// </summary>
    SocketSlot? ChosenSlot => m_SelSocketIdx < m_EquipSocketSlot.Count ? m_EquipSocketSlot[m_SelSocketIdx] : null;

    void SetSocketInfo()
    {
        m_SelSocketIcon.Texture = null;
        HideAll(m_SelLvEffList);
        // Goes on only when there is a chosen slot and it holds a skill; otherwise the icon and
        // effects stay cleared and the rest of the panel is left alone.
        if (ChosenSlot is not { m_LapDesData: { } skill } slot)
            return;
        m_SelSkillName.Text = skill.GetSkillName();
        // Set before FillLevels because that method returns without reaching ShowAffordable for a
        // skill at its maximum. The button then keeps the state given here, and only its label
        // changes.
        m_LevelUpBtn.Enabled = true;
        m_LevelUpBtn.IsGreyed = false;
        m_LevelUpLabel.Text = Str(Texts.LabLevelUp);
        // Level 0 is passed as null, so the panel shows the skill as not learned and offers level
        // 1.
        FillLevels(skill, slot.m_Level > 0 ? slot.m_Level : null, socketPage: true);
    }

    void SetBaseAttributeList()
    {
        m_BaseGrid.Node.DestroyChildren();
        var skills = Layout.GetLapDesBySubGroup(m_LabGroupType, (int)m_TabType);
        foreach (var skill in skills)
            m_BaseGrid
                .Node.AddPart<zorGUI_LaboratoryEquipment_ListItem>(m_BaseAttributeListItem)
                .DoBuild(skill, m_LabGroupType);
        // The first skill is picked only after the rows exist, since SetBaseAttributeInfo marks
        // the matching row as selected.
        if (skills.Count > 0)
            SetBaseAttributeInfo(skills[0], m_LabGroupType);
        m_BasePanel.ResetPosition();
        m_BaseGrid.Arrange();
    }

    IEnumerable<zorGUI_LaboratoryEquipment_ListItem> SkillRows =>
        m_BaseGrid
            .Node.Children.Select(child => child.Get<zorGUI_LaboratoryEquipment_ListItem>())
            .OfType<zorGUI_LaboratoryEquipment_ListItem>();

    public void SetBaseAttributeInfo(zorTableLapDes.LapDes? skill, LabGroupType group)
    {
        HideAll(m_SelLvEffList);
        if (skill is null)
            return;
        (m_LabGroupType, m_SelectBaseSkillID) = (group, skill.m_Skill_id);
        // Compares ids on each row, so choosing one skill also clears the mark on the row chosen
        // before.
        foreach (var row in SkillRows)
            row.SetActiveSelect(row.m_LapDes.m_Skill_id == skill.m_Skill_id);
        m_SelSocketIcon.Texture = skill.GetSkillIconImage();
        m_SelSkillName.Text = skill.GetSkillName();
        m_LevelUpBtn.Enabled = true;
        // Greyed is the starting state on this page; ShowAffordable lifts it when the character
        // has the gold for the next level.
        m_LevelUpBtn.IsGreyed = true;
        m_LevelUpLabel.Text = Str(Texts.LabLevelUp);
        FillLevels(skill, GetResearchSkillData(group, skill.m_Skill_id)?.level, socketPage: false);
    }

    /// <param name="learned">The learned level, or null for a skill that has none yet.</param>
    void FillLevels(zorTableLapDes.LapDes skill, int? learned, bool socketPage)
    {
        // The row of the level being bought, which holds the description, cost and success rate.
        // For a skill at level 3 of 5 the panel shows level 3 as before and level 4 as after, with
        // the cost read from row 4; for an unlearned skill it is row 1.
        zorTableLapSkill.LapSkill? next;
        if (learned is { } level)
        {
            // Without a table row for the learned level there is nothing to describe, so the
            // method ends before it writes any level text.
            if (Steps.GetLapSkillBySkillID(skill.m_Skill_id, level) is not { } now)
                return;
            ShowLevelEffects(m_SelLvEffList, skill.m_Skill_id, level, firstOnly: true);
            m_BeforeLevelAttTitle.Text = Titled(Texts.LabBefore, level);
            m_BeforeLevelAttDesc.Text = now.GetSkill_des();
            // At the maximum there is no next row to read, so the costs become dashes and the
            // method ends without checking points or gold.
            if (level >= skill.m_Max_level)
            {
                m_AfterLevelAttTitle.Text = $"{Str(Texts.LabAfter)}{AtMaximum}";
                m_AfterLevelAttDesc.Text = Str(Texts.LabNothingBeyond);
                m_UseLabPointLabel.Text = m_UseGoldLabel.Text = m_SuccessPerLabel.Text = NoCost;
                m_LevelUpLabel.Text = Str(Texts.LabMastered);
                return;
            }
            m_AfterLevelAttTitle.Text = Titled(Texts.LabAfter, level + 1);
            next = Steps.GetLapSkillBySkillID(skill.m_Skill_id, level + 1);
        }
        else
        {
            m_BeforeLevelAttTitle.Text = $"{Str(Texts.LabBefore)}{NoLevel}";
            m_AfterLevelAttTitle.Text = Titled(Texts.LabAfter, 1);
            m_BeforeLevelAttDesc.Text = Str(Texts.SkillNotLearned);
            next = Steps.GetLapSkillBySkillID(skill.m_Skill_id, 1);
        }
        if (next is null)
            return;
        m_AfterLevelAttDesc.Text = next.GetSkill_des();
        m_UseLabPointLabel.Text = $"{next.m_Need_point:n0}";
        m_UseGoldLabel.Text = $"{next.m_Need_gold:n0}";
        // The rate is stored in hundredths of a percent: 7550 shows as 75.5% and 10000 as 100%.
        // Dividing by 100.0 rather than 100 keeps the decimals.
        m_SuccessPerLabel.Text = $"{next.m_Rate / 100.0:0.##}%";
        ShowAffordable(next, socketPage);
    }

    /// <summary>Without points the button is off; on the attribute page, gold it lacks only greys it, and a press asks about the shop.</summary>
    void ShowAffordable(zorTableLapSkill.LapSkill next, bool socketPage)
    {
        // Having exactly the needed amount is enough, for points and for gold.
        bool hasPoints = GroupPoints >= next.m_Need_point;
        // If the character is not found, the gold counts as lacking.
        bool hasGold =
            GetCharacterByType(ms_LastSelect_CharacterID) is { } character && character.gold >= next.m_Need_gold;
        if (socketPage)
            m_LevelUpBtn.Enabled = hasPoints && hasGold;
        else
        {
            // Gold does not switch the button off here as it does on the socket page, so it can
            // still be pressed when only gold is missing.
            m_LevelUpBtn.Enabled = hasPoints;
            m_LevelUpBtn.IsGreyed = !hasGold;
        }
    }

    static string Titled(int title, int level) => $"{Str(title)}({Str(Texts.CostumeLevel, level)})";

    /// <summary>Shows the effect named by the level's row; a slot shows every effect of that name, the others the first.</summary>
    public static void ShowLevelEffects(List<Node> effects, int skillId, int level, bool firstOnly)
    {
        // Hiding comes first so that the previous level's effect goes away even when the new level
        // has no row, as level 0 may not.
        HideAll(effects);
        if (Steps.GetLapSkillBySkillID(skillId, level) is not { } row)
            return;
        foreach (var effect in effects.Where(effect => effect.Name == row.m_Skill_des_effect))
        {
            effect.SetActive(true);
            // Stops at the first match for the detail panel; a slot passes false and lights all
            // nodes that share the name.
            if (firstOnly)
                break;
        }
    }

    static void HideAll(List<Node> effects) => effects.ForEach(effect => effect.SetActive(false));
}
