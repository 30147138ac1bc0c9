using static Dronefall.Client.zorGlobalData;
using Entry = Dronefall.Protocol.HttpResponse.InventoryList.Result;

namespace Dronefall.Client;

// The tab lists, their order and filters, and the rows. They hold the account's own entries, never copies.
public sealed partial class zorGUILogic_Inventory
{
    static readonly Vector2 RowSpacing = new(5, 5);

    static readonly Comparison<Entry> InventoryOrder = CompareEntries;

    public readonly List<Entry> m_RuneList = [];
    public readonly List<Entry> m_AwakenStoneList = [];
    public readonly List<Entry> m_BoosterList = [];
    public readonly List<Entry> m_DroneList = [];
    public readonly List<Entry> m_GachaList = [];

    /// <summary>The entries shown: the tab after the filter, in order.</summary>
    public readonly List<Entry> m_InvenListByPanel = [];

    /// <summary>The entry whose row is highlighted.</summary>
    Entry m_ItemData = new();
    Node m_InvenScrollView = null!;
    CUIListView? m_ScrollView;

    /// <summary>Sorts the account's items into the tabs again and redraws; others call it after changing the items.</summary>
    public void SaveMaterialList()
    {
        foreach (var list in TabLists)
            list.Clear();
        foreach (var entry in ms_InventoryList.Where(entry => entry.amount >= 1))
            TabListOf(entry, logsUnknown: true)?.Add(entry);
        LoadInventoryList();
    }

    /// <summary>Redraws the tab and filter from the tab lists as they stand, and lifts the lock.</summary>
    public void LoadInventoryList()
    {
        m_InvenListByPanel.Clear();
        m_ScrollView?.Clear();
        m_ScrollView = null;
        m_InvenScrollView.DestroyChildren();
        if (SourceOf(m_InventoryType) is not { } source)
            Log.Error($"InventoryType is not Setting! : {m_InventoryType}");
        else if (source.Count == 0)
            ShowPanel(false);
        else
        {
            ArrayInventoryList(source);
            m_InvenListByPanel.AddRange(
                source.Where(entry =>
                    (m_InventoryType != InventoryType.All || entry.amount >= 1)
                    && ApplyInventoryListFilter(entry, m_FilterType)
                )
            );
            ShowFirstEntry();
            m_ScrollView = CUIListView.Create(
                m_InvenScrollView,
                zorGUIResManager.Instance.GetUIRes(zorGUI_MaterialItem.Small),
                OnGetItemCount_InventoryList,
                OnUpdateItem_InventoryList,
                RowSpacing
            );
        }
        m_InvenScrollView.Get<ScrollView>()?.ResetPosition();
        zorMainSystem.HideLock();
    }

    /// <summary>Files a material that a combine has just made.</summary>
    public void AddItemInList(Entry entry) => TabListOf(entry, logsUnknown: false)?.Add(entry);

    /// <summary>Takes a material out of its tab; other kinds are left alone.</summary>
    public void RemoveItemInList(Entry entry)
    {
        if (entry.m_UserAssetType != UserAssetType.Material)
            return;
        if (MaterialRow(entry.id).OrLog("ItemMaterial is Null! : ", entry.id) is { } material)
            TabListOf(material.m_Type)?.Remove(entry);
    }

    public void SetSelectOffInIventory()
    {
        foreach (var row in Rows().Where(row => row.IsBound))
            row.SetActiveSelectEff(false);
    }

    IEnumerable<List<Entry>> TabLists => [m_RuneList, m_AwakenStoneList, m_BoosterList, m_DroneList, m_GachaList];

    List<Entry>? SourceOf(InventoryType tab) =>
        tab switch
        {
            InventoryType.All => ms_InventoryList,
            InventoryType.Rune => m_RuneList,
            InventoryType.AwakenStone => m_AwakenStoneList,
            InventoryType.Booster => m_BoosterList,
            InventoryType.DroneMaterial => m_DroneList,
            InventoryType.Gacha => m_GachaList,
            _ => null,
        };

    /// <summary>The tab an entry is filed under; null for one that shows in the All tab only.</summary>
    List<Entry>? TabListOf(Entry entry, bool logsUnknown)
    {
        switch (entry.m_UserAssetType)
        {
            case UserAssetType.Material:
                return MaterialRow(entry.id).OrLog("MaterialID is None: ", entry.id) is { } material
                    ? TabListOf(material.m_Type)
                    : null;
            case var type when AssetRules.IsDrawTicket(type):
                return m_GachaList;
            case UserAssetType.DronePiece:
                return m_DroneList;
            default:
                if (logsUnknown)
                    Log.Error($"UserAssetType is not Setting! : {entry.m_UserAssetType}");
                return null;
        }
    }

