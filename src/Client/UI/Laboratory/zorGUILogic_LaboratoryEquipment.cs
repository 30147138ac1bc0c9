/*
 * Shows the research window for one group and switches between its socket page and its attribute
 * page. DoShow settles the group, clears what an earlier showing left, builds the tabs and shows
 * the view; SetDataByTab fills the page, both on opening and when a tab is clicked. Bind must have
 * found the controls first. The fields m_TabType, m_LabGroupType, m_SelSocketIdx and
 * m_SelectBaseSkillID hold the current choice, and the level-up code reads the tab, group and
 * chosen skill from it.
 */
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

/// <summary>The research skills of one group: its tabs, its socket slots or skill rows, and the chosen skill's next level.</summary>
[Screen(
    GameState.LaboratoryEquipment,
    ScreenStep.KeepTopMenu,
    ScreenStep.HideOthersThenShow,
    ScreenStep.HideLoadingScreen
)]
public sealed partial class zorGUILogic_LaboratoryEquipment : WindowLogic, IScreenWindow
{
    /// <summary>
    /// The numbers are those of m_Sub_group in the table rows, cast straight to this type, so they
    /// must stay in step with the table. None and Awaken have no page in SetDataByTab.
    /// </summary>
    public enum TabType
    {
        None = 0,
        Socket = 1,
        BaseAttribute = 2,
        AddOption = 3,
        Awaken = 4,
    }

    /// <summary>One socket slot of the socket page, and the skill placed in it.</summary>
    public sealed class SocketSlot
    {
        public Button m_SelectBtn = null!;
        public Picture m_SocketIcon = null!;
        public Label m_LevelLabel = null!;
        public Node m_SelectFX = null!;
        public Node m_LvFXBG = null!;
        public List<Node> m_LvFXList = [];
        /// <summary>
        /// Null while the slot holds no skill; the level-up code then has nothing to raise.
        /// </summary>
        public zorTableLapDes.LapDes? m_LapDesData;
        public int m_Level;
    }

    public string m_BaseAttributeListItem = "PF_LaboratoryEquipment_ListItem";
    public string m_TabListItem = "PF_Laboratory_Tab_ListItem";

    Label m_Title = null!,
        m_LabPointLabel = null!;
    ScrollView m_TabScrollView = null!,
        m_BasePanel = null!;
    Grid m_TabGrid = null!,
        m_BaseGrid = null!;
    Node m_SocketPage = null!,
        m_BaseAttributePage = null!;
    readonly List<SocketSlot> m_EquipSocketSlot = [];

    public TabType m_TabType;
    public LabGroupType m_LabGroupType;
    /// <summary>
    /// Zero-based position in m_EquipSocketSlot, while the node names count from 1. DoInit does not
    /// reset it, so SetDataByTab selects the same slot again.
    /// </summary>
    public int m_SelSocketIdx;
    /// <summary>
    /// 0 means that no skill is chosen, and SendLevelUp refuses it.
    /// </summary>
    public int m_SelectBaseSkillID;

    protected override string ViewName => "FrmLaboratoryEquipment";

    static zorTableLapDes Layout => zorTableLapDes.Instance;

    /// <summary>
    /// A group without a research record counts as having no points.
    /// </summary>
    int GroupPoints => GetResearchGroupByGroupID((int)m_LabGroupType)?.point ?? 0;

    public void DoShow()
    {
        // The laboratory opens this only for a group that can be researched; reached another way, it shows weapons.
        m_LabGroupType = ResearchRules.MaterialGroup(ms_MoveLabGroupType) is null
            ? LabGroupType.Weapon
            : ms_MoveLabGroupType;
        TutorialCheck();
        // DoInit picks the first tab from the group, so the group must be settled before it.
        // DoBuild follows because it adds tabs to the grid that DoInit has emptied.
        DoInit();
        DoBuild();
        // The view comes up only after it is filled, and the lock is lifted last, so that no click
        // meets a half-built window.
        ShowView();
        zorMainSystem.HideLock();
    }

    protected override void Bind()
    {
        m_Title = Find<Label>("Title_Label");
        m_LabPointLabel = Find<Label>("LapPoint");
        m_TabScrollView = Find<ScrollView>("Main_Panel");
        m_TabGrid = Find<Grid>("Grid");
        m_SocketPage = Find("Page1");
        // Emptied first, so that binding again does not list the slots twice.
        m_EquipSocketSlot.Clear();
        // Index() counts from 0 and the names from 1: the first button is bound as number 1 and
        // gets "Slot_01_SocketIcon" and the other "Slot_01" nodes.
        foreach (var (index, button) in FindNumbered("Slot_0{0}_SocketBtn").Index())
            m_EquipSocketSlot.Add(BindSlot(index + 1, button));
        BindDetail();
        m_BaseAttributePage = Find("Page2");
        m_BasePanel = Find<ScrollView>("Page2_Panel");
        m_BaseGrid = Find<Grid>("Page2_Grid");
        // Comes last because it reads the slots and the level-up button, which have to be bound by
        // then.
        ConnectOnClickEvent();
    }

