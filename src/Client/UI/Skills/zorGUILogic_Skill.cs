/*
 * Runs the skill screen: binds its nodes, resets the selection when shown and fills the lists for
 * the current mode and category. DoShow first settles whether a guide plays, then DoBuild passes
 * through InitUI, CheckSkillChange and Redraw. Redraw loads the lists, which store each skill's
 * table row in its tile, before the detail pages read those rows, and ends with the point count.
 * Mode, category and selected indexes are shared fields that the click handlers change before they
 * ask for a redraw.
 */
using static Dronefall.Client.SkillMode;
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

/// <summary>The current character's skills in the three modes: the lists on the left, the selected skill on the right.</summary>
[Screen(GameState.Skill, ScreenStep.KeepTopMenu, ScreenStep.HideOthersThenShow, ScreenStep.HideLoadingScreen)]
public sealed partial class zorGUILogic_Skill : WindowLogic, IScreenWindow
{
    public enum TabType
    {
        None,
        Skill,
        Passive,
    }

    public enum SkillType
    {
        None,
        MainSkill,
        SubSkill,
        Passive,
    }

    /// <summary>
    /// The tab number under which the passives of the passive page are looked up, as the main
    /// skills' groups are by theirs.
    /// </summary>
    const int PassiveGroup = 5;
    const int PassiveCount = 8;
    /// <summary>
    /// Counts from 0, so the passive page opens on its fifth tile.
    /// </summary>
    const int OpeningPassive = 4;
    const int FirstSubSlotId = 5;
    const int NoTile = -1;

    /// <summary>
    /// The order matters: a mode's place here is also its place in m_ModeActive and m_ModeNewIcon,
    /// and, less one, in m_ModeIcon and m_ModeLock, which have no entry for Episode.
    /// </summary>
    static readonly SkillPlayType[] Modes = [SkillPlayType.Episode, SkillPlayType.Pvp, SkillPlayType.Raid];

    readonly List<MainSkill> m_MainSkill = [];
    readonly List<SubSkill> m_SubSkill = [],
        m_PassiveSkill = [];
    readonly List<SkillSlot> m_SubSlot = [],
        m_MainSkillPassiveSlot = [];
    List<Node> m_ModeNewIcon = [],
        m_ModeActive = [],
        m_ModeIcon = [],
        m_ModeLock = [],
        m_CategoryActive = [];
    Node m_SkillPage = null!,
        m_PassivePage = null!;
    Button m_SkillResetBtn = null!,
        m_SkillPointBtn = null!,
        m_SkillChangeBtn = null!,
        m_SkillLevelUpBtn = null!,
        m_SkillMax = null!;
    Label m_SkillPointNum = null!;
    TabType m_TabType;
    SkillType m_SkillType;
    SkillPlayType m_SkillPlayType;
    int m_MainSkillNum,
        m_MainPassiveNum,
        m_MainSubNum,
        m_PassiveNum,
        m_SkillPoint;
    /// <summary>
    /// Set when a sub-skill icon opens the slot page, and cleared once SetSubSkill has moved the
    /// selection to the chosen slot.
    /// </summary>
    bool m_IsSubSkillClick;

    protected override string ViewName => "FrmSkill";

    public void DoShow()
    {
        // A guide performs the actions itself, so their buttons stay deaf while it plays.
        DisconnectOnClickEvent();
        // TutorialCheck starts the first guide not yet done and returns true, so the buttons are
        // connected only when none is left to play.
        if (!TutorialCheck())
        {
            ConnectOnClickEvent();
            if (ms_EpisodeIngameDie)
            {
                // Cleared before the package view opens, so the offer appears once for each time
                // the flag is set.
                ms_EpisodeIngameDie = false;
                ShowPackageViewByViewType(PackageViewType.Die_Episode);
            }
        }
        ShowView();
        DoBuild();
    }

    public void SetSkillPoint()
    {
        // Another mode keeps the count shown before.
        if (Modes.Contains(m_SkillPlayType))
            m_SkillPoint = PointsOf(m_SkillPlayType);
        m_SkillPointNum.Text = $"{m_SkillPoint}";
        SetSkillModeNewMark();
    }

    /// <summary>Marks the main skills that stand in one of the mode's equip slots.</summary>
    public void ChangeSkillEquip()
    {
        foreach (var (index, main) in m_MainSkill.Index())
            if (MainSkillOf(index + 1) is { } row)
                main.m_Equip.SetActive(m_SkillPlayType.HasSlotted(row));
    }

