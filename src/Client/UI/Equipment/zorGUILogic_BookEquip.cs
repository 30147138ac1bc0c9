/*
 * Runs the equipment book's window: main tabs, sub tabs, the icon list, the detail panel and the
 * dressed model. DoShow builds the catalogue once, resets the state through DoInit, and lets
 * SetMainTab pick the tab, make its sub tabs and open the first group through ChangeSubTab. The
 * list reads its items through ShownItems, so the current group has to be set before DoBuild.
 * m_CurSelectEquipID decides the check mark and the detail button, while m_CurPCType and
 * m_EquipList decide the model, which changes only when ShowModel is called.
 */
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

/// <summary>
/// The equipment book: every item that has a book group, by character and by line, each of which can be tried on the
/// character's model and read at its top level. It sends nothing and keeps nothing.
/// </summary>
[Screen(
    GameState.BookEquip,
    ScreenStep.ShowThenHideOthers,
    ScreenStep.LayOutTopMenu,
    Set = LobbyCommonRes.BookEquip,
    Projector = nameof(zorProjectorManager.m_BookEquipPos)
)]
public sealed partial class zorGUILogic_BookEquip : WindowLogic, IScreenWindow
{
    const string TabRow = "PF_BookTab_ListItem";
    const float ItemScale = 0.8f;

    /// <summary>The model wears a weapon and the four armour kinds, by kind from the weapon on.</summary>
    const int WornKinds = 5;

    /// <summary>The icons overlap their cells, for they are scaled down.</summary>
    static readonly Vector2 ItemPadding = new(-37, -37);

    /// <summary>
    /// The order has to match the numbered tab buttons and their highlights, because a button's
    /// index is looked up here and a tab's place here picks its highlight.
    /// </summary>
    static readonly BookEquipMainTabType[] MainTabs =
    [
        BookEquipMainTabType.Ghost,
        BookEquipMainTabType.Rory,
        BookEquipMainTabType.Samurai,
        BookEquipMainTabType.Common,
    ];

    /// <summary>
    /// Kept between openings, together with the group last shown in each tab; that is why opening a
    /// tab goes back to its first group.
    /// </summary>
    BookCatalogue? m_Catalogue;
    EquipByCharData? m_CurEquipByCharData;
    readonly List<zorGUI_BookTab_ListItem> m_BookEquipSubTabList = [];
    List<Node> m_MainTabBtnList = [];
    List<Node> m_MainTabActiveBtnList = [];
    Grid m_TabGrid = null!;
    Node m_ItemPanel = null!;
    Node m_DetailPopup = null!;
    EquipDetailPanel m_Detail = null!;
    Button m_DetailBtn = null!;
    Node m_Collider = null!;

    public BookEquipMainTabType m_BookEquipMainTabType { get; private set; } = BookEquipMainTabType.Ghost;

    /// <summary>The character of the model: the last character tab chosen.</summary>
    public BookEquipMainTabType m_CurPCType { get; private set; } = BookEquipMainTabType.Ghost;

    public int m_CurSelectEquipID { get; private set; }

    /// <summary>What the model wears, by kind from the weapon on; 0 is the character's starting piece.</summary>
    public int[] m_EquipList { get; private set; } = new int[WornKinds];

    public bool m_DetailPopupActive { get; private set; }

    /// <summary>
    /// The group of all items has the highest number, so this is also the number of sub tabs on a
    /// character's tab. It is 0 until the catalogue is built.
    /// </summary>
    public int m_MaxGroupID => m_Catalogue?.AllGroupID ?? 0;

    public int m_AccMaxGroupID => m_Catalogue?.AccMaxGroupID ?? 0;

    /// <summary>
    /// Looked up anew at each use, so it follows the current tab and group; a tab without items
    /// gives an empty list.
    /// </summary>
    List<zorTableItem.Item> ShownItems => m_CurEquipByCharData?.m_CurEquipByGroupData?.m_ItemList ?? [];

    protected override string ViewName => "FrmBookEquip";

    /// <param name="tab">None opens the Ghost's tab.</param>
    /// <summary>As a screen it opens on no tab.</summary>
    void IScreenWindow.DoShow() => DoShow(BookEquipMainTabType.None);

    public void DoShow(BookEquipMainTabType tab)
    {
        m_BookEquipMainTabType = m_CurPCType = tab == BookEquipMainTabType.None ? BookEquipMainTabType.Ghost : tab;
        // Opened on the Common tab, the model falls back to the Ghost.
        if (m_CurPCType == BookEquipMainTabType.Common)
            m_CurPCType = BookEquipMainTabType.Ghost;
        // Has to come before DoInit and SetMainTab, which take their tabs and groups from it.
        m_Catalogue ??= DoLoadData(zorTableItem.Instance.m_Item);
        DoInit();
        SetMainTab();
        DoBuild();
        ShowModel();
        ShowView();
        // Comes last, so that the lock is lifted only once the window is filled and shown.
        zorMainSystem.HideLock();
    }

