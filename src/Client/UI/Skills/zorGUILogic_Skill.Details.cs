/*
 * Draws the detail side of the skill screen: one main skill, a sub skill of its group or a
 * passive, with its texts, grades and level-up button. A click stores its index or mode in the
 * shared selection fields, then redraws through SetSkillSlotInfo or, for a slot on the open page,
 * through that page's own method. The drawing methods read the rows that the list code has stored
 * in the tiles, so the lists must be loaded before a selection is drawn. OfferLevelUp runs last
 * for the skill on offer and leaves its id in m_CurSkillID.
 */
using static Dronefall.Client.SkillMode;
using static Dronefall.Client.zorGlobalData;
using SkillDes = Dronefall.Client.zorTableSkillDes.SkillDes;

namespace Dronefall.Client;

// The selection, and the three pages that show the selected skill.
public sealed partial class zorGUILogic_Skill
{
    Node m_MainSlotPage = null!,
        m_SubSlotPage = null!,
        m_PassiveSlotPage = null!,
        m_SkillInfoPage = null!,
        m_MainSKillPassivePage = null!;
    /// <summary>
    /// Neither tile is bound with a click handler, so their m_BG and m_Select stay null and they
    /// must not be passed to MarkSelected.
    /// </summary>
    SkillSlot m_MainSlot = null!,
        m_PassiveSlot = null!;
    Label m_SkillName = null!,
        m_SkillDes = null!,
        m_SkillCoolTime = null!,
        m_SkillPrevGrade = null!,
        m_SkillPrevGradeDes = null!,
        m_SkillNextGrade = null!,
        m_SkillNextGradeDes = null!,
        m_MainSkilPassiveName = null!,
        m_MainSkillPassiveDes = null!;

    /// <summary>The skill that a level-up raises.</summary>
    int m_CurSkillID;

    void BindDetails()
    {
        m_MainSlotPage = Find("Main_Slot");
        m_SubSlotPage = Find("Sub_Slot");
        m_PassiveSlotPage = Find("Passive_Slot");
        m_MainSlot = BindLockable<SkillSlot>("MainSlot");
        m_PassiveSlot = BindTile<SkillSlot>("PassiveSlot");
        m_PassiveSlot.m_Fx = Find("PassiveSlot_Levelup_FX");
        m_SkillName = Find<Label>("Info_SkillName");
        m_SkillDes = Find<Label>("Info_SkillExplain");
        m_SkillCoolTime = Find<Label>("Info_SkilCoolDownTime");
        m_SkillInfoPage = Find("Part1");
        m_SkillPrevGrade = Find<Label>("Present_Grade");
        m_SkillPrevGradeDes = Find<Label>("Present_Damage");
        m_SkillNextGrade = Find<Label>("Next_Grade");
        m_SkillNextGradeDes = Find<Label>("Next_Damage");
        m_MainSKillPassivePage = Find("Part2");
        m_MainSkilPassiveName = Find<Label>("MainSkill_Passive_Name");
        m_MainSkillPassiveDes = Find<Label>("MainSkill_Passive_Info");
    }

    /// <summary>
    /// A locked mode only raises a popup and leaves the selection alone. An open one keeps the
    /// selected page and indexes, so the same skill is drawn again with the new mode's levels and
    /// choices.
    /// </summary>
    void OnClick_Mode(SkillPlayType mode)
    {
        OffSkillIncFx();
        // m_ModeLock starts at the Pvp entry, hence the subtraction: Pvp reads place 0. The lock
        // icon's own visibility, set in InitUI, decides here whether the mode is open.
        if (mode != SkillPlayType.Episode && m_ModeLock[mode - SkillPlayType.Pvp].Active)
        {
            zorMainSystem.ShowAlarmPopup(Str(mode == SkillPlayType.Pvp ? Texts.SkillPvpLocked : Texts.SkillRaidLocked));
            return;
        }
        m_SkillPlayType = mode;
        // Redraw only switches the new mode's highlight on, so the old one has to go out here.
        m_ModeActive.ForEach(highlight => highlight.SetActive(false));
        Redraw();
    }

    void OnClick_Category(TabType category)
    {
        m_CategoryActive.ForEach(highlight => highlight.SetActive(false));
        m_TabType = category;
        // The rows must be in the tiles before a skill is selected, because the selection below
        // reads them from there.
        LoadSkillListByTabType();
        if (category == TabType.Passive)
            OnClick_PassiveSkill(OpeningPassive);
        else
        {
            // Only the two inner slots are reset here; OnClick_MainSkill sets the main skill's own
            // index.
            m_MainPassiveNum = m_MainSubNum = 0;
            OnClick_MainSkill(0);
        }
    }

    void OnClick_MainSkill(int index) => Select(SkillType.MainSkill, ref m_MainSkillNum, index);

    void OnClick_SubSkill(int index)
    {
        OffSkillIncFx();
        ShowSubSlotPage(index);
    }

    /// <summary>The sub slot page of a main skill, on the slot of its chosen sub skill.</summary>
    void ShowSubSlotPage(int mainSkill)
    {
        (m_MainSkillNum, m_IsSubSkillClick, m_SkillType) = (mainSkill, true, SkillType.SubSkill);
        SetSkillSlotInfo();
    }

