using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

/// <summary>
/// Raises a piece's level by feeding it up to fifteen others for gold. It stands beside the equipment list, from which
/// the materials are ticked; the chosen ones are the shared list <see cref="zorGlobalData.ms_EquipEnchantMatIdxList"/>.
/// </summary>
public sealed partial class zorGUILogic_EquipEnchantPopup : WindowLogic
{
    const int Columns = 5;
    const int OptionRows = 3;

    /// <summary>One base option: its name, its value now, and what the chosen materials add.</summary>
    public sealed class BaseOption
    {
        public Label m_lbName = null!,
            m_lbBeforeValue = null!,
            m_lbAfterValue = null!;

        /// <summary>The value as shown: whole for an amount, in per cent for a rate.</summary>
        public float m_BeforeValue;
    }

    /// <summary>A material's place in the grid, which holds its icon.</summary>
    public sealed class EnhanceMatList
    {
        public Node m_ItemParent = null!;
        public zorGUI_EquipItem? m_Item;
    }

    public enum LimitState
    {
        None,
        LimitGrade,
        LimitLevel,
        LimitGradeAndLevel,
    }

    readonly List<BaseOption> m_BaseOptionList = [];
    readonly List<EnhanceMatList> m_EnhanceMatList = [];
    List<Node> m_TouchItem = [];
    Slider m_ExpBar = null!;
    Label m_lbExpBar = null!,
        m_Level = null!,
        m_MaxLevel = null!,
        m_EquipName = null!,
        m_lbEnhanceCount = null!,
        m_EnhancePrice = null!,
        m_EnchantOriginPrice = null!,
        m_EnchantSalePrice = null!;
    Button m_Enhance = null!;
    Node m_BigItemSlot_Parent = null!;
    zorGUI_EquipItem? m_BigItemSlot;

    public string m_MainEquipIdx = "";
    int m_BeforeLevel;
    int m_AfterLevel;
    int m_TotalPrice;
    public LimitState m_LimitState;

    protected override string ViewName => "FrmEquipEnchant";

    static List<string> Materials => ms_EquipEnchantMatIdxList;

    static zorGUILogic_EquipMain? Picker => zorGUISystem.GetWithView<zorGUILogic_EquipMain>();

    public void DoShow(string equipIdx)
    {
        ShowView();
        SetEquipItem();
        InitData(equipIdx);
        zorMainSystem.HideLock();
    }

    protected override void Bind()
    {
        m_BaseOptionList.Clear();
        for (var row = 1; row <= OptionRows; row++)
            m_BaseOptionList.Add(
                new()
                {
                    m_lbName = Find<Label>($"Option_0{row}_Label"),
                    m_lbBeforeValue = Find<Label>($"Option_0{row}_Before_Label"),
                    m_lbAfterValue = Find<Label>($"Option_0{row}_After_Label"),
                }
            );
        m_ExpBar = Find<Slider>("Progress Bar");
        m_lbExpBar = Find<Label>("EnchantEXP_Num_Label");
        m_Level = Find<Label>("Level_label");
        m_MaxLevel = Find<Label>("Level");
        m_EquipName = Find<Label>("Item_Name");
        m_lbEnhanceCount = Find<Label>("MaterialNum_Label");
        m_EnhanceMatList.Clear();
        for (var slot = 1; slot <= EquipmentRules.MostEnchantMaterials; slot++)
            m_EnhanceMatList.Add(new() { m_ItemParent = Find($"{slot:00}") });
        m_TouchItem = [.. Enumerable.Range(1, Columns).Select(column => Find($"TouchItem{column}"))];
        foreach (var area in m_TouchItem)
            area.OnClick(OnClick_TouchItem);
        m_Enhance = OnClick("Enchant_Btn", OnClick_Enhance);
        m_EnhancePrice = Find<Label>("EnchantPrice_Label");
        m_EnchantOriginPrice = Find<Label>("Sale_Label");
        m_EnchantSalePrice = Find<Label>("BuySaleReal_Label");
        m_BigItemSlot_Parent = Find("Item_Slot_Big_Position");
    }

    /// <summary>Takes a piece as material, or says why not: the grid is full, or the piece would already reach its top.</summary>
    public bool AddItemEquip(string equipIdx)
    {
        if (Materials.Count >= EquipmentRules.MostEnchantMaterials)
        {
            zorMainSystem.ShowAlarmPopup(Str(Texts.EnchantMaterialsFull));
            return false;
        }
        if (Main is not { } main)
            return false;
        // The prediction before this piece decides, so the piece that crosses the top is still taken.
        if (main.MostExp < m_ResultTotalExp)
        {
            zorMainSystem.ShowAlarmPopup(Str(Texts.EnchantExpFull));
            return false;
        }
        Materials.Add(equipIdx);
        SetItemEquipList();
        return true;
    }

