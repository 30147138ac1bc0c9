/*
 * Lists the pieces that the current research group can consume and keeps the player's choice among
 * them. LoadEquipmentList sorts the account's equipment, filters it into m_ScrollViewItemList and
 * creates a list view that asks two callbacks for the count and for each icon's content. The
 * choice is held apart from the icons, as equipment indices in ms_LaboratoryMatIdxList, which the
 * research request later sends. Adding or removing an index therefore does not touch the tick on
 * an icon; that is set through CheckOff_SelectedEquipItem or when the icon is filled.
 */
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

// The material list: the spare pieces of the group's kind, and the choice among them.
public sealed partial class zorGUILogic_Laboratory
{
    static readonly Vector2 ItemPadding = new(-38, -71);

    /// <summary>
    /// Null until the list is first loaded; ListedIcons then yields nothing.
    /// </summary>
    CUIListView? m_ListView;
    EquipGroupType m_EquipGroupType;

    static zorTableItem.Item? ItemOf(HttpResponse.EquipmentListEquipments.Result piece) =>
        zorTableItem.Instance.GetEquipItemByID(piece.equip_id);

    void LoadEquipmentList()
    {
        m_ItemPanel.Node.DestroyChildren();
        m_ScrollViewItemList.Clear();
        if (ResearchRules.MaterialGroup(Group) is { } kind)
            m_EquipGroupType = kind;
        else
            Log.Error($"GroupType is Not Setting    >>   {Group}");
        m_TabNamelb.Text = m_Laboratory?.GetGroupName() ?? "";
        // Sorts the shared equipment list in place, and before the filter, so that the filtered
        // list takes over its order.
        SortEquipList();
        foreach (var piece in ms_EquipmentList)
            if (IsMaterial(piece))
                m_ScrollViewItemList.Add(new() { m_EquipIdx = piece.equipment_idx });
        m_ListView = CUIListView.Create(
            m_ItemPanel.Node,
            zorGUIResManager.Instance.GetUIRes(m_ListEquipItem),
            OnGetItemCount_PanelList,
            OnUpdateItem_PanelList,
            ItemPadding
        );
        m_ItemPanel.ResetPosition();
        zorMainSystem.HideLock();
    }

    /// <summary>
    /// A piece without a table row is left out, as is one of another group, one for which
    /// GetEquipState answers true, and one the player has locked.
    /// </summary>
    bool IsMaterial(HttpResponse.EquipmentListEquipments.Result piece) =>
        ItemOf(piece) is { } item
        && item.m_Group == m_EquipGroupType
        && !GetEquipState(piece.equipment_idx, EquipmentPlayType.None)
        && piece.locked != 1;

    static void SortEquipList() => ms_EquipmentList.Sort(CompareMaterials);

    /// <summary>Awakened first, experience gear last, then by grade, kind, level and index.</summary>
    static int CompareMaterials(
        HttpResponse.EquipmentListEquipments.Result a,
        HttpResponse.EquipmentListEquipments.Result b
    )
    {
        if (ItemOf(a) is not { } itemA)
            return 1;
        if (ItemOf(b) is not { } itemB)
            return 0;
        // The operands are swapped to put higher levels first: with a at 0 and b at 3 the result
        // is positive, so a goes after b.
        int order = AwakenLevel(b).CompareTo(AwakenLevel(a));
        // False sorts before true, which sends experience gear to the end. Each later key counts
        // only while all earlier ones tie.
        if (order == 0)
            order = (itemA.m_Kind == EquipKindType.Exp).CompareTo(itemB.m_Kind == EquipKindType.Exp);
        if (order == 0)
            order = itemB.m_Grade.CompareTo(itemA.m_Grade);
        if (order == 0)
            order = itemA.m_Kind.CompareTo(itemB.m_Kind);
        if (order == 0)
            order = b.level.CompareTo(a.level);
        // The sort is not stable, so the index settles the order of pieces that are otherwise
        // equal.
        return order != 0 ? order : string.CompareOrdinal(a.equipment_idx, b.equipment_idx);
    }