    /// <summary>An icon was chosen: it is checked, read in the detail panel if that is open, and worn if it can be.</summary>
    public void ClickEquipItem(int equipId)
    {
        // Set first, because ShowCheckIcon compares the icons with it.
        SetCurSelectEquipID(equipId);
        ShowCheckIcon();
        if (m_DetailPopupActive)
            SetPopup(equipId);
        if (zorTableItem.Instance.GetEquipItemByID(equipId) is not { } item)
            return;
        // Items of other kinds are only checked and read; the model stays as it is.
        if (item.m_Kind is EquipKindType.Weapon or EquipKindType.Suit or EquipKindType.Pants or EquipKindType.Gloves)
        {
            // Kinds count from 1 and places from 0, so kind 1 goes to place 0. A second piece of
            // the same kind replaces the first.
            m_EquipList[(int)item.m_Kind - 1] = equipId;
            ShowModel();
        }
    }

    /// <summary>Shows the group of that number; one that the tab lacks is highlighted but leaves the list as it was.</summary>
    public void ChangeSubTab(int groupId)
    {
        m_CurEquipByCharData?.ChangeCurEquipByGroupData(groupId);
        // Clearing the choice before DoBuild makes the new icons come up unchecked, and hides the
        // detail button.
        SetCurSelectEquipID(0);
        HidePopup();
        foreach (var row in m_BookEquipSubTabList)
            row.SetHighlight(row.m_GroupID == groupId);
        DoBuild();
    }

    protected override void Bind()
    {
        m_ItemPanel = Find("Panel");
        m_MainTabBtnList = FindNumbered("Tab0{0}_Btn");
        m_MainTabActiveBtnList = FindNumbered("Btn_Select{0}");
        foreach (var (index, tab) in m_MainTabBtnList.Index())
            tab.OnClick(() => OnClick_MainTabBtnList(index));
        m_DetailBtn = OnClick("View_Btn", OnClick_DetailBtn);
        m_Collider = Find("ColPanel");
        OnClick("BackAgainBtn", OnClick_BackAgainBtn);
        m_DetailPopup = Find("part1");
        m_Detail = Find<EquipDetailPanel>("Detail", m_DetailPopup);
        m_Detail.DoInit();
        OnClick("Close_Btn", HidePopup, m_DetailPopup);
        Find("DragArea").OnDrag((_, delta) => zorLobbyMain.Existing?.RotateBookEquip(delta.X));
        m_TabGrid = Find<Grid>("Sub_Tab");
    }

    void DoInit()
    {
        m_EquipList = new int[WornKinds];
        SetCurSelectEquipID(0);
        // Only a starting value: SetMainTab replaces it with the tab that was asked for.
        m_CurEquipByCharData = m_Catalogue?.Tabs.FirstOrDefault();
        m_MainTabActiveBtnList.ForEach(highlight => highlight.SetActive(false));
        HidePopup();
        m_Collider.SetActive(false);
        if (m_CurEquipByCharData?.m_EquipByGroupDataList.FirstOrDefault() is { } first)
            m_CurEquipByCharData.m_CurEquipByGroupData = first;
    }

    void SetMainTab()
    {
        var place = Array.IndexOf(MainTabs, m_BookEquipMainTabType);
        foreach (var (index, highlight) in m_MainTabActiveBtnList.Index())
            highlight.SetActive(index == place);
        // Null when the catalogue has no item for this tab; then no group is opened and the list
        // is empty.
        m_CurEquipByCharData = m_Catalogue?.Tabs.Find(tab => tab.m_BookEquipMainTabType == m_BookEquipMainTabType);
        LoadSubTab();
        SetSubTab();
        // The groups are sorted by number, so this is the lowest one the tab has, which need not
        // be 1.
        if (m_CurEquipByCharData?.m_EquipByGroupDataList.FirstOrDefault() is { } first)
            ChangeSubTab(first.m_GroupID);
    }

    void LoadSubTab()
    {
        m_TabGrid.Node.DestroyChildren();
        m_BookEquipSubTabList.Clear();
        // If the highest worn group is 6, a character's tab gets rows 1 to 7, the last for all
        // items; if the highest accessory group is 4, the Common tab gets rows 1 to 4.
        var count = m_BookEquipMainTabType == BookEquipMainTabType.Common ? m_AccMaxGroupID : m_MaxGroupID;
        for (var groupId = 1; groupId <= count; groupId++)
        {
            var row = m_TabGrid.Node.AddPart<zorGUI_BookTab_ListItem>(TabRow);
            row.m_GroupID = groupId;
            // A for loop has one variable for all its rounds; without this copy every row would
            // open the number after the last.
            var chosen = groupId;
            row.m_Tab.OnClick(() => ChangeSubTab(chosen));
            m_BookEquipSubTabList.Add(row);
        }
        m_TabGrid.Arrange();
    }