    void OnClick_PassiveSkill(int index) => Select(SkillType.Passive, ref m_PassiveNum, index);

    /// <summary>A slot lies on the page shown, so only its own panel is drawn again.</summary>
    void OnClick_SubSlot(int index)
    {
        OffSkillIncFx();
        m_MainSubNum = index;
        SetSubSkill(m_MainSkillNum, m_MainSubNum);
    }

    void OnClick_MainSkillPassiveSlot(int index)
    {
        OffSkillIncFx();
        m_MainPassiveNum = index;
        SetMainSkillPassive(m_MainSkillNum, m_MainPassiveNum);
    }

    /// <summary>
    /// The selection comes in by reference so that one method serves both the main and the passive
    /// index. The field is already written when SetSkillSlotInfo reads it.
    /// </summary>
    void Select(SkillType page, ref int selection, int index)
    {
        OffSkillIncFx();
        (m_SkillType, selection) = (page, index);
        SetSkillSlotInfo();
    }

    /// <summary>
    /// Shows one of the three pages and hides the others, then fills it. The lower part follows the
    /// same choice: the group's passives for a main skill, the present and next grade for the other
    /// two.
    /// </summary>
    void SetSkillSlotInfo()
    {
        if (m_SkillType is not (SkillType.MainSkill or SkillType.SubSkill or SkillType.Passive))
            return;
        bool isMain = m_SkillType == SkillType.MainSkill;
        bool isSub = m_SkillType == SkillType.SubSkill;
        m_MainSlotPage.SetActive(isMain);
        m_SubSlotPage.SetActive(isSub);
        m_PassiveSlotPage.SetActive(m_SkillType == SkillType.Passive);
        m_SkillInfoPage.SetActive(!isMain);
        m_MainSKillPassivePage.SetActive(isMain);
        // NoTile equals no index, so passing it clears the marks of a list that the page does not
        // belong to. A sub skill page marks the icon of its group, hence m_MainSkillNum in both
        // calls.
        MarkSelected(m_MainSkill, isMain ? m_MainSkillNum : NoTile);
        MarkSelected(m_SubSkill, isSub ? m_MainSkillNum : NoTile);
        if (isMain)
            SetMainSkill(m_MainSkillNum);
        else if (isSub)
            SetSubSkill(m_MainSkillNum, m_MainSubNum);
        else
            SetPassiveSkill(m_PassiveNum);
    }

    /// <summary>
    /// Without a row the upper panel keeps its earlier content, but the group's passives are still
    /// drawn.
    /// </summary>
    void SetMainSkill(int index)
    {
        if (m_MainSkill[index].m_SkillDesData is { } row)
        {
            // This holds only if the group has no passive at the selected place; otherwise
            // OfferLevelUp, reached through SetMainSkillPassive, replaces it with the passive's
            // id. The level-up button on this page therefore raises the passive.
            m_CurSkillID = row.m_Skill_id;
            DrawMainSkill(m_MainSlot, m_MainSkill[index], row);
            Explain(row, timed: true);
            // The time is read from the level 1 row, whatever level has been learned. If either
            // lookup fails, the label keeps its former text.
            if (CoolDownSkill(row) is { } timed && LevelRow(timed, 1) is { } used)
                m_SkillCoolTime.Text = Str(Texts.TimeSeconds, used.m_CoolTime);
        }
        SetMainSkillPassive(index, m_MainPassiveNum);
    }

    /// <summary>The chosen sub skill times the group; a choice whose row is missing leaves the label as it was.</summary>
    SkillDes? CoolDownSkill(SkillDes main) =>
        GetSkillTabInfoByTab(main.m_Job_type, m_SkillPlayType) is { } choice
            ? zorTableSkillDes.Instance.GetSkillDesByTabAndSlotID(choice.skill_tab, choice.slot_id)
            : main;

    /// <summary>
    /// Zip stops at the shorter side, so a group with fewer passives than slots leaves the surplus
    /// slots as they were drawn before.
    /// </summary>
    void SetMainSkillPassive(int main, int selected)
    {
        var passives = m_MainSkill[main].m_PassiveList;
        foreach (var (slot, row) in m_MainSkillPassiveSlot.Zip(passives))
            slot.ShowPassive(row, m_SkillPlayType.LearnedLevel(row));
        MarkSelected(m_MainSkillPassiveSlot, selected);
        if (passives.ElementAtOrDefault(selected) is { } passive)
        {
            m_MainSkilPassiveName.Text = passive.GetSkill_name();
            m_MainSkillPassiveDes.Text =
                LevelRow(passive, m_SkillPlayType.LearnedLevel(passive))?.GetSkillLevel_Des() ?? "";
            OfferLevelUp(passive);
        }
        zorMainSystem.HideLock();
    }