    /// <summary>
    /// A piece with no awakening record counts as level 0.
    /// </summary>
    static int AwakenLevel(HttpResponse.EquipmentListEquipments.Result piece) =>
        GetEquipmentAwakenByIdx(piece.equipment_idx)?.awaken_level ?? 0;

    int OnGetItemCount_PanelList() => m_ScrollViewItemList.Count;

    void OnUpdateItem_PanelList(int index, Node item)
    {
        var icon = item.Get<zorGUI_EquipItem>()!;
        icon.DoInit();
        icon.m_EquipItemState = zorGUI_EquipItem.EquipItemState.LaboratoryEquipList;
        string equipIdx = m_ScrollViewItemList[index].m_EquipIdx;
        icon.SetLabEquipmentByEquipIdx(equipIdx);
        icon.SetSlotSize(zorGUILogic_EquipMain.SlotSizeState.Small);
        // An icon may have shown another piece before, so its tick is set anew from the choice
        // each time it is filled.
        icon.SetCheck(IsContainMat(equipIdx));
    }

    /// <summary>The pooled icons that show a listed piece; the rest of the pool has never been filled.</summary>
    IEnumerable<zorGUI_EquipItem> ListedIcons =>
        m_ListView
            ?.m_listItem.Where(item => item.m_Index < m_ScrollViewItemList.Count)
            .Select(item => item.m_GameObject.Get<zorGUI_EquipItem>())
            .OfType<zorGUI_EquipItem>()
        ?? [];

    public bool IsContainMat(string equipIdx) => ms_LaboratoryMatIdxList.Contains(equipIdx);

    /// <summary>Chooses a piece. The callers have checked that it is not chosen yet.</summary>
    public bool AddItemEquip(string equipIdx)
    {
        // The checks run from the cheapest refusal on, and a failed one leaves the choice
        // unchanged. m_ResultLevel is read before the piece is added, so this piece does not count
        // in the test against MaxLevel.
        if (ms_LaboratoryMatIdxList.Count >= ResearchRules.MostMaterials)
            Alarm(Texts.LabTooManyPieces);
        else if (GetEquipInfoByIdx(equipIdx) is not { } piece)
            Log.Error($"EquipmentList is Null!      >>      {equipIdx}");
        else if (ItemOf(piece) is null)
            Log.Error($"ItemTable is Null!      >>      {piece.equip_id}");
        else if (m_ResultLevel >= MaxLevel)
            Alarm(Texts.LabAtHighest);
        else
        {
            ms_LaboratoryMatIdxList.Add(equipIdx);
            UpdateLaboratoryExp();
            return true;
        }
        return false;
    }

    /// <summary>
    /// Returns false when the piece was not chosen; the expected experience is refreshed either
    /// way.
    /// </summary>
    public bool RemoveItemEquip(string equipIdx)
    {
        bool removed = ms_LaboratoryMatIdxList.Remove(equipIdx);
        UpdateLaboratoryExp();
        return removed;
    }

    /// <summary>
    /// Drops the whole choice along with its ticks. Unlike RemoveItemEquip it does not call
    /// UpdateLaboratoryExp.
    /// </summary>
    public void InitLabMatList()
    {
        foreach (var icon in ListedIcons)
            icon.SetCheck(false);
        ms_LaboratoryMatIdxList.Clear();
    }

    /// <summary>
    /// Does nothing when no icon currently shows the piece; OnUpdateItem_PanelList sets the tick
    /// from the choice once one does.
    /// </summary>
    public void CheckOff_SelectedEquipItem(string equipIdx, bool isChecked) =>
        ListedIcons.FirstOrDefault(icon => icon.m_EquipIdx == equipIdx)?.SetCheck(isChecked);
}