    public bool RemoveItemEquip(string equipIdx)
    {
        var removed = Materials.Remove(equipIdx);
        SetItemEquipList();
        return removed;
    }

    public bool IsContainMat(string equipIdx) => Materials.Contains(equipIdx);

    /// <summary>A material in the grid was tapped: it goes back to the list, unticked.</summary>
    public void OnClickMat(string equipIdx)
    {
        if (string.IsNullOrEmpty(equipIdx))
            return;
        Picker?.SetCheckOff_SelectedEquipItem(equipIdx, false);
        RemoveItemEquip(equipIdx);
    }

    /// <summary>The equipment screen's auto button: the choice starts afresh in the selection popup.</summary>
    public void AutoEnhance()
    {
        SetInitItemEquip();
        zorMainSystem.ShowEquipAutoEnchantPopup(m_MainEquipIdx, zorGUILogic_EquipAutoEnchantPopup.EnterType.Equipment);
    }

    /// <summary>Shows the chosen materials in their slots, and what they would do.</summary>
    public void SetItemEquipList()
    {
        SetActiveAllEquipItem(false);
        foreach (var (slot, equipIdx) in m_EnhanceMatList.Zip(Materials))
        {
            if (slot.m_Item.OrNull() is { } icon)
            {
                icon.DoInit();
                icon.SetEquipItemByEquipIdx(equipIdx);
            }
            slot.m_ItemParent.SetActive(true);
        }
        UpdateData();
    }

    public void SetInitItemEquip()
    {
        Materials.Clear();
        Picker?.SetInitEquipItem();
        SetItemEquipList();
    }

    public void SetActiveAllEquipItem(bool active)
    {
        foreach (var slot in m_EnhanceMatList)
            slot.m_ItemParent.SetActive(active);
    }

    public void HideEnhanceMat(int column)
    {
        foreach (var (index, slot) in m_EnhanceMatList.Index())
            if (index % Columns == column)
                slot.m_ItemParent.SetActive(false);
    }

    /// <summary>A tap on a column takes back its lowest material.</summary>
    void OnClick_TouchItem(Node area)
    {
        var column = m_TouchItem.IndexOf(area);
        if (column < 0)
            return;
        foreach (var row in new[] { 2, 1, 0 })
        {
            var slot = m_EnhanceMatList[row * Columns + column];
            if (!slot.m_ItemParent.Active || slot.m_Item.OrNull() is not { m_EquipIdx: not "" } icon)
                continue;
            OnClickMat(icon.m_EquipIdx);
            return;
        }
    }

    /// <summary>Makes the fifteen slot icons afresh.</summary>
    void SetEquipItem()
    {
        foreach (var slot in m_EnhanceMatList)
        {
            slot.m_Item = null;
            slot.m_ItemParent.DestroyChildren();
        }
        if (zorGUIResManager.Instance.GetUIRes(zorGUI_EquipItem.Small) is null)
            return;
        foreach (var slot in m_EnhanceMatList)
        {
            var icon = slot.m_ItemParent.AddPart<zorGUI_EquipItem>(zorGUI_EquipItem.Small);
            icon.m_EquipItemState = zorGUI_EquipItem.EquipItemState.SelectedEnhanceMat;
            slot.m_Item = icon;
            slot.m_ItemParent.SetActive(false);
        }
    }

    /// <summary>Fills the window for a piece, with no material chosen.</summary>
    void InitData(string equipIdx)
    {
        m_MainEquipIdx = equipIdx;
        if (string.IsNullOrEmpty(equipIdx))
            return;
        SetInitItemEquip();
        if (!m_BigItemSlot.IsAlive())
        {
            m_BigItemSlot = m_BigItemSlot_Parent.AddPart<zorGUI_EquipItem>(zorGUI_EquipItem.Big);
            m_BigItemSlot.m_EquipItemState = zorGUI_EquipItem.EquipItemState.BigSlot;
            SetParticleMaterial(m_BigItemSlot.Node);
        }
        if (Main is not { } main)
            return;
        m_EquipName.Text = main.Item.GetName();
        ShowPrice(0, discounted: null);
        m_TotalPrice = 0;
        m_BigItemSlot!.DoInit();
        m_BigItemSlot.SetEquipItemByEquipIdx(equipIdx);
        m_BeforeLevel = m_AfterLevel = main.Record.level;
        m_Level.Text = $"{m_AfterLevel}";
        m_CurEquipExp = m_ResultTotalExp = m_BeforeResultTotalExp = main.TotalExp;
        if (main.NeedFor(main.Record.level + 1) is var need and > 0)
            ShowBar((float)main.Record.exp / need);
        m_lbEnhanceCount.Text = Str(Texts.EnchantMaterialCount, Materials.Count, EquipmentRules.MostEnchantMaterials);
        ShowOptionsNow(main);
    }

    EnchantedPiece? Main => EnchantedPiece.Of(m_MainEquipIdx);
}