    void SetSubSkill(int main, int selected)
    {
        var subSkills = m_MainSkill[main].m_SubSkillList;
        // Groups count from 1 while the tiles count from 0: main skill 0 asks for the choice of
        // group 1.
        var choice = GetSkillTabInfoByTab(main + 1, m_SkillPlayType);
        foreach (var (slot, row) in m_SubSlot.Zip(subSkills))
        {
            // Slot ids of sub skills start at FirstSubSlotId, 5. A choice with slot_id 7 thus
            // turns into place 2 when a sub-skill icon was clicked.
            bool isChosen = choice is not null && choice.slot_id == row.m_Slot_id;
            DrawSubSlot(slot, row, isChosen);
            if (!isChosen)
                continue;
            // A sub-skill icon opens its page on the slot chosen; a choice of no slot shown keeps the click pending.
            if (m_IsSubSkillClick)
                m_MainSubNum = selected = choice!.slot_id - FirstSubSlotId;
            m_IsSubSkillClick = false;
        }
        // Marking waits for the loop, which may have moved the selection to the chosen slot.
        MarkSelected(m_SubSlot, selected);
        if (subSkills.ElementAtOrDefault(selected) is { } subSkill)
            ShowGrades(subSkill, Str(Texts.SkillBaseGrade));
    }

    void DrawSubSlot(SkillSlot slot, SkillDes row, bool isChosen)
    {
        (slot.m_SkillDesData, slot.m_Icon.Texture, slot.m_IsEquip) = (row, row.GetIconImage(), isChosen);
        slot.ShowLevel(m_SkillPlayType.SpentOn(row));
        slot.ShowLockOf(row);
        slot.m_EquipBtn.Enabled = true;
        // A locked sub skill offers no choose button, while the two marks below depend on the
        // choice alone.
        slot.m_EquipBtn.Node.SetActive(!IsLocked(row));
        slot.m_EquipActive.SetActive(isChosen);
        slot.m_Equip.SetActive(isChosen);
    }

    /// <summary>
    /// A missing row returns before anything is touched, so the panel and the mark stay on the
    /// passive drawn before.
    /// </summary>
    void SetPassiveSkill(int index)
    {
        if (m_PassiveSkill[index].m_SkillDesData is not { } row)
            return;
        MarkSelected(m_PassiveSkill, index);
        m_PassiveSlot.ShowPassive(row, m_SkillPlayType.LearnedLevel(row));
        ShowGrades(row, "-");
    }

    /// <summary>A grade is the number of points spent; <paramref name="baseGrade"/> stands for none.</summary>
    void ShowGrades(SkillDes skill, string baseGrade)
    {
        Explain(skill);
        OfferLevelUp(skill);
        int grade = m_SkillPlayType.SpentOn(skill);
        // The table is keyed by level, the labels by points spent. With a base level of 1 and 2
        // points spent, the present text comes from level 3 and the next from level 4, labelled
        // grade 3.
        int level = SkillRules.BaseLevel(skill) + grade;
        if (LevelRow(skill, level) is { } present)
        {
            m_SkillPrevGrade.Text = $"({(grade == 0 ? baseGrade : Str(Texts.SkillGrade, grade))})";
            m_SkillPrevGradeDes.Text = present.GetSkillLevel_Des();
        }
        else
            Log.Error($"SkillTable is Null! >> id: {skill.m_Skill_id}, Lev: {level}");
        // A null row here means either the top level or a gap in the table; the check below tells
        // them apart.
        var next = LevelRow(skill, level + 1);
        // Only a learned skill can be at its top: for one not learned yet the missing row of its first grade is a fault.
        if (next is null && !m_SkillPlayType.HasLearned(skill))
        {
            Log.Error($"SkillTable is Null! >> id: {skill.m_Skill_id}, Lev: {level + 1}");
            return;
        }
        m_SkillNextGrade.Text = next is null ? "(Max)" : $"({Str(Texts.SkillGrade, grade + 1)})";
        m_SkillNextGradeDes.Text = next?.GetSkillLevel_Des() ?? Str(Texts.SkillNoNextGrade);
    }

    /// <summary>The texts of the skill drawn; only a main skill shows a cool-down.</summary>
    void Explain(SkillDes skill, bool timed = false)
    {
        (m_SkillName.Text, m_SkillDes.Text) = (skill.GetSkill_name(), skill.GetSkill_des());
        m_SkillCoolTime.Node.SetActive(timed);
    }

    /// <summary>
    /// The button and the MAX mark exclude each other. With a maximum of 10, level 9 still shows
    /// the button and level 10 shows the mark.
    /// </summary>
    void OfferLevelUp(SkillDes skill)
    {
        m_CurSkillID = skill.m_Skill_id;
        bool canRise = m_SkillPlayType.LearnedLevel(skill) < skill.m_Max_level;
        m_SkillLevelUpBtn.Node.SetActive(canRise);
        m_SkillMax.Node.SetActive(!canRise);
    }

    /// <summary>
    /// Null when the table has no such level, which callers use to detect the top grade.
    /// </summary>
    static zorTableSkillBase.Skill? LevelRow(SkillDes skill, int level) =>
        zorTableSkillCharacter.Instance.GetSkillDataByIDAndLevel(skill.m_Skill_id, level);
}