    protected override void Bind()
    {
        // The loop variable is new in each round, so each button keeps its own mode.
        foreach (var mode in Modes)
            OnTap($"Mode{(int)mode}_Btn", () => OnClick_Mode(mode));
        m_ModeActive = FindNumbered("Mode{0}_Active");
        m_ModeNewIcon = FindNumbered("Mode{0}_NewIcon");
        m_ModeIcon = FindNumbered("Mode{0}_Icon", first: (int)SkillPlayType.Pvp);
        m_ModeLock = FindNumbered("Mode{0}_Lock", first: (int)SkillPlayType.Pvp);
        OnTap("Category1_Btn", () => OnClick_Category(TabType.Skill));
        OnTap("Category2_Btn", () => OnClick_Category(TabType.Passive));
        m_CategoryActive = FindNumbered("Category{0}_Active");
        m_SkillPage = Find("Skill_Page");
        m_PassivePage = Find("Passive_Page");
        for (int index = 0; index < MainSkillCount; index++)
            BindGroupTiles(index);
        // Names count from 1, the selection from 0: PassiveSkill1 selects place 0.
        foreach (int n in Enumerable.Range(1, PassiveCount))
            m_PassiveSkill.Add(
                BindTile<SubSkill>($"PassiveSkill{n}", $"Passive_Skill{n}", () => OnClick_PassiveSkill(n - 1))
            );
        BindDetails();
        m_SkillResetBtn = Find<Button>("SkillReset_Btn");
        m_SkillPointBtn = Find<Button>("SkillPointBuy_Btn");
        m_SkillPointNum = Find<Label>("Skill_Point_Number");
        m_SkillChangeBtn = Find<Button>("Info_SkillChange_Btn");
        m_SkillLevelUpBtn = Find<Button>("Info_SkillLevelUP_Btn");
        m_SkillMax = Find<Button>("LevelMAX");
    }

    /// <summary>
    /// InitUI goes first, since it hides the marks and resets the mode and selection that Redraw
    /// then draws from.
    /// </summary>
    void DoBuild()
    {
        InitUI();
        CheckSkillChange();
        Redraw();
    }

    void Redraw()
    {
        RedrawLists();
        SetSkillPoint();
    }

    /// <summary>The skill list and the slots, for an answer that leaves the points as they are.</summary>
    void RedrawLists()
    {
        // The lists must come first: they put the rows into the tiles from which SetSkillSlotInfo
        // draws.
        LoadSkillListByPlayType();
        SetSkillSlotInfo();
    }

    void InitUI()
    {
        (m_TabType, m_SkillType, m_SkillPlayType) = (TabType.Skill, SkillType.MainSkill, SkillPlayType.Episode);
        m_MainSkillNum = m_MainPassiveNum = m_MainSubNum = 0;
        m_PassiveNum = OpeningPassive;
        m_IsSubSkillClick = false;
        foreach (var mark in m_ModeActive.Concat(m_ModeNewIcon))
            mark.SetActive(false);
        // Episode has neither icon nor lock and is skipped, so index 0 is Pvp. OnClick_Mode later
        // reads these locks to refuse a closed mode.
        foreach (var (index, mode) in Modes.Skip(1).Index())
        {
            m_ModeIcon[index].SetActive(IsOpen(mode));
            m_ModeLock[index].SetActive(!IsOpen(mode));
        }
        m_CategoryActive.ForEach(highlight => highlight.SetActive(false));
        HideTileMarks();
        OffSkillIncFx();
        m_SkillLevelUpBtn.Node.SetActive(true);
        m_SkillMax.Node.SetActive(false);
    }

    /// <summary>Every tile's marks, which the lists and slot pages then show again where they apply.</summary>
    void HideTileMarks()
    {
        foreach (var main in m_MainSkill)
        foreach (var mark in new[] { main.m_Equip, main.m_Select, main.m_Lock })
            mark.SetActive(false);
        // A group's sub-skill icon and level are hidden too, because a group may have no sub skill
        // chosen.
        foreach (var sub in m_SubSkill)
        foreach (var mark in new[] { sub.m_Icon.Node, sub.m_Level.Node, sub.m_Equip, sub.m_Select })
            mark.SetActive(false);
        foreach (var tile in m_PassiveSkill.Concat<SkillTile>(m_MainSkillPassiveSlot))
            tile.m_Select.SetActive(false);
        m_MainSlot.m_Equip.SetActive(false);
        m_MainSlot.m_Lock.SetActive(false);
        foreach (var slot in m_SubSlot)
        foreach (var mark in new[] { slot.m_Equip, slot.m_Select, slot.m_Lock, slot.m_EquipBtn.Node })
            mark.SetActive(false);
    }

    /// <summary>
    /// Episode is open from the start; the other two depend on the stage limit of their content.
    /// </summary>
    static bool IsOpen(SkillPlayType mode) =>
        mode == SkillPlayType.Episode
        || HasPlayedStageLimit(
            mode == SkillPlayType.Pvp ? OpenContentsType.PVP_Single_1VS : OpenContentsType.Raid_Real
        );