    List<Entry>? TabListOf(MaterialType type) =>
        InventoryTabOf(type) is var tab and not InventoryType.All ? SourceOf(tab) : null;

    /// <summary>The tab of a kind of material; All for a kind that has no tab of its own.</summary>
    public static InventoryType InventoryTabOf(MaterialType type) =>
        type switch
        {
            MaterialType.EquipSocketMat or MaterialType.SocketChange_One or MaterialType.SocketChange_Total =>
                InventoryType.Rune,
            MaterialType.DroneMat or MaterialType.Drone_Medic => InventoryType.DroneMaterial,
            MaterialType.Booster_Exp
            or MaterialType.Booster_Gold
            or MaterialType.Booster_Item
            or MaterialType.PassTicket
            or MaterialType.Aunit_Item => InventoryType.Booster,
            MaterialType.Making_Method
            or MaterialType.AwakenStone
            or MaterialType.Equip_RankUp
            or MaterialType.Transcend_Crystal
            or MaterialType.Transcend_Recipe => InventoryType.AwakenStone,
            MaterialType.Event or MaterialType.OptionChange_Total or MaterialType.OptionChange_One =>
                InventoryType.Gacha,
            _ => InventoryType.All,
        };

    /// <summary>Sorts in place; the All tab so sorts the account's own list.</summary>
    public static void ArrayInventoryList(List<Entry> list) => list.Sort(InventoryOrder);

    /// <summary>Select tickets first, then ten-draw and one-draw tickets, drone pieces, and materials by kind and id.</summary>
    public static int CompareEntries(Entry a, Entry b)
    {
        var order = KindRank(a.m_UserAssetType).CompareTo(KindRank(b.m_UserAssetType));
        if (order == 0 && a.m_UserAssetType == UserAssetType.Material)
            order = MaterialKey(a).CompareTo(MaterialKey(b));
        return order != 0 ? order : a.id.CompareTo(b.id);
    }

    static int KindRank(UserAssetType type) =>
        type switch
        {
            UserAssetType.SelectGachaTicket => 1,
            UserAssetType.GachaTicket_10 => 2,
            UserAssetType.GachaTicket => 3,
            UserAssetType.DronePiece => 4,
            UserAssetType.Material => 5,
            _ => 0,
        };

    /// <summary>The kind of material, except that recipes and awakening stones come before all others.</summary>
    static int MaterialKey(Entry entry) =>
        MaterialRow(entry.id)?.m_Type switch
        {
            MaterialType.Making_Method => -1,
            MaterialType.AwakenStone => 0,
            { } type => (int)type,
            null => 0,
        };

    /// <summary>Whether the filter lets the entry through. Some materials count as finished whatever their slot.</summary>
    public static bool ApplyInventoryListFilter(Entry entry, FilterType filter)
    {
        switch (entry.m_UserAssetType)
        {
            case var type when AssetRules.IsDrawTicket(type):
                return filter != FilterType.Piece;
            case UserAssetType.DronePiece:
                return filter != FilterType.Finished;
            case UserAssetType.Material:
                if (MaterialRow(entry.id).OrLog("MaterialID is None: ", entry.id) is not { } material)
                    return false;
                if (
                    material.m_Type
                    is MaterialType.EquipSocketMat
                        or MaterialType.DroneMat
                        or MaterialType.Equip_RankUp
                        or MaterialType.Drone_Medic
                )
                    return filter != FilterType.Piece;
                return filter switch
                {
                    FilterType.Finished => material.m_Slot_type == 2,
                    FilterType.Piece => material.m_Slot_type == 1,
                    _ => true,
                };
            default:
                Log.Error($"UserAssetType is not Setting! : {entry.m_UserAssetType}");
                return false;
        }
    }

    void ShowFirstEntry()
    {
        if (m_InvenListByPanel.Count == 0)
            ShowPanel(false);
        else
        {
            m_ItemData = m_InvenListByPanel[0];
            SetItemInfo(m_ItemData);
        }
    }

    int OnGetItemCount_InventoryList() => m_InvenListByPanel.Count;

    void OnUpdateItem_InventoryList(int index, Node row)
    {
        if (index >= m_InvenListByPanel.Count || row.Get<zorGUI_MaterialItem>() is not { } icon)
            return;
        icon.DoInit();
        icon.SetInventoryItem(m_InvenListByPanel[index], m_ItemData);
    }

    IEnumerable<zorGUI_MaterialItem> Rows() =>
        m_InvenScrollView.Children.Select(child => child.Get<zorGUI_MaterialItem>()).OfType<zorGUI_MaterialItem>();

    static zorTableItemMaterial.ItemMaterial? MaterialRow(int id) =>
        zorTableItemMaterial.Instance.GetItemMaterialByID(id);
}