    SocketSlot BindSlot(int number, Node button)
    {
        // The same node serves as the background of the level effects and as the root under which
        // they are looked up, which keeps one slot's effects apart from another's.
        var effects = Find($"Slot_0{number}_FX");
        return new()
        {
            m_SelectBtn = button.Get<Button>()!,
            m_SocketIcon = Find<Picture>($"Slot_0{number}_SocketIcon"),
            m_LevelLabel = Find<Label>($"Slot_0{number}_Data_Label"),
            m_SelectFX = Find($"Slot_0{number}_FX_Select"),
            m_LvFXBG = effects,
            m_LvFXList = FindNumbered(LevelEffectName, effects),
        };
    }

    void DoInit()
    {
        m_TabScrollView.ResetPosition();
        // Removes the tabs of the last showing; DoBuild only adds, so they would otherwise pile
        // up.
        m_TabGrid.Node.DestroyChildren();
        foreach (var effect in new[] { m_LevelUp_Eff, m_LevelUp_Success_Eff, m_LevelUp_Fail_Eff })
            effect.SetActive(false);
        m_SocketPage.SetActive(false);
        m_BaseAttributePage.SetActive(false);
        m_SelSocketIcon.Texture = null;
        ms_ResearchLevelUpStart = false;
        // Weapon and armor open on the sockets, accessories on the attributes. Another group keeps
        // the tab type that was set before.
        m_TabType = m_LabGroupType switch
        {
            LabGroupType.Accessory => TabType.BaseAttribute,
            LabGroupType.Weapon or LabGroupType.Armor => TabType.Socket,
            _ => m_TabType,
        };
    }

    void DoBuild()
    {
        foreach (var row in Layout.GetSubGroupListByGroup(m_LabGroupType))
            m_TabGrid.Node.AddPart<zorGUI_Laboratory_Tab_ListItem>(m_TabListItem).DoBuild(row);
        // Called after the tabs exist, since it also marks the selected one among them.
        SetDataByTab((int)m_TabType);
        m_TabScrollView.ResetPosition();
        m_TabGrid.Arrange();
        // A group without a title of its own leaves the label as it was.
        if (TitleOf(m_LabGroupType) is { } title)
            m_Title.Text = Str(title);
        ShowPoints();
    }

    static int? TitleOf(LabGroupType group) =>
        group switch
        {
            LabGroupType.Weapon => Texts.TitleWeaponResearch,
            LabGroupType.Armor => Texts.TitleArmorResearch,
            LabGroupType.Accessory => Texts.TitleAccessoryResearch,
            _ => null,
        };

    void ShowPoints() => m_LabPointLabel.Text = $"{GroupPoints:n0}";

    /// <summary>
    /// Read from the grid's children at each use, so no second list has to be kept in step; OfType
    /// drops children that lack the tab part.
    /// </summary>
    IEnumerable<zorGUI_Laboratory_Tab_ListItem> Tabs =>
        m_TabGrid
            .Node.Children.Select(child => child.Get<zorGUI_Laboratory_Tab_ListItem>())
            .OfType<zorGUI_Laboratory_Tab_ListItem>();

    /// <summary>Shows a tab's page: the socket slots, or the list of skill rows.</summary>
    public void SetDataByTab(int tab)
    {
        // The number is a sub-group and a page at once: 3 marks the tab whose m_Sub_group is 3 and
        // shows the attribute page, while 4 leaves both pages hidden and logs an error.
        m_TabType = (TabType)tab;
        foreach (var row in Tabs)
            row.SetActiveSelect(row.m_TabLabData.m_Sub_group == tab);
        m_SocketPage.SetActive(false);
        m_BaseAttributePage.SetActive(false);
        switch (m_TabType)
        {
            case TabType.BaseAttribute or TabType.AddOption:
                SetBaseAttributeList();
                m_BaseAttributePage.SetActive(true);
                break;
            case TabType.Socket:
                // The slots get their data before one of them is selected, and the page is shown
                // after both.
                SetSocketSlotListData();
                SelectSocket(m_SelSocketIdx);
                m_SocketPage.SetActive(true);
                break;
            default:
                Log.Error($"Not Setting! >>  {m_TabType}");
                break;
        }
    }

    void TutorialCheck()
    {
        if (!IsDoneTutorial(TutorialGroupState.TU_Lab_Equip))
            zorMainSystem.TutorialCheck(TutorialGroupState.TU_Lab_Equip, OnTutoCompleteEvent_TU_Lab_Equip);
    }

    static void OnTutoCompleteEvent_TU_Lab_Equip(zorGUILogic_Tutorial aSender) =>
        ConditionalGuides.Completed(TutorialGroupState.TU_Lab_Equip);
}