    void SetSubTab()
    {
        // The rows are numbered without gaps, so a tab may lack a row's group; such a row keeps
        // the name it was made with.
        foreach (var row in m_BookEquipSubTabList)
            if (row.m_GroupID == m_MaxGroupID)
                row.SetName(Str(Texts.BookAllGroups));
            else if (m_CurEquipByCharData?.GetEquipByGroupData(row.m_GroupID) is { } group)
                row.SetName(Str(group.m_GroupNameString));
    }

    void DoBuild()
    {
        m_ItemPanel.DestroyChildren();
        CUIListView.Create(
            m_ItemPanel,
            zorGUIResManager.Instance.GetUIRes(zorGUI_EquipItem.BothSizes),
            () => ShownItems.Count,
            OnUpdateItem_ItemList,
            ItemPadding
        );
    }

    void OnUpdateItem_ItemList(int index, Node row)
    {
        row.LocalScale = new(ItemScale, ItemScale, ItemScale);
        var icon = row.Get<zorGUI_EquipItem>()!;
        icon.DoInit();
        icon.m_EquipItemState = zorGUI_EquipItem.EquipItemState.BookEquip;
        icon.SetEquipItemBigSlotByEquipID(ShownItems[index].m_Id);
        // A cell filled after the click has to show the mark too, as ShowCheckIcon reaches only
        // icons that exist when it runs.
        icon.SetCheck(m_CurSelectEquipID == icon.m_EquipID);
    }

    void ShowCheckIcon()
    {
        foreach (var icon in m_ItemPanel.GetAllBelow<zorGUI_EquipItem>())
            icon.SetCheck(icon.m_EquipID == m_CurSelectEquipID);
    }

    void SetCurSelectEquipID(int equipId)
    {
        m_CurSelectEquipID = equipId;
        m_DetailBtn.SetShown(equipId != 0);
    }

    void ShowModel()
    {
        // m_CurPCType is never Common or None, as DoShow and the tab click both keep those out, so
        // the last case is only a fallback.
        var type = m_CurPCType switch
        {
            BookEquipMainTabType.Ghost => PCType.Ghost,
            BookEquipMainTabType.Rory => PCType.Rory,
            BookEquipMainTabType.Samurai => PCType.Samurai,
            _ => PCType.None,
        };
        if (zorLobbyMain.Existing is { } stage)
            stage.Start(stage.MakePC_BookEquipActor(type, m_EquipList));
    }

    void OnClick_MainTabBtnList(int index)
    {
        m_EquipList = new int[WornKinds];
        SetCurSelectEquipID(0);
        m_BookEquipMainTabType = MainTabs[index];
        // The Common tab belongs to no character, so the model keeps the last one and is not
        // rebuilt below.
        if (m_BookEquipMainTabType != BookEquipMainTabType.Common)
            m_CurPCType = m_BookEquipMainTabType;
        SetMainTab();
        DoBuild();
        if (m_BookEquipMainTabType != BookEquipMainTabType.Common)
            ShowModel();
    }

    void OnClick_DetailBtn()
    {
        if (m_CurSelectEquipID == 0)
            return;
        SetPopup(m_CurSelectEquipID);
        m_DetailPopup.SetActive(true);
        m_DetailPopupActive = true;
    }

    void OnClick_BackAgainBtn()
    {
        // Puts the model back in its starting pieces; the tab and its group stay as they are.
        m_EquipList = new int[WornKinds];
        SetCurSelectEquipID(0);
        ShowCheckIcon();
        ShowModel();
    }

    void HidePopup()
    {
        m_DetailPopup.SetActive(false);
        m_DetailPopupActive = false;
    }

    /// <summary>The item at the top level of its grade, with every socket that the grade opens.</summary>
    void SetPopup(int equipId)
    {
        // An unknown id leaves the panel's contents untouched.
        if (zorTableItem.Instance.GetEquipItemByID(equipId) is not { } item)
            return;
        var level = zorTableItemLevel.Instance.GetMaxLevelByGrade(item.m_Grade);
        var icon = m_Detail.Icon(zorGUI_EquipItem.EquipItemState.BigSlot);
        icon.SetEquipItemByEquipID(equipId);
        icon.ShowLevel(level);
        // The grade's number serves as the count of open sockets: a grade with the value 3 shows
        // 3.
        m_Detail.Show(
            EquipDetail.Catalogue(item, level, openSockets: (int)item.m_Grade) with
            {
                NamesOnlyItsOptionSlots = true,
                ShowsSetAndRuneInfo = false,
            }
        );
    }
}