    /// <summary>
    /// The change button shows only while no main skill is locked. A group without a row does not
    /// count as locked.
    /// </summary>
    void CheckSkillChange() =>
        m_SkillChangeBtn.Node.SetActive(
            !Enumerable.Range(1, MainSkillCount).Any(group => MainSkillOf(group) is { } row && IsLocked(row))
        );

    void LoadSkillListByPlayType()
    {
        // Only the mode's own highlight is shown: a mode button hides the others first.
        if (Array.IndexOf(Modes, m_SkillPlayType) is var place and >= 0)
            m_ModeActive[place].SetActive(true);
        LoadSkillListByTabType();
    }

    void LoadSkillListByTabType()
    {
        // TabType.None leaves both pages and their lists untouched.
        if (m_TabType is not (TabType.Skill or TabType.Passive))
            return;
        bool showsSkills = m_TabType == TabType.Skill;
        // The other category's highlight is left alone: the callers that change the category hide both first.
        m_CategoryActive[showsSkills ? 0 : 1].SetActive(true);
        m_SkillPage.SetActive(showsSkills);
        m_PassivePage.SetActive(!showsSkills);
        if (showsSkills)
            SetSkillSlotList();
        else
            SetPassiveSlotList();
    }

    void SetSkillSlotList()
    {
        // Runs before the loop, which hides the equip mark again on skills that are still locked.
        ChangeSkillEquip();
        foreach (var (index, main) in m_MainSkill.Index())
        {
            if (MainSkillOf(index + 1) is not { } row)
                continue;
            // Fetches the whole group once and splits it by type; rows of other types, such as the
            // main skill itself, enter neither list.
            var group = zorTableSkillDes.Instance.GetSkillDesListByJobType(ms_LastSelect_CharacterID, index + 1);
            main.m_SkillDesData = row;
            main.m_PassiveList = group.FindAll(skill => skill.m_Skill_type == SkillDesType.Passive);
            main.m_SubSkillList = group.FindAll(skill => skill.m_Skill_type == SkillDesType.Ability);
            main.m_Select.SetActive(false);
            m_SubSkill[index].m_Select.SetActive(false);
            // The passive list has to be filled by now, because the level drawn is the sum over
            // it. The tile is its own source here, while the detail page passes its larger slot as
            // the target.
            DrawMainSkill(main, main, row);
            if (IsLocked(row))
                main.m_Equip.SetActive(false);
            DrawChosenSubSkill(m_SubSkill[index], row);
        }
    }

    void DrawMainSkill(SkillTile tile, MainSkill main, zorTableSkillDes.SkillDes row)
    {
        tile.m_Icon.Texture = row.GetIconIngameImage();
        // A main skill's level is the sum of its passives' learned levels: passives at 2, 0 and 3
        // show 5.
        tile.ShowLevel(main.m_PassiveList.Sum(passive => m_SkillPlayType.LearnedLevel(passive)));
        tile.ShowLockOf(row);
    }

    /// <summary>
    /// Three cases: no choice hides icon, level and mark; a choice with a row shows them with the
    /// points spent; a choice without a row changes only the lock.
    /// </summary>
    void DrawChosenSubSkill(SubSkill tile, zorTableSkillDes.SkillDes main)
    {
        tile.ShowLockOf(main, showsLevel: false);
        var chosen = m_SkillPlayType.ChosenSubSkill(main.m_Job_type);
        // A choice that names no row of the table leaves the icon as it stands.
        if (chosen is null && GetSkillTabInfoByTab(main.m_Job_type, m_SkillPlayType) is not null)
            return;
        // Comes after ShowLockOf and decides the level's visibility by the choice alone.
        foreach (var part in new[] { tile.m_Icon.Node, tile.m_Level.Node, tile.m_Equip })
            part.SetActive(chosen is not null);
        if (chosen is null)
            return;
        tile.m_Icon.Texture = chosen.GetIconImage();
        tile.ShowLevel(m_SkillPlayType.SpentOn(chosen));
    }

    /// <summary>
    /// Slot ids of the passives count from 1, so tile 0 takes slot 1. A slot without a row leaves
    /// its tile as it was.
    /// </summary>
    void SetPassiveSlotList()
    {
        foreach (var (index, tile) in m_PassiveSkill.Index())
            if (zorTableSkillDes.Instance.GetSkillDesByTabAndSlotID(PassiveGroup, index + 1) is { } row)
            {
                tile.ShowPassive(row, m_SkillPlayType.LearnedLevel(row));
                tile.m_Select.SetActive(false);
            }
    }

    /// <summary>
    /// Looks at all three modes, not just the current one: a mode is marked when it is open and has
    /// at least one point to spend.
    /// </summary>
    void SetSkillModeNewMark()
    {
        foreach (var (index, mode) in Modes.Index())
            m_ModeNewIcon[index].SetActive(PointsOf(mode) > 0 && IsOpen(mode));
    }
}
