using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

// The list of owned pieces: its tabs, order, new marks, two sizes, and the growth windows' ticks.
public sealed partial class zorGUILogic_EquipMain
{
    const int TabCount = 5;

    /// <summary>The tabs for weapons, armour and accessories.</summary>
    const int GroupTabs = 3;

    static readonly Vector2 SmallSpacing = new(-38, -71),
        BigSpacing = new(5, 5);

    /// <summary>The rows of the list, in their order.</summary>
    public readonly List<ScrollViewItem> m_ScrollViewItemList = [];
    readonly List<EquipGroupType> m_DelNewEquipGroupList = [];
    List<Button> m_Tab = [];
    List<Node> m_Tab_New = [],
        m_Tab_Active = [];
    Node m_Panel = null!,
        m_BigSlotSizeIcon = null!,
        m_SmallSlotSizeIcon = null!;
    CUIListView? m_ScrollView;

    string SlotSizeKey => $"{ms_UserIdx}EquipList_SlotSize";

    /// <summary>One piece in the list.</summary>
    public sealed class ScrollViewItem
    {
        public string m_EquipIdx = "";
        public bool m_IsEquip = true;

        /// <summary>Worn in any of the three sets.</summary>
        public bool m_IsEquipped;
        public zorTableItem.Item m_EquipData = null!;
        public HttpResponse.EquipmentListEquipments.Result m_EquipInfo = null!;
        public HttpResponse.EquipmentListAwaken.Result? m_EquipAwakenInfo;
        public bool m_IsNew;
    }

    public void SetEquipList()
    {
        m_ScrollView?.Clear();
        m_SlotCount.Node.SetActive(false);
        m_ScrollViewItemList.Clear();
        SetTabActive();
        foreach (var mark in m_Tab_New)
            mark.SetActive(false);
        List<string> newPieces = [];
        if (!IsPicking)
        {
            Equip_GetNewAssetList(newPieces);
            foreach (var item in newPieces.Select(GetEquipInfoByIdx).Select(piece => piece?.ItemRow()))
                if (item is { m_Group: >= EquipGroupType.Weapon and <= EquipGroupType.Accessory })
                    m_Tab_New[(int)item.m_Group].SetActive(true);
        }
        // A list type outside the tabs lists nothing and leaves the count and the buttons as they stand.
        if (AddRows(newPieces))
        {
            m_SlotCount.Node.SetActive(true);
            m_SlotPurchase.Node.SetActive(true);
            m_AutoEquip.Node.SetActive(true);
            m_SellAll.Node.SetActive(true);
            m_AutoEnhance.Node.SetActive(false);
        }
        m_ScrollViewItemList.Sort(SortEquipList);
        UpdateEquipCount();
        SetSlotSize();
    }

    /// <summary>The growth windows tick the pieces that they have taken as material.</summary>
    public void SetCheckOff_SelectedEquipItem(string equipIdx, bool isCheck)
    {
        if (!IsPicking)
            return;
        foreach (var icon in ListIcons().Where(icon => icon.m_EquipIdx == equipIdx))
            icon.SetCheck(isCheck);
    }

    public void SetInitEquipItem()
    {
        foreach (var icon in ListIcons())
            icon.SetCheck(false);
    }

    /// <summary>Shows a piece again after its lock changed.</summary>
    public void SetEquipSlotByEquipIdx(string equipIdx)
    {
        foreach (var icon in ListIcons().Where(icon => icon.m_EquipIdx == equipIdx))
        {
            icon.SetEquipItemByEquipIdx(equipIdx);
            icon.SetSlotSize(m_SlotSizeState);
        }
    }

    bool AddRows(List<string> newPieces)
    {
        var tab = ms_EquipMainUIType;
        if (tab is not (>= EquipGroupType.Weapon and <= EquipGroupType.Accessory or EquipGroupType.All))
            return false;
        var chosen = GetEquipInfoByIdx(m_SelectEquipIdx);
        var chosenItem = chosen?.ItemRow();
        foreach (var piece in ms_EquipmentList)
        {
            if (piece.ItemRow() is not { } item)
                continue;
            var worn = GetEquipState(piece.equipment_idx, EquipmentPlayType.None);
            if (tab != EquipGroupType.All)
            {
                if (item.m_Group != (IsPicking ? chosenItem?.m_Group : tab))
                    continue;
                m_Tab_New[(int)item.m_Group].SetActive(false);
                if (IsPicking && !IsMaterial(piece, item, worn, chosen, chosenItem))
                    continue;
            }
            m_ScrollViewItemList.Add(
                new()
                {
                    m_EquipIdx = piece.equipment_idx,
                    m_IsEquipped = worn,
                    m_IsNew = tab == EquipGroupType.All && newPieces.Contains(piece.equipment_idx),
                    m_EquipData = item,
                    m_EquipInfo = piece,
                    m_EquipAwakenInfo = GetEquipmentAwakenByIdx(piece.equipment_idx),
                }
            );
        }
        return true;
    }

    /// <summary>What a growth window may take: never the piece itself, nor one that is worn or locked.</summary>
    bool IsMaterial(
        HttpResponse.EquipmentListEquipments.Result piece,
        zorTableItem.Item item,
        bool worn,
        HttpResponse.EquipmentListEquipments.Result? chosen,
        zorTableItem.Item? chosenItem
    )
    {
        if (piece.equipment_idx == m_SelectEquipIdx || worn || piece.locked == 1)
            return false;
        return m_LabState switch
        {
            LabState.LimitBreak => item.m_Grade == EquipGrade.SS && item.m_Id == chosen?.equip_id,
            LabState.RankUp => item.m_Grade == chosenItem?.m_Grade
                && piece.level >= zorTableItemLevel.Instance.GetMaxLevelByGrade(item.m_Grade) + 2 * piece.limit_level,
            _ => true,
        };
    }

    /// <summary>Worn first, then new, more awakened, gear before experience items, better grade, kind, level, index.</summary>
    public static int SortEquipList(ScrollViewItem a, ScrollViewItem b)
    {
        int Awakening(ScrollViewItem row) => row.m_EquipAwakenInfo?.awaken_level ?? 0;
        bool IsExp(ScrollViewItem row) => row.m_EquipData.m_Kind == EquipKindType.Exp;
        int order = b.m_IsEquipped.CompareTo(a.m_IsEquipped);
        if (order == 0)
            order = b.m_IsNew.CompareTo(a.m_IsNew);
        if (order == 0)
            order = Awakening(b).CompareTo(Awakening(a));
        if (order == 0)
            order = IsExp(a).CompareTo(IsExp(b));
        if (order == 0)
            order = b.m_EquipData.m_Grade.CompareTo(a.m_EquipData.m_Grade);
        if (order == 0)
            order = a.m_EquipData.m_Kind.CompareTo(b.m_EquipData.m_Kind);
        if (order == 0)
            order = b.m_EquipInfo.level.CompareTo(a.m_EquipInfo.level);
        return order != 0 ? order : string.CompareOrdinal(a.m_EquipIdx, b.m_EquipIdx);
    }

    void SetTabActive()
    {
        foreach (var highlight in m_Tab_Active)
            highlight.SetActive(false);
        var current = TabOf(ms_EquipMainUIType);
        if (current >= 0)
            m_Tab_Active[current].SetActive(true);
        foreach (var (index, tab) in m_Tab.Index())
            tab.Enabled = !IsPicking || index == current;
    }

    /// <summary>The list tabs in order: all, weapons, armour, accessories, and one that keeps the current choice.</summary>
    static int TabOf(EquipGroupType group) =>
        group switch
        {
            EquipGroupType.All => 0,
            >= EquipGroupType.Weapon and <= EquipGroupType.Accessory => (int)group,
            _ => -1,
        };

    /// <summary>
    /// Counted while it picks too: left as the plain screen last wrote it, the count would stay high by every piece that
    /// a growth has eaten, and a picker opened first would show no count at all.
    /// </summary>
    void UpdateEquipCount() =>
        m_SlotCount.Text = $"{ms_EquipmentList.Count}/{GetCharacterByType(ms_LastSelect_CharacterID)?.slot ?? 0}";

    void SetSlotSize()
    {
        foreach (var icon in ListIcons())
            icon.SetSlotSize(m_SlotSizeState);
        var isSmall = m_SlotSizeState == SlotSizeState.Small;
        m_BigSlotSizeIcon.SetActive(isSmall);
        m_SmallSlotSizeIcon.SetActive(!isSmall);
        m_ScrollView?.Clear();
        ReachForState();
        m_ScrollView = CUIListView.Create(
            m_Panel,
            zorGUIResManager.Instance.GetUIRes(zorGUI_EquipItem.BothSizes),
            OnGetItemCount_PanelList,
            OnUpdateItem_PanelList,
            isSmall ? SmallSpacing : BigSpacing
        );
    }

    int OnGetItemCount_PanelList() => m_ScrollViewItemList.Count;

    void OnUpdateItem_PanelList(int index, Node item)
    {
        var icon = item.Get<zorGUI_EquipItem>()!;
        var row = m_ScrollViewItemList[index];
        icon.DoInit();
        icon.m_EquipItemState = zorGUI_EquipItem.EquipItemState.EquipMainList;
        icon.SetEquipItemByEquipIdx(row.m_EquipIdx, row.m_IsNew);
        icon.SetEquipDroneItemByIsEquip(row.m_EquipIdx, row.m_IsEquipped);
        icon.SetSlotSize(m_SlotSizeState);
    }

    /// <summary>The pooled rows, bound: some may not have shown a piece yet.</summary>
    IEnumerable<zorGUI_EquipItem> ListIcons()
    {
        foreach (var icon in m_Panel.Children.Select(child => child.Get<zorGUI_EquipItem>()).OfType<zorGUI_EquipItem>())
        {
            icon.DoInit();
            yield return icon;
        }
    }

    void OnClick_SlotSize()
    {
        m_SlotSizeState = m_SlotSizeState == SlotSizeState.Big ? SlotSizeState.Small : SlotSizeState.Big;
        App.Settings.SetInt(SlotSizeKey, (int)m_SlotSizeState);
        App.Settings.Save();
        SetSlotSize();
    }

    void OnClick_EquipTab(Node tab)
    {
        DeleteNewEquip();
        if (IsPicking)
            return;
        ms_EquipMainUIType = m_Tab.FindIndex(button => button.Node == tab) switch
        {
            0 => EquipGroupType.All,
            var group and >= 1 and <= GroupTabs => (EquipGroupType)group,
            _ => ms_EquipMainUIType,
        };
        SetEquipList();
    }

    /// <summary>Leaving a group's tab takes its pieces off the saved list of new ones; the All tab never does.</summary>
    void DeleteNewEquip()
    {
        if (IsPicking || ms_EquipMainUIType is not (>= EquipGroupType.Weapon and <= EquipGroupType.Accessory))
            return;
        List<string> newPieces = [];
        Equip_GetNewAssetList(newPieces);
        Equip_DeleteNewAsset([.. m_ScrollViewItemList.Select(row => row.m_EquipIdx).Where(newPieces.Contains)]);
        if (!m_DelNewEquipGroupList.Contains(ms_EquipMainUIType))
            m_DelNewEquipGroupList.Add(ms_EquipMainUIType);
    }
}
